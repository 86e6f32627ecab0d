using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Newtonsoft.Json;

namespace Corvane.Desktop;

/// <summary>
/// Draws the looks of a book in low-priority processes of their own, from the window's opening on: the graphics driver
/// keeps what it compiles in its cache on disk, where the app finds it when a screen first draws the same look. The
/// driver's machine code does not pass between contexts in memory, shared or not; the disk carries it. Processes, not
/// threads: the software rasteriser's contexts in one process touch each other's state, and drawing on two threads at
/// once ended the app with a fault in the driver.
/// </summary>
public sealed partial class ShaderWarmUp : IDisposable
{
    /// <summary>The option that makes a process of the app one of these.</summary>
    public const string Option = "--warm-up-shaders";

    private const int Processes = 2;
    private const int Lowest = 19;

    private static readonly ConcurrentDictionary<string, Task<string>> Fingerprints = new();

    private readonly List<Process> _processes;
    private readonly Task<Drawing[]> _drawn;

    private ShaderWarmUp(List<Process> processes, Stamp? stamp)
    {
        _processes = processes;
        _drawn = Task.WhenAll(processes.Select(ReportOf));
        Finished = _drawn.ContinueWith(
            drawn =>
            {
                Log.Info($"Shaders warmed up: {(drawn.IsCompletedSuccessfully ? string.Join("; ", drawn.Result) : "stopped")}");
                if (drawn.IsCompletedSuccessfully)
                {
                    stamp?.Write();
                }
            },
            TaskScheduler.Default);
    }

    /// <summary>Completes when every look has been drawn, or the warm-up has stopped.</summary>
    public Task Finished { get; }

    /// <summary>The looks drawn, once finished.</summary>
    public int Drawn => _drawn.IsCompletedSuccessfully ? _drawn.Result.Sum(drawing => drawing.Drawn) : 0;

    /// <summary>Of those, the ones that the graphics library refused.</summary>
    public int Refused => _drawn.IsCompletedSuccessfully ? _drawn.Result.Sum(drawing => drawing.Refused) : 0;

    /// <summary>
    /// Fingerprints a book on the thread pool, for a host to call before it opens its window: the fingerprint is the
    /// process's first use of the cryptography library, which would otherwise hold up the first frame.
    /// </summary>
    public static void ReadAhead(string book) => Fingerprint(book);

    /// <summary>Starts drawing, unless there is no book.</summary>
    /// <param name="onWindow">Whether the screen is the window's own buffer, whose format the looks of the screen take.</param>
    public static ShaderWarmUp? Start(GlWindow window, string book, bool onWindow)
    {
        if (!File.Exists(book) || Environment.ProcessPath is not { } host)
        {
            return null;
        }

        // Plain text rather than JSON, whose first use would cost the first frame its loading.
        var format = onWindow ? window.Format().Text : "";
        var stamp = Stamp.For(window, book, format);
        if (stamp?.IsWritten == true)
        {
            return null;
        }

        // The app's own program, beside whatever runs it (the driver, the tests): under `dotnet`, or through its app host.
        var app = typeof(ShaderWarmUp).Assembly.Location;
        string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [host, app] : [Path.ChangeExtension(app, OperatingSystem.IsWindows() ? ".exe" : null)];
        var processes = new List<Process>();
        for (var part = 0; part < Processes; part++)
        {
            string[] arguments = [.. program[1..], Option, book, part.ToString(CultureInfo.InvariantCulture), Processes.ToString(CultureInfo.InvariantCulture), format];
            var start = new ProcessStartInfo(program[0], arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            if (Process.Start(start) is { } process)
            {
                processes.Add(process);
            }
        }

        return processes.Count == 0 ? null : new ShaderWarmUp(processes, stamp);
    }

    /// <summary>In a process of its own: draws its part of the book's looks, then prints how many it drew.</summary>
    /// <param name="arguments">The book, the part, the number of parts and the window's format, or "".</param>
    public static int RunHere(string[] arguments)
    {
        if (arguments is not [var book, var partText, var partsText, var formatText])
        {
            return 2;
        }

        var (part, parts) = (int.Parse(partText, CultureInfo.InvariantCulture), int.Parse(partsText, CultureInfo.InvariantCulture));
        var format = WindowFormat.Parse(formatText);
        var looks = LookBook.Read(book);

        // The start's looks, drawn onto the window's own buffers, are wanted within its first seconds, when the lowest
        // priority would leave them to a busy machine's leftovers: they are drawn at the app's, and the rest at the lowest.
        // Off screen there is no window, and the start's looks drawn off screen are the scenarios'.
        var start = format is null ? 0 : looks.StartLooks;
        if (start == 0)
        {
            TakeLowestPriority();
        }

        // The window is never shown: its own buffers are of the kind of the app's window, which no texture matches.
        using var window = format is null ? GlWindow.OffScreen() : GlWindow.OnScreen();
        var player = new LookPlayer(window.Gpu.Gl, looks, format, onOwnBuffer: format is not null);
        var drawn = 0;

        // Each part takes the looks of its share of the programs, so that no program is linked twice.
        var index = format is null ? looks.StartLooks : 0;
        foreach (var look in looks.Looks.Skip(index))
        {
            if (index++ == start && start > 0)
            {
                TakeLowestPriority();
            }

            if (Math.Max(0, look.Program) % parts != part)
            {
                continue;
            }

            player.Play(look);
            drawn++;
        }

        player.Dispose();
        // How long this helper process lived, by the system's clock: the process's start time is local time.
#pragma warning disable RS0030
        var took = DateTime.Now - Process.GetCurrentProcess().StartTime;
#pragma warning restore RS0030
        Console.WriteLine(JsonConvert.SerializeObject(new Drawing(drawn, player.Refused, (int)took.TotalMilliseconds)));
        return 0;
    }

    /// <summary>Stops what is still drawing. On the thread that started it.</summary>
    public void Dispose()
    {
        foreach (var process in _processes)
        {
            try
            {
                if (!process.HasExited)
                {
                    process.Kill();
                    process.WaitForExit();
                }
            }
            catch (InvalidOperationException)
            {
                // It ended meanwhile.
            }

            process.Dispose();
        }
    }

    private static async Task<Drawing> ReportOf(Process process)
    {
        var errors = process.StandardError.ReadToEndAsync();
        var output = await process.StandardOutput.ReadToEndAsync().ConfigureAwait(false);
        await process.WaitForExitAsync().ConfigureAwait(false);
        var lastLine = output.TrimEnd().Split('\n')[^1];
        return process.ExitCode == 0 && lastLine.StartsWith('{') && JsonConvert.DeserializeObject<Drawing>(lastLine) is { } drawing
            ? drawing
            : throw new InvalidOperationException($"A shader warm-up ended with exit code {process.ExitCode}: {await errors.ConfigureAwait(false)}");
    }

    /// <summary>Every thread of the process, and those that it starts from here on, at the lowest priority.</summary>
    private static void TakeLowestPriority()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        foreach (var thread in Directory.EnumerateDirectories("/proc/self/task"))
        {
            if (int.TryParse(Path.GetFileName(thread), CultureInfo.InvariantCulture, out var id))
            {
                _ = SetPriority(0, id, Lowest);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);

    private static Task<string> Fingerprint(string book) => Fingerprints.GetOrAdd(
        book, path => Task.Run(() => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)))));

    /// <summary>
    /// Left in the driver's cache once a book has been drawn whole into it, for the driver and the window that it was drawn
    /// for, so that later starts find every look there and draw none. A cache emptied since only costs the first frames.
    /// </summary>
    private sealed record Stamp(string Path, string Content)
    {
        public bool IsWritten => File.Exists(Path) && File.ReadAllText(Path) == Content;

        /// <summary>Null where the driver's cache folder is not known.</summary>
        public static Stamp? For(GlWindow window, string book, string format)
        {
            if (Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DIR") is not { Length: > 0 } cache)
            {
                return null;
            }

            var gl = window.Gpu.Gl;
            var drawnFor = $"{Fingerprint(book).GetAwaiter().GetResult()}\n"
                + $"{gl.GetStringS(Silk.NET.OpenGL.StringName.Renderer)}\n{gl.GetStringS(Silk.NET.OpenGL.StringName.Version)}\n{format}";
            // A window draws the screen in another format than the driver does off screen, into the same folder at times.
            return new Stamp(System.IO.Path.Combine(cache, format.Length == 0 ? "corvane-looks-drawn" : "corvane-looks-drawn-for-window"), drawnFor);
        }

        public void Write()
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                File.WriteAllText(Path + ".new", Content);
                File.Move(Path + ".new", Path, overwrite: true);
            }
            catch (IOException problem)
            {
                Log.Info($"The shaders' warm-up could not be noted: {problem.Message}");
            }
        }
    }

    /// <param name="Milliseconds">From the process's start.</param>
    private sealed record Drawing(int Drawn, int Refused, int Milliseconds)
    {
        public override string ToString() => $"{Drawn} looks in {Milliseconds} ms, {Refused} of them refused";
    }
}
