namespace Corvane.Server;

/// <summary>The boss that guards each arena of a league (<c>arena-bosses.json</c>), and who has beaten which.</summary>
internal static class ArenaBosses
{
    public static IReadOnlyList<Boss> All { get; } = ContentFile.Read<Catalogue>("arena-bosses").Bosses;

    /// <summary>The highest arena of the member's current league whose boss the member has beaten; 0 for none.</summary>
    public static int LastWon(Member member) =>
        member.BossesBeaten.League == Standing.Of(member).League ? member.BossesBeaten.Arenas.DefaultIfEmpty(0).Max() : 0;

    /// <summary>The first boss of the league that the member has not beaten yet; null when all of them are.</summary>
    public static Boss? Next(Member member)
    {
        var beaten = member.BossesBeaten.League == Standing.Of(member).League ? member.BossesBeaten.Arenas : [];
        return All.FirstOrDefault(boss => !beaten.Contains(boss.Arena));
    }

    /// <summary>A new league starts the record again.</summary>
    public static void Beat(Member member, Boss boss)
    {
        var league = Standing.Of(member).League;
        if (member.BossesBeaten.League != league)
        {
            member.BossesBeaten = new BeatenBosses { League = league };
        }

        member.BossesBeaten.Arenas.Add(boss.Arena);
    }

    [Event("GetArenaBossInformation")]
    public static object GetBosses(Call call) => new
    {
        ArenaData = All.Select(boss => new
        {
            arenaLevel = boss.Arena,
            bossName = boss.Name,
            bossQuote = boss.Quote,
            bossDescription = boss.Description,
        }),
    };

    internal sealed record Boss(int Arena, string Name, string Quote, string Description);

    private sealed record Catalogue(Boss[] Bosses);
}

/// <summary>The bosses that a member has beaten in one league.</summary>
internal sealed class BeatenBosses
{
    public int League { get; set; }
    public SortedSet<int> Arenas { get; set; } = [];
}
