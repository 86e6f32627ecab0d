/*
 * Runs the daily gift on one reward item, which Add must supply before the other methods are used,
 * as Item throws without it. If she has not worked out recently, the item leads to the scheduler.
 * Otherwise the server's answer starts CountDown, which rewrites the time each second and at the
 * end makes the button grow and accept presses. After a claim, the reward section calls
 * RewardHasBeenClaimed to fetch a new time, or RewardHasNotBeenClaimed to bring the button back.
 */
namespace Corvane.MobileApp;

/// <summary>
/// Drives an item of the older reward section as the daily gift: a countdown, an open button or a link to the
/// scheduler.
/// </summary>
public sealed class HomeScreenTimer : Singleton<HomeScreenTimer>
{
    private const float ButtonSeconds = 0.2f;
    private const float MoveSeconds = 0.35f;
    private const float GrownScale = 1.25f;
    private const float RaisedY = 9.669998f;

    public required TabNavigationController tabNavigationController;
    public TabBarButton? scheduleButton;

    private HomeScreenRewardItemController? item;
    private Routine? _countDown;

    private HomeScreenRewardItemController Item => item ?? throw new InvalidOperationException("The timer was given no item.");

    public void Add(HomeScreenRewardItemController item)
    {
        this.item = item;
        MoveItemsToCenter();
        FadeTextAndClock(0);
        // Stays off until SetNotWorkedOut or the end of a countdown turns it on; an error reply
        // leaves it off.
        item.rewardItemButton.Interactable = false;
        if (!WorkoutClock.WorkedOutRecently)
        {
            SetNotWorkedOut();
            return;
        }

        AskServer(reply =>
        {
            if (reply.hasError)
            {
                DebugKit.LogError($"ERROR: {reply.Error} SHOW CHECK BACK LATER", "default");
            }
            else
            {
                // A claimable gift passes zero, so CountDown skips its loop and goes straight to
                // the open button.
                RestartCountDown(reply.Data.Claimable ? 0 : reply.Data.TimeUntilMidnight);
            }
        });
    }

    public void RewardHasBeenClaimed(Action<bool> refreshed) => Refresh(refreshed);

    /// <summary><paramref name="refreshed"/> hears true after a failure too.</summary>
    public void Refresh(Action<bool> refreshed)
    {
        Item.mainLowerLabel.Text = "";
        AskServer(reply =>
        {
            if (!reply.hasError)
            {
                RestartCountDown(reply.Data.TimeUntilMidnight);
                Item.smallLowerLabel.Object.SetActive(true);
                Item.clockIcon.Object.SetActive(true);
                ShrinkButton();
            }

            refreshed(true);
        });
    }

    public void RewardHasNotBeenClaimed()
    {
        GrowButton();
        Item.rewardItemButton.Interactable = true;
    }

    public IEnumerator<Wait> CountDown(double timeLeft)
    {
        // Below one second the text is not faded in and the pictures are not moved, so a claimable
        // gift keeps the centred layout from Add.
        if (timeLeft >= 1)
        {
            FadeTextAndClock(1);
            MoveItemsAwayFromCenter();
        }

        // A fraction costs a full extra second: 2.5 gives passes at 2.5, 1.5 and 0.5, and so lasts
        // three seconds.
        for (; timeLeft > 0; timeLeft--)
        {
            var left = TimeSpan.FromSeconds(timeLeft);
            Item.rewardItemButton.Interactable = false;
            // Total hours are used so that a day or more does not wrap: 90061 seconds reads
            // 25h01m01s.
            Item.mainLowerLabel.Text = $"{(int)left.TotalHours}h{left.Minutes:D2}m{left.Seconds:D2}s";
            yield return Wait.Seconds(1);
        }

        // Starts a chain: the item swells to 1.25, then Shrink brings it back to 1 and calls
        // GrowButton to reveal the lower button.
        Grow();
        FadeTextAndClock(0);
        Item.rewardItemButton.Interactable = true;
        // Removing the handler first keeps it subscribed once, however many countdowns finish;
        // removing an absent one does nothing.
        Item.rewardItemButton.Clicked -= Clicked;
        Item.rewardItemButton.Clicked += Clicked;
    }

    public void SetNotWorkedOut()
    {
        foreach (var part in (Graphic[])[Item.clockIcon, Item.smallLowerLabel, Item.mainLowerLabel, Item.itemImageBackground])
        {
            part.Object.SetActive(false);
        }

        Item.ScheduleWorkoutText.Object.SetActive(true);
        // Cleared first, so that calling this again does not add GoToScheduler twice.
        Item.rewardItemButton.RemoveListeners();
        Item.rewardItemButton.Clicked += GoToScheduler;
        Item.rewardItemButton.Interactable = true;
    }

    public void GoToScheduler()
    {
        tabNavigationController.UserPressedTabButton(scheduleButton);
        GameEvents.Send(ScreenEvents.ShowScheduler);
    }

    public void AssignChestIcon() => Item.SetIconForRarity(RewardTile.GiftPicture);

    public void Clicked()
    {
        Item.rewardItemButton.Interactable = false;
        ShrinkButton();
    }

    public void GrowButton()
    {
        Item.lowerButtonIcon.Object.SetActive(false);
        Item.lowerButtonValue.Object.SetActive(false);
        Item.lowerButtonTitle.Text = "    Tap to Open";
        // Starts from zero so that the tween to 1 shows as growth, even if the button was already
        // at full size.
        Item.lowerButtonTransform.Scale = 0;
        Item.lowerButtonTransform.SetActive(true);
        Rescale(Item.lowerButtonTransform, 1, ButtonSeconds);
        MoveItemsToCenter();
    }

    public void ShrinkButton()
    {
        MoveItemsAwayFromCenter();
        Rescale(Item.lowerButtonTransform, 0, ButtonSeconds);
    }

    public void Grow() => Rescale(Item.rewardItemButton.Object, GrownScale, ButtonSeconds).OnComplete(Shrink);

    public void Shrink()
    {
        GrowButton();
        Rescale(Item.rewardItemButton.Object, 1, ButtonSeconds);
    }

    public void MoveItemsToCenter() => MoveItems(0, GrownScale);

    public void MoveItemsAwayFromCenter() => MoveItems(RaisedY, 1);

    private static Tween Rescale(SceneObject target, float scale, float seconds)
    {
        // Stops a running tween first, since growing and shrinking may follow closely and would
        // pull the scale in opposite directions.
        target.KillTweens();
        return target.TweenScale(scale, seconds);
    }

    private void AskServer(Action<ModelDataResponse<RewardGetModel>> answered)
    {
        AssignChestIcon();
        APIManager.Required.GetDailyReward(DateTimeGeoUtility.GetUTCOffset(), answered);
    }

    private void RestartCountDown(double seconds)
    {
        // Two countdowns at once would both write the label, so the earlier one is stopped before
        // a new one starts.
        StopRoutine(_countDown);
        _countDown = StartRoutine(CountDown(seconds));
    }

    private void MoveItems(float y, float scale)
    {
        foreach (var part in (SceneObject[])[Item.subImageList, Item.itemImageBackground.Object])
        {
            // Has to come before the move, because Rescale kills the part's tweens and would stop
            // a move already started.
            Rescale(part, scale, MoveSeconds);
            part.TweenAnchoredPosition(new Vector2(0, y), MoveSeconds);
        }
    }

    private void FadeTextAndClock(float alpha)
    {
        // Switched on even for a fade to zero, as the clock may have been deactivated; in Add,
        // SetNotWorkedOut runs later and hides it again.
        Item.clockIcon.Object.SetActive(true);
        foreach (var part in (Graphic[])[Item.smallLowerLabel, Item.mainLowerLabel, Item.clockIcon])
        {
            part.KillTweens();
            part.TweenAlpha(alpha, MoveSeconds);
        }
    }
}
