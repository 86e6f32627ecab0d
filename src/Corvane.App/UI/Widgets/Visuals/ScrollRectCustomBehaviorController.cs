/*
 * Tunes the scroll view once in OnStart, then lets the fader place and fade the bar in each late
 * update. ScrollToHeight moves the content by a tween or at once. Without a scroll view it does
 * nothing, and the bar needs both references.
 */
namespace Corvane.MobileApp.UI;

/// <summary>Gives a scroll view a stronger flick and a bar that shows only while the content moves.</summary>
public sealed class ScrollRectCustomBehaviorController : Component
{
    private const float velocityMultiplier = 2.5f;
    private const float DecelerationRate = 0.15f;

    public ScrollView? scrollView;

    /// <summary>Placed by its vertical anchors within its parent, the track.</summary>
    public Image? scrollBar;
    public Color scrollBarFadedInColor = Color.Black;

    private readonly ScrollBarFader _fader = new();

    public SceneObject contentView => scrollView?.Content ?? Object;

    public void ScrollToHeight(float height, float animationDuration, Ease easeType = Ease.OutSine)
    {
        if (scrollView is null)
        {
            return;
        }

        // The sign of height is dropped: 300 and -300 both lead to an offset of 300.
        var target = new Vector2(0, MathF.Abs(height));
        if (animationDuration > 0)
        {
            // Left-over flick speed would otherwise move the content against the tween.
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
            // The release speed is scaled once per drag, so 400 becomes 1000; a view assigned
            // after OnStart does not get this.
            view.DragEnded += () => view.Velocity *= velocityMultiplier;
        }
    }

    protected override void OnLateUpdate()
    {
        if (scrollView is not null && scrollBar is not null)
        {
            _fader.Update(scrollView, scrollBar, scrollBarFadedInColor);
        }
    }
}
