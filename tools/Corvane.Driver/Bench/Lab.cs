using System.Diagnostics;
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
    /// <param name="newMachine">Whether the graphics driver compiles every shader afresh, as on a machine that never ran the app.</param>
    public Readings Once(string probe, bool newMachine = false)
    {
        var copy = Path.Combine(_folder.FullName, Path.GetRandomFileName());
        foreach (var file in Directory.EnumerateFiles(Installed, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Path.Combine(copy, Path.GetRelativePath(Installed, file)));
            target.Directory?.Create();
            File.Copy(file, target.FullName);
        }

        return Run(probe, copy, newMachine);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private Readings Run(string probe, string dataFolder, bool newMachine = false)
    {
        string[] arguments = [typeof(Lab).Assembly.Location, "--bench", Probes.Option, probe, dataFolder, .. Effort.Arguments];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        start.Environment["MESA_SHADER_CACHE_DIR"] = ShaderCache;
        if (newMachine)
        {
            // A fresh folder would not do: the first log-in, and each probe before, fill it.
            start.Environment["MESA_SHADER_CACHE_DISABLE"] = "true";
        }

        var started = Readings.Now;
        using var process = Process.Start(start) ?? throw new StepFailedException("The bench could not start a process.");
        var lastLine = process.StandardOutput.ReadToEnd().TrimEnd().Split('\n')[^1];
        process.WaitForExit();
        if (process.ExitCode != 0 || JsonConvert.DeserializeObject<Readings>(lastLine) is not { } readings)
        {
            throw new StepFailedException($"The probe '{probe}' failed.");
        }

        foreach (var moment in new[] { Reading.FirstFrame, Reading.UsableHome })
        {
            readings.Series[moment] = readings[moment].ConvertAll(time => time - started);
        }

        return readings;
    }
}
