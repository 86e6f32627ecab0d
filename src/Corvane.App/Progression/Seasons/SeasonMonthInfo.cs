namespace Corvane.MobileApp;

/// <summary>A date's place in the season calendar: seasons last three months, and April 2023 began season 8.</summary>
public sealed record SeasonMonthInfo(int seasonNumber, int monthNumber)
{
    public const int MonthsPerSeason = 3;

    private const int FirstSeason = 8;
    private const int FirstYear = 2023;
    private const int FirstMonth = 4;

    /// <summary>The season and month of a date, or of the developer date while one is set.</summary>
    public static SeasonMonthInfo WhatSeasonMonthIsIt(DateTime timeToCheck)
    {
        var forced = TeamSeasonQuestTimer.GetAppOverrideTimestamp();
        var date = forced >= 0 ? DateTime.UnixEpoch.AddSeconds(forced) : timeToCheck;
        var (seasons, months) = Math.DivRem(12 * (date.Year - FirstYear) + date.Month - FirstMonth, MonthsPerSeason);
        return new SeasonMonthInfo(FirstSeason + seasons, months + 1);
    }
}
