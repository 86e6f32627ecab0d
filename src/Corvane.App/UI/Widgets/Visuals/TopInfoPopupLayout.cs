/*
 * Builds the panel and hands back the controller that fills its labels; the caller has to show the
 * panel, and needs a new Build after closing, which destroys it.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The info panel, hidden along the top of its parent.</summary>
public static class TopInfoPopupLayout
{
    public static SceneObject Build(out TopInfoPopupController popup)
    {
        var panel = Panel("TopInfoPopup",
            Label("", Theme.Text.Heading).As(out Label title),
            Label("", Theme.Text.Muted).As(out Label description));
        // Made after the labels it holds and before the close button, whose action is this
        // controller's CloseInfoPopup.
        popup = new TopInfoPopupController { titleText = title, descriptionText = description };
        return panel.Containing(CloseButton(popup.CloseInfoPopup).At(Anchor.TopRight))
            .Gap(Theme.Space.Tight).Padding(new Insets(Theme.Space.Large, Theme.Space.Large, 44, Theme.Space.Large))
            .Glow(Theme.Colors.Scrim, Theme.Space.Wide)
            .AlongTop(below: Theme.Space.Large, sideMargin: Theme.Space.Large).Hidden().With(popup);
    }
}
