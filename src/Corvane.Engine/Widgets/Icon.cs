using Material.Icons;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A one-colour glyph of the icon set, as large as fits its rectangle.</summary>
public sealed class Icon : Graphic
{
    private const float DesignSize = 24;

    /// <summary>Larger stamps than this are not kept: the outline is drawn as a path instead.</summary>
    private const int LargestStamp = 256;

    private static readonly Dictionary<MaterialIconKind, SKPath> Outlines = [];

    /// <summary>
    /// Each glyph rasterised once per pixel size, as a coverage mask that the paint's colour fills. Filling the outline
    /// anew each frame costs far more on a software rasteriser, as a scrolling list of icons shows.
    /// </summary>
    private static readonly Dictionary<(MaterialIconKind Kind, int Pixels), SKImage> Stamps = [];

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>
    /// The outlines of the glyphs that the app draws, from the short list shipped with it, by the glyph's number. The
    /// icon set's own look-up holds every one of its thirteen thousand glyphs in one method, and its first call keeps
    /// about 13 MB for good; it is asked only for a glyph that the list lacks.
    /// </summary>
    private static readonly Lazy<Dictionary<int, string>> Shipped = new(() => ReadOutlines(OutlinesFile));

    /// <summary>The first look-up is slow, as it loads the whole set, and no other may run beside it.</summary>
    private static readonly Lazy<Func<MaterialIconKind, string>> WholeSet = new(() =>
    {
        _ = MaterialIconDataProvider.GetData(default);
        return MaterialIconDataProvider.GetData;
    });

    public MaterialIconKind Kind { get; set => SetAndRedraw(ref field, value); }

    /// <summary>One glyph a line: its number, its name, and its outline as SVG path data, apart by spaces.</summary>
    private static string OutlinesFile => Path.Combine(Platform.AssetsFolder, "icons", "outlines.txt");

    internal static void Preload() => _ = Shipped.Value;

    /// <summary>A glyph's outline, as SVG path data in a 24-unit square.</summary>
    public static string OutlineData(MaterialIconKind kind)
    {
        if (Shipped.Value.TryGetValue((int)kind, out var data))
        {
            return data;
        }

        if (!WholeSet.IsValueCreated)
        {
            Log.Warning($"The icon {kind} is not among the shipped outlines, so the whole set is loaded for it.");
        }

        return WholeSet.Value(kind);
    }

    /// <summary>The outlines listed in a file, none where there is no file.</summary>
    public static Dictionary<int, string> ReadOutlines(string file)
    {
        var outlines = new Dictionary<int, string>();
        if (File.Exists(file))
        {
            foreach (var line in File.ReadLines(file))
            {
                var fields = line.Split(' ', 3);
                if (fields.Length == 3 && int.TryParse(fields[0], out var number))
                {
                    outlines[number] = fields[2];
                }
            }
        }

        return outlines;
    }

    protected internal override void Draw(in DrawContext context)
    {
        var (canvas, bounds) = (context.Canvas, context.Bounds);
        var side = Math.Min(bounds.Width, bounds.Height);
        var pixels = (int)MathF.Ceiling(side * context.PixelsPerUnit);
        if (pixels is > 0 and <= LargestStamp)
        {
            var shown = pixels / context.PixelsPerUnit;
            var target = SKRect.Create(bounds.MidX - (shown / 2), bounds.MidY - (shown / 2), shown, shown);
            canvas.DrawImage(StampOf(Kind, pixels), target, Smooth, context.Paint(Color));
            return;
        }

        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.Scale(side / DesignSize);
        canvas.Translate(-DesignSize / 2, -DesignSize / 2);
        canvas.DrawPath(OutlineOf(Kind), context.Paint(Color));
    }

    private static SKPath OutlineOf(MaterialIconKind kind)
    {
        if (!Outlines.TryGetValue(kind, out var outline))
        {
            Outlines[kind] = outline = SKPath.ParseSvgPathData(OutlineData(kind));
        }

        return outline;
    }

    private static SKImage StampOf(MaterialIconKind kind, int pixels)
    {
        if (!Stamps.TryGetValue((kind, pixels), out var stamp))
        {
            using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels, SKColorType.Alpha8, SKAlphaType.Premul));
            surface.Canvas.Clear();
            surface.Canvas.Scale(pixels / DesignSize);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            surface.Canvas.DrawPath(OutlineOf(kind), paint);
            Stamps[(kind, pixels)] = stamp = surface.Snapshot();
        }

        return stamp;
    }
}
