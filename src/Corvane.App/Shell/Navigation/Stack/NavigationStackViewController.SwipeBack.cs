/*
 * Lets a finger that starts at the left edge pull the top page aside to go back. OnUpdate runs
 * UpdatePullFromLeftBackLogic, which starts detection on a press at the edge; FollowPull then
 * moves the strip along, and on release EndPull either pops the page or lets the strip spring
 * back. One flag marks a pull being watched, the other that the page has begun to move.
 */
namespace Corvane.MobileApp;

public partial class NavigationStackViewController
{
    // Shares of the screen's width.
    private const float EdgeShare = 0.1f;
    /// <summary>
    /// On a screen 1000 wide, the page starts to follow beyond 100, and a release beyond 150 pops
    /// it.
    /// </summary>
    private const float PopTravelShare = 0.15f;

    /// <summary>The share of the screen's height, at the top and at the bottom, in which no swipe starts.</summary>
    private const float DeadBandShare = 0.15f;

    private const float CatchUpSeconds = 0.1f;
    private const float SnapBackSeconds = 0.1f;

    private Vector2 _pullFromLeftStartPos;
    private bool _pullFromLeftDetectionIsActive;
    private bool _pullFromLeftVisualDragIsActive;
    private float _pullFromLeftVisualDragIsActiveStartTime;

    private void UpdatePullFromLeftBackLogic()
    {
        if (stackCount < 2 || !_navBarButtonsAreEnabled || !CanPopCurrentViewControler())
        {
            return;
        }

        var pointer = GeneralAppUIController.PositionalInputPosition(flipYAxis: false);
        if (GeneralAppUIController.PositionalInputIsBegan() && !isAnimateViewInOrOut && IsOnLeftEdge(pointer))
        {
            Log.Info($"Tap began within left bounds area, f: {Time.Frame}");
            _pullFromLeftStartPos = pointer;
            _pullFromLeftDetectionIsActive = true;
        }

        if (_pullFromLeftDetectionIsActive)
        {
            FollowPull(pointer.X - _pullFromLeftStartPos.X);
        }
    }

    /// <summary>A press on something that covers the stack, such as a pop-up, is not the stack's.</summary>
    private bool IsOnLeftEdge(Vector2 pointer) =>
        pointer.X < EdgeShare * Screen.Width
        && (pointer.Y / Screen.Height) is > DeadBandShare and < 1 - DeadBandShare
        && HitTest.At(pointer)?.IsWithin(Object) != false;

    private void FollowPull(float travel)
    {
        if (!_pullFromLeftVisualDragIsActive && travel > EdgeShare * Screen.Width)
        {
            _pullFromLeftVisualDragIsActive = true;
            _pullFromLeftVisualDragIsActiveStartTime = Time.Now;
            // The page below was switched off when it was covered, so it must be back before the
            // strip uncovers it.
            ShowPageBelowTop(true);
            TopPage?.DisableAllActiveInteractions();
            Input.ClaimPointer();
        }

        if (_pullFromLeftVisualDragIsActive)
        {
            // Travel is in screen pixels and the strip in canvas units: at a density of 2, 100
            // pixels move it by 50.
            var underFinger = StackRectTransformPositionForStackCount(stackCount).X + (travel / Screen.Density);
            // The finger is already a tenth of the screen ahead when the drag begins, so the strip
            // closes that gap gradually instead of jumping.
            var caughtUp = (Time.Now - _pullFromLeftVisualDragIsActiveStartTime) / CatchUpSeconds;
            stackRectTransform.X = Maths.Lerp(stackRectTransform.X, underFinger, caughtUp);
        }

        if (GeneralAppUIController.PositionalInputIsEnded())
        {
            EndPull(travel);
        }
    }

    private void EndPull(float travel)
    {
        // Must come before the pop, while the page whose interactions were disabled is still on
        // top.
        ResetPullFromLeftForBackLogic();
        if (travel > PopTravelShare * Screen.Width)
        {
            PopViewController(animated: true);
        }
        else if (!isAnimateViewInOrOut)
        {
            // A mere tap near the edge may have pushed or popped a page, whose slide must be left alone.
            _slide = MoveStrip(stackCount, SnapBackSeconds).OnComplete(() => ShowPageBelowTop(false));
        }
    }

    /// <summary>
    /// Also runs when the stack is enabled, which drops a pull that was cut off before its release.
    /// </summary>
    private void ResetPullFromLeftForBackLogic()
    {
        _pullFromLeftDetectionIsActive = _pullFromLeftVisualDragIsActive = false;
        TopPage?.EnableAllDisabledActiveInteractions();
    }
}
