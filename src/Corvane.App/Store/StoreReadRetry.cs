namespace Corvane.MobileApp;

/// <summary>
/// When the store's reads (the catalogue, the gear) are sent again after a failure: a second after the first, then
/// twice as long each time up to the read-back's pause. A network that fails every request is then asked a few times
/// over some seconds, not twenty times a second, and the store says it could not load once the tries are spent.
/// </summary>
public static class StoreReadRetry
{
    /// <summary>How often a failed read is sent again before the store gives up on it.</summary>
    public const int Tries = 3;

    /// <summary>The pause before the retry of that number, counted from 1.</summary>
    public static float PauseBefore(int retry) =>
        MathF.Min(ServerDataManager.ReadBackRetrySeconds, MathF.Pow(2, Math.Max(0, retry - 1)));
}
