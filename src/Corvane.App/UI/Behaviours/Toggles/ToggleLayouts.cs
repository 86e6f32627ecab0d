/*
 * Builds each row's parts first, captures them through out variables, then hands them to the
 * component that drives them. In the folding header, With must come before OnTap, since it assigns
 * the toggle whose method the tap calls.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The rows that carry a <see cref="ToggleView"/> or an <see cref="ArrowToggle"/>.</summary>
public static class ToggleLayouts
{
    /// <summary>
    /// The parts match the state a new ToggleView starts in: off, with "On" transparent, and in
    /// use, with the veil hidden. The knob's sizes fit its default travel of 27: it starts at 3 and
    /// is 22 wide, so it ends at 52 of 55, leaving 3 on the right as on the left.
    /// </summary>
    public static SceneObject SlidingSwitch(string title, out ToggleView toggle) =>
        Row(title,
                Label(title, Theme.Text.Body).OneLine().FillWidth().As(out Label label),
                Node("Switch",
                        Box("Off", Theme.Colors.Line, Theme.Radius.Round).Stretch().As(out Image off),
                        Box("On", Theme.Colors.Action.WithAlpha(0), Theme.Radius.Round).Stretch().As(out Image on),
                        Box("Knob", Color.White, Theme.Radius.Round).Size(22).At(Anchor.Left, 3).Ref(out var knob),
                        Box("Unavailable", Theme.Colors.Night.WithAlpha(0.6f), Theme.Radius.Round).Stretch().Ref(out var veil)
                            .Hidden())
                    .Size(55, 28))
            .Height(44)
            .With(new ToggleView { unactive = veil, toggleIndicator = knob, onImage = on, offImage = off, textLabel = label }, out toggle);

    /// <summary>A heading that folds its section away.</summary>
    public static SceneObject FoldingHeader(string title, out ArrowToggle toggle, params SceneObject[] section) =>
        Row(title,
                Label(title, Theme.Text.Heading).OneLine().FillWidth(),
                Icon(MaterialIconKind.ChevronUp, 24, Theme.Colors.Muted).Ref(out var arrow))
            .Height(44).With(new ArrowToggle { arrow = arrow, objectsToShowHide = section }, out toggle)
            .OnTap(toggle.OnClickToggle);
}
