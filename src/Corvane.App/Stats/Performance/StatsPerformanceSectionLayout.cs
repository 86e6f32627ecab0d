/*
 * Builds the tree of one exercise section and wires its labels, graph, card holder, achievements
 * panel and tip to their controllers. The labels start empty. Build also serves as the factory of
 * the template that the performance page copies, and the height measured here is the step from
 * which that page stacks its sections. Smaller templates for the statistic items, the achievement
 * cells and the card tile are passed on, so that the controllers can make copies of them.
 */
namespace Corvane.MobileApp;

/// <summary>
/// An exercise section: the title, the card beside its figures, the graph with its span bar, range row and stat bar,
/// and the exercise's achievements, on one white card.
/// </summary>
public static class StatsPerformanceSectionLayout
{
    public const float Width = 355;
    public const float GraphHeight = 190;
    public const float StatBarHeight = 62;
    public const float StatItemX = -127;

    private const float CardScale = 0.7f;
    /// <summary>
    /// The tile is built at full size and then scaled down, so the room kept for it is scaled by
    /// the same factor.
    /// </summary>
    private const float InfoHeight = CardTileLayout.Height * CardScale;
    private const float LevelCaptionHeight = 18;
    private const float AchievementCellHeight = 150;
    /// <summary>
    /// The gap is what a row's height leaves beside the cell: 161 - 150 = 11. The page reserves 161
    /// for each further row, so cell and gap must add up to that.
    /// </summary>
    private const float AchievementGap = StatsPerformanceViewController.AchievementRowHeight - AchievementCellHeight;

    private static readonly TextStyle Title = StatsLooks.Strong with { Size = 15 };
    private static readonly TextStyle Info = StatsLooks.Body with { Size = 12 };

    /// <summary>
    /// The controller sits on the built root object, so the out value can be dropped here.
    /// </summary>
    public static Template<StatsViewPerformanceExerciseSectionController> Template() => new(() => Build(out _));

    public static SceneObject Build(out StatsViewPerformanceExerciseSectionController section)
    {
        // One template serves twice: its prototype is placed in the stat bar, and the graph
        // controller receives it for making copies.
        var statItem = new Template<StatsViewPerformanceExerciseGraphStatItem>(StatItem);
        var card = StatsLooks.Card("ExerciseSection",
                Label("", Title).Height(42).FillWidth().As(out Label title),
                Row("Info",
                        Column("CardColumn",
                                Node("Card").Size(CardTileLayout.Width * CardScale, InfoHeight).Ref(out var cardHolder),
                                Label("", StatsLooks.Line with { Size = 12, Weight = FontWeight.Bold }, Align.Center)
                                    .OneLine(minSize: 11).Height(LevelCaptionHeight).FillWidth().As(out Label cardLevel))
                            .Width(CardTileLayout.Width * CardScale).Height(InfoHeight + LevelCaptionHeight),
                        Column("Figures",
                                Label("", Info).OneLine(minSize: 9).Height(18).FillWidth().As(out Label current),
                                Label("", Info).OneLine(minSize: 9).Height(18).FillWidth().As(out Label best),
                                Row("Next",
                                        Label("", Info).OneLine(minSize: 8).Height(18).FillWidth().As(out Label next),
                                        IconButton("MaxLevel", MaterialIconKind.InformationOutline, color: Theme.Colors.Action)
                                            .Size(24).As(out Button maxButton).Hidden())
                                    .Height(24).FillWidth(),
                                Node("Element",
                                        Label("", Info).OneLine(minSize: 9).Stretch().As(out Label element),
                                        Image(null).Size(18).At(Anchor.Left, 84, 0).As(out Image elementIcon))
                                    .Height(20).FillWidth())
                            .Gap(Theme.Space.Tight).Justified(Align.Center).FillWidth().Height(InfoHeight + LevelCaptionHeight))
                    .Gap(Theme.Space.Medium).Height(InfoHeight + LevelCaptionHeight).FillWidth(),
                GraphBlock(statItem, out var graph).FillWidth(),
                Achievements(out var panel).FillWidth())
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Medium).Width(Width);
        // The root gets the height that the card's column needs at this width, with an
        // achievements panel at its base height; further rows are added at run time. The tip is a
        // sibling of the card, outside the column, so it neither counts in that height nor pushes
        // the rows apart.
        var root = Node("ExerciseSection", card.Stretch(), MaxLevelTip(out var tip).At(Anchor.Top, 60, -120))
            .Width(Width).Height(card.Require<StackLayout>().MeasureHeight(Width)).At(Anchor.Top);

        // The card tile's template is not placed in this tree; the holder is only an empty box of
        // the tile's scaled size.
        section = root.Add(new StatsViewPerformanceExerciseSectionController
        {
            mainTitleLabel = title,
            currentOneRepMaxLabel = current,
            nextLevelORMLabel = next,
            bestOneRepMaxLabel = best,
            elementTypeLabel = element,
            elementTypeIcon = elementIcon,
            graphController = graph,
            cardUnitItemTemplate = new Template<CardsViewUnitItemController>(() => CardTileLayout.Build(out _).Scaled(CardScale).At(Anchor.Center)),
            cardViewItemHolder = cardHolder,
            cardLevelCaption = cardLevel,
            achievementsPanelController = panel,
            maxLevelToolTipButton = maxButton,
            maxLevelToolTipView = tip,
        });
        return root;
    }

    /// <summary>
    /// The range graph's rows come first in the column and the stat bar last. The parts that the
    /// range graph layout gives out go to the controller as one object.
    /// </summary>
    private static SceneObject GraphBlock(Template<StatsViewPerformanceExerciseGraphStatItem> statItem, out StatsViewPerformanceExerciseGraphController graph)
    {
        var block = Column("Graph",
                [.. TimeRangeGraphLayout.Build(GraphHeight, out var parts),
                    Node("StatBar", statItem.Place().At(Anchor.Center, StatItemX, 0)).Height(StatBarHeight).FillWidth()])
            .Gap(Theme.Space.Tight);
        return block.With(new StatsViewPerformanceExerciseGraphController { parts = parts, statItemTemplate = statItem }, out graph);
    }

    /// <summary>
    /// The range graph layout builds the item, and the function passed to it joins the three labels
    /// to this section's own item type. The caption takes its name from a constant of that type, so
    /// a rename there carries over.
    /// </summary>
    private static SceneObject StatItem() => TimeRangeGraphLayout.StatItem(
        new Vector2(80, StatBarHeight), 18,
        (title, value, change) => new StatsViewPerformanceExerciseGraphStatItem { titleLabel = title, valueLabel = value, differenceLabel = change },
        Label("in the range", StatsLooks.Caption with { Size = 9 }, Align.Center).Height(10).FillWidth().Named(StatsViewPerformanceExerciseGraphStatItem.ToolTipName));

    /// <summary>
    /// The grid and the empty message fill the same holder, and the panel controller shows the
    /// message only when the list is empty. Holder and column start at that controller's base
    /// heights, which it raises for each row after the first; the grid stretches along with the
    /// holder.
    /// </summary>
    private static SceneObject Achievements(out StatsAchievementsPanelSectionController panel)
    {
        var item = new Template<StatsAchievementsPanelSectionItemController>(AchievementItem);
        return Column("Achievements",
                Label("", StatsLooks.Overline with { Size = 12 }).OneLine(minSize: 9).Height(22).FillWidth().As(out Label title),
                Node("Holder",
                        Grid("Grid", 2, AchievementCellHeight, AchievementGap, item.Place()).Stretch().As(out GridLayout grid),
                        Label("No achievements for this exercise yet.", StatsLooks.Muted, Align.Center).Stretch().Ref(out var none))
                    .Height(StatsAchievementsPanelSectionController.HolderBaseHeight).FillWidth().Ref(out var holder))
            .Gap(Theme.Space.Small).Height(StatsAchievementsPanelSectionController.PanelBaseHeight)
            .With(new StatsAchievementsPanelSectionController
            {
                panelItemTemplate = item,
                _achievementsGridHolder = grid,
                _achievementsHolderRect = holder,
                NoAchievementsMssage = none,
                titleLabel = title,
            }, out panel);
    }

    /// <summary>
    /// The value label has no height and is hidden; the item controller writes the completing value
    /// on the 3D model instead.
    /// </summary>
    private static SceneObject AchievementItem()
    {
        var track = ProgressTrack(out var bar, height: 8).FillWidth().Background(Theme.Colors.LightLine, Theme.Radius.Round);
        // The progress is set as a fill amount, so the bar needs a direction in which to fill.
        bar.foreground.FillMode = FillMode.FromLeft;
        return Column("Achievement",
                Node("Icon").Size(64).Ref(out var icon),
                Label("", StatsLooks.Figure with { Size = 14 }, Align.Center).Height(0).Hidden().As(out Label value),
                Label("", StatsLooks.Body with { Size = 11 }, Align.Center).Height(44).FillWidth().As(out Label text),
                track)
            .Aligned(Align.Center).Gap(Theme.Space.Tight).Padding(Theme.Space.Small, Theme.Space.Small)
            .Background(Theme.Colors.LightPage, Theme.Radius.Control).Group(out var group)
            .With(new StatsAchievementsPanelSectionItemController
            {
                canvasGroup = group,
                icon = icon,
                valueLabel = value,
                textLabel = text,
                progressBar = bar,
            });
    }

    /// <summary>
    /// Lets touches through, so that the section under it can still be used while the tip shows.
    /// </summary>
    private static SceneObject MaxLevelTip(out CanvasGroup tip) =>
        Node("MaxLevelTip",
                Label("This exercise is at its highest level: your one-rep max can grow, but its level stays.",
                    Theme.Text.Body with { Size = 12 }, Align.Center).Stretch(new Insets(Theme.Space.Medium, Theme.Space.Small, Theme.Space.Medium, Theme.Space.Small)))
            .Size(240, 64).Background(Theme.Colors.Ink, Theme.Radius.Small).Group(out tip).PassThrough().Hidden();
}
