/*
 * Plays the visible end of a deck swap once the profile is found to hold the new deck. The
 * champion and power-up methods follow one course: StartExchange marks the slot and makes the
 * duplicate, the bottom inventory is corrected, FinishWrite ends the waiting display, Exchange
 * flies the cards, and EndExchange removes the flying copies. They work on what the swap left in
 * fields, and the swap copy must stay in its field until the last flight has landed, because the
 * landing callback reads it from there.
 */
namespace Corvane.MobileApp;

// A confirmed swap: the card that leaves the deck drops into the swap area while the new one flies into its slot.
public sealed partial class CardPageInventoryViewController
{
    /// <summary>
    /// The equipped list already holds the new deck here, since the swap placed the code before
    /// sending it; only the bottom list and the icons still show the old state.
    /// </summary>
    public void ChampionDeckUpdatedSuccessfully(int slotIndex)
    {
        _serverSwapResponseReceived = true;
        ChangedSomething?.Invoke(CardPageGridSectionType.Champions, _championEquippedShortCodes);
        var leaving = _selectedChampionIconController.OrNull();
        // StartExchange moves swapFromGridTransform onto the slot before it runs this factory, so
        // the duplicate appears over the card it stands for. For a free slot the factory is null
        // and only the incoming card flies.
        var duplicate = StartExchange(slotIndex, leaving?.Object, leaving is null ? null : () =>
        {
            var copy = championIconPrefab.Instantiate(swapFromGridTransform);
            copy.Initialize(leaving.shortCode, CardPageGridButtonState.MainOffInfoOffUseOff, LaneSide.None);
            leaving.mainCanvasGroup.Alpha = 0;
            return copy.Object;
        });

        // The unlocked list leaves out the cards in the deck, so the two codes change sides before
        // the rebuild: with C replacing B, [C, D] becomes [D, B].
        if (_swapChampionIconController is { } incoming)
        {
            _championsUnlockedShortCodes.Remove(incoming.shortCode);
        }

        if (leaving is not null)
        {
            _championsUnlockedShortCodes.Add(leaving.shortCode);
        }

        ProcessChampionBottomInventory();
        _itemChosenToEquip?.Destroy();
        FinishWrite();
        // Runs at each landing. With two cards the first call brings one true flag and the second
        // both, so the closing steps wait for the slower card; with a free slot the single landing
        // is enough.
        Exchange(_swapChampionIconController?.Object, duplicate, swapTargetTransform, arrived =>
        {
            (_championCopyArrived, _championDuplicateArrived) = arrived;
            if (_championCopyArrived && _championDuplicateArrived)
            {
                ResetSwap();
                if (_swapChampionIconController is { } copy)
                {
                    cardPageGridSectionController.ReplaceIcon(slotIndex, copy);
                }

                SortChampions();
                ProcessChampionBottomInventory();
                EndExchange(_swapChampionIconController?.Object, duplicate);
                _swapChampionIconController = null;
            }
        });
    }

    public void PowerUpDeckUpdatedSuccessfully(int slotIndex)
    {
        _serverSwapResponseReceived = true;
        ChangedSomething?.Invoke(CardPageGridSectionType.PowerUps, _powerUpsEquippedShortCodes);
        var leaving = _selectedEquipmentHexagonIconController.OrNull();
        var duplicate = StartExchange(slotIndex, leaving?.Object, leaving is null ? null : () =>
        {
            var copy = equipmentHexagonIconPrefab.Instantiate(swapFromGridTransform);
            copy.Initialize(leaving.shortCode, CardPageGridButtonState.MainOffInfoOffUseOff, leaving.GetCount());
            // A deck icon that counts more than one stays visible, as only one of its cards
            // leaves.
            if (leaving.GetCount() == 1)
            {
                leaving.mainCanvasGroup.Alpha = 0;
            }

            return copy.Object;
        });

        if (leaving is not null)
        {
            // The leaving power-up joins its stack when one is on show, so 2 becomes 3; otherwise
            // it needs an icon of its own.
            if (_powerUpIconControllers.Find(icon => icon.shortCode == leaving.shortCode) is { } stack)
            {
                stack.SetCount(stack.GetCount() + 1);
            }
            else
            {
                _powerUpIconControllers.Add(
                    CreateEquipmentHexagonIcon(equipmentHexagonIconPrefab, hexagonContent, leaving.shortCode, leaving.GetCount(), BottomState));
            }
        }

        var chosen = _swapEquipmentHexagonIconController?.shortCode;
        // _swapPowerUpCount is the chosen stack's size when it was lifted. A single card's icon
        // goes for good; a stack of 3 drops to 2 and shows again, having been hidden at the lift.
        if (_swapPowerUpCount < 2)
        {
            _powerUpIconControllers.RemoveAll(icon => icon.Object == _itemChosenToEquip);
            ProcessPowerUpsBottomInventory();
            _itemChosenToEquip?.Destroy();
        }
        else if (_powerUpIconControllers.Find(icon => icon.shortCode == chosen) is { } remaining)
        {
            remaining.SetCount(remaining.GetCount() - 1);
            remaining.mainCanvasGroup.Alpha = 1;
        }

        FinishWrite();
        Exchange(_swapEquipmentHexagonIconController?.Object, duplicate, hexagonSwapTargetTransform, arrived =>
        {
            (_powerUpCopyArrived, _powerUpDuplicateArrived) = arrived;
            if (_powerUpCopyArrived && _powerUpDuplicateArrived)
            {
                ResetSwap();
                if (_swapEquipmentHexagonIconController is { } copy)
                {
                    cardPageGridSectionController.ReplaceIcon(slotIndex, copy);
                }

                // Recounts each stack from the inventory and the new deck, replacing the counts
                // adjusted by hand for the flight.
                ProcessPowerUpsBottomInventory();
                EndExchange(_swapEquipmentHexagonIconController?.Object, duplicate);
                _swapEquipmentHexagonIconController = null;
            }
        });
    }

    /// <summary>Puts the point of departure on the slot; a free place has no card to leave, so no duplicate.</summary>
    private SceneObject? StartExchange(int slotIndex, SceneObject? leaving, Func<SceneObject>? duplicate)
    {
        var slot = leaving
            ?? cardPageGridSectionController.EmptyIcons.FirstOrDefault(empty => empty.GetSlotIndex() == slotIndex)?.Object;
        if (slot is not null)
        {
            swapFromGridTransform.Position = slot.Position;
        }

        return duplicate?.Invoke();
    }

    private void FinishWrite()
    {
        loadingDisplay.SetActive(false);
        StopWatchdog();
    }

    /// <summary>Reports which of the two moves have ended: the copy into the slot, the duplicate into the swap area.</summary>
    private void Exchange(SceneObject? copy, SceneObject? duplicate, SceneObject swapArea, Action<(bool Copy, bool Duplicate)> arrived)
    {
        ScrollToTop(() =>
        {
            // A missing card counts as landed from the start. Both completions write to this one
            // captured tuple, so the later one reports both flags as true.
            var state = (Copy: copy is null, Duplicate: duplicate is null);
            copy?.TweenScale(1, SwapSeconds);
            duplicate?.TweenScale(TrayScale, SwapSeconds);
            copy?.TweenPosition(swapFromGridTransform.Position, SwapSeconds).WithEase(Ease.OutCubic).OnComplete(() =>
            {
                state.Copy = true;
                arrived(state);
            });
            duplicate?.TweenPosition(swapArea.Position, SwapSeconds).WithEase(Ease.OutCubic).OnComplete(() =>
            {
                state.Duplicate = true;
                arrived(state);
            });
            // With nothing to fly no tween would ever report, and the swap would not be closed.
            if (copy is null && duplicate is null)
            {
                arrived(state);
            }
        });
    }

    private void EndExchange(SceneObject? copy, SceneObject? duplicate)
    {
        // The copies stay until the fade ends and go together; the refresh below does not wait for
        // that.
        if (copy?.GetOrAdd<CanvasGroup>() is { } fading)
        {
            fading.TweenAlpha(1, SwapSeconds).OnComplete(() =>
            {
                copy.Destroy();
                duplicate?.Destroy();
            });
        }
        else
        {
            duplicate?.Destroy();
        }

        CallRefresh();
    }
}
