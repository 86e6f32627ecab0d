/*
 * Gives each test case a server, temporary folder and hand-set clock of its own, as xUnit builds a
 * new instance per case and awaits InitializeAsync before it and DisposeAsync after. Tests reach
 * that world two ways: over HTTP through TryEvent and TryAction, and in process through RunGym,
 * which works on the same folder and clock. Event, Refused and Action wrap the Try forms and throw
 * or fail when the outcome is not the expected one.
 */
using System.Collections.Concurrent;

namespace Corvane.Server.Tests;

/// <summary>A real server on a fresh demo world, with a clock that the test moves and the bare wire of both main doors.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    /// <summary>
    /// Concurrent because requests in flight together may log at the same time; a restart keeps the
    /// earlier lines.
    /// </summary>
    private readonly ConcurrentQueue<string> _log = new();
    private LocalServer? _server;

    protected static HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    protected string Folder { get; } = Directory.CreateTempSubdirectory("corvane-server-").FullName;
    protected ManualClock Clock { get; } = new();
    protected LocalServer Server => _server ?? throw new InvalidOperationException("The server has not started.");
    protected IEnumerable<string> Log => _log;

    /// <summary>The event service's address up to the request class.</summary>
    protected string EventsUrl { get; private set; } = "";

    public async Task InitializeAsync()
    {
        _server = await LocalServer.StartAsync(Folder, Clock, _log.Enqueue);
        // The event address is read from the running server's own config, so this must follow the
        // start and is done again after a restart.
        var live = (await Get("RemoteConfigUrl", "/app_config_22.json"))["gsLive"];
        EventsUrl = $"{live?["restURL"]}/{live?["defaultCredential"]}/{live?["secret"]}";
    }

    public async Task DisposeAsync()
    {
        // The server stops first, so that it no longer holds files in the folder being deleted.
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Folder and clock are kept, so the new server starts on what the last one left on disk.
    /// </summary>
    protected async Task Restart()
    {
        await Server.DisposeAsync();
        await InitializeAsync();
    }

    protected string RunGym(params string[] args)
    {
        using var output = new StringWriter();
        // A non-zero exit code fails the test with the command's output as the message.
        Assert.True(Gym.Run(Folder, Clock, args, TextReader.Null, output) == 0, output.ToString());
        return output.ToString();
    }

    protected JObject Show(string name) => JObject.Parse(RunGym("show", name));

    protected int Figure(string name, string path) => Show(name).At<int>(path);

    protected async Task<JToken> Get(string setting, string path) =>
        JToken.Parse(await Http.GetStringAsync(Server.Settings[setting] + path));

    protected static async Task<(HttpStatusCode Status, JToken Body)> Post(string url, string body, string? apiKey = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new StringContent(body) };
        if (apiKey is not null)
        {
            request.Headers.Add("x-api-key", apiKey);
        }

        using var response = await Http.SendAsync(request);
        // The body is parsed whatever the status, so that a refusal's reason can be read too.
        return (response.StatusCode, JToken.Parse(await response.Content.ReadAsStringAsync()));
    }

    /// <summary>The whole reply, with its "scriptData" or its "error".</summary>
    protected async Task<JToken> TryEvent(string name, string eventKey, object? members = null) =>
        (await Post($"{EventsUrl}/LogEventRequest", Body(members, ("eventKey", eventKey), ("playerId", IdOf(name))))).Body;

    protected async Task<JToken> Event(string name, string eventKey, object? members = null)
    {
        var reply = await TryEvent(name, eventKey, members);
        // Success is judged by the presence of "scriptData", not by the HTTP status.
        return reply["scriptData"] ?? throw new InvalidOperationException($"{eventKey}: {reply}");
    }

    protected async Task Refused(string name, string eventKey, object? members = null) =>
        Assert.NotNull((await TryEvent(name, eventKey, members))["error"]);

    protected Task<(HttpStatusCode Status, JToken Body)> TryAction(string? name, string action, object? members = null) => Post(
        Server.Settings["VerrickUrl"],
        Body(members, ("action", action), ("userId", name is null ? null : IdOf(name))),
        Server.Settings["VerrickKey"]);

    protected async Task<JToken> Action(string? name, string action, object? members = null)
    {
        var (status, body) = await TryAction(name, action, members);
        return status == HttpStatusCode.OK ? body : throw new InvalidOperationException($"{action}: {body}");
    }

    protected async Task<UserProfile> Profile(string name) =>
        (await Action(name, "getStartingUserData")).At<UserProfile>("userProfile");

    protected string IdOf(string name) => Show(name).At<string>("id");

    private static string Body(object? members, params (string Name, string? Value)[] more)
    {
        var body = JObject.FromObject(members ?? new JObject());
        foreach (var (name, value) in more)
        {
            // Set last, these replace members of the same name; a null name in TryAction sends
            // "userId" as null.
            body[name] = value;
        }

        return body.ToString();
    }

    protected sealed class ManualClock : TimeProvider
    {
        /// <summary>
        /// Time stands still until a test sets this.
        /// </summary>
        public DateTimeOffset Now { get; set; } = new(2026, 3, 10, 18, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}

internal static class JsonPaths
{
    /// <summary>
    /// Throws, naming the path, when nothing is found or the value converts to null, so a mistyped
    /// path cannot pass for a zero.
    /// </summary>
    public static T At<T>(this JToken token, string path) =>
        token.SelectToken(path) is { } found && found.ToObject<T>() is { } value ? value : throw new KeyNotFoundException(path);

    /// <summary>
    /// Unlike At, a path without matches gives an empty list.
    /// </summary>
    public static List<T?> All<T>(this JToken token, string path) =>
        [.. token.SelectTokens(path).Select(found => found.ToObject<T>())];
}
