namespace Corvane.Server;

/// <summary>Where a member's trophies place them. League 0 is for those who are still in their onboarding.</summary>
internal readonly record struct Standing(int League, int Arena, int TrophiesInLeague)
{
    private static Tuning.League[] Leagues => Tuning.Current.SeasonArenaDetails.Leagues;

    /// <summary>Chests beyond the trophy track are heroic from this arena on, counted from 0 across all leagues.</summary>
    public const int FirstHeroicChestArena = 140;

    private const int ArenasPerLeague = 10;

    public static bool IsLeague(int league) => league >= 0 && league < Leagues.Length;

    /// <summary>The trophies at which each arena of each played league begins, on one scale from 0, as the app lays them out.</summary>
    public static int[] DisplayThresholds()
    {
        List<int> thresholds = [0];
        var start = 0;
        foreach (var league in Leagues.Skip(1))
        {
            thresholds.AddRange(league.LeagueTrophiesToArena.Select(end => start + end));
            start += league.LeagueTrophiesToArena.LastOrDefault();
        }

        var count = ArenasPerLeague * (Leagues.Length - 1);
        return [.. thresholds.Take(count), .. Enumerable.Repeat(0, Math.Max(0, count - thresholds.Count))];
    }

    public static Standing Of(Member member) => Onboarding.IsRunning(member) ? new Standing(0, 1, 0) : At(member.Trophies);

    public static Standing At(int trophies)
    {
        var league = 1;
        for (; league < Leagues.Length - 1 && trophies >= Span(league); league++)
        {
            trophies -= Span(league);
        }

        var arenas = Leagues[league].LeagueTrophiesToArena;
        return new Standing(league, Math.Min(arenas.Count(threshold => trophies >= threshold) + 1, arenas.Length), trophies);
    }

    public static int TotalTrophies(int league, int trophiesInLeague)
    {
        RefusalException.Unless(league > 0 && IsLeague(league), "There is no such league.");
        return Enumerable.Range(1, league - 1).Sum(Span) + Math.Clamp(trophiesInLeague, 0, Span(league) - 1);
    }

    [Event("GetArenaTierFromTrophies")]
    public static object GetArenaTable(Call call)
    {
        var standing = Of(call.Player);
        var thresholds = Leagues[standing.League].LeagueTrophiesToArena;
        return new
        {
            arenaTier = standing.Arena,
            seasonArenaTier = standing.Arena,
            trophiesToArenaArray = thresholds,
            seasonTrophiesToArenaArray = thresholds,
            arenaNames = Rules.Current.ArenaNames,
        };
    }

    private static int Span(int league) => Leagues[league].LeagueTrophiesToArena[^1];
}
