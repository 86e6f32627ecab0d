/*
 * AdjustHeight computes a new height from both panels, writes it, then shifts the adjusted panel
 * by half the change. With a central pivot, that half holds the bottom edge for Up and the top
 * edge for Down.
 */
namespace Corvane.MobileApp.UI;

/// <summary>Sizes a panel by another and moves it so that one of its edges stays in place.</summary>
public sealed class PanelHeightAdjuster : Component
{
    public required SceneObject adjustmentPanel;
    public required SceneObject comparisonPanel;
    public ComparisonType comparisonType;
    public ShiftType shiftType = ShiftType.None;
    public float margin;

    public enum ComparisonType
    {
        GreaterThan,
        LessThan,
    }

    public enum ShiftType
    {
        Down,
        Up,
        None,
    }

    public void AdjustHeight()
    {
        var (before, other) = (adjustmentPanel.SizeDelta.Y, comparisonPanel.SizeDelta.Y);
        // With margin 10, before 100 and other 200, GreaterThan gives 210 and LessThan gives 260.
        // The LessThan result builds on the present height, so each further call adds to it again.
        var height = margin + (comparisonType == ComparisonType.GreaterThan ? other : before + (0.75f * other));
        adjustmentPanel.SizeDelta = adjustmentPanel.SizeDelta with { Y = height };
        if (shiftType == ShiftType.Up)
        {
            ShiftUp((height - before) / 2);
        }
        else if (shiftType == ShiftType.Down)
        {
            ShiftDown((height - before) / 2);
        }
    }

    public void ShiftUp(float shiftValue) => adjustmentPanel.Y += shiftValue;

    public void ShiftDown(float shiftValue) => adjustmentPanel.Y -= shiftValue;
}
