/*
 * Sends store and reward track requests to the server and hands the replies to the caller's
 * callback. Methods build an event and queue it through a base-class helper. Chests and boxes take
 * another path: they are drawn in the app, and the callback runs before the purchase method
 * returns. Two private mappings turn a shop code into a rarity and a track into the name that the
 * server is sent.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The back-end events for the store, the first-generation reward tracks and gear.</summary>
public sealed partial class GSStoreConnector : GSConnectorBase, IStoreConnector
{
    /// <summary>Draws the contents of bought chests and boxes, which never reach the server.</summary>
    public required GSChestConnector chestConnector;

    public void GetStorePurchasableItems(Action<ModelDataResponse<StorePurchasableItemsData>>? response) =>
        AddToQue(Event("GetPurchasableItems"), packet =>
        {
            var result = ProcessPacket<StorePurchasableItemsData>(packet, "PurchasableItems");
            // Keeps the raw reply text beside the parsed data. When there is no data the
            // assignment is skipped, and the result is still passed on.
            result.Data?.originalJSONForData = packet.ReplyText;
            response?.Invoke(result);
        });

    public void PurchaseStorePurchasableItem(
        StorePurchasableItemType purchaseSectionType,
        string shortCode,
        Action<ModelDataResponse<ContentsOfChestInfo>>? response,
        string? purchaseId = null)
    {
        if (purchaseSectionType is StorePurchasableItemType.Chest or StorePurchasableItemType.Box)
        {
            var result = chestConnector.DrawChest(ChestRarity(shortCode));
            response?.Invoke(result);
            return;
        }

        var sale = Event("PurchaseStoreItem", new { type = purchaseSectionType.ToString(), shortCode });
        // The member is added only when an id is given, so a sale without one carries no
        // purchaseId key, not even a null.
        if (purchaseId is not null)
        {
            sale["purchaseId"] = purchaseId;
        }

        Send(sale, response);
    }

    public void GetStorePurchase(string purchaseId, Action<ModelDataResponse<JObject>>? response) =>
        Send(Event("GetStorePurchase", new { purchaseId }), response);

    public void CheckForCosmetics(Action<ModelDataResponse<JObject>>? response) =>
        Send(Event("CheckCosmeticsActive"), response);

    public void GetRewardTrack(string? userId, long forcedTimestamp, Action<ModelDataResponse<RewardTrackModel>>? response) =>
        SendReadOnPool(Event("GetUserRewardTracks", new { trackName = new { forcedTimestamp } }), response, "RewardTracks");

    public void RedeemXPReward(int triggerValue, RewardTrackType rewardTrack, Action<ModelDataResponse<JObject>>? response)
    {
        if (ServerName(rewardTrack) is not { } trackName)
        {
            Log.Error($"Is this a new Track? Need to add the track name here: {rewardTrack}");
            return;
        }

        Send(Event("RedeemXPReward", new { triggerValue, rewardTrack = trackName }), response, "Result");
    }

    /// <summary>
    /// Text that is no integer, such as "abc", an overflowing number or a value that Rarity does
    /// not define gives Common instead of an exception.
    /// </summary>
    private static Rarity ChestRarity(string shortCode) =>
        int.TryParse(shortCode, CultureInfo.InvariantCulture, out var number) && Enum.IsDefined((Rarity)number)
            ? (Rarity)number
            : Rarity.Common;

    /// <summary>
    /// Null marks a track without a mapping, for which RedeemXPReward logs an error and sends
    /// nothing; a new track needs its entry here.
    /// </summary>
    private static string? ServerName(RewardTrackType track) => track switch
    {
        RewardTrackType.LifetimeXpRewardTracksV2 => "LifetimeXPRewardTracks",
        RewardTrackType.SeasonalXpRewardTracksV2 => "SeasonalXPRewardTracks",
        RewardTrackType.SeasonalTrophiesRewardTracksV2 => "SeasonalTrophiesRewardTracks",
        RewardTrackType.RaidRewardsTrackV2 => "RaidRewardsTrack",
        _ => null,
    };
}
