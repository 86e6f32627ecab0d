/*
 * Gives each core test its own stepped world and replaces the network with a handler that records
 * each request and answers from `Answer`. A test sets `Answer` or the settings, acts, runs the
 * world and then reads `Requests` or `AllLogged`. Settings are static, so they are emptied both
 * before and after a test.
 */
using System.Collections.Concurrent;
using System.Net;

namespace Corvane.App.Tests.Core;

/// <summary>A stepped world with empty settings, whose requests are recorded and answered by <see cref="Answer"/>.</summary>
public abstract class CoreTest : IDisposable
{
    protected CoreTest()
    {
        World = new TestWorld(new Transport(this));
        UseSettings();
    }

    protected TestWorld World { get; }

    /// <summary>The reply to an address; null refuses the connection.</summary>
    protected Func<string, string?> Answer { get; set; } = _ => null;

    /// <summary>
    /// Concurrent because the handler is asynchronous and may add entries from another thread than
    /// the test's.
    /// </summary>
    protected ConcurrentQueue<(string Url, string Body)> Requests { get; } = [];

    protected string AllLogged => string.Join('\n', World.Logged.Select(entry => entry.Message));

    public void Dispose()
    {
        UseSettings();
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void UseSettings(params (string Key, string Value)[] values) => AppSettings.Use(values.ToDictionary());

    private sealed class Transport(CoreTest test) : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellationToken)
        {
            string url = $"{request.RequestUri}";
            // Recorded before the reply is looked up, so refused requests show up in `Requests`
            // too.
            test.Requests.Enqueue(
                (url, request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken)));
            string reply = test.Answer(url) ?? throw new HttpRequestException("Connection refused");
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(reply) };
        }
    }
}
