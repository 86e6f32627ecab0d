using System.Diagnostics;
using Corvane.Desktop;
using Newtonsoft.Json;

namespace Corvane.Driver;

/// <summary>
/// Runs probes, each in a fresh process on its own copy of a data folder that holds a stored log-in, and says on the
/// error stream what each one measures as it starts, and about how long the run has left.
/// </summary>
internal sealed class Lab : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("corvane-bench-");

    /// <summary>A rehearsal runs nothing: it lists the probes that a run would start, each answered with made-up readings.</summary>
    private readonly List<string>? _rehearsed;

    /// <summary>The seconds that each kind of probe took so far, from which the time left is guessed.</summary>
    private readonly Dictionary<string, List<double>> _took = [];

    private List<string> _plan = [];
    private int _started;
    private (int Round, int Of)? _round;

    public Lab(Effort effort)
    {
        Effort = effort;
        Run(Probes.FirstLogIn, Installed);
    }

    private Lab(Effort effort, List<string> rehearsed) => (Effort, _rehearsed) = (effort, rehearsed);

    public Effort Effort { get; }

    /// <summary>What the probes that follow are for, in the progress lines: a group of the table.</summary>
    public string Part { get; set; } = "getting ready";

    /// <summary>Rehearses the work, so that the progress lines can say how many probes are left of it, and about how long.</summary>
    public void Plan(Func<Lab, IEnumerable<Figure>> work)
    {
        List<string> rehearsed = [];
        using (var rehearsal = new Lab(Effort, rehearsed))
        {
            _ = work(rehearsal).ToList();
        }

        (_plan, _started) = (rehearsed, 0);
    }

    private string Installed => Path.Combine(_folder.FullName, "installed");

    /// <summary>The graphics driver keeps compiled shaders here, so that no figure depends on earlier runs.</summary>
    private string ShaderCache => Path.Combine(_folder.FullName, "shaders");

    /// <summary>The methods that the last start in a window compiled, which the next one readies: each start is a later one.</summary>
    private string StartProfile => Path.Combine(_folder.FullName, StartupProfile.FileName);

    /// <summary>Runs the probes in turn, round after round, and pools the readings of each.</summary>
    public Dictionary<string, Readings> InRounds(params IEnumerable<string> probes)
    {
        var pooled = probes.ToDictionary(probe => probe, _ => new Readings());
        for (var round = 0; round < Effort.Rounds; round++)
        {
            _round = (round + 1, Effort.Rounds);
            foreach (var (probe, readings) in pooled)
            {
                readings.Add(Once(probe));
            }
        }

        _round = null;
        return pooled;
    }

    /// <param name="probe">What to measure.</param>
    /// <param name="newMachine">Whether the graphics driver starts from an empty cache of compiled shaders, as on a machine that never ran the app.</param>
    /// <param name="recordLooks">A book to which the looks that the probe draws are added, or null.</param>
    public Readings Once(string probe, bool newMachine = false, string? recordLooks = null)
    {
        if (_rehearsed is not null)
        {
            _rehearsed.Add(Kind(probe, newMachine));
            var madeUp = new Readings();
            Array.ForEach(Enum.GetValues<Reading>(), reading => madeUp[reading].Add(1));
            return madeUp;
        }

        var copy = Path.Combine(_folder.FullName, Path.GetRandomFileName());
        foreach (var file in Directory.EnumerateFiles(Installed, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Path.Combine(copy, Path.GetRelativePath(Installed, file)));
            target.Directory?.Create();
            File.Copy(file, target.FullName);
        }

        // A new machine has no record of an earlier start either.
        var profile = Path.Combine(copy, StartupProfile.Folder, StartupProfile.FileName);
        if (!newMachine && File.Exists(StartProfile))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(profile)!);
            File.Copy(StartProfile, profile, overwrite: true);
        }

        var readings = Run(probe, copy, newMachine, recordLooks);
        if (!newMachine && File.Exists(profile))
        {
            File.Copy(profile, StartProfile, overwrite: true);
        }

        return readings;
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private static string Kind(string probe, bool newMachine) => newMachine ? $"{probe} on a new machine" : probe;

    /// <summary>As "bench: frames, round 2 of 5: the app, opening a chest (37 of 212, about 9 min left)".</summary>
    private string ProgressLine(string probe, string kind)
    {
        var who = probe.StartsWith("reference", StringComparison.Ordinal) ? "the reference" : "the app";
        var round = _round is var (number, of) ? $", round {number} of {of}" : "";
        var place = _started < _plan.Count ? $" ({_started + 1} of {_plan.Count}, {TimeLeft()})" : "";
        return $"bench: {Part}{round}: {who}, {kind}{place}";
    }

    /// <summary>The probes not yet ended, this one among them, each as long as its kind took so far, or as the average one.</summary>
    private string TimeLeft()
    {
        var all = _took.Values.SelectMany(seconds => seconds).ToList();
        if (all.Count == 0)
        {
            return "the time left is not known yet";
        }

        var left = _plan.Skip(_started).Sum(kind => _took.TryGetValue(kind, out var took) ? took.Average() : all.Average());
        return left < 90 ? $"about {left:F0} s left" : $"about {left / 60:F0} min left";
    }

    private Readings Run(string probe, string dataFolder, bool newMachine = false, string? recordLooks = null)
    {
        string[] arguments =
        [
            typeof(Lab).Assembly.Location, "--bench", Probes.Option, probe, dataFolder, .. Effort.Arguments,
            .. recordLooks is null ? Array.Empty<string>() : [Probes.RecordLooks, recordLooks],
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        var kind = Kind(probe, newMachine);
        Console.Error.WriteLine(ProgressLine(probe, kind));

        // A new machine's driver keeps its cache as any other's, but empty: the probe itself fills it, as a first start does.
        start.Environment["MESA_SHADER_CACHE_DIR"] = newMachine ? Path.Combine(_folder.FullName, Path.GetRandomFileName()) : ShaderCache;
        var started = Readings.Now;
        using var process = Process.Start(start) ?? throw new StepFailedException("The bench could not start a process.");
        var errors = process.StandardError.ReadToEndAsync();
        var lastLine = process.StandardOutput.ReadToEnd().TrimEnd().Split('\n')[^1];
        process.WaitForExit();
        _started++;
        (_took.TryGetValue(kind, out var took) ? took : _took[kind] = []).Add((Readings.Now - started) / 1000);
        var readings = process.ExitCode == 0 && lastLine.StartsWith('{') ? JsonConvert.DeserializeObject<Readings>(lastLine) : null;
        if (readings is null)
        {
            // A fault in native code leaves only its exit code (128 and the signal's number) and whatever it printed.
            throw new StepFailedException(
                $"The probe '{probe}' failed with exit code {process.ExitCode}. Its last output: {lastLine}\nIts errors:\n{errors.Result[^Math.Min(errors.Result.Length, 4000)..]}");
        }

        foreach (var moment in new[] { Reading.FirstFrame, Reading.UsableHome })
        {
            readings.Series[moment] = readings[moment].ConvertAll(time => time - started);
        }

        return readings;
    }
}
