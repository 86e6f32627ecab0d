namespace Corvane.Desktop;

/// <summary>
/// An installed Chromium, Chrome or Edge, started off screen when the first page is opened.
/// Nothing here names a type of the library that drives it, so a run that shows no page never loads that.
/// </summary>
/// <param name="profileFolder">Holds the cookies and the cache, apart from the user's own.</param>
/// <param name="configuredPath">The executable to use; when empty, it is searched for.</param>
public sealed class ChromiumBrowser(string profileFolder, Func<string> configuredPath) : IWebBrowser, IDisposable
{
    private static readonly string[] Commands =
        ["chromium", "chromium-browser", "google-chrome", "google-chrome-stable", "microsoft-edge", "chrome.exe", "msedge.exe"];

    /// <summary>Where installers put a browser without adding it to the PATH.</summary>
    private static readonly string[] UsualPlaces =
    [
        "/Applications/Chromium.app/Contents/MacOS/Chromium",
        "/Applications/Google Chrome.app/Contents/MacOS/Google Chrome",
        "/Applications/Microsoft Edge.app/Contents/MacOS/Microsoft Edge",
        @"%ProgramFiles%\Google\Chrome\Application\chrome.exe",
        @"%ProgramFiles(x86)%\Microsoft\Edge\Application\msedge.exe",
    ];

    private ChromiumProcess? _process;

    public IWebPage? OpenPage(IWebPageListener listener)
    {
        if (_process is not { HasEnded: false })
        {
            _process?.Dispose();
            _process = FindExecutable() is { } executable ? new ChromiumProcess(executable, profileFolder) : null;
        }

        return _process?.OpenPage(listener);
    }

    public void Dispose() => _process?.Dispose();

    private string? FindExecutable()
    {
        if (configuredPath() is { Length: > 0 } configured)
        {
            return File.Exists(configured) ? configured : null;
        }

        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        return Commands.SelectMany(command => folders.Select(folder => Path.Combine(folder, command)))
            .Concat(UsualPlaces.Select(Environment.ExpandEnvironmentVariables))
            .FirstOrDefault(path => Path.IsPathFullyQualified(path) && File.Exists(path));
    }
}
