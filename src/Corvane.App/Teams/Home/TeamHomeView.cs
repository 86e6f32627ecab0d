namespace Corvane.MobileApp;

/// <summary>The home page of any team.</summary>
public sealed class TeamHomeView : Singleton<TeamHomeView>
{
    public TeamDetails? teamDetails;

    // TODO: the page's tab group, which then opens on its first tab.
    public void StartOnFirstTab() { }

    // TODO: the page's tab group, which then opens on the given tab.
    public void StartOnTab(int index) { }

    // TODO: the page.
    public void Init(TeamDetails team)
    {
        teamDetails = team;
        NotBuiltPage.Show("Team");
    }

    // TODO: fill the page from the member's team once it is loaded.
    public void Setup() { }

    // TODO: the page's loading view.
    public void SetLoadingViewEnable(bool enable) { }

    // TODO: the page's join buttons.
    public void SetUIButtonWithTeamCardState(TeamCardState state) { }
}
