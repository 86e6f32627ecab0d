using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The store, the first-generation reward tracks and gear.</summary>
public interface IStoreConnector
{
    void GetStorePurchasableItems(Action<ModelDataResponse<StorePurchasableItemsData>>? response);

    /// <param name="purchaseId">The app's id of the sale, by which the server makes it once and tells whether it was made.</param>
    void PurchaseStorePurchasableItem(
        StorePurchasableItemType purchaseSectionType,
        string shortCode,
        Action<ModelDataResponse<ContentsOfChestInfo>>? response,
        string? purchaseId = null);

    /// <summary>Whether the server made the sale that the app named (<c>purchased</c>).</summary>
    void GetStorePurchase(string purchaseId, Action<ModelDataResponse<JObject>>? response);

    void CheckForCosmetics(Action<ModelDataResponse<JObject>>? response);

    void GetRewardTrack(string? userId, long forcedTimestamp, Action<ModelDataResponse<RewardTrackModel>>? response);

    void RedeemXPReward(int triggerValue, RewardTrackType rewardTrack, Action<ModelDataResponse<JObject>>? response);

    void GetGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem>>>? response);

    void GetChampionGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem.ChampionGearItem>>>? response);

    void GetTowerGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem.TowerGearItem>>>? response);

    void GetGateGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem.GateGearItem>>>? response);

    void GetExerciseGear(GearRequestModel param, Action<ModelDataResponse<List<GearItem.ExerciseGearItem>>>? response);

    void UpgradeGear(GearRequestModel param, Action<ModelDataResponse<JObject>>? response);

    void SetEquippedGear(GearRequestModel param, Action<ModelDataResponse<JObject>>? response);

    void AddGear(GearRequestModel param, Action<ModelDataResponse<GearItem>>? response);

    void GetGearProperty(GearRequestModel param, Action<ModelDataResponse<Dictionary<string, GearItem>>>? response);
}
