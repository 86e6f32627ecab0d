namespace Corvane.MobileApp;

/// <summary>Answers an upward swipe on its object; pixels grow upward.</summary>
public sealed class SwipeUp : Component, IDragHandler
{
    private const float Distance = 24;

    public required Action swiped;

    public bool WantsDrag(PointerEvent pointer) => !pointer.IsMostlyHorizontal && pointer.Travel.Y > 0;

    public void OnDragEnd(PointerEvent pointer)
    {
        if (pointer.Travel.Y >= Distance)
        {
            swiped();
        }
    }
}
