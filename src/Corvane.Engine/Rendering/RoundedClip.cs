using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// Clips to a rounded rectangle in the canvas's units, antialiased. Under a matrix that only scales and moves, the shape is
/// made in pixels, every corner with one radius: mapped through the matrix instead, its corners come out a rounding error
/// apart wherever an edge lands off a whole pixel, and the GPU then cuts it with its elliptical effect, which links a
/// program of its own for each kind of draw that the clip holds.
/// </summary>
internal static class RoundedClip
{
    /// <summary>How far apart the two scales may lie, relatively, and still be taken for one.</summary>
    private const float SameScale = 1e-4f;

    private static readonly SKRoundRect Shape = new();

    /// <summary>A radius of 0 clips to the rectangle, hard-edged unless <paramref name="smoothEdges"/>.</summary>
    public static void Apply(SKCanvas canvas, SKRect bounds, float radius, bool smoothEdges = false)
    {
        Shape.SetRect(bounds, radius, radius);
        var matrix = canvas.TotalMatrix;
        if (Shape.Type is not (SKRoundRectType.Simple or SKRoundRectType.Oval)
            || matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 })
        {
            canvas.ClipRoundRect(Shape, SKClipOperation.Intersect, antialias: smoothEdges || radius > 0);
            return;
        }

        var pixels = matrix.MapRect(bounds);
        if (Shape.Type == SKRoundRectType.Oval)
        {
            Shape.SetOval(pixels);
        }
        else
        {
            var (scaleX, scaleY) = (Math.Abs(matrix.ScaleX), Math.Abs(matrix.ScaleY));
            scaleY = Math.Abs(scaleX - scaleY) <= SameScale * scaleX ? scaleX : scaleY;
            Shape.SetRect(pixels, radius * scaleX, radius * scaleY);
        }

        canvas.ResetMatrix();
        canvas.ClipRoundRect(Shape, SKClipOperation.Intersect, antialias: true);
        canvas.SetMatrix(matrix);
    }
}
