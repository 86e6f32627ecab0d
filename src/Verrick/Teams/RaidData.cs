namespace VerrickIntegration;

/// <summary>The raid entries of a team, in groups, and the walks over them that the team records' sums share.</summary>
public sealed class TeamRaidData
{
    public List<List<RaidDataEntry>>? teamRaidData;

    /// <summary>
    /// The raid data of every entry that <paramref name="filter"/> keeps, group after group. OfType drops the nulls that
    /// a document may hold at any level.
    /// </summary>
    public IEnumerable<RaidData> Raids(Func<RaidDataEntry, bool>? filter = null) =>
        (teamRaidData ?? [])
            .SelectMany(group => group ?? [])
            .OfType<RaidDataEntry>()
            .Where(entry => filter is null || filter(entry))
            .Select(entry => entry.raidData)
            .OfType<RaidData>();

    /// <summary>The sessions of one player's entries, or of everyone's for an empty id, in the same order.</summary>
    public IEnumerable<RaidSessionData> Sessions(string? playerId = null) =>
        Raids(entry => string.IsNullOrEmpty(playerId) || entry.playerId == playerId)
            .SelectMany(raid => raid.sessions ?? [])
            .OfType<RaidSessionData>();

    /// <summary>
    /// A copy of the player's first entry with the fragments and points of their later entries added; null when the
    /// player has none.
    /// </summary>
    public RaidData? PlayerTotals(string? playerId)
    {
        if (Raids(entry => entry.playerId == playerId).ToList() is not [var first, ..] own)
        {
            return null;
        }

        var totals = first.Clone();
        totals.fragmentsContributed = own.Sum(raid => raid.fragmentsContributed);
        totals.raidPointsContributed = own.Sum(raid => raid.raidPointsContributed);
        return totals;
    }

    /// <summary>The points that a player's sessions (everyone's for an empty id) gained in one season, and in one month of it.</summary>
    public (int Month, int Season) Points(int month, int season, string? playerId)
    {
        var inSeason = Sessions(playerId).Where(raid => raid.seasonNumber == season).ToList();
        return (inSeason.Where(raid => raid.monthNumber == month).Sum(raid => raid.pointsDelta), inSeason.Sum(raid => raid.pointsDelta));
    }
}

/// <summary>One player's place in a group of raid data.</summary>
public sealed class RaidDataEntry
{
    public string? playerId;
    public RaidData? raidData;

    /// <summary>One table row, in left-aligned columns of the given widths; a missing raid leaves its columns blank.</summary>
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

/// <summary>What one player has contributed to the team's raids.</summary>
public sealed class RaidData
{
    public int challengerReached;
    public int raidTokens;
    public int fragmentsContributed;
    public int raidPointsContributed;
    public long lastRaidDate;
    public List<RaidSessionData>? sessions;

    /// <summary>A deep copy.</summary>
    public RaidData Clone() => Require.Present(VerrickJson.Read<RaidData>(VerrickJson.Write(this)));

    public RaidSessionData? GetRaidSessionData(string? id) => sessions?.Find(session => session?.sessionId == id);
}

/// <summary>The result of one raid workout.</summary>
public sealed class RaidSessionData
{
    public int points;

    /// <summary>The points that this session added.</summary>
    public int pointsDelta;

    /// <summary>Unix seconds.</summary>
    public long sessionDate;

    public string? sessionId;
    public int monthNumber;
    public int battleNumber;
    public int longestRound;
    public int shortestRound;
    public int avgRound;
    public int commonFragments;
    public int uncommonFragments;
    public int rareFragments;
    public int heroicFragments;
    public int maxBattleNumber;
    public int seasonNumber;

    public bool HasFragments() => commonFragments > 0 || uncommonFragments > 0 || rareFragments > 0 || heroicFragments > 0;
}
