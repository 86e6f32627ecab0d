using Corvane.Desktop;

namespace Corvane.Driver;

/// <summary>The real browser behind the web views, which the driver can take off the device.</summary>
public sealed class RemovableBrowser(ChromiumBrowser real) : IWebBrowser, IDisposable
{
    public bool IsInstalled { get; set; } = true;

    public IWebPage? OpenPage(IWebPageListener listener) => IsInstalled ? real.OpenPage(listener) : null;

    public void Dispose() => real.Dispose();
}
