using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>The texture that holds one view's last rendering. It is rendered again only when the view has changed.</summary>
/// <param name="sizeStep">Its sides are multiples of this, so that a moving model seldom needs a new one.</param>
internal sealed class ModelTexture(int sizeStep = 64)
{
    /// <summary>The limit of a view whose models show wherever they reach.</summary>
    public static readonly SKRectI Unbounded = new(-(1 << 24), -(1 << 24), 1 << 24, 1 << 24);

    private readonly List<DrawItem> _items = [];
    private readonly Vector3[] _lightDirections = new Vector3[DrawList.MostLights];
    private readonly Vector3[] _lightColors = new Vector3[DrawList.MostLights];
    private (Matrix4x4 Projection, SKSizeI Size, Color Background) _frame;
    private Gpu? _gpu;
    private uint _name;
    private (Matrix4x4 Projection, SKRectI Area) _rendered;
    private Matrix4x4 _lastProjection;
    private int _lastPicture = -1;

    /// <summary>The rendering lies in its upper left corner.</summary>
    public SKImage? Image { get; private set; }

    /// <summary>
    /// Renders the pixels <paramref name="area"/> of a projection, and asks for another frame while a clip moves.
    /// </summary>
    /// <param name="inFrame">Whether the rendering is only drawn in the frame being drawn, whose end copies it into
    /// the texture; otherwise the texture holds it on return.</param>
    public void Render(Gpu gpu, DrawList list, in Matrix4x4 projection, SKRectI area, Color background, bool inFrame = false)
    {
        if (list.IsMoving)
        {
            World.RequestRedraw();
        }

        var frame = (Projection: projection * Lens.Crop(area), area.Size, background);
        if (_gpu == gpu && frame == _frame && Holds(list))
        {
            return;
        }

        // A texture is given up only once nothing is still to be copied into it.
        ModelRasterizer.ResolvePending(gpu);
        if (_gpu != gpu || Image is null || Image.Width < area.Width || Image.Height < area.Height)
        {
            Allocate(gpu, RoundUp(Math.Max(area.Width, Image?.Width ?? 0)), RoundUp(Math.Max(area.Height, Image?.Height ?? 0)));
        }

        ModelRasterizer.For(gpu).Draw(list, frame.Projection, area.Size, background, _name, resolveLater: inFrame);
        gpu.Skia.ResetContext();
        _frame = frame;
        _items.Clear();
        _items.AddRange(list.Items);
        list.LightDirections.CopyTo(_lightDirections, 0);
        list.LightColors.CopyTo(_lightColors, 0);
    }

    /// <summary>
    /// As <see cref="Render"/>, for a view on the canvas. A rendering is kept until the view's meshes, pose, lights or
    /// lens change; while the view only moves across the screen, as in a scroll, the kept rendering moves with it by
    /// whole pixels. Once the view holds still it is rendered where it stands, so that what rests on the screen is exact.
    /// A view that is still and fits on the screen is rendered whole, also where a clip cuts it, so that it can then move
    /// under the clip without being rendered again.
    /// </summary>
    /// <param name="projection">From the eye to the canvas's pixels, before any crop.</param>
    /// <param name="clip">The canvas's pixels that are drawn.</param>
    /// <param name="limit">The pixels outside which the view shows nothing.</param>
    /// <returns>Where the rendering's upper left corner goes, and how many of its pixels to show; empty when none shows.</returns>
    public SKRectI RenderOrMove(Gpu gpu, DrawList list, in Matrix4x4 projection, SKRectI clip, SKRectI limit, Color background)
    {
        // A view cut to a line of no width or no height shows nothing: a texture of no width cannot be made, and an area
        // of one counts as not empty.
        var shown = list.Coverage(projection, SKRectI.Intersect(clip, limit));
        if (shown.Width <= 0 || shown.Height <= 0)
        {
            return SKRectI.Empty;
        }

        // Only from one frame to the next: a picture taken, or one kept across frames, is rendered exactly.
        var exact = Renderer.Capturing || RasterCache.Keeping;
        var moving = projection != _lastProjection && _lastPicture == Renderer.PictureCount - 1 && !exact;
        (_lastProjection, _lastPicture) = (projection, Renderer.PictureCount);
        if (_gpu == gpu && Image is not null && background == _frame.Background)
        {
            if (projection == _rendered.Projection && Inside(shown, _rendered.Area) && Holds(list))
            {
                if (list.IsMoving)
                {
                    World.RequestRedraw();
                }

                return _rendered.Area;
            }

            if (moving && !list.IsMoving && MovedBy(projection, _rendered.Projection) is { } shift && HoldsNearly(list))
            {
                var moved = _rendered.Area;
                moved.Offset((int)MathF.Round(shift.X), (int)MathF.Round(shift.Y));
                if (Inside(shown, moved))
                {
                    if (shift.X % 1 == 0 && shift.Y % 1 == 0 && Holds(list))
                    {
                        // Moved by whole pixels, the rendering is the one that it would be here.
                        _rendered = (projection, moved);
                    }
                    else
                    {
                        // Moved by part of a pixel, or posed a trace apart: the frame after the move renders it exactly.
                        World.RequestRedraw();
                    }

                    return moved;
                }
            }
        }

        // A posed clip changes in every frame, and a view larger than the screen is cut wherever it stands. A pixel more
        // on each side lets the rendering hold the view wherever the move's rounding puts the edges of its box.
        var whole = exact || list.IsMoving ? shown : SKRectI.Intersect(SKRectI.Inflate(list.Coverage(projection, limit), 1, 1), limit);
        var area = whole.Width <= Screen.Width && whole.Height <= Screen.Height ? whole : shown;
        Render(gpu, list, projection, area, background, inFrame: true);
        _rendered = (projection, area);
        return area;
    }

    /// <summary>Copies some of its pixels to a pixel of the canvas.</summary>
    public void Show(in DrawContext context, SKRectI part, SKPoint at, float alpha)
    {
        context.Canvas.ResetMatrix();
        var paint = context.Paint(Color.White.WithAlpha(alpha));
        paint.IsAntialias = false;
        context.Canvas.DrawImage(Image, part, SKRect.Create(at, part.Size), SKSamplingOptions.Default, paint);
    }

    public void Release()
    {
        Image?.Dispose();
        (Image, _gpu) = (null, null);
    }

    private bool Holds(DrawList list) =>
        CollectionsMarshal.AsSpan(_items).SequenceEqual(CollectionsMarshal.AsSpan(list.Items))
        && _lightDirections.AsSpan().SequenceEqual(list.LightDirections)
        && _lightColors.AsSpan().SequenceEqual(list.LightColors);

    /// <summary>
    /// The pixels by which a projection moves everything that another projects, when that is all it does: a move adds
    /// to the x and y before the divide as much times w, which a perspective takes from the depth and a flat lens from 1.
    /// </summary>
    private static Vector2? MovedBy(in Matrix4x4 now, in Matrix4x4 then)
    {
        if (now with { M31 = then.M31, M32 = then.M32, M41 = then.M41, M42 = then.M42 } != then)
        {
            return null;
        }

        var (byDepth, byOne) = (new Vector2(now.M31 - then.M31, now.M32 - then.M32), new Vector2(now.M41 - then.M41, now.M42 - then.M42));
        return (then.M34, then.M44) switch
        {
            (1, 0) when byOne == Vector2.Zero => byDepth,
            (0, 1) when byDepth == Vector2.Zero => byOne,
            _ => null,
        };
    }

    private static bool Inside(SKRectI inner, SKRectI outer) =>
        inner.Left >= outer.Left && inner.Top >= outer.Top && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    /// <summary>The same meshes, tints, textures and lights, and each placed as it was to within a hair's breadth of the eye's space.</summary>
    private bool HoldsNearly(DrawList list)
    {
        if (list.Items.Count != _items.Count || !_lightDirections.AsSpan().SequenceEqual(list.LightDirections)
            || !_lightColors.AsSpan().SequenceEqual(list.LightColors))
        {
            return false;
        }

        for (var i = 0; i < _items.Count; i++)
        {
            var (was, now) = (_items[i], list.Items[i]);
            if (was.Mesh != now.Mesh || was.Tint != now.Tint || was.Texture != now.Texture || !Nearly(was.ToEye, now.ToEye))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Nearly(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float Hair = 1e-4f;
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                if (MathF.Abs(a[row, column] - b[row, column]) > Hair * (1 + MathF.Abs(a[row, column])))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private int RoundUp(int length) => (length + sizeStep - 1) / sizeStep * sizeStep;

    private void Allocate(Gpu gpu, int width, int height)
    {
        Release();
        (_gpu, _name) = (gpu, ModelRasterizer.For(gpu).CreateTexture(width, height, pixels: 0));
        var info = new GRGlTextureInfo((uint)TextureTarget.Texture2D, _name, (uint)InternalFormat.Rgba8);
        using var texture = new GRBackendTexture(width, height, mipmapped: false, info);

        // Skia deletes an adopted texture once the drawing that reads it is done, so giving one up never holds up a frame.
        Image = SKImage.FromAdoptedTexture(gpu.Skia, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }
}
