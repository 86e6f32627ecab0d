namespace Corvane.Server;

/// <summary>
/// Lets one piece of work in at a time, the most urgent line first and each line in the order in which it came. While
/// more urgent work waits, the rest waits behind it, so that the replies which a screen is held for do not queue behind a
/// crowd of requests that only fill what is out of sight; and of the urgent ones, the first asked is the first answered,
/// as the app asks first for what the rest depends on. Home's own chain goes before the other urgent loads, which only the
/// loading bar's last fill waits for, after home's intro. The thread inside may enter again.
/// </summary>
internal sealed class TurnGate
{
    private readonly object _lock = new();
    private readonly Queue<object>[] _lines = [.. Enum.GetValues<Turn>().Select(_ => new Queue<object>())];
    private Thread? _inside;
    private int _depth;

    public void Enter(Turn turnOf)
    {
        lock (_lock)
        {
            if (_inside == Thread.CurrentThread)
            {
                _depth++;
                return;
            }

            var turn = new object();
            var line = _lines[(int)turnOf];
            line.Enqueue(turn);
            try
            {
                while (_inside is not null || !IsNext(turn, turnOf))
                {
                    Monitor.Wait(_lock);
                }
            }
            catch
            {
                // A waiter that gives up must not hold the line for those behind it.
                Remove(line, turn);
                Monitor.PulseAll(_lock);
                throw;
            }

            line.Dequeue();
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

    private bool IsNext(object turn, Turn turnOf) =>
        _lines[(int)turnOf].Peek() == turn && _lines.Skip((int)turnOf + 1).All(line => line.Count == 0);

    private static void Remove(Queue<object> line, object turn)
    {
        var rest = line.Where(waiting => waiting != turn).ToList();
        line.Clear();
        rest.ForEach(line.Enqueue);
    }
}
