using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// Soft shapes as triangles with coloured corners. A software rasteriser fills these several times faster than it runs a
/// gradient, a blur or a texture, they leave out what is clear, and they all share one shader.
/// </summary>
internal static class ShadeMesh
{
    private const int CornerPoints = 4;
    private const int GlowRings = 7;

    /// <summary>
    /// A perspective's lean that no point on a screen shows: its divisor stays 1 to a float's precision. The canvas
    /// takes a matrix whose only perspective is a divisor other than 1 for a plain one, so the lean is down the screen.
    /// </summary>
    private const float Lean = 1e-12f;

    /// <summary>In standard deviations: how far from an edge a blur is still felt.</summary>
    private const float BlurReach = 2.5f;

    /// <summary>Joins each row of points to the next.</summary>
    public static SKVertices Grid(int rows, int columns, Func<int, int, (Vector2 Point, Color Color)> corner)
    {
        var (points, colors) = (new SKPoint[rows * columns], new SKColor[rows * columns]);
        var triangles = new List<ushort>((rows - 1) * (columns - 1) * 6);
        for (var i = 0; i < points.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var (point, color) = corner(row, column);
            (points[i], colors[i]) = (point, color.ToSkia());
            if (row > 0 && column > 0)
            {
                AddUnlessClear(i - columns - 1, i - columns, i);
                AddUnlessClear(i - columns - 1, i, i - 1);
            }
        }

        // Without any index, Skia would join the points in their order.
        ushort[] indices = triangles.Count > 0 ? [.. triangles] : [0, 0, 0];
        return SKVertices.CreateCopy(SKVertexMode.Triangles, points, null, colors, indices);

        void AddUnlessClear(int a, int b, int c)
        {
            if (colors[a].Alpha + colors[b].Alpha + colors[c].Alpha > 0)
            {
                triangles.AddRange([(ushort)a, (ushort)b, (ushort)c]);
            }
        }
    }

    /// <summary>A white rounded rectangle around the origin, blurred.</summary>
    /// <param name="size">Before the blur.</param>
    /// <param name="radius">Of its corners.</param>
    /// <param name="sigma">The blur's standard deviation.</param>
    /// <param name="hollow">Leaves out the even middle, for when something opaque will lie on it.</param>
    public static SKVertices Glow(Vector2 size, float radius, float sigma, bool hollow)
    {
        const int Around = 4 * CornerPoints;
        var thickness = Math.Min(size.X, size.Y);
        var depth = Math.Min(BlurReach * sigma, thickness / 2);

        // A blur rounds a corner off further, and leaves less of a short shape than of a long one.
        var rounding = Math.Min(float.Hypot(radius, 1.6f * sigma), thickness / 2);
        var strength = Blurred(-Math.Max(size.X, size.Y) / 2, Math.Max(size.X, size.Y), sigma);
        return Grid(hollow ? GlowRings : GlowRings + 1, Around + 1, (ring, index) =>
        {
            var beyond = float.Lerp(BlurReach * sigma, -depth, Math.Min(ring, GlowRings - 1) / (GlowRings - 1f));
            var (quarter, step) = Math.DivRem(index % Around, CornerPoints);
            var (sin, cos) = float.SinCosPi((quarter + (step / (CornerPoints - 1f))) / 2);
            var bend = Math.Max(0, rounding + beyond);
            var side = new Vector2(quarter is 0 or 3 ? 1 : -1, quarter < 2 ? 1 : -1);
            var centre = ((size / 2) + new Vector2(beyond - bend)) * side;
            var point = ring == GlowRings ? Vector2.Zero : centre + (new Vector2(cos, sin) * bend);
            return (point, Color.White.WithAlpha(ring == 0 ? 0 : Blurred(beyond, thickness, sigma) * strength));
        });
    }

    /// <summary>Draws a mesh, with its colours multiplied by a tint.</summary>
    public static void DrawMesh(this in DrawContext context, SKVertices mesh, Color tint) =>
        Draw(context.Canvas, mesh, context.Paint(tint));

    /// <summary>
    /// Draws a mesh with its colours multiplied by the paint's. The GPU links a program of its own for a mesh under each
    /// kind of matrix (none, a scale and a move, a turn, a perspective), and again for each under a rounded clip; so every
    /// mesh is drawn under a perspective, one of a <see cref="Lean"/> that shows nowhere, and they all share a program.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKVertices mesh, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix is { Persp0: 0, Persp1: 0, Persp2: 1 })
        {
            canvas.SetMatrix(matrix with { Persp1 = Lean });
            canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
            canvas.SetMatrix(matrix);
        }
        else
        {
            canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        }
    }

    /// <summary>What is left of a blurred band of some thickness, so far beyond its edge.</summary>
    private static float Blurred(float beyond, float thickness, float sigma) =>
        NormalShare(-beyond / sigma) - NormalShare(-(beyond + thickness) / sigma);

    /// <summary>The share of a normal distribution that lies below a value, near enough.</summary>
    private static float NormalShare(float x) => (1 + MathF.Tanh(0.7979f * (x + (0.0447f * x * x * x)))) / 2;
}
