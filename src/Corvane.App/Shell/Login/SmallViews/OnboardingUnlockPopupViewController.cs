namespace Corvane.MobileApp;

/// <summary>The pop-up that says how many more workouts unlock a section.</summary>
public sealed class OnboardingUnlockPopupViewController : Component
{
    public required Label valueText;

    public void SetPopupText(string txt) => valueText.Text = txt;
}
