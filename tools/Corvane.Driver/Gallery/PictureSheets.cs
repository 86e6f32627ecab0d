/*
 * Groups the picture keys by the part before the first slash and makes one sheet for each group,
 * with cells sized after its first picture.
 */
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;

namespace Corvane.Driver;

/// <summary>A sheet for each folder of shipped pictures.</summary>
internal static class PictureSheets
{
    private const float SheetWidth = 1400;
    private const float LongestSide = 260;

    /// <summary>
    /// Pictures are shrunk to fit, never enlarged: a sample of 1040 by 520 gives cells of 260 by
    /// 130, and 1400 / 260 allows five columns, or fewer if the folder holds fewer.
    /// </summary>
    public static IEnumerable<Sheet> All() =>
        from key in Pictures.Keys
        group key by key.Split('/')[0] into folder
        let sample = Pictures.Get(folder.First())
        let size = new Vector2(sample.Width, sample.Height) * Math.Min(1, LongestSide / Math.Max(sample.Width, sample.Height))
        select new Sheet(
            $"pictures-{folder.Key}",
            Math.Min(folder.Count(), (int)(SheetWidth / size.X)),
            size,
            () => folder.Select(key => (Pictures.Get(key).Name, Image(Pictures.Get(key)).Stretch())));
}
