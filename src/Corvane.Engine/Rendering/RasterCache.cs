using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// Keeps its subtree drawn as one picture, made again only after something in the subtree changed. A list of many
/// small, busy items (cards with art, captions and badges) then scrolls at the cost of one picture an item. An item
/// that changes frame after frame, as a pulsing badge does, is drawn directly until it settles again.
/// </summary>
public sealed class RasterCache : Component
{
    /// <summary>Room around the rectangle for what draws past it: glows, shadows, badges hanging over the edge.</summary>
    public float Margin { get; set; } = 6;

    /// <summary>After this many frames in a row with a change, the subtree is drawn directly.</summary>
    private const int RestlessFrames = 2;

    /// <summary>The most screenfuls of pixels that one picture may hold.</summary>
    private const float ScreensAtMost = 2;

    private static readonly SKPaint Paint = new();

    private SKSurface? _surface;
    private (int Width, int Height) _size;
    private SKImage? _picture;
    private bool _stale = true;
    private int _changedFrames;
    private int _lastStaleFrame = -1;
    private SKPoint _offset;
    private float _drawnScale;
    private float _seenScale;

    /// <summary>
    /// What the picture left out because a panel in front hid it, with how it stood then: once one of them stands
    /// otherwise, as when the panel slides away, the picture lacks what now shows and is made again.
    /// </summary>
    private readonly List<(SceneObject Object, Exposure Exposure)> _leftOut = [];

    /// <summary>How far a channel of a pixel may stray between a kept picture and its subtree drawn afresh.</summary>
    private const int Tolerance = 24;

    /// <summary>How many pixels may stray so: fewer are the smoothing of an edge, not something drawn or left out.</summary>
    private const int Speckles = 6;

    /// <summary>While the screen is drawn to be checked, the subtrees whose picture shows them otherwise; null while it is not.</summary>
    private static List<string>? _untrue;

    /// <summary>The cache whose picture is being made; null while none is.</summary>
    private static RasterCache? _making;

    /// <summary>Set while a picture is held against its subtree drawn afresh; and whether a cover hid part of that subtree.</summary>
    private static bool _checking;

    private static bool _coveredWhileChecking;

    /// <summary>Set while a picture is being made, when something in it was not ready to show.</summary>
    internal static bool Incomplete { get; set; }

    internal static int LiveCount { get; private set; }

    /// <summary>Set while a picture that is kept across frames is made: what it holds must be exact, not moved.</summary>
    internal static bool Keeping { get; set; }

    internal bool IsRendering { get; private set; }

    internal void MarkStale() => MarkStaleSince(Renderer.PictureCount);

    /// <summary>Notes, while a picture is made, an object or its graphic left out of it for standing behind a cover.</summary>
    internal static void LeftOut(SceneObject target)
    {
        if (_making is not null)
        {
            _making._leftOut.Add((target, target.Exposure));
        }
        else if (!_checking)
        {
            Underlay.LeftOut(target, target.Exposure);
        }

        _coveredWhileChecking |= _checking;
    }

    /// <param name="picture">The last picture of the screen drawn before the change.</param>
    private void MarkStaleSince(int picture)
    {
        if (IsRendering)
        {
            return;
        }

        if (_lastStaleFrame != picture)
        {
            _changedFrames = _lastStaleFrame == picture - 1 ? _changedFrames + 1 : 1;
            _lastStaleFrame = picture;
        }

        _stale = true;
    }

    /// <summary>Draws the subtree from its picture, making it first when stale. False when it must be drawn directly.</summary>
    internal bool TryDraw(SKCanvas canvas, in SKMatrix view, in SKMatrix toDevice, float alpha)
    {
        if (toDevice is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } || toDevice.ScaleX <= 0 || toDevice.ScaleY <= 0)
        {
            return false;
        }

        // A change of scale is a change of the picture: one that grows or shrinks frame after frame is drawn directly.
        if (toDevice.ScaleX != _seenScale)
        {
            _seenScale = toDevice.ScaleX;
            if (_picture is not null)
            {
                // Seen as the screen's picture is drawn: a change since the one before.
                MarkStaleSince(Renderer.PictureCount - 1);
            }
        }

        // Seen as the screen's picture is drawn, as a change of scale is: what the picture left out now shows.
        if (Uncovered())
        {
            _leftOut.Clear();
            MarkStaleSince(Renderer.PictureCount - 1);
        }

        // Changed for this picture and the one before: a picture made now would not last.
        if (_stale && _changedFrames >= RestlessFrames && _lastStaleFrame == Renderer.PictureCount - 1)
        {
            return false;
        }

        var area = toDevice.MapRect(SKRect.Inflate(Object.Rect.ToSkia(), Margin, Margin));
        var deviceClip = canvas.DeviceClipBounds;

        // Most of a picture larger than the screen would never show, yet it would hold its pixels and a texture.
        if (area.Width * area.Height > ScreensAtMost * Screen.Width * Screen.Height)
        {
            Release();
            return false;
        }
        if (!deviceClip.IntersectsWith(SKRectI.Ceiling(area)))
        {
            // Its pictures are made ahead as it comes near, as they are for a subtree drawn directly.
            Renderer.PrepareIfNearlyInSight(canvas, Object, view);
            return true;
        }

        var corner = new SKPoint(MathF.Floor(area.Left), MathF.Floor(area.Top));
        if (_stale || _picture is null || toDevice.ScaleX != _drawnScale)
        {
            Make(area, corner, view, toDevice.ScaleX);
        }
        else if (_untrue is not null)
        {
            Check(area, view);
        }

        // A picture that holds this one left out what this one left out.
        if (_making is not null)
        {
            _making._leftOut.AddRange(_leftOut);
        }
        else if (!_checking)
        {
            _leftOut.ForEach(static hidden => Underlay.LeftOut(hidden.Object, hidden.Exposure));
        }

        // The picture moves by whole pixels, so that its text stays as sharp as it was made.
        var saved = canvas.Save();
        canvas.ResetMatrix();
        Paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(Maths.Clamp01(alpha) * 255));
        canvas.DrawImage(_picture, MathF.Round(area.Left - _offset.X), MathF.Round(area.Top - _offset.Y), SKSamplingOptions.Default, Paint);
        canvas.RestoreToCount(saved);
        return true;
    }

    /// <summary>
    /// Draws the screen once, holding each kept picture that it shows against its subtree drawn afresh at the same place:
    /// the subtrees whose picture shows something that they no longer hold, or lacks something that shows now.
    /// </summary>
    public static IReadOnlyList<string> Untrue()
    {
        var found = _untrue = [];
        try
        {
            ((RasterPicture)Renderer.CaptureScreen()).Release();
        }
        finally
        {
            _untrue = null;
        }

        return [.. found.Distinct()];
    }

    protected override void OnEnable() => LiveCount++;

    protected override void OnDisable()
    {
        LiveCount--;
        Release();
        _stale = true;
    }

    protected override void OnDestroy() => Release();

    private void Make(SKRect area, SKPoint corner, in SKMatrix view, float scale)
    {
        var (width, height) = ((int)MathF.Ceiling(area.Right - corner.X), (int)MathF.Ceiling(area.Bottom - corner.Y));
        if (_surface is null || _size != (width, height))
        {
            Release();
            (_surface, _size) = (Gpu.CreateSurface(width, height), (width, height));
        }

        var offscreen = _surface.Canvas;
        offscreen.Clear();
        offscreen.ResetMatrix();
        var (outerIncomplete, outerKeeping, outer) = (Incomplete, Keeping, _making);
        (Incomplete, IsRendering, Keeping, _making) = (false, true, true, this);
        _leftOut.Clear();
        try
        {
            Renderer.DrawContent(offscreen, Object, SKMatrix.CreateTranslation(-corner.X, -corner.Y).PreConcat(view));
        }
        finally
        {
            (IsRendering, Keeping, _making) = (false, outerKeeping, outer);
        }

        offscreen.ResetMatrix();
        _picture?.Dispose();
        _picture = _surface.Snapshot();
        (_offset, _drawnScale, _stale) = (new SKPoint(area.Left - corner.X, area.Top - corner.Y), scale, Incomplete);

        // A picture that holds this one lacks what this one lacks.
        Incomplete |= outerIncomplete;
    }

    /// <summary>Draws the subtree afresh where the kept picture holds it, to the part of a pixel, and notes it if they differ.</summary>
    private void Check(SKRect area, in SKMatrix view)
    {
        var origin = new SKPoint(area.Left - _offset.X, area.Top - _offset.Y);
        using var surface = Gpu.CreateSurface(_size.Width, _size.Height);
        surface.Canvas.Clear();
        var (outerIncomplete, outerKeeping, outer) = (Incomplete, Keeping, _making);
        (Incomplete, IsRendering, Keeping, _making, _checking, _coveredWhileChecking) = (false, true, true, null, true, false);
        try
        {
            Renderer.DrawContent(surface.Canvas, Object, SKMatrix.CreateTranslation(-origin.X, -origin.Y).PreConcat(view));
        }
        finally
        {
            (IsRendering, Keeping, _making, _checking) = (false, outerKeeping, outer, false);
        }

        // What was not ready to show, or what a panel in front hides now, cannot be held against the picture: the
        // screen shows the panel there, whatever the picture holds.
        var ready = !Incomplete && !_coveredWhileChecking;
        Incomplete = outerIncomplete;
        using var fresh = surface.Snapshot();
        if (ready && Strays(_picture!, fresh) > Speckles)
        {
            _untrue!.Add(Object.Name);
        }
    }

    /// <summary>How many pixels of two pictures of one size differ by more than <see cref="Tolerance"/> in a channel.</summary>
    private static int Strays(SKImage kept, SKImage fresh)
    {
        using var one = SKBitmap.FromImage(kept);
        using var other = SKBitmap.FromImage(fresh);
        if (one.Info != other.Info || one.RowBytes != other.RowBytes)
        {
            return int.MaxValue;
        }

        var these = one.GetPixelSpan();
        var those = other.GetPixelSpan();
        var step = one.BytesPerPixel;
        var strays = 0;
        for (var at = 0; at + step <= these.Length; at += step)
        {
            for (var channel = at; channel < at + step; channel++)
            {
                if (Math.Abs(these[channel] - those[channel]) > Tolerance)
                {
                    strays++;
                    break;
                }
            }
        }

        return strays;
    }

    /// <summary>Whether something that the picture left out as hidden stands otherwise now.</summary>
    private bool Uncovered()
    {
        foreach (var (target, exposure) in _leftOut)
        {
            if (target.Exposure != exposure)
            {
                return true;
            }
        }

        return false;
    }

    private void Release()
    {
        _leftOut.Clear();
        _picture?.Dispose();
        _surface?.Dispose();
        (_picture, _surface) = (null, null);
    }
}
