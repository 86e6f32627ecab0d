namespace Corvane.Engine;

/// <summary>The engine behind the embedded web views.</summary>
public interface IWebBrowser
{
    /// <summary>A blank page; null on a device that has no browser.</summary>
    IWebPage? OpenPage(IWebPageListener listener);
}

public enum TouchPhase
{
    Began,
    Moved,
    Ended,
}

/// <summary>One off-screen page. It obeys its calls in order; points are page units from its top left corner.</summary>
public interface IWebPage : IDisposable
{
    /// <summary>Only web addresses load; any other fails.</summary>
    void Load(string address);

    void GoBack();

    void ClearCacheAndCookies();

    /// <summary>The script's result as text; null when it has none, or threw.</summary>
    Task<string?> Evaluate(string script);

    /// <summary>Lays the page out at a size and paints it at a density, until <see cref="StopPainting"/>.</summary>
    void Paint(Vector2 size, float pixelsPerUnit);

    void StopPainting();

    void Tap(Vector2 point);

    void Touch(TouchPhase phase, Vector2 point);

    /// <summary>A positive y moves down the page.</summary>
    void Scroll(Vector2 point, Vector2 distance);

    void Press(KeyStroke stroke);

    void Type(string text);
}

/// <summary>Hears a page on the main thread, until the page is disposed.</summary>
public interface IWebPageListener
{
    void OnLoadStarted(string address);

    void OnLoadFinished(string address);

    void OnLoadFailed(WebLoadError failure);

    void OnHistoryChanged(string address, bool canGoBack);

    /// <summary>The page asked for an address whose scheme is not the web's, and stays where it is.</summary>
    void OnForeignAddress(string address);

    /// <summary>The frame is the listener's to release.</summary>
    void OnPainted(RasterPicture frame);
}

public sealed record WebLoadError(int Code, string Message)
{
    /// <summary>The device has no browser, or it would not start.</summary>
    public const int NoBrowser = -1;

    public const int RefusedAddress = -2;
    public const int Unreachable = -3;
}
