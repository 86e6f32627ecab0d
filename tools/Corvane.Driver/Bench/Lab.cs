using System.Diagnostics;
using Corvane.Desktop;
using Newtonsoft.Json;

namespace Corvane.Driver;

/// <summary>Runs probes, each in a fresh process on its own copy of a data folder that holds a stored log-in.</summary>
internal sealed class Lab : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("corvane-bench-");

    public Lab(Effort effort)
    {
        Effort = effort;
        Run(Probes.FirstLogIn, Installed);
    }

    public Effort Effort { get; }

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
            foreach (var (probe, readings) in pooled)
            {
                readings.Add(Once(probe));
            }
        }

        return pooled;
    }

    /// <param name="probe">What to measure.</param>
    /// <param name="newMachine">Whether the graphics driver starts from an empty cache of compiled shaders, as on a machine that never ran the app.</param>
    /// <param name="recordLooks">A book to which the looks that the probe draws are added, or null.</param>
    public Readings Once(string probe, bool newMachine = false, string? recordLooks = null)
    {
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

    private Readings Run(string probe, string dataFolder, bool newMachine = false, string? recordLooks = null)
    {
        string[] arguments =
        [
            typeof(Lab).Assembly.Location, "--bench", Probes.Option, probe, dataFolder, .. Effort.Arguments,
            .. recordLooks is null ? Array.Empty<string>() : [Probes.RecordLooks, recordLooks],
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };

        // A new machine's driver keeps its cache as any other's, but empty: the probe itself fills it, as a first start does.
        start.Environment["MESA_SHADER_CACHE_DIR"] = newMachine ? Path.Combine(_folder.FullName, Path.GetRandomFileName()) : ShaderCache;
        var started = Readings.Now;
        using var process = Process.Start(start) ?? throw new StepFailedException("The bench could not start a process.");
        var errors = process.StandardError.ReadToEndAsync();
        var lastLine = process.StandardOutput.ReadToEnd().TrimEnd().Split('\n')[^1];
        process.WaitForExit();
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
