using static SDL.SDL3;

namespace Corvane.Desktop;

internal sealed class DesktopLinks(string? launchLink) : ILinks
{
    /// <summary>Addresses can come from a server or a web page, and the system would also run a local file.</summary>
    private static readonly string[] Schemes = ["http", "https", "mailto", "tel", "sms"];

    public event Action<string>? Received;

    public string? LaunchLink { get; private set; } = launchLink;

    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !Schemes.Contains(uri.Scheme))
        {
            Log.Warning("Refused to open an address that is no web, mail or phone link.");
        }
        else if (!SDL_OpenURL(uri.AbsoluteUri))
        {
            Log.Warning("The system has nothing that opens this kind of link.");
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
}
