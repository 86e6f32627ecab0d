using System.Diagnostics;

namespace Corvane.Driver;

/// <summary>What a probe measured: series of numbers by name.</summary>
internal sealed class Readings
{
    public Dictionary<Reading, List<double>> Series { get; } = [];

    /// <summary>Milliseconds on a clock that all processes share.</summary>
    public static double Now => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    public static double ResidentMegabytes => Environment.WorkingSet / 1048576.0;

    public List<double> this[Reading reading] => Series.TryGetValue(reading, out var values) ? values : Series[reading] = [];

    public double Median(Reading reading) => Percentile(reading, 50);

    /// <summary>The smallest value that at least this share of the series does not exceed.</summary>
    public double Percentile(Reading reading, double percent) => this[reading] is { Count: > 0 } values
        ? values.Order().ElementAt(Math.Max(0, (int)Math.Ceiling(values.Count * percent / 100) - 1))
        : throw new StepFailedException($"No {reading} was measured.");

    public void Add(Readings other)
    {
        foreach (var (reading, values) in other.Series)
        {
            this[reading].AddRange(values);
        }
    }
}

/// <summary>Times are in milliseconds.</summary>
internal enum Reading
{
    /// <summary>From the start of the process.</summary>
    FirstFrame,

    /// <summary>From the start of the process.</summary>
    UsableHome,

    /// <summary>The longest frame from the first one shown to a usable home, less the time the loop slept in it.</summary>
    LongestFrameBeforeHome,

    /// <summary>The same with the loop's sleep: the longest time from one frame's end to the next's.</summary>
    LongestGapBeforeHome,

    /// <summary>The HTTP requests that the app sent before home was usable.</summary>
    RequestsBeforeHome,

    /// <summary>The methods that the main thread had the runtime compile before home was usable, and its time doing so.</summary>
    MethodsCompiledBeforeHome,
    CompilingBeforeHome,

    /// <summary>The app's own clock at a usable home, when loading takes no time at all.</summary>
    FixedWaits,
    FrameTime,

    /// <summary>The main thread's processor time in a frame that drew.</summary>
    FrameMainThread,

    /// <summary>The processor time of all the process's threads in a frame that drew.</summary>
    FrameAllThreads,
    FrameKilobytes,

    /// <summary>A drawn frame's parts: all before its drawing, the drawing, the hand-over to the driver, the wait for the rasteriser.</summary>
    FrameUpdate,
    FrameDrawing,
    FrameHandOver,
    FrameRasteriserWait,

    /// <summary>What the work done in a drawn frame's spare time, or the frame's before it, took past that time.</summary>
    FrameSpareTimeOverrun,
    ResidentMegabytes,
    GrowthPercent,
    FramesDrawn,
    CorePercent,

    /// <summary>From the start of the shaders' warm-up to its last look drawn.</summary>
    WarmUp,
}
