namespace Corvane.MobileApp.ServerData;

/// <summary>The trophies needed for each arena tier, of all time and of the season.</summary>
public sealed class ArenaTierTrophyCounts
{
    public float? arenaTier;
    public float? seasonArenaTier;
    public List<float>? trophiesToArenaArray;
    public List<float>? seasonTrophiesToArenaArray;
    public List<string>? arenaNames;
}

/// <summary>A member's trophies with the arena tier that they reach.</summary>
public sealed class TrophyAndArena
{
    public float? StandardTrophies;
    public float? ArenaTier;
}
