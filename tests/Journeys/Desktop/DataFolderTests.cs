/*
 * Starts the real programs as child processes on folders they can't write to, and checks for exit
 * code 1 and a single line on the error stream that names the folder. Command builds the command
 * line and Run starts it and collects what it printed. The last test is the opposite case: a
 * folder the driver owns must work and keep its mode. Outside Linux the tests return at once,
 * since they rest on Unix modes, mounts and /proc.
 */
using System.Diagnostics;
using Corvane.Desktop;

namespace Corvane.Journeys;

/// <summary>The app, a gym command or the driver started on a data folder that takes no files: each says so in one line and leaves.</summary>
public sealed class DataFolderTests : IDisposable
{
    private const int Nobody = 65534;

    private readonly string _parent = Directory.CreateTempSubdirectory("corvane-ground-").FullName;

    public void Dispose()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Gives the owner write access back first, because entries can't be deleted from a folder
        // without it. The folder must exist by now, so each test creates it.
        File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(_parent, recursive: true);
    }

    private string Folder => Path.Combine(_parent, "data");

    public static TheoryData<string, string> Grounds => new()
    {
        { "folder of another's rights", "app" },
        { "read-only file system", "app" },
        { "folder of another's rights", "gym" },
        { "read-only file system", "gym" },
        { "folder of another's rights", "drive" },
        { "read-only file system", "drive" },
    };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void AFolderThatCannotBeWrittenIsNamedInOneLine(string ground, string program)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, "lock"), "");
        // Mode 755. The temporary directory is created for its owner alone, and another user could
        // not even reach the data folder inside it.
        File.SetUnixFileMode(_parent, (UnixFileMode)0b111_101_101);
        var app = Command(program, Folder);
        // The read-only case mounts an empty tmpfs over the folder in a namespace of its own, so
        // the mount is not seen outside; sh receives the folder as $0 and the program as "$@". In
        // the other case root has to step down to another user, because mode bits do not stop root
        // from writing. An ordinary user runs the program directly.
        string[] command = ground == "read-only file system"
            ? ["unshare", "-rm", "sh", "-c", """mount -t tmpfs -o ro,size=1m none "$0" && exec "$@" """, Folder, .. app]
            : Environment.UserName == "root"
                ? ["setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", .. app]
                : app;
        if (ground != "read-only file system")
        {
            // Mode 555, to read and enter but not write. It is set last, after the lock file has
            // been created inside.
            File.SetUnixFileMode(Folder, (UnixFileMode)0b101_101_101);
        }

        var (exitCode, output, errors) = Run(command);

        Assert.True(exitCode == 1, $"It ended with {exitCode}:\n{output}{errors}");
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"{(program == "drive" ? "" : "corvane: ")}the data folder {Folder} cannot be written", line, StringComparison.Ordinal);
        // A lock file that can't be opened for lack of rights must not be reported as one held by
        // another process.
        Assert.DoesNotContain("another process", line, StringComparison.Ordinal);
        Assert.Equal("", output);
    }

    /// <summary>
    /// The data folder takes files but the gym's folder in it does not: it stands for a folder of the system's that
    /// no one may change, as a folder of another's rights is to its user.
    /// </summary>
    [Theory]
    [InlineData("drive")]
    [InlineData("app")]
    public void AGymFolderThatCannotBeWrittenIsNamedInOneLine(string program)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Directory.CreateDirectory(Folder);
        // The kernel lets nobody create files in this /proc directory, not even root, so no change
        // of user is needed here.
        File.CreateSymbolicLink(Path.Combine(Folder, "server"), "/proc/self/fdinfo");

        var (exitCode, output, errors) = Run(Command(program, Folder));

        Assert.True(exitCode == 1, $"It ended with {exitCode}:\n{output}{errors}");
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The message must name the link inside the data folder, not the place it points to.
        Assert.StartsWith($"{(program == "drive" ? "" : "corvane: ")}the data folder {Path.Combine(Folder, "server")} cannot be written", line, StringComparison.Ordinal);
    }

    [Fact]
    public void TheDriverLeavesTheRightsOfAFolderThatItOwns()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Mode 755 also lets group and others read and enter, so a driver that narrowed the folder
        // to its owner would be caught by the comparison below.
        var shared = (UnixFileMode)0b111_101_101;
        Directory.CreateDirectory(Folder);
        File.SetUnixFileMode(Folder, shared);

        var (exitCode, output, errors) = Run(Command("drive", Folder));

        Assert.True(exitCode == 0, $"It ended with {exitCode}:\n{output}{errors}");
        Assert.Equal(shared, File.GetUnixFileMode(Folder));
    }

    /// <summary>The app, a gym command that writes, or the driver on an empty script.</summary>
    private static string[] Command(string program, string folder) => program switch
    {
        "gym" => ["dotnet", typeof(DesktopApp).Assembly.Location, "--data", folder, "gym", "streak", "ava", "3"],
        "drive" => ["dotnet", typeof(Corvane.Driver.AppDriver).Assembly.Location, "--data", folder, "/dev/null"],
        _ => ["dotnet", typeof(DesktopApp).Assembly.Location, "--data", folder],
    };

    private static (int ExitCode, string Output, string Errors) Run(string[] command)
    {
        // The arguments are passed as a list, so a path with spaces needs no quoting.
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["DOTNET_CLI_HOME"] = Path.GetTempPath() },
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{command[0]} did not start.");
        // Both streams are read while the process runs. If they were read only after the wait, a
        // child that filled a pipe would block and never exit.
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            // The whole tree is killed, since a wrapper such as unshare may have started further
            // processes.
            process.Kill(entireProcessTree: true);
            Assert.Fail("The app did not leave.");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }
}
