/*
 * Checks the curve and vector helpers of MathAndStats, and the operators of VerrickVector2 and
 * VerrickVector3, against points worked out by hand. Flat turns results into plain x, y, z runs,
 * which AssertClose of StatisticsTests compares within its tolerance. The tests share no state.
 */
using static VerrickIntegration.MathAndStats;
using static VerrickIntegration.Tests.StatisticsTests;

namespace VerrickIntegration.Tests;

public class GeometryTests
{
    /// <summary>
    /// Height is 10t - 5t². For 3.75 it is met at t = 0.5 and t = 1.5, and the flag picks the
    /// earlier or the later; the three points are spaced evenly in time up to there. For height 0
    /// the root at t = 0 is passed over, so even the short run lasts 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, new float[] { 0, 0, 0, 1, 5, 0, 2, 0, 0 })]
    [InlineData(0, 0, true, new float[] { 0, 0, 0, 0, 5, 0, 0, 0, 0 })]
    [InlineData(1, 3.75f, true, new[] { 0, 0, 0, 0.25f, 2.1875f, 0, 0.5f, 3.75f, 0 })]
    [InlineData(1, 3.75f, false, new[] { 0, 0, 0, 0.75f, 4.6875f, 0, 1.5f, 3.75f, 0 })]
    public void AnArcEndsAtTheTargetHeight(float speedX, float targetY, bool shortRun, float[] points) =>
        AssertClose(points, Flat(FindKinematicArc(3, shortRun, default, new(speedX, 10, 0), -10, targetY)));

    /// <summary>
    /// The arc peaks at 10² / (2 · 10) = 5, so a height of 6 has no real root.
    /// </summary>
    [Fact]
    public void ThereIsNoArcToAHeightOutOfReach() => Assert.Null(FindKinematicArc(3, true, default, new(1, 10, 0), -10, 6));

    /// <summary>
    /// The third argument is the end and the fourth its control point. A count of 0 still gives
    /// both ends.
    /// </summary>
    [Theory]
    [InlineData(0, new float[] { 0, 0, 0, 8, 0, 0 })]
    [InlineData(3, new float[] { 0, 0, 0, 4, 3, 0, 8, 0, 0 })]
    public void ABezierCurveHoldsBothEnds(int count, float[] points) =>
        AssertClose(points, Flat(GetPointsAlongCubicBezierCurve(count, default, new(0, 4, 0), new(8, 0, 0), new(8, 4, 0))));

    /// <summary>
    /// The rise is perpendicular to the chord, not straight up: for (4, 3) the middle (2, 1.5)
    /// moves by (-3, 4) to (-1, 5.5). Two points are the start and the top; the end is not among
    /// them.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 2, 5)]
    [InlineData(4, 3, -1, 5.5f)]
    [InlineData(4, -3, 5, 2.5f)]
    [InlineData(0, 4, 0, 7)]
    public void AnArchRisesAboveItsChord(float endX, float endY, float topX, float topY) =>
        AssertClose([0, 0, 0, topX, topY, 0], Flat(GetParabolaBetweenPoints(default, new(endX, endY, 0), 5, 2)));

    /// <summary>
    /// 0.8 is the least cosine allowed. (5, 0) is turned to (3, 4), which keeps its length of 5,
    /// while (1, 3) has a cosine of about 0.95 and stays.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, 5)]
    [InlineData(1, 3, 1, 3)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(5, 0, 3, 4)]
    [InlineData(-3, -4, -3, 4)]
    public void AVectorIsTurnedOnlyAsFarAsNeeded(float x, float y, float turnedX, float turnedY) =>
        AssertClose([turnedX, turnedY], Flat(ClampRotationOfVectorRelativeToAnother(0.8f, VerrickVector2.UnitY, new(x, y))));

    /// <summary>
    /// Either side is equally near, so Abs accepts (3, 4) and (-3, 4) alike.
    /// </summary>
    [Fact]
    public void AnOppositeVectorIsTurnedToOneSide() =>
        AssertClose([3, 4], Flat(VerrickVector2.Abs(ClampRotationOfVectorRelativeToAnother(0.8f, new(0, 1), new(0, -5)))));

    /// <summary>
    /// The 4 lies along the given up direction and the 3 across it. (-3, 4) scales to (-1, 1), is
    /// normalised, and scales back to (-2.1213, 2.8284).
    /// </summary>
    [Theory]
    [InlineData(0, 9, 0, 4)]
    [InlineData(9, 0, 3, 0)]
    [InlineData(-3, 4, -2.1213f, 2.8284f)]
    public void ProjectsOntoAnUprightEllipse(float x, float y, float pointX, float pointY) =>
        AssertClose([pointX, pointY], Flat(ProjectVectorOntoEllipse(new(x, y), VerrickVector2.UnitY, new(4, 3))));

    [Fact]
    public void VectorsTakeTheirInputAsGiven()
    {
        // The normal is not normalised first: (1, -1) + 4 · (0, 2) = (1, 7).
        Assert.Equal(new(1, 7), VerrickVector2.Reflect(new(1, -1), new(0, 2)));
        Assert.Equal(new(2), VerrickVector2.Min(new(float.NaN), new(2)));
        // With the bounds crossed, the maximum wins.
        Assert.Equal(new(1), VerrickVector3.Clamp(new(0, 3, 9), min: new(5), max: new(1)));
        Assert.Equal("(3, 3, 3)", VerrickVector3.Lerp(new(1), new(2), 2).ToString());
    }

    private static float[] Flat(VerrickVector2 point) => [point.x, point.y];

    /// <summary>
    /// A null list stays null, so a missing curve fails the comparison instead of passing as an
    /// empty one.
    /// </summary>
    private static IEnumerable<float>? Flat(List<VerrickVector3>? points) => points?.SelectMany(p => new[] { p.x, p.y, p.z });
}
