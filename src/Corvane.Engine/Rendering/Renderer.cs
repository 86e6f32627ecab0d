using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Draws the canvases, and captures them.</summary>
public static class Renderer
{
    private const float Invisible = 1 / 255f;
    private const float FocusRingWidth = 2;

    /// <summary>How many units out of sight a graphic is told to get ready.</summary>
    private const float LookAhead = 600;

    private static readonly SKPathBuilder Outline = new();

    /// <summary>The pixels that the covers of this picture paint over; see <see cref="Uncovered"/>.</summary>
    private static readonly List<SKRectI> CoveredPixels = [];

    /// <summary>The canvas for which <see cref="CoveredPixels"/> hold: the screen's own, past its underlay; null while none.</summary>
    private static SKCanvas? _coversKnown;

    /// <summary>What shows where nothing is drawn.</summary>
    public static Color Background { get; set; } = Color.Black;

    public static Color FocusRing { get; set; } = Color.White;

    /// <summary>Set while a picture is taken rather than a frame drawn: what it shows must be exact.</summary>
    internal static bool Capturing { get; private set; }

    /// <summary>How often the whole screen has been drawn.</summary>
    internal static int PictureCount { get; private set; }

    /// <summary>Draws the whole screen, with its upper left corner at the canvas's origin.</summary>
    public static void Draw(SKCanvas canvas)
    {
        PictureCount++;
        var origin = canvas.TotalMatrix;
        var layers = DrawOrder.Canvases();
        if (Scenes.Entering is { } entering)
        {
            // A scene shows once all its trees have entered.
            layers = layers.FindAll(layer => layer.Object.Scene != entering);
        }

        Occlusion.Update(layers);
        var first = Underlay.Draw(canvas, layers, Occlusion.ShadeLayer, origin, Background);
        _coversKnown = origin is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } ? canvas : null;
        Occlusion.PixelsCovered(origin, CoveredPixels);
        for (var i = first; i < layers.Count; i++)
        {
            DrawLayer(canvas, layers[i], origin);
        }

        _coversKnown = null;
        canvas.SetMatrix(origin);
        FinishModels();
    }

    /// <summary>Completes the 3D renderings of the frame, before Skia reads them as the frame is handed over.</summary>
    private static void FinishModels()
    {
        if (Gpu.Current is { } gpu && ModelRasterizer.ResolvePending(gpu))
        {
            gpu.Skia.ResetContext();
        }
    }

    internal static void DrawLayer(SKCanvas canvas, Canvas layer, in SKMatrix view) =>
        DrawTree(canvas, layer.Object, view, DrawOrder.AlphaOf(layer.Object.Parent));

    public static Picture CaptureScreen() => Capture(Screen.Width, Screen.Height, Draw);

    /// <summary>
    /// Of <paramref name="parts"/>, those that lie under a shade and that the page's picture kept there shows otherwise
    /// than they stand: see <see cref="Underlay"/>.
    /// </summary>
    public static IReadOnlyList<SceneObject> KeptOtherwise(IEnumerable<SceneObject> parts) => Underlay.Unlike(parts);

    /// <summary>One subtree on a transparent ground, also where it is covered or off the screen.</summary>
    public static Picture Capture(SceneObject subtree, float scale = 1)
    {
        subtree.RebuildLayout();
        var area = UICamera.ScreenRect(subtree);
        var view = SKMatrix.CreateScale(scale, scale).PreConcat(SKMatrix.CreateTranslation(-area.Left, area.Top - Screen.Height));
        subtree.Subtree().ForEach(static member => member.Exposure = Exposure.Exposed);
        return Capture(Maths.RoundToInt(area.Width * scale), Maths.RoundToInt(area.Height * scale), canvas => DrawTree(canvas, subtree, view, 1));
    }

    /// <summary>
    /// Several subtrees drawn in order, each as if nothing covered it, and cut to the screen rectangle
    /// <paramref name="region"/>: a picture of 16 bits a pixel (red 5, green 6, blue 5), on black.
    /// </summary>
    public static Picture CaptureRegion(IReadOnlyList<SceneObject> subtrees, Rect region, float scale = 1)
    {
        foreach (var subtree in subtrees)
        {
            subtree.RebuildLayout();
            subtree.Subtree().ForEach(static member => member.Exposure = Exposure.Exposed);
        }

        var view = SKMatrix.CreateScale(scale, scale).PreConcat(SKMatrix.CreateTranslation(-region.Left, region.Top - Screen.Height));
        var (width, height) = (Math.Max(1, Maths.RoundToInt(region.Width * scale)), Math.Max(1, Maths.RoundToInt(region.Height * scale)));
        var full = (RasterPicture)Capture(width, height, canvas =>
        {
            canvas.Clear(SKColors.Black);
            foreach (var subtree in subtrees)
            {
                DrawTree(canvas, subtree, view, DrawOrder.AlphaOf(subtree.Parent));
            }
        });

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgb565, SKAlphaType.Opaque));
        full.ImageFor(width).ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        full.Release();
        return new RasterPicture(SKImage.FromBitmap(bitmap));
    }

    private static Picture Capture(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = Gpu.CreateSurface(width, height);
        Capturing = true;
        try
        {
            draw(surface.Canvas);
        }
        finally
        {
            Capturing = false;
            FinishModels();
        }

        var snapshot = surface.Snapshot();
        var pixels = snapshot.ToRasterImage(ensurePixelData: true);
        if (pixels != snapshot)
        {
            snapshot.Dispose();
        }

        return new RasterPicture(pixels);
    }

    private static void DrawTree(SKCanvas canvas, SceneObject target, SKMatrix view, float alpha)
    {
        alpha *= target.EnabledGroup?.Alpha ?? 1;
        if (alpha < Invisible)
        {
            return;
        }

        if (target.Exposure == Exposure.Covered)
        {
            RasterCache.LeftOut(target);
            return;
        }

        var control = target.EnabledControl;
        if (control is not null)
        {
            alpha *= control.FeedbackAlpha;
            view = WithPressFeedback(view, control);
        }

        if (RasterCache.LiveCount == 0 || target.EnabledCache is not { IsRendering: false } cache
            || !cache.TryDraw(canvas, view, view.PreConcat(UICamera.Projection(target)), alpha))
        {
            DrawContent(canvas, target, view, alpha);
        }

        if (control is { ShowsFocusRing: true })
        {
            DrawFocusRing(ContextFor(canvas, target, view, alpha), target.Get<Image>()?.CornerRadius ?? 6);
        }
    }

    /// <summary>An object's own graphics and its children, without its group's fade or its press feedback.</summary>
    internal static void DrawContent(SKCanvas canvas, SceneObject target, SKMatrix view, float alpha = 1)
    {
        var leftOut = false;
        foreach (var component in target.ComponentList)
        {
            if (component is Graphic { Enabled: true } graphic)
            {
                if (target.Exposure == Exposure.Exposed)
                {
                    DrawGraphic(canvas, graphic, view, alpha);
                }
                else
                {
                    leftOut = true;
                }
            }
        }

        if (leftOut)
        {
            RasterCache.LeftOut(target);
        }

        if (target.EnabledMask is { } mask)
        {
            DrawMasked(canvas, mask, view, alpha);
        }
        else
        {
            DrawChildren(canvas, target, view, alpha);
        }
    }

    private static void DrawChildren(SKCanvas canvas, SceneObject parent, in SKMatrix view, float alpha)
    {
        var clip = canvas.DeviceClipBounds;
        foreach (var child in parent.ChildList)
        {
            if (DrawOrder.FollowsParent(child) && !IsFarOutOfSight(clip, child, view))
            {
                DrawTree(canvas, child, view, alpha);
            }
        }
    }

    /// <summary>
    /// Whether nothing in a subtree can show or needs getting ready: its whole reach lies further than
    /// <see cref="LookAhead"/> outside the clip. A long page then costs nothing for what lies far off its view.
    /// </summary>
    private static bool IsFarOutOfSight(SKRectI clip, SceneObject subtree, in SKMatrix view)
    {
        if (subtree.Reach is not { } reach)
        {
            return false;
        }

        var toDevice = view.PreConcat(UICamera.Projection(subtree));
        if (toDevice is not { Persp0: 0, Persp1: 0 })
        {
            return false;
        }

        var ahead = LookAhead * ScaleOf(toDevice);
        var near = SKRect.Inflate(toDevice.MapRect(reach.ToSkia()), ahead, ahead);
        return near.Right < clip.Left || near.Left > clip.Right || near.Bottom < clip.Top || near.Top > clip.Bottom;
    }

    private static DrawContext ContextFor(SKCanvas canvas, SceneObject target, in SKMatrix view, float alpha)
    {
        var matrix = view.PreConcat(UICamera.Projection(target));
        canvas.SetMatrix(matrix);
        return new DrawContext(canvas, target.Rect.ToSkia(), alpha, ScaleOf(matrix), view);
    }

    private static void DrawGraphic(SKCanvas canvas, Graphic graphic, in SKMatrix view, float alpha)
    {
        var context = ContextFor(canvas, graphic.Object, view, alpha);
        var saved = canvas.SaveCount;
        try
        {
            var reach = graphic.Overhang;
            if (context.PixelsPerUnit > 0 && (float.IsInfinity(reach) || !canvas.QuickReject(SKRect.Inflate(context.Bounds, reach, reach))))
            {
                Span<SKRect> pieces = stackalloc SKRect[2];
                var count = Uncovered(canvas, graphic, context.Bounds, reach, pieces);
                if (count < 0)
                {
                    graphic.Draw(context);
                    return;
                }

                var matrix = canvas.TotalMatrix;
                foreach (var piece in pieces[..count])
                {
                    canvas.Save();
                    canvas.ResetMatrix();
                    canvas.ClipRect(piece);
                    canvas.SetMatrix(matrix);
                    graphic.Draw(context);
                    canvas.RestoreToCount(saved);
                }
            }
            else if (IsNearlyInSight(context))
            {
                graphic.Prepare(context.PixelsPerUnit);
            }
        }
        catch (Exception exception)
        {
            canvas.RestoreToCount(saved);
            Log.Unhandled(exception);
        }
    }

    /// <summary>
    /// Where on the screen a graphic's drawing is left showing by the opaque panels in front of it, in at most two
    /// rectangles of pixels: a page's full-screen ground under a sheet then fills only the strips above and below the
    /// sheet. What is cut away would be painted over whole, so the picture is the same. -1 where nothing is cut away.
    /// </summary>
    /// <remarks>
    /// Only an image, which draws the same each time it is asked, is drawn in two pieces; anything else in one or whole.
    /// </remarks>
    private static int Uncovered(SKCanvas canvas, Graphic graphic, SKRect bounds, float reach, Span<SKRect> pieces)
    {
        var target = graphic.Object;
        if (canvas != _coversKnown || target.CoversInFront == 0 || !float.IsFinite(reach) || Capturing
            || canvas.TotalMatrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } matrix)
        {
            return -1;
        }

        // Whole pixels, and one more round, so that the cut leaves the smoothed edges of the graphic's own shape alone.
        // Whole pixels, and one more round, so that the cut leaves the smoothed edges of the graphic's own shape alone;
        // within the clip, beyond which nothing of it shows.
        var drawn = (SKRect)SKRectI.Inflate(SKRectI.Ceiling(matrix.MapRect(SKRect.Inflate(bounds, reach, reach))), 1, 1);
        if (!drawn.IntersectsWith(canvas.DeviceClipBounds))
        {
            return -1;
        }

        drawn.Intersect(canvas.DeviceClipBounds);
        var (count, most, cut) = (1, graphic is Image ? 2 : 1, false);
        pieces[0] = drawn;
        Span<SKRect> rest = stackalloc SKRect[2];
        for (var i = 0; i < target.CoversInFront && i < CoveredPixels.Count; i++)
        {
            SKRect cover = CoveredPixels[i];
            for (var p = count - 1; p >= 0; p--)
            {
                var piece = pieces[p];
                if (!cover.IntersectsWith(piece))
                {
                    continue;
                }

                var left = 0;
                if (cover.Left <= piece.Left && cover.Right >= piece.Right)
                {
                    rest[left] = new SKRect(piece.Left, piece.Top, piece.Right, cover.Top);
                    left += rest[left].Height > 0 ? 1 : 0;
                    rest[left] = new SKRect(piece.Left, cover.Bottom, piece.Right, piece.Bottom);
                    left += rest[left].Height > 0 ? 1 : 0;
                }
                else if (cover.Top <= piece.Top && cover.Bottom >= piece.Bottom)
                {
                    rest[left] = new SKRect(piece.Left, piece.Top, cover.Left, piece.Bottom);
                    left += rest[left].Width > 0 ? 1 : 0;
                    rest[left] = new SKRect(cover.Right, piece.Top, piece.Right, piece.Bottom);
                    left += rest[left].Width > 0 ? 1 : 0;
                }
                else
                {
                    continue;
                }

                if (count - 1 + left > most)
                {
                    continue;
                }

                pieces[p] = pieces[count - 1];
                count--;
                foreach (var kept in rest[..left])
                {
                    pieces[count++] = kept;
                }

                cut = true;
            }
        }

        return cut ? count : -1;
    }

    private static void DrawMasked(SKCanvas canvas, Mask mask, in SKMatrix view, float alpha)
    {
        var masked = ContextFor(canvas, mask.Object, view, alpha);
        var bounds = mask.ClipRect.ToSkia();
        if (canvas.QuickReject(bounds))
        {
            if (IsNearlyInSight(masked))
            {
                PrepareChildren(mask.Object);
            }

            return;
        }

        var saved = canvas.Save();
        if (mask.Shape == MaskShape.Hexagon)
        {
            ClipHexagon(canvas, bounds);
        }
        else
        {
            RoundedClip.Apply(canvas, bounds, mask.Radius);
        }

        var soft = mask.Softness != Vector2.Zero;
        if (soft)
        {
            canvas.SaveLayer();
        }

        DrawChildren(canvas, mask.Object, view, alpha);
        if (soft)
        {
            var context = ContextFor(canvas, mask.Object, view, 1);
            FadeEdges(context, new SKPoint(bounds.Right, bounds.Top), mask.Softness.X / bounds.Width);
            FadeEdges(context, new SKPoint(bounds.Left, bounds.Bottom), mask.Softness.Y / bounds.Height);
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Six straight edges, which the GPU cuts edge by edge under any turn; a rounded rectangle under a turn, as each of
    /// three turned bands would be, takes a mask of its own drawn aside and resolved in every frame.
    /// </summary>
    private static void ClipHexagon(SKCanvas canvas, SKRect bounds)
    {
        var quarter = bounds.Height / 4;
        ReadOnlySpan<SKPoint> corners =
        [
            new(bounds.MidX, bounds.Top), new(bounds.Right, bounds.Top + quarter), new(bounds.Right, bounds.Bottom - quarter),
            new(bounds.MidX, bounds.Bottom), new(bounds.Left, bounds.Bottom - quarter), new(bounds.Left, bounds.Top + quarter),
        ];
        Outline.AddPoly(corners, close: true);
        using var hexagon = Outline.Detach();
        canvas.ClipPath(hexagon, SKClipOperation.Intersect, antialias: true);
    }

    private static bool IsNearlyInSight(in DrawContext context) =>
        context.PixelsPerUnit > 0 && !context.Canvas.QuickReject(SKRect.Inflate(context.Bounds, LookAhead, LookAhead));

    /// <summary>Tells the graphics of a subtree out of sight to get ready when it lies within <see cref="LookAhead"/>.</summary>
    internal static void PrepareIfNearlyInSight(SKCanvas canvas, SceneObject subtree, in SKMatrix view)
    {
        var context = ContextFor(canvas, subtree, view, 1);
        if (IsNearlyInSight(context))
        {
            subtree.GetEnabled<Graphic>()?.Prepare(context.PixelsPerUnit);
            PrepareChildren(subtree);
        }
    }

    private static void PrepareChildren(SceneObject parent)
    {
        foreach (var child in parent.ChildList)
        {
            if (DrawOrder.FollowsParent(child))
            {
                child.GetEnabled<Graphic>()?.Prepare(ScaleOf(UICamera.Projection(child)));
                PrepareChildren(child);
            }
        }
    }

    private static float ScaleOf(in SKMatrix matrix) =>
        Math.Max(new Vector2(matrix.ScaleX, matrix.SkewY).Length(), new Vector2(matrix.SkewX, matrix.ScaleY).Length());

    private static void FadeEdges(in DrawContext context, SKPoint towards, float share)
    {
        if (share > 0)
        {
            var edge = Math.Min(share, 0.5f);
            SKColor[] colors = [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent];
            using var shader = SKShader.CreateLinearGradient(context.Bounds.Location, towards, colors, [0, edge, 1 - edge, 1], SKShaderTileMode.Clamp);
            var paint = context.Paint(Color.White);
            (paint.Shader, paint.BlendMode) = (shader, SKBlendMode.DstIn);
            context.Canvas.DrawPaint(paint);
        }
    }

    /// <summary>Shrinks a pressed control on screen only, which leaves its scale free for the app's own animations.</summary>
    private static SKMatrix WithPressFeedback(in SKMatrix view, Control control)
    {
        if (control.FeedbackScale is var scale and < 1)
        {
            var centre = UICamera.ScreenRect(control.Object).Center;
            return view.PreConcat(SKMatrix.CreateScale(scale, scale, centre.X, Screen.Height - centre.Y));
        }

        return view;
    }

    private static void DrawFocusRing(in DrawContext context, float radius)
    {
        var ring = SKRect.Inflate(context.Bounds, FocusRingWidth, FocusRingWidth);
        var paint = context.Paint(FocusRing);
        (paint.IsStroke, paint.StrokeWidth) = (true, FocusRingWidth);
        radius = Math.Min(radius + FocusRingWidth, Math.Min(ring.Width, ring.Height) / 2);
        context.Canvas.DrawRoundRect(ring, radius, radius, paint);
    }
}
