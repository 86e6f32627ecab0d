using System.Diagnostics.CodeAnalysis;

namespace Corvane.MobileApp;

/// <summary>
/// The reward tracks of the signed-in member and of any other whose progress a screen shows. The caches are static;
/// the scene object only opens track views and sets badges.
/// </summary>
public sealed partial class RewardTrackManagerV2 : Singleton<RewardTrackManagerV2>
{
    private static Dictionary<string, Dictionary<RewardTrackType, UserTrack>> UserTracksByUserId { get; set; } = [];
    private static Dictionary<RewardTrackType, TrackConfig> TrackConfigs { get; set; } = [];
    private static SeasonDetails SeasonDetails { get; set; } = new();
    private static Dictionary<(string UserId, RewardTrackType Kind), EarnedRewardIndex> EarnedRewards { get; } = [];
    private static Dictionary<string, Verrick.XPResponse?> UserXpByUserId { get; } = [];
    private static Dictionary<string, Picture> SeasonBannerSpritesByUrl { get; } = [];

    public static UserTrack? GetUserTrack(string? userId, RewardTrackType trackType)
    {
        var track = UserTracksByUserId.GetValueOrDefault(userId ?? "")?.GetValueOrDefault(trackType);
        if (track is null && DebugManager.IsVerbose)
        {
            Log.Error($"User track {trackType} not found in cache");
        }

        return track;
    }

    /// <summary>The XP or trophies on a track; 0 when it is not cached.</summary>
    public static int GetTrackProgressValue(string? userId, RewardTrackType trackType) =>
        GetUserTrack(userId, trackType)?.ProgressValue ?? 0;

    /// <summary>The tier being worked on, counted from 1; 0 when the track is not cached.</summary>
    public static int GetRewardTierLevelForTrack(string? userId, RewardTrackType trackType) =>
        GetUserTrack(userId, trackType) is { } track ? RewardsOf(track).Count + 1 : 0;

    public static TrackConfig? GetTrackConfig(RewardTrackType trackType) =>
        OrLogMissing(TrackConfigs.GetValueOrDefault(trackType), $"Track config {trackType}");

    /// <summary>A reply has brought another season than the one known, as the first of a new season does.</summary>
    public static event Action? SeasonChanged;

    /// <summary>A member's track has been read and filed: its page, if open, shows what was read.</summary>
    public static event Action<(string Member, RewardTrackType Track)>? TrackStored;

    /// <summary>The season of the latest reply; season 0 before there has been one.</summary>
    public static SeasonDetails GetSeasonDetails() => SeasonDetails;

    public static Picture? GetSeasonBannerSprite(string? url) =>
        OrLogMissing(SeasonBannerSpritesByUrl.GetValueOrDefault(url ?? ""), $"Season banner sprite for URL {url}");

    public static Verrick.XPResponse? GetUserXP(string userId) =>
        OrLogMissing(UserXpByUserId.GetValueOrDefault(userId), "User XP");

    /// <summary>The tier values around a progress value. Past the last tier, the next value is the progress itself.</summary>
    public static void GetPreviousAndNextRewardTriggerValues(
        int progressValue, RewardTrackType trackType, out int previousRewardValue, out int nextRewardValue)
    {
        var tiers = TiersOf(trackType);
        var reached = tiers.TakeWhile(tier => tier.TriggerValue <= progressValue).Count();
        previousRewardValue = reached > 0 ? tiers[reached - 1].TriggerValue : 0;
        nextRewardValue = reached < tiers.Count ? tiers[reached].TriggerValue : reached > 0 ? progressValue : 0;
    }

    public static PowerUpTriggerItem? GetPowerUpTriggerItemFromShortCode(string shortCode, RewardTrackType trackType) =>
        TiersOf(trackType).Find(tier => tier.RewardValue == shortCode) is { } match
            ? new PowerUpTriggerItem(shortCode, match.TriggerValue)
            : null;

    public static bool IsRewardEarned(
        string? userId, int triggerValue, RewardTrackType trackType, [NotNullWhen(true)] out EarnedReward? earnedReward)
    {
        earnedReward = IndexOf(userId, trackType)?.AtTriggerValue(triggerValue);
        return earnedReward is not null;
    }

    public static bool IsRewardClaimed(string? userId, int triggerValue, RewardTrackType trackType, out bool isEarned)
    {
        isEarned = IsRewardEarned(userId, triggerValue, trackType, out var reward);
        return reward is { redeemed: true };
    }

    public static bool IsShortCodeEarned(
        string? userId, string shortCode, RewardTrackType trackType, [NotNullWhen(true)] out EarnedReward? earnedReward,
        int triggerValue = -1)
    {
        // "Not yet" is an ordinary answer here, so it is not logged as a missing entry.
        earnedReward = IndexOf(userId, trackType)?.WithShortCode(shortCode, triggerValue);
        return earnedReward is not null;
    }

    public static EarnedReward? GetEarnedRewardFromTriggerValue(string? userId, int triggerValue, RewardTrackType trackType) =>
        OrLogMissing(IndexOf(userId, trackType)?.AtTriggerValue(triggerValue), $"Earned reward for trigger value {triggerValue}");

    public static EarnedReward? GetEarnedRewardFromShortCode(
        string? userId, string shortCode, int triggerValue, RewardTrackType trackType) =>
        OrLogMissing(
            IndexOf(userId, trackType)?.WithShortCode(shortCode, triggerValue), $"Earned reward for short code {shortCode}");

    private static EarnedRewardIndex? IndexOf(string? userId, RewardTrackType trackType) =>
        EarnedRewards.GetValueOrDefault((userId ?? "", trackType));

    private static List<EarnedReward> RewardsOf(UserTrack? track) => track?.EarnedRewards ?? [];

    private static List<RewardTier> TiersOf(RewardTrackType trackType) => GetTrackConfig(trackType)?.RewardTiers ?? [];

    private static T? OrLogMissing<T>(T? entry, string description) where T : class
    {
        if (entry is null)
        {
            Log.Error($"{description} not found in cache");
        }

        return entry;
    }
}
