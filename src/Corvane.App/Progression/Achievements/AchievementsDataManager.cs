namespace Corvane.MobileApp;

/// <summary>
/// Turns the hub's achievement data into the lists, counts and 3D icons that screens show. It keeps no achievement
/// state of its own: each list is new, and its items are the hub's live records.
/// </summary>
public sealed partial class AchievementsDataManager : BaseSingleton<AchievementsDataManager>
{
    private static AchievementsData? Data => ServerDataManager.Required.MainAchievementData();

    /// <summary>
    /// The achievements of a category that have an icon, a description and a goal of more than one session. Without
    /// data the list is empty and the hub is asked to load it.
    /// </summary>
    public List<AchievementItemInfo> AllAchievementItemsForCategory(
        AchievementCategoryType category, bool onlyIncludeFirstUncompletedTrigger, bool sortedByMostCompleteFirst)
    {
        if (Data is not { } data)
        {
            ServerDataManager.Required.RefreshAchievementData();
            return [];
        }

        var items = data.AllAchievements(onlyIncludeFirstUncompletedTrigger).Where(item => IsListed(item, category));
        return [.. sortedByMostCompleteFirst ? items.OrderByDescending(item => item.GetSortingValue()) : items];
    }

    public int GetReadyToClaimAchievementsCount(
        AchievementCategoryType category, bool onlyIncludeFirstUncompletedTrigger, bool sortedByMostCompleteFirst) =>
        AllAchievementItemsForCategory(category, onlyIncludeFirstUncompletedTrigger, sortedByMostCompleteFirst)
            .Count(item => item.IsCompletedAndReadyToBeClaimed());

    /// <summary>The number on the achievements badge.</summary>
    public int GetAchievementItemCount() => GetReadyToClaimAchievementsCount(AchievementCategoryType.All, true, true);

    public void ForceAchievementPillRefresh() =>
        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(
            GetAchievementItemCount(), NotificationArea.Achievements);

    public int NumberOfAvailableAwardToRedeemForCategory(AchievementCategoryType category) =>
        GetReadyToClaimAchievementsCount(category, false, false);

    public List<AchievementItemInfo> GetDailyQuests()
    {
        if (Data is { } data)
        {
            return [.. data.AllAchievements(false).Where(item => item.isDailyMission)];
        }

        Log.Info("AchievementsData is missing");
        return [];
    }

    /// <summary>Changes whenever the hub receives new achievement data; -1 while it has none.</summary>
    public int CurrentAchievementDataInstanceId() => Data?.instanceIdBasedOnJSONAssignment ?? -1;

    /// <summary>The achievements completed at or after a date; a negative <paramref name="maxNum"/> means all of them.</summary>
    public List<AchievementItemInfo> AllAchievementsSinceDate(DateTime sinceDate, int maxNum) =>
        [.. Completed().Where(item => item.completionDate >= sinceDate).Take(maxNum < 0 ? int.MaxValue : maxNum)];

    public AchievementItemInfo? AchievementDataForShortCode(string shortCode, int triggerIndex) =>
        EveryTrigger(AchievementCategoryType.All)
            .Find(item => item.shortCode == shortCode && item.indexOfTriggerValue == triggerIndex);

    /// <summary>The latest completion date, or the present when nothing has been completed.</summary>
    public DateTime DateOfMostRecentAchievementCompletion() =>
        Completed().Select(item => item.completionDate).DefaultIfEmpty(Time.UtcNow).Max();

    public List<AchievementItemInfo> GetMostRecentAchievementCompleted(int quantity) =>
        [.. Completed().OrderByDescending(item => item.completionDate).Take(quantity)];

    /// <summary>The highest trigger of each achievement of an exercise.</summary>
    public List<AchievementItemInfo> GetAchievementsByExerciseType(ExerciseDefinitionRSS typeName) =>
    [
        .. EveryTrigger(AchievementCategoryType.Exercises)
            .Where(item => item.exerciseName == typeName)
            .GroupBy(item => item.shortCode)
            .Select(triggers => triggers.OrderByDescending(item => item.indexOfTriggerValue).First()),
    ];

    public string TitleForSectionType(AchievementCategoryType category, bool shortVersion, bool pluralIfApplicable)
    {
        var title = category switch
        {
            AchievementCategoryType.Exercises => pluralIfApplicable ? "Exercises" : "Exercise",
            AchievementCategoryType.Champions => pluralIfApplicable ? "Champions" : "Champion",
            AchievementCategoryType.Battle => "Battle",
            AchievementCategoryType.Hero => "Hero",
            AchievementCategoryType.DailyQuest => "Daily Quest",
            AchievementCategoryType.All => shortVersion ? "All" : "All Achievements",
            _ => "",
        };
        if (title.Length == 0)
        {
            Log.Error($"Unknown achievement category: {category}");
        }

        return title;
    }

    private List<AchievementItemInfo> EveryTrigger(AchievementCategoryType category) =>
        AllAchievementItemsForCategory(category, onlyIncludeFirstUncompletedTrigger: false, sortedByMostCompleteFirst: false);

    private IEnumerable<AchievementItemInfo> Completed() =>
        EveryTrigger(AchievementCategoryType.All).Where(item => item.isCompleted);

    private bool IsListed(AchievementItemInfo item, AchievementCategoryType category)
    {
        var check = item.CheckItemInfo(category, AssetsByShortCode);
        if (check == AchievementItemInfo.CheckItem.DailyMission)
        {
            Log.Error($"Found daily quest -- {item.exerciseName} weird, right?");
        }

        return check is AchievementItemInfo.CheckItem.FoundAsNotSingle or AchievementItemInfo.CheckItem.DailyMission;
    }
}
