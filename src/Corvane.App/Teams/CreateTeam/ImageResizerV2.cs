/*
 * Scales pictures in a routine and hands them over through a callback. ResizeSingle wraps its size
 * in an array of one and goes through ResizeMulti, which starts the routine; without a callback
 * both log an error and start nothing. The results arrive together, in the order of the requested
 * sizes. SaveTextureToFile writes a picture as PNG into the app's folder.
 */
namespace Corvane.MobileApp;

/// <summary>Scales a picture to square sizes, one size a frame, never beyond the next power of two of its longer side.</summary>
public sealed class ImageResizerV2 : Component
{
    public Picture? DebugTexture2D;
    public int DebugSize = 128;
    public Image? imageDestination;

    public void ResizeSingle(Picture texture2D, int pixelSizes, bool useSizeAsMaxPowerOfTwo, Action<Picture>? actionOnFinish)
    {
        if (actionOnFinish is null)
        {
            Log.Error("You have no 'actionOnFinish' I'm just going to exit early");
            return;
        }

        ResizeMulti(texture2D, [pixelSizes], useSizeAsMaxPowerOfTwo, results => actionOnFinish(results[0]));
    }

    public void ResizeMulti(Picture textureSource, int[] pixelSizes, bool useSizeAsMaxPowerOfTwo, Action<Picture[]>? actionOnFinish)
    {
        if (actionOnFinish is null)
        {
            Log.Error("You have no 'actionOnFinish' I'm just going to exit early");
            return;
        }

        StartRoutine(Resizing(textureSource, pixelSizes, useSizeAsMaxPowerOfTwo, actionOnFinish));
    }

    public void Debug_CreateAndSet2()
    {
        if (DebugTexture2D is { } texture)
        {
            ResizeSingle(texture, DebugSize, true, resized => imageDestination?.Picture = resized);
        }
    }

    public void Debug_SaveTexture()
    {
        if (imageDestination?.Picture is { } shown)
        {
            SaveTextureToFile(shown, "Testing.png");
        }
    }

    /// <summary>A sprite is the picture itself here: it always covers the whole of it, centred.</summary>
    public static Picture CreateSprite(Picture texture) => texture;

    public static void SaveTextureToFile(Picture texture, string filename)
    {
        // GetFileName drops any directories in the name, so the file lands directly in the app's
        // folder.
        var path = Path.Combine(Platform.Files.Folder, Path.GetFileName(filename));
        // Written beside the target and then moved over it, so a write that fails halfway leaves
        // the earlier file whole.
        File.WriteAllBytes(path + ".tmp", texture.EncodePng());
        File.Move(path + ".tmp", path, overwrite: true);
        Log.Info("Image with clear background saved to: " + path);
    }

    /// <summary>
    /// With the flag, a source smaller than the request gets the first power of two that holds its
    /// longer side: 300 by 200 with 2048 requested gives 512. A longer side of 3000 gives 2048 as
    /// requested.
    /// </summary>
    public static int SizeFor(int requested, int width, int height, bool useSizeAsMaxPowerOfTwo)
    {
        var longer = Math.Max(width, height);
        if (!useSizeAsMaxPowerOfTwo || longer >= requested)
        {
            return requested;
        }

        var size = 1;
        while (size < longer)
        {
            size *= 2;
        }

        return size;
    }

    private static IEnumerator<Wait> Resizing(Picture source, int[] sizes, bool powerOfTwo, Action<Picture[]> finish)
    {
        var results = new Picture[sizes.Length];
        foreach (var (index, requested) in sizes.Index())
        {
            var size = SizeFor(requested, source.Width, source.Height, powerOfTwo);
            // A picture that is already this square is returned as the same instance, and no frame
            // is spent on it.
            if (size == source.Width && size == source.Height)
            {
                results[index] = source;
                continue;
            }

            // Waiting before each scaling spreads the work, so several sizes do not all land in
            // one frame.
            yield return Wait.EndOfFrame;
            results[index] = source.Resize(size, size);
        }

        finish(results);
    }
}
