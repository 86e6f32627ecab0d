using System.Collections.Concurrent;
using System.Net.Http.Headers;

namespace Corvane.Engine;

/// <summary>Sends requests. It never throws for a failed one: the reply says how it ended.</summary>
public sealed class Http(HttpMessageHandler transport)
{
    private readonly ConcurrentDictionary<(string? Server, int Limit), SemaphoreSlim> _slots = [];
    private CancellationTokenSource _generation = new();

    /// <summary>Requests beyond this many to one server wait their turn, within their own time-out.</summary>
    public int MaxConnectionsPerServer { get; set; } = int.MaxValue;

    /// <summary>
    /// For libraries that bring their own request code. It has no time-out of its own, which would run on the real clock:
    /// a caller measures its own on the app's.
    /// </summary>
    public HttpClient Client { get; } = new(transport, disposeHandler: false) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    /// <summary>Calls back on the main thread in a later frame, unless the request was aborted meanwhile.</summary>
    public void Send(HttpRequest request, Action<HttpReply>? done = null, CancellationToken abort = default)
    {
        Deliver(_generation.Token).Forget();

        async Task Deliver(CancellationToken generation)
        {
            var reply = await SendAsync(request, abort);
            if (!generation.IsCancellationRequested && !abort.IsCancellationRequested)
            {
                done?.Invoke(reply);
            }
        }
    }

    /// <summary>Completes on the main thread in a later frame. A routine can <see cref="Wait.For(Task)"/> it.</summary>
    public Task<HttpReply> SendAsync(HttpRequest request, CancellationToken abort = default) =>
        World.Context.Track(Exchange(request, _generation.Token, abort));

    /// <summary>Holds the calling thread until the request has ended.</summary>
    public HttpReply SendBlocking(HttpRequest request) => Exchange(request, _generation.Token, default).GetAwaiter().GetResult();

    public void AbortAll()
    {
        _generation.Cancel();
        _generation = new CancellationTokenSource();
    }

    private static HttpRequestMessage ToMessage(HttpRequest request)
    {
        var message = new HttpRequestMessage(request.Method, request.Url);
        if (request.Body is not null)
        {
            message.Content = new ByteArrayContent(request.Body);
            message.Content.Headers.ContentType = request.ContentType is null ? null : MediaTypeHeaderValue.Parse(request.ContentType);
        }

        foreach (var (name, value) in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value) && message.Content is { } content)
            {
                content.Headers.Remove(name);
                content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    private async Task<HttpResponseMessage> SendInTurn(HttpRequestMessage message, CancellationToken cancel)
    {
        var server = (message.RequestUri?.Authority, MaxConnectionsPerServer);
        var slots = _slots.GetOrAdd(server, static key => new SemaphoreSlim(key.Limit));
        await slots.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            return await Client.SendAsync(message, cancel).ConfigureAwait(false);
        }
        finally
        {
            slots.Release();
        }
    }

    private async Task<HttpReply> Exchange(HttpRequest request, CancellationToken generation, CancellationToken abort)
    {
        // The time-out runs on the app's clock, as all its time does, so that a request runs out of time at the same
        // moment of the app however slow the machine is.
        using var patience = new CancellationTokenSource(request.Timeout, Time.Provider);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(generation, abort, patience.Token);
        try
        {
            using var message = ToMessage(request);
            using var response = await SendInTurn(message, limit.Token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(limit.Token).ConfigureAwait(false);
            var isPicture = response.Content.Headers.ContentType?.MediaType?.StartsWith("image/", StringComparison.Ordinal) == true;
            return new HttpReply(HttpOutcome.Replied, (int)response.StatusCode, bytes, response.ReasonPhrase ?? "")
            {
                Picture = isPicture ? Picture.Decode(bytes) : null,
            };
        }
        catch (OperationCanceledException)
        {
            return generation.IsCancellationRequested || abort.IsCancellationRequested
                ? new HttpReply(HttpOutcome.Aborted, 0, [], "Request aborted")
                : new HttpReply(HttpOutcome.TimedOut, 0, [], "Request timed out");
        }
        catch (Exception exception) when (
            exception is HttpRequestException or IOException or FormatException or InvalidOperationException or NotSupportedException)
        {
            return new HttpReply(HttpOutcome.Failed, 0, [], exception.Message);
        }
    }
}
