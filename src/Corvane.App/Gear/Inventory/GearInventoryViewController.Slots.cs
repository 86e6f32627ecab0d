/*
 * Creates a holder's slots and puts gear, a plus or a lock in them. The SetUpSlots without
 * parameters picks the slot count, holder code, placing rule and lock rule for the current kind,
 * and the overload below carries them out. It has to run after Initialize has cleared the old
 * slots and set the level, tower type and lane, since the rules read those fields. The slots are
 * added in order, so an index in _gearEquippedSlotControllers is a slot number, and EquipItem
 * relies on that.
 */
namespace Corvane.MobileApp;

// The holder's slots: what is equipped where, and which of the empty ones are still locked.
public sealed partial class GearInventoryViewController
{
    private void SetUpSlots()
    {
        var xp = Catalogue.GetLifeTimeXp();
        switch (_gearInventoryViewType)
        {
            case GearInventoryViewType.Champion:
                // Champion slots open by unit level, the other kinds by lifetime XP. The threshold
                // itself is enough: for a threshold of 5, level 4 is locked and level 5 is open.
                SetUpSlots(CardData.NumberOfGearItemSlotsAnChampionHas, _championShortCode, item => item.Slot,
                    slot => _currentLevel < Catalogue.unlockChampionSlots[slot]);
                break;
            case GearInventoryViewType.Tower:
                // A tower type without a threshold table has no locked slots.
                SetUpSlots(CardData.NumberOfGearItemSlotsAnTowerHas, _championShortCode, item => item.Slot, slot => _towerType switch
                {
                    TowerType.FlameTower => xp < Catalogue.unlockFlameTowerSlots[slot],
                    TowerType.TeslaCoil => xp < Catalogue.unlockTeslaCoilSlots[slot],
                    _ => false,
                });
                break;
            case GearInventoryViewType.Avatar:
                SetUpSlots(CardData.NumberOfGearItemSlotsAnAvatarHas, _championShortCode, item => item.Slot,
                    slot => xp < Catalogue.unlockAvatarSlots[slot], slot => CardData.GetUnlockedText(Catalogue.unlockAvatarSlots[slot]));
                break;
            case GearInventoryViewType.Gate:
                // A side other than Right is treated as Left, so the lookups below have a definite
                // lane.
                var lane = _laneSide == LaneSide.Right ? LaneSide.Right : LaneSide.Left;
                var unlocks = lane == LaneSide.Right ? Catalogue.unlockGateSlotsRight : Catalogue.unlockGateSlotsLeft;
                // The gate's slots are shared by two lanes, so one screen shows half of them. The
                // items come from a fixed code for the lane, not from _championShortCode.
                SetUpSlots(CardData.NumberOfGearItemSlotsAnGateHas / 2, lane == LaneSide.Right ? CardData.RightGateShortCode : CardData.LeftGateShortCode,
                    item => GateSlotOf(item, lane), slot => xp < unlocks[slot]);
                break;
            case GearInventoryViewType.Exercise:
                // An exercise without an entry gets thresholds of 0, which leaves its slots open
                // as long as XP is not negative. If there are more slots than thresholds, the last
                // one is reused: with three thresholds, slot 3 reads index 2.
                var thresholds = Catalogue.unlockExerciseSlots.GetValueOrDefault(ShortCodes.Normalize(_championShortCode), [0, 0, 0]);
                SetUpSlots(CardData.NumberOfGearItemSlotsAnExerciseHas, _championShortCode, item => item.Slot,
                    slot => xp < thresholds[Math.Min(slot, thresholds.Length - 1)]);
                break;
            default:
                Log.Error($"The gearInventoryViewType {_gearInventoryViewType} is not supported.");
                break;
        }
    }

    /// <summary>
    /// Returns the item's place within the given lane. The result is -1 for an item of the other
    /// lane or one that cannot be converted, and SetUpSlots skips such items.
    /// </summary>
    private static int GateSlotOf(CardDataGearItem item, LaneSide lane)
    {
        if (!GearItem.GateGearItem.ConverNormalSlotToLaneSlot(item.Slot, out var gateSlot, out var itemLane))
        {
            Log.Error("failed to convert");
            return -1;
        }

        return itemLane == lane ? gateSlot : -1;
    }

    /// <param name="placeOf">The slot in which an equipped item shows; outside the slots it is not shown.</param>
    private void SetUpSlots(int count, string holder, Func<CardDataGearItem, int> placeOf, Func<int, bool> isLocked,
        Func<int, string>? unlockText = null)
    {
        // The slots are all created before any is filled, because items arrive in catalogue order
        // and are placed by index.
        for (var i = 0; i < count; i++)
        {
            var slot = gearEquippedSlotPrefab.Instantiate(equippedGridContainer);
            slot.tooltipController = tooltip;
            _gearEquippedSlotControllers.Add(slot);
        }

        var filled = new bool[count];
        foreach (var item in Catalogue.GetEquippedGearByShortCode(holder, _gearInventoryViewType))
        {
            var place = placeOf(item);
            // The first item to claim a place keeps it; a later one for the same place, or one
            // outside the slots, is not shown.
            if (place < 0 || place >= count || filled[place])
            {
                continue;
            }

            filled[place] = true;
            var slot = _gearEquippedSlotControllers[place];
            slot.OnUnequipButtonSelected += OnUnequipButtonSelected;
            slot.OnInfoButtonSelected += OnInfoButtonSelected;
            slot.Initialize(item, "");
        }

        for (var i = 0; i < count; i++)
        {
            if (!filled[i])
            {
                var locked = isLocked(i);
                // A free or locked slot gets a made-up item whose short code selects its state.
                // The avatar kind is kept because the slot shows its plus button for that kind
                // alone.
                var placeholder = new CardDataGearItem
                {
                    gearItem = new GearItem { shortCode = locked ? CardData.Lock : CardData.Plus },
                    gearInventoryViewType = _gearInventoryViewType == GearInventoryViewType.Avatar ? GearInventoryViewType.Avatar : GearInventoryViewType.None,
                };
                _gearEquippedSlotControllers[i].Initialize(placeholder, locked ? unlockText?.Invoke(i) ?? "" : "");
            }
        }
    }
}
