using System.Diagnostics;
using static SDL.SDL3;

namespace Corvane.Desktop;

internal sealed class DesktopLinks(string? launchLink) : ILinks
{
    /// <summary>Addresses can come from a server or a web page, and the system would also run a local file.</summary>
    private static readonly string[] Schemes = ["http", "https", "mailto", "tel", "sms"];

    /// <summary>An opener that is still running after this long has handed the address to a program.</summary>
    private static readonly TimeSpan OpenerVerdict = TimeSpan.FromSeconds(5);

    public event Action<string>? Received;

    public event Action<string, bool>? Opened;

    public string? LaunchLink { get; private set; } = launchLink;

    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !Schemes.Contains(uri.Scheme))
        {
            Log.Warning("Refused to open an address that is no web, mail or phone link.");
            Report(address, false);
        }
        else if (OperatingSystem.IsLinux())
        {
            // The library answers yes on Linux as soon as it could start the opener, whether or not it found anything.
            OpenWithDesktopOpenerAsync(address, uri.AbsoluteUri).Forget();
        }
        else
        {
            Report(address, SDL_OpenURL(uri.AbsoluteUri) || Failed());
        }
    }

    public void Receive(string? link)
    {
        Log.Info($"A later start handed over {link ?? "no link"}");
        if (link is not null && Received is null)
        {
            // The app is still starting, and will look for the link that it was launched with.
            LaunchLink = link;
        }
        else if (link is not null)
        {
            Guard.Invoke(Received, link);
        }
    }

    private static bool Failed()
    {
        Log.Warning("The system has nothing that opens this kind of link.");
        return false;
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);

    private async Task OpenWithDesktopOpenerAsync(string address, string link)
    {
        if (FindOnPath("xdg-open") is not { } opener)
        {
            Report(address, Failed());
            return;
        }

        // The link is one argument, never read by a shell.
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(link);
        using var process = Process.Start(start);
        if (process is null)
        {
            Report(address, Failed());
            return;
        }

        using var verdict = new CancellationTokenSource(OpenerVerdict);
        bool handed;
        try
        {
            await process.WaitForExitAsync(verdict.Token).ConfigureAwait(false);
            handed = process.ExitCode == 0 || Failed();
        }
        catch (OperationCanceledException)
        {
            handed = true;
        }

        Report(address, handed);
    }

    private void Report(string address, bool opened) => World.Context.Post(() => Opened?.Invoke(address, opened));
}
