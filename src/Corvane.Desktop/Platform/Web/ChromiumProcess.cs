using PuppeteerSharp;

namespace Corvane.Desktop;

/// <summary>One run of the browser.</summary>
internal sealed class ChromiumProcess : IDisposable
{
    /// <summary>Frames never have more pixels per unit than the browser's own screen, whatever a page is told.</summary>
    private const int HighestDensity = 2;

    private static readonly TimeSpan LongestClose = TimeSpan.FromSeconds(5);

    private readonly Task<IBrowser> _browser;

    public ChromiumProcess(string executable, string profileFolder) =>
        _browser = Task.Run(() => Launch(executable, profileFolder));

    /// <summary>It would not start, or has crashed.</summary>
    public bool HasEnded => _browser.IsCompleted && !(_browser.IsCompletedSuccessfully && _browser.Result.IsConnected);

    public IWebPage OpenPage(IWebPageListener listener) => new ChromiumPage(_browser, listener);

    public void Dispose()
    {
        var closed = Task.Run(() => BrowserCommand.Try(Close(), LongestClose)).Result;
        if (!closed && _browser.IsCompletedSuccessfully)
        {
            _browser.Result.Process?.Kill(entireProcessTree: true);
        }
    }

    private static Task<IBrowser> Launch(string executable, string profileFolder)
    {
        string[] arguments =
            ["--block-new-web-contents", "--disable-back-forward-cache", $"--force-device-scale-factor={HighestDensity}"];
        return Puppeteer.LaunchAsync(new LaunchOptions
        {
            ExecutablePath = executable,
            UserDataDir = profileFolder,
            DefaultViewport = null,
            NetworkEnabled = false,

            // Also how long a program that never answers is waited for.
            ProtocolTimeout = (int)BrowserCommand.LongestCommand.TotalMilliseconds,

            // Unlike a port, a pipe is open to nobody else, and the browser ends when it closes, however the app ends.
            Pipe = true,

            // The sandbox refuses to run as root.
            Args = Environment.IsPrivilegedProcess && OperatingSystem.IsLinux() ? [.. arguments, "--no-sandbox"] : arguments,
        });
    }

    private async Task Close() => await (await _browser).CloseAsync();
}
