using System.Runtime;

namespace Corvane.Engine.Tests;

public sealed class StartCollectionsTests
{
    /// <summary>The start's hold keeps the collector off until it is let go; letting go twice, or after the hold ran out, is harmless.</summary>
    [Fact]
    public void TheHoldCollectsNothingUntilItIsLetGoAndEndsOnce()
    {
        Memory.HoldCollectionsForTheStart(64L << 20);
        var before = GC.CollectionCount(0);
        var kept = new List<byte[]>();
        for (var i = 0; i < 256; i++)
        {
            kept.Add(new byte[64 << 10]);
        }

        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Assert.Equal(before, GC.CollectionCount(0));
        Memory.LetCollectionsGo();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Memory.LetCollectionsGo();
        GC.KeepAlive(kept);

        // A hold that the allocations outgrow ends by itself.
        Memory.HoldCollectionsForTheStart(16L << 20);
        for (var i = 0; i < 1024; i++)
        {
            kept[i % kept.Count] = new byte[64 << 10];
        }

        Memory.LetCollectionsGo();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}
