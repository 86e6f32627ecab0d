/*
 * Fills the level chart of a pop-up, one row for each card level of a unit. UpdateChartSection
 * grows a pool of rows to the number of levels, hides those not needed, and has FillChartRow write
 * the figures and Reveal fade them in. The rows are kept between calls, so each call must set all
 * that a row shows.
 */
using System.Globalization;

namespace Corvane.MobileApp;

public sealed partial class CardsViewUnitItemController
{
    private const float ChartRowPitch = 57.444f;
    private const float ChartFadeSeconds = 0.2f;
    private const float ChartRowStagger = 0.05f;

    /// <summary>Placed where the first row goes, by a pop-up that charts the tile's levels.</summary>
    public Template<CardsViewPopUpCharacterInfoRowController>? chartRowTemplate;

    private readonly List<CardsViewPopUpCharacterInfoRowController> addedChartRows = [];

    /// <summary>Shows a row for each level of a unit. Rows are added as needed, and hidden rather than removed.</summary>
    public void UpdateChartSection(
        CardsViewUnitItemController? cardView, bool animateInRows, bool animateInSecondaryLabels, string unitIdToUse)
    {
        if (cardView is null)
        {
            Log.Error("Null card view");
            return;
        }

        var levels = Units.NumberOfCardLevelsForUnitId(unitIdToUse);
        // Without a template no rows are added, and the chart stays empty.
        while (chartRowTemplate is not null && addedChartRows.Count < levels)
        {
            var added = chartRowTemplate.Instantiate();
            // Rows are placed once, by their index in the pool: the third lies 2 × 57.444 =
            // 114.888 below the first.
            added.Object.AnchoredPosition = new Vector2(0, added.Object.Y - (ChartRowPitch * addedChartRows.Count));
            addedChartRows.Add(added);
        }

        // Until the figures for all levels have loaded, every row is hidden rather than shown half
        // filled.
        var shownRows = Units.AllUnitInfosByCardLevelsHaveLoadedForUnitId(unitIdToUse) ? levels : 0;
        foreach (var (index, row) in addedChartRows.Index())
        {
            row.Object.SetActive(index < shownRows);
            if (index < shownRows)
            {
                FillChartRow(row, unitIdToUse, level: index + 1);
                // Each row starts 0.05 seconds after the one above. The fifth starts at 0.2, its
                // modifier at 0.25 and its total at 0.275, which ends its fade at 0.475.
                var delay = index * ChartRowStagger;
                Reveal(row.canvasGroup, alpha => row.canvasGroup.Alpha = alpha, animateInRows, delay);
                var (modifier, total) = (row.modifierColumnValue, row.totalColumnValue);
                Reveal(modifier, alpha => modifier.Alpha = alpha, animateInSecondaryLabels, delay + 0.05f);
                Reveal(total, alpha => total.Alpha = alpha, animateInSecondaryLabels, delay + 0.075f);
            }
        }
    }

    private static void FillChartRow(CardsViewPopUpCharacterInfoRowController row, string unit, int level)
    {
        // Keeps the number format the same whatever the phone's language: 1234.5 becomes 1,234.50.
        var culture = CultureInfo.InvariantCulture;
        row.unitCardLevelMainValue.Text = $"{level}";
        row.unitCardLevelSubValue.Text = Units.CardLevelMechBasisMod(unit, level).ToString("N2", culture);
        row.heroLevelMainValue.Text = $"{Units.HeroLevel()}";
        row.heroLevelSubValue.Text = $"{Units.HeroMechanicalBasis(unit)}";
        row.modifierColumnValue.Text = Units.CharacterDPSModifier(unit).ToString("N2", culture);
        // Hit points and damage arrive through callbacks, unlike the other figures, which are
        // written directly.
        Units.FinalHitpointsForUnitIdAndLevel(unit, level, value => row.hpColumnValue.Text = value.ToString("N0", culture));
        Units.FinalDamagePerSecondForUnitIdAndLevel(
            unit, level, value => row.totalColumnValue.Text = value.ToString("N0", culture));
        row.SetAsColorHighlighted(level == Units.CurrentCardLevelForUnitId(unit));
    }

    private static void Reveal(Component part, Action<float> setAlpha, bool animated, float delay)
    {
        // A fade left from an earlier call would go on overwriting the alpha set next. WithTarget
        // ties the new fade to the part, so that this call can find it.
        part.KillTweens();
        setAlpha(animated ? 0 : 1);
        if (animated)
        {
            Tween.Value(0, 1, ChartFadeSeconds, setAlpha).WithDelay(delay).WithTarget(part);
        }
    }
}
