/*
 * Pairs two parallel lists, rewards and trigger values, and sets the member's earned entries
 * against them. Lookups by trigger value go through a dictionary that BuildDictionaryForEarned
 * must fill first, while the count of unclaimed rewards reads the lists directly.
 */
namespace Corvane.MobileApp;

/// <summary>One track of the <see cref="RewardTrackModel"/>: <c>rewards[i]</c> unlocks at <c>triggerValues[i]</c>.</summary>
public sealed class RewardTracks
{
    public int startDate;
    public int endDate;
    public List<string>? advertisementImages;
    public List<TrackInfo> trackInfo = [];
    public List<RewardModel> rewards = [];
    public List<int>? triggerValues;
    public string? currentTrackName;
    public string? playerID;
    public double msTilReset;
    public List<EarnedModel> earned = [];
    public SeasonConfig? seasonConfig;

    private readonly Dictionary<double, EarnedModel> _earnedByTriggerValue = [];
    private readonly List<RewardModel> _unclaimedRewards = [];
    private readonly List<int> _unclaimedTriggerValues = [];

    public void BuildDictionaryForEarned()
    {
        // Null entries are skipped, and of two with the same trigger value the first is kept.
        // Entries from an earlier call stay too, since nothing is cleared here.
        foreach (var entry in earned.OfType<EarnedModel>())
        {
            if (!_earnedByTriggerValue.TryAdd(entry.triggerValue, entry))
            {
                Log.Warning($"Fail to add to dictionary did you already have a key for {entry.triggerValue}");
            }
        }
    }

    /// <summary>
    /// Gives null for a tier not earned, and for any tier before the dictionary is built.
    /// </summary>
    public EarnedModel? GetEarnedModel(double triggerValue) => _earnedByTriggerValue.GetValueOrDefault(triggerValue);

    /// <summary>Counts the rewards earned and not yet claimed. The two lists are reused by the next call.</summary>
    public int GetEarnedAndNotRedeem(out List<RewardModel> rewards, out List<int> triggerValues)
    {
        (rewards, triggerValues) = (_unclaimedRewards, _unclaimedTriggerValues);
        // Cleared before the length check, so a mismatch returns 0 with empty lists and not the
        // last call's results.
        rewards.Clear();
        triggerValues.Clear();

        if (this.rewards.Count != (this.triggerValues?.Count ?? 0))
        {
            Log.Error("rewards and trigger length does not match");
            return 0;
        }

        foreach (var entry in earned.Where(entry => entry is { redeemed: false }))
        {
            // The earned value is a double and is cut to a whole number to compare: 500.0 finds
            // the tier at 500. Tiers that share a trigger value are each added.
            foreach (var (reward, trigger) in Tiers().Where(tier => tier.Trigger == (int)entry.triggerValue))
            {
                rewards.Add(reward);
                triggerValues.Add(trigger);
            }
        }

        return rewards.Count;
    }

    /// <summary>Each reward with its trigger value, as far as both lists reach.</summary>
    internal IEnumerable<(RewardModel Reward, int Trigger)> Tiers() => rewards.Zip(triggerValues ?? []);
}
