namespace Corvane.MobileApp;

/// <summary>The shipped document of the exercise attacks.</summary>
public sealed class DirectAttackDataModel
{
    public List<DirectDamage> directDamage = [];

    public sealed class DirectDamage
    {
        public string? shortCode;
        public string? name;
        public int exerciseIndex;
        public string? exerciseName;
        public double aoeBase;
        public double dmgFactorMechBase;
        public int element;
        public string? description;
        public string? movementSteps;
        public string? musclesWorked;
        public ExDeets? exDeets;
    }

    public sealed class ExDeets
    {
        public OrmRange? ormRange;
    }

    /// <summary>The one-repetition maxima, in pounds, of the first and the top level.</summary>
    public sealed class OrmRange
    {
        public int levelOneRefORM;
        public int levelMaxRefORM;
    }
}
