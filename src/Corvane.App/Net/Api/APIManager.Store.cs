using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

public sealed partial class APIManager
{
    public void RedeemXPReward(int triggerValue, RewardTrackType rewardTrack, Action<ModelDataResponse<JObject>>? response) =>
        connectorStore?.RedeemXPReward(triggerValue, rewardTrack, response);

    public void GetGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem>>>? response) =>
        connectorStore?.GetGear(param, response);

    public void GetChampionGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem.ChampionGearItem>>>? response) =>
        connectorStore?.GetChampionGear(param, response);

    public void GetTowerGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem.TowerGearItem>>>? response) =>
        connectorStore?.GetTowerGear(param, response);

    public void GetGateGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem.GateGearItem>>>? response) =>
        connectorStore?.GetGateGear(param, response);

    public void GetExerciseGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem.ExerciseGearItem>>>? response) =>
        connectorStore?.GetExerciseGear(param, response);

    public void UpgradeGear(GearRequestModel param, Action<ModelDataResponse<JObject>>? response) =>
        connectorStore?.UpgradeGear(param, response);

    public void SetEquippedGear(GearRequestModel param, Action<ModelDataResponse<JObject>>? response) =>
        connectorStore?.SetEquippedGear(param, response);

    public void AddGear(GearRequestModel param, Action<ModelDataResponse<GearItem>>? response) =>
        connectorStore?.AddGear(param, response);

    public void GetGearProperty(GearRequestModel param, Action<ModelDataResponse<Dictionary<string, GearItem>>>? response) =>
        connectorStore?.GetGearProperty(param, response);

    /// <summary>
    /// Buys an item; only a purchase that succeeds counts toward quests. A chest with a price is drawn on the phone
    /// and paid with the roster that holds its cards: it counts once the server has taken that price.
    /// </summary>
    /// <param name="purchaseId">The id of the kept record of the purchase, which names the sale to the server.</param>
    public void PurchaseStorePurchasableItem(
        StorePurchasableItemType purchaseSectionType,
        string shortCode,
        Action<ModelDataResponse<ContentsOfChestInfo>>? response,
        string? purchaseId = null)
    {
        var paidWithItsCards = purchaseSectionType is StorePurchasableItemType.Chest or StorePurchasableItemType.Box
            && ChestRewardJournal.Instance?.ChargeAwaitsDraw == true;
        Platform.Analytics.Send("purchase_item", new Dictionary<string, object?>
        {
            ["purchase_type"] = purchaseSectionType.ToString(),
            ["purchase_shortcode"] = shortCode,
        });
        connectorStore?.PurchaseStorePurchasableItem(purchaseSectionType, shortCode, result =>
        {
            if (!result.hasError && !paidWithItsCards)
            {
                MetricTracking(new JObject { ["SpendCoinsStore"] = 1, ["PurchaseItemStoreCoins"] = 1 });
            }

            response?.Invoke(result);
        }, purchaseId);
    }

    /// <summary>Asks whether the server made the sale named by a kept purchase record; false if it cannot be asked yet.</summary>
    public bool GetStorePurchase(string purchaseId, Action<ModelDataResponse<JObject>> response)
    {
        connectorStore?.GetStorePurchase(purchaseId, response);
        return connectorStore is not null;
    }

    private PacedRead<ModelDataResponse<RewardGetModel>>? _dailyRewardReads;

    /// <summary>
    /// Today's free gift. Home's tile asks at every change that the screens hear of, and a failed claim asks before it is
    /// sent again: the reads are paced (<see cref="PacedRead{T}"/>), one on its way at a time.
    /// </summary>
    public void GetDailyReward(float timeZoneOffset, Action<ModelDataResponse<RewardGetModel>>? response)
    {
        if (connectorChest is not { } chests)
        {
            return;
        }

        _dailyRewardReads ??= new(
            this,
            (offset, replied) => (connectorChest ?? chests).GetDailyReward(float.Parse(offset, CultureInfo.InvariantCulture), replied),
            reply => !reply.hasError);
        _dailyRewardReads.Ask(timeZoneOffset.ToString(CultureInfo.InvariantCulture), reply => response?.Invoke(reply));
    }

    public void GetNextChestOpenAndAwardedContents(Rarity rarity, Action<ModelDataResponse<ContentsOfChestInfo>>? response) =>
        connectorChest?.GetNextChestOpenAndAwardedContents(rarity, response);

    public void GetUserCurrentChests(Action<ModelDataResponse<AvailableChests>>? response) =>
        connectorChest?.GetUserCurrentChests(response);

    public void ClaimDailyReward(Action<ModelDataResponse<RewardClaimModel>>? response)
    {
        Platform.Analytics.Send("claim_daily_reward");
        connectorChest?.ClaimDailyReward(response);
    }
}
