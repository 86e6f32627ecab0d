using FFMpegCore;
using FFMpegCore.Enums;
using FFMpegCore.Pipes;
using SkiaSharp;
using Svg.Skia;

namespace Corvane.Server;

/// <summary>
/// Films a champion's art for its preview clip: a slow push in on the figure over a blurred wash of its own colours,
/// a sweep of light across it and sparks that rise through the frame.
/// </summary>
internal static class ChampionClip
{
    public const int Width = 640;
    public const int Height = 360;
    public const int FramesPerSecond = 24;
    public const float Seconds = 4;
    /// <summary>The encoder's constant rate factor: lower is finer.</summary>
    private const int Quality = 23;
    private const int Sparks = 36;

    private static readonly object Reading = new();

    /// <summary>The shipped art of each unit, as the app ships it too.</summary>
    public static string ArtFile(string unitId) => Path.Combine(AppContext.BaseDirectory, "assets", "art", "units", unitId + ".svg");

    /// <summary>Encodes the clip as an H.264 MP4 file, its index before its frames; false when the unit has no art.</summary>
    public static bool Film(string unitId, string destination)
    {
        var file = ArtFile(unitId);
        if (!File.Exists(file))
        {
            return false;
        }

        using var svg = new SKSvg();
        SKPicture art;
        lock (Reading)
        {
            art = svg.Load(file) ?? throw new InvalidDataException($"{Path.GetFileName(file)} is no SVG picture.");
        }

        FFMpegArguments
            .FromPipeInput(new RawVideoPipeSource(Frames(art)) { FrameRate = FramesPerSecond })
            .OutputToFile(destination, overwrite: true, options => options
                .WithVideoCodec(VideoCodec.LibX264)
                .WithConstantRateFactor(Quality)
                .WithFastStart()
                .WithCustomArgument("-pix_fmt yuv420p -f mp4"))
            .ProcessSynchronously();
        return true;
    }

    /// <summary>Each frame in turn, drawn into one buffer: the pipe has written a frame before it asks for the next.</summary>
    private static IEnumerable<IVideoFrame> Frames(SKPicture art)
    {
        using var wash = Wash(art);
        var glow = GlowColor(art);
        var count = (int)(Seconds * FramesPerSecond);
        // Every frame is opaque, so its premultiplied pixels are the plain ones.
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var frame = new RgbaFrame(new byte[info.BytesSize]);
        for (var i = 0; i < count; i++)
        {
            Draw(surface.Canvas, art, wash, glow, i / (float)(count - 1), i / (float)FramesPerSecond);
            surface.Canvas.Flush();
            using var pixels = surface.PeekPixels();
            pixels.GetPixelSpan().CopyTo(frame.Pixels);
            yield return frame;
        }
    }

    private sealed record RgbaFrame(byte[] Pixels) : IVideoFrame
    {
        public int Width => ChampionClip.Width;

        public int Height => ChampionClip.Height;

        public string PixelFormat => "rgba";

        public void Serialize(Stream pipe) => pipe.Write(Pixels);

        public Task SerializeAsync(Stream pipe, CancellationToken token) => pipe.WriteAsync(Pixels, token).AsTask();
    }

    private static void Draw(SKCanvas canvas, SKPicture art, SKImage wash, SKColor glow, float progress, float seconds)
    {
        canvas.Clear(SKColors.Black);

        // The wash drifts slowly against the figure, which comes closer.
        canvas.Save();
        var drift = 1.08f + (0.04f * progress);
        canvas.Scale(drift, drift, Width / 2f, Height / 2f);
        canvas.DrawImage(wash, SKRect.Create(Width, Height), new SKSamplingOptions(SKFilterMode.Linear));
        canvas.Restore();

        var bounds = art.CullRect;
        var scale = Height * (0.86f + (0.12f * Smooth(progress))) / bounds.Height;
        var bob = MathF.Sin(seconds * 2.2f) * 4;
        var (left, top) = ((Width - (bounds.Width * scale)) / 2 + (24 * (0.5f - progress)), ((Height - (bounds.Height * scale)) / 2) + bob);
        var frame = SKRect.Create(left, top, bounds.Width * scale, bounds.Height * scale);

        var haloRadius = frame.Height * 0.7f;
        using var haloColors = SKShader.CreateRadialGradient(
            new SKPoint(frame.MidX, frame.MidY), haloRadius, [glow.WithAlpha(150), glow.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var halo = new SKPaint { Shader = haloColors };
        canvas.DrawCircle(frame.MidX, frame.MidY, haloRadius, halo);

        canvas.Save();
        using var rounded = new SKRoundRect(frame, 18);
        canvas.ClipRoundRect(rounded, antialias: true);
        canvas.Translate(left, top);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(art);
        canvas.Restore();

        Sweep(canvas, frame, rounded, progress);
        Rise(canvas, glow, seconds);
        Vignette(canvas, progress);
    }

    /// <summary>A band of light that crosses the figure once, in the clip's second quarter.</summary>
    private static void Sweep(SKCanvas canvas, SKRect frame, SKRoundRect shape, float progress)
    {
        var along = (progress - 0.25f) / 0.35f;
        if (along is <= 0 or >= 1)
        {
            return;
        }

        var x = frame.Left - 80 + ((frame.Width + 160) * along);
        canvas.Save();
        canvas.ClipRoundRect(shape, antialias: true);
        using var paint = new SKPaint
        {
            BlendMode = SKBlendMode.Plus,
            Shader = SKShader.CreateLinearGradient(new SKPoint(x - 50, frame.Top), new SKPoint(x + 50, frame.Top + 40),
                [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(frame, paint);
        canvas.Restore();
    }

    /// <summary>Sparks in the art's colour, each on its own path, so that every frame follows from the one before.</summary>
    private static void Rise(SKCanvas canvas, SKColor glow, float seconds)
    {
        var dice = new Random(7);
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Plus };
        for (var i = 0; i < Sparks; i++)
        {
            var (x, speed, size, phase) = (dice.NextSingle() * Width, 40 + (dice.NextSingle() * 70), 1.5f + (dice.NextSingle() * 2.5f), dice.NextSingle());
            var life = ((seconds * speed / Height) + phase) % 1;
            var y = Height + 10 - (life * (Height + 20));
            var sway = MathF.Sin((seconds * 1.7f) + (i * 1.3f)) * 10;
            paint.Color = Mix(glow, SKColors.White, 0.5f).WithAlpha((byte)(220 * MathF.Sin(life * MathF.PI)));
            canvas.DrawCircle(x + sway, y, size, paint);
        }
    }

    private static void Vignette(SKCanvas canvas, float progress)
    {
        using var edges = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height / 2f), Width * 0.62f,
                [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(170)], [0.55f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(SKRect.Create(Width, Height), edges);

        // The first frame is the clip's poster, so only the end darkens, a little way towards black.
        var dark = progress > 0.9f ? (progress - 0.9f) / 0.1f * 0.4f : 0;
        if (dark > 0)
        {
            using var fade = new SKPaint { Color = SKColors.Black.WithAlpha((byte)(255 * dark)) };
            canvas.DrawRect(SKRect.Create(Width, Height), fade);
        }
    }

    /// <summary>The art blown up to cover the frame, blurred and darkened.</summary>
    private static SKImage Wash(SKPicture art)
    {
        var bounds = art.CullRect;
        var scale = Math.Max(Width / bounds.Width, Height / bounds.Height);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        using var blur = SKImageFilter.CreateBlur(18, 18, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { ImageFilter = blur, ColorFilter = SKColorFilter.CreateBlendMode(SKColors.Black.WithAlpha(110), SKBlendMode.SrcATop) };
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        canvas.SaveLayer(paint);
        canvas.Translate((Width - (bounds.Width * scale)) / 2, (Height - (bounds.Height * scale)) / 2);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(art);
        canvas.Restore();
        return surface.Snapshot();
    }

    /// <summary>The colour of the art's ground just beside the figure's head, which is its element's.</summary>
    private static SKColor GlowColor(SKPicture art)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(40, 48));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Scale(40 / art.CullRect.Width, 48 / art.CullRect.Height);
            canvas.DrawPicture(art);
        }

        return Mix(bitmap.GetPixel(6, 14), SKColors.White, 0.2f);
    }

    private static SKColor Mix(SKColor from, SKColor to, float share) => new(
        (byte)float.Lerp(from.Red, to.Red, share), (byte)float.Lerp(from.Green, to.Green, share), (byte)float.Lerp(from.Blue, to.Blue, share));

    private static float Smooth(float t) => t * t * (3 - (2 * t));
}
