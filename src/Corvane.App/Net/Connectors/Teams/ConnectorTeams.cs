/*
 * Builds the team requests and passes their replies to callbacks. Most methods wrap an anonymous
 * object with TeamMethod's Event, whose number selects the operation, and hand it to SendDelayed.
 * The anonymous members' names become JSON keys, so renaming one, or the parameter it takes its
 * name from, changes the request. The alternate search reads its own reply through TeamListReader,
 * and the raid boss and rebuild calls use events of their own.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The back-end events for teams. Member names are spelled as the back end reads them.</summary>
public sealed class ConnectorTeams : GSConnectorBase, ITeamsConnector
{
    /// <summary>
    /// Sends empty data where GetUserTeamDetails sends a userId; the selector is the same, so only
    /// the missing id tells the two requests apart.
    /// </summary>
    public void GetMyTeamDetails(Action<ModelDataResponse<UserTeamDetails>>? response) =>
        SendDelayed(TeamMethod.UserTeam.Event(new { }), response, "result");

    public void GetUserTeamDetails(string userId, Action<ModelDataResponse<UserTeamDetails>>? response) =>
        SendDelayed(TeamMethod.UserTeam.Event(new { userId }), response, "result");

    public void GetTeamDetails(string teamId, Action<ModelDataResponse<TeamDetails>>? response) =>
        SendDelayed(TeamMethod.Details.Event(new { teamId }), response, "result");

    /// <summary>
    /// The key here is teamNameQyery, while the alternate search sends teamNameQuery under another
    /// selector; each spelling belongs to its own call.
    /// </summary>
    public void QueryTeamsByName(string teamName, int offset, int limit, Action<ModelDataResponse<TeamQueryPacket>>? response) =>
        SendDelayed(TeamMethod.QueryTeams.Event(new { teamNameQyery = teamName, offset, limit }), response, "result");

    public void QueryTeamsByNameAlternate(
        string teamName, int offset, int limit, Action<ModelDataResponse<TeamPackets>>? response) =>
        AddToQue(TeamMethod.ListTeams.Event(new { teamNameQuery = teamName, offset, limit }), packet =>
        {
            // When the check finds an error, that is the result and the list is not read.
            // Otherwise a missing or non-array result still counts as success, with no teams in
            // it.
            var result = GameSparksReply.CheckForErrors<TeamPackets>(packet)
                ?? ModelDataResponse<TeamPackets>.Success(TeamListReader.Read(packet.callBackData.Member("result")));
            response?.Invoke(result);
        });

    public void CreateTeam(string teamName, TeamData teamData, Action<ModelDataResponse<JObject>>? response)
    {
        // Only these seven members are sent, under their TeamData names; a member added to
        // TeamData stays out of the request until it is listed here.
        var members = new
        {
            teamData.trophies,
            teamData.seasonTrophies,
            teamData.badgeColorR,
            teamData.badgeColorG,
            teamData.badgeColorB,
            teamData.badgeIcon,
            teamData.TeamDescription,
        };
        SendDelayed(TeamMethod.Create.Event(new { teamName, teamData = members }), response);
    }

    public void RespondToTeamInvite(string teamId, bool isJoining, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(TeamMethod.RespondToInvite.Event(new { teamIdToJoin = teamId, isJoining }), response);

    public void RescindTeamInvite(string teamId, string recipientId, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(TeamMethod.RescindInvite.Event(new { teamIdToJoin = teamId, recipientId }), response);

    public void SendTeamInvite(string teamId, string recipientId, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(TeamMethod.SendInvite.Event(new { teamIdToJoin = teamId, recipientId }), response);

    public void SendJoinRequest(string teamId, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(TeamMethod.SendJoinRequest.Event(new { teamIdToJoin = teamId }), response);

    /// <summary>
    /// The key is recipientID in this call, unlike the recipientId of the invite calls.
    /// </summary>
    public void RespondToJoinRequest(
        string recipientId, string teamId, bool isJoining, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(
            TeamMethod.RespondToJoinRequest.Event(new { teamIdToJoin = teamId, recipientID = recipientId, isJoining }),
            response);

    public void LeaveTeam(string userId, string? newOwner, bool dropTeam, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(TeamMethod.Leave.Event(new { userId, leavingUserId = userId, newOwnerId = newOwner, dropTeam }), response);

    /// <summary>
    /// Shares the Leave selector with LeaveTeam, which sends one id under both keys. Here the two
    /// ids are passed separately, and newOwnerId and dropTeam are left out.
    /// </summary>
    public void KickTeamMember(string userId, string leavingUserId, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(TeamMethod.Leave.Event(new { userId, leavingUserId }), response);

    public void GetTeamCarePointPacket(Action<ModelDataResponse<TeamCarePointPacket>>? response, bool doNotSetAsSeen = false) =>
        SendDelayed(TeamMethod.CarePoints.Event(new { doNotSetAsSeen }), response, "result");

    public void UpdateTeamDetails(
        string teamId, string teamName, TeamData teamData, Action<ModelDataResponse<JObject>>? response)
    {
        // Update takes other keys than Create, carries no trophies, and packs the colours into one
        // array in R, G, B order: 1, 2 and 3 become newColors [1,2,3].
        var changes = new
        {
            teamId,
            newName = teamName,
            newDescription = teamData.TeamDescription,
            newIcon = teamData.badgeIcon,
            newColors = new[] { teamData.badgeColorR, teamData.badgeColorG, teamData.badgeColorB },
        };
        SendDelayed(TeamMethod.Update.Event(changes), response);
    }

    /// <summary>
    /// Without a date, -1 is still sent, nested as data.DateInSec, rather than left out.
    /// </summary>
    public void GetRaidBossInformation(Action<ModelDataResponse<TeamRaidBossInformationPacket>>? response, long forcedTimestamp = -1) =>
        SendDelayed(Event("GetArenaRaidSessionDetails", new { data = new { DateInSec = forcedTimestamp } }), response);

    /// <summary>
    /// No reply handler is queued, so the caller is not told how the rebuild went.
    /// </summary>
    public void RebuildTeamEntries() =>
        AddToQue(Event("RebuildTeamEntries"), queResponse: null);
}
