namespace Corvane.Core.General;

/// <summary>
/// The clock of the game's calendar: days, quests and seasons turn in US Mountain time, the gyms' home zone,
/// wherever the device is. Timestamps are Unix seconds unless a member says otherwise.
/// </summary>
public sealed partial class TimeManager : Singleton<TimeManager>
{
    private const string MountainZoneId = "America/Denver";
    private const int MountainStandardHours = -7;
    private const int MountainDaylightHours = -6;

    /// <summary>Converts with the zone's own offsets instead of the two fixed ones.</summary>
    public bool useFindSystemTimeZoneById;

    /// <summary>The present in Mountain time, or the date that a developer has faked, as it stands.</summary>
    public DateTime GetNowInMountainTime()
    {
        long faked = TeamSeasonQuestTimer.GetAppOverrideTimestamp();
        return faked >= 0 ? DateTimeGeoUtility.DateTimeFromUnixTimestampSeconds(faked) : ConvertToMountainTime(Time.UtcNow);
    }

    /// <summary>
    /// The Mountain clock value of an instant. It keeps the input's kind, so that it can be compared with others.
    /// </summary>
    public DateTime ConvertToMountainTime(DateTime utcDateTime)
    {
        if (useFindSystemTimeZoneById)
        {
            return ConvertUtcToTimeZone(utcDateTime, MountainZoneId);
        }

        bool isSummer = IsInDaylightSavingTime(AsUtc(utcDateTime), MountainZoneId);
        return utcDateTime.AddHours(isSummer ? MountainDaylightHours : MountainStandardHours);
    }

    public DateTime ConvertToMountainTime(long unixTimestampInSeconds) =>
        ConvertToMountainTime(DateTimeGeoUtility.DateTimeFromUnixTimestampSeconds(unixTimestampInSeconds));

    public DateTime ConvertUtcToUserDeviceTimeZone(DateTime utcDateTime) => DateTimeGeoUtility.ToDeviceTime(utcDateTime);

    /// <summary>By the US rule, on the clock value: from March's second Sunday to November's first, at 02:00.</summary>
    public bool IsInDaylightSavingTime(DateTime dateTimeInADaylightSavingZone) =>
        dateTimeInADaylightSavingZone >= CalculateStartEndDate(dateTimeInADaylightSavingZone.Year, isStartingDate: true)
        && dateTimeInADaylightSavingZone < CalculateStartEndDate(dateTimeInADaylightSavingZone.Year, isStartingDate: false);

    /// <summary>By the zone's own rule for that instant; false for an unknown zone.</summary>
    public bool IsInDaylightSavingTime(DateTime dateTimeOfTimeZone, string timeZoneId) =>
        FindZone(timeZoneId)?.IsDaylightSavingTime(dateTimeOfTimeZone.ToUniversalTime()) ?? false;

    public bool IsInDaylightSavingTimeCurrentTimeZone() => DateTimeGeoUtility.IsDaylightSavingsTimeOfYear();

    public long GetNowInUnixTimeStamp() => DateTimeGeoUtility.GetCurrentUnixTimestampSeconds();

    /// <summary>The one operation here that takes milliseconds.</summary>
    public DateTime GetUtcDateTimeFromUnix(long unix) => DateTimeGeoUtility.DateTimeFromUnixTimestampMillis(unix);

    /// <summary>Negative once the timestamp has passed.</summary>
    public TimeSpan GetRemainingTime(long unixTimestamp, DateTime inCurrentTimeInUtc) =>
        DateTimeGeoUtility.DateTimeFromUnixTimestampSeconds(unixTimestamp) - inCurrentTimeInUtc;

    public string GetDaySuffix(int day) => day is 11 or 12 or 13 ? "th" : (day % 10) switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };

    private static DateTime AsUtc(DateTime value) => DateTime.SpecifyKind(value, DateTimeKind.Utc);

    private static DateTime ConvertUtcToTimeZone(DateTime utcDateTime, string timeZoneId) =>
        FindZone(timeZoneId) is { } zone ? TimeZoneInfo.ConvertTimeFromUtc(AsUtc(utcDateTime), zone) : utcDateTime;

    private static DateTime CalculateStartEndDate(int year, bool isStartingDate)
    {
        DateTime latest = isStartingDate ? new DateTime(year, 3, 14, 2, 0, 0) : new DateTime(year, 11, 7, 2, 0, 0);
        return DateTimeGeoUtility.DateTimeOfFirstPriorDayOfWeekOfDateTime(DayOfWeek.Sunday, latest);
    }

    private static TimeZoneInfo? FindZone(string timeZoneId)
    {
        try
        {
            return TimeZoneInfo.FindSystemTimeZoneById(timeZoneId);
        }
        catch (Exception failure) when (failure is TimeZoneNotFoundException or InvalidTimeZoneException)
        {
            Log.Error($"Invalid time zone identifier {timeZoneId}: {failure.Message}");
            return null;
        }
    }
}
