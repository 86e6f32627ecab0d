namespace Corvane.MobileApp;

/// <summary>
/// The clock of the monthly team rhythm: quest weeks, then an arena-raid week in the month's last seven days.
/// It counts down to the next change of phase and announces it.
/// </summary>
public sealed partial class TeamSeasonQuestTimer : Component
{
    public enum ArenaRaidStates { Preparation, Active }

    private static readonly TimeSpan RaidLength = TimeSpan.FromDays(7);
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);

    public Label? timerText;

    /// <summary>Further labels that show the same text.</summary>
    public Label?[] allTimerText = [];

    public string prefix = "";
    public string raidPrefix = "";

    /// <summary>Counts to the season's final raid week instead of this month's.</summary>
    public bool displaySeasonRaidTimer;

    public ArenaRaidStates startState;

    /// <summary>Shows <see cref="stringCustomTimeOver"/> in place of the countdown during the raid week.</summary>
    public bool useCustomTimeOverInsteadOfRaidPrefix;

    public string stringCustomTimeOver = "";

    /// <summary>Shows the right phase at once, not "0s", when <see cref="startState"/> does not match the date.</summary>
    public bool forceDoubleUpdateTimeRemainingOnInit;

    private ArenaRaidStates _seasonRaidState;
    private TimeSpan _timeLeft;
    private Routine? _ticking;
    private DateTime _now;
    private DateTime _raidEnd;
    private bool _raidEnded;

    public event Action<ArenaRaidStates>? OnArenaRaidStateChanged;

    /// <summary>The phase of the monthly raid.</summary>
    public ArenaRaidStates ArenaRaidState { get; private set; }

    private ArenaRaidStates Phase
    {
        get => displaySeasonRaidTimer ? _seasonRaidState : ArenaRaidState;
        set
        {
            if (displaySeasonRaidTimer)
            {
                _seasonRaidState = value;
            }
            else
            {
                ArenaRaidState = value;
            }
        }
    }

    public bool IsArenaRaidWeek(DateTime timeToCheck) => timeToCheck >= StartOfMonth(timeToCheck, 1) - RaidLength;

    /// <summary>Restarts the phase and the countdown.</summary>
    public void Init()
    {
        Phase = startState;
        SetTimeLeft();
        UpdateTimeRemaining();
        if (forceDoubleUpdateTimeRemainingOnInit)
        {
            UpdateTimeRemaining();
        }
    }

    protected override void OnCreate() => Init();

    protected override void OnEnable()
    {
        Init();
        _ticking = StartRoutine(UpdateTimer());
        SetTimeLeft();
        UpdateTimeRemaining();
    }

    protected override void OnDisable()
    {
        StopRoutine(_ticking);
        _ticking = null;
    }

    private static DateTime StartOfMonth(DateTime date, int monthsAhead) =>
        new DateTime(date.Year, date.Month, 1).AddMonths(monthsAhead);

    private static string FormatTimeLeft(TimeSpan left) => left switch
    {
        { Days: >= 1 } => $"{left.Days}d {left.Hours}h {left.Minutes}m {left.Seconds}s",
        { Hours: >= 1 } => $"{left.Hours}h {left.Minutes}m {left.Seconds}s",
        { Minutes: >= 1 } => $"{left.Minutes}m {left.Seconds}s",
        _ => $"{Math.Max(left.Seconds, 0)}s",
    };

    private IEnumerator<Wait> UpdateTimer()
    {
        while (true)
        {
            yield return Wait.Seconds((float)Tick.TotalSeconds);
            _timeLeft -= Tick;
            UpdateTimeRemaining();
        }
    }

    private void SetTimeLeft()
    {
        var deviceNow = DeviceNow();
        var forced = ReadOverride();
        var monthsAhead = displaySeasonRaidTimer
            ? SeasonMonthInfo.MonthsPerSeason + 1 - SeasonMonthInfo.WhatSeasonMonthIsIt(deviceNow).monthNumber
            : 1;

        _now = forced is { } date ? (_raidEnded ? StartOfMonth(date, 1) : date) : deviceNow;
        _raidEnd = StartOfMonth(_now, monthsAhead);
        _timeLeft = (Phase == ArenaRaidStates.Active ? _raidEnd : _raidEnd - RaidLength) - _now;
    }

    /// <summary>
    /// The present as the gyms' clock reads it. Raid weeks, like the season that the last one closes, turn at midnight
    /// in Mountain time wherever the device is, so that every countdown to one moment reads the same.
    /// </summary>
    public static DateTime MountainNow() => TimeManager.Instance?.ConvertToMountainTime(Time.UtcNow) ?? Time.UtcNow;

    // A raid week runs out up to a second early. Counting on from that last second would start the same raid again.
    private DateTime DeviceNow()
    {
        var now = MountainNow();
        return _raidEnded && (_raidEnd - now).Duration() < Tick ? _raidEnd : now;
    }

    private void UpdateTimeRemaining()
    {
        // A phase that has run out, as the quest weeks have when the clock restarts in a raid week, gives way before the
        // countdown is written: its "0s" would read as a phase that starts or ends now.
        if (_timeLeft < Tick)
        {
            FlipPhase();
        }

        var text = (Phase == ArenaRaidStates.Active ? raidPrefix : prefix) + FormatTimeLeft(_timeLeft);

        if (useCustomTimeOverInsteadOfRaidPrefix && ArenaRaidState == ArenaRaidStates.Active)
        {
            text = stringCustomTimeOver;
        }

        foreach (var label in allTimerText.Prepend(timerText).OfType<Label>())
        {
            label.Text = text;
        }
    }

    private void FlipPhase()
    {
        _raidEnded |= Phase == ArenaRaidStates.Active;
        Phase = Phase == ArenaRaidStates.Active ? ArenaRaidStates.Preparation : ArenaRaidStates.Active;
        OnArenaRaidStateChanged?.Invoke(Phase);
        SetTimeLeft();
    }
}
