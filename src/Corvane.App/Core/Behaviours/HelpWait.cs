namespace Corvane.Core.General;

/// <summary>Hosts waits for code that is no component. The callbacks always receive true.</summary>
public sealed class HelpWait : Singleton<HelpWait>
{
    public void WaitForTime(float timeToWait, Action<bool>? calledBack) => StartRoutine(Wait(timeToWait, calledBack));

    public void WaitForEndOfFrame(Action<bool>? calledback) => StartRoutine(WaitEnd(calledback));

    public void WaitFrames(Action<bool>? callBack, int frameCount) => StartRoutine(WaitForFrames(callBack, frameCount));

    public IEnumerator<Wait> Wait(float timeToWait, Action<bool>? calledBack) =>
        Then(Engine.Wait.Seconds(timeToWait), calledBack);

    public IEnumerator<Wait> WaitEnd(Action<bool>? calledback) => Then(Engine.Wait.EndOfFrame, calledback);

    public IEnumerator<Wait> WaitForFrames(Action<bool>? calledback, int frameCount) =>
        Then(Steps.Frames(frameCount), calledback);

    /// <summary>Answers in the next frame with the file's text, or an empty one. Only the path decides what is read.</summary>
    public void LoadSessionJSONStringFromDiskForSessionId(
        string path, string? sessionId, string? userGSGuid, Action<string>? callback) =>
        StartRoutine(Steps.After(Engine.Wait.NextFrame, () => callback?.Invoke(ReadOrEmpty(path))));

    private static IEnumerator<Wait> Then(Wait wait, Action<bool>? callback) => Steps.After(wait, () => callback?.Invoke(true));

    private static string ReadOrEmpty(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Failed to load, error: {failure}");
            return "";
        }
    }
}
