/*
 * Carries the settings for computer opponents as plain mutable fields, with no logic beyond the
 * default limits. ChallengerAIIntensityParameters is the root that holds the other two classes,
 * and its own references start null, so the defaults exist only once an
 * AIIntensityParameterModLimits is created.
 */
namespace VerrickIntegration;

/// <summary>The tuning of the computer opponents.</summary>
public sealed class ChallengerAIIntensityParameters
{
    public AsyncIntensityProfile? genericIntensityProfile;
    public AIIntensityParameterModLimits? genericIntensityMods;
    public AIWinLossProgMods? progMods;
    public float[][]? aiSelectionRange;
    public bool[]? actionReconsider;
}

/// <summary>The limits of each modifier of an intensity profile.</summary>
public sealed class AIIntensityParameterModLimits
{
    public float[]? selectionModLimits = DefaultLimits();
    public float[]? deploymentModLimits = DefaultLimits();
    public float[]? normedActiveRestModLimits = DefaultLimits();
    public float[]? rssInitModLimits = DefaultLimits();
    public float[]? genExSetModLimits = DefaultLimits();
    public float[]? sameExSetModLimits = DefaultLimits();
    public float[]? repModLimits = DefaultLimits();
    public float[]? normSetPerformanceModLimits = DefaultLimits();

    /// <summary>
    /// Builds a new array on each call, so changing the limits of one modifier leaves the others
    /// alone.
    /// </summary>
    private static float[] DefaultLimits() => [1, -3, 3];
}

/// <summary>How a player's wins and losses move those modifiers.</summary>
public sealed class AIWinLossProgMods
{
    public bool progModActive;
    public float[]? negPosMaxGlobalFacs;
    public float[]? negPosMaxFacDeltas;
    public float[]? lowUpDivergeStepFac;
    public float[]? lowUpConvergeStepFac;
    public float pointsDeltaMagForUpperStep;
    /// <summary>
    /// These coefficients start at 0 and cover the same eight parameters as the limits above, in
    /// the same order.
    /// </summary>
    public float selectionCoef;
    public float deploymentCoef;
    public float normedActiveRestCoef;
    public float rssInitCoef;
    public float genExSetCoef;
    public float sameExSetCoef;
    public float repCoef;
    public float normSetPerfCoef;
}
