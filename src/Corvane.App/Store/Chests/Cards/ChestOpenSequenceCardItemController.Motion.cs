namespace Corvane.MobileApp;

// An item is closed, with its details behind the card, or unfolded, with the two side by side.
public sealed partial class ChestOpenSequenceCardItemController
{
    public const float CompactScale = 0.5f;

    private const float FoldSeconds = 0.2f;
    private const float UnfoldedCardX = -95;
    private const float UnfoldedDetailsX = 68;
    private const float UnfoldedIconX = -83.5f;

    /// <summary>The card with its light and its count.</summary>
    public required SceneObject cardHolder;

    public required SceneObject countBadge;

    /// <summary>The reveal or the hiding that is under way.</summary>
    public Routine? Animation
    {
        get;
        set
        {
            field?.Stop();
            field = value;
        }
    }

    public void PrepareForAnimatingIn()
    {
        Object.KillTweens();
        cardDetailsSection.KillTweens();
        cardDetailsSection.Alpha = 0;
        foreach (SceneObject? part in (SceneObject?[])[cardHolder, cardDetailsSectionRectTransform, iconModelTransform])
        {
            part?.KillTweens(complete: true);
            part?.X = 0;
        }
    }

    public void Unfold() => Fold(open: 1);

    public void Close()
    {
        particles.Stop();
        Fold(open: 0);
        Object.TweenScale(CompactScale, FoldSeconds);
    }

    /// <summary>The form that it takes in the summary, at once.</summary>
    public void MakeCompact()
    {
        Animation = null;
        PrepareForAnimatingIn();
        particles.Clear();
        Object.Scale = CompactScale;

        // The title has no room there, so the tile names the card again.
        cardTitle.Object.SetActive(false);
        cardItem.unitName.Object.SetActive(true);
    }

    /// <summary>A champion that is only previewed has no details, and wears its name above the card.</summary>
    public void MoveTitleOntoCard(float seconds)
    {
        cardDetailsSectionRectTransform.SetActive(false);
        cardTitle.Object.SetParent(cardHolder);
        cardTitle.Object.At(Anchor.Center).Size(220, 32).TweenY(104, seconds);
        (cardTitle.HorizontalAlign, cardTitle.Color) = (Align.Center, Theme.Colors.Ink);
    }

    private void Fold(float open)
    {
        cardDetailsSection.TweenAlpha(open, FoldSeconds);
        cardHolder.TweenX(open * UnfoldedCardX, FoldSeconds);
        cardDetailsSectionRectTransform.TweenX(open * UnfoldedDetailsX, FoldSeconds);
        iconModelTransform?.TweenX(open * UnfoldedIconX, FoldSeconds);
    }
}
