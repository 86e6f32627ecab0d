using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

/// <summary>
/// The wire between the app and its servers, which the driver can cut, or spoil for chosen requests.
/// A request's name is its event key or its action, or else its file's name, such as "catalog.json".
/// </summary>
public sealed class Network(HttpMessageHandler transport) : DelegatingHandler(transport)
{
    private readonly List<(float Due, Action Release)> _held = [];

    public bool IsDown { get; set; }

    /// <summary>Says, by its name, whether a request finds no connection.</summary>
    public Func<string, bool> Fails { get; set; } = _ => false;

    /// <summary>Says, by its name, for how many of the app's seconds a request is held back. The app runs on meanwhile.</summary>
    public Func<string, float>? Delay { get; set; }

    /// <summary>The names of all the requests that the app has tried to send.</summary>
    public ConcurrentQueue<string> Requested { get; } = [];

    internal void ReleaseDueRequests()
    {
        // A request that queued for a held one's connection would count as outstanding, and stop the clock.
        if (Delay is not null)
        {
            Platform.Http.MaxConnectionsPerServer = int.MaxValue;
        }

        lock (_held)
        {
            _held.FindAll(request => request.Due <= Time.RealNow).ForEach(request => request.Release());
            _held.RemoveAll(request => request.Due <= Time.RealNow);
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var name = await NameOf(request, cancellationToken).ConfigureAwait(false);
        Requested.Enqueue(name);
        if (Delay?.Invoke(name) is { } seconds and > 0)
        {
            await Hold(seconds, cancellationToken).ConfigureAwait(false);
        }

        return IsDown || Fails(name)
            ? throw new HttpRequestException("Connection refused")
            : await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }

    private static async Task<string> NameOf(HttpRequestMessage request, CancellationToken cancel)
    {
        var body = request.Content is { } content ? await content.ReadAsStringAsync(cancel).ConfigureAwait(false) : "";
        var json = body.StartsWith('{') ? JObject.Parse(body) : [];
        return (string?)(json["eventKey"] ?? json["action"]) ?? Path.GetFileName(request.RequestUri?.AbsolutePath ?? "");
    }

    /// <summary>A held request does not count as outstanding work, or the stepped clock would wait for it for ever.</summary>
    private Task Hold(float seconds, CancellationToken cancel)
    {
        var (context, released) = (World.Context, 0);
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_held)
        {
            _held.Add((Time.RealNow + seconds, Release));
        }

        context.OperationCompleted();
        cancel.Register(Release);
        return gate.Task;

        void Release()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
            {
                context.OperationStarted();
                gate.SetResult();
            }
        }
    }
}
