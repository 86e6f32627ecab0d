namespace Corvane.MobileApp;

/// <summary>The block with a team's name and badge.</summary>
public sealed class HomeScreenTitle_TeamSection : Component
{
    // TODO: the home team block's bar and chat bubbles.
    public required Label teamName;
    public required Image badge;

    public void UpdateTeamDetails(UserTeamDetails team)
    {
        teamName.Text = team.teamDetails?.teamName ?? "";
        badge.Picture = team.teamDetails?.teamData.GetTeamIcon(team.teamDetails.teamId);
    }
}
