namespace Corvane.Desktop;

/// <summary>
/// Whether the app is in front, as a phone tells it. A phone's app leaves the front when the phone is put down and comes
/// back to it when it is picked up; a desktop window may stay in front for hours. So besides the window's focus, a
/// window left without input for <see cref="AwayAfter"/> counts as put down and the first input after that as picked up
/// again, and a window hidden or minimised is away until it is shown again. The app hears each as it hears a phone's
/// focus, and reads again what may have changed meanwhile.
/// </summary>
public static class Front
{
    /// <summary>Real seconds without input after which the window counts as put down.</summary>
    public const float AwayAfter = 60;

    private static bool _focused, _shown, _idle;

    private static bool InFront => _focused && _shown && !_idle;

    /// <summary>A new run starts in front, as <see cref="World.Start"/> does.</summary>
    public static void Reset() => (_focused, _shown, _idle) = (true, true, false);

    public static void Focused(bool focused) => Change(() => _focused = focused);

    /// <summary>The window was hidden or minimised, or shown again.</summary>
    public static void Shown(bool shown) => Change(() => _shown = shown);

    /// <summary>Runs one frame, and follows the input that it delivered.</summary>
    public static void Step(Action step)
    {
        var (idleBefore, lastInput) = (Input.IdleSeconds, Time.RealNow - Input.IdleSeconds);
        step();
        var idle = Input.IdleSeconds;
        if (idle < idleBefore)
        {
            // A window that dozed while nothing changed may not have stepped in the while: the gap since the input before
            // this one tells.
            if (!_idle && Time.RealNow - idle - lastInput >= AwayAfter)
            {
                Change(() => _idle = true);
            }

            Change(() => _idle = false);
        }
        else if (!_idle && idle >= AwayAfter)
        {
            Change(() => _idle = true);
        }
    }

    private static void Change(Action change)
    {
        var before = InFront;
        change();
        if (InFront != before)
        {
            World.SetFocus(InFront);
        }
    }
}
