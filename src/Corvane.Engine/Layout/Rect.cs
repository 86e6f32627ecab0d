/*
 * Rectangle and padding arithmetic for layout and hit areas. Edges are computed from the lower
 * left corner and size, and nothing checks the size, so a rectangle can have a negative one.
 * Intersect relies on that: rectangles that lie apart yield a negative side, which IsEmpty
 * reports.
 */
namespace Corvane.Engine;

/// <summary>A rectangle by its lower left corner and size, y up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float Left => X;

    public float Right => X + Width;

    public float Bottom => Y;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    /// <summary>
    /// Negating the whole test makes a NaN side count as empty too, besides zero and negative ones.
    /// </summary>
    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// All four edges count as inside, so a point on a shared edge lies in both neighbours.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Spans 0 to 10 and 15 to 20 give a left of 15 and a right of 10, a width of -5.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The least rectangle that holds both.</summary>
    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}

/// <summary>Space on the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all);
}
