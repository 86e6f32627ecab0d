/*
 * Finds where an item can go and sends the change. ScanSlots runs while the pop-up is being filled
 * and leaves the lane, the locked count and the first open slot in fields that OnSelectEquip and
 * OpenSwap read later. SetEquipButtons picks the label, and OnSelectEquip reads that label back to
 * choose between the target choice, the swap and a direct request. The success and swap modals
 * come back through Report, which raises the pop-up's events and reloads it, so the slots are
 * scanned again.
 */
namespace Corvane.MobileApp;

// Equipping and unequipping from the detail pop-up, straight into a slot or through the target choice and the swap.
public sealed partial class GearItemUpgradePopup
{
    /// <summary>Counts the target's locked slots and finds its first open one; false for a kind that cannot be shown.</summary>
    private bool ScanSlots(CardDataGearItem card)
    {
        var target = _targetShortCodeThatWeAreGoingToEquipThisItemTo;
        var xp = (int)Cards.GetLifeTimeXp();
        (List<CardDataGearItem> Equipped, int[] Unlocks, int Progress) scan;
        switch (_gearInventoryViewType)
        {
            case GearInventoryViewType.Champion:
                // Champion slots unlock by the target's card level, which Init must have read
                // before the scan; the other kinds unlock by lifetime XP.
                scan = (Cards.GetEquippedGearByShortCode(target, GearInventoryViewType.Champion), Cards.unlockChampionSlots, _currentLevel);
                break;
            case GearInventoryViewType.Tower:
                scan = (Cards.GetEquippedGearByShortCode(target, GearInventoryViewType.Tower),
                    target == CardData.FlameTowerShortCode ? Cards.unlockFlameTowerSlots : Cards.unlockTeslaCoilSlots, xp);
                break;
            case GearInventoryViewType.Avatar:
                // An avatar has no target code. Clearing the field here also makes OpenSwap pass
                // null as the target.
                _targetShortCodeThatWeAreGoingToEquipThisItemTo = "";
                scan = (Cards.GetEquippedGearByShortCode("", GearInventoryViewType.Avatar), Cards.unlockAvatarSlots, xp);
                break;
            case GearInventoryViewType.Gate:
                // The opening code names the lane ("_L", "_R"); without one, the item's own lane.
                var lane = target?.EndsWith(CardData.ShortCodePostFixGateLaneRight, StringComparison.Ordinal) == true ? LaneSide.Right
                    : target?.EndsWith(CardData.ShortCodePostFixGateLaneLeft, StringComparison.Ordinal) == true ? LaneSide.Left : card.lane;
                if (lane is not (LaneSide.Left or LaneSide.Right))
                {
                    Log.Error($"Invalid lane {lane}, defaulting to left");
                    lane = LaneSide.Left;
                }

                _gateLane = lane;
                var laneHolder = lane == LaneSide.Right ? CardData.RightGateShortCode : CardData.LeftGateShortCode;
                // Worn gates carry normal slot numbers while the unlock table counts slots within
                // one lane, so halving maps them: normal slots 2 and 3 both become lane slot 1.
                // The halved numbers go into new objects, which leaves the owned cards' slots
                // unchanged.
                scan = (Cards.GetEquippedGearByShortCode(laneHolder, GearInventoryViewType.Gate)
                        .ConvertAll(worn => new CardDataGearItem { gearItem = new GearItem { slotIndex = worn.Slot / 2 }, lane = worn.lane }),
                    lane == LaneSide.Right ? Cards.unlockGateSlotsRight : Cards.unlockGateSlotsLeft, xp);
                break;
            case GearInventoryViewType.Exercise:
                // An exercise absent from the table gets three slots with a threshold of 0, so
                // none of them counts as locked.
                scan = (Cards.GetEquippedGearByShortCode(target, GearInventoryViewType.Exercise),
                    Cards.unlockExerciseSlots.GetValueOrDefault(ShortCodes.Normalize(target), [0, 0, 0]), xp);
                break;
            default:
                Log.Error($"The gearInventoryViewType {_gearInventoryViewType} is not supported.");
                // Init stops on false, before it makes the pop-up visible.
                return false;
        }

        (_lockedSlots, _firstOpenSlot) = (0, -1);
        // An occupied slot counts as neither locked nor open, even below its threshold. For
        // example, with unlocks 0, 5 and 10, progress 5 and slot 0 worn, slot 1 is the first open
        // one and one slot is locked. The open slot stays -1 when none is free.
        for (var i = 0; i < scan.Unlocks.Length; i++)
        {
            if (scan.Equipped.Exists(worn => worn.Slot == i))
            {
                continue;
            }

            if (scan.Progress < scan.Unlocks[i])
            {
                _lockedSlots++;
            }
            else if (_firstOpenSlot < 0)
            {
                _firstOpenSlot = i;
            }
        }

        return true;
    }

    /// <summary>
    /// Set by the gate scan and read by OpenSlot and OpenSwap, so that both act on the lane that
    /// was scanned.
    /// </summary>
    private LaneSide _gateLane = LaneSide.Left;

    /// <summary>The open slot in the server's numbering: a gate's lane slot becomes its normal slot.</summary>
    private int OpenSlot => _gearInventoryViewType == GearInventoryViewType.Gate && _firstOpenSlot >= 0
        ? GearItem.GateGearItem.ConvertLaneSlotToNormalSlot(_firstOpenSlot, _gateLane) : _firstOpenSlot;

    /// <summary>A gear change of the item has ended, sent from here or from a pop-up of it closed since: it shows as held now.</summary>
    public void ShowGearAsHeld()
    {
        if (IsDestroyed || _gearItem is null)
        {
            return;
        }

        // Takes the card as the inventory holds it now, or keeps the one already shown when the
        // lookup finds none.
        if ((Cards.GetCardDataGearItem(_gearItem) ?? _cardDataGearItem) is { } card)
        {
            _cardDataGearItem = card;
            ShowWhereItIs(card);
        }

        CheckToSeeIfUpgradeButtonShouldBeActive();
    }

    /// <summary>Who wears the item, and the buttons that move it: also under the result of a change made from here.</summary>
    private void ShowWhereItIs(CardDataGearItem card)
    {
        currentlyEquippedTo.SetActive(card.gearItem.isEquipped && !string.IsNullOrEmpty(card.whoHasThisEquippedShortCode));
        currentlyEquippedToName.Text = currentlyEquippedTo.IsActive ? GearRequests.HolderName(card) : "";
        gearIconWithTitleController.Initialize(card, GearIconButtonState.MainOffInfoOffEquipOffUnequipOff, animateLoading: false, displayBanners: true);
        SetEquipButtons(card);
    }

    /// <summary>
    /// The label steers OnSelectEquip: exactly "Equip" can go straight to a slot, while any other
    /// wording opens the target choice, except for avatar gear. Changing a text here changes what
    /// the tap does.
    /// </summary>
    private void SetEquipButtons(CardDataGearItem card)
    {
        var item = card.gearItem;
        equipButton.SetActive(true);
        unequipButton.SetActive(true);
        var holder = card.whoHasThisEquippedShortCode;
        if (item.isEquipped)
        {
            if (_gearInventoryViewType == GearInventoryViewType.Avatar)
            {
                equipButton.SetActive(false);
                return;
            }

            equipButtonText.Text = !string.IsNullOrEmpty(holder) ? "Equip To New"
                : _gearUserShortCodeFromOpeningWindow.Length == 0 ? "Equip to New" : "Equip";
            // The comparison is case-sensitive: "Equip to New" is the label for a worn item with
            // neither a holder code nor an opening target, whereas "Equip To New" does not match.
            if (_gearInventoryViewType == GearInventoryViewType.Gate && equipButtonText.Text == "Equip to New")
            {
                equipButton.SetActive(Cards.GetLifeTimeXp() >= Cards.unlockGateSlotsRight[0]);
            }

            // The list pattern matches exactly one exercise. If that one already wears the item,
            // there is no other to move it to.
            if (_gearInventoryViewType == GearInventoryViewType.Exercise && !string.IsNullOrEmpty(holder)
                && card.equippableExercises is [var only] && only == holder)
            {
                equipButton.SetActive(false);
            }

            return;
        }

        unequipButton.SetActive(false);
        equipButtonText.Text = _gearInventoryViewType == GearInventoryViewType.Avatar ? "Equip"
            : holder == _gearUserShortCodeFromOpeningWindow && holder is not null ? "Equip To New" : "Equip";
    }

    public void OnSelectEquip()
    {
        if (_cardDataGearItem is not { } item)
        {
            return;
        }

        // Without a code from the opening window there is nobody to equip to yet, so the member
        // chooses first.
        if (_gearInventoryViewType != GearInventoryViewType.Avatar
            && (equipButtonText.Text != "Equip" || _gearUserShortCodeFromOpeningWindow.Length == 0))
        {
            var choice = popups.championSelection.Instantiate(Object.Parent);
            choice.UpdateWhoIsEquippingTheGear += OnUpdateWhoIsEquippingTheGear;
            choice.Initialize(item);
            ResetViewRect();
            return;
        }

        // Every slot is worn or locked, so something has to be swapped out.
        if (_firstOpenSlot < 0)
        {
            OpenSwap(item);
            ResetViewRect();
            return;
        }

        // Slot and holder are fixed before sending, so the answer is applied to the same place
        // that was requested even if a reload rescans the slots meanwhile.
        var slot = OpenSlot;
        var holder = _gearInventoryViewType == GearInventoryViewType.Avatar ? null : _gearUserShortCodeFromOpeningWindow;
        SayGearChange(null);
        GearRequests.SetEquippedGear(item, Cards.BuildGearRequestModel(item, slot, isEquipping: true, holder), () =>
        {
            SayGearChange(null);
            ResetViewRect();
            // The local holder must change before ShowWhereItIs, which reads it for the name and
            // the buttons.
            Cards.EquipGearByShortCode(item, holder, slot);
            ShowWhereItIs(item);
            var modal = popups.equipSuccess.Instantiate(Object.Parent);
            modal.UpdateWhoIsEquippingTheGear += OnUpdateWhoIsEquippingTheGear;
            modal.Initialize(item, null);
            Cards.ReloadSystem();
        }, this, SayGearChange, equipButton, unequipButton);
    }

    public void OnSelectUnequip()
    {
        if (_cardDataGearItem is not { } item)
        {
            return;
        }

        // The wearer's name is read before the change, because the success modal still has to say
        // who wore the item.
        var from = GearRequests.HolderName(item);
        SayGearChange(null);
        // Slot -1 names no slot; the request identifies the wearer by the holder's code.
        GearRequests.SetEquippedGear(item, Cards.BuildGearRequestModel(item, -1, isEquipping: false, item.whoHasThisEquippedShortCode), () =>
        {
            SayGearChange(null);
            ResetViewRect();
            var modal = popups.unequipSuccess.Instantiate(Object.Parent);
            modal.UpdateWhoIsUnequippingTheGear += OnUpdateWhoIsUnequippingTheGear;
            modal.Initialize(item, null, from);
            Cards.UnequipGear(item);
            ShowWhereItIs(item);
            Cards.ReloadSystem();
        }, this, SayGearChange, unequipButton, equipButton);
    }

    public void OnUpdateWhoIsEquippingTheGear(CardDataGearItem item) => Report(item, equipped: true);

    public void OnUpdateWhoIsUnequippingTheGear(CardDataGearItem item) => Report(item, equipped: false);

    private void OpenSwap(CardDataGearItem item)
    {
        var target = _targetShortCodeThatWeAreGoingToEquipThisItemTo;
        // The switch binds tighter than the comparison, so this asks whether the locked count
        // equals the kind's number: a champion with exactly 3 locked slots gets the single swap,
        // one with 2 gets the normal one.
        var single = _lockedSlots == _gearInventoryViewType switch
        {
            GearInventoryViewType.Champion or GearInventoryViewType.Tower or GearInventoryViewType.Exercise => 3,
            GearInventoryViewType.Avatar => 5,
            GearInventoryViewType.Gate => 1,
            _ => 0,
        };
        // Gate gear is looked up by its lane's code, since the lane may have come from the item
        // and not from the target.
        var holder = _gearInventoryViewType == GearInventoryViewType.Gate
            ? (_gateLane == LaneSide.Right ? CardData.RightGateShortCode : CardData.LeftGateShortCode) : target;
        var swap = (single ? popups.swapSingle : popups.swap).Instantiate(Object.Parent);
        swap.UpdateWhoIsEquippingTheGear += OnUpdateWhoIsEquippingTheGear;
        swap.Initialize(item, Cards.GetEquippedGearByShortCode(holder, _gearInventoryViewType), string.IsNullOrEmpty(target) ? null : target,
            single, null);
    }

    private void Report(CardDataGearItem item, bool equipped)
    {
        (equipped ? UpdateWhoIsEquippingTheGear : UpdateWhoIsUnequippingTheGear)?.Invoke(item);
        if (_gearItem is { } own)
        {
            own.isEquipped = equipped;
        }

        EventManager.TriggerEvent(equipped ? szEventKey_Equip : szEventKey_UnEquip, new System.Collections.Hashtable
        {
            [szEventData_OnSuccess_CharacterDetails] = UnitDefinitions.Character(_targetShortCodeThatWeAreGoingToEquipThisItemTo),
            [szEventData_OnSuccess_GearItem] = item.gearItem,
        });
        // Reload comes last because it runs Init again, which can replace the target that the
        // event above reports.
        Reload();
    }
}
