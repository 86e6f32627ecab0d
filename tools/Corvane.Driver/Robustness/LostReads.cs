using System.Collections.Concurrent;

namespace Corvane.Driver;

/// <summary>
/// The reads of the app's table that a fault spoilt, by name and call type as faults aim at them ("TeamMethods 0"), and
/// that no whole answer of the same read has followed since: what a screen resting on one has not been told. Until such
/// an answer comes, the screen shows that it loads or that it could not load, never an empty or zero state as though
/// it had been read (<see cref="Audit.LostReadsShownAsRead"/>).
/// </summary>
public sealed class LostReads
{
    private readonly ConcurrentDictionary<string, float> _lost = [];

    /// <summary>A read that a fault spoilt, or that found no connection: its answer will not reach the app whole.</summary>
    internal void Spoilt(string read) => _lost[read] = Time.RealNow;

    /// <summary>A read whose answer came whole and says the server did it: the screens resting on it have been told.</summary>
    internal void Answered(string read) => _lost.TryRemove(read, out _);

    /// <summary>Whether the last read of that name (and call type) was spoilt, with no whole answer since.</summary>
    public bool IsLost(string read) => _lost.ContainsKey(read);

    /// <summary>The reads lost now, by name, for a failure's words.</summary>
    public IReadOnlyCollection<string> Now => [.. _lost.Keys.Order(StringComparer.Ordinal)];
}
