using Corvane.MobileApp;
using SkiaSharp;

namespace Corvane.Driver;

// What the screen's tree holds as shown is what was drawn: a part kept as one picture, as the tab bar is, shows as it
// stands now, not as it stood when a page hid some of it.
public static partial class Audit
{
    /// <summary>Each part kept as a picture that shows otherwise than the part drawn afresh.</summary>
    public static IEnumerable<string> UntruePictures() =>
        RasterCache.Untrue().Select(name => $"#{name} is drawn from a kept picture that differs from it as it stands now");

    /// <summary>The share of a picture's square, drawn this many pixels wide, that its own paint covers.</summary>
    private const int CoverageWidth = 32;

    /// <summary>
    /// Each picture that shows as a blank shape: tinted all but black, it paints the whole of its outline in one dark
    /// colour, as a team's badge once did while its picture was read. A picture whose tint leaves an outline or dots is
    /// drawn as meant; one that fills its place stands where a placeholder or the picture itself belongs.
    /// </summary>
    public static IEnumerable<string> BlankPictures() =>
        from image in Scenes.FindAll<Image>()
        where image is { Enabled: true, Picture: not null } && image.Object.IsActiveInHierarchy
            && Math.Max(image.Color.R, Math.Max(image.Color.G, image.Color.B)) < 0.1f && image.Color.A > 0.5f
            && image.Object.Rect is { Width: >= 24, Height: >= 24 } && DrawOrder.AlphaOf(image.Object) > Faint
            && !DrawOrder.UnmaskedRect(image.Object).IsEmpty && Coverage(image.Picture!) > 0.4f
        select $"#{image.Object.Parent?.Name}/{image.Object.Name} shows its picture as a blank dark shape: a picture not come yet shows a placeholder";

    /// <summary>
    /// Each team picture that still shows its placeholder when the server has answered every request for
    /// <see cref="FailedStateOutlivesTheFault"/> seconds: a read that the network spoilt was left waiting, where the
    /// picture, or the preset that stands for it, belongs.
    /// </summary>
    public static IEnumerable<string> AwaitedPicturesLeftUp(AppDriver app) =>
        !app.Network.SoundFor(FailedStateOutlivesTheFault) ? []
        : from image in Scenes.FindAll<Image>()
          where image.Enabled && image.Object.IsActiveInHierarchy && TeamCustomIcons.IsAwaited(image) && DrawOrder.AlphaOf(image.Object) > Faint
              && !DrawOrder.UnmaskedRect(image.Object).IsEmpty
          select $"#{image.Object.Parent?.Name}/{image.Object.Name} still waits on its picture {FailedStateOutlivesTheFault:0} s after the server answers again";

    private static float Coverage(Picture picture)
    {
        if (picture.ImageFor(CoverageWidth) is not { } drawn)
        {
            return 0;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(drawn.Width, drawn.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!drawn.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
        {
            return 0;
        }

        var pixels = bitmap.Pixels;
        return pixels.Length == 0 ? 0 : pixels.Count(pixel => pixel.Alpha > 128) / (float)pixels.Length;
    }
}
