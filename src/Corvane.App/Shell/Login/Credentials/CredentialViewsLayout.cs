using static Corvane.MobileApp.FormParts;

namespace Corvane.MobileApp;

/// <summary>The new-password and new-user-name dialogues.</summary>
public static class CredentialViewsLayout
{
    public static SceneObject Password(out SetNewPasswordView view)
    {
        var parts = Build("NewPassword", MaterialIconKind.LockReset, "password", "Use at least 7 characters, with a number.");
        var password = view = parts.Root.Add(new SetNewPasswordView
        {
            firstField = parts.First,
            secondField = parts.Second,
            mainView = parts.View,
            mainButton = parts.Set,
            rulesText = parts.Rules,
            privacyImageA = Conceal(parts.First, out var revealFirst),
            privacyImageB = Conceal(parts.Second, out var revealSecond),
            privacyColorOriginal = Theme.Colors.Muted,
            privacyColorOn = Theme.Colors.Energy,
        });
        revealFirst.Clicked += () => password.SwitchPrivacyMode(0);
        revealSecond.Clicked += () => password.SwitchPrivacyMode(1);
        parts.Set.Clicked += password.SetPasswordClicked;
        return parts.Root;
    }

    public static SceneObject UserName(out SetNewUsernameView view)
    {
        var parts = Build("NewUserName", MaterialIconKind.AccountEdit, "username", "Use 4 to 16 characters.");
        view = parts.Root.Add(new SetNewUsernameView
        {
            firstField = parts.First,
            secondField = parts.Second,
            mainView = parts.View,
            mainButton = parts.Set,
            rulesText = parts.Rules,
        });
        parts.Set.Clicked += view.SetUsernameClicked;
        return parts.Root;
    }

    private static Parts Build(string name, MaterialIconKind icon, string noun, string hint)
    {
        var root = Node($"{name}View").Stretch();
        var setButton = MainButton($"Set {noun}", out var set);
        root.Containing(Dialogue(name, Emblem(icon, Theme.Colors.Energy), () => root.Require<TypeTwiceView>().Hide(), out var view,
            Label($"Choose a new {noun}", Headline, Align.Center),
            Label(hint, Theme.Text.Muted, Align.Center),
            TextBox("FirstEntry", $"New {noun}", out var first, () => root.Require<TypeTwiceView>().secondField.BeginEditing()),
            TextBox("SecondEntry", $"Repeat the {noun}", out var second, set.ClickIfAllowed),
            Label("", Theme.Text.Muted with { Color = Theme.Colors.AlertText }, Align.Center).Height(38).As(out Label rules),
            setButton));
        return new Parts(root, view, first, second, set, rules);
    }

    /// <summary>Hides a field's text and gives it the button that reveals it.</summary>
    private static Icon Conceal(TextField field, out Button reveal)
    {
        var button = IconButton("Show Password", MaterialIconKind.Eye, color: Theme.Colors.Muted).At(Anchor.Right).As(out reveal);
        (field.IsPassword, reveal.TabStop) = (true, false);
        field.Display.Object.Parent?.Stretch(new Insets(14, Theme.Space.Tight, button.Width, Theme.Space.Tight));
        field.Object.Containing(button);
        return button.Children[0].Require<Icon>();
    }

    private sealed record Parts(SceneObject Root, View View, TextField First, TextField Second, Button Set, Label Rules);
}
