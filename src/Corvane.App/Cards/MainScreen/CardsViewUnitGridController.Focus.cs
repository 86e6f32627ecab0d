/*
 * Switches the grid between its normal display and one in which a single tile stands at the top
 * centre. Focusing moves that tile, fades out the others and records both the tile and the display
 * state; defocusing reads the recorded tile to undo this. In between, the record can be moved to
 * another tile without any animation.
 */
namespace Corvane.MobileApp;

// Single-card focus: one tile moves to the top centre while the others fade away.
public sealed partial class CardsViewUnitGridController
{
    public void FocusTopCenterOnSingleCard(CardsViewUnitItemController cardViewToMove, float duration)
    {
        cardViewToMove.Object.TweenAnchoredPosition(TopCentre(), duration).WithEase(Ease.OutCubic);
        foreach (var card in currentCardViews.Where(card => card != cardViewToMove))
        {
            // The other tiles are deactivated only when their fade has ended, so they stay visible
            // while it runs.
            card.canvasGroup.TweenAlpha(0, duration).OnComplete(() => card.Object.SetActive(false));
        }

        currentFocusedCard = cardViewToMove;
        gridDisplayState = GridDisplayState.SingleCardTopCenterFocus;
    }

    public void FocusedCardChangedToCard(CardsViewUnitItemController cardView)
    {
        if (!currentCardViews.Contains(cardView))
        {
            // The error is only logged; the card becomes the focused one all the same.
            Log.Error("Card not in card views for FocusedCardChangedToCard");
        }

        currentFocusedCard = cardView;
    }

    public void DeFocusSingleCard(bool restoreFocusedCardPosition, float duration)
    {
        if (currentFocusedCard is not { } focused)
        {
            Log.Error("No card view to defocus");
            return;
        }

        // The tile's place follows from its index in the list, so it returns to the slot it holds
        // now. With false it stays at the top centre.
        if (restoreFocusedCardPosition)
        {
            focused.Object.TweenAnchoredPosition(GridPositionForIndex(currentCardViews.IndexOf(focused)), duration).WithEase(Ease.OutCubic);
        }

        foreach (var card in currentCardViews.Where(card => card != focused))
        {
            // A fade-out may still be running if the focus was short. It is stopped first, so that
            // it does not work against the fade-in or switch the tile off again.
            card.canvasGroup.KillTweens();
            card.Object.SetActive(true);
            card.canvasGroup.TweenAlpha(1, duration);
        }

        currentFocusedCard = null;
        gridDisplayState = GridDisplayState.NormalDisplay;
    }

    /// <summary>The place of slot 1, which narrow grids move as they move all their slots.</summary>
    private Vector2 TopCentre() => new(maximumSlots switch { 1 => 0, 2 => 56, _ => -5 }, -69);
}
