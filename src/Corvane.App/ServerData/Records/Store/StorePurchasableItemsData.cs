using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The store's catalogue.</summary>
public sealed class StorePurchasableItemsData
{
    /// <summary>True for a catalogue that the app made in place of the server's, as the tutorial does.</summary>
    public bool isAppCreatedStoreData;

    public string? originalJSONForData;
    public DailyDealsInfo? dailyDeals;

    /// <summary>When not empty, the store shows it instead of items.</summary>
    public string? currentlyUnavailableMessage;

    public List<PurchaseBoxesItem>? boxes;
    public List<PurchasblePowerUpItem>? powerUps;
    public List<PurchasbleSuitItem>? suits;
    public List<PurchasableHelmetItem>? helmets;
    public List<PurchasableGearItem>? gearItems;
    public List<PurchasableChestItem>? chests;
}

/// <summary>Today's deals, one member of <see cref="units"/> each.</summary>
public sealed class DailyDealsInfo
{
    public double secondsTillUpdate;
    public JObject? units;
    public bool isNew;
}

public sealed class PurchaseBoxesItem
{
    public float? rarity;
    public float? cost;
}

public sealed class PurchasblePowerUpItem
{
    public string? shortCode;
    public string? name;
    public float? grade;
    public float? arena;
    public float? aoe;
    public bool? arenaLocked;
    public float? cost;
}

public sealed class PurchasbleSuitItem
{
    public string? shortCode;
    public string? title;
    public float? arena;
    public bool? arenaLocked;
    public float? cost;

    /// <summary>What the store charges in; a catalogue that does not say is priced in coins.</summary>
    public StoreCurrencyType currencyType = StoreCurrencyType.Coins;
}

public sealed class PurchasableHelmetItem
{
    public string? shortCode;
    public string? title;
    public float? arena;
    public bool? arenaLocked;
    public float? cost;

    /// <summary>What the store charges in; a catalogue that does not say is priced in coins.</summary>
    public StoreCurrencyType currencyType = StoreCurrencyType.Coins;
}

public sealed class PurchasableGearItem
{
    public string? ShortCode;
    public string? Name;
    public string? SubTitle;
    public float? Cost;
}

public sealed class PurchasableChestItem
{
    public float? rarity;
    public float? type;
    public float? cost;
}
