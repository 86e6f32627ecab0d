/*
 * Covers the gear catalogue from the owned items a member logs in with to the requests sent when
 * gear is equipped. Tests fill OwnedGear before LogIn, because loading is where bad slots,
 * holders, titles and levels are repaired, and then read the resulting cards from Catalogue.
 * Others call the catalogue or the CardData formulas directly with made-up items, for bonuses,
 * upgrade prices and the pending-upgrade timeout. The Champion helper builds champion gear that
 * differs in id, holder and slot.
 */
using static Corvane.MobileApp.GearItem;

namespace Corvane.App.Tests.Cards;

public sealed class GearTests : CardTest
{
    [Fact]
    public void BrokenEquipDataIsRepairedHereAndOnTheServer()
    {
        // Apart from the first and third items, the spare and "last slot", each item breaks one
        // rule: a slot already taken, a locked holder, a slot number too high, no holder, a
        // negative slot or an unknown short code. AA04 and AA05 may both use slot 1, since slots
        // are counted per holder.
        OwnedGear.AddRange(
            Champion("keeps its slot", "AA04", 1),
            Champion("same slot", "AA04", 1),
            Champion("other holder", "AA05", 1),
            Champion("locked holder", "AA12", 0),
            Champion("past the slots", "AA04", 3),
            Champion("spare", "NONE", 2),
            new TowerGearItem { gearID = "no holder", shortCode = "TG001" },
            new GearItem { gearID = "last slot", shortCode = "AG001", isEquipped = true, slotIndex = 5 },
            new GearItem { gearID = "no slot", shortCode = "AG001", isEquipped = true, slotIndex = -1 },
            new GearItem { gearID = "unknown", shortCode = "AG999", isEquipped = true, slotIndex = 5 });

        LogIn();

        // Of two items in the same slot of AA04 the first keeps it. The others lose their holder
        // and get slot -1, also the spare, whose holder NONE reads as null.
        Assert.Equal(
            ["AA04", null, "AA05", null, null, null], Catalogue.championUnlockedGearItems.Select(card => card.whoHasThisEquippedShortCode));
        Assert.Equal([1, -1, 1, -1, -1, -1], Catalogue.championUnlockedGearItems.Select(card => card.Slot));
        // Slot 5 is valid for avatar gear and slot -1 is not. The unknown AG999 gets no card at
        // all, so two cards remain of three items.
        Assert.Equal([true, false], Catalogue.avatarUnlockedGearItems.Select(card => card.gearItem.isEquipped));
        Assert.Equal(["AG001"], Catalogue.avatarGearItems.Select(item => item.shortCode));
        var repairs = BackEnd.Received("GearCalls").Where(request => (string?)request["callType"] == "2");
        // The spare was not equipped and the unknown item has no card, so neither causes a repair
        // request. The ids are sorted because the order of the requests does not matter here.
        Assert.Equal(
            ["locked holder", "no holder", "no slot", "past the slots", "same slot"],
            repairs.Select(request => (string?)request["params"]?["gearID"]).Order());
    }

    [Fact]
    public void ExerciseGearIsMendedAndColoured()
    {
        OwnedGear.Add(new ExerciseGearItem
        {
            shortCode = "EG008",
            title = "Rocket\nWater",
            championEquipped = "DA00",
            equippableExercises = ["DA04", "DA00"],
            level = 120,
            maxLevel = 100,
        });

        LogIn();

        // DA00 is turned into DA06 both as the holder and in the list of exercises, and the lookup
        // ignores case, so da06 finds the card.
        var card = Assert.Single(Catalogue.GetEquippedGearByShortCode("da06", GearInventoryViewType.Exercise));
        Assert.Equal(["DA04", "DA06"], card.equippableExercises);
        // The title's second line is wrapped in a colour tag with the line break inside it, and
        // level 120 is cut to the maximum of 100.
        Assert.Equal(("Rocket<color=#00FFFFFF>\nWater</color>", 100), (card.gearItem.title, card.gearItem.level));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EquippingEmptiesTheSlotAndAGateSlotNamesItsLane(bool byShortCode)
    {
        OwnedGear.AddRange(
            new[] { 2, 3, -1 }.Select(slot => new GateGearItem { shortCode = "GG001", gearID = $"{slot}", slotIndex = slot }));
        LogIn();
        var gear = Catalogue.gateUnlockedGearItems;
        // For the gate, slot 2 reads as the left lane and slot 3 as the right one. Slot -1 is
        // unequipped and has no holder.
        Assert.Equal(["AA01_L", "AA01_R", null], gear.Select(card => card.whoHasThisEquippedShortCode));

        if (byShortCode)
        {
            // The holder is given as the left lane but the slot as 3. The outcome is AA01_R, so
            // the slot decides the lane and the suffix passed in does not.
            Catalogue.EquipGearByShortCode(gear[2], "AA01_L", 3);
        }
        else
        {
            Catalogue.EquipGear(gear[2], UnitDefinitions.Character("AA01"), 3);
        }

        // The item that was in slot 3 loses its holder and its lane, while the left one is
        // untouched. Both ways of equipping must end the same.
        Assert.Equal(["AA01_L", null, "AA01_R"], gear.Select(card => card.whoHasThisEquippedShortCode));
        Assert.Equal([LaneSide.Left, LaneSide.None, LaneSide.Right], gear.Select(card => card.lane));
        Assert.Equal(
            [gear[0], gear[2]], Catalogue.GetEquippedGear(UnitDefinitions.Character("AA01"), GearInventoryViewType.Gate));
    }

    [Theory]
    [InlineData(GearInventoryViewType.Tower, true, "BE01", "TowerGear Standard BE01 None")]
    [InlineData(GearInventoryViewType.Champion, false, null, "ChampionGear Standard NONE None")]
    [InlineData(GearInventoryViewType.Gate, true, "AA01_R", "GateGear Standard AA01 Right")]
    [InlineData(GearInventoryViewType.Avatar, true, "AA04", "AvatarGear Armor  None")]
    [InlineData(GearInventoryViewType.Exercise, true, null, null)]
    [InlineData(GearInventoryViewType.None, false, "AA04", null)]
    public void Requests(GearInventoryViewType kind, bool equips, string? holder, string? expected)
    {
        var card = new CardDataGearItem
        {
            gearItem = new() { gearCategory = GearCategory.Armor },
            gearInventoryViewType = kind,
            lane = LaneSide.Right,
        };

        var request = Catalogue.BuildGearRequestModel(card, 1, equips, holder);

        Assert.Equal(
            expected, request is null ? null : $"{request.itemType} {request.subType} {request.championShortcode} {request.lane}");
    }

    [Theory]
    [InlineData(2, 5, 0, 1, 7.5f, 750, 300)]
    [InlineData(2, 5, 10, 4, 15, 1500, 1200)]
    [InlineData(0.5f, 9, 2, 5, 3, 300, 300)]
    [InlineData(-2, 1, 0, 3, 0, 0, 0)]
    public void BonusValues(float slope, float start, float cap, float level, float perSecond, float percent, float chance)
    {
        float[] factors = [slope, start, cap];
        // Uncommon takes the second boost, 1.5. Modifier and chance share the same factors, so a
        // difference in the results comes from the formulas.
        var item = new GearItem { rarityBoost = [1, 1.5f], bonuses = [new() { modFactor = factors, chanceFactor = factors }] };

        Assert.Equal(perSecond, CardData.GetModifierValue(item, level, Rarity.Uncommon, damagePerSecond: true));
        Assert.Equal(percent, CardData.GetModifierValue(item, level, Rarity.Uncommon, damagePerSecond: false));
        Assert.Equal(chance, CardData.GetChanceValue(item, level, Rarity.Uncommon));
    }

    [Fact]
    public void WhichGearShowsAChance() => Assert.Equal(
        Codes("AG001 AG018 EG011 EG020 CG016"),
        Codes("AG001 AG018 AG019 AGxx EG010 EG011 EG020 CG013 CG016").Where(CardData.CheckForUseChanceFactor));

    // Level 8 costs 500 care points and 11 fragments. The profile holds the other side of each case, as a profile
    // reload can leave it apart from the balances shown: the balances decide.
    [Theory]
    [InlineData(9, 500, 11, true)]
    [InlineData(9, 499, 11, false)]
    [InlineData(9, 500, 10, false)]
    [InlineData(8, 9000, 90, false)]
    public void AnUpgradeNeedsALevelToGoAndBothPricesInTheBalancesShown(int maxLevel, int carePoints, int fragments, bool upgradable)
    {
        var balances = CurrencyManager.Required;
        balances.SetCurrencyValue(carePoints, StoreCurrencyType.Care);
        balances.SetCurrencyValue(fragments, StoreCurrencyType.Rare);
        (Profile.carePoints, Profile.rare) = upgradable ? (0, 0) : (9000, 90);

        Assert.Equal(upgradable, Catalogue.IsUpgradable(new GearItem
        {
            level = 8,
            maxLevel = maxLevel,
            rarity = Rarity.Rare,
            upgradeCostCurve = [100],
            fragmentBaseCost = 5,
            fragmentIncrementByLevel = 2,
        }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnansweredUpgradeIsReleasedAfterTenSeconds(bool stopped)
    {
        Platform.Preferences.SetInt(CardData.PlayerPrefKeyUpgradePending, 1);
        Catalogue.StartUpgradePendingTimeout();
        // The pending mark must still be there at 9.5 seconds and be gone at 10.5, which brackets
        // the timeout without depending on the exact frame.
        World.Run(9.5f);
        Assert.True(Platform.Preferences.Has(CardData.PlayerPrefKeyUpgradePending));

        if (stopped)
        {
            Catalogue.StopUpgradePendingTimeout();
        }

        World.Run(1);
        // Stopping the timeout cancels the release, so the mark stays. Whoever stops it is left to
        // clear the mark.
        Assert.Equal(stopped, Platform.Preferences.Has(CardData.PlayerPrefKeyUpgradePending));
    }

    private static ChampionGearItem Champion(string id, string holder, int slot) =>
        new() { gearID = id, shortCode = "CG001", championEquipped = holder, slotIndex = slot };
}
