namespace Corvane.MobileApp;

/// <summary>The captain's member card, and the team's description in the captain's words.</summary>
public sealed class SeasonViewTeamCaptainSection : Component
{
    public required TeamMemberCard teamMemberCard;
    public required Label textTeamDescription;

    public void SetWithTeamDetails(TeamDetails teamDetails)
    {
        teamMemberCard.Initialize(teamDetails.GetOwnerId(), teamDetails, halfInitialize: false);
        var description = teamDetails.teamData.TeamDescription;
        textTeamDescription.Text = "\"" + description + "\"";
        textTeamDescription.Object.SetActive(description.Length > 0);
    }
}
