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

            using var pixels = new MemoryStream();
            var result = await FFMpegArguments
                .FromFileInput(input)
                .OutputToPipe(new StreamPipeSink(pixels), options => options.WithCustomArgument("-an -f rawvideo -pix_fmt rgba"))
                .ProcessAsynchronously(throwOnError: false, cancellationToken: cancellation).ConfigureAwait(false);
            if (!result.Success)
            {
                Log.Warning($"ffmpeg could not decode the video: {string.Join(" / ", result.StandardError.TakeLast(3))}");
                return null;
            }

            var frames = Split(pixels, width * height * 4);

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

    private static List<byte[]> Split(MemoryStream pixels, int frameBytes)
    {
        var frames = new List<byte[]>();
        var all = pixels.GetBuffer().AsSpan(0, (int)pixels.Length);
        for (var at = 0; at + frameBytes <= all.Length; at += frameBytes)
        {
            frames.Add(all.Slice(at, frameBytes).ToArray());
        }

        return frames;
    }
}
