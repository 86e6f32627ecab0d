/*
 * Checks the arithmetic that turns one running trophy total into a league, an arena and a share of
 * a progress bar, and back. One scale, built once per test from cumulative thresholds, serves the
 * conversions and the bar. The threshold shares are tested on a league of their own, because
 * CalculateToPercentage fills a field of the league it is called on.
 */
namespace Corvane.App.Tests.Cards;

public sealed class LeagueScaleTests
{
    // League 1 has ten arenas of 100 trophies, league 2 ten of 150.
    private readonly MobileApp.LeagueArenaDetailsSet _scale = new(new VerrickIntegration.LeagueArenaDetailsSet
    {
        leagues = [new() { leagueTrophiesToArena = [0] }, League(100), League(150)],
    });

    [Theory]
    [InlineData(0, 1, 1, 0)]
    [InlineData(999, 1, 10, 999)]
    [InlineData(1000, 2, 1, 0)]
    [InlineData(1150, 2, 2, 150)]
    [InlineData(1250, 2, 2, 250)]
    [InlineData(2600, 3, 1, 100)]
    public void DisplayTrophiesSplitIntoLeagueArenaAndRest(int display, int league, int arena, int trophies)
    {
        Assert.Equal([league, arena, trophies], _scale.GetInLeagueTrophyArenaLeague(display));
        // The reverse needs the league and its trophies, not the arena: 250 in league 2 is 1000 +
        // 250.
        Assert.Equal(display, _scale.GetDisplayTrophyValue(trophies, league));
    }

    [Theory]
    [InlineData(900, 0)]
    [InlineData(1000, 0)]
    [InlineData(1075, 0.05f)]
    [InlineData(1330, 0.22f)]
    [InlineData(2500, 1)]
    public void TheBarGivesEachArenaOneTick(int display, float fill) =>
        Assert.Equal(fill, _scale.leagues[2].GetFullBarPercentage(display, 0.1f), 1e-5f);

    [Fact]
    public void EveryArenaStartsWhereTheOneBeforeEnds() => Assert.Equal(
        [0, 100, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1150, 1300, 1450, 1600, 1750, 1900, 2050, 2200, 2350],
        _scale.GetAllDisplayTrophies());

    [Theory]
    [InlineData(new[] { 25, 50, 100 }, new[] { 0.25f, 0.5f, 1 })]
    [InlineData(new[] { 5, 0 }, new[] { 0f, 0 })]
    public void ThresholdsAsShares(int[] thresholds, float[] shares)
    {
        var league = new LeagueArenaDetailsExtendedForDisplay(new LeagueArenaDetails { leagueTrophiesToArena = thresholds });

        league.CalculateToPercentage();

        Assert.Equal(shares, league.leagueTrophiesToArena_Percentage);
    }

    /// <summary>
    /// Thresholds are running totals within the league: a step of 150 gives 150, 300 and so on up
    /// to 1500.
    /// </summary>
    private static LeagueArenaDetails League(int step) =>
        new() { leagueTrophiesToArena = [.. Enumerable.Range(1, 10).Select(n => n * step)] };
}
