namespace Corvane.Driver;

/// <summary>
/// Finds a panel drawn far taller than what shows in it: a box whose rows are laid out from its edge and that holds, above
/// or below them, an empty band as high as a row and more. It is what a fixed height left after its content shrank, or
/// a place kept for something hidden, looks like to a member: a box with a hole in it. A page or sheet, as high as half
/// the screen and more, has its ground below what it shows by design, and so has a box whose rows are centred in it.
/// </summary>
public static class HollowPanels
{
    private const float Faint = 0.1f;

    /// <summary>In canvas units: an empty band lower than this is a margin.</summary>
    private const float Band = 24;

    /// <summary>An empty band above this share of the panel's height is a hole, however small the panel.</summary>
    private const float Share = 0.3f;

    /// <summary>Each panel that shows with a hole in it, by its name, its height and the band that nothing fills.</summary>
    public static IEnumerable<string> Found() =>
        from panel in DrawOrder.Objects()
        let hole = Hole(panel)
        where hole is not null
        select hole;

    /// <summary>
    /// The words on a panel that shows with a hole in it; null for any other object, and for a panel that a layer in
    /// front of it hides (a page's loading or failed state over its blocks, a sheet over the page).
    /// </summary>
    internal static string? Hole(SceneObject panel)
    {
        if (panel.Get<Image>() is not { Enabled: true, Picture: null, IsPanel: true } face
            || (face.Alpha <= Faint && face.BorderWidth <= 0)
            || panel.Get<StackLayout>() is not { Enabled: true } stack
            || (stack is ColumnLayout ? stack.Justify : stack.Align) != Align.Start
            || panel.Rect.Height >= Screen.CanvasSize.Y / 2
            || DrawOrder.AlphaOf(panel) <= Faint
            || DrawOrder.UnmaskedRect(panel).IsEmpty
            || Moving(panel)
            || Arriving(panel)
            || !HitTest.IsExposed(panel))
        {
            return null;
        }

        var box = UICamera.ScreenRect(panel);
        var units = box.Height / Math.Max(panel.Rect.Height, 1);
        if (units <= 0)
        {
            return null;
        }

        var inner = new Rect(box.X, box.Y + (stack.Padding.Bottom * units), box.Width, box.Height - (stack.Padding.Vertical * units));
        var drawn = Drawn(panel).Select(rect => rect.Intersect(inner)).Where(rect => !rect.IsEmpty).ToList();
        if (drawn.Count == 0)
        {
            return null;
        }

        var content = drawn.Aggregate(static (all, rect) => all.Union(rect));
        var below = (content.Bottom - inner.Bottom) / units;
        // A bar along the top of the screen keeps the room of the phone's own status bar above what it shows.
        var above = box.Top >= Screen.Height - 1 ? 0 : (inner.Top - content.Top) / units;
        var hole = Math.Max(below, above);
        var height = panel.Rect.Height;
        if (hole < Math.Max(Band, Share * height))
        {
            return null;
        }

        return FormattableString.Invariant(
            $"the panel #{panel.Name}{Saying(panel)} is {height:F0} high, with {hole:F0} of it empty {(below >= above ? "below" : "above")} what it shows");
    }

    /// <summary>
    /// What shows within the panel: its texts where they are written, its pictures and boxes where they are drawn, and
    /// its 3D models in the place laid out for them.
    /// </summary>
    private static IEnumerable<Rect> Drawn(SceneObject panel)
    {
        foreach (var model in panel.GetAllInChildren<ModelPart>())
        {
            for (var node = model.Object; node is not null && node != panel; node = node.Parent)
            {
                if (node.IsActiveInHierarchy && UICamera.ScreenRect(node) is { Width: > 1, Height: > 1 } place)
                {
                    yield return place;
                    break;
                }
            }
        }

        foreach (var graphic in panel.GetAllInChildren<Graphic>())
        {
            var target = graphic.Object;
            if (target == panel || !graphic.Enabled || !target.IsActiveInHierarchy || DrawOrder.AlphaOf(target) <= Faint)
            {
                continue;
            }

            switch (graphic)
            {
                case Label label when label.Text.Length > 0 && label.Alpha > Faint:
                    yield return UICamera.ScreenRect(target, label.TextRect);
                    break;
                case Image image when image.Picture is not null || (image.IsPanel && (image.Alpha > Faint || image.BorderWidth > 0)):
                    yield return UICamera.ScreenRect(target);
                    break;
                case Label or Image:
                    break;
                default:
                    yield return UICamera.ScreenRect(target);
                    break;
            }
        }
    }

    /// <summary>A panel that slides, grows or fades is looked at once it has come to rest.</summary>
    private static bool Moving(SceneObject panel)
    {
        for (var node = panel; node is not null; node = node.Parent)
        {
            if (Tween.IsMoving(node) || (node.Get<CanvasGroup>() is { } group && Tween.IsMoving(group)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A panel whose rows are still to slide or fade in, each after its own delay, is looked at once they have come: until
    /// then the place of a row yet to come is empty by design.
    /// </summary>
    private static bool Arriving(SceneObject panel) =>
        panel.GetAllInChildren<CanvasGroup>().Any(group => Tween.IsAnimating(group))
        || panel.GetAllInChildren<Component>().Select(component => component.Object).Distinct().Any(Tween.IsAnimating);

    private static string Saying(SceneObject panel) =>
        panel.GetAllInChildren<Label>().FirstOrDefault(label => label.Enabled && label.Text.Length > 0) is { } first
            ? $" (\"{first.PlainText.Trim()}\")"
            : "";
}
