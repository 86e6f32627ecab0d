using System.Reflection;

namespace Corvane.Server;

/// <summary>Finds the handler of a named request and runs it in one transaction, so that a refusal changes nothing.</summary>
internal sealed class Dispatcher(Database database, Addresses addresses, Action<string> served)
{
    private static readonly Dictionary<(Type Kind, string Name), Func<Call, object>> Handlers = (
        from type in typeof(Dispatcher).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
        from mark in method.GetCustomAttributes<HandlerAttribute>()
        select ((mark.GetType(), mark.Name), method.CreateDelegate<Func<Call, object>>())).ToDictionary();

    /// <param name="playerField">The member in which this door's requests name their player.</param>
    /// <param name="envelope">Wraps the handler's result as this door's reply.</param>
    public Reply Serve<TKind>(string name, Fields body, string playerField, Func<object, object> envelope)
        where TKind : HandlerAttribute
    {
        if (!Handlers.TryGetValue((typeof(TKind), name), out var handler))
        {
            var kind = typeof(TKind) == typeof(EventAttribute) ? "event" : "action";
            return Reply.Refused(RefusalException.NotFound($"Unknown {kind} {Fields.Quote(name)}."), "not served");
        }

        try
        {
            // Results are lazy queries, so the reply is written while the transaction is still open.
            return database.Transact(world =>
            {
                world.Ledger.Cause = Cause(name, body, playerField);
                return Reply.Json(envelope(handler(new Call(world, body, addresses, playerField))));
            });
        }
        catch (RefusalException refusal)
        {
            return Reply.Refused(refusal, name);
        }
        finally
        {
            served(name);
        }
    }

    /// <summary>
    /// The members that say what a paying request asked for. Only these are named in the ledger, which must never hold
    /// a password, a token or a member's own words.
    /// </summary>
    private static readonly HashSet<string> Named =
    [
        "type", "shortCode", "callType", "reason", "currencyShortCode", "currencyAmount", "indexOfStreakAward", "partialPath",
        "tokensToAdd", "teamId", "rewardType", "rewardValue", "triggerValue", "messageId",
    ];

    /// <summary>The request as the ledger names it: its name and the short members that say what it asked for.</summary>
    private static string Cause(string name, Fields body, string playerField)
    {
        const int MaxLength = 60;
        var asked = body.Json.Properties()
            .Where(member => Named.Contains(member.Name) && member.Name != playerField)
            .Where(member => member.Value is JValue { Value: string or long or double or bool } value
                && value.ToString(CultureInfo.InvariantCulture).Length <= MaxLength)
            .Select(member => $"{member.Name}={((JValue)member.Value).ToString(CultureInfo.InvariantCulture)}");
        return string.Join(' ', [name, .. asked]);
    }
}
