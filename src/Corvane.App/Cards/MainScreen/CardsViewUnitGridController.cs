/*
 * Lays out card tiles in a three-column grid and keeps them in currentCardViews, where list order
 * is slot order. SetupCardsForUnits is the entry point: it stores the slot count, trims or grows
 * the list, then places and fills each tile. GridPositionForIndex reads that stored count, so
 * positions are only right for the latest fill. For a move between grids,
 * ReplaceGridCardWithNewCard takes a tile in, and the caller must see that the other grid lets go
 * of it. The queries at the end read the same list and change nothing.
 */
namespace Corvane.MobileApp;

/// <summary>
/// Card tiles in rows of three. It owns its tiles, reuses them slot by slot on every fill, and animates them in, out to
/// the top centre, and from one grid to another.
/// </summary>
public sealed partial class CardsViewUnitGridController : Component
{
    public const int Columns = 3;
    public const float ColumnPitch = 122;
    public const float RowPitch = 159;

    /// <summary>Our tile is drawn at about the size of its slot, so it is scaled only a little.</summary>
    public const float TileScale = 0.95f;

    /// <summary>
    /// Half of ColumnPitch. With two slots it gives x = -66 and 56, a pair centred on -5 like the
    /// middle column of a full row.
    /// </summary>
    private const float TwoSlotShift = 61;
    private const float AnimateInSeconds = 0.25f;
    private const float AnimateInStagger = 0.0625f;
    private const float AnimateInShrink = 0.85f;

    public required Template<CardsViewUnitItemController> cardUnitItemTemplate;
    public required LoadingIndicatoriOS loadingIndicator;
    public List<CardsViewUnitItemController> currentCardViews = [];

    /// <summary>
    /// Slot count of the last fill. A negative value means no fixed number, so the grid has one
    /// tile for each id.
    /// </summary>
    private int maximumSlots = -1;

    public CardsViewUnitItemController? currentFocusedCard { get; set; }

    public GridDisplayState gridDisplayState { get; set; }

    /// <summary>Reaches only the tiles present now.</summary>
    public Action<CardsViewUnitItemController, CardViewInteractionType>? userTappedCardViewButtonCallback
    {
        set => currentCardViews.ForEach(card => card.userTappedButtonCallback = value);
    }

    public void SetupCardsForUnits(List<string> unitIdsList, int totalSlots, bool animated, bool forPowerUps)
    {
        maximumSlots = totalSlots;
        // Tiles that showed a unit before this fill. They are reused by position, so one of them
        // is not animated again even when it now gets another unit.
        var noted = animated ? currentCardViews.Where(card => card.unitId.Length > 0).ToHashSet() : [];
        SetLoadingIndicatorVisible(false);
        // With a fixed count, ids beyond it are not shown and places beyond the ids become empty
        // cards.
        var slots = totalSlots < 0 ? unitIdsList.Count : totalSlots;
        // Trimming from the end leaves the index of each remaining tile unchanged.
        while (currentCardViews.Count > slots)
        {
            currentCardViews[^1].Object.Destroy();
            currentCardViews.RemoveAt(currentCardViews.Count - 1);
        }

        for (var i = 0; i < slots; i++)
        {
            if (i >= currentCardViews.Count)
            {
                var created = cardUnitItemTemplate.Instantiate(Object);
                created.Object.Scale = TileScale;
                created.Object.Anchors(Anchor.Top, Anchor.Top);
                currentCardViews.Add(created);
            }

            var card = currentCardViews[i];
            // Slot and position are written again for reused tiles too, because
            // RemoveReferenceToCardView shifts later tiles down by one and a swap can leave a tile
            // at another index's place.
            card.unitGridSlot = i;
            card.Object.AnchoredPosition = GridPositionForIndex(i);
            if (i < unitIdsList.Count)
            {
                card.SetupForUnitId(unitIdsList[i], true, false);
            }
            else
            {
                card.SetupAsEmptyCard(forPowerUps);
            }

            card.Object.SetActive(true);
        }

        if (animated)
        {
            // When no tile held a unit before, the tiles appear one after another: the first waits
            // 0.0625 s, the fourth 0.25 s. On later fills the new ones start together without
            // delay.
            var firstFill = noted.Count == 0;
            for (var k = 0; k < currentCardViews.Count; k++)
            {
                var card = currentCardViews[k];
                if (card.unitId.Length > 0 && noted.Contains(card))
                {
                    continue;
                }

                var delay = firstFill ? (k + 1) * AnimateInStagger : 0;
                card.canvasGroup.Alpha = 0;
                card.Object.Scale = TileScale * AnimateInShrink;
                card.Object.TweenScale(TileScale, AnimateInSeconds).WithDelay(delay);
                card.canvasGroup.TweenAlpha(1, AnimateInSeconds).WithDelay(delay);
            }
        }
    }

    public void SetLoadingIndicatorVisible(bool toVisible) => loadingIndicator.Object.SetActive(toVisible);

    /// <summary>
    /// Integer division gives the row and the remainder gives the column. With six slots, index 4
    /// is column 1, row 1: x = 0 * 122 - 5 = -5 and y = -159 - 69 = -228. A single slot is centred
    /// at x = 0.
    /// </summary>
    public Vector2 GridPositionForIndex(int index)
    {
        var x = maximumSlots switch
        {
            1 => 0,
            2 => ((index % Columns) - 1) * ColumnPitch - 5 + TwoSlotShift,
            _ => ((index % Columns) - 1) * ColumnPitch - 5,
        };
        return new Vector2(x, (index / Columns * -RowPitch) - 69);
    }

    /// <summary>
    /// Puts newCard into gridCard's place in the list. The replaced tile is neither hidden nor
    /// destroyed; that is left to the caller. When gridCard is not here, nothing changes and the
    /// callback does not run. Without a positive duration the callback runs before this method
    /// returns.
    /// </summary>
    public void ReplaceGridCardWithNewCard(CardsViewUnitItemController gridCard, CardsViewUnitItemController newCard,
        float animationDuration, int animateToIndex, Action? onFinishedCallback)
    {
        var index = currentCardViews.IndexOf(gridCard);
        if (index < 0)
        {
            Log.Error("Can't, gridCard isn't in current cards");
            return;
        }

        currentCardViews[index] = newCard;
        // Keeping the world placement lets the tile start its glide from where it stood in the
        // other grid instead of jumping.
        newCard.Object.SetParent(Object, keepWorldPlacement: true);
        newCard.unitGridSlot = index;
        // A negative animateToIndex means the tile's own slot. Another value only changes where it
        // glides to, not its index in the list.
        var target = GridPositionForIndex(animateToIndex < 0 ? index : animateToIndex);
        if (animationDuration > 0)
        {
            newCard.Object.TweenAnchoredPosition(target, animationDuration).WithEase(Ease.OutCubic).OnComplete(onFinishedCallback);
        }
        else
        {
            newCard.Object.AnchoredPosition = target;
            onFinishedCallback?.Invoke();
        }
    }

    /// <summary>
    /// Takes the tile off the list without destroying it, for a tile that another grid has taken
    /// over. If it stayed listed, the next fill could reuse or destroy it here.
    /// </summary>
    public void RemoveReferenceToCardView(CardsViewUnitItemController cardView)
    {
        if (!currentCardViews.Remove(cardView))
        {
            Log.Error("Grid did not contain card");
        }
    }

    /// <summary>
    /// Also ends the focus state, so that currentFocusedCard does not keep pointing at a destroyed
    /// tile.
    /// </summary>
    public void ClearAndDestroyAllCards()
    {
        currentFocusedCard = null;
        gridDisplayState = GridDisplayState.NormalDisplay;
        currentCardViews.ForEach(card => card.Object.Destroy());
        currentCardViews.Clear();
    }

    /// <summary>
    /// Returns a new list, so a caller can loop over it while the grid changes its own.
    /// </summary>
    public List<CardsViewUnitItemController> GetCardViewItems() => [.. currentCardViews];

    /// <summary>
    /// Rounds up to whole rows and counts empty cards as well: three tiles give 159, four give 318.
    /// </summary>
    public float OverallGridHeight() => currentCardViews.Count == 0 ? 0 : ((currentCardViews.Count - 1) / Columns + 1) * RowPitch;

    public bool Contains(CardsViewUnitItemController cardView) => currentCardViews.Contains(cardView);

    public int IndexOfCardView(CardsViewUnitItemController cardView) => currentCardViews.IndexOf(cardView);

    public int NumberOfFilledSlots() => currentCardViews.Count(card => !card.IsEmptySlot() && card.unitId.Length > 0);

    /// <summary>
    /// Searches in slot order, so a deck fills from its first free place; null when there is none.
    /// </summary>
    public CardsViewUnitItemController? FirstEmptySlot() => currentCardViews.Find(card => card.IsEmptySlot());

    public int CardUpgradeAmountInRoster() => currentCardViews.Count(card => card.unitId.Length > 0 && card.UnitIdIsUpgradable());

    /// <summary>
    /// Looks from the end for a tile with a unit, and falls back to the first tile when none
    /// qualifies. The result may therefore be a tile that cannot be upgraded, even when an
    /// upgradable one was asked for.
    /// </summary>
    public SceneObject? RectTransformOfLastUnit(bool requireUpgrdable)
    {
        if (currentCardViews.Count == 0 || currentCardViews[^1].OrNull() is null)
        {
            return null;
        }

        var last = currentCardViews.LastOrDefault(card => card.unitId.Length > 0 && (!requireUpgrdable || card.UnitIdIsUpgradable()));
        return (last ?? currentCardViews[0]).Object;
    }

    public SceneObject? LastCardUnitRectTransform() => RectTransformOfLastUnit(false);

    public SceneObject? LastCardUnitRectTransformOfUpgradableUnit() => RectTransformOfLastUnit(true);

    public SceneObject? CardUnitRectTransformForAA05() =>
        currentCardViews.Find(card => card.unitId == CardData.DivoduShortCode)?.Object;

    public void BeginHighlightingAllCards() => currentCardViews.ForEach(card => card.BeginHighlightEffect());

    public void StopHighlightingAllCards() => currentCardViews.ForEach(card => card.StopHighlightEffect());

    public void StopAllProgressBarAnimations() =>
        currentCardViews.ForEach(card => card.CancelAnimateProgressBarRelatedUpgradeAvailableVisuals());

    public void ResumeAllProgressBarAnimations() =>
        currentCardViews.ForEach(card => card.AnimateProgressBarRelatedUpgradeAvailableVisualsIfFull());
}
