/*
 * Moves a pull-up panel between a hidden height below the screen, a rest height of 0 and a raised
 * height, by writing the panel's Y. CalculateBounds derives the two outer heights from the panel's
 * size, and they must be current before a slide starts. Enabling the component slides the panel
 * in, a drag moves it directly, and letting go or Close starts SlidePanelToY, which switches the
 * whole menu off at the bottom. One routine at a time may write Y, so each new movement first
 * stops currentAnimation.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The grab bar of a panel that slides up from below the screen: it follows the finger, settles at one of three
/// heights, and darkens the screen behind it the further it is pulled.
/// </summary>
public sealed class DraggablePullupMenuGrabBar : Component, IDragHandler
{
    public const float EPSILON = 0.1f;
    public const float PortionOfLimitToStartAnimating = 0.35f;
    public const float UpperLimitGap = 0.15f;
    public const float LowerLimitOffset = 30;
    public const float DistanceToReachTintAlphaLimit = 250;

    public required SceneObject pullupMenu;
    public required SceneObject pullupContentMenu;
    public required Image blackTint;
    public Label[] optionLabels = [];
    /// <summary>
    /// Smoothing time of the spring, not the length of the slide: from a standstill, about 40
    /// percent of the way is still left after 0.12 seconds.
    /// </summary>
    public float secondsToAnimate = 0.12f;
    public float tintAlphaLimit = 0.7f;

    /// <summary>The reference height of the canvas that the panel moves on.</summary>
    public Func<float> referenceHeight = () => Screen.CanvasSize.Y;

    private float sizeOfPanel;
    private float upperLimit;
    private float bottomLimit;
    private float pointerStartLocalCursor;
    private float destinationY;
    private Routine? currentAnimation;

    public float UpperLimit => upperLimit;

    public float BottomLimit => bottomLimit;

    protected override void OnCreate()
    {
        CalculateBounds();
        blackTint.Alpha = 0;
    }

    protected override void OnStart() => CalculateBounds();

    protected override void OnEnable()
    {
        CalculateBounds();
        pullupContentMenu.Y = bottomLimit;
        StopRoutine(currentAnimation);
        currentAnimation = StartRoutine(SlidePanelToY(0, shouldDisable: false));
    }

    protected override void OnDisable() => pullupContentMenu.Y = bottomLimit;

    /// <summary>
    /// Taken from Y on each update, so drags and slides darken alike: 125 above the hidden height
    /// gives 0.7 * 0.5 = 0.35, and from 250 up it stays at 0.7.
    /// </summary>
    protected override void OnUpdate() =>
        blackTint.Alpha = tintAlphaLimit * Maths.Clamp01((pullupContentMenu.Y - bottomLimit) / DistanceToReachTintAlphaLimit);

    public void Close()
    {
        StopRoutine(currentAnimation);
        currentAnimation = StartRoutine(SlidePanelToY(bottomLimit, shouldDisable: true));
    }

    public bool WantsDrag(PointerEvent pointer) => !pointer.IsMostlyHorizontal;

    public void OnDragStart(PointerEvent pointer)
    {
        StopRoutine(currentAnimation);
        pointerStartLocalCursor = pointer.Position.Y;
    }

    // The grabbed point stays under the finger.
    public void OnDrag(PointerEvent pointer) => pullupContentMenu.Y += pointer.Delta.Y;

    public void OnDragEnd(PointerEvent pointer) => Release(pullupContentMenu.Y);

    /// <summary>Where a panel let go at the height settles.</summary>
    public float DestinationFor(float y) =>
        y >= PortionOfLimitToStartAnimating * upperLimit ? upperLimit
        : y > PortionOfLimitToStartAnimating * bottomLimit ? 0
        : bottomLimit;

    /// <summary>
    /// A given height is used as it is; without one the layout is rebuilt first, so that the
    /// measured height is current.
    /// </summary>
    public void CalculateBounds(float? panelHeight = null)
    {
        if (panelHeight is null)
        {
            pullupContentMenu.RebuildLayout();
        }

        sizeOfPanel = panelHeight ?? pullupContentMenu.Height;
        // With a canvas of 800 and a panel of 400 the limits are 400 * 0.85 = 340 and -430. A
        // panel let go at 120 then settles at 340, at -150 it returns to 0, and at -151 it goes
        // down to -430.
        upperLimit = (referenceHeight() - sizeOfPanel) * (1 - UpperLimitGap);
        bottomLimit = -(sizeOfPanel + LowerLimitOffset);
    }

    private void Release(float y)
    {
        destinationY = DestinationFor(y);
        StopRoutine(currentAnimation);
        // The exact comparison holds because DestinationFor returns the bottomLimit field itself.
        currentAnimation = StartRoutine(SlidePanelToY(destinationY, shouldDisable: destinationY == bottomLimit));
    }

    private IEnumerator<Wait> SlidePanelToY(float destination, bool shouldDisable)
    {
        var velocity = 0f;
        while (MathF.Abs(pullupContentMenu.Y - destination) > EPSILON)
        {
            pullupContentMenu.Y = SmoothDamp(pullupContentMenu.Y, destination, ref velocity, secondsToAnimate, Time.Delta);
            yield return Wait.NextFrame;
        }

        pullupContentMenu.Y = destination;
        if (shouldDisable)
        {
            pullupMenu.SetActive(false);
        }
    }

    /// <summary>One step of a critically damped spring toward the target, which it never passes.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);
        // True when the step went past the target, whether rising or falling; it then stops dead
        // on the target instead of swinging back.
        if ((target - current > 0) == (output > target))
        {
            (output, velocity) = (target, 0);
        }

        return output;
    }
}
