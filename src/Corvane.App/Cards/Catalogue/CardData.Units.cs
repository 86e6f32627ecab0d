/*
 * Builds the cards of the towers, the two gate lanes and the exercise attacks into three lists,
 * and searches them by code. GetCardDataChampion tries champions, towers, gate and exercise
 * attacks in that order and answers the first hit. Tower and attack levels are copied from the
 * profile when a card is built, whereas TowerLevelHeld reads the profile at the time of the call.
 * The building methods only append, so a list must be empty before it is built again.
 */
namespace Corvane.MobileApp;

// The cards of the towers, the gate and the exercise attacks, and the search for any unit's card.
public sealed partial class CardData
{
    private const int DefaultTowerLevel = 1;

    public readonly List<CardDataChampion> towersAll = [];
    public readonly List<CardDataChampion> gatesAll = [];
    public readonly List<CardDataChampion> exerciseUnlocked = [];

    /// <summary>The card of a champion, a tower, a gate lane or an exercise attack, whatever the code's case.</summary>
    public CardDataChampion? GetCardDataChampion(string? shortCode, LaneSide laneSide = LaneSide.None) =>
        FindCard(championsUnlocked, shortCode)
        ?? GetCardDataTower(shortCode)
        ?? GetCardDataGate(shortCode, laneSide)
        ?? GetCardDataExercise(shortCode);

    public CardDataChampion? GetCardDataTower(string? shortCode) => FindCard(towersAll, shortCode);

    public CardDataChampion? GetCardDataExercise(string? shortCode) => FindCard(exerciseUnlocked, shortCode);

    /// <summary>The lane decides; without one, the code's suffix.</summary>
    public CardDataChampion? GetCardDataGate(string? shortCode, LaneSide laneSide)
    {
        var code = ShortCodes.Normalize(shortCode);
        // Null for a code that is not a gate's lets GetCardDataChampion go on to the exercise
        // attacks.
        if (!code.HasPrefix(GateGearShortCode))
        {
            return null;
        }

        // A given lane overrules the suffix: a code ending in the left suffix, asked for with
        // Right, gives the right gate's card.
        var lane = laneSide is LaneSide.Left or LaneSide.Right ? laneSide : LaneOfCode(code);
        if (lane == LaneSide.None)
        {
            Log.Warning($"LaneSide ({laneSide}) not set to left nor right, "
                + $"and {code} didn't end with left nor right\nDefault to Left");
        }

        return FindCard(gatesAll, GateCodeOf(lane));
    }

    /// <summary>
    /// Null both while the side kicks' table is not there and when it lacks the code.
    /// </summary>
    public SideKickDetailSetItem? GetSideKickDetailSettItemWithShortCode(string? shortCode) =>
        _sideKickSetItemsByShortCode?.GetValueOrDefault(ShortCodes.Normalize(shortCode));

    /// <summary>
    /// Only the code asked for is normalized; the cards' own codes must already be in that form to
    /// be found.
    /// </summary>
    private static CardDataChampion? FindCard(List<CardDataChampion> cards, string? shortCode)
    {
        var code = ShortCodes.Normalize(shortCode);
        return cards.Find(card => card.shortCode == code);
    }

    /// <summary>
    /// Every lane but Right gives the left gate, which is what makes Left the default for None.
    /// </summary>
    private static string GateCodeOf(LaneSide lane) => lane == LaneSide.Right ? RightGateShortCode : LeftGateShortCode;

    private static LaneSide LaneOfCode(string shortCode) =>
        shortCode.HasSuffix(ShortCodePostFixGateLaneLeft) ? LaneSide.Left
        : shortCode.HasSuffix(ShortCodePostFixGateLaneRight) ? LaneSide.Right
        : LaneSide.None;

    /// <summary>The level of a tower's exercise in the member's profile as it is now; null while it holds none.</summary>
    public static float? TowerLevelHeld(string? shortCode) =>
        TowerLevelHeld(GetExerciseEnumWithShortCode(shortCode));

    /// <summary>
    /// None is ruled out first, so that a code without an exercise cannot match a record that holds
    /// None.
    /// </summary>
    private static float? TowerLevelHeld(ExerciseDefinitionRSS exercise) =>
        exercise == ExerciseDefinitionRSS.None
            ? null
            : Hub.currentUserProfile?.burnerDetails?.Find(details => details.exercise == exercise)?.effectiveDamageLevel;

    /// <summary>
    /// The default stands in only for a missing level; a held level of 0 is returned as 0.
    /// </summary>
    private static float GetEffectiveDamageLevelForTowers(ExerciseDefinitionRSS exercise)
    {
        if (TowerLevelHeld(exercise) is { } level)
        {
            return level;
        }

        Log.Error($"Failed to retrieve level from burner details, returning default value {DefaultTowerLevel}");
        return DefaultTowerLevel;
    }

    private CardDataChampion NewCard(string shortCode) =>
        new() { shortCode = shortCode, mainSprite = FindArt(shortCode)?.sprite };

    private void ProcessTowers() => towersAll.AddRange(
        BuildCardDataTower(FlameTowerShortCode, FlameTower, TowerType.FlameTower),
        BuildCardDataTower(TeslaCoilShortCode, TeslaCoil, TowerType.TeslaCoil));

    private CardDataChampion BuildCardDataTower(string shortCode, string name, TowerType towerType)
    {
        var card = NewCard(shortCode);
        card.name = name;
        card.towerType = towerType;
        // Compares with the threshold in force now, so the unlocks must be initialized before the
        // towers are built. With a threshold of 1,247,000, a lifetime XP of 1,246,999 is locked
        // and 1,247,000 is open.
        card.isLocked = GetLifeTimeXp() < unlockTowers;
        card.characterDetails = UnitDefinitions.Character(shortCode);
        // The cast drops the fraction: a level of 3.9 shows as 3.
        card.level = (int)GetEffectiveDamageLevelForTowers(GetExerciseEnumWithShortCode(shortCode));
        return card;
    }

    private void ProcessGate() =>
        gatesAll.AddRange(BuildCardDataGate(LaneSide.Left, GateNameLeft), BuildCardDataGate(LaneSide.Right, GateNameRight));

    private CardDataChampion BuildCardDataGate(LaneSide lane, string name)
    {
        var card = NewCard(GateCodeOf(lane));
        card.name = name;
        card.lane = lane;
        // Both lanes share the details kept under the gate's common code; only the card's own
        // code, art, name and lane differ.
        card.characterDetails = UnitDefinitions.Character(GateGearShortCode);
        return card;
    }

    private void RequestDirectAttacks()
    {
        // Validation also rewrites the list it is given, dropping unknown codes. Codes without
        // exercise details then give null cards, which OfType removes.
        var shortCodes = ValidateShortCodes(Hub.UserProfileActiveSelectedDirectDamageUnits());
        exerciseUnlocked.AddRange(shortCodes.Select(BuildCardDataDirectAttack).OfType<CardDataChampion>());
        _directAttacksUnlockedDataReceived = true;
    }

    private CardDataChampion? BuildCardDataDirectAttack(string shortCode)
    {
        if (UnitDefinitions.Exercise(shortCode) is not { } exercise)
        {
            return null;
        }

        // The record's exercise is turned into a mended code before it is compared. If several
        // records match, the last one gives the level; if none does, the level is 0.
        var record = Hub.currentUserProfile?.ddDetails?.FindLast(
            details => MendExerciseCode(NumberedAttackCode(details.exercise)) == shortCode);
        var card = NewCard(shortCode);
        card.directDamageDetailSetItem = exercise;
        card.name = exercise.name ?? "Name Error";
        card.subDetails = exercise.exerciseName is null ? "Exercise Name Error" : $"({exercise.exerciseName})";
        card.level = (int)(record?.effectiveDamageLevel ?? 0);
        return card;
    }
}
