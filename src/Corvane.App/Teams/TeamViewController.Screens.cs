namespace Corvane.MobileApp;

// Which team screen shows. Opening one hides the others.
public sealed partial class TeamViewController
{
    /// <summary>
    /// The member's own team, as held: the background reads keep it as the server has it, who joined or left while the
    /// page was closed among it.
    /// </summary>
    public void ShowTeamHomeView()
    {
        ShowTeamHomeView(myTeam.teamDetails);
        StartRoutine(ShowTeamInvitesBadge());
    }

    public void ShowTeamHomeView(TeamDetails? teamDetails)
    {
        searchView?.ToggleScreenVisibilty(false);
        createTeamView?.ToggleScreenVisibilty(false);
        TeamInviteManagerView.Instance?.ToggleScreenVisibilty(false);
        CloseInviteStep();
        if (teamDetails is not null)
        {
            TeamHomeView.Required.Init(teamDetails);
        }
        else
        {
            ShowLeaderboardsView();
        }
    }

    public void ShowIntro()
    {
        searchView?.ToggleScreenVisibilty(false);
        createTeamView?.ToggleScreenVisibilty(false);
        introView?.ToggleScreenVisibilty(true);
    }

    public void ShowLeaderboardsView()
    {
        HideAllTeamViews();
        leaderboardsView?.LoadData();
        leaderboardsView?.ToggleScreenVisibilty(true);
    }

    /// <summary>The team browser is the leaderboards, where its search button opens the search.</summary>
    public void ShowSearchView() => ShowLeaderboardsView();

    public void HideAllTeamViews()
    {
        searchView?.ToggleScreenVisibilty(false);
        createTeamView?.ToggleScreenVisibilty(false);
        TeamInviteManagerView.Instance?.ToggleScreenVisibilty(false);
        teamHomeView?.ToggleScreenVisibilty(false);
        CloseInviteStep();
    }

    /// <summary>The captain's page of the team's join requests and invitations.</summary>
    public void ShowInviteManagerView()
    {
        TeamInviteManagerView.Required.ToggleScreenVisibilty(false);
        TeamInviteManagerView.Required.Init(myTeam);

        // A request or invitation that came since the team was last read shows as the page opens: the page follows the
        // record read now, and keeps the row of a person whose write is out until that write is decided.
        UpdateMyTeamDetails(null);
    }

    public void OnClickInviteAFriendButton() => ShowFriendInviteView();

    public void ShowFriendInviteView()
    {
        searchView?.ToggleScreenVisibilty(false);
        createTeamView?.ToggleScreenVisibilty(false);
        var wizard = ModalWindowManager.Required.ShowCreateATeam("Invite Members!");
        wizard?.Get<ModalWindowView_CreateATeam>()?.SetView(ModalWindowView_CreateATeam.viewType.invitePeople, false);
    }

    public void DebugSearchViewToggleScreenVisibiltyOff() => searchView?.ToggleScreenVisibilty(false);

    private void CloseInviteStep()
    {
        modalWindowViewCreateATeamInviteMembersInstance?.Destroy();
        modalWindowViewCreateATeamInviteMembersInstance = null;
    }
}
