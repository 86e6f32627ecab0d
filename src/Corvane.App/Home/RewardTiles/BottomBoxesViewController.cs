/*
 * Keeps the reward row current and opens a chest or a page when a tile is tapped. UpdateBoxesView
 * is the full refresh: it works out the streak and chest state, pushes it into those views, and
 * has the gift and team tiles refresh themselves. A tap on the workout tile reads the view's state
 * back, takes the chest through CurrentWorkoutChest and hands it to the pop-up with
 * UpdateBoxesView as callback. CurrentWorkoutChest also changes previousTutorialChest, so one call
 * can alter what the next returns. OnCreate has to run before team tiles take part in a refresh.
 */
namespace Corvane.MobileApp;

/// <summary>The row of reward tiles: it keeps them current and answers their taps.</summary>
public sealed partial class BottomBoxesViewController : Singleton<BottomBoxesViewController>
{
    private const int TutorialChestCoins = 5000;

    public required StreakRewardBoxView streakView;
    public required FreeGiftBoxView giftView;
    public required WorkoutChestBoxView workoutView;
    public required StreakRewardPageViewController streakRewardPageController;
    public required RewardPopUpViewController rewardPopUpViewViewController;
    public required SceneObject containerToAllTeamRewardChestBoxView;

    private List<TeamRewardChestBoxView> _allTeamRewardChestBoxView = [];
    /// <summary>
    /// The scripted chest that the last read returned. While it is set, a read that finds no
    /// scripted chest returns null and clears it.
    /// </summary>
    private ChestInformation? previousTutorialChest;

    private static ServerDataManager Hub => ServerDataManager.Required;

    private static TutorialOnboardingManager? Tutorial => TutorialOnboardingManager.SharedInstance;

    public void UpdateBoxesView()
    {
        SetupStreakReward(WorkoutClock.CurrentStreak > 0);
        SetupGiftReward();
        SetupWorkout();
        _allTeamRewardChestBoxView.ForEach(tile => tile.CheckStateAndUpdate());
    }

    public void SetupStreakReward(bool streakActive)
    {
        // With an active streak, None leads to the locked type being shown instead, and
        // HaveUnlockedMaximum decides whether it looks locked. Without a streak the server data is
        // not asked and the view gets None.
        var next = streakActive ? Hub.NextStreakRewardType() : StreakRewardType.None;
        var locked = false;
        if (streakActive && next == StreakRewardType.None)
        {
            (next, locked) = (Hub.NextLockedStreakRewardType(), Hub.HaveUnlockedMaximum());
        }

        streakView.SetupAsStreakReward(streakActive, next, locked);
        Tutorial?.RegisterOnboardingAssociatedUIItem(streakView.Object,
            OnboardingAssocaitedUIItemType.HomeScreenChestStreakReward);
    }

    public void SetupGiftReward()
    {
        giftView.RefreshGiftView();
        Tutorial?.RegisterOnboardingAssociatedUIItem(giftView.Object, OnboardingAssocaitedUIItemType.HomeScreenChestFreeGift);
    }

    public void SetupWorkout()
    {
        // One read serves both the test and the view, because a second call could return a
        // different chest.
        if (CurrentWorkoutChest() is { } chest)
        {
            workoutView.SetupAsWorkOutChest(Hub.UserArenaTier(), chest);
        }
        else if (Hub.WorkoutChestReadFailed)
        {
            workoutView.SetupAsWorkoutChestNotLoaded();
        }
        else
        {
            SetWorkoutEmpty();
        }
    }

    public void SetWorkoutEmpty() => workoutView.SetupAsEmptyWorkoutChest();

    /// <summary>
    /// Both holders get the same pop-up, so the streak page and the workout chest never open
    /// different ones.
    /// </summary>
    public void SetRewardPopUpController(RewardPopUpViewController c) =>
        streakRewardPageController.rewardPopUpViewController = rewardPopUpViewViewController = c;

    public void OnClickButtonStreakReward() => MainViews.Streak.Show();

    public void OnClickButtonWorkout()
    {
        // The chest is taken before the opening is reported: a lesson's chest is spent once its opening has begun.
        var chest = workoutView.rewardItemType == RewardItemType.WorkoutChestAvailable ? CurrentWorkoutChest() : null;
        Tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.ChestOpenDidBegin);
        DebugManager.Instance?.ConsoleLog($"Workout tile tapped in state {workoutView.rewardItemType}");
        // A tap on a tile without a waiting chest has been reported by now, but opens nothing.
        if (chest is null)
        {
            return;
        }

        // A workout whose results were seen through keeps its survey on the server until it is answered or declined,
        // also across a quit: the survey is asked first, and the chest opens once it is submitted.
        if (chest.rewardType != ChestInformation.ChestRewardType.TutorialPreCreated && Hub.GetSurveyInfo() is { } survey
            && RateYourWorkoutListener.Instance?.rateYourWorkoutModalViewController is { } modal)
        {
            // The callback captures this chest, so a refresh during the survey does not change
            // which one opens.
            modal.SetupForSurveyData(survey, () => Open(chest), null);
            modal.AnimateIn();
            return;
        }

        Open(chest);
    }

    /// <summary>
    /// Opens the current chest directly, without the tile's state check, the tutorial event or the
    /// survey.
    /// </summary>
    public void OpenWorkoutChestBox()
    {
        if (CurrentWorkoutChest() is { } chest)
        {
            Open(chest);
        }
    }

    private void Open(ChestInformation chest)
    {
        // The price comes from the tile's view, not from the chest.
        rewardPopUpViewViewController.SetRewardCost(workoutView.rewardGemCost, 0);
        rewardPopUpViewViewController.AnimateIn(chest, UpdateBoxesView);
    }

    /// <summary>The tutorial's chest while it has one, else the server's. Between the two the slot is empty once.</summary>
    public ChestInformation? CurrentWorkoutChest()
    {
        if (Tutorial is { ShowingOnboSeven: true } tutorial && tutorial.correctPhase())
        {
            return new ChestInformation(ChestInformation.ChestRewardType.TutorialPreCreated)
            {
                chestObject = new Chest
                {
                    rarity = (float)Rarity.Common,
                    chestSubType = Chest.ChestSubType.CoinChest,
                    chestSecondaryAmountValue = TutorialChestCoins,
                },
            };
        }

        // For example, a scripted chest is returned and remembered; when the script then gives
        // null, that null is returned and remembered; the read after it finds both null and asks
        // the server.
        var scripted = Tutorial?.DataOverrideForWorkoutChest();
        return scripted is null && previousTutorialChest is null
            ? Hub.AvailableEndSessionWorkoutChest()
            : previousTutorialChest = scripted;
    }

    /// <summary>
    /// Skips the one empty read, so the next read without a scripted chest goes to the server.
    /// </summary>
    public void RemovePreviousTutorialChest() => previousTutorialChest = null;

    public void HideAnyOverlayViews() => MainViews.HideOverlays(rewardPopUpViewViewController);

    public void StreakValueDidChange() => HideAnyOverlayViews();

    protected override void OnCreate()
    {
        Instance = this;
        ChestRewardJournal.Instance?.ClaimSettled += UpdateBoxesView;
        // Gathered once from the container's direct children: a team tile added later is not
        // refreshed from here.
        _allTeamRewardChestBoxView =
            [.. containerToAllTeamRewardChestBoxView.Children.SelectMany(child => child.Components)
                .OfType<TeamRewardChestBoxView>()];
    }
}
