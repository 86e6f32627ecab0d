namespace Corvane.MobileApp;

/// <summary>
/// One join request or invitation. Its buttons act on the page at once; a refusal by the server puts the row and the
/// counts back and says so.
/// </summary>
public sealed class InviteManagerListElement : Component
{
    public required ProfileImage profileImage;
    public required Image leagueBadge;
    public SceneObject? confirmButton;
    public SceneObject? addedLabel;
    public required SceneObject rejectButton;
    public required Label usernameText;
    public required Label realnameText;
    public Picture?[] leagueSprites = [];
    public string userId = "";
    public UserProfile? profile;
    public TeamInviteManagerView? master;

    public void Initialize(TeamInviteManagerView master, string userId, UserProfile profile)
    {
        (this.master, this.userId, this.profile) = (master, userId, profile);
        profileImage.Initialize(userId, profile, false, false);
        usernameText.Text = profile.username ?? "";
        var league = (int)(profile.leagueDetails?.currentLeague ?? 0);
        leagueBadge.Picture = league >= 0 && league < leagueSprites.Length ? leagueSprites[league] : null;
        Verrick.GetUserItems(
            userId,
            items =>
            {
                if (!IsDestroyed)
                {
                    var title = items?.items?.bannerCards?.selection?.profiletitles?.FirstOrDefault()?.title;
                    realnameText.Text = string.IsNullOrEmpty(title) ? "" : "XP TITLE: <color=\"white\"> " + Markup.Escape(title.ToUpperInvariant());
                }
            },
            error => Log.Error("Inventory: Response Has Errors: " + error));
    }

    public void OnConfirm()
    {
        var teams = TeamViewController.Required;
        SetAnswered(true);
        master?.answering.Add(userId);
        master?.ChangeJoinRequestCount(-1);
        master?.UpdateUI();
        teams.RespondToJoinRequest(userId, teams.myTeam.teamDetails?.teamId ?? "", true, (ok, reason) =>
        {
            master?.answering.Remove(userId);
            // The answer is the team read back from the server when the reply was lost.
            if (!ok && !IsDestroyed)
            {
                SetAnswered(false);
                master?.ChangeJoinRequestCount(1);
                master?.UpdateUI();
                master?.Failed(TeamViewController.FailureText(reason, "Accepting " + profile?.username + " failed. Please try again."));
            }
        });
    }

    /// <summary>Declines the request; an expired one, which no count holds, is declined uncounted.</summary>
    public void OnDecline(bool counted = true)
    {
        var teams = TeamViewController.Required;
        var change = counted ? 1 : 0;
        Leave(master?.joinRequests, () => master?.ChangeJoinRequestCount(-change));
        teams.RespondToJoinRequest(userId, teams.myTeam.teamDetails?.teamId ?? "", false, (ok, reason) =>
        {
            master?.answering.Remove(userId);

            // Refused because an accept of the same request went through first: the person is on the team, not asking.
            if (!ok && teams.myTeam.teamDetails?.members?.Contains(userId) == true)
            {
                master?.Failed(profile?.username + " is on the team already.");
                ok = true;
            }

            if (!ok)
            {
                Restore(master?.joinRequests, () => master?.ChangeJoinRequestCount(change), "Declining ", reason);
                return;
            }

            if (!IsDestroyed)
            {
                Object.Destroy();
            }
        });
    }

    public void OnCancelInvite(bool counted = true)
    {
        var teams = TeamViewController.Required;
        var change = counted ? 1 : 0;
        Leave(master?.pendingInvites, () => master?.ChangePendingInviteCount(-change));
        teams.RescindTeamInvite(userId, (ok, reason) =>
        {
            master?.answering.Remove(userId);
            if (!ok)
            {
                Restore(master?.pendingInvites, () => master?.ChangePendingInviteCount(change), "Withdrawing the invitation of ", reason);
                return;
            }

            if (!IsDestroyed)
            {
                Object.Destroy();
            }
        });
    }

    public void OnClickProfile()
    {
        if (profile?.username is { Length: > 0 } name)
        {
            Platform.Links.Open(TeamMembersView.ProfileLink(name));
        }
    }

    private void SetAnswered(bool answered)
    {
        confirmButton?.SetActive(!answered);
        rejectButton.SetActive(!answered);
        addedLabel?.SetActive(answered);
    }

    // The row is hidden, not destroyed, until the server has answered: a refusal shows it again, and a yes ends it.
    private void Leave(List<InviteManagerListElement>? list, Action count)
    {
        master?.answering.Add(userId);
        list?.Remove(this);
        count();
        master?.UpdateUI();
        Object.SetActive(false);
    }

    /// <param name="reason">The server's reason for refusing, said in place of the row's own words.</param>
    private void Restore(List<InviteManagerListElement>? list, Action count, string what, string? reason)
    {
        if (IsDestroyed || master is null)
        {
            return;
        }

        list?.Add(this);
        count();
        master.UpdateUI();
        Object.SetActive(true);
        master.Failed(TeamViewController.FailureText(reason, what + profile?.username + " failed. Please try again."));
    }
}
