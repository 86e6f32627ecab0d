/*
 * Turns a weight or a character into a FontFace, which pairs the Skia typeface used for drawing
 * with a HarfBuzz font for shaping, both read from the same font data. Fonts.Of serves the shipped
 * weights, while FallbackFor asks Skia's font manager first and then the fonts found on disk.
 * Faces are opened on first need and kept in static tables, so that later lookups only read them.
 */
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Corvane.Engine;

/// <summary>
/// The values index the array of shipped faces and the names complete their file names, so they
/// must run from 0 without gaps: Bold is 2 and opens Roboto-Bold.ttf.
/// </summary>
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
        // A font file may hold several faces, so the index goes along to make HarfBuzz read the
        // one that Skia opened.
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
    private static readonly Lazy<FontFace[]> Shipped = new(() => Array.ConvertAll(Enum.GetValues<FontWeight>(), OpenShipped));
    private static readonly Dictionary<string, FontFace> Borrowed = [];
    /// <summary>
    /// Null is kept too, for a character that no font has, so that the search is not repeated.
    /// </summary>
    private static readonly Dictionary<int, FontFace?> Fallbacks = [];
    private static readonly Lazy<List<SKFont>> Installed = new(OpenInstalled);

    public static FontFace Of(FontWeight weight) => Shipped.Value[(int)weight];

    public static void Preload() => _ = Shipped.Value;

    public static FontFace? FallbackFor(int codePoint)
    {
        if (!Fallbacks.TryGetValue(codePoint, out var face))
        {
            var typeface = SKFontManager.Default.MatchCharacter(codePoint) ?? SearchInstalled(codePoint);
            Fallbacks[codePoint] = face = typeface is null ? null : Borrow(typeface);
        }

        return face;
    }

    private static FontFace OpenShipped(FontWeight weight)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", $"Roboto-{weight}.ttf");
        return new FontFace(SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing.", path));
    }

    /// <summary>On Linux Skia is built without a font manager, so the usual fonts of wide coverage are looked at directly.</summary>
    private static List<SKFont> OpenInstalled()
    {
        const string Folder = "/usr/share/fonts";
        // The order is a preference, as the search takes the first font that has the character:
        // DejaVuSans wins over FreeSans where both do.
        string[] wanted = ["NotoColorEmoji.*", "DejaVuSans.ttf", "NotoSansCJK-Regular.*", "DroidSansFallback*", "FreeSans.*"];
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true };
        return Directory.Exists(Folder)
            ? [.. wanted.SelectMany(name => Directory.EnumerateFiles(Folder, name, everywhere))
                .Select(path => SKTypeface.FromFile(path)).OfType<SKTypeface>().Select(typeface => new SKFont(typeface))]
            : [];
    }

    private static SKTypeface? SearchInstalled(int codePoint) => Installed.Value.Find(font => font.ContainsGlyph(codePoint))?.Typeface;

    /// <summary>
    /// Keyed by family name, so characters found in the same family share the face that was opened
    /// first.
    /// </summary>
    private static FontFace Borrow(SKTypeface typeface) =>
        Borrowed.TryGetValue(typeface.FamilyName, out var face) ? face : Borrowed[typeface.FamilyName] = new FontFace(typeface);
}
