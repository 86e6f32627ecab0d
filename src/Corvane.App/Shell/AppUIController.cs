namespace Corvane.MobileApp;

// TODO: the main tab UI.
public sealed class AppUIController : Component
{
    // TODO: true from the first onboarding-state signal on.
    public bool OnboardingStateDidChange { get; set; }
}
