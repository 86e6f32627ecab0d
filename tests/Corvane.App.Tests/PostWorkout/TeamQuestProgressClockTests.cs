using System.Globalization;

namespace Corvane.App.Tests.PostWorkout;

public sealed class TeamQuestProgressClockTests
{
    // The device's clock is UTC; the gyms' (MST in winter, MDT from March 8) is seven or six hours behind it, so just after
    // the device's midnight the server still counts the day, week and month before.
    [Theory]
    [InlineData("2026-03-25 03:00:00", false, 19, 3)]
    [InlineData("2026-03-25 06:00:00", true, 19, 3)]
    [InlineData("2026-03-01 03:00:00", true, 19, 2)]
    [InlineData("2026-04-01 03:00:00", true, 19, 3)]
    [InlineData("2026-04-01 06:00:00", false, 20, 1)]
    [InlineData("2027-01-01 06:30:00", true, 22, 3)]
    public void TheQuestsFollowTheGymsCalendarNotTheDevices(string utc, bool raidWeek, int season, int month)
    {
        using var world = new TestWorld(now: new DateTimeOffset(DateTime.Parse(utc, CultureInfo.InvariantCulture), TimeSpan.Zero));
        world.Add(new TimeManager());

        Assert.Equal(raidWeek, PostBattleTeamQuestProgressView.IsRaidWeekNow(new TeamSeasonQuestTimer()));
        Assert.Equal(new SeasonMonthInfo(season, month), PostBattleTeamQuestProgressView.SeasonMonthNow());
        Assert.False(PostBattleTeamQuestProgressView.IsRaidWeekNow(null));
    }
}
