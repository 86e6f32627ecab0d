namespace Corvane.MobileApp.ServerData;

/// <summary>A chest as the server describes it.</summary>
public sealed class Chest
{
    public float? count;
    public float? rarity;
    public ChestSubType chestSubType;

    /// <summary>What a coin or gem chest holds.</summary>
    public int chestSecondaryAmountValue;

    public enum ChestSubType
    {
        None,
        CrystalChest,
        CareChest,
        CoinChest,
        GemChest,
        StreakChest,
        Achievement,
    }

    /// <summary>When set, it is shown instead of the title built from the chest's kind.</summary>
    public string? chestTitleStringOverride { get; set; }

    public Rarity rarityLevel
    {
        get => (Rarity)(int)(rarity ?? 0);
        set => rarity = (int)value;
    }

    /// <summary>The rarity whose look the opening animation takes.</summary>
    public Rarity chestOpenVisualRarity => chestSubType switch
    {
        ChestSubType.CrystalChest => Rarity.Heroic,
        ChestSubType.CoinChest or ChestSubType.GemChest => Rarity.Common,
        _ => rarityLevel,
    };

    public string ChestBoxSuffixTitleString() => chestSubType switch
    {
        ChestSubType.CrystalChest => "Crystal",
        ChestSubType.CoinChest => "Coin",
        ChestSubType.GemChest => "Gem",
        ChestSubType.Achievement => "",
        _ => rarityLevel.ToString(),
    };

    public bool AppendBoxToTitle() => chestSubType != ChestSubType.Achievement;

    public override bool Equals(object? obj) => obj is Chest other && Identity() == other.Identity();

    public override int GetHashCode() => Identity().GetHashCode();

    private (float?, float?, ChestSubType, int) Identity() => (count, rarity, chestSubType, chestSecondaryAmountValue);
}

/// <summary>The chests waiting for the member on the server.</summary>
public sealed class AvailableChests
{
    /// <summary>Earned by the last workout.</summary>
    public Chest? sessionEndChest;

    /// <summary>Claimed from a reward track or a streak tile and not opened yet, oldest first.</summary>
    public List<ClaimedChestRecord>? claimedChests;
}

/// <summary>A chest claimed and not opened yet, named by its tier or tile.</summary>
public sealed class ClaimedChestRecord
{
    public string? claim;
    public Rarity rarity;
}
