namespace Corvane.MobileApp;

/// <summary>The confirmation before a champion is upgraded.</summary>
public sealed class BattleTeamUpgradeView : Component
{
    // TODO: the panel, with the champion's picture, level, cost, card bar and its highlight.

    /// <summary>
    /// The coins that the champion's next level costs: its level raised to its rarity's exponent, plus its rarity's base,
    /// cut down to tens. Without the cost lists, or an entry for the rarity, it costs nothing.
    /// </summary>
    public static int UpgradeCost(string unitId)
    {
        var units = CardViewDataManager.Required;
        var rarity = (int)units.RarityForUnitId(unitId);
        if (ServerDataManager.Required.gameSettings?.levelManagerDetails is not
            { rarityCostCurve: { } curve, baseUpgradeCostPerRarity: { } bases }
            || rarity >= curve.Count || rarity >= bases.Count)
        {
            return 0;
        }

        return UpgradeCost(units.CurrentCardLevelForUnitId(unitId), curve[rarity], bases[rarity]);
    }

    public static int UpgradeCost(int level, float exponent, float baseCost) =>
        (int)(Math.Pow(level, exponent) + baseCost) / 10 * 10;
}
