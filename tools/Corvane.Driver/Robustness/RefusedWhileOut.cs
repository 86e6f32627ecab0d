using System.Collections.Concurrent;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

/// <summary>
/// Watches the writes sent while another write on the same holding of the server (her team, her gear, her cosmetics...)
/// still waits for its answer, for one that the server then refuses: a screen that offered it treated the record as
/// though the first write were not under way, as home's Invite once opened Invite Members for the team whose leave was
/// still out, whose invitations the server refused. Balances are left to the checks of what is paid once. A refusal of
/// the server's own counts, not one made by <see cref="Faults"/>. <see cref="Audit"/> and the monkey fail on what it found.
/// </summary>
public sealed class RefusedWhileOut
{
    /// <summary>The holdings shared by two writes that make the second act on the first's record.</summary>
    private const ServerHoldings Records = ~ServerHoldings.Balances;

    private readonly ConcurrentDictionary<long, (string Name, ServerHoldings Parts)> _out = [];

    private readonly ConcurrentQueue<string> _found = [];

    /// <summary>
    /// A write on its way, by its number among all requests: the earlier writes still out on the same record, by name,
    /// oldest first.
    /// </summary>
    public IReadOnlyList<string> Sent(long number, string name, JObject body)
    {
        if (WriteEffects.EntryOf(body) is not { IsRead: false } entry || (entry.Parts & Records) == ServerHoldings.None)
        {
            return [];
        }

        var earlier = _out.Where(write => (write.Value.Parts & entry.Parts & Records) != ServerHoldings.None)
            .OrderBy(write => write.Key).Select(write => write.Value.Name).ToList();
        _out[number] = (Describe(name, body), entry.Parts);
        return earlier;
    }

    public void Ended(long number) => _out.TryRemove(number, out _);

    /// <summary>The server's own answer to a write sent while <paramref name="earlier"/> were out: a refusal is found.</summary>
    internal async Task Answered(long number, IReadOnlyList<string> earlier, HttpResponseMessage reply)
    {
        if (earlier.Count == 0 || !_out.TryGetValue(number, out var write) || await Faults.SaysDone(reply).ConfigureAwait(false))
        {
            return;
        }

        var said = await reply.Content.ReadAsStringAsync().ConfigureAwait(false);

        // A sale of another item refused for a balance that the first one took is the balance's, not the record's.
        if (said.Contains("Not enough", StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        _found.Enqueue($"{write.Name} was refused by the server (\"{Said(said)}\"), sent while {string.Join(", ", earlier)} on the same record "
            + "still waited for its answer: a screen offered it before that write's outcome was known");
    }

    /// <summary>What was found since the last call, if any; it is then forgotten.</summary>
    public string? Take()
    {
        if (_found.IsEmpty)
        {
            return null;
        }

        var found = string.Join("; ", _found.Distinct());
        _found.Clear();
        return found;
    }

    private static string Describe(string name, JObject body) => body["callType"] is { } callType ? $"{name} {callType}" : name;

    /// <summary>The refusal's own words, where the reply has them.</summary>
    private static string Said(string reply)
    {
        try
        {
            var token = JToken.Parse(reply);
            return (string?)token.SelectToken("error.message") ?? (string?)token.SelectToken("scriptData.Error") ?? Cut(reply);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return Cut(reply);
        }
    }

    private static string Cut(string text) => text.Length <= 160 ? text : text[..160] + "...";
}
