/*
 * Builds a row of dots once and then moves the highlight among them. SetupForNumberOfDots has to
 * come first with a count of at least one; a later call leaves the row as it is.
 */
namespace Corvane.MobileApp.UI;

/// <summary>A centred row of dots, one a page, with the current page's highlighted.</summary>
public sealed class PageSetDotIndicatorController : Component
{
    private const float CurrentDotScale = 1.2f;

    /// <summary>Placed; its colour is that of the dots that are not current.</summary>
    public required Template<Image> dotTemplate;
    public float dotSpacing = 14;

    private readonly List<Image> dotImages = [];

    /// <summary>
    /// Starts at -1 so that the SetActivePageIndex(0) that ends the setup is not taken for a repeat
    /// and skipped.
    /// </summary>
    public int lastSetIndex { get; private set; } = -1;

    public void SetupForNumberOfDots(int numDots)
    {
        if (dotImages.Count > 0 && dotImages.Count != numDots)
        {
            Log.Error($"Indicator already initialized to count: {numDots}");
        }

        if (dotImages.Count > 0 || numDots < 1)
        {
            return;
        }

        for (var i = 0; i < numDots; i++)
        {
            var dot = dotTemplate.Instantiate(Object);
            // Offsets are symmetric about 0: at spacing 14, three dots sit at -14, 0 and 14, two
            // at -7 and 7.
            dot.Object.AnchoredPosition = new Vector2(dotSpacing * (i - ((numDots - 1) / 2f)), 0);
            dotImages.Add(dot);
        }

        SetActivePageIndex(0);
    }

    public void SetActivePageIndex(int pageIndex)
    {
        // PageSwipeSetViewController calls this on every update, so an unchanged page has to cost
        // nothing.
        if (pageIndex == lastSetIndex)
        {
            return;
        }

        if (pageIndex < 0 || pageIndex >= dotImages.Count)
        {
            Log.Error($"SetActivePageIndex with out of bound index: {pageIndex}");
            return;
        }

        lastSetIndex = pageIndex;
        foreach (var (index, dot) in dotImages.Index())
        {
            (dot.Color, dot.Object.Scale) =
                index == pageIndex ? (Color.White, CurrentDotScale) : (dotTemplate.Prototype.Color, 1);
        }
    }

    public void AnimateIn() => Object.Get<CanvasGroup>()?.TweenAlpha(1, 0.5f);
}
