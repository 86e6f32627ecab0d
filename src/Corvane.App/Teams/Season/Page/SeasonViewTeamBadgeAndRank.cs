using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The team's badge, and its place this season among the teams of all gyms.</summary>
public sealed class SeasonViewTeamBadgeAndRank : Component
{
    public required TeamBadgeAndImage teamBadgeAndImage;
    public required SceneObject gameObjectRank;
    public required Label textRank;

    private TeamDetails? _teamDetails;
    private Routine? _waiting;

    /// <summary>Whether the season's leaderboard of all gyms has come; it may be empty, when no team has points yet.</summary>
    public static bool LeaderboardHasEntries() => TeamLeaderboardsView.Instance?.HasLeaderboard("currentSeason") == true;

    public void SetupWithTeamDetails(TeamDetails? teamDetails)
    {
        if (string.IsNullOrEmpty(teamDetails?.teamId))
        {
            return;
        }

        _teamDetails = teamDetails;
        teamBadgeAndImage.SetupTeamIcon(teamDetails);
        SetRank();
        if (TeamLeaderboardsView.Instance?.GetRankAndScore(teamDetails.teamId, out _, out _, "currentSeason") != true
            && CardData.Instance is { } host && _waiting is not { IsRunning: true })
        {
            // The card data lives as long as the app, so the rank still comes when the page was left meanwhile.
            _waiting = host.StartRoutine(Steps.After(Wait.Until(LeaderboardHasEntries), SetRank));
        }
    }

    public void SetRank()
    {
        var rank = 0;
        TeamLeaderboardsView.Instance?.GetRankAndScore(_teamDetails?.teamId ?? "", out _, out rank, "currentSeason");
        gameObjectRank.SetActive(rank >= 1);
        if (rank >= 1)
        {
            textRank.Text = string.Format(CultureInfo.InvariantCulture, "GYM RANK: {0}", rank);
        }
    }
}
