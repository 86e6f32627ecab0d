namespace Corvane.MobileApp;

/// <summary>A profile banner on a track. Once the server has stored its claim, the unlock page celebrates it.</summary>
public sealed class BannerRewardTrackItem : RewardTrackItem
{
    public required Label bannerName;
    public required Image bannerImage;

    /// <summary>The unlock page, made under the main canvas for the one claim and gone when the member is done.</summary>
    public Template<SeasonInterstitialManager>? unlockPage;

    private bool _unlockShown;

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

    public override void ClaimReward() => ClaimOnServer(nameof(BannerRewardTrackItem), Claimed, ReadTrackAgain);

    private void Claimed()
    {
        Log.Info($"Reward Claimed: {triggerValue}");
        ShowUnlock();
    }

    private void ShowUnlock()
    {
        if (_unlockShown || unlockPage is null || Object.IsDestroyed)
        {
            return;
        }

        _unlockShown = true;
        var page = unlockPage.Instantiate(MainCanvas());
        page.SetCardDetails(shortCodes[0], () => page.Object.Destroy());
    }

    /// <summary>A claim whose reply was lost may have been stored all the same: then the banner is the member's.</summary>
    private void ReadTrackAgain()
    {
        var (userId, track, trigger) = (ServerDataManager.Required.LoggedInUserId, trackType, triggerValue);
        RewardTrackManagerV2.DownloadAndCacheUserRewardTrack(userId, track, onSuccess: _ =>
        {
            if (!Object.IsDestroyed && RewardTrackManagerV2.IsRewardClaimed(userId, trigger, track, out _))
            {
                ShowClaimable(false);
                rewardIntText?.Object.SetActive(true);
                Claimed();
            }
        });
    }
}
