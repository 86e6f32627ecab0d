/*
 * Fills one row of a workout log from a WorkoutLogInfo: card, title, number, stats and times.
 * SetWorkoutLogInfo only stores the entry and clears hasBeenSetup; RefreshUIIfNeeded then does the
 * filling once, so a row needs both calls, in that order. A filled row can be given another entry,
 * because the card is created on the first fill and reused by later ones.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One line of the workout log: a set or a unit, with its card, what it did and when. Filled once it comes near the screen.</summary>
public sealed class StatsBattleLogSessionDetailWorkoutLogItemController : Component
{
    public required SceneObject cardHolder;
    public required Template<CardsViewUnitItemController> cardTemplate;
    public required Label itemNumberLabel;
    public required Label itemTitleLabel;
    public required Label itemStatsDescriptionLabel;
    public required Label itemTimeMarkLabel;
    public required Label itemRestTimeLabel;
    public required Graphic gameClockIcon;
    public CardsViewUnitItemController? cardItemView;
    public StatsDataSessionDataItem.WorkoutLogInfo workoutLogInfo;
    public int itemIndex = -1;
    public bool hasBeenSetup;

    public SceneObject rectTransform => Object;

    public static CardViewDataManager? cardDataManager => CardViewDataManager.SharedInstance;

    public void SetWorkoutLogInfo(int index, StatsDataSessionDataItem.WorkoutLogInfo logItemInfo)
    {
        (itemIndex, workoutLogInfo, hasBeenSetup) = (index, logItemInfo, false);
    }

    public void RefreshUIIfNeeded()
    {
        if (itemIndex >= 0 && !hasBeenSetup)
        {
            InitializeUIForInfo();
        }
    }

    /// <summary>
    /// Minutes are not carried into hours, and seconds get two digits: 125 gives 2m 05s, 3725 gives
    /// 62m 05s.
    /// </summary>
    private static string MinutesAndSeconds(int seconds) =>
        (seconds / 60).ToString(CultureInfo.CurrentCulture) + "m " + (seconds % 60).ToString("D2", CultureInfo.CurrentCulture) + "s";

    private void InitializeUIForInfo()
    {
        hasBeenSetup = true;
        if (cardItemView is null)
        {
            cardItemView = cardTemplate.Instantiate(cardHolder);
            cardItemView.Object.At(Anchor.Center).Scaled(StatsViewBattleLogSessionDeckSubSectionController.TileScale * 1.4f);
            // The row's title names the card at a size that reads; the tile's own captions would be drawn too small.
            cardItemView.Object.Find("Captions")?.SetActive(false);
        }

        var unitId = workoutLogInfo.unitId;
        cardItemView.SetupForUnitId(unitId, allowNotFound: false, forceRemoveAllNonLevelSecondaryUI: true);
        cardItemView.HideAllStatAndProgressInfo();

        var cards = cardDataManager;
        // The first test that matches names the kind, so the order decides for an id that passes
        // several. An id that passes none still gets the line break. Without a card data manager
        // the name is left out.
        var kind = CardViewDataManager.UnitIdIsDirectDamage(unitId) ? "\n(" + cards?.ExerciseNameForDirectAttackUnitId(unitId) + ")"
            : CardViewDataManager.UnitIdIsBurner(unitId) ? "\n(Building Card)"
            : CardViewDataManager.UnitIdIsCharacterUnit(unitId) ? "\n(Unit Card)"
            : CardViewDataManager.UnitIdIsPowerUp(unitId) ? "\n(Power-Up)"
            : CardViewDataManager.UnitIdIsSideKick(unitId) ? "\n(Sidekick)"
            : "\n";
        itemTitleLabel.Text = cards?.NameForUnitId(unitId) + kind;
        itemNumberLabel.Text = (itemIndex + 1).ToString(CultureInfo.CurrentCulture);
        itemStatsDescriptionLabel.Text = workoutLogInfo.statsSectionText?.TrimEnd('\n') ?? "";
        itemTimeMarkLabel.Text = MinutesAndSeconds((int)workoutLogInfo.timeIntoWorkout);
        itemRestTimeLabel.Text = "Rest Time: " + MinutesAndSeconds((int)workoutLogInfo.restTime);
        // A negative rest time hides the label, though its text has been written; zero still
        // shows, as 0m 00s.
        itemRestTimeLabel.Object.SetActive(workoutLogInfo.restTime >= 0);
        gameClockIcon.Object.SetActive(workoutLogInfo.gameClockTimeLeft >= 1);
        // With at least one second left on the game clock, that time replaces the time into the
        // workout written above, and the icon tells the two apart.
        if (workoutLogInfo.gameClockTimeLeft >= 1)
        {
            itemTimeMarkLabel.Text = MinutesAndSeconds(workoutLogInfo.gameClockTimeLeft);
        }
    }
}
