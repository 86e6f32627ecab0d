namespace Corvane.MobileApp;

// TODO: remove with the last info page that leads to the page that is not built yet.

/// <summary>Opens the page that is not built yet in place of a card's info page, and tells the lessons as the page would.</summary>
public static class InfoPageStandIn
{
    public static void Show(string shortCode)
    {
        var tutorial = TutorialOnboardingManager.SharedInstance;
        tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedCardCharacterUnitStats);
        NotBuiltPage.Show(CardViewDataManager.Required.NameForUnitId(shortCode) is { Length: > 0 } name ? name : shortCode,
            () => tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.UserClosedCardCharacterUnitStats));
    }
}
