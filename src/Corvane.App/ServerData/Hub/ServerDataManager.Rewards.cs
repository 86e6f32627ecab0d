using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

// Streak rewards, achievement rewards and virtual goods.
public sealed partial class ServerDataManager
{
    private const int StreakDays = 30;

    /// <summary>The streak indexes whose reward has been awarded.</summary>
    public List<int> awardedStreakRewards = [];

    private int CurrentStreak => currentUserProfile?.streakDetails?.currentStreak ?? 0;

    /// <summary>The local time of the last workout; the zero date when it is not known.</summary>
    public DateTime GamesparksMostRecentSessionTime() => currentUserProfile?.streakDetails is { } streak
        ? DateTimeGeoUtility.DateTimeForMillisecondsFromUnixEpoch(streak.lastSessionDate)
        : default;

    /// <summary>Always 30 entries, entry i for streak day i + 1; days that the configuration lacks are empty.</summary>
    public List<StreakItemReward> StreakItemRewards() => [.. Enumerable.Range(0, StreakDays).Select(StreakRewardAt)];

    /// <summary>The reward of the next workout of the streak.</summary>
    public StreakRewardType NextLockedStreakRewardType() =>
        StreakRewardAt(Math.Min(CurrentStreak, StreakDays - 1)).TypeOfStreakReward();

    /// <summary>The latest reward that has been earned but not yet awarded.</summary>
    public StreakRewardType NextStreakRewardType() => StreakItemRewards()
        .Take(CurrentStreak)
        .Where(reward => !reward.hasAlreadBeenUnlocked)
        .Select(reward => reward.TypeOfStreakReward())
        .LastOrDefault(type => type != StreakRewardType.None);

    public bool NextStreakAwardHasBeenClaimed() => CurrentStreak switch
    {
        <= 0 => false,
        <= StreakDays + 1 => GamesparksStreakIndexIsUnlocked(Math.Min(CurrentStreak, StreakDays) - 1),
        _ => currentUserProfile?.streakDetails?.awardedStreakRewards?.Contains(CurrentStreak - 1) ?? false,
    };

    /// <summary>Whether the profile has been awarded every day of its streak; true when it does not say.</summary>
    public bool HaveUnlockedMaximum() =>
        currentUserProfile?.streakDetails?.awardedStreakRewards is not { } awarded
        || !Enumerable.Range(0, Math.Max(CurrentStreak, 0)).Except(awarded).Any();

    public bool GamesparksStreakIndexIsUnlocked(int index) => awardedStreakRewards.Contains(index);

    public void GamesparksRewardStreakUnlockForIndex(int index, Action<bool>? resultCallback = null) =>
        Api.MarkStreakAsUnlockedForIndex(index, response =>
        {
            if (response.hasError)
            {
                Log.Info($"GamesparksRewardStreakUnlockForIndex failed! : {response.Error}");
            }
            else
            {
                Log.Info($"GamesparksRewardStreakUnlockForIndex succeeded! : {response.Data}");
                currentUserProfile?.AddAwardedStreakIndex(index);
                awardedStreakRewards.Add(index);
            }

            resultCallback?.Invoke(!response.hasError);
        });

    public void RedeemAwardForAchievement(
        string shortCode, int triggerIndex, Action<string>? successCallback = null, Action<string>? failedCallback = null) =>
        RedeemAwardForAchievements([shortCode], [triggerIndex], successCallback, failedCallback);

    public void RedeemAwardForAchievements(
        List<string> shortCodes,
        List<int> triggerIndexes,
        Action<string>? successCallback = null,
        Action<string>? failedCallback = null) =>
        Api.RedeemAchievementRewards(shortCodes, triggerIndexes, response =>
        {
            if (!response.hasError)
            {
                CountAchievementRewardsOpened();
            }

            Report(response, successCallback, failedCallback);
        });

    /// <summary>Counts an opening of achievement rewards toward the quests that ask for one; once for each redemption paid.</summary>
    public void CountAchievementRewardsOpened() => Api.MetricTracking(new JObject { ["OpenAchievementRewards"] = 1 }, null);

    public void AddVGoodItems(string vGoodItem, Action<string>? succeeded = null, Action<string>? failed = null) =>
        AddVGoodItems([vGoodItem], succeeded, failed);

    public void AddVGoodItems(List<string> vGoodItemsList, Action<string>? succeeded = null, Action<string>? failed = null) =>
        Api.connectorPlayerData?.AddVGoodsToPlayer(vGoodItemsList, response =>
        {
            if (response.hasError)
            {
                failed?.Invoke(response.Error.ToString());
            }
            else
            {
                succeeded?.Invoke("Succeeded");
            }
        });

    private StreakItemReward StreakRewardAt(int index)
    {
        if (streakInfoData is not { } table || table.streakRewards?.Rewards?.ElementAtOrDefault(index) is not { } item)
        {
            return new StreakItemReward();
        }

        return new StreakItemReward
        {
            percentageIncrease = table.PercentageIncreaseForStreakIndex(index),
            coinIncrease = item.currencry?.COINS ?? 0,
            gemIncrease = item.currencry?.GEMS ?? 0,
            isMystery = item.isRandom,
            isChest = item.IsChest(),
            chestRarity = item.IsChest() ? item.ChestRarityType() : default,
            hasAlreadBeenUnlocked = GamesparksStreakIndexIsUnlocked(index),
        };
    }
}
