/*
 * Turns a card item into an exercise card, with two pictures of the movement, an explanation and
 * no type label. SetupAsExercise works from the unit id of the tile, so cardItem must have its
 * unit before the call. The explanation and its colour come from a fixed table keyed by that id.
 */
namespace Corvane.MobileApp;

// The card of an exercise attack or a building, which shows the movement that activates it.
public sealed partial class ChestOpenSequenceCardItemController
{
    /// <summary>
    /// Keys match exactly, case included: DA04 is found, da04 is not.
    /// </summary>
    private static readonly Dictionary<string, (string Text, Color Color)> ExerciseNotes = new()
    {
        ["DA03"] = (AttackNote("overhead press"), new Color(1, 0.2372369f, 0.16f)),
        ["DA06"] = (AttackNote("lat pulldown"), new Color(0.6577053f, 0, 1)),
        ["DA04"] = (AttackNote("deadlift"), new Color(0.14f, 0.5227841f, 1)),
        [CardData.FlameTowerShortCode] =
            (BuildingNote("Chest Press & Shoulder Press", "tricep pushdowns! It’s Lit!"), new Color(1, 0.216f, 0.043f)),
        [CardData.TeslaCoilShortCode] =
            (BuildingNote("Lat Pulldown & Back Row", "bicep curls! Zaaaaaap!"), new Color(0.43f, 0, 0.749f)),
    };

    private static string AttackNote(string movement) =>
        $"Activated by the {movement} exercise movement. Damages multiple enemies in an area.";

    private static string BuildingNote(string unlockedBy, string armouredBy) =>
        $"Complete enough reps of {unlockedBy} to unlock this building. Then, build it’s armor with {armouredBy}";

    private void SetupAsExercise(Image left, Image right)
    {
        string unitId = cardItem.unitId;
        if (CardViewDataManager.UnitIdIsBurner(unitId))
        {
            left.Picture = BurnerCardController.Required.getLeftSprite(unitId);
            right.Picture = BurnerCardController.Required.getRightSprite(unitId);
            countBadge.SetActive(false);
        }
        else
        {
            left.Picture = Units.DirectAttackExampleImage(unitId, left: true);
            right.Picture = Units.DirectAttackExampleImage(unitId, left: false);
        }

        // A unit without a note keeps the text and colours it already had.
        if (ExerciseNotes.TryGetValue(unitId, out var note))
        {
            cardDetail.Text = note.Text;
            cardTitle.Color = cardDetail.Color = note.Color;
        }

        // The explanation that AddExamples stretched covers the place of the type label, so that
        // label has to go.
        Hide(cardType);
        cardDetail.Object.SetActive(true);
    }
}
