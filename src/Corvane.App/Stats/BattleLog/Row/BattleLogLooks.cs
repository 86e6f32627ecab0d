/*
 * Supplies the header words and colours that tell battle outcomes apart. Look turns four colour
 * numbers into the corner colours of one StateData, and BattleLogRowLayout gives the array from
 * States to each row it builds and the badge gradients to the sides of list rows.
 */
namespace Corvane.MobileApp;

/// <summary>The colours of the battle log: the header band of each outcome and the outcome badges.</summary>
public static class BattleLogLooks
{
    public static readonly Gradient VictoryBadge = Gradient.Vertical(Color.Hex(0xFFD866), Color.Hex(0xF59B00));
    public static readonly Gradient DefeatBadge = Gradient.Vertical(Color.Hex(0x6C7AA8), Color.Hex(0x47557F));

    /// <summary>
    /// Builds a new array on every call, so rows do not share one.
    /// </summary>
    public static StatsViewBattleLogSessionItemController.StateData[] States() =>
    [
        Look(StatsViewBattleLogSessionItemController.enumState.Victory, "VICTORY", 0xFFB020, 0xFF7A1A, 0xFFFFFF, 0xFFF1C9),
        Look(StatsViewBattleLogSessionItemController.enumState.Defeat, "DEFEAT", 0xD8324A, 0x8E1F5C, 0xFFFFFF, 0xFFD6DC),
        Look(StatsViewBattleLogSessionItemController.enumState.Tie, "TIE", 0x6B7699, 0x3F4A6E, 0xFFFFFF, 0xDDE1EE),
        Look(StatsViewBattleLogSessionItemController.enumState.ArenaRaid, "ARENA RAID", 0x6A3DF0, 0x2A5BE8, 0xFFFFFF, 0xD9CCFF),
    ];

    /// <summary>
    /// Corners are filled in pairs: the text takes textTop twice, then textBottom twice; the
    /// background takes left and right, then the same two after Faded(0.85f).
    /// </summary>
    private static StatsViewBattleLogSessionItemController.StateData Look(
        StatsViewBattleLogSessionItemController.enumState state, string header, uint left, uint right, uint textTop, uint textBottom) => new()
        {
            state = state,
            stringHeader_NonArena = header,
            colorHeaderText = (Color.Hex(textTop), Color.Hex(textTop), Color.Hex(textBottom), Color.Hex(textBottom)),
            colorBackGroundGradiant = (Color.Hex(left), Color.Hex(right), Color.Hex(left).Faded(0.85f), Color.Hex(right).Faded(0.85f)),
        };
}
