/*
 * Fills, sorts and checks achievementDataAssets, and writes its findings to the log.
 * PrintMissingAchievements hands every trigger to DebugLogMissingOutputString, which keeps the
 * items that CheckItemInfo marks as Error and has DescribeMissing word each one.
 */
namespace Corvane.MobileApp;

// Developer operations for keeping the icon catalogue in step with the server's achievements.
public sealed partial class AchievementsDataManager
{
    public List<SceneObject> achievementIconModels = [];

    public void PrintIconsNames()
    {
        var members = string.Concat(achievementIconModels.Select(model => $"{model.Name},\n"));
        Log.Info($"public enum AchievementModelIconType {{\n{members}}}");
    }

    /// <summary>
    /// Entries added here have a null assetReference, so AssetsByShortCode does not count them as
    /// icons. Without data nothing is added.
    /// </summary>
    public void AddAllShortCodes() =>
        achievementDataAssets.AddRange(Data?.AllAchievementShortCodes().Select(code => new AchievementSetDataAsset(code)) ?? []);

    public void SortDataAssets() =>
        achievementDataAssets.Sort((a, b) => StringComparer.InvariantCulture.Compare(a.shortCode, b.shortCode));

    public void PrintMissingAchievements() =>
        DebugLogMissingOutputString(AchievementCategoryType.All, Data?.AllAchievements(false) ?? []);

    /// <summary>Reports the achievements that the lists leave out, and why.</summary>
    public void DebugLogMissingOutputString(AchievementCategoryType category, List<AchievementItemInfo> items)
    {
        var missing = items
            .Where(item => item.CheckItemInfo(category, AssetsByShortCode) == AchievementItemInfo.CheckItem.Error)
            .DistinctBy(item => item.shortCode)
            .ToList();
        Log.Error($"Achievements missing from app: {string.Concat(missing.Select(DescribeMissing))}");
        // Except drops the codes that the index knows, which leaves the achievements that lack an
        // icon; the others are missing for another reason.
        Log.Info(string.Join(", ", missing.Select(item => item.shortCode).Except(AssetsByShortCode.Keys)));
    }

    private string DescribeMissing(AchievementItemInfo item)
    {
        // Searches the list and not the index, because the index omits entries without an icon:
        // such an entry reads addedToApp True, hasIcon False.
        var entry = achievementDataAssets.Find(asset => asset.shortCode == item.shortCode);
        var hasIcon = entry?.assetReference is not null;
        var facts = $"\nMissing {item.shortCode} \t\t\taddedToApp: {entry is not null} \thasIcon: {hasIcon}"
            + $" \thasDescription: {!string.IsNullOrEmpty(item.description)} \tisMultiSession: {!item.isSingleSession}";
        return hasIcon ? $" {facts} " : $"! <color=yellow>{facts}! </color>";
    }
}
