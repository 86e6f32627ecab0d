using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// Keeps the canvases behind a shade that fills the screen (a pop-up's scrim, an overlay's backdrop) as one picture of
/// the screen, drawn again only after something in them changed. The page under a pop-up then costs one copy a frame
/// while the pop-up plays. Canvases that change frame after frame are drawn directly until they settle.
/// </summary>
internal static class Underlay
{
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };
    private static readonly List<(Canvas Canvas, int Order, float Alpha, Matrix4x4 Place)> Drawn = [];
    private static readonly List<(Canvas Canvas, int Order, float Alpha, Matrix4x4 Place)> Now = [];

    private static SKSurface? _surface;
    private static SKImage? _picture;
    private static (SKRectI Clip, SKMatrix Origin, Color Background) _frame;
    private static bool _changed;
    private static bool _changedBefore;
    private static bool _animates;

    /// <summary>Whether a change in a canvas must be told, since it may lie under a shade.</summary>
    public static bool IsKept { get; private set; }

    /// <summary>A change to an object on <paramref name="canvas"/>, or under it in the tree; null for one on no canvas.</summary>
    public static void Changed(Canvas? canvas)
    {
        if (canvas is not { LiesUnderShade: false })
        {
            _changed = true;
        }
    }

    /// <summary>
    /// Clears the screen and draws the canvases behind <paramref name="shade"/>, from the picture when nothing in them
    /// has changed. Nothing is drawn, and the picture is let go, when there is no shade.
    /// </summary>
    /// <returns>The first canvas still to be drawn.</returns>
    public static int Draw(SKCanvas canvas, List<Canvas> layers, int shade, in SKMatrix origin, Color background)
    {
        Now.Clear();
        for (var i = 0; i < layers.Count; i++)
        {
            layers[i].LiesUnderShade = i < shade;
            if (i < shade)
            {
                var root = layers[i].Object;
                Now.Add((layers[i], layers[i].SortingOrder, DrawOrder.AlphaOf(root.Parent), root.LocalToWorld));
            }
        }

        if (shade <= 0)
        {
            Release();
            canvas.Clear(background.ToSkia());
            return 0;
        }

        IsKept = true;
        var frame = (canvas.DeviceClipBounds, origin, background);
        var changed = _changed || _animates || frame != _frame || !Now.SequenceEqual(Drawn);
        var restless = changed && _changedBefore;
        (_changed, _changedBefore, _frame) = (false, changed, frame);
        Drawn.Clear();
        Drawn.AddRange(Now);
        if (changed)
        {
            _picture?.Dispose();
            _picture = null;
        }

        if (_picture is null && restless)
        {
            canvas.Clear(background.ToSkia());
            _animates = DrawLayers(canvas, layers, shade, origin);
            return shade;
        }

        if (_picture is null)
        {
            Make(layers, shade, frame.DeviceClipBounds, origin, background);
        }

        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(_picture, frame.DeviceClipBounds.Left, frame.DeviceClipBounds.Top, SKSamplingOptions.Default, Copy);
        canvas.RestoreToCount(saved);
        return shade;
    }

    private static void Make(List<Canvas> layers, int shade, SKRectI clip, in SKMatrix origin, Color background)
    {
        if (_surface is null || _surface.Canvas.DeviceClipBounds.Size != clip.Size)
        {
            _surface?.Dispose();
            _surface = Gpu.CreateSurface(clip.Width, clip.Height);
        }

        var offscreen = _surface.Canvas;
        offscreen.ResetMatrix();
        offscreen.Clear(background.ToSkia());
        var view = SKMatrix.CreateTranslation(-clip.Left, -clip.Top).PreConcat(origin);
        offscreen.SetMatrix(view);
        RasterCache.Incomplete = false;
        RasterCache.Keeping = true;
        try
        {
            _animates = DrawLayers(offscreen, layers, shade, view);
        }
        finally
        {
            RasterCache.Keeping = false;
        }

        offscreen.ResetMatrix();
        _picture = _surface.Snapshot();

        // A picture that something was missing from, or that a clip or a swarm will change in the next frame, is made again.
        if (RasterCache.Incomplete || _animates)
        {
            _changed = true;
        }
    }

    /// <summary>Whether something drawn asked for the next frame, as a moving clip or a swarm of particles does.</summary>
    private static bool DrawLayers(SKCanvas canvas, List<Canvas> layers, int shade, in SKMatrix view)
    {
        var asked = World.RedrawRequests;
        for (var i = 0; i < shade; i++)
        {
            Renderer.DrawLayer(canvas, layers[i], view);
        }

        return World.RedrawRequests != asked;
    }

    private static void Release()
    {
        if (IsKept)
        {
            _picture?.Dispose();
            _surface?.Dispose();
            (_picture, _surface, IsKept, _animates, _changedBefore) = (null, null, false, false, false);
            Drawn.Clear();
        }
    }
}
