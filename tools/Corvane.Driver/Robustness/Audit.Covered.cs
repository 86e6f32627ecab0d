using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using Corvane.MobileApp.UI;

namespace Corvane.Driver;

// A note that shows over a page (a notice, or a line of status words floating over it) leaves the page's controls to the
// member, its title and its figures: one over a control, or a block that takes a tap as a whole, takes the taps meant for
// it, or hides what they would press; one over the page's title hides which page she is on; one over a balance hides
// what the write it tells of did to it. It is judged whenever the audit
// runs, and watched through the whole run, so that a note which came and went between audits is found as well.
public static partial class Audit
{
    private const float Faint = 0.1f;

    private static readonly Vector2[] CoverProbes = [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    /// <summary>The notes that show and have come to rest, with the rectangles they cover.</summary>
    private static IEnumerable<(SceneObject Note, Rect Card)> NotesAtRest() =>
        from note in Scenes.FindAll<Notice>().Select(notice => notice.Object).Concat(Scenes.FindAll<StatusWords>().Select(words => words.Object))
        where note.IsActiveInHierarchy && DrawOrder.AlphaOf(note) > Faint && AtRest(note)
        let card = DrawOrder.UnmaskedRect(note)
        where card is { Width: > 1, Height: > 1 }
        select (note, card);

    /// <summary>
    /// Each control of the page beneath that a note which shows, and has come to rest, covers. A row of a list that the
    /// member can scroll from under the note counts too where it holds the control she pressed last: the note most
    /// likely speaks of that row, and she would not see which one it means. A control that cannot be pressed just now
    /// counts, as she may be waiting for it; one whose press handler is switched off for good, as a session's card tiles
    /// are, shown only, is a picture: no press reaches it, and the note's place is chosen without it. Nor does a page's
    /// bare ground (<see cref="NoticePlace.IsBareGround"/>), which the note hides nothing of.
    /// </summary>
    public static IEnumerable<string> CoveredControls()
    {
        var pressedRow = NoticePlace.RowLastPressed();
        return CoveredControls(pressedRow);
    }

    private static IEnumerable<string> CoveredControls(SceneObject? pressedRow) =>
        from shown in NotesAtRest()
        let notice = shown.Note
        from control in DrawOrder.Objects()
        where TakesPresses(control) && !control.IsWithin(notice) && !notice.IsWithin(control)
            && !IsBackdrop(control) && !IsSheetBackdrop(control) && !NoticePlace.IsBareGround(control)
            && !(PassesPresses(notice) && NoticePlace.IsScrolledRow(control) && (pressedRow is null || !control.IsWithin(pressedRow)))
        let covered = shown.Card.Intersect(DrawOrder.UnmaskedRect(control))
        where covered is { Width: > 1, Height: > 1 }
            && Array.Exists(CoverProbes, probe => HitTest.Beneath(covered.Min + (covered.Size * probe), notice)?.IsWithin(control) == true)
        select $"the note \"{Reading(notice)}\" covers the control #{control.Name}";

    private static bool TakesPresses(SceneObject control) =>
        control.Components.Any(component => component is IPressHandler && component.IsRunning);

    // A note on a pop-up's backdrop hides only the dimmed page, and a tap on the rest of the backdrop still closes the
    // pop-up. A press on a note that takes none reaches what lies under it: standing on a list's rows, it leaves the
    // member to scroll the row she wants from under it.
    private static bool PassesPresses(SceneObject notice) => notice.Get<CanvasGroup>() is { BlocksPointer: false };

    // A backdrop spans the screen, or all of it but the tab bar that a sheet rises from.
    // A sheet's backdrop spans the screen's width, above or below the sheet it closes.
    private static bool IsSheetBackdrop(SceneObject control) =>
        control.Name == "Backdrop" && DrawOrder.UnmaskedRect(control).Width >= Screen.Width - 1;

    private static bool IsBackdrop(SceneObject control) =>
        DrawOrder.UnmaskedRect(control) is var rect && rect.Width >= Screen.Width - 1 && rect.Top >= Screen.Height - 1
        && rect.Bottom <= (Theme.Heights.TabBar * Screen.Density) + 1;

    /// <summary>
    /// Each figure of the page beneath (a balance, a count: a text that reads as a number) that a note which shows, and
    /// has come to rest, covers some of the letters of: the member cannot see what the write the note speaks of did to
    /// it. A figure in a row that she can scroll from under a note that takes no presses does not count, nor one that a
    /// pop-up's backdrop or an opaque panel hides already. The notes judged are those that tell how a write went or that
    /// it waits (<see cref="Toast"/>), which stand clear of figures wherever a place allows; not one that tells of no
    /// write, as where a link went, by which no figure changed. Nor a figure on its way, in a list that scrolls or glides
    /// or a page that slides: it passes under the note, which looks for a place clear of figures once what lies beneath
    /// has come to rest.
    /// </summary>
    public static IEnumerable<string> CoveredFigures() =>
        from shown in NotesAtRest()
        let notice = shown.Note
        where notice.Get<View>() is { Category: nameof(Toast) } && notice.Get<Notice>() is not { OfAWrite: false }
        from label in Scenes.FindAll<Label>()
        where label is { Enabled: true, Text.Length: > 0 } && label.Object.IsActiveInHierarchy && !label.Object.IsWithin(notice)
            && label.Alpha > Faint && label.Color.A > Faint && DrawOrder.AlphaOf(label.Object) > Faint && NoticePlace.IsFigure(label.PlainText)
            && !(PassesPresses(notice) && NoticePlace.IsScrolledRow(label.Object)) && !IsOnItsWay(label.Object)
        let text = DrawOrder.UnmaskedRect(label.Object, label.TextRect)
        where shown.Card.Intersect(text) is { Width: > 2, Height: > 2 }
            && label.LetterRects().Exists(letter => DrawOrder.UnmaskedRect(label.Object, letter).Intersect(shown.Card) is { Width: > 2, Height: > 2 })
            && HitTest.Topmost(text.Center, (other, pixel) => other == label.Object
                || (!other.IsWithin(notice) && HidesTheFigure(other) && UICamera.Contains(other, pixel))) == label.Object
        select $"the note \"{Reading(notice)}\" covers the figure \"{label.PlainText.Trim()}\"";

    private static bool IsOnItsWay(SceneObject target)
    {
        for (var above = target.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<ScrollView>() is { IsResting: false } scroll && scroll.Object.IsActiveInHierarchy)
            {
                return true;
            }
        }

        return !NoticePlace.IsAtRest(target);
    }

    private static bool HidesTheFigure(SceneObject other) =>
        (other.Get<Image>() is { Enabled: true, IsOpaque: true } && DrawOrder.AlphaOf(other) > 0.9f) || (TakesPresses(other) && IsBackdrop(other));

    /// <summary>
    /// Each notice that says only that something waits for the server's answer: standing on whatever screen is in front,
    /// it leaves the member to guess which of her presses it means, and what may yet change.
    /// </summary>
    public static IEnumerable<string> BareWaitingNotes() =>
        from shown in NotesAtRest()
        where shown.Note.Get<Notice>() is not null
        let reading = Reading(shown.Note)
        where string.Equals(reading, WriteWords.Waiting, StringComparison.OrdinalIgnoreCase)
        select $"a note says \"{reading}\" and not what waits";

    /// <summary>Each title of a page, its bar's or its own heading, that a note which shows, and has come to rest, covers.</summary>
    public static IEnumerable<string> CoveredTitles() =>
        from shown in NotesAtRest()
        from title in NoticePlace.PageTitles(shown.Note)
        let covered = shown.Card.Intersect(title)
        where covered is { Width: > 1, Height: > 1 }
        select $"the note \"{Reading(shown.Note)}\" covers the page's title";

    /// <summary>
    /// What the covered-controls rule finds now and found in the last look too: a note that has stood over a control
    /// for a while, not one over a page sliding in or out beneath it. The driver looks every
    /// <see cref="CoverLookFrames"/> frames through the run, and the next audit fails on what it kept.
    /// </summary>
    public static IEnumerable<string> CoversSeenTwice(HashSet<string> last)
    {
        var now = CoveredControls().Concat(CoveredTitles()).Concat(CoveredFigures()).Concat(BareWaitingNotes()).Concat(SpinnersOverTexts()).Concat(GhostTexts()).ToHashSet();
        var kept = now.Where(last.Contains).ToList();
        last.Clear();
        last.UnionWith(now);
        return kept;
    }

    /// <summary>How often, in frames, the driver looks for notes over controls and titles between audits.</summary>
    public const int CoverLookFrames = 30;

    /// <summary>
    /// Each control that floats over the lower part of a list the member can scroll, in front of it, where the list
    /// keeps too little room after what it shows last for that to scroll clear of the control. A note's control (a quest
    /// card's) is left out: a note stands for a while only, and <see cref="CoveredControls()"/> judges where it stands.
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
            && DrawOrder.AlphaOf(control) > Faint && control.GetInParents<Notice>() is null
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
