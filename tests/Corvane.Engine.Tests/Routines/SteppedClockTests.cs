/*
 * Checks a clock that stands still until told to move, and the timers and time-outs built on it.
 * Each test makes its own clock at a fixed start, sleeps for some real time to show that this
 * alone fires nothing, then moves the clock by exact amounts. Timer callbacks write into a shared
 * list, so the order of firing can be compared as a whole.
 */
namespace Corvane.Engine.Tests;

public sealed class SteppedClockTests
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    [Fact]
    public void Its_timers_come_due_only_as_it_moves_soonest_first_and_the_one_made_first_among_those_due_together()
    {
        var clock = new SteppedClock(DateTimeOffset.UnixEpoch);
        var heard = new List<string>();
        using var late = clock.CreateTimer(_ => heard.Add("late"), null, 3 * Second, Timeout.InfiniteTimeSpan);
        using var first = clock.CreateTimer(_ => heard.Add("first"), null, 2 * Second, Timeout.InfiniteTimeSpan);
        using var second = clock.CreateTimer(_ => heard.Add("second"), null, 2 * Second, Timeout.InfiniteTimeSpan);
        using var ticking = clock.CreateTimer(_ => heard.Add("tick"), null, Second, Second);
        using var stopped = clock.CreateTimer(_ => heard.Add("stopped"), null, Second, Timeout.InfiniteTimeSpan);
        stopped.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        Thread.Sleep(50);
        clock.Advance(TimeSpan.FromMilliseconds(999));
        Assert.Empty(heard);

        // The clock goes from 0.999 s to 3.999 s. Due on the way are tick at 1, then first, second
        // and tick at 2 in the order they were made, then late and tick at 3. The tick at 4 is 1
        // ms out of reach.
        clock.Advance(3 * Second, afterEach: () => heard.Add("|"));
        Assert.Equal(["tick", "|", "first", "|", "second", "|", "tick", "|", "late", "|", "tick", "|"], heard);

        ticking.Dispose();
        clock.Advance(10 * Second);
        Assert.Equal(12, heard.Count);
    }

    [Fact]
    public void A_time_out_on_it_runs_out_when_it_has_moved_that_far_however_long_the_real_wait()
    {
        var clock = new SteppedClock(DateTimeOffset.UnixEpoch);
        using var patience = new CancellationTokenSource(TimeSpan.FromMilliseconds(20), clock);
        Thread.Sleep(100);
        Assert.False(patience.IsCancellationRequested);

        clock.Advance(TimeSpan.FromMilliseconds(20));
        Assert.True(patience.IsCancellationRequested);

        using var silence = new CancellationTokenSource(Second, clock);
        clock.Advance(TimeSpan.FromMilliseconds(600));
        // Counts the second afresh from 620 ms, so it ends at 1620 ms: not yet at 1220, but
        // exactly reached by the last step.
        silence.CancelAfter(Second);
        clock.Advance(TimeSpan.FromMilliseconds(600));
        Assert.False(silence.IsCancellationRequested);
        clock.Advance(TimeSpan.FromMilliseconds(400));
        Assert.True(silence.IsCancellationRequested);
    }
}
