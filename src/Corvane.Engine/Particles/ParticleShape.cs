using SkiaSharp;

namespace Corvane.Engine;

public enum ParticleShape
{
    /// <summary>A point of light with a soft halo.</summary>
    Dot,

    /// <summary>A four-pointed glint.</summary>
    Spark,

    /// <summary>A dot drawn out along its way.</summary>
    Streak,

    /// <summary>A hard-edged splinter.</summary>
    Shard,

    /// <summary>A widening beam that starts at the particle's position.</summary>
    Ray,
}

/// <summary>The shapes as masks, which a paint's colour fills.</summary>
internal static class ParticleShapes
{
    private const int Side = 64;
    private const int RaySteps = 10;

    private static readonly float[] RayFan = [-1, -0.55f, 0.55f, 1];
    private static readonly SKImage[] Stencils = [.. Enum.GetValues<ParticleShape>().Select(Cut)];

    /// <summary>Rays are large and mostly clear, so they are a mesh: from the origin to x = 1, where y spans -1 to 1.</summary>
    public static SKVertices Ray { get; } = ShadeMesh.Grid(RaySteps + 1, RayFan.Length, (step, side) =>
    {
        var along = (float)step / RaySteps;
        var across = along * RayFan[side];
        return (new Vector2(along, across), Color.White.WithAlpha(Cover(ParticleShape.Ray, (2 * along) - 1, MathF.Abs(across))));
    });

    public static SKImage Stencil(ParticleShape shape) => Stencils[(int)shape];

    private static SKImage Cut(ParticleShape shape)
    {
        var pixels = new byte[Side * Side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (row, column) = Math.DivRem(i, Side);
            var point = (new Vector2(column, row) * 2 / (Side - 1)) - Vector2.One;
            pixels[i] = (byte)(255 * Maths.Clamp01(Cover(shape, point.X, MathF.Abs(point.Y))));
        }

        return SKImage.FromPixelCopy(new SKImageInfo(Side, Side, SKColorType.Alpha8), pixels);
    }

    /// <summary>How much of a point a shape covers, with x from -1 to 1 and y from 0 to 1.</summary>
    private static float Cover(ParticleShape shape, float x, float y)
    {
        var inside = Maths.Clamp01(1 - float.Hypot(x, y));
        var along = (x + 1) / 2;
        return shape switch
        {
            ParticleShape.Spark => Maths.Clamp01((1 - MathF.Sqrt(MathF.Abs(x)) - MathF.Sqrt(y)) * 6) + (inside * inside * 0.4f),
            ParticleShape.Streak => inside * along * 3,
            ParticleShape.Shard => (0.7f - MathF.Abs(x) - (y * 1.8f)) * 10,
            ParticleShape.Ray => Maths.Clamp01((along - y) * 2.5f / (along + 0.05f)) * (1 - along) * (1 - along),
            _ => Maths.Clamp01((inside - 0.55f) * 6) + (inside * inside * 0.9f),
        };
    }
}
