namespace Corvane.Engine.Tests;

public sealed class FrameContextTests : IDisposable
{
    private static readonly Vector2 Middle = new(187.5f, 406);

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A tap starts work on another thread, which posts its answer back. Whether that thread has posted by the time the
    /// frame reaches its posted work, or only some milliseconds later, the answer is heard in the same frame, so that a
    /// seed plays the same on a loaded machine.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_posted_from_another_thread_is_heard_in_the_frame_after_its_work_began_however_quick(bool slow)
    {
        var (tappedIn, heardIn) = (-1, -1);
        _world.Show(Node("button").Size(100).OnTap(() =>
        {
            tappedIn = Time.Frame;
            var context = World.Context;
            context.OperationStarted();
            var worker = new Thread(() =>
            {
                if (slow)
                {
                    Thread.Sleep(30);
                }

                context.Post(() => heardIn = Time.Frame);
                context.OperationCompleted();
            });
            worker.Start();
            if (!slow)
            {
                worker.Join();
            }
        }));

        Input.SendPointerDown(Middle);
        _world.Step();
        Input.SendPointerUp(Middle);
        _world.Step(3);

        Assert.True(tappedIn >= 0, "the tap never came");
        Assert.Equal(tappedIn + 1, heardIn);
    }

    /// <summary>What the main thread posts while a frame handles its input still runs in that frame, as it always has.</summary>
    [Fact]
    public void What_the_main_thread_posts_during_its_input_runs_in_the_same_frame()
    {
        var (tappedIn, heardIn) = (-1, -1);
        _world.Show(Node("button").Size(100).OnTap(() =>
        {
            tappedIn = Time.Frame;
            World.Context.Post(() => heardIn = Time.Frame);
        }));

        Input.SendPointerDown(Middle);
        _world.Step();
        Input.SendPointerUp(Middle);
        _world.Step(3);

        Assert.True(tappedIn >= 0, "the tap never came");
        Assert.Equal(tappedIn, heardIn);
    }
}
