using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// A workout fought as an arena raid is the game-data library's <see cref="RaidSessionData"/>; the app adds its row of
/// the developer table.
/// </summary>
public static class RaidSessionDataDebug
{
    extension(RaidSessionData session)
    {
        /// <summary>One row of the developer table; the arguments are the column widths.</summary>
        public string DebugOutput(
            int debugAAPoints, int debugAAPointsDelta, int debugAASessionDate, int debugAASessionID, int debugAAMonthNumber,
            int debugAABattleNumber, int debugAALongestRound, int debugAAShortestRound, int debugAAAvgRound,
            int debugAAFragments, int debugAAMaxBattleNumber, int debugAASeasonNumber)
        {
            var date = TimeManager.Instance?.ConvertToMountainTime(session.sessionDate);
            return DebugTable.Row(
                (session.points, debugAAPoints),
                (session.pointsDelta, debugAAPointsDelta),
                (date?.ToString("MM/dd/yyyy hh:mm tt", CultureInfo.InvariantCulture), debugAASessionDate),
                (session.sessionId, debugAASessionID),
                (session.monthNumber, debugAAMonthNumber),
                (session.battleNumber, debugAABattleNumber),
                (session.longestRound, debugAALongestRound),
                (session.shortestRound, debugAAShortestRound),
                (session.avgRound, debugAAAvgRound),
                (session.commonFragments, debugAAFragments),
                (session.uncommonFragments, debugAAFragments),
                (session.rareFragments, debugAAFragments),
                (session.heroicFragments, debugAAFragments),
                (session.maxBattleNumber, debugAAMaxBattleNumber),
                (session.seasonNumber, debugAASeasonNumber));
        }
    }
}
