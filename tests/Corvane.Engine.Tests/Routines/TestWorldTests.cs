namespace Corvane.Engine.Tests;

public sealed class TestWorldTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_world_takes_the_thread_only_once_the_work_begun_on_xunits_context_has_ended()
    {
        var xunitContext = SynchronizationContext.Current!;
        xunitContext.OperationStarted();

        // Taking the thread now would leave xunit waiting, after the test, in a context that nobody steps.
        Assert.Throws<InvalidOperationException>(_world.Enter);
        Assert.Throws<InvalidOperationException>(_world.Restart);
        Assert.Same(xunitContext, SynchronizationContext.Current);

        xunitContext.OperationCompleted();
        _world.Step();
        Assert.Same(World.Context, SynchronizationContext.Current);
    }
}
