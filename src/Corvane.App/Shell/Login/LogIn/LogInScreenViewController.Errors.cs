namespace Corvane.MobileApp;

// The title line, which doubles as the display of errors that arise after the credentials were accepted.
public sealed partial class LogInScreenViewController
{
    private const string MessageOffline = "No internet connection detected. Please check your connection and try again.";

    private const string DeveloperPanelIntro = "Unknown Log In error encountered\n\n"
        + "This information is to help the developers catch unknown log in errors so the app can properly respond to them. "
        + "Taking a screenshot may be helpful. Thanks!\n\n";

    private static readonly Dictionary<string, string> _errorToMessage = new(StringComparer.OrdinalIgnoreCase)
    {
        ["unrecognised"] = "UNABLE TO LOG IN. PLEASE CHECK YOUR USER NAME & PASSWORD.",
        ["locked"] = "Your account has temporarily been locked. Please try again later.",
        ["timeout"] = "Connection timed out. Please check your network connection.",
        ["no internet connection"] = MessageOffline,
        ["cannot resolve destination host"] = MessageOffline,
    };

    public required SceneObject debugTransform;
    public required Label debugOutput;

    private Color upperTitleDefaultColor;

    public string lastReceivedErrorString { get; private set; } = "";

    public bool isDisplayingEmailSupportMessage { get; private set; }

    private static string ErrorMessageDefault => $"Unknown Error. Please contact support at {AppSettings.SupportEmail}.";

    public void SetupForNormalLogin() =>
        (upperTitleText.Text, lastReceivedErrorString, isDisplayingEmailSupportMessage) = (MessageUpperDefault, "", false);

    public void SetupForLogInError(string? errorJSONString)
    {
        var error = errorJSONString ?? "";
        (lastReceivedErrorString, isDisplayingEmailSupportMessage) = (error, true);
        Log.Error($"Log in error: {error}");
        HideLoadingScreen();

        var known = _errorToMessage.GetValueOrDefault(error);
        upperTitleText.Text = (known ?? ErrorMessageDefault).ToUpperInvariant();
        if (known is null)
        {
            EncounteredError(error);
        }
    }

    public void FlashUpperLabel() => upperTitleText.FlashRed(upperTitleDefaultColor);

    private static void HideLoadingScreen()
    {
        if (LoadingScreenController.Instance is { showing: true } loadingScreen)
        {
            loadingScreen.HideLoadScreen();
        }
    }

    private void EncounteredError(string errorString)
    {
        if (!MainAppController.IsAppStoreOrGeneralReleasePublicBuild())
        {
            debugOutput.Text = DeveloperPanelIntro + errorString;
            debugTransform.SetActive(true);
        }
    }
}
