/*
 * Holds three mutable floats and supplies the operations that depend on having three components,
 * including Cross, which has no counterpart in the plane. VerrickVectors derives lengths, scaling
 * and interpolation from the operators, Dot, Uniform and Zip given here, so a change to one of
 * these reaches all the operations built on it.
 */
using System.Globalization;

namespace VerrickIntegration;

/// <summary>A point or direction in space, independent of any engine; its arithmetic is in <see cref="VerrickVectors"/>.</summary>
public record struct VerrickVector3 : IFormattable, IVerrickVector<VerrickVector3>
{
    public const int Count = 3;

    public float x;
    public float y;
    public float z;

    public VerrickVector3(float x, float y, float z) => (this.x, this.y, this.z) = (x, y, z);

    public VerrickVector3(float value) : this(value, value, value)
    {
    }

    public VerrickVector3(VerrickVector2 value, float z) : this(value.x, value.y, z)
    {
    }

    public static VerrickVector3 UnitX => new(1, 0, 0);
    public static VerrickVector3 UnitY => new(0, 1, 0);
    public static VerrickVector3 UnitZ => new(0, 0, 1);

    public static VerrickVector3 operator +(VerrickVector3 left, VerrickVector3 right) =>
        new(left.x + right.x, left.y + right.y, left.z + right.z);
    public static VerrickVector3 operator -(VerrickVector3 left, VerrickVector3 right) =>
        new(left.x - right.x, left.y - right.y, left.z - right.z);
    public static VerrickVector3 operator *(VerrickVector3 left, VerrickVector3 right) =>
        new(left.x * right.x, left.y * right.y, left.z * right.z);
    /// <summary>
    /// Floating-point division does not throw: a zero component in the divisor gives infinity, or
    /// NaN for 0 / 0.
    /// </summary>
    public static VerrickVector3 operator /(VerrickVector3 left, VerrickVector3 right) =>
        new(left.x / right.x, left.y / right.y, left.z / right.z);

    public static float Dot(VerrickVector3 value1, VerrickVector3 value2) =>
        value1.x * value2.x + value1.y * value2.y + value1.z * value2.z;

    /// <summary>
    /// Forwards to the planar type, so the z components play no part.
    /// </summary>
    public static float Dot(VerrickVector2 value1, VerrickVector2 value2) => VerrickVector2.Dot(value1, value2);

    /// <summary>
    /// The order of the arguments sets the sign: UnitX with UnitY gives (0, 0, 1), and swapping
    /// them gives (0, 0, -1). Parallel vectors give zero.
    /// </summary>
    public static VerrickVector3 Cross(VerrickVector3 vector1, VerrickVector3 vector2) => new(
        vector1.y * vector2.z - vector1.z * vector2.y,
        vector1.z * vector2.x - vector1.x * vector2.z,
        vector1.x * vector2.y - vector1.y * vector2.x);

    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)})";

    /// <summary>
    /// Explicit, so it is reached through a type parameter bound to the interface and not as a
    /// member of the struct.
    /// </summary>
    static VerrickVector3 IVerrickVector<VerrickVector3>.Uniform(float value) => new(value);

    static VerrickVector3 IVerrickVector<VerrickVector3>.Zip(VerrickVector3 a, VerrickVector3 b, Func<float, float, float> pick) =>
        new(pick(a.x, b.x), pick(a.y, b.y), pick(a.z, b.z));
}
