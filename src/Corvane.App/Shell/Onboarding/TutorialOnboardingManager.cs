namespace Corvane.MobileApp;

/// <summary>Runs the in-app tutorial.</summary>
public sealed class TutorialOnboardingManager : BaseSingleton<TutorialOnboardingManager>
{
    // TODO: set by the tutorial items.
    public bool lockedOut;
    public bool displaying;
    public bool isPreviewingCards;
    public bool lockedOutOfCards;
    public bool ShowingOnboSeven;
    public bool TeachingAboutBurners;
    public Action? currentTutorialSetFinishedLastItemCallback;

    // TODO: true once the member's onboarding phase is above 5.
    public bool MainSideKickShouldBeEnabled() => false;

    // TODO: set the phase.
    public void OnboardingStateOfVRAppChangedTo(OnboardingVRAppStateType state, UserOnboardingPhaseType highestCompletedPhase) { }

    // TODO: show the items that wait for the event.
    public void ResponseEventDidOccur(OnboardingResponseEventType eventType) { }

    // TODO: forget the member's phase.
    public void UserDidLogOut() { }

    // TODO: answer by the member's phase.
    public bool StreaksShouldBeUnlocked() => true;
    public bool CrystalProgressBarShouldBeUnlocked() => true;
    public bool ShouldDisplayRev2OnboardingHomeScreen() => false;
    public bool AnyTutorialSetIsInProgress() => false;
    public bool CanCloseOutRewardPopUp() => true;
    public bool correctPhase() => false;
    public ChestInformation? DataOverrideForWorkoutChest() => null;

    // TODO: the tutorial's items and their targets.
    public void RegisterOnboardingAssociatedUIItem(SceneObject? item, OnboardingAssocaitedUIItemType type) { }
    public void SetTutorialItemTypeFinishedCallback(OnboardingTutorialItemType type, Action<OnboardingTutorialItemType> callback) { }
    public bool HasViewedOnDemandTutorialModal(OnboardingTutorialItemType type) => false;
    public void ShowOnDemandTutorialModal(OnboardingTutorialItemType type, bool saveDidShowPromptType) { }
}

// TODO: the other events.
public enum OnboardingResponseEventType
{
    UserLoggedIntoHomeScreen,
    UserPressedCloseOnChestRewardPopUp = 2,
    ChestOpenSequenceDidFinish = 9,
    UserOpenedHomeScreenSection = 6,
    UserClosedArenaPopUpView = 8,
    UserOpenedStoreSection = 10,
    ChestOpenDidBegin = 11,
    UserClosedLeaguePresentationInterstitial = 18,
    UserClickedTeslaCoil = 19,
}

// TODO: the other items.
public enum OnboardingTutorialItemType
{
    CrystalProgressBarUnlocked = 34,
    UpcomingBossBattle = 41,
    LeagueIncrease = 43,
    VeylaSecondIntro2 = 56,
    VeylaSixthIntro2 = 67,
    ArenaThreeBeginningToViewExercises = 73,
    NewOnboardingSevenIntro = 77,
}

// TODO: the other targets.
public enum OnboardingAssocaitedUIItemType
{
    None,
    TabBarStoreButton,
    TabBarCardsButton,
    TabBarHomeButton,
    TabBarSchedulerButton,
    TabBarStatsButton,
    HomeScreenChestWorkout,
    HomeScreenChestFreeGift,
    HomeScreenChestStreakReward,
    HomeScreenArenaStatItem = 10,
    HomeScreenStreakStatItem,
    HomeScreenHeroLevelStatItem,
    HomeScreenTrophyStatItem,
}

public sealed class OnboardingManager : Singleton<OnboardingManager>
{
    public required HomeScreenMenuViewController menuViewController;
    public required CenterBoxesViewController centerViewController;
    public required OnboardingUnlockPopupViewController popupViewController;

    // TODO: send the event of the member's home layout.
    public void SendLoginGameEvent() { }

    // TODO: fill and show the pop-up.
    public void ShowUnlockPopup(int toUnlock) { }

    public void InitializeOnboarding1() => menuViewController.LockAll(true);

    public void InitializeOnboarding234() => menuViewController.LockAll(false);

    public void InitializeOnboarding5() => menuViewController.LockAll(false);

    public void InitializeOnboarding6() => menuViewController.UnLockAll();
}

// TODO: the change between the onboarding's characters.
public sealed class OnboardingCharacterTransitionEffectController : Component
{
    public bool isCurrentlyEnabled;
}
