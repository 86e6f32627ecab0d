namespace Corvane.MobileApp;

/// <summary>The tile of the daily free gift: claimable, counting down, or asking for a workout.</summary>
public sealed class FreeGiftBoxView(RewardTileFace face) : BoxRewardViewController(face)
{
    private const float WaitingAlpha = 0.5f;

    public required SceneObject clock;
    public required ImageGrowPulseAnimation pulseAnimation;
    public required CanvasGroup mysteryIconCanvasGroup;
    public required SceneObject rewardBackground;
    public required SceneObject rewardParticles;

    /// <summary>From the tap until the claim is answered or given up.</summary>
    public bool isOpenning;

    private Routine? _countDown;
    private int _latestRequest;

    /// <summary>Asks the server about today's gift. Only its answer makes the gift claimable.</summary>
    public void RefreshGiftView()
    {
        var request = ++_latestRequest;
        if (!WorkoutClock.WorkedOutRecently)
        {
            AskForWorkout();
            return;
        }

        SetIconForRarity(GiftPicture);
        APIManager.Required.GetDailyReward(DateTimeGeoUtility.GetUTCOffset(), reply =>
        {
            if (reply.hasError)
            {
                DebugKit.LogError($"ERROR: {reply.Error} SHOW CHECK BACK LATER", "default");
            }
            else if (request == _latestRequest && this.IsAlive())
            {
                ShowAnswer(reply.Data);
            }
        });
    }

    public void ActivateFreeGift() => Show(RewardItemType.FreeGiftAvailable);

    /// <summary>The waiting look, before the time to wait is known.</summary>
    public void ShowWaiting() => Show(RewardItemType.FreeGiftWorkoutAvailableTimer);

    /// <summary>At its end the gift waits for the next refresh to become claimable.</summary>
    public IEnumerator<Wait> CountDown(double fromWhat)
    {
        for (; fromWhat > 0; fromWhat--)
        {
            var left = TimeSpan.FromSeconds(fromWhat);
            mainLowerLabel.Text = $"{(int)left.TotalHours}h {left.Minutes:D2}m {left.Seconds:D2}s";
            smallLowerLabel.Text = "Unlocks In";
            yield return Wait.Seconds(1);
        }

        rewardItemButton.Interactable = true;
    }

    protected override void OnCreate()
    {
        // A refresh may come before the tile is first shown.
        if (rewardItemType == RewardItemType.None)
        {
            ShowWaiting();
        }
    }

    private void ShowAnswer(RewardGetModel gift)
    {
        // An opened gift whose claim has not landed yet is not offered again.
        if (ChestRewardJournal.Instance?.Owes(ChestClaim.DailyGift) == true)
        {
            ShowWaiting();
            return;
        }

        if (gift.Claimable)
        {
            ActivateFreeGift();
            return;
        }

        ShowWaiting();

        // Hosted elsewhere, so that it keeps counting while another tab shows.
        _countDown = Switchboard.Required.StartRoutine(CountDown(gift.TimeUntilMidnight));
    }

    private void AskForWorkout()
    {
        Show(RewardItemType.FreeGiftWorkoutUnavailable);
        TurnoffAllSubImage();
        centerLabel.Text = "You must complete a workout every 10 days to activate this bonus.\nSchedule one now!";
    }

    private void Show(RewardItemType state)
    {
        var claimable = state == RewardItemType.FreeGiftAvailable;
        StopRoutine(_countDown);
        rewardItemType = state;
        titleText.Text = "Free Gift";
        smallLowerLabel.Text = mainLowerLabel.Text = centerLabel.Text = "";
        clock.SetActive(true);
        clockIcon.Object.SetActive(state == RewardItemType.FreeGiftWorkoutAvailableTimer);
        rewardBackground.SetActive(claimable);
        rewardParticles.SetActive(claimable);
        lowerButtonTransform.SetActive(claimable);
        rewardItemButton.Interactable = pulseAnimation.Enabled = claimable;
        mysteryIconCanvasGroup.Alpha = claimable ? 1 : WaitingAlpha;
        ToggleRewardClaimBackgrounds(claimable);
    }
}
