namespace Corvane.MobileApp.ServerData;

/// <summary>The exercise behind a tower card.</summary>
public sealed class DirectDamageDetailSetItem
{
    public string? description;
    public string? movementSteps;
    public string? musclesWorked;
    public string? name;
    public float? exerciseIndex;
    public string? exerciseName;
    public float? aoeBase;
    public float? dmgFactorMechBase;
    public float? element;
    public ExerciseDetails? exDeets;

    public static DirectDamageDetailSetItem NullItem() => new();
}

public sealed class ExerciseDetails
{
    public ExerciseDetailsORMRange? ormRange;
}

/// <summary>The reference one-repetition maximum at level one and at the highest level.</summary>
public sealed class ExerciseDetailsORMRange
{
    public float levelOneRefORM;
    public float levelMaxRefORM;
}

/// <summary>Where one workout left an exercise's one-repetition maximum.</summary>
public sealed class ORMDataModel
{
    public string? SessionID;
    public string? DateTime;
    public string? UserID;
    public string? exerciseName;
    public float finalOrm;
    public float finalLevel;
}
