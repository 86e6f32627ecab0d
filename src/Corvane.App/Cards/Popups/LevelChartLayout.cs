/*
 * Builds the headings of a level chart and a template for its rows, which a controller fills
 * later. Build hands out the template and the label of the modifier heading, so that the caller
 * can add rows and reword that heading. LevelRow makes one row of five cells and gives their
 * labels, backgrounds and gradients to a CardsViewPopUpCharacterInfoRowController. Headings and
 * cells share their widths and gap, which keeps the columns in line. FitRows then sets the
 * holder's height from the rows that are active.
 */
namespace Corvane.MobileApp;

/// <summary>A champion's figures level by level, for a light page: a line of headings over rows that a controller adds.</summary>
public static class LevelChartLayout
{
    /// <summary>
    /// Used for the row, for its cells and in the sum in FitRows, so the three change together.
    /// </summary>
    private const float RowHeight = 53;
    private const float CellGap = 3;
    /// <summary>
    /// The first three columns have this width in the headings and in the rows; the last two share
    /// what is left. A change on one side alone would shift the headings off their figures.
    /// </summary>
    private const float FactorWidth = 56;

    /// <summary>
    /// White at both ends, so it looks flat; it is a gradient so that it can stand in the same kind
    /// of field as Current.
    /// </summary>
    private static readonly Gradient Plain = Gradient.Vertical(Color.White, Color.White);
    private static readonly Gradient Current = Gradient.Vertical(Color.Hex(0x2A70F0), Color.Hex(0x1450D2));
    private static readonly Gradient Health = Gradient.Horizontal(Color.Hex(0x0B7A38), Color.Hex(0x08737F));
    private static readonly Gradient Damage = Gradient.Horizontal(Color.Hex(0xC93400), Color.Hex(0xC4127A));
    private static readonly TextStyle Value = Theme.Text.Figure with { Size = 16 };
    private static readonly TextStyle Heading = Theme.Text.Overline with { Size = 10, Color = Theme.Colors.InkMuted };

    /// <summary>As high as the rows that show, so that it can be a scroll's content or a part of a column.</summary>
    public static SceneObject Build(out Template<CardsViewPopUpCharacterInfoRowController> rowTemplate, out Label modifierTitle)
    {
        // Set before the column is built, because the Rows node places this same template.
        rowTemplate = new(LevelRow);
        return Column("LevelChart",
            Row("Headings",
                    Title("Level").Width(FactorWidth),
                    Title("Hero").Width(FactorWidth),
                    Title("Mod").Width(FactorWidth).As(out modifierTitle),
                    Title("Health").FillWidth(),
                    Title("DPS").FillWidth())
                .Gap(CellGap).Height(26),
            Node("Rows", rowTemplate.Place()).FillWidth().With(new FitRows()));
    }

    private static SceneObject Title(string text) => Label(text, Heading, Align.Center).OneLine();

    private static SceneObject LevelRow()
    {
        // The cells stand in the order of the headings. They are kept in an array because they
        // serve twice: as the row's children and as the source of cellBackgroundImages, which
        // therefore has the same order.
        SceneObject[] cells =
        [
            Cell("Level", Figure(out var level), Basis(out var levelBasis)).Width(FactorWidth),
            Cell("Hero", HeroDisc(out var hero), Basis(out var heroBasis)).Width(FactorWidth),
            Cell("Modifier", Figure(out var modifier)).Width(FactorWidth),
            Cell("Health", Figure(out var health)).FillWidth(),
            Cell("Damage", Figure(out var damage)).FillWidth(),
        ];
        // The controller's names differ from the headings: the DPS figure goes to totalColumnValue
        // and the health figure to hpColumnValue, each with the gradient of its own column.
        return Row("LevelRow", cells).Gap(CellGap).Height(RowHeight).AlongTop().Group(out var group)
            .With(new CardsViewPopUpCharacterInfoRowController
            {
                canvasGroup = group,
                unitCardLevelMainValue = level,
                unitCardLevelSubValue = levelBasis,
                heroLevelMainValue = hero,
                heroLevelSubValue = heroBasis,
                modifierColumnValue = modifier,
                totalColumnValue = damage,
                hpColumnValue = health,
                totalColumnGradient = Damage,
                hpColumnGradient = Health,
                cellBackgroundImages = Array.ConvertAll(cells, cell => cell.Require<Image>()),
                whiteCellBgSprite = Plain,
                coloredCellBgSprite = Current,
            });
    }

    /// <summary>
    /// A figure of 22, the gap of 2 and a basis of 16 make 40, which leaves room in the row's 53; a
    /// cell without a basis centres its figure alone. LevelRow requires an Image on each cell, so a
    /// cell without one would break the row.
    /// </summary>
    private static SceneObject Cell(string name, params ReadOnlySpan<SceneObject> parts) =>
        Column(name, parts).Gap(2).Justified(Align.Center).Padding(Theme.Space.Tight, 0).Height(RowHeight)
            .Background(Plain, Theme.Radius.Small).Border(Theme.Colors.LightLine);

    /// <summary>
    /// Starts empty; the row's controller gets the label through the out parameter and writes the
    /// number.
    /// </summary>
    private static SceneObject Figure(out Label figure) =>
        Label("", Value, Align.Center).OneLine(minSize: 10).Height(22).As(out figure);

    // A highlight does not recolour these two, so each has a ground of its own.
    private static SceneObject HeroDisc(out Label level) =>
        Node("Disc", Figure(out level).Tinted(Theme.Colors.OnGold).Stretch())
            .Size(32, 22).Background(Theme.Fills.Gold, Theme.Radius.Round);

    private static SceneObject Basis(out Label basis) =>
        Node("Basis",
                Label("", Theme.Text.Caption with { Color = Theme.Colors.InkMuted }, Align.Center)
                    .OneLine(minSize: 8).Stretch().As(out basis))
            .Size(42, 16).Background(Theme.Colors.LightPage, Theme.Radius.Round);

    /// <summary>The rows are placed by their controller, not by a column, so their holder has to follow them.</summary>
    private sealed class FitRows : Component
    {
        /// <summary>
        /// Measured anew at each late update, so rows that are added, hidden or moved change the
        /// height without a call from their controller.
        /// </summary>
        protected override void OnLateUpdate()
        {
            var height = 0f;
            for (var index = 0; index < Object.Children.Count; index++)
            {
                if (Object.Children[index] is { IsActive: true } row)
                {
                    // Y falls below zero as rows go down, so a row's lower edge lies at RowHeight
                    // - Y. With rows at 0 and -56 the results are 53 and 109, and the holder
                    // becomes 109 high. Taking the largest makes the order of the children
                    // irrelevant.
                    height = Math.Max(height, RowHeight - row.Y);
                }
            }

            // With no active row this is 0, and the holder takes up no height.
            Object.Height = height;
        }
    }
}
