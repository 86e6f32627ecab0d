/*
 * Passes team requests to connectorTeams: reading and searching teams, creating and changing them,
 * invites, join requests, membership, care points and raid bosses. Nothing is checked or kept
 * here, so ids, names and paging values reach the connector as the caller gave them. While
 * connectorTeams is null, a call does nothing and its callback is not invoked.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

public sealed partial class APIManager
{
    public void GetMyTeamDetails(Action<ModelDataResponse<UserTeamDetails>>? response) =>
        connectorTeams?.GetMyTeamDetails(response);

    public void GetUserTeamDetails(string userId, Action<ModelDataResponse<UserTeamDetails>>? response) =>
        connectorTeams?.GetUserTeamDetails(userId, response);

    public void GetTeamDetails(string teamId, Action<ModelDataResponse<TeamDetails>>? response) =>
        connectorTeams?.GetTeamDetails(teamId, response);

    public void QueryTeamsByName(string teamName, int offset, int limit, Action<ModelDataResponse<TeamQueryPacket>>? response) =>
        connectorTeams?.QueryTeamsByName(teamName, offset, limit, response);

    /// <summary>
    /// Takes the same search arguments as QueryTeamsByName but answers with TeamPackets instead of
    /// TeamQueryPacket, so the two callbacks are not interchangeable.
    /// </summary>
    public void QueryTeamsByNameAlternate(
        string teamName, int offset, int limit, Action<ModelDataResponse<TeamPackets>>? response) =>
        connectorTeams?.QueryTeamsByNameAlternate(teamName, offset, limit, response);

    public void CreateTeam(string teamName, TeamData teamData, Action<ModelDataResponse<JObject>>? response) =>
        connectorTeams?.CreateTeam(teamName, teamData, response);

    /// <summary>
    /// One method carries both answers: isJoining is true to accept the invite and false to decline
    /// it.
    /// </summary>
    public void RespondToTeamInvite(string teamId, bool isJoining, Action<ModelDataResponse<JObject>>? response) =>
        connectorTeams?.RespondToTeamInvite(teamId, isJoining, response);

    public void RescindTeamInvite(string teamId, string recipientId, Action<ModelDataResponse<JObject>>? response) =>
        connectorTeams?.RescindTeamInvite(teamId, recipientId, response);

    public void SendTeamInvite(string teamId, string recipientId, Action<ModelDataResponse<JObject>>? response) =>
        connectorTeams?.SendTeamInvite(teamId, recipientId, response);

    public void SendJoinRequest(string teamId, Action<ModelDataResponse<JObject>>? response) =>
        connectorTeams?.SendJoinRequest(teamId, response);

    /// <summary>
    /// Here recipientId comes before teamId, the reverse of the invite methods. Both are strings,
    /// so the compiler does not notice a swap.
    /// </summary>
    public void RespondToJoinRequest(
        string recipientId, string teamId, bool isJoining, Action<ModelDataResponse<JObject>>? response) =>
        connectorTeams?.RespondToJoinRequest(recipientId, teamId, isJoining, response);

    /// <summary>
    /// newOwner may be null and is then forwarded as null. Nothing here checks it against dropTeam,
    /// so the caller must settle on a combination that makes sense.
    /// </summary>
    public void LeaveTeam(string userId, string? newOwner, bool dropTeam, Action<ModelDataResponse<JObject>>? response) =>
        connectorTeams?.LeaveTeam(userId, newOwner, dropTeam, response);

    public void KickTeamMember(string userId, string leavingUserId, Action<ModelDataResponse<JObject>>? response) =>
        connectorTeams?.KickTeamMember(userId, leavingUserId, response);

    /// <summary>
    /// The callback comes first so that the flag can be left out; it is then false.
    /// </summary>
    public void GetTeamCarePointPacket(Action<ModelDataResponse<TeamCarePointPacket>>? response, bool doNotSetAsSeen = false) =>
        connectorTeams?.GetTeamCarePointPacket(response, doNotSetAsSeen);

    public void UpdateTeamDetails(
        string teamId, string teamName, TeamData teamData, Action<ModelDataResponse<JObject>>? response) =>
        connectorTeams?.UpdateTeamDetails(teamId, teamName, teamData, response);

    /// <summary>
    /// When the caller gives no timestamp, -1 is forwarded as it is.
    /// </summary>
    public void GetRaidBossInformation(Action<ModelDataResponse<TeamRaidBossInformationPacket>>? response, long forcedTimestamp = -1) =>
        connectorTeams?.GetRaidBossInformation(response, forcedTimestamp);

    /// <summary>
    /// Takes no callback, so a caller learns neither when it ends nor whether it worked.
    /// </summary>
    public void RebuildTeamEntries() => connectorTeams?.RebuildTeamEntries();
}
