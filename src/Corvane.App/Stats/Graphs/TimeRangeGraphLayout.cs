namespace Corvane.MobileApp;

/// <summary>What both graphs over time are made of: the span bar, the range row, and the plot with its tooltip.</summary>
public static class TimeRangeGraphLayout
{
    public const float SpanBarHeight = 30;
    public const float RangeRowHeight = 30;

    private const float SpanButtonWidth = 50;
    private static readonly TextStyle SpanText = Theme.Text.Strong with { Size = 13 };
    private static readonly TextStyle RangeText = StatsLooks.Strong with { Size = 12 };

    public static SceneObject SpanBar(out Image indicator, out Template<Button> button)
    {
        button = new Template<Button>(() => Node("Span", Label("", SpanText, Align.Center).Stretch())
            .Size(SpanButtonWidth, SpanBarHeight - 4).At(Anchor.Center).With(new Button()));
        return Node("SpanBar",
                Box("Indicator", Theme.Fills.Action, Theme.Radius.Round).Size(SpanButtonWidth, SpanBarHeight - 4).At(Anchor.Center)
                    .As(out indicator),
                button.Place())
            .Height(SpanBarHeight).FillWidth().Background(Theme.Colors.LightPage, Theme.Radius.Round);
    }

    public static SceneObject RangeRow(out Button left, out Button right, out Label range, out Label copy, out Label month) =>
        Node("RangeRow",
                IconButton("Earlier", MaterialIconKind.ChevronLeft, color: Theme.Colors.Action).At(Anchor.Left).As(out left),
                Label("", RangeText, Align.Center).OneLine(minSize: 9).Size(250, 18).At(Anchor.Center).As(out copy),
                Label("", RangeText, Align.Center).OneLine(minSize: 9).Size(250, 18).At(Anchor.Center).As(out range),
                Label("", StatsLooks.Caption with { Size = 10 }, Align.Center).Size(60, 12).At(Anchor.Bottom, 0, -2).As(out month),
                IconButton("Later", MaterialIconKind.ChevronRight, color: Theme.Colors.Action).At(Anchor.Right).As(out right))
            .Height(RangeRowHeight).FillWidth();

    /// <summary>The plot, its no-data message, the marker of a tapped point and the tooltip that stands on it.</summary>
    public static SceneObject Plot(float height, out ScalablePointGraphController plot, out Label noData,
        out Template<StatsViewPerformanceExerciseGraphToolTipItem> toolTip, out SceneObject marker)
    {
        toolTip = new Template<StatsViewPerformanceExerciseGraphToolTipItem>(ToolTipItem);
        var root = PointGraphLayout.Build(out plot).Height(height).FillWidth();
        plot.graphWindow.Containing(
            Node("TappedPoint").Size(1).At(Anchor.BottomLeft).Pivot(Anchor.Center).Ref(out marker),
            toolTip.Place());
        root.Containing(Label("", StatsLooks.Muted, Align.Center).Stretch(new Insets(40, 40, 14, 60)).As(out noData).Hidden());
        root.Find("Empty")?.SetActive(false);
        plot.emptyStateMessage = null;
        return root;
    }

    private static SceneObject ToolTipItem() =>
        Node("ToolTip",
                Box("Dot", Color.White, Theme.Radius.Round).Border(Theme.Colors.Action, 3).Size(13).At(Anchor.Center).As(out Image dot),
                Node("Bubble",
                        Label("", Theme.Text.Strong with { Size = 12 }, Align.Center).Literal().Stretch(new Insets(8, 4, 8, 4)).As(out Label text))
                    .Size(96, 44).At(Anchor.Bottom, 0, 12).Background(Theme.Colors.Ink, Theme.Radius.Small).As(out Image bubble))
            .Size(1).At(Anchor.BottomLeft).Pivot(Anchor.Center).Group(out var group).PassThrough()
            .With(new StatsViewPerformanceExerciseGraphToolTipItem { canvasGroup = group, dotImage = dot, textBackgroundImage = bubble, textLabel = text });
}
