using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>
/// What the stats screens know of one member's workouts: the battle-log summaries, page by page, with their raid
/// history, the exercise history, and the detail of the session that is open.
/// </summary>
public sealed partial class StatsViewDataManager : Component
{
    public const int FirstPageSize = 10;

    /// <summary>Each load-more asks for this many times the page before.</summary>
    private const int PageGrowth = 3;

    private const int MostSessionsShown = 100;

    public static int LengthOfMatchPerMinutes = 30;

    private static MuscleDiagramGroupType[]? _allMuscleGroupTypesForAllDirectAttacks;

    public int realNumberOfSessions;
    public int totalActualSessions;
    public StatsDataSessionDataCollection? currentDataCollection;
    public List<InternalExersizeModel>? exerciseLogs;
    public BattleLogModel? currentLogs;
    public int numberOfSessionsToLoad = FirstPageSize;

    private Verrick.BattleLogsNextStartIndex? _nextStartIndex;

    /// <summary>Counts loads, so that the reply of one that a later load superseded is dropped.</summary>
    private int _loadNumber;

    public string? userIdForStats { get; set; }

    public bool AllDataHasLoaded { get; private set; }

    /// <summary>A load is on its way: it ends with all the data, or with a failure.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>Stored for the stats tab; the manager never calls it.</summary>
    public Action? newDataDidLoadCallback { get; set; }

    /// <summary>Whether the server has sessions that no page brought yet.</summary>
    public bool HasMoreSessions => totalActualSessions < realNumberOfSessions;

    /// <summary>The text by which an exercise-history entry keeps its date, and is found again by it.</summary>
    public static string ExerciseDateText(DateTime utc) => utc.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>
    /// Loads a page of summaries, their raid history and the exercise history. A load-more continues after the last
    /// page with a larger one; any other load starts again from the newest session.
    /// </summary>
    /// <param name="loadFailed">Called when a request fails, in place of the other two.</param>
    public void LoadNewData(Action<bool>? performanceDataLoaded, Action? battleLogLoaded, bool isIncrementingLoad, Action? loadFailed = null)
    {
        var (load, userId) = (++_loadNumber, userIdForStats);
        (AllDataHasLoaded, IsLoading) = (false, true);
        if (isIncrementingLoad)
        {
            numberOfSessionsToLoad *= PageGrowth;
        }
        else
        {
            ForgetSessions();
        }

        Verrick.GetLastSessionsByUser(userIdForStats, PageArrived, PageFailed, numberOfSessionsToLoad, _nextStartIndex, getFullBattleLog: false);

        // A page that did not come is asked for again, at the same size, by the next load-more.
        void PageFailed(string message)
        {
            if (isIncrementingLoad && load == _loadNumber)
            {
                numberOfSessionsToLoad /= PageGrowth;
            }

            Failed(message);
        }

        void PageArrived(Verrick.BattleLogsResponse? reply)
        {
            if (load != _loadNumber)
            {
                return;
            }

            currentDataCollection ??= new StatsDataSessionDataCollection();
            if (reply?.sessions is not { Count: > 0 } sessions)
            {
                Log.Error("Null data from call");
                BattleLogStored();
                return;
            }

            if (!LoadDataToValue(sessions))
            {
                BattleLogStored();
                return;
            }

            _nextStartIndex = reply.nextStartIndex;
            if (currentLogs?.GetAllSessionIds() is { Length: > 0 } ids)
            {
                APIManager.Required.GetRaidHistory(raids =>
                {
                    if (load == _loadNumber)
                    {
                        RaidHistoryManager.SetRaidHistoryData(raids, RaidHistoryManager.BattleLogSlot);
                        BattleLogStored();
                    }
                }, ids);
                return;
            }

            BattleLogStored();
        }

        void BattleLogStored()
        {
            battleLogLoaded?.Invoke();
            Verrick.GetUserSessionExercisePerformanceData(userIdForStats, HistoryArrived, Failed);
        }

        void HistoryArrived(List<Verrick.UserSessionExercisePerformance>? history)
        {
            if (load != _loadNumber)
            {
                return;
            }

            if (userId != userIdForStats)
            {
                IsLoading = false;
                return;
            }

            exerciseLogs = ConvertFromVerrickToInternalModel(history ?? []);
            (AllDataHasLoaded, IsLoading) = (true, false);
            performanceDataLoaded?.Invoke(true);
        }

        void Failed(string message)
        {
            Log.Error("Error: " + message);
            if (load == _loadNumber)
            {
                // The member has been told that it failed: an answer that still comes after that adds no rows.
                _loadNumber++;
                IsLoading = false;
                loadFailed?.Invoke();
            }
        }
    }

    /// <summary>Asks the server for the member's completed-session count; true when it differs from the one shown.</summary>
    public void CheckForNewData(Action<bool>? callback, Action? failed = null) =>
        Verrick.GetUserCompletedSessionCount(
            userIdForStats,
            count => callback?.Invoke(count != realNumberOfSessions),
            message =>
            {
                Log.Error("Error: " + message);
                failed?.Invoke();
            });

    /// <summary>Forgets everything of the member, and drops any reply still on its way.</summary>
    public void UserWillLogOutOfAccount()
    {
        _loadNumber++;
        ForgetSessions();
        currentDataCollection = new StatsDataSessionDataCollection();
        exerciseLogs = null;
        realNumberOfSessions = 0;
        numberOfSessionsToLoad = FirstPageSize;
        (AllDataHasLoaded, IsLoading) = (false, false);
    }

    public void SaveBattleLogModelToJSon()
    {
        if (currentLogs is not null)
        {
            JObjectHelper.SaveCustomClass(currentLogs, nameof(StatsViewDataManager));
        }
    }

    /// <summary>The number of sessions that the battle log shows: the loaded ones, at most 100.</summary>
    public int TotalNumberOfSessions() => Math.Min(totalActualSessions, MostSessionsShown);

    public string GetDirectAttackString(string exerciseName) => CardData.GetDirectAttackString(exerciseName);

    /// <summary>Appends a page to the summaries and lays them out again in display order, the oldest first.</summary>
    public bool LoadDataToValue(JArray? sessions)
    {
        if (sessions is null)
        {
            Log.Error("no battleLogModel");
            return false;
        }

        currentLogs ??= new BattleLogModel { hits = new BattleLogInternalModel() };
        var hits = (currentLogs.hits ??= new BattleLogInternalModel()).hits;
        foreach (var element in sessions)
        {
            if (element is not JObject summary)
            {
                Log.Error("A battle log entry is no object: " + element.Type);
                return false;
            }

            // A date that the reader made of the text goes back to text, so that it is read once, as UTC.
            if (summary["StartTime"] is JValue { Type: JTokenType.Date, Value: DateTime start })
            {
                summary["StartTime"] = start.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture);
            }

            BattleLogDetailModel? record;
            try
            {
                record = summary.ToObject<BattleLogDetailModel>();
            }
            catch (Newtonsoft.Json.JsonException failure)
            {
                Log.Error("A battle log entry cannot be read: " + failure.Message);
                return false;
            }

            hits.Add(new BattleLogInternalHitsModel { _id = record?.SessionID, _source = record });
        }

        totalActualSessions += sessions.Count;
        currentDataCollection ??= new StatsDataSessionDataCollection();
        currentDataCollection.sessionDataItems = [.. Enumerable.Reverse(hits)];
        return true;
    }

    public static List<InternalExersizeModel> ConvertFromVerrickToInternalModel(List<Verrick.UserSessionExercisePerformance> list) =>
    [
        .. list.SelectMany(session => (session.exercises ?? []).Select(exercise => new InternalExersizeModel
        {
            exerciseName = exercise.exerciseName?.ToLowerInvariant(),
            finalOrm = exercise.finalOrm,
            setCount = exercise.setCount,
            repCount = exercise.repCount,
            volume = exercise.volume,
            UserID = session.userId,
            SessionID = session.id,
            Username = session.userName,
            DateTime = ExerciseDateText(DateTime.UnixEpoch.AddMilliseconds(session.startTimestamp)),
        })),
    ];

    private void ForgetSessions()
    {
        currentLogs = null;
        _nextStartIndex = null;
        totalActualSessions = 0;
        currentDataCollection = new StatsDataSessionDataCollection();
    }
}
