/*
 * Handles taps on the tiles of all three grids. UserTappedOnCardButton is the single entry; it
 * picks an action from the button, the grid that holds the tile, and whether availableUnitsGrid is
 * in its focus state, which is what marks the replace mode. A use tap either fills a free deck
 * place or enters that mode, and a following tap swaps or cancels. Deck data is changed first and
 * tiles move only if it accepts. EndUseCardFocus is the common way out.
 */
namespace Corvane.MobileApp;

// Taps, the replace mode and the swaps of the deck editor.
public sealed partial class CardsViewUnitSelectionViewController
{
    public void UserTappedOnCardButton(CardsViewUnitItemController cardView, CardViewInteractionType interactionType)
    {
        // During a swap two tiles are changing grids, so a tap would act on lists that are about
        // to be refilled.
        if (cardView.IsEmptySlot() || swapCardAnimationIsInProgress)
        {
            return;
        }

        var replacing = availableUnitsGrid.gridDisplayState == GridDisplayState.SingleCardTopCenterFocus;
        switch (interactionType)
        {
            case CardViewInteractionType.UseButtonPress:
                HideInfoButtons();
                BeginUseCardFocusOnCardView(cardView);
                break;
            case CardViewInteractionType.InfoButtonPress:
                HideInfoButtons();
                CardViewPopupController.Required.OnClickPopUp(cardView.unitId, false, LaneSide.None);
                break;
            case CardViewInteractionType.MainButtonPress when !replacing:
                // A tile can show its buttons without being the remembered one, and
                // HideInfoButtons would not reach it. The tap then only closes them.
                if (cardView.IsDisplayingEitherSecondaryButton() && cardView != cardViewWithInfoButtonsVisible)
                {
                    cardView.SetSecondaryButtonsEnabled(false, false);
                }
                else if (availableUnitsGrid.Contains(cardView))
                {
                    ShowInfoButtonsForCardView(cardView);
                }
                else if (activeUnitsGrid.Contains(cardView) || unavailableUnitsGrid.Contains(cardView))
                {
                    CardViewPopupController.Required.OnClickPopUp(cardView.unitId, false, LaneSide.None);
                    HideInfoButtons();
                }

                break;
            // The guarded case above takes the main taps outside the replace mode, so this one
            // sees only those within it. A tap on any available card cancels, a tap on a deck card
            // swaps, and a locked card only hides the info buttons.
            case CardViewInteractionType.MainButtonPress:
                HideInfoButtons();
                if (availableUnitsGrid.Contains(cardView))
                {
                    EndUseCardFocus(true, MoveSeconds);
                }
                else if (activeUnitsGrid.Contains(cardView))
                {
                    SwapFocusedCardWithActiveUnitCard(cardView);
                }

                break;
        }
    }

    /// <summary>
    /// Works as a toggle: at most one tile is remembered as open, and a second tap on it closes it
    /// without opening it again.
    /// </summary>
    private void ShowInfoButtonsForCardView(CardsViewUnitItemController cardView)
    {
        var previous = cardViewWithInfoButtonsVisible;
        previous?.SetSecondaryButtonsEnabled(false, false);
        cardViewWithInfoButtonsVisible = null;
        if (previous == cardView)
        {
            return;
        }

        cardView.SetSecondaryButtonsEnabled(true, true);
        cardViewWithInfoButtonsVisible = cardView;
    }

    private void HideInfoButtons()
    {
        cardViewWithInfoButtonsVisible?.SetSecondaryButtonsEnabled(false, false);
        cardViewWithInfoButtonsVisible = null;
    }

    /// <summary>
    /// Compares filled places with the deck's size: five of six filled adds the card at once, six
    /// of six starts the replace mode.
    /// </summary>
    private void BeginUseCardFocusOnCardView(CardsViewUnitItemController cardView)
    {
        if (activeUnitsGrid.NumberOfFilledSlots() < dataController!.totalActiveSlots)
        {
            MoveCardViewToEndOfActiveCardsList(cardView);
            return;
        }

        availableUnitsGrid.FocusTopCenterOnSingleCard(cardView, MoveSeconds);
        activeUnitsGrid.BeginHighlightingAllCards();
        viewHolderController?.ScrollToTop(MoveSeconds);
        sortUnitsButton.Interactable = false;
        midSectionAvailableUnitsTopInfo.TweenAlpha(0, MoveSeconds).OnComplete(() =>
        {
            // The sort button is hidden only after the fade, and only where there are options.
            // SwitchMidSectionTopInfoToEnabled shows it again under the same condition.
            if (dataController?.SortOptions() is { Count: > 0 })
            {
                sortUnitsButton.Object.SetActive(false);
            }
        });
        selectCardsToBeReplacedLabel.Object.SetActive(true);
        selectCardsToBeReplacedLabel.TweenAlpha(1, MoveSeconds);
    }

    private void MoveCardViewToEndOfActiveCardsList(CardsViewUnitItemController availableUnitsCard)
    {
        if (activeUnitsGrid.FirstEmptySlot() is not { } empty)
        {
            EndUseCardFocus(true, MoveSeconds);
            return;
        }

        // The deck has to accept the unit before any tile moves; on refusal the grids stay as they
        // are.
        if (!Deck.BattleDeckAddUnitIdToActiveUnits(availableUnitsCard.unitId))
        {
            EndUseCardFocus(true, MoveSeconds);
            return;
        }

        // The tile joins the deck grid and is then dropped from the available grid, before the
        // refill. Otherwise the refill would count it as its own and could give it another unit.
        // The empty card is hidden once the tile has covered it.
        activeUnitsGrid.ReplaceGridCardWithNewCard(empty, availableUnitsCard, MoveSeconds, -1, () => empty.Object.SetActive(false));
        availableUnitsGrid.RemoveReferenceToCardView(availableUnitsCard);
        RefreshAvailableUnits(true);
    }

    private void SwapFocusedCardWithActiveUnitCard(CardsViewUnitItemController activeUnitCardView)
    {
        if (availableUnitsGrid.currentFocusedCard is not { } waiting)
        {
            Log.Error("No card appears to be focused...");
            EndUseCardFocus(true, MoveSeconds);
            return;
        }

        // Set before the deck is changed and held until both tiles have arrived. Until then taps,
        // sorting and ShowStoredDeck do nothing, so no refill interrupts the move.
        swapCardAnimationIsInProgress = true;
        activeUnitsGrid.StopHighlightingAllCards();
        SwitchMidSectionTopInfoToEnabled(MoveSeconds);
        if (!Deck.BattleDeckSwapActiveUnitIdWithNonActiveUnitId(activeUnitCardView.unitId, waiting.unitId))
        {
            swapCardAnimationIsInProgress = false;
            EndUseCardFocus(true, MoveSeconds);
            return;
        }

        activeUnitsGrid.ReplaceGridCardWithNewCard(activeUnitCardView, waiting, MoveSeconds, -1, null);
        // The deck card takes the waiting card's list place but glides to index 1, the middle of
        // the top row. On arrival it becomes the focused card, so that leaving the focus applies
        // to it, and the refill then puts it in its proper slot.
        availableUnitsGrid.ReplaceGridCardWithNewCard(waiting, activeUnitCardView, MoveSeconds, 1, () =>
        {
            swapCardAnimationIsInProgress = false;
            availableUnitsGrid.FocusedCardChangedToCard(activeUnitCardView);
            availableUnitsGrid.DeFocusSingleCard(false, MoveSeconds);
            RefreshAvailableUnits(false);
        });
    }

    /// <summary>
    /// Pass false only when the focused tile should not be sent back to its old place, as after a
    /// swap.
    /// </summary>
    private void EndUseCardFocus(bool resetFocusCardToOriginalPostition, float animationDuration)
    {
        activeUnitsGrid.StopHighlightingAllCards();
        SwitchMidSectionTopInfoToEnabled(animationDuration);
        availableUnitsGrid.DeFocusSingleCard(resetFocusCardToOriginalPostition, animationDuration);
    }

    /// <summary>
    /// Undoes what BeginUseCardFocusOnCardView did to the header. The button is made active before
    /// the fade, or it would stay missing from the header that comes back.
    /// </summary>
    private void SwitchMidSectionTopInfoToEnabled(float animationDuration)
    {
        if (dataController?.SortOptions() is { Count: > 0 })
        {
            sortUnitsButton.Object.SetActive(true);
        }

        sortUnitsButton.Interactable = true;
        midSectionAvailableUnitsTopInfo.TweenAlpha(1, animationDuration);
        selectCardsToBeReplacedLabel.TweenAlpha(0, animationDuration);
    }
}
