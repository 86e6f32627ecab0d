/*
 * Gives both vector types one set of generic operations, written as extension members. Each comes
 * down to the operators, Dot, Uniform or Zip of the concrete type, so nothing here names a
 * component. The first block extends a vector value, the second the type itself.
 */
namespace VerrickIntegration;

/// <summary>The operations that <see cref="VerrickVector2"/> and <see cref="VerrickVector3"/> share. None checks its input.</summary>
public static class VerrickVectors
{
    extension<TVector>(TVector vector) where TVector : struct, IVerrickVector<TVector>
    {
        public float magnitude => vector.Length();
        public TVector normalized => Normalize(vector);

        public float Length() => MathF.Sqrt(vector.LengthSquared());

        // A vector's dot product with itself: (3, 4) gives 25, and Length then gives 5.
        public float LengthSquared() => TVector.Dot(vector, vector);
    }

    extension<TVector>(TVector) where TVector : struct, IVerrickVector<TVector>
    {
        public static TVector zero => default;
        public static TVector One => TVector.Uniform(1);

        // Subtracting from zero turns a zero component into 0, not negative zero.
        public static TVector operator -(TVector value) => default(TVector) - value;
        // The scalar is spread over a whole vector so that the type's own componentwise operator
        // does the work.
        public static TVector operator *(TVector left, float right) => left * TVector.Uniform(right);
        public static TVector operator *(float left, TVector right) => right * left;
        public static TVector operator /(TVector left, float right) => left / TVector.Uniform(right);

        public static TVector Add(TVector left, TVector right) => left + right;
        public static TVector Subtract(TVector left, TVector right) => left - right;
        public static TVector Negate(TVector value) => -value;
        public static TVector Multiply(TVector left, TVector right) => left * right;
        public static TVector Multiply(TVector left, float right) => left * right;
        public static TVector Multiply(float left, TVector right) => left * right;
        public static TVector Divide(TVector left, TVector right) => left / right;
        public static TVector Divide(TVector left, float divisor) => left / divisor;

        // (3, 4) becomes (0.6, 0.8). A zero vector divides 0 by 0 and gives NaN components.
        public static TVector Normalize(TVector value) => value / value.Length();

        // Zip takes two vectors, so the same one is passed twice and the second argument ignored.
        public static TVector Abs(TVector value) => TVector.Zip(value, value, (a, _) => MathF.Abs(a));

        // A negative component gives NaN.
        public static TVector SquareRoot(TVector value) => TVector.Zip(value, value, (a, _) => MathF.Sqrt(a));

        /// <summary>A tie or a NaN gives the component of <paramref name="value2"/>; so it does in <c>Max</c>.</summary>
        public static TVector Min(TVector value1, TVector value2) => TVector.Zip(value1, value2, (a, b) => a < b ? a : b);

        public static TVector Max(TVector value1, TVector value2) => TVector.Zip(value1, value2, (a, b) => a > b ? a : b);

        // Max runs first, so the upper bound wins where min exceeds max. With ordered bounds a NaN
        // component becomes min, because Max falls back to its second argument.
        public static TVector Clamp(TVector value1, TVector min, TVector max) => Min(Max(value1, min), max);

        /// <summary>An amount outside 0 to 1 extrapolates.</summary>
        public static TVector Lerp(TVector value1, TVector value2, float amount) => value2 * amount + value1 * (1 - amount);

        public static float Distance(TVector value1, TVector value2) => (value1 - value2).Length();

        // Skips the square root, which is enough for ordering distances or testing against a
        // squared limit.
        public static float DistanceSquared(TVector value1, TVector value2) => (value1 - value2).LengthSquared();

        /// <summary>The normal is used as given, not normalised.</summary>
        public static TVector Reflect(TVector vector, TVector normal) => vector - 2 * TVector.Dot(vector, normal) * normal;
    }
}
