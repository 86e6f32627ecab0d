using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvane.Journeys;

/// <summary>
/// What a failed run tells: where in the journey it stood, what went wrong, what showed on screen and the last lines
/// of the app's log, so that a failure in a run of hundreds explains itself.
/// </summary>
internal static class FailureReport
{
    private const int LogLines = 25;
    private const int JourneyLines = 3;
    private const int LongestLogLine = 240;

    /// <param name="onScreen">False where the failure already says what showed, as the driver's own do.</param>
    public static string Write(Exception failure, AppDriver? app, bool onScreen)
    {
        var lines = new List<string>();
        foreach (var (place, source) in JourneyLinesOf(failure))
        {
            lines.Add($"At {place}: {source}");
        }

        lines.Add(failure.ToString());
        if (onScreen && app is not null)
        {
            lines.Add($"On screen:\n{Safely(Sight.Describe)}");
        }

        if (app is not null)
        {
            lines.Add($"The app's log, its last {LogLines} lines:");
            lines.AddRange(app.Logged.TakeLast(LogLines).Select(entry => $"  {entry.Level,-7} {Shortened(entry.Message)}"));
        }

        return string.Join('\n', lines);
    }

    /// <summary>"StoreJourneys.AChestGivesWhatItShowedForItsCoins" for a run written inside that test.</summary>
    public static string JourneyName(MethodInfo run)
    {
        var type = run.DeclaringType;
        while (type is { DeclaringType: { } outer } && type.IsDefined(typeof(CompilerGeneratedAttribute)))
        {
            type = outer;
        }

        // A lambda is named for the method it was written in: "<TheTest>b__3_0".
        var name = run.Name is ['<', .. var rest] && rest.IndexOf('>') is > 0 and var end ? rest[..end] : run.Name;
        return $"{type?.Name}.{name}";
    }

    /// <summary>The lines of the journeys' own code that the failure passed through, innermost first.</summary>
    private static IEnumerable<(string Place, string Source)> JourneyLinesOf(Exception failure) =>
        new StackTrace(failure, fNeedFileInfo: true).GetFrames()
            .Where(frame => frame.GetMethod() is { DeclaringType: var type } method && method.Module == typeof(Journey).Module
                && type != typeof(Journey) && frame.GetFileName() is not null)
            .Select(frame => (Place: $"{Path.GetFileName(frame.GetFileName())}:{frame.GetFileLineNumber()}", Source: SourceLine(frame)))
            .Distinct()
            .Take(JourneyLines);

    private static string SourceLine(StackFrame frame)
    {
        try
        {
            return File.ReadLines(frame.GetFileName()!).ElementAtOrDefault(frame.GetFileLineNumber() - 1)?.Trim() ?? "";
        }
        catch (IOException)
        {
            return "";
        }
    }

    private static string Shortened(string line) => line.Length <= LongestLogLine ? line : $"{line[..LongestLogLine]}...";

    private static string Safely(Func<string> describe)
    {
        try
        {
            return describe();
        }
        catch (Exception unreadable)
        {
            return $"  (unreadable: {unreadable.Message})";
        }
    }
}
