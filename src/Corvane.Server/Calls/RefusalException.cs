using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>
/// Ends a request with an error reply and undoes whatever it changed. The message is logged: keep secrets out of
/// it.
/// </summary>
internal sealed class RefusalException(string message, int status = StatusCodes.Status400BadRequest) : Exception(message)
{
    public int Status => status;

    /// <summary>The reply's "error" member.</summary>
    public object Error { get; init; } = message;

    public static RefusalException NotFound(string message) => new(message, StatusCodes.Status404NotFound);

    public static RefusalException Unknown(string what, string name) => NotFound($"Unknown {what} {Fields.Quote(name)}.");

    public static void Unless([DoesNotReturnIf(false)] bool condition, string message)
    {
        if (!condition)
        {
            throw new RefusalException(message);
        }
    }
}
