/*
 * Carries the numbers that tune exercise strength, the balloon guide and the burners, as plain
 * fields without logic or checks. GameSettings holds one object of each class, and each stays null
 * until the tuning document supplies it. The defaults written here therefore apply only once the
 * document has that object, even an empty one.
 */
namespace VerrickIntegration;

/// <summary>How the one-repetition maximum (ORM) rises and falls within and between sessions.</summary>
public sealed class FitnessManagerDetails
{
    public float onboORMIncreaseDampenThreshold = 8;
    public float onboORMIncreaseFactor = 0.8f;
    /// <summary>
    /// Null when the document leaves it out, like the other arrays without an initializer, so a
    /// reader has to test before indexing.
    /// </summary>
    public float[]? burnedCaloriesMETs;
    public float[]? ormIncreaseMaxSingleChange;
    public float[]? ormIncreaseDeltaDampeningFactorBase;
    public float[]? ormIncreaseDeltaDampeningFactorAtSingleClamp;
    public float[]? ormDecreaseMaxSingleChange;
    public float[]? ormDecreaseDeltaDampeningFactorBase;
    public float[]? ormDecreaseDeltaDampeningFactorAtSingleClamp;
    public int standardTargetSetCountForDecrease;
    public float standardHalfWeightFactor;
    public int intraSessionTargetSetCountForAdvancement;
    public float intraSessionHalfWeightFactor;
    public float intraSessionMinORMRefForIncrease = 30;
    public float expoTowardsMinRefForIncrease = 7;
    public float intraSessionMaxIncreaseFromMinRef = 5;
    public int intraSessionRefMaxReps = 25;
    public float intraSessionBonusORMIncreaseForMaxReps = 1;
    public float intraSessionRampDownBySetBottomFactor = 0.6f;
    public float intraSessionPerSetStepDown = 0.2f;
    /// <summary>
    /// A document's array replaces this one whole, whatever its length. An explicit null clears it
    /// if the strict reading succeeds; the second reading skips nulls and keeps these values.
    /// </summary>
    public float[]? burnerOrmIncreaseMaxSingleChange = [7.5f, 7.5f, 0];
}

/// <summary>The balloon guide that paces repetitions.</summary>
public sealed class BalloonGuideDetails
{
    public bool phantomRepsActive;
    public float[]? phantomRepLowerUpperFireFactor;
    public float phantomRepReversalFireDistanceFactor;
    public float phantomRepReversalFireTimeSecs;
}

/// <summary>The burner exercises and the units that they power.</summary>
public sealed class BurnerExerciseSettings
{
    public string[]? burnerCharacters;
    public ExerciseDefinitionRSS[]? burnerExercises;
    public float characterOrmFactor;
    public int[]? turrentLevelThreshhold;
    public int[]? armorLevelToRepCount;
    public int maxBurnerSetRepCount;
    public int minArenaForBurners;
}
