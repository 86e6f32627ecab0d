/*
 * Builds the square tile and hands its parts to an IconTextItemUIController, which later fills in
 * the value and animates its changes.
 */
namespace Corvane.MobileApp.UI;

/// <summary>A glass tile with an icon, a figure and its title.</summary>
public static class IconTextItemLayout
{
    public const float Side = 76;

    /// <summary>
    /// The value label sits in a holder of its own because the controller adds the fading old value
    /// beside it, stretched over the same space; directly in the column it would become another
    /// row. The lower label hangs outside the tile, from 2 to 18 below its bottom edge, and the
    /// highlight starts hidden.
    /// </summary>
    public static SceneObject Build(string title, Picture? icon, out IconTextItemUIController item) =>
        Column(title,
                Box("Highlight", Theme.Colors.Gold.WithAlpha(0.15f), Theme.Radius.Control).Border(Theme.Colors.Gold, 1.5f)
                    .Stretch().As(out Image highlight).Hidden(),
                Image(icon).Size(28).As(out Image picture),
                Node("Value", Label("", Theme.Text.Figure, Align.Center).OneLine(minSize: 11).Stretch().As(out Label value))
                    .Height(23),
                Label(title, Theme.Text.Caption, Align.Center).OneLine(minSize: 8).As(out Label caption),
                Label("", Theme.Text.Caption with { Color = Theme.Colors.Text }, Align.Center).Shadowed().OneLine(minSize: 8)
                    .Height(16).AlongBottom(above: -18, sideMargin: -6).As(out Label lower),
                Node("ToolTipPoint").At(Anchor.Bottom).Ref(out var toolTipPoint))
            .Justified(Align.Center).Padding(Theme.Space.Tight, 0).Size(Side).OnGlass().As(out Image ground).Group(out var group)
            .With(new IconTextItemUIController
            {
                backgroundHighlightImage = highlight,
                backgroundImage = ground,
                iconImage = picture,
                titleText = caption,
                valueText = value,
                lowerSecondaryLabel = lower,
                canvasGroup = group,
                toolTipPointRectTransform = toolTipPoint,
            }, out item);
}
