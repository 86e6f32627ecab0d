namespace Corvane.MobileApp;

// The developer date: a wall-clock reading that stands in for the present, here and in requests to the server.
public sealed partial class TeamSeasonQuestTimer
{
    public const long NoOverride = -1;

    private static readonly TimeSpan LeadBeforeRaid = new(hours: 1, minutes: 0, seconds: 5);

    public bool overrideCurrentTime;
    public int overrideYear;
    public int overrideMonth;
    public int overrideDay;
    public int overrideHour;
    public int overrideMinute;
    public int overrideSecond;

    /// <summary>The override that the whole app follows, which is that of the team screens' timer.</summary>
    public static long GetAppOverrideTimestamp() =>
        TeamViewController.Instance?.teamSeasonQuestTimer?.GetOverrideTimestamp() ?? NoOverride;

    /// <summary>Whole seconds since 1970 of the date's clock reading, taken as if it were UTC.</summary>
    public static long GetTimeStampAsLong(DateTime date) => (date - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The override in Unix seconds, or <see cref="NoOverride"/>.</summary>
    public long GetOverrideTimestamp()
    {
        if (ReadOverride() is not { } forced)
        {
            return NoOverride;
        }

        _now = forced;
        return GetTimeStampAsLong(forced);
    }

    /// <summary>Moves the override. A day outside the month carries into the neighbouring one.</summary>
    public void AddDaysToOverride(int days) => overrideDay += days;

    public void SetTimerToNow()
    {
        StoreOverride(MountainNow());
        overrideCurrentTime = true;
    }

    public void SetTimerToRightBeforeStart()
    {
        StoreOverride(StartOfMonth(_now, 1) - RaidLength - LeadBeforeRaid);
        overrideCurrentTime = true;
    }

    private DateTime? ReadOverride()
    {
        if (CRVNDebugSettings.IsDevDateAndTime)
        {
            StoreOverride(CRVNDebugSettings.DevDateAndTime);
        }
        else if (!overrideCurrentTime)
        {
            return null;
        }

        return new DateTime(overrideYear, overrideMonth, 1)
            + new TimeSpan(overrideDay - 1, overrideHour, overrideMinute, overrideSecond);
    }

    private void StoreOverride(DateTime date)
    {
        (overrideYear, overrideMonth, overrideDay) = date;
        (overrideHour, overrideMinute, overrideSecond) = (date.Hour, date.Minute, date.Second);
    }
}
