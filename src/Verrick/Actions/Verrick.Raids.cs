/*
 * Covers arena raids: points by season and month, the running raid and the player's standing in
 * it, opponents, tokens, rewards and the final session report. Reads answer through onSuccess,
 * while RedeemRaidToken, AddArenaRaidRewards and SetArenaRaidSessionDetails pass no callbacks. The
 * two points queries share NotGiven and IfGiven, which turn an omitted season or month into null
 * in the payload.
 */
namespace VerrickIntegration;

public static partial class Verrick
{
    /// <summary>
    /// Marks an omitted season or month. It must be a constant to serve as a default argument, and
    /// since callers compile the default in, they need rebuilding if it changes.
    /// </summary>
    private const int NotGiven = -1;

    /// <summary>
    /// Season and month are converted separately, so a season of 3 without a month sends 3 and
    /// null.
    /// </summary>
    public static void GetRaidPointsAndChallengerReachedForUserByASeasonAndMonth(
        string? userId, string? teamId, Action<RaidPointsAndChallengerUserResponse?>? onSuccess, Action<string>? onFail,
        int season = NotGiven, int month = NotGiven) =>
        SendRequest(
            "getRaidPointsAndChallengerReachedForUserBySeasonAndMonth",
            new { userId, teamId, season = IfGiven(season), month = IfGiven(month) }, onSuccess, onFail);

    public static void GetRaidPointsForTeamBySeasonAndMonth(
        string? teamId, Action<RaidPointsAndChallengerTeamResponse?>? onSuccess, Action<string>? onFail,
        int season = NotGiven, int month = NotGiven) =>
        SendRequest(
            "getRaidPointsForTeamBySeasonAndMonth",
            new { teamId, season = IfGiven(season), month = IfGiven(month) }, onSuccess, onFail);

    public static void GetArenaRaidSessionDetails(Action<ArenaRaidDetails?>? onSuccess) =>
        SendRequest("getArenaRaidSessionDetails", null, onSuccess);

    public static void GetPlayerSpecificRaidDetailsForSession(
        string? userId, Action<UserRaidData?>? onSuccess, Action<string>? onFail) =>
        SendRequest("getPlayerSpecificRaidDetailsForSession", new { userId }, onSuccess, onFail);

    /// <summary>
    /// The reply is not passed on; to learn the new count, read raidTokens again with
    /// GetPlayerSpecificRaidDetailsForSession.
    /// </summary>
    public static void RedeemRaidToken(string? userId) => SendRequest("decrementRaidToken", new { userId });

    /// <summary>Credits fragments; the amounts are indexed by <see cref="Rarity"/>.</summary>
    public static void AddArenaRaidRewards(string? userId, int[] fragmentAmountsbyRarity) =>
        SendRequest("creditArenaRaidRewards", new { userId, fragmentsByRarity = fragmentAmountsbyRarity });

    /// <summary>
    /// The indexes go out unshifted as startLevel and endLevel: 0 and 9 are sent as 0 and 9.
    /// </summary>
    public static void GetArenaRaidNpcList(int startIndex, int endIndex, Action<ArenaNpcInfo[]?>? onSuccess) =>
        SendRequest("generateArenaRaidChallengerList", new { startLevel = startIndex, endLevel = endIndex }, onSuccess);

    /// <summary>
    /// Several values change name on the way out: a finalLevel of 12 and a levelsGained of 3 are
    /// sent as points 12 and pointsDelta 3. The fragments use the same member name as in
    /// AddArenaRaidRewards.
    /// </summary>
    public static void SetArenaRaidSessionDetails(
        string? userId, string? sessionId, float shortestRound, float longestRound, float averageRound, int finalLevel,
        int levelsGained, int[] totalFragmentsByRarity) =>
        SendRequest("updateArenaRaidSessionInfo", new
        {
            userId,
            sessionId,
            shortestRoundDuration = shortestRound,
            longestRoundDuration = longestRound,
            averageRoundDuration = averageRound,
            points = finalLevel,
            pointsDelta = levelsGained,
            fragmentsByRarity = totalFragmentsByRarity,
        });

    /// <summary>
    /// The caller picks T, which must fit the shape of the reply. When T is a value type, T? is
    /// just T, so the callback then cannot receive null.
    /// </summary>
    public static void GetArenaNpc<T>(int ladderLevel, Action<T?>? onSuccess, Action<string>? onFail) =>
        SendRequest("getArenaRaidNpc", new { ladderLevel }, onSuccess, onFail);

    /// <summary>
    /// Only -1 becomes null. A 0 is a given value and is sent as 0, and so is any other negative
    /// number.
    /// </summary>
    private static int? IfGiven(int value) => value == NotGiven ? null : value;

    /// <summary>How far one player came in a period's raids.</summary>
    public sealed class RaidPointsAndChallengerUserResponse
    {
        public int raidPointsContributed;
        public int challengerReached;
    }

    /// <summary>A team's raid points of a period, in all and by user id.</summary>
    public sealed class RaidPointsAndChallengerTeamResponse
    {
        public int teamRaidPoints;
        /// <summary>
        /// Keyed by user id; the dictionary may be null, so check it before looking up a member.
        /// </summary>
        public Dictionary<string, int>? memberRaidPoints;
    }

    /// <summary>The arena and boss of the running raid.</summary>
    public sealed class ArenaRaidDetails
    {
        public int ArenaID;
        public string? BossName;
        public string? BossTaunt;
        public string? SeasonName;
        public bool FinalRaid;
    }

    /// <summary>Where a player stands on the raid ladder.</summary>
    public sealed class UserRaidData
    {
        public int ladderLevel;
        public int lastRaidDate;
        public int raidTokens;
    }

    /// <summary>One opponent on the raid ladder.</summary>
    public sealed class ArenaNpcInfo
    {
        public string? npcName;
        public string? profilePicUrl;
    }
}
