using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;

namespace VerrickIntegration;

/// <summary>Past raids, each with the team as it then was.</summary>
public sealed class RaidHistory
{
    /// <summary>Untyped, because a past raid holds one flat list of entries where a profile holds groups.</summary>
    public JArray? raidHistory;
    private List<UserTeamDetails>? raidHistoryList;

    /// <summary>The past raids as team records of one group each, built on first use.</summary>
    public List<UserTeamDetails> GetRaidHistoryList() => raidHistoryList ??= [.. raidHistory?.Select(ReadRaid) ?? []];

    public bool GetTeamAndRaidSessionData(
        string? raidID, out TeamDetails? teamDetails, [NotNullWhen(true)] out RaidSessionData? raidSessionData)
    {
        (teamDetails, raidSessionData) = GetRaidHistoryList()
            .Select(raid => (raid.teamDetails, session: raid.GetRaidSessionData(raidID)))
            .FirstOrDefault(found => found.session is not null);
        return raidSessionData is not null;
    }

    public RaidSessionData? GetRaidSessionData(string? raidID) =>
        GetTeamAndRaidSessionData(raidID, out _, out var session) ? session : null;

    private static UserTeamDetails ReadRaid(JToken raid)
    {
        var entries = Require.Present(raid["raidData"]?["teamRaidData"]?.ToObject<List<RaidDataEntry>>(), "teamRaidData");
        return new UserTeamDetails
        {
            teamDetails = raid["teamDetails"]?.ToObject<TeamDetails>(),
            raidData = new TeamRaidData { teamRaidData = [entries] },
        };
    }
}
