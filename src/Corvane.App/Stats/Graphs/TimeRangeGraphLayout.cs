/*
 * Builds the scene nodes of a graph over time and of the figures in a stat bar. Build calls
 * SpanBar, RangeRow and Plot, which each return a node and hand out its controls, and gathers
 * those controls in one TimeRangeGraphParts for the graph to drive. StatItem stands apart from
 * that path: it passes its three empty labels to the caller's factory and attaches the component
 * that comes back. Nothing is kept between calls but the text styles.
 */
namespace Corvane.MobileApp;

/// <summary>What both graphs over time are made of: the span bar, the range row, and the plot with its tooltip.</summary>
public static class TimeRangeGraphLayout
{
    /// <summary>
    /// Build leaves only the plot's height to the caller, so a plot of 200 takes 30 + 30 + 200 =
    /// 260 in all, before any gaps of the caller's column.
    /// </summary>
    public const float SpanBarHeight = 30;
    public const float RangeRowHeight = 30;

    /// <summary>
    /// Shared by the indicator and the span buttons, so that the indicator covers a button exactly.
    /// </summary>
    private const float SpanButtonWidth = 50;
    private static readonly TextStyle SpanText = Theme.Text.Strong with { Size = 13 };
    private static readonly TextStyle RangeText = StatsLooks.Strong with { Size = 12 };

    /// <summary>The span bar, the range row and the plot, in that order, for a column of the caller's.</summary>
    public static SceneObject[] Build(float plotHeight, out TimeRangeGraphParts parts)
    {
        SceneObject[] built =
        [
            SpanBar(out var indicator, out var span),
            RangeRow(out var left, out var right, out var range, out var copy, out var month),
            Plot(plotHeight, out var plot, out var noData, out var toolTip, out var marker),
        ];
        // The arguments go by position, and several neighbours share a type (two buttons, then
        // four labels in a row): swapping two of them still compiles but mixes up the controls.
        parts = new TimeRangeGraphParts(plot, indicator, span, left, right, noData, month, range, copy, toolTip, marker);
        return built;
    }

    /// <summary>A figure of a stat bar: its title, value and change, and what else the caller puts under them.</summary>
    public static SceneObject StatItem<T>(
        Vector2 size, float valueSize, Func<Label, Label, Label, T> make, params ReadOnlySpan<SceneObject> below) where T : GraphStatItem =>
        Column("StatItem",
                [Label("", StatsLooks.Caption, Align.Center).OneLine(minSize: 8).Height(14).FillWidth().As(out Label title),
                    Label("", StatsLooks.Figure with { Size = valueSize }, Align.Center).OneLine(minSize: 10).Height(22).FillWidth().As(out Label value),
                    Label("", StatsLooks.Strong with { Size = 11 }, Align.Center).OneLine(minSize: 8).Height(13).FillWidth().As(out Label change),
                    .. below])
            .Aligned(Align.Center).Size(size.X, size.Y)
            .With(Coloured(make(title, value, change)));

    /// <summary>Changes dark enough to read on a white card.</summary>
    private static T Coloured<T>(T item) where T : GraphStatItem
    {
        (item.differencePositiveColor, item.differenceNegativeColor, item.differenceNeutralColor) = (StatsLooks.Gain, StatsLooks.Loss, StatsLooks.Unchanged);
        // Handing back the same object as its own type T lets StatItem colour it inside the call
        // that attaches it.
        return item;
    }

    private static SceneObject SpanBar(out Image indicator, out Template<Button> button)
    {
        // Each button starts at the centre of the bar, on the indicator, so whoever instantiates
        // the template has to spread them out.
        button = new Template<Button>(() => Node("Span", Label("", SpanText, Align.Center).Stretch())
            .Size(SpanButtonWidth, SpanBarHeight - 4).At(Anchor.Center).With(new Button()));
        return Node("SpanBar",
                Box("Indicator", Theme.Fills.Action, Theme.Radius.Round).Size(SpanButtonWidth, SpanBarHeight - 4).At(Anchor.Center)
                    .As(out indicator),
                button.Place())
            .Height(SpanBarHeight).FillWidth().Background(Theme.Colors.LightPage, Theme.Radius.Round);
    }

    /// <summary>
    /// The range label and its copy have the same size, style and anchor, so they lie exactly on
    /// each other until one is moved.
    /// </summary>
    private static SceneObject RangeRow(out Button left, out Button right, out Label range, out Label copy, out Label month) =>
        Node("RangeRow",
                IconButton("Earlier", MaterialIconKind.ChevronLeft, color: Theme.Colors.Action).At(Anchor.Left).As(out left),
                Label("", RangeText, Align.Center).OneLine(minSize: 9).Size(250, 18).At(Anchor.Center).As(out copy),
                Label("", RangeText, Align.Center).OneLine(minSize: 9).Size(250, 18).At(Anchor.Center).As(out range),
                Label("", StatsLooks.Caption with { Size = 10 }, Align.Center).Size(60, 12).At(Anchor.Bottom, 0, -2).As(out month),
                IconButton("Later", MaterialIconKind.ChevronRight, color: Theme.Colors.Action).At(Anchor.Right).As(out right))
            .Height(RangeRowHeight).FillWidth();

    /// <summary>The plot, its no-data message, the marker of a tapped point and the tooltip that stands on it.</summary>
    private static SceneObject Plot(float height, out ScalablePointGraphController plot, out Label noData,
        out Template<StatsViewPerformanceExerciseGraphToolTipItem> toolTip, out SceneObject marker)
    {
        toolTip = new Template<StatsViewPerformanceExerciseGraphToolTipItem>(ToolTipItem);
        var root = PointGraphLayout.Build(out plot).Height(height).FillWidth();
        // Marker and tooltip go into the graph window rather than the root, both as points of size
        // 1 with the same anchor and pivot, so one position in the window fits either.
        plot.graphWindow.Containing(
            Node("TappedPoint").Size(1).At(Anchor.BottomLeft).Pivot(Anchor.Center).Ref(out marker),
            toolTip.Place());
        root.Containing(Label("", StatsLooks.Muted, Align.Center).Stretch(new Insets(40, 40, 14, 60)).As(out noData).Hidden());
        // The plot's own empty state is switched off and its reference cleared, which leaves the
        // hidden label above as the message for a graph without data.
        root.Find("Empty")?.SetActive(false);
        plot.emptyStateMessage = null;
        return root;
    }

    /// <summary>
    /// The root is a mere point on the graph: the dot is centred on it, and the bubble is set off
    /// by 12, beyond the dot's radius of 6.5.
    /// </summary>
    private static SceneObject ToolTipItem() =>
        Node("ToolTip",
                Box("Dot", Color.White, Theme.Radius.Round).Border(Theme.Colors.Action, 3).Size(13).At(Anchor.Center).As(out Image dot),
                Node("Bubble",
                        Label("", Theme.Text.Strong with { Size = 12 }, Align.Center).Literal().Stretch(new Insets(8, 4, 8, 4)).As(out Label text))
                    .Size(96, 44).At(Anchor.Bottom, 0, 12).Background(Theme.Colors.Ink, Theme.Radius.Small).As(out Image bubble))
            .Size(1).At(Anchor.BottomLeft).Pivot(Anchor.Center).Group(out var group).PassThrough()
            .With(new StatsViewPerformanceExerciseGraphToolTipItem { canvasGroup = group, dotImage = dot, textBackgroundImage = bubble, textLabel = text });
}
