using PuppeteerSharp;

namespace Corvane.Desktop;

// The finger, the wheel and the keys. A tap is a click, so that two of them never zoom.
internal sealed partial class ChromiumPage
{
    private const string MouseEvent = "Input.dispatchMouseEvent";
    private const string TouchEvent = "Input.dispatchTouchEvent";
    private const string KeyEvent = "Input.dispatchKeyEvent";
    private const int ControlModifier = 2;
    private const int ShiftModifier = 8;

    public void Tap(Vector2 point) => SendInput(
        MouseEvent,
        new { type = "mousePressed", x = point.X, y = point.Y, button = "left", clickCount = 1 },
        new { type = "mouseReleased", x = point.X, y = point.Y, button = "left", clickCount = 1 });

    public void Touch(TouchPhase phase, Vector2 point)
    {
        if (phase == TouchPhase.Ended)
        {
            SendInput(TouchEvent, new { type = "touchEnd", touchPoints = Array.Empty<object>() });
            return;
        }

        var touch = new
        {
            type = phase == TouchPhase.Began ? "touchStart" : "touchMove",
            touchPoints = new[] { new { x = point.X, y = point.Y } }
        };
        Enqueue(session => Dispatch(session.SendAsync(TouchEvent, touch)));
    }

    public void Scroll(Vector2 point, Vector2 distance) =>
        SendInput(MouseEvent, new { type = "mouseWheel", x = point.X, y = point.Y, deltaX = distance.X, deltaY = distance.Y });

    public void Press(KeyStroke stroke)
    {
        var (key, windowsVirtualKeyCode) = Describe(stroke.Key);
        var modifiers = (stroke.Control ? ControlModifier : 0) | (stroke.Shift ? ShiftModifier : 0);

        // Characters come through Type; Enter alone is a key that types.
        var text = stroke.Key == Key.Enter ? "\r" : "";
        SendInput(
            KeyEvent,
            new { type = text.Length > 0 ? "keyDown" : "rawKeyDown", key, windowsVirtualKeyCode, modifiers, text, commands = EditingCommands(stroke) },
            new { type = "keyUp", key, windowsVirtualKeyCode, modifiers });
    }

    /// <summary>A synthetic key event edits nothing by itself: the shortcuts of a text field are named with it.</summary>
    private static string[] EditingCommands(KeyStroke stroke) => stroke switch
    {
        { Control: true, Shift: false, Key: Key.A } => ["selectAll"],
        { Control: true, Shift: false, Key: Key.X } => ["cut"],
        { Control: true, Shift: false, Key: Key.Z } => ["undo"],
        { Control: true, Shift: true, Key: Key.Z } or { Control: true, Shift: false, Key: Key.Y } => ["redo"],
        _ => [],
    };

    public void Type(string text) => SendInput("Input.insertText", new { text });

    /// <summary>A key's name and number in a page's keyboard events.</summary>
    private static (string Name, int Code) Describe(Key key) => key switch
    {
        Key.Backspace => ("Backspace", 8),
        Key.Tab => ("Tab", 9),
        Key.Enter => ("Enter", 13),
        Key.Space => (" ", 32),
        Key.PageUp => ("PageUp", 33),
        Key.PageDown => ("PageDown", 34),
        Key.End => ("End", 35),
        Key.Home => ("Home", 36),
        Key.Left => ("ArrowLeft", 37),
        Key.Up => ("ArrowUp", 38),
        Key.Right => ("ArrowRight", 39),
        Key.Down => ("ArrowDown", 40),
        Key.Delete => ("Delete", 46),
        >= Key.A and <= Key.Z => ($"{(char)('a' + (key - Key.A))}", 'A' + (key - Key.A)),
        _ => ("Unidentified", 0),
    };

    /// <summary>
    /// Each event waits until the page has taken the one before it, and the next command waits for the last, so that
    /// neither a release nor a script (reading the selection for a copy, say) can overtake a press. Only the repaint
    /// is left to come when it will.
    /// </summary>
    private void SendInput(string method, params object[] events) => Enqueue(async session =>
    {
        foreach (var input in events)
        {
            await session.SendAsync(method, input);
        }

        await Dispatch(Repainted(session));
    });
}
