using System.Collections.Concurrent;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

/// <summary>
/// Watches the reads whose answer never comes (<see cref="Fault.Late"/>): the app must give up on each within its
/// give-up time, as on every other request, and tell the member. A read still waited on long after that leaves its screen
/// as it was before it asked, with no word, for as long as the wait lasts. <see cref="Audit"/> and the monkey fail on it.
/// </summary>
public sealed class OverdueReads
{
    /// <summary>The app's seconds past the give-up time that a read may still take: its answer's turn on the wire.</summary>
    public const float GraceSeconds = 5;

    private readonly ConcurrentDictionary<long, (string Name, float Since)> _waiting = [];
    private readonly ConcurrentQueue<string> _found = [];
    private long _number;

    public static float LimitSeconds => (float)HttpRequest.GiveUp.TotalSeconds + GraceSeconds;

    /// <summary>
    /// A late request begins its wait at the app's time; what it returns is called when the app gives up on it. A read
    /// is one the app's table marks so, or any request fetched with GET: a picture, a page, the session's own reads.
    /// </summary>
    internal Action Waiting(string name, JObject body, bool fetched, float at)
    {
        if (!fetched && WriteEffects.EntryOf(body) is not { IsRead: true })
        {
            return () => { };
        }

        var number = Interlocked.Increment(ref _number);
        _waiting[number] = (name, at);
        return () =>
        {
            if (_waiting.TryRemove(number, out var wait) && Time.RealNow - wait.Since > LimitSeconds)
            {
                _found.Enqueue(Said(wait.Name, Time.RealNow - wait.Since));
            }
        };
    }

    /// <summary>What was found since the last call, the reads still waited on past the limit among them; null for none.</summary>
    public string? Take()
    {
        var now = Time.RealNow;
        var found = _found.ToList();
        _found.Clear();
        found.AddRange(_waiting.Values.Where(wait => now - wait.Since > LimitSeconds).Select(wait => Said(wait.Name, now - wait.Since)));
        return found.Count == 0 ? null : string.Join("; ", found.Distinct());
    }

    private static string Said(string name, float waited) =>
        $"the read {name} was waited on for {waited:0} s with no answer, past the app's give-up time of {HttpRequest.GiveUp.TotalSeconds:0} s";
}
