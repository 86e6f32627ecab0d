using System.Globalization;

namespace Corvane.MobileApp.UI;

/// <summary>The strip of labels along one axis of a graph. Its labels are reused from redraw to redraw.</summary>
public sealed class ScalablePointGraphAxisLabelsController : Component
{
    /// <summary>How far past the strip's end, in canvas units, a label still stands for the line at the edge.</summary>
    private const float EdgeSlack = 0.5f;

    /// <summary>Placed, and anchored at the middle of the strip's length.</summary>
    public required Template<Label> labelTemplate;
    public bool isXAxis;
    public Func<float, string>? axisLabelStringForValueCallback;

    private readonly List<Label> addedTextLabels = [];
    private int currentPassLabelIndex;

    public static bool IsVector3NaN(Vector3 vector) => float.IsNaN(vector.X) || float.IsNaN(vector.Y) || float.IsNaN(vector.Z);

    public void GraphWillUpdateLabels() => currentPassLabelIndex = 0;

    public void GraphUpdatedLineAtPositionToValue(float worldAxisPosition, float value)
    {
        if (currentPassLabelIndex == addedTextLabels.Count)
        {
            addedTextLabels.Add(labelTemplate.Instantiate());
        }

        var label = addedTextLabels[currentPassLabelIndex++];
        label.Text = axisLabelStringForValueCallback?.Invoke(value)
            ?? Maths.RoundToInt(value).ToString(CultureInfo.InvariantCulture);

        var axis = isXAxis ? 0 : 1;
        var world = labelTemplate.Prototype.Object.Position.WithElement(axis, worldAxisPosition);
        var offset =
            IsVector3NaN(world) ? label.Object.AnchoredPosition[axis] : Object.ToLocal(world)[axis] - Object.Rect.Center[axis];
        // A label is shown whole or not at all: one shrunk at the strip's end could not be read.
        var half = Object.Size[axis] / 2;
        label.Object.SetActive(MathF.Abs(offset) <= MathF.Abs(half) + EdgeSlack);
        label.Object.Scale = 1;
        label.Object.AnchoredPosition =
            label.Object.AnchoredPosition.WithElement(axis, Math.Clamp(offset, -MathF.Abs(half), MathF.Abs(half)));
    }

    public void GraphFinishedUpdatingLabels()
    {
        for (var i = currentPassLabelIndex; i < addedTextLabels.Count; i++)
        {
            addedTextLabels[i].Object.SetActive(false);
        }
    }
}
