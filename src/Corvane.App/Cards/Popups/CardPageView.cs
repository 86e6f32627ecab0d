namespace Corvane.MobileApp;

/// <summary>A card view: a full page shown and hidden through its view, which reports its closing to the tutorial.</summary>
public abstract class CardPageView : Component
{
    public required View uiv;

    public virtual void Show() => uiv.Show();

    public void Close() => Close(false);

    /// <param name="automaticClose">Closed by the app rather than the member.</param>
    public virtual void Close(bool automaticClose)
    {
        uiv.Hide();
        if (!automaticClose)
        {
            TutorialOnboardingManager.SharedInstance?.ResponseEventDidOccur(OnboardingResponseEventType.UserClosedCardCharacterUnitStats);
        }
    }
}
