using System.Globalization;
using Corvane.MobileApp.ServerData;

namespace Corvane.MobileApp;

/// <summary>
/// A team's member list: twelve cards, one a member and the rest open spots, sorted by one of six keys; the captain's
/// invite, manage and remove actions; and a visitor's join button.
/// </summary>
public sealed class TeamMembersView : Singleton<TeamMembersView>
{
    public enum SortMode
    {
        league = 0,
        lifetimeXP = 1,
        seasonXP = 2,
        seasonRaidPoints = 3,
        challengerReached = 4,
        joinDate = 5,
    }

    public static readonly string[] SortLabels =
        ["League", "Lifetime XP", "Season XP", "Raid Points (This Season)", "Challenger Reached (This Season)", "Join Date"];

    public required SceneObject view;
    public required Label subHeadingText;
    public required SceneObject inviteButton;
    public required SceneObject manageRequestsButton;
    public SceneObject? pullupMenu;
    public DraggablePullupMenuGrabBar? pullupMenuBar;
    public SceneObject? kickButton;
    public required SceneObject contextButton;
    public required Label contextButtonText;
    public required Label sortText;
    public required SceneObject sortMenu;
    public required Template<TeamMemberCard> memberCardPrefab;
    public required SceneObject memberCardsContainer;

    public KeyValuePair<string, string> currentSelectedMember;
    public int currentJoinRequestCount;
    public int currentPendingInvitesCount;

    private readonly List<TeamMemberCard> _memberCards = [];
    private List<string> _membersList = [];
    private readonly HashSet<string> _loadedMembers = [];
    private int _membersFullyLoaded;
    private string _lastLoadedTeamId = "";
    private SortMode _currentSortMode = SortMode.league;
    private TeamCardState _contextState;

    /// <summary>What the page's button offers the member.</summary>
    public TeamCardState ContextState => _contextState;
    private bool _initialized;
    private TeamHomeView? _teamHomeView;

    public static string PROFILE_LINK_PREFIX => AppSettings.CommunityUrl + "/member/";

    public TeamDetails? TeamDetails { get; private set; }

    public bool AllMembersLoaded { get; private set; }

    public SortMode CurrentSortMode => _currentSortMode;

    public IReadOnlyList<TeamMemberCard> Cards => _memberCards;

    /// <summary>The member cards in their shown order, open spots included.</summary>
    public IEnumerable<TeamMemberCard> Shown => memberCardsContainer.Children.Select(child => child.Get<TeamMemberCard>()).OfType<TeamMemberCard>();

    /// <summary>The captain's link to a member's page: the name is one path segment, escaped.</summary>
    public static string ProfileLink(string username) => PROFILE_LINK_PREFIX + Uri.EscapeDataString(username);

    /// <summary>"6 Members - 6 Spots Open!", "1 Member - 11 Spots Open!", "12 Members - Full Team!".</summary>
    public static string Heading(int members)
    {
        var max = TeamViewController.MAX_TEAM_SIZE;
        if (members >= max)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0} Members - Full Team!", members);
        }

        var open = max - members;
        return string.Format(CultureInfo.InvariantCulture, "{0} Member{1} - ", members, members == 1 ? "" : "s")
            + string.Format(CultureInfo.InvariantCulture, "{0} Spot{1} Open!", open, open == 1 ? "" : "s");
    }

    /// <summary>The key of a card by the mode, and whether higher comes first. Open spots carry -1.</summary>
    public static (double Key, bool Descending) SortKey(TeamMemberCard card, SortMode mode) => mode switch
    {
        SortMode.league => (card.League, true),
        SortMode.lifetimeXP => (card.LifetimeXP, true),
        SortMode.seasonXP => (card.SeasonXP, true),
        SortMode.seasonRaidPoints => (card.SeasonRaidPoints, true),
        SortMode.challengerReached => (card.SeasonChallengerReached, true),
        _ => (card.JoinDate, false),
    };

    /// <summary>Members by the mode, open spots always last.</summary>
    public static int Compare(TeamMemberCard first, TeamMemberCard second, SortMode mode)
    {
        var ((a, descending), (b, _)) = (SortKey(first, mode), SortKey(second, mode));
        return Compare((first.IsEmptySpot, a), (second.IsEmptySpot, b), descending);
    }

    /// <summary>Open spots last; then members with a key, in the order; then members whose key is not known yet (-1).</summary>
    public static int Compare((bool Empty, double Key) first, (bool Empty, double Key) second, bool descending)
    {
        if (first.Empty != second.Empty)
        {
            return first.Empty ? 1 : -1;
        }

        if ((first.Key < 0) != (second.Key < 0))
        {
            return first.Key < 0 ? 1 : -1;
        }

        return descending ? second.Key.CompareTo(first.Key) : first.Key.CompareTo(second.Key);
    }

    public bool Contains(TeamMemberCard card) => _memberCards.Contains(card);

    public void Initialize(TeamDetails teamDetails, TeamHomeView teamHomeView)
    {
        _teamHomeView = teamHomeView;
        var kept = teamDetails.teamId == _lastLoadedTeamId ? _memberCards.ToDictionary(card => card, card => card.UserId) : [];
        LoadData(teamDetails);
        UpdateData();

        // Each new record of the team shown may follow a member's workout or raid: the cards that kept their member read
        // her figures again, as the page's header reads the record.
        foreach (var (card, userId) in kept.Where(entry => entry.Value.Length > 0 && entry.Key.UserId == entry.Value))
        {
            card.FollowRecord();
        }
    }

    public void Initialize(string teamId, Action? onLoad)
    {
        void Loaded(TeamDetails? team)
        {
            if (team is null)
            {
                return;
            }

            LoadData(team);
            onLoad?.Invoke();
        }

        if (string.IsNullOrEmpty(teamId))
        {
            APIManager.Required.GetMyTeamDetails(reply => Loaded(reply.hasError ? null : reply.Data?.teamDetails));
        }
        else
        {
            APIManager.Required.GetTeamDetails(teamId, reply => Loaded(reply.hasError ? null : reply.Data));
        }
    }

    public void LoadData(TeamDetails teamDetails)
    {
        // Counted from every new model, also of the same team: requests and invitations come and go.
        var own = TeamViewController.Required.myTeam;
        currentJoinRequestCount = TeamInviteManagerView.LiveCount(own.teamDetails?.JoinRequests);
        currentPendingInvitesCount = TeamInviteManagerView.LiveCount(own.sentTeamRequests);
        if (teamDetails.teamId == _lastLoadedTeamId)
        {
            TeamDetails = teamDetails;
            return;
        }

        TeamDetails = teamDetails;
        (_membersFullyLoaded, _initialized, AllMembersLoaded) = (0, true, false);
        _loadedMembers.Clear();
        _membersList = Members();
        _lastLoadedTeamId = teamDetails.teamId;
        memberCardsContainer.DestroyChildren();
        _memberCards.Clear();
    }

    public void UpdateData()
    {
        if (!_initialized || TeamDetails is not { } team)
        {
            return;
        }

        var members = Members();
        var me = ServerDataManager.Required.LoggedInUserId;
        var teams = TeamViewController.Required;
        var captain = team.GetOwnerId() == me;
        if (!members.SequenceEqual(_membersList))
        {
            // Someone joined or left: every card loads again, and the list sorts once they all have.
            (_membersList, _membersFullyLoaded, AllMembersLoaded) = (members, 0, false);
        }

        manageRequestsButton.SetActive(captain && currentJoinRequestCount > 0);
        inviteButton.SetActive(!manageRequestsButton.IsActive && members.Count < TeamViewController.MAX_TEAM_SIZE
            && teams.IsMyTeam(team.teamId) && captain);
        contextButton.SetActive(!members.Contains(me) && !teams.IsMyTeam(team.teamId));
        UpdateContextButton(team);
        subHeadingText.Text = Heading(members.Count);
        CreateItems(members);
        ShowRemovals();
        ApplySort();
    }

    public void ApplySort()
    {
        ShowSortLabel();
        if (!AllMembersLoaded)
        {
            return;
        }

        var sorted = _memberCards.ToList();
        sorted.Sort((first, second) => Compare(first, second, _currentSortMode));
        foreach (var (index, card) in sorted.Index())
        {
            card.Object.SiblingIndex = index;
        }
    }

    public void SelectSort(int sortIndex)
    {
        _currentSortMode = (SortMode)Math.Clamp(sortIndex, 0, SortLabels.Length - 1);
        sortMenu.SetActive(false);
        ShowSortLabel();
        UpdateData();
    }

    /// <summary>The pill of an order by raid figures that could not be read for some member, which is read again.</summary>
    public static string WaitingLabel(SortMode mode) =>
        SortLabels[(int)mode].Replace(" (This Season)", "", StringComparison.Ordinal) + " (loading)";

    /// <summary>
    /// The order chosen; while it goes by raid figures that some member's card could not read, the pill says that they
    /// load, rather than an order that the list cannot show yet. The list sorts as they come.
    /// </summary>
    private void ShowSortLabel() =>
        sortText.Text = _currentSortMode is SortMode.seasonRaidPoints or SortMode.challengerReached && _memberCards.Any(card => card.RaidFiguresMissing)
            ? WaitingLabel(_currentSortMode)
            : SortLabels[(int)_currentSortMode];

    public void OnClickSortButton() => sortMenu.SetActive(!sortMenu.IsActive);

    /// <summary>A card reports its member loaded; the list is loaded once every member's card has.</summary>
    public void SetMemberAsLoaded(TeamMemberCard? card = null)
    {
        if (AllMembersLoaded)
        {
            return;
        }

        if (card is not null)
        {
            _loadedMembers.Add(card.UserId);
        }

        _membersFullyLoaded = _membersList.Count(_loadedMembers.Contains);
        if (_membersFullyLoaded >= _membersList.Count)
        {
            AllMembersLoaded = true;
            UpdateData();
            _memberCards.ForEach(card => card.ListLoaded());
        }
    }

    /// <summary>Join dates and raid figures come after the first sorting: the list sorts again as they do.</summary>
    public void KeysArrived() => ApplySort();

    public void ToggleScreenVisibilty(bool show)
    {
        if (show && !_initialized)
        {
            Initialize("", null);
            return;
        }

        view.SetActive(show);
        if (show)
        {
            UpdateData();
        }
    }

    public void DisplayMessage(string msg) => _teamHomeView?.DisplayMessage(msg);

    public void InfoButtonSelected() => _teamHomeView?.InfoButtonSelected();

    public void OnClickTeamsInfoButton() => _teamHomeView?.nameSection.OnClickHelp();

    public void OnClickContextButton()
    {
        if (TeamDetails is not { } team)
        {
            return;
        }

        var entry = FindTeamData.Required.GetFindTeamDataEntry(team.teamId);
        TeamViewController.Required.OnClickContextButton(team, entry?.teamPacket, _contextState,
            () => FindTeamData.Required.RefreshData(false), () => TeamViewController.Required.UpdateMyTeamDetails(null), contextButton);
    }

    public void OnClickManageRequestsButton() => TeamViewController.Required.ShowInviteManagerView();

    public void OnClickInviteAFriendButton() => TeamViewController.Required.OnClickInviteAFriendButton();

    public void OnClickTeamMember(string username)
    {
        var name = string.IsNullOrEmpty(username) ? currentSelectedMember.Value : username;
        if (!string.IsNullOrEmpty(name))
        {
            Platform.Links.Open(ProfileLink(name));
        }
    }

    /// <summary>The member menu of a card: the web profile, and for the captain the removal. Only a card that names its member has one.</summary>
    public void OpenMemberMenu(TeamMemberCard card)
    {
        if (!card.IsNamed)
        {
            return;
        }

        currentSelectedMember = new(card.UserId, card.Username);
        pullupMenu?.SetActive(true);
        // The menu's entries write the name with a capital, as their own words; the card, the removal's question and
        // its outcome write it as the member chose it.
        var name = Markup.Escape(Utilities.Capitalized(card.Username));
        if (pullupMenuBar?.optionLabels is [var profile, var remove, ..])
        {
            profile.Text = "View <b>" + name + "</b>'s Web Profile";
            remove.Text = "Remove <b>" + name + "</b> From Team";
        }

        var me = ServerDataManager.Required.LoggedInUserId;
        kickButton?.SetActive(TeamDetails?.GetOwnerId() == me && card.UserId != me);
    }

    public void OnClickRemoveTeamMemberAttempt()
    {
        if (string.IsNullOrEmpty(currentSelectedMember.Value))
        {
            return;
        }

        TeamPopups.AskToConfirm(
            "", "Are you sure you want to remove " + currentSelectedMember.Value + " from your team?", OnClickRemoveTeamMember,
            "Yes, Remove From Team", "No");
    }

    /// <summary>
    /// The member stays listed, his row saying that he is being removed, and the counts stay as the server holds them,
    /// until the server's answer, or the team read back after a lost one, shows whether he was removed; then the page
    /// shows the team as it stands and says how it went. The outcome is heard on the team controller, which outlives
    /// the page: if she has left it meanwhile, a note says it.
    /// </summary>
    public void OnClickRemoveTeamMember()
    {
        pullupMenuBar?.Close();
        var (userId, name) = (currentSelectedMember.Key, currentSelectedMember.Value);
        if (string.IsNullOrEmpty(name) || TeamDetails is not { } team || team.members?.Contains(userId) != true || TeamViewController.Required.WriteOutOn(userId) is not null)
        {
            return;
        }

        var teams = TeamViewController.Required;
        var answered = false;
        var waitingNote = WriteWords.WaitingFor($"Removing {name} from the team");
        // On the page too the words name the removal: its card's "Removing..." may lie out of sight on a short screen.
        WriteWords.SayWhileWaiting(teams, () => answered, _ => SayOfRemoval(waitingNote, waitingNote));
        teams.RemoveMember(userId, name, () =>
        {
            // The request has ended: from here the team's own line says whether an answer came, and the page's words
            // that it waits for one would only repeat it.
            answered = true;
            Toast.Withdraw(waitingNote);
            if (!IsDestroyed && _teamHomeView is { } page)
            {
                page.Unsay(waitingNote);
                if (page.prompt.promptText.Text == waitingNote)
                {
                    page.prompt.promptObject.SetActive(false);
                }
            }
        }, (removed, reason) =>
        {
            if (IsDestroyed)
            {
                Toast.Keep(MaterialIconKind.InformationOutline, removed ? RemovedText(name) : TeamViewController.FailureText(reason, RemovalFailedText(name)));
                return;
            }

            if (removed)
            {
                Log.Info("You (leader) successfully kicked " + name + " off the team.");
                Drop(team, userId);
            }

            UpdateData();
            if (TeamDetails is { } shown && shown.teamId == team.teamId)
            {
                _teamHomeView?.UpdateUI(shown);
            }

            SayOfRemoval(removed ? RemovedText(name) : TeamViewController.FailureText(reason, RemovalFailedText(name)));
        });
    }

    private static string RemovedText(string name) => TeamViewController.PersonWriteDoneText(TeamViewController.RemovingText, name);

    private static string RemovalFailedText(string name) => "Removing " + name + " failed. Please try again.";

    /// <summary>Whether the member's removal is out, sent from this page as it was opened then or before.</summary>
    private static bool IsRemoving(string userId) => TeamViewController.Instance?.WriteOutOn(userId) == TeamViewController.RemovingText;

    /// <summary>The cards of members whose removal is out: what the captain acted on, which the page keeps in sight.</summary>
    public IEnumerable<TeamMemberCard> BeingRemoved => _memberCards.Where(card => IsRemoving(card.UserId) && card.Object.IsActiveInHierarchy);

    /// <summary>Each member's row says whether her removal is out, as the team's one table of writes about people holds it.</summary>
    private void ShowRemovals() => _memberCards.ForEach(card => card.ShowRemoving(IsRemoving(card.UserId)));

    /// <summary>A removal the server made leaves the member off every copy of the team this page reads.</summary>
    private void Drop(TeamDetails sent, string userId)
    {
        foreach (var team in new[] { sent, TeamDetails }.OfType<TeamDetails>().Where(team => team.teamId == sent.teamId).Distinct())
        {
            if (team.members is { } members && members.Contains(userId))
            {
                team.members = [.. members.Where(member => member != userId)];
            }
        }

        if (FindTeamData.Instance?.GetFindTeamDataEntry(sent.teamId)?.teamPacket.members?.Contains(userId) == true)
        {
            FindTeamData.Instance.RemoveUserFromTeam(userId, sent.teamId);
        }
    }

    /// <summary>On the page while it shows the members, else as a note: the member may have left it meanwhile.</summary>
    /// <param name="asNote">What a note away from the page says in place of the words, such as a wait that names the
    /// member being removed.</param>
    private void SayOfRemoval(string words, string? asNote = null)
    {
        if (!IsDestroyed && view.IsActive && _teamHomeView is { uiView.IsShown: true })
        {
            DisplayMessage(words);
        }
        else
        {
            Toast.Keep(asNote is null ? MaterialIconKind.InformationOutline : MaterialIconKind.ProgressClock, asNote ?? words);
        }
    }

    protected override void OnCreate()
    {
        pullupMenu?.SetActive(false);
        TeamViewController.onPersonWriteChanged += PersonWriteChanged;
    }

    protected override void OnDestroy() => TeamViewController.onPersonWriteChanged -= PersonWriteChanged;

    private void PersonWriteChanged(string userId, string words, bool? decided) => ShowRemovals();

    private List<string> Members() =>
        TeamDetails?.GetFindTeamDataEntry()?.teamPacket.members is { Length: > 0 } cached ? [.. cached]
        : TeamDetails?.members is { Length: > 0 } listed ? [.. listed]
        : [];

    private void UpdateContextButton(TeamDetails team)
    {
        var data = FindTeamData.Required;
        if (data.FindTeamDataEntries.GetValueOrDefault(team.teamId) is not { } entry)
        {
            Log.Info("ERROR: This team didn't exist in FindTeamData entries.");
            return;
        }

        ShowContextState(data.GetCardState(entry));
    }

    /// <summary>Also the state that the team home's own button has just moved to, so that the two buttons agree.</summary>
    public void ShowContextState(TeamCardState state)
    {
        _contextState = state;
        contextButtonText.Text = state switch
        {
            TeamCardState.UserHadRequestToJoin => "Requested",
            TeamCardState.FullMembers => "Team Is Full",
            TeamCardState.TeamGymIsNotUserHomeGym => "Non-Local",
            TeamCardState.UserInTeamOther => "Already In A Team",
            TeamCardState.UserInTeamThis => "Already In Team",
            TeamCardState.InvitedByOther => "Invited - Accept?",
            _ => "Request To Join!",
        };

        // The control is named by what it says, not by the caption it was made with.
        contextButton.Name = contextButtonText.Text;
    }

    private void CreateItems(List<string> members)
    {
        for (var index = 0; index < TeamViewController.MAX_TEAM_SIZE; index++)
        {
            if (index >= _memberCards.Count)
            {
                var created = memberCardPrefab.Instantiate(memberCardsContainer);
                created.membersView = this;
                _memberCards.Add(created);
            }

            var card = _memberCards[index];
            if (index < members.Count)
            {
                // A card that already shows the member keeps its figures; only the second pass adds pictures.
                if (card.UserId != members[index] || (AllMembersLoaded && card.HalfInitialized))
                {
                    card.Initialize(members[index], null, halfInitialize: !AllMembersLoaded);
                }
            }
            else
            {
                card.Reset(true);
            }
        }
    }
}
