namespace Corvane.MobileApp;

/// <summary>
/// Tells the member where a link that leaves the app went: a drop-down notice once the system took it, or the address
/// with a copy button when nothing on this machine could open it.
/// </summary>
public sealed class OutgoingLinkNotices : Component
{
    public static string OpenedText(string address) => Scheme(address) switch
    {
        "mailto" => "Your mail app opened.",
        "tel" or "sms" => "Your phone app opened.",
        _ => "The page opened in your browser.",
    };

    public void LinkWasOpened(string address, bool opened)
    {
        if (opened)
        {
            NotificationDropDownController.Instance?.AddNotificationToDropDownQueue(
                OpenedText(address), null, DeepLinkManagement.None);
            return;
        }

        // What a member can type elsewhere: a mail link's address rather than the whole link. The local server's
        // addresses begin with this installation's secret, so they are copied but not shown.
        var copied = Scheme(address) == "mailto" ? address["mailto:".Length..].Split('?')[0] : address;
        var message = WebAddress.IsLoopbackHttp(address)
            ? "No program on this computer could open it. Copy its address to open it once a browser is installed."
            : $"No program on this computer could open it. Copy its address to open it elsewhere:\n{copied}";
        SimplePopupManager.Instance?.ShowPopupTwoButton(
            SimplePopupManager.TwoButtonsVertical, "Nothing here can open this", message, "Copy Address", "Close",
            () => Copy(copied));
    }

    protected override void OnCreate() => Platform.Links.Opened += LinkWasOpened;

    protected override void OnDestroy() => Platform.Links.Opened -= LinkWasOpened;

    private static string Scheme(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.Scheme : "";

    private static void Copy(string text)
    {
        Platform.Clipboard.Text = text;
        NotificationDropDownController.Instance?.AddNotificationToDropDownQueue("Address copied.", null, DeepLinkManagement.None);
    }
}
