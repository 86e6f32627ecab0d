using SkiaSharp;
using Svg.Skia;

namespace Corvane.Engine;

/// <summary>An SVG file. It is read on first use and rasterised once for each size at which it shows.</summary>
public sealed class VectorPicture(string path) : Picture
{
    private const int MostSizes = 4;
    private const int LongestSide = 4096;

    private readonly Lazy<SKPicture> _art = new(() =>
        new SKSvg().Load(path) ?? throw new InvalidDataException($"{Path.GetFileName(path)} is not an SVG picture."));

    private readonly List<SKImage> _rasters = [];

    public override int Width => (int)_art.Value.CullRect.Width;

    public override int Height => (int)_art.Value.CullRect.Height;

    /// <summary>Reads the file now, on any thread, so that its first showing need not.</summary>
    public void Preload() => _ = _art.Value;

    public override SKImage ImageFor(float pixelWidth)
    {
        // A raster up to half as large again still scales down sharply, so a size animation reuses a few of them.
        var wanted = Math.Clamp((int)MathF.Ceiling(pixelWidth - 0.01f), 16, LongestSide);
        foreach (var raster in _rasters)
        {
            if (raster.Width >= wanted && raster.Width <= wanted * 1.5f)
            {
                return raster;
            }
        }

        var growing = _rasters.Count > 0 && wanted > _rasters[^1].Width && wanted < _rasters[^1].Width * 1.25f;
        var width = growing ? (int)(wanted * 1.25f) : wanted;
        var height = (int)MathF.Round((float)width * Height / Width);
        if (_rasters.Count == MostSizes)
        {
            _rasters[0].Dispose();
            _rasters.RemoveAt(0);
        }

        _rasters.Add(Rasterize(width, height, canvas =>
        {
            canvas.Scale((float)width / Width, (float)height / Height);
            canvas.DrawPicture(_art.Value);
        }));
        return _rasters[^1];
    }
}
