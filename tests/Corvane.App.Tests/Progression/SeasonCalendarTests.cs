namespace Corvane.App.Tests.Progression;

public sealed class SeasonCalendarTests
{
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
}
