namespace Corvane.MobileApp;

/// <summary>A person the member might invite: the person's team, and an invite button or the person's state.</summary>
public sealed class TeamCreatedMemberCard : Component
{
    private const string NoTeam = "No Team";

    public ModalWindowView_CreateATeam_InviteMembers teamCreatedView = null!;
    public required ProfileImageFeedItemHeaderController profileImage;
    public required Label nameText;
    public required Label teamNameText;
    public required SceneObject activeButtonContainer;
    public required SceneObject inactiveButtonContainer;
    public required Button inactiveButton;
    public required Image inactiveButtonImage;
    public required Label inactiveButtonText;

    private TeamCardState _teamCardState;

    /// <summary>The person's state as the card was made, before the team's invitations: what a team read again starts from.</summary>
    private TeamCardState _madeAs;
    private string _userId = "";

    public TeamCardState State => _teamCardState;

    public void Initialize(string userId, UserProfile profile)
    {
        _userId = userId;
        profileImage.Initialize(profile, userId, showLevel: true, showTrophy: true);
        nameText.Text = profile.username ?? "";
        teamNameText.Text = FindTeamData.Instance?.FindTeam(userId)?.Entry.teamPacket.teamName is { Length: > 0 } cached ? cached
            : profile.userTeamDetails?.teamDetails?.teamName is { Length: > 0 } own ? own
            : NoTeam;
        _madeAs = FindTeamData.Required.GetCardStateAgainstCurrentUserTeam(profile, userId);
        SetupUI(_madeAs);
    }

    public void Initialize(Verrick.UserSearchResult result)
    {
        _userId = result.userId ?? "";
        nameText.Text = result.userName ?? "";
        teamNameText.Text = NoTeam;
        if (FindTeamData.Instance?.FindTeam(_userId) is { } found)
        {
            teamNameText.Text = found.Entry.teamPacket.teamName is { Length: > 0 } name ? name : NoTeam;
        }

        if (teamNameText.Text == NoTeam)
        {
            teamNameText.Text = string.IsNullOrEmpty(result.teamName) ? NoTeam : result.teamName;
        }

        profileImage.Initialize(result);
        var state = FindTeamData.Required.GetCardStateAgainstCurrentUserTeam(result);

        // On a team that the cache does not know yet.
        if (state is TeamCardState.CanRequestToJoin or TeamCardState.NotOnATeam && teamNameText.Text != NoTeam)
        {
            state = TeamCardState.UserInTeamOther;
        }

        _madeAs = state;
        SetupUI(state);
    }

    /// <summary>
    /// The team's record read again: a person on no team reads "Invited" once the team holds an invitation of them, and
    /// "Invite" once it holds none. A card that says a write about the person is on its way, or that the server refused
    /// it, keeps that: its outcome tells.
    /// </summary>
    public void ShowTeamAsRead()
    {
        if (_madeAs == TeamCardState.NotOnATeam && !IsDestroyed && WriteOut is null && !SaysItWaits && inactiveButtonText.Text != CannotInviteText)
        {
            SetupUI(TeamCardState.NotOnATeam);
        }
    }

    /// <summary>
    /// A write about the person, sent from this page or another, was sent or decided: a card that waits on one sent
    /// elsewhere takes what the server did, where the write that this card sent has told its outcome itself already.
    /// </summary>
    public void ShowWriteChanged(string words, bool? decided)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (decided is null)
        {
            SetupUI(_teamCardState);
            return;
        }

        if (!SaysItWaits)
        {
            return;
        }

        SetupUI(decided == true ? words switch
        {
            AcceptingText => TeamCardState.UserInTeamThis,
            InvitingText => TeamCardState.InvitedByOther,
            _ => TeamCardState.NotOnATeam,
        } : _madeAs);
    }

    /// <summary>The card's words while a write about the person is on its way, as on every screen that shows her.</summary>
    public const string InvitingText = TeamViewController.InvitingText, AcceptingText = TeamViewController.AcceptingText;

    public const string CannotInviteText = "Cannot Invite";

    /// <summary>The words of the member's write about the person that is out, from any screen; none while none is.</summary>
    private string? WriteOut => TeamViewController.Instance?.WriteOutOn(_userId);

    /// <summary>Whether the card, in sight, says that its invitation is on its way.</summary>
    public bool SaysItInvites => !IsDestroyed && Object.IsActiveInHierarchy && inactiveButtonContainer.IsActiveInHierarchy
        && inactiveButtonText.Text == InvitingText;

    /// <summary>Whether the card, in sight, says that an answer of the member's is on its way.</summary>
    public bool SaysItWaits => SaysItInvites || (!IsDestroyed && Object.IsActiveInHierarchy && inactiveButtonContainer.IsActiveInHierarchy
        && inactiveButtonText.Text is TeamViewController.AcceptingText or TeamViewController.DecliningText
            or TeamViewController.WithdrawingText or TeamViewController.RemovingText);

    /// <summary>
    /// Shows the person's state; while a write about her is out, from this page or another, the card says so in place
    /// of its button and offers no second write.
    /// </summary>
    public void SetupUI(TeamCardState state)
    {
        if (WriteOut is { } words)
        {
            ShowWaiting(words switch
            {
                InvitingText or TeamViewController.WithdrawingText => TeamCardState.InvitedByOther,
                TeamViewController.RemovingText => TeamCardState.UserInTeamThis,
                _ => TeamCardState.UserHadRequestToJoin,
            }, words);
            return;
        }

        Show(state);
    }

    private void Show(TeamCardState state)
    {

        // A person on no team reads as the member's team holds them: on it, asking to join it (whose request she may
        // accept here), or invited already, and is then not offered an invitation.
        if (state == TeamCardState.NotOnATeam && TeamViewController.Instance?.myTeam is { } own)
        {
            if (own.teamDetails?.members?.Contains(_userId) == true)
            {
                state = TeamCardState.UserInTeamThis;
            }
            else if (own.teamDetails?.JoinRequests?.Any(request => request.userId == _userId) == true)
            {
                state = TeamCardState.UserHadRequestToJoin;
            }
            else if (own.sentTeamRequests?.Any(invitation => invitation.userId == _userId) == true)
            {
                state = TeamCardState.InvitedByOther;
            }
        }

        if (state == TeamCardState.UserInTeamThis && TeamViewController.Instance?.myTeam.teamDetails?.teamName is { Length: > 0 } ours)
        {
            teamNameText.Text = ours;
        }

        _teamCardState = state;
        var invitable = state == TeamCardState.NotOnATeam;
        activeButtonContainer.SetActive(invitable);
        inactiveButtonContainer.SetActive(!invitable);
        if (!invitable && FindTeamData.Instance?.GetTeamCardStateSettings(state) is { } settings)
        {
            inactiveButtonImage.BorderColor = settings.teamCreatedMemberCard_buttonColor;
            inactiveButtonText.Color = settings.teamCreatedMemberCard_buttonColor;
            inactiveButtonText.Text = settings.teamCreatedMemberCard_buttonText;
            inactiveButton.Interactable = settings.teamCreatedMemberCard_buttonInteractable;
        }
    }

    /// <summary>
    /// The member's answer about the person is on its way, an invitation (<see cref="InvitingText"/> over the state
    /// <see cref="TeamCardState.InvitedByOther"/>) or the acceptance of the person's request (<see cref="AcceptingText"/>
    /// over <see cref="TeamCardState.UserHadRequestToJoin"/>): the card says so in place of its button, which takes no
    /// second press.
    /// </summary>
    public void ShowWaiting(TeamCardState state, string words)
    {
        Show(state);
        inactiveButtonText.Text = words;
        inactiveButtonText.Color = Theme.Colors.Muted;
        inactiveButtonImage.BorderColor = Theme.Colors.Outline;
        inactiveButton.Interactable = false;
    }

    /// <summary>The server refused to invite the person: the card offers nothing more.</summary>
    public void ShowRefused()
    {
        Show(TeamCardState.InvitedByOther);
        inactiveButtonText.Text = CannotInviteText;
        inactiveButton.Interactable = false;
    }

    /// <summary>A person on no team is invited; a person with a state is handled as the state's settings say.</summary>
    public void OnClickInvite()
    {
        if (WriteOut is not null)
        {
            return;
        }

        var settings = _teamCardState == TeamCardState.NotOnATeam
            ? FindTeamData.Required.GetTeamCardStateSettings(TeamCardState.CanRequestToJoin)
            : FindTeamData.Required.GetTeamCardStateSettings(_teamCardState);
        settings?.OnButtonClick_TeamCreatedMemberCard_JoinButton(this);
    }

    public string GetUserId() => _userId;
}
