namespace Corvane.Server;

/// <summary>Whether the request being answered on this thread is one that the app waits on before it can show a screen.</summary>
internal static class Urgency
{
    /// <summary>The app's queue sends this header with "high" on the requests of its highest priority.</summary>
    public const string Header = "Corvane-Priority";

    [ThreadStatic]
    private static bool _urgent;

    public static bool IsUrgent => _urgent;

    /// <summary>Marks the work done on this thread until the returned scope ends.</summary>
    public static Scope For(string? priority)
    {
        _urgent = string.Equals(priority, "high", StringComparison.OrdinalIgnoreCase);
        return default;
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => _urgent = false;
    }
}
