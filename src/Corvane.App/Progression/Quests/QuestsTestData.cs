/*
 * Builds a fresh random model on each call, with one group per duration type, each with its own
 * time left and separately rolled current and previous quests. Nothing is kept between calls, so
 * with test data on, each filter choice in QuestsListController shows different quests.
 */
namespace Corvane.MobileApp;

/// <summary>Made-up quests of every duration, for looking at the list without a server.</summary>
public static class QuestsTestData
{
    private const int Coins = 5000;

    public static QuestsDataModel GetQuestsModel() => GenerateTestData();

    public static QuestsDataModel GenerateTestData()
    {
        var dice = new Random();
        var model = new QuestsDataModel();
        foreach (var type in QuestFilterButtons.GetAllQuestDurationTypes())
        {
            // Next leaves out its upper bound, so the time left runs from zero to one second short
            // of seven days, whatever the duration type.
            var left = new TimeSpan(dice.Next(7), dice.Next(24), dice.Next(60), dice.Next(60));
            model.durationQuests.Add(new QuestDurationDataModel
            {
                durationType = type,
                expirationDuration = left.TotalMilliseconds,
                currentQuests = Quests(dice, type, previous: false),
                previousQuests = Quests(dice, type, previous: true),
            });
        }

        return model;
    }

    /// <summary>
    /// Gives three or four quests, as Next(3, 5) never returns 5.
    /// </summary>
    private static List<QuestItemDataModel> Quests(Random dice, QuestDurationType type, bool previous) =>
    [
        .. Enumerable.Range(0, dice.Next(3, 5)).Select(index =>
        {
            var completed = dice.Next(2) == 0;
            // Only a completed quest can be redeemed: on average half are unfinished, a quarter
            // completed but unredeemed, a quarter redeemed.
            var redeemed = completed && dice.Next(2) == 0;
            var rewards = new Dictionary<int, Reward>
            {
                [0] = new() { COINS = Coins, redeemed = redeemed },
                [1] = new() { COINS = Coins, redeemed = redeemed },
            };
            // An unfinished quest's progress stays below 0.99, and the rewards fill only the
            // dictionary of the period asked for.
            return new QuestItemDataModel
            {
                title = $"test title {index}",
                questDurationTypeEnum = type,
                awardByTriggerIndex = [new PotentialReward { COINS = Coins }],
                isCompleted = completed,
                progressPercentage = completed ? 1 : (float)(dice.NextDouble() * 0.99),
                completionDate = completed ? Time.UtcNow : default,
                earnedRewards = previous ? [] : rewards,
                previousEarnedRewards = previous ? rewards : [],
            };
        }),
    ];
}
