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
    Dictionary<string, int> Deck);

/// <summary>The sets of one exercise.</summary>
/// <param name="Level">The exercise's level after the workout.</param>
/// <param name="Reps">One entry a set.</param>
internal sealed record Lift(ExerciseDefinitionRSS Exercise, float Level, int Pounds, int[] Reps)
{
    public int Volume() => Pounds * Reps.Sum();

    public float Orm() => Server.Exercise.Of(Exercise).OrmAt(Level);
}

internal sealed record Survey(int OverallRating, JObject[] Responses);
