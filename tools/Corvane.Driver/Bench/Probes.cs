using Corvane.Desktop;
using Newtonsoft.Json;

namespace Corvane.Driver;

/// <summary>The measurements that each take a process of their own. A probe is one of these names, or a scenario's.</summary>
internal static class Probes
{
    public const string Option = "--probe";

    /// <summary>Followed by a book of looks, to which the probe adds those it draws.</summary>
    public const string RecordLooks = "--record-looks";

    public const string FirstLogIn = "first log-in";
    public const string ReferenceStart = "reference start";
    public const string ReferenceMemory = "reference memory";
    public const string ReferenceFrames = "reference frames";
    public const string Start = "start";
    public const string FixedWaits = "fixed waits";
    public const string HomeMemory = "home memory";
    public const string TourMemory = "memory after a tour";
    /// <summary>Followed by the name of one of <see cref="Scenarios.StillScreens"/>.</summary>
    public const string StillScreen = "still screen on ";
    public const string LogInAgain = "log in again";
    public const string WarmUpAlone = "shader warm-up";

    /// <summary>Runs a probe in this process, and prints its readings as the last line.</summary>
    public static void RunHere(string probe, string dataFolder, Effort effort, string? recordLooks)
    {
        var readings = new Readings();
        var (window, stepped) = (new WindowProbes(dataFolder, effort, readings, recordLooks), new SteppedProbes(dataFolder, effort, readings, recordLooks));
        Action run = probe switch
        {
            FirstLogIn => stepped.FirstLogIn,
            ReferenceStart => () => Reference.InWindow(seconds: 0, readings),
            ReferenceMemory => () => Reference.InWindow(effort.Seconds, readings),
            ReferenceFrames => () => Reference.TimeFrames(effort.Seconds, readings),
            Start => window.Start,
            FixedWaits => stepped.FixedWaits,
            HomeMemory => window.HomeMemory,
            TourMemory => stepped.TourMemory,
            _ when probe.StartsWith(StillScreen, StringComparison.Ordinal) =>
                () => window.StillScreen(Scenarios.StillScreens[probe[StillScreen.Length..]]),
            LogInAgain => stepped.LogInAgain,
            WarmUpAlone => () => WarmUp(readings),
            _ => () => stepped.TimeFrames(Scenarios.Named(probe)),
        };
        run();
        Console.WriteLine(JsonConvert.SerializeObject(readings));
    }

    /// <summary>How long the shipped looks take to draw with nothing else going on.</summary>
    private static void WarmUp(Readings readings)
    {
        Log.Written += entry => Console.Error.WriteLine(entry.Message);
        using var window = GlWindow.OffScreen();
        var started = Readings.Now;
        using var warmUp = ShaderWarmUp.Start(window, LookBook.Shipped, onWindow: false)
            ?? throw new StepFailedException("The shaders could not be warmed up.");
        warmUp.Finished.Wait();
        readings[Reading.WarmUp].Add(Readings.Now - started);
    }
}
