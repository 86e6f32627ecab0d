/*
 * Checks the timer that counts down to a raid week, the last seven days of a month, and then to
 * that week's end. Its time comes from its own override fields or, through TimeManager, from the
 * TestWorld's clock turned into mountain time. The countdown text is already there once the timer
 * is added to the world, so the tests set its fields and add the TeamViewController or TimeManager
 * beforehand.
 */
using System.Globalization;
using static Corvane.MobileApp.TeamSeasonQuestTimer;

namespace Corvane.App.Tests.Teams;

public sealed class TeamSeasonQuestTimerTests
{
    /// <summary>
    /// The first day depends on the month's length: the 25th with 31 days, the 22nd in a February
    /// of 28. In 2024 February has 29 days, so the 22nd is still a day early.
    /// </summary>
    [Theory]
    [InlineData("2026-01-24 23:59:59", false)]
    [InlineData("2026-01-25", true)]
    [InlineData("2026-02-22", true)]
    [InlineData("2024-02-22", false)]
    [InlineData("2026-12-31 23:59:59", true)]
    [InlineData("2027-01-01", false)]
    public void TheRaidWeekIsTheLastSevenDaysOfAMonth(string date, bool isRaidWeek) =>
        Assert.Equal(isRaidWeek, new TeamSeasonQuestTimer().IsArenaRaidWeek(Date(date)));

    /// <summary>
    /// Without the season flag the target is the month's own raid week: from March 21, 19:54:54 to
    /// March 25 is 3d 4h 5m 6s. With it, October 26 counts 60 days to December 25, passing over the
    /// raid weeks between. Once the week runs, the other prefix appears and the count goes to the
    /// end of the month.
    /// </summary>
    [Theory]
    [InlineData("2026-03-21 19:54:54", false, "In 3d 4h 5m 6s")]
    [InlineData("2026-03-24 23:48:00", false, "In 12m 0s")]
    [InlineData("2026-03-31 00:00:00", false, "Ends 1d 0h 0m 0s")]
    [InlineData("2026-10-26 00:00:00", true, "In 60d 0h 0m 0s")]
    [InlineData("2026-12-31 23:59:01", true, "Ends 59s")]
    public void Countdown(string date, bool toFinalRaid, string text)
    {
        using var world = new TestWorld();
        var timer = new TeamSeasonQuestTimer
        {
            timerText = new Label(),
            prefix = "In ",
            raidPrefix = "Ends ",
            displaySeasonRaidTimer = toFinalRaid,
            overrideCurrentTime = true,
        };
        var now = Date(date);
        (timer.overrideYear, timer.overrideMonth, timer.overrideDay) = now;
        (timer.overrideHour, timer.overrideMinute, timer.overrideSecond) = (now.Hour, now.Minute, now.Second);
        world.Add(new TeamViewController { teamSeasonQuestTimer = timer });

        // Adding the timer is enough to write its text; the world is not stepped before the check.
        world.Add(timer);

        Assert.Equal(text, timer.timerText.Text);
    }

    // The device's clock is UTC, where the gyms' midnight of the raid week's start (March 25, MDT) is six hours later.
    [Theory]
    [InlineData("2026-03-24 20:00:00", false, "In 10h 0m 0s")]
    [InlineData("2026-03-25 05:59:00", false, "In 1m 0s")]
    [InlineData("2026-03-25 06:00:00", false, "Ends 7d 0h 0m 0s")]
    [InlineData("2026-03-31 23:30:00", true, "Ends 6h 30m 0s")]
    [InlineData("2026-12-01 12:00:00", true, "In 23d 19h 0m 0s")]
    public void TheDeviceClockCountsToTheGymsMidnight(string utc, bool toFinalRaid, string text)
    {
        // The first row is 14:00 in mountain time, ten hours before midnight. In December the
        // offset is seven hours and not six, so 12:00 UTC is 05:00 there and 23d 19h remain to the
        // 25th.
        using var world = new TestWorld(now: new DateTimeOffset(Date(utc), TimeSpan.Zero));
        world.Add(new TimeManager());
        var timer = world.Add(new TeamSeasonQuestTimer
        {
            timerText = new Label(),
            prefix = "In ",
            raidPrefix = "Ends ",
            displaySeasonRaidTimer = toFinalRaid,
            forceDoubleUpdateTimeRemainingOnInit = true,
        });

        Assert.Equal(text, timer.timerText!.Text);
        // The prefix and IsArenaRaidWeek have to agree about the same mountain time.
        Assert.Equal(text.StartsWith("Ends", StringComparison.Ordinal), timer.IsArenaRaidWeek(TimeManager.Required.GetNowInMountainTime()));
    }

    [Fact]
    public void ARaidWeekThatRunsOutBetweenTwoTicksStaysOver()
    {
        // This is 3.5 seconds before midnight in mountain time, when March's raid week ends.
        using var world = new TestWorld(now: new DateTimeOffset(Date("2026-04-01 05:59:56.5"), TimeSpan.Zero));
        world.Add(new TimeManager());
        var timer = world.Add(new TeamSeasonQuestTimer());
        var flips = new List<ArenaRaidStates>();
        // The handler is attached after the timer has been added, so the list holds later changes
        // only. A state that fell back to Active would add a further entry.
        timer.OnArenaRaidStateChanged += flips.Add;
        Assert.Equal(ArenaRaidStates.Active, timer.ArenaRaidState);

        world.Run(10);

        Assert.Equal([ArenaRaidStates.Preparation], flips);
    }

    [Fact]
    public void TheOverrideCarriesIntoTheNextMonthAndMovesTheSeasonCalendar()
    {
        using var world = new TestWorld();
        var timer = new TeamSeasonQuestTimer { overrideYear = 2024, overrideMonth = 9, overrideDay = 24 };
        world.Add(new TeamViewController { teamSeasonQuestTimer = timer });
        // The date fields alone do nothing: until overrideCurrentTime is set, the timestamp is
        // NoOverride.
        Assert.Equal(NoOverride, GetAppOverrideTimestamp());

        timer.overrideCurrentTime = true;
        timer.AddDaysToOverride(7);

        // September 24 and seven days make October 1, 2024, at midnight UTC. The month had to roll
        // over, since a plain addition would give day 31 of September.
        Assert.Equal(1_727_740_800, GetAppOverrideTimestamp());
        Assert.Equal(new SeasonMonthInfo(14, 1), SeasonMonthInfo.WhatSeasonMonthIsIt(Date("2026-02-02")));
    }

    /// <summary>
    /// A text without a time means midnight. The result has no time zone of its own, so the tests
    /// above may combine it with a zero offset.
    /// </summary>
    private static DateTime Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
}
