/*
 * Drains SDL's event queue once per call and turns each event into calls on the engine's input,
 * the world or the app's front state. PumpEvents first brings text input into line with the
 * focused field, then passes each queued event to Translate, which sends keys through SendKey and
 * KeyOf and pointer positions through ToScreen. Positions depend on _screen, the phone's rectangle
 * in window pixels that FitScreen recomputes, so a resize handled earlier in the queue already
 * applies to the pointer events behind it.
 */
using SDL;
using static SDL.SDL3;

namespace Corvane.Desktop;

internal sealed unsafe partial class PhoneWindow
{
    /// <summary>
    /// Hands the window's events to the engine: the mouse is a finger, and the window's focus and showing tell whether
    /// the app is in front (<see cref="Front"/>).
    /// </summary>
    public void PumpEvents()
    {
        // Runs before the queue is read, so a focus change caused by these events moves the input
        // area only at the next call.
        FollowKeyboardFocus();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Translate(e);
        }
    }

    /// <summary>
    /// Letters map by their offset from A, so Key must keep them consecutive and in order: SDLK_C
    /// gives Key.A + 2. Anything unlisted, digits included, becomes None, which SendKey drops;
    /// typed characters arrive as text input instead.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        _ => Key.None,
    };

    private static void SendKey(in SDL_KeyboardEvent e)
    {
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        var key = KeyOf(e.key);
        // The "or" belongs to the pattern, so repeats are held back for both Escape and Enter,
        // while a held Backspace or arrow key keeps repeating.
        if (key != Key.None && !(e.repeat && key is Key.Escape or Key.Enter))
        {
            Input.SendKey(new KeyStroke(key, Shift: (e.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, Control: (e.mod & shortcut) != 0));
        }
    }

    /// <summary>
    /// An event without a case is ignored, such as the user event that WakeUp pushes: its arrival
    /// in the queue has already ended the doze.
    /// </summary>
    private void Translate(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                World.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FitScreen();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                World.RequestRedraw();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                World.RequestRedraw();
                Front.App.Shown(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Front.App.Shown(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Front.App.Focused(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.SendPointerDown(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.SendPointerUp(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.SendPointerMove(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.SendWheel(ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                SendKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.SendText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.SendText(e.edit.GetText() ?? "", composing: true);
                break;
        }
    }

    /// <summary>Text input stays on, so that no key typed right after a click is lost; an input method follows the focus.</summary>
    private void FollowKeyboardFocus()
    {
        if (!SDL_TextInputActive(Handle))
        {
            SDL_StartTextInput(Handle);
        }

        // Positions the input method only when another field takes the focus. This is ToScreen
        // backwards: pixels from the screen's bottom edge become window units from the top.
        if (Input.Focused is TextField field && field != _fieldBeingEdited)
        {
            var (rect, density) = (field.ScreenRect, SDL_GetWindowPixelDensity(Handle));
            var area = new SDL_Rect
            {
                x = (int)((_screen.Left + rect.Left) / density),
                y = (int)((_screen.Bottom - rect.Top) / density),
                w = (int)(rect.Width / density),
                h = (int)(rect.Height / density),
            };
            SDL_SetTextInputArea(Handle, &area, 0);
        }

        // Becomes null when no text field has the focus, so returning to the same field sets its
        // area again.
        _fieldBeingEdited = Input.Focused as TextField;
    }

    /// <summary>
    /// Scales window units to pixels, then measures from the screen's lower left corner with y
    /// upwards. At density 2, with Left 100 and Bottom 1600, (150, 300) becomes (200, 1000).
    /// </summary>
    private Vector2 ToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(Handle);
        return new Vector2((x * density) - _screen.Left, _screen.Bottom - (y * density));
    }
}
