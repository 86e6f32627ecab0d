namespace Corvane.MobileApp;

// TODO: the season page's members section: its member count, its invite and context buttons.
public sealed class SeasonViewMembersSection : Component
{
    // TODO: refill the section for the team.
    public void SetWithTeamDetails(TeamDetails teamDetails) { }
}
