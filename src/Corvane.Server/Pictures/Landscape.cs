/*
 * Draws a mountain scene that depends on the seed alone, which picks the palette and starts the
 * random numbers. Draw paints from back to front: sky, sun, then three ranges of peaks. Draw and
 * Peak take their numbers from the same sequence, so adding, dropping or reordering a call on the
 * dice changes the picture that a seed gives.
 */
using System.Numerics;

namespace Corvane.Server;

/// <summary>Draws ranges of faceted peaks under a low sun: the season banners and the arena posters.</summary>
internal static class Landscape
{
    private const int Width = 600;
    private const int Height = 240;
    private const int Ranges = 3;
    private const int SunCorners = 12;
    private const float SunRadius = 44;

    public static byte[] Draw(int seed)
    {
        var (dice, palette) = (new Random(seed), Palette.Of(seed));
        var sun = new Vector2(dice.Next(Width / 4, Width * 3 / 4), Height * 0.36f);
        var canvas = new Canvas(Width, Height, point =>
            Vector3.Lerp(palette.Glow, Palette.Night, Math.Min(1, Vector2.Distance(point, sun) / (Width * 0.7f))));

        var disc = Enumerable.Range(0, SunCorners).Select(corner => MathF.SinCos(corner * MathF.Tau / SunCorners));
        canvas.Fill([.. disc.Select(angle => sun + new Vector2(angle.Cos, angle.Sin) * SunRadius)], palette.Accent);

        // The first range has its skyline at y 76.8 and tone 0.8, the last at y 168 and tone 0.28.
        for (var range = 0; range < Ranges; range++)
        {
            // The nearer a range, the lower and the darker.
            var (skyline, tone) = (Height * (0.32f + 0.19f * range), 0.8f - 0.26f * range);
            // Tops may stand beyond either edge, because their slopes still reach into the
            // picture.
            for (var x = dice.Next(-40, 20); x < Width + 60; x += dice.Next(70, 140))
            {
                Peak(canvas, palette, new Vector2(x, skyline + dice.Next(40)), tone, dice);
            }
        }

        return canvas.ToPng();
    }

    private static void Peak(Canvas canvas, Palette palette, Vector2 top, float tone, Random dice)
    {
        // The slopes run 1.25 times as far sideways as down: a top at y 80 spreads 200 pixels to
        // each side.
        var spread = (Height - top.Y) * 1.25f;
        var (left, right) = (new Vector2(top.X - spread, Height), new Vector2(top.X + spread, Height));
        var ridge = new Vector2(top.X + dice.Next(-24, 24), float.Lerp(top.Y, Height, 0.5f));
        var foot = new Vector2(top.X + dice.Next(-20, 40), Height);

        // The whole triangle is laid in the shaded tone first; the lit left face and then the
        // brightest patch cover parts of it, so the order matters.
        canvas.Fill([top, left, right], palette.Shade(tone * 0.62f));
        canvas.Fill([top, left, foot, ridge], palette.Shade(tone * 0.86f));
        canvas.Fill([top, Vector2.Lerp(top, left, 0.7f), ridge], palette.Shade(tone));
    }
}
