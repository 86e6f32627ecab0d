using static Corvane.MobileApp.FormParts;

namespace Corvane.MobileApp;

/// <summary>The small dialogues that any screen may open.</summary>
public static class SmallViewsLayout
{
    /// <summary>Those of which the main scene holds one.</summary>
    public static SceneObject Build() =>
        RootCanvas("Account dialogues", Theme.Layer.Sheets,
            CredentialViewsLayout.Password(out _),
            CredentialViewsLayout.UserName(out _),
            InputConfirmation());

    /// <summary>A help bubble that hangs from its own top edge; the caller places it and binds a tap to its <c>Clicked</c>.</summary>
    public static SceneObject HelpDialogue(string title, string text, out HelpDialogueView help) =>
        Node("HelpDialogue",
                Panel("Bubble",
                        Row("Heading",
                            Icon(MaterialIconKind.HelpCircle, 20, Theme.Colors.Energy),
                            Label("", Theme.Text.Heading).FillWidth().As(out Label titleText)).Gap(Theme.Space.Small),
                        Label("", Lead with { Size = 14 }).As(out Label orderText))
                    .Gap(6).Border(Theme.Colors.Action, 1.5f).Glow(Theme.Colors.Action.WithAlpha(0.4f), 18).AlongTop()
                    .Sorted(Theme.Layer.Sheets).With(new View { Transition = ViewTransition.Pop }, out var view).Hidden())
            .Size(260, 0)
            .With(new HelpDialogueView
            {
                view = view,
                titleText = titleText,
                orderText = orderText,
                titleToDisplay = title,
                textToDisplay = text,
            }, out help);

    private static SceneObject InputConfirmation()
    {
        var root = Node("InputConfirmationView").Stretch();
        var confirmButton = DangerButton("Confirm").As(out Button confirm);
        root.Containing(Dialogue(
            "InputConfirmation", MaterialIconKind.AlertOutline, () => root.Require<InputConfirmationView>().Close(), out var view,
            Label("", Lead, Align.Center).As(out Label message),
            TextBox("ConfirmationEntry", "Type here to confirm", out var entry, confirm.ClickIfAllowed),
            confirmButton));
        var confirmation = new InputConfirmationView { inputField = entry, titleText = message, mainView = view, button = confirm };
        confirm.Clicked += root.Add(confirmation).Submit;
        return root;
    }
}
