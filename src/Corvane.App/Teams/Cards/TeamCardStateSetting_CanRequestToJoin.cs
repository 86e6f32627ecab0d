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

    /// <summary>The card reads as sending, and takes no press, from the tap until the request's outcome is known.</summary>
    public override void OnButtonClick_LeaderBoardSearch_JoinButton(string teamId, string teamName, LeaderboardsTeamCard leaderBoardsTeamCard)
    {
        leaderBoardsTeamCard.ShowSending();
        LoadInTeamDetails(teamId, teamName, team => JoinWithDuplicateCheck(team, leaderBoardsTeamCard),
            onFailed: () => leaderBoardsTeamCard.EndSending());
    }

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

    /// <summary>
    /// Invites the person: the card reads "Inviting..." until the server's outcome is known, from its answer or, when
    /// that was lost, from the team read back. Then it reads "Invited", or, refused, "Cannot Invite" with the reason, or,
    /// not made, offers Invite again. The card that tells it is the person's card shown then, which a new search or the
    /// page opened again may have made meanwhile; the page's own line says what a note would say over its rows.
    /// </summary>
    public override void OnButtonClick_TeamCreatedMemberCard_JoinButton(TeamCreatedMemberCard teamCreatedMember)
    {
        var (name, userId) = (teamCreatedMember.nameText.Text, teamCreatedMember.GetUserId());
        ModalWindowView_CreateATeam_InviteMembers.Open?.TakeBackFailureOf(userId);
        teamCreatedMember.ShowWaiting(TeamCardState.InvitedByOther, TeamCreatedMemberCard.InvitingText);
        TeamViewController.Required.SendTeamInvite(userId, (ok, refusal) =>
        {
            TeamHomeView.Instance?.Unsay(WriteWords.Waiting);
            Log.Info(ok ? "Invited " + name + " to team" : $"Inviting {name} failed: {refusal ?? "no answer"}");
            var page = ModalWindowView_CreateATeam_InviteMembers.Open;
            var card = page?.CardOf(userId);
            page?.TakeBackAnswerLost();
            if (ok)
            {
                card?.SetupUI(TeamCardState.InvitedByOther);
                return;
            }

            // A refusal says why, and the person is not offered again; one not made may be tried again.
            var words = refusal is not null ? $"{name} could not be invited: {refusal}" : $"{name} could not be invited. Please try again.";
            if (refusal is not null)
            {
                card?.ShowRefused();
            }
            else
            {
                card?.SetupUI(TeamCardState.NotOnATeam);
            }

            if (page is not null)
            {
                page.ShowFailureOf(userId, words);
            }
            else
            {
                Toast.Keep(MaterialIconKind.AlertCircleOutline, words);
            }
        }, saidInFront: () => ModalWindowView_CreateATeam_InviteMembers.Open is { } page
            ? page.CardOf(userId)?.SaysItInvites == true || page.SaysAnswerLost
            // The team's page, once Invite Members is closed, says it in its band, where a note would cover its crest.
            : TeamHomeView.Instance?.SayOnPage(WriteWords.Waiting) == true,
            sayLost: words => ModalWindowView_CreateATeam_InviteMembers.Open?.SayAnswerLost(words) == true);
    }

    private void JoinWithDuplicateCheck(TeamDetails team, LeaderboardsTeamCard card)
    {
        var data = FindTeamData.Required;
        var previousRequestTeamId = data.FindTeamIdWithActiveRequestForUserId(SignedInId);
        _duplicateRequestPopup.OrNull()?.Object.Destroy();
        if (previousRequestTeamId is null)
        {
            card.SetupTeamButtonState(TeamCardState.UserHadRequestToJoin);
            SendJoinRequest(team.teamId, () => card.SetupTeamButtonState(TeamCardState.CanRequestToJoin), sentText: "Join request sent",
                onAnswered: card.EndSending);
            return;
        }

        // Asked already, from another page or phone: nothing to replace.
        if (previousRequestTeamId == team.teamId)
        {
            card.SetupTeamButtonState(TeamCardState.UserHadRequestToJoin);
            card.EndSending();
            return;
        }

        card.EndSending();

        var previousRequestTeamName = data.GetTeamName(previousRequestTeamId);
        _duplicateRequestPopup = AskToConfirm(
            "Duplicate Join Team Request",
            "Would you like to cancel your current join request to " + previousRequestTeamName
                + " and send a new join request to " + team.teamName + "?",
            () =>
            {
                var earlierCard = card.GetFindTeamController()?.FindTeamCardByTeamId(previousRequestTeamId);
                // The replaced request, were it still out, is the switch's to tell: its card waits no more.
                earlierCard?.EndSending();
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
