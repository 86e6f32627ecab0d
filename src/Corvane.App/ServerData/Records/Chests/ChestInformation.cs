namespace Corvane.MobileApp.ServerData;

/// <summary>A chest that the app can open; its reward type decides how.</summary>
public sealed class ChestInformation(ChestInformation.ChestRewardType rewardType)
{
    public Chest? chestObject;

    /// <summary>Its estimated or actual contents.</summary>
    public ContentsOfChestInfo? chestInfo;

    public int coinCostToOpen;
    public int gemCostToOpen;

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
