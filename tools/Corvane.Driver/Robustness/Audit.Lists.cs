using Corvane.MobileApp.UI;

namespace Corvane.Driver;

// A list or page that runs on past its foot, or a strip past its right edge, shows a member that it does: its edge fades,
// its bar shows, or a row stands cut through there. Cut cleanly between two rows, or through a sliver of one, it looks
// like its end.
public static partial class Audit
{
    /// <summary>In units: how far what is drawn must reach past the edge to count as more.</summary>
    private const float MoreThan = 8;

    /// <summary>Of a row's length along the list: as much of a row cut through shows at least, and is hidden at least.</summary>
    private const float CutThrough = 1 / 3f;

    /// <summary>In units: the shortest row that a cut through it shows, as a line of text or a picture does.</summary>
    private const float ShortestRow = 12;

    /// <summary>In units: how much of the edge a fade must cover, from the edge inwards.</summary>
    private const float FadeDepth = 12;

    /// <summary>
    /// Each scroll view that shows and rests, whose content runs on past its foot (a strip: its right edge), and which
    /// shows nothing that says so, and each text field cut so: by its screen and its name.
    /// </summary>
    public static IEnumerable<string> UnmarkedCutLists()
    {
        var order = DrawOrder.Objects();
        for (var at = 0; at < order.Count; at++)
        {
            if (order[at].Get<ScrollView>() is not { Enabled: true, IsResting: true } view || view.Content.Parent != view.Object
                || !view.Content.IsActiveInHierarchy || DrawOrder.AlphaOf(view.Object) <= Faint || !HitTest.IsExposed(view.Object)
                || Tween.IsAnimating(view.Content))
            {
                continue;
            }

            var window = DrawOrder.UnmaskedRect(view.Object);
            var list = new Along(view.Vertical, window);
            if (IsCutByAPageAround(view, list))
            {
                continue;
            }

            var drawn = Drawn(order, at, view.Content).ToList();
            var more = drawn.Exists(rect => list.Beyond(rect) > MoreThan * Screen.Density) || IsRecycledOnBeyond(view, list);
            if (more && !Fades(order, at, view, list) && !BarShows(view) && !drawn.Exists(list.CutsThrough))
            {
                yield return $"{Place(view.Object)}: the list #{view.Object.Name} runs on past its {(view.Vertical ? "foot" : "right edge")} with nothing that shows there is more";
            }
        }

        foreach (var field in UnmarkedCutFields(order))
        {
            yield return field;
        }
    }

    /// <summary>
    /// Each text field that shows, whose one line of text runs on past the right edge of its box, and which shows nothing
    /// that says so: a text cut there mid-word reads as the whole of it.
    /// </summary>
    private static IEnumerable<string> UnmarkedCutFields(List<SceneObject> order)
    {
        foreach (var target in order)
        {
            if (target.Get<TextField>() is not { Enabled: true, IsMultiline: false, Display: { Enabled: true } display } field
                || display.Object.Parent is not { } box || box.Get<Mask>() is not { Enabled: true }
                || DrawOrder.AlphaOf(display.Object) * display.Alpha <= Faint || !HitTest.IsExposed(target) || Tween.IsAnimating(target))
            {
                continue;
            }

            var edge = new Along(false, DrawOrder.UnmaskedRect(box));
            var text = display.Text.Length > 0 ? UICamera.ScreenRect(display.Object, display.TextRect) : default;
            if (!edge.Window.IsEmpty && !text.IsEmpty && edge.Beyond(text) > MoreThan * Screen.Density && !FadesWithin(order, box, display.Object, edge))
            {
                yield return $"{Place(target)}: the field #{target.Name} cuts its text at its right edge with nothing that shows there is more";
            }
        }
    }

    /// <summary>A gradient drawn within the box, over its text and not part of it, that covers the box's right edge.</summary>
    private static bool FadesWithin(List<SceneObject> order, SceneObject box, SceneObject text, Along edge) =>
        order.Exists(target => target.IsWithin(box) && !target.IsWithin(text)
            && target.Get<Image>() is { Enabled: true, Gradient: not null } fade && fade.Alpha * DrawOrder.AlphaOf(target) > Faint
            && order.IndexOf(target) > order.IndexOf(text) && edge.CoversEdge(DrawOrder.UnmaskedRect(target)));

    /// <summary>The screen that a list lies on, and the part of it that holds the list, as a pop-up or a page of a tab.</summary>
    private static string Place(SceneObject list)
    {
        var screen = Whereabouts.ScreenOf(list);
        for (var part = list; part.Parent is { } parent; part = parent)
        {
            if (parent.Name == screen || parent.Get<View>() is { Name: var name } && name == screen)
            {
                return part == list ? screen : $"{screen} > {part.Name}";
            }
        }

        return screen;
    }

    /// <summary>
    /// Where the content's texts, pictures and icons lie on the screen, their masks left out: the objects after the view in
    /// the draw order that lie within the content. Panels of colour are left out, as a list's ground reaches its padding.
    /// </summary>
    private static IEnumerable<Rect> Drawn(List<SceneObject> order, int view, SceneObject content)
    {
        for (var at = view + 1; at < order.Count && order[at].IsWithin(order[view]); at++)
        {
            var target = order[at];
            if (!target.IsWithin(content) || DrawOrder.AlphaOf(target) <= Faint)
            {
                continue;
            }

            foreach (var graphic in target.Components.OfType<Graphic>())
            {
                if (!graphic.Enabled || graphic.Alpha <= Faint)
                {
                    continue;
                }

                var drawn = graphic switch
                {
                    Label { Text.Length: > 0 } label => UICamera.ScreenRect(target, label.TextRect),
                    Image { Picture: not null } or not (Label or Image) => UICamera.ScreenRect(target),
                    _ => default,
                };
                var kept = WithinMasksOfContent(target, content, drawn);
                if (!kept.IsEmpty)
                {
                    yield return kept;
                }
            }
        }
    }

    /// <summary>
    /// What the masks within the content leave of a drawing, as a field's box hides its text past the box's edge: what
    /// they hide is not part of the list, however far it reaches. The view's own mask, which cuts the list, is not among them.
    /// </summary>
    private static Rect WithinMasksOfContent(SceneObject target, SceneObject content, Rect drawn)
    {
        for (var node = target; node != content && node.Parent is { } parent; node = parent)
        {
            if (parent.Get<Mask>() is { Enabled: true } mask)
            {
                drawn = drawn.Intersect(UICamera.ScreenRect(parent, mask.ClipRect));
            }
        }

        return drawn;
    }

    /// <summary>A list that makes only the rows in sight, whose last row is not among them.</summary>
    private static bool IsRecycledOnBeyond(ScrollView view, Along list) =>
        view.Object.Get<RecyclingList>() is { ScrollView: var scroll, Source: { Count: > 0 } source } recycling && scroll == view
        && !recycling.ShownCells.ContainsKey(source.Count - 1) && list.Beyond(UICamera.ScreenRect(view.Content)) > MoreThan * Screen.Density;

    /// <summary>
    /// The view's mask fades its children towards the edge, or a gradient drawn over the content (not within it) covers
    /// the edge across most of the list.
    /// </summary>
    private static bool Fades(List<SceneObject> order, int view, ScrollView scroll, Along list)
    {
        if (scroll.Object.Get<Mask>() is { Enabled: true } mask && (list.Vertical ? mask.Softness.Y : mask.Softness.X) >= FadeDepth)
        {
            return true;
        }

        for (var at = view + 1; at < order.Count; at++)
        {
            var target = order[at];
            if (!target.IsWithin(scroll.Content) && target.Get<Image>() is { Enabled: true, Gradient: not null } fade
                && fade.Alpha * DrawOrder.AlphaOf(target) > Faint && list.CoversEdge(DrawOrder.UnmaskedRect(target)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the list's own edge lies out of sight past the edge of a page around it that scrolls the same way: where it
    /// is cut, the page runs on, and the page is held to show that it does.
    /// </summary>
    private static bool IsCutByAPageAround(ScrollView view, Along list)
    {
        if (list.Beyond(UICamera.ScreenRect(view.Object)) <= MoreThan * Screen.Density)
        {
            return false;
        }

        for (var part = view.Object.Parent; part is not null; part = part.Parent)
        {
            if (part.Get<ScrollView>() is { Enabled: true } page && page.Vertical == view.Vertical)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The kit's scroll bar, drawn where it can be seen.</summary>
    private static bool BarShows(ScrollView view) =>
        view.Object.Get<ScrollRectCustomBehaviorController>() is { scrollView: var scroll, scrollBar: { Enabled: true } bar } && scroll == view
        && bar.Object.IsActiveInHierarchy && bar.Alpha * DrawOrder.AlphaOf(bar.Object) > Faint && !DrawOrder.UnmaskedRect(bar.Object).IsEmpty;

    /// <summary>A list's window on the screen, in pixels, y up, and which way it runs on: down, or to the right.</summary>
    private readonly record struct Along(bool Vertical, Rect Window)
    {
        /// <summary>How far a rectangle reaches past the window's edge.</summary>
        public float Beyond(Rect rect) => Vertical ? Window.Bottom - rect.Bottom : rect.Right - Window.Right;

        /// <summary>Whether the edge cuts through a row of some length, leaving a good part of it in sight and a good part hidden.</summary>
        public bool CutsThrough(Rect rect)
        {
            var length = Vertical ? rect.Height : rect.Width;
            var hidden = Beyond(rect);
            var shown = Vertical ? Math.Min(rect.Top, Window.Top) - Window.Bottom : Window.Right - Math.Max(rect.Left, Window.Left);
            return length >= ShortestRow * Screen.Density && shown >= length * CutThrough && hidden >= length * CutThrough;
        }

        /// <summary>Whether a drawing lies along the edge, across most of the window and some way in.</summary>
        public bool CoversEdge(Rect rect)
        {
            var across = Vertical ? rect.Width / Window.Width : rect.Height / Window.Height;
            var depth = Vertical ? Math.Min(rect.Top, Window.Top) - Window.Bottom : Window.Right - Math.Max(rect.Left, Window.Left);
            var atEdge = Vertical ? rect.Bottom <= Window.Bottom + Screen.Density : rect.Right >= Window.Right - Screen.Density;
            return atEdge && across >= 2 / 3f && depth >= FadeDepth * Screen.Density;
        }
    }
}
