using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>
/// The loaded summaries in display order (index 0 the oldest), and the parsed detail of the session opened and of the
/// one before it. A detail is parsed on a worker thread; a routine on the main thread waits for it to end.
/// </summary>
public sealed class StatsDataSessionDataCollection
{
    public bool errorOccured { get; set; }

    public List<BattleLogInternalHitsModel> sessionDataItems = [];

    /// <summary>The item whose parse ended last.</summary>
    public StatsDataSessionDataItem? IndividualSessionItem;

    /// <summary>The comparison session's item: the last one parsed for a load that was not the opened session's.</summary>
    public StatsDataSessionDataItem? secondarySessionItem;

    public StatsDataSessionDataItemHolder? sessionItemHolder;

    private static ServerDataManager Hub => ServerDataManager.Required;

    public int TotalNumberOfSessions() => sessionDataItems?.Count ?? 0;

    public BattleLogDetailModel? SessionItemAtIndex(int index)
    {
        var count = TotalNumberOfSessions();
        if (index >= 0 && index < count)
        {
            return sessionDataItems[index]._source;
        }

        Log.Error("SessionItemAtIndex, index out of bounds: " + index + " count: " + count);
        return null;
    }

    /// <summary>The comparison of a newly opened session starts from nothing, so that an earlier opening never shows through.</summary>
    public void ForgetComparisonSession() => secondarySessionItem = null;

    /// <summary>
    /// Loads and parses one session's detail. <paramref name="confirmed"/> gets the item, or null when the request failed
    /// or the reply could not be read.
    /// </summary>
    /// <param name="userGSGuid">The member whose session it is; the server answers only its own member's sessions.</param>
    public void RetrieveSessionDataForSessionId(
        string sessionId, string? userGSGuid, int attemptCount, Action<StatsDataSessionDataItem?>? confirmed, bool amFirst) =>
        Hub.StartRoutine(Retrieve(sessionId, confirmed, amFirst));

    public void SessionJSONDataDidLoad(
        string sessionId, string sessionDataString, bool amFirst, Action<StatsDataSessionDataItem?>? parsingDidFinishCallback)
    {
        var holder = new StatsDataSessionDataItemHolder();
        var frames = World.Context;

        var worker = new Thread(() =>
        {
            // A parse that breaks leaves no item, which the main thread reports as a failed load.
            try
            {
                holder.oldSessionItem = new StatsDataSessionDataItem(sessionId, sessionDataString);
            }
            catch (Exception failure)
            {
                holder.failure = failure;
            }
        })
        {
            IsBackground = true,
            Name = "Session detail",
        };

        // Counted as outstanding until the thread has ended, not merely its parse: the routine below waits for the
        // thread's end, and a thread lingers a while after its last line, long on a busy machine. A stepped clock that
        // moved on meanwhile could run out the caller's patience before the routine saw it end.
        frames.OperationStarted();
        worker.Start();
        Task.Run(() =>
        {
            worker.Join();
            frames.OperationCompleted();
        });
        Hub.StartRoutine(co_WaitForParsingToComplete(worker, holder, amFirst, parsingDidFinishCallback));
    }

    private IEnumerator<Wait> Retrieve(string sessionId, Action<StatsDataSessionDataItem?>? confirmed, bool amFirst)
    {
        yield return Wait.NextFrame;
        APIManager.Required.GetSessionsStatsDetailsString(sessionId, response =>
        {
            if (response.hasError)
            {
                errorOccured = true;
                confirmed?.Invoke(null);
                Log.Error("Couldn't load sessionDataItem for id: " + sessionId + " error: " + response.Error);
                return;
            }

            SessionJSONDataDidLoad(sessionId, response.Data.ToString(Formatting.None), amFirst, item =>
                confirmed?.Invoke(item is { DataSuccessfullyParsed: true } ? item : null));
        });
    }

    private IEnumerator<Wait> co_WaitForParsingToComplete(
        Thread worker, StatsDataSessionDataItemHolder holder, bool amFirst, Action<StatsDataSessionDataItem?>? finished)
    {
        while (worker.IsAlive)
        {
            yield return Wait.NextFrame;
        }

        sessionItemHolder = holder;
        if (!amFirst)
        {
            secondarySessionItem = holder.oldSessionItem;
        }

        IndividualSessionItem = holder.oldSessionItem;
        if (holder.failure is not null)
        {
            Log.Error("Couldn't parse session data: " + holder.failure);
        }

        finished?.Invoke(holder.oldSessionItem);
    }

    /// <summary>Where the worker thread leaves the item that it parsed.</summary>
    public sealed class StatsDataSessionDataItemHolder
    {
        public StatsDataSessionDataItem? oldSessionItem;
        public Exception? failure;
    }
}
