namespace Corvane.Engine;

/// <summary>The one finger and the keyboard. The host sends events; they are delivered at the start of the next frame.</summary>
public static class Input
{
    private static readonly Queue<Action> Pending = [];
    private static float _lastInputAt;
    private static readonly List<Key> KeysThisFrame = [];
    private static Gesture? _gesture;

    /// <summary>In pixels from the lower left corner.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static bool PointerIsDown => _gesture is not null;

    public static bool PointerWentDown { get; private set; }

    public static bool PointerWentUp { get; private set; }

    /// <summary>How many presses have been delivered: a finger put down, or a key that went down.</summary>
    public static int Presses { get; private set; }

    /// <summary>Real seconds since the member last touched, scrolled or typed.</summary>
    public static float IdleSeconds => Time.RealNow - _lastInputAt;

    /// <summary>The control that was last pressed or tabbed to, and that gets the keys.</summary>
    public static Control? Focused { get; private set; }

    public static bool FocusCameByKeyboard { get; private set; }

    /// <summary>Whether a key went down in this frame and no control used it up.</summary>
    public static bool WasPressed(Key key) => KeysThisFrame.Contains(key);

    public static void Focus(Control? control, bool byKeyboard = false)
    {
        var previous = Focused;
        FocusCameByKeyboard = byKeyboard;
        if (previous != control)
        {
            Focused = control;
            previous?.OnKeyboardFocus(false);
            control?.OnKeyboardFocus(true);
        }
    }

    /// <summary>Takes the present press from the controls: it ends no tap and drags nothing. For gestures read by polling.</summary>
    public static void ClaimPointer() => _gesture?.Cancel();

    public static void SendPointerDown(Vector2 pixel) => Pending.Enqueue(() =>
    {
        _gesture?.Cancel();
        (PointerPosition, PointerWentDown) = (pixel, true);
        Presses++;
        _gesture = new Gesture(pixel);
        _gesture.Press();
    });

    public static void SendPointerMove(Vector2 pixel) => Pending.Enqueue(() =>
    {
        PointerPosition = pixel;
        _gesture?.Move(pixel);
    });

    public static void SendPointerUp(Vector2 pixel) => Pending.Enqueue(() =>
    {
        var gesture = _gesture;
        (PointerPosition, PointerWentUp, _gesture) = (pixel, gesture is not null, null);
        gesture?.Lift(pixel);
    });

    public static void SendWheel(Vector2 pixel, Vector2 notches) => Pending.Enqueue(() =>
    {
        PointerPosition = pixel;
        _ = HitTest.HandlersAbove<IWheelHandler>(HitTest.At(pixel)).Any(handler => handler.OnWheel(notches));
    });

    public static void SendKey(KeyStroke stroke) => Pending.Enqueue(() => DeliverKey(stroke));

    public static void SendText(string text, bool composing = false) => Pending.Enqueue(() => Focused?.OnText(text, composing));

    internal static void Reset()
    {
        Pending.Clear();
        (_gesture, Focused, _lastInputAt) = (null, null, Time.RealNow);
    }

    internal static void Dispatch()
    {
        PointerWentDown = PointerWentUp = false;
        KeysThisFrame.Clear();
        if (Pending.Count > 0)
        {
            _lastInputAt = Time.RealNow;
        }

        while (Pending.TryDequeue(out var deliver))
        {
            Guard.Invoke(deliver);
        }
    }

    private static void DeliverKey(KeyStroke stroke)
    {
        Presses++;
        // A control that something has covered since it took the focus must not be worked through the cover.
        if (Focused is { } focused && !KeyboardNavigation.CanReach(focused))
        {
            Focus(null);
        }

        if ((Focused is TextField || FocusCameByKeyboard || Focused?.ShowsFeedback == false) && Focused?.OnKey(stroke) == true)
        {
            return;
        }

        // As a phone's back key puts the keyboard away before it goes back, Escape first ends the typing in a field:
        // pressed to close the keyboard, it must not throw away the page she was typing on.
        if (stroke.Key == Key.Escape && Focused is TextField { CanInteract: true })
        {
            Focus(null);
            return;
        }

        KeysThisFrame.Add(stroke.Key);
        if (stroke.Key == Key.Tab)
        {
            KeyboardNavigation.Move(backwards: stroke.Shift);
        }
        else if (stroke.Key == Key.Escape)
        {
            BackHandler.Press();
        }
        else if (stroke.Key is Key.PageUp or Key.PageDown or Key.Home or Key.End)
        {
            _ = ScrollView.TakeKey(stroke.Key);
        }
    }
}
