/*
 * Lays out a reward tile as a streak reward or as a plain message. SetupAsStreakReward shows
 * either a countdown or the reason there is no streak, then sets the lower button and the lock,
 * and leaves the picture to ShowReward. The message layout comes from SetCheckBackLaterMessage,
 * which ExplainMissingStreak calls first and then adjusts.
 */
namespace Corvane.MobileApp;

/// <summary>A reward item of the older reward section.</summary>
public sealed class HomeScreenRewardItemController(RewardTileFace face) : RewardTile(face)
{
    private const string StreakTitle = "Streak Reward";
    private const float ChestScale = 0.75f;

    public required CanvasGroup canvasGroup;

    /// <summary>Holds the pictures.</summary>
    public required SceneObject subImageList;

    public required Label ScheduleWorkoutText;
    public required Label lowerButtonValue;
    public required Image lowerButtonIcon;
    public required Image itemImageBackground;

    public bool isStreakReward { get; set; }

    public void SetupAsStreakReward(bool streakActive, StreakRewardType nextRewardType, bool locked)
    {
        isStreakReward = true;
        // Reset first, because ShowReward sets it again only when it finds a picture, and to that
        // picture's index only if the reward is unlocked.
        highlightIndex = NoPicture;
        rewardItemType = streakActive ? RewardItemType.RewardStreakAvailable : RewardItemType.RewardStreakUnavailable;
        if (streakActive)
        {
            titleText.Text = StreakTitle;
            smallLowerLabel.Text = "Streak expires in";
            // Zero is only a starting value; the section passes the seconds remaining to its first
            // item through UpdateStreakCountDownForSecondsRemaining.
            SetCountDownTimer(0, 0, 0);
        }
        else
        {
            ExplainMissingStreak();
        }

        (lowerButtonTitle.Text, lowerButtonTitle.HorizontalAlign) = ("Tap to View", Align.Center);
        lowerButtonValue.Text = "";
        lowerButtonIcon.Enabled = false;
        // With no next reward there is nothing to lock, so the icon stays off even when locked is
        // true.
        lockedIcon.Object.SetActive(locked && nextRewardType != StreakRewardType.None);
        if (nextRewardType != StreakRewardType.None)
        {
            ShowReward(SubImagesIndexForStreakRewardType(nextRewardType), locked);
        }
    }

    public void SetCheckBackLaterMessage(string titleMessage, string mainMessage)
    {
        (titleText.Text, titleText.FontSize, titleText.Object.Y) = (titleMessage, 12, -31);
        (mainLowerLabel.Text, mainLowerLabel.Weight, mainLowerLabel.Object.Y) = (mainMessage, FontWeight.Regular, -69);
        smallLowerLabel.Text = "";
        clockIcon.Object.SetActive(false);
        itemImageBackground.Object.SetActive(false);
    }

    private void ExplainMissingStreak()
    {
        // The comparison with false matters: without a tutorial manager the result is null, and
        // the expired message is chosen.
        SetCheckBackLaterMessage(StreakTitle, TutorialOnboardingManager.SharedInstance?.StreaksShouldBeUnlocked() == false
            ? "Streak Locked until onboarding has been started."
            : "Your streak has expired, go work out to reactivate it!");
        // These must follow the call above, which sets the heights to -31 and -69 and would
        // overwrite them.
        titleText.Object.Y = -24;
        mainLowerLabel.Object.Y = -59;
        mainLowerLabel.Object.Size = new Vector2(96, 51);
    }

    private void ShowReward(int index, bool locked)
    {
        // An index outside the list gives null, which fails the pattern, so no picture is shown
        // and no highlight is set.
        if (subImages.ElementAtOrDefault(index) is not { Object: var picture })
        {
            return;
        }

        picture.SetActive(true);
        highlightIndex = locked ? NoPicture : index;
        if (index <= (int)Rarity.Heroic)
        {
            (picture.Scale, picture.AnchoredPosition) = (ChestScale, Vector2.Zero);
        }
    }
}
