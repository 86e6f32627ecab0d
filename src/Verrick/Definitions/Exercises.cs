namespace VerrickIntegration;

/// <summary>The definitions of the burner exercises.</summary>
public sealed class BurnerProperties : IDefinitionSet
{
    public ExerciseProperties[]? burnerProperties;

    IEnumerable<IDefinition?>? IDefinitionSet.Definitions => burnerProperties;
}

/// <summary>The definitions of the direct-damage exercises.</summary>
public sealed class ExDDDetailsSet : IDefinitionSet
{
    public ExerciseProperties[]? DirectDamage;

    IEnumerable<IDefinition?>? IDefinitionSet.Definitions => DirectDamage;
}

/// <summary>The definition of one exercise and of the attack that it powers.</summary>
public sealed class ExerciseProperties : IDefinition
{
    public string? shortCode;
    public string? name;
    public ExerciseDefinitionRSS exerciseIndex;
    public string? exerciseName;
    public float aoeBase;
    public float dmgFactorMechBase;
    public ElementType element;
    public NewExerciseDetails? exDeets;
    public string? description;
    public string? movementSteps;
    public string? musclesWorked;

    (string? ShortCode, string? Name) IDefinition.Keys => (shortCode, name);
}

/// <summary>The strength scale of an exercise.</summary>
public sealed class NewExerciseDetails
{
    public ORMDetails? ormRange;
}

/// <summary>The one-repetition-maximum weights at level one and at the highest level.</summary>
public sealed class ORMDetails
{
    public float levelOneRefORM;
    public float levelMaxRefORM;
}
