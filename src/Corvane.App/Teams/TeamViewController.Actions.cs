using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

// The membership actions. Each answers its callback with whether the server did it; a refusal sends nothing.
public sealed partial class TeamViewController
{
    public void SendJoinRequest(string teamId, Action<bool>? callback)
    {
        if (CurrentlyOnATeam())
        {
            callback?.Invoke(false);
            return;
        }

        APIManager.Required.SendJoinRequest(teamId, reply => RefreshAfter(reply, callback));
    }

    public void RespondToTeamInvite(string teamId, bool isJoining, Action<bool>? callback)
    {
        if (myTeam.recievedTeamRequests?.Any(invitation => invitation.teamId == teamId) != true)
        {
            callback?.Invoke(false);
            return;
        }

        APIManager.Required.RespondToTeamInvite(teamId, isJoining, reply =>
        {
            if (!reply.hasError && isJoining)
            {
                FindTeamData.Instance?.AddUserToTeam(UserId, teamId);
            }

            RefreshAfter(reply, callback);
        });
    }

    public void SendTeamInvite(string userId, Action<bool>? callback)
    {
        if (!CurrentlyOnATeam())
        {
            callback?.Invoke(false);
            return;
        }

        APIManager.Required.SendTeamInvite(GetMyTeamID(), userId, reply => RefreshAfter(reply, callback));
    }

    public void RescindTeamInvite(string userId, Action<bool>? callback)
    {
        if (!CurrentlyOnATeam())
        {
            callback?.Invoke(false);
            return;
        }

        APIManager.Required.RescindTeamInvite(GetMyTeamID(), userId, reply =>
        {
            if (reply.hasError)
            {
                UpdateMyTeamDetails(null);
                callback?.Invoke(false);
                return;
            }

            UpdateMyTeamDetails(null);
            callback?.Invoke(true);
        });
    }

    /// <summary>The captain's answer to a request; with the member's own id and false, the withdrawal of it.</summary>
    public void RespondToJoinRequest(string recipientId, string teamId, bool isAccepting, Action<bool>? callback)
    {
        if (isAccepting)
        {
            FindTeamData.Instance?.AddUserToTeam(recipientId, teamId);
        }

        APIManager.Required.RespondToJoinRequest(recipientId, teamId, isAccepting, reply =>
        {
            if (reply.hasError)
            {
                // The cache said the member had joined: let the server's own list say otherwise.
                if (isAccepting)
                {
                    FindTeamData.Instance?.RemoveUserFromTeam(recipientId, teamId);
                }

                UpdateMyTeamDetails(null);
                callback?.Invoke(false);
                Log.Info($"RespondToJoinRequest: {reply.Error.Message}");
                return;
            }

            // The answer was taken: a reload that fails afterwards does not undo it.
            UpdateMyTeamDetails(null);
            callback?.Invoke(true);
        });
    }

    /// <summary>Leaves the team; a captain hands it to the first other member, and the last member ends it.</summary>
    public void ForceLeaveTeam(Action<bool>? callback)
    {
        var teamId = myTeam.teamDetails?.teamId ?? "";
        var (newOwner, dropTeam) = ("", false);
        if (myTeam.teamDetails is { } team && team.GetOwnerId() == UserId)
        {
            dropTeam = team.GetTeamMembersCount() == 1;
            newOwner = dropTeam ? "" : team.GetMembers().FirstOrDefault(member => member != UserId) ?? "";
        }

        APIManager.Required.LeaveTeam(UserId, newOwner, dropTeam, reply =>
        {
            if (reply.hasError)
            {
                // Still on the team: show it as the server has it, and say so.
                UpdateMyTeamDetails(null);
                teamPrompt?.DisplayMessage("Leaving the team failed. Please try again.");
                callback?.Invoke(false);
                return;
            }

            OnLeftTeam(teamId);
            callback?.Invoke(true);
        });
        ShowLeaderboardsView();
    }

    private void OnLeftTeam(string teamId)
    {
        FindTeamData.Instance?.RemoveUserFromTeam(UserId, teamId);
        UpdateMyTeamDetails(null);
        foreach (var area in (NotificationArea[])[NotificationArea.TeamChats, NotificationArea.TeamInvites, NotificationArea.TeamTrophies])
        {
            NotificationAmountRegister.Instance?.ClearNotificationsFor(area);
        }

        onLeftTeam?.Invoke();
    }

    /// <summary>The button of a team card, by the card's state.</summary>
    public void OnClickContextButton(
        TeamDetails teamDetails, TeamPacket? teamPacket, TeamCardState contextState,
        Action? actionUpdateAfterSendJoinRequest = null, Action? actionAfterRespondToTeamInvite = null)
    {
        switch (contextState)
        {
            case TeamCardState.CanRequestToJoin:
                var pending = RecordPendingRequest(teamPacket);
                teamPrompt?.DisplayMessage("You requested to join this team!");
                APIManager.Required.SendJoinRequest(teamDetails.teamId, reply =>
                {
                    if (reply.hasError)
                    {
                        if (pending is not null)
                        {
                            teamPacket?.teamDetails?.JoinRequests?.Remove(pending);
                            FindTeamData.Instance?.AnnounceChange();
                        }

                        teamPrompt?.DisplayMessage(Refusal(reply.Error, "Your request could not be sent. Please try again."));
                    }
                    else
                    {
                        UpdateMyTeamDetails(null);
                    }

                    actionUpdateAfterSendJoinRequest?.Invoke();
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
                var removed = myTeam.recievedTeamRequests?.Where(invitation => invitation.teamId == teamDetails.teamId).ToArray() ?? [];
                myTeam.recievedTeamRequests = myTeam.recievedTeamRequests?.Except(removed).ToArray();
                APIManager.Required.RespondToTeamInvite(teamDetails.teamId, true, reply =>
                {
                    if (reply.hasError)
                    {
                        myTeam.recievedTeamRequests = [.. myTeam.recievedTeamRequests ?? [], .. removed];
                        teamPrompt?.DisplayMessage(Refusal(reply.Error, "Joining the team failed. Please try again."));
                        UpdateMyTeamDetails(null);
                    }
                    else
                    {
                        teamPrompt?.DisplayMessage("You've just joined " + teamDetails.teamName + "!");
                        FindTeamData.Instance?.AddUserToTeam(UserId, teamDetails.teamId);
                        UpdateMyTeamDetails(null);
                    }

                    actionAfterRespondToTeamInvite?.Invoke();
                });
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

    /// <summary>The server's reason for refusing, which the member reads; the fallback when the reply was lost.</summary>
    public static string Refusal(ModelError error, string fallback) =>
        error.Name?.StartsWith("Error ", StringComparison.Ordinal) == true && !string.IsNullOrWhiteSpace(error.Message)
            ? error.Message
            : fallback;

    /// <summary>
    /// After a refusal too the model is read again: a reply that was lost may hide an action that the server took, and
    /// the screens then show what it holds.
    /// </summary>
    private void RefreshAfter(ModelDataResponse<JObject> reply, Action<bool>? callback)
    {
        if (reply.hasError)
        {
            UpdateMyTeamDetails(null);
            callback?.Invoke(false);
            return;
        }

        UpdateMyTeamDetails(callback);
    }
}
