namespace VerrickIntegration;

/// <summary>A least-squares fit of y = a + b·x. A data point is the array [y, x1, ..., xm].</summary>
public sealed class MultiVariateLinearRegression
{
    private const float Median = 0.5f;
    private const float ZRange = 4;
    private const float ZStep = 0.05f;

    public float a;
    public float[]? bCoefficients;

    /// <summary>The root-mean-square residual of the fit.</summary>
    public float e;

    public MultiVariateLinearRegression()
    {
    }

    /// <summary>Fits points that are all of one length. No points leave the record empty.</summary>
    public MultiVariateLinearRegression(IReadOnlyList<float[]> dataPoints)
    {
        if (dataPoints.Count == 0)
        {
            return;
        }

        bCoefficients = FitCoefficients(dataPoints);
        a = Mean(0);
        for (var k = 0; k < bCoefficients.Length; k++)
        {
            a -= bCoefficients[k] * Mean(k + 1);
        }

        e = MathF.Sqrt(MathAndStats.SumOfSquares(dataPoints.Select(Residual)) / dataPoints.Count);

        float Mean(int column) => Sum(dataPoints, point => point[column] / dataPoints.Count);
    }

    /// <summary>False for a degenerate fit, such as one of collinear variables.</summary>
    public bool CheckRegressionValid() => !float.IsNaN(e);

    /// <summary>The estimate at a percentile (0 to 1) of the error; 0 for the wrong number of variables.</summary>
    public float GetValueWithError(float[] indVars, float percentileFactor)
    {
        if (indVars.Length != bCoefficients?.Length)
        {
            return 0;
        }

        return percentileFactor == Median
            ? Predict(indVars)
            : Predict(indVars) + e * MathAndStats.FindStdNrmZFromPercentileFactor(percentileFactor, ZRange, ZStep);
    }

    /// <summary>The points without their worst-fitting share, in order of falling error.</summary>
    public List<float[]> TrimMostOutlyingData(float factorForTrim, IReadOnlyList<float[]> rawData) =>
    [
        .. rawData
            .OrderByDescending(point => Math.Abs(Residual(point)))
            .Where((_, rank) => factorForTrim <= (float)rank / rawData.Count),
    ];

    private float Residual(float[] point) => point[0] - Predict(point.AsSpan(1));

    private float Predict(ReadOnlySpan<float> variables)
    {
        var value = a;
        foreach (var (k, coefficient) in (bCoefficients ?? []).Index())
        {
            value += coefficient * variables[k];
        }

        return value;
    }

    /// <summary>Solves the normal equations Sxx·b = Sxy.</summary>
    private static float[] FitCoefficients(IReadOnlyList<float[]> points)
    {
        var variables = points[0].Length - 1;
        var sxx = new float[variables, variables];
        var sxy = new float[variables, 1];
        for (var i = 0; i < variables; i++)
        {
            sxy[i, 0] = Scatter(i + 1, 0);
            for (var j = 0; j < variables; j++)
            {
                sxx[i, j] = Scatter(i + 1, j + 1);
            }
        }

        var inverse = Require.Present(MathAndStats.MatrixInverse(sxx));
        return [.. Require.Present(MathAndStats.MatrixMultiplication(inverse, sxy)).Cast<float>()];

        float Scatter(int c, int d) =>
            Sum(points, p => p[c] * p[d]) - Sum(points, p => p[c]) * Sum(points, p => p[d]) / points.Count;
    }

    // Enumerable.Sum would add in double precision.
    private static float Sum(IEnumerable<float[]> points, Func<float[], float> term) =>
        points.Aggregate(0f, (sum, point) => sum + term(point));
}
