/*
 * Fills the icon's gear slots from the gear that the card data lists for the unit. SetUpGearSlots
 * clears the slots and picks a rule by the icon's type: FillSlots serves units whose item slots
 * match the drawn ones, and SetUpGateSlots translates a gate's numbering by lane. Both place worn
 * gear first, then put a marker in what is left. Initialize must have set the type and the lane
 * before.
 */
namespace Corvane.MobileApp;

// The gear slots drawn on the icon: worn gear where it sits, and a plus or a lock in each free slot.
public partial class ChampionIconController
{
    private void SetUpGearSlots(CardDataChampion card)
    {
        // A slot counts as free below when it holds no item, so gear left from an earlier card
        // would keep its marker out.
        foreach (var slot in gearSlots)
        {
            slot.ClearData();
        }

        // A champion's slots open by card level, those of the other units by lifetime XP.
        switch (_championIconType)
        {
            case ChampionIconType.Champion:
                _championGearEquipped = FillSlots(card, GearInventoryViewType.Champion, CardData.NumberOfGearItemSlotsAnChampionHas,
                    i => card.level < Cards.unlockChampionSlots[i]);
                break;
            case ChampionIconType.FlameTower:
                _towerGearEquipped = FillSlots(card, GearInventoryViewType.Tower, CardData.NumberOfGearItemSlotsAnTowerHas,
                    i => Cards.GetLifeTimeXp() < Cards.unlockFlameTowerSlots[i]);
                break;
            case ChampionIconType.TeslaCoil:
                _towerGearEquipped = FillSlots(card, GearInventoryViewType.Tower, CardData.NumberOfGearItemSlotsAnTowerHas,
                    i => Cards.GetLifeTimeXp() < Cards.unlockTeslaCoilSlots[i]);
                break;
            // An exercise without an entry falls back to thresholds of 0, which lock nothing.
            case ChampionIconType.Exercise:
                _exerciseGearEquipped = FillSlots(card, GearInventoryViewType.Exercise,
                    CardData.NumberOfGearItemSlotsAnExerciseHas,
                    i => Cards.GetLifeTimeXp() < Cards.unlockExerciseSlots.GetValueOrDefault(card.shortCode, [0, 0, 0])[i]);
                break;
            case ChampionIconType.Gate:
                SetUpGateSlots(card);
                break;
            default:
                Log.Error($"Unknown ChampionIconType: {_championIconType}");
                break;
        }
    }

    /// <summary>
    /// Items numbered outside the drawn slots are not drawn but stay in the returned list. With one
    /// item at slot 1 and a count of three, slots 0 and 2 get markers.
    /// </summary>
    private List<CardDataGearItem> FillSlots(CardDataChampion card, GearInventoryViewType kind, int slotCount, Func<int, bool> locked)
    {
        var equipped = Cards.GetEquippedGearByShortCode(card.shortCode, kind);
        foreach (var item in equipped.Where(item => item.Slot >= 0 && item.Slot < gearSlots.Length))
        {
            gearSlots[item.Slot].Initialize(item);
        }

        for (var i = 0; i < Math.Min(slotCount, gearSlots.Length); i++)
        {
            if (gearSlots[i].GetCardDataGearItem() is null)
            {
                gearSlots[i].Initialize(Marker(locked(i)));
            }
        }

        return equipped;
    }

    private void SetUpGateSlots(CardDataChampion card)
    {
        if (gearSlots.Length > 2)
        {
            gearSlots[2].Object.SetActive(false);
        }

        // The list holds items of both lanes. For the right lane, an item at 3 goes to drawn slot
        // 1, while one at 2 is passed over.
        _gateGearEquipped = Cards.GetEquippedGearByShortCode(card.shortCode, GearInventoryViewType.Gate);
        (int First, int Second, int[] Unlocks)? sides = _laneSide switch
        {
            LaneSide.Right => (1, 3, Cards.unlockGateSlotsRight),
            LaneSide.Left => (0, 2, Cards.unlockGateSlotsLeft),
            _ => null,
        };
        if (sides is not { } side)
        {
            Log.Error($"Unknown LaneSide: {_laneSide}");
            return;
        }

        foreach (var item in _gateGearEquipped)
        {
            if (item.Slot == side.First || item.Slot == side.Second)
            {
                gearSlots[item.Slot == side.First ? 0 : 1].Initialize(item);
            }
        }

        // Unlocks is indexed by the drawn slot, 0 or 1, not by the item's own number.
        for (var i = 0; i < 2; i++)
        {
            if (gearSlots[i].GetCardDataGearItem() is null)
            {
                gearSlots[i].Initialize(Marker(Cards.GetLifeTimeXp() < side.Unlocks[i]));
            }
        }
    }

    private static CardDataGearItem Marker(bool locked) =>
        new() { gearItem = new GearItem { shortCode = locked ? CardData.Lock : CardData.Plus } };
}
