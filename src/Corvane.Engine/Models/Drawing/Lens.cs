using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Projections from an eye that looks along +z onto a plane with y down. Depth comes out as OpenGL wants it.</summary>
internal static class Lens
{
    private const float Near = 0.3f;
    private const float Far = 100;
    private const float Range = Far - Near;

    public static Matrix4x4 Perspective(Vector2 centre, float focalLength) => new(
        focalLength, 0, 0, 0,
        0, -focalLength, 0, 0,
        centre.X, centre.Y, (Far + Near) / Range, 1,
        0, 0, -2 * Far * Near / Range, 0);

    public static Matrix4x4 Orthographic(Vector2 centre, float scale) => new(
        scale, 0, 0, 0,
        0, -scale, 0, 0,
        0, 0, 2 / Range, 0,
        centre.X, centre.Y, -(Far + Near) / Range, 1);

    /// <summary>A map of the plane, to follow a projection.</summary>
    public static Matrix4x4 From(in SKMatrix map) => new(
        map.ScaleX, map.SkewY, 0, map.Persp0,
        map.SkewX, map.ScaleY, 0, map.Persp1,
        0, 0, 1, 0,
        map.TransX, map.TransY, 0, map.Persp2);

    /// <summary>Makes some pixels of the plane fill the viewport, with their top row as the texture's first.</summary>
    public static Matrix4x4 Crop(SKRectI area) =>
        Matrix4x4.CreateTranslation(-area.Left - (area.Width / 2f), -area.Top - (area.Height / 2f), 0)
        * Matrix4x4.CreateScale(2f / area.Width, 2f / area.Height, 1);
}
