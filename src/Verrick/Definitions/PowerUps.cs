namespace VerrickIntegration;

/// <summary>The definitions of all power-ups.</summary>
public class PowerUpDetailSet : IDefinitionSet
{
    public PowerUpDetails[]? PowerUps;

    IEnumerable<IDefinition?>? IDefinitionSet.Definitions => PowerUps;
}

/// <summary>The definition of one power-up.</summary>
public sealed class PowerUpDetails : IDefinition
{
    public string? shortCode = "";
    public string? name = "";
    public string? shellID = "";
    public int aoe;
    public int grade;
    public string? ability = "";
    public AIStratDetails? aiStratDeets = new();
    public string? description = "";
    public string? unitTargeting = "";
    public string? structureTargeting = "";

    (string? ShortCode, string? Name) IDefinition.Keys => (shortCode, name);

    /// <summary>Whether both are the same power-up, whatever their descriptions, targeting and strategy.</summary>
    public bool Equals(PowerUpDetails other) =>
        (shortCode, name, shellID, aoe, grade, ability)
        == (other.shortCode, other.name, other.shellID, other.aoe, other.grade, other.ability);
}

/// <summary>When and where a computer opponent plays a power-up.</summary>
public sealed class AIStratDetails
{
    public float[]? minTargCount;
    public SideTargetType sideTarget;
    public List<StateTargetDetails>? stateTargets;
}

/// <summary>The weight that one state of the battle has in that choice.</summary>
public sealed class StateTargetDetails
{
    public StateTargetType targetType;
    public float typeWeightFac;
}

public enum SideTargetType { Friendly, Foe }

public enum StateTargetType
{
    HighOwnCountMaxFac,
    HighOtherCountMaxFac,
    HighOwnCountFac,
    HighCrossCountFac,
    LowOwnCountMaxFac,
    LowOtherCountMaxFac,
    LowOwnCountFac,
    LowCrossCountFac,
    HighOwnHPMaxFac,
    HighOtherHPMaxFac,
    HighOwnHPFac,
    HighCrossHPFac,
    LowOwnHPMaxFac,
    LowOtherHPMaxFac,
    LowOwnHPFac,
    LowCrossHPFac,
    HighOwnDPSMaxFac,
    HighOtherDPSMaxFac,
    HighOwnDPSFac,
    HighCrossDPSFac,
    LowOwnDPSFac,
    LowCrossDPSFac,
    LowOwnDPSMaxFac,
    LowOtherDPSMaxFac,
}
