namespace VerrickIntegration;

/// <summary>Maths for any comparable type.</summary>
public static class SystemMathExtensions
{
    /// <summary>Follows the type's total order, in which NaN lies below every number and so gives the minimum.</summary>
    public static T Clamp<T>(this T value, T min, T max) where T : IComparable<T>
    {
        if (value.CompareTo(min) < 0)
        {
            return min;
        }

        return value.CompareTo(max) <= 0 ? value : max;
    }
}
