/*
 * Follows a game session on the server: starting or resuming it, updating its score, sending
 * performance readings, ending it and adding a chest, and also reads past sessions and opponents.
 * Reads answer through callbacks; the score, end, chest and heartbeat requests pass none, so their
 * callers continue without hearing the outcome. Battle logs are paged by the caller, who passes
 * nextStartIndex from one BattleLogsResponse into the next GetLastSessionsByUser.
 */
using Newtonsoft.Json.Linq;

namespace VerrickIntegration;

public static partial class Verrick
{
    private const string HeartBeatAction = "storeGamePerformanceData";

    /// <summary>One page of battle logs. For the next page, pass the reply's key as <paramref name="startIndex"/>.</summary>
    public static void GetLastSessionsByUser(
        string? userId, Action<BattleLogsResponse?>? onSuccess, Action<string>? onFail, int maxEntries = 10,
        BattleLogsNextStartIndex? startIndex = null, bool getFullBattleLog = false) =>
        SendRequest("getLastSessionsByUser", new { userId, getFullBattleLog, maxEntries, startIndex }, onSuccess, onFail);

    /// <summary>
    /// The log is handed over as raw JSON, which the caller must read for itself, and may be null.
    /// </summary>
    public static void GetDetailedBattleLog(string? sessionId, Action<JObject?>? onSuccess, Action<string>? onFail) =>
        SendRequest("getDetailedBattleLog", new { sessionId }, onSuccess, onFail);

    /// <summary>
    /// The count is a plain int, so unlike the other reads here the callback has no null to handle.
    /// </summary>
    public static void GetUserCompletedSessionCount(string? userId, Action<int>? onSuccess, Action<string>? onFail) =>
        SendRequest("getUserCompletedSessionCount", new { userId }, onSuccess, onFail);

    public static void GetUserSessionExercisePerformanceData(
        string? userId, Action<List<UserSessionExercisePerformance>?>? onSuccess, Action<string>? onFail) =>
        SendRequest("getUserSessionExercisePerformanceData", new { userId }, onSuccess, onFail);

    /// <summary>
    /// The start time is always sent as 0, whatever the caller does; the times to work with are
    /// those in the SessionIdResponse. That reply also carries NewSession, so a caller need not
    /// assume that its newSessionRequested decided the matter.
    /// </summary>
    public static void ResumeOrStartNewSession(
        string? userId, bool newSessionRequested, Action<SessionIdResponse?>? onSuccess, Action<string>? onFail) =>
        SendRequest(
            "resumeOrStartNewSession", new { userId, newSessionRequested, startTimeInMilliseconds = 0L }, onSuccess, onFail);

    /// <summary>
    /// The opponent's score goes out as challengerScore and the time as currentGameTime: scores of
    /// 7 and 5 are sent as userScore 7 and challengerScore 5. Both are the values given, not
    /// differences worked out here.
    /// </summary>
    public static void UpdateSessionScore(string? userId, int userScore, int opponentScore, float gameTime) =>
        SendRequest(
            "updateRunningSessionScore", new { userId, userScore, challengerScore = opponentScore, currentGameTime = gameTime });

    public static void HandleSessionEnd(string? userId) => SendRequest("handleSessionEnd", new { userId });

    /// <summary>
    /// The rarity goes out as chestRarity. Each call sends a request of its own, so call it once
    /// for each chest.
    /// </summary>
    public static void AddChestToPlayer(string? userId, Rarity rarity) =>
        SendRequest("addSessionEndChestToAUser", new { userId, chestRarity = rarity });

    /// <summary>
    /// The payload takes its member names from the parameters, so renaming a parameter here changes
    /// the request. The caller supplies realTime, and no clock is read or time zone converted here.
    /// </summary>
    public static void SendPerformanceHeartBeat(
        string? gameVersion, string? sessionId, string? userId, string? userName, int arenaInLeague, string? boothToken,
        int gameSecondsRemaining, DateTime realTime, float currentFps, int spikesSinceLastUpdate) =>
        SendRequest(HeartBeatAction, new
        {
            gameVersion,
            sessionId,
            userId,
            userName,
            arenaInLeague,
            boothToken,
            gameSecondsRemaining,
            realTime,
            currentFps,
            spikesSinceLastUpdate,
        });

    /// <summary>
    /// The indexes are renamed but not shifted: a leagueIndex of 2 and an arenaIndex of 0 go out as
    /// league 2 and arenaInLeague 0. The caller picks T to fit the reply, as in GetArenaNpc.
    /// </summary>
    public static void GetSessionNpc<T>(
        string? userId, int leagueIndex, int arenaIndex, int trophiesInLeague, int lastArenaBossWon, Action<T?>? onSuccess,
        Action<string>? onFail) =>
        SendRequest(
            "getSessionNPC", new { userId, league = leagueIndex, arenaInLeague = arenaIndex, trophiesInLeague, lastArenaBossWon },
            onSuccess, onFail);

    /// <summary>
    /// Like GetSessionNpc, but the opponent is chosen by challengerIndex and type, with no league
    /// or trophies in the payload.
    /// </summary>
    public static void GetOnboardingSessionNpc<T>(
        string? userId, int challengerIndex, GameType challengerType, float levelTargetDelta, Action<T?>? onSuccess,
        Action<string>? onFail) =>
        SendRequest(
            "getOnboardingSessionNpc", new { userId, challengerIndex, challengerType, levelTargetDelta }, onSuccess, onFail);

    /// <summary>A page of sessions, left as JSON for the caller to read, and the key of the next page.</summary>
    public sealed class BattleLogsResponse
    {
        public JArray? sessions;
        public BattleLogsNextStartIndex? nextStartIndex;
    }

    /// <summary>The paging key of battle logs.</summary>
    public sealed class BattleLogsNextStartIndex
    {
        /// <summary>
        /// The three members mark one position together, so pass the object back whole and
        /// unchanged. The first page has no key, and its request carries a null startIndex.
        /// </summary>
        public long startTimestamp;
        public string? UserID;
        public string? SessionID;
    }

    /// <summary>A player's exercises in one session.</summary>
    public sealed class UserSessionExercisePerformance
    {
        public string? userName;
        public long startTimestamp;
        public List<ExercisePerformance>? exercises;
        public string? id;
        public string? userId;
    }

    /// <summary>The work done in one exercise, and the one-repetition maximum that it ended on.</summary>
    public sealed class ExercisePerformance
    {
        public float finalOrm;
        public int volume;
        public string? exerciseName;
        public int repCount;
        public int setCount;
    }

    /// <summary>The state of a session that was started or resumed.</summary>
    public sealed class SessionIdResponse
    {
        public string? SessionID;
        public long StartTime;
        public long serverTime;
        public long RemainingTime;
        public long LatestSessionTime;
        /// <summary>
        /// The scores and the other numbers here are not nullable, so one that the reply leaves out
        /// reads as 0, just like a 0 that was sent.
        /// </summary>
        public int UserScore;
        public int AIScore;
        public bool NewSession;
        public int onboarding;
        public int checkpoint;
    }
}
