namespace Corvane.MobileApp;

/// <summary>One cell of the quest list. The view writes its height in while it measures.</summary>
public class QuestCellData
{
    public float cellHeight;

    /// <summary>The list is shown among the post-workout results, where cells cannot be pressed.</summary>
    public bool isShowingForInterstitial;
}

public sealed class QuestCellHeaderTabTitleData : QuestCellData
{
    public string title = "";
}

public sealed class QuestCellHeaderDurationTitleData : QuestCellData
{
    public QuestDurationType questDurationType;
    public bool isPrevious;
}

public sealed class QuestCellHeaderExpirationData : QuestCellData
{
    /// <summary>Milliseconds left in the running period when the list was loaded.</summary>
    public double expiration;

    /// <summary>When the period ends, fixed when the cell was built, so that a reused cell counts on from it.</summary>
    public DateTime deadlineUtc;
}

/// <summary>The complete-all quest of one duration and period.</summary>
public sealed class QuestCellHeaderProgressData : QuestCellData
{
    public QuestDurationType questDurationType;
    public int completedQuests;
    public int completedQuestsPotential;
    public bool isPreviousQuests;
    public string shortCode = "";
    public QuestStatus progressStatus;
    public int potentialRewardAmount;
    public RewardItemButton.RedeemButtonRewardType redeemButtonRewardType;
}

public sealed class QuestCellRowData : QuestCellData
{
    public string title = "";
    public string description = "";
    public float progressPercentage;
    public float currentProgress;
    public float maxProgress;
    public DateTime completionDate;
    public string shortCode = "";
    public int triggerIndex;
    public QuestDurationType questDurationType;
    public bool isPrevious;
    public int currentRedeemableCoins;
    public int potentialRewardAmount;
    public bool forceExpirationBanner;
    public QuestStatus progressStatus;
    public RewardItemButton.RedeemButtonRewardType redeemButtonRewardType;
    public QuestItemDataModel? questItemDataModel;
}

/// <summary>The space that closes a section.</summary>
public sealed class QuestCellFooterData : QuestCellData;
