/*
 * Builds the champion's page as a tree of objects in code and returns the controller that fills
 * it. Build collects the labels, stats and buttons through out variables while it makes the header
 * icon, action bar and cards, hands them to one controller on the root, and then connects the
 * clicks. Stat makes one tile of the stats grid, and LevelRow serves as the template for the
 * controller's level rows. Labels for a champion's own data start empty.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The champion's page: the card in the header; its rarity, type and element; the description; seven stats; a row for
/// every level; its gear; its preview clip; and at the bottom the use and upgrade buttons. The upgrade prompt and overlay lie over it.
/// </summary>
public static class ChampionInfoPageLayout
{
    /// <summary>
    /// The row and the cells inside it both take this height, so they stay even when it changes.
    /// </summary>
    private const float RowHeight = 30;

    /// <summary>
    /// Each stat tile receives the whole array, not its own icon. The order runs with the stat
    /// fields in the controller's initializer (health, hit speed, movement speed, damage per
    /// second, range, pattern, targets), not with the tiles in the grid, so moving a tile is no
    /// reason to reorder the icons.
    /// </summary>
    private static readonly MaterialIconKind[] StatIcons =
    [
        MaterialIconKind.Heart, MaterialIconKind.TimerSand, MaterialIconKind.RunFast, MaterialIconKind.Sword,
        MaterialIconKind.Target, MaterialIconKind.Puzzle, MaterialIconKind.Crosshairs,
    ];

    public static ChampionInfoPageController Build()
    {
        // Made first, because the number of its gear slots decides how many gear rows the page
        // gets.
        var icon = InfoPageLayout.HeaderIcon();
        // The close button needs the controller, which can only be added once the page exists. The
        // lambda captures this variable and reads it on the click, after it has been assigned.
        ChampionInfoPageController? page = null;
        // Upgrade is a row with a Button added to it, since it holds two stacked texts and a
        // price. Use keeps a width of 110 and Upgrade fills the rest; the shortfall line starts
        // hidden.
        var actions = Row("Actions",
                PrimaryButton("Use").Width(110).As(out Button use),
                Row("Upgrade",
                        Column("Texts",
                                Label("", Theme.Text.Button with { Color = Theme.Colors.OnGold, Weight = FontWeight.Black }).OneLine(minSize: 9)
                                    .As(out Label upgradeText),
                                Label("", Theme.Text.Caption with { Color = Theme.Colors.OnGold }).OneLine(minSize: 9).Hidden()
                                    .As(out Label shortfall))
                            .Gap(1).Aligned(Align.Center),
                        Row("Cost", Art("currencies/coins", 18), Label("", Theme.Text.Strong with { Color = Theme.Colors.OnGold }).As(out Label cost))
                            .Gap(4))
                    .Centered().Gap(Theme.Space.Small).Padding(Theme.Space.Medium, 0).Height(Theme.Heights.Button).FillWidth()
                    .Background(Theme.Fills.Gold, Theme.Radius.Control).With(new Button(), out var upgrade))
            .Gap(Theme.Space.Medium);

        // The Level title's width of 64 and the gap of 4 repeat the measures in LevelRow. Change
        // them together, or the titles no longer stand over their columns.
        var root = InfoPageLayout.Page("ChampionInfoPage", icon.Object, Theme.Colors.Action, () => page!.Close(), out var scroll, actions,
            LightCard("Attributes",
                Row("Chips",
                    InfoPageLayout.Attribute("Rarity", out var rarity),
                    InfoPageLayout.Attribute("Type", out var type),
                    InfoPageLayout.Attribute("Element", out var element))),
            InfoPageLayout.Card("About", MaterialIconKind.InformationOutline, Label("", InfoPageLayout.Ink).As(out Label description)),
            InfoPageLayout.Card("Preview", MaterialIconKind.MoviePlay, PreviewVideoLayout.Build(out var preview, out var fullScreenPreview)),
            InfoPageLayout.Card("Stats", MaterialIconKind.ChartBar,
                Grid("Grid", 2, 46, Theme.Space.Medium,
                    Stat(out var health), Stat(out var dps), Stat(out var hitSpeed), Stat(out var movement),
                    Stat(out var range), Stat(out var pattern), Stat(out var targets))),
            InfoPageLayout.Card("Levels", MaterialIconKind.StairsUp,
                Row("Titles",
                    Label("Level", InfoPageLayout.InkCaption, Align.Center).Width(64),
                    Label("Hit Points", InfoPageLayout.InkCaption, Align.Center).FillWidth(),
                    Label("Damage/s", InfoPageLayout.InkCaption, Align.Center).FillWidth()).Gap(4).Height(18),
                Column("Rows").Gap(4).Ref(out var rows)),
            InfoPageLayout.GearRows(icon.gearSlots.Length, out var gearRows));

        // These layers join the root after the page column, not inside it, so they lie over the
        // page and do not scroll with its cards.
        var prompt = UpgradePromptLayout.Build(out var upgradeView);
        var popUpNode = CardUpgradeLayout.PopUp(out var popUp);
        root.Containing(prompt, popUpNode, fullScreenPreview);
        root.Group(out var group);
        // The row template takes LevelRow as a method, not as a finished row, so rows can be made
        // when they are needed.
        page = root.Add(new ChampionInfoPageController
        {
            gearSlotControllers = gearRows,
            rarityAttribute = rarity,
            typeAttribute = type,
            elementAttribute = element,
            descriptionText = description,
            healthStat = health,
            hitSpeedStat = hitSpeed,
            movementSpeedStat = movement,
            damagePerSecondStat = dps,
            rangeStat = range,
            patternComplexityStat = pattern,
            targetStat = targets,
            upgradeButton = upgrade,
            useButton = use,
            upgradeButtonCostText = cost,
            upgradeButtonText = upgradeText,
            upgradeShortfallText = shortfall,
            rowLayout = rows,
            championIcon = icon,
            scrollRect = scroll,
            canvasGroup = group,
            scrollContent = scroll.Content,
            battleTeamUpgradeView = upgradeView,
            cardsViewPopUpInfoViewController = popUp,
            championInfoPageRowPrefab = new Template<ChampionInfoPageRowController>(LevelRow),
            previewVideo = preview,
        });
        // Connected last, since the handlers are methods of the controller just made.
        use.Clicked += page.UseButtonSelected;
        upgrade.Clicked += page.OnUpgradeButtonSelected;
        upgradeView.UpgradeButton.Clicked += page.OnConfirmUpgradeButtonSelected;
        return page;
    }

    /// <summary>
    /// Returns the tile for the grid and its controller through the out parameter. The highlight
    /// precedes the glyph in their node, so it lies behind it.
    /// </summary>
    private static SceneObject Stat(out ChampionInfoPageStatItemController stat)
    {
        var root = Row("Stat",
                Node("Glyph",
                        Box("Highlight", Theme.Colors.Gold.WithAlpha(0.35f), Theme.Radius.Round).Stretch().Ref(out var colored),
                        Icon(MaterialIconKind.Heart, 18, Theme.Colors.Action).As(out Icon glyph))
                    .Size(34).Background(Theme.Colors.Action.WithAlpha(0.1f), Theme.Radius.Round),
                Column("Texts",
                        Label("", InfoPageLayout.InkCaption).OneLine(minSize: 7).As(out Label title),
                        Row("Values",
                                Label("", InfoPageLayout.InkStrong).OneLine(minSize: 9).As(out Label value),
                                Label("", InfoPageLayout.InkStrong with { Color = Color.Hex(0x1E8E3E) }).OneLine().As(out Label gain))
                            .Gap(4))
                    .Gap(2).FillWidth())
            .Gap(Theme.Space.Small);
        stat = root.Add(new ChampionInfoPageStatItemController
        {
            titleText = title,
            valueText = value,
            upgradeValueText = gain,
            iconImage = glyph,
            coloredBackground = colored,
            statIcons = StatIcons,
        });
        stat.ClearData();
        return root;
    }

    private static ChampionInfoPageRowController LevelRow()
    {
        // A width of 0 asks Cell to fill: Level takes 64, and the other two share what is left
        // after it and two gaps of 4, 72 in all.
        var root = Row("LevelRow",
                Cell("Level", 64, out var levelCell, out var level),
                Cell("HitPoints", 0, out var hitCell, out var hit),
                Cell("Damage", 0, out var dpsCell, out var dps))
            .Gap(4).Height(RowHeight);
        // The normal colour is the one Cell paints as background, so a cell set back to it looks
        // as it was built.
        return root.Add(new ChampionInfoPageRowController
        {
            levelCellImage = levelCell,
            hitPointsCellImage = hitCell,
            damagePerSecondCellImage = dpsCell,
            levelCellText = level,
            hitPointCellText = hit,
            damagePerSecondCellText = dps,
            normalCellSprite = Theme.Colors.LightPage,
        });

        static SceneObject Cell(string name, float width, out Image cell, out Label text)
        {
            // A cell is as tall as its row: its label only stretches over it, so without a height its panel, and the
            // highlight of the member's level behind the white figures, would not show.
            var node = Node(name, Label("", InfoPageLayout.InkStrong, Align.Center).OneLine().Stretch().As(out text))
                .Height(RowHeight).Background(Theme.Colors.LightPage, 8).As(out cell);
            return width > 0 ? node.Width(width) : node.FillWidth();
        }
    }
}
