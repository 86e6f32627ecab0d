namespace VerrickIntegration;

/// <summary>The leagues of a season.</summary>
public sealed class LeagueArenaDetailsSet
{
    public LeagueArenaDetails[]? leagues;
}

/// <summary>One league and the trophies that each of its arenas needs.</summary>
public class LeagueArenaDetails
{
    public int leagueIndex;
    public int[]? leagueTrophiesToArena;
    public float startingHeroLevelCutoff;

    /// <summary>An index outside the league stands for its first or last arena.</summary>
    public int GetTrophiesForArena(int index)
    {
        var trophies = Require.Present(leagueTrophiesToArena);
        return trophies[Math.Clamp(index, 0, trophies.Length - 1)];
    }
}

/// <summary>The trophies for a win, by kind of opponent.</summary>
public sealed class TrophyAwardDetails
{
    public int standardOpp;
    public int arenaBoss;
}

/// <summary>When a player moves up a league.</summary>
public sealed class LeagueUpParam
{
    public bool leagueUpActive;
    public int runningSessionThreshold = 5;
    public int trophyRequirement = 1000;
    public float[]? factorUnityRefs = [3, 7500];
    public float[]? levelDiffWeights = [0.5f, 1];
    public float[]? scoreDiffWeights = [0.5f, 1];
}

/// <summary>When a win is clear enough to skip to the arena's boss.</summary>
public sealed class SkipToBossParam
{
    public bool skipToBossActive;
    public int blowOutScoreDiff = 7500;
}
