namespace Corvane.Desktop;

/// <summary>
/// Whether the app is in front, as a phone tells it. A phone's app leaves the front when the phone is put down and comes
/// back to it when it is picked up; a desktop window may stay in front for hours. So besides the window's focus, a
/// window left without input for <see cref="AwayAfter"/> counts as put down and the first input after that as picked up
/// again, and a window hidden or minimised is away until it is shown again. The app hears each as it hears a phone's
/// focus, and reads again what may have changed meanwhile.
/// </summary>
/// <param name="tell">Tells the app that it has come to the front (true) or left it.</param>
public sealed class Front(Action<bool> tell)
{
    /// <summary>Real seconds without input after which the window counts as put down.</summary>
    public const float AwayAfter = 60;

    private bool _focused = true, _shown = true, _idle;

    /// <summary>The app's, which a new run starts in front, as <see cref="World.Start"/> does.</summary>
    public static Front App { get; private set; } = new(World.SetFocus);

    private bool InFront => _focused && _shown && !_idle;

    public static void Reset() => App = new Front(World.SetFocus);

    public void Focused(bool focused) => Change(() => _focused = focused);

    /// <summary>The window was hidden or minimised, or shown again.</summary>
    public void Shown(bool shown) => Change(() => _shown = shown);

    /// <summary>Runs one frame, and follows the input that it delivered.</summary>
    public void Step(Action step)
    {
        var (idleBefore, lastInput) = (Input.IdleSeconds, Time.RealNow - Input.IdleSeconds);
        step();
        Saw(Input.IdleSeconds < idleBefore, Input.IdleSeconds, Time.RealNow - lastInput);
    }

    /// <param name="input">Whether the frame brought input.</param>
    /// <param name="idle">The seconds since the last input, after the frame.</param>
    /// <param name="sinceInputBefore">The seconds from the input before the frame's to the frame's end.</param>
    public void Saw(bool input, float idle, float sinceInputBefore)
    {
        if (input)
        {
            // A window that dozed while nothing changed may not have stepped in the while: the gap since the input before
            // this one tells.
            if (!_idle && sinceInputBefore >= AwayAfter)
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

    private void Change(Action change)
    {
        var before = InFront;
        change();
        if (InFront != before)
        {
            tell(InFront);
        }
    }
}
