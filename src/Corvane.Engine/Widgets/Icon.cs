using Material.Icons;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A one-colour glyph of the icon set, as large as fits its rectangle.</summary>
public sealed class Icon : Graphic
{
    private const float DesignSize = 24;

    private static readonly Dictionary<MaterialIconKind, SKPath> Outlines = [];

    /// <summary>The first look-up is slow, as it loads the whole set, and no other may run beside it.</summary>
    private static readonly Lazy<Func<MaterialIconKind, string>> PathData = new(() =>
    {
        _ = MaterialIconDataProvider.GetData(default);
        return MaterialIconDataProvider.GetData;
    });

    public MaterialIconKind Kind { get; set => SetAndRedraw(ref field, value); }

    internal static void Preload() => _ = PathData.Value;

    protected internal override void Draw(in DrawContext context)
    {
        if (!Outlines.TryGetValue(Kind, out var outline))
        {
            Outlines[Kind] = outline = SKPath.ParseSvgPathData(PathData.Value(Kind));
        }

        var (canvas, bounds) = (context.Canvas, context.Bounds);
        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.Scale(Math.Min(bounds.Width, bounds.Height) / DesignSize);
        canvas.Translate(-DesignSize / 2, -DesignSize / 2);
        canvas.DrawPath(outline, context.Paint(Color));
    }
}
