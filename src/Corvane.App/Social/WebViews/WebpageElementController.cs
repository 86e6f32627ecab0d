/*
 * Shows one web page inside an element and owns its web view from creation to destruction.
 * ShowWebView has LoadWebView create the view if there is none, moves the holder into place and
 * fades the page in. OnUpdate puts the holder back in place whenever it moves or changes size.
 * Disabling the element only fades the page out, so the loaded page is kept until DestroyWebView.
 */
namespace Corvane.MobileApp.UI;

/// <summary>
/// A web page as an element of a settings-style page. Its web view lives from the first showing until the element
/// goes.
/// </summary>
public sealed class WebpageElementController : Component
{
    /// <summary>
    /// Compared with squared distances, so the real limits are the square roots: about 0.032 units
    /// of movement here and 0.1 units of size change below.
    /// </summary>
    private const float LeastSquaredDrift = 0.001f;
    private const float LeastSquaredGrowth = 0.01f;

    private static readonly Vector2 OutOfSight = new(1000, 1000);

    public required SceneObject webViewRectTransform;
    public required Template<WebView> webViewTemplate;
    public Action<string, Dictionary<string, string>>? receivedMessageAndDictionaryArgumentsCallback;
    public Action<WebpageElementController>? webPageDidFinishLoadingCallback;
    public string urlToLoad = "";
    public float autoOnEnablePositionUpdateDuration = 0.3f;

    private Vector3 pagePreviousWorldPos;
    private Vector2 pagePreviousSize;

    public SceneObject rectTransform => Object;

    public WebView? webView { get; private set; }

    public bool needToGoBackOnNextEnabled { get; private set; }

    public bool pageHasFinishedLoading { get; private set; }

    public int onPageHasStartedCount { get; private set; }

    /// <summary>The same text for two addresses that differ only in scheme, slashes and letter case.</summary>
    public static string URLStringForSafeComparison(string urlIn) =>
        urlIn.ToLowerInvariant().Replace("https", "").Replace("http", "").Replace("/", "");

    public static string EscapeURL(string url) => Uri.EscapeDataString(url);

    public void ShowWebView()
    {
        LoadWebView(urlToLoad);
        ForceRefreshPagePosition();
        webView?.Show(WebViewController.FadeSeconds);
    }

    /// <summary>Loads only when there is no web view yet. The page stays out of sight until <see cref="ShowWebView"/>.</summary>
    public void LoadWebView(string urlToLoad)
    {
        // With a view already present the address is ignored, so opening a different one takes a
        // DestroyWebView first.
        if (webView is null)
        {
            webView = webViewTemplate.Instantiate(webViewRectTransform);
            webView.PageStarted += _ => onPageHasStartedCount++;
            webView.PageFinished += PageFinished;
            webView.MessageReceived += message =>
                receivedMessageAndDictionaryArgumentsCallback?.Invoke(message.Path, message.Arguments);
            // Runs once per new view and before Load, so the first request does not carry cookies
            // from an earlier page.
            webView.ClearCacheAndCookies();
            webView.Load(urlToLoad);
        }

        webViewRectTransform.AnchoredPosition = OutOfSight;
    }

    public void MarkNeedToGoBackOnNextEnabled() => needToGoBackOnNextEnabled = true;

    public void ForceRefreshPagePosition()
    {
        if (webView is not null)
        {
            webViewRectTransform.AnchoredPosition = Vector2.Zero;
            webViewRectTransform.SetActive(true);
        }
    }

    public void DestroyWebView()
    {
        webView?.Unload();
        webView?.Object.Destroy();
        (webView, pageHasFinishedLoading) = (null, false);
    }

    protected override void OnEnable()
    {
        // The mark is cleared even when there is no web view, so one mark leads to at most one
        // step back.
        if (needToGoBackOnNextEnabled)
        {
            webView?.GoBack();
            needToGoBackOnNextEnabled = false;
        }
    }

    protected override void OnUpdate()
    {
        // When a frame brings both a move and a resize, only the move is handled; the old size is
        // kept, so a later frame without a move still sees the resize.
        if (Vector3.DistanceSquared(webViewRectTransform.Position, pagePreviousWorldPos) > LeastSquaredDrift)
        {
            pagePreviousWorldPos = webViewRectTransform.Position;
            ForceRefreshPagePosition();
        }
        else if (Vector2.DistanceSquared(webViewRectTransform.Size, pagePreviousSize) > LeastSquaredGrowth)
        {
            pagePreviousSize = webViewRectTransform.Size;
            ForceRefreshPagePosition();
        }
    }

    protected override void OnDisable() => webView?.Hide(WebViewController.FadeSeconds);

    protected override void OnDestroy() => DestroyWebView();

    private void PageFinished(string address)
    {
        // Set before the callback so that the callback already reads true. It stays true through
        // later page loads until DestroyWebView.
        pageHasFinishedLoading = true;
        webPageDidFinishLoadingCallback?.Invoke(this);
        Log.Info($"Page finished loading: {WebAddress.ForLog(address)}");
    }
}
