using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>
/// The main thread's synchronisation context: what is posted runs in the next frame. What another thread posts once a
/// frame has begun waits for the frame after it, however early it comes, so that what a frame does never depends on how
/// far that thread had got when the frame reached its posted work.
/// </summary>
public sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<Posting> _posted = [];

    /// <summary>Posted by another thread during the last frame that pumped: the first to run in the next.</summary>
    private readonly Queue<Posting> _held = [];

    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private long _postings;
    private long _postedBeforeFrame;
    private int _outstanding;

    /// <summary>True while a request or a load is under way off the main thread. A stepped clock waits for it.</summary>
    public bool IsBusy => Volatile.Read(ref _outstanding) > 0;

    /// <summary>
    /// Whether posted work waits for a frame, on the main thread: a host that dozes between frames looks, since one that
    /// came while a frame ran has woken nothing.
    /// </summary>
    public bool HasWaiting => _held.Count > 0 || !_posted.IsEmpty;

    /// <summary>Raised on the posting thread after each post, so that a host that waits for input can wake for it too.</summary>
    public event Action? Posted;

    public override void Post(SendOrPostCallback d, object? state)
    {
        // Numbered before it is queued, under no lock: one numbered after the frame began is held even if it is queued ahead
        // of one numbered before, which then only runs later than it might.
        var fromMain = Environment.CurrentManagedThreadId == _mainThread;
        _posted.Enqueue(new Posting(d, state, Interlocked.Increment(ref _postings), fromMain));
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

    /// <summary>Called as a frame begins, before its input: what other threads post from now on waits for the next frame.</summary>
    internal void BeginFrame() => _postedBeforeFrame = Interlocked.Read(ref _postings);

    /// <summary>
    /// Runs what was posted before the frame began, and what the main thread itself has posted since; what another thread
    /// posted since is held for the next frame, ahead of what comes after it.
    /// </summary>
    internal void Pump()
    {
        var held = _held.Count;
        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var posted); due--)
        {
            _held.Enqueue(posted);
        }

        for (var i = _held.Count; i > 0; i--)
        {
            var posted = _held.Dequeue();
            if (held-- > 0 || posted.FromMain || posted.Number <= _postedBeforeFrame)
            {
                Guard.Invoke(static posted => posted.Callback(posted.State), posted);
            }
            else
            {
                _held.Enqueue(posted);
            }
        }
    }

    private readonly record struct Posting(SendOrPostCallback Callback, object? State, long Number, bool FromMain);
}
