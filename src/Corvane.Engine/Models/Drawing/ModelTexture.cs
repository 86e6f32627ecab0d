using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>The texture that holds one view's last rendering. It is rendered again only when the view has changed.</summary>
/// <param name="sizeStep">Its sides are multiples of this, so that a moving model seldom needs a new one.</param>
internal sealed class ModelTexture(int sizeStep = 64)
{
    private readonly List<DrawItem> _items = [];
    private readonly Vector3[] _lightDirections = new Vector3[DrawList.MostLights];
    private readonly Vector3[] _lightColors = new Vector3[DrawList.MostLights];
    private (Matrix4x4 Projection, SKSizeI Size, Color Background) _frame;
    private Gpu? _gpu;
    private uint _name;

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
