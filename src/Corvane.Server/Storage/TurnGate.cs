namespace Corvane.Server;

/// <summary>
/// Lets one piece of work in at a time. While urgent work waits, the rest waits behind it, so that the replies which a
/// screen is held for do not queue behind a crowd of requests that only fill what is out of sight. The thread inside may
/// enter again.
/// </summary>
internal sealed class TurnGate
{
    private readonly object _lock = new();
    private Thread? _inside;
    private int _depth;
    private int _urgentWaiting;

    public void Enter(bool urgent)
    {
        lock (_lock)
        {
            if (_inside == Thread.CurrentThread)
            {
                _depth++;
                return;
            }

            _urgentWaiting += urgent ? 1 : 0;
            while (_inside is not null || (!urgent && _urgentWaiting > 0))
            {
                Monitor.Wait(_lock);
            }

            _urgentWaiting -= urgent ? 1 : 0;
            (_inside, _depth) = (Thread.CurrentThread, 1);
        }
    }

    public void Leave()
    {
        lock (_lock)
        {
            if (--_depth == 0)
            {
                _inside = null;
                Monitor.PulseAll(_lock);
            }
        }
    }
}
