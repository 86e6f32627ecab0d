namespace VerrickIntegration;

/// <summary>A player's progress on one reward track.</summary>
public sealed class UserTrack
{
    public List<EarnedReward>? EarnedRewards { get; set; }
    public long LastUpdated { get; set; }

    /// <summary>The name of a <see cref="RewardTrackType"/>.</summary>
    public string? TrackName { get; set; }
    public bool IsLifetimeTrack { get; set; }

    /// <summary>XP or trophies, by the track.</summary>
    public int ProgressValue { get; set; }
    public long TrackStartTimestamp { get; set; }
    public int SeasonNumber { get; set; }
    public long TrackEndTimestamp { get; set; }
    public string? Id { get; set; }
    public List<RewardTier>? LockedItems { get; set; }
}

/// <summary>The tiers of a reward track.</summary>
public sealed class TrackConfig
{
    public string? ShortCode { get; set; }
    public List<RewardTier>? RewardTiers { get; set; }
}

/// <summary>A reward and the progress at which it is reached.</summary>
public sealed class RewardTier
{
    public int TriggerValue { get; set; }
    public string? RewardType { get; set; }
    public string? RewardValue { get; set; }
    public int RewardCount { get; set; }
}

/// <summary>A tier that the player has reached.</summary>
public sealed class EarnedReward
{
    public long earnedDate;
    public bool redeemed;
    public int triggerValue;
    public int rewardCount;
    public string? rewardType;
    public string? rewardValue;
}

/// <summary>A season of three months, each with a raid period. Its start and end are Unix seconds.</summary>
public sealed class SeasonDetails
{
    public int Season { get; set; }
    public string? Name { get; set; }
    public long StartTimestamp { get; set; }
    public long EndTimestamp { get; set; }
    public string? BannerLink { get; set; }
    public string? BossIconLink { get; set; }
    public string? BossBannerLink { get; set; }
    public long Month1StartTimestamp { get; set; }
    public long Month1RaidTimestamp { get; set; }
    public long Month2StartTimestamp { get; set; }
    public long Month2RaidTimestamp { get; set; }
    public long Month3StartTimestamp { get; set; }
    public long Month3RaidTimestamp { get; set; }
}
