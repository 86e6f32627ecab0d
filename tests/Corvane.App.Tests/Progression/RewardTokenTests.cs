namespace Corvane.App.Tests.Progression;

/// <summary>The rules by which a track's tokens fill, name their rewards and find their arena.</summary>
public sealed class RewardTokenTests
{
    /// <summary>
    /// The token sits at 200 between 100 and 400, so its segment runs from 150 to 300, with the
    /// token itself at 0.519. At 175 half of the lower part is filled, 0.5 * 0.519 = 0.2595. At 250
    /// it is 0.519 + 0.5 * 0.481 = 0.7595.
    /// </summary>
    [Theory]
    [InlineData(150, 0f)]
    [InlineData(175, 0.2595f)]
    [InlineData(200, 0.519f)]
    [InlineData(250, 0.7595f)]
    [InlineData(300, 1f)]
    [InlineData(900, 1f)]
    public void ASegmentRunsFromMidwayBelowToMidwayAbove(int progress, float fill) =>
        Assert.Equal(fill, new RewardTrackItem { triggerValue = 200 }.SegmentFill(progress, 100, 400, RewardTrackItem.NoFloatValue, true), 4);

    [Fact]
    public void TheEndsOfTheTrackFillByTheirOwnRules()
    {
        var token = new RewardTrackItem { triggerValue = 200 };
        // Without a next trigger the fill stops at 0.5, however far the progress is.
        Assert.Equal(0.5f, token.SegmentFill(900, 100, RewardTrackItem.NoNextTrigger, RewardTrackItem.NoFloatValue, true));
        // With the last argument false the lower part starts at the previous trigger and not
        // midway: 100 of the 200 from 0 is a half.
        Assert.Equal(0.519f * 0.5f, token.SegmentFill(100, 0, 400, RewardTrackItem.NoFloatValue, false), 4);
        // A next trigger equal to the token's own leaves no upper part, and the segment counts as
        // full.
        Assert.Equal(1f, token.SegmentFill(200, 100, 200, RewardTrackItem.NoFloatValue, true));
        // A given float value replaces the whole number: (199.9 - 150) / 50 = 0.998.
        Assert.Equal(0.519f * 0.998f, token.SegmentFill(199, 100, 400, 199.9f, true), 4);

        // An arena below a chest of a higher trigger, above the trophy track's last tier.
        Assert.Equal(0f, token.SegmentFill(100, 450, 400, RewardTrackItem.NoFloatValue, true));
    }

    /// <summary>
    /// Four flags make up a season, counted from FL177. FL184 is 7 further on, which is one whole
    /// season and level 4 of the next. A code without a number has no name.
    /// </summary>
    [Theory]
    [InlineData("FL177", "Season 9 Flag - Level 1")]
    [InlineData("FL180", "Season 9 Flag - Level 4")]
    [InlineData("FL184", "Season 10 Flag - Level 4")]
    [InlineData("FLAG", null)]
    public void SeasonFlagsAreNamedFromTheirNumber(string code, string? name) =>
        Assert.Equal(name, CosmeticRewardTrackItem.FlagName(code));

    /// <summary>
    /// -1 means that no arena of the first league holds the count. That happens below the first
    /// arena and also at 5500, although 600 and 6000 both find one.
    /// </summary>
    [Theory]
    [InlineData(550, -1)]
    [InlineData(600, 1)]
    [InlineData(6000, 9)]
    [InlineData(5500, -1)]
    public void TheLeagueTableFindsTheArenaOfATrophyCount(int trophies, int arena)
    {
        var table = new ScriptableTrophyContext();
        // Populate fills the table through the context, so it has to run before any league is
        // read.
        new PopulateContext { context = table }.Populate();
        Assert.Equal(["Bronze", "Silver", "Gold", "Platinium", "Diamond"], table.leaguesData.Select(league => league.Name));
        Assert.Equal(6600, table.leaguesData[1].Arenas[0].TrophyRangeStart);
        Assert.Equal(arena, table.leaguesData[0].ArenaForTrophy(trophies));
    }
}
