namespace Corvane.MobileApp;

/// <summary>A team that has invited the member: its home opens, where the member accepts or declines.</summary>
public sealed class TeamCardStateSetting_InvitedByOther : TeamCardStateSetting
{
    private const string _errorPopup_Title = "Error";
    private const string _errorPopup_MessageJoin = "Cannot Join the Team.\nPlease Try Again.";
    private const string _errorPopup_MessageReject = "Cannot Reject the Team.\nPlease Try Again.";

    public override void OnButtonClick_LeaderBoardSearch_JoinButton(FindTeamDataEntry teamData, LeaderboardsTeamCard leaderBoardsTeamCard)
    {
        if (teamData.teamPacket.teamDetails is { } team)
        {
            OpenHome(team);
        }
    }

    public override void OnButtonClick_LeaderBoardSearch_JoinButton(
        Verrick.TeamRaidPointsLeaderboardResponse.Entry teamData, LeaderboardsTeamCard leaderBoardsTeamCard) =>
        LoadInTeamDetails(teamData, OpenHome, onFailed: null);

    /// <summary>
    /// The list card's "See Invitation" opens the team's home as the other cards do, where the invitation is answered:
    /// a message alone would not show on the find-team screen, and on the ranks it covers the card's button.
    /// </summary>
    public override void OnButtonClick_LeaderBoardSearch_JoinButton(string teamId, string teamName, LeaderboardsTeamCard leaderBoardsTeamCard)
    {
        if (FindTeamData.Instance?.GetFindTeamDataEntry(teamId)?.teamPacket.teamDetails is { } team)
        {
            OpenHome(team);
            return;
        }

        LoadInTeamDetails(teamId, teamName, OpenHome, onFailed: null);
    }

    public override void OnButtonClick_TeamHomeView_JoinButton(FindTeamDataEntry findTeamDataEntry, TeamHomeView teamHomeView) =>
        Answer(findTeamDataEntry, teamHomeView, isJoining: true);

    public override void OnButtonClick_TeamHomeView_JoinButton2(FindTeamDataEntry findTeamDataEntry, TeamHomeView teamHomeView) =>
        Answer(findTeamDataEntry, teamHomeView, isJoining: false);

    private static void OpenHome(TeamDetails team)
    {
        var home = TeamHomeView.Required;
        if (!(TeamLeaderboardsView.UserOnATeam && TeamViewController.Required.myTeam.teamDetails?.teamId == team.teamId))
        {
            home.StartOnFirstTab();
        }

        home.Init(team);
    }

    private static void Answer(FindTeamDataEntry entry, TeamHomeView home, bool isJoining)
    {
        if (entry.teamPacket.teamDetails is not { } team)
        {
            Log.Error("findTeamDataEntry.teamPacket.teamDetails is missing");
            return;
        }

        var teams = TeamViewController.Required;
        if (teams.IsOwnWriteOut(team.teamId))
        {
            home.DisplayMessage(TeamViewController.AnswerOutText);
            return;
        }

        var data = FindTeamData.Required;
        home.SetLoadingViewEnable(true);
        data.enableAutoRefresh = false;
        teams.RespondToTeamInvite(team.teamId, isJoining, (ok, reason) =>
        {
            data.enableAutoRefresh = true;
            home.SetLoadingViewEnable(false);
            // A lost reply may hide an answer that the server took: ok is what the team read back after it says.
            if (ok)
            {
                home.SetUIButtonWithTeamCardState(isJoining ? TeamCardState.UserInTeamThis : TeamCardState.CanRequestToJoin);
                data.RefreshData(false);
                if (isJoining)
                {
                    home.DisplayMessage(TeamViewController.JoinedText(team.teamName));
                }

                return;
            }

            Log.Error("Cannot join or Reject.");
            SimplePopupManager.Instance?.ShowPopupOneButton(SimplePopupManager.OneButton, _errorPopup_Title,
                TeamViewController.FailureText(reason, isJoining ? _errorPopup_MessageJoin : _errorPopup_MessageReject), "Close");
        });
    }
}
