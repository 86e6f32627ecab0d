namespace Corvane.MobileApp.UI;

/// <summary>Gives a scroll view a stronger flick and a bar that shows only while the content moves.</summary>
public sealed class ScrollRectCustomBehaviorController : Component
{
    private const float velocityMultiplier = 2.5f;
    private const float DecelerationRate = 0.15f;
    private const float BarFadeStart = 0.35f;
    private const float BarFadeEnd = 1;
    private const float ShortestBar = 0.08f;

    public ScrollView? scrollView;

    /// <summary>Placed by its vertical anchors within its parent, the track.</summary>
    public Image? scrollBar;
    public Color scrollBarFadedInColor = Color.Black;

    private Vector2 lastContentViewPosition;
    private float lastContentViewPositionDidChangeTime = -1;

    public SceneObject contentView => scrollView?.Content ?? Object;

    public void ScrollToHeight(float height, float animationDuration, Ease easeType = Ease.OutSine)
    {
        if (scrollView is null)
        {
            return;
        }

        var target = new Vector2(0, MathF.Abs(height));
        if (animationDuration > 0)
        {
            scrollView.StopMovement();
            contentView.TweenAnchoredPosition(target, animationDuration).WithEase(easeType);
        }
        else
        {
            contentView.AnchoredPosition = target;
        }
    }

    public void ScrollToTop(float animationDuration) => ScrollToHeight(0, animationDuration);

    protected override void OnStart()
    {
        if (scrollView is { } view)
        {
            view.DecelerationRate = DecelerationRate;
            view.DragEnded += () => view.Velocity *= velocityMultiplier;
        }
    }

    protected override void OnLateUpdate()
    {
        if (scrollView is null || scrollBar is null)
        {
            return;
        }

        if (Vector2.Distance(contentView.AnchoredPosition, lastContentViewPosition) > 1)
        {
            (lastContentViewPosition, lastContentViewPositionDidChangeTime) = (contentView.AnchoredPosition, Time.Now);
            PlaceBar(scrollView, scrollBar.Object);
        }

        var visibility = Maths.InverseLerp(BarFadeEnd, BarFadeStart, Time.Now - lastContentViewPositionDidChangeTime);
        scrollBar.Color = scrollBarFadedInColor.Faded(contentView.Height > scrollView.Object.Height ? visibility : 0);
    }

    private static void PlaceBar(ScrollView view, SceneObject bar)
    {
        var length = Math.Max(ShortestBar, Maths.Clamp01(view.Object.Height / view.Content.Height));
        var bottom = Maths.Clamp01(view.NormalizedPosition.Y) * (1 - length);
        (bar.AnchorMin, bar.AnchorMax) = (bar.AnchorMin with { Y = bottom }, bar.AnchorMax with { Y = bottom + length });
    }
}
