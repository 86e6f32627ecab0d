using Corvane.Core.General;
using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using Corvane.MobileApp.UI;

namespace Corvane.Driver;

/// <summary>
/// Watches a control whose press sent a write that changes what a screen shows. Once the write's answer has been out
/// for longer than a screen waits before it says so (<see cref="WriteWords.WaitingSeconds"/>), the control's words or
/// state must have changed, or it must be gone, or a text in sight must speak of waiting. One that stays pressable as it
/// was, with no word, tells the member nothing of her press, and a second press sends the write again; one that only
/// turned off, dimmed where it stands with its words and marks as they were (no tick come, no badge gone), tells her no
/// more: not whether it went, nor why.
/// A web page's buttons are its own, drawn within the one view: a press on the view is judged by what the page says,
/// read as the press lands and again once the wait is past, which must have changed or speak of waiting, as the team
/// chat's claim does. The page is read only for such a press. From then on, for as long as the answer is out, the screen
/// in front keeps saying so: the control, still in sight, as the press changed it, or a word of waiting. A member who
/// leaves the page for another that says nothing of her write for longer than a screen waits is left to think it done or
/// lost, and to make it again. <see cref="Audit"/> fails on what it found.
/// </summary>
public sealed class SilentPresses(AppDriver app)
{
    /// <summary>The seconds after the press within which a write sent counts as the press's own.</summary>
    private const float SendingSeconds = 1;

    /// <summary>The seconds past the screen's own wait that the control gets to show it.</summary>
    private const float SlackSeconds = 1;

    /// <summary>The seconds after a press of a menu's entry by which the screen has answered it.</summary>
    private const float AnswerSeconds = 2;

    private Pressed? _pressing;
    private readonly List<Watched> _watched = [];

    /// <summary>A press of a menu's entry not judged yet, with what the screen said before it.</summary>
    private (Pressed Press, string Screen)? _entry;

    /// <summary>The last press, with how many links the device had opened before it: one it opens is judged as an entry.</summary>
    private (Pressed Press, int Links)? _linkPress;

    /// <summary>For a press on a web page whose wait is past: the page's text, read afresh, judged once it answers.</summary>
    private readonly Dictionary<Pressed, Task<string?>> _judging = [];

    private Network network => app.Network;

    /// <summary>
    /// Writes that keep the app's own records of what the member did, not what she asked for: nothing to tell her, so they
    /// are not watched at all. A share's counter goes out beside the share sheet, which answers the press; held to a word
    /// of its own, the share's press read as silent while its note was in sight.
    /// </summary>
    internal static readonly HashSet<string> AppsOwnRecords = ["MetricTracking", "updatePlayerTransactionLog"];

    /// <summary>One of <see cref="AppsOwnRecords"/>, or an event posted to the analytics address, of which no screen speaks either.</summary>
    internal static bool IsAppsOwnRecord(string request) =>
        AppsOwnRecords.Contains(request)
        || (AppSettings.IsReady && Uri.TryCreate(AppSettings.AnalyticsUrl, UriKind.Absolute, out var analytics)
            && request == Network.PathName(analytics.AbsolutePath));

    /// <summary>
    /// Writes that a press's answer sends on only to tell the server what it has already done, by request and the start
    /// of the pressed control's name: the server pays a streak tile's coins or gems with its mark, and the grant that
    /// follows names the tile, so that it pays nothing again. The balance shows them from the mark's answer; the grant's
    /// own answer changes nothing on screen, and an unanswered one is kept and sent again by the app.
    /// </summary>
    private static readonly (string Request, string Control)[] TellOnly = [("AddCustomCurrency", "\"Session ")];

    private static bool TellsOnly(string request, string control) =>
        Array.Exists(TellOnly, told => told.Request == request && control.StartsWith(told.Control, StringComparison.Ordinal));

    /// <summary>What was found: the control, and the write whose answer it said nothing of.</summary>
    public List<string> Found { get; } = [];

    /// <summary>
    /// Writes about a person (an answer to her request, an invitation or its withdrawal, her removal) whose outcome came
    /// after the screen had said that it waits, and then said nothing of how it went: the row that waited went, or the
    /// note of waiting, and no word came in their place. A member who looked away cannot tell whether it went through.
    /// </summary>
    public List<string> Untold { get; } = [];

    /// <summary>The words of a person's row, or card, while a write about her is out, on every screen that shows her.</summary>
    private static readonly string[] PersonRowWaits =
        [TeamViewController.AcceptingText, TeamViewController.DecliningText, TeamViewController.WithdrawingText, TeamViewController.InvitingText,
            TeamViewController.RemovingText];

    /// <summary>Writes about a person whose answer ended after the screen said that they wait, until the screen tells how they went.</summary>
    private readonly List<Landed> _landed = [];

    /// <summary>
    /// Such a write once its request has ended: what was in sight while it waited, and since when nothing of waiting
    /// is in sight any more.
    /// </summary>
    private sealed class Landed(Watched watched, HashSet<string> seen, float at)
    {
        public Watched Watched => watched;
        public HashSet<string> Seen => seen;
        public float At => at;
        public float? QuietSince { get; set; }
    }

    /// <summary>How long a landed write's outcome may stay unknown, words of waiting in sight, before the check lets it go.</summary>
    private const float LandedPatienceSeconds = 300;

    /// <summary>
    /// Entries of the More sheet and of home's team block, and controls whose press opened a link outside the app, whose
    /// press changed nothing on screen and said nothing: every entry opens a screen, refuses with a reason, or says why it
    /// cannot yet, and a link that leaves the app says where it went, so a press that leaves the screen as it was answers
    /// nothing, as home's Invite once did while her profile, read again during her leave, named no team.
    /// </summary>
    public List<string> Dead { get; } = [];

    /// <summary>
    /// The writes whose screen is held to a word of waiting now, each by request and the control that sent it, as the
    /// excuses name them: those of a press, its wait past, still out.
    /// </summary>
    public IReadOnlyList<string> Holding => [.. _watched.Where(watched => watched.IsThePressesOwn && watched.SaidAt is not null)
        .Select(watched => $"{watched.Name} {watched.Press.Named}")];

    /// <param name="Marks">The parts of the control that showed as it was pressed: a tick or a badge that comes or goes
    /// tells of the press as its words would.</param>
    private sealed record Pressed(Control Control, string Looks, long LatestBefore, float At, string Marks = "")
    {
        /// <summary>The latest request sent before the finger came down: the press's own write is the first after it.</summary>
        public long SentBefore { get; init; } = LatestBefore;

        /// <summary>The control as the member knew it when she pressed it.</summary>
        public string Named { get; } = Describe(Control);

        /// <summary>Where the control stood in the tree: its parent and its place among its siblings, then its parent's, up to the root.</summary>
        public IReadOnlyList<(SceneObject Parent, int Index)> Place { get; } = PlaceOf(Control.Object);
    }

    /// <summary>A write sent by a press, and, once its wait is past and its press was judged, when the screen last spoke of it.</summary>
    private sealed class Watched(Pressed press, long write, string name, float at)
    {
        public Pressed Press => press;
        public long Write => write;
        public string Name => name;
        public float At => at;
        public float? SaidAt { get; set; }

        /// <summary>
        /// The last look, past the screen's own wait and before the press was judged, at which the screen said that the
        /// write waits: a note that a later press took down, and that its host puts up again, was read all the same.
        /// </summary>
        public float? WaitSaidAt { get; set; }

        /// <summary>
        /// Whether it is the press's own write: the first that the press sent, or one that its answer sent on, which the
        /// screen in front speaks of until it is answered.
        /// </summary>
        public bool IsThePressesOwn { get; init; }

        /// <summary>Whether a person's row showed as waiting on a write while it was out: the write is about her.</summary>
        public bool OfAPerson { get; set; }

        /// <summary>What was in sight at the last look while it was out.</summary>
        public HashSet<string> Seen { get; set; } = [];
    }

    /// <summary>Takes note of the control that a tap at this pixel reaches, as it looks before the tap.</summary>
    public void Tapping(Vector2 pixel)
    {
        Look();
        _presses++;
        _entry = null;
        _pressing = HitTest.HandlersAbove<IPressHandler>(HitTest.At(pixel)).FirstOrDefault() is Control { CanInteract: true } control
            ? control is WebView view
                // The page as it reads before the finger comes down: the app runs until it answers.
                ? view == WebSight.Shown && WebSight.Ask(app, WebSight.PageTextScript) is { } text
                    ? new Pressed(control, text, network.LatestSent, Time.RealNow)
                    : null
                : new Pressed(control, Looks(control), network.LatestSent, Time.RealNow, Marks(control))
            : null;
        _linkPress = null;
        if (_pressing is { Control: var pressed and not WebView } press)
        {
            if (pressed.Object.GetInParents<PopupMenuViewController>() is not null
                || pressed.Object.GetInParents<HomeScreenTeamSectionDataSection>() is not null)
            {
                _entry = (press, Screen());
            }
            else
            {
                _linkPress = (press, app.Device.OpenedLinks.Count);
            }
        }
    }

    /// <summary>
    /// A drag comes: it presses, and so takes down a note that stood until she pressed on, such as where a share went. An
    /// entry pressed before it is judged no more, as after a tap or a key; a write's press keeps its writes, as a drag
    /// sends none of its own.
    /// </summary>
    public void Dragging()
    {
        Look();
        _presses++;
        _entry = null;
    }

    /// <summary>A key or typed text comes: what is sent from here on is its doing, not the last tap's.</summary>
    public void Keying()
    {
        Look();
        _presses++;
        (_pressing, _entry) = (null, null);
    }

    /// <summary>How many of the device's opened links were taken into <see cref="_linksUntold"/>.</summary>
    private int _linksTaken;

    /// <summary>
    /// The links opened whose word of where they went has not been read yet: the address, when it opened, and since when
    /// the word has shown, if it has, with how many presses had come by then.
    /// </summary>
    private readonly List<(string Address, float At, (float At, int Presses)? Seen)> _linksUntold = [];

    /// <summary>How long the word of where a link went shows, with no press, before it counts as read.</summary>
    private const float ReadSeconds = 1.5f;

    /// <summary>
    /// How many times the member has pressed or typed. Counted, not timed: a press looks first, within the same instant,
    /// so a word first seen then was in sight before the press came.
    /// </summary>
    private int _presses;

    /// <summary>
    /// A link that leaves the app is all that a member sees of her press once the page it leaves is as it was: the note
    /// that names where it went, or the pop-up that says nothing here can open it, must show soon after, wherever the
    /// press was, and stay long enough to read unless she presses on; or the press reads as dead.
    /// </summary>
    private void JudgeLinkNotes()
    {
        var opened = app.Device.OpenedLinks;
        for (; _linksTaken < opened.Count; _linksTaken++)
        {
            _linksUntold.Add((opened[_linksTaken], Time.RealNow, null));
        }

        for (var i = _linksUntold.Count - 1; i >= 0; i--)
        {
            var (address, at, seen) = _linksUntold[i];
            var where = OutgoingLinkNotices.PageName(address);
            if (Sight.Shows(app.Device.OpensLinks ? OutgoingLinkNotices.OpenedText(address) : OutgoingLinkNotices.NothingOpensText))
            {
                seen ??= (Time.RealNow, _presses);
                if (Time.RealNow - seen.Value.At >= ReadSeconds || _presses > seen.Value.Presses)
                {
                    _linksUntold.RemoveAt(i);
                }
                else
                {
                    _linksUntold[i] = (address, at, seen);
                }
            }
            else if (seen is { } since && _presses == since.Presses)
            {
                _linksUntold.RemoveAt(i);
                Dead.Add($"a link to {where} left the app, and the word of where it went showed for {Time.RealNow - since.At:0.0} s only");
            }
            else if (seen is null && Time.RealNow - at > AnswerSeconds)
            {
                _linksUntold.RemoveAt(i);
                Dead.Add($"a link to {where} left the app, and nothing said where it went within {AnswerSeconds:0} s");
            }
            else if (seen is not null)
            {
                _linksUntold.RemoveAt(i);
            }
        }
    }

    /// <summary>Ties the writes sent just after a press to it, and judges the controls whose write's answer is still out.</summary>
    public void Look()
    {
        JudgeEntry();
        JudgeLinkNotes();
        JudgeLanded();
        if (_pressing is { } press)
        {
            foreach (var (number, name) in network.WritesOnTheirWaySince(press.LatestBefore))
            {
                if (IsAppsOwnRecord(name))
                {
                    continue;
                }

                // The press's own write is the first it sent, and so is each that its answer sent on, as a team boost's
                // tokens and then its charge after the sale: the purchase waits for them as for the sale. One sent beside
                // the first while that is still out, as a chest's clearing beside its cards, is the app's: the press's
                // screen tells how it went once the first is answered.
                var first = network.FirstWriteAfter(press.SentBefore);
                var sentOn = first < number && !network.IsOnItsWay(first.Value);
                var own = first == number || (sentOn && !TellsOnly(name, press.Named));
                _watched.Add(new Watched(press, number, name, Time.RealNow) { IsThePressesOwn = own });
            }

            _pressing = Time.RealNow - press.At < SendingSeconds ? press with { LatestBefore = network.LatestSent } : null;
        }

        var personWaits = _watched.Count > 0 && Sight.ShownTexts(text => Array.IndexOf(PersonRowWaits, text) >= 0).Count > 0;
        List<string>? texts = null;
        for (var i = _watched.Count - 1; i >= 0; i--)
        {
            var watched = _watched[i];
            var (pressed, at) = (watched.Press, watched.At);
            if (!network.IsOnItsWay(watched.Write))
            {
                _watched.RemoveAt(i);
                if (watched is { IsThePressesOwn: true, SaidAt: not null, OfAPerson: true })
                {
                    _landed.Add(new Landed(watched, watched.Seen, Time.RealNow));
                }

                continue;
            }

            watched.OfAPerson |= personWaits;
            if (watched.OfAPerson)
            {
                watched.Seen = [.. texts ??= Sight.Texts()];
            }

            if (watched.SaidAt is null && Time.RealNow - at > WriteWords.WaitingSeconds && pressed.Control is not WebView
                && Sight.ShownTexts(SpeaksOfWaiting).Count > 0)
            {
                watched.WaitSaidAt = Time.RealNow;
            }

            if (watched.SaidAt is { } said)
            {
                if (SaysItWaits(pressed))
                {
                    watched.SaidAt = Time.RealNow;
                }
                else if (Time.RealNow - said > WriteWords.WaitingSeconds + SlackSeconds)
                {
                    _watched.RemoveAt(i);
                    Found.Add($"{pressed.Named} sent {watched.Name}, and with its answer out {Time.RealNow - at:0} s the screen in front"
                        + $" has said nothing of it for {Time.RealNow - said:0} s (it shows: {string.Join(" | ", Sight.Texts().Take(12))})");
                }
            }
            else if (Time.RealNow - at > WriteWords.WaitingSeconds + SlackSeconds)
            {
                if (pressed.Control is WebView view && !view.IsDestroyed && view.IsShown)
                {
                    JudgeWebPress(i, view);
                    continue;
                }

                // A word of waiting that showed within the second past the wait was read, though a press took it down
                // just before this look: from then on the screen is held to a gap no longer than the wait, as below.
                var silentNow = pressed.Control is not WebView && Unchanged(pressed) is not null && Sight.ShownTexts(SpeaksOfWaiting).Count == 0;
                if (silentNow && watched.WaitSaidAt is null)
                {
                    _watched.RemoveAt(i);
                    Found.Add($"{Describe(pressed.Control)} sent {watched.Name}, and with its answer out {Time.RealNow - at:0} s it {Unchanged(pressed)}, with no word of waiting");
                    continue;
                }

                if (watched.IsThePressesOwn)
                {
                    watched.SaidAt = silentNow ? watched.WaitSaidAt : Time.RealNow;
                }
                else
                {
                    _watched.RemoveAt(i);
                }
            }
        }
    }

    /// <summary>
    /// A write about a person whose answer ended after its screen said that it waits: once nothing of waiting is in sight
    /// (the row that waited, the note, the words that no answer came), some word not in sight while it waited must be,
    /// as a note of what the server did, the row's "Added", or the refusal's reason.
    /// </summary>
    private void JudgeLanded()
    {
        if (_landed.Count == 0)
        {
            return;
        }

        var texts = Sight.Texts();
        var waiting = Sight.ShownTexts(SpeaksOfWaiting).Count > 0;
        for (var i = _landed.Count - 1; i >= 0; i--)
        {
            var landed = _landed[i];
            if (texts.Exists(text => !landed.Seen.Contains(text) && !SpeaksOfWaiting(text) && text.Any(char.IsLetter)))
            {
                _landed.RemoveAt(i);
            }
            else if (waiting)
            {
                landed.QuietSince = null;
                landed.Seen.UnionWith(texts);
                if (Time.RealNow - landed.At > LandedPatienceSeconds)
                {
                    _landed.RemoveAt(i);
                }
            }
            else if (Time.RealNow - (landed.QuietSince ??= Time.RealNow) > AnswerSeconds)
            {
                _landed.RemoveAt(i);
                var watched = landed.Watched;
                Untold.Add($"{watched.Press.Named} sent {watched.Name}, whose answer ended {landed.At - watched.At:0} s on, after the screen had said"
                    + $" that it waits; once nothing of waiting was in sight, nothing said how it went (it shows: {string.Join(" | ", texts.Take(12))})");
            }
        }
    }

    /// <summary>The writes about a person found landing with no word since the last call, if any; they are then forgotten.</summary>
    public string? TakeUntold() => TakeFrom(Untold);

    /// <summary>
    /// Once an entry's press has had its time: the same words on screen as before it, no note up, and the entry
    /// still there to press as it was, is a press that did nothing and said nothing.
    /// </summary>
    private void JudgeEntry()
    {
        // The screen is read once the link has gone out, before the note that tells of it is drawn, or once it shows,
        // its words left out: the press's own change, such as a page opened beside the link, has begun by then.
        if (_linkPress is { } link && app.Device.OpenedLinks.Count > link.Links)
        {
            (_entry, _linkPress) = ((link.Press, Screen()), null);
        }
        else if (_linkPress is { } stale && Time.RealNow - stale.Press.At > SendingSeconds)
        {
            _linkPress = null;
        }

        if (_entry is not { } entry || Time.RealNow - entry.Press.At < AnswerSeconds)
        {
            return;
        }

        // An entry that first asks the server (home's team block reads her team record, to know which page to open) says
        // so once a screen's own wait is past, as a write's control does: until then its answer may still open the page.
        if (network.AnyOnItsWaySince(entry.Press.LatestBefore) && Time.RealNow - entry.Press.At < WriteWords.WaitingSeconds + SlackSeconds)
        {
            return;
        }

        _entry = null;
        if (!NoteInSight() && Screen() == entry.Screen && Unchanged(entry.Press) == "stays pressable as it was")
        {
            Dead.Add($"{entry.Press.Named} changed nothing on screen {AnswerSeconds:0} s after its press and said nothing");
        }
    }

    /// <summary>What a member reads on the screen in front, its words in order, those of the notes over it left out.</summary>
    private static string Screen() =>
        string.Join(" | ", Sight.ShownTexts(_ => true).Where(shown => shown.Label.Object.GetInParents<Notice>() is null).Select(shown => shown.Text));

    /// <summary>Whether a note (a toast, a drop-down) shows over the screen.</summary>
    private static bool NoteInSight() =>
        Scenes.FindAll<Notice>().Any(notice => notice.Object.IsActiveInHierarchy && DrawOrder.AlphaOf(notice.Object) > 0.1f
            && DrawOrder.UnmaskedRect(notice.Object) is { Width: > 1, Height: > 1 });

    /// <summary>The dead presses found since the last call, if any; they are then forgotten.</summary>
    public string? TakeDead() => TakeFrom(Dead);

    /// <summary>How many of the device's opened links were judged by <see cref="TakeUnnamed"/>.</summary>
    private int _linksNamed;

    /// <summary>
    /// The pages opened in the browser since the last call whose note does not name them, by their path: each link that
    /// leaves the app for one of our pages has its name in <see cref="OutgoingLinkNotices.PageName"/>, so that a member
    /// who pressed two links can tell which one opened. A link added with no name is found by the first walk that presses it.
    /// </summary>
    public string? TakeUnnamed()
    {
        var opened = app.Device.OpenedLinks;
        var unnamed = new List<string>();
        for (; _linksNamed < opened.Count; _linksNamed++)
        {
            var address = opened[_linksNamed];
            if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
                && OutgoingLinkNotices.PageName(address) == OutgoingLinkNotices.UnnamedPage)
            {
                // The path alone: the local server's addresses begin with this installation's secret.
                unnamed.Add(Corvane.Core.General.WebAddress.IsLoopbackHttp(address)
                    ? "/" + string.Join('/', uri.AbsolutePath.Split('/', StringSplitOptions.RemoveEmptyEntries).Skip(1))
                    : uri.AbsolutePath);
            }
        }

        return TakeFrom(unnamed);
    }

    /// <summary>What was found since the last call, if any; it is then forgotten.</summary>
    public string? Take() => TakeFrom(Found);

    private static string? TakeFrom(List<string> found)
    {
        if (found.Count == 0)
        {
            return null;
        }

        var said = string.Join("; ", found.Distinct());
        found.Clear();
        return said;
    }

    /// <summary>
    /// Reads the page of a press on a web view whose wait is past, without holding up the frame, and judges it once the
    /// page answers: the same text as before the press, with no word of waiting there or on the app's own screen, is a
    /// silent press. A view gone, or one that hid, is a change the member sees.
    /// </summary>
    private void JudgeWebPress(int index, WebView view)
    {
        var (pressed, name, at) = (_watched[index].Press, _watched[index].Name, _watched[index].At);
        if (!_judging.TryGetValue(pressed, out var reading))
        {
            _judging[pressed] = view.Evaluate(WebSight.PageTextScript);
            return;
        }

        if (!reading.IsCompleted)
        {
            return;
        }

        _judging.Remove(pressed);
        var text = reading.IsCompletedSuccessfully ? reading.Result ?? "" : null;
        if (text == pressed.Looks && !SpeaksOfWaiting(text) && Sight.ShownTexts(SpeaksOfWaiting).Count == 0)
        {
            _watched.RemoveAt(index);
            Found.Add($"the web page's press sent {name}, and with its answer out {Time.RealNow - at:0} s the page says what it said before, with no word of waiting");
            return;
        }

        _watched[index].SaidAt = Time.RealNow;
    }

    /// <summary>
    /// Whether the screen in front speaks of a write still out: a word of waiting in sight, or the pressed control in sight
    /// as the press changed it. A web page judged once keeps speaking of it while it shows: its text is not read again.
    /// </summary>
    private static bool SaysItWaits(Pressed pressed) =>
        Sight.ShownTexts(SpeaksOfWaiting).Count > 0
        || (pressed.Control is WebView view ? !view.IsDestroyed && view.IsShown
            : ShowsChanged(pressed.Control is { IsDestroyed: false } control && control.Object.IsAlive() ? control : InItsPlace(pressed), pressed));

    /// <summary>Whether the control is in sight, its words or state no longer as they were when it was pressed.</summary>
    private static bool ShowsChanged(Control? control, Pressed pressed) =>
        control is { IsDestroyed: false } && control.Object.IsAlive() && control.Object.IsActiveInHierarchy
        && Looks(control) != pressed.Looks
        && (Sight.PressablePoint(control.Object) is not null
            || Sight.ShownTexts(_ => true).Exists(shown => shown.Label.Object.IsWithin(control.Object)));

    private static List<(SceneObject Parent, int Index)> PlaceOf(SceneObject target)
    {
        List<(SceneObject, int)> place = [];
        for (var at = target; at.Parent is { } parent; at = parent)
        {
            place.Add((parent, at.SiblingIndex));
        }

        return place;
    }

    /// <summary>
    /// The control that stands now where a pressed control, since put away, stood: a card that the press rebuilt in its
    /// slot, say, which shows what the press did as the control itself would have. Found through the nearest of its
    /// ancestors still there, by the same places among siblings down to the control's depth.
    /// </summary>
    private static Control? InItsPlace(Pressed pressed)
    {
        var place = pressed.Place;
        for (var up = 0; up < place.Count; up++)
        {
            if (!place[up].Parent.IsAlive())
            {
                continue;
            }

            var at = place[up].Parent;
            for (var down = up; down >= 0; down--)
            {
                if (place[down].Index >= at.Children.Count)
                {
                    return null;
                }

                at = at.Children[place[down].Index];
            }

            return at.IsAlive() && at != pressed.Control.Object ? at.Get<Control>() : null;
        }

        return null;
    }

    /// <summary>
    /// How the pressed control shows that nothing came of the press, if it does: with its words as they were, either still
    /// pressable, or turned off where it stands in sight, which dims it and says nothing of why.
    /// </summary>
    private static string? Unchanged(Pressed pressed)
    {
        if (pressed.Control is not { IsDestroyed: false } control || !control.Object.IsAlive() || Looks(control) != pressed.Looks)
        {
            return null;
        }

        return control.CanInteract
            ? Sight.PressablePoint(control.Object) is not null ? "stays pressable as it was" : null
            : Marks(control) == pressed.Marks && HitTest.IsExposed(control.Object) ? "only fades, its words and marks as they were" : null;
    }

    /// <summary>The parts of a control that show now, by name: its pictures, ticks and badges.</summary>
    private static string Marks(Control control) =>
        string.Join('|', control.Object.GetAllInChildren<Graphic>()
            .Where(part => part.Object != control.Object && part.Object.IsActiveInHierarchy && DrawOrder.AlphaOf(part.Object) > 0.1f)
            .Select(part => part.Object.Name));

    /// <summary>
    /// Words that say a write is on its way: of waiting, or a control's words while its write is out ("Removing...").
    /// </summary>
    private static readonly string[] WaitingWords =
        ["wait", "on its way", "not saved yet", "Saving...", "Removing...", "Deleting...", "Claiming...", "Updating", "Sending...", "Accepting...",
            "Declining...", "Withdrawing...", "Inviting...", "Upgrading...", "Collecting...", "until the server answers", "once the server answers",
            "shows what it holds once it answers", "shows here once the server answers again"];

    private static bool SpeaksOfWaiting(string text) => WaitingWords.Any(words => text.Contains(words, StringComparison.OrdinalIgnoreCase));

    /// <summary>What a member sees of a control: its words and, for a toggle, whether it is on.</summary>
    private static string Looks(Control control) =>
        string.Join('|', control.Object.GetAllInChildren<Label>().Select(label => label.Text)) + (control is Toggle toggle ? $"|{toggle.IsOn}" : "");

    private static string Describe(Control control) =>
        control.Object.GetInChildren<Label>() is { Text.Length: > 0 } label ? $"\"{label.Text}\"" : $"#{control.Object.Name}";
}
