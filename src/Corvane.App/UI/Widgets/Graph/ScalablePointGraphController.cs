using System.Runtime.InteropServices;

namespace Corvane.MobileApp.UI;

/// <summary>
/// A line graph on a labelled grid. A point is drawn at translation + point × scale from the window's lower left corner;
/// the owner pans and zooms by changing those fields, and the graph follows after each frame's updates.
/// </summary>
public sealed class ScalablePointGraphController : Component
{
    private const int MostGridLines = 100;

    /// <summary>How far, in window units, a point may lie past an edge through the rounding of its sums and be on it.</summary>
    private const float EdgeSlack = 0.01f;

    public required SceneObject graphWindow;
    public required ScalablePointGraphAxisLabelsController xAxisController;
    public required ScalablePointGraphAxisLabelsController yAxisController;

    /// <summary>Marks a line that is only one point in the window, and so has no length to be seen by.</summary>
    public required SceneObject lonePointMarker;

    /// <summary>Placed in the window.</summary>
    public required Template<Image> lineTemplate;
    public required Polyline lineRenderer;

    /// <summary>Says that there is nothing to plot yet, while there are no points.</summary>
    public SceneObject? emptyStateMessage;
    public Color graphLineColor = new(0.85f, 0.07f, 0.68f);
    public float graphLineWidth = 0.5f;
    public float gridLineWidth = 1.75f;
    public Color gridLineColor = new(0.85f, 0.85f, 0.85f);
    public Vector2 dataCoordinateScale = Vector2.One;

    /// <summary>In window units.</summary>
    public Vector2 dataCoordinateTranslation;

    /// <summary>In data units.</summary>
    public Vector2 dataCoordinateGridLineSpacing = Vector2.One;

    /// <summary>Shifts the grid against the data, in window units.</summary>
    public Vector2 dataCoordinateGridLineSpacingTranslation;
    public bool needToUpdateGridRendering = true;

    private readonly List<Image> addedVerticalGridLines = [];
    private readonly List<Image> addedHorizontalGridLines = [];
    private readonly List<Vector2> _line = [];
    private IReadOnlyList<Vector2> initialDataPoints = [];
    private (Vector2 Scale, Vector2 Translation, Vector2 Spacing, Vector2 Shift, Vector2 Size)? _drawn;

    public Func<float, string>? xAxisLabelStringForValueCallback
    {
        get => xAxisController.axisLabelStringForValueCallback;
        set => xAxisController.axisLabelStringForValueCallback = value;
    }

    public Func<float, string>? yAxisLabelStringForValueCallback
    {
        get => yAxisController.axisLabelStringForValueCallback;
        set => yAxisController.axisLabelStringForValueCallback = value;
    }

    /// <summary>Resets the scale. The list stays the caller's, and is read at every redraw.</summary>
    public void SetupWithDataPoints(IReadOnlyList<Vector2>? dataPoints)
    {
        initialDataPoints = dataPoints ?? [];
        dataCoordinateScale = new Vector2(10, 1);
        _drawn = null;
        DrawDataLine();
    }

    public Vector2 FullGridSize() => graphWindow.Size;

    protected override void OnCreate() => (lineRenderer.Thickness, lineRenderer.Color) = (graphLineWidth, graphLineColor);

    /// <summary>Draws again only when the view of the data has changed, so that a graph at rest costs nothing.</summary>
    protected override void OnLateUpdate()
    {
        var view = (dataCoordinateScale, dataCoordinateTranslation, dataCoordinateGridLineSpacing, dataCoordinateGridLineSpacingTranslation, FullGridSize());
        if (needToUpdateGridRendering && view != _drawn)
        {
            _drawn = view;
            DrawGrid();
            DrawDataLine();
        }
    }

    private static bool IsDrawable(float lineCount) => lineCount is >= 1 and <= MostGridLines;

    private void DrawGrid()
    {
        var counts = Vector2.Zero;
        if (initialDataPoints.Count > 0)
        {
            counts = Vector2.Truncate(FullGridSize() / (dataCoordinateGridLineSpacing * dataCoordinateScale)) + new Vector2(2);
            if (!IsDrawable(counts.X) || !IsDrawable(counts.Y))
            {
                return;
            }
        }

        DrawGridLines(axis: 0, (int)counts.X, addedVerticalGridLines, xAxisController);
        DrawGridLines(axis: 1, (int)counts.Y, addedHorizontalGridLines, yAxisController);
    }

    private void DrawGridLines(int axis, int count, List<Image> lines, ScalablePointGraphAxisLabelsController labels)
    {
        var (scale, translation) = (dataCoordinateScale[axis], dataCoordinateTranslation[axis]);
        var step = dataCoordinateGridLineSpacing[axis] * scale;
        var phase = translation + dataCoordinateGridLineSpacingTranslation[axis];
        while (lines.Count < count)
        {
            var added = lineTemplate.Instantiate();
            added.Object.Rotated(axis == 0 ? 0 : 270).SendToBack();
            lines.Add(added);
        }

        labels.GraphWillUpdateLabels();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i].Object;
            line.SetActive(i < count);
            if (i < count)
            {
                var coordinate = phase + (step * (i - MathF.Round(phase / step)));
                line.Size = new Vector2(gridLineWidth, FullGridSize()[1 - axis]);
                line.AnchoredPosition = Vector2.Zero.WithElement(axis, coordinate);
                lines[i].Color = gridLineColor;
                labels.GraphUpdatedLineAtPositionToValue(line.Position[axis], (coordinate - translation) / scale);
            }
        }

        labels.GraphFinishedUpdatingLabels();
    }

    /// <summary>The line starts at the first point within the window and stays on the last once the data has left it.</summary>
    private void DrawDataLine()
    {
        var size = FullGridSize();
        var firstVisible = Vector2.Zero;
        var anyVisible = false;
        _line.Clear();
        for (var i = 0; i < initialDataPoints.Count; i++)
        {
            var point = dataCoordinateTranslation + (initialDataPoints[i] * dataCoordinateScale);
            var clamped = Vector2.Clamp(point, Vector2.Zero, size);
            if (Vector2.DistanceSquared(point, clamped) < EdgeSlack * EdgeSlack)
            {
                point = clamped;
            }

            if (point == clamped && !anyVisible)
            {
                (firstVisible, anyVisible) = (point, true);
                CollectionsMarshal.AsSpan(_line).Fill(point);
            }

            var beyondFarEdge = point.X > size.X || point.Y > size.Y;
            _line.Add(point == clamped ? point : !beyondFarEdge ? firstVisible : i > 0 ? _line[i - 1] : clamped);
        }

        emptyStateMessage?.SetActive(initialDataPoints.Count == 0);
        // One point in the window leaves the line without length, however many lie outside it.
        lonePointMarker.SetActive(anyVisible && _line.TrueForAll(point => point == firstVisible));
        lonePointMarker.AnchoredPosition = firstVisible;
        if (!_line.SequenceEqual(lineRenderer.Points))
        {
            lineRenderer.Points = _line;
        }
    }
}
