namespace Corvane.Driver;

/// <summary>
/// Finds a panel that its page keeps a place for, as one that slides into it, which has come to rest there and yet does
/// not show whole: laid out with no height, cut by its place's mask, or pushed past the window's edge. A short window
/// that leaves the page too little room looks like that to a member: the place is there and the panel is not. A panel on
/// its way in or out is found when it is drawn bold while mostly cut off by its place's edge.
/// </summary>
public static class RoomlessPanels
{
    private const float Faint = 0.1f;

    /// <summary>In pixels: what a mask or the window's edge may take off a panel's height as rounding.</summary>
    private const float Hair = 1.5f;

    /// <summary>A sliding panel with less than this share of it showing is mostly cut off...</summary>
    private const float MostlyCut = 0.5f;

    /// <summary>...and is seen so when drawn above this opacity.</summary>
    private const float Bold = 0.75f;

    /// <summary>Each panel at rest in its kept place that does not show whole, by its name and what is missing of it.</summary>
    public static IEnumerable<string> Found() =>
        from kept in Scenes.FindAll<KeptRoom>()
        where kept.Enabled && kept.Object.IsActiveInHierarchy && kept.Content.IsActiveInHierarchy
        let missing = Missing(kept)
        where missing is not null
        select missing;

    private static string? Missing(KeptRoom kept)
    {
        var panel = kept.Content;
        var alpha = DrawOrder.AlphaOf(panel);
        if (alpha <= Faint)
        {
            return null;
        }

        var name = $"#{kept.Object.Name}/{panel.Name}{Saying(panel)}";
        if (Moving(panel))
        {
            // On its way in or out a panel is cut by its place's edge, as it should be; seen boldly with most of it
            // cut off, it reads as a panel that slid behind what lies past that edge.
            var high = UICamera.ScreenRect(panel).Height;
            return Cut(panel, panel.Rect) is { } showing and >= Hair && high >= 1 && showing < high * MostlyCut && alpha > Bold
                ? FormattableString.Invariant(
                    $"the panel {name} slides with {showing / high:P0} of it showing at {alpha:P0} opacity: it is seen cut off at its place's edge")
                : null;
        }

        if (panel.Rect.Height < 1 || kept.Object.Rect.Height < 1)
        {
            return FormattableString.Invariant(
                $"the panel {name} is laid out {panel.Rect.Height:F0} high in a place {kept.Object.Rect.Height:F0} high: it has no room to show");
        }

        var whole = UICamera.ScreenRect(panel);
        var units = whole.Height / panel.Rect.Height;
        if (Cut(panel, panel.Rect) is { } shown)
        {
            return FormattableString.Invariant(
                $"the panel {name} rests in its place with {shown / units:F0} of its {panel.Rect.Height:F0} high showing: its place or the window's edge cuts it off");
        }

        // A place squeezed below what the panel holds cuts its words instead, at the panel's own edge: the most cut is told.
        var cut = (
            from label in panel.GetAllInChildren<Label>()
            where label is { Enabled: true, Text.Length: > 0 } && label.Object.IsActiveInHierarchy && label.Alpha > Faint
            let shows = Cut(label.Object, label.TextRect)
            where shows is not null
            orderby shows / Math.Max(UICamera.ScreenRect(label.Object, label.TextRect).Height, 1)
            select (label, shows: shows.Value)).FirstOrDefault();
        if (cut.label is { } words)
        {
            return FormattableString.Invariant(
                $"the panel {name} rests in its place {kept.Object.Rect.Height:F0} high, which shows {cut.shows / units:F0} of the {words.TextRect.Height:F0} high words \"{words.PlainText.Trim()}\"");
        }

        return null;
    }

    /// <summary>How many pixels high of a rectangle show, when its masks or the window cut it; null when it shows whole.</summary>
    private static float? Cut(SceneObject target, Rect local)
    {
        var (whole, shown) = (UICamera.ScreenRect(target, local), DrawOrder.UnmaskedRect(target, local));
        return shown.Width < whole.Width - Hair || shown.Height < whole.Height - Hair ? Math.Max(shown.Height, 0) : null;
    }

    /// <summary>A panel that slides into or out of its place, or waits to, is looked at once it has come to rest.</summary>
    private static bool Moving(SceneObject panel)
    {
        for (var node = panel; node is not null; node = node.Parent)
        {
            if (Tween.IsAnimating(node) || (node.Get<CanvasGroup>() is { } group && Tween.IsAnimating(group)))
            {
                return true;
            }
        }

        return false;
    }

    private static string Saying(SceneObject panel) =>
        panel.GetAllInChildren<Label>().FirstOrDefault(label => label.Enabled && label.Text.Length > 0) is { } first
            ? $" (\"{first.PlainText.Trim()}\")"
            : "";
}
