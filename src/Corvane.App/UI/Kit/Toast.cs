namespace Corvane.MobileApp.UI;

/// <summary>
/// A short note above the tab bar that takes no taps. One that tells of a success leaves by itself; one that tells how a
/// request went wrong, or that its outcome is not known yet, is kept until the member presses something.
/// </summary>
public static class Toast
{
    public const float ShownSeconds = 3.5f;

    /// <summary>
    /// Raised with a note's text when it left by itself while the member pressed nothing: whatever it said is gone from
    /// the screen before she may have looked.
    /// </summary>
    public static event Action<string>? FadedUnpressed;

    /// <summary>
    /// How long a note that tells of no write (where a link went) stands before the words of a write that waits may take
    /// its place: long enough to be read (a second and a half), with a little to spare.
    /// </summary>
    public const float ReadSeconds = 1.75f;

    /// <summary>The note that is up, what it says, whether it tells of a write, and since when it shows.</summary>
    private static (View View, string Text, bool OfAWrite, float Since)? _shown;

    /// <summary>
    /// Replaces the note that is up, if there is one. It stands where notices may, covering nothing that can be pressed,
    /// so that what the member just pressed stays in sight; above the tab bar when there is no such place.
    /// </summary>
    /// <param name="ofAWrite">False for a note that tells of nothing the server holds, such as where a link went: no
    /// figure of the page can have changed by what it tells, and the audit leaves the figures under it alone.</param>
    /// <param name="mustBeSeen">True for a note that is all the member sees of her press, such as where a link went: where
    /// no place is clear of the page's controls, it stands over them for its time (it takes no press), or in the bar of
    /// the page in front that carries notes, rather than withdrawing unread.</param>
    public static void Show(MaterialIconKind icon, string text, bool ofAWrite = true, bool mustBeSeen = false) =>
        Put(icon, text, ofAWrite: ofAWrite, mustBeSeen: mustBeSeen);

    /// <summary>
    /// Puts up a note that stays until the member next presses something (a tap anywhere, or a key), until another note
    /// replaces it, or until it is withdrawn: the words of a request that failed, or whose outcome is not known yet, are
    /// still there when she looks. It stands where it covers nothing that can be pressed, where there is such a place.
    /// </summary>
    /// <param name="until">What ends a wait that the note tells of, such as the answer's coming: the note goes then.</param>
    /// <param name="about">What the note speaks of, such as the card whose button was pressed: the note stands clear of
    /// it, so that the member sees which one it means. Without it, the row of a list whose control was pressed last.</param>
    public static void Keep(MaterialIconKind icon, string text, Func<bool>? until = null, SceneObject? about = null) =>
        Put(icon, text, until ?? (() => false), about);

    private static void Put(
        MaterialIconKind icon, string text, Func<bool>? kept = null, SceneObject? about = null, bool ofAWrite = true, bool mustBeSeen = false)
    {
        // The note replaced goes at once: two notes at one time, one on its way out, would say two things at once.
        View.HideCategory(nameof(Toast), instantly: true);
        var view = new View { Category = nameof(Toast), Transition = ViewTransition.Pop };
        var note = Row("Note", Icon(icon, 22, Theme.Colors.Energy), Label(text, Theme.Text.Strong).Literal().FillWidth())
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Large)
            .Background(Theme.Colors.Raised, Theme.Radius.Control).Border(Theme.Colors.Outline).Glow(Theme.Colors.Scrim, 18)
            .AlongBottom(Theme.Heights.TabBar + Theme.Space.Large, Theme.Space.Large).PassThrough().With(view).With(new Notice { OfAWrite = ofAWrite }).Hidden();
        var root = RootCanvas(nameof(Toast), Theme.Layer.Notices, note);
        view.Hidden += () =>
        {
            root.Destroy();
            if (_shown?.View == view)
            {
                _shown = null;
            }
        };
        _shown = (view, text, ofAWrite, Time.RealNow);
        Scenes.Active.Add(root);
        var given = about;
        about ??= NoticePlace.RowLastPressed();
        var clearOfFigures = PlaceClear(note, about);

        view.Show();
        var presses = Input.Presses;
        // A note that must be seen stands until the member presses on; from then it leaves the page to her as any other.
        view.StartRoutine(KeepClear(view, note, icon, text, given, clearOfFigures,
            withdraws: () => kept is null && (!mustBeSeen || Input.Presses != presses)));
        if (kept is not null)
        {
            view.StartRoutine(Steps.After(Wait.Until(() => Input.Presses != presses || kept()), () => view.Hide()));
            return;
        }

        view.StartRoutine(Steps.After(Wait.Seconds(ShownSeconds), () =>
        {
            if (Input.Presses == presses)
            {
                FadedUnpressed?.Invoke(text);
            }

            view.Hide();
        }));
    }

    /// <summary>What the note that is up says, if one is.</summary>
    public static string? ShownText => _shown?.Text;

    /// <summary>
    /// Whether the words of a write that waits may go up now: no note is up, or the one up tells of no write and has
    /// stood for <see cref="ReadSeconds"/>. A note of a write is the newest word of it, and stays until a press.
    /// </summary>
    public static bool LeavesRoomForAWait => _shown is not { } shown || (!shown.OfAWrite && Time.RealNow - shown.Since >= ReadSeconds);

    /// <summary>
    /// Takes down the note that is up if it says <paramref name="text"/>: what it said no longer holds. It goes at once,
    /// as a replaced note does: fading out beside the words that follow it, it would say two things at once.
    /// </summary>
    public static void Withdraw(string text)
    {
        if (_shown is { } shown && shown.Text == text)
        {
            shown.View.Hide(instantly: true);
        }
    }

    /// <summary>
    /// The page under a note may change while it shows (it scrolls back to its top, a list fills in, another page or a
    /// pop-up opens over it): a note that comes to stand over one of its controls, its title or a figure, moves to a
    /// place clear of them. A note that leaves by itself and finds no place clear of the controls withdraws as soon as
    /// the page under it is at rest, as over a web page that fills the screen: what it told of lay on the screen now
    /// covered. One kept until the next press stays, since a failure's words must not go unread, and that press reaches
    /// what lies beneath it: where the page in front has a bar that carries notes, its words show there instead, over
    /// nothing, and the note stands again once that page has gone.
    /// </summary>
    /// <param name="given">What the note speaks of, when its caller said; else it stands clear of the row that the member
    /// pressed last, which a press made while the note shows may change.</param>
    private static IEnumerator<Wait> KeepClear(View view, SceneObject note, MaterialIconKind icon, string text, SceneObject? given, bool? placedFirst, Func<bool> withdraws)
    {
        SceneObject? about = given ?? NoticePlace.RowLastPressed();
        var (moved, wasMoving, clearOfFigures) = (false, false, placedFirst ?? false);
        BarNote? inBar = null;
        var group = note.Parent!.GetOrAdd<CanvasGroup>();
        view.Hidden += () => inBar?.Clear(text);
        // A bar that carries notes belongs to a page in front that leaves no clear place, even while it slides in: the
        // words go there at once, never over the page's controls for a moment first.
        if (placedFirst is null && !withdraws() && BarNote.InFront() is { } first)
        {
            first.Tell(text, icon);
            (inBar, group.Alpha) = (first, 0);
        }

        while (true)
        {
            if (inBar is not null)
            {
                yield return Wait.Seconds(NoticePlace.RecheckSeconds);
                if (inBar.IsAlive() && BarNote.InFront() == inBar)
                {
                    continue;
                }

                if (inBar.IsAlive())
                {
                    inBar.Clear(text);
                }

                (inBar, group.Alpha) = (null, 1);
                clearOfFigures = PlaceClear(note, about) ?? false;
                continue;
            }

            // While a page or pop-up slides in or out, what lies under the note comes to rest within a few frames, and
            // the note looks again in the frame it does. One that had to stand over a figure looks for a clearer place
            // again once another page has come to rest under it, not four times a second where there is none.
            var moving = NoticePlace.AnyPageMoving();
            moved |= moving;
            yield return moving || wasMoving ? Wait.NextFrame : Wait.Seconds(NoticePlace.RecheckSeconds);
            wasMoving = moving;
            about = given ?? NoticePlace.RowLastPressed();
            var overAControl = NoticePlace.CoversAControl(note, about);
            if (overAControl || ((clearOfFigures || moved) && !NoticePlace.AnyPageMoving() && NoticePlace.CoversAFigure(note)))
            {
                // What lies under a page on its way is not yet where it will rest: the note withdraws only from one at rest.
                var placed = PlaceClear(note, about);
                if (placed is null && overAControl && withdraws() && !NoticePlace.AnyPageMoving())
                {
                    view.Hide(instantly: true);
                    yield break;
                }

                if (placed is null && overAControl && !withdraws() && BarNote.InFront() is { } bar)
                {
                    bar.Tell(text, icon);
                    (inBar, group.Alpha) = (bar, 0);
                    continue;
                }

                clearOfFigures = placed ?? false;
                moved = false;
            }
        }
    }

    /// <returns>Whether the place found covers no figure of the page; null where none covers no control, and the note
    /// stays where it stood.</returns>
    private static bool? PlaceClear(SceneObject note, SceneObject? about)
    {
        var width = Screen.CanvasWidth - (2 * Theme.Space.Large);
        var height = note.Require<StackLayout>().MeasureHeight(width);
        // Clear of the page's words as well where there is room, so that the note hides nothing that it may speak of;
        // where there is none, clear of its figures, so that no balance or count that the write may change is hidden.
        // While a pop-up is up its backdrop takes every press: the note, which takes none, then stands on the dimmed
        // page around the pop-up, over none of the pop-up's own controls. On a page that is all rows it stands on rows
        // that the member can scroll from under it, never on the page's fixed controls.
        if ((NoticePlace.Find(note, height, width, clearOfTexts: true, about: about)
                ?? NoticePlace.Find(note, height, width, clearOfTexts: true, overBackdrop: true, about: about)
                ?? NoticePlace.Find(note, height, width, clearOfFigures: true, about: about)
                ?? NoticePlace.Find(note, height, width, clearOfFigures: true, overBackdrop: true, about: about)
                ?? NoticePlace.Find(note, height, width, clearOfFigures: true, overBackdrop: true, overScrolledRows: true, about: about)) is { } clear)
        {
            note.AlongTop(clear.Top, Theme.Space.Large);
            return true;
        }

        if (PlaceBeside(note, width, about, clearOfFigures: true))
        {
            return true;
        }

        if ((NoticePlace.Find(note, height, width, about: about) ?? NoticePlace.Find(note, height, width, overBackdrop: true, about: about)
                ?? NoticePlace.Find(note, height, width, overBackdrop: true, overScrolledRows: true, about: about)
                ?? NoticePlace.Find(note, height, width, overBackdrop: true, overScrolledRows: true)) is { } spot)
        {
            note.AlongTop(spot.Top, Theme.Space.Large);
            return false;
        }

        return PlaceBeside(note, width, about, clearOfFigures: false) ? false : null;
    }

    /// <summary>
    /// A screen whose every band across holds a control (home at its lowest height) may still leave room beside them:
    /// the note narrows to stand there, taller, rather than over a block the member would tap.
    /// </summary>
    private static bool PlaceBeside(SceneObject note, float width, SceneObject? about, bool clearOfFigures)
    {
        for (var narrower = width - NoticePlace.Step; narrower >= NarrowestWidth; narrower -= NoticePlace.Step)
        {
            var tall = note.Require<StackLayout>().MeasureHeight(narrower);
            if ((NoticePlace.Find(note, tall, narrower, about: about, clearOfFigures: clearOfFigures)
                    ?? NoticePlace.Find(note, tall, narrower, overBackdrop: true, about: about, clearOfFigures: clearOfFigures)) is { } beside)
            {
                note.AlongTop(beside.Top, Theme.Space.Large);
                NoticePlace.Fit(note, beside);
                return true;
            }
        }

        return false;
    }

    /// <summary>The narrowest a note stands beside the controls of a crowded screen: its words still read a few to a line.</summary>
    private const float NarrowestWidth = 160;
}
