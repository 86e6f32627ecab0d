using System.Globalization;

namespace VerrickIntegration;

/// <summary>The raid entries of a team, in groups.</summary>
public sealed class TeamRaidData
{
    public List<List<RaidDataEntry>>? teamRaidData;
}

/// <summary>One player's place in a group of raid data.</summary>
public sealed class RaidDataEntry
{
    public string? playerId;
    public RaidData? raidData;

    /// <summary>One table row, in left-aligned columns of the given widths.</summary>
    public string DebugOutput(
        int debugAPlayerID, int debugARaidTokens, int debugAFragmentsContributed, int debugARaidPointsContributed,
        int debugALastRaidDate)
    {
        var raid = Require.Present(raidData);
        return string.Join(' ',
            (playerId ?? "").PadRight(debugAPlayerID),
            Column(raid.raidTokens, debugARaidTokens),
            Column(raid.fragmentsContributed, debugAFragmentsContributed),
            Column(raid.raidPointsContributed, debugARaidPointsContributed),
            Column(raid.lastRaidDate, debugALastRaidDate));

        static string Column(long value, int width) => value.ToString(CultureInfo.InvariantCulture).PadRight(width);
    }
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

    public RaidSessionData? GetRaidSessionData(string? id) => sessions?.Find(session => session.sessionId == id);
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
