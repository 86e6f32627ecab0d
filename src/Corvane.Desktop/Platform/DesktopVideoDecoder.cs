using FFMpegCore;
using FFMpegCore.Pipes;

namespace Corvane.Desktop;

/// <summary>Decodes with the system's ffmpeg, whose frames come out as raw RGBA through a pipe.</summary>
public sealed class DesktopVideoDecoder : IVideoDecoder
{
    public async Task<DecodedVideo?> DecodeAsync(byte[] file, CancellationToken cancellation)
    {
        // An MP4 file is read with seeks, which the input pipe cannot do, so the file goes in from a temporary copy.
        var input = Path.Combine(Path.GetTempPath(), $"corvane-clip-{Guid.NewGuid():N}.mp4");
        try
        {
            await File.WriteAllBytesAsync(input, file, cancellation).ConfigureAwait(false);
            var analysis = await FFProbe.AnalyseAsync(input, cancellationToken: cancellation).ConfigureAwait(false);
            if (analysis.PrimaryVideoStream is not { Width: > 0 and var width, Height: > 0 and var height, AverageFrameRate: > 0 and var rate } video)
            {
                return null;
            }

            // Each frame is read from the pipe straight into an array of its own. Gathering the whole output first took a
            // buffer that grew by doubling (128 MB for a clip of 88 MB, each size before it left to the collector) and
            // then a copy of every frame out of it.
            var frames = new List<byte[]>();
            var frameBytes = width * height * 4;
            var result = await FFMpegArguments
                .FromFileInput(input)
                .OutputToPipe(
                    new StreamPipeSink((pipe, token) => ReadFrames(pipe, frameBytes, frames, token)),
                    options => options.WithCustomArgument("-an -f rawvideo -pix_fmt rgba"))
                .ProcessAsynchronously(throwOnError: false, cancellationToken: cancellation).ConfigureAwait(false);
            if (!result.Success)
            {
                Log.Warning($"ffmpeg could not decode the video: {string.Join(" / ", result.StandardError.TakeLast(3))}");
                return null;
            }

            // A file cut short still decodes, to the frames that came; it is not the clip that was sent.
            var expected = (int)Math.Round(video.Duration.TotalSeconds * rate);
            return frames.Count > 0 && frames.Count >= expected - 1 ? new DecodedVideo(width, height, rate, frames) : null;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        catch (Exception failure) when (failure is FFMpegCore.Exceptions.FFMpegException or System.ComponentModel.Win32Exception
            or FormatException or System.Text.Json.JsonException or IOException)
        {
            Log.Warning($"The video cannot be decoded: {failure.Message}");
            return null;
        }
        finally
        {
            File.Delete(input);
        }
    }

    /// <summary>Reads whole frames until the pipe ends; a last frame cut short is left out.</summary>
    private static async Task ReadFrames(Stream pipe, int frameBytes, List<byte[]> frames, CancellationToken cancellation)
    {
        while (true)
        {
            var frame = GC.AllocateUninitializedArray<byte>(frameBytes);
            if (await pipe.ReadAtLeastAsync(frame, frameBytes, throwOnEndOfStream: false, cancellation).ConfigureAwait(false) < frameBytes)
            {
                return;
            }

            frames.Add(frame);
        }
    }
}
