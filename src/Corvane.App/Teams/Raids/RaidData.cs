namespace Corvane.MobileApp;

/// <summary>The arena-raid results of a team's members. How they are grouped is the server's affair.</summary>
public sealed class TeamRaidData
{
    public List<List<RaidDataEntry>>? teamRaidData;
}

/// <summary>One member's raid results.</summary>
public sealed class RaidDataEntry
{
    public string playerId = "";
    public RaidData? raidData;

    /// <summary>One row of the developer table; the arguments are the column widths.</summary>
    public string DebugOutput(
        int debugAPlayerID, int debugARaidTokens, int debugAFragmentsContributed, int debugARaidPointsContributed,
        int debugALastRaidDate) =>
        DebugTable.Row(
            (playerId, debugAPlayerID),
            (raidData?.raidTokens, debugARaidTokens),
            (raidData?.fragmentsContributed, debugAFragmentsContributed),
            (raidData?.raidPointsContributed, debugARaidPointsContributed),
            (raidData?.lastRaidDate, debugALastRaidDate));
}

/// <summary>A member's raid totals and the sessions behind them.</summary>
public sealed class RaidData
{
    public int challengerReached;
    public int raidTokens;
    public int fragmentsContributed;
    public int raidPointsContributed;
    public long lastRaidDate;
    public List<RaidSessionData>? sessions;

    public RaidSessionData? GetRaidSessionData(string id) => sessions?.Find(session => session?.sessionId == id);
}
