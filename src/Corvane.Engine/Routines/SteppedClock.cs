namespace Corvane.Engine;

/// <summary>
/// A clock that moves only when told to, for playing the app faster than life. Its timers, and so the time-outs and
/// delays measured on it, come due as it moves, never on their own.
/// </summary>
public sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>A sixtieth of a second, rounded up so that sixty frames make a full second.</summary>
    public static readonly TimeSpan FrameLength = TimeSpan.FromTicks(166_667);

    private readonly List<SteppedTimer> _timers = [];
    private long _ticks;
    private long _made;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(GetTimestamp());

    /// <summary>Moves the clock on, then fires the timers that have come due, one at a time.</summary>
    /// <param name="afterEach">Runs after each timer's callback, before the next is fired: a host that steps the clock waits
    /// there for what the callback set going, so that what two timers due together set going cannot cross.</param>
    public void Advance(TimeSpan span, Action? afterEach = null)
    {
        Interlocked.Add(ref _ticks, span.Ticks);
        while (NextDue() is { } timer)
        {
            timer.Fire();
            afterEach?.Invoke();
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state, Interlocked.Increment(ref _made));
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>The timer that came due first, the one made first among those due together; it is taken off the list.</summary>
    private SteppedTimer? NextDue()
    {
        lock (_timers)
        {
            var now = GetTimestamp();
            SteppedTimer? next = null;
            foreach (var timer in _timers)
            {
                if (timer.Due <= now && (next is null || (timer.Due, timer.Made).CompareTo((next.Due, next.Made)) < 0))
                {
                    next = timer;
                }
            }

            if (next is not null)
            {
                _timers.Remove(next);
            }

            return next;
        }
    }

    /// <summary>Sets when a timer comes due, or takes it off the list for a null time; periodic ones come due again.</summary>
    private void Schedule(SteppedTimer timer, long? due, long period)
    {
        lock (_timers)
        {
            _timers.Remove(timer);
            (timer.Due, timer.Period) = (due ?? long.MaxValue, period);
            if (due is not null)
            {
                _timers.Add(timer);
            }
        }
    }

    private sealed class SteppedTimer(SteppedClock clock, TimerCallback callback, object? state, long made) : ITimer
    {
        public long Made => made;

        public long Due { get; set; }

        public long Period { get; set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            long? due = dueTime == Timeout.InfiniteTimeSpan ? null : clock.GetTimestamp() + Math.Max(dueTime.Ticks, 0);
            clock.Schedule(this, due, period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.Ticks);
            return true;
        }

        /// <summary>Calls back, once it has come due again if it is periodic.</summary>
        public void Fire()
        {
            if (Period > 0)
            {
                clock.Schedule(this, Due + Period, Period);
            }

            callback(state);
        }

        public void Dispose() => clock.Schedule(this, null, 0);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
