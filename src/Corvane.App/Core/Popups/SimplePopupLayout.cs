namespace Corvane.Core.General;

/// <summary>The templates behind <see cref="SimplePopupManager"/>: a card over a dimmed screen, with stacked buttons.</summary>
internal static class SimplePopupLayout
{
    private const float CardWidth = 319;

    /// <summary>Flat rather than a gradient, so that a caller can recolour the button.</summary>
    private static readonly Color ConfirmFill = Color.Lerp(Theme.Colors.Action, Theme.Colors.Night, 0.15f);

    /// <summary>The back key presses the last button, which is the one that declines.</summary>
    public static void Register()
    {
        Popup.Register(SimplePopupManager.OneButton, new Template<Popup>(() => Build(Confirm().OnBack())));
        Popup.Register(
            SimplePopupManager.TwoButtonsVertical, new Template<Popup>(() => Build(Confirm(), SecondaryButton("Decline").OnBack())));
    }

    private static SceneObject Confirm() => PrimaryButton("Confirm").Background(ConfirmFill, Theme.Radius.Control);

    private static SceneObject Build(params SceneObject[] buttons) =>
        RootCanvas("SimplePopup", Theme.Layer.Modals,
                Backdrop(),
                Column("Card",
                        Label("Title", Theme.Text.Title, Align.Center).As(out Label title),
                        Label("Message", Theme.Text.Body, Align.Center).As(out Label message),
                        Column("Buttons", buttons).Gap(Theme.Space.Small).Padding(new Insets(0, Theme.Space.Medium, 0, 0)))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Wide).Width(CardWidth)
                    .Background(Theme.Fills.Panel, Theme.Radius.Sheet).Border(Theme.Colors.Line))
            .With(new Popup { Labels = [title, message], Buttons = [.. buttons.Select(button => button.Require<Button>())] });
}
