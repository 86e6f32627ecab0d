namespace Corvane.MobileApp;

/// <summary>Where a total stands between the trigger value last reached and the next one.</summary>
internal readonly record struct TierPosition(double Total, int Current, int Next, bool IsPastLastTier)
{
    public double InTier => Total - Current;

    /// <summary>What the tier spans: 0 past the last one, and while no tiers are known.</summary>
    public double Span => IsPastLastTier ? 0 : Next - Current;

    /// <summary>The fraction of the tier done: 0 when no tiers are known, 1 past the last one.</summary>
    public float Progress => IsPastLastTier ? 1 : Next > Current ? (float)(InTier / (Next - Current)) : 0;

    /// <summary>The position of a member who has reached the first <paramref name="reached"/> trigger values.</summary>
    public static TierPosition After(int reached, List<int>? triggerValues, double total)
    {
        if (triggerValues is not { Count: > 0 and var count })
        {
            return new TierPosition(total, Current: 0, Next: 0, IsPastLastTier: false);
        }

        reached = Math.Clamp(reached, 0, count);
        return new TierPosition(
            total,
            Current: reached == 0 ? 0 : triggerValues[reached - 1],
            Next: triggerValues[Math.Min(reached, count - 1)],
            IsPastLastTier: reached == count);
    }
}
