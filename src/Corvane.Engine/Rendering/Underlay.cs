using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// Keeps what lies still on the screen as one picture, drawn again only where something in it changed: the canvases
/// behind a shade that fills the screen (a pop-up's scrim, an overlay's backdrop), or, where there is no shade, the
/// whole screen while only its flourishes play. The page under a pop-up then costs one copy a frame while the pop-up
/// plays. Where all that moves is graphics that ask for the next frame as they draw (a swarm of particles, a 3D clip),
/// only the places of those graphics are drawn again, cut to them. What changes in other ways frame after frame is
/// drawn directly until it settles.
/// </summary>
internal static class Underlay
{
    /// <summary>Pixels added around each moving graphic, for its smoothed edges.</summary>
    private const int Margin = 2;

    /// <summary>Beyond this many objects changed in a frame, the picture is made again whole.</summary>
    private const int MostTouched = 32;

    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>The objects in the picture changed since it was last drawn.</summary>
    private static readonly HashSet<SceneObject> Touched = [];

    /// <summary>Where the objects changed before the last picture lay in it, in the screen's pixels; null where unbounded.</summary>
    private static Dictionary<SceneObject, SKRectI?> _placed = [];
    private static Dictionary<SceneObject, SKRectI?> _placing = [];
    private static readonly List<(Canvas Canvas, int Order, float Alpha, Matrix4x4 Place)> Drawn = [];
    private static readonly List<(Canvas Canvas, int Order, float Alpha, Matrix4x4 Place)> Now = [];

    /// <summary>Where the graphics that asked for the next frame drew, in the screen's pixels.</summary>
    private static readonly SKRegion Moving = new();

    /// <summary>The graphics that said piece by piece where they drew, and what took their units to the screen's pixels.</summary>
    private static readonly List<(Graphic Graphic, SKMatrix ToScreen)> Movers = [];

    private static readonly List<SKRectI> Spots = [];
    private static readonly SKRegion Mending = new();

    private static SKSurface? _surface;
    private static SKImage? _picture;
    private static (SKRectI Clip, SKMatrix Origin, Color Background) _frame;
    private static bool _changed;
    private static bool _changedBefore;
    private static bool _animates;

    /// <summary>Whether every graphic that asked for the next frame said where it drew.</summary>
    private static bool _movingKnown;

    /// <summary>The canvas that the kept layers are being drawn on, and where its pixels lie on the screen.</summary>
    private static (SKCanvas? Canvas, SKPointI Offset) _target;

    private static int _asksPlaced;

    /// <summary>Set while the picture is drawn again inside <see cref="Mending"/> only.</summary>
    private static bool _mending;

    /// <summary>Whether a change in a canvas must be told, since it may lie in the picture.</summary>
    public static bool IsKept { get; private set; }

    /// <summary>
    /// A change to <paramref name="changed"/>, an object on <paramref name="canvas"/> or under it in the tree; null for
    /// one on no canvas. Where the object is known, only its place, before and after, is drawn again.
    /// </summary>
    public static void Changed(Canvas? canvas, SceneObject? changed = null)
    {
        if (canvas is { InUnderlay: false })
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

    /// <summary>
    /// Told of a graphic that asked <paramref name="asks"/> times for the next frame as it drew on
    /// <paramref name="canvas"/>, through <paramref name="toPixels"/>, and of where it may paint, in that canvas's pixels.
    /// </summary>
    public static void Moves(SKCanvas canvas, Graphic graphic, in SKMatrix toPixels, SKRectI? painted, int asks)
    {
        if (_target.Canvas != canvas)
        {
            return;
        }

        var toScreen = SKMatrix.CreateTranslation(_target.Offset.X, _target.Offset.Y).PreConcat(toPixels);
        if (AddSpots(Moving, graphic, toScreen))
        {
            Movers.Add((graphic, toScreen));
        }
        else if (painted is { } pixels)
        {
            var place = SKRectI.Inflate(pixels, Margin, Margin);
            place.Offset(_target.Offset);
            Moving.Op(place, SKRegionOperation.Union);
        }
        else
        {
            return;
        }

        _asksPlaced += asks;
    }

    /// <summary>Adds where a graphic paints as it stands now, piece by piece, when it can tell.</summary>
    private static bool AddSpots(SKRegion places, Graphic graphic, in SKMatrix toScreen)
    {
        Spots.Clear();
        if (!graphic.Spots(Spots, toScreen))
        {
            return false;
        }

        foreach (var spot in Spots)
        {
            places.Op(SKRectI.Inflate(spot, Margin, Margin), SKRegionOperation.Union);
        }

        return true;
    }

    /// <summary>
    /// Whether <paramref name="area"/>, in the units that <paramref name="toPixels"/> takes to the pixels of
    /// <paramref name="canvas"/>, lies outside the places of the picture being mended, which then need not be drawn:
    /// what lies between places far apart is passed over rather than cut away.
    /// </summary>
    public static bool LiesOutsideMend(SKCanvas canvas, in SKMatrix toPixels, SKRect area) =>
        _mending && _target.Canvas == canvas && toPixels is { Persp0: 0, Persp1: 0 }
        && !Mending.Intersects(SKRectI.Inflate(SKRectI.Ceiling(toPixels.MapRect(area)), 1, 1));

    /// <summary>Whether a graphic asking for the next frame should say where it drew.</summary>
    public static bool IsDrawing => _target.Canvas is not null;

    /// <summary>
    /// Clears the screen and draws the first <paramref name="kept"/> canvases, from the picture when nothing in them has
    /// changed but where it is known. Nothing is drawn, and the picture is let go, when none is kept.
    /// </summary>
    /// <param name="underShade">Whether the kept canvases lie behind a shade: there a picture is made at their first
    /// change. Elsewhere it is made only while graphics ask for the next frame as they draw and all that changes is
    /// known by its place, as when only a screen's flourishes play.</param>
    /// <returns>The first canvas still to be drawn.</returns>
    public static int Draw(SKCanvas canvas, List<Canvas> layers, int kept, bool underShade, in SKMatrix origin, Color background)
    {
        Now.Clear();
        for (var i = 0; i < layers.Count; i++)
        {
            layers[i].InUnderlay = i < kept;
            if (i < kept)
            {
                var root = layers[i].Object;
                Now.Add((layers[i], layers[i].SortingOrder, DrawOrder.AlphaOf(root.Parent), root.LocalToWorld));
            }
        }

        if (kept <= 0)
        {
            Release();
            canvas.Clear(background.ToSkia());
            return 0;
        }

        IsKept = true;
        var frame = (canvas.DeviceClipBounds, origin, background);

        // Where only objects and moving graphics whose places are known changed, those places are drawn again on the
        // picture, and nothing else: an object where it lay in the last picture and where it lies now, and a graphic
        // where it drew in the last picture and, where it can tell, where it stands now.
        var touched = TouchedPlaces(origin);
        var changed = _changed || frame != _frame || !Now.SequenceEqual(Drawn) || (_animates && !_movingKnown) || touched is null;
        Mending.SetEmpty();
        if (touched is { IsEmpty: false } objects)
        {
            Mending.Op(objects, SKRegionOperation.Union);
        }

        if (_animates && !changed)
        {
            Mending.Op(Moving, SKRegionOperation.Union);
            foreach (var (graphic, toScreen) in Movers)
            {
                // One that can no longer tell where it stands leaves the picture to be made again whole.
                if (graphic is { Enabled: true, Object.IsActiveInHierarchy: true } && !AddSpots(Mending, graphic, toScreen))
                {
                    changed = true;
                }
            }
        }

        var direct = underShade ? changed && _changedBefore : changed || !_animates;
        (_changed, _changedBefore, _frame) = (false, changed, frame);
        Drawn.Clear();
        Drawn.AddRange(Now);
        if (changed)
        {
            _picture?.Dispose();
            _picture = null;
        }

        if (_picture is null && direct)
        {
            canvas.Clear(background.ToSkia());
            DrawLayers(canvas, default, layers, kept, origin);
            return kept;
        }

        if (_picture is null)
        {
            Make(layers, kept, frame.DeviceClipBounds, origin, background);
        }
        else if (!Mending.IsEmpty)
        {
            Mend(layers, kept, frame.DeviceClipBounds, origin, background);
        }

        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(_picture, frame.DeviceClipBounds.Left, frame.DeviceClipBounds.Top, SKSamplingOptions.Default, Copy);
        canvas.RestoreToCount(saved);
        return kept;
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

    private static void Make(List<Canvas> layers, int kept, SKRectI clip, in SKMatrix origin, Color background)
    {
        if (_surface is null || _surface.Canvas.DeviceClipBounds.Size != clip.Size)
        {
            _surface?.Dispose();
            _surface = Gpu.CreateSurface(clip.Width, clip.Height);
        }

        var offscreen = _surface.Canvas;
        offscreen.ResetMatrix();
        offscreen.Clear(background.ToSkia());
        Keep(layers, kept, clip, origin);
    }

    /// <summary>Draws the picture again inside <see cref="Mending"/> only, where things changed or moved.</summary>
    private static void Mend(List<Canvas> layers, int kept, SKRectI clip, in SKMatrix origin, Color background)
    {
        // Let go of the picture first, so that the surface is drawn on in place rather than copied.
        _picture!.Dispose();
        _picture = null;
        Mending.Translate(-clip.Left, -clip.Top);
        var offscreen = _surface!.Canvas;
        offscreen.ResetMatrix();
        var saved = offscreen.Save();
        offscreen.ClipRegion(Mending);
        offscreen.Clear(background.ToSkia());
        _mending = true;
        try
        {
            Keep(layers, kept, clip, origin);
        }
        finally
        {
            _mending = false;
            offscreen.RestoreToCount(saved);
        }
    }

    private static void Keep(List<Canvas> layers, int kept, SKRectI clip, in SKMatrix origin)
    {
        var offscreen = _surface!.Canvas;
        var view = SKMatrix.CreateTranslation(-clip.Left, -clip.Top).PreConcat(origin);
        offscreen.SetMatrix(view);
        (RasterCache.Incomplete, RasterCache.Missing, RasterCache.Keeping) = (false, false, true);
        try
        {
            DrawLayers(offscreen, new SKPointI(clip.Left, clip.Top), layers, kept, view);
        }
        finally
        {
            RasterCache.Keeping = false;
        }

        offscreen.ResetMatrix();
        _picture = _surface.Snapshot();

        // A picture that something was missing from is made again. What was drawn from pixels of another size asked
        // for the next frame, which draws its place again, or the whole picture where that place is not known.
        if (RasterCache.Missing)
        {
            _changed = true;
        }
    }

    /// <summary>Draws the layers, and learns whether something drawn asked for the next frame, and where it lies.</summary>
    private static void DrawLayers(SKCanvas canvas, SKPointI offset, List<Canvas> layers, int kept, in SKMatrix view)
    {
        var asked = World.RedrawRequests;
        (_target, _asksPlaced) = ((canvas, offset), 0);
        Moving.SetEmpty();
        Movers.Clear();
        try
        {
            for (var i = 0; i < kept; i++)
            {
                Renderer.DrawLayer(canvas, layers[i], view);
            }
        }
        finally
        {
            _target = default;
        }

        // Every ask must have come from a graphic that said where it drew; any other leaves the places unknown.
        var asks = World.RedrawRequests - asked;
        (_animates, _movingKnown) = (asks != 0, asks == _asksPlaced);
    }

    /// <summary>Lets go of the picture and of all that was learnt about the canvases kept in it.</summary>
    public static void Release()
    {
        if (IsKept)
        {
            _picture?.Dispose();
            _surface?.Dispose();
            (_picture, _surface, IsKept, _animates, _changedBefore, _movingKnown) = (null, null, false, false, false, false);
            Moving.SetEmpty();
            Movers.Clear();
            Drawn.Clear();
            Touched.Clear();
            _placed.Clear();
        }
    }
}
