/*
 * These tests drive the packet queue by adding packets through the Queue helper, moving time on
 * with Stage.Step, Stage.Run or Settle, and then checking two ends. Wire.Sent and SentEvents show
 * what left and in which frame, while _completed shows whose callbacks ran. The gap between the
 * two matters: a packet may be sent and yet complete silently, or complete without being sent.
 * Frame counts are exact, so a change to the dispatch timing shows up here first.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Net;

public sealed class QueueTests : NetTest
{
    /// <summary>
    /// Filled by the callback that Queue registers, so a packet missing here was silenced. xUnit
    /// makes a new instance for each test, so it starts empty.
    /// </summary>
    private readonly List<QuePacket> _completed = [];

    [Fact]
    public void Twenty_packets_leave_a_frame_high_ones_first_two_frames_after_dispatch()
    {
        var start = Time.Frame;
        // With the urgent one this makes 25 packets, enough to fill one frame's twenty and leave
        // five for the next.
        for (var i = 0; i < 24; i++)
        {
            Queue($"{i}");
        }

        Queue("urgent", NetworkPacketPriority.High);
        Settle();

        // The urgent packet was queued last yet leaves first; the others keep the order they were
        // queued in.
        Assert.Equal(["urgent", .. Enumerable.Range(0, 24).Select(i => $"{i}")], SentEvents);
        Assert.Equal([new(start + 3, 20), new(start + 4, 5)], Wire.Sent.CountBy(sent => sent.Frame));
    }

    [Fact]
    public void Log_packets_wait_two_seconds_at_first_then_leave_one_a_second_behind_all_others()
    {
        Queue("log 1", NetworkPacketPriority.Log);
        Queue("log 2", NetworkPacketPriority.Log);
        Stage.Run(1.95f);
        Assert.Empty(Wire.Sent);

        // At twenty a frame these take ten frames, which carries them past the moment the first
        // log packet falls due, so that one has to give way to them.
        for (var i = 0; i < 200; i++)
        {
            Queue("normal");
        }

        Stage.Run(2);

        Assert.Equal(["log 1", "log 2"], SentEvents.Skip(200));
        // One second is 60 frames here, with one more allowed for rounding.
        Assert.InRange(Wire.Sent[^1].Frame - Wire.Sent[^2].Frame, 60, 61);
    }

    /// <summary>
    /// A packet goes out in the third frame after it is queued. A discard after 0 or 2 steps
    /// therefore stops it unsent, while after 3 or 4 steps the request is already out and only its
    /// completion can be silenced.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    public void A_discard_at_any_stage_silences_the_packet_and_leaves_the_queue_usable(int frames, int alreadySent)
    {
        Queue("old");
        Stage.Step(frames);

        Que.DiscardQueAndProcessingPackets();
        Queue("new");
        Settle();

        Assert.Equal("new", Assert.Single(_completed).EventKey);
        Assert.Equal(alreadySent + 1, Wire.Sent.Count);
    }

    [Fact]
    public void A_discard_leaves_other_traffic_alone()
    {
        HttpReply? reply = null;
        Queue("old");
        // Sent straight through the platform and not through the queue, so the discard must not
        // cancel it.
        Platform.Http.Send(HttpRequest.Get("https://other.test"), answer => reply = answer);

        Que.DiscardQueAndProcessingPackets();
        Settle();

        Assert.Equal(200, reply?.Status);
    }

    [Fact]
    public void A_packet_without_a_processor_completes_in_its_dispatch_even_if_its_callback_discards_the_queue()
    {
        Que.debugMode = true;
        var orphan = Queue("orphan");
        orphan.callType = (NetworkCallType)9;
        // Runs in the middle of the dispatch, which must cope with its queue being emptied under
        // it. "behind" is dropped by this and so is neither sent nor counted.
        orphan.queResponse += _ => Que.DiscardQueAndProcessingPackets();
        Queue("behind");

        Stage.Step();
        // One step is enough, as nothing has to travel: the packet completes with -1 in the frame
        // that dispatches it.
        Assert.Equal(-1, Assert.Single(_completed).responseCode);

        Settle();
        Assert.Empty(Wire.Sent);
        Assert.Equal([("orphan", 1)], Que.Watcher.allCalls);
    }

    [Fact]
    public void A_packet_marked_for_discarding_is_sent_but_completes_silently()
    {
        // Set after queueing but before the dispatch, which has not run yet.
        Queue("quiet").shouldDiscard = true;
        Settle();

        Assert.Single(Wire.Sent);
        Assert.Empty(_completed);
    }

    [Fact]
    public void A_read_asked_again_on_its_way_is_sent_once_unless_a_write_went_out_between()
    {
        ReplyWith("{'chests':[]}");
        string[] asked = ["GetPlayerChests", "GetPlayerChests", "ClaimDailyReward", "GetPlayerChests", "GetPlayerChests"];
        Array.ForEach(asked, eventKey => Queue(eventKey));
        Settle();

        // The first two reads share one request, the claim ends that sharing, and the last two
        // share a second: five askings, three requests.
        Assert.Equal(["GetPlayerChests", "ClaimDailyReward", "GetPlayerChests"], SentEvents);
        Assert.Equal(asked.Order(), _completed.Select(packet => packet.EventKey).Order());
        // Packets that share a request still get data of their own, so no caller holds another's
        // object.
        Assert.Equal(5, _completed.Select(packet => packet.callBackData).Distinct().Count());
    }

    [Fact]
    public void A_get_or_set_counts_as_a_write_until_answered_and_then_only_reads()
    {
        ReplyWith("{'onboardingState':-1}");
        string[] round = ["GetPlayerChests", "GetOrSetInitialOnboardingState", "GetPlayerChests"];
        Array.ForEach(round, eventKey => Queue(eventKey));
        Settle();
        Array.ForEach(round, eventKey => Queue(eventKey));
        Settle();

        // In the first round the unanswered get-or-set parts the two chest reads, so three
        // requests leave. In the second it counts as a read, the chest reads share one, and two
        // leave.
        Assert.Equal([.. round, "GetPlayerChests", "GetOrSetInitialOnboardingState"], SentEvents);
        Assert.Equal(6, _completed.Count(packet => packet.callBackData is not null));
    }

    [Fact]
    public void While_the_start_overlay_shows_a_read_lately_answered_takes_its_reply_until_a_write_two_seconds_or_a_return_to_the_front()
    {
        var overlay = Stage.Add(LoadingScreenLayout.Build()).Require<LoadingScreenController>();
        ReplyWith("{'chests':[]}");
        // Gives the running total of requests, so a number that does not rise means the asking
        // took an earlier reply.
        int SentAfterAsking(string eventKey)
        {
            Queue(eventKey);
            Settle();
            return SentEvents.Count();
        }

        Assert.Equal(1, SentAfterAsking("GetPlayerChests"));
        Assert.Equal(1, SentAfterAsking("GetPlayerChests"));
        Assert.Equal(2, SentAfterAsking("ClaimDailyReward"));
        Assert.Equal(3, SentAfterAsking("GetPlayerChests"));
        Stage.Run(2);
        Assert.Equal(4, SentAfterAsking("GetPlayerChests"));
        World.SetFocus(false);
        World.SetFocus(true);
        Assert.Equal(5, SentAfterAsking("GetPlayerChests"));

        // Once the overlay has gone, each asking goes to the server.
        overlay.HideLoadScreen(_ => { });
        Stage.RunUntil(() => overlay.isLoaded);
        Assert.Equal(6, SentAfterAsking("GetPlayerChests"));
        Assert.Equal(7, SentAfterAsking("GetPlayerChests"));
        // Seven chest askings got data from six requests; the seventh request was the claim.
        Assert.Equal(7, _completed.Count(packet => packet.EventKey == "GetPlayerChests" && packet.callBackData is not null));
    }

    [Fact]
    public void Only_the_high_ones_tell_the_server_to_answer_them_first_and_homes_chain_before_the_rest()
    {
        Queue("GetPlayerChests");
        Queue("GetAppProfile", NetworkPacketPriority.High);
        using (NetworkQue.Urgently())
        {
            Queue("GetDurationQuests");
            Queue("GetPlayerChests", NetworkPacketPriority.Log);
        }

        using (NetworkQue.ForHomesEntry())
        {
            Queue("GetOrSetInitialOnboardingState");
            Queue("GetUserRewardTracks", NetworkPacketPriority.Log);
        }

        Queue("GetMobileStartupConfig");
        // Log packets wait two seconds, so three give at least the first of them time to leave and
        // show that it carries no header.
        Stage.Run(3);

        // Inside either scope a normal packet is raised but a log packet is not, and a packet
        // queued after the scope closes is plain again.
        Assert.Equal(
            [("GetAppProfile", "high"), ("GetDurationQuests", "high"), ("GetOrSetInitialOnboardingState", "first")],
            Wire.Sent.Where(sent => sent.Headers.ContainsKey(NetworkProcessor.PriorityHeader))
                .Select(sent => ((string?)JObject.Parse(sent.Body ?? "{}")["eventKey"], sent.Headers[NetworkProcessor.PriorityHeader])));
    }

    /// <summary>
    /// Returns the packet so that a test can alter it before it is dispatched.
    /// </summary>
    private QuePacket Queue(string eventKey, NetworkPacketPriority priority = NetworkPacketPriority.Normal) =>
        GSConnectorBase.AddToQueStatic(new JObject { ["eventKey"] = eventKey }, _completed.Add, priority);
}
