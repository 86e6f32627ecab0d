using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>One personal quest, with its state in the running and in the previous period.</summary>
public sealed class QuestItemDataModel
{
    public enum AchievementRewardType { None, Coins, Gems }

    public string title = "";
    public string description = "";
    public bool isCompleted;
    public DateTime completionDate;
    public float progressPercentage;
    public string shortCode = "";

    /// <summary>The rewards earned, by trigger index.</summary>
    public Dictionary<int, Reward> earnedRewards = [];

    public Dictionary<int, Reward> previousEarnedRewards = [];

    /// <summary>When each trigger was reached, in Unix milliseconds.</summary>
    public Dictionary<int, long> dateAchieved = [];

    public Dictionary<int, long> previousDateAchieved = [];

    /// <summary>The reward per trigger; the screens show element 0.</summary>
    public PotentialReward[] awardByTriggerIndex = [];

    public bool awardHasBeenClaimed;
    public AchievementRewardType rewardType;
    public int rewardQuantity;
    public AchievementCategoryType categoryType;
    public ExerciseDefinitionRSS exerciseName;
    public QuestStatus progressStatusType;
    public QuestStatus previousProgressStatusType;
    public bool isSingleSession;
    public bool isDailyMission;
    public int currentCount;

    /// <summary>The counts at which the triggers are reached; the screens show element 0 as the target.</summary>
    public int[] triggerValues = [];

    public int triggerIndex;
    public int previousCount;
    public int previousTriggerIndex;
    public bool isDisplayMessagePlaceholder;
    public QuestDurationType questDurationTypeEnum;
    public bool dontShowInList;
    public string popUpText = "";

    /// <summary>The screen that the details pop-up can jump to, with <see cref="deepLinkText"/> on its button.</summary>
    public DeepLinkManagement deepLinkType;

    public string deepLinkText = "";

    // The server sends these four enumerations under other names, as floating-point numbers.
    [JsonProperty("progressStatus")]
    private double WireStatus { set => progressStatusType = (QuestStatus)value; }

    [JsonProperty("previousProgressStatus")]
    private double WirePreviousStatus { set => previousProgressStatusType = (QuestStatus)value; }

    [JsonProperty("questDurationType")]
    private double WireDuration { set => questDurationTypeEnum = (QuestDurationType)value; }

    [JsonProperty("deepLink")]
    private double WireDeepLink { set => deepLinkType = (DeepLinkManagement)value; }
}

/// <summary>A quest reward that has been earned.</summary>
public sealed class Reward
{
    public bool redeemed;
    public int COINS;
}

/// <summary>What reaching a quest's trigger pays.</summary>
public sealed class PotentialReward
{
    public int COINS;
    public int XP;
    public int CarePoints;
}
