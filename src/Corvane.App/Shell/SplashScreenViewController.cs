namespace Corvane.MobileApp;

/// <summary>The splash screen.</summary>
public sealed class SplashScreenViewController : NavigationViewController
{
    // TODO: the questionnaire.
    public void ShowOnboardingView() { }

    // TODO: return to the prompt.
    public void AnimateInForAccountLogOut(bool resetForNewUser) { }
}
