using System.Text.RegularExpressions;

namespace Corvane.MobileApp;

/// <summary>A place for a notice, in canvas units from the top left.</summary>
public readonly record struct NoticeSpot(float Top, float Left, float Width);

/// <summary>
/// Where a notice may show: the highest place across the screen that covers no control of what lies under it, as
/// wide as the controls beside it leave. A backdrop takes every press, so while a sheet, a pop-up, a reveal or a
/// lesson is up there is no such place and the notice waits. The same rule holds on every screen, the log-in's too.
/// A notice that stays a while may ask first for a place that covers no text either, so that the page's heading and
/// figures stay readable under it, and then for one that covers no figure: a balance or a count that it hid would leave
/// the member to guess what the write it speaks of did to it.
/// </summary>
public static class NoticePlace
{
    /// <summary>How often a waiting or showing notice looks again at what lies under it.</summary>
    public const float RecheckSeconds = 0.25f;

    /// <summary>The steps, in canvas units, in which a place is looked for, down the screen and across.</summary>
    public const float Step = 8;

    // A control counts where any of these shows: a screen-wide "tap to go on" whose middle a panel covers still
    // takes the taps around it.
    private static readonly Vector2[] Probes =
        [new(0.5f, 0.5f), new(0.1f, 0.1f), new(0.9f, 0.1f), new(0.1f, 0.9f), new(0.9f, 0.9f), new(0.5f, 0.1f), new(0.5f, 0.9f)];

    // A backdrop in sight whose pop-up covers every probe above (a card's details, nearly as large as the screen) still
    // takes the taps along the screen's edges, around the pop-up.
    private static readonly Vector2[] EdgeProbes =
    [
        .. Enumerable.Range(0, 9).SelectMany(i => (Vector2[])[new(0.02f, 0.02f + (i * 0.12f)), new(0.98f, 0.02f + (i * 0.12f)),
            new(0.02f + (i * 0.12f), 0.02f), new(0.02f + (i * 0.12f), 0.98f)]),
    ];

    /// <summary>The whole width between the side margins.</summary>
    public static float FullWidth => Screen.CanvasWidth - (2 * Theme.Space.Medium);

    /// <summary>
    /// The highest clear place of that height and at least that width, no higher than <paramref name="highest"/>;
    /// null while there is none.
    /// </summary>
    /// <param name="clearOfTexts">Counts the texts that show under it as it counts controls.</param>
    /// <param name="clearOfFigures">Counts the figures that show under it (<see cref="IsFigure"/>) as it counts controls;
    /// with <paramref name="overScrolledRows"/>, not those in the rows of a list that scrolls.</param>
    /// <param name="overScrolledRows">Leaves out the rows of a list that scrolls: a notice that takes no presses may
    /// stand on them where nothing else is clear, since the member can scroll each row out from under it.</param>
    /// <param name="overBackdrop">Leaves out a backdrop that spans the whole screen: a notice that takes no presses
    /// may stand on it, since a press on the notice still reaches the backdrop, and it hides there only the dimmed
    /// page, never the pop-up's own controls.</param>
    /// <param name="about">What the notice speaks of, such as the row whose button was pressed: it stays in sight, a
    /// scrolled row too.</param>
    public static NoticeSpot? Find(SceneObject notice, float height, float minWidth, float highest = Theme.Space.Medium, bool clearOfTexts = false,
        bool overBackdrop = false, bool overScrolledRows = false, SceneObject? about = null, bool clearOfFigures = false)
    {
        var lowest = Screen.CanvasSize.Y - Theme.Space.Medium;
        var area = new Span(highest, lowest, 0, Screen.CanvasWidth);
        var controls = Controls(notice, area, overScrolledRows);
        if (about is { IsDestroyed: false, IsActiveInHierarchy: true } && DrawOrder.UnmaskedRect(about) is { Width: > 1, Height: > 1 } aboutRect)
        {
            controls.Add(SpanOf(aboutRect, Screen.Density));
        }
        if (overBackdrop)
        {
            controls.RemoveAll(control => control.IsWholeScreen);
        }

        if (clearOfTexts)
        {
            controls.AddRange(Texts(notice, area, overBackdrop));
        }
        else if (clearOfFigures)
        {
            controls.AddRange(Texts(notice, area, overBackdrop, figuresOnly: true, overScrolledRows));
        }

        for (var top = highest; top + height <= lowest; top += Step)
        {
            if (WidestGap(controls, top, height) is { } gap && gap.Width >= minWidth)
            {
                return new NoticeSpot(top, gap.Left, gap.Width);
            }
        }

        return null;
    }

    /// <summary>Gives a card that spans its parent's width the place's width, between the controls beside it.</summary>
    public static void Fit(SceneObject card, NoticeSpot spot)
    {
        card.OffsetMin = card.OffsetMin with { X = spot.Left };
        card.OffsetMax = card.OffsetMax with { X = spot.Left + spot.Width - Screen.CanvasWidth };
    }

    /// <summary>Whether the place still covers no control: the page under a notice may have changed while it showed.</summary>
    public static bool IsClear(SceneObject notice, NoticeSpot spot, float height, bool clearOfTexts = false)
    {
        var place = new Span(spot.Top, spot.Top + height, spot.Left, spot.Left + spot.Width);
        return Controls(notice, place).Count == 0 && (!clearOfTexts || !Texts(notice, place).Any());
    }

    /// <summary>
    /// Whether a note that takes no presses covers, where it stands, a control of the page beneath or a page's title. The
    /// rows of a list that scrolls do not count, as the member can scroll each from under it, nor a pop-up's backdrop,
    /// which a press on the note still reaches; but <paramref name="about"/>, what the note speaks of, does.
    /// </summary>
    public static bool CoversAControl(SceneObject note, SceneObject? about = null)
    {
        if (DrawOrder.UnmaskedRect(note) is not { Width: > 1, Height: > 1 } rect)
        {
            return false;
        }

        var span = SpanOf(rect, Screen.Density);
        return Controls(note, span, overScrolledRows: true).Exists(control => !control.IsWholeScreen)
            || (about is { IsDestroyed: false, IsActiveInHierarchy: true } && DrawOrder.UnmaskedRect(about) is { Width: > 1, Height: > 1 } aboutRect
                && SpanOf(aboutRect, Screen.Density).Crosses(span));
    }

    /// <summary>
    /// Whether a note covers, where it stands, a figure of the page beneath that shows (<see cref="IsFigure"/>), other
    /// than one in a row of a list that scrolls, which the member can scroll from under it.
    /// </summary>
    public static bool CoversAFigure(SceneObject note) =>
        DrawOrder.UnmaskedRect(note) is { Width: > 1, Height: > 1 } rect
        && Texts(note, SpanOf(rect, Screen.Density), figuresOnly: true, skipScrolledRows: true).Any();

    /// <summary>
    /// Whether a text reads as a figure: a number alone, with its sign, its unit or the total it counts towards, as a
    /// balance ("48.2K"), a count ("12"), a share ("2%") or a bar's progress ("152,000 / 2,000") does.
    /// </summary>
    public static bool IsFigure(string text) => FigureWords.IsMatch(text);

    private static readonly Regex FigureWords = new(
        @"^\s*[+\-\u2212x\u00d7]?\d[\d,.:]*\s*[KMB%]?(\s*/\s*\d[\d,.:]*\s*[KMB%]?)?\s*$", RegexOptions.CultureInvariant | RegexOptions.IgnoreCase);

    /// <summary>
    /// Whether a page or pop-up is on its way in or out, or a list scrolls on by itself after a drag or a wheel: the
    /// controls it holds or hides are not yet where they will rest.
    /// </summary>
    public static bool AnyPageMoving() =>
        Scenes.FindAll<View>().Any(view => view.Object.IsActiveInHierarchy && view.Visibility is > 0 and < 1)
        || Scenes.FindAll<ScrollView>().Any(scroll => !scroll.IsResting && scroll.Object.IsActiveInHierarchy);

    /// <summary>
    /// Whether nothing around the object moves it: no page or pop-up that holds it slides or fades in or out. Until then
    /// what lies beneath it is on its way too, and what a press would reach there says nothing of the page at rest.
    /// </summary>
    public static bool IsAtRest(SceneObject target)
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            if (Tween.IsAnimating(node) || (node.Get<View>() is { } view && Tween.IsAnimating(view)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The widest run between the side margins that no control crosses at the band's height.</summary>
    private static (float Left, float Width)? WidestGap(List<Span> controls, float top, float height)
    {
        var across = controls.Where(control => control.Top < top + height && control.Bottom > top).OrderBy(control => control.Left);
        (float Left, float Width)? widest = null;
        var left = Theme.Space.Medium;
        foreach (var control in across.Append(new Span(top, top + height, Screen.CanvasWidth - Theme.Space.Medium, Screen.CanvasWidth)))
        {
            // A notice keeps a margin from the controls beside it, as from the screen's sides.
            var right = control.Left - (control.Left < Screen.CanvasWidth - Theme.Space.Medium ? Theme.Space.Small : 0);
            if (right - left > (widest?.Width ?? 0))
            {
                widest = (left, right - left);
            }

            left = Math.Max(left, control.Right + Theme.Space.Small);
        }

        return widest;
    }

    /// <summary>
    /// The controls that a press would reach somewhere, the notice aside, in canvas units from the top left, of those
    /// that cross <paramref name="area"/>. A control that cannot be pressed just now counts too: a member may be waiting
    /// for it. So does one faded out that still takes presses: it is a page or pop-up on its way in or out, and the
    /// controls it hides are about to show.
    /// </summary>
    /// <remarks>
    /// Each probe searches every canvas, and a notice asks again four times a second while it shows: only the controls
    /// in the area are probed, as those outside it cannot change the answer.
    /// </remarks>
    private static List<Span> Controls(SceneObject notice, Span area, bool overScrolledRows = false)
    {
        var spans = new List<Span>();
        var density = Screen.Density;

        // A notice that passes presses on may stand on a pop-up's backdrop, since a tap there still closes the pop-up;
        // one that takes taps itself, as a drop-down does, would take that tap.
        var takesTaps = notice.Get<CanvasGroup>() is not { BlocksPointer: false };
        foreach (var target in DrawOrder.Objects())
        {
            // What the masks leave lies within the whole rectangle, so a control whose whole rectangle misses the area
            // needs no walk up its masks.
            if (!TakesPresses(target) || target.IsWithin(notice) || IsBareGround(target) || !SpanOf(UICamera.ScreenRect(target), density).Crosses(area)
                || (overScrolledRows && IsScrolledRow(target))
                || DrawOrder.UnmaskedRect(target) is not { Width: > 1, Height: > 1 } rect)
            {
                continue;
            }

            var span = SpanOf(rect, density);
            if (span.Crosses(area) && (Array.Exists(Probes, probe => HitTest.Beneath(rect.Min + (rect.Size * probe), notice)?.IsWithin(target) == true)
                || (takesTaps && IsScrim(target) && Array.Exists(EdgeProbes, probe => HitTest.Beneath(rect.Min + (rect.Size * probe), notice)?.IsWithin(target) == true))))
            {
                spans.Add(span);
            }
        }

        spans.AddRange(PageTitles(notice).Select(title => SpanOf(title, density)).Where(span => span.Crosses(area)));
        return spans;
    }

    /// <summary>
    /// Where the titles of the pages in sight are drawn, in pixels, their bars' and their own headings: a notice leaves a
    /// page's title to it, as it leaves its back button, so that the member always sees which page she is on and the way
    /// back from it.
    /// </summary>
    public static IEnumerable<Rect> PageTitles(SceneObject notice)
    {
        var titles = Scenes.FindAll<PageTitle>().Select(title => title.Object.Get<Label>())
            .Concat(Scenes.FindAll<NavigationStackNavBarController>().Select(bar => bar.titleLabel));
        foreach (var title in titles)
        {
            if (title is not { Enabled: true, Text.Length: > 0 } || !title.Object.IsActiveInHierarchy || title.Object.IsWithin(notice)
                || title.Alpha <= Faint || DrawOrder.AlphaOf(title.Object) <= Faint || string.IsNullOrWhiteSpace(title.PlainText)
                || DrawOrder.UnmaskedRect(title.Object, title.TextRect) is not { Width: > 1, Height: > 1 } rect)
            {
                continue;
            }

            // A title under another page is that page's to cover.
            if (HitTest.Topmost(rect.Center, (other, pixel) => other == title.Object
                    || (!other.IsWithin(notice) && Covers(other) && UICamera.Contains(other, pixel))) == title.Object)
            {
                yield return rect;
            }
        }
    }

    /// <summary>
    /// What a member reads in the area, the notice aside: the texts, the pictures (an icon, a card's art) and the panels
    /// that frame them, drawn with no opaque panel in front of their middle. What lies under another page is covered by
    /// it, and a picture or panel as large as a quarter of the screen is the page's ground, not a figure on it.
    /// </summary>
    /// <param name="overBackdrop">Counts what a backdrop dims as covered by it: the page under a pop-up.</param>
    /// <param name="figuresOnly">Only the texts that read as figures (<see cref="IsFigure"/>).</param>
    /// <param name="skipScrolledRows">Leaves out those in the rows of a list that scrolls.</param>
    private static IEnumerable<Span> Texts(SceneObject notice, Span area, bool overBackdrop = false, bool figuresOnly = false, bool skipScrolledRows = false)
    {
        bool Hides(SceneObject other) => Covers(other) || (overBackdrop && IsBackdrop(other));
        var density = Screen.Density;
        var ground = Screen.CanvasWidth * Screen.CanvasSize.Y / 4;
        foreach (var target in DrawOrder.Objects())
        {
            if (target.IsWithin(notice) || DrawOrder.AlphaOf(target) <= Faint)
            {
                continue;
            }

            Rect rect;
            if (target.Get<Label>() is { Enabled: true, Text.Length: > 0 } label && label.Alpha > Faint && !string.IsNullOrWhiteSpace(label.PlainText))
            {
                if (figuresOnly && (!IsFigure(label.PlainText) || (skipScrolledRows && IsScrolledRow(target))))
                {
                    continue;
                }

                rect = DrawOrder.UnmaskedRect(target, label.TextRect);
            }
            else if (figuresOnly)
            {
                continue;
            }
            else if (target.Get<Image>() is { Enabled: true } image && (image.Picture is not null || image.IsPanel) && image.Alpha > Faint
                && target.Width * target.Height < ground)
            {
                rect = DrawOrder.UnmaskedRect(target);
            }
            else
            {
                continue;
            }

            var span = SpanOf(rect, density);
            if (rect is not { Width: > 1, Height: > 1 } || !span.Crosses(area))
            {
                continue;
            }

            if (HitTest.Topmost(rect.Center, (other, pixel) => other == target || (!other.IsWithin(notice) && Hides(other) && UICamera.Contains(other, pixel))) == target)
            {
                yield return span;
            }
        }
    }

    private const float Faint = 0.1f;

    private static bool Covers(SceneObject target) => target.Get<Image>() is { Enabled: true, IsOpaque: true } && DrawOrder.AlphaOf(target) > 0.9f;

    /// <summary>A rectangle in pixels from the lower left, in canvas units from the top left.</summary>
    private static Span SpanOf(Rect pixels, float density) =>
        new((Screen.Height - pixels.Top) / density, (Screen.Height - pixels.Bottom) / density, pixels.Left / density, pixels.Right / density);

    /// <summary>
    /// The most controls that a row of a list holds: a row is a small item, such as an entry with its edit button or a
    /// card with its claim and its info. An item that holds more (a graph with its span buttons, its arrows and its list
    /// toggle) is a section of the page, whose controls are the page's own.
    /// </summary>
    private const int RowControls = 4;

    /// <summary>
    /// Whether the control is in a row of a list that the member can scroll, and so move from under a notice: an item
    /// of the list (the shown cell of a recycling list, or one of several like items, named alike) that holds only a
    /// few controls. The page's own controls, which a page that scrolls as a whole holds too, are not rows.
    /// </summary>
    public static bool IsScrolledRow(SceneObject control)
    {
        for (var above = control.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<ScrollView>() is { } scroll && control.IsWithin(scroll.Content))
            {
                var (view, content) = (UICamera.ScreenRect(scroll.Object), UICamera.ScreenRect(scroll.Content));
                return ((scroll.Vertical && content.Height > view.Height + 1) || (scroll.Horizontal && content.Width > view.Width + 1))
                    && ListItemAround(control, scroll) is { } item && item.GetAllInChildren<IPressHandler>().Count() <= RowControls;
            }
        }

        return false;
    }

    /// <summary>The nearest item of a list, within the scrolled content, that holds the control.</summary>
    private static SceneObject? ListItemAround(SceneObject control, ScrollView scroll)
    {
        var cells = Scenes.FindAll<RecyclingList>().FirstOrDefault(list => list.ScrollView == scroll)?.ShownCells.Values;
        for (var item = control; item.Parent is { } parent && item != scroll.Content; item = parent)
        {
            if (cells?.Contains(item) == true
                || parent.Children.Any(other => other != item && other.Name == item.Name && other.IsActive && other.GetAllInChildren<IPressHandler>().Any()))
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>
    /// The row of a scrolled list that holds the control last pressed, while it shows: the card whose button the member
    /// just pressed, which a note that follows most likely speaks of.
    /// </summary>
    public static SceneObject? RowLastPressed()
    {
        if (Input.Focused?.Object is not { IsDestroyed: false, IsActiveInHierarchy: true } pressed || !IsScrolledRow(pressed))
        {
            return null;
        }

        for (var scroller = pressed.Parent; scroller is not null; scroller = scroller.Parent)
        {
            // The row is the widest part of the list around the control that holds no other row's controls.
            if (scroller.Get<ScrollView>() is { } scroll && pressed.IsWithin(scroll.Content))
            {
                var row = pressed;
                while (row.Parent is { } parent && parent != scroll.Content
                    && !parent.Children.Any(other => other != row && other.GetAllInChildren<IPressHandler>().Any()))
                {
                    row = parent;
                }

                return row;
            }
        }

        return null;
    }

    /// <summary>
    /// The bare ground of a page that scrolls, which takes a tap where nothing else lies, as the deck editor's does to end
    /// a choice: drawn as nothing, it scrolls with the page's content and is as large as a quarter of the screen or more.
    /// A notice over it hides none of it, and the rest of the bare page still takes that tap; counted as a control, it
    /// would leave no place clear on the whole page. A screen-wide "tap to go on", which scrolls with nothing, is a control.
    /// </summary>
    public static bool IsBareGround(SceneObject target)
    {
        if (target.Get<Image>() is not { Enabled: true, Picture: null, Alpha: <= Faint, BorderColor.A: <= Faint } || target.Get<Label>() is not null
            || target.Width * target.Height < Screen.CanvasWidth * Screen.CanvasSize.Y / 4)
        {
            return false;
        }

        for (var above = target.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<ScrollView>() is { } scroll && target.IsWithin(scroll.Content))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A layer across the whole screen that takes presses, or will once what it waits for is done.</summary>
    /// <summary>
    /// A pop-up's dimming backdrop in sight, which a tap closes: not a page's own ground or list that spans the screen,
    /// whose edges take drags and taps of the page itself.
    /// </summary>
    private static bool IsScrim(SceneObject target) =>
        target.Name == "Backdrop" && IsBackdrop(target) && DrawOrder.AlphaOf(target) > Faint;

    private static bool IsBackdrop(SceneObject target) =>
        target.Get<IPressHandler>() is not null && SpanOf(UICamera.ScreenRect(target), Screen.Density).IsWholeScreen;

    private static bool TakesPresses(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPressHandler && components[i].IsRunning)
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct Span(float Top, float Bottom, float Left, float Right)
    {
        public bool Crosses(Span other) => Top < other.Bottom && Bottom > other.Top && Left < other.Right && Right > other.Left;

        /// <summary>
        /// Whether it spans the screen as a backdrop does: every edge, or all but the tab bar, which a sheet rising from
        /// it leaves to be pressed.
        /// </summary>
        public bool IsWholeScreen => Top <= 1 && Left <= 1 && Bottom >= Screen.CanvasSize.Y - Theme.Heights.TabBar - 1 && Right >= Screen.CanvasWidth - 1;
    }
}
