namespace Corvane.MobileApp;

/// <summary>Runs the in-app tutorial.</summary>
public sealed class TutorialOnboardingManager : BaseSingleton<TutorialOnboardingManager>
{
    // TODO: true once the member's onboarding phase is above 5.
    public bool MainSideKickShouldBeEnabled() => false;
}
