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
            InputConfirmation(out _));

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

    /// <summary>The member's picture and name, as the onboarding home screen greets them.</summary>
    public static SceneObject OnboardingUser(out OnboardingUserViewController user) =>
        Row("OnboardingUser",
                ProfileWidgets.Portrait(52, out var picture),
                Column("Greeting",
                        Label("Welcome, recruit", Theme.Text.Overline with { Color = Theme.Colors.Gold }),
                        Label("", Theme.Text.Title).OneLine(minSize: 14).As(out Label name))
                    .FillWidth())
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium).OnGlass(Theme.Radius.Sheet)
            .With(new OnboardingUserViewController { userName = name, profilePicController = picture }, out user);

    /// <summary>A line of text on a panel, which the caller shows and hides.</summary>
    public static SceneObject TextPopup(out PopupGetSet popup) =>
        Panel("TextPopup", Label("", Lead, Align.Center).As(out Label text)).Glow(Theme.Colors.Scrim, 18)
            .With(new PopupGetSet { text = text }, out popup);

    public static SceneObject InputConfirmation(out InputConfirmationView confirmation)
    {
        var root = Node("InputConfirmationView").Stretch();
        var confirmButton = DangerButton("Confirm").As(out Button confirm);
        root.Containing(Dialogue(
            "InputConfirmation", Emblem(MaterialIconKind.AlertOutline, Theme.Colors.AlertText),
            () => root.Require<InputConfirmationView>().Close(), out var view,
            Label("Are you sure?", Headline, Align.Center),
            Label("", Lead, Align.Center).As(out Label message),
            TextBox("ConfirmationEntry", "Type here to confirm", out var entry, confirm.ClickIfAllowed),
            confirmButton));
        confirmation = new InputConfirmationView { inputField = entry, titleText = message, mainView = view, button = confirm };
        confirm.Clicked += root.Add(confirmation).Submit;
        return root;
    }
}
