/*
 * Drives the exercise section and its graph on a page of phone size. A test gives the section a
 * data manager with made-up sessions, sets it up for "DA01", lets the world run and then reads the
 * visible range, the arrows, the labels and the figures. The data manager has to be in place
 * before the setup call that shows it. Positions on the time axis are days since the first
 * session.
 */
using System.Globalization;

namespace Corvane.App.Tests.Stats.Performance;

public sealed class ExerciseGraphTests : IDisposable
{
    private static readonly DateTime Day0 = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly GymFixture _gym = new();
    private readonly StatsViewPerformanceExerciseSectionController _section;

    public ExerciseGraphTests()
    {
        _gym.LogIn("noor");
        _gym.World.Show(Elements.Node("Page", StatsPerformanceSectionLayout.Build(out _section)).Size(375, 900));
    }

    public void Dispose() => _gym.Dispose();

    [Fact]
    public void ASingleSessionShowsOnePointOnEightReadableDays()
    {
        // Only errors added from here on count, not those the log in may have left.
        var errors = _gym.Errors.Count;
        _section.statsDataManager = Manager((0, 96.5f));
        _section.SetupWithDirectAttackId("DA01", isShowingAchievements: true);
        _gym.World.Run(1);

        var graph = _section.graphController;
        Assert.Single(graph.currentGraphDataPoints);
        // One point has no span of its own, so the range is a fixed 0 to 8.
        Assert.Equal(new Vector2(0, 8), graph.VisibleDayRange);
        Assert.Equal(new Vector3(1, 5, 96), graph.lastSetYAxisRangeValues);
        Assert.Equal("96.5", graph.LabelStringForYAxisValue(96.5f));
        // The check fails if either arrow can be pressed, so both must be disabled.
        Assert.False(graph.timeRangeLeftArrowButton.Interactable || graph.timeRangeRightArrowButton.Interactable);
        // The row shows the one-rep max without its decimal, 96 for 96.5, while the axis label
        // above keeps it. The unit is cut off so that only the figures are compared.
        Assert.Equal(["96", "1", "10", "100"], _section.StatItems.Select(item => item.valueLabel.PlainText.Replace("LBS", "", StringComparison.Ordinal)));
        Assert.Equal(errors, _gym.Errors.Count);
    }

    // The clock stands before the newest point here, so that point bounds the newest range: a step of a seventh that
    // would pass it stops on it, and a span longer than all the points ends on it too.
    [Theory]
    [InlineData(TimeSpanType.OneMonth, 0.25f, 8f, 40f, true, false)]
    [InlineData(TimeSpanType.OneWeek, 4f, 32f, 40f, true, false)]
    [InlineData(TimeSpanType.OneYear, -325 / 365f, -325f, 40f, false, false)]
    [InlineData(TimeSpanType.All, 0f, 0f, 40f, false, false)]
    public void ASpanShowsItsNewestRangeEndingOnTheNewestPoint(TimeSpanType span, float offset, float left, float right, bool earlier, bool later)
    {
        _section.statsDataManager = Manager((0, 100), (10, 150), (40, 200));
        _section.SetupWithDirectAttackId("DA01", isShowingAchievements: true);
        _gym.World.Run(1);
        var graph = _section.graphController;
        // The button is picked by the enum's number, so the bar must list its buttons in the
        // enum's order.
        graph.UserPressedTimeSpanButton(graph.timeSpanBarButtons[(int)span]);
        _gym.World.Run(1);

        // The offset is counted in widths of the visible range, so left = offset * width: a width
        // of 32 gives 0.25 * 32 = 8, one of 8 gives 4 * 8 = 32, and a year gives -325 / 365 * 365
        // = -325.
        Assert.Equal(offset, graph.timeFrameSpanOffset, 4);
        Assert.Equal(left, graph.VisibleDayRange.X, 3);
        Assert.Equal(right, graph.VisibleDayRange.Y, 3);
        Assert.Equal((earlier, later), (graph.timeRangeLeftArrowButton.Interactable, graph.timeRangeRightArrowButton.Interactable));
        Assert.Equal(Label(left, right), graph.timeRangeMainLabel.PlainText);

        // Back to the start, and no further than a seventh before it; a range that already starts before it stays.
        for (var step = 0; step < 10 && earlier; step++)
        {
            graph.UserPressedTimeRangeLeftArrow(graph.timeRangeLeftArrowButton);
        }

        // Ten presses must have brought the range to its limit of -1 / 7. Where the left arrow is
        // disabled the loop does not run, and the offset is still the one first shown.
        Assert.Equal(earlier ? -1 / 7f : offset, graph.timeFrameSpanOffset, 4);
    }

    /// <summary>The label of a range: the first and the last whole day in it, both counted.</summary>
    private static string Label(float left, float right)
    {
        // Day 0 takes the same way through the date text as the sessions do, so that the label is
        // expected in the same days as the section's.
        var day0 = DateTime.Parse(StatsViewDataManager.ExerciseDateText(Day0), CultureInfo.CurrentCulture);
        // Whole numbers stay as they are and fractions move inwards. With day 0 on Mar 01, the
        // range 32 to 40 reads Apr 02 to Apr 10.
        return day0.AddDays(Math.Ceiling(left)).ToString("MMM dd, yyyy", CultureInfo.CurrentCulture) + " - "
            + day0.AddDays(Math.Floor(right)).ToString("MMM dd, yyyy", CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Each session has one set, ten repetitions and a volume of 100, the figures the
    /// single-session test expects. The collection needs to be there, as sums without one are 0.
    /// </summary>
    private static StatsViewDataManager Manager(params (double Day, float Orm)[] sessions) => new()
    {
        currentDataCollection = new StatsDataSessionDataCollection { sessionDataItems = [new BattleLogInternalHitsModel()] },
        exerciseLogs =
        [
            .. sessions.Select(session => new InternalExersizeModel
            {
                exerciseName = "chestpress",
                finalOrm = session.Orm,
                setCount = 1,
                repCount = 10,
                volume = 100,
                DateTime = StatsViewDataManager.ExerciseDateText(Day0.AddDays(session.Day)),
            }),
        ],
    };
}
