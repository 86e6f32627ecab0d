namespace Corvane.MobileApp;

/// <summary>A chest on a track: the server records the claim, and the app then draws and opens the chest.</summary>
public sealed class ChestRewardTrackItem : RewardTrackItem
{
    private static readonly string[] Rarities = ["common", "uncommon", "rare", "heroic"];

    public required Label rewardNameText;
    public required Image rewardImage;

    /// <summary>Common, uncommon, rare and heroic, in that order.</summary>
    public required Picture?[] chestImages;

    public override string? KeptChestClaim => ClaimedChestName;

    public override void SetupReward()
    {
        var code = shortCodes[0].ToLowerInvariant();
        foreach (var (index, rarity) in Rarities.Index().Where(entry => code.Contains(entry.Item)))
        {
            rewardNameText.Text = $"{char.ToUpperInvariant(rarity[0])}{rarity[1..]} Chest";
            rewardImage.Picture = chestImages[index];
        }

        base.SetupReward();
        RewardToClaim!.rewardType = "chest";
        RewardButtonImage = rewardImage;
    }

    public override void ClaimReward() => ClaimOnServer(nameof(ChestRewardTrackItem), Keep, ReadTrackAgain);

    private void Keep()
    {
        if (Enum.TryParse<Rarity>(shortCodes[0], out var rarity) && Enum.IsDefined(rarity))
        {
            UnopenedChests.Claimed(ClaimedChestName, rarity);
        }
        else
        {
            Log.Error($"ChestRewardTrackItem: Error parsing rarity from shortCode: {shortCodes[0]}");
        }
    }

    /// <summary>A claim whose reply was lost may have redeemed the tier: then its chest is the member's all the same.</summary>
    private void ReadTrackAgain()
    {
        var (userId, track, trigger) = (ServerDataManager.Required.LoggedInUserId, trackType, triggerValue);
        RewardTrackManagerV2.DownloadAndCacheUserRewardTrack(userId, track, onSuccess: _ =>
        {
            if (RewardTrackManagerV2.IsRewardClaimed(userId, trigger, track, out _))
            {
                Keep();
                if (!Object.IsDestroyed)
                {
                    ShowClaimable(false);
                }
            }
        });
    }
}
