using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Corvane.Server;

/// <summary>Stands in for a diagnostics service: each post becomes a line of <c>diagnostics.log</c>.</summary>
internal sealed partial class SinkDoor(string service, ServerFolder folder, TimeProvider clock) : IDoor
{
    private const int MaxLineLength = 4000;
    private const int MaxFileBytes = 1024 * 1024;

    private static readonly Lock Gate = new();

    public Reply Answer(Request request)
    {
        request.Expect(HttpMethods.Post);
        var text = TokenField().Replace(request.Text, "$1***").ReplaceLineEndings(" ");
        Append(FormattableString.Invariant($"{clock.GetUtcNow():O} {service} {text[..Math.Min(text.Length, MaxLineLength)]}\n"));
        return Reply.Json(new { ok = true });
    }

    /// <summary>The value of a "token" field in a URL-encoded form, a multipart form or JSON.</summary>
    [GeneratedRegex("""(\btoken"?(?:=|\r\n\r\n|:\s*"))[^&"\r\n]*""")]
    private static partial Regex TokenField();

    private void Append(string line)
    {
        lock (Gate)
        {
            if (new FileInfo(folder.Diagnostics) is { Exists: true, Length: > MaxFileBytes } full)
            {
                full.MoveTo(folder.Diagnostics + ".old", overwrite: true);
            }

            File.AppendAllText(folder.Diagnostics, line);
        }
    }
}
