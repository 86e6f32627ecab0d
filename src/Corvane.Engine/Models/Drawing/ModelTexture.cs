using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>The texture that holds one view's last rendering. It is rendered again only when the view has changed.</summary>
/// <param name="sizeStep">Its sides are multiples of this, so that a moving model seldom needs a new one.</param>
internal sealed class ModelTexture(int sizeStep = 64)
{
    private static readonly SKRectI Unbounded = new(-(1 << 24), -(1 << 24), 1 << 24, 1 << 24);

    private readonly List<DrawItem> _items = [];
    private readonly Vector3[] _lightDirections = new Vector3[DrawList.MostLights];
    private readonly Vector3[] _lightColors = new Vector3[DrawList.MostLights];
    private (Matrix4x4 Projection, SKSizeI Size, Color Background) _frame;
    private Gpu? _gpu;
    private uint _name;
    private (Matrix4x4 Projection, SKRectI Area, bool Whole) _rendered;
    private Matrix4x4 _lastProjection;
    private int _lastPicture = -1;

    /// <summary>The rendering lies in its upper left corner.</summary>
    public SKImage? Image { get; private set; }

    /// <summary>
    /// Renders the pixels <paramref name="area"/> of a projection, and asks for another frame while a clip moves.
    /// </summary>
    public void Render(Gpu gpu, DrawList list, in Matrix4x4 projection, SKRectI area, Color background)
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

        if (_gpu != gpu || Image is null || Image.Width < area.Width || Image.Height < area.Height)
        {
            Allocate(gpu, RoundUp(Math.Max(area.Width, Image?.Width ?? 0)), RoundUp(Math.Max(area.Height, Image?.Height ?? 0)));
        }

        ModelRasterizer.For(gpu).Draw(list, frame.Projection, area.Size, background, _name);
        gpu.Skia.ResetContext();
        _frame = frame;
        _items.Clear();
        _items.AddRange(list.Items);
        list.LightDirections.CopyTo(_lightDirections, 0);
        list.LightColors.CopyTo(_lightColors, 0);
    }

    /// <summary>
    /// As <see cref="Render"/>, but while the view only moves across the screen, as in a scroll, the last rendering is
    /// moved by whole pixels instead. Once the view holds still it is rendered where it stands, so that what rests on
    /// the screen is exact.
    /// </summary>
    /// <param name="projection">From the eye to the canvas's pixels, before any crop.</param>
    /// <returns>Where the rendering's upper left corner goes, and how many of its pixels show.</returns>
    public SKRectI RenderOrMove(Gpu gpu, DrawList list, in Matrix4x4 projection, SKRectI area, Color background)
    {
        // Only from one frame to the next: a picture taken, or one kept across frames, is rendered exactly.
        var moving = projection != _lastProjection && _lastPicture == Renderer.PictureCount - 1 && !Renderer.Capturing;
        (_lastProjection, _lastPicture) = (projection, Renderer.PictureCount);
        if (moving && !list.IsMoving && !RasterCache.Keeping && _gpu == gpu && Image is not null && background == _frame.Background
            && MovedBy(projection, _rendered.Projection) is { } shift && HoldsNearly(list))
        {
            var moved = _rendered.Area;
            moved.Offset((int)MathF.Round(shift.X), (int)MathF.Round(shift.Y));
            if (_rendered.Whole || Inside(area, moved))
            {
                // Moved by part of a pixel, or posed a trace apart: the frame after the move renders it exactly.
                if (shift.X % 1 != 0 || shift.Y % 1 != 0 || !Holds(list))
                {
                    World.RequestRedraw();
                }

                return moved;
            }
        }

        Render(gpu, list, projection, area, background);

        // A rendering that no clip cut holds the whole view, which the canvas's clip then cuts wherever it moves.
        _rendered = (projection, area, list.Coverage(projection, Unbounded) == area);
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

    /// <summary>The pixels by which a projection moves everything that another projects, when that is all it does.</summary>
    private static Vector2? MovedBy(in Matrix4x4 now, in Matrix4x4 then) =>
        now with { M31 = then.M31, M32 = then.M32 } == then ? new Vector2(now.M31 - then.M31, now.M32 - then.M32) : null;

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
