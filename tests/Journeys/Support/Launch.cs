using System.Diagnostics;
using Corvane.Desktop;

namespace Corvane.Journeys;

/// <summary>The program behind ./run or ./drive, started as those commands start it.</summary>
internal sealed class Launch : IDisposable
{
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(30);

    private readonly Process _process;
    private readonly string _script;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    private Launch(Type program, string[] arguments, string script = "")
    {
        var start = new ProcessStartInfo("dotnet", [program.Assembly.Location, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = OperatingSystem.IsLinux() ? "offscreen" : null },
        };
        _process = Process.Start(start) ?? throw new InvalidOperationException($"{program.Assembly} did not start.");
        (_script, _output, _errors) = (script, _process.StandardOutput.ReadToEndAsync(), _process.StandardError.ReadToEndAsync());
        _process.StandardInput.Write(script);
        _process.StandardInput.Close();
    }

    public bool HasEnded => _process.HasExited;

    /// <summary>The app in its window, on the real clock.</summary>
    public static Launch Run(DataFolder data, params string[] arguments) =>
        new(typeof(AppHost), ["--data", data.Path, .. arguments]);

    public static Launch Drive(DataFolder data, IEnumerable<string> steps, params string[] options) =>
        new(typeof(AppDriver), ["--data", data.Path, .. options, "-"], string.Join('\n', steps));

    public static Launch Gallery(DataFolder data, string folder, params string[] sheets) =>
        new(typeof(AppDriver), ["--data", data.Path, "--gallery", folder, .. sheets]);

    /// <summary>Waits for the end, which must be a good one, and returns what was printed.</summary>
    public string Finish()
    {
        using (this)
        {
            Assert.True(_process.WaitForExit(LongestRun), $"The run did not end.\n{_script}");
            Assert.True(_process.ExitCode == 0, $"Exit code {_process.ExitCode}.\n{_errors.Result}\nThe script:\n{_script}");
            return _output.Result;
        }
    }

    /// <summary>Waits for the end, good or bad: its exit code, and what it printed and printed as errors.</summary>
    public (int ExitCode, string Output, string Errors) End()
    {
        using (this)
        {
            Assert.True(_process.WaitForExit(LongestRun), $"The run did not end.\n{_script}");
            return (_process.ExitCode, _output.Result, _errors.Result);
        }
    }

    /// <summary>Kills the process, if it still runs, without a chance to save anything.</summary>
    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }
}

/// <summary>A data folder that lasts for one test.</summary>
internal sealed class DataFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("corvane-journey-").FullName;

    /// <summary>What the app in its window has logged so far.</summary>
    public string Log
    {
        get
        {
            var file = System.IO.Path.Combine(Path, "corvane.log");
            using var reader = new StreamReader(File.Open(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    public void WaitForLog(string text) => Assert.True(
        SpinWait.SpinUntil(() => Log.Contains(text, StringComparison.Ordinal), TimeSpan.FromMinutes(1)),
        $"\"{text}\" never came:\n{Log}");

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
