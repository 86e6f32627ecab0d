using System.Text;

namespace Corvane.Engine;

public sealed record HttpRequest(HttpMethod Method, string Url)
{
    public Dictionary<string, string> Headers { get; init; } = [];

    public byte[]? Body { get; init; }

    public string? ContentType { get; init; }

    /// <summary>How long the app waits for an answer before it tells the member that it did not come.</summary>
    public static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(30);

    public TimeSpan Timeout { get; init; } = GiveUp;

    public static HttpRequest Get(string url) => new(HttpMethod.Get, url);

    public static HttpRequest Post(string url, string body, string contentType = "application/json") =>
        new(HttpMethod.Post, url) { Body = Encoding.UTF8.GetBytes(body), ContentType = contentType };

    public static HttpRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) => Post(
        url,
        string.Join('&', fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}")),
        "application/x-www-form-urlencoded");
}

public enum HttpOutcome
{
    /// <summary>The server answered, with whatever status.</summary>
    Replied,

    /// <summary>The address is unusable, or the connection failed.</summary>
    Failed,

    TimedOut,
    Aborted,
}

/// <summary>How a request ended. <paramref name="Status"/> is 0 without a reply.</summary>
public sealed record HttpReply(HttpOutcome Outcome, int Status, byte[] Bytes, string StatusText)
{
    public bool IsSuccess => Status is >= 200 and < 300;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Null when the body is no picture. One that the server called a picture was decoded off the main thread.</summary>
    public Picture? Picture { get => field ?? Picture.Decode(Bytes); init; }

    /// <summary>What went wrong, for the log; null on success. It never holds the address, which may carry a secret.</summary>
    public string? Error => IsSuccess ? null : Outcome == HttpOutcome.Replied ? $"HTTP {Status} {StatusText}" : StatusText;
}
