/*
 * Builds a tab group as stacked views under a bar of toggles, plus the separate pill-shaped filter
 * buttons. Build makes one tab per title and view. In each tab a TabToggle listens to the toggle
 * beside it and shows or hides the view, while the TabGroup receives the bar's canvas group and
 * the view area. Filter buttons have no view and pass their taps to their own controller.
 */
namespace Corvane.MobileApp.UI;

/// <summary>A segmented bar over the views of its tabs, and the buttons of a filter bar.</summary>
public static class TabGroupLayout
{
    private const float BarHeight = 42;

    /// <summary>The caller sizes and places the result; each view is stretched over the area below the bar.</summary>
    public static SceneObject Build(string name, out TabGroup group, params (string Title, SceneObject View)[] tabs)
    {
        // The titles read at one size, which the longest decides.
        List<Label> titles = [];
        // Order matters here: creating the tabs fills the titles list, and SameTextSize copies it
        // afterwards. Copied any earlier, the list would still be empty.
        return Node(name,
                Node("ViewArea", [.. tabs.Select(tab => tab.View.Stretch().Group(out _))])
                    .Stretch(new Insets(0, BarHeight + Theme.Space.Small, 0, 0)).Ref(out var area),
                Row("Tabs", [.. tabs.Select(tab => Tab(tab.Title, tab.View, titles))])
                    .Padding(Theme.Space.Tight).Height(BarHeight).AlongTop(sideMargin: Theme.Space.Large)
                    .OnGlass(Theme.Radius.Round).Group(out var bar).With(new SameTextSize { labels = [.. titles] }))
            .With(new TabGroup { tabCanvasGroup = bar, rectTransformViewArea = area }, out group);
    }

    public static SceneObject FilterButton(string title, out FilterTabBarButtonController filter)
    {
        var pill = Row(title, Label(title, Theme.Text.Strong).As(out Label text))
            .Padding(14, 0).Height(32).Background(Color.Clear, Theme.Radius.Round).With(new Button(), out var button);
        // The controller needs its button and text before SetAsSelected gives the pill its
        // unselected look.
        filter = pill.Add(new FilterTabBarButtonController { button = button, text = text });
        filter.SetAsSelected(false);
        return pill.OnTap(filter.UserPressedButton);
    }

    private static SceneObject Tab(string title, SceneObject view, List<Label> titles)
    {
        var tab = Node(title,
                Box("Chosen", Theme.Fills.Action, Theme.Radius.Round).Stretch().Ref(out var chosen),
                Label(title, Theme.Text.Strong, Align.Center).OneLine(minSize: 10).Stretch(new Insets(6, 0)).As(out Label text),
                Badge(out var count).At(Anchor.TopRight, 2, 9).Ref(out var badge))
            .Fill().With(new Toggle { Appearance = chosen.SetActive }, out var toggle);
        titles.Add(text);
        // The toggle must already be on the tab, because TabToggle requires it there when it is
        // created and reads IsOn from it.
        toggle.Changed += tab.Add(new TabToggle
        {
            text = text,
            textColorOff = Theme.Colors.Muted,
            goNotification = badge,
            textNotification = count,
            view = view,
        }).OnValueChangedCallback;
        return tab;
    }
}
