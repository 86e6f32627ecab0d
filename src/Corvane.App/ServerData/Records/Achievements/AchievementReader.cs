/*
 * Flattens the server's nested achievement JSON into one item per trigger, and maps daily quests,
 * which arrive already typed, to the same item type. AchievementsData calls ReadTriggers for each
 * achievement and ReadDailyQuest for each quest. For a trigger, ReadTrigger fills the fixed
 * fields, then the reward, then the progress, which depends on fields set before it. Missing or
 * mistyped JSON values fall back to the defaults passed to GeneralJSONDataHolder, so a sparse
 * entry still gives an item. The class keeps no state.
 */
using System.Globalization;
using static System.FormattableString;

namespace Corvane.MobileApp.ServerData;

/// <summary>Turns the entries of the achievement reply into <see cref="AchievementItemInfo"/>s.</summary>
internal static class AchievementReader
{
    private const float MaxUncompletedProgress = 99.99f;

    /// <summary>One item for each trigger of the achievement.</summary>
    public static List<AchievementItemInfo> ReadTriggers(string shortCode, GeneralJSONDataHolder achievement)
    {
        // The count is -1 when there is no such array, and Enumerable.Range throws on a negative
        // count. Raised to 0, it gives an empty list, and AchievementsData then leaves the
        // achievement out.
        int count = Math.Max(achievement.GetCountOfListAtPath("triggerValues"), 0);
        return [.. Enumerable.Range(0, count).Select(index => ReadTrigger(shortCode, achievement, index))];
    }

    /// <summary>
    /// Completed and claimed are set from the same flag, so a quest never counts as ready to be
    /// claimed. The trigger value is 0 when the list is null or triggerIndex lies outside it.
    /// </summary>
    public static AchievementItemInfo ReadDailyQuest(AchievementsData.AchievementDailyQuestDataItem quest) => new()
    {
        shortCode = quest.shortCode,
        title = quest.name,
        description = quest.description,
        rewardType = AchievementRewardType.Coins,
        rewardQuantity = quest.nextCoinReward,
        isDailyMission = true,
        categoryType = AchievementCategoryType.DailyQuest,
        triggerValue = (int)(quest.triggerValues?.ElementAtOrDefault(quest.triggerIndex) ?? 0),
        indexOfTriggerValue = quest.triggerIndex,
        isCompleted = quest.isCompleted,
        awardHasBeenClaimed = quest.isCompleted,
    };

    private static AchievementItemInfo ReadTrigger(string shortCode, GeneralJSONDataHolder achievement, int index)
    {
        // A missing trigger gives 0, and the title is then the bare name; with 1000 and "Reps", an
        // English culture shows "1,000 Reps".
        int trigger = achievement.GetValueAtPath(Invariant($"triggerValues[{index}]"), 0);
        string? name = achievement.GetValueAtPath<string?>("name", null);
        var category = ReadCategory(achievement);
        var item = new AchievementItemInfo
        {
            shortCode = shortCode,
            indexOfTriggerValue = index,
            triggerValue = trigger,
            title = trigger >= 1 ? $"{trigger.ToString("N0", CultureInfo.CurrentCulture)} {name}" : name,
            description = achievement.GetValueAtPath<string?>("description", null),
            categoryType = category,
            exerciseName = category == AchievementCategoryType.Exercises
                ? ReadExercise(shortCode, achievement)
                : ExerciseDefinitionRSS.None,
            isSingleSession = achievement.GetValueAtPath("isSession", "") == "true",
            isDailyMission = achievement.GetValueAtPath("isQuest", false),
            currentCount = achievement.GetValueAtPath("currentCount", 0),
        };
        (item.rewardType, item.rewardQuantity) = ReadReward(achievement, index);
        // Must follow the initialiser, because it reads triggerValue, indexOfTriggerValue and
        // currentCount from the item.
        ReadProgress(achievement, item);
        return item;
    }

    /// <summary>
    /// The match is exact and case-sensitive, and an unknown or missing category becomes None.
    /// DailyQuest is not read here; ReadDailyQuest sets it.
    /// </summary>
    private static AchievementCategoryType ReadCategory(GeneralJSONDataHolder achievement) =>
        achievement.GetValueAtPath("category", "") switch
        {
            "Exercises" => AchievementCategoryType.Exercises,
            "Battle" => AchievementCategoryType.Battle,
            "Champions" => AchievementCategoryType.Champions,
            _ => AchievementCategoryType.None,
        };

    // The server numbers only the six main exercises; the two arm exercises are known by their achievements.
    private static ExerciseDefinitionRSS ReadExercise(string shortCode, GeneralJSONDataHolder achievement) =>
        (achievement.GetValueAtPath("exerciseSubType", 0), shortCode) switch
        {
            (var number and >= 0 and <= (int)ExerciseDefinitionRSS.CableSquat, _) => (ExerciseDefinitionRSS)number,
            (_, "TricepPushDownTotalReps") => ExerciseDefinitionRSS.TricepPushDown,
            (_, "BicepCurlTotalVolume") => ExerciseDefinitionRSS.BicepCurl,
            _ => ExerciseDefinitionRSS.None,
        };

    /// <summary>
    /// An item carries a single reward, so coins win when the trigger lists both: 50 coins and 5
    /// gems give 50 coins. Amounts of 0 or less count as no reward.
    /// </summary>
    private static (AchievementRewardType Type, int Quantity) ReadReward(GeneralJSONDataHolder achievement, int index)
    {
        int coins = achievement.GetValueAtPath(Invariant($"awardByTriggerIndex.{index}.COINS"), 0);
        int gems = achievement.GetValueAtPath(Invariant($"awardByTriggerIndex.{index}.GEMS"), 0);
        return coins > 0 ? (AchievementRewardType.Coins, coins)
            : gems > 0 ? (AchievementRewardType.Gems, gems)
            : (AchievementRewardType.None, 0);
    }

    // Completion times are keyed by the trigger's value, redeemed rewards by its index.
    private static void ReadProgress(GeneralJSONDataHolder achievement, AchievementItemInfo item)
    {
        // The 0L default makes this a long read; present-day milliseconds overflow an int, which
        // would yield the default and look uncompleted. For value 500 at index 2, the time is at
        // dateAchieved.500 and the claim at earnedRewards.2.redeemed.
        long achievedAt = achievement.GetValueAtPath(Invariant($"dateAchieved.{item.triggerValue}"), 0L);
        if (achievedAt > 0)
        {
            item.isCompleted = true;
            item.completionDate = DateTimeGeoUtility.DateTimeForMillisecondsFromUnixEpoch(achievedAt);
            item.progressPercentage = 1;
            // Without a redeemed flag the reward counts as claimed, so the item is not offered for
            // claiming.
            item.awardHasBeenClaimed =
                achievement.GetValueAtPath(Invariant($"earnedRewards.{item.indexOfTriggerValue}.redeemed"), true);
        }
        else if (item.triggerValue >= 1)
        {
            // The cast comes before the division to keep the fraction: 30 of 120 gives 0.25, not
            // 0. The check above rules out dividing by zero.
            item.progressPercentage = Math.Clamp((float)item.currentCount / item.triggerValue, 0, MaxUncompletedProgress);
        }
    }
}
