namespace Corvane.Server;

/// <summary>
/// Marks a static method <c>object Handle(Call call)</c> as the answer to a named request. The mark is all it takes:
/// handlers are found by it, and each runs in a transaction of its own.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal abstract class HandlerAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Answers the event with this "eventKey"; the result becomes the reply's "scriptData".</summary>
internal sealed class EventAttribute(string name) : HandlerAttribute(name);

/// <summary>Answers the authentication request whose "scriptData" names this "action".</summary>
internal sealed class AuthenticationAttribute(string name) : HandlerAttribute(name);

/// <summary>Answers this "action" of the game-data endpoint; the result is the whole reply.</summary>
internal sealed class ActionAttribute(string name) : HandlerAttribute(name);
