using System.Text.RegularExpressions;

namespace Corvane.MobileApp;

/// <summary>Owns the member's own team model.</summary>
public sealed partial class TeamViewController : Singleton<TeamViewController>
{
    /// <summary>The timer whose developer date the whole app follows.</summary>
    public TeamSeasonQuestTimer? teamSeasonQuestTimer;

    // TODO: load the model after log-in and keep it current; the membership actions and their events.
    public UserTeamDetails myTeam = new();

    public static string RemoveEmojis(string? input) => Emoji().Replace(input ?? "", "");

    public bool CurrentlyOnATeam() =>
        myTeam.teamDetails?.GetOwnerId() is not null && myTeam.currentTeam is not (UserTeamDetails.NotSet or "");

    // TODO: raise the team's update events and load its icon.
    public void SetMyTeamUserTeamDetails(UserTeamDetails model, Action<bool>? completion)
    {
        myTeam = model;
        completion?.Invoke(true);
    }

    // TODO: the team's home page.
    public void ShowTeamHomeView() => NotBuiltPage.Show("Team");

    // TODO: the team leaderboards.
    public void ShowLeaderboardsView() => NotBuiltPage.Show("Team Leaderboards");

    // TODO: the team search.
    public void ShowSearchView() => NotBuiltPage.Show("Find a Team");

    [GeneratedRegex(@"[\uD800-\uDFFF]|[\u2600-\u27BF]|\p{So}")]
    private static partial Regex Emoji();
}
