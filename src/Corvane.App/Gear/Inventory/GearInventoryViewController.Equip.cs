/*
 * Handles the equip, unequip and info taps that the cards and slots raise. An equip tap asks for
 * confirmation if another unit wears the item, and then EquipItem either requests the first free
 * slot or, when there is none, opens a swap pop-up. The request callbacks show a result pop-up,
 * update the catalogue and call Reload, which redraws the slots and grid from it. Pop-up news
 * about a changed wearer is passed on through the inventory's own two events.
 */
namespace Corvane.MobileApp;

// Equipping from the grid, unequipping from a slot, and the item's detail pop-up.
public sealed partial class GearInventoryViewController
{
    /// <summary>
    /// The open confirmation, kept so that EquipItem can close it; null when there is none.
    /// </summary>
    private GearEquipSwapChampionModalController? _gearEquipSwapChampionModalController;

    public void OnEquipButtonSelected(GearIconWithTitleController card)
    {
        if (card.GetCardDataGearItem() is not { } item)
        {
            return;
        }

        var wearer = item.gearItem.isEquipped ? Catalogue.GetCardDataChampion(item.whoHasThisEquippedShortCode, LaneSide.None) : null;
        // Asks first when the item sits on a different unit. An item that is unworn, or worn by
        // this holder, goes straight to EquipItem. Gates skip the question. The holder code is
        // normalised because it may carry a lane postfix.
        if (wearer is not null && wearer.shortCode != ShortCodes.Normalize(_championShortCode) && _gearInventoryViewType != GearInventoryViewType.Gate)
        {
            var confirm = popups.confirmMove.Instantiate(_modalSpawnTransform);
            // This method ends without a request; EquipItem runs later, from the pop-up's yes
            // button.
            confirm.YesButtonSelected += OnYesButtonSelected;
            confirm.Initialize(_cardDataChampion?.name ?? "", card, wearer.name);
            _gearEquipSwapChampionModalController = confirm;
            return;
        }

        EquipItem(card);
    }

    public void OnYesButtonSelected(GearIconWithTitleController card) => EquipItem(card);

    public void EquipItem(GearIconWithTitleController card)
    {
        if (card.GetCardDataGearItem() is not { } item)
        {
            return;
        }

        // Takes the free slot with the lowest index, or -1. Locked slots have a different code and
        // do not match. The list index is the slot number, because SetUpSlots adds the slots in
        // order.
        var free = _gearEquippedSlotControllers.FindIndex(slot => slot.GetCardDataGearItem()?.gearItem.shortCode == CardData.Plus);
        if (free >= 0)
        {
            // A gate screen lists one lane from 0, while the catalogue numbers both lanes
            // together, so the index is converted with the lane before it is sent.
            var slot = _gearInventoryViewType == GearInventoryViewType.Gate
                ? GearItem.GateGearItem.ConvertLaneSlotToNormalSlot(free, _laneSide) : free;
            var holder = NullIfEmpty(_championShortCode);
            // The catalogue is changed before Reload because SetUpSlots reads the equipped items
            // from it; in the other order the redraw would still show a free slot.
            GearRequests.SetEquippedGear(item, Catalogue.BuildGearRequestModel(item, slot, isEquipping: true, holder), () =>
            {
                var modal = popups.equipSuccess.Instantiate(_modalSpawnTransform);
                modal.UpdateWhoIsEquippingTheGear += OnUpdateWhoIsEquippingTheGear;
                Catalogue.EquipGearByShortCode(item, holder, slot);
                modal.Initialize(item, null);
                CloseConfirmation();
                Catalogue.ReloadSystem();
                Reload(false);
            }, this, sentBy: card.equipButton);
            return;
        }

        // With no free slot left, a slot is either filled or locked. When the locked count matches
        // the number for a single item, the single form of the swap pop-up is used.
        var locked = _gearEquippedSlotControllers.Count(slot => slot.GetCardDataGearItem()?.gearItem.shortCode == CardData.Lock);
        var single = locked == GearRequests.LockedSlotsForSingleItem(_gearInventoryViewType);
        var swap = (single ? popups.swapSingle : popups.swap).Instantiate(_modalSpawnTransform);
        var equipped = Catalogue.GetEquippedGearByShortCode(_championShortCode, _gearInventoryViewType);
        if (_gearInventoryViewType == GearInventoryViewType.Gate)
        {
            // Keeps the worn gear of this lane. FindAll returns a new list, so the list it filters
            // is not changed.
            equipped = equipped.FindAll(worn => worn.lane == _laneSide);
        }

        // No request is sent here. The screen hears of a finished swap through this event, so its
        // handler also reloads, unlike the plain equip handler.
        swap.UpdateWhoIsEquippingTheGear += OnUpdateWhoIsEquippingTheGearFromSwap;
        swap.Initialize(item, equipped, NullIfEmpty(_championShortCode), single, null);
        CloseConfirmation();
    }

    public void OnUnequipButtonSelected(GearIconWithTitleController card)
    {
        if (card.GetCardDataGearItem() is not { } item)
        {
            return;
        }

        // The name is read before the request, while the item still records its wearer; the
        // callback shows it in the pop-up afterwards.
        var from = GearRequests.HolderName(item);
        GearRequests.SetEquippedGear(item, Catalogue.BuildGearRequestModel(item, -1, isEquipping: false, item.whoHasThisEquippedShortCode), () =>
        {
            var modal = popups.unequipSuccess.Instantiate(_modalSpawnTransform);
            modal.UpdateWhoIsUnequippingTheGear += OnUpdateWhoIsUnequippingTheGear;
            modal.Initialize(item, null, from);
            Catalogue.UnequipGear(item);
            Catalogue.ReloadSystem();
            Reload(false);
        }, this, sentBy: card.equipButton);
    }

    public void OnInfoButtonSelected(GearIconWithTitleController card)
    {
        // The upgrade pop-up is optional: without its template an info tap does nothing.
        if (card.GetCardDataGearItem() is not { } item || popups.upgrade is not { } template)
        {
            return;
        }

        var popup = template.Instantiate(_modalSpawnTransform);
        popup.UpdateWhoIsEquippingTheGear += OnUpdateWhoIsEquippingTheGear;
        popup.UpdateWhoIsUnequippingTheGear += OnUpdateWhoIsUnequippingTheGear;
        popup.Init(item.gearItem, Catalogue.GetGearInventoryCount(item.gearItem.shortCode), Catalogue.IsUpgradable(item.gearItem), _championShortCode);
    }

    public void OnUpdateWhoIsEquippingTheGear(CardDataGearItem item) => UpdateWhoIsEquippingTheGear?.Invoke(item);

    public void OnUpdateWhoIsUnequippingTheGear(CardDataGearItem item) => UpdateWhoIsUnequippingTheGear?.Invoke(item);

    public void OnUpdateWhoIsEquippingTheGearFromSwap(CardDataGearItem item)
    {
        UpdateWhoIsEquippingTheGear?.Invoke(item);
        Reload(false);
    }

    /// <summary>
    /// The avatar's holder code is empty, and the equip request and swap pop-up are given null in
    /// its place.
    /// </summary>
    private static string? NullIfEmpty(string code) => code.Length == 0 ? null : code;

    private void CloseConfirmation()
    {
        // The pop-up may already have closed itself, so it is destroyed only if still alive. The
        // reference is dropped in both cases.
        if (_gearEquipSwapChampionModalController.IsAlive())
        {
            _gearEquipSwapChampionModalController.Object.Destroy();
        }

        _gearEquipSwapChampionModalController = null;
    }
}
