namespace Corvane.MobileApp;

/// <summary>The sub-tab on which the stats screen opens next.</summary>
public enum BPMTab
{
    Measurements,
    Performance,
    BattleLogs,
}

/// <summary>The hub of the main screen: it holds the panels and turns a choice in the tab bar into a change of screen.</summary>
public sealed class HomeScreenController : Singleton<HomeScreenController>
{
    private const int RefreshCycleDelay = 3;
    private const float DeepLinkDelay = 1;

    public required TopUserViewController userInformationViewController;
    public required CenterBoxesViewController centerBoxesViewController;
    public required BottomBoxesViewController bottomBoxesViewController;
    public required HomeScreenViewController legacyHomeScreenViewController;
    public required HomeScreenMenuViewController menuViewController;
    public required PopupMenuViewController popupViewController;
    public List<SceneObject> EarlyAccessObjectsToEnable = [];

    /// <summary>Invoked by the data hub once it has asked for the member's starting information.</summary>
    public Action? LoadedHomeScreen;

    public BPMTab BPMTab = BPMTab.BattleLogs;

    /// <summary>None while a secondary screen is open, so that choosing the previous tab shows it again.</summary>
    public HomeScreenMenuButtons currentScreen = HomeScreenMenuButtons.home;

    public void ActivateScreen(HomeScreenMenuButtons button)
    {
        GameEvents.Send(ScreenEvents.HideSocial);
        GameEvents.Send(ScreenEvents.HideAchievements);
        if (button == currentScreen)
        {
            return;
        }

        currentScreen = button;
        switch (button)
        {
            case HomeScreenMenuButtons.store: GameEvents.Send(ScreenEvents.ShowStore); break;
            case HomeScreenMenuButtons.card: GameEvents.Send(ScreenEvents.ShowCards); break;
            case HomeScreenMenuButtons.home: GameEvents.Send(ScreenEvents.ShowHomeTab); break;
            case HomeScreenMenuButtons.schedule: WebViewManager.Required.OpenSchedulingView(); break;
            case HomeScreenMenuButtons.stats: GameEvents.Send(ScreenEvents.ShowStats); break;
        }
    }

    /// <summary>Returns to the home tab; every screen that closes back to it calls this.</summary>
    public void SelectAndHide() => menuViewController.SelectAndHide(HomeScreenMenuButtons.home);

    public void Reselect() => SelectHome();

    public void SelectStore()
    {
        Log.Error("Select Store");
        menuViewController.Select(HomeScreenMenuButtons.store);
    }

    public void SelectCards() => menuViewController.Select(HomeScreenMenuButtons.card);

    public void SelectHome() => menuViewController.Select(HomeScreenMenuButtons.home);

    public void SelectScheduler() => menuViewController.Select(HomeScreenMenuButtons.schedule);

    public void SelectStats() => menuViewController.Select(HomeScreenMenuButtons.stats);

    public void SetScreenTypeToNone() => currentScreen = HomeScreenMenuButtons.none;

    public void RefreshUserData()
    {
        CardViewDataManager.Required.Initialize();
        userInformationViewController.UpdateViewController();
    }

    public void RefreshRewardBoxes()
    {
        bottomBoxesViewController.UpdateBoxesView();
        centerBoxesViewController.RefreshCenterView();
    }

    /// <summary>Follows the links that lead to the social pages, a second after the home tab has had its turn.</summary>
    public void CheckAndRefreshDeepLink() => HelpWait.Required.WaitForTime(DeepLinkDelay, _ =>
    {
        var links = DeepLinkManager.Required;
        switch (links.whereToGo)
        {
            case DeepLinkManagement.FeedItem: WebViewManager.Required.OpenFeedView(); break;
            case DeepLinkManagement.FriendsSection: popupViewController.OnClickFriends(); break;
        }

        links.whereToGo = DeepLinkManagement.HomeScreen;
        links.enabledDL = true;
    });

    public void ShowHeroView() => legacyHomeScreenViewController.ShowHeroView();

    public void ShowAchievmentsView() => ShowAchievementsOverlay(showQuest: false);

    public void ShowQuestView() => ShowAchievementsOverlay(showQuest: true);

    public TopUserViewController GetTopUserViewController() => userInformationViewController;

    protected override void OnEnable()
    {
        if (ServerDataManager.SharedInstance?.GetUserProfile()?.userTypeDetails?.enableEarlyAccess == true)
        {
            EarlyAccessObjectsToEnable.ForEach(early => early.SetActive(true));
        }
    }

    protected override void OnStart() => Switchboard.Required.UserLoggedIn += UserLoggedIn;

    private static void ShowAchievementsOverlay(bool showQuest)
    {
        MainViews.Achievements.Show();
        AchievementsMainListViewController.Required.AnimateIn(showQuest);
    }

    private void UserLoggedIn(bool loggedIn)
    {
        if (loggedIn)
        {
            DataRefreshCycle.Required.SubscribeToDataRefresh(RefreshRewardBoxes, RefreshCycleDelay);
        }
    }
}
