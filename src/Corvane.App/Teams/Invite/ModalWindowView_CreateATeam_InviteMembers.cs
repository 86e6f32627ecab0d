namespace Corvane.MobileApp;

/// <summary>
/// Fills the team: the team's free places, the people the member follows, and anyone found by part of a name, each
/// with an invite button or the person's state. It also shares the member's profile page.
/// </summary>
public sealed class ModalWindowView_CreateATeam_InviteMembers : Component
{
    public const int PlayerQueryLimit = 100;
    public const int MemberListExpandedHeight = 280;
    public const int MemberListCollapsedHeight = 490;
    private const float SearchDelay = 0.3f;

    public required Image teamImage;
    public required Label teamName;
    public required Label teamDescription;
    public required TextField inputSearchField;
    public required SceneObject containerSearchResults;
    public required Label textOnScreenMessage;
    public required SceneObject fullTeamBlocker;
    public required SceneObject groupMessage;
    public required SceneObject inviteLinkContainer;
    public required SceneObject inviteCurrentGymMembersText;
    public required SceneObject searchGymMembershipContainer;
    public required SceneObject collapsedButtonContainer;
    public required SceneObject membersList;
    public required Template<TeamCreatedMemberCard> memberCardTemplate;
    public required Template teamGymInfoTemplate;
    public string messageInstruction = "Type two letters or more of a name.";
    public string messageSearching = "Searching...";
    public string messageNoneFound = "Nobody by that name trains here yet.";
    public string messageErrorAfterSearching = "The search failed. Please try again.";

    private readonly List<TeamCreatedMemberCard> _memberCards = [];
    private string _shareURL = "";
    private string _currentSearchString = "";
    private string _userId = "";
    private Routine? _searchDelay;
    private bool _callFromInsideCreateATeam;

    public IReadOnlyList<TeamCreatedMemberCard> Cards => _memberCards;

    public string ShareUrl => _shareURL;

    public void Initialize(bool callFromInsideCreateATeam)
    {
        _callFromInsideCreateATeam = callFromInsideCreateATeam;
        ClearFriendList(false);
        SetUIByUserTeam();

        // The team is read again as the page opens: whom it has invited meanwhile, from another phone or by the server's
        // own lapse, shows on the cards once it lands.
        TeamViewController.Required.UpdateMyTeamDetails(null);
    }

    protected override void OnEnable()
    {
        TeamViewController.onMyTeamDetailsUpdated_NoImageYet += TeamRead;
        TeamViewController.onPersonWriteChanged += PersonWriteChanged;
    }

    protected override void OnDisable()
    {
        TeamViewController.onMyTeamDetailsUpdated_NoImageYet -= TeamRead;
        TeamViewController.onPersonWriteChanged -= PersonWriteChanged;
    }

    /// <summary>A write about a person, from this page or another, was sent or decided: her card shows it.</summary>
    private void PersonWriteChanged(string userId, string words, bool? decided) => CardOf(userId)?.ShowWriteChanged(words, decided);

    /// <summary>A team record read: the places left, and each card's state, show it.</summary>
    private void TeamRead(UserTeamDetails _)
    {
        ShowPlaces();
        _memberCards.ForEach(card => card.ShowTeamAsRead());
    }

    private void ShowPlaces()
    {
        var team = TeamViewController.Required.myTeam.teamDetails;
        var members = team?.GetTeamMembersCount() ?? 0;
        var open = Math.Max(0, TeamViewController.MAX_TEAM_SIZE - members);
        teamDescription.Text = $"{members} Member{(members == 1 ? "" : "s")} - {open} Spot{(open == 1 ? "" : "s")} Open!";
        fullTeamBlocker.SetActive(team is not null && members >= TeamViewController.MAX_TEAM_SIZE);
    }

    public void SetUIByUserTeam()
    {
        _userId = ServerDataManager.SharedInstance?.LoggedInUserId ?? "";
        var team = TeamViewController.Required.myTeam.teamDetails;
        teamImage.Picture = team?.teamData.GetTeamIcon();
        teamName.Text = team?.teamName ?? "";
        ShowPlaces();
        inputSearchField.SetWithoutNotify("");

        // The name is one step of the address, whatever it holds.
        _shareURL = $"{AppSettings.CommunityUrl}/member/{Uri.EscapeDataString(ServerDataManager.SharedInstance?.UserName() ?? "")}/";
        ShowOnScreenMessage(messageSearching);
        Verrick.GetAmityFollowingListForAUser(_userId, followed =>
        {
            foreach (var person in followed ?? [])
            {
                LoadMember(person);
            }

            ShowOnScreenMessage(_memberCards.Count == 0 ? messageInstruction : "");
        }, failure =>
        {
            ShowOnScreenMessage(messageInstruction);
            Log.Error(failure);
        });
    }

    public void SearchForMembers()
    {
        StopRoutine(_searchDelay);
        _searchDelay = StartRoutine(SearchAfterPause());
    }

    public void SearchForFriends()
    {
        _currentSearchString = inputSearchField.Text.Trim();
        ClearFriendList(true);
        APIManager.Required.QueryPlayersByName(_currentSearchString, 0, PlayerQueryLimit, reply =>
        {
            if (reply.hasError || reply.Data is null)
            {
                ShowOnScreenMessage(messageErrorAfterSearching);
                Log.Error(reply.Error.Message ?? "");
                return;
            }

            foreach (var (userId, profile) in reply.Data)
            {
                if (profile?.ToObject<UserProfile>() is { } user)
                {
                    LoadUser(userId, user);
                }
            }

            ShowOnScreenMessage(_memberCards.Count == 0 ? messageNoneFound : "");
        });
    }

    public void ClearFriendList(bool isSearching)
    {
        _memberCards.ForEach(card => card.Object.Destroy());
        _memberCards.Clear();
        ShowOnScreenMessage("");
    }

    public void ShowOnScreenMessage(string message)
    {
        _failureOf = null;
        textOnScreenMessage.Text = message;
        textOnScreenMessage.Object.SetActive(message.Length > 0);
    }

    /// <summary>The person whose invitation or accept the page's line says failed; none while it says something else.</summary>
    private string? _failureOf;

    /// <summary>Says on the page's line that the write of this person's card failed, until the next write of it.</summary>
    public void ShowFailureOf(string userId, string words)
    {
        ShowOnScreenMessage(words);
        _failureOf = userId;
    }

    /// <summary>
    /// The person's card sends its write again: the line that said the last one failed no longer holds, and goes, so that
    /// it never stands beside the new outcome ("Teammate" under "Accepting lina failed").
    /// </summary>
    public void TakeBackFailureOf(string userId)
    {
        if (_failureOf == userId)
        {
            ShowOnScreenMessage("");
        }
    }

    /// <summary>The page, where it is open.</summary>
    public static ModalWindowView_CreateATeam_InviteMembers? Open =>
        Scenes.FindAll<ModalWindowView_CreateATeam_InviteMembers>().FirstOrDefault(page => page.Object.IsActiveInHierarchy);

    /// <summary>The card of this person among those shown now, if any.</summary>
    public TeamCreatedMemberCard? CardOf(string userId) =>
        _memberCards.FirstOrDefault(card => !card.IsDestroyed && card.GetUserId() == userId);

    /// <summary>
    /// Says on the page's own line that an invitation's answer was lost, where a note would stand over the rows' Invite
    /// buttons; true where it did.
    /// </summary>
    public bool SayAnswerLost(string words)
    {
        ShowOnScreenMessage(words);
        return true;
    }

    /// <summary>Whether the page's line says that an answer was lost.</summary>
    public bool SaysAnswerLost => textOnScreenMessage.Object.IsActiveInHierarchy && textOnScreenMessage.Text == TeamViewController.AnswerLostText;

    /// <summary>Takes the words that an answer was lost off the page's line once the outcome is known.</summary>
    public void TakeBackAnswerLost()
    {
        if (textOnScreenMessage.Text == TeamViewController.AnswerLostText)
        {
            ShowOnScreenMessage("");
        }
    }

    public void OnDoneButton()
    {
        ModalWindowManager.Instance?.Close();
        TeamViewController.Required.ShowTeamHomeView();
    }

    /// <summary>Reached from the wizard, closing ends the wizard too.</summary>
    public void OnCloseButtonSelected()
    {
        if (_callFromInsideCreateATeam)
        {
            OnDoneButton();
            return;
        }

        ModalWindowManager.Instance?.Close();
        Object.Destroy();
    }

    public void ShareButtonClick() => CRVNDevicePluginInterface.Required.ShowNativeSharePrompt(
        "I'm getting great results at Corvane Fitness. Come join me and let's team up! Check out my profile and workout stats: " + _shareURL,
        answer =>
        {
            if (answer == "NativeShareSuccessfullyCompleted")
            {
                AnalyticsDataManager.SharedInstance?.CustomMessage("Shared Web Profile");
            }
        });

    public void TeamGymInfoButtonSelected() => teamGymInfoTemplate.InstantiateObject(Object);

    public void SearchFieldSelected() => SetCollapsed(true);

    public void OnCollapseButtonSelected() => SetCollapsed(false);

    private void SetCollapsed(bool collapsed)
    {
        foreach (var part in (SceneObject[])[groupMessage, inviteLinkContainer, inviteCurrentGymMembersText, searchGymMembershipContainer])
        {
            part.SetActive(!collapsed);
        }

        collapsedButtonContainer.SetActive(collapsed);
        membersList.Height = collapsed ? MemberListCollapsedHeight : MemberListExpandedHeight;
    }

    private IEnumerator<Wait> SearchAfterPause()
    {
        yield return Wait.RealSeconds(SearchDelay);
        _currentSearchString = inputSearchField.Text.Trim();
        ClearFriendList(true);
        if (_currentSearchString.Length < 2)
        {
            ShowOnScreenMessage(messageInstruction);
            yield break;
        }

        var searched = _currentSearchString;
        ShowOnScreenMessage(messageSearching);
        Verrick.PartialUsernameSearch(searched, found =>
        {
            if (searched != _currentSearchString)
            {
                return;
            }

            foreach (var person in found ?? [])
            {
                LoadMember(person);
            }

            ShowOnScreenMessage(_memberCards.Count == 0 ? messageNoneFound : "");
        }, failure =>
        {
            ShowOnScreenMessage(messageErrorAfterSearching);
            Log.Error(failure);
        });
    }

    private void LoadMember(Verrick.UserSearchResult person)
    {
        if (person.userId == _userId || _memberCards.Any(card => card.profileImage.UserId == person.userId))
        {
            return;
        }

        var card = NewCard(person.userName);
        card.Initialize(person);
    }

    private void LoadUser(string userId, UserProfile profile)
    {
        if (userId != _userId)
        {
            NewCard(profile.username).Initialize(userId, profile);
        }
    }

    private TeamCreatedMemberCard NewCard(string? name)
    {
        var card = memberCardTemplate.Instantiate(containerSearchResults);
        card.teamCreatedView = this;
        card.Object.Name = name ?? "";
        _memberCards.Add(card);
        return card;
    }
}
