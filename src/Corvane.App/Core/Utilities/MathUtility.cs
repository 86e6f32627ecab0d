namespace Corvane.Core.General;

/// <summary>Angles in the plane, bit masks, shuffles and reproducible random numbers.</summary>
public static partial class MathUtility
{
    private const float RadiansToDegrees = 57.29578f;
    private const float DegreesToRadians = 0.017453292f;

    /// <summary>
    /// The unsigned angle between two vectors or, with <paramref name="clockwiseNegative"/>,
    /// the difference of their unsigned angles to the x axis.
    /// </summary>
    public static float AngleInDegreesBetweenVectors(Vector2 vec1, Vector2 vec2, bool clockwiseNegative) =>
        clockwiseNegative ? Angle(vec1, Vector2.UnitX) - Angle(vec2, Vector2.UnitX) : Angle(vec1, vec2);

    /// <summary>The direction of a vector, anticlockwise from the x axis, in [0, 360).</summary>
    public static float AngleInDegreesForVector(Vector2 vec)
    {
        if (vec == Vector2.Zero)
        {
            return 0;
        }

        float degrees = MathF.Atan2(vec.Y, vec.X) * RadiansToDegrees;
        return degrees < 0 ? (degrees + 360) % 360 : degrees;
    }

    public static Vector2 VectorForAngleInDegrees(float angleInDegrees) =>
        new(MathF.Cos(angleInDegrees * DegreesToRadians), MathF.Sin(angleInDegrees * DegreesToRadians));

    /// <summary>Whether both lists hold equal elements in the same order.</summary>
    public static bool ListsContainSameContents<T>(IEnumerable<T> listA, IEnumerable<T> listB) => listA.SequenceEqual(listB);

    /// <summary>The mask of one bit. An index outside 0 to 31 is logged and wraps round.</summary>
    public static int BitMaskFor32BitIndexes(int bitIndex)
    {
        if (!IsBitIndex(bitIndex))
        {
            Log.Warning($"Bit index out of bounds: {bitIndex}");
        }

        return 1 << bitIndex;
    }

    /// <summary>The mask of several bits. An index outside 0 to 31 is logged and skipped.</summary>
    public static int BitMaskFor32BitIndexes(int[] intVals)
    {
        int mask = 0;
        foreach (int index in intVals)
        {
            if (IsBitIndex(index))
            {
                mask |= 1 << index;
            }
            else
            {
                Log.Warning($"Integer index out of bounds: {index}");
            }
        }

        return mask;
    }

    public static bool BitMaskIsTrueAt32BitIndex(int bitMask, int bitIndex) => (bitMask & BitMaskFor32BitIndexes(bitIndex)) != 0;

    public static int BitMaskIsTrueAt32BitIndex1or0(int bitMask, int bitIndex) =>
        BitMaskIsTrueAt32BitIndex(bitMask, bitIndex) ? 1 : 0;

    private static bool IsBitIndex(int index) => index is >= 0 and < 32;

    private static float Angle(Vector2 a, Vector2 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1, 1)) * RadiansToDegrees;
    }
}
