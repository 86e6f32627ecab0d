/*
 * Button handlers that open web addresses through Platform.Links; those for community pages go
 * through OpenCommunity, which puts CommunityUrl before their path.
 */
namespace Corvane.MobileApp;

/// <summary>The actions of buttons that lead to the device's browser.</summary>
public sealed class OpenURL : Component
{
    /// <summary>Without one, the button leads to the web site.</summary>
    public string? URLToOpenInDeviceBrowser;

    public string CommunityTeamName = "";

    private static TeamDetails? ShownTeam => TeamHomeView.Instance?.teamDetails;

    /// <summary>
    /// Empty while no team is shown, so the results link then ends in "teamId=" with nothing after
    /// it.
    /// </summary>
    private static string ShownTeamId => Uri.EscapeDataString(ShownTeam?.teamId ?? "");

    /// <summary>
    /// Only null falls back to the web site; an empty string is passed on as it is.
    /// </summary>
    public void OnButtonPress_OpenURLInDeviceBrowser() => Platform.Links.Open(URLToOpenInDeviceBrowser ?? AppSettings.WebsiteUrl);

    public void SetCommunityTeamName(string inTeamName) => CommunityTeamName = inTeamName;

    public void OnButtonPress_OpenURLTeamPage() => OpenCommunity($"/team/{Uri.EscapeDataString(CommunityTeamName)}");

    public void OnButtonPress_TeamSeasonOpenCurrentTeamPage()
    {
        // Replaces any name given through SetCommunityTeamName, since the call below builds its
        // path from this field.
        CommunityTeamName = ShownTeam?.teamName ?? "";
        OnButtonPress_OpenURLTeamPage();
    }

    public void OnButtonPress_TeamHomeViewLastSeasonResults() =>
        OpenCommunity($"/leaderboards?category=teamRaid&period=lastSeason&teamId={ShownTeamId}");

    public void OnButtonPress_OpenUserProfile()
    {
        OpenCommunity($"/member/{Uri.EscapeDataString(ServerDataManager.Required.UserName())}/");
        AnalyticsDataManager.SharedInstance?.SendScreenVisit("Web Profile");
    }

    private static void OpenCommunity(string path) => Platform.Links.Open(AppSettings.CommunityUrl + path);
}
