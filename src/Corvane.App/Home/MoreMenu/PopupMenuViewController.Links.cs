/*
 * Turns menu presses into web addresses and hands them to Platform.Links or to the device's share
 * prompt. The two entries for the member's own page first ask SaidPageIsHidden, which shows a
 * toast and stops them when the profile is marked as hidden. Opening and sharing then use the same
 * address, from MemberPage. OpenProfile takes any username and does not ask about hiding itself.
 */
namespace Corvane.MobileApp;

// The entries that leave the app.
public sealed partial class PopupMenuViewController
{
    private const string ShareText = "I'm getting great results at Corvane Fitness!  Here's my profile and workout stats.";

    public void OnClickLeaderboard()
    {
        AnalyticsDataManager.SharedInstance?.SendDidOpenMainSection("Leaderboards");
        Platform.Links.Open($"{AppSettings.CommunityUrl}/main-leaderboards?userId={Uri.EscapeDataString(Hub.LoggedInUserId)}");
        AnalyticsDataManager.SharedInstance?.SendScreenVisit("Web Leaderboard");
    }

    public void OnClickNews() => Platform.Links.Open($"{AppSettings.WebsiteUrl}/blog/");

    public void OnClickDiscord()
    {
        CloseViewsAndMenu();
        Platform.Links.Open(AppSettings.CommunityChatInviteUrl);
    }

    /// <summary>What the sheet's two entries of her page say while she hides it: its address shows no one anything.</summary>
    public const string PageHiddenText = "Your page is hidden, so it shows nothing. Show it again in Settings, Public Profile.";

    public void OnClickPublicProfile()
    {
        if (!SaidPageIsHidden())
        {
            OpenProfile(Hub.UserName());
        }
    }

    /// <summary>As the profile offers no address of a hidden page, the sheet neither opens nor shares it.</summary>
    private static bool SaidPageIsHidden()
    {
        // Only a loaded profile whose flag is false counts as hidden. If any link in the chain is
        // null, the pattern does not match and the entry goes ahead.
        if (Hub.currentUserProfile?.playerPrefs?.publicProfile is not { showPublicProfile: false })
        {
            return false;
        }

        Toast.Show(MaterialIconKind.InformationOutline, PageHiddenText, ofAWrite: false);
        return true;
    }

    public void OpenProfile(string? username)
    {
        if (string.IsNullOrEmpty(username))
        {
            Log.Error("invalid username");
            return;
        }

        Platform.Links.Open(MemberPage(username));
        AnalyticsDataManager.SharedInstance?.SendScreenVisit("Web Profile");
    }

    public void OnClickSharePublicProfile()
    {
        if (SaidPageIsHidden())
        {
            return;
        }

        CRVNDevicePluginInterface.Required.ShowNativeSharePrompt($"{ShareText}\n {MemberPage(Hub.UserName())}", reply =>
        {
            // Any other reply, such as a cancelled share, is ignored and leaves no analytics
            // message.
            if (reply == "NativeShareSuccessfullyCompleted")
            {
                AnalyticsDataManager.SharedInstance?.CustomMessage("Shared Web Profile");
            }
        });
    }

    /// <summary>
    /// Escaping keeps the name a single path segment: "a b" becomes "a%20b", and a slash cannot
    /// start a new segment.
    /// </summary>
    private static string MemberPage(string username) => $"{AppSettings.CommunityUrl}/member/{Uri.EscapeDataString(username)}/";
}
