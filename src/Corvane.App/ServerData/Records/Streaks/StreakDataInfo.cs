namespace Corvane.MobileApp.ServerData;

/// <summary>The server's table of streak rewards; item i is the reward of streak day i + 1.</summary>
public sealed class StreakDataInfo
{
    public StreakRewards_SerializedStructure? streakRewards;

    public int TotalStreakRewardItems() => RewardItems().Count;

    /// <summary>The bonus that this streak day adds to the day before, in whole percent.</summary>
    public int PercentageIncreaseForStreakIndex(int streakIndex)
    {
        var items = RewardItems();
        if (items.Count == 0)
        {
            return 0;
        }

        if (streakIndex < 0 || streakIndex >= items.Count)
        {
            Log.Error($"Couldn't get streak percentage value for index: {streakIndex}");
            return 0;
        }

        double before = streakIndex == 0 ? 0 : items[streakIndex - 1].minionBonus * 100;
        return (int)MathF.Round((float)(items[streakIndex].minionBonus * 100 - before));
    }

    private List<RewardItem> RewardItems()
    {
        if (streakRewards?.Rewards is { } items)
        {
            return items;
        }

        Log.Error("Streak rewards array null");
        return [];
    }

    public sealed class StreakRewards_SerializedStructure
    {
        public List<RewardItem>? Rewards;
    }

    public sealed class RewardItem
    {
        /// <summary>The bonus reached on this day; 0.1 is 10 %.</summary>
        public double minionBonus;

        public bool isRandom;

        /// <summary>Empty, or the rarity of the day's chest.</summary>
        public List<int>? chest;

        public RewardItemCurrencyGroup? currencry;

        public bool IsChest() => chest is { Count: > 0 };

        public Rarity ChestRarityType()
        {
            if (chest is [var rarity, ..])
            {
                return (Rarity)rarity;
            }

            Log.Error("Isn't a chest");
            return Rarity.Common;
        }
    }

    public sealed class RewardItemCurrencyGroup
    {
        public int GEMS;
        public int COINS;
    }
}
