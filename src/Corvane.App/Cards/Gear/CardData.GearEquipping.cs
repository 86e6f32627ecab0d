namespace Corvane.MobileApp;

// Equipping changes the local model only: a screen sends the request first, and applies the change when it succeeds.
public sealed partial class CardData
{
    private const int NoSlot = -1;

    /// <summary>The gear that a unit holds: of the gate, both lanes. Avatar gear needs no definition.</summary>
    public List<CardDataGearItem> GetEquippedGear(CharacterDetails? characterDetails, GearInventoryViewType kind) =>
        EquippedGear(kind, card => characterDetails?.unitID is { } unitId && card.characterDetails?.unitID == unitId);

    /// <summary>The gear of one holder; a gate's code must name its lane. Avatar gear needs no code.</summary>
    public List<CardDataGearItem> GetEquippedGearByShortCode(string? shortCodeForChampion, GearInventoryViewType kind)
    {
        var code = ShortCodes.Normalize(shortCodeForChampion);
        if (kind == GearInventoryViewType.Gate && code.Length > 0 && LaneOfCode(code) == LaneSide.None)
        {
            Log.Error($"You have entered a Gate Shortcode without _L nor _R. please add to it. {code}");
        }

        return EquippedGear(kind, card => code.Length > 0 && card.whoHasThisEquippedShortCode == code);
    }

    /// <summary>Puts the item into a unit's slot, in place of what was there.</summary>
    public void EquipGear(CardDataGearItem card, CharacterDetails? characterDetails, int slotIndex)
    {
        var kind = card.gearInventoryViewType;
        TakeSlot(card, slotIndex, GetEquippedGear(characterDetails, kind));
        card.characterDetails = characterDetails;
        card.whoHasThisEquippedShortCode = characterDetails?.unitID;
        if (characterDetails is null && kind != GearInventoryViewType.Avatar)
        {
            Log.Error("CharacterDetails is null. Were you intending to use EquipGearByShortCode?");
        }
        else if (kind == GearInventoryViewType.Gate && card.lane != LaneSide.None)
        {
            card.whoHasThisEquippedShortCode +=
                card.lane == LaneSide.Right ? ShortCodePostFixGateLaneRight : ShortCodePostFixGateLaneLeft;
        }
    }

    /// <summary>Puts the item into a holder's slot, in place of what was there. A gate slot names its own holder.</summary>
    public void EquipGearByShortCode(CardDataGearItem card, string? championShortCode, int slotIndex)
    {
        var kind = card.gearInventoryViewType;
        var holder = kind == GearInventoryViewType.Gate ? GateCodeOf(LaneOfSlot(slotIndex)) : championShortCode;
        TakeSlot(card, slotIndex, GetEquippedGearByShortCode(holder, kind));
        card.whoHasThisEquippedShortCode = holder;
        card.characterDetails = kind switch
        {
            GearInventoryViewType.Avatar => null,
            GearInventoryViewType.Gate => UnitDefinitions.Character(GateGearShortCode),
            _ => UnitDefinitions.Character(holder),
        };
        if (string.IsNullOrEmpty(championShortCode) && kind != GearInventoryViewType.Avatar)
        {
            Log.Error("championShortCode is null. were you intending to use EquipGear");
        }
    }

    public void UnequipGear(CardDataGearItem card)
    {
        card.whoHasThisEquippedShortCode = null;
        card.characterDetails = null;
        card.lane = LaneSide.None;
        card.gearItem.isEquipped = false;
        card.gearItem.slotIndex = NoSlot;
    }

    /// <summary>
    /// After the gear was read again, the record that a screen holds takes the state read of it and stands in the catalogue
    /// in place of the copy read, so that the screens that hold it show what the server holds.
    /// </summary>
    /// <returns>Whether the catalogue holds the item.</returns>
    public bool TakeReadState(CardDataGearItem held)
    {
        if (ShelfOf(held.gearInventoryViewType) is not { } shelf
            || shelf.Owned.FindIndex(card => card.gearItem.gearID == held.gearItem.gearID) is not (>= 0 and var index))
        {
            return false;
        }

        var read = shelf.Owned[index];
        if (!ReferenceEquals(read, held))
        {
            (held.whoHasThisEquippedShortCode, held.characterDetails, held.lane) = (read.whoHasThisEquippedShortCode, read.characterDetails, read.lane);
            (held.gearItem.isEquipped, held.gearItem.slotIndex) = (read.gearItem.isEquipped, read.gearItem.slotIndex);
            shelf.Owned[index] = held;
        }

        return true;
    }

    /// <summary>The request that equips or unequips the item. Null when an equip lacks the holder that its kind needs.</summary>
    public GearRequestModel? BuildGearRequestModel(CardDataGearItem card, float slot, bool isEquipping, string? championShortCode)
    {
        var kind = card.gearInventoryViewType;
        if (ShelfOf(kind) is not { } shelf)
        {
            return null;
        }

        if (isEquipping && championShortCode is null && kind != GearInventoryViewType.Avatar)
        {
            Log.Error("The championShortCode is null and isEquipping is true.");
            return null;
        }

        return new GearRequestModel
        {
            itemType = shelf.ItemType,
            subType = kind == GearInventoryViewType.Avatar ? card.gearItem.gearCategory.ToString() : Standard,
            gearID = card.gearItem.gearID,
            isEquipping = isEquipping,
            slotIndex = slot,
            lane = kind == GearInventoryViewType.Gate ? card.lane : LaneSide.None,
            championShortcode = kind switch
            {
                GearInventoryViewType.Avatar => null,
                GearInventoryViewType.Gate when championShortCode is not null => GateGearShortCode,
                _ => championShortCode ?? NoHolder,
            },
        };
    }

    private static LaneSide LaneOfSlot(int slot)
    {
        GearItem.GateGearItem.ConverNormalSlotToLaneSlot(slot, out _, out var lane);
        return lane;
    }

    private List<CardDataGearItem> EquippedGear(GearInventoryViewType kind, Predicate<CardDataGearItem> hasWantedHolder) =>
        ShelfOf(kind)?.Owned.FindAll(card =>
            card.gearItem.isEquipped && (kind == GearInventoryViewType.Avatar || hasWantedHolder(card))) ?? [];

    private void TakeSlot(CardDataGearItem card, int slot, List<CardDataGearItem> holdersGear)
    {
        holdersGear.FindAll(held => held.Slot == slot).ForEach(UnequipGear);
        card.gearItem.isEquipped = true;
        card.gearItem.slotIndex = slot;
        if (card.gearInventoryViewType == GearInventoryViewType.Gate)
        {
            card.lane = LaneOfSlot(slot);
        }
    }
}
