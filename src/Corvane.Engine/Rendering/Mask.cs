namespace Corvane.Engine;

/// <summary>Hides the parts of its children that lie outside its rectangle, from sight and from taps.</summary>
public sealed class Mask : Component
{
    /// <summary>A radius that makes a square round and an oblong a capsule.</summary>
    public const float Round = 10_000;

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

    internal float Radius => Math.Min(CornerRadius, Math.Min(Object.Width, Object.Height) / 2);

    internal bool Contains(Vector2 pixel)
    {
        if (UICamera.ScreenToLocal(Object, pixel) is not { } local)
        {
            return false;
        }

        var beyondCore = Vector2.Abs(local - Object.Rect.Center) - (Object.Size / 2) + new Vector2(Radius);
        return Vector2.Max(beyondCore, Vector2.Zero).Length() <= Radius;
    }
}
