/*
 * Builds the object tree of one measurement graph and wires its parts into a
 * StatsViewMeasurementsGraphController, which fills in texts, points and figures later. Build
 * makes the card first, measures it, hangs the hidden entry list under it and puts the controller
 * on the block that holds both. Entry rows and stat figures are handed over as templates to the
 * components that use them. The tree starts folded, which has to agree with IsEditTemplateOpen
 * being false at first.
 */
namespace Corvane.MobileApp;

/// <summary>
/// One graph block of the measurements page: its title, which adds an entry, the span bar, range row and plot, the
/// three figures, and the button that folds out the list of entries under the block.
/// </summary>
public static class StatsMeasurementsGraphLayout
{
    public const float GraphHeight = 170;
    public const float StatBarHeight = 56;
    public const float StatItemX = -110;
    public const float EntryHeight = 36;
    /// <summary>
    /// LIMIT_FOR_TEMPLATE rows plus the Small padding that EntryList sets above and below them; if
    /// that padding changes, this sum must follow.
    /// </summary>
    public const float ListHeight = (EntryHeight * StatsMeasurementEditTemplate.LIMIT_FOR_TEMPLATE) + (2 * Theme.Space.Small);

    public static Template<StatsViewMeasurementsGraphController> Template() => new(() => Build(out _));

    public static SceneObject Build(out StatsViewMeasurementsGraphController graph)
    {
        var statItem = new Template<StatsViewMeasurementsGraphStatItem>(StatItem);
        // The Entries row is laid out as closed: down arrow shown, up arrow hidden, and the
        // caption that ToggleEditTemplate sets again on folding in, so a new wording has to go in
        // both places.
        var card = StatsLooks.Card("MeasurementsGraph",
                [Node("Header", Label("", StatsLooks.Strong with { Size = 14 }).OneLine(minSize: 9).Stretch().As(out Label title))
                    .Height(28).FillWidth().With(new Button(), out var headerButton),
                .. TimeRangeGraphLayout.Build(GraphHeight, out var parts),
                Node("StatBar", statItem.Place().At(Anchor.Center, StatItemX, 0)).Height(StatBarHeight).FillWidth(),
                Row("Entries",
                        Label("View All Entires", StatsLooks.Strong with { Color = Theme.Colors.Action, Size = 13 }).OneLine().As(out Label toggleText),
                        Icon(MaterialIconKind.ChevronDown, 20, Theme.Colors.Action).Ref(out var openIcon),
                        Icon(MaterialIconKind.ChevronUp, 20, Theme.Colors.Action).Ref(out var closeIcon).Hidden())
                    .Gap(Theme.Space.Tight).Justified(Align.Center).Height(32).FillWidth().With(new Button(), out var toggle)])
            .Gap(Theme.Space.Tight).Padding(Theme.Space.Medium, Theme.Space.Medium).Width(BattleLogRowLayout.Width);
        // The header has a single label, so it stands in for both text boxes of the item: writing
        // either one writes the graph's title.
        var header = new StatsMeasurementEditItem { valueTextBox = title, dateTextBox = title, editButton = headerButton };
        // Measured from the card alone, before the list joins the block, so the block keeps its
        // folded height.
        var height = card.Require<StackLayout>().MeasureHeight(BattleLogRowLayout.Width);
        // Hangs by its top edge one Small gap below the block's bottom, outside the block's own
        // size, which is why ToggleEditTemplate has the page stack its graphs again.
        var list = EntryList(out var entries).Pivot(Anchor.Top).Anchors(Anchor.Bottom, Anchor.Bottom).Offset(0, -Theme.Space.Small).Hidden();
        var block = Node("MeasurementsGraph", card.Stretch(), list, Node("Header item").With(header))
            .Size(BattleLogRowLayout.Width, height).At(Anchor.Top);
        var dot = new View { Category = "GraphDot", Name = "Dot", Transition = ViewTransition.Pop };
        // The view covers just the dot, while DotObject is the marker around it: OnClick pops the
        // dot in and moves the marker that carries it.
        parts.Marker.Containing(Box("Dot", Theme.Colors.Action, Theme.Radius.Round).Border(Color.White, 2).Size(12).At(Anchor.Center).With(dot).Hidden());
        return block.With(new StatsViewMeasurementsGraphController
        {
            parts = parts,
            statItemTemplate = statItem,
            graphTitle = title,
            MeasurementsGraphRectTransform = block,
            openEditTemplate = toggle,
            buttonTextBox = toggleText,
            openEditImage = openIcon,
            closeEditImage = closeIcon,
            editTemplate = list,
            statsMeasurementEditTemplate = entries,
            headerItem = header,
            dotMarker = parts.Marker.Add(new MeasurementGraphViewComtroller { DotView = dot, DotObject = parts.Marker }),
        }, out graph);
    }

    private static SceneObject EntryList(out StatsMeasurementEditTemplate entries)
    {
        var item = new Template<StatsMeasurementEditItem>(EntryItem);
        return StatsLooks.Card("EntryList",
                item.Place(),
                Label("No entries yet. Tap the title to add the first.", StatsLooks.Muted, Align.Center).Height(EntryHeight).FillWidth().Ref(out var none))
            .Padding(Theme.Space.Medium, Theme.Space.Small).Size(BattleLogRowLayout.Width, ListHeight)
            .With(new StatsMeasurementEditTemplate { editItem = item, NoRecordsNotice = none }, out entries);
    }

    /// <summary>
    /// The whole row is the button and the pencil only a sign. The value keeps 110 units at the
    /// right end and the date takes what is left.
    /// </summary>
    private static SceneObject EntryItem() =>
        Row("Entry",
                Label("", StatsLooks.Body).OneLine().FillWidth().As(out Label date),
                Label("", StatsLooks.Strong).OneLine().Width(110).Set<Label>(label => label.HorizontalAlign = Align.End).As(out Label value),
                Icon(MaterialIconKind.PencilOutline, 18, Theme.Colors.Action))
            .Gap(Theme.Space.Small).Height(EntryHeight).FillWidth().With(new Button(), out var button)
            .With(new StatsMeasurementEditItem
            {
                valueTextBox = value,
                dateTextBox = date,
                editButton = button,
                editItemType = StatsMeasurementEditItem.EditItemType.ScrollViewItem,
            });

    /// <summary>
    /// Takes the bar's own height, so StatBarHeight resizes bar and figures together.
    /// </summary>
    private static SceneObject StatItem() => TimeRangeGraphLayout.StatItem(
        new Vector2(100, StatBarHeight), 17,
        (title, value, change) => new StatsViewMeasurementsGraphStatItem { titleLabel = title, valueLabel = value, differenceLabel = change });
}
