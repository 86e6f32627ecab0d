namespace Corvane.MobileApp;

// Sums and look-ups over the raid results. The walks over the groups are the game-data library's TeamRaidData's, which
// its own team record uses too.
public sealed partial class UserTeamDetails
{
    /// <summary>
    /// The member's own raid totals: the server's, or else built once from the member's entries. Later entries add
    /// only their fragments and points to the first.
    /// </summary>
    public RaidData? GetPlayerRaidData() => playerRaidData ??= raidData?.PlayerTotals(userId);

    public int GetPlayerRaidTokens() => GetPlayerRaidData()?.raidTokens ?? 0;

    public int GetPlayerRaidPoints() => GetPlayerRaidData()?.raidPointsContributed ?? 0;

    public int GetPlayerFragmentCount() => GetPlayerRaidData()?.fragmentsContributed ?? 0;

    public int GetTeamRaidPoints() => Results().Sum(result => result.raidPointsContributed);

    public int GetTeamFragmentCount() => Results().Sum(result => result.fragmentsContributed);

    public int GetAverageTeamRaidPoint() => Results().Count() is > 0 and var count ? GetTeamRaidPoints() / count : 0;

    public RaidSessionData? GetRaidSessionData(string sessionID) =>
        Sessions().FirstOrDefault(session => session.sessionId == sessionID);

    /// <summary>The id of every raid session; null, not empty, when the team has no raid data.</summary>
    public List<string>? GetListOfSessionID() =>
        raidData?.teamRaidData is { Count: > 0 } ? [.. Sessions().Select(session => session.sessionId ?? "")] : null;

    /// <summary>
    /// Replaces the content of <paramref name="toFill"/> with one member's sessions, or with everyone's when no id is
    /// given. Without raid data the list is left alone and the answer is false.
    /// </summary>
    public bool GetAllRaidSessionData(List<RaidSessionData>? toFill, string? userID = null)
    {
        if (toFill is null || raidData?.teamRaidData is null)
        {
            return false;
        }

        toFill.Clear();
        toFill.AddRange(Sessions(userID));
        return true;
    }

    /// <summary>The raid points gained in the season numbered <paramref name="session"/>, and in one month of it.</summary>
    public void GetRaidPoint_MonthSession(
        int month, int session, out int outMonthCount, out int outSeasonCount, string? userID = null) =>
        (outMonthCount, outSeasonCount) = raidData?.Points(month, session, userID) ?? (0, 0);

    private IEnumerable<RaidData> Results() => raidData?.Raids() ?? [];

    private IEnumerable<RaidSessionData> Sessions(string? playerId = null) => raidData?.Sessions(playerId) ?? [];
}
