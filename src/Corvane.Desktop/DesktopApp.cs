using System.Diagnostics;
using System.Runtime.InteropServices;
using Corvane.Core.General;
using Corvane.MobileApp;
using Corvane.MobileApp.UI;
using Corvane.Server;

namespace Corvane.Desktop;

/// <summary>The app in its window, on the real clock.</summary>
public static class DesktopApp
{
    private const int IconSide = 128;

    /// <summary>Runs until the app quits.</summary>
    /// <param name="options">The command line.</param>
    /// <param name="frameShown">Called after each picture that went to the screen.</param>
    /// <param name="frameEnded">Called after every frame, drawn or not, with how long the loop slept before it.</param>
    /// <param name="recordLooks">A book to which the looks that the window draws are added once the app quits, or null.</param>
    public static int Run(CommandLine options, Action? frameShown = null, Action<TimeSpan>? frameEnded = null, string? recordLooks = null)
    {
        // A link that leads nowhere is not handed on: the window that took it would do nothing with it.
        var link = options.Link is { } given && DeepLinkManager.CanOpen(given) ? given : null;
        using var instance = SingleInstance.Claim(options.DataFolder, link);
        if (instance is null && link is null && options.Link is { } refused)
        {
            Console.Error.WriteLine(
                $"corvane: Corvane is already open on this data folder, but it cannot open this link, so its window was only brought to the front: {refused}\n{CommandLine.Links}");
            return 1;
        }

        if (instance is null)
        {
            Console.WriteLine(link is null
                ? "Corvane is already open on this data folder: its window was brought to the front."
                : $"Corvane is already open on this data folder, and the link went to its window: {link}");
            return 0;
        }

        if (options.Link is { } ignored && link is null)
        {
            Console.Error.WriteLine($"corvane: the app cannot open this link, and opens without it: {ignored}\n{CommandLine.Links}");
        }

        StartupProfile.KeepIn(options.DataFolder);
        using var log = new LogFile(options.DataFolder, options.Verbose);

        // What the first frame needs is readied on the thread pool while the window opens: the main thread only starts
        // it, since even the classes' first use costs it milliseconds.
        var logo = Task.Run(() =>
        {
            ShaderWarmUp.ReadAhead(LookBook.Shipped);
            Preloader.WarmUp();
            AppSettings.ReadAhead();
            var picture = Pictures.Get("logo");
            picture.Preload();
            Task.Run(StoredLogIn.WarmUp).Forget();
            Task.Run(StartRecords.Ready).Forget();
            return picture;
        });
        // The window plays on the real clock; this is where the app and its server are given it.
#pragma warning disable RS0030
        var clock = TimeProvider.System;
#pragma warning restore RS0030
        var server = AppHost.StartServer(options.DataFolder, clock);
        DriverShaderCache.KeepIn(Path.Combine(options.DataFolder, "shaders"));
        using var window = new PhoneWindow(recordLooks is not null);
        using var warmUp = window.WarmUpShaders();
        using var looksAhead = window.DrawLooksAhead(warmUp);
        var links = new DesktopLinks(options.Link);
        using var browser = AppHost.CreateBrowser(options.DataFolder);
        using var camera = new DesktopLiveCamera();
        using var host = new AppHost(
            options.DataFolder, clock, server, AppHost.CreateTransport(), links, new DesktopClipboard(), new DesktopPickers(), browser,
            camera);
        World.Context.Posted += window.WakeUp;
        instance.Listen(link => World.Context.Post(() =>
        {
            window.Raise();
            links.Receive(link);
        }));

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
        server.ContinueWith(_ => PrintDemoMembers(), TaskScheduler.Default).Forget();

        // The icon is rasterised on the main thread, which the first frame need not wait for.
        Action? afterFirstFrame = () => window.SetIcon(logo.Result.Resize(IconSide, IconSide));
        var draw = window.Draw + frameShown;
        while (!World.QuitRequested)
        {
            // A gym that could not start, its folder taking no files, leaves nothing to show: the app says why and ends.
            if (server.Exception?.InnerException is StartupException problem)
            {
                throw problem;
            }

            window.PumpEvents();
            host.Step(draw);
            frameEnded?.Invoke(window.Rested);
            afterFirstFrame?.Invoke();
            afterFirstFrame = null;
            var spare = window.SpareTime;
            var began = Stopwatch.GetTimestamp();
            var busy = looksAhead is { Done: false } && looksAhead.Step(spare, window.Drew);

            // The work that shows nothing waits for the looks: a look may run past the spare time, and the frame that a
            // tree entering makes draw again would carry that.
            if (looksAhead is not { Done: false })
            {
                SpareTime.Use(spare - Stopwatch.GetElapsedTime(began));
            }

            busy |= SpareTime.Pending || World.Context.HasWaiting;
            window.WaitForNextFrame(busy, settled: looksAhead is not { Done: false } && !SpareTime.Pending);
        }

        if (recordLooks is not null)
        {
            LookRecorder.AddTo(recordLooks);
        }

        return 0;
    }

    private static void PrintDemoMembers() =>
        Console.WriteLine($"Demo members: {string.Join(", ", LocalServer.DemoMembers)}. Their password: {LocalServer.DemoPassword}");

    private static void QuitCleanly(PosixSignalContext signal)
    {
        signal.Cancel = true;
        World.Context.Post(World.Quit);
    }
}
