/*
 * Checks which achievements the manager lists, and in what order, once a server reply is placed on
 * the hub. The manager is read through its Required instance, first with no data and then after
 * the reply is assigned, so the order of those steps matters.
 */
namespace Corvane.App.Tests.Progression;

public sealed class AchievementsDataManagerTests : ManagerTest
{
    // Only "BattlesWon" can be listed: "Secret" has no icon, and "CaloriesBurned" has no description.
    private const string Reply = """
        { "GeneralAchievements": {
            "BattlesWon": {
              "description": "Win battles", "category": "Battle", "currentCount": 12, "triggerValues": [5, 10, 25, 50],
              "dateAchieved": { "5": 1700000000000, "10": 1710000000000 }, "earnedRewards": { "0": { "redeemed": false } } },
            "Secret": {
              "description": "Hush", "category": "Battle", "triggerValues": [1],
              "dateAchieved": { "1": 1720000000000 }, "earnedRewards": { "0": { "redeemed": false } } },
            "CaloriesBurned": { "category": "Battle", "triggerValues": [1] } } }
        """;

    private static AchievementsDataManager Achievements => AchievementsDataManager.Required;

    [Fact]
    public void ListsHoldOnlyWhatCanBeShownWithUnclaimedRewardsFirst()
    {
        // With no data the count is 0 and the instance id is -1.
        Assert.Equal((0, -1), (Achievements.GetAchievementItemCount(), Achievements.CurrentAchievementDataInstanceId()));

        Hub.achievementData = new AchievementsData { originalJSONStringFromGS = Reply };

        // With a count of 12, triggers 5 and 10 are reached and 25 is next, so 50 is left out.
        // Trigger 5 leads because its reward, at index 0, is not redeemed.
        Assert.Equal([5, 10, 25], Goals(Achievements.AllAchievementItemsForCategory(AchievementCategoryType.Battle, true, true)));
        Assert.Empty(Achievements.AllAchievementItemsForCategory(AchievementCategoryType.Hero, false, false));
        // The count is of achievements and not of triggers, so three listed items still give 1.
        Assert.Equal(1, Achievements.GetAchievementItemCount());
        Assert.Equal([10], Goals(Achievements.GetMostRecentAchievementCompleted(1)));
        // In UTC, trigger 5 was reached in November 2023 and trigger 10 in March 2024, so only 10
        // falls after the start of 2024. Secret has a later date still, but stays out.
        Assert.Equal([10], Goals(Achievements.AllAchievementsSinceDate(new DateTime(2024, 1, 1), -1)));
    }

    private static IEnumerable<int> Goals(List<AchievementItemInfo> items) => items.Select(item => item.triggerValue);
}
