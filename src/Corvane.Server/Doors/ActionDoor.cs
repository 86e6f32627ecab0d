using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>The game-data endpoint: one POST address, a key header and an "action" member. A refusal has a 4xx status.</summary>
internal sealed class ActionDoor(string apiKey, Dispatcher dispatcher) : IDoor
{
    public Reply Answer(Request request)
    {
        if (!Secrets.Match(request.Headers["x-api-key"].ToString(), apiKey))
        {
            throw new RefusalException("Wrong API key.", StatusCodes.Status403Forbidden);
        }

        request.Expect(HttpMethods.Post);
        var body = Fields.Parse(request.Text);
        return dispatcher.Serve<ActionAttribute>(body.Text("action"), body, "userId", result => result);
    }
}
