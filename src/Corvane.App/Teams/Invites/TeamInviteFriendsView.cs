/*
 * Runs a name search against the player service and turns the matches into rows that can each send
 * a team invitation. Opening the screen rebuilds the share link and empties the list; a search
 * empties it again, remembers the trimmed text and sends the query. The reply arrives later
 * through a callback, which filters the players and adds a row for each one left. A row's click
 * comes back here through its event, and the team controller sends the invitation. The remembered
 * text ties each reply to its search, so it must be set before the query goes out.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The player search: finds players by name, leaves out the member and the team, and invites the others to the team.
/// It also shares the member's profile page.
/// </summary>
public sealed class TeamInviteFriendsView : BaseMonoBehavior
{
    public required View uiView;
    public required Template<FriendTeamInviteCellView> teamInviteCellView;
    public required SceneObject container;
    public required SceneObject scrollParent;
    public required TextField inputSearchField;
    public required Label statusText;
    public int playerQueryLimit = 100;

    private readonly List<FriendTeamInviteCellView> _cells = [];
    private string _shareURL = "";
    private string _currentSearchString = "";
    private UserProfile? _sourceUser;

    /// <summary>A user id that the results leave out.</summary>
    public string _sourceUserId = "";

    public IReadOnlyList<FriendTeamInviteCellView> Cells => _cells;

    public string ShareUrl => _shareURL;

    public void SearchForFriends()
    {
        _currentSearchString = inputSearchField.Text.Trim();
        ClearList();
        LoadPlayerList(_currentSearchString);
    }

    /// <summary>
    /// The query must equal the remembered search text, or its reply is dropped; SearchForFriends
    /// sets that text first.
    /// </summary>
    public void LoadPlayerList(string query)
    {
        _sourceUser ??= ServerDataManager.Required.currentUserProfile;
        ShowStatus("Searching...");
        APIManager.Required.QueryPlayersByName(query, 0, playerQueryLimit, reply =>
        {
            // Replies can come out of order: after searches for "an" and then "anna", a late reply
            // for "an" is ignored and cannot mix its players into the newer list.
            if (IsDestroyed || query != _currentSearchString)
            {
                return;
            }

            if (reply.hasError || reply.Data is null)
            {
                Log.Error("Player search failed: " + reply.Error.Message);
                ShowStatus("The search failed. Please try again.");
                return;
            }

            foreach (var (userId, value) in reply.Data)
            {
                if (userId != _sourceUserId && value?.ToObject<UserProfile>() is { } profile)
                {
                    Offer(userId, profile);
                }
            }

            // Counts rows, not matches: a reply holding just the member and two teammates adds no
            // row, so it reads as no one found.
            ShowStatus(_cells.Count == 0 ? "No one by that name." : "");
        });
    }

    public void OnInviteClicked(FriendTeamInviteCellView cell)
    {
        if (cell.playerProfileTag.UserId is not { Length: > 0 } userId)
        {
            return;
        }

        TeamViewController.Required.SendTeamInvite(userId, ok =>
        {
            // The row may have been destroyed by a new search while the invitation was out; its
            // failure is then not shown, as the status line now belongs to another list.
            if (!ok && !cell.IsDestroyed)
            {
                cell.InviteFailed();
                ShowStatus("The invitation was not sent. Please try again.");
            }
        });
    }

    public void OnDoneButton() => TeamViewController.Required.ShowTeamHomeView();

    public void ShareButtonClick() => CRVNDevicePluginInterface.Required.ShowNativeSharePrompt(
        "I'm getting great results at Corvane Fitness!  Here's my profile and workout stats.\n" + _shareURL,
        answer =>
        {
            if (answer == "NativeShareSuccessfullyCompleted")
            {
                AnalyticsDataManager.SharedInstance?.CustomMessage("Shared Web Profile");
            }
        });

    public void ShareURLClick() => Platform.Links.Open(_shareURL);

    public void ToggleScreenVisibilty(bool show)
    {
        if (!show)
        {
            uiView.Hide();
            return;
        }

        _shareURL = TeamMembersView.ProfileLink(ServerDataManager.Required.UserName());
        inputSearchField.SetWithoutNotify("");
        ClearList();
        ShowStatus("Type a name and search.");
        uiView.Show();
    }

    private void Offer(string userId, UserProfile profile)
    {
        var teams = TeamViewController.Required;
        if (userId == ServerDataManager.Required.LoggedInUserId || teams.myTeam.teamDetails?.GetMembers().Contains(userId) == true)
        {
            return;
        }

        var cell = teamInviteCellView.Instantiate(scrollParent);
        // A team with no list of sent requests counts as not having invited this player.
        var already = teams.myTeam.sentTeamRequests?.Any(request => request.userId == userId) ?? false;
        cell.Init(userId, profile.username ?? "", already);
        cell.OnInviteClicked += OnInviteClicked;
        _cells.Add(cell);
    }

    private void ClearList()
    {
        for (var index = _cells.Count - 1; index >= 0; index--)
        {
            // The handler added in Offer is detached before the row's object is destroyed, so a
            // discarded row no longer calls this view.
            _cells[index].OnInviteClicked -= OnInviteClicked;
            _cells[index].Object.Destroy();
        }

        _cells.Clear();
    }

    private void ShowStatus(string message)
    {
        statusText.Text = message;
        statusText.Object.SetActive(message.Length > 0);
    }
}
