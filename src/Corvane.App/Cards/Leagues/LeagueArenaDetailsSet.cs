/*
 * Converts between trophies counted within one league and a running total over the leagues, by
 * laying the leagues end to end. The constructor wraps the source's leagues and gives each one
 * after the placeholder its start, the sum of the totals before it. The array of arena starts adds
 * those stored starts to the thresholds, while the two conversions add or subtract the league
 * totals directly.
 */
namespace Corvane.MobileApp;

/// <summary>All leagues on one continuous scale of display trophies. League 0 is a placeholder and takes no room.</summary>
public sealed class LeagueArenaDetailsSet
{
    public readonly LeagueArenaDetailsExtendedForDisplay[] leagues;
    public readonly int arenasPerLeague = 10;

    private int[]? allDisplayTrophies;

    public LeagueArenaDetailsSet(VerrickIntegration.LeagueArenaDetailsSet source)
    {
        leagues = [.. (source.leagues ?? []).Select(league => new LeagueArenaDetailsExtendedForDisplay(league))];
        SetLeagueArenaDetails_StartValue();
    }

    private IEnumerable<LeagueArenaDetailsExtendedForDisplay> PlayedLeagues => leagues.Skip(1);

    public void SetLeagueArenaDetails_StartValue()
    {
        var start = 0;
        foreach (var league in PlayedLeagues)
        {
            league.startLeagueTrophies = start;
            league.CalculateToPercentage();
            start += league.TotalTrophies;
        }
    }

    /// <summary>
    /// League 1 adds nothing, because no league has been completed before it; league 3 adds the
    /// totals of leagues 1 and 2.
    /// </summary>
    public int GetDisplayTrophyValue(int trophies, int league) =>
        trophies + PlayedLeagues.Take(league - 1).Sum(completed => completed.TotalTrophies);

    /// <summary>The display trophies at which each arena of each league starts.</summary>
    public int[] GetAllDisplayTrophies()
    {
        if (allDisplayTrophies is null)
        {
            allDisplayTrophies =
                [0, .. PlayedLeagues.SelectMany(league => league.Thresholds.Select(end => league.startLeagueTrophies + end))];
            // With ten thresholds per league the list has one entry too many, the end of the last
            // league, and the resize cuts it off. A shorter list would be filled up with zeros.
            Array.Resize(ref allDisplayTrophies, arenasPerLeague * PlayedLeagues.Count());
        }

        return allDisplayTrophies;
    }

    /// <summary>The league, the arena within it (both from 1) and the trophies within that league.</summary>
    public int[] GetInLeagueTrophyArenaLeague(int displayTrophies)
    {
        var (leagueNumber, trophies) = (1, displayTrophies);
        foreach (var league in PlayedLeagues)
        {
            if (trophies < league.TotalTrophies)
            {
                // Reaching a threshold exactly counts as passing it: in a league of 300 with
                // thresholds 100, 200 and 300, 200 trophies pass two arenas and give arena 3.
                var arenasPassed = trophies == 0 ? 0 : league.Thresholds.Count(threshold => trophies >= threshold);
                return [leagueNumber, 1 + arenasPassed, trophies];
            }

            leagueNumber++;
            trophies -= league.TotalTrophies;
        }

        // A value at or beyond the end of the last league gives a league number one above the
        // last, arena 1 and the trophies left over.
        return [leagueNumber, 1, trophies];
    }
}
