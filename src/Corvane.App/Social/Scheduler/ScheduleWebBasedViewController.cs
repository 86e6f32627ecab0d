/*
 * Builds one web view on demand, parks it out of sight while its page loads, and gives that page
 * the REST token by script. BeginWaitingForJWTToken loads the page and starts a routine that waits
 * for both a token and a finished load, then calls AttemptJWTAuthentication for the one send.
 * Messages from the page reach Received, which opens maps, logs calendar data and raises
 * inAuthFailedState; OnUpdate lowers it again once the address contains "/Location". The flags
 * belong to the current web view, so DestroyWebView resets them with it.
 */
using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>
/// Hosts the scheduler web app: hands it the member's REST token once, and answers its messages for a map, calendar
/// data, sharing and a refused token.
/// </summary>
public sealed class ScheduleWebBasedViewController : Component
{
    public const string MessageScheme = "crvnapp";

    private const float FadeSeconds = 0.4f;
    private const int CheckEveryFrames = 5;

    private static readonly Vector2 OutOfSight = new(1000, 1000);

    public required SceneObject webViewRectTransform;
    public required Label debugOutputTextLabel;

    public bool inAuthFailedState;
    /// <summary>
    /// Not cleared by the script's outcome. DestroyWebView clears it, so a newly built web view can
    /// get the token in its turn.
    /// </summary>
    public bool haveAttemptedAuthentication;
    public bool pageHasFinishedLoading;

    private bool _checking = true;

    public WebView? webView { get; private set; }

    /// <summary>The scheduler app's own address, the only page that may be given the token.</summary>
    public static string SchedulerRoot => AppSettings.SchedulerUrl.TrimEnd('/') + "/";

    /// <summary>
    /// Escapes spaces and separators too, so a whole street address stays one query value: "1 Main
    /// St" becomes "1%20Main%20St".
    /// </summary>
    public static string EscapeURL(string url) => Uri.EscapeDataString(url);

    /// <summary>The call of the page's bridge, with the token as a JSON string.</summary>
    public static string TokenScript(string token) =>
        $"window.corvaneScheduler.setAuthToken({JsonConvert.ToString(token)}, {JsonConvert.ToString("scheduler")})";

    /// <summary>
    /// Meant for the log, the debug label and the search for "AuthFailed". Keys and values go in
    /// unescaped, so the text is not dependable JSON.
    /// </summary>
    public static string ParameterText(IReadOnlyDictionary<string, string> arguments) => arguments.Count == 0
        ? "(none)"
        : string.Concat(arguments.Select(pair => $"{{\"{pair.Key}\" : \"{pair.Value}\"}} "));

    public void LoadWebView(string address)
    {
        // Only the first call builds and loads. With a web view in place the address is ignored
        // and the holder just moves out of sight; ShowAddress is the way to change the page.
        if (webView is null)
        {
            webView = WebViewLayout.Build(withSpinner: true);
            webViewRectTransform.AddChildren(webView.Object);
            webView.ClearCacheAndCookies();
            // Both handlers are attached before Load, so that no event of the first page is
            // missed.
            webView.PageFinished += loaded =>
            {
                pageHasFinishedLoading = true;
                Log.Info($"Page finished loading: {WebAddress.ForLog(loaded)}");
            };
            webView.MessageReceived += Received;
            webView.Load(address);
        }

        webViewRectTransform.AnchoredPosition = OutOfSight;
    }

    /// <summary>Moves the page to another day or tab without reloading it, so it keeps its token.</summary>
    public void ShowAddress(string address)
    {
        if (webView is null)
        {
            LoadWebView(address);
        }
        else if (webView.Address != address)
        {
            webView.Load(address);
        }
    }

    public void ShowWebView(string address)
    {
        ShowAddress(address);
        // Must come after ShowAddress, which may go through LoadWebView and leave the holder out
        // of sight.
        webViewRectTransform.AnchoredPosition = Vector2.Zero;
        webViewRectTransform.SetActive(true);
        webView?.Show(FadeSeconds);
    }

    public void ViewWillDisappear(bool animated, bool fromNavPush)
    {
        webView?.Hide(FadeSeconds);
        webViewRectTransform.SetActive(false);
    }

    public void BeginWaitingForJWTToken(Component host, string address)
    {
        LoadWebView(address);
        host.StartRoutine(WaitForToken());
    }

    /// <summary>Sent once a web view, and only to the scheduler app's own page.</summary>
    public void AttemptJWTAuthentication()
    {
        var token = ServerDataManager.SharedInstance?.JWTAuthToken();
        // Returning here leaves haveAttemptedAuthentication as it was, so a call made before the
        // token or the view exists does not use up the one send.
        if (haveAttemptedAuthentication || string.IsNullOrEmpty(token) || webView is not { } view)
        {
            return;
        }

        // SchedulerRoot ends in "/", so the host name must match to its end: a longer host that
        // merely begins with the same letters fails the test.
        if (!view.Address.StartsWith(SchedulerRoot, StringComparison.Ordinal))
        {
            Log.Warning("The token was not sent: the page is not the scheduler's.");
            return;
        }

        // Set before the script's task is awaited, so a second call made while it runs returns
        // early.
        haveAttemptedAuthentication = true;
        Report(view.Evaluate(TokenScript(token))).Forget();

        static async Task Report(Task<string?> run) => Log.Info($"JWT Auth sent, data: {await run}");
    }

    public void DestroyWebView()
    {
        webView?.Unload();
        webView?.Object.Destroy();
        (webView, pageHasFinishedLoading, inAuthFailedState, haveAttemptedAuthentication) = (null, false, false, false);
    }

    public void DisableWebView()
    {
        debugOutputTextLabel.Object.SetActive(false);
        _checking = false;
    }

    public void SetDebugEnabled(bool enableDebug) { }

    protected override void OnUpdate()
    {
        if (_checking && Time.Frame % CheckEveryFrames == 0 && webView is { } view && inAuthFailedState
            && view.Address.Contains("/Location", StringComparison.Ordinal))
        {
            inAuthFailedState = false;
        }
    }

    protected override void OnDestroy() => DestroyWebView();

    private IEnumerator<Wait> WaitForToken()
    {
        // A null token keeps the routine polling frame by frame, and a token that comes before the
        // page has finished waits too. An empty token ends the wait with nothing sent.
        while (true)
        {
            var token = ServerDataManager.SharedInstance?.JWTAuthToken();
            if (token is { Length: > 0 } && pageHasFinishedLoading)
            {
                AttemptJWTAuthentication();
                yield break;
            }

            if (token is "")
            {
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    private void Received(WebMessage message)
    {
        string parameters = ParameterText(message.Arguments);
        string text = $"Received: \"{message.Path}\" params: {parameters}";
        switch (message.Path)
        {
            // A maps message without an address matches no case, but is still logged and shown in
            // the debug label below.
            case "maps" when message.Arguments.TryGetValue("address", out var address):
                Log.Warning("Found address: " + address);
                Platform.Links.Open(AppSettings.MapsUrl + "?q=" + EscapeURL(address).Replace("+", "%20"));
                break;
            case "calendar":
                if (message.Arguments.TryGetValue("locationId", out var location) && message.Arguments.TryGetValue("session", out var session))
                {
                    Log.Info($"Received calendar data, loc: {location} session: {session}");
                }
                else
                {
                    Log.Error("Calendar params didn't contain locationId and session, got: " + parameters);
                }

                break;
        }

        string old = debugOutputTextLabel.Text;
        // Text without a line break is not a log yet, so it is dropped. Each entry ends in a line
        // break, so the parts of the split number the next one: no entries give [1], one entry
        // gives [2]. The newest stands on top.
        if (!old.Contains('\n'))
        {
            old = "";
        }

        debugOutputTextLabel.Text = $"[{old.Split('\n').Length}] {Markup.Escape(text)}\n{old}";
        if (message.Path.Contains("AuthFailed", StringComparison.Ordinal) || parameters.Contains("AuthFailed", StringComparison.Ordinal))
        {
            inAuthFailedState = true;
        }

        Log.Info(text);
    }
}
