using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>How the rows of the tray and the inbox say when something happened.</summary>
public static class RelativeTime
{
    /// <summary>
    /// On the same day "Just now", minutes with "m" or hours with "h" ("Now" and "in " ahead of the clock); on other
    /// days the day's title and the time.
    /// </summary>
    public static string Of(long unixMilliseconds) => Of(LocalTime(unixMilliseconds), Time.LocalNow);

    public static string Of(DateTime time, DateTime now)
    {
        if (time.Date != now.Date)
        {
            return DayAndTime(time);
        }

        var span = now - time;
        if (time < now)
        {
            return span.TotalMinutes < 1 ? "Just now"
                : span.TotalMinutes < 60 ? $"{(int)span.TotalMinutes}m"
                : $"{(int)span.TotalHours}h";
        }

        var ahead = time - now;
        return ahead.TotalMinutes < 1 ? "Now"
            : ahead.TotalMinutes < 60 ? $"in {(int)ahead.TotalMinutes}m"
            : $"in {(int)ahead.TotalHours}h";
    }

    /// <summary>"Yesterday  3:07 pm": the day's title, two blanks and the time.</summary>
    public static string DayAndTime(DateTime time) =>
        DateTimeGeoUtility.DisplayDescriptionOfDayRelativeToToday(time)
        + time.ToString("  h:mm tt", CultureInfo.InvariantCulture).ToLowerInvariant();

    public static DateTime LocalTime(long unixMilliseconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds), Time.LocalZone).DateTime;
}
