namespace Corvane.MobileApp;

/// <summary>A profile banner on a track.</summary>
public sealed class BannerRewardTrackItem : RewardTrackItem
{
    public required Label bannerName;
    public required Image bannerImage;

    /// <summary>The name and picture of a banner that the member owns or is shown as locked.</summary>
    public static bool GetTextAndImage(string? shortCode, out string bannerName, out Picture? sprite)
    {
        (bannerName, sprite) = ("", null);
        var banners = AvatarCustomizationDataController.Instance?.model?.items?.bannerCards;
        var entry = banners?.inventory?.profilebackgrounds?.FirstOrDefault(item => item.shortCode == shortCode)
            ?? banners?.displayLocked?.profilebackgrounds?.FirstOrDefault(item => item.shortCode == shortCode);
        if (entry is null)
        {
            return false;
        }

        bannerName = entry.title ?? "";
        sprite = PlayerBannerDataRepositoryService.Instance?.GetPlayerBannerSpriteByShortCode(entry.shortCode);
        return true;
    }

    public override void SetupReward()
    {
        if (GetTextAndImage(shortCodes[0], out var name, out var sprite))
        {
            bannerName.Text = $"Profile Banner - {name}";
            bannerImage.Picture = sprite;
        }

        base.SetupReward();
    }

    public override void ClaimReward() =>
        ClaimOnServer(nameof(BannerRewardTrackItem), () => Log.Info($"Reward Claimed: {triggerValue}"));
}
