/*
 * Builds the object tree of the measurements page and hands its parts to a
 * StatsMeasurementsViewController, which is added to the root last. The top part, the graphs, the
 * loading state and the failure state are placed by fixed offsets from the top rather than
 * stacked, so their heights and offsets depend on one another through PanelHeight and GraphsY.
 * Side and UpperItem make the value boxes and collect their components in one shared list while
 * the tree is being put together.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The measurements page: the body figure between the newest value of each kind, the lean mass, and under them the
/// graphs, which the controller stacks itself. A failed read is said at the top, over the panel.
/// </summary>
public static class StatsMeasurementsLayout
{
    public const float PanelHeight = 360;
    public const float ItemWidth = 112;
    /// <summary>
    /// Negative because offsets run downwards from the top; its opposite is the height of the Top
    /// node, so the graphs begin where that ends. The 44 units under the panel hold the lean mass,
    /// which starts 6 below it and is 30 high, ending at 36, and the notice in the same strip, from
    /// 4 to 38.
    /// </summary>
    public const float GraphsY = -(StatsBattleLogLayout.TabBarRoom + PanelHeight + 44);

    /// <summary>
    /// The step from one box to the next, gap included: a box is drawn one Small shorter. Four
    /// boxes and three gaps thus take 4 × 80 less one Small, which has to fit in PanelHeight less
    /// the card's padding.
    /// </summary>
    private const float ItemHeight = 80;

    /// <summary>
    /// Top to bottom as shown in the left column. The order also decides the order of the item
    /// list, where these four come before RightKinds.
    /// </summary>
    private static readonly StatsMeasurementsItem.MeasurementType[] LeftKinds =
        [StatsMeasurementsItem.MeasurementType.BodyWeight, StatsMeasurementsItem.MeasurementType.BodyFat,
            StatsMeasurementsItem.MeasurementType.Shoulders, StatsMeasurementsItem.MeasurementType.Chest];

    private static readonly StatsMeasurementsItem.MeasurementType[] RightKinds =
        [StatsMeasurementsItem.MeasurementType.Arms, StatsMeasurementsItem.MeasurementType.Waist,
            StatsMeasurementsItem.MeasurementType.Hip, StatsMeasurementsItem.MeasurementType.Thigh];

    public static SceneObject Build(out StatsMeasurementsViewController page)
    {
        // The retry action is created before the page exists, and a lambda cannot capture an out
        // parameter, so it captures this local instead. Until the local is set at the end of
        // Build, the null check makes a retry do nothing.
        StatsMeasurementsViewController? built = null;
        var graph = StatsMeasurementsGraphLayout.Template();
        // Filled as a side effect of the two Side calls inside the tree below, left column first,
        // so it holds its eight items only once that expression has run.
        List<StatsMeasurementEditItem> items = [];
        // The loading state is visible from the start, while the failure state and the notice are
        // hidden until something shows them. Loading sits where the graphs go; the failure state
        // lies over the body panel instead.
        var content = Node("Measurements",
                Node("Top",
                StatsLooks.Card("Body",
                        Row("Panel",
                                Side(LeftKinds, items),
                                Node("Figure",
                                        Figure("body/female").Ref(out var female),
                                        Figure("body/male").Ref(out var male))
                                    .Fill(),
                                Side(RightKinds, items))
                            .Gap(Theme.Space.Small).Height(PanelHeight - (2 * Theme.Space.Medium)).FillWidth())
                    .Padding(Theme.Space.Medium, Theme.Space.Medium).Width(BattleLogRowLayout.Width).Height(PanelHeight)
                    .At(Anchor.Top, 0, -StatsBattleLogLayout.TabBarRoom),
                Label(StatsMeasurementsViewController.calculatedMassText, StatsLooks.Strong, Align.Center)
                    .Size(BattleLogRowLayout.Width, 30).At(Anchor.Top, 0, -(StatsBattleLogLayout.TabBarRoom + PanelHeight + 6)).As(out Label leanMass),
                Label("", StatsLooks.Caption with { Color = Theme.Colors.AlertText }, Align.Center).Named("Unsettled")
                    .Size(BattleLogRowLayout.Width, 34).At(Anchor.Top, 0, -(StatsBattleLogLayout.TabBarRoom + PanelHeight + 4)).As(out Label unsettled).Hidden())
                    .Width(Screen.CanvasWidth).Height(-GraphsY).AlongTop().Ref(out var top),
                Node("Graphs", graph.Place().Offset(0, 0)).Width(BattleLogRowLayout.Width).Height(400).At(Anchor.Top, 0, GraphsY).Ref(out var holder),
                Node("Loading", LoadingState("Loading your measurements...")).Size(BattleLogRowLayout.Width, 200)
                    .At(Anchor.Top, 0, GraphsY).Ref(out var loading),
                Node("Failed", ReadingFailedState("Your measurements could not be loaded.", () => built?.InitializeView()).Stretch()).OnPanel()
                    .Size(BattleLogRowLayout.Width, 260).At(Anchor.Top, 0, -StatsBattleLogLayout.TabBarRoom).Ref(out var failed).Hidden())
            .Width(Screen.CanvasWidth).Height(1400).AlongTop();
        // Gets the same template instance that was placed in the Graphs node, and that node as its
        // holder, so graphs made from it belong under GraphsY.
        page = content.Add(new StatsMeasurementsViewController
        {
            graphTemplate = graph,
            ContentHolder = holder,
            statsMeasurementsItems = items,
            MaleBody = male,
            FemaleBody = female,
            topPanel = top,
            calculatedLeanMass = leanMass,
            unsettledNotice = unsettled,
            loadingState = loading,
            failedState = failed,
            contentRectTransformForScrolling = content,
            navBarShouldBeHidden = true,
            navViewTitle = "Measurements",
        });
        // From here on the retry button reaches the page and runs InitializeView again.
        built = page;
        return content;
    }

    /// <summary>The front of the diagram's pair of figures.</summary>
    private static SceneObject Figure(string picture) =>
        Node(picture, Image(Pictures.Get(picture), PictureFit.Contain).Size(2 * 120, 240 * 400 / 426f).At(Anchor.Left))
            .Size(120, 240 * 400 / 426f).At(Anchor.Center).Masked();

    /// <summary>
    /// Adds to the caller's list as well as returning the column, so calling it twice for the same
    /// kinds would list their boxes twice.
    /// </summary>
    private static SceneObject Side(StatsMeasurementsItem.MeasurementType[] kinds, List<StatsMeasurementEditItem> items)
    {
        var column = Column("Side").Gap(Theme.Space.Small).Width(ItemWidth);
        foreach (var kind in kinds)
        {
            column.Containing(UpperItem(kind, out var item));
            items.Add(item);
        }

        return column;
    }

    /// <summary>
    /// Starts as an empty reading, for example two dashes and the unit over "Not recorded", until
    /// the item's labels are written. The whole box is the button, and measurementType records
    /// which kind it stands for.
    /// </summary>
    private static SceneObject UpperItem(StatsMeasurementsItem.MeasurementType kind, out StatsMeasurementEditItem item) =>
        Column(kind.ToString(),
                Label(StatsMeasurementsItem.MeasurementTypeToString(kind).ToUpperInvariant(), StatsLooks.Overline with { Size = 10 })
                    .OneLine(minSize: 8).Height(13).FillWidth(),
                Label("<b><size=29>-- </b><size=18>" + StatsMeasurementsItem.GetMeasurementTypeUnitToString(kind), StatsLooks.Figure)
                    .OneLine(minSize: 12).Height(32).FillWidth().As(out Label value),
                Label("Not recorded", StatsLooks.Caption with { Size = 10 }).OneLine(minSize: 8).Height(13).FillWidth().As(out Label date))
            .Padding(Theme.Space.Small, Theme.Space.Tight).Height(ItemHeight - Theme.Space.Small)
            .Background(Theme.Colors.LightPage, Theme.Radius.Control).With(new Button(), out var button)
            .With(new StatsMeasurementEditItem
            {
                valueTextBox = value,
                dateTextBox = date,
                editButton = button,
                measurementType = kind,
                editItemType = StatsMeasurementEditItem.EditItemType.UpperItem,
            }, out item);
}
