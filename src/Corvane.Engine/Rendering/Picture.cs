using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Something that an image can show: decoded pixels, vector art or a camera's view.</summary>
public abstract class Picture
{
    public string Name { get; set; } = "";

    public abstract int Width { get; }

    public abstract int Height { get; }

    /// <summary>False while asking for its size would have to read a file.</summary>
    internal virtual bool IsLoaded => true;

    /// <summary>Whether it is known to have no pixel that lets what lies behind it show. False while that is not known yet.</summary>
    internal virtual bool IsOpaque => false;

    /// <summary>Reads a PNG, JPEG or WebP file's bytes; null when they are no whole picture.</summary>
    public static Picture? Decode(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 })
        {
            return null;
        }

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > RasterPicture.MostPixels)
        {
            return null;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? new RasterPicture(SKImage.FromBitmap(bitmap)) : null;
    }

    /// <summary>Paints a new picture of the given size, which starts transparent.</summary>
    public static Picture Paint(int width, int height, Action<SKCanvas> paint) => new RasterPicture(Rasterize(width, height, paint));

    /// <summary>Pixels that suit being drawn about <paramref name="pixelWidth"/> wide. The picture keeps them: do not dispose.</summary>
    public abstract SKImage? ImageFor(float pixelWidth);

    /// <summary>
    /// Pixels for a showing about <paramref name="pixelWidth"/> wide. One that has kept its size since the frame before
    /// (<paramref name="settled"/>) gets pixels made for that size, so that what a still screen shows never hangs on the
    /// sizes that an animation happened to pass through; <paramref name="approximate"/> says when they are pixels of
    /// another size, which a settled showing will replace.
    /// </summary>
    internal virtual SKImage? ImageFor(float pixelWidth, bool settled, out bool approximate)
    {
        approximate = false;
        return ImageFor(pixelWidth);
    }

    /// <summary>Begins to read it in the background, so that its first showing need not.</summary>
    public virtual void Preload() { }

    /// <summary>Begins to make, in the background, what <see cref="ImageFor"/> will be asked for.</summary>
    internal virtual void Prepare(float pixelWidth) { }

    /// <summary>
    /// Reads and draws it in the background, ahead of a showing about <paramref name="pixelWidth"/> wide that no frame can
    /// foresee yet, such as that of a hidden view that is about to show.
    /// </summary>
    public virtual void GetReady(float pixelWidth) { }

    /// <summary>Whether its centre and its four corners are all opaque white.</summary>
    public bool LooksBlank()
    {
        if (ImageFor(Width) is not { } image)
        {
            return true;
        }

        using var bitmap = SKBitmap.FromImage(image);
        (int, int)[] points = [(Width / 2, Height / 2), (0, 0), (Width - 1, 0), (0, Height - 1), (Width - 1, Height - 1)];
        return points.All(point => bitmap.GetPixel(point.Item1, point.Item2) == SKColors.White);
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 85) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public Picture Resize(int width, int height) => Redraw(new Rect(0, 0, Width, Height), width, height);

    /// <summary>Resized, then blurred by a radius in the new pixels.</summary>
    public Picture Blurred(int width, int height, float radius) => Paint(width, height, canvas =>
    {
        using var blur = SKImageFilter.CreateBlur(radius, radius, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { ImageFilter = blur };
        canvas.DrawImage(Resize(width, height).ImageFor(width), 0, 0, SKSamplingOptions.Default, paint);
    });

    /// <summary>A part of the picture, in pixels from its lower left corner.</summary>
    public Picture Crop(Rect area) => Redraw(area, (int)area.Width, (int)area.Height);

    /// <summary>The picture on an opaque ground.</summary>
    public Picture Flatten(Color ground) => Redraw(new Rect(0, 0, Width, Height), Width, Height, ground);

    protected static SKImage Rasterize(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, width), Math.Max(1, height)));
        surface.Canvas.Clear();
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    private Picture Redraw(Rect area, int width, int height, Color ground = default) => Paint(width, height, canvas =>
    {
        canvas.Clear(ground.ToSkia());
        if (ImageFor(Width * width / area.Width) is { } image)
        {
            canvas.Scale(width / area.Width, height / area.Height);
            var whole = SKRect.Create(-area.Left, area.Top - Height, Width, Height);
            canvas.DrawImage(image.ToRasterImage(), whole, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    });

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Resize(Width, Height).ImageFor(Width)?.Encode(format, quality);
        return data?.ToArray() ?? [];
    }
}

/// <summary>A picture of fixed pixels.</summary>
public sealed class RasterPicture(SKImage image) : Picture
{
    /// <summary>A file that claims more is refused rather than given the memory.</summary>
    internal const int MostPixels = 64_000_000;

    public override int Width => image.Width;

    public override int Height => image.Height;

    public override SKImage ImageFor(float pixelWidth) => image;

    /// <summary>Frees the pixels now, for frames that come faster than the collector would. The picture is unusable afterwards.</summary>
    public void Release() => image.Dispose();
}
