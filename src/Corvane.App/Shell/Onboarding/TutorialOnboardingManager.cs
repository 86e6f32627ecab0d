namespace Corvane.MobileApp;

/// <summary>Runs the in-app tutorial.</summary>
public sealed class TutorialOnboardingManager : BaseSingleton<TutorialOnboardingManager>
{
    // TODO: set by the tutorial items.
    public bool lockedOut;
    public bool lockedOutOfCards;

    // TODO: true once the member's onboarding phase is above 5.
    public bool MainSideKickShouldBeEnabled() => false;

    // TODO: set the phase.
    public void OnboardingStateOfVRAppChangedTo(OnboardingVRAppStateType state, UserOnboardingPhaseType highestCompletedPhase) { }

    // TODO: show the items that wait for the event.
    public void ResponseEventDidOccur(OnboardingResponseEventType eventType) { }

    // TODO: forget the member's phase.
    public void UserDidLogOut() { }
}

// TODO: the other events.
public enum OnboardingResponseEventType
{
    UserLoggedIntoHomeScreen,
    UserClickedTeslaCoil = 19,
}

public sealed class OnboardingManager : Singleton<OnboardingManager>
{
    // TODO: send the event of the member's home layout.
    public void SendLoginGameEvent() { }
}
