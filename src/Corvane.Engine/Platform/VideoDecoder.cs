namespace Corvane.Engine;

/// <summary>Turns a video file into the pictures that show, off the main thread.</summary>
public interface IVideoDecoder
{
    /// <summary>Every frame of the file's video, in order; null for bytes that hold no whole video that can be decoded.</summary>
    Task<DecodedVideo?> DecodeAsync(byte[] file, CancellationToken cancellation);
}

/// <summary>A video's frames, each <see cref="Width"/> by <see cref="Height"/> pixels of unpremultiplied RGBA, row by row.</summary>
public sealed record DecodedVideo(int Width, int Height, double FrameRate, IReadOnlyList<byte[]> Frames);
