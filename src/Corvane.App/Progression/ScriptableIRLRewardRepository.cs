namespace Corvane.MobileApp;

/// <summary>The real-life rewards that the gyms hand out, as the settings document lists them.</summary>
public sealed class ScriptableIRLRewardRepository
{
    /// <summary>The one catalogue of the app, which the settings refresh and the claims read.</summary>
    public static ScriptableIRLRewardRepository Asset { get; } = new();

    public IRLRewardItem DefaultItem = new("", "", "", "");
    public IRLRewardItem[] Items = [];

    /// <summary>Rebuilds the catalogue; an entry whose code contains "default" gives the description of the others.</summary>
    public void UpdateFromConfigManager()
    {
        var settings = ConfigManager.Instance?.GetConfigData();
        if (settings?.IRL is not { } irl)
        {
            Log.Error("Missing IRL Data");
            return;
        }

        if (irl.shopitems is not { } shopItems)
        {
            Log.Error("missing shopitems");
            return;
        }

        List<IRLRewardItem> items = [];
        foreach (var entry in shopItems)
        {
            if (entry.shortCode.Contains("default", StringComparison.OrdinalIgnoreCase))
            {
                DefaultItem = createNewIrlRewardItem(entry);
            }
            else
            {
                items.Add(createNewIrlRewardItem(entry));
            }
        }

        Items = [.. items];
    }

    /// <summary>A copy of the item with that code, or an empty one, with the default description where it has none.</summary>
    public IRLRewardItem GetIRLRewardItem(string? shortCode)
    {
        var item = Array.Find(Items, entry => string.Equals(entry.ShortCode, shortCode, StringComparison.Ordinal))
            ?? new IRLRewardItem("", "", "", "");
        return string.IsNullOrEmpty(item.Description) ? item with { Description = DefaultItem.Description } : item;
    }

    public static IRLRewardItem createNewIrlRewardItem(IRLData.ShopItemData inConfigData) =>
        new(inConfigData.shortCode, inConfigData.title, inConfigData.description, inConfigData.url ?? "");

    public sealed record IRLRewardItem(string ShortCode, string Title, string Description, string URL);
}
