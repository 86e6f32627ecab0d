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
        _ => $"{PageName(address)} opened in your browser.",
    };

    /// <summary>
    /// The page that an address leads to, as the member knows it: a member who pressed two links can tell which one
    /// opened. The page whose address begins the longest part of it names it; one of ours that none names is "The
    /// page", and one elsewhere goes by its site.
    /// </summary>
    public static string PageName(string address)
    {
        (string Start, Func<string, string?> Name)? best = null;
        foreach (var page in Pages())
        {
            if (page.Start.Length > 0 && address.StartsWith(page.Start, StringComparison.OrdinalIgnoreCase)
                && page.Start.Length > (best?.Start.Length ?? 0))
            {
                best = page;
            }
        }

        if (best is { } found)
        {
            return found.Name(address[found.Start.Length..]) ?? UnnamedPage;
        }

        return !WebAddress.IsLoopbackHttp(address) && Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Host.Length > 0
            ? uri.Host.StartsWith("www.", StringComparison.OrdinalIgnoreCase) ? uri.Host[4..] : uri.Host
            : UnnamedPage;
    }

    /// <summary>What a page of ours goes by that <see cref="Pages"/> does not name.</summary>
    public const string UnnamedPage = "The page";

    /// <summary>
    /// Every page that a link of the app leads to outside it, by the start of its address, with how it is named from the
    /// rest, if it is: the settings give the addresses, so they are read at each press. The web pages that fill the screen go by
    /// their titles, for a page that needs a browser opens there.
    /// </summary>
    private static IEnumerable<(string Start, Func<string, string?> Name)> Pages()
    {
        var community = AppSettings.CommunityUrl;
        // A site's front page, and not each page of it that has no name of its own here.
        yield return (AppSettings.WebsiteUrl, rest => rest is "" or "/" ? "The Corvane website" : null);
        yield return (community, rest => rest is "" or "/" ? "The community site" : null);
        yield return (WebsitePages.ContactURL, _ => "The contact page");
        yield return (WebsitePages.PrivacyURL, _ => "The privacy policy");
        yield return (WebsitePages.TermsURL, _ => "The terms of use");
        yield return (WebsitePages.BlogURL, _ => "News");
        yield return (WebsitePages.SeasonsURL, _ => "The seasons page");
        yield return (AppSettings.LiabilityReleaseUrl, _ => "The liability release");
        yield return (AppSettings.CommunityChatInviteUrl, _ => "The community chat");
        yield return (AppSettings.AppStoreUrl, _ => "The app's store page");
        yield return (AppSettings.MapsUrl, _ => "The map");
        yield return (AppSettings.WebsiteUrl + "/replay/", _ => "The workout's replay");
        yield return (AppSettings.WebsiteUrl + "/game-guide", _ => "The game guide");
        yield return (community + "/member/", rest => Named(rest) is { Length: > 0 } name
            ? name.Equals(ServerDataManager.SharedInstance?.UserName(), StringComparison.OrdinalIgnoreCase) ? "Your web profile" : $"{name}'s web profile"
            : "The member's web profile");
        yield return (community + "/team/", rest => Named(rest) is { Length: > 0 } name ? $"The team page of {name}" : "The team page");
        yield return (community + "/main-leaderboards", _ => "The leaderboard");
        yield return (community + SeasonViewButtonToGymLeaderboards.LeaderboardsPath, _ => "The team raid leaderboard");
        yield return (community + "/leaderboards?category=teamRaid&period=lastSeason", _ => "Last season's results");
        yield return (community + "/interview", _ => "The interview questions");
        yield return (WebViewConstants.AMITY_URL, _ => "The social feed");
        yield return (AppSettings.GymMasterUrl, _ => "The member portal");
        yield return (AppSettings.SchedulerUrl, _ => "The schedule");
        foreach (var type in Enum.GetValues<WebLinkType>())
        {
            if (WebViewConstants.GetTitle(type) is { } title && WebViewConstants.GetUrl(type) is { } url)
            {
                yield return (url.Split('<')[0], _ => title);
            }
        }

        // The name in a page's address, up to its end or its query.
        static string Named(string rest)
        {
            var name = rest.Split('/', '?', '#')[0];
            try
            {
                return Uri.UnescapeDataString(name).Trim();
            }
            catch (UriFormatException)
            {
                return name;
            }
        }
    }

    public const string CopiedText = "Address copied.";

    /// <summary>The title of the pop-up shown where nothing on this machine could open a link.</summary>
    public const string NothingOpensText = "Nothing here can open this";

    public void LinkWasOpened(string address, bool opened)
    {
        // At once, and wherever the link was pressed: the note takes no press, so it may stand on the dimmed ground of
        // the More sheet, which stays open over the links it opens, where a drop-down would wait for the sheet to close.
        if (opened)
        {
            Toast.Show(MaterialIconKind.OpenInNew, OpenedText(address), ofAWrite: false, mustBeSeen: true);
            return;
        }

        // What a member can type elsewhere: a mail link's address rather than the whole link. The local server's
        // addresses begin with this installation's secret, so they are copied but not shown.
        var copied = Scheme(address) == "mailto" ? address["mailto:".Length..].Split('?')[0] : address;
        var message = WebAddress.IsLoopbackHttp(address)
            ? "No program on this computer could open it. Copy its address to open it once a browser is installed."
            : $"No program on this computer could open it. Copy its address to open it elsewhere:\n{copied}";
        SimplePopupManager.Instance?.ShowPopupTwoButton(
            SimplePopupManager.TwoButtonsVertical, NothingOpensText, message, "Copy Address", "Close",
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
