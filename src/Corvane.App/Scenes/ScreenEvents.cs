/*
 * Maps the names of game events to moves of the main screen. The listener is built once from the
 * routes, looks up each name that it hears in a table and runs the action found there. Tab changes
 * go through the routes, while most other entries call the hub, its controllers or the onboarding
 * manager. The hub's controllers must be set before the listener is built.
 */
namespace Corvane.MobileApp;

/// <summary>The game events that switch screens, and what each of them does.</summary>
public static class ScreenEvents
{
    /// <summary>
    /// These texts are the lookup keys and are compared exactly, by case, spaces and spelling, so a
    /// changed letter here silences the event unless its sender changes too.
    /// </summary>
    public const string ShowStore = "Show Store Screen";
    public const string ShowCards = "Show Card Screen";
    public const string ShowHomeTab = "Show Home Screen";
    public const string ShowStats = "Show Stats Screen";
    public const string ShowScheduler = "Show Scheduler Screen";
    public const string ExitStore = "Exit Store View";
    public const string ExitCards = "Exit Card View";
    public const string ExitStats = "Exit Stats View";
    public const string ExitScheduler = "Exit Scheduler View";
    /// <summary>
    /// Not the same event as "Exit Stats View": this one leaves the tab alone and makes the top
    /// buttons opaque again.
    /// </summary>
    public const string ExitStatsPages = "ExitStats";
    public const string ShowAchievements = "Show the Acheivments";
    public const string ShowQuests = "Show the Quests";
    public const string HideAchievements = "Hide the Acheivments Quests";
    public const string ShowFriends = "Show the Friends";
    public const string HideSocial = "Hide the Social View";
    public const string ShowSettings = "Settings Starts";
    /// <summary>
    /// Differs from "Show Home Screen", which switches tabs; this one unlocks the tabs and hides
    /// the onboarding object.
    /// </summary>
    public const string ShowOrdinaryHome = "Show Home";
    public const string EndOnboarding = "End Onboarding";
    public const string UserDataRefreshed = "RefreshedUserData";
    public const string RefreshGiftBoxes = "RefreshGiftBoxes";

    public static GameEventListener Listener(MainScreenRoutes go)
    {
        var (hub, onboarding) = (go.Hub, go.Onboarding);
        // Entries without a lambda bind their target while the table is built, so a controller
        // replaced on the hub later would not be seen there; the lambdas read it at each event. A
        // key entered twice would silently keep the later action. The exit events act only if
        // their tab was the last chosen: "Exit Store View" leads home from the store, but does
        // nothing from the cards.
        var table = new Dictionary<string, Action>
        {
            // The tabs
            [ShowStore] = () => go.ToTab(HomeScreenMenuButtons.store),
            [ShowCards] = () => go.ToTab(HomeScreenMenuButtons.card),
            [ShowHomeTab] = () => go.ToTab(HomeScreenMenuButtons.home),
            [ShowStats] = () => go.ToTab(HomeScreenMenuButtons.stats),
            [ShowScheduler] = hub.SelectScheduler,
            [ExitStore] = () => go.OutOfTab(HomeScreenMenuButtons.store),
            [ExitCards] = () => go.OutOfTab(HomeScreenMenuButtons.card),
            [ExitStats] = () => go.OutOfTab(HomeScreenMenuButtons.stats),
            [ExitScheduler] = () => go.OutOfTab(HomeScreenMenuButtons.schedule),
            [ExitStatsPages] = () => hub.userInformationViewController.canvasGroupTopButtons.Alpha = 1,

            // The screens over them
            [ShowAchievements] = hub.ShowAchievmentsView,
            [ShowQuests] = hub.ShowQuestView,
            [HideAchievements] = () => MainViews.Achievements.Hide(),
            [ShowFriends] = hub.popupViewController.OnClickFriends,
            [HideSocial] = () => MainViews.Social.Hide(),
            [ShowSettings] = () => MainViews.Settings.Show(),

            // The home tab's layout, by how far the member has come
            [OnboardingManager.ShowOnboarding1] = () => go.ToOnboardingHome(onboarding.InitializeOnboarding1),
            [OnboardingManager.ShowOnboarding234] = () => go.ToOnboardingHome(onboarding.InitializeOnboarding234),
            [OnboardingManager.ShowOnboarding5] = () => go.ToOnboardingHome(onboarding.InitializeOnboarding5),
            [OnboardingManager.ShowOnboarding6] = () => go.ToOnboardingHome(onboarding.InitializeOnboarding6),
            [ShowOrdinaryHome] = go.ToOrdinaryHome,
            [EndOnboarding] = go.OutOfCharacterSequence,

            // Fresh data
            [OnboardingManager.InitializeHomeScreens] = hub.userInformationViewController.UpdateProfile,
            [RefreshGiftBoxes] = hub.RefreshRewardBoxes,
            [UserDataRefreshed] = () =>
            {
                // The three calls run in this order within one event, so an exception in one keeps
                // the later ones from running.
                hub.userInformationViewController.UpdateViewController();
                hub.userInformationViewController.ShowLeagueFrame();
                hub.legacyHomeScreenViewController.CheckForProgressIfInFront();
            },
        };
        // A name that is not in the table yields null and is ignored, so the listener can hear
        // events meant for others.
        return new GameEventListener { Heard = name => table.GetValueOrDefault(name)?.Invoke() };
    }
}
