/*
 * Decides what a team's card offers a person, and edits cached teams in place so that screens show
 * a change before the next load. The card tests run in a fixed order and the first that holds
 * wins: own team, full team, home gym, then invitation and, for cached teams, a pending join
 * request. They read the signed-in member's record from TeamViewController and the teams from
 * FindTeamDataEntries. The edits alter the packets held in that dictionary and then raise
 * ActionGettingDataFinish, the event that also ends a load. Such edits are local: a later load
 * puts a new entry, with the server's packet, in their place.
 */
namespace Corvane.MobileApp;

// The card state of a team for a member, and the local bookkeeping that keeps the cache current between loads.
public sealed partial class FindTeamData
{
    private static string SignedInId => ServerDataManager.SharedInstance?.LoggedInUserId ?? "";

    /// <summary>
    /// The three nulls are filled in from the signed-in member by the private overload. A missing
    /// gym is passed as -1, which then fails to match a home gym with another id.
    /// </summary>
    public TeamCardState GetCardState(FindTeamDataEntry? entry) => entry is null
        ? TeamCardState.NotOnATeam
        : GetCardState(entry.teamPacket, entry.gymLocationInfo?.id ?? -1, true, null, null, null);

    /// <summary>
    /// Works from a leaderboard row instead of a cached packet. It ends with the invitation test,
    /// so a pending join request is not reported here: the last answer is InvitedByOther or
    /// CanRequestToJoin.
    /// </summary>
    public TeamCardState GetCardState(
        Verrick.TeamRaidPointsLeaderboardResponse.Entry? teamDataEntry, bool fromSignInUser = true,
        UserTeamDetails? theUserTeamDetails = null, UserProfile? userProfile = null, string? userId = null)
    {
        if (fromSignInUser)
        {
            theUserTeamDetails ??= TeamViewController.Instance?.myTeam;
            userProfile ??= ServerDataManager.SharedInstance?.currentUserProfile;
        }

        if (teamDataEntry is null)
        {
            Log.Error("Missing teamDataEntry");
            return TeamCardState.NotOnATeam;
        }

        // Membership is tested before size, so a member of a full team still sees UserInTeamThis
        // rather than FullMembers.
        var current = CurrentTeam(theUserTeamDetails, fromSignInUser);
        if (current.Length > 0)
        {
            return current == teamDataEntry.teamId ? TeamCardState.UserInTeamThis : TeamCardState.UserInTeamOther;
        }

        if (teamDataEntry.memberCount >= MaxTeamMemberCount)
        {
            return TeamCardState.FullMembers;
        }

        // An unknown home gym counts as -1, so with a row at location 7 a member without a profile
        // gets TeamGymIsNotUserHomeGym. The cached-team overload differs: it skips this test when
        // there is no profile.
        if ((userProfile?.userTypeDetails?.GetHomeGymLocation() ?? -1) != teamDataEntry.location)
        {
            return TeamCardState.TeamGymIsNotUserHomeGym;
        }

        return Invited(theUserTeamDetails, teamDataEntry.teamId);
    }

    /// <summary>The state of a person, a possible invitee, against the signed-in member's team.</summary>
    public TeamCardState GetCardStateAgainstCurrentUserTeam(UserProfile? userProfile, string? userId) =>
        FindTeam(userId) is { } found
            ? GetCardState(found.Entry.teamPacket, found.Entry.gymLocationInfo?.id ?? -1, false,
                TeamViewController.Instance?.myTeam, userProfile, userId)
            : TeamCardState.NotOnATeam;

    /// <summary>
    /// A search result supplies just the user id here. With a null profile the home gym test is
    /// skipped, and the signed-in member's profile is not put in its place, because that path
    /// passes fromSignInUser as false.
    /// </summary>
    public TeamCardState GetCardStateAgainstCurrentUserTeam(Verrick.UserSearchResult userSearchResult) =>
        GetCardStateAgainstCurrentUserTeam(null, userSearchResult.userId);

    public TeamCardStateSetting? GetTeamCardStateSettings(TeamCardState cardState)
    {
        // The enum value is the index into the settings, except that NotOnATeam shares slot 0. New
        // states therefore need their setting at the matching position; one past the end is logged
        // and gives null, which callers must handle.
        var index = cardState == TeamCardState.NotOnATeam ? 0 : (int)cardState;
        if (index < teamCardStateSettings.Length)
        {
            return teamCardStateSettings[index];
        }

        Log.Error($"Cannot find states {cardState}, please create and add it to the _teamCardStateSettings");
        return null;
    }

    private static TeamCardState GetCardState(
        TeamPacket? teamPacket, int gymLocationID, bool fromSignInUser, UserTeamDetails? theUserTeamDetails,
        UserProfile? userProfile, string? userId)
    {
        // Defaults come from the signed-in member just when the card is hers. For another person a
        // missing value stays missing, so her profile or id is not mistaken for his.
        if (fromSignInUser)
        {
            theUserTeamDetails ??= TeamViewController.Instance?.myTeam;
            userProfile ??= ServerDataManager.SharedInstance?.currentUserProfile;
            userId = string.IsNullOrEmpty(userId) ? SignedInId : userId;
        }

        if (teamPacket?.teamDetails is not { } details)
        {
            return TeamCardState.NotOnATeam;
        }

        var current = CurrentTeam(theUserTeamDetails, fromSignInUser);
        if (current.Length > 0)
        {
            return current == details.teamId ? TeamCardState.UserInTeamThis : TeamCardState.UserInTeamOther;
        }

        // With a limit of 12, a team of 11 passes on to the next test and a team of 12 stops here,
        // even if it has invited the member.
        if (teamPacket.members.Length >= MaxTeamMemberCount)
        {
            return TeamCardState.FullMembers;
        }

        // A profile whose userTypeDetails is null yields a null home gym, which differs from every
        // number and so ends here too.
        if (userProfile is not null && userProfile.userTypeDetails?.GetHomeGymLocation() != gymLocationID)
        {
            return TeamCardState.TeamGymIsNotUserHomeGym;
        }

        // An invitation from the team she asked to join comes first: accepting it joins at once, and the server drops
        // her request as it takes her in, while a pending request alone could only be withdrawn.
        if (Invited(theUserTeamDetails, details.teamId) is TeamCardState.InvitedByOther)
        {
            return TeamCardState.InvitedByOther;
        }

        // A missing request list is logged and treated as holding no request, so the card falls
        // through to CanRequestToJoin.
        if (details.JoinRequests is null)
        {
            Log.Warning($"teamDetails.JoinRequests is null for team {details.teamId} : {teamPacket.teamName}");
        }
        else if (details.JoinRequests.Any(request => request.userId == userId))
        {
            return TeamCardState.UserHadRequestToJoin;
        }

        return TeamCardState.CanRequestToJoin;
    }

    /// <summary>
    /// The signed-in member's team: her own record's, or, while that could not be read yet, the team whose record in the
    /// cache of all teams lists her, so that no card offers her to join the team she is on.
    /// </summary>
    private static string CurrentTeam(UserTeamDetails? details, bool fromSignInUser)
    {
        var current = details?.GetCurrentTeam() ?? "";
        // The cache is searched just while TeamKnown is false. Once the member's record has been
        // read, an empty team there means she has none, and a cached packet that still lists her
        // must not override it.
        if (current.Length > 0 || !fromSignInUser || TeamViewController.Instance is not { TeamKnown: false } || Instance is not { } data)
        {
            return current;
        }

        // When no team lists her, FirstOrDefault gives a default pair whose Key is null, hence the
        // fallback to empty text that callers test by length.
        return data.FindTeamDataEntries.FirstOrDefault(pair => pair.Value.teamPacket?.members.Contains(SignedInId) == true).Key ?? "";
    }

    /// <summary>
    /// Answers with one of two states: InvitedByOther on a matching invitation, otherwise
    /// CanRequestToJoin. Missing records count as no invitation, so the cached-team overload can go
    /// on to look for a pending request.
    /// </summary>
    private static TeamCardState Invited(UserTeamDetails? theUserTeamDetails, string? teamId)
    {
        if (theUserTeamDetails is null || TeamViewController.Instance is null)
        {
            Log.Warning("TeamViewController.Instance is null or missing TeamViewController.Instance.myTeam");
            return TeamCardState.CanRequestToJoin;
        }

        if (theUserTeamDetails.recievedTeamRequests is null)
        {
            Log.Warning("This userTeamDetails does not have any receivedTeamRequests");
        }

        return theUserTeamDetails.recievedTeamRequests?.Any(invitation => invitation.teamId == teamId) == true
            ? TeamCardState.InvitedByOther
            : TeamCardState.CanRequestToJoin;
    }

    /// <summary>
    /// Records the request in the cache alone; nothing is sent from here. The stored name is the
    /// signed-in member's, so userId is expected to be hers.
    /// </summary>
    public void UserRequestToJoin(string userId, string teamId)
    {
        // Comparing with "!= true" lets a null list through as well as one without her request;
        // the list is then created. A repeated call adds no second request.
        if (DetailsFor(teamId) is { } details && details.JoinRequests?.Any(request => request.userId == userId) != true)
        {
            (details.JoinRequests ??= []).Add(new TeamRequestPacket
            {
                userId = userId,
                userName = ServerDataManager.SharedInstance?.UserName() ?? "",
                teamId = teamId,
                date = new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds(),
            });
        }

        ActionGettingDataFinish?.Invoke();
    }

    public void UserRequestToJoinRevoke(string userID, string teamId)
    {
        RemoveRequest(DetailsFor(teamId), userID);
        ActionGettingDataFinish?.Invoke();
    }

    /// <summary>
    /// Unlike UserRequestToJoinRevoke, an uncached team is passed over without an error in the log.
    /// The event is raised either way.
    /// </summary>
    public void RemoveRequestFromTeam(string teamId, string userId)
    {
        RemoveRequest(GetFindTeamDataEntry(teamId)?.teamPacket.teamDetails, userId);
        ActionGettingDataFinish?.Invoke();
    }

    /// <summary>
    /// The member's own join request as her team's record read from the server holds it: on the team named, when one is,
    /// and on no other, so that every team page offers what the server holds rather than what a write's tap showed.
    /// </summary>
    public void TakeOwnRequest(string userId, string? teamId)
    {
        var changed = false;
        foreach (var (id, entry) in FindTeamDataEntries)
        {
            // Just the list inside an entry changes, not the dictionary, so removing during this
            // enumeration does not invalidate it.
            if (id != teamId && entry.teamPacket.teamDetails?.JoinRequests?.Any(request => request.userId == userId) == true)
            {
                RemoveRequest(entry.teamPacket.teamDetails, userId);
                changed = true;
            }
        }

        // Null, empty and NotSet all mean that no request is held. If the server names team B
        // while the cache shows one on A, the loop has cleared A and this adds it to B.
        if (teamId is { Length: > 0 } && teamId != UserTeamDetails.NotSet
            && GetFindTeamDataEntry(teamId)?.teamPacket.teamDetails is { } held && held.JoinRequests?.Any(request => request.userId == userId) != true)
        {
            // This call raises the event itself, so returning here keeps a move from A to B to a
            // single announcement.
            UserRequestToJoin(userId, teamId);
            return;
        }

        if (changed)
        {
            ActionGettingDataFinish?.Invoke();
        }
    }

    /// <summary>Tells the team screens that a cached team changed here, between two loads, so that they show it.</summary>
    public void AnnounceChange() => ActionGettingDataFinish?.Invoke();

    public void AddUserToTeam(string userId, string teamId)
    {
        if (PacketFor(teamId) is not { } packet)
        {
            return;
        }

        // Filtering before appending keeps the id unique: adding a to [a, b] gives [b, a]. The
        // former members lose the id, so that a returning member is not in both lists.
        packet.members = [.. packet.members.Where(member => member != userId), userId];
        packet.formerMembers = [.. packet.formerMembers.Where(member => member != userId)];
        ActionGettingDataFinish?.Invoke();
    }

    public void RemoveUserFromTeam(string userId, string teamId)
    {
        if (PacketFor(teamId) is not { } packet)
        {
            return;
        }

        // A person who is not listed causes a warning but no early return: the id still goes to
        // the former members, once, and the event is raised.
        if (!packet.members.Contains(userId))
        {
            Log.Warning($"Cannot remove userID = {userId} from teamID = {teamId}");
        }

        packet.members = [.. packet.members.Where(member => member != userId)];
        packet.formerMembers = [.. packet.formerMembers.Where(member => member != userId), userId];
        ActionGettingDataFinish?.Invoke();
    }

    private static void RemoveRequest(TeamDetails? details, string userId)
    {
        // A missing record or list gives null and an absent request gives -1; neither matches the
        // pattern, so nothing is removed. Otherwise the first match goes.
        if (details?.JoinRequests?.FindIndex(request => request.userId == userId) is >= 0 and var index)
        {
            details.JoinRequests.RemoveAt(index);
        }
    }

    /// <summary>
    /// Hands out the cached object itself, so callers' changes land in the cache. Each missing link
    /// is logged separately and gives null, which callers must accept.
    /// </summary>
    private TeamDetails? DetailsFor(string teamId)
    {
        if (GetFindTeamDataEntry(teamId) is not { } entry)
        {
            Log.Error("missing FindTeamDatEntry for " + teamId);
            return null;
        }

        if (entry.teamPacket is null)
        {
            Log.Error("missing teamPacket for " + teamId);
            return null;
        }

        if (entry.teamPacket.teamDetails is null)
        {
            Log.Error("missing teamDetails for " + teamId);
        }

        return entry.teamPacket.teamDetails;
    }

    private TeamPacket? PacketFor(string teamId)
    {
        var packet = GetFindTeamDataEntry(teamId)?.teamPacket;
        if (packet is null)
        {
            Log.Error("We cannot get the findTeamDataEntry for " + teamId);
        }

        return packet;
    }
}
