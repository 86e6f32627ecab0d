namespace Corvane.MobileApp;

/// <summary>
/// On the home of a team that has invited the member: the captain's invitation and a button that accepts it, then
/// installs the member's new team.
/// </summary>
public sealed class AcceptInviteSectionController : Component
{
    public const string InviteText = " Invited You To Join!";

    public required Label inviteText;
    public SeasonViewMembersSection? seasonViewMembersSection;

    private TeamDetails? _teamDetails;
    private TeamPacket? _teamPacket;
    private TeamCardState _teamCardState;

    public void Initialize(TeamDetails? teamDetails)
    {
        _teamDetails = teamDetails;
        if (FindTeamData.Instance is not { } data)
        {
            Log.Info("FindTeamDataEntries is null");
            return;
        }

        if (teamDetails is null)
        {
            Log.Info("TeamDetails is null");
            return;
        }

        if (string.IsNullOrEmpty(teamDetails.teamId))
        {
            Log.Info("TeamId is null");
            return;
        }

        if (data.FindTeamDataEntries.GetValueOrDefault(teamDetails.teamId) is not { } entry)
        {
            return;
        }

        // The captain's name is a member's own: the label shows it literally.
        inviteText.Text = (entry.teamLeaderUserProfile?.username ?? "") + InviteText;
        (_teamPacket, _teamCardState) = (entry.teamPacket, data.GetCardState(entry));
        var me = ServerDataManager.Required.LoggedInUserId;
        var teams = TeamViewController.Required;
        Object.SetActive(teamDetails.members is { } members && !members.Contains(me)
            && _teamCardState == TeamCardState.InvitedByOther
            && (!teams.CurrentlyOnATeam() || !teams.IsMyTeam(teamDetails.teamId)));
    }

    /// <summary>The button that accepts: it waits while the answer is out.</summary>
    public SceneObject? acceptButton;

    public void SelectAcceptInviteButton()
    {
        if (_teamDetails is not { } team)
        {
            return;
        }

        TeamViewController.Required.OnClickContextButton(team, _teamPacket, _teamCardState, () => { }, () =>
            APIManager.Required.GetMyTeamDetails(reply =>
            {
                if (reply.hasError || reply.Data is not { } model)
                {
                    return;
                }

                // Only a model that has her on this team shows that the answer was taken; any other is installed as
                // it is, and the screens follow it.
                if (model.teamDetails is { } joined && joined.teamId == team.teamId)
                {
                    seasonViewMembersSection?.SetWithTeamDetails(joined);
                    Object.SetActive(false);
                    FindTeamData.Instance?.AddUserToTeam(ServerDataManager.Required.LoggedInUserId, team.teamId);
                    TeamViewController.Required.SetMyTeamUserTeamDetails(model, null);
                    TeamHomeView.Instance?.UpdateUI(joined);
                    return;
                }

                TeamViewController.Required.SetMyTeamUserTeamDetails(model, null);
            }), acceptButton);
    }

    protected override void OnCreate() => Object.SetActive(false);
}
