using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// A clip's frames as the device's decoder gave them, at a steady rate: the frame that shows at a time, and its picture.
/// </summary>
public sealed class VideoClip
{
    private readonly IReadOnlyList<byte[]> _frames;

    private VideoClip(DecodedVideo video) =>
        (_frames, Width, Height, FrameRate) = (video.Frames, video.Width, video.Height, video.FrameRate);

    public int Width { get; }

    public int Height { get; }

    public int FrameCount => _frames.Count;

    public double FrameRate { get; }

    /// <summary>In seconds.</summary>
    public double Duration => FrameCount / FrameRate;

    /// <summary>Null for a video without frames, or one whose frames do not hold the pixels that its size says.</summary>
    public static VideoClip? From(DecodedVideo video)
    {
        var frameBytes = (long)video.Width * video.Height * 4;
        return video is { Width: > 0, Height: > 0, FrameRate: > 0, Frames.Count: > 0 }
            && video.Frames.All(frame => frame.LongLength == frameBytes) ? new VideoClip(video) : null;
    }

    /// <summary>The frame that shows at a time, in seconds from the start.</summary>
    public int FrameAt(double seconds) => Math.Clamp((int)Math.Floor((seconds * FrameRate) + 1e-6), 0, FrameCount - 1);

    public double StartOf(int frame) => Math.Clamp(frame, 0, FrameCount - 1) / FrameRate;

    /// <summary>A new picture of the frame, which its last holder releases.</summary>
    public RasterPicture Decode(int frame)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return new RasterPicture(SKImage.FromPixelCopy(info, _frames[Math.Clamp(frame, 0, FrameCount - 1)]));
    }
}
