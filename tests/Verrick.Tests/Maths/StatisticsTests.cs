/*
 * Checks the statistics, matrix and regression helpers on sets small enough to work out by hand.
 * The regression tests fit or fill in a MultiVariateLinearRegression and then question it, and its
 * error estimate relies on the same normal distribution grid that is tested here directly.
 * AssertClose is the shared float comparison, which GeometryTests imports too.
 */
using static VerrickIntegration.MathAndStats;

namespace VerrickIntegration.Tests;

public class StatisticsTests
{
    /// <summary>
    /// The order is mean, sample deviation, minimum, lower quartile, median, upper quartile,
    /// maximum. An odd set counts its middle value in both halves: 1, 3, 5 has quartiles 2 and 4.
    /// One value has a deviation of 0, and an empty set gives seven zeros.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 5, 1, 3 }, new float[] { 3, 2, 1, 2, 3, 4, 5 })]
    [InlineData(new float[] { 4, 1, 3, 2 }, new[] { 2.5f, 1.291f, 1, 1.5f, 2.5f, 3.5f, 4 })]
    [InlineData(new float[] { 7 }, new float[] { 7, 0, 7, 7, 7, 7, 7 })]
    [InlineData(new float[0], new float[] { 0, 0, 0, 0, 0, 0, 0 })]
    public void SummarisesASet(float[] set, float[] summary) => AssertClose(summary, FindStatsSet(set));

    /// <summary>
    /// 100 lies 73.5 from the mean of 26.5, beyond 1.2 deviations. Dropping it leaves three values,
    /// which a minimum of 3 allows and a minimum of 4 does not.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 26.5)]
    public void OutliersAreTrimmedOnlyWhileEnoughValuesRemain(int minimumCount, float mean) =>
        Assert.Equal(mean, FindMeanAndStandardDeviationRemovingOutliers([1, 2, 3, 100], 1.2f, minimumCount)[0]);

    /// <summary>
    /// In 1, 2, 3 both ends lie 1 from the mean, and the tie goes against the first.
    /// </summary>
    [Fact]
    public void TheEarliestOfTwoOutliersGoes() => Assert.Equal([2, 3], AddNewValueToSetAndRemoveMostOutlyingValue([1, 2], 3));

    /// <summary>
    /// Halves go to the even neighbour: 0.125 becomes 0.12 and 2.5 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(1.23456f, 4, 1.2346f)]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(2.5f, 0, 2)]
    public void RoundsToThePlacesAskedFor(float value, int places, float rounded) =>
        Assert.Equal([rounded], RoundFloatsToDecimalPlace([value], places));

    [Fact]
    public void WalksTheNormalDistributionOnItsGrid()
    {
        // Answers are multiples of the 0.05 step, hence 1.95 and not 1.96. A factor of 0 ends one
        // step below the range, at -4.05.
        AssertClose([0, 1.95f, -4.05f], new[] { 0.5f, 0.975f, 0 }.Select(p => FindStdNrmZFromPercentileFactor(p, 4, 0.05f)));
        // The value is that of a sum over steps, not the exact 0.5, so it shifts with the step
        // size.
        Assert.Equal(0.53f, FindPercentileFactorFromStdNrmZ(0, 4, 0.05f), 0.001f);
    }

    [Fact]
    public void InvertsAMatrixThatNeedsPivoting()
    {
        // The zero in the first corner forces a row swap before anything can be divided by the
        // pivot.
        float[,] matrix = { { 0, 2, 1 }, { 1, 0, 3 }, { 4, 1, 0 } };

        // If no inverse comes back, the matrix is multiplied by itself, which is not the identity,
        // so the test still fails.
        AssertClose([1, 0, 0, 0, 1, 0, 0, 0, 1], MatrixMultiplication(matrix, MatrixInverse(matrix) ?? matrix)?.Cast<float>());
        Assert.Null(MatrixInverse(new float[2, 3]));
        Assert.Null(MatrixMultiplication(matrix, new float[2, 3]));
    }

    [Fact]
    public void DoolittleFactorsMultiplyBack()
    {
        float[,] matrix = { { 2, -1, -2 }, { -4, 6, 3 }, { -4, -2, 8 } };
        var factors = DolittleMatrixDecomposition(matrix);

        Assert.NotNull(factors);
        // The first factor is the lower one with ones on its diagonal; the second is the upper
        // one.
        AssertClose([1, 0, 0, -2, 1, 0, -2, -1, 1], factors[0].Cast<float>());
        AssertClose(matrix.Cast<float>(), MatrixMultiplication(factors[0], factors[1])?.Cast<float>());
    }

    [Fact]
    public void FitsAPlaneAndTrimsTheWorstPoint()
    {
        // Each row is the outcome followed by its variables, and all four lie on 1 + 2·x1 - 3·x2,
        // so the error is 0.
        var fit = new MultiVariateLinearRegression([[1, 0, 0], [3, 1, 0], [-2, 0, 1], [2, 2, 1]]);
        float[][] points = [[1.5f, 0, 0], [9, 1, 0], [-2, 0, 1], [3, 2, 1]];

        AssertClose([1, 2, -3, 0], [fit.a, .. fit.bCoefficients ?? [], fit.e]);
        // The misses are 0.5, 6, 0 and 1. A quarter of four points is one, so the 6 goes, and the
        // rest come back with the largest miss first.
        Assert.Equal([points[3], points[0], points[2]], fit.TrimMostOutlyingData(0.25f, points));
        // Both rows have the same variable, 2, so no slope can be found.
        Assert.False(new MultiVariateLinearRegression([[1, 2], [3, 2]]).CheckRegressionValid());
    }

    /// <summary>
    /// 1 + 2 · 3 = 7, plus the error of 2 times the grid's z: 1.95 at 0.975 gives 10.9. Two
    /// variables for one coefficient give 0.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 3 }, 0.5f, 7)]
    [InlineData(new float[] { 3 }, 0.975f, 10.9f)]
    [InlineData(new float[] { 3, 4 }, 0.5f, 0)]
    public void AnEstimateCarriesTheErrorOfItsPercentile(float[] variables, float percentile, float estimate)
    {
        var fit = new MultiVariateLinearRegression { a = 1, bCoefficients = [2], e = 2 };

        Assert.Equal(estimate, fit.GetValueWithError(variables, percentile), 0.001f);
    }

    /// <summary>
    /// Lengths must match as well, and a null sequence fails.
    /// </summary>
    internal static void AssertClose(IEnumerable<float> expected, IEnumerable<float>? actual) =>
        Assert.Equal(expected, actual, (a, b) => Math.Abs(a - b) < 0.001f);
}
