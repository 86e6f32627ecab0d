using System.Globalization;

namespace VerrickIntegration;

/// <summary>A point or direction in space, independent of any engine. No operation checks its input.</summary>
public record struct VerrickVector3 : IFormattable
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

    public static VerrickVector3 zero => default;
    public static VerrickVector3 One => new(1);
    public static VerrickVector3 UnitX => new(1, 0, 0);
    public static VerrickVector3 UnitY => new(0, 1, 0);
    public static VerrickVector3 UnitZ => new(0, 0, 1);

    public readonly float magnitude => Length();
    public readonly VerrickVector3 normalized => Normalize(this);

    public static VerrickVector3 operator +(VerrickVector3 left, VerrickVector3 right) =>
        new(left.x + right.x, left.y + right.y, left.z + right.z);
    public static VerrickVector3 operator -(VerrickVector3 left, VerrickVector3 right) =>
        new(left.x - right.x, left.y - right.y, left.z - right.z);
    public static VerrickVector3 operator -(VerrickVector3 value) => zero - value;
    public static VerrickVector3 operator *(VerrickVector3 left, VerrickVector3 right) =>
        new(left.x * right.x, left.y * right.y, left.z * right.z);
    public static VerrickVector3 operator *(VerrickVector3 left, float right) => left * new VerrickVector3(right);
    public static VerrickVector3 operator *(float left, VerrickVector3 right) => right * left;
    public static VerrickVector3 operator /(VerrickVector3 left, VerrickVector3 right) =>
        new(left.x / right.x, left.y / right.y, left.z / right.z);
    public static VerrickVector3 operator /(VerrickVector3 left, float right) => left / new VerrickVector3(right);

    public static VerrickVector3 Add(VerrickVector3 left, VerrickVector3 right) => left + right;
    public static VerrickVector3 Subtract(VerrickVector3 left, VerrickVector3 right) => left - right;
    public static VerrickVector3 Negate(VerrickVector3 value) => -value;
    public static VerrickVector3 Multiply(VerrickVector3 left, VerrickVector3 right) => left * right;
    public static VerrickVector3 Multiply(VerrickVector3 left, float right) => left * right;
    public static VerrickVector3 Multiply(float left, VerrickVector3 right) => left * right;
    public static VerrickVector3 Divide(VerrickVector3 left, VerrickVector3 right) => left / right;
    public static VerrickVector3 Divide(VerrickVector3 left, float divisor) => left / divisor;

    public readonly float Length() => MathF.Sqrt(LengthSquared());

    public readonly float LengthSquared() => Dot(this, this);

    public static VerrickVector3 Normalize(VerrickVector3 value) => value / value.Length();

    public static VerrickVector3 Abs(VerrickVector3 value) => new(MathF.Abs(value.x), MathF.Abs(value.y), MathF.Abs(value.z));

    public static VerrickVector3 SquareRoot(VerrickVector3 value) =>
        new(MathF.Sqrt(value.x), MathF.Sqrt(value.y), MathF.Sqrt(value.z));

    /// <summary>A tie or a NaN gives the component of <paramref name="value2"/>; so it does in <see cref="Max"/>.</summary>
    public static VerrickVector3 Min(VerrickVector3 value1, VerrickVector3 value2) =>
        Zip(value1, value2, (a, b) => a < b ? a : b);

    public static VerrickVector3 Max(VerrickVector3 value1, VerrickVector3 value2) =>
        Zip(value1, value2, (a, b) => a > b ? a : b);

    public static VerrickVector3 Clamp(VerrickVector3 value1, VerrickVector3 min, VerrickVector3 max) =>
        Min(Max(value1, min), max);

    /// <summary>An amount outside 0 to 1 extrapolates.</summary>
    public static VerrickVector3 Lerp(VerrickVector3 value1, VerrickVector3 value2, float amount) =>
        value2 * amount + value1 * (1 - amount);

    public static float Distance(VerrickVector3 value1, VerrickVector3 value2) => (value1 - value2).Length();

    public static float DistanceSquared(VerrickVector3 value1, VerrickVector3 value2) => (value1 - value2).LengthSquared();

    public static float Dot(VerrickVector3 value1, VerrickVector3 value2) =>
        value1.x * value2.x + value1.y * value2.y + value1.z * value2.z;

    public static float Dot(VerrickVector2 value1, VerrickVector2 value2) => VerrickVector2.Dot(value1, value2);

    public static VerrickVector3 Cross(VerrickVector3 vector1, VerrickVector3 vector2) => new(
        vector1.y * vector2.z - vector1.z * vector2.y,
        vector1.z * vector2.x - vector1.x * vector2.z,
        vector1.x * vector2.y - vector1.y * vector2.x);

    /// <summary>The normal is used as given, not normalised.</summary>
    public static VerrickVector3 Reflect(VerrickVector3 vector, VerrickVector3 normal) =>
        vector - 2 * Dot(vector, normal) * normal;

    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)})";

    private static VerrickVector3 Zip(VerrickVector3 a, VerrickVector3 b, Func<float, float, float> pick) =>
        new(pick(a.x, b.x), pick(a.y, b.y), pick(a.z, b.z));
}
