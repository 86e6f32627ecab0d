/*
 * Holds the engine's colour value and converts it between text, bytes, floats and Skia's type.
 * Text goes through Parse, which sends digits to Hex and FromBytes and all else to a table of
 * names. Arithmetic stays in floats and may leave the 0 to 1 range; clamping and rounding happen
 * only on the way out, in ToHex and ToSkia.
 */
using System.Globalization;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    /// <summary>
    /// Not pure yellow: it comes out as FFEB04, also when parsed by name.
    /// </summary>
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a common colour's name.</summary>
    public static Color? Parse(string text)
    {
        if (!text.StartsWith('#'))
        {
            return Named(text.ToLowerInvariant());
        }

        // The length counts the "#". Short forms double each digit, so "#F80" becomes FF8800.
        var digits = text.Length is 4 or 5 ? string.Concat(text[1..].Select(digit => $"{digit}{digit}")) : text[1..];
        // This number style refuses signs, spaces and a "0x" prefix, so only bare digits pass.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            return null;
        }

        // Alpha is the lowest byte: "#FF000080" gives red FF0000 with alpha 128 / 255.
        return digits.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 0xFF) / 255f);
    }

    /// <summary>
    /// Channels mix without weighting by alpha, so White halfway to Clear is a half-transparent
    /// grey, not white.
    /// </summary>
    public static Color Lerp(Color from, Color to, float share) => new(
        Maths.Lerp(from.R, to.R, share), Maths.Lerp(from.G, to.G, share), Maths.Lerp(from.B, to.B, share), Maths.Lerp(from.A, to.A, share));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour with its alpha multiplied.</summary>
    public Color Faded(float share) => this with { A = A * share };

    /// <summary>"RRGGBB", as markup takes it after a "#".</summary>
    public string ToHex() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    public SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// Clamping first keeps the cast from overflowing; 0.5 becomes 127.5, which rounds to the even
    /// 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);

    /// <summary>
    /// Expects lower case, which Parse supplies.
    /// </summary>
    private static Color? Named(string name) => name switch
    {
        "white" => White,
        "black" => Black,
        "grey" or "gray" => Grey,
        "red" => Red,
        "green" or "lime" => Green,
        "blue" => Blue,
        "yellow" => Yellow,
        "orange" => Hex(0xFF8000),
        "purple" => Hex(0xA020F0),
        "cyan" or "aqua" => Hex(0x00FFFF),
        "magenta" => Hex(0xFF00FF),
        _ => null,
    };
}
