/*
 * Connects the home tab to the main scene and keeps its figures in step with the data hub.
 * OnCreate waits for the scene's objects; SceneReady then finds the stage, avatar and camera and
 * registers UserDataDidUpdate, through which each hub update reaches the display. Hero level and
 * arena are shown as last seen, not as they now are, which leaves a rise for the progress checks
 * to celebrate. OnEnable refreshes the tab and starts the watch for such rises. A separate routine
 * counts the streak down and clears it from the display when time runs out.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The home tab. It hears the data hub's updates and passes them on to the stage, the stat items and the rewards.
/// </summary>
public sealed partial class HomeScreenViewController : AppMainSectionController
{
    public required HomeScreenRewardSectionController rewardSectionController;
    public required HomeScreenMainStatItemsController mainStatItemsController;
    public required Label userNameTextLabel;
    public required CanvasGroup userNameCanvasGroup;
    public required RewardPopUpViewController rewardPopUpViewViewController;
    public required LeagueIconInterstitialController leaguePresentationInterstitialController;
    public required SceneObject homeScreenTeamSection;
    public ProfileImage? socialProfilePicController;

    /// <summary>
    /// This and the next two stay null until AwakeInit, and also afterwards if the scene has no
    /// such object, so their uses allow for null.
    /// </summary>
    private Camera? main3dMainCamera;
    private Avatar3DModelsController? avatarModelsController;
    private HomeScreenArenaBackgroundController? arenaBackgroundController;
    /// <summary>
    /// The one running countdown. BeginCountRelativeToLastSessionDateTime stops it before starting
    /// another, so that two never write to the rewards at once.
    /// </summary>
    private Routine? _streakCountDownRoutine;

    private static ServerDataManager Hub => ServerDataManager.Required;

    private static TutorialOnboardingManager Tutorial => TutorialOnboardingManager.Required;

    private static ModalPopUpManager modalPopUpManager => UIServicesManager.Required.modalPopUpManager;

    /// <summary>Wires what exists only once the whole main scene does.</summary>
    public void SceneReady()
    {
        // Comes before the hub callback is set, so that an update finds the stage and avatar
        // controllers already in place.
        AwakeInit();
        Hub.userDataDidUpdateCallback = UserDataDidUpdate;
        socialProfilePicController?.Object.SetActive(false);
        DeepLinkManager.Required.onAwakeFiredEvent += CheckAndRefreshDeepLink;
    }

    public void RefreshHomeScreen()
    {
        // OnEnable can come before the main scene has loaded, when the objects used below may not
        // be there yet.
        if (Switchboard.Instance is not { MainSceneLoaded: true })
        {
            return;
        }

        Hub.CheckForDataUpdates(higherPriority: true);
        // In onboarding the stat items and rewards must stay hidden, so only the ordinary home
        // reveals them.
        if (!ShowsOnboardingHome)
        {
            SetIntroGroupsShown(true);
            rewardSectionController.EnsureAllRewardItemsVisible();
        }

        Tutorial.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedHomeScreenSection);
        AnalyticsDataManager.SharedInstance?.SendDidOpenMainSection("HomeScreen");
        UpdateProfileIconPosition(requireDelay: false);
        CheckForBeginOnboardingCharacterSequence();
    }

    public void UserDataDidUpdate(ServerDataType dataType)
    {
        if (!Hub.UserIsLoggedIn())
        {
            DebugManager.Instance?.ConsoleError("User updated data logged in is false");
            return;
        }

        GameEvents.Send(ScreenEvents.UserDataRefreshed);
        if (AchievementsMainListViewController.Present is { } achievements && achievements.IsCurrentlyActive())
        {
            achievements.CheckForUpdatedData();
        }

        ShowUserName();
        // With level 5 last seen and level 6 reached, this keeps showing 5 until a progress check
        // has marked 6 as seen. The arena below follows the same rule, whereas trophies show their
        // current count.
        mainStatItemsController.SetHeroLevelValue(Hub.LastAppSeenHeroLevel());
        ShowStreak();
        mainStatItemsController.SetTrophiesValue(Hub.UserTrophiesCount());
        mainStatItemsController.SetArenaValues(Hub.UserLastAppSeenArenaTier(), Hub.UserLastAppSeenLeagueIndex(), animated: false);
        // The running character transition has the stage to itself; resetting the background or
        // moving the avatar now would cut into it.
        if (!CharacterTransitionIsRunning)
        {
            SetStage();
        }

        GameEvents.Send(ScreenEvents.RefreshGiftBoxes);
        avatarModelsController?.SetupForAvatarShortCode(Hub.GetAvatarChoice(), false);
    }

    public override void ViewWillDisappear(bool animated, bool fromNavPush) => rewardSectionController.HideAnyOverlayViews();

    public override void UserDidLogOut()
    {
        StopRoutine(_streakCountDownRoutine);
        rewardSectionController.HideAnyOverlayViews();
        if (modalPopUpManager.AnyModalIsVisible())
        {
            modalPopUpManager.DismissAllModalViewsImmeadiately();
        }
    }

    public override void ApplicationDidFocus() => settingsViewController.ApplicationDidFocus();

    /// <summary>
    /// Acts on the stored destination, then resets it to the home screen so that the same link is
    /// not followed twice. A destination without a case is just reset.
    /// </summary>
    public void CheckAndRefreshDeepLink()
    {
        var links = DeepLinkManager.Required;
        switch (links.whereToGo)
        {
            case DeepLinkManagement.FriendsSection:
                GameEvents.Send(ScreenEvents.ShowFriends);
                break;
            case DeepLinkManagement.Scheduler:
                HomeScreenController.Required.SelectScheduler();
                break;
            case DeepLinkManagement.FeedItem:
                // The destination stays set for the hub, which opens the feed.
                if (links.deeplinkURL == "team")
                {
                    ShowTeamOrSearch(TeamViewController.Required);
                }

                return;
        }

        links.whereToGo = DeepLinkManagement.HomeScreen;
        links.enabledDL = true;
    }

    protected override void OnCreate() => Switchboard.Required.AllObjectLoadedForMainScene += SceneReady;

    protected override void OnDestroy()
    {
        // Uses Instance rather than Required because either manager may already be gone at this
        // point. Removing a handler that was never added does nothing, so this also holds if
        // SceneReady never ran.
        Switchboard.Instance?.AllObjectLoadedForMainScene -= SceneReady;
        DeepLinkManager.Instance?.onAwakeFiredEvent -= CheckAndRefreshDeepLink;
    }

    protected override void OnEnable()
    {
        RefreshHomeScreen();
        StartRoutine(WatchForProgress());
    }

    private static void ShowTeamOrSearch(TeamViewController teams)
    {
        if (teams.CurrentlyOnATeam())
        {
            teams.ShowTeamHomeView();
        }
        else
        {
            teams.ShowSearchView();
        }
    }

    private void AwakeInit()
    {
        SetupLevelAndRelatedItems();
        rewardSectionController.SetRewardPopUpController(rewardPopUpViewViewController);
        // The getter itself may be unset, in which case the field stays null and the tab works
        // without a 3D background.
        arenaBackgroundController = Switchboard.Required.GetHomeScreenArenaBackgroundController?.Invoke();
        avatarModelsController = Switchboard.Required.GetAvatar3DModelsController?.Invoke();
        // Inactive cameras are searched too, as the stage may be switched off at this moment. If
        // no name matches, the result is null and the intro leaves out its camera move.
        main3dMainCamera = Scenes.FindAll<Camera>(includeInactive: true)
            .Find(camera => camera.Object.Name == Stage.MainCameraName);
        // Called towards the end of an animated arena change. The stat items get their new arena
        // values there, so they change together with the background.
        arenaBackgroundController?.AnimatedChangeAlmostCompleteCallback = ArenaBackgroundAnimationIsFinishing;
        Tutorial.currentTutorialSetFinishedLastItemCallback = CheckForBeginOnboardingCharacterSequence;
    }

    private void ShowUserName()
    {
        var name = Hub.UserName().ToUpperInvariant();
        // An empty name leaves the label as it was instead of blanking it.
        if (name.Length == 0)
        {
            return;
        }

        // Compared before the text is replaced. Only a real change asks for the delay, since the
        // old letters could otherwise be measured in place of the new ones.
        var changed = userNameTextLabel.Text != name;
        userNameTextLabel.Text = name;
        UpdateProfileIconPosition(requireDelay: changed);
    }

    private void SetStage()
    {
        var onboarding = ShowsOnboardingHome;
        // Uses the last seen tier without animation, so an unseen rise still has its animated
        // change ahead of it.
        arenaBackgroundController?.SetArenaBackgroundToArenaNumber(Hub.UserLastAppSeenArenaTier(), false, onboarding);
        homeScreenTeamSection.SetActive(!onboarding);
        avatarModelsController?.Object.LocalPosition = onboarding
            ? AvatarHeightManipulator.AvatarOnboardingPosition
            : Vector3.Zero;
    }

    /// <summary>
    /// Shows the profile's streak on home without closing the streak page over it: for a change that the page made
    /// itself, such as a pass, so that the hub's next announcement of the same streak finds nothing changed.
    /// </summary>
    public void ShowStreakUnderThePage()
    {
        // The result, which says whether the value changed, is dropped on purpose. ShowStreak
        // would pass it on to StreakValueDidChange.
        mainStatItemsController.SetStreakValue(WorkoutClock.CurrentStreak, waitingForData: false);
        if (WorkoutClock.CurrentStreak > 0)
        {
            BeginCountRelativeToLastSessionDateTime();
        }
    }

    private void ShowStreak()
    {
        var streak = WorkoutClock.CurrentStreak;
        if (mainStatItemsController.SetStreakValue(streak, waitingForData: false))
        {
            rewardSectionController.StreakValueDidChange();
        }

        if (streak > 0)
        {
            BeginCountRelativeToLastSessionDateTime();
        }
    }

    private void BeginCountRelativeToLastSessionDateTime()
    {
        StopRoutine(_streakCountDownRoutine);
        // An inactive tab gets no countdown. After its return, the next hub update with a streak
        // above zero starts one.
        _streakCountDownRoutine = Object.IsActiveInHierarchy ? StartRoutine(co_UpdateStreakCountdownTimer()) : null;
    }

    private IEnumerator<Wait> co_UpdateStreakCountdownTimer()
    {
        // The time left is read from the clock on each pass rather than counted down here, so late
        // ticks do not add up to an error. From 3 seconds it shows 3, 2 and 1, then leaves the
        // loop at 0; if time is already up, it goes straight to the steps below.
        while (WorkoutClock.SecondsRemainingInStreak() is >= 1 and var seconds)
        {
            rewardSectionController.UpdateStreakCountDownForSecondsRemaining(seconds);
            yield return Wait.Seconds(1);
        }

        rewardSectionController.SetupRewardTileButtons(streakActive: false);
        GameEvents.Send(ScreenEvents.RefreshGiftBoxes);
        CheckForBeginOnboardingCharacterSequence();
        // Clears the figure at once rather than waiting for the hub's answer to the request below.
        mainStatItemsController.SetStreakValue(0, waitingForData: false);

        // The tile and the info box go by the profile, which still has the streak.
        Hub.CheckForDataUpdates();
    }
}
