/*
 * Holds the short codes that mark complete-all quests, with a lookup from a duration to its code
 * and a test for whether a code is one of them. Both work on the same constants, so a changed code
 * reaches both at once.
 */
namespace Corvane.MobileApp;

/// <summary>The short codes of the complete-all quests, which pay out when every other quest of a duration is done.</summary>
public static class QuestDurationRewardTypeKeys
{
    public const string Onboarding = "CompleteAllOnboQuests";
    public const string PostOnboarding = "CompleteAllPostOnboQuests";
    public const string Daily = "CompleteAllDailyQuests";
    public const string Weekly = "CompleteAllWeeklyQuest";
    public const string Monthly = "CompleteAllMonthlyQuests";
    public const string Quarterly = "CompleteAllQuarterlyQuests";
    public const string Yearly = "CompleteAllYearlyQuests";
    public const string Seasonal = "CompleteAllSeasonalQuests";

    /// <summary>
    /// A duration with no arm here gives an empty string rather than an exception, so callers must
    /// expect one.
    /// </summary>
    public static string GetDurationRewardTypeKeyByType(QuestDurationType questDurationType) => questDurationType switch
    {
        QuestDurationType.Onboarding => Onboarding,
        QuestDurationType.PostOnboarding => PostOnboarding,
        QuestDurationType.Daily => Daily,
        QuestDurationType.Weekly => Weekly,
        QuestDurationType.Monthly => Monthly,
        QuestDurationType.Quarterly => Quarterly,
        QuestDurationType.Seasonal => Seasonal,
        _ => "",
    };

    /// <summary>
    /// The match is exact, including case, and null gives false.
    /// </summary>
    public static bool IsQuestDurationProgressQuest(string? shortCode) =>
        shortCode is Onboarding or PostOnboarding or Daily or Weekly or Monthly or Quarterly or Yearly or Seasonal;
}
