namespace Corvane.MobileApp;

/// <summary>The card detail pop-up.</summary>
public sealed class CardsViewPopUpInfoViewController : Component
{
    // TODO: the pop-up itself, with its level chart, hero chart and use button.
    public bool IsVisible => Object.IsActive;

    // TODO: animate the pop-up in over the tile; until then the page that is not built yet stands in.
    public void AnimateInForCardView(CardsViewUnitItemController cardView, Action? willAnimateOutCallback) =>
        NotBuiltPage.Show(CardViewDataManager.Required.NameForUnitId(cardView.unitId) is { Length: > 0 } name ? name : "Card",
            willAnimateOutCallback);

    // TODO: animate the pop-up out.
    public void AnimateOut() => Object.SetActive(false);
}
