using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>A team: its captain, its members, its pending join requests and its looks.</summary>
public sealed class TeamDetails
{
    public string teamName = "";
    public string? ownerId;
    public string[]? members;
    public string teamId = "";
    public List<TeamRequestPacket>? JoinRequests;
    public TeamData teamData = new();

    /// <summary>
    /// The name as the server holds it, emoji and all, which the shown one leaves out: an edit that leaves the name as
    /// it was sends it back unchanged.
    /// </summary>
    public string? storedTeamName;

    /// <summary>The uploaded icon, once it is loaded.</summary>
    [JsonIgnore]
    public Picture? customIcon;

    /// <summary>This team in the cache of all teams, which follows joins and departures sooner than this record.</summary>
    public FindTeamDataEntry? GetFindTeamDataEntry() =>
        string.IsNullOrEmpty(teamId) ? null : FindTeamData.Instance?.FindTeamDataEntries.GetValueOrDefault(teamId);

    public string GetOwnerId() => (GetFindTeamDataEntry() is { } cached ? cached.teamPacket.owner : ownerId) ?? "";

    public string[] GetMembers() => (GetFindTeamDataEntry() is { } cached ? cached.teamPacket.members : members) ?? [];

    public int GetTeamMembersCount() => GetMembers().Length;
}

/// <summary>The reply to a search for teams by name.</summary>
public sealed class TeamQueryPacket
{
    public TeamDetails[] teams = [];
}

/// <summary>A badge that a team can choose.</summary>
public sealed record TeamBadgePacket(string badgeId, Picture badgeIcon);
