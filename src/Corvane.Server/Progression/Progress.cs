namespace Corvane.Server;

/// <summary>
/// A count that only rises, past triggers whose rewards can each be redeemed once. Tracks, achievements and
/// quests share it.
/// </summary>
internal sealed class Progress
{
    public int Value { get; set; }

    /// <summary>By trigger value.</summary>
    public Dictionary<int, Milestone> Reached { get; } = [];

    public void Add(int amount, IEnumerable<int> triggers, DateTimeOffset now) =>
        RaiseTo(int.CreateSaturating((long)Value + amount), triggers, now);

    public void RaiseTo(int value, IEnumerable<int> triggers, DateTimeOffset now)
    {
        Value = Math.Max(Value, value);
        foreach (var trigger in triggers)
        {
            if (trigger <= Value && !Reached.ContainsKey(trigger))
            {
                Reached[trigger] = new Milestone { At = now.ToUnixTimeMilliseconds() };
            }
        }
    }

    /// <summary>Marks the trigger's reward as paid; the caller then pays it.</summary>
    public void Redeem(int trigger)
    {
        if (!Reached.TryGetValue(trigger, out var milestone))
        {
            throw new RefusalException("The reward has not been earned.");
        }

        RefusalException.Unless(!milestone.Redeemed, "The reward has already been claimed.");
        milestone.Redeemed = true;
    }
}

internal sealed class Milestone
{
    /// <summary>In Unix milliseconds.</summary>
    public long At { get; init; }

    public bool Redeemed { get; set; }
}
