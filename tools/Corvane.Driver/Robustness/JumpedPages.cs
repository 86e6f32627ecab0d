namespace Corvane.Driver;

/// <summary>
/// Watches the first text of what each page in front scrolls (its title or topmost heading: a team's name under its
/// crest, a tab's heading) while it is in sight. Where it leaves sight with no gesture of the member's on the page for a
/// second (no tap or drag on it, no wheel or key) and no scroll of hers or the app's still gliding, the page jumped under
/// her of itself: a band, a read or a write laid it out again and scrolled what she was reading away, as the team page's
/// band once scrolled the team's crest and name out of sight above it. <see cref="Audit"/> and the monkey fail on what
/// it found.
/// </summary>
/// <remarks>
/// A page judged has not moved as a whole since the last look (a page that slides away or fades takes its title with
/// it), only its top or its foot may have, as a band does that takes its room from the top of what scrolls. A page under
/// a layer keeps what was seen of it, and is judged as the layer goes. What a script or a journey scrolls between frames
/// counts as the member's.
/// </remarks>
public sealed class JumpedPages
{
    /// <summary>In the app's seconds since the member's last gesture.</summary>
    public const float QuietSeconds = 1;

    /// <summary>
    /// How long a page that came in front at a press elsewhere (a tab, a link on another page, a layer that went) may
    /// still bring itself to what the press asked for, as the store opened from a streak pass brings its passes up once
    /// its lists are in.
    /// </summary>
    public const float OpeningSeconds = 3;

    /// <summary>A view of at least this share of the screen's height is a page, or the list that fills a pop-up.</summary>
    private const float PageShare = 0.25f;

    private const float Faint = 0.1f;

    private static readonly Vector2[] Probes = [new(0.5f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    /// <summary>
    /// For each page in front at the last look whose first text was in sight (or under a layer since): that text, where the
    /// page lay, and since when it has been watched.
    /// </summary>
    private Dictionary<ScrollView, (Label Title, Rect Window, float Since)> _inSight = [];

    /// <summary>Where the content of each of those pages lay as the last frame ended.</summary>
    private readonly Dictionary<ScrollView, Vector2> _placed = [];

    private float _movedByScriptAt = float.NegativeInfinity;

    /// <summary>When she last pressed a key, which may scroll whatever page is in front.</summary>
    private float _keyedAt = float.NegativeInfinity;

    private int _pressesBefore;

    /// <summary>
    /// Her presses, wheel turns and typing of the last seconds, and what each landed on and where: one on a layer over a
    /// page (a menu, a sheet, a pop-up) is not on the page.
    /// </summary>
    private readonly List<(float At, SceneObject? On, Vector2 Pixel)> _presses = [];

    /// <summary>The pages whose content has moved in two frames in a row since the last look: the app's own glide, not a jump.</summary>
    private readonly HashSet<ScrollView> _gliding = [];

    private readonly HashSet<ScrollView> _movedLastFrame = [];

    /// <summary>What was found since the last audit, which fails on it.</summary>
    public HashSet<string> Found { get; } = [];

    /// <summary>Before a frame: a page that a script or a journey scrolled since the last one was scrolled as by the member.</summary>
    public void FrameBegins()
    {
        foreach (var (view, at) in _placed)
        {
            if (view.IsAlive() && view.Content.AnchoredPosition != at)
            {
                _movedByScriptAt = Time.RealNow;
            }
        }
    }

    /// <summary>After a frame: the member's input that it delivered, and the pages that moved in it.</summary>
    public void FrameEnded()
    {
        var delivered = Input.IdleSeconds < SteppedClock.FrameLength.TotalSeconds;
        if (Input.Presses != _pressesBefore && !Input.PointerWentDown)
        {
            _keyedAt = Time.RealNow;
        }
        else if (Input.PointerWentDown || (delivered && !Input.PointerIsDown && !Input.PointerWentUp))
        {
            _presses.Add((Time.RealNow, HitTest.At(Input.PointerPosition), Input.PointerPosition));
            _presses.RemoveAll(press => Time.RealNow - press.At > 60);
        }

        _pressesBefore = Input.Presses;

        foreach (var view in _inSight.Keys.Where(view => view.IsAlive()))
        {
            var moved = _placed.TryGetValue(view, out var at) && view.Content.AnchoredPosition != at;
            if (moved && !_movedLastFrame.Add(view))
            {
                _gliding.Add(view);
            }
            else if (!moved)
            {
                _movedLastFrame.Remove(view);
            }
        }

        _placed.Clear();
        foreach (var view in _inSight.Keys.Where(view => view.IsAlive()))
        {
            _placed[view] = view.Content.AnchoredPosition;
        }
    }

    /// <summary>As when the member drags the window's edge.</summary>
    public void Moved() => _movedByScriptAt = Time.RealNow;

    /// <param name="sinceLastLook">The app's seconds since the last look, within which the title may have left.</param>
    public void Look(float sinceLastLook)
    {
        Dictionary<ScrollView, (Label Title, Rect Window, float Since)> now = [];
        foreach (var view in Scenes.FindAll<ScrollView>())
        {
            if (!IsPage(view, out var window) || FirstText(view, window) is not ({ } title, var rect))
            {
                continue;
            }

            var known = _inSight.TryGetValue(view, out var before) && before.Title == title && SameButItsEnds(before.Window, window);
            if (!InFront(view, window))
            {
                // Under a layer, the page keeps what was last seen of it: what a press on the layer did to it shows as the layer goes.
                if (known)
                {
                    now[view] = before;
                }

                continue;
            }

            var shown = Overlap(rect, window);
            if (known && shown <= 1 && view.IsResting && !_gliding.Contains(view) && QuietOn(view, window, sinceLastLook)
                && !IsOpening(before.Since))
            {
                Found.Add($"the page #{view.Object.Name} of {Whereabouts.ScreenOf(view.Object)} moved under the member of itself, "
                    + $"{Time.RealNow - LastGestureOn(view, window):F1} s after her last gesture on it: its first text \"{Reading(title)}\" went out of sight");
            }

            if (shown >= rect.Height / 2)
            {
                now[view] = (title, window, known ? before.Since : Time.RealNow);
            }
        }

        _inSight = now;
        _gliding.Clear();
    }

    /// <summary>
    /// No tap or drag on the page (its view, its bar, its band), wheel or key for a second, and none held down on it: a
    /// press on a layer over the page asks nothing of the page's scroll.
    /// </summary>
    private bool QuietOn(ScrollView view, Rect window, float sinceLastLook) =>
        !(Input.PointerIsDown && _presses.Count > 0 && IsOn(view, window, _presses[^1]))
        && Time.RealNow - LastGestureOn(view, window) >= QuietSeconds + sinceLastLook;

    /// <summary>Whether a press elsewhere brought the page that has been watched since then, a moment ago.</summary>
    private bool IsOpening(float since) =>
        _presses.Exists(press => press.At <= since && since - press.At < OpeningSeconds && Time.RealNow - press.At < OpeningSeconds);

    private float LastGestureOn(ScrollView view, Rect window) =>
        _presses.Where(press => IsOn(view, window, press)).Select(press => press.At).Append(_keyedAt).Append(_movedByScriptAt).Max();

    /// <summary>On the list itself, or on its page (the bar, a row of its own buttons) where nothing of the page lies over the list.</summary>
    private static bool IsOn(ScrollView view, Rect window, (float At, SceneObject? On, Vector2 Pixel) press) =>
        press.On is { } pressed && (pressed.IsWithin(view.Object)
            || (pressed.IsWithin(view.Object.GetInParents<View>()?.Object ?? view.Object) && !window.Contains(press.Pixel)));

    /// <summary>A vertical view that shows, tall enough to be a page, or the list that fills a pop-up.</summary>
    private static bool IsPage(ScrollView view, out Rect window)
    {
        window = default;
        if (!view.IsRunning || !view.Vertical || !view.Object.IsActiveInHierarchy || DrawOrder.AlphaOf(view.Object) <= Faint)
        {
            return false;
        }

        window = DrawOrder.UnmaskedRect(view.Object);
        return window.Width > 1 && window.Height >= Screen.Height * PageShare;
    }

    /// <summary>Whether a press on the page would reach it: no layer lies over it.</summary>
    private static bool InFront(ScrollView view, Rect window) =>
        Array.Exists(Probes, probe => HitTest.At(window.Min + (window.Size * probe))?.IsWithin(view.Object) == true);

    /// <summary>
    /// The topmost text of the view's own content that shows, and where it lies on the screen: not one of a list within
    /// it, nor one that stands above the content's top, nor one that an inner mask hides where the view shows it (a
    /// strip's or a paged window's other pages).
    /// </summary>
    private static (Label, Rect)? FirstText(ScrollView view, Rect window)
    {
        var top = UICamera.ScreenRect(view.Content).Top + 1;
        (Label, Rect)? first = null;
        var firstTop = float.NegativeInfinity;
        foreach (var label in view.Content.GetAllInChildren<Label>())
        {
            if (label is not { Enabled: true, Text.Length: > 0 } || label.Alpha <= Faint || label.Color.A <= Faint
                || DrawOrder.AlphaOf(label.Object) <= Faint || string.IsNullOrWhiteSpace(label.PlainText)
                || label.Object.GetInParents<ScrollView>() != view)
            {
                continue;
            }

            var rect = UICamera.ScreenRect(label.Object, label.TextRect);
            if (rect is not { Width: > 1, Height: > 1 } || rect.Top > top || rect.Top <= firstTop
                || (Overlap(rect, window) > 1 && DrawOrder.UnmaskedRect(label.Object, label.TextRect) is not { Width: > 1, Height: > 1 }))
            {
                continue;
            }

            (first, firstTop) = ((label, rect), rect.Top);
        }

        return first;
    }

    /// <summary>How many pixels of a text's height lie within the page's height: a text that slides sideways stays in sight.</summary>
    private static float Overlap(Rect text, Rect window) => Math.Max(0, Math.Min(text.Top, window.Top) - Math.Max(text.Bottom, window.Bottom));

    /// <summary>The page lies where it did across, and at its top or its foot: only a band at one end moved the other.</summary>
    private static bool SameButItsEnds(Rect before, Rect now) =>
        Near(before.Left, now.Left) && Near(before.Right, now.Right) && (Near(before.Top, now.Top) || Near(before.Bottom, now.Bottom));

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= 1;

    private static string Reading(Label label) => string.Join(' ', label.PlainText.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
}
