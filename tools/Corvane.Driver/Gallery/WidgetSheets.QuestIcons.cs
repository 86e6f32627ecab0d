/*
 * Draws one quest icon for each combination of state and unit code in a table, captioned by the
 * table's last column. An empty code means the quest has no particular target. Some states appear
 * both with and without one, because the icon has a separate look for each.
 */
using Corvane.MobileApp;
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;
using IconState = Corvane.MobileApp.ChampionTeamQuestAchievementIconState;

namespace Corvane.Driver;

// The team quest icons in every state, with units of the shipped cards.
internal static partial class WidgetSheets
{
    /// <summary>
    /// To add a case, add a row; the Select at the end turns each row into a cell and builds a
    /// fresh icon for it, so no icon is shared between cells.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> QuestIcons() =>
    [
        .. new (IconState State, string Code, string Title)[]
        {
            (IconState.Deployed, "AA05", "deployed: AA05"),
            (IconState.Deployed, "", "deployed, no target"),
            (IconState.Build, "BE01", "build: BE01"),
            (IconState.Build, "", "towers category"),
            (IconState.Use, "AA07", "use: AA07"),
            (IconState.PowerUps, "PA01", "power-up: PA01"),
            (IconState.ExerciseSets, "DA01", "exercise sets: DA01"),
            (IconState.Coins, "", "coins"),
            (IconState.CommentPosts, "", "comment posts"),
            (IconState.CompletePatterns, "", "complete patterns"),
            (IconState.Battles, "", "battles"),
            (IconState.Crystals, "", "crystals"),
            (IconState.Exercises, "", "exercises"),
            (IconState.WorkoutStats, "", "workout stats"),
            (IconState.None, "", "none"),
        }.Select(cell => (cell.Title, QuestIcon(cell.State, cell.Code))),
    ];

    private static SceneObject QuestIcon(IconState state, string code)
    {
        var icon = QuestIconLayout.Build(96);
        return Node("Cell", icon.Object.At(Anchor.Center)).Stretch().Posed(() =>
        {
            // A build quest without a code stands for towers as a whole, so the general towers
            // text is written to the label. The BE01 row has a code and skips this step.
            if (state == IconState.Build && code.Length == 0)
            {
                icon.buildTowerText.Text = ChampionTeamQuestAchievementIconController.TowersText;
            }

            // Initialize runs last, so the label already holds its text when the state is applied.
            icon.Initialize(state, code);
        });
    }
}
