using SkiaSharp;
using Svg.Skia;

namespace Corvane.Engine;

/// <summary>
/// An SVG file. It is read once, and rasterised once for each size at which it shows, if possible ahead of need. While a
/// showing changes size, a raster of a size near enough serves; once it keeps its size, one of just that size.
/// </summary>
public sealed class VectorPicture : Picture
{
    private const int MostSizes = 8;
    private const int LongestSide = 4096;
    private const int ScreenfulsAtMost = 2;

    /// <summary>The SVG library does not promise that two files can be read at once.</summary>
    private static readonly Lock Reading = new();

    private readonly Lazy<SKPicture> _art;
    /// <summary>The pictures that hold rasters of more than one size, which <see cref="ForgetSizesUnused"/> looks through.</summary>
    private static readonly HashSet<VectorPicture> OfSeveralSizes = [];

    private readonly List<Raster> _rasters = [];
    private bool _preloading;

    /// <summary>Whether every pixel of the picture is opaque, as far as two drawings of it tell; see <see cref="IsOpaque"/>.</summary>
    private readonly Lazy<bool> _opaque;
    private bool _opacityAsked;

    public VectorPicture(string path) : this(() => Read(path))
    {
    }

    private VectorPicture(Func<SKPicture> draw) => (_art, _opaque) = (new(draw), new(HasNoTransparentPixel));

    /// <summary>A picture that code draws as SVG text.</summary>
    public static VectorPicture FromSvg(string name, string svg) => new(() => ReadText(name, svg)) { Name = name };

    /// <summary>A picture that code draws as SVG text, written only when the picture is first read, on any thread.</summary>
    public static VectorPicture FromSvg(string name, Func<string> svg) => new(() => ReadText(name, svg())) { Name = name };

    public override int Width => (int)_art.Value.CullRect.Width;

    public override int Height => (int)_art.Value.CullRect.Height;

    internal override bool IsLoaded => _art.IsValueCreated;

    /// <remarks>Found out once, in the background, the first time it is asked once the file has been read.</remarks>
    internal override bool IsOpaque
    {
        get
        {
            if (_opaque.IsValueCreated)
            {
                return _opaque.Value;
            }

            if (IsLoaded && !_opacityAsked)
            {
                _opacityAsked = true;
                Preloader.Request(_opaque);
            }

            return false;
        }
    }

    public override void Preload()
    {
        if (!IsLoaded && !_preloading)
        {
            _preloading = true;
            Preloader.Request(_art);
        }
    }

    public override SKImage ImageFor(float pixelWidth) => ExactRaster(WidthFor(pixelWidth)).Use();

    internal override SKImage ImageFor(float pixelWidth, bool settled, out bool approximate)
    {
        if (settled)
        {
            approximate = false;
            return ImageFor(pixelWidth);
        }

        var wanted = WidthFor(pixelWidth);
        var raster = RasterFor(wanted);
        approximate = raster.Width != wanted;
        return raster.Use();
    }

    /// <summary>
    /// Lets go of the rasters of sizes that no showing has asked for in <paramref name="unused"/>, as those that a size
    /// animation passed through, keeping each picture's last one. Called where nothing draws, as a burst of work ends.
    /// </summary>
    public static void ForgetSizesUnused(TimeSpan unused)
    {
        var before = Environment.TickCount64 - (long)unused.TotalMilliseconds;
        lock (OfSeveralSizes)
        {
            OfSeveralSizes.RemoveWhere(picture => picture.ForgetSizesUsedBefore(before) <= 1);
        }
    }

    internal override void Prepare(float pixelWidth)
    {
        // Never at the cost of a raster that may be on screen.
        var wanted = WidthFor(pixelWidth, mayRead: false);
        if (_rasters.Count < MostSizes && Kept(wanted) is null)
        {
            Preloader.Request(AddRaster(wanted).Image);
        }
    }

    /// <remarks>On the thread pool rather than behind the preloader's queue, which is long while a scene is being built.</remarks>
    public override void GetReady(float pixelWidth)
    {
        var raster = ExactRaster(WidthFor(pixelWidth, mayRead: false)).Image;
        Task.Run(() => _ = raster.Value).Forget();
    }

    /// <summary>
    /// The raster's width for a showing about <paramref name="pixelWidth"/> wide. Neither side grows past twice the
    /// screen's longer side: a picture shown larger than that, as a card is in the flight of its upgrade, shows only a
    /// part of itself, and a raster of all of it would take a hundred megabytes or more in memory and as a texture.
    /// Until the file has been read its height is not known, and only the width is held.
    /// </summary>
    /// <param name="mayRead">Whether the file may be read here for its height, as it is when the raster is made at once.</param>
    private int WidthFor(float pixelWidth, bool mayRead = true) =>
        Math.Clamp((int)MathF.Ceiling(Math.Min(pixelWidth, LongestSide) - 0.01f), 16, Widest(mayRead));

    private int Widest(bool mayRead = true)
    {
        var longest = Math.Min(LongestSide, ScreenfulsAtMost * Math.Max(Screen.Width, Screen.Height));
        return Math.Max(16, (mayRead || IsLoaded) && Height > Width ? (int)((long)longest * Width / Height) : longest);
    }

    /// <summary>
    /// Where an SVG file's picture is kept as drawn, beside it. A picture that shows on the first frame ships so, since the
    /// SVG library's first reading, whatever the file, takes a quarter of a second; <see cref="Record"/> makes it, and
    /// the app's tests say when one no longer draws as its SVG.
    /// </summary>
    public static string RecordingOf(string path) => Path.ChangeExtension(path, ".skp");

    /// <summary>Keeps the picture of an SVG file beside it, where it is then read in place of the SVG.</summary>
    public static void Record(string path)
    {
        using var picture = ReadSvg(path);
        using var data = picture.Serialize();
        File.WriteAllBytes(RecordingOf(path), data.ToArray());
    }

    /// <summary>The picture of an SVG file, read with the SVG library, whether or not it is kept recorded too.</summary>
    public static SKPicture ReadSvg(string path)
    {
        lock (Reading)
        {
            return new SKSvg().Load(path) ?? throw new InvalidDataException($"{Path.GetFileName(path)} is not an SVG picture.");
        }
    }

    private static SKPicture Read(string path)
    {
        var recording = RecordingOf(path);
        if (File.Exists(recording))
        {
            using var stream = File.OpenRead(recording);
            if (SKPicture.Deserialize(stream) is { } picture)
            {
                return picture;
            }
        }

        return ReadSvg(path);
    }

    private static SKPicture ReadText(string name, string svg)
    {
        using var text = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svg));
        lock (Reading)
        {
            return new SKSvg().Load(text) ?? throw new InvalidDataException($"{name} is not an SVG picture.");
        }
    }

    private Raster ExactRaster(int width) => Kept(width) ?? AddRaster(width);

    /// <remarks>A loop rather than a search with a lambda, whose closure each drawing would allocate.</remarks>
    private Raster? Kept(int width)
    {
        foreach (var raster in _rasters)
        {
            if (raster.Width == width)
            {
                return raster;
            }
        }

        return null;
    }

    /// <summary>A raster up to half as large again still scales down sharply, so a size animation reuses a few of them.</summary>
    private Raster RasterFor(int wanted)
    {
        foreach (var raster in _rasters)
        {
            if (raster.Width >= wanted && raster.Width <= wanted * 1.5f)
            {
                return raster;
            }
        }

        var growing = _rasters.Count > 0 && wanted > _rasters[^1].Width && wanted < _rasters[^1].Width * 1.25f;
        var width = growing ? Math.Max(wanted, Math.Min((int)(wanted * 1.25f), Widest())) : wanted;
        return AddRaster(width);
    }

    private Raster AddRaster(int width)
    {
        if (_rasters.Count == MostSizes)
        {
            _rasters[0].Dispose();
            _rasters.RemoveAt(0);
        }

        var raster = new Raster(width, new Lazy<SKImage>(() => Render(width)));
        _rasters.Add(raster);
        if (_rasters.Count == 2)
        {
            lock (OfSeveralSizes)
            {
                OfSeveralSizes.Add(this);
            }
        }

        return raster;
    }

    /// <returns>How many rasters are left.</returns>
    private int ForgetSizesUsedBefore(long time)
    {
        var last = _rasters.MaxBy(raster => raster.UsedAt);
        foreach (var raster in _rasters.Where(raster => raster != last && raster.UsedAt < time))
        {
            raster.Dispose();
        }

        _rasters.RemoveAll(raster => raster != last && raster.UsedAt < time);
        return _rasters.Count;
    }

    private SKImage Render(int width)
    {
        var height = (int)MathF.Round((float)width * Height / Width);
        return Rasterize(width, height, canvas =>
        {
            canvas.Scale((float)width / Width, (float)height / Height);
            canvas.DrawPicture(_art.Value);
        });
    }

    /// <summary>
    /// Drawn at its own size and again at a size and offset that fall between pixels, where shapes that only meet leave
    /// a seam that is not quite opaque, whether every pixel is opaque; at the second, but for its outer edge. A large
    /// picture is drawn only the second way, smaller.
    /// </summary>
    private bool HasNoTransparentPixel()
    {
        const int LargestChecked = 1024;
        const float Shift = 0.29f;
        var (width, height) = (Width, Height);
        var scale = Math.Min(1.37f, (float)LargestChecked / Math.Max(width, height));
        using var odd = Rasterize((int)(width * scale), (int)(height * scale), canvas =>
        {
            canvas.Translate(Shift, Shift);
            canvas.Scale(scale);
            canvas.DrawPicture(_art.Value);
        });
        if (!IsOpaqueWithin(odd, 2))
        {
            return false;
        }

        if (Math.Max(width, height) > LargestChecked)
        {
            return true;
        }

        using var own = Rasterize(width, height, canvas => canvas.DrawPicture(_art.Value));
        return IsOpaqueWithin(own, 0);
    }

    /// <summary>Whether each pixel of the image, less a border of <paramref name="edge"/> pixels, is wholly opaque.</summary>
    private static bool IsOpaqueWithin(SKImage image, int edge)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4 || pixels.Width <= 2 * edge || pixels.Height <= 2 * edge)
        {
            return false;
        }

        // Four bytes a pixel, alpha in the last of them, whatever the order of the colours.
        var opaque = new System.Numerics.Vector<uint>(0xFF000000);
        var all = pixels.GetPixelSpan<uint>();
        for (var row = edge; row < pixels.Height - edge; row++)
        {
            var line = all.Slice((row * pixels.RowBytes / 4) + edge, pixels.Width - (2 * edge));
            var at = 0;
            for (; at + System.Numerics.Vector<uint>.Count <= line.Length; at += System.Numerics.Vector<uint>.Count)
            {
                if ((new System.Numerics.Vector<uint>(line[at..]) & opaque) != opaque)
                {
                    return false;
                }
            }

            for (; at < line.Length; at++)
            {
                if ((line[at] & 0xFF000000) != 0xFF000000)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The picture drawn at one width, and when a showing last asked for it, in the system's milliseconds.</summary>
    private sealed class Raster(int width, Lazy<SKImage> image) : IDisposable
    {
        public int Width { get; } = width;

        public Lazy<SKImage> Image { get; } = image;

        public long UsedAt { get; private set; } = Environment.TickCount64;

        public SKImage Use()
        {
            UsedAt = Environment.TickCount64;
            return Image.Value;
        }

        public void Dispose()
        {
            if (Image.IsValueCreated)
            {
                Image.Value.Dispose();
            }
        }
    }
}
