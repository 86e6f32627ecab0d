namespace Corvane.MobileApp;

/// <summary>The bar on top of a bottom sheet, which slides the sheet up and down.</summary>
public sealed class DraggablePullupMenuGrabBar : Component
{
    private const float SlideSeconds = 0.25f;

    // TODO: dragging the sheet by its bar; the notification centre opens and closes its sheet with these two.
    public required SceneObject sheet;
    public required SceneObject panel;

    private Tween? _slide;

    public void Open()
    {
        sheet.SetActive(true);
        _slide?.Kill();
        panel.AnchoredPosition = new Vector2(0, -panel.Height);
        _slide = Tween.To(panel, () => panel.AnchoredPosition, value => panel.AnchoredPosition = value, Vector2.Zero, SlideSeconds, Vector2.Lerp)
            .WithTarget(this);
    }

    public void Close()
    {
        _slide?.Kill();
        _slide = Tween.To(
                panel, () => panel.AnchoredPosition, value => panel.AnchoredPosition = value, new Vector2(0, -panel.Height), SlideSeconds,
                Vector2.Lerp)
            .WithTarget(this).OnComplete(() => sheet.SetActive(false));
    }
}
