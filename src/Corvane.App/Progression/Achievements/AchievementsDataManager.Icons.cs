namespace Corvane.MobileApp;

// The 3D icons, by short code.
public sealed partial class AchievementsDataManager
{
    /// <summary>The icon catalogue. It is indexed once; of two entries with one short code the first counts.</summary>
    public List<AchievementSetDataAsset> achievementDataAssets = [];

    /// <summary>The icon of a current daily quest that has none of its own.</summary>
    public Template<AchievementModelIconController>? genericDailyQuestIcon;

    private Dictionary<string, AchievementSetDataAsset> AssetsByShortCode => field ??= achievementDataAssets
        .Where(asset => asset.assetReference is not null)
        .DistinctBy(asset => asset.shortCode)
        .ToDictionary(asset => asset.shortCode);

    public bool ModelIconExistsForShortCode(string shortCode) => AssetsByShortCode.ContainsKey(shortCode);

    /// <summary>A new icon, which the caller places and later gives back through <see cref="ReclaimAchievementIcon"/>.</summary>
    public AchievementModelIconController? ModelIconControllerForShortCode(string shortCode)
    {
        if (AssetsByShortCode.GetValueOrDefault(shortCode)?.assetReference is { } icon)
        {
            return icon.Instantiate();
        }

        if (Data?.ShortCodeIsCurrentDailyQuest(shortCode) == true)
        {
            return genericDailyQuestIcon?.Instantiate();
        }

        Log.Warning($"No achievement icon found for code: {shortCode}");
        return null;
    }

    public void ReclaimAchievementIcon(AchievementModelIconController? iconController)
    {
        iconController?.Object.SetActive(false);
        iconController?.Object.Destroy();
    }

    /// <summary>An achievement and its 3D icon, if it has one.</summary>
    public sealed record AchievementSetDataAsset(
        string shortCode, Template<AchievementModelIconController>? assetReference = null);
}
