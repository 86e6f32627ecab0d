/*
 * Gathers the game's tuning values in one object that Json.NET fills by field name, with no logic
 * of its own. Numbers without an initializer start at zero, nested objects and the arrays other
 * than gameModes at null. A null given for a number makes VerrickJson's strict reading throw; the
 * second reading then skips nulls throughout the document, so those members keep their initial
 * values.
 */
namespace VerrickIntegration;

/// <summary>The tuning document of the VR game. A member that the document omits keeps its default.</summary>
public sealed class GameSettings
{
    public float maxLightSetDecrease = 5;
    /// <summary>
    /// The spelling is part of the document format: Json.NET matches by name and by default ignores
    /// what it cannot match, so a renamed field would silently stay at 13.
    /// </summary>
    public float lightSetDecreaseRepThreshhold = 13;
    public float burnerORMDecrease = 5;
    public float burnerORMDecreaseThreshold = 20;
    public float onboardingCrystalAtomicHealth = 60;
    public float onboCrystalHPFactor = 2;
    public string[]? standardPlusUsers;
    public int dynamicRepCount = 5;

    /// <summary>
    /// Each entry states only what differs from GameMode's own defaults, so the fourth changes
    /// nothing but the spawn factor, to 0. A document's array replaces all five without merging: a
    /// second entry sent without economyCap gets -1, not 2400.
    /// </summary>
    public GameMode[]? gameModes =
    [
        new(),
        new() { minionSpawnCountFactor = 1.25f, economyCap = 2400, minionElixirFactor = 10, unitElixirFactor = 0.5f },
        new() { laneMode = LaneSide.Left },
        new() { minionSpawnCountFactor = 0 },
        new() { minionElixirFactor = 5 },
    ];

    public float onboLastRepOrmPrecent = 0.75f;
    public int onboInitialStandardHalfReps = 15;
    public int onboRepsToRamp = 35;
    public float onboRampWeightPerSet = 2;
    public float onboRampIncreaseSlope = 1.1f;
    public float symmetryBarPositionalLerpFactor = 10;
    public float CableSquatrangeToHeadRefForInit = 0.4f;
    public float ChestPressrangeToHeadRefForInit = 0.2f;
    public float LatPulldownrangeToHeadRefForInit = 0.4f;
    public float OverheadPressrangeToHeadRefForInit = 0.4f;
    public float StandingCableRowrangeToHeadRefForInit = 0.2f;
    public float StiffLegDeadliftrangeToHeadRefForInit = 0.4f;
    public float secondsPerPunch = 1;
    public float secondsPerSlash = 1.4f;
    public float secondsPerVertStep = 0.7f;
    public float secondsPerHorStep = 0.8f;
    public float secondsPerHeightStep = 1;
    public float globalUnitDPSFactor = 1;
    public float maxSlamTimeBonus = 1;
    public float slamTimeFactor = 1;
    public GameTimeSettings? timeSettings;
    public int playerStartingEnergy;
    public float[]? gonzoDamageMultiplier;
    public int roundStartDelaySeconds;
    public int halfTimeDelaySeconds;
    public int pointsForGateKill;
    public int pointsForCrystalKill;
    public float sessionWinPointsMultiplier;
    public int[]? minMaxTrophies;
    public LeagueArenaDetailsSet? seasonArenaDetails;
    public int[]? trophyAwardByVictoryType;
    public TrophyAwardDetails? trophyAwardByOpponentType;
    public float[]? coinSessBonusRates;
    public int[]? transitionTimesInSeconds;
    public LevelManagerDetails? levelManagerDetails;
    public ChallengerAIIntensityParameters? challengerAIParameters;
    public OnboLadderMatchParameters? onBoLadderMatchParameters;
    /// <summary>
    /// Its GetDetailsForModuleIndex throws when the list is missing, but returns null when no entry
    /// has the index.
    /// </summary>
    public OnboShellParameters? onboShellParameters;
    public AsyncSimIntensityFactors? asyncSimIntensityFactors;
    public EffectiveWinFactors? effectiveWinFactors;
    public int[]? trophyCountToArenaArray;
    public FitnessManagerDetails? fitnessManagerDetails;
    public BalloonGuideDetails? balloonGuideDetails;
    public LeagueUpParam? leagueUpParam;
    public SkipToBossParam? skipToBossParam;
    public BurnerExerciseSettings? burnerExerciseSettings;
    public float detectionTimeInterval = 1.5f;
    public float userHeightCheckPercentage = 0.3f;
    public float userHandDistanceThreshold = 0.1f;
    public float handsNotMovingTimerThreshold = 20;
    public float handsTooLowTimerThreshold = 20;
    public float defaultBalloonSizeMultiplier = 1.6f;
}
