using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A component that paints its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color
    {
        get;
        set => SetAndRedraw(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether a tap on it stops here, or at a control above it in the tree, instead of reaching what lies behind.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>How far it may paint outside its rectangle; infinite for one that finds out by itself whether it shows.</summary>
    protected internal virtual float Overhang => 0;

    public Tween TweenColor(Color end, float duration) => Tween.To(this, () => Color, value => Color = value, end, duration, Color.Lerp);

    public Tween TweenAlpha(float end, float duration) => Tween.To(this, () => Alpha, value => Alpha = value, end, duration);

    protected internal abstract void Draw(in DrawContext context);

    /// <summary>Called in place of drawing while it lies just out of sight, so that it can get ready to scroll in.</summary>
    protected internal virtual void Prepare(float pixelsPerUnit) { }
}

/// <summary>What a graphic draws with. The canvas is in the object's own units, with y down.</summary>
/// <param name="Canvas">Restore whatever is saved on it.</param>
/// <param name="Bounds">The object's rectangle.</param>
/// <param name="Alpha">The product of the canvas groups above.</param>
/// <param name="PixelsPerUnit">How large the object shows.</param>
/// <param name="View">From the screen's pixels, y down, to the canvas's own.</param>
public readonly record struct DrawContext(SKCanvas Canvas, SKRect Bounds, float Alpha, float PixelsPerUnit, SKMatrix View)
{
    private static readonly SKPaint Shared = new();

    /// <summary>The one shared paint, reset to a smooth fill of that colour under the groups' alpha.</summary>
    public SKPaint Paint(Color color)
    {
        Shared.Reset();
        Shared.IsAntialias = true;
        Shared.Color = color.Faded(Alpha).ToSkia();
        return Shared;
    }
}
