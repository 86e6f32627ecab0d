using SkiaSharp;

namespace Corvane.Driver;

/// <summary>
/// Holds two folders of screenshots against each other pixel by pixel, so that a change meant to show nothing can prove
/// it. Beside each picture that differs it writes NAME.diff.png: the new picture dimmed, with the pixels that changed in red.
/// </summary>
internal static class PictureComparison
{
    public static int Run(string before, string after)
    {
        var names = Directory.GetFiles(before, "*.png").Select(Path.GetFileName)
            .Where(name => !name!.EndsWith(".diff.png", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        var differing = 0;
        foreach (var name in names)
        {
            var verdict = Compare(Path.Combine(before, name!), Path.Combine(after, name!));
            if (verdict is not null)
            {
                differing++;
                Console.WriteLine($"{name}: {verdict}");
            }
        }

        Console.WriteLine(differing == 0 ? $"{names.Count} pictures, all the same" : $"{differing} of {names.Count} pictures differ");
        return differing == 0 && names.Count > 0 ? 0 : 1;
    }

    /// <summary>Null when the two are the same to the pixel; otherwise what differs.</summary>
    private static string? Compare(string before, string after)
    {
        if (!File.Exists(after))
        {
            return "missing";
        }

        using var old = SKBitmap.Decode(before);
        using var now = SKBitmap.Decode(after);
        if (old.Width != now.Width || old.Height != now.Height)
        {
            return $"{old.Width}x{old.Height} became {now.Width}x{now.Height}";
        }

        var (count, left, top, right, bottom) = (0, int.MaxValue, int.MaxValue, -1, -1);
        var (oldPixels, nowPixels) = (old.Pixels, now.Pixels);
        var marked = new SKColor[nowPixels.Length];
        for (var i = 0; i < oldPixels.Length; i++)
        {
            var pixel = nowPixels[i];
            marked[i] = new SKColor((byte)(pixel.Red / 4), (byte)(pixel.Green / 4), (byte)(pixel.Blue / 4));
            if (oldPixels[i] != pixel)
            {
                var (x, y) = (i % old.Width, i / old.Width);
                (count, left, top, right, bottom) = (count + 1, Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                marked[i] = SKColors.Red;
            }
        }

        if (count == 0)
        {
            return null;
        }

        using var diff = new SKBitmap(now.Width, now.Height) { Pixels = marked };
        using var data = diff.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.ChangeExtension(after, ".diff.png"), data.ToArray());
        return $"{count} pixels differ, within {left},{top} to {right},{bottom}";
    }
}
