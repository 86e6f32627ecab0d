namespace Corvane.Core.General;

public static partial class MathUtility
{
    private const uint CountStep = 4243;
    private const float UIntToFraction = 1f / 4294967296f;

    private static uint _pseudoRandomBaseSeed = 8675309;

    /// <summary>Replaces the seed that stands in for seed 0.</summary>
    public static void PseudoRandomResetWithSeed(uint newSeed) => _pseudoRandomBaseSeed = newSeed;

    /// <summary>One multiply-with-carry step: the same seed and count give the same number on every device.</summary>
    public static uint PseudoRandomInt(uint seedVal, uint countVal)
    {
        uint seed = seedVal == 0 ? _pseudoRandomBaseSeed : seedVal;
        uint z = (36969 * (countVal & 0xFFFF)) + (countVal >> 16);
        uint w = (18000 * (seed & 0xFFFF)) + (seed >> 16);
        return (z << 16) + w;
    }

    public static uint PseudoRandomCountIncrement(uint incrementVal) => (incrementVal + 1) * CountStep;

    /// <summary>A fraction from 0 to 1, both included.</summary>
    public static float PseudoRandom0to1(uint seedVal, uint countVal) => PseudoRandomInt(seedVal, countVal) * UIntToFraction;

    public static float PseudoRandom0to1(int seedVal, int countVal) => PseudoRandom0to1((uint)seedVal, (uint)countVal);

    public static float PseudoRandomWithinRange(float min, float max, uint seedVal, uint countVal) =>
        min + ((max - min) * PseudoRandom0to1(seedVal, countVal));

    /// <summary>A whole number from min to max, both included.</summary>
    public static int PseudoRandomIntWithinRange(int min, int max, uint seedVal, uint countVal) =>
        Math.Min(max, (int)(min + (PseudoRandom0to1(seedVal, countVal) * (max - min + 1))));

    /// <summary>A point on the unit circle's first quarter.</summary>
    public static Vector2 PseudoRandomOnUnitCircle(uint seedVal, uint countVal, uint countVal2)
    {
        var point = new Vector2(PseudoRandom0to1(seedVal, countVal), PseudoRandom0to1(seedVal, countVal2));
        return point.Length() > 0.00001f ? Vector2.Normalize(point) : Vector2.Zero;
    }

    public static Quaternion PseudoRandomRotation(uint seedVal, uint countVal)
    {
        float AngleAt(uint count) => PseudoRandomWithinRange(0, 360, seedVal, count) * DegreesToRadians;

        return Quaternion.CreateFromYawPitchRoll(
            yaw: AngleAt(PseudoRandomCountIncrement(countVal + 1)),
            pitch: AngleAt(countVal),
            roll: AngleAt(PseudoRandomCountIncrement(countVal + 2)));
    }

    public static Quaternion PseudoRandomRotation(int seedVal, int countVal) =>
        PseudoRandomRotation((uint)seedVal, (uint)countVal);

    /// <summary>A shuffled copy; the input stays as it is.</summary>
    public static List<T> ShuffleList<T>(IEnumerable<T> list) => [.. list.Shuffle()];

    public static void ShuffleArray<T>(T[] array) => World.Random.Shuffle(array);

    /// <summary>Shuffles an array or a list in place, the same way for the same seed.</summary>
    public static void PseudoRandomShuffleWithSeed<T>(IList<T> items, int seed)
    {
        for (int i = 0; i < items.Count; i++)
        {
            int j = Math.Min(items.Count - 1, i + (int)(PseudoRandom0to1(seed, i + 1) * (items.Count - i)));
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
