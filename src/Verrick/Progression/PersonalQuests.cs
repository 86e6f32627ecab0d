/*
 * Holds one quest of a player as plain data, with its steps and rewards in a nested object.
 * Nothing here computes or checks a value, so isCompleted, currentCount and the reward lists agree
 * only if the code that fills them keeps them in step.
 */
namespace VerrickIntegration;

/// <summary>One quest of a player.</summary>
public sealed class PersonalQuests
{
    public string? id { get; set; }

    /// <summary>The id by which the quest actions name this quest.</summary>
    public string? questKey { get; set; }
    public long endDate { get; set; }
    public bool isCompleted { get; set; }
    public QuestData? questData { get; set; }
    /// <summary>
    /// Not nullable: a quest whose type was never set holds 0 and reads as OnboQuests.
    /// </summary>
    public Types questType { get; set; }
    public long startDate { get; set; }

    public enum Types
    {
        /// <summary>
        /// Values count up from 0 in this order, so DailyQuests is 2; inserting or moving a member
        /// renumbers those after it.
        /// </summary>
        OnboQuests,
        PostOnboQuests,
        DailyQuests,
        WeeklyQuests,
        MonthlyQuests,
        QuarterlyQuests,
        YearlyQuests,
        SeasonalQuests,
    }

    /// <summary>A quest's steps, progress and rewards.</summary>
    public sealed class QuestData
    {
        public string? category { get; set; }
        public int currentCount { get; set; }
        public List<long>? dateAchieved { get; set; }
        public string? description { get; set; }
        /// <summary>
        /// Here the name means the class nested in PersonalQuests, which hides the reward tracks'
        /// EarnedReward of the same namespace.
        /// </summary>
        public List<EarnedReward>? earnedRewards { get; set; }
        public bool isApp { get; set; }
        public bool isConstant { get; set; }
        public bool isRepeatable { get; set; }
        public bool isSession { get; set; }
        public string? name { get; set; }
        public List<PossibleReward>? possibleRewards { get; set; }
        public string? shortCode { get; set; }
        public int triggerIndex { get; set; }
        public List<int>? triggerValues { get; set; }
        public string? type { get; set; }
    }

    /// <summary>What a quest step pays.</summary>
    public class PossibleReward
    {
        public string? awardSize { get; set; }
        public string? awardType { get; set; }
    }

    /// <summary>The reward of a completed step.</summary>
    public sealed class EarnedReward : PossibleReward
    {
        public bool isRedeemed { get; set; }
    }
}
