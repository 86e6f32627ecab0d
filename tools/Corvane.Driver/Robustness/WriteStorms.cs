using System.Collections.Concurrent;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

/// <summary>
/// Watches the requests of the app's table for a storm: the same write or read, word for word, sent again and again
/// within a few of the app's seconds, as when a failure's handling sends it again at once and its failure starts that
/// over. A failed read waits before it is asked again, as a retried write does. The request layer's own resends stay
/// well under the limit, and so does a member who presses the same control again. <see cref="Audit"/> and the monkey
/// fail on what it found.
/// </summary>
public sealed class WriteStorms
{
    /// <summary>As many sends of one write within <see cref="WindowSeconds"/> as make a storm.</summary>
    public const int Sends = 10;

    /// <summary>
    /// As many sends of one read within <see cref="WindowSeconds"/> as make a storm: several screens may ask for the same
    /// record as a read-back lands, but a failed read sent again at once goes many times a second.
    /// </summary>
    public const int ReadSends = 20;

    public const float WindowSeconds = 5;

    private readonly ConcurrentDictionary<string, Queue<float>> _sent = [];

    /// <summary>What was found: the write and how often it went.</summary>
    public ConcurrentQueue<string> Found { get; } = [];

    /// <summary>Counts a request on its way to the server, if it is in the app's table, at the app's time.</summary>
    public void Sent(string name, JObject body, float at)
    {
        if (WriteEffects.EntryOf(body) is not { } entry)
        {
            return;
        }

        var times = _sent.GetOrAdd($"{name} {body.ToString(Newtonsoft.Json.Formatting.None)}", _ => new Queue<float>());
        lock (times)
        {
            times.Enqueue(at);
            while (times.Peek() < at - WindowSeconds)
            {
                times.Dequeue();
            }

            var storm = entry.IsRead ? ReadSends : Sends;
            if (times.Count == storm)
            {
                Found.Enqueue($"{name} was sent {storm} times within {WindowSeconds:0} s, each the same {(entry.IsRead ? "read" : "write")}");
            }
        }
    }

    /// <summary>The storms found since the last call, if any; they are then forgotten.</summary>
    public string? Take()
    {
        if (Found.IsEmpty)
        {
            return null;
        }

        var found = string.Join("; ", Found.Distinct());
        Found.Clear();
        return found;
    }
}
