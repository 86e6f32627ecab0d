namespace Corvane.MobileApp;

/// <summary>The reply to claiming a quest reward.</summary>
public sealed class QuestRedemptionRewardDataModel
{
    public QuestRedeemResult? Result;
}

/// <summary>Whether a quest reward was granted, and why not.</summary>
public sealed class QuestRedeemResult
{
    /// <summary>The <see cref="status"/> of a granted reward, as the server spells it.</summary>
    public const string Granted = "Sucess";

    public string? status;
    public string? message;
    public QuestReward? reward;
}

/// <summary>What a quest reward paid out.</summary>
public sealed class QuestReward
{
    public int COINS;
}
