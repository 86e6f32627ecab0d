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
