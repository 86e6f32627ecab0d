using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>The reply to "GetTeamQuests".</summary>
public sealed class TeamQuestsDataModel
{
    public List<TeamQuestDataModel> quests = [];
}

/// <summary>A quest that a whole team works on, with a boost-token reward at each milestone.</summary>
public sealed class TeamQuestDataModel
{
    public string shortCode = "";
    public string title = "";
    public string description = "";
    public int currentCount;

    /// <summary>The number of milestones reached, and so the index of the next one.</summary>
    public int triggerIndex;

    /// <summary>The ascending totals at which the milestones are reached.</summary>
    public List<int> triggerValues = [];

    public string categoryType = "";
    public bool hasSpecificTarget;
    public string targetShortcode = "";
    public List<int> tokenRewards = [];

    /// <summary>Whether the quest runs only between the two event dates, which are in Unix seconds.</summary>
    public bool isSpecialEvent;

    public long eventStartDate;
    public long eventEndDate;
    public string eventMessage = "";
    public bool isHiddenUntilAvailable;

    /// <summary>Whether the quest counts actions in the app rather than in the gym.</summary>
    public bool isApp;

    public bool isLimited;
    public bool isHidden;
    public int perDayLimit;
    public List<UserPoint> allUserPoint = [];

    /// <exception cref="ArgumentException">The server's text is not exactly a member's name.</exception>
    [JsonIgnore]
    public TeamQuestType Type => Enum.Parse<TeamQuestType>(categoryType);

    [JsonIgnore]
    public bool IsComplete => triggerIndex == triggerValues.Count;

    /// <summary>The total of the last milestone reached; 0 before the first.</summary>
    [JsonIgnore]
    public int PreviousMilestone => triggerValues.ElementAtOrDefault(triggerIndex - 1);

    /// <summary>The total of the next milestone; 0 when the quest is complete.</summary>
    [JsonIgnore]
    public int NextMilestone => triggerValues.ElementAtOrDefault(triggerIndex);

    [JsonIgnore]
    public int TokensEarned => tokenRewards.Take(triggerIndex).Sum();

    [JsonIgnore]
    public int NextTokenReward => tokenRewards.ElementAtOrDefault(triggerIndex);

    /// <summary>One member's contribution.</summary>
    public sealed class UserPoint
    {
        public string playerID = "";
        public int point;
    }
}

public enum TeamQuestType
{
    Battles, Champions, Chests, Currencies, Crystals, Exercises, Gates, Other, Powerups, Social, Store, Towers, Teams,
    WorkoutStats,
}
