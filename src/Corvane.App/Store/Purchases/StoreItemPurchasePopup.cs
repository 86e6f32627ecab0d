/*
 * Runs the sheet on which one store card is bought. Wire connects the buttons once, then AnimateIn
 * fills the sheet from a cell and keeps the purchase action for the buy button. The action's owner
 * moves the sheet on, to the spinner, back to the offer or to the purchased panel, since pressing
 * buy only invokes the action. AnimateOut ends the round by dropping the action, telling Closed
 * and fading the sheet.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// Shows a card of the store before it is bought, with its price; then the purchase under way, and what it gave.
/// </summary>
public sealed class StoreItemPurchasePopup : Component
{
    public required CanvasGroup canvasGroup;
    public required SceneObject cardHolder;
    public required Label titleLabel;
    public required Label detailLabel;
    public required Button purchaseButton;
    public required Label purchaseButtonLabel;
    public required Image purchaseCurrencyIcon;
    public required SceneObject loadingIndicator;
    public required SceneObject purchasedState;
    public required Label purchasedLabel;
    public required Button doneButton;
    public required Button closeButton;
    public required Template<CardsViewUnitItemController> cardTemplate;

    /// <summary>Hears the next closing once.</summary>
    public Action? Closed;

    private Action? _purchase;
    private CardsViewUnitItemController? _card;

    /// <summary>
    /// Stays true during the closing fade, as the object is switched off only when the fade
    /// completes.
    /// </summary>
    public bool IsVisible => Object.IsActive;

    /// <summary>
    /// Searches inactive objects too, because the sheet is hidden until it is opened.
    /// </summary>
    public static StoreItemPurchasePopup? Instance => Scenes.Find<StoreItemPurchasePopup>(includeInactive: true);

    /// <summary>
    /// Call once only: a second call would add the handlers again, and one press would then run the
    /// purchase twice. The buy handler reads the field at the press, so each opening can swap the
    /// action without subscribing again.
    /// </summary>
    public void Wire()
    {
        purchaseButton.Clicked += () => _purchase?.Invoke();
        doneButton.Clicked += AnimateOut;
        closeButton.Clicked += AnimateOut;
    }

    /// <summary>Opens on a cell's card; <paramref name="purchase"/> runs when buy is pressed.</summary>
    public void AnimateIn(StoreUnitItemController cell, Action<CardsViewUnitItemController> setUpCard, Action purchase)
    {
        _purchase = purchase;
        // Drops a listener left from an earlier opening, so a caller sets Closed after this call,
        // not before.
        Closed = null;
        // One tile is made at the first opening and reused, so setUpCard must overwrite whatever
        // the previous card left. Its button is off because the tile is only for show here.
        if (_card is null)
        {
            _card = cardTemplate.Instantiate(cardHolder);
            _card.mainButton.Interactable = false;
        }

        setUpCard(_card);
        titleLabel.Text = cell.itemTitleLabel.Text;
        // A daily deal of 3 with the title "FIRE MAGE" reads "3 cards of Fire Mage"; other items
        // repeat the cell's kind.
        detailLabel.Text = cell.itemType == StorePurchasableItemType.DailyDeal
            ? cell.quantity + " " + (cell.quantity == 1 ? "card" : "cards") + " of " + Capitalised(cell.itemTitleLabel.Text)
            : cell.itemSubTypeLabel.Text;
        ShowPurchaseItemOption(cell.cost, cell.currencyType);
        purchasedState.SetActive(false);
        Object.SetActive(true);
        Object.Scale = 0.9f;
        canvasGroup.Alpha = 0;
        Object.TweenScale(1, 0.2f);
        canvasGroup.TweenAlpha(1, 0.2f);

        // The lessons hear of this sheet as of the card pop-up that it stands in for.
        TutorialOnboardingManager.SharedInstance?.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedCardCharacterUnitStats);
    }

    /// <summary>
    /// Undoes both halves of the loading look, so it also serves to offer the purchase again. 1500
    /// reads "Buy for 1,500"; below 1 it reads "Free" without an icon.
    /// </summary>
    public void ShowPurchaseItemOption(int cost, StoreCurrencyType currency)
    {
        purchaseButton.Object.SetActive(true);
        purchaseButton.Interactable = true;
        loadingIndicator.SetActive(false);
        purchaseButtonLabel.Text = cost < 1 ? "Free" : "Buy for " + cost.ToString("N0", CultureInfo.InvariantCulture);
        purchaseCurrencyIcon.Picture = Pictures.Get(currency == StoreCurrencyType.Gems ? "currencies/gems" : "currencies/coins");
        purchaseCurrencyIcon.Object.SetActive(cost >= 1);
    }

    public void ShowPuchaseItemLoading()
    {
        purchaseButton.Interactable = false;
        purchaseButton.Object.SetActive(false);
        loadingIndicator.SetActive(true);
    }

    /// <summary>The purchase went through: <paramref name="quantity"/> cards, or the item itself for 0.</summary>
    public void AnimateInPurchasedItemScreen(int quantity)
    {
        loadingIndicator.SetActive(false);
        purchaseButton.Object.SetActive(false);
        purchasedLabel.Text = quantity > 0 ? "+" + quantity + " " + (quantity == 1 ? "card" : "cards") + " added" : "Added to your collection";
        purchasedState.SetActive(true);
        purchasedState.Scale = 0.8f;
        purchasedState.TweenScale(1, 0.25f);
    }

    public void AnimateOut()
    {
        _purchase = null;
        // Cleared before it is invoked, so a handler that closes the sheet again is not run twice,
        // and one that it sets for later is not wiped.
        var closed = Closed;
        Closed = null;
        closed?.Invoke();
        TutorialOnboardingManager.SharedInstance?.ResponseEventDidOccur(OnboardingResponseEventType.UserClosedCardCharacterUnitStats);
        canvasGroup.TweenAlpha(0, 0.15f).OnComplete(() => Object.SetActive(false));
    }

    /// <summary>
    /// Lowered first because ToTitleCase leaves words written all in capitals as they are.
    /// </summary>
    private static string Capitalised(string upper) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase(upper.ToLowerInvariant());
}
