using Newtonsoft.Json;

namespace Corvane.Driver;

/// <summary>The measurements that each take a process of their own. A probe is one of these names, or a scenario's.</summary>
internal static class Probes
{
    public const string Option = "--probe";

    public const string FirstLogIn = "first log-in";
    public const string ReferenceStart = "reference start";
    public const string ReferenceMemory = "reference memory";
    public const string ReferenceFrames = "reference frames";
    public const string Start = "start";
    public const string FixedWaits = "fixed waits";
    public const string HomeMemory = "home memory";
    /// <summary>Followed by the name of one of <see cref="Scenarios.StillScreens"/>.</summary>
    public const string StillScreen = "still screen on ";
    public const string LogInAgain = "log in again";

    /// <summary>Runs a probe in this process, and prints its readings as the last line.</summary>
    public static void RunHere(string probe, string dataFolder, Effort effort)
    {
        var readings = new Readings();
        var (window, stepped) = (new WindowProbes(dataFolder, effort, readings), new SteppedProbes(dataFolder, effort, readings));
        Action run = probe switch
        {
            FirstLogIn => stepped.FirstLogIn,
            ReferenceStart => () => Reference.InWindow(seconds: 0, readings),
            ReferenceMemory => () => Reference.InWindow(effort.Seconds, readings),
            ReferenceFrames => () => Reference.TimeFrames(effort.Seconds, readings),
            Start => window.Start,
            FixedWaits => stepped.FixedWaits,
            HomeMemory => window.HomeMemory,
            _ when probe.StartsWith(StillScreen, StringComparison.Ordinal) =>
                () => window.StillScreen(Scenarios.StillScreens[probe[StillScreen.Length..]]),
            LogInAgain => stepped.LogInAgain,
            _ => () => stepped.TimeFrames(Scenarios.Named(probe)),
        };
        run();
        Console.WriteLine(JsonConvert.SerializeObject(readings));
    }
}
