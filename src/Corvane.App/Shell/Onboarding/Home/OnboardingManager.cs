namespace Corvane.MobileApp;

/// <summary>Ties the home screen to the member's onboarding state: its layout, its locked tabs and what the tutorial points at.</summary>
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

    public void SendLoginGameEvent()
    {
        var state = GetCurrentState();
        if (LayoutEventOf(state) is { } layoutEvent)
        {
            GameEvents.Send(layoutEvent);
        }
        else
        {
            Log.Error($"Get current state: {state}");
        }

        if (state != OnboardingVRAppStateType.AllModulesCompleted)
        {
            RegisterAllTutorialButtons();
        }

        GameEvents.Send(InitializeHomeScreens);
    }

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
        tutorial.RegisterOnboardingAssociatedUIItem(boxes.arenaInfoBox.Object, OnboardingAssocaitedUIItemType.HomeScreenArenaStatItem);
        tutorial.RegisterOnboardingAssociatedUIItem(boxes.streakInfoBox.Object, OnboardingAssocaitedUIItemType.HomeScreenStreakStatItem);
        tutorial.RegisterOnboardingAssociatedUIItem(boxes.seasonXpInfoBox.Object, OnboardingAssocaitedUIItemType.HomeScreenTrophyStatItem);
    }

    /// <summary>What the tutorial calls a tab's button; null for those that it never points at.</summary>
    public static OnboardingAssocaitedUIItemType? GetHomeMenuOldType(HomeScreenMenuButtons newType) => newType switch
    {
        HomeScreenMenuButtons.store => OnboardingAssocaitedUIItemType.TabBarStoreButton,
        HomeScreenMenuButtons.card => OnboardingAssocaitedUIItemType.TabBarCardsButton,
        HomeScreenMenuButtons.home => OnboardingAssocaitedUIItemType.TabBarHomeButton,
        HomeScreenMenuButtons.schedule => OnboardingAssocaitedUIItemType.TabBarSchedulerButton,
        HomeScreenMenuButtons.stats => OnboardingAssocaitedUIItemType.TabBarStatsButton,
        _ => null,
    };

    public void ShowUnlockPopup(int toUnlock)
    {
        var sessions = toUnlock < 2 ? "session" : "sessions";
        popupViewController.SetPopupText($"You must complete {toUnlock} workout {sessions} to unlock this section of the app.");
        View.Show(UnlockPopupCategory, UnlockPopupName);
    }

    public void InitializeOnboarding1() => menuViewController.LockAll(includeStats: true);

    public void InitializeOnboarding234() => menuViewController.LockAll(includeStats: false);

    public void InitializeOnboarding5() => menuViewController.LockAll(includeStats: false);

    public void InitializeOnboarding6() => menuViewController.UnLockAll();

    /// <summary>The flags are kept for the phone, whoever is logged in.</summary>
    public void SetOnboardingCompleted(OnboardingVRAppStateType whatState) => Platform.Preferences.SetInt(whatState.ToString(), 1);

    public void SetOnboardingNotCompleted(OnboardingVRAppStateType whatState) => Platform.Preferences.SetInt(whatState.ToString(), 0);

    public bool ShouldShowOnboarding(OnboardingVRAppStateType whatState) => Platform.Preferences.GetInt(whatState.ToString()) == 0;

    public void ResetAllOnboarding()
    {
        for (var state = OnboardingVRAppStateType.Rev2CompletedVRSession1; state <= OnboardingVRAppStateType.Rev2CompletedVRSession6; state++)
        {
            SetOnboardingNotCompleted(state);
        }
    }

    private static string? LayoutEventOf(OnboardingVRAppStateType state) => state switch
    {
        OnboardingVRAppStateType.AllModulesCompleted => ScreenEvents.ShowOrdinaryHome,
        OnboardingVRAppStateType.NotStartedRev2 => ShowOnboarding1,
        >= OnboardingVRAppStateType.Rev2CompletedVRSession1 and <= OnboardingVRAppStateType.Rev2CompletedVRSession4 => ShowOnboarding234,
        OnboardingVRAppStateType.Rev2CompletedVRSession5 => ShowOnboarding5,
        OnboardingVRAppStateType.Rev2CompletedVRSession6 => ShowOnboarding6,
        _ => null,
    };
}
