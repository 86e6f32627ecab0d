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

    public override void OnButtonClick_TeamCreatedMemberCard_JoinButton(TeamCreatedMemberCard? teamCreatedMember)
    {
        if (teamCreatedMember is null)
        {
            Log.Error("How did you get to here without teamCreatedMember?");
            return;
        }

        var controller = TeamViewController.Required;
        controller.RespondToJoinRequest(teamCreatedMember.GetUserId(), controller.GetMyTeamID(), true, ok =>
        {
            if (ok)
            {
                controller.UpdateMyTeamDetails(null);
                teamCreatedMember.SetupUI(TeamCardState.UserInTeamThis);
                Log.Info("RespondToJoinRequest success");
            }
            else
            {
                Log.Info("RespondToJoinRequest failed");
            }
        });
    }
}
