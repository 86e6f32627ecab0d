using System.Numerics;

namespace Corvane.Server;

/// <summary>The colours of one drawn picture: its glow, its body and a bright accent.</summary>
internal sealed record Palette(Vector3 Glow, Vector3 Body, Vector3 Accent)
{
    public static readonly Vector3 Night = Rgb(0x0A0E1F);

    private static readonly Palette[] All =
    [
        new(Rgb(0x3380FF), Rgb(0xD5E2FF), Rgb(0xFFC53D)),
        new(Rgb(0xFF5A26), Rgb(0xFFC98A), Rgb(0xFFFFFF)),
        new(Rgb(0x8B4DFF), Rgb(0xD9C6FF), Rgb(0x5CFFE1)),
        new(Rgb(0x12B8C9), Rgb(0xC4F4F7), Rgb(0xFF7A45)),
        new(Rgb(0xE0368C), Rgb(0xFFCBE2), Rgb(0xFFE566)),
        new(Rgb(0x23B26D), Rgb(0xCFF2C4), Rgb(0xFFD84D)),
        new(Rgb(0x3D4FC4), Rgb(0xFFC53D), Rgb(0x8FE9FF)),
        new(Rgb(0xC9283E), Rgb(0xC9D1E6), Rgb(0xFFB02E)),
    ];

    public static Palette Of(int seed) => All[(uint)seed % All.Length];

    /// <summary>The body colour in light: 0 is deep shadow, 1 the colour itself, and more a highlight.</summary>
    public Vector3 Shade(float tone) => tone switch
    {
        < 0.45f => Vector3.Lerp(Night, Shadow, tone / 0.45f),
        < 1 => Vector3.Lerp(Shadow, Body, (tone - 0.45f) / 0.55f),
        _ => Vector3.Lerp(Body, Vector3.One, Math.Min(1, (tone - 1) * 2)),
    };

    private Vector3 Shadow => Vector3.Lerp(Vector3.Lerp(Glow, Body, 0.35f), Night, 0.35f);

    private static Vector3 Rgb(int hex) => new Vector3(hex >> 16, (hex >> 8) & 0xFF, hex & 0xFF) / byte.MaxValue;
}
