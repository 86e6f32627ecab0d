namespace Corvane.MobileApp;

/// <summary>Opens the community site's team raid leaderboard of all gyms and all time in the browser.</summary>
public sealed class SeasonViewButtonToGymLeaderboards : Component
{
    public const string LeaderboardsPath = "/leaderboards";
    public const string LeaderboardsQuery = "category=teamRaid&location=&period=all&userId=";

    public static string LeaderboardsLink => AppSettings.CommunityUrl + LeaderboardsPath + "?" + LeaderboardsQuery;

    public void OnClick_ButtonShowGymLeaderboard() => Platform.Links.Open(LeaderboardsLink);
}
