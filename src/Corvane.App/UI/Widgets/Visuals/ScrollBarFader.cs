namespace Corvane.MobileApp.UI;

/// <summary>Places a vertical scroll's bar, shows it while the content moves, and fades it once the content rests.</summary>
public sealed class ScrollBarFader
{
    private const float FadeStartSeconds = 0.35f;
    private const float FadeEndSeconds = 1;
    private const float ShortestBar = 0.08f;

    private Vector2 lastContentViewPosition;
    private float lastContentViewPositionDidChangeTime = -1;

    /// <summary>Once a frame. The bar is placed by its vertical anchors within its parent, the track.</summary>
    public void Update(ScrollView view, Graphic bar, Color color)
    {
        var content = view.Content;
        if (Vector2.Distance(content.AnchoredPosition, lastContentViewPosition) > 1)
        {
            (lastContentViewPosition, lastContentViewPositionDidChangeTime) = (content.AnchoredPosition, Time.Now);
            Place(view, bar.Object);
        }

        var visibility = Maths.InverseLerp(FadeEndSeconds, FadeStartSeconds, Time.Now - lastContentViewPositionDidChangeTime);
        bar.Color = color.Faded(content.Height > view.Object.Height ? visibility : 0);
    }

    private static void Place(ScrollView view, SceneObject bar)
    {
        var length = Math.Max(ShortestBar, Maths.Clamp01(view.Object.Height / view.Content.Height));
        var bottom = Maths.Clamp01(view.NormalizedPosition.Y) * (1 - length);
        (bar.AnchorMin, bar.AnchorMax) = (bar.AnchorMin with { Y = bottom }, bar.AnchorMax with { Y = bottom + length });
    }
}
