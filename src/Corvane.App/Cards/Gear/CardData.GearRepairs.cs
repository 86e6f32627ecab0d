namespace Corvane.MobileApp;

// Equip data that breaks the slot rules is undone, here and on the server.
public sealed partial class CardData
{
    /// <summary>Mends the lat pulldown's code in the record's list of exercises.</summary>
    public static GearItem CheckForBadEquippableExercises(GearItem gearItem)
    {
        gearItem.equippableExercises = gearItem.equippableExercises?.ConvertAll(code => MendExerciseCode(code)) ?? [];
        return gearItem;
    }

    private void CheckForBadData(CardDataGearItem card)
    {
        var item = CheckForBadEquippableExercises(card.gearItem);
        item.level = Math.Min(item.level, item.maxLevel);

        var pastLastSlot = card.Slot >= _gear[card.gearInventoryViewType].SlotCount;
        var holderIsLocked = card.gearInventoryViewType == GearInventoryViewType.Champion
            && !championsUnlocked.Exists(champion => champion.shortCode == card.whoHasThisEquippedShortCode);
        if (pastLastSlot || (item.isEquipped && (item.slotIndex < 0 || holderIsLocked)))
        {
            BadDataUnequip(card);
        }
    }

    /// <summary>Equipped gear needs a slot of its own and, unless the avatar wears it, a holder. The first claim wins.</summary>
    private void CheckForBadSlots(List<CardDataGearItem> owned)
    {
        var occupants = new Dictionary<(string? Holder, int Slot), string>();
        foreach (var card in owned.Where(card => card.gearItem.isEquipped))
        {
            var place = (card.whoHasThisEquippedShortCode, card.Slot);
            var lacksHolder = card.gearInventoryViewType != GearInventoryViewType.Avatar
                && string.IsNullOrEmpty(card.whoHasThisEquippedShortCode);
            occupants.TryAdd(place, card.gearItem.gearID);
            if (lacksHolder || occupants[place] != card.gearItem.gearID)
            {
                BadDataUnequip(card);
            }
        }
    }

    private void BadDataUnequip(CardDataGearItem card)
    {
        UnequipGear(card);
        if (BuildGearRequestModel(card, NoSlot, isEquipping: false, championShortCode: null) is { } request)
        {
            APIManager.Required.SetEquippedGear(request, null);
        }
    }
}
