namespace Corvane.Engine;

/// <summary>Where an object's width or height comes from.</summary>
public enum Sizing
{
    /// <summary>From its text, row, column or grid, unless its anchors or its group stretch it.</summary>
    Hug,

    /// <summary>From what was set.</summary>
    Fixed,

    /// <summary>An equal share of what its row or column has left.</summary>
    Fill,
}

/// <summary>A component that knows how much room its object's content wants.</summary>
public interface ILayoutContent
{
    float MeasureWidth();

    float MeasureHeight(float width);
}

/// <summary>The last answers of an object's <see cref="ILayoutContent"/>.</summary>
internal struct Measurement
{
    public float? Width;
    public float? HeightForWidth;
    public float Height;
}
