namespace Corvane.MobileApp;

/// <summary>The state of the daily free gift.</summary>
public sealed class RewardGetModel
{
    public bool Claimable;

    /// <summary>Seconds until the next gift can be claimed.</summary>
    public int TimeUntilMidnight;

    public int NextChest;
}

/// <summary>The reply to claiming the daily free gift.</summary>
public sealed class RewardClaimModel
{
    public string? LastClaimedDaily;
    public int ChestRarity;
    public ContentsOfChestInfo? ChestReward;
    public int NextChest;
}
