/*
 * Starts three commands at once in a small temporary checkout and checks that the real
 * tools/common.sh lets just one of them build while the other two wait and then use its result. A
 * scripted dotnet, found first on the PATH, takes the place of the real one and leaves files in
 * the checkout that record what happened. The test then judges by exit codes, by those files and
 * by what each command printed.
 */
using System.Diagnostics;

namespace Corvane.Journeys;

/// <summary>The scripts' builds in one checkout, on a stand-in for dotnet that fails when two run at once.</summary>
public sealed class BuildTurnTests : IDisposable
{
    /// <summary>
    /// Builds until the three commands have all started and a little after, so that the other two meet it under way on
    /// however loaded a machine, and fails if another build is under way or if it holds the lock, which a compiler
    /// server that outlives it would then keep.
    /// </summary>
    private const string StandInDotnet = """
        #!/usr/bin/env bash
        ls -l /proc/$$/fd | grep -q build.lock && { echo "the build holds the lock"; exit 1; }
        mkdir "$CHECKOUT/busy" 2>/dev/null || { echo "two builds at once"; exit 1; }
        for _ in $(seq 600); do
          [ "$(ls "$CHECKOUT"/started.* 2>/dev/null | wc -l)" -ge 3 ] && break
          sleep 0.1
        done
        sleep 3
        mkdir -p "$CHECKOUT/artifacts/bin/P/release" && touch "$CHECKOUT/artifacts/bin/P/release/P.dll"
        echo "  P -> $CHECKOUT/artifacts/bin/P/release/P.dll"
        echo built >>"$CHECKOUT/builds"
        rmdir "$CHECKOUT/busy"
        """;

    /// <summary>
    /// The started file is touched before the build is asked for, since the scripted dotnet holds
    /// its build open until it counts three of them. The process number in the name keeps them
    /// apart. PROGRAM is not set here, and under "set -u" the command fails unless the sourced
    /// script sets it.
    /// </summary>
    private const string Command = """
        #!/usr/bin/env bash
        set -euo pipefail
        ROOT=$(cd "$(dirname "$0")" && pwd)
        source "$ROOT/tools/common.sh"
        touch "$ROOT/started.$$"
        build_when_needed src/P
        echo "runs $PROGRAM"
        """;

    private readonly DirectoryInfo _checkout = Directory.CreateTempSubdirectory("corvane-build-turn-");

    public void Dispose() => _checkout.Delete(recursive: true);

    [Fact]
    public void CommandsStartedTogetherBuildOnceInTurnAndSayWhomTheyWaitFor()
    {
        var root = _checkout.FullName;
        foreach (var folder in new[] { "tools", "src/P", "assets", "tests/Corvane.Engine.Testing", "bin" })
        {
            Directory.CreateDirectory(Path.Combine(root, folder));
        }

        // The checkout's own script is copied in, so the test runs the code that the real commands
        // use.
        File.Copy(Path.Combine(Checkout(), "tools", "common.sh"), Path.Combine(root, "tools", "common.sh"));
        File.WriteAllText(Path.Combine(root, "Directory.Build.props"), "<Project />");
        File.WriteAllText(Path.Combine(root, "bin", "dotnet"), StandInDotnet);
        File.WriteAllText(Path.Combine(root, "go"), Command);
        // A written file is not executable, and bash runs dotnet from the PATH only if it is. The
        // "go" file needs no such bit because it is handed to bash as an argument.
        using (var chmod = Process.Start("chmod", ["+x", Path.Combine(root, "bin", "dotnet")]))
        {
            chmod.WaitForExit();
        }

        // ToList starts all three now. Left lazy, each would start only after the one before had
        // ended, and they would never meet.
        var started = Enumerable.Range(0, 3).Select(_ => Start(root)).ToList();
        var ended = started.Select(process =>
        {
            // One stream is read in the background while the other is read here, so that a full
            // pipe on either cannot block the process.
            var printed = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, Printed: printed.Result + errors);
        }).ToList();

        Assert.All(ended, run => Assert.True(run.ExitCode == 0, run.Printed));
        // Each finished build adds one line, so a single line means that the two waiting commands
        // did not build again.
        Assert.Single(File.ReadAllLines(Path.Combine(root, "builds")));
        Assert.Single(ended, run => run.Printed.Contains("Building P", StringComparison.Ordinal));
        // Three commands less the one that builds leaves two, and each must name the command it
        // waits for.
        Assert.Equal(2, ended.Count(run => run.Printed.Contains("./go waits for ./go (process ", StringComparison.Ordinal)));
    }

    private static Process Start(string root)
    {
        var start = new ProcessStartInfo("bash", [Path.Combine(root, "go")]) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The folder goes in front of the old PATH, so dotnet is found there while tools such as
        // ls and seq are still found.
        start.Environment["PATH"] = $"{Path.Combine(root, "bin")}:{Environment.GetEnvironmentVariable("PATH")}";
        start.Environment["CHECKOUT"] = root;
        return Process.Start(start) ?? throw new InvalidOperationException("bash did not start.");
    }

    private static string Checkout()
    {
        // Climbs from the test binaries to the folder that holds the solution file, and throws
        // once there is no parent left.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Corvane.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the sources.");
        }

        return folder.FullName;
    }
}
