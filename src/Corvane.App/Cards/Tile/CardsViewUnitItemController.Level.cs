/*
 * Writes the tile's level line and rank, and pops them when they change. The level comes from
 * CardLevel, where a value set by OverrideLevelValue wins until ResetLevelLine, called by
 * SetupForUnitId, drops it. What was last shown is remembered only as the labels' own text, so
 * PopIfChanged compares against that.
 */
namespace Corvane.MobileApp;

public sealed partial class CardsViewUnitItemController
{
    public const float LevelFontSize = 32;

    private const float BareLevelFontSize = 50;
    private const float PopSeconds = 0.4f;

    private int levelOverrideValue;

    /// <summary>
    /// An override of 7 gives 7; with none, a stored level of 0 still gives 1.
    /// </summary>
    public int CardLevel() => levelOverrideValue > 0 ? levelOverrideValue : Math.Max(1, Units.CurrentCardLevelForUnitId(unitId));

    /// <summary>Until the next unit set-up. 0 or less shows the card's own level.</summary>
    public void OverrideLevelValue(int newLevelValue, bool forceToVisible)
    {
        levelOverrideValue = newLevelValue;
        unitLevel.Text = LevelText();
        unitLevelHolder.SetActive(unitLevelHolder.IsActive || forceToVisible);
    }

    /// <summary>
    /// Writes to both layouts, so it holds whichever is on show. The larger font and the missing
    /// background last until ResetLevelLine.
    /// </summary>
    public void OverrideLevelString(string? newString, bool removeLevelItemBackground)
    {
        unitLevel.Text = hexagonLowerLevelLabel.Text = newString;
        if (removeLevelItemBackground)
        {
            unitLevel.FontSize = BareLevelFontSize;
            unitLevelHolder.Get<Image>()?.Enabled = false;
        }
    }

    /// <summary>True when the rank shows and has changed.</summary>
    public bool AnimateUnitLevelIncreaseIfChanged() => unitRankLevelLabel.Object.IsActiveInHierarchy
        && PopIfChanged(unitRankLevelLabel, $"{Units.UnitRankLevelForUnitId(unitId)}", unitRankLevelHolder);

    /// <summary>True when the level shows and has changed.</summary>
    public bool AnimateCardLevelLevelIncreaseIfChanged() =>
        unitLevel.Object.IsActiveInHierarchy && PopIfChanged(unitLevel, LevelText(), unitLevel.Object);

    public void PopOutTransform(SceneObject rectTransformIn, float duration)
    {
        // A pop that starts from the height of another would never come back to the true size.
        rectTransformIn.KillTweens(complete: true);
        rectTransformIn.TweenScale(rectTransformIn.LocalScale * 1.4f, duration / 2).WithLoops(2, yoyo: true);
    }

    private string LevelText() => $"LEVEL {CardLevel()}";

    private void ResetLevelLine()
    {
        (unitLevel.FontSize, levelOverrideValue) = (LevelFontSize, -1);
        unitLevelHolder.Get<Image>()?.Enabled = true;
    }

    /// <summary>
    /// An empty text leaves the line as it was, hidden if the caller has just hidden it.
    /// </summary>
    private void ShowLevelLineIfAny(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            unitLevel.Text = text;
            unitLevelHolder.SetActive(true);
        }
    }

    private bool PopIfChanged(Label label, string text, SceneObject popping)
    {
        // Other words in the label count as a change: after "LOCKED" or an override string, "LEVEL
        // 4" is written and pops even if the level was 4 before.
        if (label.Text == text)
        {
            return false;
        }

        label.Text = text;
        PopOutTransform(popping, PopSeconds);
        return true;
    }
}
