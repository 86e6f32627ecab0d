namespace Corvane.MobileApp;

// Sums and look-ups over the raid results.
public sealed partial class UserTeamDetails
{
    /// <summary>
    /// The member's own raid totals: the server's, or else built once from the member's entries. Later entries add
    /// only their fragments and points to the first.
    /// </summary>
    public RaidData? GetPlayerRaidData()
    {
        if (playerRaidData is not null)
        {
            return playerRaidData;
        }

        var own = Results(entry => entry.playerId == userId).ToList();
        if (own.Count == 0)
        {
            return null;
        }

        playerRaidData = own[0].DeepClone();
        playerRaidData.fragmentsContributed = own.Sum(result => result.fragmentsContributed);
        playerRaidData.raidPointsContributed = own.Sum(result => result.raidPointsContributed);
        return playerRaidData;
    }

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
        int month, int session, out int outMonthCount, out int outSeasonCount, string? userID = null)
    {
        var inSeason = Sessions(userID).Where(raid => raid.seasonNumber == session).ToList();
        outSeasonCount = inSeason.Sum(raid => raid.pointsDelta);
        outMonthCount = inSeason.Where(raid => raid.monthNumber == month).Sum(raid => raid.pointsDelta);
    }

    // The server may send null at any level of the nested lists.
    private IEnumerable<RaidData> Results(Func<RaidDataEntry, bool>? filter = null) =>
        (raidData?.teamRaidData ?? [])
            .SelectMany(group => group ?? [])
            .Where(entry => entry is not null && (filter is null || filter(entry)))
            .Select(entry => entry.raidData)
            .OfType<RaidData>();

    private IEnumerable<RaidSessionData> Sessions(string? playerId = null) =>
        Results(entry => string.IsNullOrEmpty(playerId) || entry.playerId == playerId)
            .SelectMany(result => result.sessions ?? [])
            .OfType<RaidSessionData>();
}
