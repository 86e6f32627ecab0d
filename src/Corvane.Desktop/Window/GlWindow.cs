using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>A native window with an OpenGL 3.3 context that the engine draws with.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    /// <summary>The window's class, which names the app on the desktop.</summary>
    public const string AppName = "Corvane";

    private readonly SDL_GLContextState* _context;
    private bool _lettingGo;

    private GlWindow(SDL_WindowFlags flags, bool recordLooks = false)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow("Corvane", (int)Screen.CanvasWidth, (int)Screen.TallestCanvas, flags);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        Func<string, nint> find = name => SDL_GL_GetProcAddress(name);
        Gpu = (_context is null ? null : Gpu.Attach(recordLooks ? LookRecorder.Wrap(find) : ProgramShelf.Wrap(find)))
            ?? throw new StartupException($"OpenGL 3.3 is not available ({SDL_GetError()}).");
        Library = GL.GetApi(find);
    }

    public Gpu Gpu { get; }

    /// <summary>The graphics library itself, past <see cref="ProgramShelf"/>, for what fills the shelf.</summary>
    internal GL Library { get; }

    internal SDL_Window* Handle { get; }

    /// <summary>A context without anything to show it on, for the driver.</summary>
    /// <param name="recordLooks">Whether <see cref="LookRecorder"/> notes what is drawn.</param>
    public static GlWindow OffScreen(bool recordLooks = false)
    {
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        }

        StartVideo();
        return new GlWindow(0, recordLooks);
    }

    /// <summary>A window on the desktop, hidden until it is shown.</summary>
    /// <param name="recordLooks">Whether <see cref="LookRecorder"/> notes what is drawn.</param>
    public static GlWindow OnScreen(bool recordLooks = false)
    {
        if (OperatingSystem.IsLinux())
        {
            // Left to choose, SDL would grumble about the missing one of the two, or settle for no screen at all.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11");
        }

        StartVideo();
        var window = new GlWindow(SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY, recordLooks);
        WindowClass.Name(window.Handle, AppName);
        return window;
    }

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>
    /// Lets go of the programs that no frame has drawn with for <paramref name="unused"/>, to be linked again when next drawn
    /// with; called once a step of the loop. Zero lets go of all but home's and the bound one, as the bench does.
    /// </summary>
    /// <param name="drew">Whether this step drew a frame.</param>
    public void LetGoOfUnusedPrograms(bool drew, TimeSpan unused)
    {
        var (letGo, more) = ProgramShelf.LetGoUnused(drew, unused);
        if (letGo > 0)
        {
            // Skia binds again what it takes to be bound, which is then linked again.
            Gpu.Skia.ResetContext();
            _lettingGo = true;
        }

        if (_lettingGo && !more)
        {
            // What the driver held for them lies free amid the C heap until it is trimmed.
            _lettingGo = false;
            Memory.TrimSoon();
        }
    }

    /// <summary>Programs let go so far, and linked again.</summary>
    public static (int LetGo, int LinkedAgain) ProgramsLetGo => ProgramShelf.Counts;

    /// <summary>Programs that the screens' renderers have drawn with for the first time, whether linked ahead or by them.</summary>
    public static int ProgramsFirstDrawn => ProgramShelf.FirstDrawn;

    /// <summary>What the window's own buffers hold. Read before anything else is drawn.</summary>
    public WindowFormat Format()
    {
        var gl = Gpu.Gl;
        int Bits(GLEnum attachment, GLEnum what)
        {
            gl.GetFramebufferAttachmentParameter(FramebufferTarget.Framebuffer, attachment, what, out int value);
            return value;
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        var format = new WindowFormat(
            Bits(GLEnum.BackLeft, GLEnum.FramebufferAttachmentAlphaSize) > 0, gl.GetInteger(GLEnum.Samples),
            Bits(GLEnum.Depth, GLEnum.FramebufferAttachmentDepthSize), Bits(GLEnum.Stencil, GLEnum.FramebufferAttachmentStencilSize));
        Gpu.Skia.ResetContext();
        return format;
    }

    /// <summary>A surface on the window's own pixels, until it is resized.</summary>
    public SKSurface CreateSurface(int width, int height)
    {
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        return SKSurface.Create(Gpu.Skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    /// <summary>Puts what was drawn on the screen.</summary>
    public void Present()
    {
        Gpu.Skia.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    public void Dispose()
    {
        Gpu.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        // The window's class on X11 and its app id on Wayland, by which a taskbar or dock names and groups it; without
        // it they would be the name of the program that runs it.
        SDL_SetAppMetadata("Corvane", null, AppName);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"there is no display to open a window on ({SDL_GetError()}).");
        }
    }
}
