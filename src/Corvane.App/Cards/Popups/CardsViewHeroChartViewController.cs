/*
 * Builds a grid of level cells once, fills it when the unit data is in, and fades and scales the
 * whole panel in and out. OnCreate lays out blank cells under a loading cover, and
 * SetHeroMechValues later writes the figures, lights the member's level and takes the cover off.
 * The chart state steers the rest: AnimateIn starts only from Hidden, OnUpdate listens for a touch
 * only in Visible, and the last tween of AnimateOut returns it to Hidden.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The floating chart of the 30 hero levels and the basis each gives, the member's own lit; it closes on the next touch
/// once it is fully in.
/// </summary>
public sealed class CardsViewHeroChartViewController : Component
{
    public const int HeroLevels = 30;
    private const int RowsPerColumn = 10;
    private const float ColumnPitch = 108;
    private const float RowPitch = 35.5556f;

    public required CanvasGroup canvasGroup;
    public required Label currentHeroLevelIcon;
    public required Func<SceneObject> firstRowDividingLine;
    public required Template<CardsViewHeroChartViewCellController> firstHeroChartCell;
    public required SceneObject cellParent;
    public required SceneObject loadingIndicatorBg;

    /// <summary>
    /// Index i holds level i + 1, an order SetHeroMechValues relies on.
    /// </summary>
    public readonly List<CardsViewHeroChartViewCellController> allCells = new(HeroLevels);

    public HeroChartState chartState { get; private set; }

    private static CardViewDataManager Units => CardViewDataManager.Required;

    protected override void OnCreate()
    {
        for (var i = 0; i < HeroLevels; i++)
        {
            var cell = firstHeroChartCell.Instantiate(cellParent);
            cell.heroLevel.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            cell.heroMultiplier.Text = "";
            cell.multipleBackground.Color = Color.White.WithAlpha(0.25f);
            // The quotient picks the column and the remainder the row: level 11 has i = 10, so it
            // heads the second column at x = 108 - 108.5 = -0.5, y = 121.
            cell.Object.AnchoredPosition = new Vector2((ColumnPitch * (i / RowsPerColumn)) - 108.5f, 121 - (RowPitch * (i % RowsPerColumn)));
            allCells.Add(cell);
        }

        for (var j = 0; j < RowsPerColumn; j++)
        {
            var line = firstRowDividingLine();
            line.SetParent(cellParent);
            // Half a pitch above each row's centre: the first line sits at about 138.8, over the
            // row at 121.
            line.AnchoredPosition = new Vector2(0, 121 + (RowPitch / 2) - (RowPitch * j));
        }

        // The cells and lines were parented after the indicator, so it has to be raised to cover
        // them.
        loadingIndicatorBg.BringToFront();
    }

    protected override void OnEnable()
    {
        currentHeroLevelIcon.Text = Units.HeroLevel().ToString(CultureInfo.InvariantCulture);
        // Without the data the cells stay blank under the indicator until a later
        // SetHeroMechValues call.
        if (DataHasLoaded())
        {
            SetHeroMechValues(false);
        }
    }

    protected override void OnUpdate()
    {
        if (chartState == HeroChartState.Visible && GeneralAppUIController.PositionalInputIsEnded())
        {
            AnimateOut();
        }
    }

    public static bool DataHasLoaded() => Units.DataHasLoaded() && Units.HeroLevelMechBasisValuesHaveLoaded();

    public void SetHeroMechValues(bool animated)
    {
        loadingIndicatorBg.SetActive(false);
        var heroLevel = Units.HeroLevel();
        for (var i = 0; i < allCells.Count; i++)
        {
            var cell = allCells[i];
            cell.heroMultiplier.Text = Units.HeroLevelMechBasisValuesForLevel(i + 1).ToString(CultureInfo.InvariantCulture);
            cell.multipleBackground.Color = Color.White;
            var lit = i + 1 == heroLevel;
            // A hero level outside 1 to 30 matches no cell, so nothing is lit.
            cell.highlight.Object.SetActive(lit);
            if (lit && animated)
            {
                cell.highlight.Alpha = 0;
                cell.highlight.TweenAlpha(1, 0.3f);
            }
        }

        currentHeroLevelIcon.Text = heroLevel.ToString(CultureInfo.InvariantCulture);
    }

    public void AnimateIn()
    {
        if (chartState != HeroChartState.Hidden)
        {
            return;
        }

        // Leaving Hidden before the tweens start makes a second call return early. Visible comes
        // only after 0.2 + 0.1 seconds, when the fade is also done, so the touch that opened the
        // chart can't close it midway.
        chartState = HeroChartState.AnimatingIn;
        canvasGroup.Alpha = 0;
        Object.Scale = 0.75f;
        Object.SetActive(true);
        canvasGroup.TweenAlpha(1, 0.3f);
        Object.TweenScale(1.05f, 0.2f).WithEase(Ease.InOutSine).OnComplete(() =>
            Object.TweenScale(1, 0.1f).WithEase(Ease.InOutSine).OnComplete(() => chartState = HeroChartState.Visible));
    }

    public void AnimateOut()
    {
        // Set at once, so OnUpdate doesn't start the closing again on the next frame.
        chartState = HeroChartState.AnimatingOut;
        canvasGroup.TweenAlpha(0, 0.15f);
        Object.TweenScale(0.85f, 0.15f).OnComplete(() =>
        {
            chartState = HeroChartState.Hidden;
            Object.SetActive(false);
        });
    }

    protected override void OnDisable()
    {
        // AnimateOut sets Hidden before it deactivates the object, so this runs only when
        // something else disables the chart midway or while open. Without the reset, AnimateIn
        // would refuse to open it again.
        if (chartState != HeroChartState.Hidden)
        {
            Object.KillTweens();
            canvasGroup.KillTweens();
            chartState = HeroChartState.Hidden;
        }
    }

    public enum HeroChartState
    {
        Hidden = 0,
        AnimatingIn = 1,
        Visible = 2,
        AnimatingOut = 3,
    }
}

/// <summary>One hero level of the hero chart, and its basis.</summary>
public sealed class CardsViewHeroChartViewCellController : Component
{
    public required Label heroLevel;
    public required Label heroMultiplier;
    public required Image multipleBackground;
    public required Image highlight;
}
