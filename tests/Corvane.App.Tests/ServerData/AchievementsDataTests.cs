/*
 * Checks how the raw JSON reply of achievements becomes display items, one for each trigger value.
 * AchievementsData holds the reply as text together with the daily quests, and AllAchievements
 * gives either the full list or a short one. The tests narrow that list to one short code and
 * compare progress, reward and claim state, also after a round trip through JSON.
 */
using Newtonsoft.Json;

namespace Corvane.App.Tests.ServerData;

public sealed class AchievementsDataTests : IDisposable
{
    /// <summary>
    /// The first short code holds a dot and brackets, which Newtonsoft.Json would take as path
    /// syntax if the code were used in a path lookup.
    /// </summary>
    private const string Reply = """
        {
          "GeneralAchievements": {
            "Wins.v2[0]": {
              "name": "Wins", "description": "Win battles", "category": "Battle", "currentCount": 7,
              "triggerValues": [5, 10, 25, 50],
              "awardByTriggerIndex": { "0": { "COINS": 100, "GEMS": 3 }, "1": { "COINS": 0, "GEMS": 4 } },
              "dateAchieved": { "5": 1700000000000, "50": 1700000000000 },
              "earnedRewards": { "3": { "redeemed": false } }
            },
            "BicepCurlTotalVolume": { "category": "Exercises", "exerciseSubType": 6, "isSession": true, "triggerValues": [1] },
            "Login": { "name": "Days", "triggerValues": [1, 2] },
            "NoTriggers": { "name": "Nothing" }
          }
        }
        """;

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ReadsOneItemForEachTriggerWhateverTheShortCodeHolds()
    {
        var items = ItemsOf(new AchievementsData { originalJSONStringFromGS = Reply }, "Wins.v2[0]", onlyNext: false);

        // Progress is 7 of the trigger, so 10 gives 0.7 and 25 gives 0.28, but a dated trigger is
        // full, as 50 shows. Coins win over gems unless they are 0. A dated trigger counts as
        // claimed unless its earned entry, keyed by index, says otherwise: 5 has none, while 50,
        // at index 3, is not redeemed.
        Assert.Equal(
            [
                ("5 Wins", 1f, true, AchievementRewardType.Coins, 100),
                ("10 Wins", 0.7f, false, AchievementRewardType.Gems, 4),
                ("25 Wins", 0.28f, false, AchievementRewardType.None, 0),
                ("50 Wins", 1f, false, AchievementRewardType.None, 0),
            ],
            items.Select(item =>
                (item.title ?? "", item.progressPercentage, item.awardHasBeenClaimed, item.rewardType, item.rewardQuantity)));
    }

    [Fact]
    public void TheShortListKeepsTheNextTriggerAndUnclaimedRewards()
    {
        var items = ItemsOf(new AchievementsData { originalJSONStringFromGS = Reply }, "Wins.v2[0]", onlyNext: true);

        // 25 is dropped because it is neither reached nor the next one.
        Assert.Equal([5, 10, 50], items.Select(item => item.triggerValue));
        // The unclaimed 50 sorts first, then the reached 5, then the open 10.
        Assert.Equal([50, 5, 10], items.OrderByDescending(item => item.GetSortingValue()).Select(item => item.triggerValue));
    }

    [Fact]
    public void ASavedRecordRebuildsItsItemsAndADailyQuestReplacesItsAchievement()
    {
        var original = new AchievementsData
        {
            originalJSONStringFromGS = Reply,
            dailyQuests = [new() { shortCode = "Login", triggerValues = [1, 3.9f], triggerIndex = 1, nextCoinReward = 20 }],
        };

        var restored = JsonConvert.DeserializeObject<AchievementsData>(JsonConvert.SerializeObject(original));

        Assert.NotNull(restored);
        // The saved and restored record must count as equal to its source, or unchanged data would
        // look new.
        Assert.False(restored.IsDifferentThanOtherAchievementData(original));
        var quest = Assert.Single(ItemsOf(restored, "Login", onlyNext: false));
        // The quest takes the place of the reply's Login items, so one item remains instead of
        // two. Its trigger is the one at index 1, with 3.9 cut to 3.
        Assert.Equal((AchievementCategoryType.DailyQuest, 3, 20), (quest.categoryType, quest.triggerValue, quest.rewardQuantity));
        var curl = Assert.Single(ItemsOf(restored, "BicepCurlTotalVolume", onlyNext: false));
        Assert.Equal((ExerciseDefinitionRSS.BicepCurl, false), (curl.exerciseName, curl.isSingleSession));
        // Codes are listed even without triggers, and Login comes twice: once from the reply and
        // once from the daily quest.
        Assert.Equal(["Wins.v2[0]", "BicepCurlTotalVolume", "Login", "NoTriggers", "Login"], restored.AllAchievementShortCodes());
    }

    private static List<AchievementItemInfo> ItemsOf(AchievementsData data, string shortCode, bool onlyNext) =>
        data.AllAchievements(onlyNext).FindAll(item => item.shortCode == shortCode);
}
