using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>The main thread's synchronisation context: what is posted runs in the next frame.</summary>
public sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];
    private int _outstanding;

    /// <summary>True while a request or a load is under way off the main thread. A stepped clock waits for it.</summary>
    public bool IsBusy => Volatile.Read(ref _outstanding) > 0;

    /// <summary>Raised on the posting thread after each post, so that a host that waits for input can wake for it too.</summary>
    public event Action? Posted;

    public override void Post(SendOrPostCallback d, object? state)
    {
        _posted.Enqueue((d, state));
        Posted?.Invoke();
    }

    public void Post(Action action) => Post(_ => action(), null);

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Waiting for the main thread can deadlock it; post instead.");

    public override void OperationStarted() => Interlocked.Increment(ref _outstanding);

    public override void OperationCompleted() => Interlocked.Decrement(ref _outstanding);

    /// <summary>Does work on the thread pool. The task completes on the main thread, in a later frame.</summary>
    public Task<T> RunInBackground<T>(Func<T> work) => Track(Task.Run(work));

    /// <summary>Counts outside work as outstanding until it ends. The returned task completes on the main thread.</summary>
    public Task<T> Track<T>(Task<T> work)
    {
        var result = new TaskCompletionSource<T>();
        OperationStarted();
        work.ContinueWith(
            done =>
            {
                Post(() => result.SetFromTask(done));
                OperationCompleted();
            },
            TaskScheduler.Default);
        return result.Task;
    }

    internal void Pump()
    {
        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var posted); due--)
        {
            Guard.Invoke(static posted => posted.Callback(posted.State), posted);
        }
    }
}
