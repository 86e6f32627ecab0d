namespace Corvane.MobileApp;

// The status under the spinner, and the hidden log that support can talk a member through opening.
public sealed partial class SplashScreenViewController
{
    private const float StatusBelowIndicator = 35;
    private const float StatusPatienceSeconds = 3;
    private const float StatusAlpha = 0.5f;
    private const float StatusFadeInPerSecond = 0.75f;
    private const float StatusFadeOutPerSecond = 2;
    private const int LogOpeningFrames = 3;

    public required Label logInStatusDisplayLabel;
    public required SceneObject logInLogView;
    public required Label logInLogText;

    private float timeSpentOnLastLogInStatusMessage;

    /// <summary>Lets the logo open the log.</summary>
    public void UserPressedHiddenButton() => bigCenterLogo.Get<Button>()?.Interactable = true;

    /// <summary>The log opens a little later, or this very tap would close it.</summary>
    public void UserPressedLogoButton() =>
        PerformActionAfterFrameCountDelay(() => logInLogView.SetActive(true), LogOpeningFrames);

    private void CloseLogOnTap()
    {
        if (GeneralAppUIController.PositionalInputIsEnded())
        {
            logInLogView.SetActive(false);
        }
    }

    /// <summary>The status only appears once one message has stood for a while.</summary>
    private void UpdateStatusLabel()
    {
        var label = logInStatusDisplayLabel;
        var status = Hub.CurrentLogInStatusString();
        timeSpentOnLastLogInStatusMessage = status == label.Text ? timeSpentOnLastLogInStatusMessage + Time.Delta : 0;
        label.Text = status;
        label.Object.AnchoredPosition = loadingIndicator.AnchoredPosition - new Vector2(0, StatusBelowIndicator);

        var isDue = timeSpentOnLastLogInStatusMessage > StatusPatienceSeconds || label.Alpha > 0;
        var speed = isDue && loadingIndicator.IsActive && status.Length > 0 ? StatusFadeInPerSecond : -StatusFadeOutPerSecond;
        label.Color = Color.White.WithAlpha(Math.Clamp(label.Alpha + (speed * Time.Delta), 0, StatusAlpha));
    }
}
