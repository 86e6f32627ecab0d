namespace Corvane.MobileApp;

/// <summary>A small tile of a team that the member could join, among the recommendations.</summary>
public sealed class AdvertisedTeamCard : Component
{
    public required Image teamIcon;
    public required Image teamColor;
    public required Label teamNameText;
    public FindTeamDataEntry? teamData;

    /// <summary>Shown while the team's invitation to the member waits for her answer, which its page takes.</summary>
    public SceneObject? invitedMark;

    public const string InvitedText = "Invited you";

    public void Initialize(FindTeamDataEntry teamDataEntry)
    {
        teamData = teamDataEntry;
        teamNameText.Text = teamDataEntry.teamPacket.teamName ?? "";
        TeamViewController.Required.teamCustomIcons.SetIcons_64(teamDataEntry.teamPacket.teamDetails, teamColor, teamIcon);
        MarkInvitation(TeamViewController.Required.myTeam);
    }

    protected override void OnEnable() => TeamViewController.onMyTeamDetailsUpdated += MarkInvitation;

    protected override void OnDisable() => TeamViewController.onMyTeamDetailsUpdated -= MarkInvitation;

    private void MarkInvitation(UserTeamDetails details)
    {
        var teamId = teamData?.teamPacket.teamDetails?.teamId;
        invitedMark?.SetActive(teamId is not null && details.recievedTeamRequests?.Any(invitation => invitation.teamId == teamId) == true);
    }

    public void OnClick()
    {
        if (teamData?.teamPacket.teamDetails is { } team)
        {
            TeamHomeView.Required.StartOnFirstTab();
            TeamHomeView.Required.Init(team);
        }
    }
}
