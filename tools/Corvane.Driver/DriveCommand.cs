/*
 * Turns the words of the command line into an immutable record and then does one of three jobs:
 * comparing two picture folders, writing the gallery or playing a script. Parse folds each word
 * into the record through With, and Run picks the job. Play cuts a script at its restart lines,
 * plays the first part in this process and hands each later one to a new process of this same
 * program. The parts share the data folder on disk, and the app's time passes from one to the next
 * through the file named by --clock-file.
 */
using System.Diagnostics;
using System.Globalization;
using Corvane.Desktop;

namespace Corvane.Driver;

/// <summary>The command line of ./drive.</summary>
internal sealed record DriveCommand
{
    private const string Usage = """
        ./drive [--data DIR] [--size 375x812] [--scale 2] [--now 2026-03-10T18:00Z] [--log] SCRIPT
            Plays the app off screen against the local server. SCRIPT is a file, or - for standard input.
            Without --data it starts from a fresh world; --log prints the app's log.
        ./drive --gallery DIR [SHEET...]
            Writes contact sheets of the pictures, models and widgets.
        ./drive --compare BEFORE AFTER
            Names each picture of BEFORE that AFTER lacks or whose pixels differ; fails if there is one.

        One step a line. Texts are matched without case or markup; points are canvas units from the top left.
        """;

    /// <summary>
    /// The empty data folder stands for "none given": Run then makes a temporary one.
    /// </summary>
    private DriverOptions Options { get; init; } = new("");

    private string? GalleryFolder { get; init; }

    private string? CompareFolder { get; init; }

    /// <summary>
    /// The words that With knows no switch for, in their order: the script, the sheet names or the
    /// AFTER folder, depending on the job. A mistyped switch and --help end up here too.
    /// </summary>
    private string[] Operands { get; init; } = [];

    /// <summary>Where a part played in a process of its own leaves the app's time at its end, for the next part.</summary>
    private string? ClockFile { get; init; }

    public static DriveCommand Parse(string[] arguments)
    {
        var command = new DriveCommand();
        var words = new Queue<string>(arguments);
        while (words.TryDequeue(out var word))
        {
            try
            {
                // With calls Dequeue only for a switch that takes a value, so that value never
                // reaches the loop as a word: "--scale 2 demo.txt" leaves just demo.txt as an
                // operand. On an empty queue Dequeue throws InvalidOperationException, which is
                // how a missing value gets to the catch.
                command = command.With(word, words.Dequeue);
            }
            catch (Exception failure) when (failure is FormatException or InvalidOperationException)
            {
                throw new StartupException($"{word} needs a valid value; see ./drive --help.");
            }
        }

        return command;
    }

    public int Run()
    {
        // Comes before the temporary folder is made, as a comparison plays nothing, and wins if
        // --gallery is given as well.
        if (CompareFolder is not null)
        {
            return Operands is [var after] ? PictureComparison.Run(CompareFolder, after) : ShowUsage();
        }

        // Stays null when --data names a folder, so the finally block deletes only what was made
        // here. The processes that Play starts use the folder too, so it has to outlive the whole
        // of Play.
        var temporary = Options.DataFolder.Length == 0 ? Directory.CreateTempSubdirectory("corvane-drive-") : null;
        var options = Options with { DataFolder = temporary?.FullName ?? Options.DataFolder };
        try
        {
            if (GalleryFolder is not null)
            {
                Gallery.Write(options, GalleryFolder, Operands);
                return 0;
            }

            return Operands is [var script and not "--help"] ? Play(options, ReadLines(script)) : ShowUsage();
        }
        finally
        {
            temporary?.Delete(recursive: true);
        }
    }

    private static string[] ReadLines(string script) =>
        script == "-" ? Console.In.ReadToEnd().Split('\n')
        : File.Exists(script) ? File.ReadAllLines(script)
        : throw new StartupException($"There is no script '{script}'.");

    /// <summary>
    /// Plays the script up to its first restart here, and each part after a restart in a process of its own, one
    /// after the other: a part's process has ended before the next one starts.
    /// </summary>
    private int Play(DriverOptions options, string[] lines)
    {
        var restarts = lines.Index().Where(line => line.Item.Trim() == "restart").Select(line => line.Index).ToList();
        var ends = restarts.Append(lines.Length).ToList();
        // The app is disposed before the next part opens the same data folder, so its clock has to
        // be read inside the block.
        using (var app = new AppDriver(options))
        {
            Script.Play(app, lines[..ends[0]]);
            options = options with { Now = app.Clock.GetUtcNow() };
        }

        if (ClockFile is { } clockFile)
        {
            File.WriteAllText(clockFile, options.Now.ToString("O", CultureInfo.InvariantCulture));
        }

        for (var part = 1; part < ends.Count; part++)
        {
            // Lines outside the part are blanked, not dropped, so that failures keep their line numbers.
            var (from, to) = (ends[part - 1], ends[part]);
            // The bounds leave out the restart line itself, so the new process finds no restart in
            // its script and starts no further one.
            var exitCode = PlayInNewProcess(ref options, lines.Select((line, index) => index > from && index < to ? line : ""));
            if (exitCode != 0)
            {
                return exitCode;
            }
        }

        return 0;
    }

    private static int PlayInNewProcess(ref DriverOptions options, IEnumerable<string> lines)
    {
        var clockFile = Path.GetTempFileName();
        try
        {
            // These words go back through Parse in the new process. The size is written with the
            // canvas width as its width, so CanvasHeightOf scales by one and gives back the same
            // height. The "O" format keeps the time's fractions and offset, and the final "-"
            // makes the script come from standard input.
            string[] arguments =
            [
                typeof(DriveCommand).Assembly.Location,
                "--data", options.DataFolder,
                "--size", FormattableString.Invariant($"{Screen.CanvasWidth}x{options.Height}"),
                "--scale", options.Scale.ToString(CultureInfo.InvariantCulture),
                "--now", options.Now.ToString("O", CultureInfo.InvariantCulture),
                "--clock-file", clockFile,
                .. options.PrintLog ? ["--log"] : Array.Empty<string>(),
                "-",
            ];
            using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardInput = true })
                ?? throw new StartupException("The driver could not start itself again.");
            process.StandardInput.Write(string.Join('\n', lines));
            // The new process reads its script to the end of the input. Left open, the input would
            // never end and both processes would wait for each other.
            process.StandardInput.Close();
            process.WaitForExit();
            if (process.ExitCode == 0)
            {
                // Through the ref parameter the caller's next part starts at the time at which
                // this one stopped. After a failure the file may hold no time, so it isn't read.
                options = options with { Now = DateTimeOffset.Parse(File.ReadAllText(clockFile), CultureInfo.InvariantCulture) };
            }

            return process.ExitCode;
        }
        finally
        {
            File.Delete(clockFile);
        }
    }

    /// <summary>
    /// Scales the height as the width is scaled to the canvas: a width of twice the canvas halves
    /// the height, which is then clamped. Other than two numbers, or a width of zero or less, gives
    /// the FormatException that Parse reports, as for "375" or "0x812".
    /// </summary>
    internal static float CanvasHeightOf(string size) =>
        Array.ConvertAll(size.Split('x'), side => float.Parse(side, CultureInfo.InvariantCulture)) is [> 0 and var width, var height]
            ? Math.Clamp(height * Screen.CanvasWidth / width, Screen.ShortestCanvas, Screen.TallestCanvas)
            : throw new FormatException();

    private int ShowUsage()
    {
        Console.WriteLine(Usage);
        Console.WriteLine(Script.Help);
        // Help that was asked for is a success; the usage shown because the operands don't fit is
        // a failure.
        return Operands is ["--help"] ? 0 : 2;
    }

    /// <summary>
    /// Each arm returns a copy, and copies the nested Options too, so earlier switches are kept.
    /// When a switch is repeated, the last one counts.
    /// </summary>
    private DriveCommand With(string word, Func<string> next) => word switch
    {
        "--data" => this with { Options = Options with { DataFolder = Path.GetFullPath(next()) } },
        "--size" => this with { Options = Options with { Height = CanvasHeightOf(next()) } },
        "--scale" => this with { Options = Options with { Scale = float.Parse(next(), CultureInfo.InvariantCulture) } },
        "--now" => this with { Options = Options with { Now = DateTimeOffset.Parse(next(), CultureInfo.InvariantCulture) } },
        "--log" => this with { Options = Options with { PrintLog = true } },
        "--gallery" => this with { GalleryFolder = next() },
        "--compare" => this with { CompareFolder = next() },
        "--clock-file" => this with { ClockFile = next() },
        _ => this with { Operands = [.. Operands, word] },
    };
}
