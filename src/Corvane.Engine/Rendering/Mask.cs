namespace Corvane.Engine;

/// <summary>Hides the parts of its children that lie outside its rectangle, or its shape, from sight and from taps.</summary>
public sealed class Mask : Component
{
    /// <summary>A radius that makes a square round and an oblong a capsule.</summary>
    public const float Round = 10_000;

    /// <summary>The rectangle, or the hexagon within it.</summary>
    public MaskShape Shape
    {
        get;
        set => SetAndRedraw(ref field, value);
    }

    /// <summary>Rounds the corners of a <see cref="MaskShape.Rectangle"/>.</summary>
    public float CornerRadius
    {
        get;
        set => SetAndRedraw(ref field, value);
    }

    /// <summary>Over how many units the children fade out towards the left and right, and the top and bottom edges.</summary>
    public Vector2 Softness
    {
        get;
        set => SetAndRedraw(ref field, value);
    }

    /// <summary>How far each edge of the cut lies inside the rectangle; a negative inset lets children show beyond it.</summary>
    public Insets Padding
    {
        get;
        set => SetAndRedraw(ref field, value);
    }

    /// <summary>The part of the object's own rectangle that stays in sight, y up.</summary>
    public Rect ClipRect
    {
        get
        {
            var rect = Object.Rect;
            return new Rect(
                rect.X + Padding.Left, rect.Y + Padding.Bottom,
                Math.Max(0, rect.Width - Padding.Horizontal), Math.Max(0, rect.Height - Padding.Vertical));
        }
    }

    internal float Radius => Math.Min(CornerRadius, Math.Min(ClipRect.Width, ClipRect.Height) / 2);

    internal bool Contains(Vector2 pixel)
    {
        if (UICamera.ScreenToLocal(Object, pixel) is not { } local)
        {
            return false;
        }

        var clip = ClipRect;
        if (Shape == MaskShape.Hexagon)
        {
            // Each slanted side runs from a point to the end of an upright side, a quarter of the height down.
            var off = Vector2.Abs(local - clip.Center);
            return off.X <= clip.Width / 2 && off.Y <= (clip.Height / 2) - (off.X * clip.Height / (2 * clip.Width));
        }

        var beyondCore = Vector2.Abs(local - clip.Center) - (clip.Size / 2) + new Vector2(Radius);
        return Vector2.Max(beyondCore, Vector2.Zero).Length() <= Radius;
    }
}
