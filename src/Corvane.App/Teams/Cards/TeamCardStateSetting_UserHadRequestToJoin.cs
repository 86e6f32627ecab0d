namespace Corvane.MobileApp;

/// <summary>A pending request: the member withdraws it from the team's home; a captain accepts a person's.</summary>
public sealed class TeamCardStateSetting_UserHadRequestToJoin : TeamCardStateSetting
{
    public override void OnButtonClick_TeamHomeView_JoinButton(FindTeamDataEntry findTeamDataEntry, TeamHomeView teamHomeView)
    {
        if (findTeamDataEntry.teamPacket.teamDetails is not { } team)
        {
            Log.Error("findTeamDataEntry.teamPacket.teamDetails is missing");
            return;
        }

        teamHomeView.SetUIButtonWithTeamCardState(TeamCardState.CanRequestToJoin);
        FindTeamData.Instance?.UserRequestToJoinRevoke(SignedInId, team.teamId);
        TeamViewController.Required.RespondToJoinRequest(SignedInId, team.teamId, false, (ok, reason) =>
        {
            if (!ok)
            {
                Log.Error("RespondToJoinRequest - Data error.");
                FindTeamData.Instance?.UserRequestToJoin(SignedInId, team.teamId);
                teamHomeView.SetUIButtonWithTeamCardState(TeamCardState.UserHadRequestToJoin);
                teamHomeView.DisplayMessage(TeamViewController.FailureText(reason, "Your join request could not be withdrawn. Please try again."));
            }
        });
    }

    /// <summary>
    /// A captain accepts the person's request from Invite Members: the card reads "Accepting..." until the server's outcome
    /// is known, then "Teammate", or, refused, the person's state again and the page says why. The card that tells it is
    /// the person's card shown then.
    /// </summary>
    public override void OnButtonClick_TeamCreatedMemberCard_JoinButton(TeamCreatedMemberCard? teamCreatedMember)
    {
        if (teamCreatedMember is null)
        {
            Log.Error("How did you get to here without teamCreatedMember?");
            return;
        }

        var controller = TeamViewController.Required;
        var (name, userId) = (teamCreatedMember.nameText.Text, teamCreatedMember.GetUserId());
        ModalWindowView_CreateATeam_InviteMembers.Open?.TakeBackFailureOf(userId);
        teamCreatedMember.ShowWaiting(TeamCardState.UserHadRequestToJoin, TeamCreatedMemberCard.AcceptingText);
        controller.RespondToJoinRequest(userId, controller.GetMyTeamID(), true, (ok, reason) =>
        {
            var page = ModalWindowView_CreateATeam_InviteMembers.Open;
            var card = page?.CardOf(userId);
            if (ok)
            {
                card?.SetupUI(TeamCardState.UserInTeamThis);
                return;
            }

            Log.Info("RespondToJoinRequest failed");
            card?.SetupUI(TeamCardState.NotOnATeam);
            var words = TeamViewController.FailureText(reason, "Accepting " + name + " failed. Please try again.");
            if (page is not null)
            {
                page.ShowFailureOf(userId, words);
            }
            else
            {
                Toast.Keep(MaterialIconKind.AlertCircleOutline, words);
            }
        });
    }
}
