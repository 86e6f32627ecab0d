using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The back-end events for achievements, quests, team boosts, raid history and metrics.</summary>
public sealed class GSAchievementConnector : GSConnectorBase, IAchievementConnector
{
    private QuePacket? redemption;

    /// <summary>The redemptions asked for while another was on its way, in the order asked.</summary>
    private readonly Queue<Action> waitingRedemptions = new();

    /// <summary>True until the last redemption has been answered or dropped.</summary>
    public bool isRedeeming => redemption is { IsPending: true };

    public void GetAchievementsData(Action<ModelDataResponse<AchievementsData>>? response) =>
        AddToQue(Event("MobileGetAchievements", new { @params = "{}" }), packet =>
            ProcessPacketDirectCallback<AchievementsData>(packet, result =>
            {
                result.Data?.originalJSONStringFromGS = packet.ReplyText;
                response?.Invoke(result);
            }));

    public void RedeemAchievementRewards(
        List<string> shortCodes, List<int> triggerIndexes, Action<ModelDataResponse<JObject>>? response) =>
        Send(Event("RedeemAchievementRewards", new { shortCodes, triggerIndexes }), response);

    /// <summary>Reads the quests; the XP the server lists as owed is credited from the reply, on any screen.</summary>
    public void GetDurationQuests(Action<ModelDataResponse<TwoReadings<QuestsDataModel>>>? response) =>
        SendDelayed<TwoReadings<QuestsDataModel>>(Event("GetDurationQuests"), reply =>
        {
            if (!reply.hasError && reply.Data is { } quests)
            {
                QuestXpCredits.Instance?.Owe(quests.Untouched.questXpOwed);
            }

            response?.Invoke(reply);
        });

    public void GetTeamQuests(
        Action<ModelDataResponse<TeamQuestsDataModel>>? response, long forcedTimestamp, string playerID = "") =>
        SendDelayed(Event("GetTeamQuests", new { data = new { playerID, DateInSec = forcedTimestamp } }), response);

    public void GetTeamBoostRewardTrack(Action<ModelDataResponse<TeamBoostsDataModel>>? response, long forcedTimestamp) =>
        SendDelayed(Event("GetAllTeamTokenBoosts", new { data = new { DateInSec = forcedTimestamp } }), response);

    public void GetUnlockedTeamBoosts(
        Action<ModelDataResponse<TeamBoostsDataModel>>? response, long forcedTimestamp, string playerID = "") =>
        SendDelayed(Event("GetActiveTeamTokenBoosts", new { data = new { playerID, DateInSec = forcedTimestamp } }), response);

    public void MetricTracking(JObject packet, Action<ModelDataResponse<List<QuestItemDataModel>>>? response = null) =>
        AddToQue(Event("MetricTracking", new { packet }), finished =>
        {
            var earned = ProcessPacket<List<QuestItemDataModel>>(finished, "Achievements Earned");
            if (earned.Data is { Count: > 0 })
            {
                QuestsListController.Instance?.GetAllQuestsViaNetworkCall(false);
            }

            var gained = ProcessPacket<List<QuestItemDataModel>>(finished, "Gained Progress");
            if (!earned.hasError && !gained.hasError)
            {
                QuestProgressModalController.Instance?.DisplayQuestProgressModals(gained.Data);
            }

            response?.Invoke(gained);
        });

    public void TeamMetricTracking(JObject packet, Action<ModelDataResponse<List<QuestItemDataModel>>>? response = null) =>
        AddToQue(Event("TeamMetricTracking", new { packet }), queResponse: null);

    public void RedeemDurationQuestReward(
        string shortCode,
        int triggerIndex,
        bool isCurrent,
        QuestDurationType durationType,
        Action<ModelDataResponse<QuestRedemptionRewardDataModel>>? response)
    {
        var attributes = new { shortCode, triggerIndex, isCurrent = isCurrent.ToString(), durationType = (int)durationType };
        void SendIt() => redemption = Send<QuestRedemptionRewardDataModel>(Event("RedeemDurationQuestReward", attributes), reply =>
        {
            redemption = null;
            response?.Invoke(reply);
            SendNextRedemption();
        });

        // One redemption at a time: a second one waits for the one on its way to be answered, and is sent then. Refused,
        // the member's tap was lost while the reward still waited to be claimed.
        if (isRedeeming)
        {
            waitingRedemptions.Enqueue(SendIt);
            return;
        }

        // Those that waited behind a redemption dropped with its queue (a log-out) are not sent for the next member.
        waitingRedemptions.Clear();
        SendIt();
    }

    private void SendNextRedemption()
    {
        if (!isRedeeming && waitingRedemptions.TryDequeue(out var next))
        {
            next();
        }
    }

    public void GetRaidHistory(Action<ModelDataResponse<RaidHistory>>? response, string[] sessionIds) =>
        Send(Event("GetRaidHistory", new { data = new { sessionIds } }), response);

    public void GetRaidHistory(
        Action<ModelDataResponse<RaidHistory>>? response, Dictionary<string, List<string>> dictonaryUserID_SessionIDs) =>
        Send(
            Event("GetRaidHistory", new { data = new { sessionIds = "", UserIds_SessionIds = dictonaryUserID_SessionIDs } }),
            response);
}
