/*
 * Draws the streak tile from the streak's state and its next reward. SetupAsStreakReward is the
 * entry point: it records the state, resets the glows, writes either the countdown or the reason
 * why there is no streak, and then draws the reward. Between setups OneSecondEvent rewrites just
 * the countdown, guided by the recorded rewardItemType; the warning, the picture and the button
 * wait for the next setup.
 */
namespace Corvane.MobileApp;

/// <summary>The tile that shows the streak's next reward and how long the streak still lasts.</summary>
public sealed class StreakRewardBoxView(RewardTileFace face) : BoxRewardViewController(face)
{
    private const string Title = "Streak Reward";
    /// <summary>
    /// Seven hours, or 25,200 seconds. The comparison is strict, so the warning begins with 25,199
    /// left.
    /// </summary>
    private const int WarningSeconds = 7 * 3600;
    private const float LockedAlpha = 0.5f;

    public required SceneObject streakWarningGlow;
    public required SceneObject streakReparableGlow;
    public required CanvasGroupFadePulseAnimation streakWarningGlowPulse;
    public required ImageGrowPulseAnimation streakWarningTimerPulse;
    public required ImageGrowPulseAnimation rewardPulse;
    public required CanvasGroup rewardCanvasGroup;

    /// <summary>
    /// Setup runs at each refresh; without this flag every run would subscribe the tick once more.
    /// </summary>
    private bool registered;

    public void SetupAsStreakReward(bool streakActive, StreakRewardType nextRewardType, bool locked)
    {
        if (!registered)
        {
            registered = true;
            GlobalClock.Required.oneSecondRegister += OneSecondEvent;
        }

        rewardItemType = streakActive ? RewardItemType.RewardStreakAvailable : RewardItemType.RewardStreakUnavailable;
        ToggleStreakExpiringWarning(streakActive && WorkoutClock.SecondsRemainingInStreak() < WarningSeconds);
        // Has to come before the branch below, which may switch the repair glow on again.
        ToggleStreakExpiredReparable(false);
        if (streakActive)
        {
            // The button shows only until the next streak award has been claimed.
            SetTimerMessage(Title, !ServerDataManager.Required.NextStreakAwardHasBeenClaimed());
            smallLowerLabel.Text = "Streak expires in";
            UpdateStreakCountDownForSecondsRemaining(WorkoutClock.SecondsRemainingInStreak());
        }
        else
        {
            ExplainMissingStreak();
        }

        ShowNextReward(streakActive ? nextRewardType : StreakRewardType.None, locked);
    }

    public void ToggleStreakExpiringWarning(bool on)
    {
        streakWarningGlow.SetActive(on);
        streakWarningGlowPulse.Enabled = true;
        streakWarningTimerPulse.Enabled = on;
    }

    public void ToggleStreakExpiredReparable(bool on) => streakReparableGlow.SetActive(on);

    private void OneSecondEvent()
    {
        // At zero the last text stays until the next setup. Hours do not roll over into days:
        // 90,000 seconds reads "25hr 00min".
        if (rewardItemType == RewardItemType.RewardStreakAvailable
            && WorkoutClock.SecondsRemainingInStreak() is > 0 and var seconds)
        {
            UpdateStreakCountDownForSecondsRemaining(seconds);
        }
    }

    private void ExplainMissingStreak()
    {
        // Without a tutorial manager the comparison with false fails, so the streak counts as
        // expired, not locked.
        if (TutorialOnboardingManager.SharedInstance?.StreaksShouldBeUnlocked() == false)
        {
            SetCheckBackLaterMessage(Title, "Streak locked until onboarding has been started.");
        }
        else if (StreakPassController.Instance?.CanUseStreakPass() == true)
        {
            SetCheckBackLaterMessage(Title, "Your streak has expired! Repair now with a Streak Pass!");
            ToggleStreakExpiredReparable(true);
        }
        else
        {
            SetCheckBackLaterMessage(Title, "Your streak has expired, go work out to start a new streak!");
        }
    }

    private void ShowNextReward(StreakRewardType reward, bool locked)
    {
        // None is kept away from the picture lookup, which would log an error for it, and never
        // counts as locked.
        var hasReward = reward != StreakRewardType.None;
        var isLocked = hasReward && locked;
        var picture = hasReward ? SubImagesIndexForStreakRewardType(reward) : NoPicture;

        ShowOnlySubImage(picture);
        // A locked reward keeps its picture, at half alpha under the lock, but NoPicture here
        // turns the pulsing highlight off.
        highlightIndex = isLocked ? NoPicture : picture;
        lockedIcon.Object.SetActive(isLocked);
        rewardPulse.Enabled = !isLocked;
        rewardCanvasGroup.Alpha = isLocked ? LockedAlpha : 1;
        ToggleRewardClaimBackgrounds(hasReward && !locked);
    }
}
