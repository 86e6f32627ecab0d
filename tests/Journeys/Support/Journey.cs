using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

/// <summary>
/// Plays runs of the app, each in a process of its own and all on one fresh data folder, which starts with the world
/// as seeded at the journey's moment (<see cref="SeededWorld"/>): the app restarts between two runs. A run may capture
/// plain values, such as a test's arguments, and change them for the runs after it.
/// </summary>
public sealed record Journey
{
    private const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Only stops a process that no longer steps: a journey that waits in vain fails by the app's own clock first. On a
    /// machine shared with other work a long tour beside a dozen others takes several times its usual few minutes.
    /// </summary>
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(20);

    public float Height { get; init; } = Screen.TallestCanvas;

    public DateTimeOffset Now { get; init; } = new(2026, 3, 10, 18, 0, 0, TimeSpan.Zero);

    /// <summary>The time zone of the phone that the app runs on (an IANA name); the machine's by default.</summary>
    public string? TimeZone { get; init; }

    /// <summary>The runs, counted from 1, that start as on another phone: the app's own data is gone, the server's stays.</summary>
    public IReadOnlyList<int> OnANewPhone { get; init; } = [];

    /// <summary>
    /// The runs, counted from 1, whose app is killed once they end, where a run otherwise closes it: nothing of its
    /// quitting runs, and what it kept in memory only is gone, as when the phone stops the app.
    /// </summary>
    public IReadOnlyList<int> Killed { get; init; } = [];

    public static void Play(params Action<AppDriver>[] runs) => new Journey().Run(runs);

    /// <summary>The child process: plays the run that a ticket file describes, and writes its results back into it.</summary>
    public static int Main(string[] arguments)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = AppDriver.Culture;
        var ticket = Ticket.Read(arguments[0]);
        var method = (MethodInfo?)typeof(Journey).Module.ResolveMethod(ticket.Method);
        var closure = method is { IsStatic: false, DeclaringType: { } type } ? RuntimeHelpers.GetUninitializedObject(type) : null;
        Restore(closure, ticket.Captured);
        AppDriver? app = null;
        try
        {
            using (app = new AppDriver(ticket.Options))
            {
                try
                {
                    method?.Invoke(closure, BindingFlags.DoNotWrapExceptions, null, [app], null);
                }
                catch (Exception failure)
                {
                    Console.Error.WriteLine(FailureReport.Write(failure, app, onScreen: failure is not StepFailedException));
                    return 1;
                }

                (ticket with { Options = ticket.Options with { Now = app.Clock.GetUtcNow() }, Captured = Capture(closure) }).Write(arguments[0]);
                if (ticket.Killed)
                {
                    // The journey's process kills this one, the browser and all, while the app stands as the run left it.
                    File.WriteAllText(EndedFile(arguments[0]), "");
                    Thread.Sleep(Timeout.Infinite);
                }
            }

            return 0;
        }
        catch (Exception failure)
        {
            // The app did not start, or failed as it quit.
            Console.Error.WriteLine(FailureReport.Write(failure, app, onScreen: false));
            return 1;
        }
    }

    public void Run(params Action<AppDriver>[] runs)
    {
        var folder = Directory.CreateTempSubdirectory("corvane-journey-");
        var ticketFile = Path.Combine(folder.FullName, "ticket.json");
        var options = new DriverOptions(Path.Combine(folder.FullName, "data")) { Height = Height, Now = Now };
        try
        {
            SeededWorld.CopyTo(options.DataFolder, Now);
            foreach (var (index, run) in runs.Index())
            {
                options = options with { NewPhone = OnANewPhone.Contains(index + 1) };
                new Ticket(run.Method.MetadataToken, options, Capture(run.Target), Killed.Contains(index + 1)).Write(ticketFile);
                PlayInChildProcess(ticketFile, $"{FailureReport.JourneyName(run.Method)}, run {index + 1} of {runs.Length}", TimeZone);
                var played = Ticket.Read(ticketFile);
                Restore(run.Target, played.Captured);
                options = played.Options;
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void PlayInChildProcess(string ticketFile, string name, string? timeZone)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Journey).Assembly.Location, ticketFile]) { RedirectStandardError = true };
        if (timeZone is not null)
        {
            start.Environment["TZ"] = timeZone;
        }

        var ended = EndedFile(ticketFile);
        File.Delete(ended);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The journey's process did not start.");
        var report = process.StandardError.ReadToEndAsync();
        var running = Stopwatch.StartNew();
        while (!process.WaitForExit(TimeSpan.FromMilliseconds(100)))
        {
            if (File.Exists(ended))
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                return;
            }

            if (running.Elapsed > LongestRun)
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail($"{name} did not end in {LongestRun.TotalMinutes} minutes.\n{report.Result}");
            }
        }

        Assert.True(process.ExitCode == 0, $"{name} failed (exit code {process.ExitCode}).\n{report.Result}");
    }

    /// <summary>Written by a run to be killed once it has ended and written its ticket.</summary>
    private static string EndedFile(string ticketFile) => ticketFile + ".ended";

    private static IEnumerable<FieldInfo> CapturedFields(object? closure) =>
        closure?.GetType().GetFields(Everything).Where(field => !field.IsStatic && !field.FieldType.IsAssignableTo(typeof(Delegate))) ?? [];

    private static JObject Capture(object? closure) =>
        JObject.FromObject(CapturedFields(closure).ToDictionary(field => field.Name, field => field.GetValue(closure)));

    private static void Restore(object? closure, JObject values)
    {
        foreach (var field in CapturedFields(closure))
        {
            field.SetValue(closure, values[field.Name]?.ToObject(field.FieldType));
        }
    }

    private sealed record Ticket(int Method, DriverOptions Options, JObject Captured, bool Killed = false)
    {
        public static Ticket Read(string path) => JObject.Parse(File.ReadAllText(path)).ToObject<Ticket>() ?? throw new InvalidDataException(path);

        public void Write(string path) => File.WriteAllText(path, JObject.FromObject(this).ToString());
    }
}
