namespace Corvane.Server;

/// <summary>How soon the app needs the request being answered on this thread: whether it holds a screen back.</summary>
internal static class Urgency
{
    /// <summary>
    /// The app's queue sends this header on the requests of its highest priority: "high" on those that the start's loads
    /// wait on, and "first" on those that home's own entry waits on, one after another.
    /// </summary>
    public const string Header = "Corvane-Priority";

    [ThreadStatic]
    private static Turn _turn;

    public static Turn Current => _turn;

    /// <summary>Marks the work done on this thread until the returned scope ends.</summary>
    public static Scope For(string? priority)
    {
        _turn = priority?.ToLowerInvariant() switch
        {
            "first" => Turn.First,
            "high" => Turn.Urgent,
            _ => Turn.Later,
        };
        return default;
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => _turn = Turn.Later;
    }
}

/// <summary>The line that a piece of work waits in at the turn gate; a higher one is let in before any lower.</summary>
internal enum Turn
{
    Later,
    Urgent,
    First,
}
