namespace Corvane.MobileApp;

/// <summary>Answers for the cards of the two towers, whose exercises the game calls burners.</summary>
public sealed class BurnerCardController : Singleton<BurnerCardController>
{
    public required List<BurnerModel> ourModels;

    /// <summary>A blank model for an id that is no tower's.</summary>
    public BurnerModel GetModel(string? unitId) => ourModels.Find(model => model.unitId == unitId) ?? new BurnerModel();

    public string? GetName(string? unitId) => GetModel(unitId).name;

    public string? GetDescription(string? unitId) => GetModel(unitId).descriptionTop;

    public string GetExerciseName(string? unitId) => GetModel(unitId).exersizeName;

    public string? GetMovement(string? unitId) => GetModel(unitId).movement;

    public string? GetType(string? unitId) => GetModel(unitId).type;

    public string? GetCrticialType(string? unitId) => GetModel(unitId).critialAgainst;

    public string? GetElementName(string? unitId) => GetModel(unitId).elementName;

    public string? GetMusclesWorked(string? unitId) => GetModel(unitId).DirectDamageDetailSetItem?.musclesWorked;

    public string? GetExersizeDescription(string? unitId) =>
        GetModel(unitId).DirectDamageDetailSetItem?.description?.Replace("_LB_", "\n\n");

    public Picture? getRightSprite(string? unitId) => GetModel(unitId).rightSprite;

    public Picture? getLeftSprite(string? unitId) => GetModel(unitId).leftSprite;

    public List<MuscleGroupViewItem>? getMuscleGroups(string? unitId) => GetModel(unitId).viewItems;

    /// <summary>
    /// A tower's level as the member's profile holds it now. The catalogue builds its tower cards once, when it loads,
    /// so after a workout their level can be the one from before; a card's own level stands only while the profile
    /// holds no record of its exercise. 1 for an id the catalogue has no card for.
    /// </summary>
    public int GetExerciseLevel(string? unitId)
    {
        if (CardData.Required.GetCardDataChampion(unitId) is not { } card)
        {
            return 1;
        }

        return CardData.TowerLevelHeld(unitId) is { } held ? (int)held : card.level;
    }

    /// <summary>Whether the member's recorded strength for the tower's exercise has been capped.</summary>
    public bool ExerciseLevelIsClampedForDirectAttackUnitId(string? unitId)
    {
        if (unitId is not (CardData.FlameTowerShortCode or CardData.TeslaCoilShortCode))
        {
            return false;
        }

        var index = unitId == CardData.FlameTowerShortCode ? 0 : 1;
        if (ServerDataManager.Required.GetUserProfile()?.burnerDetails?.ElementAtOrDefault(index) is { } burner)
        {
            return burner.recordHasClampedVal;
        }

        DebugKit.LogError($"The profile holds no record for {unitId} - Issue with burners", DebugKit.defaultName);
        return false;
    }
}
