/*
 * Checks what the point graph draws for given data, scale, spacing and translation: the line, the
 * marker of a lone point, the axis labels and the message of an empty graph. Draw hands over the
 * data and the settings and then steps one frame, after which the results are read from the
 * graph's children. It leaves the translation and the label callback alone, so a test may set
 * those beforehand.
 */
namespace Corvane.App.Tests.UI;

public sealed class PointGraphTests : WidgetTest
{
    private readonly ScalablePointGraphController _graph;

    // The margins leave a window of 300 by 200.
    public PointGraphTests() => World.Show(PointGraphLayout.Build(out _graph).Size(354, 232));

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(6, 0, 1)]
    [InlineData(1000, 0.09f, 200)]
    public void FittedDataIsDrawnWithLabelsThatDoNotOverlap(int count, float slope, float daysApart)
    {
        // With 1000 points the slope of 0.09 brings the last one to 190, still under the window's
        // height of 200. Dividing 300 by count + 1 keeps the last point short of the right edge.
        Vector2[] points = [.. Enumerable.Range(1, count).Select(day => new Vector2(day, 100 + (day * slope)))];
        var scale = new Vector2(300f / (count + 1), 1);
        Draw(points, scale, spacing: new Vector2(daysApart, 50));

        Assert.Equal(points.Select(point => point * scale), _graph.lineRenderer.Points);
        Assert.Equal((count == 1, false), (_graph.lonePointMarker.IsActive, _graph.emptyStateMessage!.IsActive));
        Assert.Equal(["0", "50", "100", "150", "200"], Labels(_graph.yAxisController).Select(label => label.Text));
        Assert.Equal(["0", $"{daysApart}"], Labels(_graph.xAxisController).Take(2).Select(label => label.Text));

        var boxes = _graph.Object.GetAllInChildren<Label>().Select(label => UICamera.ScreenRect(label.Object)).ToList();
        // A box always meets itself, so exactly one intersection means that it touches no other
        // label.
        Assert.All(boxes, box => Assert.Single(boxes, other => !box.Intersect(other).IsEmpty));
    }

    [Fact]
    public void WithoutPointsNothingIsDrawnEvenAfterOtherData()
    {
        // Drawing a point first gives the graph a line and labels that the empty drawing then has
        // to remove.
        Draw([new Vector2(1, 1)], new Vector2(10, 1), spacing: new Vector2(5, 50));
        Draw([], new Vector2(10, 1), spacing: new Vector2(5, 50));

        Assert.Empty(_graph.lineRenderer.Points);
        var message = _graph.emptyStateMessage!;
        Assert.True(message.IsActive, "an empty graph does not say so");
        Assert.Equal([_graph.lineRenderer], _graph.Object.GetAllInChildren<Graphic>().Except(message.GetAllInChildren<Graphic>()));
    }

    [Fact]
    public void TheLineKeepsToTheWindow()
    {
        // Both points lie right of the window's edge at 300. They collapse to one place on that
        // edge, so the line has no length.
        Draw([new(400, 50), new(500, 250)], Vector2.One, spacing: new Vector2(50));
        Assert.Equal([new(300, 50), new(300, 50)], _graph.lineRenderer.Points);
        Assert.False(_graph.lonePointMarker.IsActive, "a point marked where none lies in the window");

        // One reading in the window and others before it: the line has no length, and the marker shows the reading.
        Draw([new(-40, 20), new(-5, 10), new(120, 80)], Vector2.One, spacing: new Vector2(50));
        Assert.Equal([new(120, 80), new(120, 80), new(120, 80)], _graph.lineRenderer.Points);
        Assert.Equal((true, new Vector2(120, 80)), (_graph.lonePointMarker.IsActive, _graph.lonePointMarker.AnchoredPosition));

        // A point outside takes the place of its nearest neighbour inside: the one at -5 moves to
        // (20, 30) and the one at 310 to (40, 60). The number of points stays four.
        Draw([new(-5, 10), new(20, 30), new(40, 60), new(310, 0)], Vector2.One, spacing: new Vector2(50));
        Assert.Equal([new(20, 30), new(20, 30), new(40, 60), new(40, 60)], _graph.lineRenderer.Points);
    }

    [Fact]
    public void LabelsFollowAPanAndATooDenseGridIsLeftAsItWas()
    {
        _graph.xAxisLabelStringForValueCallback = value => $"d{value:0}";
        // The translation applies after the scale: day 20 lies at 20 * 10 - 130 = 70, which is -80
        // from the window's middle at 150. Days 10 and 50 would fall at -30 and 370, outside the
        // window.
        _graph.dataCoordinateTranslation = new Vector2(-130, 0);
        Draw([new Vector2(20, 20)], new Vector2(10, 1), spacing: new Vector2(10, 50));
        Assert.Equal(["d20", "d30", "d40"], Labels(_graph.xAxisController).Select(label => label.Text));
        Assert.Equal([-80, 20, 120], Labels(_graph.xAxisController).Select(label => MathF.Round(label.Object.X)));

        // At a scale of 10, a spacing of 0.01 would put labels a tenth of a unit apart, and 0
        // would never advance. The three earlier labels stay in both cases.
        foreach (var spacing in new[] { 0.01f, 0 })
        {
            _graph.dataCoordinateGridLineSpacing = new Vector2(spacing, 50);
            World.Step();
            Assert.Equal(3, Labels(_graph.xAxisController).Count());
        }
    }

    private static IEnumerable<Label> Labels(ScalablePointGraphAxisLabelsController axis) =>
        axis.Object.GetAllInChildren<Label>();

    private void Draw(Vector2[] points, Vector2 scale, Vector2 spacing)
    {
        _graph.SetupWithDataPoints(points);
        (_graph.dataCoordinateScale, _graph.dataCoordinateGridLineSpacing) = (scale, spacing);
        World.Step();
    }
}
