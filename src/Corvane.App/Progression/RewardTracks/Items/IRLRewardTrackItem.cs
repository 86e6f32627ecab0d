namespace Corvane.MobileApp;

/// <summary>A real-life item that the front desk hands out once it is claimed.</summary>
public sealed class IRLRewardTrackItem : RewardTrackItem
{
    public required Label RewardNameText;
    public required Image RewardImage;

    public override void SetupReward() => SetUp().Forget();

    /// <summary>
    /// The claim waits for the set-up, which makes the claim record. As with the other kinds the button reads as claiming
    /// from the press on, so that a late answer is not claimed twice, and comes back with the failure's words when the
    /// claim was not made. One whose answer was lost stays so until the track read back tells.
    /// </summary>
    public override void ClaimReward()
    {
        if (RewardToClaim is null)
        {
            return;
        }

        claimParticleFX?.SetActive(true);
        ClaimManager.Required.ClaimIRL(shortCodes[0], RewardToClaim, trackType, ShowClaimed, RestoreClaim);
        ShowClaimSent();
    }

    private async Task SetUp()
    {
        try
        {
            RewardNameText.Text = ConfigManager.Instance?.GetConfigData()?.GetIRLItemDataByShortCode(shortCodes[0])?.title
                ?? RewardNameText.Text;
            RewardImage.Picture = await GlobalAddressablesManager.GetImageByShortCode(shortCodes[0]);
        }
        catch (KeyNotFoundException)
        {
            // Without a picture the template's stays.
        }

        RewardButtonImage = RewardImage;
        base.SetupReward();
    }
}
