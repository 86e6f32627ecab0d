/*
 * Holds two mutable floats and supplies just the operations that depend on the number of
 * components: the operators between vectors, Dot, Uniform and Zip. VerrickVectors builds lengths,
 * scaling, clamping and the like on these through IVerrickVector.
 */
using System.Globalization;

namespace VerrickIntegration;

/// <summary>A point or direction in the plane, independent of any engine; its arithmetic is in <see cref="VerrickVectors"/>.</summary>
public record struct VerrickVector2 : IFormattable, IVerrickVector<VerrickVector2>
{
    public const int Count = 2;

    /// <summary>
    /// The record's generated equality compares these fields with float.Equals, so two NaN
    /// components count as equal.
    /// </summary>
    public float x;
    public float y;

    public VerrickVector2(float x, float y) => (this.x, this.y) = (x, y);

    public VerrickVector2(float value) : this(value, value)
    {
    }

    public static VerrickVector2 UnitX => new(1, 0);
    public static VerrickVector2 UnitY => new(0, 1);

    public static VerrickVector2 operator +(VerrickVector2 left, VerrickVector2 right) =>
        new(left.x + right.x, left.y + right.y);
    public static VerrickVector2 operator -(VerrickVector2 left, VerrickVector2 right) =>
        new(left.x - right.x, left.y - right.y);
    /// <summary>
    /// Works component by component: (2, 3) * (4, 5) is (8, 15), whereas Dot gives 23.
    /// </summary>
    public static VerrickVector2 operator *(VerrickVector2 left, VerrickVector2 right) =>
        new(left.x * right.x, left.y * right.y);
    public static VerrickVector2 operator /(VerrickVector2 left, VerrickVector2 right) =>
        new(left.x / right.x, left.y / right.y);

    public static float Dot(VerrickVector2 value1, VerrickVector2 value2) => value1.x * value2.x + value1.y * value2.y;

    /// <summary>
    /// Replaces the record's generated text; the invariant culture keeps the decimal separator a
    /// point on every machine.
    /// </summary>
    public override readonly string ToString() => ToString(null, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider) =>
        $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)})";

    static VerrickVector2 IVerrickVector<VerrickVector2>.Uniform(float value) => new(value);

    /// <summary>
    /// Calls pick once per component, x before y.
    /// </summary>
    static VerrickVector2 IVerrickVector<VerrickVector2>.Zip(VerrickVector2 a, VerrickVector2 b, Func<float, float, float> pick) =>
        new(pick(a.x, b.x), pick(a.y, b.y));
}
