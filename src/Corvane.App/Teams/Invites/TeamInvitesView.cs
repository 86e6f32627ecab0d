namespace Corvane.MobileApp;

/// <summary>
/// The older panel of the team's invitations and join requests, with accept, deny and revoke on each, an invite button
/// and a leave button. It is built again each time it shows and after each answered request; a refusal by the server
/// brings the line back and says so.
/// </summary>
public sealed class TeamInvitesView : Component
{
    public required SceneObject scrollViewParent;
    public required Template<TeamInviteCell> cellTemplate;
    public List<TeamInviteCell> invites = [];
    public required Button leaveTeamButton;
    public required Button inviteButton;
    public required Label inviteButtonText;
    public required TeamPrompt prompt;

    /// <summary>Every listed cell's buttons, interactable or not.</summary>
    public event Action<bool>? ToggleButtons;

    public void InitializeUI()
    {
        var teams = TeamViewController.Required;
        var full = teams.CurrentlyOnATeam() && (teams.myTeam.teamDetails?.GetTeamMembersCount() ?? 0) >= TeamViewController.MAX_TEAM_SIZE;
        inviteButton.Interactable = !full;
        inviteButtonText.Text = full ? "Max Team Size Reached" : "INVITE";

        for (var index = invites.Count - 1; index >= 0; index--)
        {
            Remove(invites[index]);
        }

        foreach (var invitation in teams.myTeam.sentTeamRequests ?? [])
        {
            AddCell(invitation, true);
        }

        foreach (var request in teams.myTeam.teamDetails?.JoinRequests ?? [])
        {
            AddCell(request, false);
        }

        Object.SetActive(true);
        if (teams.CurrentlyOnATeam())
        {
            SetBadge();
        }
    }

    public void ButtonHit(TeamInviteCell cell, bool accepted, bool isSentRequest)
    {
        var teams = TeamViewController.Required;
        var (userId, name) = (cell.inviteDetails.userId, cell.inviteDetails.userName);
        if (isSentRequest)
        {
            teams.RescindTeamInvite(userId, (ok, reason) => Answered(ok, reason, rebuild: false, "Revoking the invitation of " + name));
        }
        else
        {
            teams.RespondToJoinRequest(userId, teams.myTeam.teamDetails?.teamId ?? "", accepted,
                (ok, reason) => Answered(ok, reason, rebuild: true, (accepted ? "Accepting " : "Denying ") + name));
        }

        Remove(cell);
        ToggleButtons?.Invoke(false);
        SetBadge();
    }

    public void LeaveTeam()
    {
        leaveTeamButton.Interactable = false;
        TeamViewController.Required.ForceLeaveTeam(ok =>
        {
            leaveTeamButton.Interactable = true;
            if (ok)
            {
                TeamViewController.Required.HideAllTeamViews();
            }
        });
    }

    public void OnClickInviteFriends() => TeamViewController.Required.ShowFriendInviteView();

    protected override void OnEnable() => InitializeUI();

    // An answered request has reloaded the model, and the panel is built from it again. A refusal leaves the line on the
    // server: the model is read again, so the rebuilt panel shows it once more.
    private void Answered(bool ok, string? reason, bool rebuild, string what)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (ok)
        {
            if (rebuild)
            {
                InitializeUI();
            }
            else
            {
                ToggleButtons?.Invoke(true);
            }

            return;
        }

        // The team was read back before the answer came: the rebuilt panel shows what the server holds.
        prompt.DisplayMessage(TeamViewController.FailureText(reason, what + " failed. Please try again."));
        InitializeUI();
    }

    private void AddCell(TeamRequestPacket packet, bool isSentRequest)
    {
        var cell = cellTemplate.Instantiate(scrollViewParent);
        cell.Init(packet, isSentRequest);
        cell.OnClick += ButtonHit;
        ToggleButtons += cell.ToggleButton;
        invites.Add(cell);

        // Each new line goes second, under the list's first child: the lines show in the reverse of their making.
        cell.Object.SiblingIndex = Math.Min(1, scrollViewParent.Children.Count - 1);
    }

    private void Remove(TeamInviteCell cell)
    {
        cell.OnClick -= ButtonHit;
        ToggleButtons -= cell.ToggleButton;
        invites.Remove(cell);
        cell.Object.Destroy();
    }

    private static void SetBadge() => NotificationAmountRegister.Instance?.SetNotificationAmountForObject(
        TeamViewController.Required.currentJoinRequestCount, NotificationArea.TeamInvites);
}
