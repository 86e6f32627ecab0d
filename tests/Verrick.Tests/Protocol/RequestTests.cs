/*
 * Drives the static Verrick client against a FakeEndpoint, which records requests and log lines
 * and answers with whatever Reply returns. A call sends its request at once, but its callbacks
 * wait until the test calls Pump, so a test arranges the reply, makes the call, pumps, and then
 * looks at what was heard. The tests cover the request's form, the sorting of failures, the order
 * of callbacks, the sharing and keeping of reads, and time-outs. Where time matters, StoppedClock
 * replaces the system clock and moves only when told to.
 */
using System.Net;

namespace VerrickIntegration.Tests;

public class RequestTests
{
    /// <summary>
    /// Only the start of the message is compared, as what follows depends on the reader's own error
    /// text.
    /// </summary>
    private const string Unreadable = "Generous deserialization failed: ";

    [Theory]
    [InlineData(false, "POST https://live.example/prod/Verrick", "live-key")]
    [InlineData(true, "POST https://dev.example/prod/Verrick", "dev-key")]
    public void PostsPlainTextToTheSelectedEndpoint(bool development, string line, string key)
    {
        using var endpoint = new FakeEndpoint();
        Verrick.SetDevEndPointEnabled(development);
        // No callback is given and nothing is pumped: the request is already recorded when the
        // call returns.
        Verrick.GetRandomTip(null);

        Assert.Equal(
            (line, key, "text/plain; charset=utf-8", """{"action":"getRandomTipFromConfig"}"""), endpoint.Requests.Single());
    }

    /// <summary>
    /// Loopback addresses keep http, with their port; another host is raised to https.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5000/v", "http://127.0.0.1:5000/v")]
    [InlineData("http://localhost/v", "http://localhost/v")]
    [InlineData("http://gym.example/v", "https://gym.example/v")]
    public void PlainHttpIsForThisMachineOnly(string given, string used) =>
        Assert.Equal(used, new VerrickEndpoint(new Uri(given), "key").Uri.ToString());

    /// <summary>
    /// A failure says whether an answer came and turned the claim down, with the server's words when they are a text; a
    /// failure of the server, a throttle, a spoilt reply and no reply at all are no refusal.
    /// </summary>
    [Theory]
    [InlineData(400, """{"error":"The reward has already been claimed."}""", true, "The reward has already been claimed.")]
    [InlineData(404, """{"error":"  Unknown track.  "}""", true, "Unknown track.")]
    [InlineData(400, """{"error":{"message":"No tier at that value."}}""", true, "No tier at that value.")]
    [InlineData(400, """{"error":{"USERNAME":"TAKEN"}}""", true, null)]
    [InlineData(400, """{"error":"  "}""", true, null)]
    [InlineData(400, "Bad request", false, null)]
    [InlineData(429, """{"error":"Slow down."}""", false, null)]
    [InlineData(500, """{"error":"The server failed."}""", false, null)]
    [InlineData(200, """{"error":{"message":"The service is unavailable."}}""", false, null)]
    [InlineData(0, "", false, null)]
    public void AFailureTellsARefusalFromALostAnswer(int status, string body, bool refused, string? reason)
    {
        using var endpoint = new FakeEndpoint(body, (HttpStatusCode)status);
        // 0 is no HTTP status; it marks the case without a reply, so the prepared answer is
        // replaced by a throw.
        if (status == 0)
        {
            endpoint.Reply = () => throw new HttpRequestException("The response ended prematurely.");
        }

        (List<bool> granted, List<RequestFailure> failures) = ([], []);
        Verrick.HandleRewardClaim("u", RewardTrackType.RaidRewardsTrackV2, new() { triggerValue = 1 }, granted.Add, failures.Add);
        endpoint.Pump();

        Assert.Empty(granted);
        var failure = Assert.Single(failures);
        Assert.Equal((refused, reason), (failure.Refused, failure.Reason));
        // The failure that the caller hears is also a line of the log, word for word.
        Assert.Contains(failure.Message, endpoint.Lines);
    }

    /// <summary>
    /// An error status puts the body into the message as it came. With status 200 the body has to
    /// parse into the record: an empty text, a cut-off object, a word for a number and an array
    /// each end in the failure callback.
    /// </summary>
    [Theory]
    [InlineData(404, "Not found", "Request for getUserDemographicData failed: Not found")]
    [InlineData(500, "{}", "Request for getUserDemographicData failed: {}")]
    [InlineData(200, "", Unreadable)]
    [InlineData(200, """{"weight":""", Unreadable)]
    [InlineData(200, """{"weight":"heavy"}""", Unreadable)]
    [InlineData(200, "[]", Unreadable)]
    public void ABadReplyFailsOnce(int status, string body, string failure)
    {
        using var endpoint = new FakeEndpoint(body, (HttpStatusCode)status);
        var (results, failures) = endpoint.Call<Verrick.UserInfoResponse>((ok, fail) => Verrick.GetUserInfo("u", ok, fail));

        Assert.Empty(results);
        Assert.StartsWith(failure, Assert.Single(failures));
        Assert.Contains(failures[0], endpoint.Lines);
    }

    [Theory]
    [InlineData(typeof(HttpRequestException))]
    [InlineData(typeof(TaskCanceledException))]
    public void NoReplyFailsOnce(Type fault)
    {
        using var endpoint = new FakeEndpoint();
        // The fault is thrown while the request is being sent. A cancelled task is reported like a
        // lost connection, so the caller still gets its one answer.
        endpoint.Reply = () => throw Assert.IsAssignableFrom<Exception>(Activator.CreateInstance(fault, "gone"));
        var (results, failures) = endpoint.Call<int>((ok, fail) => Verrick.CheckDuplicateUserName("ann", ok, fail));

        Assert.Empty(results);
        Assert.Equal(["Critical error during Verrick call checkDuplicateUserName. gone"], failures);
    }

    /// <summary>
    /// A record may be null, so null arrives as a success; an int has no such value, so the same
    /// reply is a failure.
    /// </summary>
    [Fact]
    public void JsonNullIsARecordButNotANumber()
    {
        using var endpoint = new FakeEndpoint("null");

        Assert.Equal([null], endpoint.Call<Verrick.UserInfoResponse>((ok, fail) => Verrick.GetUserInfo("u", ok, fail)).Results);
        var count = endpoint.Call<int>((ok, fail) => Verrick.GetUserCompletedSessionCount("u", ok, fail));
        Assert.StartsWith(Unreadable, Assert.Single(count.Failures));
    }

    [Fact]
    public void ANullInANumberIsSkippedWithAWarning()
    {
        using var endpoint = new FakeEndpoint("""{"SEASONXP":"12","lifetimeXp":null,"other":1}""");
        var xp = endpoint.Result<Verrick.XPResponse>((ok, fail) => Verrick.GetXpForAUser("u", ok, fail));

        // The name matches in any case and "12" is read as 12, while the null leaves lifetimeXp at
        // its default of 0. The strict reader's complaint is logged once, and the answer still
        // comes.
        Assert.Equal((12, 0), (xp.seasonXp, xp.lifetimeXp));
        Assert.Single(endpoint.Lines, line => line.StartsWith("Strict deserialization failed: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AnswersArePostedInTheOrderOfTheReplies()
    {
        using var endpoint = new FakeEndpoint("2");
        var answerAtOnce = endpoint.Reply;
        var slow = new TaskCompletionSource<HttpResponseMessage>();
        List<(int Count, int Thread)> answers = [];
        void Receive(int count) => answers.Add((count, Environment.CurrentManagedThreadId));

        // Reply is asked for during the call, so swapping it between two calls gives each its own
        // answer.
        endpoint.Reply = () => slow.Task;
        Verrick.CheckDuplicateUserName("slow", Receive);
        endpoint.Reply = answerAtOnce;
        Verrick.CheckDuplicateUserName("quick", Receive);
        // One request outstanding means that the quick reply has been taken in. The list is still
        // empty, because callbacks run only in Pump.
        Assert.True(SpinWait.SpinUntil(() => endpoint.Outstanding == 1, TimeSpan.FromSeconds(30)));
        Assert.Empty(answers);

        slow.SetResult(FakeEndpoint.Response("1"));
        endpoint.Pump();
        // The quick answer comes first although it was asked for second, and both run on the
        // thread that pumps.
        Assert.Equal([(2, Environment.CurrentManagedThreadId), (1, Environment.CurrentManagedThreadId)], answers);
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, "success")]
    [InlineData(HttpStatusCode.BadGateway, "failure")]
    public void AThrowingCallbackIsLoggedAndIsTheOnlyAnswer(HttpStatusCode status, string outcome)
    {
        using var endpoint = new FakeEndpoint("true", status);
        var calls = 0;
        // Being generic, it fits the success and the failure callback alike, and the count shows
        // whether a throw in one led to a call of the other.
        void Throw<T>(T _) => throw new InvalidOperationException($"call {++calls}");

        Verrick.UpdateGender("u", "F", Throw, Throw);
        endpoint.Pump();

        Assert.Equal(1, calls);
        Assert.Equal($"Error while broadcasting {outcome} for updateGender: call 1", endpoint.Lines[^1]);
    }

    /// <summary>
    /// The second reply is a JSON string that itself holds JSON, so a filter that looks only at the
    /// outer value's properties would miss the token.
    /// </summary>
    [Theory]
    [InlineData("""{"success":true,"token":"SECRET","amityToken":"SECRET"}""")]
    [InlineData("""  "{'token':'SECRET'}"  """)]
    public void SecretsStayOutOfTheLog(string loginReply)
    {
        using var endpoint = new FakeEndpoint(loginReply);
        Verrick.LoginUser("ann", "SECRET", _ => { }, null);
        // The log-in has already taken its reply, so this one serves the calls that follow.
        endpoint.Reply = () => Task.FromResult(FakeEndpoint.Response("{}"));
        Verrick.RegisterNewPlayer("ann", "SECRET", "", "", "", "", "", "", "", false, "", "", "", false, "", 0, _ => { }, null);
        Verrick.SendPerformanceHeartBeat("1", "s", "u", "ann", 0, "SECRET", 0, default, 0, 0);
        endpoint.Pump();

        // Assert.All passes on an empty list, so without this line a silent log would prove
        // nothing.
        Assert.NotEmpty(endpoint.Lines);
        Assert.All(endpoint.Lines, line => Assert.DoesNotMatch("SECRET|live-key", line));
    }

    [Fact]
    public void AReadAskedAgainOnItsWayOrLatelyAnsweredIsSentOnceUntilAWriteIsSentOrAnsweredBetween()
    {
        // While the clock stands still a kept answer does not age, so only the steps below can
        // make it stale.
        var clock = new StoppedClock();
        using var endpoint = new FakeEndpoint(clock: clock);
        Verrick.KeepAnswers = true;
        var replies = new List<TaskCompletionSource<HttpResponseMessage>>();
        // Each request gets a source of its own, and its index is the order of sending: 0 the
        // first read, 1 the write, 2 and 3 the later reads.
        endpoint.Reply = () =>
        {
            replies.Add(new TaskCompletionSource<HttpResponseMessage>());
            return replies[^1].Task;
        };
        var names = new List<string?>();
        void AskName() => Verrick.GetUserProfileFields("ann", ["userName"], reply => names.Add(reply?.playerName), null);
        void Answer(int request) => replies[request].SetResult(FakeEndpoint.Response("{}"));

        AskName();
        AskName();
        Verrick.UpdateUserWeight("ann", 140, null, null);
        AskName();
        // The second read joined the first. The third could not, since a write had gone out after
        // that read was sent.
        Assert.Equal(3, endpoint.Requests.Count);

        // The write is answered while the third read is out: a read asked now might not see it in that read's reply.
        var answered = Verrick.Writes.Answered;
        Answer(1);
        // The reply may be taken in on another thread, so the test waits for the count to rise
        // before it asks again.
        Assert.True(SpinWait.SpinUntil(() => Verrick.Writes.Answered > answered, TimeSpan.FromSeconds(10)));
        AskName();
        Assert.Equal(4, endpoint.Requests.Count);

        // TrySetResult, because the write's source is already completed and SetResult would throw
        // on it.
        replies.ForEach(reply => reply.TrySetResult(FakeEndpoint.Response("""{"playerName":"Ann"}""")));
        endpoint.Pump();
        endpoint.Reply = () => Task.FromResult(FakeEndpoint.Response("""{"playerName":"Ann"}"""));

        // Answered lately, with nothing written since: the same reply. Then once the answer is two seconds old, once the
        // host has said that the server may have changed, and once it keeps no answers, it goes again.
        int RequestsAfterAsking()
        {
            AskName();
            endpoint.Pump();
            return endpoint.Requests.Count;
        }

        Assert.Equal(4, RequestsAfterAsking());
        // Exactly two seconds is already too old. Setting Now moves the time without firing
        // timers, unlike Pass.
        clock.Now += TimeSpan.FromSeconds(2);
        Assert.Equal(5, RequestsAfterAsking());
        Assert.Equal(5, RequestsAfterAsking());
        Verrick.ForgetAnswers();
        Assert.Equal(6, RequestsAfterAsking());
        Verrick.KeepAnswers = false;
        Assert.Equal(7, RequestsAfterAsking());
        // Four asks before the first Pump and five after it make nine, so the reads that sent no
        // request were answered too.
        Assert.Equal(Enumerable.Repeat("Ann", 9), names);
    }

    [Fact]
    public void ARequestRunsOutOfTimeOnTheHostsClock()
    {
        var clock = new StoppedClock();
        using var endpoint = new FakeEndpoint(clock: clock);
        // This task never completes, so only the time-out can end the request.
        endpoint.Reply = () => new TaskCompletionSource<HttpResponseMessage>().Task;
        var failures = new List<string>();
        Verrick.CheckDuplicateUserName("ann", null, failures.Add);
        clock.Pass(TimeSpan.FromSeconds(99));
        // At 99 seconds the timer, due at 100, has not fired.
        Assert.Equal(1, endpoint.Outstanding);

        clock.Pass(TimeSpan.FromSeconds(1));
        endpoint.Pump();
        Assert.Equal(["Critical error during Verrick call checkDuplicateUserName. The request timed out after 100 s."], failures);
    }

    [Fact]
    public void TheCallersOfASharedReadHearInTheOrderTheyAsked()
    {
        using var endpoint = new FakeEndpoint();

        // The reply is read on the thread that answers it, which stalls before it reports; the read that joined it still
        // hears second.
        var reply = new TaskCompletionSource<HttpResponseMessage>();
        // The source is made without RunContinuationsAsynchronously, so SetResult may run the
        // reading of the reply on the calling thread.
        endpoint.Reply = () => reply.Task;
        var heard = new List<string>();
        Verrick.GetUserProfileFields("ann", ["userName"], _ => heard.Add("first"), null);
        Verrick.GetUserProfileFields("ann", ["userName"], _ => heard.Add("second"), null);
        Assert.Single(endpoint.Requests);
        var answering = Environment.CurrentManagedThreadId;
        // The stall gives the second caller time to overtake. Without a fixed order between the
        // two, "second" could be heard first.
        endpoint.Posting = () =>
        {
            if (Environment.CurrentManagedThreadId == answering)
            {
                Thread.Sleep(200);
            }
        };
        reply.SetResult(FakeEndpoint.Response("""{"playerName":"Ann"}"""));
        endpoint.Pump();
        Assert.Equal(["first", "second"], heard);
    }

    /// <summary>
    /// Replaces the wall clock and the timers, but not GetTimestamp, which still runs on real time.
    /// </summary>
    private sealed class StoppedClock : TimeProvider
    {
        /// <summary>
        /// Locked on each use, as a timer may be created on one thread while another moves the
        /// clock.
        /// </summary>
        private readonly List<(DateTimeOffset Due, TimerCallback Callback, object? State)> timers = [];

        public DateTimeOffset Now { get; set; } = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => Now;

        /// <summary>Moves on, and fires the timers that came due.</summary>
        public void Pass(TimeSpan span)
        {
            // The time moves first, so that a timer due exactly now counts and a callback that
            // reads the clock sees the new time.
            Now += span;
            List<(DateTimeOffset Due, TimerCallback Callback, object? State)> due;
            lock (timers)
            {
                due = timers.FindAll(timer => timer.Due <= Now);
                // The same test as above, under the same lock, so that each timer found is removed
                // and fires once.
                timers.RemoveAll(timer => timer.Due <= Now);
            }

            // Called outside the lock, so a callback does not hold up a thread that is creating a
            // timer.
            due.ForEach(timer => timer.Callback(timer.State));
        }

        /// <summary>A one-shot timer, as a time-out's; changing it is not needed here.</summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            // An infinite due time means a timer that is not armed, so it is not listed. The
            // period is ignored.
            if (dueTime != Timeout.InfiniteTimeSpan)
            {
                lock (timers)
                {
                    timers.Add((Now + dueTime, callback, state));
                }
            }

            return new NoTimer();
        }

        /// <summary>
        /// Disposing does not take the timer off the list, so its callback still runs when its time
        /// comes, even if its request has ended.
        /// </summary>
        private sealed class NoTimer : ITimer
        {
            /// <summary>
            /// False says that nothing was changed: a timer created unarmed cannot be started
            /// later.
            /// </summary>
            public bool Change(TimeSpan dueTime, TimeSpan period) => false;

            public void Dispose()
            {
            }

            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }
}
