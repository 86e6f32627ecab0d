using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>The window that plays the phone. The screen keeps a phone's shape in it, however it is resized.</summary>
internal sealed unsafe partial class PhoneWindow : IDisposable
{
    private const float ShareOfDesktop = 0.9f;
    private const float LargestStartScale = 1.2f;

    /// <summary>Frames with nothing to draw before the loop dozes: it then steps ten times a second, and at once on input.</summary>
    private const int FramesBeforeDozing = 30;

    private static readonly TimeSpan StillFrame = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly TimeSpan DozingFrame = TimeSpan.FromSeconds(0.1);

    private readonly GlWindow _window;
    private readonly Stopwatch _sinceFrame = Stopwatch.StartNew();
    private readonly Stopwatch _running = Stopwatch.StartNew();
    private readonly MemoryUpkeep _upkeep = new(Memory.FreeUnusedEvery);
    private readonly TimeSpan _refreshInterval;
    private SKSurface? _surface;
    private SKSizeI _size;
    private SKRectI _screen;
    private TextField? _fieldBeingEdited;
    private bool _drew;
    private int _framesUndrawn;
    private volatile bool _dozing;
    private readonly bool _recordingLooks;
    private TimeSpan _drawingTook;

    /// <param name="recordLooks">Whether <see cref="LookRecorder"/> notes what is drawn.</param>
    public PhoneWindow(bool recordLooks = false)
    {
        _window = GlWindow.OnScreen(recordLooks);
        Memory.GiveBackWhenStill();
        _recordingLooks = recordLooks;
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect desktop;
        SDL_GetDisplayUsableBounds(display, &desktop);
        var largest = LargestStartScale * SDL_GetDisplayContentScale(display);
        var scale = Math.Clamp(desktop.h * ShareOfDesktop / Screen.TallestCanvas, 0.6f, Math.Max(1, largest));
        SDL_SetWindowMinimumSize(Handle, 225, 400);
        SDL_SetWindowSize(Handle, (int)(Screen.CanvasWidth * scale), (int)(Screen.TallestCanvas * scale));
        SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        _window.Show();
        SDL_GL_SetSwapInterval(1);

        var mode = SDL_GetCurrentDisplayMode(display);
        _refreshInterval = mode is not null && mode->refresh_rate > 0 ? TimeSpan.FromSeconds(1 / mode->refresh_rate) : StillFrame;
        FitScreen();
    }

    private SDL_Window* Handle => _window.Handle;

    /// <summary>Readies the screens' shaders in processes of their own; null where it cannot.</summary>
    public ShaderWarmUp? WarmUpShaders() => ShaderWarmUp.Start(_window, LookBook.Shipped, onWindow: true);

    /// <summary>Readies the screens' shaders in this process too, in frames that draw nothing, once the others are done.</summary>
    public LooksAhead? DrawLooksAhead(ShaderWarmUp? warmUp) =>
        _recordingLooks ? null : LooksAhead.Start(_window, LookBook.Shipped, _window.Format(), warmUp);

    /// <summary>
    /// What a frame can spare for work that shows nothing: what the drawing of this one left of a refresh, bar a margin, as
    /// the swap may have waited for the display; a frame that drew nothing has the budget of such work whole.
    /// </summary>
    public TimeSpan SpareTime => _drew ? LooksAhead.SpareTime(_refreshInterval, _drawingTook) : LooksAhead.Budget;

    /// <summary>Whether this frame drew, until it has been waited out.</summary>
    public bool Drew => _drew;

    /// <summary>How long the last wait for the next frame slept: the rest of a drawn frame's refresh, or a doze.</summary>
    public TimeSpan Rested { get; private set; }

    public void Raise() => SDL_RaiseWindow(Handle);

    public void SetIcon(Picture icon)
    {
        using var pixels = new SKBitmap(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.ImageFor(icon.Width)?.ReadPixels(pixels.Info, pixels.GetPixels());
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Draw()
    {
        if (_surface?.Canvas is not { } canvas || SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
        {
            return;
        }

        if (_screen.Size != _size)
        {
            canvas.Clear(SKColors.Black);
        }

        canvas.Save();
        canvas.ClipRect(_screen);
        canvas.Translate(_screen.Left, _screen.Top);
        Renderer.Draw(canvas);
        canvas.Restore();
        _drawingTook = _sinceFrame.Elapsed;
        _window.Present();
        _drew = true;
    }

    /// <summary>Sleeps out the frame. After a swap that waited for the display there is nothing left of it.</summary>
    /// <param name="busy">Whether work is left for the frames that draw nothing, which keeps the loop from dozing.</param>
    /// <param name="settled">Whether the work of the frames that draw nothing is all done: until then no burst ends.</param>
    public void WaitForNextFrame(bool busy = false, bool settled = true)
    {
        _framesUndrawn = _drew || busy ? 0 : _framesUndrawn + 1;
        var dozing = _framesUndrawn > FramesBeforeDozing;
        KeepUp(_upkeep.After(_running.Elapsed, _drew || busy, dozing && settled));
        if (!_recordingLooks)
        {
            _window.LetGoOfUnusedPrograms(_drew, Memory.ProgramsKeptUnused);
        }

        var rest = (_drew ? _refreshInterval : dozing ? Doze() : StillFrame) - _sinceFrame.Elapsed;
        var resting = Stopwatch.GetTimestamp();
        if (rest.TotalMilliseconds >= 2 && dozing)
        {
            // Waiting on the event queue rather than the clock lets a touch, or work posted to the main thread, end the doze.
            // The flag goes up, behind a fence, before the last look for posted work: a post that the look misses sees the
            // flag and wakes the wait. Looked for only before the upkeep above, a post during it waited out the doze.
            _dozing = true;
            Interlocked.MemoryBarrier();
            if (!World.Context.HasWaiting)
            {
                SDL_WaitEventTimeout(null, (int)rest.TotalMilliseconds);
            }

            _dozing = false;
        }
        else if (rest.TotalMilliseconds >= 2)
        {
            Thread.Sleep(rest);
        }

        Rested = Stopwatch.GetElapsedTime(resting);
        _drew = false;
        _sinceFrame.Restart();
    }

    /// <summary>Hands back memory that the frames no longer use, in the frame's own rest, which the time it takes shortens.</summary>
    private void KeepUp(Upkeep upkeep)
    {
        if (upkeep == Upkeep.Unused)
        {
            Memory.FreeUnused(_window.Gpu.Skia);
        }
        else if (upkeep == Upkeep.BurstEnded)
        {
            Memory.GiveBack(_window.Gpu.Skia);
        }
    }

    /// <summary>
    /// A doze lasts until a routine that waits for time is due, or a tween starts to move or ends, and no longer than the
    /// dozing frame: a tween may change nothing drawn for a while, as a timer or a delay does, yet its end is due on time.
    /// </summary>
    private static TimeSpan Doze() => World.SecondsToNextWake((float)DozingFrame.TotalSeconds) is { } wake
        ? TimeSpan.FromSeconds(Math.Clamp(wake, StillFrame.TotalSeconds, DozingFrame.TotalSeconds))
        : DozingFrame;

    /// <summary>Ends a doze from any thread, as when a reply or a finished load is posted to the main thread.</summary>
    public void WakeUp()
    {
        // The post is queued before this fence and the flag read after it, as the doze raises the flag before it looks.
        Interlocked.MemoryBarrier();
        if (_dozing)
        {
            var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
            SDL_PushEvent(&wake);
        }
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _window.Dispose();
    }

    private void FitScreen()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        _surface?.Dispose();
        (_surface, _size) = (_window.CreateSurface(width, height), new SKSizeI(width, height));

        var density = Math.Min(width / Screen.CanvasWidth, height / Screen.ShortestCanvas);
        var size = new SKSizeI(
            Maths.RoundToInt(Screen.CanvasWidth * density), Math.Min(height, (int)MathF.Ceiling(Screen.TallestCanvas * density)));
        _screen = SKRectI.Create(new SKPointI((width - size.Width) / 2, (height - size.Height) / 2), size);
        Screen.Resize(size.Width, size.Height);
    }
}
