/*
 * Checks how numbers are shortened for display and how the counters step from one number to
 * another. A counter is an enumerator of waits, so Finish has to start it on a CountCallback in
 * the world and step frames until its routine ends. Reports land in _reports, which starts empty
 * for each case because xunit builds a new instance of the class.
 */
namespace Corvane.App.Tests.UI;

public sealed class NumberTests : WidgetTest
{
    private readonly List<int> _reports = [];

    [Theory]
    [InlineData(999, "999", "999")]
    [InlineData(-5000, "-5,000", "-5,000")]
    [InlineData(5000, "5K", "5.00K")]
    [InlineData(12345, "12.3K", "12.3K")]
    [InlineData(999_999, "999.9K", "999K")]
    [InlineData(1_234_567, "1.2M", "1.23M")]
    [InlineData(1_500_000, "1.5M", "1.50M")]
    public void LargeNumbersAreShortenedWithoutRoundingUp(int number, string plain, string threeDigits) =>
        Assert.Equal((plain, threeDigits), (CRVNUtilities.KiloFormat(number), CRVNUtilities.KiloFormat(number, 3)));

    /// <summary>
    /// A hundredth of 301 in whole numbers is 3, so 100 steps reach 300 and one more lands on 301:
    /// 101 reports. Counting down from 500 jumps straight to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 301, 101)]
    [InlineData(0, 50, 50)]
    [InlineData(500, 0, 1)]
    public void CountingByHundredthsEndsOnTheTargetWithoutPassingIt(int from, int to, int reports)
    {
        Finish(UIHelperManager.CountFromTo_Legacy_deltaBy100(from, to, _reports.Add));
        Assert.Equal((reports, to, to), (_reports.Count, _reports.Max(), _reports[^1]));
    }

    /// <summary>
    /// With -1 the counter finds its own direction. A step of 3 cannot lead from 10 to 5, so
    /// nothing is reported and the finish value is the start, 10.
    /// </summary>
    [Theory]
    [InlineData(10, 5, -1, new[] { 9, 8, 7, 6, 5 }, 5)]
    [InlineData(10, 5, 3, new int[0], 10)]
    [InlineData(1, 3, 0, new[] { 2, 3 }, 3)]
    [InlineData(7, 7, 5, new int[0], 7)]
    public void OnlyTheAutomaticStepCountsDown(int from, int to, int step, int[] reports, int finish)
    {
        int? finished = null;
        Finish(UIHelperManager.CountFromToV2(from, to, step, 0, _reports.Add, value => finished = value));
        Assert.Equal(reports, _reports);
        Assert.Equal(finish, finished);
    }

    [Fact]
    public void ATimedCountTakesLongerForMoreDigits()
    {
        World.Step();
        Finish(UIHelperManager.CountFromTo_Duration(0, 350, 0, 0.25f, 0, _reports.Add));
        Assert.Equal((50, 350), (_reports.Count, _reports[^1]));
    }

    [Fact]
    public void ANewCountReplacesTheOldAndClosesWithItsTarget()
    {
        var counter = World.Add(new CountCallback());
        counter.CountText(counter.Object, 50, 0.1f, _reports.Add);
        counter.CountText(counter.Object, -2, 0.1f, _reports.Add);
        World.Run(1);

        // No number on the way to 50 appears after the second call, and the target -2 comes twice,
        // once as a step and once as the close.
        Assert.Equal([0, 0, -1, -2, -2], _reports);
        Assert.False(counter.haveModel(counter.Object));
    }

    private void Finish(IEnumerator<Wait> count)
    {
        var routine = World.Add(new CountCallback()).StartRoutine(count);
        World.RunUntil(() => !routine.IsRunning);
    }
}
