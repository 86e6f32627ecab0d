namespace Corvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One log line. <paramref name="Exception"/> is set when the line reports an unhandled one.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The log. The host decides where its lines go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    /// <summary>Reports an exception that nothing handled: a bug. Expected failures go to <see cref="Error"/>.</summary>
    public static void Unhandled(Exception exception) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, exception.ToString(), exception));
}
