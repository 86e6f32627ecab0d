using System.Diagnostics;
using System.Globalization;
using Corvane.Engine;

namespace Corvane.Driver;

/// <summary>What a probe measured: series of numbers by name.</summary>
internal sealed class Readings
{
    public Dictionary<Reading, List<double>> Series { get; } = [];

    /// <summary>Milliseconds on a clock that all processes share.</summary>
    public static double Now => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    public static double ResidentMegabytes => Environment.WorkingSet / 1048576.0;

    /// <summary>What resident memory holds, in megabytes, by the kinds of mapping that it lies in.</summary>
    public static readonly (Reading Reading, string Name)[] MappingKinds =
    [
        (Reading.CHeapMegabytes, "the C heap's main arena"),
        (Reading.AnonymousMegabytes, "other anonymous memory: the managed heap, the threads' arenas"),
        (Reading.ManagedHeapMegabytes, "of which the managed heap, committed"),
        (Reading.CompiledCodeMegabytes, "the runtime's compiled code and its data"),
        (Reading.DriverMegabytes, "the graphics driver's libraries"),
        (Reading.FilesMegabytes, "the runtime, the assemblies and the other libraries"),
        (Reading.SkiaCacheMegabytes, "of the driver's memory, Skia's cache of textures and buffers"),
    ];

    /// <summary>Resident memory now, with its part in each kind of mapping.</summary>
    public void WeighMemory()
    {
        this[Reading.ResidentMegabytes].Add(ResidentMegabytes);
        foreach (var (reading, megabytes) in Mapped())
        {
            this[reading].Add(megabytes);
        }
    }

    /// <summary>Resident memory by the kind of mapping that holds it, read from the process's map of its memory.</summary>
    public static Dictionary<Reading, double> Mapped()
    {
        var kinds = MappingKinds.ToDictionary(kind => kind.Reading, _ => 0.0);
        if (File.Exists("/proc/self/smaps"))
        {
            var kind = Reading.FilesMegabytes;
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (line.StartsWith("Rss:", StringComparison.Ordinal))
                {
                    kinds[kind] += double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
                }
                else if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                {
                    kind = KindOf(line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(5) ?? "");
                }
            }
        }

        kinds[Reading.ManagedHeapMegabytes] = GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0;
        long skia = 0;
        Gpu.Current?.Skia.GetResourceCacheUsage(out _, out skia);
        kinds[Reading.SkiaCacheMegabytes] = skia / 1048576.0;
        return kinds;
    }

    private static Reading KindOf(string path) => path switch
    {
        "[heap]" => Reading.CHeapMegabytes,
        "" or "[stack]" => Reading.AnonymousMegabytes,
        _ when path.StartsWith("[anon", StringComparison.Ordinal) => Reading.AnonymousMegabytes,
        _ when path.Contains("doublemapper", StringComparison.Ordinal) => Reading.CompiledCodeMegabytes,
        _ when path.Contains("libLLVM", StringComparison.Ordinal) || path.Contains("libgallium", StringComparison.Ordinal)
            || path.Contains("/dri/", StringComparison.Ordinal) || path.Contains("libGL", StringComparison.Ordinal)
            || path.Contains("libEGL", StringComparison.Ordinal) => Reading.DriverMegabytes,
        _ => Reading.FilesMegabytes,
    };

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

    /// <summary>
    /// One of each a probe that times a scenario: its longest frame, that frame's place among the frames drawn, the programs
    /// first drawn with, linked again after they were let go, and the collections in it; and the programs linked again in
    /// all its frames.
    /// </summary>
    LongestFrame,
    LongestFramePlace,
    LongestFrameFirstDrawn,
    LongestFrameLinkedAgain,
    LongestFrameCollections,
    ScenarioLinkedAgain,
    ResidentMegabytes,

    /// <summary>Parts of <see cref="ResidentMegabytes"/>, by the kind of mapping that holds them: see <see cref="Readings.MappingKinds"/>.</summary>
    CHeapMegabytes,
    AnonymousMegabytes,
    ManagedHeapMegabytes,
    CompiledCodeMegabytes,
    DriverMegabytes,
    FilesMegabytes,
    SkiaCacheMegabytes,
    GrowthPercent,
    FramesDrawn,

    /// <summary>Of <see cref="FramesDrawn"/>, those that showed the same texts as the frame before them.</summary>
    FramesDrawnUnchanged,
    CorePercent,

    /// <summary>From the start of the shaders' warm-up to its last look drawn.</summary>
    WarmUp,
}
