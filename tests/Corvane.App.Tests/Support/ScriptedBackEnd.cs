/*
 * Stands in for the network under the app's managers. A test scripts replies with Answer and later
 * reads what was sent with Received. SendAsync sorts each request by its body: a JSON object goes
 * to Reply, which records it and looks up its answer by name, and the rest goes to Document, which
 * serves the configuration.
 */
using System.Collections.Concurrent;
using System.Net;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests;

/// <summary>Answers game-data actions and game events as a test says, and fails all that it has no answer for.</summary>
public sealed class ScriptedBackEnd : HttpMessageHandler
{
    private const string Host = "https://back-end.test";

    /// <summary>
    /// Both collections are concurrent because requests may be handled on another thread than the
    /// test's.
    /// </summary>
    private readonly ConcurrentDictionary<string, Func<JObject, object?>> _answers = [];
    private readonly ConcurrentQueue<(string Name, JObject Body)> _requests = [];

    public static Dictionary<string, string> Settings => new()
    {
        [nameof(AppSettings.VerrickUrl)] = $"{Host}/data",
        [nameof(AppSettings.RemoteConfigUrl)] = $"{Host}/config",
    };

    /// <summary>Sets the reply to an action or an event; a null reply is a server error.</summary>
    public void Answer(string name, Func<JObject, object?> reply) => _answers[name] = reply;

    public List<JObject> Received(string name) =>
        [.. _requests.Where(request => request.Name == name).Select(request => request.Body)];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var text = request.Content is null
            ? ""
            : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        var reply = text.StartsWith('{') ? Reply(JObject.Parse(text)) : Document(request.RequestUri);
        // Null from either branch becomes status 500 with a small error body.
        return new HttpResponseMessage(reply is null ? HttpStatusCode.InternalServerError : HttpStatusCode.OK)
        {
            Content = new StringContent(JsonConvert.SerializeObject(reply ?? new { error = "refused" })),
        };
    }

    /// <summary>
    /// The configuration points events back to this same host, so they arrive here too.
    /// </summary>
    private static object? Document(Uri? address) =>
        address?.AbsolutePath.StartsWith("/config/", StringComparison.Ordinal) == true
            ? new { gsLive = new { restURL = $"{Host}/events", defaultCredential = "app", secret = "test" } }
            : null;

    private object? Reply(JObject body)
    {
        var name = (string?)(body["action"] ?? body["eventKey"]) ?? "";
        // Recorded before the answer is looked up, so Received also lists requests that were
        // refused.
        _requests.Enqueue((name, body));
        var reply = _answers.GetValueOrDefault(name)?.Invoke(body);
        // Events get their data wrapped in scriptData and actions get it bare. A null stays
        // unwrapped, or a refused event would count as a success.
        return reply is not null && body.ContainsKey("eventKey") ? new { scriptData = reply } : reply;
    }
}
