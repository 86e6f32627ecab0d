namespace Corvane.MobileApp.UI;

/// <summary>Makes a bubble for each request. Each removes itself at the next lift of the finger.</summary>
public sealed class ToolTipViewManager : BaseSingleton<ToolTipViewManager>
{
    public required Template<ToolTipItemViewController> toolTipItemTemplate;

    /// <summary>
    /// The bubble points up at <paramref name="worldPos"/>; the rectangle gives its size and its offset from there.
    /// </summary>
    public void ShowToolTip(Vector3 worldPos, string? textToShow, Rect backgroundRect)
    {
        var tip = toolTipItemTemplate.Instantiate(Object, active: false);
        tip.Object.Position = worldPos;
        tip.textLabel.Text = textToShow;
        tip.backgroundImage.Object.Size = backgroundRect.Size;
        tip.backgroundImage.Object.AnchoredPosition = backgroundRect.Min;
        tip.AnimateIn();
    }
}
