namespace VerrickIntegration;

/// <summary>The lanes and economy of one kind of battle.</summary>
public sealed class GameMode
{
    public LaneSide laneMode = LaneSide.Both;
    public float minionSpawnCountFactor = 1;
    public float economyCap = -1;
    public float minionElixirFactor = 1;
    public float unitElixirFactor = 1;

    public GameMode Clone() => (GameMode)MemberwiseClone();
}

/// <summary>Session timings, each indexed by <see cref="GameType"/>.</summary>
public sealed class GameTimeSettings
{
    public float[]? sessionMinutesByGameType;
    public float[]? gameplayMinutesByGameType;
    public float[]? gameplayEndBufferMinutesByGameType;
    public float[]? roundGonzoMinutesByGameType;
    public float[]? sessionEndGonzoMinutesByGameType;
}

/// <summary>The curve from strength to level, and the cost of upgrades.</summary>
public sealed class LevelManagerDetails
{
    public float mechanicalBasisPowerConstant;
    public float mechanicalBasisLevelCoefficient;
    public float mechanicalBasisShift;
    public float mechanicalBasisOverallScalar;
    public int refMaxLevel;
    public List<float>? baseUpgradeCostPerRarity;
    public List<float>? rarityCostCurve;
}

/// <summary>How hard a simulated opponent plays.</summary>
public sealed class AsyncSimIntensityFactors
{
    public float deltaWeightCoef;
    public float globalSimCoef;
    public float[]? minMaxSimIntFact;
    public bool simIntensityActive;
}

/// <summary>How wins and losses move a player's effective level.</summary>
public sealed class EffectiveWinFactors
{
    public float[]? extrapoWinLossDelta;
    public float[]? extrapoWinLossLimit;
    public float levelDiffFactor;
    public float recentRefCount;
    public float[]? refMinMaxEffLevel;
}
