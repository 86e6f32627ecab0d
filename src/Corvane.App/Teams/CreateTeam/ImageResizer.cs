/*
 * Turns a picture into an array of colours, computes a second array from it and turns that back
 * into a picture. Pixels and FromPixels are the two ends of this path; the arrays between them are
 * indexed by column, then row, with row 0 at the bottom. The public methods differ in how they
 * fill the new array: stretching to a square, fitting inside a border, or copying unscaled onto a
 * canvas. The debug methods run them on the component's own fields and show the results in its
 * images.
 */
using SkiaSharp;

namespace Corvane.MobileApp;

/// <summary>
/// Scaling computed pixel by pixel on the processor. Only the developer controls use it; the app scales with
/// <see cref="ImageResizerV2"/>.
/// </summary>
public sealed class ImageResizer : Component
{
    public Picture? texture2DSource;
    public Picture? texture2DSmall;
    public Picture? texture2DLarge;
    public int pixelSizeSmall = 128;
    public int pixelSizeLarge = 512;
    public Image? imageSource;
    public Image? imageSmall;
    public Image? imageLarge;

    /// <summary>A copy whose pixels can be read.</summary>
    public static Picture ConvertTexture2D(Picture originalTexture) => FromPixels(Pixels(originalTexture));

    /// <summary>
    /// Stretches to exactly size by size; fitting inside a border is done by the V1 and V2 methods.
    /// </summary>
    public static Picture ResizeTexture2D(Picture originalTexture, int size, bool useSizeAsMaxPowerOfTwo, Color borderColor) =>
        ResizeTexture2D_PaintDotNetStyle(originalTexture, size);

    /// <summary>Stretched to a square by bilinear sampling between the four nearest pixels.</summary>
    public static Picture ResizeTexture2D_PaintDotNetStyle(Picture originalTexture, int size)
    {
        var source = Pixels(originalTexture);
        var (width, height) = (source.GetLength(0), source.GetLength(1));
        var result = new Color[size, size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Maps the first and last target columns onto the first and last source columns:
                // from 4 columns to 7, x = 1 gives 1/6 * 3 = 0.5, halfway between columns 0 and 1.
                // Math.Max avoids dividing by zero when size is 1.
                var u = x / (float)Math.Max(1, size - 1) * (width - 1);
                var v = y / (float)Math.Max(1, size - 1) * (height - 1);
                // On a whole coordinate floor and ceiling agree and the weight is 0, so that pixel
                // is taken as it is. The coordinate stays within the last column and row, so the
                // ceiling does not leave the array.
                var (x0, x1, y0, y1) = ((int)MathF.Floor(u), (int)MathF.Ceiling(u), (int)MathF.Floor(v), (int)MathF.Ceiling(v));
                var top = ColorLerp(source[x0, y0], source[x1, y0], u - x0);
                var bottom = ColorLerp(source[x0, y1], source[x1, y1], u - x0);
                result[x, y] = ColorLerp(top, bottom, v - y0);
            }
        }

        return FromPixels(result);
    }

    /// <summary>Fitted into a square of the border colour, keeping its shape, sampled bilinearly.</summary>
    public static Picture ResizeTexture2D_V1(Picture originalTexture, int size, bool useSizeAsMaxPowerOfTwo, Color borderColor)
    {
        var source = Pixels(originalTexture);
        var (width, height) = (source.GetLength(0), source.GetLength(1));
        // A small source can lower the side: 100 by 60 with 512 requested and the flag set gives
        // 128.
        size = ImageResizerV2.SizeFor(size, width, height, useSizeAsMaxPowerOfTwo);
        var (fittedWidth, fittedHeight) = Fit(width, height, size);
        var result = Filled(size, size, borderColor);
        // Whole-number halves, so an odd remainder puts its extra pixel at the top or right: a
        // height of 77 in 128 leaves 25 rows below and 26 above.
        var (left, bottom) = ((size - fittedWidth) / 2, (size - fittedHeight) / 2);
        for (var j = 0; j < fittedHeight; j++)
        {
            for (var i = 0; i < fittedWidth; i++)
            {
                result[left + i, bottom + j] = Sample(source, i / (float)fittedWidth, j / (float)fittedHeight);
            }
        }

        return FromPixels(result);
    }

    /// <summary>As <see cref="ResizeTexture2D_V1"/>, scaled by drawing with smooth filtering instead.</summary>
    public static Picture ResizeTexture2D_V2(Picture originalTexture, int size, bool useSizeAsMaxPowerOfTwo, Color borderColor)
    {
        size = ImageResizerV2.SizeFor(size, originalTexture.Width, originalTexture.Height, useSizeAsMaxPowerOfTwo);
        var (fittedWidth, fittedHeight) = Fit(originalTexture.Width, originalTexture.Height, size);
        // A very thin picture can round to a side of 0, so at least one pixel is requested. The
        // loops below follow the scaled array's own bounds and so still draw that line.
        var scaled = Pixels(originalTexture.Resize(Math.Max(1, fittedWidth), Math.Max(1, fittedHeight)));
        var result = Filled(size, size, borderColor);
        var (left, bottom) = ((size - fittedWidth) / 2, (size - fittedHeight) / 2);
        for (var j = 0; j < scaled.GetLength(1); j++)
        {
            for (var i = 0; i < scaled.GetLength(0); i++)
            {
                result[left + i, bottom + j] = scaled[i, j];
            }
        }

        return FromPixels(result);
    }

    /// <summary>The picture unscaled, centred on a larger canvas of the background colour.</summary>
    public static Picture ResizeCanvas_PaintDotNetStyle(Picture originalTexture, int newWidth, int newHeight, Color backgroundColor)
    {
        var source = Pixels(originalTexture);
        var (width, height) = (source.GetLength(0), source.GetLength(1));
        var result = Filled(newWidth, newHeight, backgroundColor);
        // The canvas must be at least as large as the picture on both axes; with a smaller one the
        // copy below writes outside the array, which throws.
        var (left, bottom) = ((newWidth - width) / 2, (newHeight - height) / 2);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                result[left + x, bottom + y] = source[x, y];
            }
        }

        return FromPixels(result);
    }

    /// <summary>
    /// Gives a at t = 0 and b at t = 1. Alpha is blended like the other channels, and t is not
    /// clamped, so callers keep it between 0 and 1.
    /// </summary>
    public static Color ColorLerp(Color a, Color b, float t) =>
        new(a.R * (1 - t) + b.R * t, a.G * (1 - t) + b.G * t, a.B * (1 - t) + b.B * t, a.A * (1 - t) + b.A * t);

    public void Debug_CreateCanvas()
    {
        if (texture2DSource is { } source)
        {
            // The longer side makes a square that holds the whole picture, so nothing is cropped.
            var side = Math.Max(source.Width, source.Height);
            texture2DSmall = ResizeCanvas_PaintDotNetStyle(ConvertTexture2D(source), side, side, Color.Clear);
            imageSmall?.Picture = texture2DSmall;
        }
    }

    /// <summary>
    /// Chains the debug steps: after a canvas was made, the next resize starts from that square.
    /// </summary>
    public void Debug_SetSmallToSource() => texture2DSource = texture2DSmall;

    public void Debug_CreateResize()
    {
        if (texture2DSource is not { } source)
        {
            return;
        }

        var copy = ConvertTexture2D(source);
        Log.Info($"sourceCopy width = {copy.Width}, height = {copy.Height}");
        // Both sizes are sampled from the source copy, so the large one does not inherit the small
        // one's loss of detail.
        texture2DSmall = ResizeTexture2D_PaintDotNetStyle(copy, pixelSizeSmall);
        texture2DLarge = ResizeTexture2D_PaintDotNetStyle(copy, pixelSizeLarge);
        imageSource?.Picture = source;
        imageSmall?.Picture = texture2DSmall;
        imageLarge?.Picture = texture2DLarge;
    }

    /// <summary>
    /// The longer side becomes size and the other follows in proportion: 100 by 60 into 128 gives
    /// 128 by 77, since 128 / 1.667 is 76.8. A square takes the second branch and fills both sides.
    /// </summary>
    private static (int Width, int Height) Fit(int width, int height, int size) => height < width
        ? (size, (int)Math.Round(size / (width / (double)height), MidpointRounding.ToEven))
        : ((int)Math.Round(width / (double)height * size, MidpointRounding.ToEven), size);

    /// <summary>
    /// Takes u and v as shares of the width and height. The neighbour beyond the last column or row
    /// is held at the edge, so a share of 1 reads the edge pixel itself.
    /// </summary>
    private static Color Sample(Color[,] source, float u, float v)
    {
        var (width, height) = (source.GetLength(0), source.GetLength(1));
        var (x, y) = (Math.Clamp(u * (width - 1), 0, width - 1), Math.Clamp(v * (height - 1), 0, height - 1));
        var (x0, y0) = ((int)x, (int)y);
        var (x1, y1) = (Math.Min(x0 + 1, width - 1), Math.Min(y0 + 1, height - 1));
        return ColorLerp(ColorLerp(source[x0, y0], source[x1, y0], x - x0), ColorLerp(source[x0, y1], source[x1, y1], x - x0), y - y0);
    }

    private static Color[,] Filled(int width, int height, Color color)
    {
        var pixels = new Color[width, height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                pixels[x, y] = color;
            }
        }

        return pixels;
    }

    /// <summary>The pixels by column and row, the bottom row first.</summary>
    private static Color[,] Pixels(Picture picture)
    {
        using var bitmap = SKBitmap.FromImage(picture.ImageFor(picture.Width));
        var pixels = new Color[bitmap.Width, bitmap.Height];
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // The bitmap counts rows from the top and the array from the bottom: with 4 rows,
                // y = 0 reads bitmap row 3. FromPixels flips the same way, so a round trip keeps
                // the picture upright.
                var color = bitmap.GetPixel(x, bitmap.Height - 1 - y);
                pixels[x, y] = Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
            }
        }

        return pixels;
    }

    private static Picture FromPixels(Color[,] pixels)
    {
        var (width, height) = (pixels.GetLength(0), pixels.GetLength(1));
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var color = pixels[x, y];
                bitmap.SetPixel(x, height - 1 - y, new SKColor(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A)));
            }
        }

        // The image takes its own copy of a mutable bitmap's pixels, so it outlives the bitmap
        // disposed here.
        return new RasterPicture(SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// Clamped before the cast, so a share outside 0 to 1 ends at 0 or 255: 1.2 gives 306 and is
    /// stored as 255.
    /// </summary>
    private static byte Byte(float share) => (byte)Math.Clamp(MathF.Round(share * 255), 0, 255);
}
