/*
 * Adds an amount to the achievements and personal quests that name a metric, found through their
 * ByMetric lookups. Only quests are returned; new achievement levels are found with
 * Achievements.EarnedSince.
 */
namespace Corvane.Server;

/// <summary>Things that a member does, counted toward the achievements and quests whose content names them.</summary>
internal static class Metrics
{
    /// <summary>
    /// These names must equal the Metric texts in the content exactly, as a mismatch counts toward
    /// nothing and raises no error.
    /// </summary>
    public const string Battles = "Battles";
    public const string Wins = "Wins";
    public const string Crystals = "Crystals";
    public const string Calories = "Calories";
    public const string Volume = "Volume";
    public const string StreakRecord = "StreakRecord";
    public const string ChampionsDeployed = "ChampionsDeployed";
    public const string ChampionUpgrades = "ChampionUpgrades";
    public const string GiftsOpened = "GiftsOpened";

    /// <returns>The quests that gained by it.</returns>
    public static List<(QuestGroup Group, Quest Quest)> Count(Member member, string metric, int amount, DateTimeOffset now)
    {
        List<(QuestGroup, Quest)> gained = [];
        if (amount <= 0)
        {
            return gained;
        }

        foreach (var achievement in Achievements.ByMetric[metric])
        {
            achievement.ProgressOf(member).Add(amount, achievement.Triggers, now);
        }

        foreach (var (group, quest) in QuestBook.ByMetric[metric])
        {
            // A quest that was already complete is left out. So is the complete-all quest, which
            // Advance may move along by itself.
            if (group.Advance(member, quest, amount, now))
            {
                gained.Add((group, quest));
            }
        }

        return gained;
    }
}
