using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>The REST gateway. It checks the session's bearer token; no screen calls any of its routes.</summary>
internal sealed class GatewayDoor(Database database) : IDoor
{
    private const string Scheme = "Bearer ";

    public Reply Answer(Request request)
    {
        var header = request.Headers.Authorization.ToString();
        var token = header.StartsWith(Scheme, StringComparison.Ordinal) ? header[Scheme.Length..] : "";
        if (!database.Transact(world => Tokens.IsValid(world, token)))
        {
            throw new RefusalException("Unknown bearer token.", StatusCodes.Status401Unauthorized);
        }

        throw RefusalException.NotFound($"Unknown gateway route {Fields.Quote(string.Join('/', request.Path))}.");
    }
}
