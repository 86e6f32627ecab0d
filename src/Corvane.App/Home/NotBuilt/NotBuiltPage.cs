namespace Corvane.MobileApp;

// TODO: remove this page with its last caller, once every screen is built.

/// <summary>Stands in for a screen that the app does not have yet, and leads back.</summary>
public static class NotBuiltPage
{
    /// <summary>Slides the page in over everything. Asking for the page that is already up changes nothing.</summary>
    public static void Show(string title, Action? closed = null)
    {
        if (View.Find(nameof(NotBuiltPage), title) is { IsShown: true })
        {
            return;
        }

        var view = new View { Category = nameof(NotBuiltPage), Name = title, Transition = ViewTransition.SlideFromRight };
        var root = RootCanvas(nameof(NotBuiltPage), Theme.Layer.Interstitials, Build(title, view, closed));
        view.Hidden += () => root.Destroy();
        Scenes.Active.Add(root);
        view.Show();
    }

    /// <summary>The page as a hidden view, for a screen that is opened by its view's name.</summary>
    public static SceneObject Build(string title, View view, Action? closed = null)
    {
        return Page(title, Header(title, Close), Message(title, "Go Back", Close).Fill()).With(view).Hidden();

        void Close()
        {
            view.Hide();
            closed?.Invoke();
        }
    }

    /// <summary>The page's content alone, for a tab.</summary>
    public static SceneObject Message(string title, string wayBack, Action goBack) =>
        Column("NotBuilt",
                Node("Emblem", Halo(Theme.Colors.Violet.WithAlpha(0.5f), 300), Art("chests/crystal", 150)).Size(170),
                Label("Not built yet", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center),
                Label(title, Theme.Text.Title, Align.Center).Literal(),
                Label("This part of Corvane is still in training.\nIt will open in a later update.", Theme.Text.Muted,
                    Align.Center),
                Spacer(Theme.Space.Medium),
                PrimaryButton(wayBack, goBack).Width(210).OnBack())
            .Centered().Gap(Theme.Space.Small).Padding(new Insets(32, 0, 32, 40));
}
