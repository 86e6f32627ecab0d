using Corvane.MobileApp;
using Corvane.MobileApp.UI;

namespace Corvane.Driver;

// A notice that shows over a page leaves the page's controls to the member: one over a control takes the taps meant
// for it, or hides what they would press.
public static partial class Audit
{
    private const float Faint = 0.1f;

    private static readonly Vector2[] CoverProbes = [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    /// <summary>
    /// Each control of the page beneath that a notice which shows, and has come to rest, covers. A row of a list that the
    /// member can scroll from under the notice counts too where it holds the control she pressed last: the notice most
    /// likely speaks of that row, and she would not see which one it means.
    /// </summary>
    public static IEnumerable<string> CoveredControls()
    {
        var pressedRow = NoticePlace.RowLastPressed();
        return CoveredControls(pressedRow);
    }

    private static IEnumerable<string> CoveredControls(SceneObject? pressedRow) =>
        from notice in Scenes.FindAll<Notice>()
        where notice.Object.IsActiveInHierarchy && DrawOrder.AlphaOf(notice.Object) > Faint && AtRest(notice.Object)
        let card = DrawOrder.UnmaskedRect(notice.Object)
        where card is { Width: > 1, Height: > 1 }
        from control in DrawOrder.Objects()
        where control.Get<IPressHandler>() is not null && !control.IsWithin(notice.Object) && !notice.Object.IsWithin(control)
            && !(PassesPresses(notice.Object) && (IsBackdrop(control)
                || (NoticePlace.IsScrolledRow(control) && (pressedRow is null || !control.IsWithin(pressedRow)))))
        let covered = card.Intersect(DrawOrder.UnmaskedRect(control))
        where covered is { Width: > 1, Height: > 1 }
            && Array.Exists(CoverProbes, probe => HitTest.Beneath(covered.Min + (covered.Size * probe), notice.Object)?.IsWithin(control) == true)
        select $"the notice \"{Reading(notice.Object)}\" covers the control #{control.Name}";

    // A press on a notice that takes none reaches what lies under it: standing on a pop-up's backdrop it hides only
    // the dimmed page, and a tap there still closes the pop-up; standing on a list's rows, it leaves the member to
    // scroll the row she wants from under it.
    private static bool PassesPresses(SceneObject notice) => notice.Get<CanvasGroup>() is { BlocksPointer: false };

    // A backdrop spans the screen, or all of it but the tab bar that a sheet rises from.
    private static bool IsBackdrop(SceneObject control) =>
        DrawOrder.UnmaskedRect(control) is var rect && rect.Width >= Screen.Width - 1 && rect.Top >= Screen.Height - 1
        && rect.Bottom <= (Theme.Heights.TabBar * Screen.Density) + 1;

    /// <summary>Each title of a page bar that a notice which shows, and has come to rest, covers.</summary>
    public static IEnumerable<string> CoveredBarTitles() =>
        from notice in Scenes.FindAll<Notice>()
        where notice.Object.IsActiveInHierarchy && DrawOrder.AlphaOf(notice.Object) > Faint && AtRest(notice.Object)
        let card = DrawOrder.UnmaskedRect(notice.Object)
        where card is { Width: > 1, Height: > 1 }
        from title in NoticePlace.BarTitles(notice.Object)
        let covered = card.Intersect(title)
        where covered is { Width: > 1, Height: > 1 }
        select $"the notice \"{Reading(notice.Object)}\" covers the page bar's title";

    /// <summary>
    /// Each control that floats over the lower part of a list the member can scroll, in front of it, where the list
    /// keeps too little room after what it shows last for that to scroll clear of the control.
    /// </summary>
    public static IEnumerable<string> ListEndsUnderFloatingControls() =>
        from scroll in Scenes.FindAll<ScrollView>()
        where scroll.Object.IsActiveInHierarchy && scroll.Vertical && DrawOrder.AlphaOf(scroll.Object) > Faint
        let view = DrawOrder.UnmaskedRect(scroll.Object)
        where view is { Width: > 1, Height: > 1 } && HitTest.At(view.Center)?.IsWithin(scroll.Object) == true
        let end = LastShownAtEnd(scroll, view)
        where end is not null
        from control in DrawOrder.Objects()
        where control.Get<IPressHandler>() is not null && !control.IsWithin(scroll.Object) && !scroll.Object.IsWithin(control)
            && DrawOrder.AlphaOf(control) > Faint
        let covered = view.Intersect(DrawOrder.UnmaskedRect(control))
        where covered is { Width: > 1, Height: > 1 } && covered.Top < view.Center.Y && HitTest.At(covered.Center)?.IsWithin(control) == true
            && end < covered.Top - Screen.Density
        select $"#{control.Name} floats over the end of the list #{scroll.Object.Name}: what it shows last cannot scroll clear of it";

    /// <summary>
    /// Where, in screen pixels from the bottom, the lowest text or control of a list that is drawn (not see-through) lies once it is scrolled to its
    /// end; none for an empty list.
    /// </summary>
    private static float? LastShownAtEnd(ScrollView scroll, Rect view)
    {
        var length = view.Height / Screen.Density;
        if (Scenes.FindAll<RecyclingList>().FirstOrDefault(list => list.ScrollView == scroll) is { } list)
        {
            return list.Source is not { Count: > 0 } ? null
                : list.ContentLength > length ? view.Bottom + (list.EndSpace * Screen.Density)
                : view.Top - ((list.ContentLength - list.EndSpace) * Screen.Density);
        }

        var shown = scroll.Content.GetAllInChildren<Label>().Where(label => label.Text.Length > 0).Select(label => label.Object)
            .Concat(scroll.Content.GetAllInChildren<IPressHandler>().OfType<Component>().Select(press => press.Object))
            .Where(target => DrawOrder.AlphaOf(target) > Faint).Select(UICamera.ScreenRect).Where(rect => rect is { Width: > 1, Height: > 1 }).ToList();
        if (shown.Count == 0)
        {
            return null;
        }

        var content = UICamera.ScreenRect(scroll.Content);
        var lowest = shown.Min(rect => rect.Bottom);
        return content.Height > view.Height ? view.Bottom + (lowest - content.Bottom) : lowest;
    }

    private static string Reading(SceneObject notice) =>
        string.Join(' ', notice.GetAllInChildren<Label>().Where(label => label.Enabled && label.Text.Length > 0).Select(label => label.PlainText.Trim()));
}
