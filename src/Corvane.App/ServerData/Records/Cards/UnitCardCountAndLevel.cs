/*
 * Works out a unit's level, reachable upgrade and progress from nullable server numbers, reading
 * null as 0 or as not reached. One shared instance filled with -1 stands for "no data"; callers
 * test for it with IsNull.
 */
namespace Corvane.MobileApp.ServerData;

/// <summary>One unit's cards and level, together with the thresholds of all levels.</summary>
public sealed class UnitCardCountAndLevel
{
    private static readonly UnitCardCountAndLevel nullCardCountsObject =
        new() { cardCount = -1, countTarget = -1, unitLevel = -1, cardLevel = -1 };

    public float? cardCount;
    public float? countTarget;
    public float? unitLevel;
    public float? cardLevel;
    public float? totalCardCount;

    /// <summary>Entry i is the total number of cards that card level i + 2 takes.</summary>
    public List<float>? globalCardCountToLevelArray;

    public static UnitCardCountAndLevel NullUnitCardCountAndLevel() => nullCardCountsObject;

    /// <summary>
    /// Compares by reference, so another object holding the same -1 values is not null.
    /// </summary>
    public static bool IsNull(UnitCardCountAndLevel? cardCounts) => cardCounts is null || cardCounts == nullCardCountsObject;

    public int CardLevel() => Math.Max((int)(unitLevel ?? 0), (int)(cardLevel ?? 0));

    /// <summary>
    /// With thresholds 2, 5, 10 and 7 cards, the last one reached is index 1, giving level 3; none
    /// reached gives 1.
    /// </summary>
    public int HighestUpgradeLevelAvailable() =>
        (globalCardCountToLevelArray?.FindLastIndex(cards => totalCardCount >= cards) ?? -1) + 2;

    public int CardCountTowardsTarget(bool allowMoreThanTarget)
    {
        int count = (int)(cardCount ?? 0);
        int total = (int)(totalCardCount ?? 0);
        int level = (int)(cardLevel ?? 0);
        if (!allowMoreThanTarget || level < 1)
        {
            return count;
        }

        if (level == 1)
        {
            return total;
        }

        if (globalCardCountToLevelArray is not { } thresholds || level - 2 >= thresholds.Count)
        {
            return count;
        }

        int beyondLevel = total - (int)thresholds[level - 2];
        // At level 3 with thresholds 2, 5, 10 and 20 cards, 15 lie beyond the level; a target of
        // 10 is exceeded, so 15 is returned.
        return countTarget < beyondLevel ? beyondLevel : count;
    }
}
