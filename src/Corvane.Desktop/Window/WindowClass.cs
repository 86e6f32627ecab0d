using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>
/// The window's class on X11, in both of its halves. SDL takes the class from the app's identifier, but the instance
/// from the program that runs it, which is the runtime's; a taskbar that groups by the instance would name it so.
/// </summary>
internal static unsafe partial class WindowClass
{
    /// <summary>Before the window is shown, which is when a window manager reads it.</summary>
    public static void Name(SDL_Window* window, string name)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return;
        }

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var id = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || id == 0)
        {
            return;
        }

        var text = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            var hint = new ClassHint(text, text);
            _ = XSetClassHint(display, (nuint)id, ref hint);
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct ClassHint(nint Instance, nint Class);

    [LibraryImport("libX11.so.6")]
    private static partial int XSetClassHint(nint display, nuint window, ref ClassHint hint);
}
