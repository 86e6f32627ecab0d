/*
 * Watches for a change between the short and the taller screen shape and moves what is already
 * showing to its new place. OnLateUpdate compares the shape last laid out with the present one and
 * calls LayOutAgain when they differ. Which cards move depends on the stage reached: the single
 * revealed card before the summary, the grid once its heading is active.
 */
namespace Corvane.MobileApp;

// A window made taller or shorter while the chest opens: the opening lays itself out again for the new shape.
public sealed partial class ChestOpenSequenceController
{
    private bool _laidOutShort = IsShortScreen;
    private ChestOpenSequenceCardItemController? _shownCard;

    protected override void OnLateUpdate()
    {
        if (_laidOutShort != IsShortScreen)
        {
            LayOutAgain(_laidOutShort = IsShortScreen);
        }
    }

    private void LayOutAgain(bool shortScreen)
    {
        float headroom = ChestOpeningLayout.Headroom(shortScreen);
        summaryHeading.AnchoredPosition = summaryHeading.AnchoredPosition with { Y = -headroom };
        fanfare.HintPill.AnchoredPosition = fanfare.HintPill.AnchoredPosition with { Y = headroom };
        // A Y below the hidden position means that the coins are showing or on their way in or
        // out; at the hidden position they are left alone.
        if (upperCoinHolder.IsActive && upperCoinHolder.Y < UpperCoinsHiddenY)
        {
            upperCoinHolder.KillTweens(complete: true);
            upperCoinHolder.Y = UpperCoinsY(shortScreen);
        }

        if (currentOpenState == ChestOpenState.OpeningContents && !summaryHeading.IsActive && _shownCard?.Object is { IsActive: true } card)
        {
            // The glide is finished first, or it would go on pulling the card towards the height
            // for the old shape.
            card.KillTweens(complete: true);
            card.Y = RevealY(shortScreen);
        }

        if (summaryHeading.IsActive)
        {
            int count = _addedChestItems.Count;
            itemsHolder.Y = (1 - ChestSummaryGrid.Zoom(count)) * ChestSummaryGrid.TopEdge(shortScreen);
            foreach (var (index, item) in _addedChestItems.Take(ChestSummaryGrid.Capacity).Index())
            {
                item.Object.KillTweens(complete: true);
                item.Object.AnchoredPosition = ChestSummaryGrid.Place(index, count, shortScreen);
            }
        }
    }
}
