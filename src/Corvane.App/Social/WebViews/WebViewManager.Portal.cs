/*
 * Logs the member in to the gym portal over HTTP and keeps the session details that portal pages
 * need in their addresses. Stage 1 trades the profile's member id for a token. Stage 2 and the
 * membership and bookings checks send that token, and the address stage 2 returns supplies the
 * query string added to portal pages. WaitForGymMasterLogin ties this together: it renews a lapsed
 * session, waits for running checks when the schedule is asked for, then opens a page or a failure
 * notice. The routines share their results through fields, and compare generations after a request
 * so that a log-out voids replies still under way.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

// The gym portal's session: two stages of log-in through its member API, kept for 45 minutes, and the membership and
// bookings checks that choose what the schedule tab opens.
public sealed partial class WebViewManager
{
    public const string PortalFailedText = "Your gym's booking service could not be reached. Check your connection and try again.";
    public const string NoPortalAccountText = "Your gym has not linked a booking account to you yet. Ask at the front desk.";

    /// <summary>
    /// In minutes, compared strictly: a session 44.9 minutes old is still valid, one of exactly 45
    /// is not.
    /// </summary>
    public int gymMasterLoginTimeout = 45;
    /// <summary>
    /// Both flags change only on a readable answer or a log-out, so a failed check leaves the
    /// previous value standing.
    /// </summary>
    public bool hasGymMasterMembership;
    public bool hasGymMasterWorkoutScheduled;

    private string? _gymMasterLoginToken1;
    private string? _gymMasterLoginURL;
    private string? _gymMasterLoginURLParam;
    /// <summary>
    /// Keeps a repeated log-in event from starting another portal log-in; cleared when the member
    /// logs out.
    /// </summary>
    private bool _hasFirstLoginStarted;
    private DateTime _lastLoginTime;
    /// <summary>
    /// Counts membership checks together with the bookings check each one chains. A bookings check
    /// started on its own is not counted, so the schedule does not wait for it.
    /// </summary>
    private int _checksRunning;

    // Each log-out starts a new generation; a reply of an earlier one is dropped.
    private int _portalGeneration;

    public string? GymMasterLoginToken => _gymMasterLoginToken1;

    public string? GymMasterLoginURL => _gymMasterLoginURL;

    public bool HasValidGymMasterToken() =>
        !string.IsNullOrEmpty(_gymMasterLoginURLParam) && (Time.LocalNow - _lastLoginTime).TotalMinutes < gymMasterLoginTimeout;

    public void LoginToGymMasterStage1() => StartRoutine(LogInToGymMaster(_ => { }));

    /// <summary>Opens a portal session with the token of the last stage 1.</summary>
    public void LoginToGymMasterStage2() => StartRoutine(LogInStage2(_portalGeneration, _ => { }));

    public void CheckForGymMasterMembership() => CheckForMembership();

    public void CheckForGymMasterWorkouts() => StartRoutine(CheckBookings(_portalGeneration));

    public IEnumerator<Wait> WaitForGymMasterLogin(WebLinkType type, bool returnHome)
    {
        if (!HasValidGymMasterToken())
        {
            _gymMasterLoginURLParam = null;
            // Null means no answer yet. The log-in routine must call back on each way out, since a
            // path that skipped it would leave the wait below hanging.
            bool? loggedIn = null;
            StartRoutine(LogInToGymMaster(result => loggedIn = result));
            yield return Wait.Until(() => loggedIn is not null);
            if (loggedIn != true)
            {
                ShowPortalFailure(type, returnHome, Hub?.currentUserProfile?.gymMasterId is { Length: > 0 } ? PortalFailedText : NoPortalAccountText);
                yield break;
            }
        }

        Debug("GymMaster Login Valid");
        if (type == WebLinkType.SCHEDULING)
        {
            // What was just asked of the portal decides which page opens.
            yield return Wait.Until(() => _checksRunning == 0);
            // A booking outranks the membership: 2 bookings and 0 plans open the portal's main
            // page, 0 and 0 the membership page, 0 bookings and 1 plan the schedule itself.
            type = hasGymMasterWorkoutScheduled ? WebLinkType.GYMMASTER_MAIN
                : !hasGymMasterMembership ? WebLinkType.MEMBERSHIP
                : type;
        }

        Open(type, GetUrl(type) + "&" + _gymMasterLoginURLParam);
        // Open does not touch this flag, so without this line the value left by an earlier page
        // would decide where closing leads.
        _shouldReturnHome = returnHome;
    }

    private void UserLoggedIn(bool loggedIn)
    {
        if (loggedIn)
        {
            RecordUnrecordedClaims();
        }

        if (loggedIn && !_hasFirstLoginStarted && !HasValidGymMasterToken())
        {
            // Set before the loading screen is gone, so a second log-in event in the meantime does
            // not queue another stage 1.
            _hasFirstLoginStarted = true;

            // Only the portal's own pages read it, so home does not wait for it.
            LoadingScreenController.WhenGone(() =>
            {
                // The callback may come after this manager was destroyed, when no routine should
                // be started on it.
                if (!IsDestroyed)
                {
                    LoginToGymMasterStage1();
                }
            });
        }
    }

    private void AppGainedFocus()
    {
        // What teammates wrote while the app was away shows in the chat that stayed open.
        RefreshTeamChat();
        // Renews a session that lapsed while the app was away, but only with a member logged in.
        if (!HasValidGymMasterToken() && !string.IsNullOrEmpty(Hub?.LoggedInUserId))
        {
            _hasFirstLoginStarted = true;
            LoginToGymMasterStage1();
        }
    }

    private void ForgetGymMasterSession()
    {
        _portalGeneration++;
        (_gymMasterLoginToken1, _gymMasterLoginURL, _gymMasterLoginURLParam) = (null, null, null);
        (hasGymMasterMembership, hasGymMasterWorkoutScheduled, _checksRunning) = (false, false, 0);
    }

    /// <summary>Ends with the answer: false when there is no portal account or a stage fails.</summary>
    private IEnumerator<Wait> LogInToGymMaster(Action<bool> done)
    {
        // Taken before the wait for the profile, so a log-out during that wait voids this run too.
        int generation = _portalGeneration;
        yield return Wait.Until(() => Hub?.currentUserProfile is not null);
        if (Hub?.currentUserProfile?.gymMasterId is not { Length: > 0 } memberId)
        {
            Log.Error("GymMaster Login Stage 1 Error: the profile has no portal member id");
            done(false);
            yield break;
        }

        Debug("GymMaster Login Stage 1");
        var body = WebViewConstants.GetJSONBody(WebLinkType.GYMMASTER_LOGIN_STAGE_1)
            .Replace(WebViewConstants.MEMBER_ID_PLACEHOLDER, memberId);
        var stage1 = Send(HttpRequest.Post(WebViewConstants.GetUrl(WebLinkType.GYMMASTER_LOGIN_STAGE_1)!, body) with
        {
            Headers = new() { ["content-type"] = "application/json" },
        });
        yield return Wait.For(stage1);
        if (generation != _portalGeneration)
        {
            done(false);
            yield break;
        }

        // A failed request, unreadable JSON, a missing field and an empty token all end here,
        // because Read and the null-conditional steps turn them into null.
        if (Read(stage1.Result)?["result"]?["token"]?.ToString() is not { Length: > 0 } token)
        {
            Log.Error($"GymMaster Login Stage 1 Error: {stage1.Result.Error ?? "no token"} {stage1.Result.Status}");
            done(false);
            yield break;
        }

        // Must be stored before the next two calls, whose requests take the token from this field.
        // The membership check runs in a routine of its own, so its failure does not fail the
        // log-in.
        _gymMasterLoginToken1 = token;
        CheckForMembership();
        yield return Wait.For(LogInStage2(generation, done));
    }

    private IEnumerator<Wait> LogInStage2(int generation, Action<bool> done)
    {
        var stage2 = Send(HttpRequest.Get(PortalQuery(WebLinkType.GYMMASTER_LOGIN_STAGE_2)));
        yield return Wait.For(stage2);
        if (generation != _portalGeneration)
        {
            done(false);
            yield break;
        }

        var url = Read(stage2.Result)?["url"]?.ToString();
        // Splitting "page?a=1&b=2" gives the query "a=1&b=2"; "page" alone gives one piece, which
        // does not match and counts as a failed log-in.
        if (url is null || url.Split('?') is not [_, var query, ..])
        {
            Log.Error($"GymMaster Login Stage 2 Error: {stage2.Result.Error ?? "no session"} {stage2.Result.Status}");
            done(false);
            yield break;
        }

        (_gymMasterLoginURL, _gymMasterLoginURLParam, _lastLoginTime) = (url, query, Time.LocalNow);
        Debug("GymMaster Logged In");
        done(true);
    }

    /// <summary>The membership check, which chains the bookings check.</summary>
    private void CheckForMembership() => StartRoutine(CheckMembershipAndBookings());

    private IEnumerator<Wait> CheckMembershipAndBookings()
    {
        int generation = _portalGeneration;
        _checksRunning++;
        try
        {
            Debug("GymMaster Membership Check");
            var memberships = Send(HttpRequest.Get(PortalQuery(WebLinkType.MEMBERSHIP_CHECK)));
            yield return Wait.For(memberships);
            if (generation != _portalGeneration)
            {
                yield break;
            }

            if (Read(memberships.Result)?["result"] is not JArray plans)
            {
                Log.Error($"GymMaster Membership Check Error: {memberships.Result.Error ?? "no result"} {memberships.Result.Status}");
                yield break;
            }

            // An empty list is a valid answer and means no membership, unlike a reply without a
            // list, which ended the check above.
            hasGymMasterMembership = plans.Count > 0;
            Debug($"GymMaster Membership Check Response: {plans.Count} plans");
            Debug($"GymMaster Membership Check Result: {hasGymMasterMembership}");
            // Waited for inside the try, so the running count covers the bookings answer as well.
            yield return Wait.For(CheckBookings(generation));
        }
        finally
        {
            // A log-out has already set the count to 0. Were a check from before it to subtract as
            // well, the count would reach -1 and the schedule's wait for 0 could hang.
            if (generation == _portalGeneration)
            {
                _checksRunning--;
            }
        }
    }

    private IEnumerator<Wait> CheckBookings(int generation)
    {
        Debug("GymMaster Workout Check");
        var bookings = Send(HttpRequest.Get(PortalQuery(WebLinkType.SCHEDULED_WORKOUTS)));
        yield return Wait.For(bookings);
        if (generation != _portalGeneration)
        {
            yield break;
        }

        if (Read(bookings.Result)?["result"]?["servicebookings"] is not JArray booked)
        {
            Log.Error($"GymMaster Workout Check Error: {bookings.Result.Error ?? "no result"} {bookings.Result.Status}");
            yield break;
        }

        hasGymMasterWorkoutScheduled = booked.Count > 0;
        Debug($"GymMaster Workout Check Response: {booked.Count} bookings");
        Debug($"GymMaster Workout Check Result: {hasGymMasterWorkoutScheduled}");
    }

    /// <summary>Says so in a frame of the page's own title, with a way to try again.</summary>
    private void ShowPortalFailure(WebLinkType type, bool returnHome, string text)
    {
        var frame = InitializeWebView(type == WebLinkType.SCHEDULING ? WebLinkType.SCHEDULING : type);
        // No page is loaded here, so the empty web view is hidden and the notice takes its place.
        _webView?.Object.SetActive(false);
        frame.failedText.Text = text;
        frame.failedNotice.SetActive(true);
        // Retrying runs the whole routine again with the same arguments; on success, opening the
        // page closes this frame.
        frame.retryButton.OnTap(() => StartRoutine(WaitForGymMasterLogin(type, returnHome)));
        frame.subView.SetActive(true);
        _shouldReturnHome = returnHome;
    }

    /// <summary>
    /// For these types the body text serves as the tail of the address, so the token is escaped for
    /// use in a query. Without a token the placeholder becomes empty and the request is still sent.
    /// </summary>
    private string PortalQuery(WebLinkType type) => WebViewConstants.GetUrl(type)
        + WebViewConstants.GetJSONBody(type).Replace(WebViewConstants.STAGE_1_TOKEN_PLACEHOLDER, Uri.EscapeDataString(_gymMasterLoginToken1 ?? ""));

    /// <summary>Names the address without its query, which holds the key and the token.</summary>
    private static Task<HttpReply> Send(HttpRequest request)
    {
        Debug($"GymMaster URL: {request.Url.Split('?')[0]}");
        return Platform.Http.SendAsync(request);
    }

    /// <summary>
    /// Returns null for an unsuccessful reply and for text that is not a JSON object, so callers
    /// handle both as one failure. In the second case the reply may carry no error, hence the
    /// fallback words in their logs.
    /// </summary>
    private static JObject? Read(HttpReply reply)
    {
        if (!reply.IsSuccess)
        {
            return null;
        }

        try
        {
            return JObject.Parse(reply.Text);
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }

    private static void Debug(string line)
    {
        if (DebugManager.Instance?.showDebugMessagesInConsole == true)
        {
            Log.Info(line);
        }
    }
}
