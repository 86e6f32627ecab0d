using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// Keeps the canvases behind a shade that fills the screen (a pop-up's scrim, an overlay's backdrop) as one picture of
/// the screen, as a platform's dialog keeps the window behind it. What moves there by itself holds still while the shade
/// is up: graphics that ask for the next frame as they draw (a swarm of particles, a 3D clip, a figure's idle) are not
/// drawn again, so they stay as the picture caught them and play on once the shade has gone. An object under the shade
/// that changes (a tap's feedback, a record that arrived) is drawn again where it was and where it is, and canvases that
/// change in other ways frame after frame are drawn directly until they settle. The page under a pop-up then costs one
/// copy a frame while the pop-up plays.
/// </summary>
internal static class Underlay
{
    /// <summary>Pixels added around each changed object, for its smoothed edges.</summary>
    private const int Margin = 2;

    /// <summary>Beyond this many objects changed in a frame, the picture is made again whole.</summary>
    private const int MostTouched = 32;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>The objects under the shade changed since the last picture.</summary>
    private static readonly HashSet<SceneObject> Touched = [];

    /// <summary>Where the objects changed before the last picture lay in it, in the screen's pixels; null where unbounded.</summary>
    private static Dictionary<SceneObject, SKRectI?> _placed = [];
    private static Dictionary<SceneObject, SKRectI?> _placing = [];
    private static readonly List<(Canvas Canvas, int Order, float Alpha, Matrix4x4 Place)> Drawn = [];
    private static readonly List<(Canvas Canvas, int Order, float Alpha, Matrix4x4 Place)> Now = [];

    private static SKSurface? _surface;
    private static SKImage? _picture;
    private static (SKRectI Clip, SKMatrix Origin, Color Background) _frame;
    private static bool _changed;
    private static bool _changedBefore;

    /// <summary>Set while the layers under the shade are drawn: what a drawing changes in them shows in that picture.</summary>
    private static bool _drawing;

    /// <summary>Set while the picture is made or mended, when what a panel in front hides is left out of it.</summary>
    private static bool _keeping;

    /// <summary>
    /// What the picture does not show as it stands, with how it stood then: left out of it for lying behind a panel of
    /// the pop-up, or changed there since. Once one of them stands otherwise, as when that panel goes and the shade stays,
    /// the picture is made again.
    /// </summary>
    private static readonly Dictionary<SceneObject, Exposure> Hidden = [];

    /// <summary>Whether a change in a canvas must be told, since it may lie under a shade.</summary>
    public static bool IsKept { get; private set; }

    /// <summary>Whether the object is drawn on a canvas that lies under the shade.</summary>
    public static bool Covers(SceneObject target)
    {
        if (!IsKept)
        {
            return false;
        }

        for (var node = target; node is not null; node = node.Parent)
        {
            if (node.EnabledCanvas is { } canvas)
            {
                return canvas.LiesUnderShade;
            }
        }

        return false;
    }

    /// <summary>
    /// A change to <paramref name="changed"/>, an object on <paramref name="canvas"/> or under it in the tree; null for
    /// one on no canvas. Where the object is known, only its place, before and after, is drawn again.
    /// </summary>
    public static void Changed(Canvas? canvas, SceneObject? changed = null)
    {
        // A figure's bones are placed as it is drawn.
        if (_drawing || canvas is { LiesUnderShade: false })
        {
            return;
        }

        if (canvas is null || changed is null || (!Touched.Contains(changed) && Touched.Count >= MostTouched))
        {
            _changed = true;
        }
        else
        {
            Touched.Add(changed);
        }
    }

    /// <summary>A change to an object on <paramref name="canvas"/> that a panel in front hides: the picture shows it as it was.</summary>
    internal static void ChangedWhileHidden(Canvas canvas, SceneObject changed)
    {
        if (!_drawing && canvas.LiesUnderShade)
        {
            Hidden[changed] = changed.Exposure;
        }
    }

    /// <summary>Notes an object or its graphic left out of the picture being made, for lying behind a panel in front.</summary>
    internal static void LeftOut(SceneObject target, Exposure exposure)
    {
        if (_keeping)
        {
            Hidden[target] = exposure;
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

        // Where only objects whose places are known changed, those places are drawn again on the picture, and nothing
        // else: an object where it lay in the last picture and where it lies now. Graphics that ask for the next frame are
        // left as the picture holds them.
        var touched = TouchedPlaces(origin);
        var changed = _changed || frame != _frame || !Now.SequenceEqual(Drawn) || touched is null || Uncovered();
        var restless = changed && _changedBefore;
        (_changed, _changedBefore, _frame) = (false, changed, frame);
        Drawn.Clear();
        Drawn.AddRange(Now);
        if (changed)
        {
            _picture?.Dispose();
            _picture = null;
            Hidden.Clear();
        }

        if (_picture is null && restless)
        {
            canvas.Clear(background.ToSkia());
            DrawLayers(canvas, layers, shade, origin);
            return shade;
        }

        if (_picture is null)
        {
            Make(layers, shade, frame.DeviceClipBounds, origin, background);
        }
        else if (touched is { IsEmpty: false } place)
        {
            Mend(layers, shade, place, frame.DeviceClipBounds, origin, background);
        }

        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(_picture, frame.DeviceClipBounds.Left, frame.DeviceClipBounds.Top, SKSamplingOptions.Default, Copy);
        canvas.RestoreToCount(saved);
        return shade;
    }

    /// <summary>
    /// The places of the objects changed since the last picture, then and now, and remembers where they lie now; an
    /// empty rectangle for none, and null when one of them cannot be placed, or was not placed in the last picture.
    /// </summary>
    private static SKRectI? TouchedPlaces(in SKMatrix origin)
    {
        SKRectI? places = SKRectI.Empty;
        foreach (var changed in Touched)
        {
            var now = changed.IsActiveInHierarchy ? PlaceOf(changed, origin) : SKRectI.Empty;
            if (!changed.IsDestroyed)
            {
                // A destroyed object changes no more, and is not held on to.
                _placing[changed] = now;
            }

            places = _placed.TryGetValue(changed, out var before) ? Union(places, Union(before, now)) : null;
        }

        Touched.Clear();
        (_placed, _placing) = (_placing, _placed);
        _placing.Clear();
        return places;
    }

    /// <summary>Where a subtree may paint on the screen, in pixels; null where that is not bounded.</summary>
    private static SKRectI? PlaceOf(SceneObject subtree, in SKMatrix origin)
    {
        var toPixels = origin.PreConcat(UICamera.Projection(subtree));
        return subtree.Reach is { } reach && toPixels is { Persp0: 0, Persp1: 0 }
            ? SKRectI.Inflate(SKRectI.Ceiling(toPixels.MapRect(reach.ToSkia())), Margin, Margin)
            : null;
    }

    private static SKRectI? Union(SKRectI? one, SKRectI? other) =>
        one is not { } a || other is not { } b ? null
        : a.IsEmpty ? b
        : b.IsEmpty ? a
        : SKRectI.Union(a, b);

    /// <summary>Whether something that the picture does not show as it stands has come out from behind its panel.</summary>
    private static bool Uncovered()
    {
        var uncovered = false;
        List<SceneObject>? gone = null;
        foreach (var (target, exposure) in Hidden)
        {
            if (target.IsDestroyed)
            {
                // Its parent was told of its going.
                (gone ??= []).Add(target);
            }
            else
            {
                uncovered |= target.Exposure != exposure;
            }
        }

        gone?.ForEach(target => Hidden.Remove(target));
        return uncovered;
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
        Keep(layers, shade, clip, origin);
    }

    /// <summary>Draws the picture again inside <paramref name="place"/> only, where the objects changed.</summary>
    private static void Mend(List<Canvas> layers, int shade, SKRectI place, SKRectI clip, in SKMatrix origin, Color background)
    {
        // Let go of the picture first, so that the surface is drawn on in place rather than copied.
        _picture!.Dispose();
        _picture = null;
        place.Offset(-clip.Left, -clip.Top);
        var offscreen = _surface!.Canvas;
        offscreen.ResetMatrix();
        var saved = offscreen.Save();
        offscreen.ClipRect(place);
        offscreen.Clear(background.ToSkia());
        try
        {
            Keep(layers, shade, clip, origin);
        }
        finally
        {
            offscreen.RestoreToCount(saved);
        }
    }

    private static void Keep(List<Canvas> layers, int shade, SKRectI clip, in SKMatrix origin)
    {
        var offscreen = _surface!.Canvas;
        var view = SKMatrix.CreateTranslation(-clip.Left, -clip.Top).PreConcat(origin);
        offscreen.SetMatrix(view);
        RasterCache.Incomplete = false;
        (RasterCache.Keeping, _keeping) = (true, true);
        try
        {
            DrawLayers(offscreen, layers, shade, view);
        }
        finally
        {
            (RasterCache.Keeping, _keeping) = (false, false);
        }

        offscreen.ResetMatrix();
        _picture = _surface.Snapshot();

        // A picture that something was missing from is made again.
        if (RasterCache.Incomplete)
        {
            _changed = true;
        }
    }

    private static void DrawLayers(SKCanvas canvas, List<Canvas> layers, int shade, in SKMatrix view)
    {
        _drawing = true;
        try
        {
            for (var i = 0; i < shade; i++)
            {
                Renderer.DrawLayer(canvas, layers[i], view);
            }
        }
        finally
        {
            _drawing = false;
        }
    }

    /// <summary>
    /// Of <paramref name="parts"/>, those that the picture shows otherwise than the canvases under the shade drawn afresh,
    /// where they lie and no panel in front paints over them: a change that the picture missed. None while no picture is kept, or while a change already told
    /// waits for the next frame to be drawn. Graphics that move by themselves move on in a fresh drawing, so only parts
    /// clear of them are worth asking about.
    /// </summary>
    public static List<SceneObject> Unlike(IEnumerable<SceneObject> parts)
    {
        if (!IsKept || _picture is null || _changed || Touched.Count > 0)
        {
            return [];
        }

        var (clip, origin, background) = _frame;
        using var surface = Gpu.CreateSurface(clip.Width, clip.Height);
        var fresh = surface.Canvas;
        fresh.Clear(background.ToSkia());
        var view = SKMatrix.CreateTranslation(-clip.Left, -clip.Top).PreConcat(origin);
        fresh.SetMatrix(view);
        (RasterCache.Incomplete, RasterCache.Keeping, _drawing) = (false, true, true);
        try
        {
            foreach (var (layer, _, _, _) in Drawn)
            {
                Renderer.DrawLayer(fresh, layer, view);
            }
        }
        finally
        {
            (RasterCache.Keeping, _drawing) = (false, false);
        }

        // What was not ready to show in the fresh drawing cannot be held against the picture.
        if (RasterCache.Incomplete)
        {
            RasterCache.Incomplete = false;
            return [];
        }

        using var drawn = surface.Snapshot();
        using var kept = SKBitmap.FromImage(_picture);
        using var now = SKBitmap.FromImage(drawn);
        var bounds = new SKRectI(0, 0, kept.Width, kept.Height);
        var covered = new List<SKRectI>();
        Occlusion.PixelsCovered(origin, covered);
        covered = covered.ConvertAll(cover => SKRectI.Create(cover.Left - clip.Left, cover.Top - clip.Top, cover.Width, cover.Height));
        var unlike = new List<SceneObject>();
        foreach (var part in parts)
        {
            // A part that a panel in front hides is left out of both.
            if (!part.IsActiveInHierarchy || !Covers(part) || IsHidden(part) || PlaceOf(part, origin) is not { } place)
            {
                continue;
            }

            // What the panels in front of the part paint over shows of neither: the picture may hold there what was left out
            // of the fresh drawing, or the other way round, as a neighbour that lies wholly behind a panel.
            place.Offset(-clip.Left, -clip.Top);
            var inFront = covered.Take(part.CoversInFront).ToList();
            if (SKRectI.Intersect(place, bounds) is { IsEmpty: false } area
                && Strays(kept, now, area, inFront) > Math.Max(StraysAllowed, area.Width * area.Height / 50))
            {
                unlike.Add(part);
            }
        }

        return unlike;
    }

    private static bool IsHidden(SceneObject part)
    {
        for (var node = part; node is not null; node = node.Parent)
        {
            if (node.Exposure == Exposure.Covered)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>How far a channel of a pixel may stray between the picture and a fresh drawing, and how many pixels may, for smoothed edges.</summary>
    private const int Tolerance = 24, StraysAllowed = 6;

    private static int Strays(SKBitmap one, SKBitmap other, SKRectI area, List<SKRectI> hidden)
    {
        var strays = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                if (hidden.Exists(cover => cover.Contains(x, y)))
                {
                    continue;
                }

                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) > Tolerance || Math.Abs(a.Green - b.Green) > Tolerance || Math.Abs(a.Blue - b.Blue) > Tolerance)
                {
                    strays++;
                }
            }
        }

        return strays;
    }

    /// <summary>Lets go of the picture and of all that was learnt about the canvases under the shade.</summary>
    public static void Release()
    {
        if (IsKept)
        {
            _picture?.Dispose();
            _surface?.Dispose();
            (_picture, _surface, IsKept, _changedBefore) = (null, null, false, false);
            Drawn.Clear();
            Touched.Clear();
            Hidden.Clear();
            _placed.Clear();
        }
    }
}
