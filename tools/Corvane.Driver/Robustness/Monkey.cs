using Corvane.Core.General;
using System.Security.Cryptography;
using System.Text;
using Corvane.MobileApp;
using Corvane.Server;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

/// <summary>
/// Uses the app at random, and never waits its turn. To get deep it prefers the controls that it has pressed least, and
/// logs back in after a log-out. The seed decides its moves, the network's faults and the app's own draws.
/// </summary>
public sealed class Monkey
{
    private const int MovesReported = 20;
    private const int MostWheelTurns = 15;

    private static readonly string[] Keys =
        ["Tab", "Shift+Tab", "Enter", "Enter", "Space", "Up", "Down", "Backspace", "Ctrl+A", "Ctrl+V"];

    /// <summary>The moves it makes on a screen that it headed for, before it may head for the next.</summary>
    private const int MovesOnAScreen = 4;
    private const int ArrivalFrames = 45;

    /// <summary>One tap in so many is watched for what it opens (<see cref="ClosedUnasked"/>).</summary>
    private const int WatchedTaps = 2;

    /// <summary>One typing in so many is followed by the back key (<see cref="TypingKept"/>).</summary>
    private const int EscapesWhileTyping = 3;

    /// <summary>In the app's seconds.</summary>
    private const float CutListsBetweenLooks = 2;

    private static readonly string[] Texts =
    [
        "a", "7", "180", "-1", "0.5", "1e99", "99999999999999999999", "NaN", " ", "monkey", "Passw0rd!", "monkey@example.com",
        "💪🏽🏋️‍♀️🔥", "e\u0301\u0301\u0301", "\u202Edesrever", "مرحبا بالعالم 12", "שלום abc", "筋トレ",
        "two\nlines\tand a tab",
        "<b><color=red>bold", "</size><size=900%>", "<link=\"x\">{0}{1}</i>", "'\"; -- \\", "../../%2e?a=b&c#d",
        new('W', 300), string.Concat(Enumerable.Repeat("a long story ", 150)),
    ];

    private readonly AppDriver _app;
    private readonly Random _dice;
    private readonly (int Weight, Action Make)[] _moves;
    private readonly Curiosity _curiosity = new();
    private readonly List<string> _trail = [];
    private readonly NothingToPress _nothingToPress;

    /// <summary>In the app's real seconds: when it last looked for a panel with a hole in it, which costs a little.</summary>
    private float _lastPanelLook = float.NegativeInfinity;

    /// <summary>The tabs and the more menu's entries, and how often each has been pressed.</summary>
    private readonly Dictionary<string, int> _destinations = [];
    private string _member;
    private HashSet<string> _cutListsLastSeen = [];
    private float _cutListsLookedAt = float.NegativeInfinity;
    private HashSet<string> _lostReadsLastSeen = [];
    private float _lostReadsLookedAt = float.NegativeInfinity;

    /// <summary>The writes on their way at the last move, and for each the entries of home it pressed while it was out.</summary>
    private HashSet<long> _outAtLastMove = [];
    private readonly Dictionary<long, HashSet<string>> _pressedWhileOut = [];

    /// <summary>Whether the last move pressed such an entry: the next presses a control of what it opened.</summary>
    private bool _openedWhileOut;

    /// <summary>Moves since it last headed somewhere: it plays on a screen it has reached before it heads on.</summary>
    private int _movesSinceHeading = MovesOnAScreen;

    /// <summary>Logs in as <paramref name="member"/>, or else as whoever was last in.</summary>
    public Monkey(AppDriver app, int seed, string? member = null)
    {
        (_app, _dice, _member) = (app, new Random(seed), member ?? app.Member ?? LocalServer.DemoMembers[0]);
        _nothingToPress = new NothingToPress(app);
        _moves =
        [
            (62, TapControl), (5, TapAnywhere), (9, Drag), (3, Wheel), (2, Type), (4, PressKey),
            (8, Escape), (2, Refocus), (5, Wait), (2, Teammate),
        ];
        app.Browser.IsInstalled = false;
        app.Network.Faults.Seed(_dice.Next());
        World.Random = new Random(_dice.Next());
    }

    /// <summary>Returns a line on how far it got. Two runs that made the same moves have the same trail.</summary>
    public string Play(int steps)
    {
        var spoiledBefore = _app.Network.Faults.Spoiled.Count;
        for (var step = 1; step <= steps; step++)
        {
            try
            {
                LookAtTheKeptPage();
                NextMove().Invoke();
                _app.Step(_dice.OneIn(3) ? _dice.Next(4) : _dice.Next(8, 32));
                if (_app.FalseFailures.Found is [var untrue, ..])
                {
                    throw _app.Failure($"a screen told of a failure that did not happen: {untrue}");
                }

                if (_app.FalseFailures.SaidDone is [var undone, ..])
                {
                    throw _app.Failure($"a screen told of a write that the server never had: {undone}");
                }

                if (_app.Network.Storms.Take() is { } storm)
                {
                    throw _app.Failure($"a request went out in a storm: {storm}");
                }

                if (_app.Network.Overdue.Take() is { } overdue)
                {
                    throw _app.Failure($"a screen waited on a read with no end: {overdue}");
                }

                if (_app.Network.RefusedWhileOut.Take() is { } refused)
                {
                    throw _app.Failure($"a screen offered a write on a record whose earlier write was still out: {refused}");
                }

                if (_app.FadedWords.Found is [var faded, ..])
                {
                    throw _app.Failure($"the only word of how a request went faded before the member looked: {faded}");
                }

                if (_app.JumpedPages.Found.FirstOrDefault() is { } jumped)
                {
                    throw _app.Failure($"a page moved under the member with no gesture of hers: {jumped}");
                }

                if (_app.BuriedScreens.Found.FirstOrDefault() is { } buried)
                {
                    throw _app.Failure($"a screen opened beneath a layer that was up before it: {buried}");
                }

                _nothingToPress.Look();
                LookAtThePanels();
                LookForCutLists();
                LookForLostReadsShownAsRead();
            }
            catch (StepFailedException failure)
            {
                var moves = string.Join("\n  ", _trail.TakeLast(MovesReported));
                throw new StepFailedException($"at step {step}, {failure.Message}\nLast moves:\n  {moves}");
            }
        }

        var trail = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(_trail))))[..8];
        var faults = _app.Network.Faults.Spoiled.Count - spoiledBefore;
        return $"{steps} steps, {_curiosity.ControlsPressed} different controls, {faults} faults, trail {trail}";
    }

    private void LookAtThePanels()
    {
        if (Time.RealNow - _lastPanelLook < 2)
        {
            return;
        }

        _lastPanelLook = Time.RealNow;
        if (HollowPanels.Found().FirstOrDefault() is { } hollow)
        {
            throw _app.Failure($"a screen draws a box with a hole in it: {hollow}");
        }

        if (RoomlessPanels.Found().FirstOrDefault() is { } roomless)
        {
            throw _app.Failure($"a screen leaves a panel no room: {roomless}");
        }
    }

    /// <summary>
    /// Every few of the app's seconds: a list found cut at its edge with nothing that shows it goes on, at two looks in a
    /// row, fails the run. One look could fall in the frame in which the list has just been filled.
    /// </summary>
    private void LookForCutLists()
    {
        if (Time.RealNow - _cutListsLookedAt < CutListsBetweenLooks)
        {
            return;
        }

        _cutListsLookedAt = Time.RealNow;
        var found = Audit.UnmarkedCutLists().ToHashSet();
        if (found.FirstOrDefault(_cutListsLastSeen.Contains) is { } cut)
        {
            throw _app.Failure(cut);
        }

        _cutListsLastSeen = found;
    }

    /// <summary>
    /// While a read that the screens are held to is lost, at most every few seconds: a screen that shows it as read at two
    /// looks in a row fails the run, as the audit would, but while the spoilt read is still the last.
    /// </summary>
    private void LookForLostReadsShownAsRead()
    {
        if (Time.RealNow - _lostReadsLookedAt < CutListsBetweenLooks)
        {
            return;
        }

        _lostReadsLookedAt = Time.RealNow;
        if (Whereabouts.Member is not { } member || !Audit.ReadsHeldWhenLost.Any(_app.Network.Lost.IsLost))
        {
            _lostReadsLastSeen = [];
            return;
        }

        var found = Audit.LostReadsShownAsRead(_app, _app.Stored(member)).ToHashSet();
        if (found.FirstOrDefault(_lostReadsLastSeen.Contains) is { } shown)
        {
            throw _app.Failure($"the app and the server differ: {shown}");
        }

        _lostReadsLastSeen = found;
    }

    /// <summary>
    /// Before each move: home's team block drawn under a pop-up as it stood before, and still so a few frames on, fails
    /// the run. A pop-up over home is often gone by the next move.
    /// </summary>
    private void LookAtTheKeptPage()
    {
        if (Audit.TeamBlockDrawnAsBefore(_app).FirstOrDefault() is { } old)
        {
            throw _app.Failure(old);
        }
    }

    private Action NextMove()
    {
        _member = LocalServer.DemoMembers.FirstOrDefault(name => name == Whereabouts.Member) ?? _member;
        if (Whereabouts.Member is null && Whereabouts.IsOnSplashScreen && _dice.OneIn(4))
        {
            return HeadForLogIn;
        }

        if (Input.Focused is TextField && _dice.OneIn(2))
        {
            return Type;
        }

        if (_openedWhileOut)
        {
            _openedWhileOut = false;
            return TapControl;
        }

        if (WriteStillOut() is { } write && _dice.OneIn(2))
        {
            return () => PressHomeWhileOut(write);
        }

        if (_movesSinceHeading >= MovesOnAScreen && _dice.OneIn(_destinations.ContainsValue(0) || _destinations.Count == 0 ? 5 : 15)
            && NextDestination() is { } steer)
        {
            return steer;
        }

        _movesSinceHeading++;
        return _dice.Pick(_moves, move => move.Weight).Make;
    }

    /// <summary>
    /// Heads for the tab or more-menu entry pressed least so far, so that a long run covers every screen: taps it when it
    /// shows, or opens the more menu when that is where it lies.
    /// </summary>
    private Action? NextDestination()
    {
        var inSight = Sight.Pressables().ConvertAll(control => control.Target);
        foreach (var entry in inSight.Concat(MoreMenuEntries()).Where(IsDestination))
        {
            _destinations.TryAdd(Whereabouts.NameOf(entry), 0);
        }

        var least = _destinations.Count == 0 ? 0 : _destinations.Values.Min();
        var wanted = inSight.Where(IsDestination).Where(control => _destinations[Whereabouts.NameOf(control)] == least).ToList();
        if (wanted.Count > 0)
        {
            return () => HeadFor(_dice.Pick(wanted));
        }

        // An open menu whose least-pressed entries cannot be pressed (locked, or out of reach) passes them over.
        var unreachable = _destinations.Where(entry => entry.Value == least).Select(entry => entry.Key).ToList();
        if (inSight.Exists(control => IsDestination(control) && control.Parent?.Name == "Entries"))
        {
            unreachable.ForEach(entry => _destinations[entry]++);
            return null;
        }

        if (unreachable.Exists(entry => !entry.Contains("/TabBar/", StringComparison.Ordinal))
            && inSight.Find(control => control.Name == "MoreTab") is { } more)
        {
            // Opening the menu is only the way there: the entry may be pressed at the next move.
            return () => Press(more, "head for");
        }

        // Out of the tab bar's sight: back, towards it.
        return inSight.Exists(control => control.Name == "MoreTab") ? null : Escape;
    }

    /// <summary>
    /// A write that was on its way at the last move too, whose answer is slow to come: while it is out, the screens that
    /// show its record must neither treat it as done nor as not sent.
    /// </summary>
    private (long Number, string Name)? WriteStillOut()
    {
        var now = _app.Network.WritesOnTheirWaySince(0);
        var still = now.Where(write => _outAtLastMove.Contains(write.Number)).ToList();
        _outAtLastMove = [.. now.Select(write => write.Number)];
        return still.Count > 0 ? still[0] : null;
    }

    /// <summary>
    /// Goes home while a write's answer is out and presses an entry of what home shows of its record that it has not
    /// pressed during this wait (the team block's and the team chest's tile, for a team's write), as a member who left the
    /// page to wait would; the next move presses a control of what it opened. Each must open a screen that knows the write is
    /// under way, or say that it waits, and what it offers there the server must take.
    /// </summary>
    private void PressHomeWhileOut((long Number, string Name) write)
    {
        if (!Whereabouts.IsAtHome)
        {
            if (Sight.Pressables().Find(control => control.Target.Name == "HomeTab").Target is not { } home)
            {
                Escape();
                return;
            }

            Press(home, $"head home while {write.Name} is out:");
            _app.Step(ArrivalFrames);
            if (!Whereabouts.IsAtHome)
            {
                return;
            }
        }

        var pressed = _pressedWhileOut.TryGetValue(write.Number, out var some) ? some : _pressedWhileOut[write.Number] = [];
        var entries = Sight.Pressables().Select(control => control.Target)
            .Where(control => IsEntryFor(write.Name, control) && !pressed.Contains(Whereabouts.NameOf(control))).ToList();
        if (entries.Count == 0)
        {
            return;
        }

        entries.ForEach(Coverage.Saw);
        var entry = _curiosity.Choose(entries, _dice);
        pressed.Add(Whereabouts.NameOf(entry));
        Press(entry, "tap");
        _app.Step(ArrivalFrames);
        _openedWhileOut = true;
    }

    /// <summary>Home's controls that show what a write changes: for a team's write, the team block's and the team chest's tile.</summary>
    private static bool IsEntryFor(string write, SceneObject control) =>
        write.StartsWith("TeamMethods", StringComparison.Ordinal)
            ? control.Name is "TeamBlock" or "TeamTile" || control.GetInParents<HomeScreenTeamSectionDataSection>() is not null
            : control.GetInParents<HomeScreenMenuToggle>() is null && control.Parent?.Name != "TabBar";

    private void HeadFor(SceneObject control)
    {
        _movesSinceHeading = 0;
        Press(control, "head for");

        // A screen that is built on its first visit shows some frames after the tap; the visit counts only once it can
        // be seen, so the next move is made on it rather than on the bars around it.
        _app.Step(ArrivalFrames);
    }

    private static bool IsDestination(SceneObject control) =>
        control.Parent?.Name is "TabBar" or "Entries" && control.Name != "MoreTab"
        && (control.Parent.Name == "TabBar" || control.GetInParents<PopupMenuViewController>() is not null);

    private static IEnumerable<SceneObject> MoreMenuEntries() =>
        Scenes.Find<PopupMenuViewController>(includeInactive: true)?.gameObjectScreen
            .GetAllInChildren<IPressHandler>(includeInactive: true).OfType<Component>().Select(handler => handler.Object)
        ?? [];

    private void HeadForLogIn()
    {
        if (Whereabouts.IsAtLogInForm)
        {
            Note($"log in as {_member}");
            _app.TrySubmitLogInForm(_member);
        }
        else if (Whereabouts.IsAtPrompt)
        {
            Note("open the log-in form");
            _app.TryTap("#Log In");
        }
        else
        {
            Escape();
        }

        _app.Run(0.5f);
    }

    private void TapControl()
    {
        List<SceneObject> controls = [.. Sight.Pressables().Select(control => control.Target), .. Sight.ScrolledAway()];
        if (controls.Count == 0)
        {
            Wait();
            return;
        }

        controls.ForEach(Coverage.Saw);
        Press(_curiosity.Choose(controls, _dice), "tap");
    }

    private void Press(SceneObject target, string how)
    {
        Note($"{how} {Whereabouts.NameOf(target)}");
        Coverage.Pressed(target);

        // Only a visit counts: a stray tap on a tab, left at the next move, does not.
        if (how == "head for" && _destinations.ContainsKey(Whereabouts.NameOf(target)))
        {
            _destinations[Whereabouts.NameOf(target)]++;
        }

        if (ScrollTo(target) is { } pixel)
        {
            // Now and then a tap is watched: what it opens must stay through its page's readings, with no input.
            var watched = how == "tap" && _dice.OneIn(WatchedTaps) ? _app.ClosedUnasked.Look(Whereabouts.NameOf(target)) : null;
            for (var taps = watched is null && _dice.OneIn(10) ? 2 : 1; taps > 0; taps--)
            {
                _app.Tap(Sight.ToUnits(pixel));
            }

            if (_app.ClosedUnasked.Watch(watched))
            {
                Note($"left {Whereabouts.NameOf(target)}'s opening alone");
            }
        }
    }

    private Vector2? ScrollTo(SceneObject target)
    {
        for (var turn = 0; turn < MostWheelTurns && target.IsActiveInHierarchy; turn++)
        {
            if (Sight.PressablePoint(target) is { } point)
            {
                return point;
            }

            if (Sight.ScrollTowards(target) is var (pixel, notches))
            {
                Input.SendWheel(pixel, notches);
                _app.Step(12);
            }
        }

        return null;
    }

    private void TapAnywhere()
    {
        var point = AnyPoint();
        Note($"tap {point}");
        _app.Tap(point);
    }

    /// <summary>Some drags start at the left edge, where they swipe a page back.</summary>
    private void Drag()
    {
        var (from, to) = (_dice.OneIn(5) ? AnyPoint() with { X = 3 } : AnyPoint(), AnyPoint());
        Note($"drag {from} {to}");
        _app.Drag(from, to, seconds: _dice.NextSingle() / 3);
    }

    private void Wheel()
    {
        var (point, notches) = (AnyPoint(), _dice.Next(-6, 13));
        Note($"wheel {point} {notches}");
        _app.Wheel(point, notches);
    }

    private void Type()
    {
        var text = _dice.Pick(Texts);
        Note($"type {text[..Math.Min(text.Length, 30)]}");
        _app.Type(text);

        // The back key while she types ends the typing and keeps the page and its text.
        if (_dice.OneIn(EscapesWhileTyping) && TypingKept.Typing() is { } field)
        {
            Note("key Escape while typing");
            TypingKept.PressEscape(_app, field);
        }
    }

    private void PressKey() => Press(_dice.Pick(Keys));

    /// <summary>The back key; while she types, it must end the typing and keep the page and its text.</summary>
    private void Escape()
    {
        if (TypingKept.Typing() is { } field)
        {
            Note("key Escape while typing");
            TypingKept.PressEscape(_app, field);
        }
        else
        {
            Press("Escape");
        }
    }

    private void Press(string key)
    {
        Note($"key {key}");
        _app.Press(key);
    }

    private void Refocus()
    {
        Note("refocus");
        _app.Refocus();
    }

    /// <summary>
    /// A teammate works out or writes in the team chat while the app is open, as other members do: every screen that
    /// shows what that changed must come to show the server's record without a refocus, which the audit holds.
    /// </summary>
    private void Teammate()
    {
        string[] teammates = [.. (_app.Stored(_member)["team"] as JObject)?["members"]?.Values<string>()
            .OfType<string>().Where(name => name != _member) ?? []];
        if (teammates.Length == 0)
        {
            Wait();
            return;
        }

        var teammate = teammates[_dice.Next(teammates.Length)];
        string[] change = _dice.OneIn(3) ? ["chat", teammate, "Who is in for tomorrow?"] : ["workout", teammate];
        Note($"gym {string.Join(' ', change.Select(word => word.Contains(' ', StringComparison.Ordinal) ? $"\"{word}\"" : word))}");
        _app.Gym(change);
    }

    private void Wait()
    {
        var seconds = _dice.OneIn(20) ? 12 : _dice.Next(1, 3);
        Note($"run {seconds}");
        _app.Run(seconds);
    }

    private Vector2 AnyPoint() => new(_dice.Next((int)Screen.CanvasWidth), _dice.Next((int)(Screen.Height / Screen.Density)));

    private void Note(string move)
    {
        _trail.Add(move);
        Log.Info($"[monkey] {move}");
    }
}
