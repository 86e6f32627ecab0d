using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The daily gift and chests.</summary>
public interface IChestConnector
{
    void ClaimDailyReward(Action<ModelDataResponse<RewardClaimModel>>? response);

    void GetDailyReward(float timeZoneOffset, Action<ModelDataResponse<RewardGetModel>>? response);

    /// <summary>Drawn on the phone, storing nothing; calls back before it returns.</summary>
    void GetNextChestEstimatedContents(Rarity rarity, Action<ModelDataResponse<ContentsOfChestInfo>>? response);

    /// <summary>Drawn on the phone and added to the roster; calls back before it returns.</summary>
    void GetNextChestOpenAndAwardedContents(Rarity rarity, Action<ModelDataResponse<ContentsOfChestInfo>>? response);

    void GetUserCurrentChests(Action<ModelDataResponse<AvailableChests>>? response);

    void ClearSessionEndWorkoutChest(Action<ModelDataResponse<JObject>>? response);
}
