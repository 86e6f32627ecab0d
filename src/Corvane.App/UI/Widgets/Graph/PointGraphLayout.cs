/*
 * Assembles the graph's objects and wires them into a ScalablePointGraphController, which does the
 * drawing. The window holds the grid, line, lone-point marker and both axis strips, and its size
 * is the area onto which the controller maps data. The empty-state column lies beside the window,
 * not in it, and the controller shows it while there are no points.
 */
namespace Corvane.MobileApp.UI;

/// <summary>A graph for a light card: its window, with values on the left and below.</summary>
public static class PointGraphLayout
{
    private const float LineWidth = 2.5f;

    /// <summary>
    /// Left, top, right and bottom. The left margin is also the width of the value strip and the
    /// bottom one the height of the strip below, so the labels fit in the space left around the
    /// window.
    /// </summary>
    private static readonly Insets Margins = new(40, Theme.Space.Small, 14, 24);
    private static readonly Color Line = Color.Hex(0xD912AD);
    private static readonly TextStyle Tick = Theme.Text.Caption with { Color = Theme.Colors.InkMuted };

    /// <summary>The caller sizes and places the result.</summary>
    public static SceneObject Build(out ScalablePointGraphController graph)
    {
        // Anchored at the lower left because the controller positions lines from that corner. The
        // bottom pivot lets a line turned for the horizontal grid keep its end on the window's
        // edge. Clear until the controller colours its copies.
        var gridLine = new Template<Image>(() => Box("GridLine", Color.Clear).At(Anchor.BottomLeft).Pivot(Anchor.Bottom));
        // Only the grid is inside the masked node; the axis strips hang outside the window's edges
        // and would be cut off there.
        return Node("PointGraph",
                Node("Window",
                        Node("Grid", gridLine.Place()).Stretch().Masked(),
                        Node("Line").Stretch()
                            .With(new Polyline { AreaFill = Gradient.Vertical(Line.Faded(0.3f), Line.Faded(0)) }, out var line),
                        Box("Point", Color.White, Theme.Radius.Round).Border(Line, LineWidth).Size(11)
                            .At(Anchor.BottomLeft).Pivot(Anchor.Center).Ref(out var point).Hidden(),
                        Axis(isX: true, out var xAxis).Height(Margins.Bottom).AlongBottom(above: -Margins.Bottom),
                        Axis(isX: false, out var yAxis).Anchors(Anchor.BottomLeft, Anchor.TopLeft).Pivot(Anchor.Right)
                            .Width(Margins.Left).Offset(-6, 0))
                    .Stretch(Margins).PassThrough().Ref(out var window),
                Column("Empty",
                        Icon(MaterialIconKind.ChartLineVariant, 32, Theme.Colors.InkMuted),
                        Label("Nothing to plot yet", Theme.Text.Strong with { Color = Theme.Colors.Ink }, Align.Center),
                        Label("Points show here once there are values.", Tick, Align.Center))
                    .Gap(Theme.Space.Tight).Justified(Align.Center).Stretch().Ref(out var empty))
            .With(new ScalablePointGraphController
            {
                graphWindow = window,
                xAxisController = xAxis,
                yAxisController = yAxis,
                lonePointMarker = point,
                lineTemplate = gridLine,
                lineRenderer = line,
                emptyStateMessage = empty,
                graphLineColor = Line,
                graphLineWidth = LineWidth,
                gridLineWidth = 1,
                gridLineColor = Theme.Colors.LightLine,
            }, out graph);
    }

    /// <summary>
    /// Makes the label strip for one axis and its controller, which copies the label for each grid
    /// line.
    /// </summary>
    private static SceneObject Axis(bool isX, out ScalablePointGraphAxisLabelsController strip)
    {
        // The controller measures offsets from the middle of the strip's length, so both anchors
        // are central along their own axis. Across it, the Y labels keep to the right, next to the
        // window. The template is placed because its position in the scene is read for each label.
        var label = new Template<Label>(() => Label("", Tick).Literal().At(isX ? Anchor.Center : Anchor.Right));
        return Node(isX ? "XAxis" : "YAxis", label.Place())
            .With(new ScalablePointGraphAxisLabelsController { labelTemplate = label, isXAxis = isX }, out strip);
    }
}
