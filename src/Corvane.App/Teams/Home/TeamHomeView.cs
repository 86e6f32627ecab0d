namespace Corvane.MobileApp;

/// <summary>The home page of any team.</summary>
public sealed class TeamHomeView : Singleton<TeamHomeView>
{
    public TeamDetails? teamDetails;

    // TODO: the page's tab group, which then opens on its first tab.
    public void StartOnFirstTab() { }

    // TODO: the page.
    public void Init(TeamDetails team)
    {
        teamDetails = team;
        NotBuiltPage.Show("Team");
    }
}
