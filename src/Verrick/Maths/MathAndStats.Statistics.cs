namespace VerrickIntegration;

/// <summary>
/// Statistics, matrices and geometry shared with the VR game. Sums stay in single precision so that both get the same figures.
/// </summary>
public static partial class MathAndStats
{
    /// <summary>1/√(2π), the scale of the standard normal density.</summary>
    public const float CURVE_CONST = 0.3989422917366028f;

    private const int StatsSetLength = 7;

    public static float SetNaNToZero(float refValue) => float.IsNaN(refValue) ? 0 : refValue;

    /// <summary>0 for an empty set.</summary>
    public static float FindMean(float[] numberSet) =>
        SetNaNToZero((float)numberSet.Sum(value => (double)value) / numberSet.Length);

    /// <summary>The sample standard deviation; 0 below two values.</summary>
    public static float GetStdDevFromVarSumAndSetSize(float varSum, int setCount) =>
        setCount < 2 ? 0 : MathF.Sqrt(varSum / (setCount - 1));

    /// <summary>[mean, sample standard deviation].</summary>
    public static float[] FindMeanAndStndDev(float[] numberSet)
    {
        var mean = FindMean(numberSet);
        return [mean, SetNaNToZero(StandardDeviation(numberSet, mean))];
    }

    public static float[] FindMeanAndStndDev(double[] numberSet) =>
        FindMeanAndStndDev(Array.ConvertAll(numberSet, value => (float)value));

    /// <summary>The median of a set that is sorted and not empty.</summary>
    public static float GetMedian(float[] numberSet)
    {
        var middle = numberSet.Length / 2;
        return numberSet.Length % 2 == 1 ? numberSet[middle] : (numberSet[middle - 1] + numberSet[middle]) * 0.5f;
    }

    /// <summary>[mean, standard deviation, minimum, first quartile, median, third quartile, maximum]. Sorts the set.</summary>
    public static float[] FindStatsSet(float[]? numberSet)
    {
        if (numberSet is null or [])
        {
            return new float[StatsSetLength];
        }

        var mean = FindMean(numberSet);
        Array.Sort(numberSet);

        // The middle value of an odd count belongs to both halves.
        var half = (numberSet.Length + 1) / 2;
        float[] stats =
        [
            mean,
            StandardDeviation(numberSet, mean),
            numberSet[0],
            GetMedian(numberSet[..half]),
            GetMedian(numberSet),
            GetMedian(numberSet[^half..]),
            numberSet[^1],
        ];
        return Array.ConvertAll(stats, SetNaNToZero);
    }

    /// <summary>
    /// [mean, standard deviation] once no value lies beyond the threshold; those of the whole set if trimming leaves too few.
    /// </summary>
    public static float[] FindMeanAndStandardDeviationRemovingOutliers(
        float[] numberSet, float outlierStdDevThreshold, int minObsCount)
    {
        var kept = numberSet.ToList();
        while (kept.Count >= minObsCount)
        {
            var stats = FindMeanAndStndDev(kept.ToArray());
            if (kept.RemoveAll(value => Math.Abs(value - stats[0]) > stats[1] * outlierStdDevThreshold) == 0)
            {
                return stats;
            }
        }

        return FindMeanAndStndDev(numberSet);
    }

    /// <summary>Appends the value and then drops the one farthest from the mean, the earliest of a tie.</summary>
    public static List<float> AddNewValueToSetAndRemoveMostOutlyingValue(List<float> currentSet, float newValue)
    {
        currentSet.Add(newValue);
        var mean = FindMean([.. currentSet]);
        currentSet.Remove(currentSet.MaxBy(value => Math.Abs(value - mean)));
        return currentSet;
    }

    /// <summary>Rounds in place, ties to even.</summary>
    public static float[] RoundFloatsToDecimalPlace(float[] rawArray, int targetPlaces)
    {
        for (var i = 0; i < rawArray.Length; i++)
        {
            rawArray[i] = (float)Math.Round((double)rawArray[i], targetPlaces);
        }

        return rawArray;
    }

    /// <summary>The first z, on a grid from -baseZMag to baseZMag, at which the normal distribution reaches the share.</summary>
    public static float FindStdNrmZFromPercentileFactor(float percentileFactor, float baseZMag, float deltaZ) =>
        IntegrateNormalWhile((_, area) => area < percentileFactor, baseZMag, deltaZ).Z;

    /// <summary>The share of the normal distribution up to the first point of that grid at or above the target.</summary>
    public static float FindPercentileFactorFromStdNrmZ(float targStdNrmZ, float baseZMag, float deltaZ) =>
        IntegrateNormalWhile((z, _) => z < targStdNrmZ, baseZMag, deltaZ).Area;

    internal static float SumOfSquares(IEnumerable<float> values) => values.Aggregate(0f, (sum, value) => sum + value * value);

    private static float StandardDeviation(float[] numberSet, float mean) =>
        GetStdDevFromVarSumAndSetSize(SumOfSquares(numberSet.Select(value => value - mean)), numberSet.Length);

    private static (float Z, float Area) IntegrateNormalWhile(Func<float, float, bool> goOn, float baseZMag, float deltaZ)
    {
        var z = -baseZMag - deltaZ;
        var area = 0f;
        while (z < baseZMag && goOn(z, area))
        {
            z += deltaZ;
            area += (float)(CURVE_CONST * Math.Exp(-0.5 * z * z)) * deltaZ;
        }

        return (z, area);
    }
}
