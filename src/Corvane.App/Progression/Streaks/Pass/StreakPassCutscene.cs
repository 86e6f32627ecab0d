/*
 * Plays the few seconds that follow the spending of a pass: a shield grows in, the hours climb and
 * the overlay goes away. Play switches the object on and runs Animation, which sets the starting
 * time, starts CountHours alongside itself, waits for it and ends in TurnOffCutscene. The starting
 * time in _streakTimer stays fixed while the count reads it.
 */
namespace Corvane.MobileApp;

/// <summary>The pass's cutscene: the hours left climb by the pass's 78 hours, then the page shows the new state.</summary>
public sealed class StreakPassCutscene : Component
{
    private const float EntrySeconds = 0.6f;
    private const float StepSeconds = 0.02f;
    private const float HoldSeconds = 1.2f;

    public required Label cutsceneHourLabel;
    public required SceneObject shield;

    private int _streakTimer;

    /// <summary>The cutscene's animation: it calls the three steps at their moments.</summary>
    public void Play()
    {
        Object.SetActive(true);
        StartRoutine(Animation());
    }

    public void UpdateStreakTimeLabel()
    {
        // Starts from the pass's bare 78 hours, not from the record's window, which
        // ActivateStreakPass has already raised. A last workout 50 hours ago gives 100800 s, shown
        // as 28h, and the count then ends at 106h.
        _streakTimer = (int)((StreakPassController.PassIncreaseHours * 3600.0)
            - (Time.LocalNow - ServerDataManager.Required.GamesparksMostRecentSessionTime()).TotalSeconds);
        cutsceneHourLabel.Text = StreakPassController.GetTimeInString(_streakTimer);
    }

    public void AnimateHourLabel() => StartRoutine(CountHours());

    public void TurnOffCutscene()
    {
        Object.SetActive(false);
        StreakPassController.Instance?.RefreshData();
    }

    public string GetStreakTimeWithModifiedHour(int addFakeHoursForAnimation)
    {
        // The hours come from the fixed start plus the step, the minutes and seconds from the live
        // timer, so they keep running during the count.
        var timer = TimeSpan.FromSeconds(_streakTimer);
        var live = TimeSpan.FromSeconds(StreakPassController.Required.GetStreakTimer());
        return (timer.TotalHours != 0 ? $"{Math.Floor(addFakeHoursForAnimation + (float)timer.TotalHours)}h " : "")
            + (live.TotalMinutes != 0 ? $"{Math.Abs(live.Minutes)}m " : "--")
            + (live.TotalSeconds != 0 ? $"{Math.Abs(live.Seconds)}s " : "--");
    }

    private IEnumerator<Wait> Animation()
    {
        shield.LocalScale = Vector3.Zero;
        shield.TweenScale(1, EntrySeconds).WithEase(Ease.OutBack);
        UpdateStreakTimeLabel();
        yield return Wait.Seconds(EntrySeconds);
        AnimateHourLabel();
        // The count takes 78 steps of 0.02 s, 1.56 s in all, and its last value then stands for
        // 1.2 s.
        yield return Wait.Seconds((StreakPassController.PassIncreaseHours * StepSeconds) + HoldSeconds);
        TurnOffCutscene();
    }

    private IEnumerator<Wait> CountHours()
    {
        for (var i = 1; i <= StreakPassController.PassIncreaseHours; i++)
        {
            yield return Wait.Seconds(StepSeconds);
            cutsceneHourLabel.Text = GetStreakTimeWithModifiedHour(i);
        }
    }
}
