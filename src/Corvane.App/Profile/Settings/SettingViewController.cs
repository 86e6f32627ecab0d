/*
 * Drives the settings panel. SettingsLayout creates the controller, binds its rows and buttons to
 * the public methods here, and has UpdateViewController run on each showing of the panel. Most of
 * those methods open a view, a web page or a popup. Log-out is the long path: LogOut forgets the
 * member, StartOver covers the screen and marks the app as shutting down, and LogoutRoutine stops
 * running work and loads the reload scene.
 */
namespace Corvane.MobileApp;

/// <summary>The settings panel: the member's account, preferences, the legal pages and the log-out.</summary>
public sealed class SettingViewController : HomeViewController
{
    public const string LogInKeptTitle = "Your log-in is still on this device";

    public const string LogInKeptText =
        "This device could not forget your log-in: the app's data folder cannot be written. The app may log you in again when it starts, so log out again once the folder can be written.";

    private const float DeleteWindowDelay = 0.1f;

    public required AppUIController appUIController;
    public required TopUserViewController topUserViewController;
    public required SceneObject contentTransform;
    public required Label userName;
    public required Label version;
    public required Label remoteConfigVersion;
    public required ProfileImage profileImage;
    public required IReadOnlyList<SceneObject> developerOptions;
    public required Template ConfirmDeleteAccountModal;

    /// <summary>The panel, built for the asking if it has been left for later.</summary>
    public static SettingViewController? Instance
    {
        // Until OnCreate has set the field, a search of the scenes answers instead. It includes
        // inactive objects because the panel is built hidden.
        get => field.OrNull() ?? Scenes.Find<SettingViewController>(includeInactive: true);
        private set;
    }

    private static ServerDataManager Hub => ServerDataManager.Required;

    public override void UpdateViewController()
    {
        userName.Text = Hub.UserName();
        profileImage.Initialize(Hub.LoggedInUserId);
        topUserViewController.UpdateProfile();
        version.Text = $"App Version: {Platform.Device.AppVersion}";
        remoteConfigVersion.Text = $"Config Version: {RemoteConfigHandler.data?.ConfigVersion}";
        // A missing profile or missing type details fail the pattern just as a true disableBetaGym
        // does, so the developer rows then stay hidden.
        ActivateDeveloper(Hub.currentUserProfile?.userTypeDetails is { disableBetaGym: false });
    }

    public void ActivateDeveloper(bool active)
    {
        foreach (var option in developerOptions)
        {
            option.SetActive(active);
        }
    }

    public void ShowPasses() => WebViewManager.Required.OpenMembershipView();

    public void ShowPayment() => WebViewManager.Required.OpenPaymentView();

    public void ShowPrivacyPolicy() => ShowWebPage(SettingsViews.WebPrivacy, WebsitePages.PrivacyURL, "Loading Privacy Policy");

    public void ShowService() => ShowWebPage(SettingsViews.WebTerms, WebsitePages.TermsURL, "Loading Terms");

    /// <summary>
    /// Hides only the shared web view. The frame around it is hidden by the Close function in
    /// SettingsLayout.WebFrame, which calls this first.
    /// </summary>
    public void CloseWebView() => WebViewController.Required.HideView();

    public void ShowPublicProfileOptions() => SettingsViews.PrivacyOptions.Show();

    public void ShowNotification() => SettingsViews.Notifications.Show();

    public void ContactUs() => Platform.Links.Open(WebsitePages.ContactURL);

    public void SelectAvatar(bool male) => Hub.SetAvatarChoiceToMale(male);

    public void ResetContentPosition() => contentTransform.AnchoredPosition = Vector2.Zero;

    public void QuitTest() => Switchboard.Required.CleanShutDown?.Invoke();

    public void Close()
    {
        MainViews.Settings.Hide();
        HomeScreenController.Instance?.SelectAndHide();
    }

    /// <summary>Forgets the member and starts the app all over, so that nothing of theirs stays in memory.</summary>
    /// <remarks>A device that could not forget the log-in says so before the app starts over.</remarks>
    public void LogOut()
    {
        // StartOver runs on both paths. When the log-in could not be forgotten it is the callback
        // of the OK button, so the reload does not take the message away before it is read.
        if (appUIController.LogUserOut(resetForNewUser: true))
        {
            StartOver();
            return;
        }

        SimplePopupManager.Required.ShowPopupOneButton(
            SimplePopupManager.OneButton, LogInKeptTitle, LogInKeptText, "OK", StartOver);
    }

    public void OnDeleteAccountClick()
    {
        var window = ConfirmDeleteAccountModal.InstantiateObject(active: false);
        StartRoutine(Steps.After(Wait.Seconds(DeleteWindowDelay), () => window.SetActive(true)));
    }

    public void DeleteDownloadedDataPrompt() => SimplePopupManager.Required.ShowPopupTwoButton(
        SimplePopupManager.TwoButtonsVertical,
        "Delete data?",
        "Would you like to delete downloaded data? Choosing to do so will close the application.",
        "Delete!",
        "Cancel",
        () =>
        {
            // Nothing is deleted at this point. The flag is left for the next start, so it has to
            // be set before the app quits.
            PlayerPrefsService.SetClearCacheOnStart(true);
            World.Quit();
        });

    protected override void OnCreate() => Instance = this;

    /// <summary>
    /// The loading cover and the shutting-down flag come before the routine, so both are in place
    /// by the time LogoutRoutine begins to stop things.
    /// </summary>
    private void StartOver()
    {
        LoadingController.Required.ShowLoading("Logging Out...");
        Switchboard.Required.IsShuttingDown = true;
        StartRoutine(LogoutRoutine());
    }

    private static void ShowWebPage(ViewName frame, string address, string loadingTitle)
    {
        // Both legal pages use the one web view, so the address is loaded anew at each opening.
        // The frame passed in supplies only the bar and the background.
        frame.Show();
        var web = WebViewController.Required;
        web.SetWebRect(stripe: false);
        web.LoadURL(address, loadingTitle);
        web.ShowView();
    }

    /// <summary>
    /// Tweens and help routines are stopped first, since they could otherwise act on objects that
    /// the reload takes away. One frame later the queued packets are dropped, and only then is the
    /// scene replaced.
    /// </summary>
    private static IEnumerator<Wait> LogoutRoutine()
    {
        Log.Info("LogoutRoutine");
        Tween.KillAll();
        HelpWait.Instance?.StopAllRoutines();
        yield return Wait.NextFrame;
        NetworkQue.Instance?.DiscardQueAndProcessingPackets();
        Scenes.Load(CorvaneApp.ReloadScene);
    }
}
