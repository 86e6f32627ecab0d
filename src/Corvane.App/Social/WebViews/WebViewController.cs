/*
 * Drives one shared web view through load, show and hide. LoadURL stores the address, loading
 * title and script, ShowView fades the view in, and HideView fades it out and unloads it after the
 * fade. OnStart ties the page's events to the waiting overlay, the stored script and the caller's
 * message callback. HideView drops that callback, so each user of the view has to set its own
 * again.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The scene's full-screen web view, which the legal pages share. It shows the waiting overlay while a page
/// loads.
/// </summary>
public sealed class WebViewController : Singleton<WebViewController>
{
    public const float FadeSeconds = 0.4f;

    private const float StripeHeight = 100;

    public required WebView webView;

    private Action<string, Dictionary<string, string>>? receivedMessageAndDictionaryArgumentsCallback;
    /// <summary>
    /// HideView resets the address and script but not this, so a title lasts until LoadURL is given
    /// another.
    /// </summary>
    private string loadingTitle = "Loading";
    /// <summary>
    /// The unload that waits for the fade to end; at most one is kept pending.
    /// </summary>
    private Tween? _unloading;

    public string URL { get; private set; } = AppSettings.WebsiteUrl;

    /// <summary>Evaluated after each finished load.</summary>
    public string? URLJS { get; private set; }

    public void SetWebRect(bool stripe)
    {
        if (stripe)
        {
            Log.Info("Going Android");
        }

        SetRect(0, stripe ? StripeHeight : 0, 0, 0);
    }

    /// <summary>
    /// Arguments are distances inward from each edge, so right and top are negated. With the
    /// stripe, a top of 100 gives offsets (0, 0) and (0, -100), which leaves 100 units free above
    /// the page.
    /// </summary>
    public void SetRect(float left, float top, float right, float bottom) =>
        webView.Object.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));

    /// <summary>Without a title or a script, the earlier one stays.</summary>
    public void LoadURL(string url, string? loadingTitle = null, string? jsToEvaluate = null)
    {
        Log.Info($"Loading URL: {WebAddress.ForLog(url)}");
        // Settles an unload still waiting from HideView before the new load starts; otherwise it
        // would fire later and close the new page.
        _unloading?.Complete();
        (URL, this.loadingTitle, URLJS) = (url, loadingTitle ?? this.loadingTitle, jsToEvaluate ?? URLJS);
        webView.Load(URL);
    }

    public void ShowView()
    {
        Log.Info($"Showing URL: {WebAddress.ForLog(URL)}");
        webView.Show(FadeSeconds);
    }

    /// <summary>Once it has faded the page is closed, so that the next one starts with no history.</summary>
    public void HideView()
    {
        (receivedMessageAndDictionaryArgumentsCallback, URL, URLJS) = (null, AppSettings.WebsiteUrl, null);
        webView.Hide(FadeSeconds);
        // Hiding again within the 0.4 seconds starts the wait afresh instead of leaving two
        // unloads to run.
        _unloading?.Kill();
        _unloading = Tween.After(FadeSeconds, Unload).WithTarget(this);
    }

    public void SetWebActionCallBack(Action<string, Dictionary<string, string>>? callback) =>
        receivedMessageAndDictionaryArgumentsCallback = callback;

    protected override void OnStart()
    {
        webView.PageStarted += _ => LoadingController.Instance?.ShowLoading(loadingTitle);
        webView.PageFinished += _ => PageFinished();
        webView.PageFailed += PageFailed;
        webView.MessageReceived += message =>
            receivedMessageAndDictionaryArgumentsCallback?.Invoke(message.Path, message.Arguments);
    }

    private void PageFinished()
    {
        LoadingController.Instance?.HideLoading();
        if (URLJS is not null)
        {
            webView.Evaluate(URLJS).Forget();
        }
    }

    private void PageFailed(WebLoadError failure)
    {
        Log.Error($"Loading Web page Error: {WebAddress.ForLog(URL)} code :{failure.Code} message :{failure.Message}");
        LoadingController.Instance?.HideLoading();
    }

    private void Unload()
    {
        // A page closed in mid-load still has the overlay up from PageStarted, so it is taken down
        // here.
        if (webView.State == WebViewState.Loading)
        {
            LoadingController.Instance?.HideLoading();
        }

        webView.Unload();
    }
}
