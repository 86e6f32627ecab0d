namespace Corvane.Server;

internal enum BattleResult { Win, Tie, Loss }

/// <summary>One finished session. Its summary, its detail and its exercise history are all views of this record.</summary>
internal sealed record Workout(
    string Id,
    string MemberId,
    DateTimeOffset StartedAt,
    bool IsOnboarding,
    Side Member,
    Side Challenger,
    int Calories,
    string[] PowerUps,
    Lift[] Lifts)
{
    public static readonly TimeSpan Length = TimeSpan.FromMinutes(30);

    /// <summary>The member's answers to the rate-your-workout survey.</summary>
    public Survey? Survey { get; init; }

    /// <summary>Set when the workout was a battle of the member's team's arena raid.</summary>
    public RaidBattle? Raid { get; init; }

    /// <summary>The achievement levels that this workout completed.</summary>
    public EarnedAchievement[]? Earned { get; init; }

    /// <summary>Whether the booth filmed it, so that it has a replay page.</summary>
    public bool Recorded { get; init; }

    /// <summary>What it paid in coins; null for the workouts of the demo's history.</summary>
    public CoinsEarned? Coins { get; init; }

    /// <summary>The exercise attacks that reached a new whole level, with that level.</summary>
    public Dictionary<string, int> NewLevels { get; init; } = [];

    /// <summary>The arena whose boss was the challenger, or null for an ordinary challenger.</summary>
    public int? BossArena { get; init; }

    public int Volume() => Lifts.Sum(lift => lift.Volume());
}

/// <summary>How one of the two opponents fared.</summary>
/// <param name="Crystals">The crystals that this side destroyed.</param>
/// <param name="Deck">Card levels by champion.</param>
internal sealed record Side(
    string Name,
    float Level,
    int Score,
    int TrophiesBefore,
    int TrophiesAfter,
    int Crystals,
    int Deployed,
    Dictionary<string, int> Deck)
{
    /// <summary>A side has a gate in each of its two lanes.</summary>
    public const int Lanes = 2;

    /// <summary>
    /// The opponent's gates that this side broke: a lane's crystals stand behind its gate, and the crystals fall in both
    /// lanes once there is more than one, so a battle breaks at most the two gates it has.
    /// </summary>
    public int Gates => Math.Min(Crystals, Lanes);
}

/// <summary>The sets of one exercise.</summary>
/// <param name="Level">The exercise's level after the workout.</param>
/// <param name="Reps">One entry a set.</param>
internal sealed record Lift(ExerciseDefinitionRSS Exercise, float Level, int Pounds, int[] Reps)
{
    public int Volume() => Pounds * Reps.Sum();

    public float Orm() => Server.Exercise.Of(Exercise).OrmAt(Level);
}

/// <param name="Month">The month of the season, from 1.</param>
/// <param name="Points">The member's raid points in this raid after the battle.</param>
/// <param name="Fragments">Common, uncommon, rare and heroic fragments won for the team.</param>
internal sealed record RaidBattle(
    string TeamId, int Season, int Month, int Battle, int MaxBattles, int Points, int PointsDelta, int[] Fragments);

/// <param name="Index">The trigger's index, which sets the reward.</param>
internal sealed record EarnedAchievement(string ShortCode, string Name, int Index, int Trigger, int Coins);

internal sealed record Survey(int OverallRating, JObject[] Responses);

/// <summary>The coins of one workout by source, and the balance before it.</summary>
/// <param name="Energy">What every workout earns.</param>
/// <param name="PointsBonus">The streak's share on top of the payout.</param>
/// <param name="Achievements">Always 0 today: achievements pay when their rewards are redeemed.</param>
internal sealed record CoinsEarned(int Before, int Energy, int PointsBonus, int Achievements, int WinningBonus)
{
    public int Subtotal() => Energy + PointsBonus + Achievements;

    public int Total() => Subtotal() + WinningBonus;
}
