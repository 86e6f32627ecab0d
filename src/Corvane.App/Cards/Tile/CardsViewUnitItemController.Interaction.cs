/*
 * Passes taps on the tile to userTappedButtonCallback and animates the info button, the use button
 * and the highlight over the card's picture. The tile itself only turns away a main tap on an
 * empty name or under the onboarding lock; what a tap leads to is up to the callback. Both effects
 * that light the highlight go through StartHighlight, which ends the previous one, so the last
 * call wins.
 */
namespace Corvane.MobileApp;

public sealed partial class CardsViewUnitItemController
{
    private const float ButtonSlide = 50;
    private const float ButtonSeconds = 0.2f;

    public required CanvasGroup infoButtonCanvasGroup;
    public required CanvasGroup useButtonCanvasGroup;
    public Action<CardsViewUnitItemController, CardViewInteractionType>? userTappedButtonCallback;

    public void UserPressedCardViewButton()
    {
        if (unitName.Text.Length == 0)
        {
            Log.Error("Clicked an EMPTY unit ID ");
            return;
        }

        var tutorial = TutorialOnboardingManager.SharedInstance;
        // The tap that finds this flag set only clears it and is dropped; the next one goes
        // through.
        if (tutorial is { lockedOutOfCards: true })
        {
            Log.Error("MARK LOCKED OUT OF CARDS AS FALSE");
            tutorial.lockedOutOfCards = false;
            return;
        }

        userTappedButtonCallback?.Invoke(this, CardViewInteractionType.MainButtonPress);
        // Runs after the callback, so this choice of upgrade button stands over one the callback
        // made.
        OfferUpgradeButton(single: true);
        tutorial?.lockedOut = false;
        tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.UserClickedTeslaCoil);
    }

    public void UserPressedInfoButton()
    {
        userTappedButtonCallback?.Invoke(this, CardViewInteractionType.InfoButtonPress);
        CardViewPopupController.Instance?.cardsViewUnitForUse = this;
        OfferUpgradeButton(single: false);
    }

    public void UserPressedUseButton() => userTappedButtonCallback?.Invoke(this, CardViewInteractionType.UseButtonPress);

    /// <summary>The use button of the champion pop-up: closes it and starts the inventory page's swap, if one is open.</summary>
    public void UserPressedUseButtonFromCard()
    {
        // Without an inventory controller the method ends before the views are hidden, so the
        // pop-up stays up.
        if (Scenes.Find<CardPageController>()?.cardPageInventoryViewController.OrNull() is not { } inventory)
        {
            return;
        }

        var views = Scenes.FindAll<BattleTeamsCardView>();
        // The last non-empty code wins: "", "A", "B", "" gives "B". With no code at all the
        // inventory gets an empty string.
        var shortCode = views.Select(view => view.GetShortCodeForUseButton()).LastOrDefault(code => code.Length > 0, "");
        views.ForEach(view => view.Object.SetActive(false));
        inventory.OnChampionInfoPageUseButtonSelected(shortCode);
    }

    public void SetSecondaryButtonsEnabled(bool showInfoButton, bool showUseButton)
    {
        AnimateSecondaryButton(infoButtonCanvasGroup, showInfoButton);
        AnimateSecondaryButton(useButtonCanvasGroup, showUseButton);
    }

    /// <summary>The info button crosses from left to right, the use button from right to left.</summary>
    public void AnimateSecondaryButton(CanvasGroup buttonCanvasGroup, bool animateIn)
    {
        var entry = buttonCanvasGroup == infoButtonCanvasGroup ? -ButtonSlide : ButtonSlide;
        var button = buttonCanvasGroup.Object;
        button.SetActive(true);
        // Set at the start, so a button on its way out takes no more taps while it fades.
        buttonCanvasGroup.Interactable = buttonCanvasGroup.BlocksPointer = animateIn;
        button.KillTweens();
        // Jumps to the start value, so the tween below reads an alpha of exactly 0 or 1 even when
        // it interrupts another.
        Show(animateIn ? 0 : 1);
        Tween.Value(buttonCanvasGroup.Alpha, animateIn ? 1 : 0, ButtonSeconds, Show).WithTarget(button);

        // For the info button coming in, presence 0, 0.5 and 1 give X -50, -25 and 0, and scale
        // 0.5, 0.75 and 1. Going out the sign flips, so it leaves towards X 50.
        void Show(float presence) =>
            (button.X, buttonCanvasGroup.Alpha, button.Scale) =
                ((animateIn ? entry : -entry) * (1 - presence), presence, (1 + presence) / 2);
    }

    /// <summary>
    /// Alpha is tested as well because a faded-out button stays active.
    /// </summary>
    public bool IsDisplayingEitherSecondaryButton() =>
        infoButtonCanvasGroup is { Alpha: > 0, Object.IsActive: true }
        || useButtonCanvasGroup is { Alpha: > 0, Object.IsActive: true };

    public void BeginHighlightEffect() => StartHighlight(0.75f, 0.75f).WithLoops(-1, yoyo: true);

    public void StopHighlightEffect()
    {
        cardImageHighlight.KillTweens();
        cardImageHighlight.TweenAlpha(0, 0.25f).WithEase(Ease.OutSine).OnComplete(HideHighlight);
    }

    /// <summary>
    /// Two loops of half the duration: 1 second means 0.5 up and 0.5 back, after the delay.
    /// </summary>
    public void FlashHighlightEffect(float duration, float delay) =>
        StartHighlight(0.5f, duration / 2).WithDelay(delay).WithLoops(2, yoyo: true).OnComplete(HideHighlight);

    private static void OfferUpgradeButton(bool single)
    {
        if (CardViewPopupController.Instance?.btcv is { } championView)
        {
            championView.upgradeButton.Object.SetActive(!single);
            championView.singleUpgradeButton.Object.SetActive(single);
        }
    }

    private Tween StartHighlight(float alpha, float seconds)
    {
        cardImageHighlight.KillTweens();
        cardImageHighlight.Color = Color.White.WithAlpha(0);
        cardImageHighlight.Object.SetActive(true);
        return cardImageHighlight.TweenAlpha(alpha, seconds).WithEase(Ease.InOutSine);
    }

    private void HideHighlight() => cardImageHighlight.Object.SetActive(false);
}
