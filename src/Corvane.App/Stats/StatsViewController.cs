/*
 * Keeps the state of the stats section and its entry points for the rest of the app. A
 * SetupWithStatsDataManager overload comes first: it gives the pages their manager and puts them
 * on their stacks, and without it OnShowView has nothing to load from. OnEnable then calls
 * OnShowView, which loads in full while intialized is false and otherwise only checks, and follows
 * the sub-tab kept in Home.BPMTab. Logout, a change of member and a failed load clear intialized,
 * so the next showing loads in full.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The stats tab: performance, battle log and measurements side by side on a strip under the upper tab bar. It owns
/// the data manager of the member whose statistics show, loads it fully on the first showing and checks for new
/// sessions on every later one.
/// </summary>
public sealed partial class StatsViewController : AppMainSectionController
{
    /// <summary>
    /// Also the step between pages on the strip. Performance rests at -PageWidth, the battle log at
    /// 0 and measurements at +PageWidth, so the strip moves the opposite way: index 0 gives (0 - 1)
    /// * -PageWidth, which is +PageWidth.
    /// </summary>
    public const float PageWidth = Screen.CanvasWidth;

    private const float SwitchSeconds = 0.3f;
    private const float CoverFadeSeconds = 0.2f;

    private const float NavBarHiddenLift = 85;

    public required MultiSectionUpperTabNavBarController navBar;
    public required SceneObject mainNavSlideTransform;
    public required StatsPerformanceViewController performanceViewController;
    public required StatsBattleLogViewController battleLogViewController;
    public required StatsMeasurementsViewController measurementsViewController;
    public required CanvasGroup newDataLoadingIndicatorScreen;

    /// <summary>Tries a load that failed again by itself while the stats show its failure; enabled only then.</summary>
    public required ReadAgainWhileShown readingAgain;
    public Image? checkBackAfterOnboardingBlocker;
    public SceneObject? threeDViewer;
    public SceneObject? feedThreeDViewer;
    public NavigationStackViewController? measurementsNavStackController;
    /// <summary>
    /// Has to agree with the page that InitializeView picks first, the battle log at index 1;
    /// another value would mark a button whose page is not the one showing.
    /// </summary>
    public int StartButtonIndex = 1;

    public NavigationStackViewController? battleLogNavStackController;
    public NavigationStackViewController? performanceNavStackController;
    public bool intialized;

    private NavigationViewController? currentStatsViewController;
    /// <summary>
    /// Read from the bar at each InitializeView, and the resting place from which the bar is
    /// lifted, brought back and shifted.
    /// </summary>
    private Vector2 mainNavBarInitialPos;
    private Vector2 battleLogNavBarInitialPos;
    private bool haveStarted;
    private bool needToNavigateToPerformance;
    /// <summary>
    /// Set by the first FinishedLoading and not reset, so the loading overlay and the delayed press
    /// of the home choice belong to the first load only.
    /// </summary>
    private bool invoked;

    /// <summary>The data manager whose load failed last: a read again is for its stats only.</summary>
    private StatsViewDataManager? _failedLoad;
    private bool activeInScene;
    private bool _loggedOut;
    private Action? statsDidFinishLoading;
    private Routine? corutine_FinishLoadingBattleLogData;

    public StatsViewDataManager? statsDataManager { get; private set; }

    /// <summary>Whether a full load has run once.</summary>
    public bool ActiveInScene => activeInScene;

    private static HomeScreenController? Home => HomeScreenController.Instance;

    /// <summary>The app's own set-up, for the member who is logged in.</summary>
    public void SetupWithStatsDataManager(
        StatsViewDataManager? statsViewDataManagerIn, Camera? uiRenderCamera, OverlayUICameraScalarController? bottomNavBar,
        AchievementsMainListViewController? achievementsListController, TabNavigationController? mainSection)
    {
        UseDataManager(statsViewDataManagerIn);
        InitializeStatsView();
        battleLogViewController.SetDetailedViewControllerReferences(bottomNavBar, uiRenderCamera);
        performanceViewController.SetBottomMainNavbar(bottomNavBar);
        performanceViewController.SetTabNavigation(mainSection);
    }

    /// <summary>For a screen that shows another member's statistics: only the performance and battle-log pages.</summary>
    public void SetupWithStatsDataManager(StatsViewDataManager? statsViewDataManagerIn)
    {
        UseDataManager(statsViewDataManagerIn);
        InitializeStatsView();
        // UseDataManager gives the measurements page no manager, and here its button goes as well.
        navBar.RemoveThirdButton();
    }

    public void ShowPerformanceTab()
    {
        // An open session detail is popped first, so that the battle log is back on its list when
        // the member returns to it.
        if (battleLogNavStackController is { stackCount: > 1 } stack)
        {
            stack.PopViewController(animated: true);
        }

        // Before InitializeView has run, the wish is only remembered. InitializeView sets
        // haveStarted, clears the flag and calls this method again.
        if (!haveStarted)
        {
            needToNavigateToPerformance = true;
            return;
        }

        if (navBar.ButtonForIndex(0) is { } performance)
        {
            NavigationToSectionForButton(performance, animated: false);
            navBar.SetButtonSelected(0, animated: false);
        }
    }

    public override void UserDidLogIn()
    {
        base.UserDidLogIn();

        // Each member who logs in gets a manager of their own, and a full load at the tab's next showing.
        var hub = ServerDataManager.Required;
        // The same member logging in again after a logout still gets a new manager, because
        // _loggedOut is set although the ids match. A repeated login without a logout keeps the
        // manager and its data. Before set-up there is no manager, and nothing is replaced.
        if (hub.LoggedInUserId.Length > 0 && (_loggedOut || statsDataManager?.userIdForStats != hub.LoggedInUserId) && statsDataManager is not null)
        {
            statsDataManager.Remove();
            UseDataManager(hub.NewStatsDataManagerWithUserId(hub.LoggedInUserId));
            intialized = false;
        }

        _loggedOut = false;
        // Safe to repeat in effect: stacks that exist are kept, and only a stack that is still
        // null is created.
        InitializeStatsView();
    }

    public override void UserDidLogOut()
    {
        base.UserDidLogOut();
        if (battleLogNavStackController is { stackCount: > 1 } stack)
        {
            stack.PopViewController(animated: false);
        }

        battleLogViewController.UserDidLogOut();
        measurementsViewController.UserDidLogOut();
        // The manager stays assigned after logout; UserDidLogIn removes and replaces it.
        statsDataManager?.UserWillLogOutOfAccount();
        _loggedOut = true;
        intialized = false;
    }

    /// <summary>
    /// The back key: a page pushed over the shown sub-view goes back first, even while a notice covers its bar, so that
    /// the tab is never left with a page over its list; from the sub-view itself the key leads home.
    /// </summary>
    public void UserPressedBackKey()
    {
        if (currentStatsViewController is NavigationStackableViewController { navController: { } stack } && stack.GoBackFromPushedPage())
        {
            return;
        }

        HomeScreenController.Required.SelectAndHide();
    }

    public NavigationViewController? ViewControllerForButton(Button button)
    {
        switch (navBar.IndexForButton(button))
        {
            case 0: return performanceViewController;
            case 1: return battleLogViewController;
            case 2: return measurementsViewController;
            // An unknown button yields the battle log rather than null.
            // NavigationToSectionForButton checks the index again, so such a press does not move
            // the strip.
            default:
                Log.Error("Unexpected nav button: " + button.Object.Name);
                return battleLogViewController;
        }
    }

    public void NewScreenAddtionalInitialization()
    {
        battleLogViewController.disableShareButton = true;
        DisableNavStackNavBars();
        SetAsFriendSection();
    }

    public void DisableSharingUI() => battleLogViewController.disableShareButton = true;

    /// <summary>
    /// Reaches only stacks that already exist, so it has to follow a SetupWithStatsDataManager
    /// call.
    /// </summary>
    public void DisableNavStackNavBars()
    {
        foreach (var stack in new[] { battleLogNavStackController, performanceNavStackController, measurementsNavStackController })
        {
            stack?.navBarController?.Object.SetActive(false);
        }
    }

    public void SetAsFriendSection()
    {
        performanceViewController.isFriendsSection = true;
        battleLogViewController.isFriendsSection = true;
        threeDViewer?.SetActive(false);
        feedThreeDViewer?.SetActive(true);
    }

    public void SetNavStackPushViewController(NavigationStackViewController stack) =>
        battleLogViewController.navStackControllerForDetailView = stack;

    /// <summary>
    /// The distance counts from the resting place and does not add up: two calls with 40 leave the
    /// pages at -40, not -80, and 0 puts everything back. The measurements page is not moved.
    /// </summary>
    public void ShiftUIVertically(float shiftDistance)
    {
        battleLogViewController.Object.AnchoredPosition = new Vector2(0, -shiftDistance);
        performanceViewController.Object.AnchoredPosition = new Vector2(0, -shiftDistance);
        navBar.Object.AnchoredPosition = mainNavBarInitialPos - new Vector2(0, shiftDistance);
    }

    public ScrollRectCustomBehaviorController? BattleLogScrollController() => ScrollControllerOf(battleLogViewController, nameof(battleLogViewController));

    public ScrollRectCustomBehaviorController? PerformanceSectionScrollController() =>
        ScrollControllerOf(performanceViewController, nameof(performanceViewController));

    public MultiSectionUpperTabNavBarController MultiSectionNavBar() => navBar;

    public bool HasStatsDataManager() => statsDataManager is not null;

    /// <summary>
    /// Until the next InitializeView, ShowPerformanceTab only records its request instead of
    /// switching.
    /// </summary>
    public void DeInitializeView() => haveStarted = false;

    protected override void OnEnable()
    {
        // Assigned before OnShowView because the end of the performance load invokes it.
        statsDidFinishLoading = FinishedLoading;
        OnShowView(false);
        switch (Home?.BPMTab ?? BPMTab.BattleLogs)
        {
            case BPMTab.BattleLogs:
                APIManager.Instance?.MetricTracking(new Newtonsoft.Json.Linq.JObject { ["ViewBattleStats"] = 1 });
                navBar.InvokeSecondButton();
                break;
            case BPMTab.Performance:
                APIManager.Instance?.MetricTracking(new Newtonsoft.Json.Linq.JObject { ["ViewPerformanceGraphs"] = 1 });
                // Until a first load has ended, the overlay covers the page; FinishedLoading takes
                // it down and presses the button of the home choice.
                if (!invoked)
                {
                    LoadingController.Instance?.ShowLoading("Loading Performance");
                }

                navBar.InvokeFirstButton();
                break;
            default:
                if (invoked)
                {
                    navBar.InvokeThirdButton();
                }
                else
                {
                    // Unlike the other sub-tabs, measurements is not opened yet: FinishedLoading
                    // presses the third button once loading ends.
                    LoadingController.Instance?.ShowLoading("Loading Measurements");
                }

                break;
        }
    }

    protected override void OnStart()
    {
        // Runs InitializeView even if OnShowView already did; the current page survives because it
        // is only chosen while null.
        InitializeView();
        newDataLoadingIndicatorScreen.Object.SetActive(false);
        Object.Tag = "StatsView";
    }

    /// <summary>
    /// Also ends a FinishBattleLog that is still waiting for its server manager.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    /// <summary>
    /// Gives null, with an error logged, while the page has no view holder; name only selects the
    /// logged text.
    /// </summary>
    private static ScrollRectCustomBehaviorController? ScrollControllerOf(NavigationStackableViewController page, string name)
    {
        if (page.viewHolderController is { } holder)
        {
            return holder.scrollViewBehaviorController;
        }

        Log.Error(name == nameof(battleLogViewController)
            ? "this.battleLogViewController.viewHolderController is null"
            : "this.performanceViewController.viewHolderController is null");
        return null;
    }

    /// <summary>
    /// Swapping the manager also cuts off the old one: LoadFailed and ApplicationDidFocus compare
    /// theirs with statsDataManager and ignore a late answer. A null is logged but still assigned.
    /// </summary>
    private void UseDataManager(StatsViewDataManager? manager)
    {
        if (manager is null)
        {
            Log.Error("statsViewDataManagerIn is null");
        }

        statsDataManager = manager;
        battleLogViewController.statsDataManager = manager;
        performanceViewController.statsDataManager = manager;
    }
}
