namespace Corvane.Core.General;

/// <summary>The switch behind the diagnostic log lines of the whole app.</summary>
public sealed class DebugManager : Singleton<DebugManager>
{
    public bool showDebugMessagesInConsole;

    private readonly Dictionary<IEnumerator<Wait>, Routine> _restarted = [];

    /// <summary>The switch; off in a scene without a manager.</summary>
    public static bool IsVerbose => Instance is { showDebugMessagesInConsole: true };

    public void ConsoleLog(string output) => Write(Log.Info, output);

    public void ConsoleWarning(string output) => Write(Log.Warning, output);

    public void ConsoleError(string output) => Write(Log.Error, output);

    /// <summary>Runs the steps on this object, stopping an earlier run of the same steps first.</summary>
    public void RestartRoutine(IEnumerator<Wait> steps)
    {
        StopRoutine(_restarted.GetValueOrDefault(steps));
        _restarted[steps] = StartRoutine(steps);
    }

    private void Write(Action<string> level, string output)
    {
        if (showDebugMessagesInConsole)
        {
            level(output);
        }
    }
}
