using System.Collections.Concurrent;
using System.Net;

// The facade and the registry are static.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace VerrickIntegration.Tests;

/// <summary>Points the facade at a transport that records requests, and plays the main thread that runs the callbacks.</summary>
internal sealed class FakeEndpoint : HttpMessageHandler
{
    private readonly MainThread mainThread = new();
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    public FakeEndpoint(string reply = "null", HttpStatusCode status = HttpStatusCode.OK, TimeProvider? clock = null)
    {
        Reply = () => Task.FromResult(Response(reply, status));
        SynchronizationContext.SetSynchronizationContext(mainThread);
        Verrick.Configure(new VerrickOptions
        {
            Production = new(new Uri("https://live.example/prod/Verrick"), "live-key"),
            Development = new(new Uri("https://dev.example/prod/Verrick"), "dev-key"),
            Client = new HttpClient(this),
            Clock = clock ?? TimeProvider.System,
            ReportChannelId = "reports",
            Log = Lines.Add,
            Warning = Lines.Add,
            Error = Lines.Add,
        });
    }

    public Func<Task<HttpResponseMessage>> Reply { get; set; }
    public List<(string Line, string Key, string? ContentType, string Body)> Requests { get; } = [];
    public List<string> Lines { get; } = [];
    public int Outstanding => mainThread.Outstanding;

    /// <summary>Runs on the posting thread before each post: a test can stall one there, as a busy machine does.</summary>
    public Action? Posting { set => mainThread.Posting = value; }

    public static HttpResponseMessage Response(string body, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status) { Content = new StringContent(body) };

    /// <summary>Waits for every request, then runs what they posted.</summary>
    public void Pump()
    {
        Assert.True(SpinWait.SpinUntil(() => Outstanding == 0, TimeSpan.FromSeconds(30)));
        while (mainThread.Posted.TryDequeue(out var work))
        {
            work();
        }
    }

    /// <summary>Runs one action and returns every answer that it gave.</summary>
    public (List<T?> Results, List<string> Failures) Call<T>(Action<Action<T?>, Action<string>> action)
    {
        (List<T?> results, List<string> failures) = ([], []);
        action(results.Add, failures.Add);
        Pump();
        return (results, failures);
    }

    /// <summary>Runs one action that has to succeed, once.</summary>
    public T Result<T>(Action<Action<T?>, Action<string>> action)
    {
        var (results, failures) = Call(action);
        Assert.Empty(failures);
        return Assert.IsType<T>(Assert.Single(results));
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var content = Assert.IsType<StringContent>(request.Content);
        using var body = new StreamReader(content.ReadAsStream(cancellationToken));
        Requests.Add((
            $"{request.Method} {request.RequestUri}", request.Headers.GetValues("x-api-key").Single(),
            content.Headers.ContentType?.ToString(), body.ReadToEnd()));

        // A transport gives up when its caller does.
        return Reply().WaitAsync(cancellationToken);
    }

    protected override void Dispose(bool disposing)
    {
        SynchronizationContext.SetSynchronizationContext(outerContext);
        base.Dispose(disposing);
    }

    private sealed class MainThread : SynchronizationContext
    {
        private int outstanding;

        public ConcurrentQueue<Action> Posted { get; } = [];
        public int Outstanding => Volatile.Read(ref outstanding);
        public Action? Posting { get; set; }

        public override void Post(SendOrPostCallback d, object? state)
        {
            Posting?.Invoke();
            Posted.Enqueue(() => d(state));
        }

        public override void OperationStarted() => Interlocked.Increment(ref outstanding);

        public override void OperationCompleted() => Interlocked.Decrement(ref outstanding);
    }
}
