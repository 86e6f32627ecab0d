using System.Globalization;

namespace VerrickIntegration;

/// <summary>A point or direction in the plane, independent of any engine. No operation checks its input.</summary>
public record struct VerrickVector2 : IFormattable
{
    public const int Count = 2;

    public float x;
    public float y;

    public VerrickVector2(float x, float y) => (this.x, this.y) = (x, y);

    public VerrickVector2(float value) : this(value, value)
    {
    }

    public static VerrickVector2 zero => default;
    public static VerrickVector2 One => new(1);
    public static VerrickVector2 UnitX => new(1, 0);
    public static VerrickVector2 UnitY => new(0, 1);

    public readonly float magnitude => Length();
    public readonly VerrickVector2 normalized => Normalize(this);

    public static VerrickVector2 operator +(VerrickVector2 left, VerrickVector2 right) =>
        new(left.x + right.x, left.y + right.y);
    public static VerrickVector2 operator -(VerrickVector2 left, VerrickVector2 right) =>
        new(left.x - right.x, left.y - right.y);
    public static VerrickVector2 operator -(VerrickVector2 value) => zero - value;
    public static VerrickVector2 operator *(VerrickVector2 left, VerrickVector2 right) =>
        new(left.x * right.x, left.y * right.y);
    public static VerrickVector2 operator *(VerrickVector2 left, float right) => left * new VerrickVector2(right);
    public static VerrickVector2 operator *(float left, VerrickVector2 right) => right * left;
    public static VerrickVector2 operator /(VerrickVector2 left, VerrickVector2 right) =>
        new(left.x / right.x, left.y / right.y);
    public static VerrickVector2 operator /(VerrickVector2 left, float right) => left / new VerrickVector2(right);

    public static VerrickVector2 Add(VerrickVector2 left, VerrickVector2 right) => left + right;
    public static VerrickVector2 Subtract(VerrickVector2 left, VerrickVector2 right) => left - right;
    public static VerrickVector2 Negate(VerrickVector2 value) => -value;
    public static VerrickVector2 Multiply(VerrickVector2 left, VerrickVector2 right) => left * right;
    public static VerrickVector2 Multiply(VerrickVector2 left, float right) => left * right;
    public static VerrickVector2 Multiply(float left, VerrickVector2 right) => left * right;
    public static VerrickVector2 Divide(VerrickVector2 left, VerrickVector2 right) => left / right;
    public static VerrickVector2 Divide(VerrickVector2 left, float divisor) => left / divisor;

    public readonly float Length() => MathF.Sqrt(LengthSquared());

    public readonly float LengthSquared() => Dot(this, this);

    public static VerrickVector2 Normalize(VerrickVector2 value) => value / value.Length();

    public static VerrickVector2 Abs(VerrickVector2 value) => new(MathF.Abs(value.x), MathF.Abs(value.y));

    public static VerrickVector2 SquareRoot(VerrickVector2 value) => new(MathF.Sqrt(value.x), MathF.Sqrt(value.y));

    /// <summary>A tie or a NaN gives the component of <paramref name="value2"/>; so it does in <see cref="Max"/>.</summary>
    public static VerrickVector2 Min(VerrickVector2 value1, VerrickVector2 value2) =>
        Zip(value1, value2, (a, b) => a < b ? a : b);

    public static VerrickVector2 Max(VerrickVector2 value1, VerrickVector2 value2) =>
        Zip(value1, value2, (a, b) => a > b ? a : b);

    public static VerrickVector2 Clamp(VerrickVector2 value1, VerrickVector2 min, VerrickVector2 max) =>
        Min(Max(value1, min), max);

    /// <summary>An amount outside 0 to 1 extrapolates.</summary>
    public static VerrickVector2 Lerp(VerrickVector2 value1, VerrickVector2 value2, float amount) =>
        value2 * amount + value1 * (1 - amount);

    public static float Distance(VerrickVector2 value1, VerrickVector2 value2) => (value1 - value2).Length();

    public static float DistanceSquared(VerrickVector2 value1, VerrickVector2 value2) => (value1 - value2).LengthSquared();

    public static float Dot(VerrickVector2 value1, VerrickVector2 value2) => value1.x * value2.x + value1.y * value2.y;

    /// <summary>The normal is used as given, not normalised.</summary>
    public static VerrickVector2 Reflect(VerrickVector2 vector, VerrickVector2 normal) =>
        vector - 2 * Dot(vector, normal) * normal;

    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)})";

    private static VerrickVector2 Zip(VerrickVector2 a, VerrickVector2 b, Func<float, float, float> pick) =>
        new(pick(a.x, b.x), pick(a.y, b.y));
}
