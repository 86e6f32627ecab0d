namespace Corvane.MobileApp;

// A champion's upgrade: the server's level-up under the overlay, and the pulse that invites it.
public sealed partial class CardsViewPopUpInfoViewController
{
    /// <summary>Runs a champion's upgrade with the server and its overlay, and tells whether the server granted it.</summary>
    /// <param name="outcomeKnown">Runs once the server's outcome is known, before the overlay rises on it.</param>
    public void UserPressedUpgradeButton(string unitID, bool showingOnboarding, Action<bool> didSucceed, Action? outcomeKnown = null)
    {
        _showingOnboarding = showingOnboarding;
        if (!Units.AllUnitInfosByCardLevelsHaveLoadedForUnitId(unitID))
        {
            Log.Error("Unit Upgrade Error: AllUnitInfosByCardLevelsHaveLoadedForUnitId: " + unitID);
            didSucceed(false);
            return;
        }

        BeginUpgradeSequence(unitID, didSucceed, outcomeKnown);
    }

    /// <summary>A tap on the tile's bar, while an upgrade is on offer, runs it at once.</summary>
    public void UserTappedProgressBar(CardsViewUnitItemController tile)
    {
        if (!upgradeButton.Object.IsActiveInHierarchy || !upgradeButton.Interactable || cardUpgradeController.Object.IsActive)
        {
            return;
        }

        foreach (var part in new[] { tile.progressBar.Object, tile.progressUpArrow.Object })
        {
            part.TweenScale(0.75f, 0.1f).OnComplete(() => part.TweenScale(1, 0.1f));
        }

        BeginUpgradeSequence(tile.unitId, null);
    }

    private void BeginUpgradeSequence(string unitID, Action<bool>? didSucceed, Action? outcomeKnown = null)
    {
        var shown = Scenes.FindAll<ChampionIconController>().LastOrDefault(icon => icon.shortCode == unitID && icon.Object.IsActiveInHierarchy)
            ?? championIconController;
        if (shown == championIconController)
        {
            championIconController.Initialize(unitID, CardPageGridButtonState.MainOffInfoOffUseOff, LaneSide.None);
        }

        // The card keeps its bar, which reads as upgrading until the server's outcome is known.
        shown.gearContainer.SetActive(false);
        cardUpgradeController.UpgradeCardView(() =>
        {
            upgradeButton.Interactable = true;
            shown.upgradeContainer.SetActive(true);
            shown.gearContainer.SetActive(true);
            Units.ForceCardPillRefresh();

            // The overlay closes after a refusal too: only the server's answer tells whether the level was bought.
            didSucceed?.Invoke(cardUpgradeController.Succeeded);
        }, shown, outcomeKnown);
    }

    /// <summary>The tile pulses its bar when an upgrade waits: the button and the marked gains pulse with it.</summary>
    private void PulseUpgrade(float duration)
    {
        if (upgradeButtonIndicator.IsActive)
        {
            return;
        }

        var half = duration / 2;
        foreach (var part in new[] { upgradeButton.Object, upgradeButtonLabel.Object })
        {
            part.TweenScale(1.025f, half).OnComplete(() => part.TweenScale(1, half));
        }

        foreach (var cell in GainCells)
        {
            var ground = cell.coloredBackbround;
            if (ground.Object.IsActive && ground.Alpha > 0.95f)
            {
                ground.TweenAlpha(0.5f, half).OnComplete(() => ground.TweenAlpha(1, half));
            }
        }
    }
}
