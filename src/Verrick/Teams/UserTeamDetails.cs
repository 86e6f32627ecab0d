namespace VerrickIntegration;

/// <summary>A player's team membership, with the raid data of every member and the sums that screens show.</summary>
public sealed class UserTeamDetails
{
    private const string NoId = "NA";

    public string? userId = NoId;
    public string? currentTeam = NoId;
    public string? awaitingJoinRequest = NoId;
    public int joinTrophyBalance;
    public int joinXPBalance;
    public int carePointsBalance;
    public long joinedDate;
    public TeamRequestPacket[]? sentTeamRequests;
    public TeamRequestPacket[]? recievedTeamRequests;
    public TeamDetails? teamDetails;
    public TeamRaidData? raidData;
    private RaidData? playerRaidData;

    /// <summary>The team's id, or the empty string while no team details are held.</summary>
    public string GetCurrentTeam() => teamDetails switch
    {
        null => "",
        { teamId: { Length: > 0 } teamId } => teamId,
        _ => currentTeam is null or NoId ? "" : currentTeam,
    };

    /// <summary>
    /// The player's first entry, with the fragments and points of their later entries added.
    /// Once found it is kept, whatever becomes of <see cref="raidData"/>.
    /// </summary>
    public RaidData? GetPlayerRaidData() => playerRaidData ??= raidData?.PlayerTotals(userId);

    public int GetPlayerFragmentCount() => GetPlayerRaidData()?.fragmentsContributed ?? 0;

    public int GetPlayerRaidPoints() => GetPlayerRaidData()?.raidPointsContributed ?? 0;

    public int GetPlayerRaidTokens() => GetPlayerRaidData()?.raidTokens ?? 0;

    public int GetTeamFragmentCount() => Raids().Sum(raid => raid.fragmentsContributed);

    public int GetTeamRaidPoints() => Raids().Sum(raid => raid.raidPointsContributed);

    public int GetAverageTeamRaidPoint() => GetTeamRaidPoints() / Math.Max(1, Raids().Count());

    public RaidSessionData? GetRaidSessionData(string? sessionID) =>
        Sessions().FirstOrDefault(session => session.sessionId == sessionID);

    /// <summary>Every session's id, duplicates kept; null when the team has no raid groups.</summary>
    public List<string?>? GetListOfSessionID() =>
        raidData?.teamRaidData is [_, ..] ? [.. Sessions().Select(session => session.sessionId)] : null;

    /// <summary>Refills a list with one player's sessions (everybody's for an empty id). False without raid data.</summary>
    public bool GetAllRaidSessionData(List<RaidSessionData>? toFill, string? userID)
    {
        if (toFill is null || raidData?.teamRaidData is null)
        {
            return false;
        }

        toFill.Clear();
        toFill.AddRange(Sessions(userID));
        return true;
    }

    /// <summary>The points gained in the season numbered <paramref name="session"/> and in one of its months.</summary>
    public void GetRaidPoint_MonthSession(int month, int session, out int outMonthCount, out int outSeasonCount, string? userID) =>
        (outMonthCount, outSeasonCount) = raidData?.Points(month, session, userID) ?? (0, 0);

    private IEnumerable<RaidData> Raids() => raidData?.Raids() ?? [];

    private IEnumerable<RaidSessionData> Sessions(string? playerId = null) => raidData?.Sessions(playerId) ?? [];
}
