/*
 * Passes achievement, quest, team boost, raid history and metric requests to connectorAchievement,
 * and the seasonal interstitial to interstitialConnector. Calls are forwarded as they come, except
 * that two team reads replace a null player id and a quest redemption is reported to analytics
 * first. While the connector is null, nothing is requested and the callback stays uncalled.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

public sealed partial class APIManager
{
    public void GetAchievementsData(Action<ModelDataResponse<AchievementsData>>? response) =>
        connectorAchievement?.GetAchievementsData(response);

    public void RedeemAchievementRewards(
        List<string> shortCodes, List<int> triggerIndexes, Action<ModelDataResponse<JObject>>? response) =>
        connectorAchievement?.RedeemAchievementRewards(shortCodes, triggerIndexes, response);

    /// <summary>
    /// The reply wraps two readings of the quest model, so a caller must pick the one it needs
    /// before reading quests.
    /// </summary>
    public void GetDurationQuests(Action<ModelDataResponse<TwoReadings<QuestsDataModel>>>? response) =>
        connectorAchievement?.GetDurationQuests(response);

    public void GetTeamBoostRewardTrack(Action<ModelDataResponse<TeamBoostsDataModel>>? response, long forcedTimestamp) =>
        connectorAchievement?.GetTeamBoostRewardTrack(response, forcedTimestamp);

    /// <summary>
    /// The packet maps metric names to amounts, as in SpendCoinsStore = 1 after a store purchase.
    /// The callback is optional, since callers within this class only report and don't wait for the
    /// updated quests.
    /// </summary>
    public void MetricTracking(JObject packet, Action<ModelDataResponse<List<QuestItemDataModel>>>? response = null) =>
        connectorAchievement?.MetricTracking(packet, response);

    public void TeamMetricTracking(JObject packet, Action<ModelDataResponse<List<QuestItemDataModel>>>? response = null) =>
        connectorAchievement?.TeamMetricTracking(packet, response);

    /// <summary>
    /// Takes a flat list of sessions; the overload below takes session ids grouped under user ids.
    /// </summary>
    public void GetRaidHistory(Action<ModelDataResponse<RaidHistory>>? response, string[] sessionIds) =>
        connectorAchievement?.GetRaidHistory(response, sessionIds);

    public void GetRaidHistory(
        Action<ModelDataResponse<RaidHistory>>? response, Dictionary<string, List<string>> dictonaryUserID_SessionIDs) =>
        connectorAchievement?.GetRaidHistory(response, dictonaryUserID_SessionIDs);

    /// <summary>
    /// A null playerID becomes "", so the connector gets a string in either case.
    /// </summary>
    public void GetTeamQuests(
        Action<ModelDataResponse<TeamQuestsDataModel>>? response, long forcedTimestamp, string? playerID = "") =>
        connectorAchievement?.GetTeamQuests(response, forcedTimestamp, playerID ?? "");

    public void GetUnlockedTeamBoosts(
        Action<ModelDataResponse<TeamBoostsDataModel>>? response, long forcedTimestamp, string? playerID = "") =>
        connectorAchievement?.GetUnlockedTeamBoosts(response, forcedTimestamp, playerID ?? "");

    /// <summary>Whether a quest's redemption is on its way: one asked for now is sent only once it has been answered.</summary>
    public bool IsRedeemingQuestReward => connectorAchievement?.isRedeeming == true;

    public void RedeemDurationQuestReward(
        string shortCode,
        int triggerIndex,
        bool isCurrent,
        QuestDurationType durationType,
        Action<ModelDataResponse<QuestRedemptionRewardDataModel>>? response)
    {
        // Sent ahead of the request, so it counts attempts and not rewards granted.
        Platform.Analytics.Send("redeem_duration_quest", new Dictionary<string, object?> { ["quest_shortcode"] = shortCode });
        connectorAchievement?.RedeemDurationQuestReward(shortCode, triggerIndex, isCurrent, durationType, response);
    }

    /// <summary>
    /// Unlike the team reads above, this passes a null playerID on as null.
    /// </summary>
    public void GetSeasonalInterstitial(string? playerID, Action<ModelDataResponse<SeasonalInterstitialModel>>? response) =>
        interstitialConnector?.GetSeasonalInterstitial(playerID, response);
}
