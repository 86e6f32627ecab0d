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

    public void OnClickPublicProfile() => OpenProfile(Hub.UserName());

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

    public void OnClickSharePublicProfile() =>
        CRVNDevicePluginInterface.Required.ShowNativeSharePrompt($"{ShareText}\n {MemberPage(Hub.UserName())}", reply =>
        {
            if (reply == "NativeShareSuccessfullyCompleted")
            {
                AnalyticsDataManager.SharedInstance?.CustomMessage("Shared Web Profile");
            }
        });

    private static string MemberPage(string username) => $"{AppSettings.CommunityUrl}/member/{Uri.EscapeDataString(username)}/";
}
