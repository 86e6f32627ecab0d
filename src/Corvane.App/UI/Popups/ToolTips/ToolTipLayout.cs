/*
 * Builds the tooltip layer and hands its manager a template that makes bubbles from the Bubble
 * method. The image and label go to each bubble's controller, through which the manager sets size,
 * offset and text.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The layer of the tooltips, and their white bubble, which hangs from its pointer.</summary>
public static class ToolTipLayout
{
    private const float PointerSize = 14;

    public static SceneObject Build() => Node("ToolTips").Stretch().Sorted(Theme.Layer.Notices).PassThrough()
        .With(new ToolTipViewManager { toolTipItemTemplate = new Template<ToolTipItemViewController>(Bubble) });

    /// <summary>
    /// The pointer is a square turned by 45 degrees, so half its diagonal is about 9.9 for a side
    /// of 14. Lowering the hanger by 14 × 0.7 = 9.8 brings the upper corner close to the tooltip's
    /// own position.
    /// </summary>
    private static SceneObject Bubble() =>
        Node("ToolTip",
                Node("Hanger",
                        Box("Bubble", Color.White, Theme.Space.Medium).Glow(Theme.Colors.Scrim, 14).Pivot(Anchor.Top)
                            .As(out Image bubble)
                            .Containing(
                                Label("", Theme.Text.Strong with { Color = Theme.Colors.Ink }, Align.Center).As(out Label text)
                                .Set<Label>(label => label.MinFontSize = 9).Stretch(new Insets(10, Theme.Space.Tight))),
                        Box("Pointer", Color.White, 2).Size(PointerSize).Rotated(45))
                    .Offset(0, -PointerSize * 0.7f))
            .Group(out var group)
            .With(new ToolTipItemViewController { canvasGroup = group, textLabel = text, backgroundImage = bubble });
}
