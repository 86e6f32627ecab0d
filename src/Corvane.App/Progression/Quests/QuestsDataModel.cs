namespace Corvane.MobileApp;

/// <summary>The reply to "GetDurationQuests": the member's personal quests, one group per duration.</summary>
public sealed class QuestsDataModel
{
    public List<QuestDurationDataModel> durationQuests = [];

    /// <summary>The XP of redeemed quests that the server has not been credited yet, one entry per redemption.</summary>
    public List<OwedQuestXpDataModel> questXpOwed = [];
}

/// <summary>One redeemed quest's XP that the app has still to credit.</summary>
public sealed class OwedQuestXpDataModel
{
    public string shortCode = "";
    public QuestDurationType durationType;
    public int xp;
}

/// <summary>The quests of one duration. Each list includes the period's complete-all quest.</summary>
public sealed class QuestDurationDataModel
{
    /// <summary>Milliseconds until the running period ends.</summary>
    public double expirationDuration;

    public QuestDurationType durationType;
    public List<QuestItemDataModel> currentQuests = [];

    /// <summary>The quests of the period that has just ended.</summary>
    public List<QuestItemDataModel> previousQuests = [];
}

public enum QuestDurationType { Onboarding, PostOnboarding, Daily, Weekly, Monthly, Quarterly, Seasonal }

/// <summary>The filter buttons of the quests screen; <see cref="None"/> is for lists shown elsewhere.</summary>
public enum QuestButtonDurationType { All, Welcome, Daily, Weekly, Monthly, Quarterly, Seasonal, None }

public enum QuestStatus { InProgress, Achieved, Redeemed }
