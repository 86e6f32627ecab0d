namespace Corvane.MobileApp;

/// <summary>Opens the link under a tap in its label: web pages, mail and phone numbers, and nothing else.</summary>
public sealed class OpenLinksInText : TextLinkHandler
{
    public static bool MayOpen(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto" or "tel";

    protected override void OnLinkTapped(string link, Vector2 position)
    {
        if (MayOpen(link))
        {
            Platform.Links.Open(link);
        }
        else
        {
            Log.Warning("A message's link was not opened: it leads outside the web, mail and phone.");
        }
    }
}
