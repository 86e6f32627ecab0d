using System.Collections.Concurrent;

namespace Corvane.Server.Tests;

public sealed class TurnGateTests
{
    [Fact]
    public void WaitersGoInByTheirLineAndInTheOrderInWhichTheyCame()
    {
        var gate = new TurnGate();
        var entered = new ConcurrentQueue<string>();
        gate.Enter(Turn.Later);

        (string Name, Turn Line)[] waiters =
        [
            ("later 1", Turn.Later), ("urgent 1", Turn.Urgent), ("first 1", Turn.First), ("urgent 2", Turn.Urgent),
            ("later 2", Turn.Later), ("first 2", Turn.First),
        ];
        var threads = waiters.Select(waiter => WaitAtGate(gate, waiter.Line, () => entered.Enqueue(waiter.Name))).ToList();

        gate.Leave();
        threads.ForEach(thread => Assert.True(thread.Join(TimeSpan.FromSeconds(10))));

        Assert.Equal(["first 1", "first 2", "urgent 1", "urgent 2", "later 1", "later 2"], entered);
    }

    [Fact]
    public void TheThreadInsideMayEnterAgainWhateverItsLine()
    {
        var gate = new TurnGate();
        gate.Enter(Turn.Later);
        gate.Enter(Turn.First);
        gate.Leave();

        var entered = false;
        var waiter = WaitAtGate(gate, Turn.First, () => entered = true);
        Assert.False(waiter.Join(TimeSpan.FromMilliseconds(100)));

        gate.Leave();
        Assert.True(waiter.Join(TimeSpan.FromSeconds(10)));
        Assert.True(entered);
    }

    /// <summary>Starts a thread that waits at the gate, and returns once it waits, so that the next one queues behind it.</summary>
    private static Thread WaitAtGate(TurnGate gate, Turn line, Action inside)
    {
        var thread = new Thread(() =>
        {
            gate.Enter(line);
            inside();
            gate.Leave();
        });
        thread.Start();
        SpinWait.SpinUntil(() => thread.ThreadState.HasFlag(ThreadState.WaitSleepJoin), TimeSpan.FromSeconds(10));

        // The gate's lock is held only for moments, so a waiter that is seen blocked soon waits in its line.
        Thread.Sleep(30);
        return thread;
    }
}
