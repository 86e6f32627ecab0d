namespace Corvane.MobileApp;

/// <summary>Answers taps on the links in the label of its own object.</summary>
public abstract class TextLinkHandler : Component, IPressHandler
{
    public void OnTap(PointerEvent pointer)
    {
        if (Object.Require<Label>().LinkAt(pointer.Position) is { } link)
        {
            OnLinkTapped(link, pointer.Position);
        }
    }

    protected abstract void OnLinkTapped(string link, Vector2 position);
}

/// <summary>Dials the number that is the link's id.</summary>
public sealed class PhoneNumDeeplink : TextLinkHandler
{
    protected override void OnLinkTapped(string link, Vector2 position) => Platform.Links.Open($"tel://{link}");
}

/// <summary>Starts an e-mail to support about a missing membership plan.</summary>
public sealed class SupportDeepLink : TextLinkHandler
{
    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);

    protected override void OnLinkTapped(string link, Vector2 position) => Platform.Links.Open(
        $"mailto:{AppSettings.SupportEmail}?subject={MyEscapeURL("Support Request: No Plans Found")}"
        + $"&body={MyEscapeURL("Iissue: ")}");
}

/// <summary>Logs which link was tapped where.</summary>
public sealed class AutoCompleteLinkClickHelper : TextLinkHandler
{
    protected override void OnLinkTapped(string link, Vector2 position) => Log.Error($"Tapped the link {link} at {position}");
}
