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
        SetupUI(FindTeamData.Required.GetCardStateAgainstCurrentUserTeam(profile, userId));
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

        SetupUI(state);
    }

    public void SetupUI(TeamCardState state)
    {
        // A person whom the team has invited already is not offered again: the card says so before any tap.
        if (state == TeamCardState.NotOnATeam
            && TeamViewController.Instance?.myTeam.sentTeamRequests?.Any(invitation => invitation.userId == _userId) == true)
        {
            state = TeamCardState.InvitedByOther;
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

    /// <summary>The server refused to invite the person: the card offers nothing more.</summary>
    public void ShowRefused()
    {
        SetupUI(TeamCardState.InvitedByOther);
        inactiveButtonText.Text = "Cannot Invite";
        inactiveButton.Interactable = false;
    }

    /// <summary>A person on no team is invited; a person with a state is handled as the state's settings say.</summary>
    public void OnClickInvite()
    {
        var settings = _teamCardState == TeamCardState.NotOnATeam
            ? FindTeamData.Required.GetTeamCardStateSettings(TeamCardState.CanRequestToJoin)
            : FindTeamData.Required.GetTeamCardStateSettings(_teamCardState);
        settings?.OnButtonClick_TeamCreatedMemberCard_JoinButton(this);
    }

    public string GetUserId() => _userId;
}
