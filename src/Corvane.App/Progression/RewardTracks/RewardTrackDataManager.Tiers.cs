namespace Corvane.MobileApp;

// The tier figures: totals come from the newer tracks and the profile, trigger values from the model.
public sealed partial class RewardTrackDataManager
{
    /// <summary>The XP that counts as a whole season when the track has no tiers.</summary>
    public const int MaxRewardTrackTriggerValueDefault = 3_000_000;

    private static string UserId => ServerDataManager.Required.LoggedInUserId;

    private TierPosition LifetimeTier => TierReached(tracksDataModel?.lifetimeXPRewardTracks?.triggerValues, GetTotalLifetimeXP());

    private TierPosition SeasonTier => TierReached(tracksDataModel?.seasonalXPRewardTracks?.triggerValues, GetTotalSeasonXP());

    public double GetTotalLifetimeXP() =>
        RewardTrackManagerV2.GetTrackProgressValue(UserId, RewardTrackType.LifetimeXpRewardTracksV2);

    /// <summary>One more than the rewards earned; 0 while the track is not cached.</summary>
    public int GetCurrentLifetimeXPTier() =>
        RewardTrackManagerV2.GetRewardTierLevelForTrack(UserId, RewardTrackType.LifetimeXpRewardTracksV2);

    public double GetCurrentLifetimeXPInTier() => LifetimeTier.InTier;

    public float GetCurrentLifetimeXPTierProgress() => LifetimeTier.Progress;

    /// <summary>The XP from the present lifetime tier to the next; 0 past the last tier or while no tiers are known.</summary>
    public double GetPotentialLifetimeXPInTier() => LifetimeTier.Span;

    public double GetTotalSeasonXP() =>
        RewardTrackManagerV2.GetTrackProgressValue(UserId, RewardTrackType.SeasonalXpRewardTracksV2);

    /// <summary>
    /// The number of seasonal tiers reached: those whose trigger value the season XP has come to. It is counted from the
    /// total shown beside it, which each credit's answer brings, so that the two never disagree; the earned list of the
    /// tracks read before a credit lagged behind it, and the header read "153,000 / 150,000" until the next read.
    /// </summary>
    public int GetCurrentSeasonXPTier() => TiersReached(tracksDataModel?.seasonalXPRewardTracks?.triggerValues, GetTotalSeasonXP());

    public double GetCurrentSeasonXPInTier() => SeasonTier.InTier;

    public float GetCurrentSeasonXPTierProgress() => SeasonTier.Progress;

    /// <summary>The XP from the present seasonal tier to the next; 0 past the last tier or while no tiers are known.</summary>
    public double GetPotentialSeasonXPInTier() => SeasonTier.Span;

    /// <summary>How much of the whole seasonal track is done, in percent: XP past the track's end still reads 100.</summary>
    public int GetCurrentSeasonXpProgress() =>
        tracksDataModel?.seasonalXPRewardTracks?.triggerValues is not null ? SeasonXpShare(GetTotalSeasonXP()) : 0;

    /// <summary>
    /// Any member's season XP as a share of the running season's whole track, in percent, as home reads the member's
    /// own: XP past the track's end reads 100, and a track not known yet counts as 3,000,000 XP.
    /// </summary>
    public static int SeasonXpShare(double seasonXp)
    {
        var whole = (Instance?.tracksDataModel?.seasonalXPRewardTracks?.triggerValues ?? []).LastOrDefault(MaxRewardTrackTriggerValueDefault);
        return (int)Math.Clamp(seasonXp * 100 / whole, 0, 100);
    }

    /// <summary>
    /// Where a total stands on its track, counted from that total alone, as each tag shows the two side by side: a tier
    /// counted from a list of earned rewards could disagree with the total read with another reply.
    /// </summary>
    private static TierPosition TierReached(List<int>? triggerValues, double total) =>
        TierPosition.After(TiersReached(triggerValues, total), triggerValues, total);

    private static int TiersReached(List<int>? triggerValues, double total) =>
        triggerValues?.TakeWhile(trigger => trigger <= total).Count() ?? 0;

    public double GetCurrentSeasonTrophyCount() => ServerDataManager.Required.UserTrophiesCount();

    public float GetCurrentTrophyTierProgress() =>
        TierReached(tracksDataModel?.seasonalTrophiesRewardTracks?.triggerValues, GetCurrentSeasonTrophyCount()).Progress;
}
