/*
 * Holds the result of one raid workout as plain public fields, which outside code fills and
 * nothing here checks. RaidData keeps these records in its sessions list and finds one by its id,
 * and RaidHistory searches team by team through that lookup. The two methods only read the fields,
 * so they can be called in any order.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One workout fought as an arena raid.</summary>
public sealed class RaidSessionData
{
    public int points;

    /// <summary>The points that this session added.</summary>
    public int pointsDelta;

    /// <summary>Unix seconds.</summary>
    public long sessionDate;

    /// <summary>
    /// The lookup key: RaidData.GetRaidSessionData compares it exactly, case included, and returns
    /// the first match.
    /// </summary>
    public string sessionId = "";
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

    /// <summary>
    /// One positive count is enough, so 0, 0, 1, 0 gives true.
    /// </summary>
    public bool HasFragments() => commonFragments > 0 || uncommonFragments > 0 || rareFragments > 0 || heroicFragments > 0;

    /// <summary>One row of the developer table; the arguments are the column widths.</summary>
    public string DebugOutput(
        int debugAAPoints, int debugAAPointsDelta, int debugAASessionDate, int debugAASessionID, int debugAAMonthNumber,
        int debugAABattleNumber, int debugAALongestRound, int debugAAShortestRound, int debugAAAvgRound,
        int debugAAFragments, int debugAAMaxBattleNumber, int debugAASeasonNumber)
    {
        // Without a TimeManager the date stays null and its cell is only padding, so later columns
        // keep their place. A formatted date takes 19 characters; PadRight never cuts, so a
        // narrower width pushes the rest right.
        var date = TimeManager.Instance?.ConvertToMountainTime(sessionDate);
        return DebugTable.Row(
            (points, debugAAPoints),
            (pointsDelta, debugAAPointsDelta),
            (date?.ToString("MM/dd/yyyy hh:mm tt", CultureInfo.InvariantCulture), debugAASessionDate),
            (sessionId, debugAASessionID),
            (monthNumber, debugAAMonthNumber),
            (battleNumber, debugAABattleNumber),
            (longestRound, debugAALongestRound),
            (shortestRound, debugAAShortestRound),
            (avgRound, debugAAAvgRound),
            (commonFragments, debugAAFragments),
            (uncommonFragments, debugAAFragments),
            (rareFragments, debugAAFragments),
            (heroicFragments, debugAAFragments),
            (maxBattleNumber, debugAAMaxBattleNumber),
            (seasonNumber, debugAASeasonNumber));
    }
}
