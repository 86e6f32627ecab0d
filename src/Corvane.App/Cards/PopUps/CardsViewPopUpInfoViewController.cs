namespace Corvane.MobileApp;

/// <summary>The card detail pop-up, and the owner of the upgrade overlay.</summary>
public sealed class CardsViewPopUpInfoViewController : Component
{
    public required CardsViewUpgradeCardViewController cardUpgradeController;
    public required ChampionIconController championIconController;

    private bool _showingOnboarding;
    private bool _isVisible;

    public bool IsVisible => _isVisible;

    // TODO: animate the pop-up in over the tile; until then the page that is not built yet stands in.
    public void AnimateInForCardView(CardsViewUnitItemController cardView, Action? willAnimateOutCallback)
    {
        _isVisible = true;
        NotBuiltPage.Show(CardViewDataManager.Required.NameForUnitId(cardView.unitId) is { Length: > 0 } name ? name : "Card", () =>
        {
            _isVisible = false;
            willAnimateOutCallback?.Invoke();
        });
    }

    // TODO: animate the pop-up out.
    public void AnimateOut() => _isVisible = false;

    /// <summary>Runs a champion's upgrade with the server and its overlay, and tells whether the server granted it.</summary>
    public void UserPressedUpgradeButton(string unitID, bool showingOnboarding, Action<bool> didSucceed)
    {
        _showingOnboarding = showingOnboarding;
        if (!CardViewDataManager.Required.AllUnitInfosByCardLevelsHaveLoadedForUnitId(unitID))
        {
            Log.Error("Unit Upgrade Error: AllUnitInfosByCardLevelsHaveLoadedForUnitId: " + unitID);
            didSucceed(false);
            return;
        }

        BeginUpgradeSequence(unitID, didSucceed);
    }

    private void BeginUpgradeSequence(string unitID, Action<bool> didSucceed)
    {
        var shown = Scenes.FindAll<ChampionIconController>().LastOrDefault(icon => icon.shortCode == unitID && icon.Object.IsActiveInHierarchy)
            ?? championIconController;
        if (shown == championIconController)
        {
            championIconController.Initialize(unitID, CardPageGridButtonState.MainOffInfoOffUseOff, LaneSide.None);
        }

        shown.upgradeContainer.SetActive(false);
        shown.gearContainer.SetActive(false);
        cardUpgradeController.UpgradeCardView(() =>
        {
            shown.upgradeContainer.SetActive(true);
            shown.gearContainer.SetActive(true);
            CardViewDataManager.Required.ForceCardPillRefresh();

            // The overlay closes after a refusal too: only the server's answer tells whether the level was bought.
            didSucceed(cardUpgradeController.Succeeded);
        }, shown);
    }
}
