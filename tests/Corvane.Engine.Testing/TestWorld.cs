using Xunit.Sdk;

namespace Corvane.Engine.Testing;

/// <summary>A fresh world on a stepped clock, with a temporary data folder. Disposing it rethrows what was unhandled.</summary>
public sealed class TestWorld : IDisposable
{
    private static readonly TimeSpan LongestRealWait = TimeSpan.FromSeconds(40);

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly PlatformServices _services;

    /// <param name="transport">Answers the requests; real HTTP by default.</param>
    /// <param name="now">The calendar's start.</param>
    /// <param name="equip">Swaps some of the recording device's services for others.</param>
    public TestWorld(
        HttpMessageHandler? transport = null, DateTimeOffset? now = null, Func<PlatformServices, PlatformServices>? equip = null)
    {
        RefuseWhileXunitWorkIsOutstanding();
        Clock = new SteppedClock(now ?? new DateTimeOffset(2026, 3, 10, 18, 0, 0, TimeSpan.Zero));
        _services = Device.Services(Path.Combine(Folder, "app"), transport ?? new SocketsHttpHandler { UseProxy = false });
        _services = equip?.Invoke(_services) ?? _services;
        Log.Written += Record;
        World.Start(_services, Clock);
        Screen.Resize(375, 812);
    }

    public SteppedClock Clock { get; }

    /// <summary>The temporary folder; the app's files are in its sub-folder "app".</summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("corvane-test-").FullName;

    public RecordingDevice Device { get; } = new();

    public List<LogEntry> Logged { get; } = [];

    /// <summary>A test that expects one clears it.</summary>
    public List<Exception> Unhandled { get; } = [];

    public SceneObject Add(SceneObject root)
    {
        Enter();
        return Scenes.Active.Add(root);
    }

    /// <summary>Puts a component on a new live object.</summary>
    public T Add<T>(T component) where T : Component => Add(new SceneObject(typeof(T).Name)).Add(component);

    /// <summary>Puts trees on a new canvas and runs a frame.</summary>
    public SceneObject Show(params SceneObject[] trees)
    {
        var canvas = new SceneObject("Canvas").AddChildren(trees);
        canvas.Add(new Canvas());
        Add(canvas);
        Step();
        return canvas;
    }

    /// <summary>What each frame leaves for the work that shows nothing.</summary>
    public static readonly TimeSpan SpareAfterAFrame = TimeSpan.FromMilliseconds(4);

    /// <summary>While it is set, each frame in which something has changed draws, as an animated screen's do.</summary>
    public bool Drawing { get; set; }

    /// <summary>Runs frames of a sixtieth of a second, each after the outstanding requests have ended.</summary>
    public void Step(int frames = 1)
    {
        Enter();
        for (var i = 0; i < frames; i++)
        {
            if (!SpinWait.SpinUntil(() => !World.Context.IsBusy, LongestRealWait))
            {
                throw new TimeoutException("A request or a load never ended.");
            }

            Clock.Advance(SteppedClock.FrameLength);
            World.Step(Drawing ? DrawNothing : null);
            SpareTime.Use(SpareAfterAFrame);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * 60));

    public void RunUntil(Func<bool> condition, float seconds = 30)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > seconds * 60)
            {
                throw new TimeoutException($"The condition did not hold within {seconds} s.");
            }

            Step();
        }
    }

    /// <summary>Quits, then starts an empty world on the same data folder.</summary>
    public void Restart()
    {
        RefuseWhileXunitWorkIsOutstanding();
        World.Stop();
        World.Start(_services, Clock);
    }

    /// <summary>
    /// Makes the world's context the calling thread's, as it is on the app's main thread. Call it before a test's first
    /// call into the app that does not go through this class.
    /// </summary>
    /// <remarks>
    /// xunit runs each test under a context of its own and, once the test has returned, waits for the work that was begun
    /// on it. That wait goes on in the context that the test left behind, the world's, which nobody steps any more: work
    /// begun on xunit's context that ends after the world took over would keep the run waiting for ever.
    /// </remarks>
    public void Enter()
    {
        if (SynchronizationContext.Current != World.Context)
        {
            RefuseWhileXunitWorkIsOutstanding();
            SynchronizationContext.SetSynchronizationContext(World.Context);
        }
    }

    /// <summary>Starting a world takes the thread too, so it is refused on the same terms.</summary>
    private static void RefuseWhileXunitWorkIsOutstanding()
    {
        if (SynchronizationContext.Current is not AsyncTestSyncContext xunitContext)
        {
            return;
        }

        // The question is itself asynchronous: asked on xunit's context, its answer would be one more piece of work there.
        SynchronizationContext.SetSynchronizationContext(null);
        bool outstanding = !xunitContext.WaitForCompletionAsync().IsCompleted;
        SynchronizationContext.SetSynchronizationContext(xunitContext);
        if (outstanding)
        {
            throw new InvalidOperationException(
                "The test called into the app before the world had the thread: call Enter first, or step the world.");
        }
    }

    public void Dispose()
    {
        World.Stop();
        Log.Written -= Record;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        Directory.Delete(Folder, recursive: true);
        if (Unhandled.Count > 0)
        {
            throw new AggregateException(Unhandled);
        }
    }

    private void Record(LogEntry entry)
    {
        lock (Logged)
        {
            Logged.Add(entry);
            if (entry.Exception is not null)
            {
                Unhandled.Add(entry.Exception);
            }
        }
    }

    private static void DrawNothing()
    {
    }
}
