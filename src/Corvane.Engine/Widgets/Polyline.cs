/*
 * Draws a line through a copied list of points on a Skia canvas, laying the optional gradient area
 * down first so that the line's stroke stays on top of it.
 */
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A line through points that are measured from its rectangle's lower left corner.</summary>
public sealed class Polyline : Graphic
{
    public IReadOnlyList<Vector2> Points
    {
        get;
        set
        {
            // Copies the list, so a later change to the caller's own shows only once it is
            // assigned again.
            field = [.. value];
            Redraw();
        }
    } = [];

    public float Thickness { get; set => SetAndRedraw(ref field, value); } = 2;

    /// <summary>Paints the area between the line and the rectangle's bottom.</summary>
    public Gradient? AreaFill { get; set => SetAndRedraw(ref field, value); }

    protected internal override float Overhang => Screen.CanvasWidth;

    protected internal override void Draw(in DrawContext context)
    {
        if (Points.Count < 2)
        {
            return;
        }

        var bounds = context.Bounds;
        // Canvas y grows downwards, so heights are taken from the bottom: with Bottom at 100, a
        // point at y 30 lands at 70.
        SKPoint[] points = [.. Points.Select(point => new SKPoint(bounds.Left + point.X, bounds.Bottom - point.Y))];
        using var builder = new SKPathBuilder();
        if (AreaFill is not null)
        {
            // Drops from the last point to the bottom edge and runs back below the first; closing
            // the polygon adds the left side.
            SKPoint[] corners = [.. points, new(points[^1].X, bounds.Bottom), new(points[0].X, bounds.Bottom)];
            builder.AddPoly(corners, close: true);
            // Detaching also empties the builder, so the line below starts a fresh path.
            using var area = builder.Detach();
            using var shader = AreaFill.CreateShader(bounds);
            var fill = context.Paint(Color.White);
            fill.Shader = shader;
            context.Canvas.DrawPath(area, fill);
        }

        builder.AddPoly(points, close: false);
        using var line = builder.Detach();
        var stroke = context.Paint(Color);
        (stroke.IsStroke, stroke.StrokeWidth, stroke.StrokeJoin, stroke.StrokeCap) = (true, Thickness, SKStrokeJoin.Round, SKStrokeCap.Round);
        context.Canvas.DrawPath(line, stroke);
    }
}
