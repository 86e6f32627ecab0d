namespace Corvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// One log line. <paramref name="Exception"/> is set when the line reports an unhandled one; <paramref name="ForUser"/>
/// when it names a fault that the person who started the app put right themselves, such as a setting they wrote.
/// </summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null, bool ForUser = false);

/// <summary>The log. The host decides where its lines go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    /// <summary>Rewrites every line before anybody sees it, for secrets that may turn up in any of them.</summary>
    public static Func<string, string> Redact { get; set; } = message => message;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An error in what the user gave the app (a setting, a file they wrote), which the host shows them too.</summary>
    public static void UserError(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, Redact(message), ForUser: true));

    /// <summary>Reports an exception that nothing handled: a bug. Expected failures go to <see cref="Error"/>.</summary>
    public static void Unhandled(Exception exception) => Write(LogLevel.Error, exception.ToString(), exception);

    private static void Write(LogLevel level, string message, Exception? exception = null) =>
        Written?.Invoke(new LogEntry(level, Redact(message), exception));
}
