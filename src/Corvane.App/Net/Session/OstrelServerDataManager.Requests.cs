/*
 * Sends the GET, POST, DELETE and picture requests as routines that yield until the reply is
 * there. Each public method builds its request and hands it to Exchange with a closure, which
 * raises errors if asked and then calls the caller back. Exchange drops the reply of a session
 * request when jwtAuthToken has changed meanwhile, so the closures must cope with null. Only the
 * GET and POST routines keep the count of unauthorised replies.
 */
namespace Corvane.MobileApp.ServerData;

// Each routine calls back exactly once. A reply that belongs to an earlier session comes back empty and without its request.
public sealed partial class OstrelServerDataManager
{
    /// <summary>The body by which the gateway signals an unauthorised request.</summary>
    public const string KUnauthorizedJson = """{"message":"Unauthorized"}""";

    private const string WrongSession = "Detected null auth or errant network request with wrong auth token";
    private const int Unauthorized = 401;
    private const int NotFound = 404;

    /// <summary>Receives a report of each server error of a request that raises its errors.</summary>
    public Action<string>? encounteredErrorCallback;

    /// <summary>
    /// Counts GET and POST replies in a row that were unauthorised. Replies of 401, 401, none, then
    /// 500 give 1, 2, 2, 0: a missing reply leaves it alone, and any other answer, even a failure,
    /// resets it.
    /// </summary>
    public int sequentialNotAuthorizedErrorCount { get; private set; }

    public IEnumerator<Wait> co_PerformHeaderAuthorizedGETRequest(
        string url,
        Action<string, HttpReply?> receivedJSONCallback,
        bool raiseErrors = true,
        bool includeAuthToken = true,
        bool ifNotFoundThrowError = false,
        bool includeXAPI = false) =>
        Exchange(Rest.Request(HttpMethod.Get, url, null).WithApiKey(includeXAPI), includeAuthToken, reply =>
        {
            CheckResponseForUnauthorized(reply);
            if (raiseErrors && reply is { IsSuccess: false })
            {
                DebugKit.LogError($"ERROR: {url}", "default");
                DebugKit.LogError($"{Describe(reply)} going to {url}", "default");
                DidEncounterServerError(url, HttpMethod.Get, null, reply);
            }

            // Needs both flags: a 404 then yields the error text even if the server sent a body,
            // which BodyOrError would have preferred.
            var hideBody = raiseErrors && ifNotFoundThrowError && reply?.Status == NotFound;
            receivedJSONCallback(hideBody ? reply?.Error ?? "" : BodyOrError(reply), reply);
        });

    public IEnumerator<Wait> co_PerformHeaderAuthorizedPOSTRequest(
        string url,
        string jsonToPost,
        Action<string, HttpReply?> receivedJSONCallback,
        bool raiseErrors = true,
        string? authTokenOverride = null,
        bool useAuthToken = true,
        bool usexAPIHeader = false)
    {
        // An override is attached here and turns asSession off below, so its reply survives a
        // change of the session's token. With useAuthToken false the override is ignored.
        var request = Rest.Request(HttpMethod.Post, url, jsonToPost)
            .WithApiKey(usexAPIHeader)
            .WithBearer(authTokenOverride, wanted: useAuthToken && authTokenOverride is not null);
        return Exchange(request, asSession: useAuthToken && authTokenOverride is null, reply =>
        {
            CheckResponseForUnauthorized(reply);
            if (raiseErrors && reply is { IsSuccess: false })
            {
                RaiseError(request, jsonToPost, reply);
            }

            receivedJSONCallback(BodyOrError(reply), reply);
        });
    }

    public IEnumerator<Wait> co_PerformHeaderAuthorizedDELETERequest(
        string url, string? jsonToPost, Action<string, HttpReply?> receivedJSONCallback, bool raiseErrors = true)
    {
        var request = Rest.Request(HttpMethod.Delete, url, jsonToPost);
        return Exchange(request, asSession: true, reply =>
        {
            if (reply is { IsSuccess: true })
            {
                Log.Info("Form upload complete!");
            }
            else if (raiseErrors && reply is not null)
            {
                RaiseError(request, jsonToPost, reply);
            }

            // The error comes before the body here, the reverse of BodyOrError, so a failed delete
            // hides the server's text whenever the reply has an error.
            receivedJSONCallback(reply?.Error ?? reply?.Text ?? "", reply);
        });
    }

    public IEnumerator<Wait> co_PerformHeaderAuthorizedGETTextureRequest(
        string url, Action<Picture?, HttpReply?> receivedTextureCallback, bool raiseErrors = true, bool includeAuthToken = true)
    {
        var request = Rest.Request(HttpMethod.Get, url, null);
        return Exchange(request, includeAuthToken, reply =>
        {
            if (raiseErrors && reply is { IsSuccess: false })
            {
                Log.Error($"URL DECLINED: {url}");
                RaiseError(request, null, reply);
            }

            receivedTextureCallback(reply is { IsSuccess: true } ? reply.Picture : null, reply);
        });
    }

    /// <summary>
    /// The text alone does not tell success from failure, as a failed reply with a body yields that
    /// body; callers must look at the reply.
    /// </summary>
    private static string BodyOrError(HttpReply? reply) => reply is { Text.Length: > 0 } ? reply.Text : reply?.Error ?? "";

    private static string Describe(HttpReply reply) => $"{reply.Error}, code: {reply.Status} data: {LogSafe.Text(reply.Text)}";

    /// <summary>A request made as the session carries its token, and ends with no reply if that token has changed.</summary>
    private IEnumerator<Wait> Exchange(HttpRequest request, bool asSession, Action<HttpReply?> ended)
    {
        // Read when the routine takes its first step, not when it is created, so a log-in between
        // the two is still picked up.
        var token = jwtAuthToken;
        // Given up after the app's give-up time, as every request is: an answer that never comes ends as a failure.
        var exchange = Platform.Http.SendAsync(request.WithBearer(token, asSession));
        yield return Wait.For(exchange);

        // Compared after the wait, since the token may change during it. A session request without
        // a token is refused too, although it was sent.
        var refused = asSession && (token is null || token != jwtAuthToken);
        if (refused)
        {
            Log.Error(request.Method == HttpMethod.Get ? $"{WrongSession}, url: {request.Url}" : WrongSession);
        }

        ended(refused ? null : exchange.Result);
    }

    private void CheckResponseForUnauthorized(HttpReply? reply)
    {
        if (reply is not null)
        {
            // The body counts only if it equals the constant exactly, whatever the status.
            var unauthorized = reply.Status == Unauthorized || reply.Text == KUnauthorizedJson;
            sequentialNotAuthorizedErrorCount = unauthorized ? sequentialNotAuthorizedErrorCount + 1 : 0;
        }
    }

    private void RaiseError(HttpRequest request, string? jsonToPost, HttpReply reply)
    {
        Log.Error(Describe(reply));
        DidEncounterServerError(request.Url, request.Method, jsonToPost, reply);
    }

    private void DidEncounterServerError(string url, HttpMethod method, string? jsonToPost, HttpReply reply)
    {
        // A status below 1 or a 401 is not reported through the callback, though the callers have
        // logged it by then.
        if (reply.Status is < 1 or Unauthorized)
        {
            return;
        }

        // Empty parts are left out: a GET that got a 500 without a body reports just its URL and
        // "Response Code: 500".
        encounteredErrorCallback?.Invoke(
            Section($"URL ({method})", url)
            + Section("JSON Posted", jsonToPost)
            + Section("Response Code", $"{reply.Status}")
            + Section("Response", reply.Text));

        static string Section(string title, string? text) =>
            string.IsNullOrEmpty(text) ? "" : $"{title}: {LogSafe.Text(text)}\n\n";
    }
}
