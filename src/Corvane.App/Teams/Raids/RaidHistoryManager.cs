using System.Diagnostics.CodeAnalysis;

namespace Corvane.MobileApp;

/// <summary>
/// Keeps the raid-history replies that different screens asked for, each in its own slot, and finds the team and the
/// raid behind a workout session. The store is static; the component only carries the developer controls.
/// </summary>
public sealed class RaidHistoryManager : Component
{
    public const int BattleLogSlot = 0;
    public const int PostWorkoutSlot = 1;
    public const int DeveloperSlot = 2;

    private const string DebugFileName = "RaidHistory";

    /// <summary>Session ids, one per line, for <see cref="LoadDebug_FromString"/>.</summary>
    public string allSessionIDString = "";

    public PlayerIDToSession[] playerIDToSessions = [];

    private static List<RaidHistory?> raidHistory = [];

    /// <summary>Stores a reply in a slot; a reply without data empties it.</summary>
    public static void SetRaidHistoryData(ModelDataResponse<RaidHistory>? returns, int index)
    {
        while (raidHistory.Count <= index)
        {
            raidHistory.Add(null);
        }

        raidHistory[index] = returns?.Data;
    }

    public static RaidHistory? GetRaidHistory(int index) => raidHistory.ElementAtOrDefault(index);

    /// <summary>Answers from the lowest slot that knows the session.</summary>
    public static bool GetTeamAndRaidSessionData(
        string sessionID, out TeamDetails? teamDetails, [NotNullWhen(true)] out RaidSessionData? raidSessionData)
    {
        foreach (var history in raidHistory.OfType<RaidHistory>())
        {
            if (history.GetTeamAndRaidSessionData(sessionID, out teamDetails, out raidSessionData))
            {
                return true;
            }
        }

        (teamDetails, raidSessionData) = (null, null);
        return false;
    }

    public static void SaveJson() => JObjectHelper.SaveCustomClass(raidHistory, DebugFileName);

    public static void LoadJson() => raidHistory = JObjectHelper.LoadCustomClass<List<RaidHistory?>>(DebugFileName) ?? [];

    public static void OutputData(bool useFullData)
    {
        var lines = raidHistory.SelectMany((history, slot) => Describe(history, slot, useFullData));
        Log.Info(string.Concat(lines.Prepend("RaidHistoryManager: ").Select(line => line + "\n")));
    }

    public void WhatsMyUserID() => Log.Info(ServerDataManager.Required.LoggedInUserId);

    public void LoadDebug_FromString() =>
        APIManager.Required.GetRaidHistory(StoreInDeveloperSlot, SplitLines(allSessionIDString));

    public void LoadDebug_fromPlayerIDToSessions() =>
        APIManager.Required.GetRaidHistory(
            StoreInDeveloperSlot,
            playerIDToSessions.ToDictionary(player => player.userID, player => SplitLines(player.allSessionIDString).ToList()));

    public void ClearAllData() => raidHistory.Clear();

    public void OutputData_Full() => OutputData(true);

    public void OutputData_SessionIDOnly() => OutputData(false);

    // The slots are static and would otherwise outlive a log-out.
    protected override void OnDestroy() => ClearAllData();

    private static void StoreInDeveloperSlot(ModelDataResponse<RaidHistory> reply) => SetRaidHistoryData(reply, DeveloperSlot);

    private static string[] SplitLines(string text) => text.Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries);

    private static IEnumerable<string> Describe(RaidHistory? history, int slot, bool inFull)
    {
        if (inFull)
        {
            yield return $"Array = {slot}";
        }

        foreach (var (teamIndex, team) in (history?.GetRaidHistoryList() ?? []).Index())
        {
            var ids = team.GetListOfSessionID() ?? [];
            if (inFull)
            {
                yield return $"- UserTeamDetails = {teamIndex}, SessionIDCount = {ids.Count}";
            }

            foreach (var (index, id) in ids.Index())
            {
                yield return inFull ? $"-- Session [{index}] = {id}" : id;
            }
        }
    }

    /// <summary>One member's session ids, one per line.</summary>
    public sealed record PlayerIDToSession(string userID, string allSessionIDString);
}
