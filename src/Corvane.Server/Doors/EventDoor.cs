/*
 * Takes the credential and the secret from the path, then hands the body to the dispatcher
 * according to the request class. The path is checked before the method and the body, so a wrong
 * secret gives 401 whatever else is wrong. An event is named by the body itself, an authentication
 * by the nested script data, which then serves as the handler's body.
 */
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>
/// The event service: POST credential/secret/request class. A refused event is a 200 reply with an "error"
/// member.
/// </summary>
internal sealed class EventDoor(string secret, Dispatcher dispatcher) : IDoor
{
    public Reply Answer(Request request)
    {
        if (request.Path is not [Addresses.Credential, var given, var requestClass] || !Secrets.Match(given, secret))
        {
            throw new RefusalException("Wrong credential or secret.", StatusCodes.Status401Unauthorized);
        }

        request.Expect(HttpMethods.Post);
        var body = Fields.Parse(request.Text);
        return requestClass switch
        {
            "LogEventRequest" => Serve<EventAttribute>(body.Text("eventKey"), body),
            "AuthenticationRequest" => Authenticate(body.Nested("scriptData")),
            _ => throw RefusalException.NotFound($"Unknown request class {Fields.Quote(requestClass)}."),
        };
    }

    private Reply Authenticate(Fields script) => Serve<AuthenticationAttribute>(script.Text("action"), script);

    private Reply Serve<TKind>(string name, Fields body) where TKind : HandlerAttribute
    {
        // The dispatcher's status is replaced by 200, so the client has to read the body to notice
        // a refusal. A refusal thrown in Answer itself, as for an unknown request class, does not
        // pass through here.
        var reply = dispatcher.Serve<TKind>(name, body, "playerId", result => new { scriptData = result });
        return reply with { Status = StatusCodes.Status200OK };
    }
}
