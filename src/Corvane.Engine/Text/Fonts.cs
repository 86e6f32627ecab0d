using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Corvane.Engine;

public enum FontWeight
{
    Regular,
    Medium,
    Bold,
    Black,
}

/// <summary>A typeface, ready for shaping and for drawing.</summary>
internal sealed class FontFace
{
    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        Probe = new SKFont(typeface);
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new Font(face);
        Shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    public Font Shaper { get; }

    public int UnitsPerEm { get; }

    private SKFont Probe { get; }

    public bool Has(int codePoint) => Probe.ContainsGlyph(codePoint);
}

/// <summary>The shipped font in its weights, and the system's fonts for the characters that it lacks.</summary>
internal static class Fonts
{
    private static readonly Dictionary<FontWeight, FontFace> Shipped = [];
    private static readonly Dictionary<string, FontFace> Borrowed = [];
    private static readonly Dictionary<int, FontFace?> Fallbacks = [];

    public static FontFace Of(FontWeight weight)
    {
        if (!Shipped.TryGetValue(weight, out var face))
        {
            var path = Path.Combine(AppContext.BaseDirectory, "fonts", $"Roboto-{weight}.ttf");
            Shipped[weight] = face = new FontFace(SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing.", path));
        }

        return face;
    }

    public static FontFace? FallbackFor(int codePoint)
    {
        if (!Fallbacks.TryGetValue(codePoint, out var face))
        {
            Fallbacks[codePoint] = face = SystemTypefaces(codePoint).Select(Borrow).FirstOrDefault(candidate => candidate.Has(codePoint));
        }

        return face;
    }

    /// <summary>The system's own suggestion, then every family, since not all font managers make suggestions.</summary>
    private static IEnumerable<SKTypeface> SystemTypefaces(int codePoint)
    {
        var manager = SKFontManager.Default;
        var wantsEmoji = codePoint > char.MaxValue;
        var families = manager.FontFamilies.OrderBy(family => family.Contains("Emoji", StringComparison.Ordinal) != wantsEmoji);
        return families.Select(family => manager.MatchFamily(family)).Prepend(manager.MatchCharacter(codePoint))
            .Where(typeface => typeface is not null && Covers(typeface, codePoint));
    }

    private static bool Covers(SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codePoint);
    }

    private static FontFace Borrow(SKTypeface typeface) =>
        Borrowed.TryGetValue(typeface.FamilyName, out var face) ? face : Borrowed[typeface.FamilyName] = new FontFace(typeface);
}
