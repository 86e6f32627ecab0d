/*
 * Finds the day, week, month or season that contains an instant. Each method takes the local date,
 * steps to the period's first date and the next period's first date, and lets Between turn both
 * back into instants.
 */
namespace Corvane.Server;

/// <summary>
/// End is the Start of the following period, and QuestRecord.Of compares the two to recognise
/// neighbours.
/// </summary>
internal readonly record struct Period(DateTimeOffset Start, DateTimeOffset End);

/// <summary>Days, weeks, months and seasons as the gyms count them, in Mountain time.</summary>
internal static class GymCalendar
{
    private const int MonthsPerSeason = 3;

    // Seasons are calendar quarters, and the one that began in April 2023 was the eighth.
    private const int ReferenceSeason = 8;
    private static readonly DateTime ReferenceStart = new(2023, 4, 1);

    /// <summary>
    /// Without time zone data the fallback is a fixed seven hours behind UTC, with no daylight
    /// saving.
    /// </summary>
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.TryFindSystemTimeZoneById("America/Denver", out var denver)
        ? denver
        : TimeZoneInfo.CreateCustomTimeZone("MST", TimeSpan.FromHours(-7), "MST", "MST");

    public static Period Day(DateTimeOffset now)
    {
        var today = DateOf(now);
        return Between(today, today.AddDays(1));
    }

    public static Period Week(DateTimeOffset now)
    {
        var today = DateOf(now);
        // Sunday is 0 in DayOfWeek, so it goes back (0 + 6) % 7 = 6 days, Monday 0 and Wednesday
        // 2.
        var monday = today.AddDays(-(((int)today.DayOfWeek + 6) % 7));
        return Between(monday, monday.AddDays(7));
    }

    public static Period Month(DateTimeOffset now)
    {
        var today = DateOf(now);
        var first = new DateTime(today.Year, today.Month, 1);
        return Between(first, first.AddMonths(1));
    }

    public static int SeasonNumber(DateTimeOffset now)
    {
        var today = DateOf(now);
        var months = (today.Year - ReferenceStart.Year) * 12 + today.Month - ReferenceStart.Month;
        // Floor keeps earlier dates right: March 2023 is -1 month, which gives season 7, where
        // integer division would give 8.
        return ReferenceSeason + (int)Math.Floor(months / (double)MonthsPerSeason);
    }

    public static Period Season(DateTimeOffset now)
    {
        var first = ReferenceStart.AddMonths((SeasonNumber(now) - ReferenceSeason) * MonthsPerSeason);
        return Between(first, first.AddMonths(MonthsPerSeason));
    }

    private static DateTime DateOf(DateTimeOffset now) => TimeZoneInfo.ConvertTime(now, Zone).Date;

    /// <summary>
    /// Each end gets its own offset, so a day on which the clocks change lasts 23 or 25 hours.
    /// </summary>
    private static Period Between(DateTime first, DateTime next) =>
        new(new DateTimeOffset(first, Zone.GetUtcOffset(first)), new DateTimeOffset(next, Zone.GetUtcOffset(next)));
}
