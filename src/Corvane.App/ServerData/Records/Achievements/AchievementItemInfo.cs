namespace Corvane.MobileApp.ServerData;

public enum AchievementRewardType
{
    None,
    Coins,
    Gems,
}

public enum AchievementCategoryType
{
    None,
    Exercises,
    Champions,
    Battle,
    Hero,
    DailyQuest,
    All,
}

/// <summary>One trigger of one achievement, or one daily quest.</summary>
public sealed class AchievementItemInfo
{
    private const float UnclaimedSortingBonus = 1000;

    public string? title;
    public string? description;
    public bool isCompleted;

    /// <summary>In local time.</summary>
    public DateTime completionDate;

    /// <summary>The fraction of the trigger reached; 1 when completed.</summary>
    public float progressPercentage;

    public string? shortCode;
    public bool awardHasBeenClaimed;
    public AchievementRewardType rewardType;
    public int rewardQuantity;
    public AchievementCategoryType categoryType;
    public ExerciseDefinitionRSS exerciseName;
    public bool isSingleSession;
    public bool isDailyMission;
    public int currentCount;
    public int triggerValue;
    public int indexOfTriggerValue;

    /// <summary>Makes a list show a message row in place of an item.</summary>
    public bool isDisplayMessagePlaceholder;

    /// <summary>How an item fits a category tab.</summary>
    public enum CheckItem
    {
        WrongCategory,
        FoundAsNotSingle,
        DailyMission,
        Error,
    }

    /// <summary>Highest for rewards waiting to be claimed, then the latest completed, then the closest to completion.</summary>
    public float GetSortingValue() => isCompleted
        ? (float)(completionDate - DateTime.UnixEpoch).TotalDays + (awardHasBeenClaimed ? 0 : UnclaimedSortingBonus)
        : progressPercentage;

    public bool IsCompletedAndReadyToBeClaimed() => isCompleted && !awardHasBeenClaimed;

    public bool IsCompletedAndClaimed() => isCompleted && awardHasBeenClaimed;

    public CheckItem CheckItemInfo<TAsset>(
        AchievementCategoryType inCategoryType, IReadOnlyDictionary<string, TAsset> achievementAssetsByShortCode)
    {
        bool isMissionOnMissionsTab = inCategoryType == AchievementCategoryType.DailyQuest && isDailyMission;
        if (inCategoryType != AchievementCategoryType.All && inCategoryType != categoryType && !isMissionOnMissionsTab)
        {
            return CheckItem.WrongCategory;
        }

        bool hasAssets = shortCode is not null && achievementAssetsByShortCode.ContainsKey(shortCode);
        if (hasAssets && !string.IsNullOrEmpty(description) && !isSingleSession)
        {
            return CheckItem.FoundAsNotSingle;
        }

        return isMissionOnMissionsTab ? CheckItem.DailyMission : CheckItem.Error;
    }
}
