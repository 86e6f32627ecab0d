/*
 * Fades reward tiles in and opens what a pressed tile leads to. PressedRewardItemButton chooses
 * between the streak view, a gift claimed from the server and the workout chest, which a survey
 * may precede. Gift and chest both appear in the pop-up given to SetRewardPopUpController; before
 * that call, the steps that use the pop-up do nothing. The gift path also tells HomeScreenTimer
 * how the claim ended, so that it can restart its countdown or bring its button back.
 */
namespace Corvane.MobileApp;

/// <summary>The older reward section, through which the home tab fades the rewards in and clears their overlays.</summary>
public class HomeScreenRewardSectionController : Component
{
    private const float ItemStartScale = 1.15f;
    private const float ItemSeconds = 0.2f;
    private const float ItemInterval = 0.075f;

    public required CanvasGroup canvasGroup;
    public required StreakRewardPageViewController streakRewardPageController;
    public RateYourWorkoutModalViewController? rateYourWorkoutModalViewController;
    public List<HomeScreenRewardItemController> _rewardItems = [];

    private RewardPopUpViewController? _rewardPopUpViewViewController;

    /// <summary>
    /// The rarity is also cast to the chest's subtype, so the numeric values of the two enums have
    /// to correspond.
    /// </summary>
    public static ChestInformation GenerateChestFromModel(RewardClaimModel returns) =>
        new(ChestInformation.ChestRewardType.StoreBoxItem)
        {
            chestInfo = returns.ChestReward,
            chestObject = new Chest { rarity = returns.ChestRarity, chestSubType = (Chest.ChestSubType)returns.ChestRarity },
        };

    /// <summary>
    /// The tutorial's override wins. The server's chest is asked for only when there is no tutorial
    /// manager or no override, and the result is null when neither has one.
    /// </summary>
    public static ChestInformation? CurrentWorkoutChest() =>
        TutorialOnboardingManager.SharedInstance?.DataOverrideForWorkoutChest()
            ?? ServerDataManager.Required.AvailableEndSessionWorkoutChest();

    /// <summary>
    /// Sets the same pop-up here and on the streak page, so the two cannot end up with different
    /// ones.
    /// </summary>
    public void SetRewardPopUpController(RewardPopUpViewController popUp) =>
        streakRewardPageController.rewardPopUpViewController = _rewardPopUpViewViewController = popUp;

    /// <summary>This section makes no tiles: the reward row does, on <see cref="ScreenEvents.RefreshGiftBoxes"/>.</summary>
    public void SetupRewardTileButtons(bool streakActive) { }

    public IEnumerator<Wait> co_AnimateInRewardItems()
    {
        if (_rewardItems.Count == 0)
        {
            SetupRewardTileButtons(WorkoutClock.CurrentStreak > 0);
        }

        // The tiles turn transparent before the section itself becomes visible, so that none
        // flashes up ahead of its fade.
        _rewardItems.ForEach(item => item.canvasGroup.Alpha = 0);
        canvasGroup.Alpha = 1;
        foreach (var item in _rewardItems)
        {
            item.Object.Scale = ItemStartScale;
            item.Object.TweenScale(1, ItemSeconds).WithEase(Ease.InSine);
            item.canvasGroup.TweenAlpha(1, ItemSeconds);
            // The wait is shorter than a tween, so the tiles overlap: three of them start at about
            // 0, 0.075 and 0.15 seconds, and the last is done at about 0.35.
            yield return Wait.Seconds(ItemInterval);
        }
    }

    /// <summary>The tiles, shown at once where they cannot be animated in.</summary>
    public void ShowRewardItems()
    {
        if (_rewardItems.Count == 0)
        {
            SetupRewardTileButtons(WorkoutClock.CurrentStreak > 0);
        }

        canvasGroup.Alpha = 1;
        foreach (var item in _rewardItems)
        {
            // A tween still running from the animated entrance would overwrite the final values,
            // so both are stopped first.
            item.Object.KillTweens();
            item.canvasGroup.KillTweens();
            (item.Object.Scale, item.canvasGroup.Alpha) = (1, 1);
        }
    }

    public void PressedRewardItemButton(HomeScreenRewardItemController? rewardItem)
    {
        // The order counts: a streak tile is caught by its flag before its type is looked at, or
        // it would reach the last case and open the workout chest. An unavailable gift matches no
        // case, so its press does nothing.
        switch (rewardItem)
        {
            case null: Log.Error("rewardItem is null"); break;
            case { isStreakReward: true }: MainViews.Streak.Show(); break;
            case { rewardItemType: RewardItemType.FreeGiftAvailable }: ClaimGift(rewardItem); break;
            case { rewardItemType: not RewardItemType.FreeGiftUnavailable }: OpenWorkoutChestAfterSurvey(rewardItem); break;
        }
    }

    public void HideAnyOverlayViews() => MainViews.HideOverlays(_rewardPopUpViewViewController);

    public void StreakValueDidChange() => HideAnyOverlayViews();

    public void EnsureAllRewardItemsVisible() => _rewardItems.ForEach(item => item.canvasGroup.Alpha = 1);

    /// <summary>
    /// Only the first tile gets the time; an empty list is passed over.
    /// </summary>
    public void UpdateStreakCountDownForSecondsRemaining(int secondsRemaining) =>
        _rewardItems.FirstOrDefault()?.UpdateStreakCountDownForSecondsRemaining(secondsRemaining);

    private void ClaimGift(HomeScreenRewardItemController item)
    {
        if (!WorkoutClock.WorkedOutRecently)
        {
            return;
        }

        // Disabled until the reply, so that a second press cannot send a second claim. A failure
        // enables it again at once, while a success leaves that to the callback given to the
        // timer.
        item.rewardItemButton.Interactable = false;
        _rewardPopUpViewViewController?.SetRewardCost(item.rewardGemCost, 0);
        APIManager.Required.ClaimDailyReward(reply =>
        {
            if (reply.hasError)
            {
                HomeScreenTimer.Instance?.RewardHasNotBeenClaimed();
                item.rewardItemButton.Interactable = true;
                Log.Error($"ERROR: {reply.Error}");
                return;
            }

            _rewardPopUpViewViewController?.AnimateIn(GenerateChestFromModel(reply.Data));
            HomeScreenTimer.Instance?.RewardHasBeenClaimed(_ => item.rewardItemButton.Interactable = true);
        });
    }

    private void OpenWorkoutChestAfterSurvey(HomeScreenRewardItemController item)
    {
        var modal = rateYourWorkoutModalViewController ?? RateYourWorkoutListener.Instance?.rateYourWorkoutModalViewController;
        // The survey is shown only when there is both a survey and a modal to hold it; otherwise
        // the chest opens straight away.
        if (ServerDataManager.Required.GetSurveyInfo() is { } survey && modal is not null)
        {
            modal.SetupForSurveyData(survey, Open, null);
            modal.AnimateIn();
        }
        else
        {
            Open();
        }

        void Open()
        {
            // The chest is looked up when it is about to open, not at the press, so the answer is
            // current after a survey. With no chest, nothing opens.
            if (CurrentWorkoutChest() is { } chest)
            {
                _rewardPopUpViewViewController?.SetRewardCost(item.rewardGemCost, 0);
                _rewardPopUpViewViewController?.AnimateIn(chest);
            }
        }
    }
}
