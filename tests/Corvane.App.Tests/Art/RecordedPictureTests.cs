using SkiaSharp;

namespace Corvane.App.Tests.Art;

public sealed class RecordedPictureTests
{
    /// <summary>Set, the test first records again every recorded picture of the sources from its SVG.</summary>
    private const string RecordAgain = "CORVANE_RECORD_PICTURES";

    /// <summary>
    /// A picture kept recorded beside its SVG is read in its place, so it must draw the SVG's pixels at every size: one
    /// that no longer does was recorded before the SVG changed, and a run with CORVANE_RECORD_PICTURES=1 records it again.
    /// </summary>
    [Fact]
    public void EveryRecordedPictureDrawsAsItsSvg()
    {
        var art = Path.Combine(SourceTree.Root, "assets", "art");
        var recorded = Directory.EnumerateFiles(art, "*.skp", SearchOption.AllDirectories).ToList();
        if (Environment.GetEnvironmentVariable(RecordAgain) is { Length: > 0 })
        {
            recorded.ForEach(recording => VectorPicture.Record(Path.ChangeExtension(recording, ".svg")));
        }

        Assert.Contains(Path.Combine(art, "logo.skp"), recorded);
        Assert.All(recorded, recording =>
        {
            using var svg = VectorPicture.ReadSvg(Path.ChangeExtension(recording, ".svg"));
            using var stream = File.OpenRead(recording);
            using var kept = SKPicture.Deserialize(stream);
            Assert.NotNull(kept);
            Assert.Equal(svg.CullRect, kept.CullRect);
            foreach (var width in new[] { 24, 89, 177, 512 })
            {
                Assert.True(Pixels(svg, width).SequenceEqual(Pixels(kept, width)), $"{Path.GetFileName(recording)} differs at {width} px");
            }
        });
    }

    private static byte[] Pixels(SKPicture picture, int width)
    {
        var height = (int)MathF.Round(width * picture.CullRect.Height / picture.CullRect.Width);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
