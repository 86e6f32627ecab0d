namespace Corvane.MobileApp;

/// <summary>
/// Tells the member where a link that leaves the app went: a note once the system took it, or the address with a copy
/// button when nothing on this machine could open it.
/// </summary>
public sealed class OutgoingLinkNotices : Component
{
    public static string OpenedText(string address) => Scheme(address) switch
    {
        "mailto" => "Your mail app opened.",
        "tel" or "sms" => "Your phone app opened.",
        _ => "The page opened in your browser.",
    };

    public const string CopiedText = "Address copied.";

    public void LinkWasOpened(string address, bool opened)
    {
        // At once, and wherever the link was pressed: the note takes no press, so it may stand on the dimmed ground of
        // the More sheet, which stays open over the links it opens, where a drop-down would wait for the sheet to close.
        if (opened)
        {
            Toast.Show(MaterialIconKind.OpenInNew, OpenedText(address), ofAWrite: false);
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
        Toast.Show(MaterialIconKind.ContentCopy, CopiedText, ofAWrite: false);
    }
}
