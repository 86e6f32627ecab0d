namespace Corvane.App.Tests.Net;

public sealed class PacedReadTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<(string Key, float At, Action<bool> Reply)> _sent = [];
    private readonly PacedRead<bool> _reads;

    public PacedReadTests() =>
        _reads = new(_world.Add(new Host()), (key, replied) => _sent.Add((key, Time.RealNow, replied)), landed => landed);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Asks_made_while_a_read_is_out_share_the_next_read_sent_once_it_ends()
    {
        var heard = new List<string>();
        _reads.Ask("ava", landed => heard.Add($"first {landed}"));
        _reads.Ask("ava", landed => heard.Add($"second {landed}"));
        _reads.Ask("ava", landed => heard.Add($"third {landed}"));
        _reads.Ask("ava", landed => heard.Add($"a loader {landed}"), orTheOneOut: true);
        _reads.Ask("ben", landed => heard.Add($"ben {landed}"));
        Assert.Equal(["ava", "ben"], _sent.Select(sent => sent.Key));

        // What was asked after the first read went out is read again, the first's answer may be older than the ask, but
        // for a loader for whom the one on its way will do.
        _sent[0].Reply(true);
        Assert.Equal(["first True", "a loader True"], heard);
        Assert.Equal(["ava", "ben", "ava"], _sent.Select(sent => sent.Key));

        _sent[2].Reply(true);
        _sent[1].Reply(false);
        Assert.Equal(["first True", "a loader True", "second True", "third True", "ben False"], heard);
        Assert.Equal(3, _sent.Count);
    }

    [Fact]
    public void Failed_reads_asked_again_at_once_go_after_pauses_that_grow_and_a_read_that_lands_ends_them()
    {
        // A caller that asks again at every failure, as the loaders do.
        var landedFrom = 6;
        void Ask() => _reads.Ask("ava", landed =>
        {
            if (!landed)
            {
                Ask();
            }
        });

        Ask();
        for (var read = 0; read < 7; read++)
        {
            _world.RunUntil(() => _sent.Count > read, 10);
            _sent[read].Reply(read >= landedFrom);
        }

        var pauses = _sent.Zip(_sent.Skip(1), (before, after) => MathF.Round(after.At - before.At)).ToList();
        Assert.Equal([1, 2, 4, 5, 5, 5], pauses);
        Assert.Equal(0, _reads.FailuresInARow("ava"));

        // Once one lands, the next ask goes at once.
        Ask();
        Assert.Equal(8, _sent.Count);
    }

    [Fact]
    public void A_read_left_unanswered_is_overtaken_by_a_later_ask_whose_reply_every_caller_hears()
    {
        var heard = new List<string>();
        _reads.Ask("ava", landed => heard.Add($"first {landed}"));
        _world.Run(PacedRead<bool>.OvertakeSeconds / 2);
        _reads.Ask("ava", landed => heard.Add($"soon after {landed}"));
        Assert.Single(_sent);

        // The first is still unanswered, as one sent while the network was slow: the next ask goes beside it.
        _world.Run(PacedRead<bool>.OvertakeSeconds);
        _reads.Ask("ava", landed => heard.Add($"a read-back {landed}"));
        Assert.Equal(2, _sent.Count);
        _sent[1].Reply(true);
        Assert.Equal(["first True", "soon after True", "a read-back True"], heard);

        // The overtaken read's time-out, when it comes at last, is heard by nobody and counts no failure.
        _sent[0].Reply(false);
        Assert.Equal(3, heard.Count);
        Assert.Equal(0, _reads.FailuresInARow("ava"));
    }

    private sealed class Host : Component;
}
