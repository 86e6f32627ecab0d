using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>Teams: details, searches, membership, care points and the raid boss.</summary>
public interface ITeamsConnector
{
    void GetMyTeamDetails(Action<ModelDataResponse<UserTeamDetails>>? response);

    void GetUserTeamDetails(string userId, Action<ModelDataResponse<UserTeamDetails>>? response);

    void GetTeamDetails(string teamId, Action<ModelDataResponse<TeamDetails>>? response);

    void QueryTeamsByName(string teamName, int offset, int limit, Action<ModelDataResponse<TeamQueryPacket>>? response);

    /// <summary>Searches like <see cref="QueryTeamsByName"/>, with every member's raid and quest counters.</summary>
    void QueryTeamsByNameAlternate(string teamName, int offset, int limit, Action<ModelDataResponse<TeamPackets>>? response);

    void CreateTeam(string teamName, TeamData teamData, Action<ModelDataResponse<JObject>>? response);

    void RespondToTeamInvite(string teamId, bool isJoining, Action<ModelDataResponse<JObject>>? response);

    void RescindTeamInvite(string teamId, string recipientId, Action<ModelDataResponse<JObject>>? response);

    void SendTeamInvite(string teamId, string recipientId, Action<ModelDataResponse<JObject>>? response);

    void SendJoinRequest(string teamId, Action<ModelDataResponse<JObject>>? response);

    /// <summary>With the caller's own id and false, withdraws the caller's request.</summary>
    void RespondToJoinRequest(string recipientId, string teamId, bool isJoining, Action<ModelDataResponse<JObject>>? response);

    void LeaveTeam(string userId, string? newOwner, bool dropTeam, Action<ModelDataResponse<JObject>>? response);

    void KickTeamMember(string userId, string leavingUserId, Action<ModelDataResponse<JObject>>? response);

    void GetTeamCarePointPacket(Action<ModelDataResponse<TeamCarePointPacket>>? response, bool doNotSetAsSeen = false);

    void UpdateTeamDetails(string teamId, string teamName, TeamData teamData, Action<ModelDataResponse<JObject>>? response);

    /// <param name="forcedTimestamp">The developer's date in Unix seconds, or -1 for today.</param>
    void GetRaidBossInformation(Action<ModelDataResponse<TeamRaidBossInformationPacket>>? response, long forcedTimestamp = -1);

    void RebuildTeamEntries();
}
