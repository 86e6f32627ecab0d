using System.Collections.Concurrent;
using System.Net;
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests;

/// <summary>
/// Sits between the app and the real server: records each request, and can fail, answer or hold back those of a name.
/// </summary>
public sealed class Wiretap() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private readonly ConcurrentQueue<Request> _requests = [];
    private readonly ConcurrentDictionary<string, string?> _scripted = [];
    private readonly ConcurrentDictionary<string, TaskCompletionSource> _held = [];

    public IReadOnlyCollection<Request> Requests => _requests;

    public bool IsHolding => !_held.IsEmpty;

    /// <summary>Whether the server has answered a request that is being, or was, held back.</summary>
    public bool HasHeldAReply { get; private set; }

    public List<Request> Sent(string name) => [.. _requests.Where(request => request.Name == name)];

    public void ForgetRequests() => _requests.Clear();

    /// <summary>From now on the request does not get through.</summary>
    public void Fail(string name) => _scripted[name] = null;

    /// <summary>From now on the event is answered with this data, and the server does not see it.</summary>
    public void Answer(string eventKey, string scriptData) => _scripted[eventKey] = $$"""{ "scriptData": {{scriptData}} }""";

    public void Hold(string name) => _held[name] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Lets the requests of this name through again, also those held so far.</summary>
    public void Restore(string name)
    {
        _scripted.TryRemove(name, out _);
        if (_held.TryRemove(name, out var gate))
        {
            gate.SetResult();
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string body =
            request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        var seen = new Request(request.RequestUri?.AbsoluteUri ?? "", body);
        _requests.Enqueue(seen);
        if (_scripted.TryGetValue(seen.Name, out string? reply))
        {
            return reply is null
                ? throw new HttpRequestException("The test cut the line.")
                : new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(reply) };
        }

        var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if (_held.TryGetValue(seen.Name, out var gate))
        {
            HasHeldAReply = true;
            await gate.Task.WaitAsync(cancellationToken).ConfigureAwait(false);
        }

        return response;
    }

    public sealed record Request(string Url, string Body)
    {
        public JObject Json { get; } = Body.StartsWith('{') ? JObject.Parse(Body) : [];

        /// <summary>The event key or the action; for any other request its address.</summary>
        public string Name => (string?)(Json["eventKey"] ?? Json["action"]) ?? Url;
    }
}
