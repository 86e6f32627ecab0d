namespace Corvane.App.Tests;

public sealed class HomeRulesTests : ManagerTest
{
    [Theory]
    [InlineData(3725, "1hr 02min")]
    [InlineData(78 * 3600, "78hr 00min")]
    [InlineData(3599, "59 min 59 sec")]
    [InlineData(9, "9 sec")]
    [InlineData(-4, "--:--:--")]
    public void The_streak_countdown_shows_its_two_largest_units(int seconds, string text)
    {
        var tile = new WorkoutChestBoxView(new RewardTileFace("Tile", Color.White, "", "icons/gift"))
        {
            background = new SceneObject(),
            rewardClaimableBackgrounds = [],
        };
        tile.UpdateStreakCountDownForSecondsRemaining(seconds);
        Assert.Equal(text, tile.mainLowerLabel.Text);
    }

    [Theory]
    [InlineData(1, true, 77)]
    [InlineData(239, true, -161)]
    [InlineData(240, false, -162)]
    public void The_gift_and_the_streak_are_measured_from_the_last_workout(int hoursAgo, bool giftIsOffered, int streakHoursLeft)
    {
        Assert.Equal((false, 0), (WorkoutClock.WorkedOutRecently, WorkoutClock.SecondsRemainingInStreak()));

        Profile.streakDetails = new()
        {
            hoursBetweenSessionForStreak = 78,
            lastSessionDate = DateTimeGeoUtility.GetCurrentUnixTimestampMillis() - (hoursAgo * TimeSpan.MillisecondsPerHour),
        };
        Assert.Equal(giftIsOffered, WorkoutClock.WorkedOutRecently);
        Assert.InRange(WorkoutClock.SecondsRemainingInStreak() - (streakHoursLeft * 3600), -1, 0);
    }

    [Fact]
    public void An_arena_change_that_is_cut_off_ends_on_its_picture_and_does_not_block_the_next()
    {
        var stage = ArenaLayout.Build(new CanvasGroup(), out _, out _);
        var arena = stage.Require<HomeScreenArenaBackgroundController>();
        World.Show(stage);

        Profile.leagueDetails = new() { currentLeague = 2 };
        Assert.True(arena.SetArenaBackgroundToArenaNumber(1, animateIfChanged: true, useOnboardingBg: false));
        World.Run(0.3f);
        stage.SetActive(false);
        Assert.Equal("2", arena.arenaMainBackgroundRenderer.Picture?.Name);

        stage.SetActive(true);
        Profile.leagueDetails.currentLeague = 3;
        Assert.False(arena.SetArenaBackgroundToArenaNumber(1, animateIfChanged: false, useOnboardingBg: false));
        Assert.Equal("3", arena.arenaMainBackgroundRenderer.Picture?.Name);
    }
}
