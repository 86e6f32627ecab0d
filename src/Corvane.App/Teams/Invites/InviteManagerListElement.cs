namespace Corvane.MobileApp;

/// <summary>
/// One join request or invitation. An answer given here shows on the row as on its way ("Accepting...") until the
/// server's outcome is known: then the row reads "Added" or goes, or, refused, offers its buttons again and the page says
/// why. The page counts from the team's record less the answers given here, so a row never moves a count itself.
/// </summary>
public sealed class InviteManagerListElement : Component
{
    public required ProfileImage profileImage;
    public required Image leagueBadge;
    public SceneObject? confirmButton;
    public SceneObject? addedLabel;

    /// <summary>Where the row says that its answer is on its way, in place of its buttons.</summary>
    public Label? waitingLabel;
    public required SceneObject rejectButton;
    public required Label usernameText;
    public required Label realnameText;
    public Picture?[] leagueSprites = [];
    public string userId = "";
    public UserProfile? profile;
    public TeamInviteManagerView? master;

    public const string AcceptingText = TeamViewController.AcceptingText, DecliningText = TeamViewController.DecliningText,
        WithdrawingText = TeamViewController.WithdrawingText;

    /// <summary>Whether the row waits on a write about its person that another screen sent, which tells its sender.</summary>
    private bool _sentElsewhere;

    /// <summary>Whether the member may answer for the row: the captain does, a teammate only looks.</summary>
    private bool _mayAnswer = true;

    /// <summary>Offers the row's answer to a captain, and takes it away from a teammate, unless an answer is on its way.</summary>
    internal void Offer(bool mayAnswer)
    {
        _mayAnswer = mayAnswer;
        if (!IsDestroyed && !SaysItWaits && addedLabel?.IsActive != true)
        {
            confirmButton?.SetActive(mayAnswer);
            rejectButton.SetActive(mayAnswer);
        }
    }

    /// <summary>Whether a write about the row's person is out, from this page or another: the row then sends none.</summary>
    private static bool WriteOut(string userId) => TeamViewController.Instance?.WriteOutOn(userId) is not null;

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
        if (WriteOut(userId))
        {
            return;
        }

        Leave(AcceptingText);
        teams.RespondToJoinRequest(userId, teams.myTeam.teamDetails?.teamId ?? "", true, (ok, reason) =>
        {
            // The answer is the team read back from the server when the reply was lost.
            if (Settle() is not { } row)
            {
                if (ok || !EndedMeanwhile(request: true, reason))
                {
                    SayAway(ok, "Accepting ", reason);
                }

                return;
            }

            row.SetWaiting(null);
            if (ok)
            {
                row.SetAnswered(true);
                row.master?.DropInvitationOf(userId);
                return;
            }

            if (!row.EndedMeanwhile(request: true, reason))
            {
                row.Restore("Accepting ", reason);
            }
        });
    }

    /// <summary>Declines the request, also an expired one as the page opens.</summary>
    public void OnDecline()
    {
        var teams = TeamViewController.Required;
        if (WriteOut(userId))
        {
            return;
        }

        Leave(DecliningText);
        teams.RespondToJoinRequest(userId, teams.myTeam.teamDetails?.teamId ?? "", false, (ok, reason) =>
        {
            var row = Settle();

            // Refused because an accept of the same request went through first, as the team read back shows: the
            // person is on the team, not asking, and the member is told so wherever she is.
            if (!ok && teams.myTeam.teamDetails?.members?.Contains(userId) == true)
            {
                var joined = JoinedMeanwhileText(profile?.username ?? "The player");
                if (row?.master is { } page)
                {
                    page.Failed(joined);
                }
                else
                {
                    Toast.Keep(MaterialIconKind.InformationOutline, joined);
                }

                row?.Gone(row.master?.joinRequests);
                return;
            }

            // Refused, or refused though the server holds the request no more (the person ended it herself meanwhile).
            if ((!ok || reason is not null) && (row ?? this).EndedMeanwhile(request: true, reason))
            {
                return;
            }

            if (row is null)
            {
                SayAway(ok, "Declining ", reason);
            }
            else if (!ok)
            {
                row.Restore("Declining ", reason);
            }
            else
            {
                row.Gone(row.master?.joinRequests);
            }
        });
    }

    /// <summary>
    /// A refused answer whose request or invitation the team's record, read back, holds no more: the person answered it
    /// herself meanwhile. Her row goes, so that the count and the rows agree, and the page (or a note, the page closed)
    /// says what she did, from her own team's record read from the server, else in the server's words. False, and
    /// nothing done, while the record still holds it: the refusal had another cause.
    /// </summary>
    private bool EndedMeanwhile(bool request, string? reason)
    {
        var teams = TeamViewController.Instance;
        var record = teams?.myTeam;
        var held = request
            ? record?.teamDetails?.JoinRequests?.Any(asked => asked.userId == userId) == true
            : record?.sentTeamRequests?.Any(invitation => invitation.userId == userId) == true;
        if (teams is null || held)
        {
            return false;
        }

        var name = profile?.username is { Length: > 0 } named ? named : "The player";
        var page = master;
        var ourTeam = record?.teamDetails?.teamId;
        var joinedUs = record?.teamDetails?.members?.Contains(userId) == true;
        page?.answering.Remove(userId);
        if (!IsDestroyed)
        {
            Gone(request ? master?.joinRequests : master?.pendingInvites);
        }
        else if (page is not null && !page.IsDestroyed)
        {
            page.UpdateUI();
        }

        void Tell(string words)
        {
            if (page is not null && !page.IsDestroyed)
            {
                page.Say(words);
            }
            else
            {
                Toast.Keep(MaterialIconKind.InformationOutline, words);
            }
        }

        if (joinedUs)
        {
            Tell(JoinedText(name));
            return true;
        }

        var failed = TeamViewController.FailureText(reason, (request ? "Answering " : "Withdrawing the invitation of ") + name + " failed. Please try again.");
        APIManager.Required.GetUserTeamDetails(userId, reply =>
        {
            if (reply.hasError || reply.Data is not { } theirs)
            {
                Tell(failed);
                return;
            }

            // Her record tells that she joined another team, or asks another now; a request or invitation that merely
            // ended (withdrawn, declined or lapsed, which it cannot tell apart) is told in the server's words.
            var theirTeam = theirs.teamDetails?.teamId;
            var asking = theirs.awaitingJoinRequest;
            if (theirTeam is { Length: > 0 } && theirTeam != ourTeam)
            {
                Tell(request ? RequestEndedText(name, joinedAnotherTeam: true) : InvitationEndedText(name));
            }
            else if (request && asking is { Length: > 0 } && asking != UserTeamDetails.NotSet && asking != ourTeam)
            {
                Tell(RequestEndedText(name, joinedAnotherTeam: false));
            }
            else
            {
                Tell(failed);
            }
        });
        return true;
    }

    /// <summary>What the page says of a request the person ended herself before the captain's answer reached the server.</summary>
    public static string RequestEndedText(string name, bool joinedAnotherTeam) => joinedAnotherTeam
        ? $"{name} is no longer asking to join: they joined another team."
        : $"{name} withdrew their request to join and asked another team.";

    /// <summary>What the page says of an invitation whose invitee joined another team before its withdrawal reached the server.</summary>
    public static string InvitationEndedText(string name) => $"{name} is no longer invited: they joined another team.";

    /// <summary>What the page says once an accept sent from another screen has taken the person in.</summary>
    public static string JoinedText(string name) => TeamViewController.PersonWriteDoneText(AcceptingText, name);

    /// <summary>What a decline refused because the person joined meanwhile says: what the server holds.</summary>
    public static string JoinedMeanwhileText(string name) => $"{name} is on the team now: the request was accepted before your decline.";

    public void OnCancelInvite()
    {
        var teams = TeamViewController.Required;
        if (!_mayAnswer || WriteOut(userId))
        {
            return;
        }

        Leave(WithdrawingText);
        teams.RescindTeamInvite(userId, (ok, reason) =>
        {
            var row = Settle();
            if ((!ok || reason is not null) && (row ?? this).EndedMeanwhile(request: false, reason))
            {
                return;
            }

            if (row is null)
            {
                SayAway(ok, "Withdrawing the invitation of ", reason);
            }
            else if (!ok)
            {
                row.Restore("Withdrawing the invitation of ", reason);
            }
            else
            {
                row.Gone(row.master?.pendingInvites);
            }
        });
    }

    /// <summary>
    /// The answer given here is decided: it is on its way no more. What shows it now is this row, or, when the page was
    /// closed and opened again meanwhile, the row of the same person on the page as it is.
    /// </summary>
    private InviteManagerListElement? Settle()
    {
        TeamInviteManagerView.OnTheirWay.Remove(userId);
        return !IsDestroyed ? this : master?.RowOf(userId);
    }

    /// <summary>An answer decided after its page was closed: a refusal is still said, where the member is.</summary>
    private void SayAway(bool ok, string what, string? reason)
    {
        if (!ok)
        {
            Toast.Keep(MaterialIconKind.AlertCircleOutline, TeamViewController.FailureText(reason, what + profile?.username + " failed. Please try again."));
        }
    }

    /// <summary>A row made while its person's answer, given on an earlier opening of the page, is still on its way.</summary>
    internal void Resume(string words)
    {
        master?.answering.Add(userId);
        SetWaiting(words);
    }

    /// <summary>
    /// A write about the person sent from another screen (an accept on Invite Members), or from her other row here, is
    /// out: the row says so, in the same words, and offers no answer of its own until that write is decided.
    /// </summary>
    internal void ShowSentElsewhere(string words)
    {
        _sentElsewhere = true;
        // Her other row may carry an answer given here, which holds her as answered until the page closes.
        _answeringHeldHere = master?.answering.Add(userId) == true;
        SetWaiting(words);
    }

    /// <summary>Whether the row's wait on a write sent elsewhere is what holds its person as answered on the page.</summary>
    private bool _answeringHeldHere;

    /// <summary>
    /// The write that another screen sent is decided, by its outcome or a team read that shows it done: the row shows
    /// what the server holds. Its sender has said how it went.
    /// </summary>
    internal void SettleSentElsewhere(string words, bool done)
    {
        if (IsDestroyed || !_sentElsewhere)
        {
            return;
        }

        _sentElsewhere = false;
        if (_answeringHeldHere)
        {
            master?.answering.Remove(userId);
        }

        SetWaiting(null);
        var list = master?.joinRequests.Contains(this) == true ? master.joinRequests : master?.pendingInvites;
        // An accepted request takes in the person, which ends her invitation too; a decline ends her request, a
        // withdrawal her invitation.
        var ended = done && (words == AcceptingText
            || (words == DecliningText && list == master?.joinRequests)
            || (words == WithdrawingText && list == master?.pendingInvites));
        if (ended)
        {
            // The page that shows her says what became of her request, though another screen sent the answer.
            if (words == AcceptingText && list == master?.joinRequests)
            {
                master?.Say(JoinedText(profile?.username ?? "The player"));
            }

            Gone(list);
            return;
        }

        master?.UpdateUI();
    }

    /// <summary>Whether the row says that its answer is on its way.</summary>
    internal bool SaysItWaits => !IsDestroyed && waitingLabel?.Object.IsActive == true;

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

    /// <summary>
    /// A team record read while the row's answer is on its way: one that shows the answer taken ends the wait as its own
    /// outcome would, for when that outcome cannot be read back before the server is in reach again.
    /// </summary>
    internal void Follow(UserTeamDetails model, bool held)
    {
        // While the write waits for its reply, its own outcome settles the row: a record read meanwhile may hold it done
        // (the server took it, its answer still to come) or not yet, and the row would end before its sender has heard.
        if (IsDestroyed || waitingLabel?.Object.IsActive != true || TeamViewController.Instance?.WriteAwaitsReply(userId) == true)
        {
            return;
        }

        if (_sentElsewhere)
        {
            var words = waitingLabel.Text;
            if (words == AcceptingText ? model.teamDetails?.members?.Contains(userId) == true : !held)
            {
                SettleSentElsewhere(words, done: true);
            }

            return;
        }

        if (waitingLabel.Text == AcceptingText)
        {
            if (model.teamDetails?.members?.Contains(userId) == true)
            {
                SetWaiting(null);
                SetAnswered(true);
            }
        }
        else if (!held && !(waitingLabel.Text == DecliningText && model.teamDetails?.members?.Contains(userId) == true))
        {
            // A request gone because the person joined was not declined: the decline's refusal says so, on this row.
            Gone(waitingLabel.Text == DecliningText ? master?.joinRequests : master?.pendingInvites);
        }
    }

    /// <summary>The row's words while its answer is on its way, in place of its buttons; none gives the buttons back.</summary>
    private void SetWaiting(string? words)
    {
        var waiting = words is not null;
        confirmButton?.SetActive(!waiting && _mayAnswer);
        rejectButton.SetActive(!waiting && _mayAnswer);
        if (waitingLabel is { } label)
        {
            label.Text = words ?? "";
            label.Object.SetActive(waiting);
        }
    }

    // The row stays, saying that its answer is on its way, until the server has answered: a refusal gives its buttons
    // back, and a yes ends it. The person stays answered meanwhile, so that the page does not count them again before the
    // team is read.
    private void Leave(string words)
    {
        master?.answering.Add(userId);
        TeamInviteManagerView.OnTheirWay[userId] = (ServerDataManager.Required.LoggedInUserId, words);
        SetWaiting(words);
        master?.UpdateUI();
    }

    private void Gone(List<InviteManagerListElement>? list)
    {
        list?.Remove(this);
        if (!IsDestroyed)
        {
            Object.Destroy();
        }

        master?.UpdateUI();
    }

    /// <param name="reason">The server's reason for refusing, said in place of the row's own words.</param>
    private void Restore(string what, string? reason)
    {
        master?.answering.Remove(userId);
        if (IsDestroyed || master is null)
        {
            master?.UpdateUI();
            return;
        }

        SetWaiting(null);
        master.UpdateUI();
        master.Failed(TeamViewController.FailureText(reason, what + profile?.username + " failed. Please try again."));
    }
}
