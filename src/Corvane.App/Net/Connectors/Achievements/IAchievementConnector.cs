using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>Achievements, quests, team boosts, raid history and the metrics that advance them.</summary>
public interface IAchievementConnector
{
    void GetAchievementsData(Action<ModelDataResponse<AchievementsData>>? response);

    void RedeemAchievementRewards(
        List<string> shortCodes, List<int> triggerIndexes, Action<ModelDataResponse<JObject>>? response);

    /// <summary>The quests, read twice: a list is built from one, and the other is kept as the server sent it.</summary>
    void GetDurationQuests(Action<ModelDataResponse<TwoReadings<QuestsDataModel>>>? response);

    void GetTeamQuests(Action<ModelDataResponse<TeamQuestsDataModel>>? response, long forcedTimestamp, string playerID = "");

    void GetTeamBoostRewardTrack(Action<ModelDataResponse<TeamBoostsDataModel>>? response, long forcedTimestamp);

    void GetUnlockedTeamBoosts(
        Action<ModelDataResponse<TeamBoostsDataModel>>? response, long forcedTimestamp, string playerID = "");

    /// <summary>Reports what the member just did and answers with the quests that gained progress.</summary>
    void MetricTracking(JObject packet, Action<ModelDataResponse<List<QuestItemDataModel>>>? response = null);

    /// <summary>The reply is ignored: the callback is never called.</summary>
    void TeamMetricTracking(JObject packet, Action<ModelDataResponse<List<QuestItemDataModel>>>? response = null);

    /// <summary>Whether a redemption is on its way: another one asked for now waits for its answer before it is sent.</summary>
    bool isRedeeming { get; }

    /// <summary>Sent once no other redemption is on its way: one asked for meanwhile waits for its answer.</summary>
    void RedeemDurationQuestReward(
        string shortCode,
        int triggerIndex,
        bool isCurrent,
        QuestDurationType durationType,
        Action<ModelDataResponse<QuestRedemptionRewardDataModel>>? response);

    void GetRaidHistory(Action<ModelDataResponse<RaidHistory>>? response, string[] sessionIds);

    void GetRaidHistory(
        Action<ModelDataResponse<RaidHistory>>? response, Dictionary<string, List<string>> dictonaryUserID_SessionIDs);
}
