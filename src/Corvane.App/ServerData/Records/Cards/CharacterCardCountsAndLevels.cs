namespace Corvane.MobileApp.ServerData;

/// <summary>How many cards of each champion the member holds, and the level that each has reached.</summary>
public sealed class CharacterCardCountsAndLevels : BaseGamesparksObject
{
    private static readonly CharacterCardCountItem _nullCardItem =
        new() { totalCardCount = 0, inRangeCardCount = 0, countTarget = 2, cardLevel = 1 };

    /// <summary>Entry i is the total number of cards that card level i + 2 takes.</summary>
    public List<float>? cardCountToLevelArray;

    public List<CharacterCardCountItem>? unitRecords;

    /// <summary>The unit's entry, or a shared one of level 1 without cards, which callers must not change.</summary>
    public CharacterCardCountItem CardCountItemForUnitId(string? unitId) =>
        unitRecords?.Find(item => item.unitID == unitId) ?? _nullCardItem;

    public int CardLevelForUnitId(string? unitId) => (int)(CardCountItemForUnitId(unitId).cardLevel ?? 0);

    public int TargetCardCountForUnitId(string? unitId) => (int)(CardCountItemForUnitId(unitId).countTarget ?? 0);

    /// <summary>The cards beyond those that the current level took. It may exceed the target, whatever the flag says.</summary>
    public int CardCountForUnitIdTowardsTarget(string? unitId, bool allowMoreThanTarget = true)
    {
        var item = CardCountItemForUnitId(unitId);
        int total = (int)(item.totalCardCount ?? 0);
        if (item.cardLevel < 1)
        {
            Log.Error($"Encountered card level less than 1: {item.cardLevel}");
        }

        if (item.cardLevel is not (>= 2 and var level) || cardCountToLevelArray is not { Count: > 0 } thresholds)
        {
            return total;
        }

        return total - (int)thresholds[Math.Min((int)level - 2, thresholds.Count - 1)];
    }

    public bool CardLevelIsMaxedOutForUnitId(string unitId)
    {
        if (cardCountToLevelArray is not { Count: > 0 })
        {
            Log.Error("this.cardCountToLevelArray is invalid, can't determine if level is maxed out");
            return false;
        }

        return CardLevelForUnitId(unitId) >= CardViewDataManager.SharedInstance?.NumberOfCardLevelsForUnitId(unitId);
    }

    /// <summary>One above the current level when the cards reach a threshold that is not below that level; otherwise 1.</summary>
    public int HighestCardLevelCanBeUpgradedToForUnitId(string? unitId)
    {
        var item = CardCountItemForUnitId(unitId);
        bool reached = cardCountToLevelArray?.Exists(cards => item.cardLevel <= cards && item.totalCardCount >= cards) ?? false;
        return reached ? CardLevelForUnitId(unitId) + 1 : 1;
    }

    public int TotalNumberOfCardLevels() => cardCountToLevelArray?.Count - 1 ?? 1;
}

/// <summary>The cards of one champion.</summary>
public sealed class CharacterCardCountItem
{
    public string? unitID;
    public float? totalCardCount;
    public float? inRangeCardCount;
    public float? countTarget;
    public float? cardLevel;
}
