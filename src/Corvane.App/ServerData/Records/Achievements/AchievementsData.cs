/*
 * Defers parsing of the reply until items or short codes are asked for, then serves them from
 * memory. AllAchievements and AllAchievementShortCodes both start with
 * ProcessGeneralAchievementData, which reads the inherited JSON text, has AchievementReader build
 * the items and lays the daily quests over them. The text and dailyQuests must therefore be set
 * before the first such call. The daily quest lookup and the comparison with another reply work on
 * the raw data and trigger no parsing.
 */
namespace Corvane.MobileApp.ServerData;

/// <summary>The achievement reply, kept as text and turned into items on first use.</summary>
public sealed class AchievementsData : BaseGamesparksObject
{
    public List<AchievementDailyQuestDataItem>? dailyQuests;

    /// <summary>
    /// Also lists achievements that gave no items, and a quest's code is added even if an
    /// achievement has it already, so codes can repeat.
    /// </summary>
    private readonly List<string> allAchievementShortCodes = [];
    private GeneralJSONDataHolder? jsonDataHolder;
    private OrderedDictionary<string, List<AchievementItemInfo>>? achievementDatasByShortCode;

    /// <summary>Builds the items, once. A daily quest replaces the achievement of the same short code.</summary>
    public void ProcessGeneralAchievementData()
    {
        // The holder doubles as the "already built" mark. It stays null when there was no text, so
        // a later call tries again.
        if (jsonDataHolder is not null)
        {
            return;
        }

        if (string.IsNullOrEmpty(originalJSONStringFromGS))
        {
            Log.Error("No JSON detected fro achievement data");
            return;
        }

        jsonDataHolder = new GeneralJSONDataHolder(originalJSONStringFromGS);
        achievementDatasByShortCode = [];
        foreach (var (shortCode, achievement) in jsonDataHolder.GetMembersOfObjectAtPath("GeneralAchievements"))
        {
            allAchievementShortCodes.Add(shortCode);
            if (shortCode.Length > 0 && AchievementReader.ReadTriggers(shortCode, achievement) is { Count: > 0 } items)
            {
                achievementDatasByShortCode[shortCode] = items;
            }
        }

        foreach (var quest in dailyQuests ?? [])
        {
            string shortCode = quest.shortCode ?? "";
            // Replacing an existing key keeps its place in the order; a new code goes to the end.
            achievementDatasByShortCode[shortCode] = [AchievementReader.ReadDailyQuest(quest)];
            allAchievementShortCodes.Add(shortCode);
        }
    }

    public List<string> AllAchievementShortCodes()
    {
        ProcessGeneralAchievementData();
        return allAchievementShortCodes;
    }

    /// <param name="onlyIncludeFirstUncompletedTrigger">
    /// Leaves out what follows an achievement's first uncompleted trigger, except for rewards waiting to be claimed.
    /// </param>
    public List<AchievementItemInfo> AllAchievements(bool onlyIncludeFirstUncompletedTrigger = false)
    {
        ProcessGeneralAchievementData();
        // Still null only when there was no JSON text to build from.
        if (achievementDatasByShortCode is null)
        {
            Log.Error("this.achievementDataByShortCode is null");
            return [];
        }

        return
        [
            .. achievementDatasByShortCode.Values
                .SelectMany(triggers => onlyIncludeFirstUncompletedTrigger ? UpToFirstUncompleted(triggers) : triggers),
        ];
    }

    public bool ShortCodeIsCurrentDailyQuest(string? shortCode) =>
        dailyQuests?.Exists(quest => quest.shortCode == shortCode) ?? false;

    /// <summary>
    /// Compares the raw text, so even a different member order in the JSON counts as a difference.
    /// </summary>
    public bool IsDifferentThanOtherAchievementData(AchievementsData? otherData) =>
        otherData is null || otherData.originalJSONStringFromGS != originalJSONStringFromGS;

    private static IEnumerable<AchievementItemInfo> UpToFirstUncompleted(List<AchievementItemInfo> triggers)
    {
        // Gives -1 when all are completed, and the filter then keeps the whole list. For claimed,
        // uncompleted, unclaimed, uncompleted it gives 1, and items 0, 1 and 2 remain.
        int first = triggers.FindIndex(item => !item.isCompleted);
        return triggers.Where((item, index) => first < 0 || index <= first || item.IsCompletedAndReadyToBeClaimed());
    }

    public sealed class AchievementDailyQuestDataItem
    {
        public int currentCount;
        public int triggerIndex;
        public string? name;
        public string? shortCode;
        public List<float>? triggerValues;
        public bool isSession;
        public bool isQuest;
        public string? description;
        public bool isRepeatable;
        public int arenaAvailable;
        public int nextCoinReward;
        public bool isCompleted;
    }
}
