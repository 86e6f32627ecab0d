using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

// The membership actions. Each answers its callback with whether the server did it, and, where the server refused it
// with a reason, that reason, which the screen says in place of its own words.
public sealed partial class TeamViewController
{
    /// <param name="settled">Called once this request is over, however it ended, told by its callback or not: the
    /// control that sent it may take presses again.</param>
    public void SendJoinRequest(string teamId, Action<bool>? callback, Action? settled = null)
    {
        if (CurrentlyOnATeam())
        {
            callback?.Invoke(false);
            settled?.Invoke();
            return;
        }

        // While an earlier request is out, the press is refused with the reason and the callback is not called: the
        // first request's tells how it went.
        if (!TryBeginOwnWrite(teamId, RequestOutText, RequestingText, out var done))
        {
            settled?.Invoke();
            return;
        }

        APIManager.Required.SendJoinRequest(teamId, reply => RefreshAfter(reply, () => myTeam.awaitingJoinRequest == teamId, (ok, _) =>
        {
            done();
            settled?.Invoke();

            // A request the member replaced meanwhile is the switch's to tell: its outcome is no word on the new one,
            // and the pages show the request the server holds.
            if (_replacedWhileOut.Remove(teamId))
            {
                Toast.Withdraw(SwitchSentWhileOutText(FindTeamData.Instance?.GetTeamName(teamId) ?? "the other team"));
                ShowOwnRequestAsHeld();
                return;
            }

            callback?.Invoke(ok);
        }));
    }

    /// <summary>The teams whose request, still out, the member has replaced by a request to another.</summary>
    private readonly HashSet<string> _replacedWhileOut = [];

    /// <summary>What a replaced request says once the new one is known made.</summary>
    public const string SwitchSentText = "New join request sent";

    /// <summary>
    /// The switch made while the replaced request's answer is still out: the words of the switch are the newest on the
    /// screen, so they say that one still waits too.
    /// </summary>
    public static string SwitchSentWhileOutText(string earlierName) =>
        $"{SwitchSentText}. The answer to your request to {earlierName} is still on its way.";

    /// <summary>
    /// By team, the member's own write of her standing with it whose answer is out (her answer to its invitation, her
    /// request to join it), and what a press that would make another says meanwhile.
    /// </summary>
    private readonly Dictionary<string, string> _ownWritesOut = [];

    /// <summary>By team, what its page says in its band while her write of her standing with it is out.</summary>
    private readonly Dictionary<string, string> _ownWritesSaid = [];

    /// <summary>What the team's page says while her answer to its invitation, or her request to join it, is out; none while none is.</summary>
    public string? OwnWriteWords(string? teamId) => teamId is not null ? _ownWritesSaid.GetValueOrDefault(teamId) : null;

    /// <summary>The team page's words while her acceptance of its invitation is out.</summary>
    public static string JoiningText(string team) => $"Joining {team}... waiting for the server's answer.";

    /// <summary>The team page's words while her refusal of its invitation is out.</summary>
    public static string DecliningInvitationText(string team) => $"Declining the invitation of {team}... waiting for the server's answer.";

    /// <summary>The team page's words while her request to join it is out.</summary>
    public static string RequestingText(string team) => $"Asking to join {team}... waiting for the server's answer.";

    /// <summary>
    /// Whether the member's answer to the team's invitation, or her request to join it, is out: until it lands every
    /// control that would write her standing with that team, on any page, waits, so that two writes never race and no
    /// second press is refused as if the first had failed.
    /// </summary>
    public bool IsOwnWriteOut(string? teamId) => teamId is not null && _ownWritesOut.ContainsKey(teamId);

    /// <summary>
    /// What a screen says while a write of her standing with a team is out, her answer, her request or her leave, as the
    /// screens away from the team's page say it; none while none is.
    /// </summary>
    public string? StandingWriteWords() =>
        _leaving is { } leave && leave.Member == UserId ? LeavingText(leave.Name)
        : _ownWritesOut.FirstOrDefault() is { Key: { } teamId, Value: var outText }
            ? OnItsWayText(FindTeamData.Instance?.GetTeamName(teamId) ?? "the team", outText == AnswerOutText)
            : null;

    /// <summary>What a press that would answer an invitation says while an answer to it is out.</summary>
    public const string AnswerOutText = "Your answer to this invitation is on its way. The page shows how it went once the server answers.";

    /// <summary>What a press that would ask to join a team says while a request to join it is out.</summary>
    public const string RequestOutText = "Your join request is on its way. The page shows how it went once the server answers.";

    /// <summary>What the member reads once the server has her on the team that invited her.</summary>
    public static string JoinedText(string teamName) => "You've just joined " + teamName + "!";

    /// <summary>
    /// Marks the member's write of her standing with the team as out until the returned action is called; false, with
    /// the member told why, while one is out already.
    /// </summary>
    /// <remarks>
    /// An answer given up on, or lost, leaves the outcome unknown until the team is read back: the words of waiting stay
    /// until then, beside the words that no answer came, so that no screen falls silent while the write may still be done.
    /// </remarks>
    /// <param name="pageWords">What the team's page says in its band meanwhile, of the team's name.</param>
    private bool TryBeginOwnWrite(string teamId, string outText, Func<string, string> pageWords, out Action done)
    {
        done = () => { };
        if (!_ownWritesOut.TryAdd(teamId, outText))
        {
            teamPrompt?.DisplayMessage(_ownWritesOut[teamId]);
            return false;
        }

        var isOut = true;
        done = () =>
        {
            isOut = false;
            _ownWritesOut.Remove(teamId);
            _ownWritesSaid.Remove(teamId);
        };
        var teamName = FindTeamData.Instance?.GetTeamName(teamId) ?? "the team";
        _ownWritesSaid[teamId] = pageWords(teamName);
        // Past the moment an answer usually comes, every screen says that her write waits: the team's own page by its
        // buttons, any other by a note, so that she never reads her old standing with no word that it may be changing.
        WriteWords.NoteWhileWaiting(this, () => !isOut, OnItsWayText(teamName, outText == AnswerOutText),
            saidInFront: () => TeamHomeView.Instance is { IsInFront: true } page && page.teamDetails?.teamId == teamId);
        return true;
    }

    /// <summary>What the member reads away from the team's page while her write of her standing with it is out.</summary>
    public static string OnItsWayText(string teamName, bool answer) =>
        (answer ? $"Your answer to {teamName}" : $"Your request to join {teamName}") + ": waiting for the server's answer...";

    /// <summary>
    /// The member's answer to an invitation. While an earlier answer to it is out, the press is refused with
    /// <see cref="AnswerOutText"/> and the callback is not called: the first answer's tells how it went.
    /// </summary>
    public void RespondToTeamInvite(string teamId, bool isJoining, Action<bool, string?> callback)
    {
        if (IsOwnWriteOut(teamId))
        {
            teamPrompt?.DisplayMessage(_ownWritesOut[teamId]);
            return;
        }

        if (myTeam.recievedTeamRequests?.Any(invitation => invitation.teamId == teamId) != true)
        {
            callback(false, null);
            return;
        }

        TryBeginOwnWrite(teamId, AnswerOutText, isJoining ? JoiningText : DecliningInvitationText, out var done);
        APIManager.Required.RespondToTeamInvite(teamId, isJoining, reply =>
        {
            if (!reply.hasError && isJoining)
            {
                FindTeamData.Instance?.AddUserToTeam(UserId, teamId);
            }

            RefreshAfter(reply, () => isJoining
                ? IsMyTeam(teamId)
                : myTeam.recievedTeamRequests?.Any(invitation => invitation.teamId == teamId) != true, (ok, reason) =>
                {
                    done();
                    // Refused, and the record read back has her on another team: she joined it meanwhile, which ended
                    // this invitation, where the server's words would say that the team never invited her.
                    callback(ok, !ok && reason is { Length: > 0 } && CurrentlyOnATeam() && !IsMyTeam(teamId)
                        ? InvitationEndedText(myTeam.teamDetails?.teamName ?? "another team")
                        : reason);
                });
        });
    }

    /// <summary>
    /// Whether the member's invitation of the person is out: a card made meanwhile, by a new search or the page opened
    /// again, reads as inviting too, and offers no second invitation. A log-out drops the requests on their way and the
    /// hub that would hear how they went, so the next log-in's page shows each person as the team read back holds them.
    /// </summary>
    public bool IsInviting(string userId) => WriteOutOn(userId) == InvitingText;

    public void SendTeamInvite(string userId, Action<bool>? callback) => SendTeamInvite(userId, (ok, _) => callback?.Invoke(ok));

    /// <summary>
    /// Invites a person; a refusal answers the server's reason, which a lost reply has not. Past the moment an answer
    /// usually comes, a note says that it waits, unless <paramref name="saidInFront"/>; the words that its answer was
    /// lost go where <paramref name="sayLost"/> puts them, or else where every team write's go.
    /// </summary>
    public void SendTeamInvite(string userId, Action<bool, string?> callback, Func<bool>? saidInFront = null, Func<string, bool>? sayLost = null)
    {
        if (!CurrentlyOnATeam())
        {
            callback(false, "Only a member invites to a team.");
            return;
        }

        if (!TryBeginPersonWrite(userId, InvitingText, callback, out var replied, out var tell))
        {
            return;
        }

        var answered = NoteUntilAnswered(WriteWords.WaitingFor($"Inviting {PersonName(userId)}"), saidInFront ?? (() => false));
        APIManager.Required.SendTeamInvite(GetMyTeamID(), userId, reply =>
        {
            answered();
            replied(ServerAnswered(reply));
            RefreshAfter(reply, () => myTeam.sentTeamRequests?.Any(invitation => invitation.userId == userId) == true, tell, sayLost);
        });
    }

    public void RescindTeamInvite(string userId, Action<bool, string?> callback)
    {
        if (!CurrentlyOnATeam())
        {
            callback(false, null);
            return;
        }

        if (!TryBeginPersonWrite(userId, WithdrawingText, callback, out var replied, out var tell))
        {
            return;
        }

        var answered = NoteUntilAnswered(WriteWords.WaitingFor($"Withdrawing the invitation of {PersonName(userId)}"), () => RowSaysItWaits(userId));
        APIManager.Required.RescindTeamInvite(GetMyTeamID(), userId, reply =>
        {
            answered();
            replied(ServerAnswered(reply));
            if (reply.hasError)
            {
                AfterReadBack(() => myTeam.sentTeamRequests?.Any(invitation => invitation.userId == userId) != true, reply.Error, EndedByThem(reply.Error, tell));
                return;
            }

            UpdateMyTeamDetails(null);
            tell(true, null);
        });
    }

    /// <summary>
    /// Replaces the member's pending request to <paramref name="earlier"/> with one to <paramref name="teamId"/>: the old
    /// one is withdrawn, then the new one sent. Once both are known, from their answers or the team read back, every team
    /// page shows the request the server holds, and <paramref name="notSent"/> hears, when the new request was not made,
    /// the words that say what became of both.
    /// </summary>
    /// <param name="say">Where the member reads that the switch waits for the server, and then that it was made.</param>
    public void SwitchJoinRequest(string earlier, string teamId, Action<string> notSent, Action<string>? say = null)
    {
        var data = FindTeamData.Instance;
        var earlierName = data?.GetTeamName(earlier) ?? "the other team";
        bool? withdrawn = null, sent = null;
        if (IsOwnWriteOut(earlier))
        {
            _replacedWhileOut.Add(earlier);
        }

        if (say is not null)
        {
            WriteWords.SayWhileWaiting(this, () => withdrawn is not null && sent is not null, say);
        }

        void Decided()
        {
            if (withdrawn is null || sent is not { } made)
            {
                return;
            }

            ShowOwnRequestAsHeld();
            if (made)
            {
                say?.Invoke(IsOwnWriteOut(earlier) ? SwitchSentWhileOutText(earlierName) : SwitchSentText);
                return;
            }

            // The member asked to replace her request, not to lose it: where the old one was withdrawn and the new one
            // not made, she asks the earlier team again, and hears which of the two the server now holds.
            if (CurrentlyOnATeam() || HoldsARequest())
            {
                notSent(SwitchNotSentText(earlierName, myTeam.awaitingJoinRequest != earlier));
                return;
            }

            SendJoinRequest(earlier, kept =>
            {
                if (kept)
                {
                    data?.UserRequestToJoin(UserId, earlier);
                }

                ShowOwnRequestAsHeld();
                notSent(SwitchNotSentText(earlierName, !kept));
            });
        }

        RespondToJoinRequest(UserId, earlier, false, (ok, _) =>
        {
            withdrawn = ok;
            Decided();
        });
        data?.RemoveRequestFromTeam(earlier, UserId);
        data?.UserRequestToJoin(UserId, teamId);
        SendJoinRequest(teamId, ok =>
        {
            if (!ok)
            {
                data?.UserRequestToJoinRevoke(UserId, teamId);
            }

            sent = ok;
            Decided();
        });
    }

    /// <summary>Whether the team read from the server holds a request of the member's, to any team.</summary>
    private bool HoldsARequest() => myTeam.awaitingJoinRequest is { Length: > 0 } held && held != UserTeamDetails.NotSet;

    /// <summary>The words of a switch whose new request was not made: whether the old one still stands.</summary>
    public static string SwitchNotSentText(string earlierName, bool earlierWithdrawn) => earlierWithdrawn
        ? $"Your join request could not be sent, and your request to {earlierName} was withdrawn. Please try again."
        : $"Your join request could not be sent. Your request to {earlierName} still stands.";

    /// <summary>The member's own request, as her team read from the server holds it, on every team page.</summary>
    private void ShowOwnRequestAsHeld() =>
        FindTeamData.Instance?.TakeOwnRequest(UserId, CurrentlyOnATeam() ? null : myTeam.awaitingJoinRequest);

    /// <summary>The captain's answer to a request; with the member's own id and false, the withdrawal of it.</summary>
    public void RespondToJoinRequest(string recipientId, string teamId, bool isAccepting, Action<bool>? callback) =>
        RespondToJoinRequest(recipientId, teamId, isAccepting, (ok, _) => callback?.Invoke(ok));

    /// <inheritdoc cref="RespondToJoinRequest(string, string, bool, Action{bool}?)"/>
    public void RespondToJoinRequest(string recipientId, string teamId, bool isAccepting, Action<bool, string?> callback)
    {
        // The directory counts the new member once the server has taken her in, not while the answer is on its way.
        void Answered(bool ok, string? reason)
        {
            if (isAccepting && ok)
            {
                FindTeamData.Instance?.AddUserToTeam(recipientId, teamId);
            }

            callback(ok, reason);
        }

        // A captain's answer is a write about the person, held out on every screen that shows her until it is decided.
        var tell = (Action<bool, string?>)Answered;
        var replied = (bool _) => { };
        if (recipientId != UserId && !TryBeginPersonWrite(recipientId, isAccepting ? AcceptingText : DecliningText, Answered, out replied, out tell))
        {
            return;
        }

        var what = recipientId == UserId ? $"Withdrawing your request to join {FindTeamData.Instance?.GetTeamName(teamId) ?? "the team"}"
            : $"{(isAccepting ? "Accepting" : "Declining")} the request of {PersonName(recipientId)}";
        var answered = NoteUntilAnswered(WriteWords.WaitingFor(what), () => RowSaysItWaits(recipientId));
        APIManager.Required.RespondToJoinRequest(recipientId, teamId, isAccepting, reply =>
        {
            answered();
            replied(ServerAnswered(reply));
            if (reply.hasError)
            {
                Log.Info($"RespondToJoinRequest: {reply.Error.Message}");

                // The team read back says whether the answer was taken.
                AfterReadBack(() => AnswerTaken(recipientId, teamId, isAccepting), reply.Error,
                    recipientId == UserId ? OwnWithdrawal(teamId, reply.Error, tell)
                    : !isAccepting ? EndedByThem(reply.Error, tell) : tell);
                return;
            }

            // The answer was taken: a reload that fails afterwards does not undo it.
            UpdateMyTeamDetails(null);
            tell(true, null);
        });
    }

    /// <summary>
    /// Past the moment an answer usually comes, a note on the screen in front says that the write waits, in
    /// <paramref name="words"/> that name it, unless <paramref name="saidInFront"/>; the action returned is called once
    /// the answer has come.
    /// </summary>
    private Action NoteUntilAnswered(string words, Func<bool> saidInFront)
    {
        var answered = false;
        WriteWords.NoteWhileWaiting(this, () => answered, words, saidInFront);
        return () => answered = true;
    }

    /// <summary>The name of a person whom the team's record lists, asking to join or invited, or whose row shows it.</summary>
    private string PersonName(string userId) =>
        new[]
        {
            Scenes.Find<TeamInviteManagerView>()?.RowOf(userId)?.profile?.username,
            myTeam.sentTeamRequests?.FirstOrDefault(invitation => invitation.userId == userId)?.userName,
            myTeam.teamDetails?.JoinRequests?.FirstOrDefault(request => request.userId == userId)?.userName,
            ModalWindowView_CreateATeam_InviteMembers.Open?.CardOf(userId)?.nameText.Text,
        }.FirstOrDefault(name => !string.IsNullOrWhiteSpace(name)) ?? "a player";

    /// <summary>Whether the row of this person on Manage Invites, in sight, says that its answer is on its way.</summary>
    private static bool RowSaysItWaits(string userId) =>
        (Scenes.Find<TeamInviteManagerView>()?.RowOf(userId)?.waitingLabel is { } words && words.Object.IsActiveInHierarchy)
        || ModalWindowView_CreateATeam_InviteMembers.Open?.CardOf(userId)?.SaysItWaits == true;

    /// <summary>
    /// Leaves the team; a captain hands it to the first other member, and the last member ends it. She stays where she
    /// is until the outcome is known, her team's page saying that the leave is on its way; once her team's record, read
    /// again, has her on no team, a page of the team she left gives way to the ranks, which then read her as on none.
    /// </summary>
    public void ForceLeaveTeam(Action<bool>? callback)
    {
        var teamId = myTeam.teamDetails?.teamId ?? "";
        var (newOwner, dropTeam) = ("", false);
        if (myTeam.teamDetails is { } team && team.GetOwnerId() == UserId)
        {
            dropTeam = team.GetTeamMembersCount() == 1;
            newOwner = dropTeam ? "" : team.GetMembers().FirstOrDefault(member => member != UserId) ?? "";
        }

        var name = myTeam.teamDetails?.teamName is { Length: > 0 } named ? named : "the team";

        // While one leave is out, a second is not sent: the first one's outcome tells how it went.
        if (IsLeaving(teamId))
        {
            teamPrompt?.DisplayMessage(LeavingText(name));
            callback?.Invoke(false);
            return;
        }

        var (answered, decided) = (false, false);
        _leaving = (UserId, teamId, name);
        var member = UserId;

        // Once the outcome is known, from the answer, the team read back, or any read of her team's record meanwhile,
        // it is told once: what comes after it tells nothing new.
        bool Decided()
        {
            if (decided)
            {
                return false;
            }

            decided = true;
            onMyTeamMembershipChanged -= RecordRead;
            if (_leaving?.Team == teamId)
            {
                _leaving = null;
            }

            return true;
        }

        // A read of her team's record while the answer is out (the page reads it every few seconds) that has her on no
        // team shows her off it: the screens do not wait on an answer to say what the server holds.
        void RecordRead(UserTeamDetails _)
        {
            if (member == UserId && !IsMyTeam(teamId))
            {
                Left();
            }
        }

        void Left()
        {
            if (!Decided())
            {
                return;
            }

            var onItsPage = teamHomeView is { uiView.IsShown: true } page && page.teamDetails?.teamId == teamId;
            OnLeftTeam(teamId);
            if (answered)
            {
                Toast.Show(MaterialIconKind.CheckCircleOutline, LeftText(name));
            }
            else
            {
                // Her record has her off the team before the answer came: until it comes, the note says that it is out.
                Toast.Keep(MaterialIconKind.CheckCircleOutline, LeftWhileOutText(name), until: () => answered);
                WriteWords.NoteWhileWaiting(this, () => answered, LeftWhileOutText(name), after: 0);
            }

            if (onItsPage)
            {
                ShowLeaderboardsView();
            }

            callback?.Invoke(true);
        }

        void NotLeft(string? reason)
        {
            if (!Decided())
            {
                return;
            }

            teamPrompt?.DisplayMessage(FailureText(reason, LeaveFailedText));
            callback?.Invoke(false);
        }

        // The team's page says it in its band, where a note would stand over the team's crest, name and figures: also
        // once a team read meanwhile shows her off it.
        onMyTeamMembershipChanged += RecordRead;
        WriteWords.NoteWhileWaiting(this, () => answered || decided, LeavingText(name),
            saidInFront: () => TeamHomeView.Instance is { IsInFront: true } page && (page.IsOwnTeam || page.teamDetails?.teamId == teamId));
        APIManager.Required.LeaveTeam(UserId, newOwner, dropTeam, reply =>
        {
            answered = true;
            Toast.Withdraw(LeavingText(name));
            if (decided || member != UserId)
            {
                if (Toast.ShownText == LeftWhileOutText(name))
                {
                    Toast.Show(MaterialIconKind.CheckCircleOutline, LeftText(name));
                }

                Decided();
                return;
            }

            if (reply.hasError)
            {
                // The team read back says whether she is still on it: the screens show it as the server has it.
                AfterReadBack(() => !IsMyTeam(teamId), reply.Error, (ok, reason) =>
                {
                    if (ok)
                    {
                        Left();
                    }
                    else
                    {
                        NotLeft(reason);
                    }
                });
                return;
            }

            // The server took it: the screens move on once her team's record has her on no team, read now, or else read
            // back as after a lost answer.
            UpdateMyTeamDetails(landed =>
            {
                if (landed && !IsMyTeam(teamId))
                {
                    Left();
                    return;
                }

                ServerDataManager.Required.ReadBack(ServerHoldings.Team);
                ServerDataManager.Required.DecideAfterReadBack(ServerHoldings.Team, () => !IsMyTeam(teamId), outcome =>
                {
                    if (outcome == WriteOutcome.Done)
                    {
                        Left();
                    }
                    else if (outcome == WriteOutcome.NotDone)
                    {
                        NotLeft(null);
                    }
                }, owner: this);
            });
        });
    }

    /// <summary>What the member reads when the server does not have her off the team, and gave no reason.</summary>
    public const string LeaveFailedText = "Leaving the team failed. Please try again.";

    /// <summary>The member's leave that is out, sent and its outcome not known yet: who sent it, the team, and its name.</summary>
    private (string Member, string Team, string Name)? _leaving;

    /// <summary>Whether the member's leave of this team is out: until its outcome is known, no second one is offered.</summary>
    public bool IsLeaving(string? teamId) => _leaving is { } leave && leave.Team == teamId && leave.Member == UserId;

    /// <summary>What the team's page says while the member's leave of it is out; none while none is.</summary>
    public string? LeavingWords(string? teamId) => LeavingName(teamId) is { } name ? LeavingText(name) : null;

    /// <summary>The name of the team she is leaving, while that leave's answer is out; none otherwise.</summary>
    public string? LeavingName(string? teamId) => IsLeaving(teamId) ? _leaving!.Value.Name : null;

    /// <summary>Said while a leave's answer is out, past a moment's wait.</summary>
    public static string LeavingText(string team) => $"Leaving {team}... It shows as your team until the server answers.";

    /// <summary>Said once the server has her off the team.</summary>
    public static string LeftText(string team) => $"You have left {team}.";

    /// <summary>Said once her team's record has her off the team while the leave's answer is still out.</summary>
    public static string LeftWhileOutText(string team) => $"{LeftText(team)} The server's answer to your leave is still on its way.";

    /// <summary>Her team's record, read again, has her off the team: what it does not hold goes with it.</summary>
    private void OnLeftTeam(string teamId)
    {
        FindTeamData.Instance?.RemoveUserFromTeam(UserId, teamId);
        foreach (var area in (NotificationArea[])[NotificationArea.TeamChats, NotificationArea.TeamInvites, NotificationArea.TeamTrophies])
        {
            NotificationAmountRegister.Instance?.ClearNotificationsFor(area);
        }

        onLeftTeam?.Invoke();
    }

    /// <summary>The button of a team card, by the card's state.</summary>
    public void OnClickContextButton(
        TeamDetails teamDetails, TeamPacket? teamPacket, TeamCardState contextState,
        Action? actionUpdateAfterSendJoinRequest = null, Action? actionAfterRespondToTeamInvite = null, SceneObject? sender = null)
    {
        switch (contextState)
        {
            case TeamCardState.CanRequestToJoin:
                if (!TryBeginOwnWrite(teamDetails.teamId, RequestOutText, RequestingText, out var requested))
                {
                    break;
                }

                var pending = RecordPendingRequest(teamPacket);
                teamPrompt?.DisplayMessage("You requested to join this team!");
                APIManager.Required.SendJoinRequest(teamDetails.teamId, reply =>
                {
                    if (!reply.hasError)
                    {
                        requested();
                        UpdateMyTeamDetails(null);
                        actionUpdateAfterSendJoinRequest?.Invoke();
                        return;
                    }

                    AfterReadBack(() => myTeam.awaitingJoinRequest == teamDetails.teamId, reply.Error, (sent, reason) =>
                    {
                        requested();
                        if (!sent)
                        {
                            if (pending is not null)
                            {
                                teamPacket?.teamDetails?.JoinRequests?.Remove(pending);
                                FindTeamData.Instance?.AnnounceChange();
                            }

                            teamPrompt?.DisplayMessage(FailureText(reason, "Your request could not be sent. Please try again."));
                        }

                        actionUpdateAfterSendJoinRequest?.Invoke();
                    });
                });
                break;
            case TeamCardState.UserHadRequestToJoin:
                teamPrompt?.DisplayMessage("You've already requested to join this team.");
                break;
            case TeamCardState.FullMembers:
                teamPrompt?.DisplayMessage("This team is already full.");
                break;
            case TeamCardState.TeamGymIsNotUserHomeGym:
                teamPrompt?.DisplayMessage("You must be in the same CRVN gym location as this team to join.");
                break;
            case TeamCardState.UserInTeamOther:
                teamPrompt?.DisplayMessage("You're already in a team. Leave your team first to request to join this one.");
                break;
            case TeamCardState.UserInTeamThis:
                teamPrompt?.DisplayMessage("You're already in this team.");
                break;
            case TeamCardState.InvitedByOther:
                if (!TryBeginOwnWrite(teamDetails.teamId, AnswerOutText, JoiningText, out var answered))
                {
                    break;
                }

                var removed = myTeam.recievedTeamRequests?.Where(invitation => invitation.teamId == teamDetails.teamId).ToArray() ?? [];
                myTeam.recievedTeamRequests = myTeam.recievedTeamRequests?.Except(removed).ToArray();
                // The button that accepted waits with the answer, so that the member sees her press was taken.
                var freeSender = WriteWords.WaitOn(sender, OnItsWayText(teamDetails.teamName is { Length: > 0 } invitedTo ? invitedTo : "the team", answer: true));
                void free()
                {
                    answered();
                    freeSender();
                }

                APIManager.Required.RespondToTeamInvite(teamDetails.teamId, true, reply =>
                {
                    if (!reply.hasError)
                    {
                        free();
                        Joined();
                        UpdateMyTeamDetails(null);
                        actionAfterRespondToTeamInvite?.Invoke();
                        return;
                    }

                    // The model read back is the server's: it holds the invitation still, or the member on the team.
                    AfterReadBack(() => IsMyTeam(teamDetails.teamId), reply.Error, (joined, reason) =>
                    {
                        free();
                        if (joined)
                        {
                            Joined();
                        }
                        else
                        {
                            // Refused while the team could not be read back, the model is the one before, whose
                            // invitation still stands.
                            if (ServerDataManager.Required.IsSettling(ServerHoldings.Team))
                            {
                                myTeam.recievedTeamRequests = [.. myTeam.recievedTeamRequests ?? [], .. removed];
                            }

                            teamPrompt?.DisplayMessage(FailureText(reason, JoinFailedText));
                        }

                        actionAfterRespondToTeamInvite?.Invoke();
                    });
                });

                void Joined()
                {
                    teamPrompt?.DisplayMessage(JoinedText(teamDetails.teamName));
                    FindTeamData.Instance?.AddUserToTeam(UserId, teamDetails.teamId);
                }
                break;
        }
    }

    private static TeamRequestPacket? RecordPendingRequest(TeamPacket? teamPacket)
    {
        if (teamPacket?.teamDetails is not { } details)
        {
            return null;
        }

        var pending = new TeamRequestPacket
        {
            userId = UserId,
            userName = ServerDataManager.SharedInstance?.UserName() ?? "",
            date = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds(),
        };
        (details.JoinRequests ??= []).Add(pending);
        FindTeamData.Instance?.AnnounceChange();
        return pending;
    }

    /// <summary>
    /// The captain removes a member. The caller hears whether the team, as the server answered or as it was read back
    /// after a lost answer, is without the member; until then the team stays as the server last showed it.
    /// <paramref name="replied"/> hears that the request has ended, answered or not, before the outcome is known.
    /// </summary>
    public void RemoveMember(string userId, string name, Action replied, Action<bool, string?> callback)
    {
        if (!TryBeginPersonWrite(userId, RemovingText, callback, out var ended, out var tell, name))
        {
            return;
        }

        APIManager.Required.KickTeamMember(UserId, userId, reply =>
        {
            ended(ServerAnswered(reply));
            replied();
            RefreshAfter(reply, () => myTeam.teamDetails?.members is { } members && !members.Contains(userId), tell);
        });
    }

    /// <summary>The server's reason for refusing, which the member reads; the fallback when the reply was lost.</summary>
    public static string Refusal(ModelError error, string fallback) => error.Reason ?? fallback;

    /// <summary>
    /// What a member reads when an action did not go through: the server's reason for refusing it, or the screen's own
    /// words. A lost answer is told at once (<see cref="AnswerLostText"/>), and the caller hears only once the team read
    /// back says it was not done.
    /// </summary>
    public static string FailureText(string? reason, string failed) => reason is { Length: > 0 } ? reason : failed;

    /// <summary>What the member reads when her acceptance of an invitation was not taken, wherever she accepted it.</summary>
    public const string JoinFailedText = "Cannot Join the Team. Please Try Again.";

    public const string AnswerLostText = "No answer came from the server. The team shows what it holds once it answers.";

    /// <summary>
    /// A decline or withdrawal that the server refused, though the record read back holds the request or invitation no
    /// more, was not the captain's doing: the person ended it herself meanwhile. Its sender hears it as done, the server's
    /// words with it (empty where it gave none), so that her row goes and says what became of it.
    /// </summary>
    private static Action<bool, string?> EndedByThem(ModelError error, Action<bool, string?> tell) =>
        (done, reason) => tell(done, done && error.Refused ? error.Reason ?? "" : reason);

    /// <summary>What she reads where an invitation she accepts ended because she joined another team meanwhile.</summary>
    public static string InvitationEndedText(string joined) => $"You joined {joined} meanwhile, so this invitation has ended.";

    /// <summary>What she reads where the captain took her in before her withdrawal of the request reached the server.</summary>
    public static string AcceptedBeforeWithdrawalText(string team) => $"{team} accepted your request before you withdrew it: you are on the team now.";

    /// <summary>
    /// Her withdrawal of her own request, refused because the captain had accepted it meanwhile: the record read back has
    /// her on that team, which every screen then shows, and she is told why, wherever she is.
    /// </summary>
    private Action<bool, string?> OwnWithdrawal(string teamId, ModelError error, Action<bool, string?> tell) =>
        (done, reason) =>
        {
            if (error.Refused && IsMyTeam(teamId))
            {
                Toast.Keep(MaterialIconKind.CheckCircleOutline, AcceptedBeforeWithdrawalText(myTeam.teamDetails?.teamName ?? "The team"));
            }

            tell(done, reason);
        };

    private bool AnswerTaken(string recipientId, string teamId, bool isAccepting)
    {
        if (recipientId == UserId)
        {
            return myTeam.awaitingJoinRequest != teamId;
        }

        // A decline is taken when the request is gone and the person did not join: one refused because an accept went
        // through first is not.
        var team = IsMyTeam(teamId) ? myTeam.teamDetails : null;
        var joined = team?.members?.Contains(recipientId) == true;
        return isAccepting ? joined : !joined && team?.JoinRequests?.Any(request => request.userId == recipientId) != true;
    }

    /// <summary>
    /// A failed write of the team is read back by the hub before its caller hears of the failure (a reply that was lost
    /// may hide an action that the server took); the caller hears whether the model read back holds the action. The
    /// member reads that no answer came only while the outcome is not known: when the team cannot be read, or its read
    /// takes longer than an answer usually does; once the outcome is known that line goes, and the screen alone says how
    /// it went, so that two lines never say different things. While the team cannot be read the screen keeps what the
    /// action showed, and the caller hears once the team lands on a later try.
    /// </summary>
    /// <param name="error">
    /// The failure. One the server refused: the caller hears at once that it was not done, with the server's reason
    /// when it gave one, though the team cannot be read.
    /// </param>
    /// <param name="sayLost">Where the screen that made the write says that its answer was lost, in place of the team
    /// page's band or a note; true where it did.</param>
    private static void AfterReadBack(Func<bool> taken, ModelError error, Action<bool, string?> callback, Func<string, bool>? sayLost = null)
    {
        var refused = error.Refused;
        var (heard, toldLost) = (false, false);
        void TellLost()
        {
            if (!heard && !toldLost && !refused)
            {
                toldLost = true;
                if (sayLost?.Invoke(AnswerLostText) != true)
                {
                    SayAnswerLost(() => heard);
                }
            }
        }

        // The read-back may wait behind others while nothing can be read: the member is not left without a word meanwhile.
        if (!refused && Instance is { } host)
        {
            WriteWords.SayWhileWaiting(host, () => heard, _ => TellLost());
        }

        ServerDataManager.Required.DecideAfterReadBack(ServerHoldings.Team, taken, outcome =>
        {
            if (heard)
            {
                return;
            }

            if (outcome == WriteOutcome.NotKnownYet && !refused)
            {
                TellLost();
                return;
            }

            heard = true;
            if (toldLost)
            {
                TakeBackAnswerLost();
            }

            if (!ServerDataManager.Required.IsSettling(ServerHoldings.Team))
            {
                Instance?.ShowOwnRequestAsHeld();
            }

            var done = outcome == WriteOutcome.Done;
            callback(done, done || !refused ? null : error.Reason);
        });
    }

    /// <summary>How long the words that no answer came wait for a pop-up on its way out over the team page, such as the question that sent the write.</summary>
    private const float LeavingSeconds = 0.5f;

    /// <summary>
    /// Says that a team write's answer did not come, for as long as its outcome is not <paramref name="known"/>, on
    /// whatever screen is in front: in the team page's own band while that page is in front, since a note would stand
    /// over the team's crest and name; in a note over any other screen, put up again after a press takes it down. The
    /// question that sent the write may still be on its way out over the page for a moment: the words wait for it to go
    /// before they fall back to a note.
    /// </summary>
    internal static void SayAnswerLost(Func<bool> known)
    {
        if (Instance is not { } host)
        {
            Toast.Keep(MaterialIconKind.CloudOffOutline, AnswerLostText, until: known);
            return;
        }

        host.StartRoutine(WhileNotKnown());

        IEnumerator<Wait> WhileNotKnown()
        {
            // A log-out ends the wait: the outcome is no word to the next member.
            var (behind, member) = (0f, UserId);
            while (!known() && member == UserId)
            {
                // Said once: by the page's band while the page is in front, else by a note, the band then kept clear.
                var page = TeamHomeView.Instance;
                var noted = Toast.ShownText == AnswerLostText;
                if ((!noted || page is { IsInFront: true }) && page?.SayOnPage(AnswerLostText) == true)
                {
                    behind = 0;
                    Toast.Withdraw(AnswerLostText);
                }
                else
                {
                    // A page shown but not in front may have a pop-up on its way out over it: that is given a moment.
                    behind = page is { uiView.IsShown: true } ? behind + NoticePlace.RecheckSeconds : LeavingSeconds;
                    if (behind >= LeavingSeconds && Toast.LeavesRoomForAWait)
                    {
                        page?.Unsay(AnswerLostText);
                        Toast.Keep(MaterialIconKind.CloudOffOutline, AnswerLostText,
                            until: () => known() || TeamHomeView.Instance is { IsInFront: true });
                    }
                }

                yield return Wait.Seconds(NoticePlace.RecheckSeconds);
            }

            Toast.Withdraw(AnswerLostText);
        }
    }

    /// <summary>Takes back the words that no answer came, wherever they stand, once the outcome is known.</summary>
    internal static void TakeBackAnswerLost()
    {
        Toast.Withdraw(AnswerLostText);
        TeamHomeView.Instance?.Unsay(AnswerLostText);
    }

    private void RefreshAfter(ModelDataResponse<JObject> reply, Func<bool> taken, Action<bool, string?> callback, Func<string, bool>? sayLost = null)
    {
        if (reply.hasError)
        {
            AfterReadBack(taken, reply.Error, callback, sayLost);
            return;
        }

        // The server took it: a reload that fails afterwards does not undo it, and the hub reads the team again.
        UpdateMyTeamDetails(_ => callback(true, null));
    }
}
