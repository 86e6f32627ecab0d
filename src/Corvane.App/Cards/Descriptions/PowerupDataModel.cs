/*
 * Carries the power-ups' document as plain fields, without checks: one list of entries, each with
 * optional aiming figures whose state targets pair a target type with a weight.
 */
namespace Corvane.MobileApp;

/// <summary>The shipped document of the power-ups.</summary>
public sealed class PowerupDataModel
{
    public List<PowerupIndividualDataModel> PowerUps = [];
}

public sealed class PowerupIndividualDataModel
{
    public string? shortCode;
    public string? name;
    public string? shellID;
    public int grade;
    public int cost;
    /// <summary>
    /// Null until filled; the two lists inside start empty, so only this step needs a null test.
    /// </summary>
    public AiStratDeets? aiStratDeets;
    public int arena;
    public int aoe;
    public int group;
    public string? description;
    public string? ability;
    public string? unitTargeting;
    public string? structureTargeting;

    /// <summary>How the VR game's opponent aims the power-up.</summary>
    public sealed class AiStratDeets
    {
        public List<int> minTargCount = [];
        public int sideTarget;
        public List<StateTarget> stateTargets = [];
    }

    public sealed class StateTarget
    {
        public int targetType;
        public double typeWeightFac;
    }
}
