using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>A team of another gym: the card names the team's gym and the member's.</summary>
public sealed class TeamCardStateSetting_TeamGymIsNotUserHomeGym : TeamCardStateSetting
{
    public override void OnButtonClick_LeaderBoardSearch_JoinButton(FindTeamDataEntry teamData, LeaderboardsTeamCard leaderBoardsTeamCard) =>
        ShowGyms(teamData.gymLocationInfo?.id ?? -1);

    public override void OnButtonClick_LeaderBoardSearch_JoinButton(
        Verrick.TeamRaidPointsLeaderboardResponse.Entry teamData, LeaderboardsTeamCard leaderBoardsTeamCard) =>
        ShowGyms(teamData.location);

    // The list card's own button, which the base would answer with "{0}" and "{1}" unfilled.
    public override void OnButtonClick_LeaderBoardSearch_JoinButton(string teamId, string teamName, LeaderboardsTeamCard leaderBoardsTeamCard) =>
        ShowGyms(FindTeamData.Instance?.GetFindTeamDataEntry(teamId)?.gymLocationInfo?.id ?? leaderBoardsTeamCard.GetTeamData()?.location ?? -1);

    private void ShowGyms(int teamGym) => TeamLeaderboardsView.Instance?.DisplayMessage(string.Format(
        CultureInfo.InvariantCulture, leaderboardSearch_unavailableMessage,
        TeamLeaderboardsView.GetGymLocationString(teamGym),
        TeamLeaderboardsView.GetGymLocationString(OstrelServerDataManager.instance?.CurrentLocationId ?? -1)));
}
