using System.Text;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>A request with its whole body; <paramref name="Path"/> holds the segments that are still to be routed.</summary>
internal sealed record Request(string Method, string[] Path, IHeaderDictionary Headers, byte[] Body)
{
    public IReadOnlyDictionary<string, string> Query { get; init; } = new Dictionary<string, string>();

    public string Text => Encoding.UTF8.GetString(Body);

    public string QueryText(string name) => Query.GetValueOrDefault(name) ?? "";

    public Request Below(int segments) => this with { Path = Path[segments..] };

    public void Expect(string method)
    {
        if (Method != method)
        {
            throw new RefusalException($"Only {method} is served here.", StatusCodes.Status405MethodNotAllowed);
        }
    }
}

/// <summary>An answer. One with a <paramref name="Problem"/> is an error reply, and that text is logged.</summary>
internal sealed record Reply(int Status, string ContentType, byte[] Body, string? Problem = null)
{
    /// <summary>For what may well be absent, such as a member's picture: not an error.</summary>
    public static Reply Absent { get; } = Json(new { error = "Not found." }, StatusCodes.Status404NotFound);

    public static Reply Json(object? value, int status = StatusCodes.Status200OK) =>
        new(status, "application/json; charset=utf-8", Encoding.UTF8.GetBytes(VerrickJson.Write(value)));

    public static Reply File(string contentType, byte[] bytes) => new(StatusCodes.Status200OK, contentType, bytes);

    public static Reply Refused(RefusalException refusal, string subject) =>
        Json(new { error = refusal.Error }, refusal.Status) with { Problem = $"{subject}: {refusal.Message}" };
}

/// <summary>One of the services behind the server's address.</summary>
internal interface IDoor
{
    /// <exception cref="RefusalException">The request is not one that this door serves.</exception>
    Reply Answer(Request request);
}
