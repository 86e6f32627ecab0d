using System.Numerics;

namespace Corvane.Server;

/// <summary>Draws a faceted emblem of <c>emblems.json</c>, lit from the left, on a glow. It fits within a round frame.</summary>
internal static class Portrait
{
    private const int Size = 256;
    private const int Rays = 12;
    private const float PixelsPerUnit = 1.12f;
    private const float ShadedSide = 0.78f;
    private const float AccentTone = 2;

    private static readonly Emblem[] Emblems = ContentFile.Read<Emblem[]>("emblems");
    private static readonly Vector2 Center = new(Size / 2f);

    /// <summary>Seven emblems and eight palettes give 56 seeds in a row a picture each.</summary>
    public static byte[] Draw(int seed)
    {
        var (emblem, palette) = (Emblems[(uint)seed % Emblems.Length], Palette.Of(seed));
        var canvas = new Canvas(Size, Size, point =>
            Vector3.Lerp(palette.Glow, Palette.Night, Math.Min(0.9f, Vector2.Distance(point, Center) / (Size * 0.68f))));

        for (var ray = 0; ray < Rays; ray++)
        {
            canvas.Fill([Center, Rim(ray), Rim(ray + 0.5f)], palette.Body, opacity: 0.06f);
        }

        foreach (var facet in emblem.Facets)
        {
            var isAccent = facet.Tone >= AccentTone;
            canvas.Fill(Corners(facet, side: -1), isAccent ? palette.Accent : palette.Shade(facet.Tone));
            canvas.Fill(Corners(facet, side: 1), isAccent ? palette.Accent * 0.9f : palette.Shade(facet.Tone * ShadedSide));
        }

        return canvas.ToPng();
    }

    private static Vector2 Rim(float ray)
    {
        var (sin, cos) = MathF.SinCos(ray * MathF.Tau / Rays);
        return Center + new Vector2(cos, sin) * Size;
    }

    private static List<Vector2> Corners(Facet facet, int side) =>
        [.. facet.Points.Chunk(2).Select(point => Center + new Vector2(point[0] * side, point[1]) * PixelsPerUnit)];

    /// <summary>The right half of a symmetrical figure, from back to front.</summary>
    private sealed record Emblem(string Name, Facet[] Facets);

    /// <param name="Points">x and y in turn, from the centre, within 100 units.</param>
    private sealed record Facet(float Tone, float[] Points);
}
