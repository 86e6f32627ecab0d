/*
 * Looks up a season's raid rewards by number and flattens its milestones into rows of type, key
 * and amount. Normal and gym-wide rewards share one lazy converter, which logs an amount it cannot
 * parse and carries on with the rest.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.Core.General;

/// <summary>The raid reward tracks, under the keys "Season1", "Season2" and so on.</summary>
public sealed class RaidRewardsTrackData
{
    public string? currentRewardTrack;
    public Dictionary<string, RaidRewardSeasonData?> rewardTracks = [];

    public RaidRewardSeasonData? GetSeasonRaidReward(int season)
    {
        // Season 3 is sought as "Season3"; a missing key and a null entry both log an error and
        // return null.
        if (!rewardTracks.TryGetValue($"Season{season}", out RaidRewardSeasonData? track))
        {
            Log.Error($"Cannot find Season Raid #{season}");
        }
        else if (track is null)
        {
            Log.Error($"Season Data is null for #{season}");
        }

        return track;
    }
}

/// <summary>One season's raid milestones. A milestone maps reward types to objects of named amounts.</summary>
public sealed class RaidRewardSeasonData
{
    public string? shortCode;
    public List<Dictionary<string, JToken?>> rewards = [];
    public List<int> triggerValues = [];
    public List<Dictionary<string, JToken?>> gymWideReward = [];
    public List<int> gymWideTriggerValue = [];

    public readonly record struct RewardData(string type, string key, int amount);

    /// <summary>
    /// The spread runs the iterator to its end, so each call builds a new list and logs bad amounts
    /// again.
    /// </summary>
    public List<RewardData> GetRewardDataNormal() => [.. ConvertDynamicRewards(rewards)];

    public List<RewardData> GetRewardDataGymWide() => [.. ConvertDynamicRewards(gymWideReward)];

    private static IEnumerable<RewardData> ConvertDynamicRewards(List<Dictionary<string, JToken?>> milestones)
    {
        // Null milestones add nothing, and the rows do not keep which milestone they came from.
        foreach ((string type, JToken? value) in milestones.SelectMany(milestone => milestone ?? []))
        {
            // A value that is not an object is skipped without a log line.
            foreach (JProperty entry in (value as JObject)?.Properties() ?? [])
            {
                // Parsing the text accepts both 50 and "50", while 2.5 or a number beyond int is
                // logged and dropped.
                if (int.TryParse(entry.Value.ToString(), out int amount))
                {
                    yield return new RewardData(type, entry.Name, amount);
                }
                else
                {
                    Log.Error($"The raid reward {type}.{entry.Name} is not a whole number.");
                }
            }
        }
    }
}
