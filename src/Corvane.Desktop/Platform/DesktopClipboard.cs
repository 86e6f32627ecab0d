/*
 * Passes text to and from SDL's clipboard, reading null as empty.
 */
using static SDL.SDL3;

namespace Corvane.Desktop;

internal sealed class DesktopClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
