/*
 * Builds the session detail page in code and connects it to its controller. Build first makes the
 * templates for repeated parts, then lays out the cards as one column, while helpers hand back the
 * controls they create through out parameters. Those controls are finally assigned to a
 * StatsBattleLogSessionDetailViewController that is added to the column itself. Texts that depend
 * on the session start empty here, because this code has no session data.
 */
namespace Corvane.MobileApp;

/// <summary>The session detail page, top to bottom: header row, totals, muscles, comparison, achievements, workout log.</summary>
public static class StatsBattleLogSessionDetailLayout
{
    /// <summary>
    /// Shared with the rows of the battle log. The inner widths below are derived from it by
    /// subtracting fixed margins, so a change here moves the figures, tips and rows together.
    /// </summary>
    private const float Width = BattleLogRowLayout.Width;
    /// <summary>
    /// Used for the row and for its holder, which is this height times the number of compared
    /// exercises. If the two differed, rows would overflow the card or leave a gap.
    /// </summary>
    private const float ComparisonRowHeight = 88;
    /// <summary>
    /// Has to hold the number badge of 18, the gap of 2 and the card holder of 92, which make 112;
    /// the rest leaves room for longer texts.
    /// </summary>
    private const float LogRowHeight = 146;
    /// <summary>
    /// Also sets the size of the hole in the middle, at 0.46 of the pie: 132 gives about 61.
    /// </summary>
    private const float PieSize = 132;

    /// <summary>The pie's colours, one a muscle group in their order.</summary>
    private static readonly Color[] Swatches =
    [
        Color.Hex(0xFF5A5F), Color.Hex(0xFF9F1C), Color.Hex(0xFFC53D), Color.Hex(0x35C75A), Color.Hex(0x2EC4B6), Color.Hex(0x3380FF),
        Color.Hex(0x5E60CE), Color.Hex(0xA66BFF), Color.Hex(0xFF4F87), Color.Hex(0x8D6E63), Color.Hex(0x90A4AE),
    ];

    /// <summary>
    /// Returns the root of the page and, through detail, the controller that sits on that same
    /// root. The controller is not given a session here, so the caller still has to do that.
    /// </summary>
    public static SceneObject Build(out StatsBattleLogSessionDetailViewController detail)
    {
        // The same template serves the header holder in the tree and the controller, which needs
        // it to create the header row.
        var headers = BattleLogRowLayout.Template(full: true);
        // A slice is a full round image whose visible part is set by its clockwise fill. Slices
        // are stretched over the same area, and they let the pointer through so that they do not
        // catch touches meant for what lies below.
        var slice = new Template<Image>(() => Box("Slice", Color.White).Stretch()
            .Set<Image>(image => (image.FillMode, image.CornerRadius, image.BlocksPointer) = (FillMode.Clockwise, Theme.Radius.Round, false)));
        var comparison = new Template<StatsBattleLogSessionDetailDeltaPreviousItemController>(ComparisonRow);
        var logRow = new Template<StatsBattleLogSessionDetailWorkoutLogItemController>(LogRow);
        // LegendRow returns null as its Swatch and hands the image out separately; the with
        // expression puts it into the tuple. The list is built at once by ToList, so the rows
        // placed in the tree and the swatches given to the controller are the same objects.
        // Swatches holds 11 colours, so a muscle group beyond that would fail on the index.
        var legend = Enumerable.Range(0, (int)StatsDataMuscleGroupType.TotalNum).Select(group => LegendRow(group, out var swatch) with { Swatch = swatch })
            .ToList();

        // The order of the children is the order on the page. The out variables are assigned while
        // this expression runs, so the controller can be created only after it. The header holder
        // leaves out the height of the buttons, and the log holder gets no height because the
        // number of log lines depends on the session.
        var content = Column("SessionDetail",
                Node("Header", headers.Place()).Height(BattleLogRowLayout.FullHeight - BattleLogRowLayout.ButtonsHeight).Ref(out var headerHolder),
                StatsLooks.Card("Totals",
                        Row("Figures",
                                Figure("LBS. LIFTED", out var pounds), Figure("PUNCHES / SLICES", out var slices), Figure("CALORIES", out var calories))
                            .Justified(Align.Stretch))
                    .Padding(Theme.Space.Medium),
                StatsLooks.Card("Muscles",
                        Title("MUSCLES WORKED", out var volumeTip),
                        Node("Diagram", StatsViewMuscleGroupDiagramLayout.Build(out var diagram))
                            .Height(StatsViewMuscleGroupDiagramLayout.Side).Ref(out var diagramHolder),
                        Row("Usage", Usage("High", 1, out var high), Usage("Medium", 0.5f, out var medium), Usage("Low", 0.15f, out var low))
                            .Gap(Theme.Space.Large).Justified(Align.Center).Height(20),
                        Row("Volume",
                                Node("Pie", Node("Slices", slice.Place()).Stretch(), Node("Hole", Label("VOLUME", StatsLooks.Overline with { Size = 11 }, Align.Center).Stretch())
                                        .Size(PieSize * 0.46f).Background(Color.White, Theme.Radius.Round))
                                    .Size(PieSize).Background(Theme.Colors.LightPage, Theme.Radius.Round),
                                Column("Legend", [.. legend.Select(row => row.Row)]).Gap(1).FillWidth())
                            .Gap(Theme.Space.Large).Aligned(Align.Center),
                        Label("WORKED", StatsLooks.Overline).Height(16),
                        Label("", StatsLooks.Body).As(out Label worked),
                        ToolTip("Each share is the volume that the group lifted, of all the session's volume.", out var volumeTipView))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Large),
                StatsLooks.Card("Comparison",
                        Title("VS. PREVIOUS SESSION", out var performanceTip),
                        Node("Rows", comparison.Place()).Height(ComparisonRowHeight * StatsBattleLogSessionDetailViewController.ComparedExercises.Length),
                        ToolTip("ORM is the estimated most that you could lift once. Level is the exercise's level after the session.",
                            out var performanceTipView))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Large),
                Achievements(out var achievements),
                StatsLooks.Card("WorkoutLog",
                        Label("", StatsLooks.Overline with { Size = 12 }).OneLine(minSize: 8).Height(22).As(out Label logTitle),
                        Node("Log", logRow.Place()).Ref(out var log))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Large),
                StatsLooks.Card("VolumeChange",
                        Label("TOTAL VOLUME", StatsLooks.Overline, Align.Center).Height(16),
                        Label("", Theme.Text.Display with { Color = Theme.Colors.Ink, Size = 30 }, Align.Center).Height(40).As(out Label lower),
                        Label("", StatsLooks.Strong, Align.Center).Height(36).As(out Label change))
                    .Gap(Theme.Space.Tight).Padding(Theme.Space.Large))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Medium).Width(Screen.CanvasWidth).AlongTop();

        _ = diagramHolder;
        // Each template must be the instance that was placed in the tree above, since a new one
        // would have no place on the page. The reference swatches keep the order of the muscle
        // groups, so a group's number is also its index. The content is passed twice, as the main
        // content and as the part that scrolls, because here both are the same object.
        detail = content.Add(new StatsBattleLogSessionDetailViewController
        {
            sessionItemTemplate = headers,
            sessionItemHolder = headerHolder,
            upperSectionTotalPoundsLifted = pounds,
            upperSectionTotalSlices = slices,
            upperSectionCaloriesBurned = calories,
            bodyPartsWorkedContentLabel = worked,
            lowerTotalPoundsLifted = lower,
            percentageChangeText = change,
            performanceToolTipButton = performanceTip,
            pecentageOfVolumeToolTipButton = volumeTip,
            performanceToolTipView = performanceTipView,
            totalWeightToolTipView = volumeTipView,
            highMuscleUsageLabelBackground = high,
            mediumMuscleUsageLabelBackground = medium,
            lowMuscleUsageLabelBackground = low,
            maleMuscleGroupDiagramController = diagram,
            percentageBarItemTemplate = slice,
            percentageBarReferenceSwatches = [.. legend.Select(row => row.Swatch!)],
            previousSessionExerciseDeltaItemTemplate = comparison,
            workoutLogItemTemplate = logRow,
            achievementsItemTemplate = achievements,
            workoutLogSectionTitle = logTitle,
            fullBattleLogSection = log,
            transformMainContent = content,
            contentRectTransformForScrolling = content,
            navViewTitle = "Session",
        });
        return content;
    }

    /// <summary>
    /// Three figures share the width of the card, after 40 is taken off for margins. The value
    /// stays on one line and shrinks down to size 11, while the title may wrap to a second line, as
    /// "PUNCHES / SLICES" may need to.
    /// </summary>
    private static SceneObject Figure(string title, out Label value) =>
        Column(title,
                Label("", StatsLooks.Figure, Align.Center).OneLine(minSize: 11).Height(26).As(out value),
                Label(title, StatsLooks.Overline with { Size = 11 }, Align.Center).Set<Label>(label => (label.MaxLines, label.MinFontSize) = (2, 11)).Height(28))
            .Aligned(Align.Center).Width((Width - 40) / 3);

    /// <summary>
    /// The title fills what the info button of 32 leaves over and shrinks down to size 9, so a long
    /// title does not push the button out. The button is handed out unconnected; the controller
    /// receives it with the matching tip.
    /// </summary>
    private static SceneObject Title(string title, out Button info) =>
        Row(title,
                Label(title, StatsLooks.Overline with { Size = 12 }).OneLine(minSize: 9).FillWidth(),
                IconButton("Info", MaterialIconKind.InformationOutline, color: Theme.Colors.Action).Size(32).As(out info))
            .Height(32);

    /// <summary>
    /// Gives the tip back together with its group, because the controller shows and hides it
    /// through that group and not through the node.
    /// </summary>
    private static SceneObject ToolTip(string text, out CanvasGroup view)
    {
        // Placed 40 off its card's top edge, with a fixed height of 64. A longer text has to fit
        // into that, as the box does not grow with it.
        var tip = Node("ToolTip", Label(text, Theme.Text.Body with { Size = 13 }, Align.Center).Stretch(new Insets(Theme.Space.Medium, Theme.Space.Small)))
            .Size(Width - 40, 64).OnPanel(Theme.Radius.Control).At(Anchor.Top, 0, -40).Group(out view);
        // Starts invisible, so the tip is part of the tree from the beginning but is not seen
        // until its alpha is raised.
        view.Alpha = 0;
        return tip;
    }

    /// <summary>
    /// The share blends from white at 0 to the full colour at 1, so "High" with 1 is the strongest
    /// and "Low" with 0.15 is close to white. The border keeps such a pale swatch visible on a
    /// white card.
    /// </summary>
    private static SceneObject Usage(string name, float share, out Image swatch) =>
        Row(name,
                Box("Swatch", Color.Lerp(Color.White, Color.Hex(0xFF4A1C), share), 3).Size(12).Border(Theme.Colors.LightLine).As(out swatch),
                Label(name, StatsLooks.Caption))
            .Gap(Theme.Space.Tight);

    /// <summary>
    /// The label stays empty here because the text depends on the session. The group number picks
    /// the colour, so it must be a valid index of Swatches. The second tuple element is a null that
    /// the caller replaces with the out image.
    /// </summary>
    private static (SceneObject Row, Image? Swatch) LegendRow(int group, out Image swatch) =>
        (Row($"Group {group}",
                Box("Swatch", Swatches[group], 3).Size(10).As(out swatch),
                Label("", StatsLooks.Caption with { Color = Theme.Colors.Ink }).OneLine(minSize: 11).FillWidth())
            .Gap(Theme.Space.Small).Height(14), null);

    /// <summary>
    /// The height of 130 is not just a look: the controller measures it at its first spawn as the
    /// height for one row and adds the space for further rows to it. A change to the title, the
    /// padding or the row height of 76 has to be matched here.
    /// </summary>
    private static SceneObject Achievements(out StatsBattleLogSessionDetailAchievementsItemController block)
    {
        // The lambda runs for each row that is made, so each gets labels and an icon holder of its
        // own. The holder is required because the 3D icon is attached to it after the row exists;
        // the row's fixed height of 76 is what the controller multiplies to size the card.
        var row = new Template<AchievementItemController>(() =>
            Row("Achievement",
                    Node("Icon").Size(64).Background(Theme.Colors.LightPage, Theme.Radius.Control).Ref(out var holder),
                    Column("Texts",
                            Label("", StatsLooks.Strong).OneLine(minSize: 10).As(out Label title),
                            Label("", StatsLooks.Muted).As(out Label description),
                            Label("", StatsLooks.Caption with { Color = Color.Hex(0xB07800) }).As(out Label cost))
                        .Gap(2).FillWidth())
                .Gap(Theme.Space.Medium).Height(76)
                .With(new AchievementItemController
                {
                    IconHolder = holder,
                    AchievementTitleTextBox = title,
                    AchievementDescriptionTextBox = description,
                    AchievementCostTextBox = cost,
                }));
        // The controller reads the gap of "Rows" back when it computes the card's height, so the
        // spacing can be changed here without touching that sum. The note is a sibling of the
        // rows, and the controller switches it on just when there are none.
        return StatsLooks.Card("Achievements",
                Label("ACHIEVEMENTS EARNED", StatsLooks.Overline with { Size = 12 }).Height(22),
                Column("Rows", row.Place()).Gap(Theme.Space.Small).Ref(out var rows),
                Column("No recent achievements note",
                        Label("No achievement was completed in this session. Keep training: every rep counts toward the next.",
                            StatsLooks.Muted, Align.Center))
                    .Ref(out var none))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Large).Height(130)
            .With(new StatsBattleLogSessionDetailAchievementsItemController
            {
                achievementItemTemplate = row,
                _achievementsItemsHolder = rows,
                NoAchievementsText = none,
            }, out block);
    }

    /// <summary>
    /// The bold label is hidden yet still created, because the controller requires one. The picture
    /// list follows the order of ComparedExercises, but OfType leaves out pictures that were not
    /// found, so it holds no nulls and can be shorter than that array. The fixed height must stay
    /// equal to the one used for the holder.
    /// </summary>
    private static StatsBattleLogSessionDetailDeltaPreviousItemController ComparisonRow() =>
        Row("Exercise",
                Node("Icon", Image(null).Size(30).As(out Image icon)).Size(40).Background(Theme.Colors.LightPage, Theme.Radius.Control),
                Column("Texts",
                        // A long tower name with its exercise takes a second line rather than shrink past reading.
                        Label("", StatsLooks.Strong with { Size = 12 }).Set<Label>(label => (label.MaxLines, label.MinFontSize) = (2, 11)).As(out Label title),
                        Label("", StatsLooks.Caption).Height(14).As(out Label level),
                        Label("", StatsLooks.Caption).OneLine(minSize: 11).Height(14).As(out Label volume),
                        Label("", StatsLooks.Caption).OneLine(minSize: 11).Height(14).As(out Label work))
                    .Gap(1).FillWidth(),
                Column("Orm",
                        Label("", StatsLooks.Body, Align.End).OneLine(minSize: 11).Height(16).As(out Label orm),
                        Label("", StatsLooks.Caption, Align.End).OneLine(minSize: 11).Height(14).As(out Label ormChange))
                    .Width(104),
                Label("", StatsLooks.Strong).Hidden().As(out Label bold))
            .Gap(Theme.Space.Small).Width(Width - 32).Height(ComparisonRowHeight).At(Anchor.Top)
            .Add(new StatsBattleLogSessionDetailDeltaPreviousItemController
            {
                triangleIcon = icon,
                titleLabel = title,
                titleBoldLabel = bold,
                volumeLabel = volume,
                workLabel = work,
                levelChangeLabel = level,
                ormValueChangeLabel = orm,
                ormWeightChangeLabel = ormChange,
                directAttackIconSprites = [.. StatsBattleLogSessionDetailViewController.ComparedExercises.Select(code => Pictures.Find($"units/{code}")).OfType<Picture>()],
            });

    /// <summary>
    /// Makes one line of the workout log: a card on the left, texts in the middle, times on the
    /// right. The card itself is not built here; the row carries an empty holder of 64 by 92 and a
    /// template to fill it. The side columns have fixed widths of 64 and 90, so the texts take what
    /// is left and wrap there. The clock icon is handed over apart from its label, so the
    /// controller can change the two independently.
    /// </summary>
    private static StatsBattleLogSessionDetailWorkoutLogItemController LogRow() =>
        Row("LogRow",
                Column("Card",
                        Node("Number", Label("", Theme.Text.Badge, Align.Center).Stretch().As(out Label number))
                            .Size(26, 18).Background(Theme.Colors.Ink, Theme.Radius.Round),
                        Node("Holder").Size(64, 92).Ref(out var holder))
                    .Aligned(Align.Center).Gap(2).Width(64),
                Column("Texts",
                        Label("", StatsLooks.Strong with { Size = 12 }).As(out Label title),
                        Label("", StatsLooks.Line).As(out Label description))
                    .Gap(2).FillWidth(),
                Column("Times",
                        Row("Clock", Icon(MaterialIconKind.TimerOutline, 13, Theme.Colors.Action).As(out Icon clock),
                            Label("", StatsLooks.Strong with { Size = 12 }).As(out Label time)).Gap(2),
                        // One line, so that the minutes and seconds never part.
                        Label("", StatsLooks.Caption with { Size = 11 }, Align.End).OneLine(minSize: 9).As(out Label rest))
                    .Aligned(Align.End).Gap(2).Width(90))
            .Gap(Theme.Space.Small).Aligned(Align.Start).Width(Width - 32).Height(LogRowHeight).At(Anchor.Top)
            .Add(new StatsBattleLogSessionDetailWorkoutLogItemController
            {
                cardHolder = holder,
                cardTemplate = CardTileLayout.Template(),
                itemNumberLabel = number,
                itemTitleLabel = title,
                itemStatsDescriptionLabel = description,
                itemTimeMarkLabel = time,
                itemRestTimeLabel = rest,
                gameClockIcon = clock,
            });
}
