using System.Globalization;

namespace Corvane.Core.General;

/// <summary>Unix times, display texts in the device's own time zone, and the places offered by the sign-up form.</summary>
public static class DateTimeGeoUtility
{
    public const float kUtcOffsetNotFound = -24;
    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    private const string UnitedStates = "United States";

    private static readonly string[] States =
    [
        "AK", "AL", "AZ", "AR", "CA", "CO", "CT", "DE", "FL", "GA", "HI", "ID", "IL", "IN", "IA", "KS", "KY",
        "LA", "ME", "MD", "MA", "MI", "MN", "MS", "MO", "MT", "NE", "NV", "NH", "NJ", "NM", "NY", "NC", "ND",
        "OH", "OK", "OR", "PA", "RI", "SC", "SD", "TN", "TX", "UT", "VT", "VA", "WA", "WV", "WI", "WY",
    ];

    /// <summary>Takes the clock value as UTC, whatever its kind.</summary>
    public static long GetUnixTimestampMillisecondsForDateTime(DateTime dateTime) =>
        (dateTime - UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static DateTime DateTimeUTCForMillisecondsFromUnixEpoch(long millisecondsFromUnixEpoch) =>
        DateTimeFromUnixTimestampMillis(millisecondsFromUnixEpoch);

    /// <summary>The instant in the device's local time.</summary>
    public static DateTime DateTimeForMillisecondsFromUnixEpoch(long millisecondsFromUnixEpoch) =>
        ToDeviceTime(DateTimeFromUnixTimestampMillis(millisecondsFromUnixEpoch));

    /// <summary>Takes the clock value as UTC, whatever its kind, and gives it in the device's zone.</summary>
    public static DateTime ToDeviceTime(DateTime utc) =>
        DateTime.SpecifyKind(
            TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Time.LocalZone), DateTimeKind.Local);

    public static long GetCurrentUnixTimestampMillis() => GetUnixTimestampMillisecondsForDateTime(Time.UtcNow);

    public static long GetCurrentUnixTimestampSeconds() => GetCurrentUnixTimestampMillis() / TimeSpan.MillisecondsPerSecond;

    public static DateTime DateTimeFromUnixTimestampMillis(long millis) => AfterEpoch(millis, TimeSpan.TicksPerMillisecond);

    public static DateTime DateTimeFromUnixTimestampSeconds(long seconds) => AfterEpoch(seconds, TimeSpan.TicksPerSecond);

    /// <summary>The device's present offset from UTC in whole hours, negative west of Greenwich.</summary>
    public static float GetUTCOffset() => (int)Time.LocalZone.GetUtcOffset(Time.UtcNow).TotalHours;

    public static bool DateTimeIsDaylightSavingsTimeOfYear(DateTime dateIn) =>
        Time.LocalZone.IsDaylightSavingTime(
            dateIn.Kind == DateTimeKind.Local ? DateTime.SpecifyKind(dateIn, DateTimeKind.Unspecified) : dateIn);

    public static bool IsDaylightSavingsTimeOfYear() => DateTimeIsDaylightSavingsTimeOfYear(Time.UtcNow);

    /// <summary>A twelve-hour clock text such as "1:07pm".</summary>
    public static string DisplayTimeStringForDateTime(DateTime dateTime) =>
        dateTime.ToString("h:mmtt", CultureInfo.InvariantCulture).ToLowerInvariant();

    /// <summary>"1H02M05S", "2M5S" or "7S" for the suffixes H, M and S; dashes once the time is up.</summary>
    public static string DisplayForCountDownTimer(
        int secondsRemaining, string hourSuffix, string minuteSuffix, string secondSuffix)
    {
        (int hours, int rest) = Math.DivRem(secondsRemaining, 3600);
        (int minutes, int seconds) = Math.DivRem(rest, 60);
        return secondsRemaining switch
        {
            >= 3600 => $"{hours}{hourSuffix}{minutes:00}{minuteSuffix}{seconds:00}{secondSuffix}",
            >= 60 => $"{minutes}{minuteSuffix}{seconds}{secondSuffix}",
            >= 1 => $"{seconds}{secondSuffix}",
            _ => "--:--:--",
        };
    }

    public static bool DateTimesAreTheSameDay(DateTime dateA, DateTime dateB) => dateA.Date == dateB.Date;

    public static string DisplayDescriptionOfDayRelativeToToday(DateTime dateTime) =>
        (dateTime.Date - Time.LocalNow.Date).Days switch
        {
            0 => "Today",
            -1 => "Yesterday",
            1 => "Tomorrow",
            _ => dateTime.ToString("M", CultureInfo.CurrentCulture),
        };

    /// <summary>The latest such weekday that is not after the date, at the same time of day.</summary>
    public static DateTime DateTimeOfFirstPriorDayOfWeekOfDateTime(DayOfWeek dayOfWeek, DateTime dateTime) =>
        dateTime.AddDays(-((dateTime.DayOfWeek - dayOfWeek + 7) % 7));

    /// <summary>The English names of all countries and regions, sorted, after the United States.</summary>
    public static string[] AllCountryNames() =>
    [
        UnitedStates,
        .. CultureInfo.GetCultures(CultureTypes.SpecificCultures)
            .Where(culture => culture.Name.Length > 0)
            .Select(culture => new RegionInfo(culture.Name).EnglishName)
            .Except([UnitedStates])
            .Order(StringComparer.CurrentCulture),
    ];

    public static string UserCountry() => UnitedStates;

    public static string[] AllStateAbbreviationsOfUnitedStates(bool withEmptyFirst) =>
        withEmptyFirst ? ["", .. States] : [.. States];

    /// <summary>A timestamp from a server that no date can hold is logged and read as the epoch.</summary>
    private static DateTime AfterEpoch(long count, long ticksEach)
    {
        if (count >= -UnixEpoch.Ticks / ticksEach && count <= (DateTime.MaxValue - UnixEpoch).Ticks / ticksEach)
        {
            return UnixEpoch.AddTicks(count * ticksEach);
        }

        Log.Error($"Timestamp out of range: {count}");
        return UnixEpoch;
    }
}
