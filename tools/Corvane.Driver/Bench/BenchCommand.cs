using Corvane.Desktop;

namespace Corvane.Driver;

/// <summary>The command line of ./bench.</summary>
internal static class BenchCommand
{
    private const string Usage = """
        ./bench [--json] [--quick] [GROUP...]
            Measures the app against a bare reference, each figure in fresh processes, and prints a table.
            --json   the same figures, as JSON
            --quick  one short round, only to see that it all runs: the figures mean little
            GROUP    start, frames, new (the new machine's row, scenario by scenario), list, still or memory
                     (default: all but new, which the frames include)

        ./bench [--json] [--quick] --scenario NAME
            One scenario's frames against the reference's, split into update, drawing, hand-over and the rasteriser's
            wait, the frames that the looks drawn ahead made late and by how much at most, and its longest frame on a
            new machine. NAME completes "frame ...", as in the table: "opening the fragments box".

        ./bench --record-looks FILE
            Plays the start in a window, then every scenario, once each (home and the chest several times, since their
            draws vary a little from play to play), and writes the book of the looks drawn, which
            the app draws ahead in processes of its own so that the graphics driver has compiled them before a screen
            needs them. The app ships assets/shaders/looks.json.gz.
        """;

    /// <summary>
    /// How often the scenarios whose looks are drawn ahead first are played for the book. Their draws are not quite the
    /// same from one play to the next: in about one play of the chest in six, the frame after its second tap drew a
    /// stroked ellipse and a rounded rectangle filled with a gradient that is not opaque, two programs that the other
    /// plays never linked, and without them in the book that frame compiled them (80 ms).
    /// </summary>
    private const int NearPlays = 8;

    public static int Run(string[] arguments)
    {
        if (arguments is [Probes.Option, var probe, var dataFolder, .. var rest])
        {
            Probes.RunHere(probe, dataFolder, Effort.Of(rest), rest.SkipWhile(word => word != Probes.RecordLooks).ElementAtOrDefault(1));
            return 0;
        }

        if (arguments is [Probes.RecordLooks, var book, ..])
        {
            // Each scenario on a fresh cache, so that every look is drawn as on a new machine; first the start in its window.
            using var recordingLab = new Lab(Effort.Of(arguments)) { Part = "recording the looks" };
            var path = Path.GetFullPath(book);
            File.Delete(path);
            recordingLab.Once(Probes.Start, newMachine: true, recordLooks: path);
            var start = LookBook.Read(path).Looks.Count;
            var near = start;
            foreach (var scenario in Scenarios.Timed)
            {
                var plays = Scenarios.Near.Contains(scenario) ? NearPlays : 1;
                for (var play = 0; play < plays; play++)
                {
                    recordingLab.Once(scenario.Name, newMachine: true, recordLooks: path);
                }

                near = Scenarios.Near.Contains(scenario) ? LookBook.Read(path).Looks.Count : near;
            }

            var recorded = LookBook.Read(path);
            recorded.StartLooks = start;
            recorded.Near = [.. Enumerable.Range(start, near - start)];
            recorded.Write(path);
            Console.WriteLine($"{recorded.Looks.Count} looks of {recorded.Programs.Count} programs, {new FileInfo(book).Length / 1024} KB: {book}");
            var alone = recordingLab.Once(Probes.WarmUpAlone, newMachine: true).Median(Reading.WarmUp);
            Console.WriteLine($"The shipped book's warm-up on its own, on a new machine: {alone:F0} ms");
            return 0;
        }

        if (arguments.Contains("--help"))
        {
            Console.WriteLine(Usage);
            return 0;
        }

        if (Array.IndexOf(arguments, "--scenario") is var at and >= 0)
        {
            var name = arguments.ElementAtOrDefault(at + 1)
                ?? throw new StartupException("--scenario needs the name of a scenario; see ./bench --help.");
            _ = Scenarios.Timed.SingleOrDefault(scenario => scenario.Name == name)
                ?? throw new StartupException($"no scenario is named '{name}'; see ./bench --help.");
            using var scenarioLab = new Lab(Effort.Of(arguments)) { Part = "the scenario" };
            scenarioLab.Plan(lab => Figures.Scenario(lab, name));
            var measured = Figures.Scenario(scenarioLab, name).ToList();
            Console.WriteLine(arguments.Contains("--json") ? Report.Json(measured) : Report.Table(measured));
            return 0;
        }

        var wanted = arguments.Except(["--json", Effort.QuickOption]).ToList();
        if (wanted.Except(Figures.Groups.Keys).FirstOrDefault() is { } unknown)
        {
            throw new StartupException($"unknown argument '{unknown}'; see ./bench --help.");
        }

        using var lab = new Lab(Effort.Of(arguments));
        var groups = Figures.Groups.Where(group => wanted.Count == 0 ? group.Key != "new" : wanted.Contains(group.Key)).ToList();
        lab.Plan(rehearsal => groups.SelectMany(group => group.Value(rehearsal)));
        var figures = groups.SelectMany(group =>
        {
            lab.Part = group.Key;
            return group.Value(lab);
        }).ToList();
        Console.WriteLine(arguments.Contains("--json") ? Report.Json(figures) : Report.Table(figures));
        return 0;
    }
}
