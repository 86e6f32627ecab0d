/*
 * Checks the season arithmetic: which season and month a date falls in, which month of a
 * configured season is running, and how many days are left. The last two read the present from the
 * clock, which each test fixes through its own TestWorld.
 */
using System.Globalization;

namespace Corvane.App.Tests.Progression;

public sealed class SeasonCalendarTests
{
    /// <summary>
    /// From April 2023 on, a season is a calendar quarter: April 2023 opens season 8, so December
    /// 2025, ten quarters later, is month 3 of season 18. March 2023 breaks the pattern as month 0
    /// of season 8, while January belongs to season 7.
    /// </summary>
    [Theory]
    [InlineData(2023, 4, 8, 1)]
    [InlineData(2023, 6, 8, 3)]
    [InlineData(2023, 7, 9, 1)]
    [InlineData(2024, 1, 11, 1)]
    [InlineData(2025, 12, 18, 3)]
    [InlineData(2023, 3, 8, 0)]
    [InlineData(2023, 1, 7, 1)]
    public void SeasonAndMonthOfADate(int year, int month, int season, int monthOfSeason) =>
        Assert.Equal(
            new SeasonMonthInfo(season, monthOfSeason), SeasonMonthInfo.WhatSeasonMonthIsIt(new DateTime(year, month, 15)));

    /// <summary>
    /// A month begins exactly at its timestamp. Before the first it is 0, and the third has no
    /// upper end, so 5000 still gives 3.
    /// </summary>
    [Theory]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(2999, 2)]
    [InlineData(5000, 3)]
    public void MonthOfThePresent(long now, int month)
    {
        using var world = new TestWorld(now: DateTimeOffset.FromUnixTimeSeconds(now));
        var season = new SeasonConfig { Month1StartTimestamp = 1000, Month2StartTimestamp = 2000, Month3StartTimestamp = 3000 };

        Assert.Equal(month, season.GetOurCurrentMonth());
    }

    /// <summary>
    /// An exact number of days counts one fewer: both 21 days 6 hours and exactly 22 days give 21.
    /// Anything under a day gives 0, and from the end itself on it is -1.
    /// </summary>
    [Theory]
    [InlineData("2026-04-01 00:00", "2026-03-10 18:00", 21)]
    [InlineData("2026-04-01 00:00", "2026-03-10 00:00", 21)]
    [InlineData("2026-04-01 00:00", "2026-03-31 23:59", 0)]
    [InlineData("2026-04-01 00:00", "2026-04-01 00:00", -1)]
    [InlineData("2027-01-01 07:00", "2027-01-01 06:45", 0)]
    [InlineData("2027-01-01 07:00", "2026-12-30 03:00", 2)]
    [InlineData("2027-01-01 07:00", "2027-01-01 07:30", -1)]
    public void DaysLeftAfterTodayCountBackFromTheSeasonsEnd(string end, string now, int days)
    {
        // The parsed time has no zone of its own, so a zero offset can be attached to it whatever
        // zone the machine is in.
        static DateTimeOffset Utc(string text) => new(DateTime.Parse(text, CultureInfo.InvariantCulture), TimeSpan.Zero);
        using var world = new TestWorld(now: Utc(now));
        var season = new SeasonDetails { EndTimestamp = Utc(end).ToUnixTimeSeconds() };

        Assert.Equal(days, new TimeManager().GetDaysUntilLastDayOfSeason(season));
    }
}
