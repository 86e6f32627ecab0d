using System.Globalization;

namespace Corvane.MobileApp;

// The member's team model: fetched, installed, its uploaded icon resolved, and the team-invites badge.
public sealed partial class TeamViewController
{
    private const string CustomIconSize = "512";

    /// <summary>When the team is to be read again because a request or invitation of its model lapses then.</summary>
    private DateTime? _nextLapse;

    public void UpdateMyTeamDetails(Action<bool>? callback)
    {
        var asked = UserId;
        APIManager.Required.GetMyTeamDetails(reply =>
        {
            // A reply for the member before a log-out is not this member's team.
            if (reply.hasError || reply.Data is null || asked != UserId)
            {
                if (asked == UserId && !TeamKnown)
                {
                    TeamReadFailed = true;
                    onMyTeamReadFailed?.Invoke();
                }

                callback?.Invoke(false);
                return;
            }

            SetMyTeamUserTeamDetails(reply.Data, callback);
            LocalSaveManager.Instance?.SaveUserTeamDetails();
        });
    }

    public void SetMyTeamUserTeamDetails(UserTeamDetails model, Action<bool>? callback)
    {
        var left = GetMyTeamID();
        myTeam = model;
        (TeamKnown, TeamReadFailed) = (true, false);
        _nextLapse = NextLapse(model, Time.UtcNow);
        if (model.teamDetails is { } team)
        {
            // The name stays as the server holds it, emoji and all, as Team Ranks shows it: the description is kept
            // emoji-free, as it is written.
            team.storedTeamName ??= team.teamName;
            team.teamData?.TeamDescription = RemoveEmojis(team.teamData.TeamDescription);
        }

        onMyTeamDetailsUpdated_NoImageYet?.Invoke(myTeam);
        var membership = Membership(model);
        if (membership != _membership)
        {
            _membership = membership;
            MembershipChanged(left);
        }

        ResolveCustomIcon(model, callback);
    }

    /// <summary>
    /// The first moment after <paramref name="now"/> at which a request or invitation of the model has lapsed on the
    /// server (more than <see cref="TeamInviteManagerView.EXPIRED_DAYS_COUNT"/> days old), which then lists it no more;
    /// a second later than the mark, since the wire's milliseconds may round the request's moment down.
    /// </summary>
    private static DateTime? NextLapse(UserTeamDetails model, DateTime now) =>
        (model.teamDetails?.JoinRequests ?? []).Concat(model.sentTeamRequests ?? []).Concat(model.recievedTeamRequests ?? [])
            .Select(request => DateTime.UnixEpoch.AddMilliseconds(request.date).AddDays(TeamInviteManagerView.EXPIRED_DAYS_COUNT).AddSeconds(1))
            .Where(mark => mark > now)
            .Order()
            .Cast<DateTime?>()
            .FirstOrDefault();

    /// <summary>
    /// A request or invitation lapses at its own moment, not at a turn of the calendar: the team is read again then, so
    /// that the screens open on it (the requests page, the members' count, the invited member's team page) drop it as
    /// the server does.
    /// </summary>
    private void ReadAtLapse()
    {
        if (_nextLapse is { } due && Time.UtcNow >= due && UserId.Length > 0)
        {
            _nextLapse = null;
            Log.Info("A team request or invitation has lapsed: the team is read again.");
            UpdateMyTeamDetails(null);
        }
    }

    /// <summary>
    /// Who is on the member's team, and the invitations and requests between the member and teams: a new model that
    /// changes any of it changes what every team screen offers, so the cache of all teams follows it.
    /// </summary>
    private static string Membership(UserTeamDetails model) => string.Join('|',
        model.GetCurrentTeam(),
        model.teamDetails?.ownerId,
        string.Join(',', model.teamDetails?.members ?? []),
        string.Join(',', model.teamDetails?.JoinRequests?.Select(request => request.userId) ?? []),
        string.Join(',', model.recievedTeamRequests?.Select(invitation => invitation.teamId) ?? []),
        model.awaitingJoinRequest);

    /// <summary>
    /// The server's own record of the member's team is newer than the cache of all teams: the cache takes it at once,
    /// drops the member from a team that she is no longer on, and reloads; then the screens hear of it.
    /// </summary>
    private void MembershipChanged(string left)
    {
        var data = FindTeamData.Instance;
        var now = GetMyTeamID();
        if (left.Length > 0 && left != now && data?.GetFindTeamDataEntry(left)?.teamPacket.members.Contains(UserId) == true)
        {
            data.RemoveUserFromTeam(UserId, left);
        }

        if (myTeam.teamDetails is { } own && now.Length > 0)
        {
            data?.TakeTeam(own);
        }

        data?.Reload();
        onMyTeamMembershipChanged?.Invoke(myTeam);
    }

    private void ResolveCustomIcon(UserTeamDetails model, Action<bool>? callback)
    {
        if (model.teamDetails is not { } team)
        {
            GetMyTeamDetailsFinished(callback);
            leaderboardsView?.Initialize();
            return;
        }

        var teamId = team.teamId;
        if (team.teamData.badgeIcon != TeamIcons.UploadedIndex.ToString(CultureInfo.InvariantCulture))
        {
            team.customIcon = null;
            GetMyTeamDetailsFinished(callback);
            leaderboardsView?.Initialize();
            return;
        }

        if (TeamIcons.Cached(teamId) is { } cached)
        {
            team.customIcon = cached;
            GetMyTeamDetailsFinished(callback);
            leaderboardsView?.Initialize();
            return;
        }

        leaderboardsView?.Initialize();
        ServerDataManager.Required.DownloadTexture_TeamIcon(teamId, CustomIconSize, (ok, picture) =>
        {
            if (ok && picture is not null)
            {
                LocalFileCachingSystemController.Instance?.AddTeamImageToCache(teamId, picture);
            }

            team.customIcon = ok ? picture : null;
            if (ReferenceEquals(model, myTeam))
            {
                GetMyTeamDetailsFinished(callback);
            }
            else
            {
                callback?.Invoke(true);
            }
        });
    }

    private void GetMyTeamDetailsFinished(Action<bool>? callback)
    {
        onMyTeamDetailsUpdated?.Invoke(myTeam);
        callback?.Invoke(true);
        FragmentsBoxController.Instance?.CheckForNewFragmentsAvailableAndUpdate();

        // Counted from every new model, so that requests that came in later raise the badge too.
        currentJoinRequestCount = CaptainsJoinRequestCount();
        currentJoinRequestCountInitialized = true;
        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(currentJoinRequestCount, NotificationArea.TeamInvites);
    }

    /// <summary>Shows the count once both team badges exist.</summary>
    private IEnumerator<Wait> ShowTeamInvitesBadge()
    {
        var badges = NotificationAmountRegister.Instance;
        if (badges is null)
        {
            yield break;
        }

        yield return Wait.Until(() => badges.NotificationControllerExists(NotificationArea.TeamTrophies));
        yield return Wait.Until(() => badges.NotificationControllerExists(NotificationArea.TeamInvites));
        if (!currentJoinRequestCountInitialized)
        {
            currentJoinRequestCount = CaptainsJoinRequestCount();
            currentJoinRequestCountInitialized = true;
        }

        badges.SetNotificationAmountForObject(currentJoinRequestCount, NotificationArea.TeamInvites);
    }

    /// <summary>
    /// The join requests that wait for the member: only the captain answers them, on the requests page that only she
    /// is offered, so a teammate's badge counts none.
    /// </summary>
    private int CaptainsJoinRequestCount() =>
        myTeam.teamDetails is { } team && team.GetOwnerId() == ServerDataManager.Required.LoggedInUserId
            ? TeamInviteManagerView.LiveCount(team.JoinRequests)
            : 0;
}
