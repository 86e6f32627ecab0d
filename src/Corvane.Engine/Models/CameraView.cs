/*
 * Renders a camera's models in two passes, backdrop then foreground, each into its own texture,
 * and shows them on the canvas in that order. Both passes fill the one shared draw list, so the
 * first must be rendered before the second gathers. Disabling the view releases both textures.
 */
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// Shows a camera's view in its rectangle, at the screen's own resolution. Only the pixels that models cover are drawn.
/// </summary>
public sealed class CameraView : Graphic
{
    private const int DistortionBands = 28;

    private readonly ModelTexture _backdrop = new();
    private readonly ModelTexture _foreground = new();

    public Camera? Camera { get; set => SetAndRedraw(ref field, value); }

    /// <summary>How far the picture tears sideways, like a bad signal: 0 for not at all, up to 1.</summary>
    public float Distortion { get; set => SetAndRedraw(ref field, value); }

    protected internal override void Draw(in DrawContext context)
    {
        var toPixels = context.Canvas.TotalMatrix;
        DrawLayer(context, toPixels, ModelLayers.Backdrop, _backdrop);
        DrawLayer(context, toPixels, ModelLayers.Foreground, _foreground);
    }

    protected override void OnDisable()
    {
        _backdrop.Release();
        _foreground.Release();
    }

    private void DrawLayer(in DrawContext context, in SKMatrix toPixels, ModelLayers layer, ModelTexture texture)
    {
        var (canvas, bounds, list) = (context.Canvas, context.Bounds, DrawList.Shared);
        if (Gpu.Current is not { } gpu || Camera is null || !Camera.Gather(list, layer))
        {
            return;
        }

        // Bounds run y down, the viewport y up.
        var viewport = Camera.Viewport;
        // With Y and Height both 0.5 in bounds from 0 down to 200, the top is 200 - 1 * 200 = 0
        // and the height 100: the upper half.
        var frame = SKRect.Create(
            bounds.Left + (viewport.X * bounds.Width), bounds.Bottom - ((viewport.Y + viewport.Height) * bounds.Height),
            viewport.Width * bounds.Width, viewport.Height * bounds.Height);
        var shown = SKRect.Intersect(frame, bounds);
        if (shown.IsEmpty)
        {
            return;
        }

        // Vectors are rows, so the camera's projection applies first and the canvas matrix second.
        // The field of view spans the height left after the cut, not the whole frame's.
        var projection = Camera.ProjectionOnto(new Vector2(shown.MidX, shown.MidY), shown.Height) * Lens.From(toPixels);
        var area = texture.RenderOrMove(gpu, list, projection, canvas.DeviceClipBounds, SKRectI.Round(toPixels.MapRect(shown)), Color.Clear);
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        var bands = Distortion > 0 ? DistortionBands : 1;
        for (var band = 0; band < bands; band++)
        {
            // Both sines stay within -1 and 1, so a band shifts by at most Distortion times half
            // the width.
            var tear = MathF.Sin((band * 2.4f) + (Distortion * 37)) * MathF.Sin((band * 0.7f) - (Distortion * 11));
            // Each band ends on the row where the next begins, so rounding leaves no gap: 100 rows
            // split into 0 to 3, 3 to 7 and so on.
            var rows = new SKRectI(0, area.Height * band / bands, area.Width, area.Height * (band + 1) / bands);
            texture.Show(context, rows, new SKPoint(area.Left + (tear * Distortion * area.Width / 2), area.Top + rows.Top), Alpha);
        }
    }
}
