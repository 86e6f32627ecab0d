/*
 * Sends packets through the gateway connector and requests through the session, then compares what
 * the wire recorded and what came back. A packet test goes through Exchange, which queues one
 * packet, settles the stage and returns the packet that completed; ProcessPacket then turns that
 * into typed data or an error. A session test starts a coroutine and gathers its replies in
 * _answers by way of Answer. The constructor sets the session's token first, since the expected
 * Authorization headers are made from it.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Net;

public sealed class RestTests : NetTest
{
    private const string Url = "https://gw.test/x";

    private readonly OstrelAPIConnectorBase _connector;
    private readonly List<(string Text, int? Status)> _answers = [];

    public RestTests()
    {
        _connector = Stage.Add(new OstrelAPIConnectorBase());
        Session.jwtAuthToken = "jwt";
    }

    [Theory]
    [InlineData(null, CRUDOperation.Get, "GET https://gw.test/p")]
    [InlineData("Tamsel", CRUDOperation.Delete, "DELETE https://api.test/tamsel-prod/p")]
    public void A_gateway_packet_carries_its_body_key_and_token_with_every_method(
        string? selector, CRUDOperation crud, string line)
    {
        // Options go by position: the path, two flags, then the selector, so a selector can be
        // given only with both flags before it.
        Exchange(NetworkCallType.OstrelApi, selector is null ? ["/p"] : ["/p", false, false, selector], crud);

        var sent = Assert.Single(Wire.Sent);
        Assert.Equal((line, """{"a":1}"""), ($"{sent.Method} {sent.Url}", sent.Body));
        Assert.Equal((ApiKey, "Bearer jwt"), (sent.Headers["x-api-key"], sent.Headers["Authorization"]));
    }

    /// <summary>
    /// The same body "{}" fails as a list in two ways: under status 500 the code stays 500 and the
    /// name gains a suffix, under 200 the code is 999. Status 0 is sent four times, the first try
    /// and three more.
    /// </summary>
    [Theory]
    [InlineData(201, "[1]", 1, null, null)]
    [InlineData(404, "[1]", 1, "404", "Non-200 Error {\"a\":1}")]
    [InlineData(500, "{}", 1, "500", "Non-200 Error {\"a\":1} FAILLED PARSING")]
    [InlineData(200, "{}", 1, "999", null)]
    [InlineData(200, "[1", 1, "400", "Ostrel API Network Fail")]
    [InlineData(0, "[1]", 4, "0", null)]
    public void A_gateway_reply_is_converted_and_only_status_zero_is_resent(
        int status, string body, int sends, string? code, string? name)
    {
        Wire.AnswerWith(body, status);

        var result = _connector.ProcessPacket<List<int>>(Exchange(NetworkCallType.OstrelApi, ["/p"]));

        Assert.Equal((sends, code), (Wire.Sent.Count, result.Error.Code));
        // A null name in a row leaves the name open: the actual one is then compared with itself.
        Assert.Equal(name ?? result.Error.Name, result.Error.Name);
        // Data depends on the body and not on the status, so the 404 row still expects the list
        // [1] beside its error.
        Assert.Equal(body == "[1]" ? [1] : null, result.Data);
    }

    [Fact]
    public void A_gateway_reply_cannot_choose_the_types_that_are_created()
    {
        // A serializer that obeyed $type would build a StringBuilder here; a plain JObject shows
        // that the member was read as mere data.
        Wire.AnswerWith("{'a':{'$type':'System.Text.StringBuilder, System.Private.CoreLib'}}");

        var result = _connector.ProcessPacket<Dictionary<string, object>>(Exchange(NetworkCallType.OstrelApi, ["/p"]));

        Assert.IsType<JObject>(result.Data?["a"]);
    }

    [Fact]
    public void Pictures_log_lines_and_tamsel_packets_go_to_their_own_addresses()
    {
        var tamsel = Que.Object.Add(new TamselNetworkProcessor { callType = (NetworkCallType)3 });
        Que.processorsList = [.. Que.processorsList, tamsel];
        Wire.AnswerWith("[]");

        Exchange(NetworkCallType.OstrelApi, ["a.png", false, false, "Image"]);
        Assert.Null(Exchange(NetworkCallType.Loggly, []).callBackArray);
        Assert.NotNull(Exchange(tamsel.callType, ["/p", true, false]).callBackArray);

        // Only the names of credential headers are joined to each line, so the picture and the log
        // line must carry neither token nor key. Exchange asks for PUT by default, yet these two
        // go out as GET and POST.
        Assert.Equal(
            [
                "GET https://store.test/images/avatars/a.png",
                $"POST https://log.test///inputs/{LogToken}/tag/CRVN_Mobile_App",
                "PUT https://api.test/tamsel-dev/p Authorization",
            ],
            Wire.Sent.Select(sent => string.Join(' ', [sent.Method, sent.Url, .. sent.Headers.Keys.Where(IsCredential)])));

        static bool IsCredential(string header) => header is "Authorization" or "x-api-key";
    }

    /// <summary>
    /// With raiseErrors on, a 404 replaces the body "gone" by the status line and is reported; with
    /// it off, the body comes through unreported. A 401 keeps its body and only raises the counter.
    /// </summary>
    [Theory]
    [InlineData(200, "ok", true, "ok", false, 0)]
    [InlineData(401, "no", true, "no", false, 1)]
    [InlineData(404, "gone", true, "HTTP 404 Not Found", true, 0)]
    [InlineData(404, "gone", false, "gone", false, 0)]
    [InlineData(500, "", true, "HTTP 500 Internal Server Error", true, 0)]
    public void A_session_request_answers_with_the_body_or_the_error(
        int status, string body, bool raiseErrors, string text, bool reported, int unauthorised)
    {
        string? report = null;
        Session.encounteredErrorCallback = sections => report = sections;
        Wire.AnswerWith(body, status);

        Session.StartRoutine(Session.co_PerformHeaderAuthorizedGETRequest(Url, Answer, raiseErrors, ifNotFoundThrowError: true));
        Settle();

        Assert.Equal((text, status), Assert.Single(_answers));
        Assert.Equal((reported, unauthorised), (report is not null, Session.sequentialNotAuthorizedErrorCount));
    }

    [Fact]
    public void After_a_log_out_replies_are_refused_unless_the_request_brought_its_own_token()
    {
        Session.StartRoutine(Session.co_PerformHeaderAuthorizedGETRequest(Url, Answer));
        Session.StartRoutine(Session.co_PerformHeaderAuthorizedDELETERequest(Url, null, Answer));
        Session.StartRoutine(Session.co_PerformHeaderAuthorizedPOSTRequest(Url, "{}", Answer, authTokenOverride: "own"));

        // The log-out comes before Settle, while all three replies are still awaited; settling
        // first would let them be answered as usual.
        Session.UserDidLogOut();
        Settle();

        Assert.Equal([("", null), ("", null), ("{}", 200)], _answers);
        Assert.Equal(["Bearer jwt", "Bearer jwt", "Bearer own"], Wire.Sent.Select(sent => sent.Headers["Authorization"]));
    }

    [Theory]
    [InlineData(false, new[] { 1, 2 })]
    [InlineData(true, new[] { 1 })]
    public void Disabled_gyms_in_testing_are_listed_unless_the_member_has_beta_gyms_off(bool disableBetaGym, int[] listed)
    {
        Wire.AnswerWith("""
            {'GymLocationInfo':[{'id':1,'testing':1,'city':'Boise','state':'Id'},{'id':2,'disabled':1},
                                {'id':3,'disabled':1,'testing':2},{'id':4,'disabled':2}]}
            """);
        // The profile has to be in place before ConfigManager runs, because its beta switch
        // decides whether gym 2 is listed. Gym 1 is listed either way, gyms 3 and 4 never.
        ServerDataManager.Required.currentUserProfile = new() { userTypeDetails = new() { disableBetaGym = disableBetaGym } };
        Assert.Empty(Session.locationInfos);

        Stage.Add(new ConfigManager { ScriptableIRLRewardRepository = new() });
        Stage.RunUntil(ConfigManager.Required.IsReady);

        Assert.Equal(listed, Session.locationInfos.Select(gym => gym.id));
        Assert.Equal("BOISE, ID", Session.GetCurrentLocationString());
    }

    /// <summary>
    /// A refused request brings no reply, so its status is kept as null and differs from a real
    /// status of 0.
    /// </summary>
    private void Answer(string text, HttpReply? reply) => _answers.Add((text, reply?.Status));

    private QuePacket Exchange(NetworkCallType callType, object[] options, CRUDOperation crud = CRUDOperation.Put)
    {
        var completed = new List<QuePacket>();
        _connector.AddToQue(new JObject { ["a"] = 1 }, completed.Add, callType, options: options, crud: crud);
        Settle();
        return Assert.Single(completed);
    }
}
