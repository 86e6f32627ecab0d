/*
 * Shows the muscle diagram in several set-ups and the battle log row for each kind of result. A
 * battle log cell states only what makes it different, such as scores, outcome or replay, and a
 * helper completes the record with figures common to all of them. Diagrams work the same way, with
 * one frame and a callback that chooses the set-up.
 */
using Corvane.MobileApp;
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;
using static Corvane.MobileApp.UI.Kit;

namespace Corvane.Driver;

internal static partial class WidgetSheets
{
    /// <summary>
    /// For the cell with every region, colours are made in the same order as the enum values, so
    /// each region gets the colour at its own index. Dividing by 32f keeps the fraction: index 8 is
    /// a quarter of the way from the action colour to pink.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> Stats() =>
    [
        ("body diagram, plain", Diagram(diagram => diagram.SetupForMuscleGroupViewItems(false, []))),
        ("chest press", Diagram(diagram => diagram.SetupForDirectAttackId(CardData.ChestPressShortCode, false, false))),
        ("stiff-leg deadlift, female", Diagram(diagram => diagram.SetupForDirectAttackId(CardData.StiffLegDeadliftShortCode, true, false))),
        ("every region", Diagram(diagram => diagram.SetupForMuscleDiagramGroupTypes(
            true, Enum.GetValues<MuscleDiagramGroupType>(),
            [.. Enum.GetValues<MuscleDiagramGroupType>().Select((_, index) => Color.Lerp(Theme.Colors.Action, Theme.Colors.Pink, index / 32f))]))),
    ];

    /// <summary>
    /// Flags left out stay false, so the defeat simply omits isVictory. The tie sets both isVictory
    /// and isADraw, with equal scores.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> BattleLogRows() =>
    [
        ("victory", LogRow(false, new() { isVictory = true, playerScore = 7210, opponentScore = 6540, trophyChangeCount = 30 })),
        ("defeat, with a replay", LogRow(false, new() { playerScore = 5120, opponentScore = 6540, trophyChangeCount = -10, videoUrl = "https://example.com" })),
        ("tie, onboarding", LogRow(false, new() { isVictory = true, isADraw = true, playerScore = 6000, opponentScore = 6000, isOnboarding = true })),
        ("full sides", LogRow(true, new() { isVictory = true, playerScore = 7210, opponentScore = 6540, trophyChangeCount = 0 })),
        ("recent achievements", Node("Recent", StatsAchievementsRecentLayout.Build(out _).Width(BattleLogRowLayout.Width).At(Anchor.Top, 0, -20))
            .Stretch().Background(Theme.Colors.LightPage)),
    ];

    /// <summary>
    /// Writes into the record it is given, after the cell's initializer has run. Any field assigned
    /// here therefore replaces what a cell set, so something that should vary between cells has to
    /// be taken out of these lines first. Scores, outcome, trophy change and replay address are
    /// left alone.
    /// </summary>
    private static SceneObject LogRow(bool full, StatsViewBattleLogDataInfo record)
    {
        (record.playerName, record.opponentName, record.playerTrophyCount, record.opponentTrophyCount) = ("ava", "Grom", 2980, 2950);
        (record.playerHeroLevelFloat, record.opponentHeroLevel, record.playerCrystalsDestroyed, record.opponentCrystalsDestroyed) = (38, 37, 4, 1);
        (record.amFeedItem, record.totalSets, record.totalReps, record.unitsDeployed, record.enemyUnitsDeployed) = (true, 24, 262, 12, 11);
        (record.totalCalories, record.totalWeight, record.totalWork, record.aiSetCount, record.aiRepCount) = (418, 41_250, 82_500, 24, 238);
        // A fixed UTC moment keeps the row from depending on the day the sheet is drawn.
        record.sessionEndDateTime = new DateTime(2026, 3, 5, 18, 30, 0, DateTimeKind.Utc);
        record.personalBest = PostBattleBattleLogView.EnumPersonalBest.is_totalvolumePersonalBest;
        return Node("Row", BattleLogRowLayout.Build(full, out var row).At(Anchor.Top)).Stretch().Background(Theme.Colors.LightPage)
            .Posed(() => row.SetupForBattleLogInfo(record));
    }

    /// <summary>
    /// The diagram is given the same width and height, 330, in each cell, so the set-ups can be
    /// compared directly.
    /// </summary>
    private static SceneObject Diagram(Action<StatsViewMuscleGroupDiagramController> pose) =>
        LightCard("Card", StatsViewMuscleGroupDiagramLayout.Build(out var diagram).Width(330).Height(330))
            .Stretch().Posed(() => pose(diagram));
}
