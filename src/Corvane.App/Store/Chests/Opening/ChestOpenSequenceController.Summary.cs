/*
 * Shows the awarded cards as a grid once the last one has been put away, then ends the sequence on
 * a tap. Summarise sizes the holder through FrameSummary, flies the cards in one by one up to the
 * grid's capacity, and gives the rest as a number. It then moves currentOpenState on, waits for
 * the tap flag, and finishes with PutIconsAway and CloseOut.
 */
namespace Corvane.MobileApp;

// All the cards together, until a last tap.
public sealed partial class ChestOpenSequenceController
{
    public required SceneObject summaryHeading;
    public required Label summaryLabel;
    public required Label moreItemsLabel;

    /// <summary>The chest with all its light.</summary>
    public required SceneObject chestStage;

    private IEnumerator<Wait> Summarise()
    {
        int count = _addedChestItems.Count;
        summaryLabel.Text = count == 0 ? "This chest was empty" : summaryLabel.Text;
        summaryHeading.FadeIn(fromScale: 0.5f, 0.3f).TweenScale(1, 0.3f);
        fanfare.Celebrate();
        FrameSummary(count);
        foreach (var (index, item) in _addedChestItems.Take(ChestSummaryGrid.Capacity).Index())
        {
            Vector2 place = ChestSummaryGrid.Place(index, count, IsShortScreen);
            item.MakeCompact();
            item.Object.AnchoredPosition = place + new Vector2(Screen.CanvasWidth + 1, 0);
            item.Object.GlideTo(new Vector3(place, ChestSummaryGrid.Depth), 0.3f);
            yield return Wait.Seconds(0.1f);
        }

        if (count > ChestSummaryGrid.Capacity)
        {
            moreItemsLabel.Text = $"+{count - ChestSummaryGrid.Capacity} More";
            moreItemsLabel.Object.FadeIn(fromScale: 0.5f, 0.5f).ScaleThrough(1.15f, 0.3f, 0.2f);
        }

        currentOpenState = ChestOpenState.PresentingAllAwardedItems;
        // Drops taps made while the cards were flying in, which would otherwise close the summary
        // as soon as it was complete.
        _shouldRevealNextChestContentItem = false;
        Guard.Invoke(Switchboard.Required.ChestAnimationSequenceComplete);
        yield return Wait.Seconds(0.3f);
        yield return Wait.Until(() => _shouldRevealNextChestContentItem);

        PutIconsAway();
        moreItemsLabel.Object.FadeOut(0.5f);
        CloseOut();
    }

    /// <summary>A few cards are shown larger; with many, the chest shrinks into the gap that they leave.</summary>
    private void FrameSummary(int count)
    {
        float zoom = ChestSummaryGrid.Zoom(count);
        itemsHolder.LocalScale = new Vector3(zoom, zoom, 1);
        // Scaling alone would shift the top row, so the holder moves to make up for it: with a top
        // edge at 100 and a zoom of 1.2, the edge goes to 120 and the holder to -20, back to 100.
        itemsHolder.Y = (1 - zoom) * ChestSummaryGrid.TopEdge(IsShortScreen);
        if (count > ChestSummaryGrid.BesideChestFrom)
        {
            chestStage.TweenScale(0.68f, 0.3f);
        }
    }

    private void PutIconsAway()
    {
        // Items without an icon are dropped before numbering, so the delays have no gaps: the
        // third icon starts at 0.07 seconds.
        foreach (var (index, icon) in _addedChestItems.Select(item => item.iconModelTransform).OfType<SceneObject>().Index())
        {
            float delay = index * 0.035f;
            icon.KillTweens(complete: true);
            icon.TweenEulerAngles(new Vector3(0, 180, 0), 0.2f).WithEase(Ease.OutSine).WithDelay(delay);
            icon.TweenScale(0, 0.3f).WithDelay(delay);
        }
    }
}
