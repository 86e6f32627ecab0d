/*
 * Hosts a browser page inside a control and reads the messages a page sends by navigating to
 * custom addresses. Load opens the page on demand; from then on the page reports back through
 * IWebPageListener, and those calls update the state, address and history before the public events
 * are raised. Painting is settled once a frame from visibility, size and density, and each painted
 * frame replaces the one on the Surface. Unload drops the page and what belongs to it, while
 * keeping the address for Reload.
 */
namespace Corvane.Engine;

public enum WebViewState
{
    Blank,
    Loading,
    Loaded,
    Failed,

    /// <summary>The device has no browser to show the page with.</summary>
    NoBrowser,
}

/// <summary>What a page tells the app by navigating to an address of a scheme of its own.</summary>
public sealed record WebMessage(string Scheme, string Path, Dictionary<string, string> Arguments)
{
    /// <summary>Reads "scheme://path?name=value". Of two arguments with one name the later holds.</summary>
    public static WebMessage Parse(string address)
    {
        var (scheme, rest) = Cut(address, ':');
        var (path, query) = Cut(Cut(rest, '#').Before, '?');
        var arguments = new Dictionary<string, string>();
        foreach (var (name, value) in query.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => Cut(pair, '=')))
        {
            // Decoded only after the splitting, so an escaped "&" or "=" stays part of its value.
            arguments[Unescape(name)] = Unescape(value);
        }

        return new WebMessage(scheme, Uri.UnescapeDataString(path.Trim('/')), arguments);
    }

    /// <summary>
    /// Plus signs become spaces before the percent codes are decoded; the other way round, "%2B"
    /// would end as a space.
    /// </summary>
    private static string Unescape(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));

    /// <summary>
    /// Cuts at the first mark only: "a=b=c" gives "a" and "b=c". Without the mark the whole text
    /// comes before, so an argument with no "=" has an empty value.
    /// </summary>
    private static (string Before, string After) Cut(string text, char mark) =>
        text.Split(mark, 2) is [var before, var after] ? (before, after) : (text, "");
}

/// <summary>A web page in its object's rectangle. It starts hidden, and opens its page at the first <see cref="Load"/>.</summary>
public sealed partial class WebView : Control, IWebPageListener
{
    private static readonly string[] SchemesOfOtherApps = ["mailto", "tel", "sms"];

    private readonly BackHandler _backKey;
    private IWebPage? _page;
    private RasterPicture? _frame;
    /// <summary>
    /// What the page was last told to paint, or null while it is told to paint nothing.
    /// </summary>
    private (Vector2 Size, float Density)? _painting;

    public WebView()
    {
        ShowsFeedback = false;
        _backKey = new BackHandler { Back = GoBack, TakesPrecedence = true, Enabled = false };
    }

    public event Action<string>? PageStarted;

    public event Action<string>? PageFinished;

    public event Action<WebLoadError>? PageFailed;

    public event Action<WebMessage>? MessageReceived;

    public event Action<WebViewState>? StateChanged;

    /// <summary>Shows the page's frames.</summary>
    public required Image Surface { get; init; }

    /// <summary>Whether the back key steps through the page's history before anything else hears it.</summary>
    public bool BackKeyWalksHistory { get; init; } = true;

    public WebViewState State { get; private set; }

    /// <summary>The address that shows, or that is on its way.</summary>
    public string Address { get; private set; } = "";

    public bool CanGoBack { get; private set; }

    public bool IsShown { get; private set; }

    private CanvasGroup Group => Object.GetOrAdd<CanvasGroup>();

    /// <summary>
    /// Opens the page on first use. A null result is not remembered as final, so a later Load tries
    /// again.
    /// </summary>
    private IWebPage? Page => _page ??= Platform.Services.WebBrowser?.OpenPage(this);

    public void Load(string address)
    {
        Address = address;
        Enter(WebViewState.Loading);
        if (Page is { } page)
        {
            page.Load(address);
        }
        else
        {
            Fail(new WebLoadError(WebLoadError.NoBrowser, "No browser is installed"));
        }
    }

    public void Reload() => Load(Address);

    public void GoBack() => _page?.GoBack();

    public void ClearCacheAndCookies() => Page?.ClearCacheAndCookies();

    /// <inheritdoc cref="IWebPage.Evaluate"/>
    public Task<string?> Evaluate(string script) => _page?.Evaluate(script) ?? Task.FromResult<string?>(null);

    /// <summary>Closes the page, with its history. The next <see cref="Load"/> opens a new one.</summary>
    public void Unload()
    {
        // The painting request is forgotten along with the page; otherwise a new page of the same
        // size would seem to be painting already and never be asked to.
        _page?.Dispose();
        (_page, _painting) = (null, null);
        ShowFrame(null);
        NoteHistory(canGoBack: false);
        Enter(WebViewState.Blank);
    }

    public void Show(float fadeSeconds) => Fade(shown: true, fadeSeconds);

    public void Hide(float fadeSeconds) => Fade(shown: false, fadeSeconds);

    void IWebPageListener.OnLoadStarted(string address)
    {
        Address = address;
        Enter(WebViewState.Loading);
        Guard.Invoke(PageStarted, address);
    }

    void IWebPageListener.OnLoadFinished(string address)
    {
        Enter(WebViewState.Loaded);
        Guard.Invoke(PageFinished, address);
    }

    void IWebPageListener.OnLoadFailed(WebLoadError failure) => Fail(failure);

    void IWebPageListener.OnHistoryChanged(string address, bool canGoBack)
    {
        Address = address;
        NoteHistory(canGoBack);
    }

    void IWebPageListener.OnForeignAddress(string address)
    {
        var message = WebMessage.Parse(address);
        // Mail, phone and text message addresses go to the system; any other scheme is taken as a
        // message to the app.
        if (SchemesOfOtherApps.Contains(message.Scheme))
        {
            Platform.Links.Open(address);
        }
        else
        {
            Guard.Invoke(MessageReceived, message);
        }
    }

    void IWebPageListener.OnPainted(RasterPicture frame) => ShowFrame(frame);

    protected override void OnCreate()
    {
        Object.Add(_backKey);
        (Group.Alpha, Group.BlocksPointer) = (0, IsShown);
    }

    /// <summary>
    /// Hidden, or under one unit in either direction, the view asks for no painting.
    /// </summary>
    protected override void OnLateUpdate() =>
        PaintAt(IsShown && Object.Size is { X: >= 1, Y: >= 1 } size ? (size, Screen.Density) : null);

    protected override void OnDisable()
    {
        base.OnDisable();
        // Clears the request too, so the next OnLateUpdate that finds the view shown starts
        // painting again.
        PaintAt(null);
    }

    protected override void OnDestroy() => Unload();

    private void Fail(WebLoadError failure)
    {
        var noBrowser = failure.Code == WebLoadError.NoBrowser;
        if (noBrowser)
        {
            // Unload enters Blank on its way, so listeners hear Blank and then NoBrowser. The
            // final state must therefore be entered after it.
            Unload();
        }

        Enter(noBrowser ? WebViewState.NoBrowser : WebViewState.Failed);
        Guard.Invoke(PageFailed, failure);
    }

    private void Enter(WebViewState state)
    {
        // Stored before the event, so a listener reading State sees the new one. Entering the same
        // state again raises the event again, as when Load and then OnLoadStarted both enter
        // Loading.
        State = state;
        Guard.Invoke(StateChanged, state);
    }

    private void NoteHistory(bool canGoBack)
    {
        CanGoBack = canGoBack;
        _backKey.Enabled = canGoBack && BackKeyWalksHistory;
    }

    private void Fade(bool shown, float seconds)
    {
        // Pointer blocking switches at once, not when the fade ends. The running tween is killed
        // so that a Hide during a Show does not pull the alpha both ways.
        IsShown = Group.BlocksPointer = shown;
        Group.KillTweens();
        Group.TweenAlpha(shown ? 1 : 0, seconds);
    }

    private void PaintAt((Vector2 Size, float Density)? wanted)
    {
        // Without a page the request is not recorded, so the first frame after one opens still
        // sends it. An unchanged request is not repeated.
        if (_page is null || wanted == _painting)
        {
            return;
        }

        _painting = wanted;
        if (wanted is var (size, density))
        {
            _page.Paint(size, density);
        }
        else
        {
            _page.StopPainting();
        }
    }

    private void ShowFrame(RasterPicture? frame)
    {
        // The Surface gets the new picture before the old one is released, so it never holds a
        // released one. This view owns the frame it keeps, until the next frame or Unload.
        Surface.Picture = frame;
        _frame?.Release();
        _frame = frame;
    }
}
