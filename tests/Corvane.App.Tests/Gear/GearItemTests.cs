/*
 * Checks two rules of GearItem: the price of an upgrade in fragments and care points, and the
 * mapping between a gate's flat slot numbers and its slots per lane.
 */
namespace Corvane.App.Tests.Gear;

public sealed class GearItemTests
{
    /// <summary>
    /// At level 8 the fragments are 5 + 2 × (8 − 5) = 11. The care points fit the first curve entry
    /// times the smaller of whole level and base cost: 4.9 counts as 4 and gives 400, level 8 stops
    /// at 500, and a base of 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 2, -5, 300)]
    [InlineData(4.9, 5, 2, -5, 400)]
    [InlineData(5, 5, 2, 5, 500)]
    [InlineData(8, 5, 2, 11, 500)]
    [InlineData(3, 0, 2, 6, 0)]
    [InlineData(3, 5, 0, 5, 300)]
    public void UpgradeCost(float level, int baseCost, int increment, int fragments, int carePoints)
    {
        var item = new GearItem
        {
            level = level,
            fragmentBaseCost = baseCost,
            fragmentIncrementByLevel = increment,
            upgradeCostCurve = [100, 999],
        };

        Assert.Equal(new GearItem.GearCost(fragments, carePoints), item.GetGearCost());
    }

    [Theory]
    [InlineData(0, 0, LaneSide.Left)]
    [InlineData(1, 0, LaneSide.Right)]
    [InlineData(2, 1, LaneSide.Left)]
    [InlineData(3, 1, LaneSide.Right)]
    [InlineData(-1, -1, LaneSide.None)]
    public void GateSlotsAlternateBetweenTheLanes(int normalSlot, int gateSlot, LaneSide lane)
    {
        var isEquipped = GearItem.GateGearItem.ConverNormalSlotToLaneSlot(normalSlot, out var slot, out var side);

        // Even slots lie left and odd ones right, with half the number, rounded down, as the lane
        // slot: 3 becomes 1 on the right. A slot of -1 means not equipped and has no way back.
        Assert.Equal((normalSlot >= 0, gateSlot, lane), (isEquipped, slot, side));
        if (isEquipped)
        {
            Assert.Equal(normalSlot, GearItem.GateGearItem.ConvertLaneSlotToNormalSlot(slot, side));
        }
    }
}
