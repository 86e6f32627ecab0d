namespace Corvane.MobileApp.UI;

/// <summary>A short note above the tab bar that takes no taps and leaves by itself.</summary>
public static class Toast
{
    private const float ShownSeconds = 3.5f;

    /// <summary>Replaces the note that is up, if there is one.</summary>
    public static void Show(MaterialIconKind icon, string text)
    {
        View.HideCategory(nameof(Toast));
        var view = new View { Category = nameof(Toast), Transition = ViewTransition.Pop };
        var root = RootCanvas(nameof(Toast), Theme.Layer.Notices,
            Row("Note", Icon(icon, 22, Theme.Colors.Energy), Label(text, Theme.Text.Strong).Literal().FillWidth())
                .Gap(Theme.Space.Medium).Padding(Theme.Space.Large)
                .Background(Theme.Colors.Raised, Theme.Radius.Control).Border(Theme.Colors.Outline).Glow(Theme.Colors.Scrim, 18)
                .AlongBottom(Theme.Heights.TabBar + Theme.Space.Large, Theme.Space.Large).PassThrough().With(view).Hidden());
        view.Hidden += () => root.Destroy();
        Scenes.Active.Add(root);
        view.Show();
        view.StartRoutine(Steps.After(Wait.Seconds(ShownSeconds), () => view.Hide()));
    }
}
