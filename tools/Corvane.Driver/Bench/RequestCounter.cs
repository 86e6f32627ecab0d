using System.Diagnostics;

namespace Corvane.Driver;

/// <summary>
/// Counts the HTTP requests that this process sends, as the runtime's own HTTP client reports them, so that the app
/// is measured as ./run starts it, with no stand-in on its wire.
/// </summary>
internal sealed class RequestCounter : IObserver<DiagnosticListener>, IObserver<KeyValuePair<string, object?>>, IDisposable
{
    private const string HttpListener = "HttpHandlerDiagnosticListener";
    private const string RequestSent = "System.Net.Http.Request";
    private readonly IDisposable _all;
    private readonly List<IDisposable> _subscriptions = [];
    private int _count;

    public RequestCounter() => _all = DiagnosticListener.AllListeners.Subscribe(this);

    public int Count => Volatile.Read(ref _count);

    public void OnNext(DiagnosticListener listener)
    {
        if (listener.Name == HttpListener)
        {
            lock (_subscriptions)
            {
                _subscriptions.Add(listener.Subscribe(this, static (name, _, _) => name == RequestSent));
            }
        }
    }

    public void OnNext(KeyValuePair<string, object?> happening)
    {
        if (happening.Key != RequestSent)
        {
            return;
        }

        Interlocked.Increment(ref _count);
    }

    public void OnCompleted()
    {
    }

    public void OnError(Exception error)
    {
    }

    public void Dispose()
    {
        _all.Dispose();
        lock (_subscriptions)
        {
            _subscriptions.ForEach(subscription => subscription.Dispose());
        }
    }
}
