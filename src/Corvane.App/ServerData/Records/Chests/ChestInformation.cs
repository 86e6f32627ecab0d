namespace Corvane.MobileApp.ServerData;

/// <summary>A chest that the app can open; its reward type decides how.</summary>
public sealed class ChestInformation(ChestInformation.ChestRewardType rewardType)
{
    public Chest? chestObject;

    /// <summary>Its estimated or actual contents.</summary>
    public ContentsOfChestInfo? chestInfo;

    public int coinCostToOpen;
    public int gemCostToOpen;

    /// <summary>
    /// The coins or gems of a coin or gem chest are in the balance before it opens (a streak tile pays with its claim),
    /// so its count starts that much lower and ends at the balance.
    /// </summary>
    public bool amountInBalanceAlready;

    public enum ChestRewardType
    {
        None,
        SessionEndWorkoutChest,
        StreakReward,
        StoreBoxItem,
        TutorialPreCreated,
        Achievements,
        LocallyCreated,
    }

    public ChestRewardType rewardType { get; set; } = rewardType;
}
