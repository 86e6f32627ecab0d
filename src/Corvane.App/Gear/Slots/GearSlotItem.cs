/*
 * Drives one gear slot: works out whose gear it shows, whether it is open, and whether it looks
 * filled, empty or locked. After creation a routine waits for the card data and one more frame.
 * Champion, tower, gate and exercise slots then look up their equipped item and call RefreshSlot,
 * while avatar slots wait for the gear controller's RefreshSlotView event. RefreshSlot settles the
 * unlock type, lets CheckLock decide IsLocked, and fills the views. The lookups set
 * ChampionShortCode before RefreshSlot, because Threshold picks its XP table by that code.
 */
using System.Globalization;

namespace Corvane.MobileApp;

public enum GearSlotType { None, ChampionGear, TowerGear, AvatarGear, GateGear, ExerciseGear }

public enum GearUnlockTypes { None, LifetimeXP, ChampionLevel }

/// <summary>
/// One gear slot of a holder on its card view or the avatar's row: the item in it, an empty slot, or a locked one with
/// what opens it. A tap opens the holder's gear inventory.
/// </summary>
public sealed class GearSlotItem : Component
{
    public string ChampionShortCode = "";
    public required Label gearTitle;
    public required Label levelText;
    public required Image gearIcon;
    public required SceneObject emptyIcon;
    public required SceneObject levelBar;
    public required SceneObject upgradeRing;
    public required Button gearButton;
    public required SceneObject lockIcon;
    public required SceneObject LockedInfoBackground;
    public required Label LockedInfoText;
    public GearSlotType slotType;
    /// <summary>
    /// Must equal the Slot of the equipped item to show it. On a gate, even indexes belong to the
    /// left lane and odd ones to the right.
    /// </summary>
    public int slotIndex;
    public bool IsLocked;
    public GearUnlockTypes UnlockType;
    /// <summary>
    /// The card level that a ChampionLevel slot needs. LifetimeXP slots ignore it and ask Threshold
    /// instead.
    /// </summary>
    public int UnlockThresholdValue;
    public GearItem? currentGear;

    /// <summary>
    /// Supplies the sprite for currentGear, so the two are set together; RefreshSlot shows an item
    /// only when both are present.
    /// </summary>
    private CardDataGearItem? _cardDataGearItem;

    private static CardData Cards => CardData.Required;

    /// <summary>
    /// The card popup's unit wins even while the popup is inactive; without a popup or a unit on
    /// it, the gear view's current champion is used.
    /// </summary>
    private static string UnitId => Scenes.Find<CardViewPopupController>(includeInactive: true)?.unitID ?? GearViewController.currentChampionShortCode;

    public void Load()
    {
        if (CardData.Instance is { } cards && cards.IsReady())
        {
            // The switchboard runs the routine, both here and when the data arrives later. With no
            // CardData instance nothing is scheduled.
            Switchboard.Instance?.StartRoutine(DelayedLoad());
        }
        else if (CardData.Instance is { } later)
        {
            later.OnCardDataInitialized += () => Switchboard.Instance?.StartRoutine(DelayedLoad());
        }
    }

    public void RefreshChampionGearData()
    {
        ChampionShortCode = UnitId;
        var unit = ShortCodes.Normalize(ChampionShortCode);
        // A gate keeps its gear per lane, so its code gets a lane ending: index 3 is odd and reads
        // the right lane, index 2 the left. A code with neither the gate nor the exercise prefix
        // counts as a champion.
        var (holder, kind) = unit.HasPrefix(CardData.GateGearShortCode)
            ? (unit + (slotIndex % 2 == 1 ? CardData.ShortCodePostFixGateLaneRight : CardData.ShortCodePostFixGateLaneLeft), GearInventoryViewType.Gate)
            : unit.HasPrefix(CardData.DirectAttackShortCodePrefix) ? (unit, GearInventoryViewType.Exercise) : (unit, GearInventoryViewType.Champion);
        _cardDataGearItem = Cards.GetEquippedGearByShortCode(holder, kind).Find(item => item.Slot == slotIndex);
        currentGear = _cardDataGearItem?.gearItem;
        RefreshSlot(slotIndex, false);
    }

    public void RefreshTowerGearData()
    {
        ChampionShortCode = UnitId;
        _cardDataGearItem = Cards.GetEquippedGearByShortCode(ChampionShortCode, GearInventoryViewType.Tower).Find(item => item.Slot == slotIndex);
        currentGear = _cardDataGearItem?.gearItem;
        RefreshSlot(slotIndex, false);
    }

    /// <summary>
    /// The event hands one index to the subscribed slots, so a slot acts only on its own.
    /// </summary>
    public void RefreshSlot(int index, bool shouldDisplayUpgradeRing)
    {
        if (index != slotIndex || IsDestroyed)
        {
            return;
        }

        // The item's code decides how the slot unlocks; a slot without an item keeps the type it
        // already has.
        if (currentGear is { } gear)
        {
            UnlockType = gear.shortCode.HasPrefix(CardData.ChampionGearShortCodePrefix) ? GearUnlockTypes.ChampionLevel : GearUnlockTypes.LifetimeXP;
        }

        CheckLock();
        if (IsLocked)
        {
            ShowState(locked: true);
            gearButton.Interactable = false;
            return;
        }

        gearButton.Interactable = true;
        // Avatar slots have no lookup method of their own, so the item is read here. It comes
        // after the lock check, so a locked slot skips it.
        if (slotType == GearSlotType.AvatarGear)
        {
            _cardDataGearItem = Cards.GetEquippedGear(null, GearInventoryViewType.Avatar).Find(item => item.Slot == slotIndex);
            currentGear = _cardDataGearItem?.gearItem;
        }

        if (currentGear is { } item && _cardDataGearItem is { } card)
        {
            gearTitle.Text = item.title;
            levelText.Text = ((int)item.level).ToString(CultureInfo.InvariantCulture);
            gearIcon.Picture = card.mainSprite;
            gearIcon.Object.SetActive(true);
            levelBar.SetActive(true);
            gearTitle.Object.SetActive(true);
            lockIcon.SetActive(false);
            emptyIcon.SetActive(false);
        }
        else
        {
            ShowState(locked: false);
        }

        // Comes last because ShowState hides the ring: an empty slot can still show it on request,
        // while a locked one has already returned.
        upgradeRing.SetActive(shouldDisplayUpgradeRing);
    }

    public void OnClick()
    {
        if (Switchboard.Instance?.GetGearViewController?.Invoke() is not { } gear)
        {
            return;
        }

        switch (slotType)
        {
            case GearSlotType.ChampionGear: gear.ShowChampionGearView(GearCategory.Head); break;
            case GearSlotType.TowerGear: gear.ShowTowerGearView(GearCategory.Head); break;
            case GearSlotType.AvatarGear: gear.ShowGearView(GearCategory.Head); break;
            case GearSlotType.GateGear: gear.ShowGateGearView(GearCategory.Head, slotIndex % 2 == 1 ? LaneSide.Right : LaneSide.Left); break;
            case GearSlotType.ExerciseGear: gear.ShowExerciseGearView(GearCategory.Head); break;
            default: Log.Error($"OnClick slotType invalid = {slotType}"); break;
        }
    }

    protected override void OnCreate() => Load();

    private IEnumerator<Wait> DelayedLoad()
    {
        // Puts the first refresh after the call that builds the slot has returned.
        yield return Wait.NextFrame;
        switch (slotType)
        {
            case GearSlotType.TowerGear:
                RefreshTowerGearData();
                break;
            case GearSlotType.AvatarGear:
                if (Switchboard.Instance?.GetGearViewController?.Invoke() is { } store)
                {
                    // Nothing is drawn yet; the slot fills when the controller raises the event
                    // with this index.
                    store.RefreshSlotView += RefreshSlot;
                }

                break;
            case GearSlotType.ChampionGear or GearSlotType.GateGear or GearSlotType.ExerciseGear:
                RefreshChampionGearData();
                break;
            default:
                Log.Error($"no case for GearSlotType {slotType}");
                break;
        }
    }

    /// <summary>
    /// Sets IsLocked and the lock caption. None, and LifetimeXP without a threshold, leave IsLocked
    /// as it was. The test is strict: with a threshold of 5, level 4 is locked and level 5 is open.
    /// </summary>
    private void CheckLock()
    {
        switch (UnlockType)
        {
            case GearUnlockTypes.ChampionLevel:
                IsLocked = CardViewDataManager.Required.CurrentCardLevelForUnitId(ShortCodes.Normalize(UnitId)) < UnlockThresholdValue;
                LockedInfoBackground.SetActive(IsLocked);
                LockedInfoText.Text = $"Unlocks Level {UnlockThresholdValue}";
                break;
            case GearUnlockTypes.None:
                LockedInfoBackground.SetActive(false);
                break;
            case GearUnlockTypes.LifetimeXP:
                if (Threshold() is not { } threshold)
                {
                    return;
                }

                IsLocked = Cards.GetLifeTimeXp() < threshold;
                LockedInfoBackground.SetActive(IsLocked);
                LockedInfoText.Text = CardData.GetUnlockedText(threshold);
                break;
        }
    }

    /// <summary>The lifetime XP that opens this slot; past a table's end its last entry.</summary>
    private int? Threshold()
    {
        var code = ShortCodes.Normalize(ChampionShortCode);
        // Needs a table with at least one entry. With 3 entries, index 5 reads entry 2.
        static int At(int[] table, int index) => table[Math.Min(index, table.Length - 1)];
        // Gate tables are split by lane, so the index is halved: 0 and 2 read entries 0 and 1 of
        // the left table, 1 and 3 the same entries of the right. Null means that no table applies,
        // and CheckLock then changes nothing.
        return code switch
        {
            CardData.FlameTowerShortCode => At(Cards.unlockFlameTowerSlots, slotIndex),
            CardData.TeslaCoilShortCode => At(Cards.unlockTeslaCoilSlots, slotIndex),
            _ when code.HasPrefix(CardData.DirectAttackShortCodePrefix) =>
                Cards.unlockExerciseSlots.TryGetValue(code, out var table) ? At(table, slotIndex) : null,
            _ when code.HasPrefix(CardData.GateGearShortCode) =>
                At(slotIndex % 2 == 1 ? Cards.unlockGateSlotsRight : Cards.unlockGateSlotsLeft, slotIndex / 2),
            _ when slotType == GearSlotType.AvatarGear => At(Cards.unlockAvatarSlots, slotIndex),
            _ => null,
        };
    }

    private void ShowState(bool locked)
    {
        gearIcon.Object.SetActive(false);
        emptyIcon.SetActive(!locked);
        lockIcon.SetActive(locked);
        gearTitle.Text = locked ? "Locked" : "Empty";
        gearTitle.Object.SetActive(true);
        upgradeRing.SetActive(false);
        levelBar.SetActive(false);
    }
}
