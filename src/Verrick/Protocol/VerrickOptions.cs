namespace VerrickIntegration;

/// <summary>Everything that the library needs from its host; see <see cref="Verrick.Configure"/>.</summary>
public sealed class VerrickOptions
{
    public required VerrickEndpoint Production { get; init; }
    public required VerrickEndpoint Development { get; init; }

    /// <summary>Sends every request.</summary>
    public required HttpClient Client { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>How long a request may take, on <see cref="Clock"/>: the client's own time-out runs on the real clock.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(100);

    /// <summary>The team-chat channel that post-game reports go to.</summary>
    public string ReportChannelId { get; init; } = "";
    public Action<string>? Log { get; init; }
    public Action<string>? Warning { get; init; }
    public Action<string>? Error { get; init; }

    /// <summary>Hears what a caller's own callback throws, which is a bug rather than a failed request.</summary>
    public Action<Exception>? CallbackThrew { get; init; }
}

/// <summary>The whole address of a game-data endpoint, and its key.</summary>
public sealed class VerrickEndpoint(Uri uri, string apiKey)
{
    /// <summary>Always https, unless it stays on this machine: requests carry the key and passwords.</summary>
    public Uri Uri { get; } = uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback
        ? new UriBuilder(uri) { Scheme = Uri.UriSchemeHttps, Port = uri.IsDefaultPort ? -1 : uri.Port }.Uri
        : uri;

    public string ApiKey { get; } = apiKey;
}
