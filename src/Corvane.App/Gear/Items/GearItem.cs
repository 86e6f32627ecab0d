namespace Corvane.MobileApp;

/// <summary>One piece of equipment as the game server sends it. Screens change the shared record in place.</summary>
public class GearItem
{
    public string title = "";
    public string description = "";
    public string shortCode = "";

    /// <summary>The id of this owned copy, by which equip and upgrade requests name it.</summary>
    public string gearID = "";

    public GearCategory gearCategory;
    public float level;
    public Rarity rarity;
    public bool isEquipped;

    /// <summary>Element 0 is the care points per level; the others are not used.</summary>
    public float[] upgradeCostCurve = [];

    public float maxLevel;

    /// <summary>The multiplier of the bonus values, indexed by <see cref="Rarity"/>.</summary>
    public float[] rarityBoost = [];

    /// <summary>The slot within the holder; -1 when not equipped.</summary>
    public float slotIndex;

    public int fragmentBaseCost;
    public int fragmentIncrementByLevel;
    public List<string> equippableExercises = [];
    public List<Bonus> bonuses = [];

    /// <summary>
    /// The price of the next upgrade. The care points grow until the level reaches <see cref="fragmentBaseCost"/>;
    /// from there on the fragments grow instead.
    /// </summary>
    public GearCost GetGearCost()
    {
        var wholeLevel = (int)level;
        var fragmentSteps = wholeLevel >= fragmentBaseCost ? wholeLevel - fragmentBaseCost : -fragmentBaseCost;
        return new GearCost(
            fragmentCost: fragmentBaseCost + fragmentSteps * fragmentIncrementByLevel,
            carePointCost: (int)(upgradeCostCurve.FirstOrDefault() * Math.Min(wholeLevel, fragmentBaseCost)));
    }

    /// <summary>The price of an upgrade. A fragment cost below 1 means that no fragments are needed.</summary>
    public readonly record struct GearCost(int fragmentCost, int carePointCost);

    public sealed class ChampionGearItem : GearItem
    {
        /// <summary>The holder's short code; "NONE" when there is none.</summary>
        public string? championEquipped;
    }

    public sealed class TowerGearItem : GearItem
    {
        public string? championEquipped;
    }

    public sealed class ExerciseGearItem : GearItem
    {
        public string? championEquipped;
        public string? exerciseEquipped;
    }

    /// <summary>The server numbers the gate's four slots 0 to 3: even ones lie in the left lane, odd ones in the right.</summary>
    public sealed class GateGearItem : GearItem
    {
        private const int LaneCount = 2;

        public string? championEquipped;
        public LaneSide lane = LaneSide.None;

        /// <summary>Splits a server slot number into a lane and the slot within it; false for an unequipped item.</summary>
        public static bool ConverNormalSlotToLaneSlot(int inNormalSlot, out int outGateSlot, out LaneSide outLaneSide)
        {
            if (inNormalSlot < 0)
            {
                (outGateSlot, outLaneSide) = (-1, LaneSide.None);
                return false;
            }

            outGateSlot = inNormalSlot / LaneCount;
            outLaneSide = int.IsEvenInteger(inNormalSlot) ? LaneSide.Left : LaneSide.Right;
            return true;
        }

        public static int ConvertLaneSlotToNormalSlot(int gateSlotIndex, LaneSide laneUsed) =>
            gateSlotIndex * LaneCount + (laneUsed == LaneSide.Right ? 1 : 0);
    }
}
