namespace Corvane.Driver;

/// <summary>
/// Gets back to home, or to the log-in prompt, as a patient member would who answers nothing on her own behalf: by
/// Escape, by the close or back mark of what is on top, by the home tab, and by waiting. It never presses a control that
/// pays, claims or answers: a chest, a recap or a lesson that none of these close is left in place, and said so.
/// </summary>
/// <param name="say">Hears a line for each thing closed or left in place.</param>
/// <param name="tapsThrough">
/// For a tour that must come home whatever it costs the member, as the bench's does: then, when nothing else moves, it
/// taps whichever control has been tried least, also one that pays, claims or answers, and leaves nothing in place.
/// </param>
public sealed class WayHome(AppDriver app, Action<string>? say = null, bool tapsThrough = false)
{
    /// <summary>In the app's seconds: enough for the longest time-out, a chest and a lesson.</summary>
    private const float Patience = 300;

    /// <summary>In the app's seconds: how long what is on top stands still, with nothing to close it, before it is left.</summary>
    private const float Stillness = 10;

    /// <summary>The controls that only close or go back, and the tab that leads home.</summary>
    private static readonly string[] WaysOut = ["Close", "Back", "HomeTab"];

    private readonly Dictionary<string, int> _tries = [];

    /// <param name="member">Who logs in, should the way end at the prompt; the season recap that her log-in brings is paged through.</param>
    /// <returns>Whether it came home or to the prompt, rather than leaving something in place.</returns>
    public bool Find(string? member = null)
    {
        var (stillSince, loggedIn) = ((float?)null, false);
        for (var deadline = Time.RealNow + Patience; !StaysAt(() => Whereabouts.IsAtHome);)
        {
            if (Time.RealNow > deadline)
            {
                throw app.Failure($"there is no way back to home or to the log-in prompt; {NothingToPress.TakesTheTaps()}");
            }

            if (!StaysAt(() => Whereabouts.IsAtPrompt))
            {
                if (loggedIn)
                {
                    // The log-in asked for, as the log-in step does it, pages through the recap that comes with it.
                    app.PassSeasonRecap();
                }

                if (TryAWayOut() is { } left && !tapsThrough)
                {
                    stillSince ??= Time.RealNow;
                    if (Time.RealNow - stillSince >= Stillness)
                    {
                        Say($"home: left {left} in place: {WhyLeft()}");
                        return false;
                    }
                }
                else
                {
                    stillSince = null;
                }
            }
            else if (member is null)
            {
                return true;
            }
            else
            {
                app.TryTap("#Log In");
                app.Run(1);
                app.TrySubmitLogInForm(member);
                app.Run(3);
                loggedIn = true;
            }
        }

        return true;
    }

    private bool StaysAt(Func<bool> place)
    {
        if (!place())
        {
            return false;
        }

        app.Run(2);
        return place();
    }

    /// <summary>
    /// Escape first, where it closes; then whichever way out has been tried least, the frontmost first, the home tab last
    /// (first, when it taps through).
    /// </summary>
    /// <returns>Null while it gets somewhere or waits for what loads; else the name of what stands on top, unmoved.</returns>
    private string? TryAWayOut()
    {
        var before = Sight.Pressables();
        if (before.Count == 0 || (!tapsThrough && before.TrueForAll(control => control.Target.Name == "Backdrop")))
        {
            // Nothing shows that a member could press, or only the dimmed ground of a waiting overlay: a load or an
            // animation, which a patient member waits for. A tour that taps through taps the ground as well.
            app.Run(1);
            return null;
        }

        var top = Whereabouts.ScreenOf(before[^1].Target);
        if (tapsThrough || EscapeCloses())
        {
            app.Press("Escape");
            app.Run(0.7f);
            if (Moved(before))
            {
                Say($"home: closed {top} with Escape");
                return null;
            }
        }

        var ways = Enumerable.Reverse(before).Where(control => tapsThrough || WaysOut.Contains(control.Target.Name)).ToList();
        if (ways.Count == 0)
        {
            app.Run(1);
            return Moved(before) ? null : top;
        }

        var (target, pixel) = ways.MinBy(control => (Tries(control.Target), (control.Target.Name == "HomeTab") != tapsThrough));
        _tries[Whereabouts.NameOf(target)] = Tries(target) + 1;
        Log.Info($"[home] tap {Whereabouts.NameOf(target)}");
        app.Tap(Sight.ToUnits(pixel));
        app.Run(0.7f);
        if (Moved(before))
        {
            Say(target.Name switch
            {
                "HomeTab" => $"home: left {top} by the home tab",
                _ when WaysOut.Contains(target.Name) => $"home: closed {top} with its {target.Name} mark",
                _ => $"home: tapped {target.Name} on {top}",
            });
            return null;
        }

        return top;
    }

    /// <summary>
    /// Whether Escape would close or go back: its handler has a way back of its own, or stands for a close or back mark.
    /// Elsewhere it presses a button such as Next, Continue or Open, and answers for the member.
    /// </summary>
    private static bool EscapeCloses() =>
        BackHandler.Answering is { } handler && (handler.Back is not null || WaysOut.Contains(handler.Object.Name));

    /// <summary>
    /// Why what is on top was left: a page whose Escape presses its own Next or Continue lets the member go on, which is
    /// hers to choose, rather than holding her.
    /// </summary>
    private static string WhyLeft() => BackHandler.Answering is { } handler
        ? $"no close or back mark, and Escape presses its {handler.Object.Name}, which answers for the member"
        : "no close mark, back or Escape closes it, and its own buttons answer for the member";

    /// <summary>Whether what can be pressed is no longer what it was.</summary>
    private static bool Moved(List<(SceneObject Target, Vector2 Pixel)> before) =>
        !Sight.Pressables().Select(control => control.Target).SequenceEqual(before.Select(control => control.Target));

    private int Tries(SceneObject control) => _tries.GetValueOrDefault(Whereabouts.NameOf(control));

    private void Say(string line)
    {
        Log.Info(line);
        say?.Invoke(line);
    }
}
