/*
 * Draws a per-level table for the pop-up's tile and marks what an upgrade would add to its stats.
 * UpdateChartSection is the centre: it grows a pool of rows, sets the wanted height, fills the
 * gain cells, and shows the rows only once the unit's level data has loaded. Until then a polling
 * routine waits and calls it again. Changing the filter redraws through the same method. The
 * current filter, the row pool and the routine handle are shared state, and each opening resets
 * the filter and the routine before anything is drawn.
 */
using System.Globalization;

namespace Corvane.MobileApp;

// The champion's chart: a row a level, of hit points or damage per second, with the gains of the upgrade on offer.
public sealed partial class CardsViewPopUpInfoViewController
{
    private const float ChartRowPitch = 57.444f;
    private const float ChartRetrySeconds = 0.1f;

    public required SceneObject chartLowerSection;
    public required Template<CardsViewPopUpCharacterInfoRowController> chartRowTemplate;
    public required SceneObject chartRowParent;
    public required Button chartFilterButton;
    public required Label chartFilterButtonText;
    public required Label modifierColumnTitleText;
    public required SceneObject lowerSectionLoadingIndicator;
    public required CardsViewHeroChartViewController heroChart;

    /// <summary>
    /// Rows are reused from card to card and never removed here, so the list can be longer than the
    /// shown card's level count; the surplus rows are inactive.
    /// </summary>
    private readonly List<CardsViewPopUpCharacterInfoRowController> _addedChartRows = [];
    private ChartFilterOptionType _currentFilterOption;
    private Routine? _loadUnitInfosRoutine;

    public enum ChartFilterOptionType
    {
        Hitpoints = 0,
        DamagePerSecond = 1,
    }

    public ChartFilterOptionType CurrentFilterOption => _currentFilterOption;

    public IReadOnlyList<CardsViewPopUpCharacterInfoRowController> ChartRows => _addedChartRows;

    public void UpdateChartSection(CardsViewUnitItemController? cardView, bool animateInRows, bool animateInSecondaryLabels)
    {
        if (cardView is null)
        {
            Log.Error("Null card view");
            return;
        }

        var id = cardView.unitId;
        var levels = Units.NumberOfCardLevelsForUnitId(id);
        // Only missing rows are made. The count before adding is the new row's index, so the third
        // row sits at -57.444 × 2 = -114.888.
        while (_addedChartRows.Count < levels)
        {
            var row = chartRowTemplate.Instantiate(chartRowParent);
            row.Object.AnchoredPosition = new Vector2(0, -ChartRowPitch * _addedChartRows.Count);
            _addedChartRows.Add(row);
        }

        // At least one and a half rows are reserved: one level asks for 756 + 1.5 × 57.444 =
        // 842.166, ten levels for 1330.44. OnLateUpdate then limits the request to the content and
        // the screen.
        SetPopUpViewHeight(756 + (Math.Max(levels, 1.5f) * ChartRowPitch));
        UpdateUpgradeButton();
        // ShowUpgrade returns without touching a cell when there is no gain, so the marks of an
        // earlier draw must be cleared first.
        foreach (var cell in GainCells)
        {
            cell.ClearUpgrade();
        }

        if (Units.UnitIdCanBeUpgraded(id))
        {
            var (now, best) = (cardView.CardLevel(), Units.HighestUpgradeCardLevelForUnitId(id));
            // The two figures arrive through callbacks, so the second request is nested in the
            // first and the cell is marked only when both are known. With 500 hit points now and
            // 620 at the highest upgrade level, it shows "+120".
            Units.FinalHitpointsForUnitIdAndLevel(id, now, before =>
                Units.FinalHitpointsForUnitIdAndLevel(id, best, after => healthCell.ShowUpgrade(before, after, animateInRows)));
            Units.FinalDamagePerSecondForUnitIdAndLevel(id, now, before =>
                Units.FinalDamagePerSecondForUnitIdAndLevel(id, best, after => damagePerSecondCell.ShowUpgrade(before, after, animateInRows)));
            damagePerHitCell.ShowUpgrade(
                Units.FinalDamagePerHitForUnitIdAndLevel(id, now), Units.FinalDamagePerHitForUnitIdAndLevel(id, best), animateInRows);
        }

        var loaded = Units.AllUnitInfosByCardLevelsHaveLoadedForUnitId(id);
        modifierColumnTitleText.Text = _currentFilterOption == ChartFilterOptionType.Hitpoints ? "HP Mod" : "DPS Mod";
        for (var i = 0; i < _addedChartRows.Count; i++)
        {
            var row = _addedChartRows[i];
            if (i >= levels || !loaded)
            {
                row.Object.SetActive(false);
                continue;
            }

            FillRow(row, id, i + 1, cardView.CardLevel());
            row.Object.SetActive(true);
            // Rows appear as a cascade: the row at index 4 starts after 0.2 s, its modifier after
            // 0.25 s and its total after 0.275 s.
            var delay = 0.05f * i;
            Reveal(row.canvasGroup, animateInRows, delay);
            Reveal(row.modifierColumnValue, animateInSecondaryLabels, delay + 0.05f);
            Reveal(row.totalColumnValue, animateInSecondaryLabels, delay + 0.075f);
        }

        if (!loaded)
        {
            // An earlier wait is stopped first so that repeated calls don't leave several routines
            // polling and redrawing.
            StopRoutine(_loadUnitInfosRoutine);
            _loadUnitInfosRoutine = StartRoutine(co_LoadUnitInfosByCardLevelsData(cardView));
        }
    }

    /// <summary>Waits for the levels of a unit, then draws them.</summary>
    public IEnumerator<Wait> co_LoadUnitInfosByCardLevelsData(CardsViewUnitItemController cardView)
    {
        lowerSectionLoadingIndicator.SetActive(true);
        Units.LoadAllUnitInfosByCardLevelsForUnitId(cardView.unitId);
        // The load is requested once and then polled every 0.1 s; the wait ends when the data is
        // there or the routine is stopped.
        while (!Units.AllUnitInfosByCardLevelsHaveLoadedForUnitId(cardView.unitId))
        {
            yield return Wait.Seconds(ChartRetrySeconds);
        }

        lowerSectionLoadingIndicator.SetActive(false);
        // The handle is cleared before the redraw, which would otherwise pass this still-running
        // routine to StopRoutine if it found the data not loaded.
        _loadUnitInfosRoutine = null;
        UpdateChartSection(cardView, true, false);
    }

    /// <summary>
    /// With updatedChart false, only the choice and the button's text change; the column title and
    /// rows follow at the next UpdateChartSection. With true, the rows stay in place and only their
    /// modifier and total values fade in.
    /// </summary>
    public void SetFilterOptionTo(ChartFilterOptionType filterOption, bool updatedChart)
    {
        _currentFilterOption = filterOption;
        chartFilterButtonText.Text = filterOption == ChartFilterOptionType.Hitpoints ? "Hit Points Chart" : "Damage Per Second Chart";
        if (updatedChart)
        {
            UpdateChartSection(currentCardView, false, true);
        }
    }

    public void ShowFilterOptions() => SetFilterOptionTo(
        _currentFilterOption == ChartFilterOptionType.Hitpoints ? ChartFilterOptionType.DamagePerSecond : ChartFilterOptionType.Hitpoints, true);

    public void UserPressedChartFilterButton() => ShowFilterOptions();

    public void UserPressedHeroChartOpenButton()
    {
        // The hero chart opens only once the shown unit's levels have loaded; before that a press
        // just logs a warning.
        if (!Units.AllUnitInfosByCardLevelsHaveLoadedForUnitId(currentCardView?.unitId))
        {
            Log.Warning("Rows haven't loaded yet");
            return;
        }

        heroChart.Object.BringToFront();
        heroChart.AnimateIn();
        // Scrolls down only, to bring the content to 630; a view already further down stays put,
        // and ScrollTo caps the target at the end of the content.
        if (scrollController.Content.AnchoredPosition.Y < 630)
        {
            ScrollTo(630, 0.3f);
        }
    }

    /// <summary>
    /// Called at each opening, before the tile is set up. A stopped routine can't hide its own
    /// loading indicator, so that is done here, and the filter returns to hit points without
    /// drawing.
    /// </summary>
    private void ResetLoadUnitInfosByCardLevelsData()
    {
        lowerSectionLoadingIndicator.SetActive(false);
        SetFilterOptionTo(ChartFilterOptionType.Hitpoints, false);
        StopRoutine(_loadUnitInfosRoutine);
        _loadUnitInfosRoutine = null;
    }

    /// <summary>
    /// Fills one row for a level counted from 1 and highlights the card's current level. The total
    /// column receives damage per second under either filter; the modifier column follows the
    /// filter. "N0" with the invariant culture writes 12345 as "12,345" on any device.
    /// </summary>
    private void FillRow(CardsViewPopUpCharacterInfoRowController row, string id, int level, int highlighted)
    {
        var culture = CultureInfo.InvariantCulture;
        row.unitCardLevelMainValue.Text = level.ToString("N0", culture);
        row.unitCardLevelSubValue.Text = Units.CardLevelMechBasisMod(id, level).ToString("N0", culture);
        row.heroLevelMainValue.Text = Units.HeroLevel().ToString("N0", culture);
        row.heroLevelSubValue.Text = Units.HeroMechanicalBasis(id).ToString("N0", culture);
        if (_currentFilterOption == ChartFilterOptionType.Hitpoints)
        {
            row.modifierColumnValue.Text = Units.CharacterHitpointsModifier(id).ToString("N0", culture);
            Units.FinalHitpointsForUnitIdAndLevel(id, level, value => row.hpColumnValue.Text = value.ToString("N0", culture));
        }
        else
        {
            // The hit-point column keeps what it showed.
            row.modifierColumnValue.Text = Units.CharacterDPSModifier(id).ToString("N0", culture);
        }

        Units.FinalDamagePerSecondForUnitIdAndLevel(id, level, value => row.totalColumnValue.Text = value.ToString("N0", culture));
        row.SetAsColorHighlighted(level == highlighted);
    }

    private static void Reveal(Component part, bool animated, float delay)
    {
        // Canvas groups and graphics have separate alpha properties, so the setter is picked by
        // type; another kind of component gets a setter that does nothing.
        Action<float> setAlpha = part switch
        {
            CanvasGroup group => alpha => group.Alpha = alpha,
            Graphic graphic => alpha => graphic.Alpha = alpha,
            _ => _ => { }
            ,
        };
        // A running fade is ended before the alpha is set, or it would go on overwriting it.
        // Starting at 0 keeps the part hidden through its delay, and setting 1 restores a part
        // whose fade was cut short.
        part.KillTweens();
        setAlpha(animated ? 0 : 1);
        if (animated)
        {
            Tween.Value(0, 1, 0.2f, setAlpha).WithDelay(delay).WithTarget(part);
        }
    }
}
