namespace VerrickIntegration;

/// <summary>How the placement ladder picks a new player's opponents.</summary>
public sealed class OnboLadderMatchParameters
{
    public float initialLevelOffset;
    public float winScoreDiffBasedShift;
    public float winScoreDiffBasedSlope;
    public float[]? minMaxDelta;
    public float finalArenaShift;
    public float finalArenaSlope;
    public float onboSimPowerMult;
    public float finalPlacementLevelDeltaShift;
    public float finalPlacementLevelDeltaSlope;
    public float finalPlacementWinBump;
}

/// <summary>The opponents' handicaps in the onboarding modules.</summary>
public sealed class OnboShellParameters
{
    public float defaultShellHandicap;
    public List<OnboModuleDetails>? detailsByModuleType;

    public OnboModuleDetails? GetDetailsForModuleIndex(int index) =>
        Require.Present(detailsByModuleType).Find(details => details.typeIndex == index);
}

/// <summary>The handicap of the module whose <see cref="OnboardingModuleType"/> has the number <see cref="typeIndex"/>.</summary>
public sealed class OnboModuleDetails
{
    public int typeIndex;
    public float handicap;
}
