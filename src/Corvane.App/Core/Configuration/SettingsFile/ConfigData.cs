namespace Corvane.Core.General;

/// <summary>The settings document of an environment, as <see cref="ConfigManager"/> downloads it.</summary>
public sealed class ConfigData
{
    public IRLData? IRL;
    public GymLocationInfoData[] GymLocationInfo = [];
    public StoreSectionsData StoreSections = new();
    public RaidRewardsTrackData RaidRewardsTrack = new();
    public TrackNamesConfig? TracksV2;
    public GlobalSettings? GlobalSettings;

    /// <summary>The id of the gym of exactly that name, or -1.</summary>
    public int GetGymLocationID(string? displayName) => FindGym(gym => gym.name == displayName, displayName)?.id ?? -1;

    /// <summary>The name of the gym with that id, or an empty text.</summary>
    public string GetGymLocationName(int id) => FindGym(gym => gym.id == id, id)?.name ?? "";

    public IRLData.ShopItemData? GetIRLItemDataByShortCode(string? shortCode)
    {
        IRLData.ShopItemData? item = IRL?.shopitems?.FirstOrDefault(item => item.shortCode == shortCode);
        if (item is null)
        {
            Log.Error($"No IRL item found for: {shortCode}");
        }

        return item;
    }

    private GymLocationInfoData? FindGym(Predicate<GymLocationInfoData> matches, object? sought)
    {
        GymLocationInfoData? gym = Array.Find(GymLocationInfo, matches);
        if (gym is null)
        {
            Log.Error($"No location found for: {sought}");
        }

        return gym;
    }
}

/// <summary>One gym of the chain.</summary>
public sealed class GymLocationInfoData
{
    public int id = -1;
    public string name = "";
    public int franchise_id = -1;
    public int testing;
    public int disabled;
    public string city = "";
    public string state = "";
}

/// <summary>The catalogue of real-life shop items.</summary>
public sealed class IRLData
{
    public ShopItemData[]? shopitems;

    public sealed class ShopItemData
    {
        public string shortCode = "";
        public string title = "";
        public string description = "";
        public int rarity;
        public int league;
        public int arena;
        public string? url;
    }
}

/// <summary>The information texts of the store's sections.</summary>
public sealed class StoreSectionsData
{
    public string cosmeticItems = "";
    public string gameProgressionItems = "";
    public string gearItems = "";
    public string realLifeItems = "";
}

/// <summary>The oldest version of the app that may still run, and what older ones are told.</summary>
public sealed class GlobalSettings
{
    public string? configStateId;
    public bool isMinimumVersionRequired;
    public string? minimumAndroidVersion;
    public string? androidStoreUrl;
    public string? androidUpgradeMessage;
    public string? androidUpgradeButtonText;

    public string? minimumVersion => minimumAndroidVersion;
    public string? storeUrl => androidStoreUrl;
    public string? upgradeMessage => androidUpgradeMessage;
    public string? upgradeButtonText => androidUpgradeButtonText;
}
