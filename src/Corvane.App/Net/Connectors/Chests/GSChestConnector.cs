/*
 * Sends the gift and chest events to the server, but answers the two contents requests from the
 * local draw in the class's other half.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The back-end events for the daily gift and chests. What a chest holds is drawn on the phone.</summary>
public sealed partial class GSChestConnector : GSConnectorBase, IChestConnector
{
    public void ClaimDailyReward(Action<ModelDataResponse<RewardClaimModel>>? response) =>
        SendDelayed(Event("ClaimDailyReward"), response);

    /// <summary>
    /// The offset is sent with its sign reversed: -5 goes out as 5.
    /// </summary>
    public void GetDailyReward(float timeZoneOffset, Action<ModelDataResponse<RewardGetModel>>? response) =>
        SendDelayed(Event("GetDailyReward", new { GymLocation = -timeZoneOffset }), response);

    public void GetNextChestEstimatedContents(Rarity rarity, Action<ModelDataResponse<ContentsOfChestInfo>>? response)
    {
        // No units are drawn, so only the counts per rarity are filled: rarity 1 splits its 6
        // cards by weights 100 and 49 into 4 and 2.
        var contents = GetChestContents((int)rarity, generateEstimate: true, generateFinalContents: false);
        response?.Invoke(ModelDataResponse<ContentsOfChestInfo>.Success(contents));
    }

    public void GetNextChestOpenAndAwardedContents(Rarity rarity, Action<ModelDataResponse<ContentsOfChestInfo>>? response)
    {
        // A successful draw has already changed the roster when the callback runs, so each call
        // awards another chest.
        var result = DrawChest(rarity);
        result.Data?.openContents = new ChestOpenContents { CardDrops = [.. result.Data.chosenCards ?? []] };
        response?.Invoke(result);
    }

    public void GetUserCurrentChests(Action<ModelDataResponse<AvailableChests>>? response) =>
        SendReadOnPool(Event("GetPlayerChests"), response, "Chests");

    public void ClearSessionEndWorkoutChest(Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(Event("ClearSessionChest"), response);
}
