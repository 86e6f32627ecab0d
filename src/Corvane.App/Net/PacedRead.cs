namespace Corvane.MobileApp;

/// <summary>
/// One read of a record on its way at a time, however many screens and loaders ask for it. A caller who asks while one
/// is out hears the next one, sent once it has ended, so that what he hears was read after he asked (unless the one out
/// will do for him); every caller who asked meanwhile hears that same next one. After a failure the next read waits <see cref="ReadRetry"/>'s pause, longer
/// with each failure in a row, so that a network that fails every request is asked a few times over some seconds by
/// all of them together, however often each of them tries again; a read that lands ends the pauses. A read left
/// unanswered a while is overtaken by the next ask (<see cref="OvertakeSeconds"/>).
/// </summary>
/// <param name="host">Runs the pauses; it must stay active, as the hub and the request facade do.</param>
/// <param name="send">Sends the read of that key, and calls back with its reply.</param>
/// <param name="landed">Whether a reply brought the record.</param>
public sealed class PacedRead<T>(Component host, Action<string, Action<T>> send, Func<T, bool> landed)
{
    private readonly Dictionary<string, Line> _lines = [];

    /// <summary>Asks for the record of <paramref name="key"/>: <paramref name="answered"/> hears the reply of a read sent from now on.</summary>
    /// <param name="orTheOneOut">Whether the reply of a read already on its way will do: a loader's, which wants the
    /// record as it is, not a read-back's, which must read what a write may have changed after it was sent.</param>
    public void Ask(string key, Action<T> answered, bool orTheOneOut = false)
    {
        var line = _lines.TryGetValue(key, out var known) ? known : _lines[key] = new Line();
        (orTheOneOut && line.Out is { } onItsWay ? onItsWay : line.Next).Add(answered);
        SendNext(key, line);
    }

    /// <summary>How many reads of that key have failed in a row since the last that landed.</summary>
    public int FailuresInARow(string key) => _lines.GetValueOrDefault(key)?.Failures ?? 0;

    /// <summary>
    /// How long a read may go unanswered before an ask made meanwhile sends the next beside it. One sent while the network
    /// was slow waits for its time-out, half a minute, though the server answers again meanwhile; the read sent beside it
    /// overtakes it: every caller of both hears the new one, and the one overtaken is heard no more. A read that overtook
    /// another is not overtaken in turn: while nothing is answered, its callers hear its failure at its own time-out, not
    /// never, as they would while asks keep coming.
    /// </summary>
    public const float OvertakeSeconds = ServerDataManager.ReadBackRetrySeconds / 2;

    private void SendNext(string key, Line line)
    {
        if (line.Pausing || line.Next.Count == 0)
        {
            return;
        }

        var overtaking = false;
        if (line.Out is { } waiting)
        {
            if (line.OutOvertook || Time.RealNow - line.SentAt < OvertakeSeconds)
            {
                return;
            }

            line.Next.InsertRange(0, waiting);
            line.Out = null;
            line.Sent++;
            overtaking = true;
        }

        var due = line.Failures == 0 ? 0 : line.FailedAt + ReadRetry.PauseBefore(line.Failures) - Time.RealNow;
        if (due > 0)
        {
            line.Pausing = true;
            host.StartRoutine(Steps.After(Wait.Seconds(due), () =>
            {
                line.Pausing = false;
                SendNext(key, line);
            }));
            return;
        }

        var callers = line.Out = line.Next;
        line.Next = [];
        var sent = ++line.Sent;
        (line.SentAt, line.OutOvertook) = (Time.RealNow, overtaking);
        send(key, reply =>
        {
            if (sent != line.Sent)
            {
                return;
            }

            line.Out = null;
            if (landed(reply))
            {
                line.Failures = 0;
            }
            else
            {
                (line.Failures, line.FailedAt) = (line.Failures + 1, Time.RealNow);
            }

            callers.ForEach(caller => Guard.Invoke(caller, reply));
            SendNext(key, line);
        });
    }

    private sealed class Line
    {
        public List<Action<T>>? Out;
        public List<Action<T>> Next = [];
        public int Failures;
        public float FailedAt;
        public bool Pausing;

        /// <summary>The number of the read sent last, whose reply alone is heard, and when it went.</summary>
        public int Sent;
        public float SentAt;

        /// <summary>Whether the read out overtook one before it, and so waits for its own answer or time-out.</summary>
        public bool OutOvertook;
    }
}
