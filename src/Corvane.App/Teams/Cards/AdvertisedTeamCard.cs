namespace Corvane.MobileApp;

/// <summary>A small tile of a team that the member could join, among the recommendations.</summary>
public sealed class AdvertisedTeamCard : Component
{
    public required Image teamIcon;
    public required Image teamColor;
    public required Label teamNameText;
    public FindTeamDataEntry? teamData;

    public void Initialize(FindTeamDataEntry teamDataEntry)
    {
        teamData = teamDataEntry;
        teamNameText.Text = teamDataEntry.teamPacket.teamName ?? "";
        TeamViewController.Required.teamCustomIcons.SetIcons_64(teamDataEntry.teamPacket.teamDetails, teamColor, teamIcon);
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
