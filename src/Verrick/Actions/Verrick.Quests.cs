/*
 * Reads achievements and quests, reports progress on them and asks for their rewards to be
 * credited. Achievements and daily quests share the AchievementData type, while quests fetched by
 * type use PersonalQuests. Two replies are reshaped on the way to the caller: the achievement
 * collection is unwrapped to its array, and daily quests are given the short code they are keyed
 * by.
 */
namespace VerrickIntegration;

public static partial class Verrick
{
    /// <summary>
    /// Hands on only the inner array, which is null when the reply or its achievements member is
    /// null, so the callback must cope with null. The type argument is written out because it
    /// cannot be inferred from the untyped lambda.
    /// </summary>
    public static void GetAchievementsForPlayer(string? userId, Action<AchievementData[]?>? onSuccess) =>
        SendRequest<AchievementCollection>(
            "getAllUserAchievements", new { userId }, collection => onSuccess?.Invoke(collection?.achievements));

    /// <summary>Reports a session's progress, by achievement short code.</summary>
    public static void SendAchievementProgress(
        string? userId, string? sessionId, Dictionary<string, float> achievementProgress) =>
        SendRequest("evaluateAchievementPackage", new { userId, sessionId, achievementProgress });

    /// <summary>Today's quests, by short code.</summary>
    public static void GetDailyQuestsForPlayer(string? userId, Action<Dictionary<string, AchievementData>?>? onSuccess) =>
        SendRequest("getCurrentDailyQuestsForAUser", new { userId }, onSuccess, complete: quests =>
        {
            // Copies each key into its quest, so that a quest taken out of the dictionary still
            // knows its code: an entry under "abc" gets shortCode "abc" and isQuest true.
            // AchievementData is a class, so the change reaches the objects that the dictionary
            // holds.
            foreach (var (shortCode, quest) in quests)
            {
                (quest.shortCode, quest.isQuest) = (shortCode, true);
            }
        });

    /// <summary>
    /// The short code goes out as questId. No callbacks are passed, so the caller does not hear the
    /// outcome.
    /// </summary>
    public static void MarkDailyQuestCompleted(string? userId, string? questShortCode) =>
        SendRequest("markQuestAsCompletedForUserAndCreditCurrency", new { userId, questId = questShortCode });

    /// <summary>The quests' periods follow the given time zone, or else the device's.</summary>
    public static void GetUserQuestsByType(
        string? userId, PersonalQuests.Types questType, Action<List<PersonalQuests>?>? onSuccess, Action<string>? onFail,
        string? timeZoneString = null) =>
        SendRequest(
            "getUserQuestsByType",
            new { userId, questType = questType.ToString(), userTimezone = timeZoneString ?? Clock.LocalTimeZone.Id },
            onSuccess, onFail);

    public static void TrackQuestProgress(
        string? userId, string? questKey, int incrementValue, Action<PersonalQuests?>? onSuccess, Action<string>? onFail) =>
        SendRequest("trackQuestProgress", new { userId, questKey, incrementValue }, onSuccess, onFail);

    public static void MarkQuestRewardAsRedeemedAndCreditReward(
        string? userId, string? questKey, int rewardIndex, PersonalQuests.EarnedReward reward, Action<bool>? onSuccess,
        Action<string>? onFail) =>
        SendRequest("markQuestRewardAsRedeemedAndCreditReward", new { userId, questKey, rewardIndex, reward }, onSuccess, onFail);

    /// <summary>An achievement or daily quest, with the player's progress through its steps.</summary>
    public sealed class AchievementData
    {
        public float currentCount;

        /// <summary>The present step, as an index into <see cref="triggerValues"/>.</summary>
        public int triggerIndex;
        public string? name;
        public string? shortCode;
        /// <summary>
        /// Indexed by triggerIndex: with values 5, 10 and 20 and an index of 1, the present step's
        /// value is 10.
        /// </summary>
        public int[]? triggerValues;
        public int? rewardValue;
        public bool isSession;
        public bool isRepeatable;
        public bool isQuest;
        public string? description;
        public bool isCompleted;
    }

    /// <summary>
    /// Exists only to receive the reply of GetAchievementsForPlayer, and does not reach callers.
    /// </summary>
    private sealed class AchievementCollection
    {
        public AchievementData[]? achievements { get; set; }
    }
}
