using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>
/// What each write that pays, charges, gives goods or moves quests on may change of the member's holdings: what is read again when its
/// reply fails, is lost or comes too late. Writes that are not here change nothing that a screen shows as held.
/// </summary>
public static class WriteEffects
{
    private const ServerHoldings Sale =
        ServerHoldings.Balances | ServerHoldings.Profile | ServerHoldings.Cards | ServerHoldings.Store | ServerHoldings.Cosmetics
        | ServerHoldings.Team;

    /// <summary>An event of the game back end, by its key and, for the gear calls, its call type.</summary>
    public static ServerHoldings Of(JObject doc) => doc.Text("eventKey") switch
    {
        "PurchaseStoreItem" => Sale,
        "RedeemAchievementRewards" => ServerHoldings.Balances | ServerHoldings.Achievements,
        "RedeemDurationQuestReward" => ServerHoldings.Balances | ServerHoldings.Quests,
        // The gems waiting to be collected are the profile's.
        "RedeemGemAwards" => ServerHoldings.Balances | ServerHoldings.Profile,
        "AddCustomCurrency" or "RedeemXPReward" or "ClaimDailyReward" => ServerHoldings.Balances,
        // The tiles taken are the profile's; a chest tile's chest is held from the claim on.
        "AwardStreakBonus" => ServerHoldings.Balances | ServerHoldings.Profile | ServerHoldings.Chests,
        "LevelUpUnit" => ServerHoldings.Balances | ServerHoldings.Cards,
        // The counters move the quests on; a complete-all reward is claimed with one, before it is redeemed.
        "MetricTracking" => ServerHoldings.Quests,
        "AddVGListToPlayer" => ServerHoldings.Profile,
        // A cosmetic or a banner chosen to wear.
        "UpdateSelectionItem" => ServerHoldings.Cosmetics,
        "PostMeasurementsRecord" or "EditMeasurementsRecord" or "DeleteMeasurementsRecord" => ServerHoldings.Measurements,
        "GearCalls" => doc.Text("callType") switch
        {
            "1" or "3" => ServerHoldings.Balances | ServerHoldings.Gear,
            "2" => ServerHoldings.Gear,
            _ => ServerHoldings.None,
        },
        // Every team operation but the reads changes the member's team or the requests around it.
        "TeamMethods" => doc.Text("callType") switch
        {
            "0" or "1" or "2" or "16" or "17" or null => ServerHoldings.None,
            _ => ServerHoldings.Team,
        },
        _ => ServerHoldings.None,
    };

    /// <summary>An action of the game-data library, by its name.</summary>
    public static ServerHoldings OfAction(string action) => action switch
    {
        "creditPlayerACurrency" or "markQuestAsCompletedForUserAndCreditCurrency" or "markQuestRewardAsRedeemedAndCreditReward"
            or "creditArenaRaidRewards" => ServerHoldings.Balances,
        "addToATeamsBoostTokens" => ServerHoldings.Balances | ServerHoldings.Team,
        "updateUserProfileFieldByPartialPath" => ServerHoldings.Profile,
        "handleRewardClaim" => ServerHoldings.Tracks | ServerHoldings.Balances | ServerHoldings.Cosmetics | ServerHoldings.Gear
            | ServerHoldings.Chests,
        _ => ServerHoldings.None,
    };
}
