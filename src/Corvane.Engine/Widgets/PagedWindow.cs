namespace Corvane.Engine;

/// <summary>
/// A masked window whose content only its page's own buttons move, never a drag: a month grid and its arrows. What lies
/// before the window (above it, or to its left) comes into view by <see cref="Earlier"/>, what lies after it by
/// <see cref="Later"/>, while that button can be pressed.
/// </summary>
public sealed class PagedWindow : Component
{
    public required Control Earlier { get; init; }

    public required Control Later { get; init; }
}
