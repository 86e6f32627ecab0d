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
            GROUP    start, frames, list, still or memory (default: all)

        ./bench [--json] [--quick] --scenario NAME
            One scenario's frames against the reference's, split into update, drawing, hand-over and the rasteriser's
            wait. NAME completes "frame ...", as in the table: "opening the fragments box".
        """;

    public static int Run(string[] arguments)
    {
        if (arguments is [Probes.Option, var probe, var dataFolder, .. var rest])
        {
            Probes.RunHere(probe, dataFolder, Effort.Of(rest));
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
            using var scenarioLab = new Lab(Effort.Of(arguments));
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
        var figures = Figures.Groups.Where(group => wanted.Count == 0 || wanted.Contains(group.Key))
            .SelectMany(group => group.Value(lab)).ToList();
        Console.WriteLine(arguments.Contains("--json") ? Report.Json(figures) : Report.Table(figures));
        return 0;
    }
}
