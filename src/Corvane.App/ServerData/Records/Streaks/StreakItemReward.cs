namespace Corvane.MobileApp.ServerData;

public enum StreakRewardType
{
    None,
    Coins,
    Gems,
    Mystery,
    CommonChest,
    UncommonChest,
    RareChest,
    HeroicChest,
}

/// <summary>One day of the workout streak, as the streak screens show it.</summary>
public sealed class StreakItemReward
{
    public int percentageIncrease;
    public int coinIncrease;
    public int gemIncrease;
    public bool isMystery;
    public bool isChest;
    public Rarity chestRarity;
    public bool hasAlreadBeenUnlocked;

    public StreakRewardType TypeOfStreakReward() => this switch
    {
        { isMystery: true } => StreakRewardType.Mystery,
        { coinIncrease: > 0 } => StreakRewardType.Coins,
        { gemIncrease: > 0 } => StreakRewardType.Gems,
        { isChest: true, chestRarity: >= Rarity.Common and <= Rarity.Heroic } => StreakRewardType.CommonChest + (int)chestRarity,
        _ => StreakRewardType.None,
    };

    /// <summary>The chest that hands the reward out; coins and gems come in a chest of their own kind.</summary>
    public ChestInformation RewardChest() => new(ChestInformation.ChestRewardType.StreakReward) { chestObject = CreateChest() };

    public StreakItemReward ShallowCopy() => (StreakItemReward)MemberwiseClone();

    private Chest CreateChest()
    {
        if (isChest)
        {
            return new Chest { chestSubType = Chest.ChestSubType.StreakChest, rarityLevel = chestRarity };
        }

        if (coinIncrease > 0)
        {
            return new Chest { chestSubType = Chest.ChestSubType.CoinChest, chestSecondaryAmountValue = coinIncrease };
        }

        if (gemIncrease < 1)
        {
            Log.Error("Unknown chest reward type, pretending zero gems for now");
        }

        return new Chest { chestSubType = Chest.ChestSubType.GemChest, chestSecondaryAmountValue = Math.Max(gemIncrease, 0) };
    }
}
