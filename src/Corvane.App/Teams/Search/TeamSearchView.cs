/*
 * Runs a team search in two stages over a fixed pool of rows. Search empties the rows and asks for
 * the details of each team that invited the member; once the last of those replies is in,
 * QueryByName fills the rows that are left with matches. Both stages share cellIndex, the next
 * free row, and _search numbers the searches so that replies to an older one are dropped. Presses
 * on a row come back through CellClicked, which passes them on to TeamViewController.
 */
namespace Corvane.MobileApp;

/// <summary>Teams by name: first those that invited the member, then the matches of the name.</summary>
public sealed class TeamSearchView : Component
{
    public required TextField searchInputField;
    public required Template<TeamSearchCellView> teamSearchCellViewTemplate;
    public required SceneObject scrollViewParent;
    public required SceneObject noTeamsFoundPage;
    public required View uiView;
    public required Button createTeamButton;
    public required SceneObject pendingInvitesSpacer;
    public required SceneObject searchResultsSpacer;
    /// <summary>
    /// Read only while Init makes the pool, so a change has no effect once rows exist.
    /// </summary>
    public int maxSearchItems = 25;

    private readonly List<TeamSearchCellView> teamCells = [];
    /// <summary>
    /// Invitation replies of the current search that are still out; failed ones count down too, or
    /// the query by name would never start.
    /// </summary>
    private int waitingOnRequests;
    private int cellIndex;
    private int _search;

    public event Action? ResetAllCells;

    public IReadOnlyList<TeamSearchCellView> Cells => teamCells;

    protected override void OnCreate() => Init();

    public void Init()
    {
        // A second call must not add a second pool, whose rows would be subscribed and filled as
        // well.
        if (teamCells.Count > 0)
        {
            return;
        }

        pendingInvitesSpacer.SetActive(false);
        searchResultsSpacer.SetActive(false);
        for (var index = 0; index < maxSearchItems; index++)
        {
            var cell = teamSearchCellViewTemplate.Instantiate(scrollViewParent);
            cell.ResetView();
            cell.OnButtonClicked += OnTeamButton;
            cell.OnCellClicked += CellClicked;
            ResetAllCells += cell.ResetView;
            teamCells.Add(cell);
        }
    }

    public void ToggleScreenVisibilty(bool shouldShow)
    {
        createTeamButton.Interactable = !TeamViewController.Required.CurrentlyOnATeam();
        if (!shouldShow)
        {
            uiView.Hide();
            return;
        }

        uiView.Show();
        Search();
    }

    public void Search()
    {
        // Taking a new number first makes every reply still out stale before the rows are cleared.
        var search = ++_search;
        pendingInvitesSpacer.SetActive(false);
        searchResultsSpacer.SetActive(false);
        var text = searchInputField.Text;
        ResetAllCells?.Invoke();
        noTeamsFoundPage.SetActive(false);
        // A member on no team has no team details, and she above all must see who invited her: the search goes on.
        var myTeam = TeamViewController.Required.myTeam;
        var invitations = myTeam.recievedTeamRequests ?? [];
        cellIndex = 0;
        if (invitations.Length == 0)
        {
            QueryByName(text, search, afterInvitations: false);
            return;
        }

        // The full count is set before the first request, so a reply that arrives during the loop
        // cannot bring it to zero early.
        waitingOnRequests = invitations.Length;
        foreach (var invitation in invitations)
        {
            APIManager.Required.GetTeamDetails(invitation.teamId, reply =>
            {
                // A stale reply must leave before the countdown below, because waitingOnRequests
                // already belongs to the newer search.
                if (search != _search)
                {
                    return;
                }

                // Rows fill in the order of the replies, not of the invitations, and a failed
                // reply takes no row.
                if (!reply.hasError && reply.Data is { } team && cellIndex < teamCells.Count)
                {
                    pendingInvitesSpacer.SetActive(true);
                    teamCells[cellIndex++].Init(team);
                    // Keeps the Teams heading just below the last invitation: with the Invitations
                    // heading at 0 and two rows filled, it goes to 0 + 2 + 1 = 3, after the rows
                    // at 1 and 2.
                    searchResultsSpacer.SiblingIndex = pendingInvitesSpacer.SiblingIndex + cellIndex + 1;
                }

                if (--waitingOnRequests == 0)
                {
                    QueryByName(text, search, afterInvitations: true);
                }
            });
        }
    }

    public void CreateTeam() => ModalWindowManager.Required.ShowCreateATeam("Create A Team");

    public void OnTeamButton(TeamDetails teamDetails) => TeamHomeView.Required.Init(teamDetails);

    public void CellClicked(string teamId, string type)
    {
        var teams = TeamViewController.Required;
        // The left operand does the sending for JOIN and SENT, so it has to stay first; tested the
        // other way round, those two would send nothing.
        if (!SendsRequestWrite(teamId, type) && type == "ACCEPT")
        {
            teams.RespondToTeamInvite(teamId, true, (_, _) => teams.ShowTeamHomeView());
        }
    }

    /// <summary>
    /// A card's JOIN sends her request to join the team, and its SENT withdraws it; false for any other text, which the
    /// screen that holds the card answers itself.
    /// </summary>
    public static bool SendsRequestWrite(string teamId, string type)
    {
        var teams = TeamViewController.Required;
        switch (type)
        {
            case "JOIN":
                teams.SendJoinRequest(teamId, null);
                return true;
            case "SENT":
                teams.RespondToJoinRequest(ServerDataManager.SharedInstance?.LoggedInUserId ?? "", teamId, false, _ => { });
                return true;
            default:
                return false;
        }
    }

    private void QueryByName(string text, int search, bool afterInvitations)
    {
        APIManager.Required.QueryTeamsByName(text, 0, 50, reply =>
        {
            if (search != _search || reply.hasError || reply.Data is null)
            {
                return;
            }

            if (reply.Data.teams.Length == 0)
            {
                noTeamsFoundPage.SetActive(true);
                searchResultsSpacer.SetActive(false);
                return;
            }

            if (afterInvitations)
            {
                foreach (var team in reply.Data.teams)
                {
                    searchResultsSpacer.SetActive(true);
                    // Matches get only the rows that the invitations left: with 25 rows and 3
                    // invitations, the first 22 are shown.
                    if (cellIndex >= teamCells.Count)
                    {
                        break;
                    }

                    teamCells[cellIndex++].Init(team);
                }

                return;
            }

            if (!searchResultsSpacer.IsActive)
            {
                searchResultsSpacer.SetActive(true);
                searchResultsSpacer.SiblingIndex = 0;
            }

            // No invitation took a row here, so matches start at row 0, and Take stops at the size
            // of the pool when the reply holds more.
            foreach (var (index, team) in reply.Data.teams.Take(teamCells.Count).Index())
            {
                teamCells[index].Init(team);
            }
        });
    }
}
