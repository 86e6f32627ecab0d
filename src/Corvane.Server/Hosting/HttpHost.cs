using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Corvane.Server;

/// <summary>
/// A bare web server on loopback. Without the generic host it starts in a few milliseconds,
/// and leaves the process's signals and console to the app.
/// </summary>
internal sealed class HttpHost : IHttpApplication<HttpContext>, IAsyncDisposable
{
    private const int MaxBodyBytes = 4 * 1024 * 1024;

    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    private readonly TaskCompletionSource<IDoor> _entrance = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Action<string> _log;
    private readonly KestrelServer _server;
    private ListenOptions? _listener;

    private HttpHost(int port, Action<string> log)
    {
        _log = log;
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(IPAddress.Loopback, port, listener => _listener = listener);
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        _server = new KestrelServer(Options.Create(options), sockets, NullLoggerFactory.Instance);
    }

    public int Port => _listener?.IPEndPoint?.Port ?? 0;

    /// <summary>Listens on the preferred port, or on any free one. Requests wait until <see cref="Open"/>.</summary>
    public static async Task<HttpHost> BindAsync(int preferredPort, Action<string> log)
    {
        var host = new HttpHost(preferredPort, log);
        try
        {
            await host._server.StartAsync(host, CancellationToken.None);
            return host;
        }
        catch (Exception taken) when (preferredPort != 0 && taken is IOException or SocketException)
        {
            host._server.Dispose();
            return await BindAsync(0, log);
        }
    }

    public void Open(IDoor entrance) => _entrance.SetResult(entrance);

    public async ValueTask DisposeAsync()
    {
        _entrance.TrySetCanceled();
        using var grace = new CancellationTokenSource(ShutdownGrace);
        await _server.StopAsync(grace.Token).ConfigureAwait(false);
        _server.Dispose();
    }

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? exception)
    {
    }

    async Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context)
    {
        var entrance = await _entrance.Task;
        var body = await ReadBodyAsync(context.Request);

        // A request waits for its turn at the database by blocking its thread. On the thread pool a crowd of them would
        // hold every worker, and the replies already written, the app's own work on the pool among them, would wait
        // until the pool grew; so each is answered on a thread of its own.
        var reply = await Task.Factory.StartNew(
            () => Answer(entrance, context.Request, body), CancellationToken.None, TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
        if (reply.Problem is { } problem)
        {
            _log($"error: {problem.ReplaceLineEndings(" ")}");
        }

        var response = context.Response;
        response.StatusCode = reply.Status;
        response.ContentType = reply.ContentType;
        response.ContentLength = reply.Body.Length;
        response.Headers["Referrer-Policy"] = "no-referrer";
        await response.Body.WriteAsync(reply.Body);
    }

    // No log line names the path: it holds the secret or the random prefix.
    private static Reply Answer(IDoor entrance, HttpRequest http, byte[]? body)
    {
        try
        {
            if (body is null)
            {
                throw new RefusalException("The request body is too large.", StatusCodes.Status413PayloadTooLarge);
            }

            var path = (http.Path.Value ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries);
            var query = http.Query.ToDictionary(pair => pair.Key, pair => pair.Value.ToString());
            using var urgency = Urgency.For(http.Headers[Urgency.Header]);
            return entrance.Answer(new Request(http.Method, path, http.Headers, body) { Query = query });
        }
        catch (RefusalException refusal)
        {
            return Reply.Refused(refusal, "request refused");
        }
        catch (Exception exception)
        {
            var failure = Reply.Json(new { error = "The server failed." }, StatusCodes.Status500InternalServerError);
            return failure with { Problem = exception.ToString() };
        }
    }

    /// <summary>Null for an oversized body, which is still read to its end so that the sender gets to see the refusal.</summary>
    private static async Task<byte[]?> ReadBodyAsync(HttpRequest request)
    {
        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        long total = 0;
        while (await request.Body.ReadAsync(chunk) is > 0 and var count)
        {
            total += count;
            if (total <= MaxBodyBytes)
            {
                body.Write(chunk, 0, count);
            }
        }

        return total <= MaxBodyBytes ? body.ToArray() : null;
    }
}
