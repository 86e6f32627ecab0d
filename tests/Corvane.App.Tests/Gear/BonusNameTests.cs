/*
 * Checks the texts that BonusStatLayoutItem produces for a gear bonus: its name, from the bonus
 * number and the kind of holder, and its value in the table, from the item and a number.
 */
namespace Corvane.App.Tests.Gear;

/// <summary>What a gear bonus is called depends on who holds the gear; values without a name of their own read as numbers.</summary>
public sealed class BonusNameTests
{
    /// <summary>
    /// The same number means different things per holder: 0 is a fire reduction for a champion but
    /// MinionCriticalChance for an avatar. Names written as one word, such as MinionsOnSpawn, are
    /// the fallback for bonuses without a display text.
    /// </summary>
    [Theory]
    [InlineData(0, GearInventoryViewType.Champion, "Fire Damage Reduction")]
    [InlineData(8, GearInventoryViewType.Gate, "Damage Reflect")]
    [InlineData(16, GearInventoryViewType.Tower, "Champion Beserks on Death Chance")]
    [InlineData(17, GearInventoryViewType.Champion, "MinionsOnSpawn")]
    [InlineData(0, GearInventoryViewType.Avatar, "MinionCriticalChance")]
    [InlineData(1, GearInventoryViewType.Avatar, "1")]
    [InlineData(6, GearInventoryViewType.Avatar, "<size=19.05>Elemental Fire Crit")]
    [InlineData(17, GearInventoryViewType.Avatar, "Minions On Spawn Chance")]
    [InlineData(1, GearInventoryViewType.Exercise, "Heat Seeking Rocket")]
    [InlineData(2, GearInventoryViewType.Exercise, "2")]
    [InlineData(9, GearInventoryViewType.Exercise, "InvisibilityOnSpawn")]
    public void EachKindNamesItsBonuses(int bonus, GearInventoryViewType kind, string name) =>
        Assert.Equal(name, BonusStatLayoutItem.GetBonusNameFromType((BonusTypes)bonus, kind));

    [Fact]
    public void TheGateTurretCountsDamagePerSecondAndTheOthersPercentages()
    {
        // Each call builds a new Bonus, so the items share no state and differ only in short code.
        // The same 14.5 is then shown plainly for the turret and as 1450.00% for the other.
        Bonus Bonus() => new() { modFactor = [0.5f, 10, 0], chanceFactor = [0, 0, 0] };
        var turret = new GearItem { shortCode = CardData.GateTurretShortCode, rarityBoost = [1, 1, 1, 1], bonuses = [Bonus()] };
        var ward = new GearItem { shortCode = "CG001", rarityBoost = [1, 1, 1, 1], bonuses = [Bonus()] };

        Assert.Equal("14.5", BonusStatLayoutItem.TableValue(turret, 10));
        Assert.Equal("1450.00%", BonusStatLayoutItem.TableValue(ward, 10));
    }
}
