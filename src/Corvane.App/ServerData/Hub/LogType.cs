namespace Corvane.MobileApp.ServerData;

/// <summary>The levels of the remote error log, which receives their names.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
