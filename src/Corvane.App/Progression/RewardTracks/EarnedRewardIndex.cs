namespace Corvane.MobileApp;

/// <summary>The rewards that one user has earned on one track, found by trigger value or by short code.</summary>
internal sealed class EarnedRewardIndex
{
    private readonly Dictionary<int, EarnedReward> _byTriggerValue = [];
    private readonly Dictionary<string, EarnedReward> _byShortCode = [];

    public EarnedRewardIndex(IEnumerable<EarnedReward> rewards)
    {
        foreach (var reward in rewards)
        {
            Add(reward);
        }
    }

    /// <summary>Adds the rewards of tiers that are not known yet; known ones keep their claimed state.</summary>
    public void AddNew(IEnumerable<EarnedReward> rewards)
    {
        foreach (var reward in rewards.Where(reward => !_byTriggerValue.ContainsKey(reward.triggerValue)).ToList())
        {
            Add(reward);
        }
    }

    public EarnedReward? AtTriggerValue(int triggerValue) => _byTriggerValue.GetValueOrDefault(triggerValue);

    /// <summary>The reward with this short code at this trigger value, or else the first one with the short code.</summary>
    public EarnedReward? WithShortCode(string? shortCode, int triggerValue) =>
        _byShortCode.GetValueOrDefault($"{triggerValue}{shortCode}") ?? _byShortCode.GetValueOrDefault(shortCode ?? "");

    private void Add(EarnedReward reward)
    {
        _byTriggerValue[reward.triggerValue] = reward;
        if (!_byShortCode.TryAdd(reward.rewardValue ?? "", reward))
        {
            _byShortCode[$"{reward.triggerValue}{reward.rewardValue}"] = reward;
        }
    }
}
