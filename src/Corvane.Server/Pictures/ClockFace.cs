/*
 * Draws one fixed clock, for which the seed only picks the palette. Draw paints from back to
 * front, since a later fill covers an earlier one: glow, rim and dial, hour marks, hands, hub.
 * Corner supplies unit directions that the rim, the marks and the hub scale to their size; as y
 * grows downwards, they run clockwise from three o'clock.
 */
using System.Numerics;

namespace Corvane.Server;

/// <summary>Draws a faceted clock at nine o'clock on a night glow: the gym's letters about its opening hours.</summary>
internal static class ClockFace
{
    private const int Width = 600;
    private const int Height = 240;
    /// <summary>
    /// Must divide by 12 and by 8, because the hour marks and the eight-cornered hub find their
    /// corners by whole-number division: hour 1 is corner 2, and the hub's corner 1 is corner 3.
    /// </summary>
    private const int Facets = 24;
    private const float Radius = 92;

    public static byte[] Draw(int seed)
    {
        var palette = Palette.Of(seed);
        var centre = new Vector2(Width / 2f, Height / 2f);
        var canvas = new Canvas(Width, Height, point =>
            Vector3.Lerp(palette.Glow, Palette.Night, Math.Min(1, Vector2.Distance(point, centre) / (Width * 0.55f))));

        // The rim and the dial, each facet lit from the upper left.
        for (var facet = 0; facet < Facets; facet++)
        {
            var (from, to) = (Corner(facet), Corner(facet + 1));
            // The light runs from about 0.35 at the lower right to 1.15 at the upper left. The
            // rim's tone therefore swings from about 0.25 to 0.8, while the dial's stays near 1.1.
            var light = 0.75f + (0.4f * Vector2.Dot(Vector2.Normalize((from + to) / 2), Vector2.Normalize(new Vector2(-1, -1))));
            canvas.Fill([centre + (from * Radius * 1.12f), centre + (to * Radius * 1.12f), centre + (to * Radius), centre + (from * Radius)], palette.Shade(light * 0.7f));
            canvas.Fill([centre, centre + (from * Radius), centre + (to * Radius)], palette.Shade(1.05f + (0.1f * light)));
        }

        for (var hour = 0; hour < 12; hour++)
        {
            var direction = Corner(hour * Facets / 12);
            // Every third mark is twice as wide, 8 pixels against 4, as the offset is laid off to
            // both sides.
            var across = new Vector2(-direction.Y, direction.X) * (hour % 3 == 0 ? 4 : 2);
            var (outer, inner) = (centre + (direction * Radius * 0.9f), centre + (direction * Radius * (hour % 3 == 0 ? 0.72f : 0.8f)));
            canvas.Fill([outer - across, outer + across, inner + across, inner - across], Palette.Night);
        }

        // The short hand points left, to nine; the long one points up, to twelve, which is
        // negative y.
        Hand(canvas, centre, new Vector2(-1, 0), Radius * 0.5f, 7, Palette.Night);
        Hand(canvas, centre, new Vector2(0, -1), Radius * 0.78f, 5, Palette.Night);
        canvas.Fill([.. Enumerable.Range(0, 8).Select(corner => centre + (Corner(corner * Facets / 8) * 9))], palette.Accent);
        return canvas.ToPng();
    }

    private static Vector2 Corner(int facet)
    {
        var (sin, cos) = MathF.SinCos(facet * MathF.Tau / Facets);
        return new Vector2(cos, sin);
    }

    /// <summary>
    /// Needs a direction of length 1. The hand starts 8 pixels behind the centre and narrows to 0.4
    /// of its width at the tip: 7 pixels become 2.8.
    /// </summary>
    private static void Hand(Canvas canvas, Vector2 centre, Vector2 direction, float length, float width, Vector3 color)
    {
        var across = new Vector2(-direction.Y, direction.X) * (width / 2);
        var tip = centre + (direction * length);
        canvas.Fill([centre - across - (direction * 8), centre + across - (direction * 8), tip + (across * 0.4f), tip, tip - (across * 0.4f)], color);
    }
}
