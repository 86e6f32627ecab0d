/*
 * Creates its web view on the first Initialize, loads urlToLoad on each call, and shows, hides or
 * unloads the page with the component's own life.
 */
namespace Corvane.MobileApp;

/// <summary>The game guide: one web page, shown whenever this view shows.</summary>
public sealed class NewsView : Component
{
    public required SceneObject webViewTransform;
    public string urlToLoad = "";

    private WebView? _webView;

    public void Initialize()
    {
        if (_webView is null)
        {
            _webView = WebViewLayout.Build(withSpinner: true);
            webViewTransform.AddChildren(_webView.Object);
        }

        _webView.Load(urlToLoad);
        _webView.Show(0);
    }

    /// <summary>
    /// Before the first Initialize there is no web view, so enabling does nothing.
    /// </summary>
    protected override void OnEnable() => _webView?.Show(0);

    protected override void OnDisable() => _webView?.Hide(0);

    protected override void OnDestroy() => _webView?.Unload();
}
