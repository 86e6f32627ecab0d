namespace Corvane.MobileApp;

/// <summary>The signed-in member's reward tracks in their older form, as "GetUserRewardTracks" sends them.</summary>
public sealed class RewardTrackModel
{
    public RewardTracks? lifetimeXPRewardTracks;
    public RewardTracks? seasonalXPRewardTracks;
    public RewardTracks? seasonalTrophiesRewardTracks;
    public RewardTracks? userTeamSeasonalTrophiesRewardTracks = new();
    public RewardTracks? raidRewardsTrack;
}

public sealed class TrackInfo
{
    public string icon = "";
    public string text = "";
}

/// <summary>Everything that one tier of a track hands out.</summary>
public sealed class RewardModel
{
    public List<CurrencyModel>? currency;
    public List<ChestModel>? chest;
    public List<ItemModel>? item;
    public List<CurrencyModel>? fragment;
}

public sealed class CurrencyModel
{
    public string shortCode = "";
    public int count;
}

public sealed class ChestModel
{
    public string shortCode = "";
    public int count;
}

public sealed class ItemModel
{
    public string shortCode = "";
    public int count;
}

/// <summary>A tier that the member has reached.</summary>
public sealed class EarnedModel
{
    public double triggerValue;
    public double earnedDate;
    public bool redeemed;
}

/// <summary>A power-up and the track value at which it unlocks.</summary>
public sealed record PowerUpTriggerItem(string shortCode, double triggerValue);

public sealed class PowerUpTriggerModel
{
    public List<PowerUpTriggerItem> powerUpTriggerItems = [];
}
