namespace Corvane.MobileApp;

/// <summary>
/// The right to bring one's own music into the arena. The server records the claim before the uncommon chest that
/// comes with it opens, so that reopening the track does not offer it again, and holds the chest until it is opened.
/// </summary>
public sealed class PersonalMusicPlayerRewardItem : RewardTrackItem
{
    private const float DelayBeforeReload = 0.5f;

    public required Image _rewardImage;

    public override string? KeptChestClaim => ClaimedChestName;

    public override void SetupReward()
    {
        RewardButtonImage = _rewardImage;
        base.SetupReward();
    }

    public override void ClaimReward() => ClaimOnServer(nameof(PersonalMusicPlayerRewardItem), () =>
    {
        UnopenedChests.Claimed(ClaimedChestName, Rarity.Uncommon);
        RunWhereItRuns(ReloadTracks());
    });

    private static IEnumerator<Wait> ReloadTracks()
    {
        yield return Wait.Seconds(DelayBeforeReload);
        if (RewardTrackDataManager.Instance is { } tracks)
        {
            tracks.tracksDataModel = null;
            tracks.GetRewardTrack();
        }
    }
}
