namespace Corvane.Engine.Tests;

public sealed class MemoryUpkeepTests
{
    /// <summary>
    /// A run of frames, one a line: the second it ends at, whether it worked, whether the loop is still, and what is handed
    /// back after it. A burst ends once, however long the loop then stays still, and not before its work is settled.
    /// </summary>
    public static TheoryData<string> Runs => new()
    {
        // work, then still for long: the unused at once and a second later, the burst's end once
        "0 work . unused; 0.5 work . none; 1 work . unused; 1.2 rest . none; 1.7 rest still burst; 2 rest still none; 60 rest still none",
        // still before any work: nothing to hand back
        "0 rest still none; 5 rest still none",
        // resting but not settled (work still to come), then settled: the end waits for it
        "0 work . unused; 1 rest . none; 3 rest . none; 3.1 rest still burst",
        // a second burst ends once too, and its first frame needs no second of its own
        "0 work . unused; 1 rest still burst; 1.5 work . none; 2 work . unused; 2.5 rest still burst; 9 rest still none",
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_burst_is_given_back_once_as_the_loop_goes_still_and_the_unused_once_a_second_of_work(string run)
    {
        var upkeep = new MemoryUpkeep(TimeSpan.FromSeconds(1));
        foreach (var frame in run.Split("; "))
        {
            var parts = frame.Split(' ');
            var now = TimeSpan.FromSeconds(double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture));
            var expected = parts[3] switch { "unused" => Upkeep.Unused, "burst" => Upkeep.BurstEnded, _ => Upkeep.None };
            Assert.True(expected == upkeep.After(now, parts[1] == "work", parts[2] == "still"), $"after the frame \"{frame}\"");
        }
    }
}
