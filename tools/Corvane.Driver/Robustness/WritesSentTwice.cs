using System.Collections.Concurrent;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

/// <summary>
/// Watches the writes that pay or charge the member for one sent again, word for word, while the same write still
/// waits for its answer: a control offered again before the first press's outcome was known, as a collect shown as
/// waiting once more when its page is opened again. The server may refuse the second, but the member was asked to
/// press twice for one thing, and the screen celebrates or charges it twice. The request layer sends again only
/// once a try has ended. <see cref="Audit"/> fails on what it found.
/// </summary>
public sealed class WritesSentTwice
{
    private readonly ConcurrentDictionary<long, string> _out = [];

    /// <summary>What was found: the write sent again.</summary>
    public ConcurrentQueue<string> Found { get; } = [];

    /// <summary>A request on its way, by its number among all requests: one that pays or charges is watched until it ends.</summary>
    public void Sent(long number, string name, JObject body)
    {
        if (WriteEffects.EntryOf(body) is not { IsRead: false } entry || !entry.Parts.HasFlag(ServerHoldings.Balances))
        {
            return;
        }

        var words = $"{name} {body.ToString(Newtonsoft.Json.Formatting.None)}";
        if (_out.Values.Contains(words))
        {
            Found.Enqueue($"{name} was sent again while the same {name} still waited for its answer");
        }

        _out[number] = words;
    }

    public void Ended(long number) => _out.TryRemove(number, out _);

    /// <summary>What was found since the last call, if any; it is then forgotten.</summary>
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
