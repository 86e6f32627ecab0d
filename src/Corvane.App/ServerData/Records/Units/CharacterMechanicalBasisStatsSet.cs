namespace Corvane.MobileApp.ServerData;

/// <summary>The champions' statistics by rarity and card level.</summary>
public sealed class CharacterMechanicalBasisStatsSet
{
    /// <summary>Indexed by <see cref="Rarity"/>.</summary>
    public List<MechBasisStatsByRarity?>? unitLevelStatsSet;

    /// <summary>Levels above the table take its last row; anything else that is missing gives the placeholder.</summary>
    public UnitLevelStats MechBasisStatsForCardLevelAndRarity(int cardLevel, Rarity rarity)
    {
        if (LevelsOf(rarity) is not { } levels)
        {
            return UnitLevelStats.NullUnitLevelStats();
        }

        int index = Math.Min(cardLevel, levels.Count) - 1;
        if (index >= 0)
        {
            return levels[index];
        }

        Log.Error($"levelResultsForRarity doesn't contain index: {index}");
        return UnitLevelStats.NullUnitLevelStats();
    }

    public int TotalLevelsForRarity(Rarity rarity) => LevelsOf(rarity)?.Count ?? 0;

    private List<UnitLevelStats>? LevelsOf(Rarity rarity)
    {
        if (unitLevelStatsSet is null || rarity < 0 || (int)rarity >= unitLevelStatsSet.Count)
        {
            Log.Error("this.unitLevelStatsSet null or invalid");
            return null;
        }

        var levels = unitLevelStatsSet[(int)rarity]?.levelResults;
        if (levels is null)
        {
            Log.Error("Null obj at rarity index");
        }

        return levels;
    }
}

public sealed class MechBasisStatsByRarity
{
    public float? rarity;

    /// <summary>Entry i is card level i + 1.</summary>
    public List<UnitLevelStats>? levelResults;
}

/// <summary>A champion's statistics at one card level.</summary>
public sealed class UnitLevelStats
{
    private static readonly UnitLevelStats nullLevelStats = new() { unitLevel = -1 };

    public float? leagueMechBasis;
    public double unitMechBasis;
    public double cardLevelMechBasisMod;
    public float? unitLevel;

    public static UnitLevelStats NullUnitLevelStats() => nullLevelStats;

    public static bool IsNull(UnitLevelStats? levelStats) => levelStats is null || levelStats == nullLevelStats;
}

/// <summary>The mechanical basis of one hero level.</summary>
public sealed class HeroMechanicalBasisValueByLevel
{
    public float? mechBase;
}
