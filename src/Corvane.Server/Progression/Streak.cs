namespace Corvane.Server;

/// <summary>
/// A run of workouts without too long a break. It lapses by the clock alone: nothing has to be written for that.
/// </summary>
internal sealed class Streak
{
    private static readonly Reward[] Rewards = ContentFile.Read<Reward[]>("streak-rewards");

    /// <summary>As it stood after the last workout.</summary>
    public int Length { get; set; }

    public int Longest { get; set; }
    public DateTimeOffset? LastWorkout { get; set; }

    /// <summary>The indexes of this run's rewards that have been taken.</summary>
    public HashSet<int> Awarded { get; } = [];

    /// <summary>Only records the index: the app pays the reward out.</summary>
    [Event("AwardStreakBonus")]
    public static object Award(Call call)
    {
        var (streak, index) = (call.Player.Streak, call.Body.WholeInText("indexOfStreakAward"));
        RefusalException.Unless(index >= 0 && index < streak.LengthAt(call.Now), "The streak has not reached that reward.");
        RefusalException.Unless(streak.Awarded.Add(index), "The reward has already been claimed.");
        return Call.Done;
    }

    public int LengthAt(DateTimeOffset now) => now - LastWorkout <= TimeSpan.FromHours(Rules.Current.StreakHours) ? Length : 0;

    public float BonusAt(DateTimeOffset now) =>
        LengthAt(now) is > 0 and var length ? Rewards[Math.Min(length, Rewards.Length) - 1].MinionBonus : 0;

    public void Extend(DateTimeOffset now)
    {
        Length = LengthAt(now) + 1;
        if (Length == 1)
        {
            Awarded.Clear();
        }

        Longest = Math.Max(Longest, Length);
        LastWorkout = now;
    }

    private sealed record Reward(float MinionBonus);
}
