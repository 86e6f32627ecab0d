namespace Corvane.Engine;

/// <summary>
/// Asks its group for the room of one of its children that leaves the layout, such as a panel that slides in and out
/// of it, whether that child shows or not: the room is the child's own size, and nothing around it moves as it comes
/// and goes.
/// </summary>
public sealed class KeptRoom : Component, ILayoutContent
{
    public required SceneObject Content { get; init; }

    public float MeasureWidth() => LayoutPass.WidthOf(Content);

    public float MeasureHeight(float width)
    {
        // A hidden child does not tell its parent when it changes, so it is measured afresh whenever the room is.
        Content.Measured = default;
        return LayoutPass.HeightOf(Content, width);
    }
}
