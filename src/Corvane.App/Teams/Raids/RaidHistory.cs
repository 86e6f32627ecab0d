using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>The reply to a raid-history request: the teams and raid results behind a set of workout sessions.</summary>
public sealed class RaidHistory
{
    public JArray? raidHistory;

    /// <summary>Built from <see cref="raidHistory"/> on first use, unless a saved file already holds it.</summary>
    public List<UserTeamDetails>? raidHistoryList;

    public List<UserTeamDetails> GetRaidHistoryList() =>
        raidHistoryList ??= [.. (raidHistory ?? []).OfType<JObject>().Select(ReadTeam)];

    public bool GetTeamAndRaidSessionData(
        string raidID, out TeamDetails? teamDetails, [NotNullWhen(true)] out RaidSessionData? raidSessionData)
    {
        var team = GetRaidHistoryList().Find(candidate => candidate?.GetRaidSessionData(raidID) is not null);
        teamDetails = team?.teamDetails;
        raidSessionData = team?.GetRaidSessionData(raidID);
        return raidSessionData is not null;
    }

    // Here "teamRaidData" is one flat array, where the team reply has a list of lists.
    private static UserTeamDetails ReadTeam(JObject team) => new()
    {
        teamDetails = team["teamDetails"]?.ToObject<TeamDetails>(),
        raidData = new TeamRaidData
        {
            teamRaidData = [team.SelectToken("raidData.teamRaidData")?.ToObject<List<RaidDataEntry>>() ?? []],
        },
    };
}
