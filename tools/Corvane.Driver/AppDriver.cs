using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Corvane.Desktop;
using Corvane.Engine.Testing;
using Corvane.Server;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Corvane.Driver;

/// <summary>
/// The real app, off screen, against the real local server, on a stepped clock. The app's first frame is the first
/// step's, so whatever is set before that is how the app finds the world at launch.
/// </summary>
public sealed partial class AppDriver : IDisposable
{
    public const float Patience = 30;

    /// <summary>Drawing is most of a frame's cost; now and then is enough to catch what it throws.</summary>
    private const int FramesPerDrawing = 30;

    /// <summary>
    /// Real time, in which a load must end: on a machine whose cores a dozen other processes share, a minute has been
    /// seen to pass in a start's loads alone. The journey's own stop comes later still.
    /// </summary>
    private static readonly TimeSpan LongestRealWait = TimeSpan.FromMinutes(5);

    private readonly ConcurrentQueue<Exception> _unhandled = [];
    private readonly DriverOptions _options;
    private readonly GlWindow _window;
    private readonly ShaderWarmUp? _warmUp;
    private LooksAhead? _looksAhead;
    private bool _drew;

    /// <summary>Hands memory back as the window's loop does, on the same real clock as Skia's.</summary>
    private readonly MemoryUpkeep _upkeep = new(Memory.FreeUnusedEvery);
    private int _framesUnchanged;

    /// <summary>As many frames as a window's loop draws nothing before it dozes.</summary>
    private const int FramesBeforeStill = 30;

    /// <summary>How often the screen's failure messages are read, for <see cref="FalseFailures"/>.</summary>
    private const int FramesBetweenLooks = 10;
    private readonly Stopwatch _running = Stopwatch.StartNew();
    private SKSurface _surface;
    private readonly AppHost _host;

    public AppDriver(DriverOptions options)
    {
        _options = options;
        FalseFailures = new FalseFailures(Network.Faults);
        StuckOverlay = new StuckOverlay(this);
        ClosedUnasked = new ClosedUnasked(this);
        SilentPresses = new SilentPresses(this);
        GymGoals = new GymGoalTotals(this);
        ConfirmedWrites = new ConfirmedWrites(this);
        Corvane.Desktop.DataFolder.Prepare(options.DataFolder);
        if (options.NewPhone)
        {
            WipePhone(options.DataFolder);
        }

        Clock = new SteppedClock(options.Now);
        StartedAt = Clock.GetUtcNow();
        Log.Written += Record;
        var server = AppHost.StartServer(options.DataFolder, Clock);
        _window = GlWindow.OffScreen(recordLooks: options.RecordLooksTo is not null);
        _warmUp = options.WarmUpShaders ? WarmUpShaders() : null;
        _looksAhead = options.WarmUpShaders ? LooksAhead.Start(_window, LookBook.Shipped, format: null, _warmUp) : null;
        Screen.Resize(Maths.RoundToInt(Screen.CanvasWidth * options.Scale), Maths.RoundToInt(options.Height * options.Scale));
        _surface = Gpu.CreateSurface(Screen.Width, Screen.Height);
        server.GetAwaiter().GetResult().Served += Served.Enqueue;
        Browser = new RemovableBrowser(AppHost.CreateBrowser(options.DataFolder));
        _host = new AppHost(options.DataFolder, Clock, server, Network, Device, Device, Device, Browser);
    }

    /// <summary>
    /// Draws the shipped looks in the app's own context, as a window does in frames to spare once <paramref name="warmUp"/>
    /// has ended, stepping frames until they are drawn; the looks drawn, and how many of them were refused.
    /// </summary>
    public (int Drawn, int Refused) DrawLooksAhead(ShaderWarmUp? warmUp)
    {
        _looksAhead?.Dispose();
        var looks = _looksAhead = LooksAhead.Start(_window, LookBook.Shipped, format: null, warmUp) ?? throw Failure("there is no book of looks");
        RunUntil(() => looks.Done, "the looks were never drawn ahead");
        return (looks.Drawn, looks.Refused);
    }

    /// <summary>Starts readying the shipped looks' shaders, as a window does; the caller stops it.</summary>
    public ShaderWarmUp? WarmUpShaders() => ShaderWarmUp.Start(_window, LookBook.Shipped, onWindow: false);

    private static void WipePhone(string folder)
    {
        foreach (var own in new[] { "app", "secure", "shared" }.Select(name => Path.Combine(folder, name)).Where(Directory.Exists))
        {
            Directory.Delete(own, recursive: true);
        }
    }

    /// <summary>The phone's language and region, fixed so that a script reads the same texts everywhere.</summary>
    public static CultureInfo Culture { get; } = CultureInfo.GetCultureInfo("en-US");

    public string DataFolder => _options.DataFolder;

    public SteppedClock Clock { get; }

    /// <summary>When this process of the app began, on the app's clock: what the server did before, this app never heard.</summary>
    public DateTimeOffset StartedAt { get; }

    public Network Network { get; } = new(AppHost.CreateTransport());

    /// <summary>Failure messages shown for writes that the server did though their replies were spoilt.</summary>
    public FalseFailures FalseFailures { get; }

    /// <summary>A layer over the whole screen that the member's taps and the back key cannot get past.</summary>
    public StuckOverlay StuckOverlay { get; }

    /// <summary>A menu, sheet or dialog that a tap opened and that closed by itself as its page read again.</summary>
    public ClosedUnasked ClosedUnasked { get; }

    /// <summary>The controls that sent a write and said nothing while its answer was out, which <see cref="Audit"/> fails on.</summary>
    public SilentPresses SilentPresses { get; }

    /// <summary>The screen that a press, a push or a link opened last, found beneath a layer that was up before it.</summary>
    public BuriedScreens BuriedScreens { get; } = new();

    /// <summary>The pages shown whose controller above them was not told, which <see cref="Audit"/> fails on.</summary>
    public UnheardPages UnheardPages { get; } = new();

    /// <summary>Notes that told of a request's trouble and left by themselves, with nothing on the screen to say it since.</summary>
    public FadedWords FadedWords { get; } = new();

    /// <summary>Pages whose title the app scrolled out of sight while the member made no gesture, which <see cref="Audit"/> fails on.</summary>
    public JumpedPages JumpedPages { get; } = new();

    /// <summary>The writes that the member confirmed in a pop-up's question, held to what it said, which <see cref="Audit"/> fails on.</summary>
    public ConfirmedWrites ConfirmedWrites { get; }

    /// <summary>The totals of her gym's board that the server held since each gym goal on screen began.</summary>
    public GymGoalTotals GymGoals { get; }

    /// <summary>The records of her team that the app took, and what the open team page was bound to follow with each.</summary>
    public TeamRecords TeamRecords { get; } = new();

    /// <summary>The latest opening of the team chat that each member was known to have, which only moves forward.</summary>
    public Dictionary<string, long> ChatOpeningsKnown { get; } = [];

    /// <summary>The notes found standing over a control or a page's title between audits, which the next audit fails on.</summary>
    public HashSet<string> CoversSeen { get; } = [];

    private readonly HashSet<string> _coversLastLook = [];

    /// <summary>The loading and failed states, and the lists beside them, as the last look saw them.</summary>
    private readonly Dictionary<SceneObject, (bool State, bool List)> _statesLastLook = [];

    /// <summary>Whether the member pressed or tapped since the last look, which may rightly start a list afresh.</summary>
    private bool _pressedSinceLook;

    /// <summary>
    /// The routines asked of a component that was put away: what they were to do (often how a request went, once its
    /// answer came after the member left the page) never happened.
    /// </summary>
    public ConcurrentQueue<string> DroppedRoutines { get; } = [];

    /// <summary>The links, the clipboard and the pickers; nothing leaves the process through them.</summary>
    public RecordingDevice Device { get; } = new();

    public RemovableBrowser Browser { get; }

    /// <summary>The app's log, and the server's lines behind "[server]".</summary>
    public ConcurrentQueue<LogEntry> Logged { get; } = [];

    /// <summary>The names of the events and actions that the server has answered.</summary>
    public ConcurrentQueue<string> Served { get; } = [];

    /// <summary>While it is set, every frame that has changed is drawn, as in a window, and measured.</summary>
    internal FrameMeter? Meter { get; set; }

    /// <summary>
    /// Lets go at once of every program that may be let go (all but those kept for home and the bound one), as a window
    /// does of those unused a while; how many it let go.
    /// </summary>
    public int LetGoOfPrograms()
    {
        var before = GlWindow.ProgramsLetGo.LetGo;
        _window.LetGoOfUnusedPrograms(drew: false, TimeSpan.Zero);
        return GlWindow.ProgramsLetGo.LetGo - before;
    }

    /// <summary>Whether the looks of the book have all been drawn ahead, or none are drawn ahead here.</summary>
    internal bool LooksAheadDone => _looksAhead is not { Done: false };

    public static void UseCulture() => CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = Culture;

    /// <summary>Runs frames. The clock stands still while a request or a load is outstanding.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            JumpedPages.FrameBegins();
            WaitUntilIdle();
            Clock.Advance(SteppedClock.FrameLength, afterEach: WaitUntilIdle);
            while (Network.ReleaseNextRequest())
            {
                WaitUntilIdle();
            }

            Meter?.Begin();
            _host.Step(Meter is not null || Time.Frame % FramesPerDrawing == 0 ? Draw : null);
            KeepUp();
            ConfirmedWrites.Look();

            var overrun = UseSpareTime();
            Meter?.End(overrun);
            UnheardPages.Look();
            if (Time.Frame % FramesBetweenLooks == 0)
            {
                FalseFailures.Look();
                StuckOverlay.Look();
                SilentPresses.Look();
                FadedWords.Look();
                JumpedPages.Look((float)(FramesBetweenLooks * SteppedClock.FrameLength.TotalSeconds));
            }

            JumpedPages.FrameEnded();

            if (Time.Frame % BuriedScreens.LookFrames == 0)
            {
                BuriedScreens.Look();
            }

            _pressedSinceLook |= Input.PointerIsDown || Input.PointerWentDown || Input.WasPressed(Key.Escape) || Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Space);
            if (Time.Frame % Audit.CoverLookFrames == 0)
            {
                CoversSeen.UnionWith(Audit.CoversSeenTwice(_coversLastLook));
                CoversSeen.UnionWith(Audit.ListsTakenByStates(_statesLastLook, _pressedSinceLook));
                _pressedSinceLook = false;
                GymGoals.Look();
                BuriedScreens.Judge();
            }

            if (_unhandled.TryDequeue(out var exception))
            {
                throw Failure($"unhandled {exception}");
            }
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * 60));

    /// <param name="condition">Tested every other frame.</param>
    /// <param name="complaint">What to report when it never holds.</param>
    public void RunUntil(Func<bool> condition, string complaint = "the condition never held")
    {
        for (var deadline = Time.RealNow + Patience; !condition(); Step(2))
        {
            if (Time.RealNow > deadline)
            {
                throw Failure(complaint);
            }
        }
    }

    public void WaitFor(string text) => RunUntil(() => Sight.Shows(text), $"\"{text}\" never showed");

    public void WaitUntilGone(string text) => RunUntil(() => !Sight.Shows(text), $"\"{text}\" never went");

    /// <summary>
    /// Runs until what can be pressed, and the words on screen, have been the same for a while, and no figure counts. A
    /// clock's figures are left to tick: a figure counts when it changed at two looks in a row, four frames apart, which a
    /// clock's seconds never do; a figure counting to its end, as a level-up's increases do before they fade, holds it.
    /// </summary>
    public void Settle()
    {
        const float QuietSeconds = 1.5f;
        var (seen, since) = ("", Time.RealNow);
        Dictionary<Label, string> looked = [];
        HashSet<Label> changed = [];
        RunUntil(
            () =>
            {
                Step(4);
                var shown = Sight.ShownTexts(_ => true);
                var changedNow = shown.Where(text => looked.TryGetValue(text.Label, out var before) && before != text.Text)
                    .Select(text => text.Label).ToHashSet();
                var counting = changedNow.Overlaps(changed);
                (looked, changed) = (shown.DistinctBy(text => text.Label).ToDictionary(text => text.Label, text => text.Text), changedNow);
                var now = string.Concat(shown.SelectMany(text => text.Text.Where(char.IsLetter))) + Sight.Pressables().Count;
                (seen, since) = (now, now == seen && !counting ? since : Time.RealNow);
                return Time.RealNow - since >= QuietSeconds;
            },
            "the screen never settled");
    }

    public void Refocus()
    {
        BuriedScreens.NoOpening();
        World.SetFocus(false);
        Step();
        World.SetFocus(true);
        Step();
    }

    public void OpenLink(string address)
    {
        BuriedScreens.Opening("a link");
        Device.Receive(address);
        Step();
    }

    /// <summary>Runs a gym command and returns what it printed.</summary>
    public string Gym(params string[] arguments)
    {
        // A command that may change the world (a workout's raid points, say) lands between two frames: what the screens
        // began before it could only have read the world as it stood then.
        var changes = arguments is not (["show", ..] or ["ledger", ..] or ["mail"]);
        if (changes)
        {
            GymGoals.Look();
            ConfirmedWrites.Judge();
        }

        if (arguments is ["push", ..])
        {
            BuriedScreens.Opening("a push");
        }

        var output = new StringWriter();
        var done = Server.Gym.Run(DataFolder, Clock, arguments, new StringReader("yes"), output) == 0;
        if (changes)
        {
            GymGoals.WorldChanged();
        }

        if (done && arguments is ["push", ..])
        {
            _host.PushSent();
        }

        return done ? output.ToString() : throw new StepFailedException(output.ToString());
    }

    /// <summary>A member's state as the server has it.</summary>
    public JObject Stored(string member) => JObject.Parse(Gym("show", member));

    /// <summary>The window takes a new height in canvas units at the same scale, as when a member drags its edge.</summary>
    public void Resize(float canvasHeight)
    {
        JumpedPages.Moved();
        Screen.Resize(Screen.Width, Maths.RoundToInt(canvasHeight * Screen.Density));
        _surface.Dispose();
        _surface = Gpu.CreateSurface(Screen.Width, Screen.Height);
        Step();
    }

    public void Shot(string path)
    {
        Step();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        File.WriteAllBytes(path, Renderer.CaptureScreen().EncodePng());
    }

    public void Dispose()
    {
        _host.Dispose();
        FadedWords.Dispose();
        TeamRecords.Dispose();
        Browser.Dispose();
        _surface.Dispose();
        _looksAhead?.Dispose();
        _warmUp?.Dispose();
        if (_options.RecordLooksTo is { } book)
        {
            LookRecorder.AddTo(book);
        }

        _window.Dispose();
        Log.Written -= Record;
        if (_unhandled.TryDequeue(out var exception))
        {
            throw new StepFailedException($"unhandled while quitting: {exception}");
        }
    }

    internal StepFailedException Failure(string complaint)
    {
        var errors = Logged.Where(entry => entry is { Level: LogLevel.Error, Exception: null }).TakeLast(5).Select(entry => $"\n  {entry.Message}");
        _unhandled.Clear();
        return new StepFailedException($"{complaint}\nOn screen:\n{Sight.Describe()}\nLast errors logged:{string.Concat(errors)}");
    }

    private void WaitUntilIdle()
    {
        if (!SpinWait.SpinUntil(static () => !World.Context.IsBusy, LongestRealWait))
        {
            // A load off the main thread (a clip's decoding, a web page's command) is outstanding when no request is.
            var requests = Network.OnTheirWay;
            throw Failure($"a request or a load never ended; requests on their way: {(requests.Count > 0 ? string.Join(", ", requests) : "none")}");
        }
    }

    /// <summary>
    /// Frees Skia's unused resources now and then while frames change, and hands everything back once they have stopped
    /// changing for as long as a window's loop takes to doze, with no looks left to draw ahead, as the window does.
    /// </summary>
    private void KeepUp()
    {
        var changed = _drew || World.NeedsRedraw;
        _framesUnchanged = changed ? 0 : _framesUnchanged + 1;
        var still = _framesUnchanged > FramesBeforeStill && _looksAhead is not { Done: false } && !SpareTime.Pending;
        var upkeep = _upkeep.After(_running.Elapsed, changed, still);
        _window.LetGoOfUnusedPrograms(_drew, Memory.ProgramsKeptUnused);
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
    /// Draws looks, or once they are done does the app's work that shows nothing, in what the frame leaves of its length,
    /// as a window does; what they took past that. A frame that is not measured gives them the looks' whole budget, so
    /// that they end even on a machine whose cores are all taken.
    /// </summary>
    private TimeSpan UseSpareTime()
    {
        var drew = _drew;
        _drew = false;
        var looks = _looksAhead is { Done: false } ahead ? ahead : null;
        if (looks is null && !SpareTime.Pending)
        {
            return TimeSpan.Zero;
        }

        var spare = Meter is { } meter ? LooksAhead.SpareTime(SteppedClock.FrameLength, meter.EndWork()) : LooksAhead.Budget;
        var began = Stopwatch.GetTimestamp();
        looks?.Step(spare, drew);
        if (_looksAhead is not { Done: false })
        {
            SpareTime.Use(spare - Stopwatch.GetElapsedTime(began));
        }

        var took = Stopwatch.GetElapsedTime(began);
        return spare > TimeSpan.Zero && took > spare ? took - spare : TimeSpan.Zero;
    }

    private void Draw()
    {
        _drew = true;
        Meter?.BeginDrawing();
        Renderer.Draw(_surface.Canvas);
        Meter?.HandOver();
        _window.Gpu.Skia.Flush();
        Meter?.FinishDrawing(_window.Gpu);
    }

    private void Record(LogEntry entry)
    {
        Logged.Enqueue(entry);
        if (entry.Level == LogLevel.Warning && entry.Message.StartsWith("A routine of ", StringComparison.Ordinal)
            && entry.Message.Contains(" was not started: ", StringComparison.Ordinal))
        {
            DroppedRoutines.Enqueue(entry.Message);
        }

        if (entry.Exception is not null)
        {
            _unhandled.Enqueue(entry.Exception);
        }

        if (_options.PrintLog)
        {
            Console.WriteLine($"{Time.RealNow,7:F2} {entry.Level,-7} {entry.Message}");
        }
    }
}
