/*
 * Plays the operations of Operations.All against a wire whose answers the tests choose, and checks
 * the request, the callback and the log. The usual path is a call on Api, then Settle to let the
 * queue and the wire finish, then a look at Wire.Sent for what left and at Probe for what came
 * back. Names for the theories come from the keys of Operations.All and Failures, so a new entry
 * in either is tested without further change. The later tests cover the cases that differ: ignored
 * replies, body weight, no log-in, no address and logging.
 */
using System.Globalization;

namespace Corvane.App.Tests.Net;

public sealed class WireTests : NetTest
{
    /// <summary>
    /// Each entry either throws in place of an answer or gives a status and body, and lists the
    /// error codes accepted for it. The key is both the test's argument and the way back to the
    /// entry.
    /// </summary>
    private static readonly Dictionary<string, (Func<SentRequest, (int, string)> Answer, string[] Codes)> Failures = new()
    {
        ["refused connection"] = (_ => throw new HttpRequestException("refused"), ["400"]),
        ["time-out"] = (_ => throw new TaskCanceledException(), ["400"]),
        ["500 with a good body"] = (_ => (500, """{"scriptData":{"Status":{"statusCode":200}},"result":{}}"""), ["400"]),
        ["empty body"] = (_ => (200, ""), ["400"]),
        ["malformed"] = (_ => (200, """{"scriptData":{"a":"""), ["400"]),
        ["not an object"] = (_ => (200, "[1]"), ["400"]),
        ["error member"] = (_ => (200, """{"scriptData":{"Error":"no"}}"""), ["400"]),
        ["mistyped"] = (_ => (200, """{"scriptData":"text"}"""), ["400", "999"]),
    };

    /// <summary>
    /// For these operations a mistyped reply may pass without an error, so that check is skipped
    /// for them, though their single outcome is still read.
    /// </summary>
    private static readonly string[] ReadLeniently = ["UpdatePlayerDetails", "UpdateSelectionItem", "QueryTeamsByNameAlternate"];

    public static TheoryData<string> OperationNames => [.. Operations.All.Keys];

    public static TheoryData<string> FailureNames => [.. Failures.Keys];

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void An_operation_sends_its_members_in_order_and_answers_on_time(string name)
    {
        var operation = Operations.All[name];
        var isEvent = operation.Members.Contains("eventKey");
        var requestClass = isEvent ? "LogEventRequest" : "AuthenticationRequest";
        var player = !isEvent ? "" : name == "CheckInviteCode" ? ",\"playerId\":\"guest\"" : ",\"playerId\":\"me\"";
        ReplyWith(operation.Reply);

        // A number or date written by the current culture would change under the decimal comma and
        // break the exact comparison of the body.
        WithDecimalComma(() =>
        {
            operation.Call(Api, Probe);
            Settle();
        });

        // A stored measurement is followed by the weigh-in counters, which are not the operation's own request.
        var sent = name == "SendMeasurementsEntry" ? Wire.Sent[^2] : Wire.Sent[^1];
        Assert.Equal($"{{{operation.Members},\"@class\":\".{requestClass}\"{player}}}", sent.Body);
        Assert.Equal(("POST", $"https://gs.test/app/{Secret}/{requestClass}"), (sent.Method, sent.Url));
        Assert.Equal(("application/json", "application/json"), (sent.Headers["Accept"], sent.Headers["Content-Type"]));
        Assert.False(Probe.Only.HasError, Logged);
        Assert.NotNull(Probe.Only.Data);

        // The reply arrives in the frame after the request, and the packet completes in the one after that.
        Assert.Equal(sent.Frame + 2 + operation.Delay, Probe.Only.Frame);
    }

    [Theory]
    [MemberData(nameof(FailureNames))]
    public void A_failure_reaches_every_operation_once_as_a_coded_error(string failure)
    {
        Wire.Answer = Failures[failure].Answer;
        // Each operation has its own probe, so a missing or doubled callback is traced to the
        // operation and not hidden by another's.
        var probes = Operations.All.ToDictionary(entry => entry.Key, _ => new Probe());

        // All the calls are made before the one Settle, so the failures are met with many requests
        // outstanding at once.
        foreach (var (name, operation) in Operations.All)
        {
            operation.Call(Api, probes[name]);
        }

        Settle();

        Assert.All(probes, entry =>
        {
            var outcome = entry.Value.Only;
            if (failure != "mistyped" || !ReadLeniently.Contains(entry.Key))
            {
                Assert.True(outcome.HasError, entry.Key);
                Assert.Contains(outcome.Error.Code, Failures[failure].Codes);
            }
        });
    }

    [Fact]
    public void Operations_that_ignore_the_reply_send_their_event_and_never_call_back()
    {
        Api.TeamMetricTracking(new() { ["LikePosts"] = 1 }, Probe.Got);
        Api.RebuildTeamEntries();
        Settle();

        Assert.Equal(["TeamMetricTracking", "RebuildTeamEntries"], SentEvents);
        Assert.Contains("\"packet\":{\"LikePosts\":1}", Wire.Sent[0].Body);
        Assert.Empty(Probe.Calls);
    }

    /// <summary>
    /// A new measurement is followed by the profile and the counters, an edited one by the profile
    /// alone, and a refused one by nothing.
    /// </summary>
    [Theory]
    [InlineData("PostMeasurementsRecord", true, new[] { "PostMeasurementsRecord", "UpdatePlayerDetails", "MetricTracking" })]
    [InlineData("PostMeasurementsRecord", false, new[] { "PostMeasurementsRecord" })]
    [InlineData("EditMeasurementsRecord", true, new[] { "EditMeasurementsRecord", "UpdatePlayerDetails" })]
    [InlineData("EditMeasurementsRecord", false, new[] { "EditMeasurementsRecord" })]
    public void A_body_weight_goes_into_the_profile_with_a_decimal_point_only_once_the_server_kept_it(
        string eventKey, bool kept, string[] events)
    {
        ReplyWith(kept ? "{'id':'m','value':'180.5','type':'Body Weight','date':'03/07/2024'}" : "{'Error':'no'}");

        WithDecimalComma(() =>
        {
            if (eventKey == "PostMeasurementsRecord")
            {
                Api.SendMeasurementsEntry(updateProfile: true, Operations.Weight, Probe.Got);
            }
            else
            {
                Api.EditMeasurementsEntry(updateProfile: true, Operations.Weight, _ => { });
            }

            Settle();
        });

        // The weigh-in counters, too, go only once the measurement is stored.
        Assert.Equal(events, SentEvents);
        // The comparison works both ways: the profile text must be there when the weight was kept
        // and absent when it was refused. "180,5" would not match.
        Assert.Equal(kept, Wire.Sent.Exists(sent => sent.Body?.Contains("\"playerDetails\":{\"Weight\":\"180.5\"}", StringComparison.Ordinal) == true));
    }

    [Fact]
    public void While_nobody_is_logged_in_only_invite_checks_and_password_resets_leave()
    {
        LogIn(null);

        Api.GetUserCurrency(Probe.Got);
        Api.CheckInviteCode("code", null);
        Api.SendPasswordResetEmail("a@b.c", null);
        Settle();

        // Three calls make two requests: the currency request is held back. The null is a request
        // without an event name, and it leaves ahead of the invite check although that was called
        // first.
        Assert.Equal([null, "IsValidInvite"], SentEvents);
        Assert.Empty(Probe.Calls);
    }

    [Fact]
    public void While_the_back_ends_address_is_unknown_requests_fail_and_are_counted()
    {
        // The stored settings file and the settings in use are both cleared, so that neither can
        // supply the address.
        File.Delete(Platform.Files.PathOf("app_config_22"));
        AppSettings.Use(new Dictionary<string, string>());

        Api.GetUserCurrency(Probe.Got);
        Settle();

        Assert.Equal(("400", "GS Network Fail"), (Probe.Only.Error.Code, Probe.Only.Error.Name));
        Assert.Equal(1, Switchboard.Required.NetworkErrorCount);
    }

    [Fact]
    public void With_every_debug_switch_on_no_secret_and_no_picture_is_logged()
    {
        Api.useVerboseLogging = true;
        Que.debugMode = true;
        Stage.Add(new DebugManager { showDebugMessagesInConsole = true });
        Session.jwtAuthToken = "hush-bearer";

        // Success and failure are logged by different lines, so the same calls are played under
        // both statuses.
        foreach (var status in new[] { 200, 500 })
        {
            // The reply echoes the request's body inside its own, so each secret also comes back
            // nested in an error. A request without a body gets 0 there, which keeps the JSON
            // valid.
            Wire.Answer = sent => (status, $$"""{"token":"hush-reply","error":{{sent.Body ?? "0"}}}""");
            Api.SetNewPassword("hush-new", null);
            Api.ResetPasswordWithCode("hush-code", "hush-reset", null);
            Api.UpdateUserProfileJSON("""{"amityToken":"hush-nested"}""", null);
            Api.UploadProfilePic(Operations.Dot, null);
            Session.StartRoutine(Session.co_PerformHeaderAuthorizedPOSTRequest(
                "https://gw.test/x", """{"password":"hush-post"}""", (_, _) => { }, usexAPIHeader: true));
            Settle();
        }

        var everything = Logged + string.Concat(Que.Watcher.allCalls);
        // These two lines prove that sending and failing were really logged; without them an empty
        // log would pass the search for secrets.
        Assert.Contains("SENDING ChangePassword", everything);
        Assert.Contains("GameSparks Rest Call failed: 500", everything);
        // The planted secrets all begin with "hush", so one search covers them, while the picture
        // is sought by its Base64 text.
        Assert.All(
            ["hush", Secret, ApiKey, Convert.ToBase64String(Operations.Dot.EncodePng())],
            secret => Assert.DoesNotContain(secret, everything));
    }

    private static void WithDecimalComma(Action action)
    {
        var before = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so its separators can be changed only on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.DateTimeFormat.DateSeparator = ".";
        CultureInfo.CurrentCulture = culture;
        try
        {
            action();
        }
        finally
        {
            // The culture is put back even when an assertion in the action throws, or later code
            // on this thread would run with the comma.
            CultureInfo.CurrentCulture = before;
        }
    }
}
