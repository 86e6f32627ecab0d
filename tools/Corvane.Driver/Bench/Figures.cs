namespace Corvane.Driver;

/// <summary>A line of the table. With a reference, the limit is on the ratio to it; else on the value itself.</summary>
internal sealed record Figure(string Name, double Value, string Unit, double Limit, double? Reference = null)
{
    /// <summary>The limit of a figure that has no target, shown for what it says of another's cause.</summary>
    public const double Unbounded = double.PositiveInfinity;

    public double? Ratio => Value / Reference;

    /// <summary>A ratio may reach its limit, and so may a count of nothing; other values stay under theirs.</summary>
    public bool Met => Ratio is { } ratio ? ratio <= Limit : Value < Limit || Value == 0;
}

/// <summary>What is measured, and its targets.</summary>
internal static class Figures
{
    /// <summary>A frame of a 120 Hz display, the fastest that the members' phones and the gyms' headsets draw at.</summary>
    private const double FrameBudget = 8.3;

    /// <summary>The longest that any frame of a scenario may take, also on a machine that compiles its shaders first.</summary>
    private const double LongestFrame = 33;

    /// <summary>What the idle home's frames may allocate, a frame, in kilobytes.</summary>
    private const double IdleAllocation = 4;

    private const string IdleAllocationRow = "allocation on the idle home, mean a frame";

    /// <summary>The most that a frame may take against the reference's.</summary>
    private const double Slower = 1.2;

    public static readonly OrderedDictionary<string, Func<Lab, IEnumerable<Figure>>> Groups = new()
    {
        ["start"] = Start,
        ["frames"] = Frames,
        ["new"] = NewMachine,
        ["list"] = List,
        ["still"] = Still,
        ["memory"] = Memory,
    };

    private static IEnumerable<Figure> Start(Lab lab)
    {
        // The rounds measure a member's later starts: each readies what the start before it compiled.
        lab.Once(Probes.Start);
        var runs = lab.InRounds(Probes.ReferenceStart, Probes.Start);
        var (reference, app) = (runs[Probes.ReferenceStart].Median(Reading.FirstFrame), runs[Probes.Start]);
        var waits = lab.Once(Probes.FixedWaits).Median(Reading.FixedWaits);
        yield return new("start to first frame", app.Median(Reading.FirstFrame), "ms", 1.3, reference);
        var home = app.Median(Reading.UsableHome) - waits;
        yield return new($"start to a usable home, less {waits:F0} ms of fixed waits", home, "ms", 1.8, reference);
        yield return new("start to a usable home: longest frame", app[Reading.LongestFrameBeforeHome].Max(), "ms", 100);
        yield return new("start to a usable home: longest frame with the loop's sleep before it", app[Reading.LongestGapBeforeHome].Max(), "ms",
            Figure.Unbounded);
        yield return new("start to a usable home: requests sent, median", app.Median(Reading.RequestsBeforeHome), "", 92);
        yield return new("start to a usable home: methods compiled on the main thread, median", app.Median(Reading.MethodsCompiledBeforeHome), "",
            Figure.Unbounded);
        yield return new("start to a usable home: main thread's time compiling, median", app.Median(Reading.CompilingBeforeHome), "ms",
            Figure.Unbounded);
    }

    private static IEnumerable<Figure> Frames(Lab lab)
    {
        var firstEver = NewMachine(lab).Last().Value;

        // The rounds measure a machine that has run the app before: the driver has kept the shaders of a first run.
        foreach (var scenario in Scenarios.Timed)
        {
            lab.Once(scenario.Name);
        }

        var runs = lab.InRounds([Probes.ReferenceFrames, .. Scenarios.Timed.Select(scenario => scenario.Name)]);
        var reference = runs[Probes.ReferenceFrames].Median(Reading.FrameTime);
        var referenceWork = runs[Probes.ReferenceFrames].Median(Reading.FrameMainThread);
        var allocated = runs[Scenarios.Home.Name][Reading.FrameKilobytes].Average();
        var noise = runs[Probes.ReferenceFrames].Percentile(Reading.FrameTime, 99);
        foreach (var (name, _, _) in Scenarios.Timed)
        {
            yield return new($"frame {name}: median", runs[name].Median(Reading.FrameTime), "ms", Slower, reference);

            // The main thread's processor time does not grow with the machine's load, as the time on the clock does.
            yield return new(
                $"frame {name}: main thread's processor time, median", runs[name].Median(Reading.FrameMainThread), "ms", Slower,
                referenceWork);
            yield return new($"frame {name}: 99th percentile", runs[name].Percentile(Reading.FrameTime, 99), "ms", FrameBudget);
            yield return new($"frame {name}: longest", runs[name][Reading.FrameTime].Max(), "ms", LongestFrame);
        }

        yield return new(NewMachineRow, firstEver, "ms", LongestFrame);
        yield return new("the reference's own 99th percentile (the machine's noise)", noise, "ms", FrameBudget);
        yield return new(IdleAllocationRow, allocated, "KB", IdleAllocation);
    }

    private const string NewMachineRow = "longest of those frames on a new machine, which compiles shaders";

    /// <summary>Each scenario's longest frame in a first run on a new machine, then the longest of them.</summary>
    private static IEnumerable<Figure> NewMachine(Lab lab)
    {
        var longest = 0.0;
        foreach (var (name, _, _) in Scenarios.Timed)
        {
            var frame = NewMachineFrame(lab, name);
            longest = Math.Max(longest, frame.Value);
            yield return frame;
        }

        yield return new(NewMachineRow, longest, "ms", LongestFrame);
    }

    private static Figure NewMachineFrame(Lab lab, string name) =>
        new($"frame {name} on a new machine: longest", lab.Once(name, newMachine: true)[Reading.FrameTime].Max(), "ms", LongestFrame);

    /// <summary>One scenario against the reference, with its frames split into their parts, as a profile's start.</summary>
    public static IEnumerable<Figure> Scenario(Lab lab, string name)
    {
        var runs = lab.InRounds(Probes.ReferenceFrames, name);
        var (reference, app) = (runs[Probes.ReferenceFrames], runs[name]);
        yield return new($"frame {name}: median", app.Median(Reading.FrameTime), "ms", Slower, reference.Median(Reading.FrameTime));
        yield return new(
            $"frame {name}: main thread's processor time, median", app.Median(Reading.FrameMainThread), "ms", Slower,
            reference.Median(Reading.FrameMainThread));
        yield return new($"frame {name}: 99th percentile", app.Percentile(Reading.FrameTime, 99), "ms", FrameBudget);
        yield return new($"frame {name}: longest", app[Reading.FrameTime].Max(), "ms", LongestFrame);
        foreach (var figure in Rounds(name, app))
        {
            yield return figure;
        }

        yield return NewMachineFrame(lab, name);
        foreach (var (part, reading) in Split)
        {
            yield return new($"frame {name}: {part}, mean", app[reading].Average(), "ms", Slower, reference[reading].Average());
        }

        // The rest of a frame's time, past its split: what the looks drawn ahead took past the time the frame left them.
        var overruns = app[Reading.FrameSpareTimeOverrun];
        yield return new($"frame {name}: frames made late by the looks drawn ahead", overruns.Count(late => late > 0), "", 0);
        yield return new($"frame {name}: the looks drawn ahead, longest past their time", overruns.DefaultIfEmpty().Max(), "ms", FrameBudget);

        yield return new("the reference's own 99th percentile (the machine's noise)", reference.Percentile(Reading.FrameTime, 99), "ms", FrameBudget);
        if (name == Scenarios.Home.Name)
        {
            yield return new(IdleAllocationRow, app[Reading.FrameKilobytes].Average(), "KB", IdleAllocation);
        }
    }

    /// <summary>Each round's longest frame, where it fell and what it did, and whether any program was let go and linked again.</summary>
    private static IEnumerable<Figure> Rounds(string name, Readings app)
    {
        for (var round = 0; round < app[Reading.LongestFrame].Count; round++)
        {
            var of = $"frame {name}, round {round + 1}: longest";
            yield return new(of, app[Reading.LongestFrame][round], "ms", LongestFrame);
            yield return new($"{of}: its place among the frames drawn", app[Reading.LongestFramePlace][round], "", Figure.Unbounded);
            yield return new($"{of}: programs first drawn with in it", app[Reading.LongestFrameFirstDrawn][round], "", Figure.Unbounded);
            yield return new($"{of}: programs linked again in it", app[Reading.LongestFrameLinkedAgain][round], "", Figure.Unbounded);
            yield return new($"{of}: collections in it", app[Reading.LongestFrameCollections][round], "", Figure.Unbounded);
            yield return new($"frame {name}, round {round + 1}: programs linked again", app[Reading.ScenarioLinkedAgain][round], "", Figure.Unbounded);
        }
    }

    private static readonly (string Part, Reading Reading)[] Split =
    [
        ("update", Reading.FrameUpdate),
        ("drawing", Reading.FrameDrawing),
        ("hand-over to the driver", Reading.FrameHandOver),
        ("wait for the rasteriser", Reading.FrameRasteriserWait),
    ];

    private static IEnumerable<Figure> List(Lab lab)
    {
        var (few, many) = (Scenarios.ShortList.Name, Scenarios.LongestList.Name);
        var runs = lab.InRounds(few, many);
        var reference = runs[few].Median(Reading.FrameTime);
        yield return new($"frame scrolling {many}, against {few}", runs[many].Median(Reading.FrameTime), "ms", 1.2, reference);
    }

    private static IEnumerable<Figure> Still(Lab lab)
    {
        foreach (var screen in Scenarios.StillScreens.Keys)
        {
            var still = lab.Once(Probes.StillScreen + screen);
            yield return new($"{screen}, held still: frames drawn", still.Median(Reading.FramesDrawn), "", Figure.Unbounded);
            yield return new($"{screen}, held still: frames drawn with no shown text changed", still.Median(Reading.FramesDrawnUnchanged), "", 0);
            yield return new($"{screen}, held still: share of a core", still.Median(Reading.CorePercent), "%", 2);
        }
    }

    private static IEnumerable<Figure> Memory(Lab lab)
    {
        var reference = lab.Once(Probes.ReferenceMemory);
        var home = lab.Once(Probes.HomeMemory);
        yield return new("resident memory on home", home.Median(Reading.ResidentMegabytes), "MB", 2.2, reference.Median(Reading.ResidentMegabytes));
        foreach (var part in Mappings("resident memory on home", home, reference))
        {
            yield return part;
        }

        var logIns = lab.Once(Probes.LogInAgain);
        var growth = $"its growth from log-in {lab.Effort.FirstLogIn} to {lab.Effort.LastLogIn}";
        yield return new(growth, logIns.Median(Reading.GrowthPercent), "%", 3);
        foreach (var part in Mappings(growth, logIns, reference: null))
        {
            yield return part;
        }

        var toured = lab.Once(Probes.TourMemory);
        yield return new(
            "resident memory after a tour of every screen", toured.Median(Reading.ResidentMegabytes), "MB", 2.5,
            reference.Median(Reading.ResidentMegabytes));
        foreach (var part in Mappings("resident memory after a tour", toured, reference))
        {
            yield return part;
        }
    }

    /// <summary>Where a memory figure lies, kind of mapping by kind, against the reference's where there is one.</summary>
    private static IEnumerable<Figure> Mappings(string figure, Readings measured, Readings? reference) =>
        Readings.MappingKinds.Where(kind => measured[kind.Reading].Count > 0).Select(kind => new Figure(
            $"{figure}: {kind.Name}", measured.Median(kind.Reading), "MB", Figure.Unbounded,
            reference?.Median(kind.Reading) is > 0 and var theirs ? theirs : null));
}
