/*
 * Builds the league table by carrying one running start value through five leagues of ten arenas,
 * so the ranges keep rising from league to league.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>Fills the league table when it starts: nine arenas of 400 trophies a hundred apart, then a tenth, wider and further on.</summary>
public sealed class PopulateContext : Component
{
    private const int ArenasPerLeague = 10;
    private static readonly string[] Leagues = ["Bronze", "Silver", "Gold", "Platinium", "Diamond"];

    public required ScriptableTrophyContext context;
    public int currentStart = 100;

    protected override void OnStart() => Populate();

    public void Populate()
    {
        context.leaguesData = [];
        foreach (var name in Leagues)
        {
            var league = new LeagueData { Name = name, Level = 0 };
            for (var number = 1; number <= ArenasPerLeague; number++)
            {
                // Arenas 1 to 9 of the first league run 100-500, 600-1000 and so on to 4100-4500;
                // the tenth skips ahead from 4600 to 5600-6500.
                var (start, end) = number < ArenasPerLeague ? (currentStart, currentStart + 400) : (currentStart + 1000, currentStart + 1900);
                league.Arenas.Add(new ArenaDataInternal
                {
                    Name = $"Arena {number.ToString(CultureInfo.InvariantCulture)}",
                    TrophyRangeStart = start,
                    TrophyRangeEnd = end,
                });
                // Leaves a gap between ranges: 550 trophies lie in no arena. After 6500 the next
                // league begins at 6600.
                currentStart = end + 100;
            }

            context.leaguesData.Add(league);
        }
    }
}
