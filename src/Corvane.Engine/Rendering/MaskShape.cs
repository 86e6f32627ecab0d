namespace Corvane.Engine;

/// <summary>What of its rectangle a mask keeps in sight.</summary>
public enum MaskShape
{
    /// <summary>The rectangle, its corners rounded by the mask's corner radius.</summary>
    Rectangle,

    /// <summary>
    /// The hexagon that stands on a point: its upright sides on the rectangle's left and right edges, its points at the
    /// middle of the top and bottom ones. It is regular in a rectangle 2 / √3 times as tall as it is wide.
    /// </summary>
    Hexagon,
}
