/*
 * Tests the rules behind the home screen's figures and its arena picture. Most tests build just
 * the labels, bars and groups that a view needs, pass in a number and read back the text or fill.
 * The workout clock and the arena instead take their input from the shared Profile, which the
 * tests set up first.
 */
namespace Corvane.App.Tests;

public sealed class HomeRulesTests : ManagerTest
{
    /// <summary>
    /// Hours are not carried over into days, so 78 stays 78. From one hour up the seconds are
    /// dropped: 3725 is 1 hour, 2 minutes and 5 seconds. Negative times give the placeholder.
    /// </summary>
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

    /// <summary>
    /// The text shows the remaining days plus one, so 0 still reads as one day, in the singular.
    /// </summary>
    [Theory]
    [InlineData(0, "1 Day Left")]
    [InlineData(1, "2 Days Left")]
    [InlineData(5, "6 Days Left")]
    public void The_team_blocks_days_left_count_the_last_day(int daysRemaining, string text)
    {
        var section = new HomeScreenTeamSectionSeasonNumberSection { textDaysLeft = new Label() };
        section.SetTextDaysLeft(daysRemaining);
        Assert.Equal(text, section.textDaysLeft.Text);
    }

    /// <summary>The raid points show whatever the bar does; the bar hides at none, and a maximum of none fills it.</summary>
    [Theory]
    [InlineData(0, 5000, "0", false, 0f)]
    [InlineData(-3, 5000, "-3", false, 0f)]
    [InlineData(1250, 5000, "1,250", true, 0.25f)]
    [InlineData(7000, 5000, "7,000", true, 1f)]
    [InlineData(300, 0, "300", true, 1f)]
    public void The_team_blocks_raid_points_fill_the_bar_toward_the_gym_reward(int points, int maximum, string text, bool shown, float fill)
    {
        var bar = new SceneObject("Bar");
        var title = new HomeScreenTitle_TeamSection
        {
            teamDetailsGroup = new CanvasGroup(),
            noTeamGroup = new CanvasGroup(),
            badge = new Image(),
            badgeBG = new Image(),
            teamNameText = new Label(),
            teamTrophyCount = new Label(),
            gameObjectTeamProgressBar = bar,
            imageProgressBar = new Image(),
        };
        // The fill is points over maximum, limited to 1: 1250 / 5000 gives 0.25, and 7000 / 5000
        // would be 1.4.
        title.SetProgressBar(points, maximum);
        Assert.Equal(text, title.teamTrophyCount.Text);
        Assert.Equal(shown, bar.IsActive);
        // The fill of a hidden bar is left unchecked, because nobody sees it.
        if (shown)
        {
            Assert.Equal(fill, title.imageProgressBar.FillAmount, 3);
        }
    }

    /// <summary>
    /// The streak lasts 78 hours from the last session and turns negative afterwards: 78 − 239 =
    /// −161. The gift has its own, longer limit and is no longer offered at 240 hours.
    /// </summary>
    [Theory]
    [InlineData(1, true, 77)]
    [InlineData(239, true, -161)]
    [InlineData(240, false, -162)]
    public void The_gift_and_the_streak_are_measured_from_the_last_workout(int hoursAgo, bool giftIsOffered, int streakHoursLeft)
    {
        // Checked before any session is recorded: no gift, and zero seconds instead of a negative
        // count.
        Assert.Equal((false, 0), (WorkoutClock.WorkedOutRecently, WorkoutClock.SecondsRemainingInStreak()));

        Profile.streakDetails = new()
        {
            hoursBetweenSessionForStreak = 78,
            lastSessionDate = DateTimeGeoUtility.GetCurrentUnixTimestampMillis() - (hoursAgo * TimeSpan.MillisecondsPerHour),
        };
        Assert.Equal(giftIsOffered, WorkoutClock.WorkedOutRecently);
        // Real time moves on between setting the date and reading the clock, so the result may be
        // up to one second short but never over.
        Assert.InRange(WorkoutClock.SecondsRemainingInStreak() - (streakHoursLeft * 3600), -1, 0);
    }

    [Fact]
    public void An_arena_change_that_is_cut_off_ends_on_its_picture_and_does_not_block_the_next()
    {
        var stage = ArenaLayout.Build(new CanvasGroup(), out _, out _);
        var arena = stage.Require<HomeScreenArenaBackgroundController>();
        World.Show(stage);

        Profile.leagueDetails = new() { currentLeague = 2 };
        // The argument says arena 1, yet picture 2 is expected: the league in the profile takes
        // precedence. The true result reports that an animated change has begun.
        Assert.True(arena.SetArenaBackgroundToArenaNumber(1, animateIfChanged: true, useOnboardingBg: false));
        World.Run(0.3f);
        // Deactivating the stage cuts the animation off, and the new picture has to be in place at
        // once, without more time running.
        stage.SetActive(false);
        Assert.Equal("2", arena.arenaMainBackgroundRenderer.Picture?.Name);

        stage.SetActive(true);
        Profile.leagueDetails.currentLeague = 3;
        // False is the normal result for a change without animation; the picture must still switch
        // to 3, which shows that the interrupted change holds nothing up.
        Assert.False(arena.SetArenaBackgroundToArenaNumber(1, animateIfChanged: false, useOnboardingBg: false));
        Assert.Equal("3", arena.arenaMainBackgroundRenderer.Picture?.Name);
    }
}
