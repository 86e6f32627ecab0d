namespace Corvane.MobileApp;

/// <summary>Three gear slots of a card view, which reload from one of the member's lists of owned gear.</summary>
public abstract class ThreeGearSlotsController : Component
{
    public required GearSlotItem GearSlot1;
    public required GearSlotItem GearSlot2;
    public required GearSlotItem GearSlot3;

    /// <summary>Empties its list of owned gear, fills it again from the cards, then loads the three slots in order.</summary>
    public void RefreshGearSlots()
    {
        ReloadOwnedGear();
        foreach (var slot in new[] { GearSlot1, GearSlot2, GearSlot3 })
        {
            Load(slot);
        }
    }

    protected abstract void ReloadOwnedGear();

    protected abstract void Load(GearSlotItem slot);
}

/// <summary>The gear slots of the champion on the card view.</summary>
public sealed class ChampionGearController : ThreeGearSlotsController
{
    public static ChampionGearController? Instance { get; private set; }

    protected override void ReloadOwnedGear() =>
        GearViewController.inventoryChampionGear = [.. CardData.Required.championUnlockedGearItems.Select(card =>
            GearSlotCopies.Of<GearItem.ChampionGearItem>(card, (copy, holder) => copy.championEquipped = holder))];

    protected override void Load(GearSlotItem slot) => slot.RefreshChampionGearData();

    protected override void OnCreate() => Instance = this;
}

/// <summary>The gear slots of the tower on the card view.</summary>
public sealed class TowerGearController : ThreeGearSlotsController
{
    public static TowerGearController? Instance { get; private set; }

    protected override void ReloadOwnedGear() =>
        GearViewController.inventoryTowerGear = [.. CardData.Required.towerUnlockedGearItems.Select(card =>
            GearSlotCopies.Of<GearItem.TowerGearItem>(card, (copy, holder) => copy.championEquipped = holder))];

    protected override void Load(GearSlotItem slot) => slot.RefreshTowerGearData();

    protected override void OnCreate() => Instance = this;
}

/// <summary>The gate's four slots, numbered as the server numbers them: even ones in the left lane, odd in the right.</summary>
public sealed class GateGearController : Component
{
    public static GateGearController? Instance { get; private set; }

    public required GearSlotItem[] allGearSlotItems;

    public void RefreshGearSlots() => Array.ForEach(allGearSlotItems, slot => slot.RefreshChampionGearData());

    protected override void OnCreate() => Instance = this;
}

/// <summary>The gear slots of an exercise attack on its card view.</summary>
public sealed class ExerciseGearController : Component
{
    public static ExerciseGearController? Instance { get; private set; }

    public required GearSlotItem[] allGearSlotItems;

    public void RefreshGearSlots()
    {
        foreach (var slot in allGearSlotItems.Where(slot => slot.IsAlive()))
        {
            slot.RefreshChampionGearData();
        }
    }

    protected override void OnCreate() => Instance = this;
}

/// <summary>The avatar's six slots.</summary>
public sealed class AvatarGearSlotController : Component
{
    public required GearSlotItem[] slots;

    public void ClearCurrentGearSlots() => Array.ForEach(slots, slot => slot.currentGear = null);
}

/// <summary>The copies of owned gear, with their holders, that the slot controllers keep.</summary>
internal static class GearSlotCopies
{
    public static T Of<T>(CardDataGearItem card, Action<T, string?> setHolder) where T : GearItem, new()
    {
        var item = card.gearItem;
        var copy = new T
        {
            gearID = item.gearID,
            shortCode = item.shortCode,
            title = item.title,
            description = item.description,
            gearCategory = item.gearCategory,
            level = item.level,
            rarity = item.rarity,
            isEquipped = item.isEquipped,
            upgradeCostCurve = item.upgradeCostCurve,
            maxLevel = item.maxLevel,
            rarityBoost = item.rarityBoost,
            slotIndex = item.slotIndex,
            fragmentBaseCost = item.fragmentBaseCost,
            fragmentIncrementByLevel = item.fragmentIncrementByLevel,
            bonuses = item.bonuses,
        };
        setHolder(copy, card.whoHasThisEquippedShortCode);
        return copy;
    }
}
