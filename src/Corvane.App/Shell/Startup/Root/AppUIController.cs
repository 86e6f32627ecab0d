namespace Corvane.MobileApp;

/// <summary>Leads the member from the splash screen to the home tab and back, and tells every tab section about it.</summary>
public sealed partial class AppUIController : GeneralAppUIController
{
    /// <summary>The view in which the member chooses where a new profile picture comes from.</summary>
    public View? uploadPictureView => View.Find("Profile", "UploadPicture");

    private static ServerDataManager Hub => ServerDataManager.Required;

    private static SplashScreenViewController? splashScreenController =>
        Switchboard.Instance?.GetSplashScreenViewController?.Invoke();

    /// <summary>Found while it is still active, by <see cref="InitializeMainUI"/>.</summary>
    private static TabNavigationController mainTabNavController => TabNavigationController.Required;

    public void InitializeMainUI() => mainTabNavController.InitializeNavControllerSections();

    public void SetupForSplashScreenLaunch() => ShowSplashInsteadOfTabs(true);

    public void SetupForHomeScreenLaunch() => ShowSplashInsteadOfTabs(false);

    public void SetupForOnboardingView()
    {
        SetupForSplashScreenLaunch();
        splashScreenController?.ShowOnboardingView();
    }

    public void InitStatsViewController() => StartRoutine(DelayedInitStatsViewController());

    /// <summary>The sections made so far, in tab order.</summary>
    public IReadOnlyList<AppMainSectionController> AllAppSectionControllers() =>
    [
        .. Enumerable.Range(0, mainTabNavController.SectionDetailsCount())
            .Select(mainTabNavController.SectionMadeAt)
            .OfType<AppMainSectionController>(),
    ];

    /// <summary>
    /// A section made once a member has logged in is set up for her then, and one made after the sections heard of the
    /// log-in hears of it then.
    /// </summary>
    public void SectionMade(NavigationViewController section)
    {
        if (section is StatsViewController stats && Hub.LoggedInUserId.Length > 0)
        {
            SetUpStats(stats);
        }

        if (HomeEntered && section is AppMainSectionController made)
        {
            Guard.Invoke(made.UserDidLogIn);
        }
    }

    public void ApplicationFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            Guard.Invoke(Switchboard.Required.AppGainedFcous);
            Guard.Invoke(AppGainedFcous);
            TellSections(section => section.ApplicationDidFocus());
        }
    }

    /// <param name="resetForNewUser">Also forgets the log-in that is stored on the device.</param>
    /// <returns>False when the device could not forget the stored log-in.</returns>
    public bool LogUserOut(bool resetForNewUser)
    {
        var forgotten = true;
        if (resetForNewUser)
        {
            forgotten = StoredLogIn.Forget();
            Hub.DeleteSavedTokens();
            ForgetMembersFiles();
        }

        Hub.ClearLoginVariablesAndAttempts(resetForNewUser);
        HomeEntered = false;
        TellSections(section => section.UserDidLogOut());
        TutorialOnboardingManager.SharedInstance?.UserDidLogOut();
        NotificationsController.Instance?.UserDidLogOut();
        MessagesController.Instance?.UserDidLogOut();
        WebViewManager.Instance?.UserDidLogOut();
        AnimateBackToSplashScreen(resetForNewUser);
        return forgotten;
    }

    /// <summary>A log-out for the next member leaves none of this one's copies on the device, only the device's own.</summary>
    private static void ForgetMembersFiles()
    {
        Guard.Invoke(() => LocalSaveManager.Instance?.ForgetMembersCopies());
        Guard.Invoke(() => ChampionRosterCacheSystemController.Instance?.ForgetRoster());
        Guard.Invoke(() => LocalFileCachingSystemController.Instance?.ForgetMembersPictures());
    }

    public void LogUserOutBackToSplashScreen(bool resetForNewUser) => LogUserOut(resetForNewUser);

    public void AnimateBackToSplashScreen(bool resetForNewUser) =>
        splashScreenController?.AnimateInForAccountLogOut(resetForNewUser);

    /// <summary>Builds the main scene anew, which logs the stored member in again.</summary>
    public void ReLogUserIn()
    {
        LogUserOut(resetForNewUser: false);
        Scenes.Load(MainScene.Name);
    }

    protected override void OnCreate()
    {
        Switchboard.Required.GetAppUIController += GetSelf;
        Hub.onboardingTutorialStateDidChangeCallback += OnboardingTutorialStateDidChange;
    }

    protected override void OnEnable()
    {
        if (Switchboard.Required.MainSceneLoaded)
        {
            Hub.onboardingTutorialStateWillChangeCallback = () => ShowWaitBlocker(true);
            Hub.onboardingTutorialStateDidChangeCallback = OnboardingStateChangedMidSession;
        }
    }

    private static T? Section<T>(int index) where T : NavigationViewController =>
        mainTabNavController.SectionNavigationControllerForIndex<T>(index);

    private static void ShowSplashInsteadOfTabs(bool splash)
    {
        splashScreenController?.Object.SetActive(splash);
        mainTabNavController.Object.SetActive(!splash);
    }

    private static IEnumerator<Wait> DelayedInitStatsViewController()
    {
        yield return Wait.Until(() => Hub.LoggedInUserId.Length > 0);

        // A stats tab that is not made yet is set up as it is made.
        if (mainTabNavController.SectionMadeAt(TabNavigationController.StatsIndex) is StatsViewController stats)
        {
            SetUpStats(stats);
        }
    }

    private static void SetUpStats(StatsViewController stats) =>
        stats.SetupWithStatsDataManager(
            Hub.NewStatsDataManagerWithUserId(Hub.LoggedInUserId), null, null, AchievementsMainListViewController.Present, mainTabNavController);

    private AppUIController GetSelf() => this;

    /// <summary>A section that fails does not keep the others from hearing.</summary>
    private void TellSections(Action<AppMainSectionController> tell)
    {
        foreach (var section in AllAppSectionControllers())
        {
            Guard.Invoke(tell, section);
        }
    }
}
