namespace Corvane.Engine;

/// <summary>The engine's one thread and one steppable frame.</summary>
public static class World
{
    /// <summary>Whether anything that shows has changed since the last drawn frame.</summary>
    public static bool NeedsRedraw { get; private set; }

    /// <summary>Whether the last frame drew.</summary>
    public static bool Drew { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host answers it with <see cref="Stop"/>.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool HasFocus { get; private set; }

    public static FrameContext Context { get; private set; } = new();

    /// <summary>The main thread's one source of chance. A host that replays a run seeds it.</summary>
    public static Random Random { get; set; } = Random.Shared;

    /// <summary>Begins an empty world on the calling thread, which becomes the main thread.</summary>
    public static void Start(PlatformServices platform, TimeProvider clock)
    {
        Context = new FrameContext();
        SynchronizationContext.SetSynchronizationContext(Context);
        Platform.Use(platform);
        Time.Reset(clock);
        Scenes.Reset();
        Lifecycle.Reset();
        Scheduler.Reset();
        Tween.KillAll();
        Input.Reset();
        Ambient.Reset();
        DrawOrder.Reset();
        SpareTime.Reset();
        QuitRequested = false;
        HasFocus = true;
        NeedsRedraw = true;
    }

    /// <summary>Runs one frame. <paramref name="draw"/> is called only when something has changed.</summary>
    public static void Step(Action? draw = null)
    {
        Context.BeginFrame();
        Time.Advance();
        Scenes.ApplyRequests();
        var started = Lifecycle.StartHeld();

        // Input and posted work wait while a scene enters, so that they meet its trees whole. The frame of its first-frame
        // hooks, and of its first updates, leaves posted work, such as the replies that came meanwhile, to the next.
        var entering = Scenes.Entering is not null;
        if (!entering)
        {
            Input.Dispatch();
        }

        Ambient.Advance();
        if (!entering && !started)
        {
            Context.Pump();
        }

        Lifecycle.Update();
        Scheduler.Resume();
        Tween.AdvanceAll();
        Lifecycle.LateUpdate();
        Lifecycle.Sweep();
        LayoutPass.Run();
        Drew = false;
        if (NeedsRedraw && draw is not null)
        {
            (NeedsRedraw, Drew) = (false, true);
            draw();
        }

        Scheduler.ResumeEndOfFrame();
        Platform.Preferences.SaveWhenDue();
    }

    public static void RequestRedraw() => (NeedsRedraw, RedrawRequests) = (true, RedrawRequests + 1);

    /// <summary>Counts the requests, so that the drawing can tell what asks for a frame while it is drawn.</summary>
    internal static int RedrawRequests { get; private set; }

    /// <summary>
    /// The real seconds, from the start of this frame, until a routine's wait for time ends; null while none waits for
    /// time. A host that steps seldom while nothing draws steps then too, so that the routine goes on when it is due.
    /// </summary>
    /// <param name="shortest">Leaves out waits shorter than this, which poll rather than time a step: the host's seldom
    /// steps serve them.</param>
    public static double? SecondsToNextWake(float shortest = 0) =>
        (Scheduler.SecondsToNextWake(shortest), Tween.SecondsToNextWake()) switch
        {
            ({ } routine, { } tween) => Math.Min(routine, tween),
            var (routine, tween) => routine ?? tween,
        };

    public static void SetFocus(bool focused)
    {
        if (HasFocus != focused)
        {
            HasFocus = focused;
            Lifecycle.Broadcast(focused ? Hook.FocusGained : Hook.FocusLost);
        }
    }

    public static void SetPaused(bool paused) => Lifecycle.Broadcast(paused ? Hook.Paused : Hook.Resumed);

    public static void Quit() => QuitRequested = true;

    /// <summary>Tells every component of the quit, destroys all objects and saves the preferences.</summary>
    public static void Stop()
    {
        Lifecycle.Broadcast(Hook.Quit);
        Scenes.DestroyEverything();
        Underlay.Release();
        Platform.Http.AbortAll();
        Platform.Preferences.Save();
    }
}
