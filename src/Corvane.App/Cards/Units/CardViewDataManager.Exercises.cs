namespace Corvane.MobileApp;

// The texts, records and weights of the exercise attacks.
public sealed partial class CardViewDataManager
{
    /// <summary>The prefix under which the game settings define the towers' exercises.</summary>
    private const string BurnerExercisePrefix = "BA";

    /// <summary>An exercise's reference weights are those of one arm.</summary>
    private const int Arms = 2;

    public string ExerciseNameForDirectAttackUnitId(string? unitId) => CardData.GetExerciseNameByShortCode(unitId);

    public string DirectAttackMovementDescriptionForUntiId(string? unitId) =>
        TextOr(UnitDefinitions.Exercise(unitId)?.movementSteps, "Detailed exercise type instructions and more coming soon.");

    public string DirectAttackMusclesWorkedForUnitId(string? unitId) =>
        TextOr(UnitDefinitions.Exercise(unitId)?.musclesWorked, "-");

    public string DirectAttackTypeStringForUnitId(string? unitId) =>
        UnitDefinitions.Exercise(unitId)?.aoeBase > 0 ? "Area Damage" : "Direct Damage";

    public string ColoredDirectAttackCriticalAgainstForUnitId(string? unitId) =>
        ColoredElementName(CriticalAgainstElementForUnitId(UnitDefinitions.Exercise(unitId)?.element ?? ElementType.None));

    /// <summary>The element that the given one is strong against.</summary>
    public ElementType CriticalAgainstElementForUnitId(ElementType elementIn) => elementIn switch
    {
        ElementType.Air => ElementType.Water,
        ElementType.Water => ElementType.Fire,
        ElementType.Fire => ElementType.Air,
        _ => ElementType.None,
    };

    /// <summary>The record of the profile on show; an empty one when it has none.</summary>
    public DirectDamageDetails DirectDamageDetailsForUnitId(string unitId)
    {
        var wanted = CardData.MendExerciseCode(unitId);
        var record = currentUserProfile?.ddDetails?.FindLast(
            details => CardData.MendExerciseCode(CardData.NumberedAttackCode(details.exercise)) == wanted);
        if (record is null)
        {
            Log.Error($"No direct damage details found for: {unitId}");
        }

        return record ?? new DirectDamageDetails();
    }

    public bool ExerciseLevelIsClampedForDirectAttackUnitId(string unitId) =>
        DirectDamageDetailsForUnitId(unitId).recordHasClampedVal;

    /// <summary>The one-repetition maximum that a level of an attack or a tower stands for.</summary>
    public float RequiredORMValueForDirectAttackLevel(string? unitId, int level)
    {
        if (Hub.gameSettings?.levelManagerDetails is not { } levels)
        {
            Log.Error("Game settings or sub object null");
            return 0;
        }

        var exerciseCode = UnitIdIsBurner(unitId) ? unitId.Replace(CardData.TowerShortCodePrefix, BurnerExercisePrefix) : unitId;
        if (UnitDefinitions.Exercise(exerciseCode)?.exDeets?.ormRange is not { } weights)
        {
            Log.Error("DirectDamageDetailSetItem or sub object null");
            return 0;
        }

        var share = (level - 1f) / Math.Max(levels.refMaxLevel - 1, 1);
        return (weights.levelOneRefORM + (share * (weights.levelMaxRefORM - weights.levelOneRefORM))) * Arms;
    }

    /// <summary>Despite its name it answers for the attacks only; any other id gets 0.</summary>
    public float RequiredORMValueForBurnerLevel(string? unitId, int level) =>
        UnitIdIsDirectDamage(unitId) ? RequiredORMValueForDirectAttackLevel(unitId, level) : 0;

    private static string TextOr(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;

    private static string ColoredElementName(ElementType element) => element switch
    {
        ElementType.Air => "<color=#7000BF>Air</color>",
        ElementType.Water => "<color=\"blue\">Water</color>",
        ElementType.Fire => "<color=\"red\">Fire</color>",
        _ => "None",
    };
}
