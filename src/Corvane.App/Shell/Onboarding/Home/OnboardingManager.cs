/*
 * Turns the onboarding state held by ServerDataManager into what the home screen shows.
 * SendLoginGameEvent sends the layout event for that state, registers the tutorial's targets and
 * then announces the home screens. The InitializeOnboarding methods lock or unlock the menu's
 * tabs, and the pop-up methods explain a locked section. The completion flags are separate: they
 * lie in the phone's preferences and have no part in choosing the layout.
 */
using static Corvane.MobileApp.OnboardingAssocaitedUIItemType;
using static Corvane.MobileApp.ServerData.OnboardingVRAppStateType;

namespace Corvane.MobileApp;

/// <summary>Ties the home screen's layout, its locked tabs and the tutorial's targets to the onboarding state.</summary>
public sealed class OnboardingManager : Singleton<OnboardingManager>
{
    public const string ShowOnboarding1 = "Show Onboarding1";
    public const string ShowOnboarding234 = "Show Onboarding234";
    public const string ShowOnboarding5 = "Show Onboarding5";
    public const string ShowOnboarding6 = "Show Onboarding6";
    public const string InitializeHomeScreens = "Intialize Home Screens";
    public const string UnlockPopupCategory = "OnBoarding";
    public const string UnlockPopupName = "PopupUnlock";

    public required HomeScreenMenuViewController menuViewController;
    public required CenterBoxesViewController centerViewController;
    public required OnboardingUnlockPopupViewController popupViewController;

    public OnboardingVRAppStateType GetCurrentState() => ServerDataManager.Required.GetVRAppOnboardingState();

    /// <summary>
    /// The order matters to listeners: the layout event goes out first, then the targets are
    /// registered, and InitializeHomeScreens comes last, when both are done.
    /// </summary>
    public void SendLoginGameEvent()
    {
        var state = GetCurrentState();
        if (LayoutEventOf(state) is { } layoutEvent)
        {
            GameEvents.Send(layoutEvent);
        }
        else
        {
            // A state without a layout is only logged; the targets are still registered and
            // InitializeHomeScreens is still sent.
            Log.Error($"Get current state: {state}");
        }

        if (state != AllModulesCompleted)
        {
            RegisterAllTutorialButtons();
        }

        GameEvents.Send(InitializeHomeScreens);
    }

    /// <summary>
    /// Links screen objects to the names by which the tutorial points at them. A tab for which
    /// GetHomeMenuOldType gives null is passed over; the three info boxes are registered
    /// unconditionally.
    /// </summary>
    public void RegisterAllTutorialButtons()
    {
        var tutorial = TutorialOnboardingManager.Required;
        foreach (var tab in menuViewController.menuButtons)
        {
            if (GetHomeMenuOldType(tab.button) is { } target)
            {
                tutorial.RegisterOnboardingAssociatedUIItem(tab.Object, target);
            }
        }

        var boxes = centerViewController;
        tutorial.RegisterOnboardingAssociatedUIItem(boxes.arenaInfoBox.Object, HomeScreenArenaStatItem);
        tutorial.RegisterOnboardingAssociatedUIItem(boxes.streakInfoBox.Object, HomeScreenStreakStatItem);
        tutorial.RegisterOnboardingAssociatedUIItem(boxes.seasonXpInfoBox.Object, HomeScreenTrophyStatItem);
    }

    /// <summary>What the tutorial calls a tab's button; null for those that it never points at.</summary>
    public static OnboardingAssocaitedUIItemType? GetHomeMenuOldType(HomeScreenMenuButtons newType) => newType switch
    {
        HomeScreenMenuButtons.store => TabBarStoreButton,
        HomeScreenMenuButtons.card => TabBarCardsButton,
        HomeScreenMenuButtons.home => TabBarHomeButton,
        HomeScreenMenuButtons.schedule => TabBarSchedulerButton,
        HomeScreenMenuButtons.stats => TabBarStatsButton,
        _ => null,
    };

    public void ShowUnlockPopup(int toUnlock)
    {
        // One gives "1 workout session", three give "3 workout sessions".
        var sessions = toUnlock < 2 ? "session" : "sessions";
        // The text is set before the pop-up is shown, so that it doesn't open with the message of
        // an earlier call.
        popupViewController.SetPopupText($"You must complete {toUnlock} workout {sessions} to unlock this section of the app.");
        View.Show(UnlockPopupCategory, UnlockPopupName);
    }

    public const string LessonsLeftText = "Complete more onboarding steps to unlock this section of the app.";

    /// <summary>The unlock pop-up for a section that her workouts have earned and the rest of her lessons will open.</summary>
    public void ShowLessonsLeftPopup()
    {
        popupViewController.SetPopupText(LessonsLeftText);
        View.Show(UnlockPopupCategory, UnlockPopupName);
    }

    /// <summary>
    /// Locks the stats tab too, unlike the two stages after it, which leave it out of the lock.
    /// </summary>
    public void InitializeOnboarding1() => menuViewController.LockAll(includeStats: true);

    public void InitializeOnboarding234() => menuViewController.LockAll(includeStats: false);

    public void InitializeOnboarding5() => menuViewController.LockAll(includeStats: false);

    public void InitializeOnboarding6() => menuViewController.UnLockAll();

    /// <summary>The flags are kept for the phone, whoever is logged in.</summary>
    public void SetOnboardingCompleted(OnboardingVRAppStateType whatState) =>
        Platform.Preferences.SetInt(whatState.ToString(), 1);

    /// <summary>
    /// The state's name is the key, so renaming an enum member would cut it off from the flags
    /// already stored on phones.
    /// </summary>
    public void SetOnboardingNotCompleted(OnboardingVRAppStateType whatState) =>
        Platform.Preferences.SetInt(whatState.ToString(), 0);

    /// <summary>
    /// Goes by the phone's flag, not by the server's state: 0 means show, and the 1 written by
    /// SetOnboardingCompleted means don't.
    /// </summary>
    public bool ShouldShowOnboarding(OnboardingVRAppStateType whatState) =>
        Platform.Preferences.GetInt(whatState.ToString()) == 0;

    public void ResetAllOnboarding()
    {
        // Steps through the enum by number, both ends included, so the six session states have to
        // stay in one ascending run; a member placed among them would be reset as well.
        for (var state = Rev2CompletedVRSession1; state <= Rev2CompletedVRSession6; state++)
        {
            SetOnboardingNotCompleted(state);
        }
    }

    /// <summary>
    /// The middle four sessions share one layout: Rev2CompletedVRSession3, for example, gives
    /// ShowOnboarding234. The range compares enum numbers, so it depends on their order. Null makes
    /// SendLoginGameEvent log an error.
    /// </summary>
    private static string? LayoutEventOf(OnboardingVRAppStateType state) => state switch
    {
        AllModulesCompleted => ScreenEvents.ShowOrdinaryHome,
        NotStartedRev2 => ShowOnboarding1,
        >= Rev2CompletedVRSession1 and <= Rev2CompletedVRSession4 => ShowOnboarding234,
        Rev2CompletedVRSession5 => ShowOnboarding5,
        Rev2CompletedVRSession6 => ShowOnboarding6,
        _ => null,
    };
}
