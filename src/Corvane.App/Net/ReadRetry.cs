namespace Corvane.MobileApp;

/// <summary>
/// When a read that failed is sent again (the store's catalogue and gear, a reward track): a second after the first
/// failure, then twice as long each time up to the read-back's pause. A network that fails every request is then asked
/// a few times over some seconds, not twenty times a second, and the screen says it could not load once the tries are
/// spent.
/// </summary>
public static class ReadRetry
{
    /// <summary>How often a failed read is sent again before its screen gives up on it.</summary>
    public const int Tries = 3;

    /// <summary>The pause before the retry of that number, counted from 1.</summary>
    public static float PauseBefore(int retry) =>
        MathF.Min(ServerDataManager.ReadBackRetrySeconds, MathF.Pow(2, Math.Max(0, retry - 1)));

    /// <summary>
    /// Whether a request sent at <paramref name="sentAt"/> (<see cref="Time.RealNow"/>) failed only once the app gave up
    /// waiting for its answer. Such a request is not sent again in the same wait: its screen has waited as long as any
    /// request may, and says so now rather than after another wait as long.
    /// </summary>
    public static bool OutlastedGiveUp(float sentAt) => Time.RealNow - sentAt >= HttpRequest.GiveUp.TotalSeconds - 1;
}
