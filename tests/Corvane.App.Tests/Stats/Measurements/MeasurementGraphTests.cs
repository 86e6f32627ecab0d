using System.Globalization;
using Type = Corvane.MobileApp.StatsMeasurementsItem.MeasurementType;

namespace Corvane.App.Tests.Stats.Measurements;

public sealed class MeasurementGraphTests : IDisposable
{
    private static readonly DateTime Day0 = new(2026, 11, 19);

    private readonly GymFixture _gym = new();
    private readonly StatsViewMeasurementsGraphController _graph;

    public MeasurementGraphTests()
    {
        _gym.LogIn("noor");
        _gym.World.Show(Elements.Node("Page", StatsMeasurementsGraphLayout.Build(out _graph)).Size(375, 900));
    }

    private static StatsMeasurementsDataCollection Store => StatsMeasurementsDataCollection.Instance;

    public void Dispose()
    {
        Store.UserDidLogOut();
        _gym.Dispose();
    }

    /// <summary>
    /// The range that a span opens on ends on the newest entry's day: the label names that day as its end, and the axis
    /// ends on it too, with no day after it; where the axis has a line at each end, the label's first day is the axis's.
    /// </summary>
    [Theory]
    [InlineData(TimeSpanType.OneWeek, "Dec 26, 2026", "26", "2")]
    [InlineData(TimeSpanType.All, "Nov 19, 2026", "Nov 19", "Jan 02")]
    [InlineData(TimeSpanType.OneMonth, "Dec 03, 2026", null, null)]
    public void TheNewestRangeAndItsAxisEndOnTheNewestEntry(TimeSpanType span, string start, string? firstTick, string? lastTick)
    {
        Show((0, 141.6f), (10, 143.5f), (38, 143.2f), (44, 142f));
        _graph.UserPressedTimeSpanButton(_graph.timeSpanBarButtons[(int)span]);
        _gym.World.Run(1);

        var newest = Day0.AddDays(44);
        Assert.Equal(44, _graph.VisibleDayRange.Y, 3);
        Assert.Equal(newest, _graph.timeRangeEnd);
        if (span == TimeSpanType.OneWeek)
        {
            Assert.Equal(newest.AddDays(-7), _graph.timeRangeStart);
        }

        Assert.Equal(start + " - Jan 02, 2027", _graph.timeRangeMainLabel.PlainText);
        Assert.False(_graph.timeRangeRightArrowButton.Interactable, "the newest range offers a later one");
        Assert.Equal(142f, _graph.GraphStatItemForIndex(1).lastSetMainValue);

        // The newest point is drawn, on the window's right edge.
        var plot = _graph.pointGraphController;
        Assert.Equal(plot.FullGridSize().X, plot.lineRenderer.Points[^1].X, 2);
        Assert.Equal(plot.dataCoordinateTranslation.Y + (142f * plot.dataCoordinateScale.Y), plot.lineRenderer.Points[^1].Y, 2);

        var ticks = Ticks();
        if (firstTick is not null)
        {
            Assert.Equal((firstTick, lastTick), (ticks[0], ticks[^1]));
        }

        Assert.DoesNotContain(newest.AddDays(1).ToString(span == TimeSpanType.OneWeek ? "%d" : "MMM dd", CultureInfo.CurrentCulture), ticks);
    }

    /// <summary>The texts of the x axis's shown labels, left to right.</summary>
    private List<string> Ticks() =>
    [
        .. _graph.pointGraphController.xAxisController.Object.GetAllInChildren<Label>()
            .Where(label => label.Object.IsActiveInHierarchy && label.PlainText.Length > 0)
            .OrderBy(label => label.Object.Position.X).Select(label => label.PlainText),
    ];

    private void Show(params (int Day, float Pounds)[] weights)
    {
        Store.allMeasurementContainsFirst = true;
        Store.allMeasurementEntries = [.. weights.Select(weight => new StatsMeasurementsItem(weight.Pounds, Type.BodyWeight, Day0.AddDays(weight.Day)))];
        _graph.SetupGraphForMeasurementTypeAndData(Type.BodyWeight, Store);
        _gym.World.Run(1);
    }
}
