namespace Corvane.MobileApp;

/// <summary>A team the member may ask to join: asking, replacing a pending request, and inviting a person.</summary>
public sealed class TeamCardStateSetting_CanRequestToJoin : TeamCardStateSetting
{
    private Popup? _duplicateRequestPopup;

    public override void OnButtonClick_LeaderBoardSearch_JoinButton(FindTeamDataEntry teamData, LeaderboardsTeamCard leaderBoardsTeamCard)
    {
        leaderBoardsTeamCard.SetupTeamButtonState(TeamCardState.UserHadRequestToJoin);
        SendJoinRequest(teamData.teamPacket.teamDetails?.teamId ?? "", () => leaderBoardsTeamCard.SetupTeamButtonState(TeamCardState.CanRequestToJoin));
    }

    public override void OnButtonClick_LeaderBoardSearch_JoinButton(string teamId, string teamName, LeaderboardsTeamCard leaderBoardsTeamCard) =>
        LoadInTeamDetails(teamId, teamName, team => JoinWithDuplicateCheck(team, leaderBoardsTeamCard), onFailed: null);

    /// <summary>As on a list card, a request pending elsewhere is replaced only once the member says so.</summary>
    public override void OnButtonClick_TeamHomeView_JoinButton(FindTeamDataEntry findTeamDataEntry, TeamHomeView teamHomeView)
    {
        var teamId = findTeamDataEntry.teamPacket.teamDetails?.teamId ?? "";
        void Send()
        {
            teamHomeView.SetUIButtonWithTeamCardState(TeamCardState.UserHadRequestToJoin);
            SendJoinRequest(teamId, () => teamHomeView.SetUIButtonWithTeamCardState(TeamCardState.CanRequestToJoin), teamHomeView.DisplayMessage);
        }

        var data = FindTeamData.Required;
        if (data.FindTeamIdWithActiveRequestForUserId(SignedInId) is not { } earlier || earlier == teamId)
        {
            Send();
            return;
        }

        _duplicateRequestPopup.OrNull()?.Object.Destroy();
        _duplicateRequestPopup = AskToConfirm(
            "Duplicate Join Team Request",
            "Would you like to cancel your current join request to " + data.GetTeamName(earlier)
                + " and send a new join request to " + findTeamDataEntry.teamPacket.teamName + "?",
            () =>
            {
                teamHomeView.SetUIButtonWithTeamCardState(TeamCardState.UserHadRequestToJoin);
                TeamViewController.Required.SwitchJoinRequest(earlier, teamId, words =>
                {
                    teamHomeView.SetUIButtonWithTeamCardState(TeamCardState.CanRequestToJoin);
                    teamHomeView.DisplayMessage(words);
                }, teamHomeView.DisplayMessage);
            });
    }

    public override void OnButtonClick_TeamCreatedMemberCard_JoinButton(TeamCreatedMemberCard teamCreatedMember)
    {
        var name = teamCreatedMember.nameText.Text;
        teamCreatedMember.SetupUI(TeamCardState.InvitedByOther);
        TeamViewController.Required.SendTeamInvite(teamCreatedMember.GetUserId(), (ok, refusal) =>
        {
            if (ok)
            {
                Log.Info("Invited " + name + " to team");
                return;
            }

            Log.Info($"Inviting {name} failed: {refusal ?? "no answer"}");
            if (teamCreatedMember.IsDestroyed)
            {
                return;
            }

            // A refusal says why, and the person is not offered again; a lost answer may be tried again.
            if (refusal is not null)
            {
                teamCreatedMember.ShowRefused();
                teamCreatedMember.teamCreatedView.ShowOnScreenMessage($"{name} could not be invited: {refusal}");
                return;
            }

            teamCreatedMember.SetupUI(TeamCardState.NotOnATeam);
            teamCreatedMember.teamCreatedView.ShowOnScreenMessage($"{name} could not be invited. Please try again.");
        });
    }

    private void JoinWithDuplicateCheck(TeamDetails team, LeaderboardsTeamCard card)
    {
        var data = FindTeamData.Required;
        var previousRequestTeamId = data.FindTeamIdWithActiveRequestForUserId(SignedInId);
        _duplicateRequestPopup.OrNull()?.Object.Destroy();
        if (previousRequestTeamId is null)
        {
            card.SetupTeamButtonState(TeamCardState.UserHadRequestToJoin);
            SendJoinRequest(team.teamId, () => card.SetupTeamButtonState(TeamCardState.CanRequestToJoin), sentText: "Join request sent");
            return;
        }

        var previousRequestTeamName = data.GetTeamName(previousRequestTeamId);
        _duplicateRequestPopup = AskToConfirm(
            "Duplicate Join Team Request",
            "Would you like to cancel your current join request to " + previousRequestTeamName
                + " and send a new join request to " + team.teamName + "?",
            () =>
            {
                var earlierCard = card.GetFindTeamController()?.FindTeamCardByTeamId(previousRequestTeamId);
                earlierCard?.SetupTeamButtonState(TeamCardState.CanRequestToJoin);
                card.SetupTeamButtonState(TeamCardState.UserHadRequestToJoin);

                // The new request replaces the old one on the server too; the cards then show what it holds.
                TeamViewController.Required.SwitchJoinRequest(previousRequestTeamId, team.teamId, words =>
                {
                    card.SetupTeamButtonState(data.GetCardState(data.GetFindTeamDataEntry(team.teamId)));
                    earlierCard?.SetupTeamButtonState(data.GetCardState(data.GetFindTeamDataEntry(previousRequestTeamId)));
                    TeamLeaderboardsView.Instance?.DisplayMessage(words);
                }, words => TeamLeaderboardsView.Instance?.DisplayMessage(words));
                data.RefreshData(false);
            });
    }
}
