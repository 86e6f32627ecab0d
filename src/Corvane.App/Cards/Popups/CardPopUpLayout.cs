/*
 * Builds the card pop-up's object tree in code and connects it to its controller. Build makes the
 * upgrade overlay, a spare champion icon and the four bodies first, sets them into the sheet and
 * the root, then hands the collected labels, buttons and holders to one
 * CardsViewPopUpInfoViewController and subscribes its handlers. The private methods build one part
 * each and return its root, giving the pieces that the controller needs through out parameters or
 * a record. Nothing here fills in card data: texts start empty, and the pop-up, its bodies and the
 * hero chart start hidden.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The card pop-up: a light sheet over a dimmed screen, with the card's tile on a dark header, one of four bodies,
/// and the use and upgrade buttons; the floating hero chart and the upgrade overlay lie over it.
/// </summary>
public static class CardPopUpLayout
{
    /// <summary>
    /// Taken out of the sheet's fixed height of 560, this leaves 364 units for the scrolling body
    /// and the row of actions together, so a taller header shortens the body.
    /// </summary>
    private const float HeaderHeight = 196;
    /// <summary>
    /// Enlarges the tile holder without changing the size it is given, so whatever is put into the
    /// holder is built at the normal tile size and grows with it.
    /// </summary>
    private const float TileScale = 1.15f;

    /// <summary>
    /// The sheet and its cards are light, so the theme's text styles are recoloured for them. The
    /// with expressions make copies, which leaves the shared theme styles as they are.
    /// </summary>
    private static readonly TextStyle Ink = Theme.Text.Body with { Color = Theme.Colors.Ink };
    private static readonly TextStyle InkCaption = Theme.Text.Caption with { Color = Theme.Colors.InkMuted, Uppercase = true, LetterSpacing = 0.5f };
    /// <summary>
    /// For the values under the attribute captions and, enlarged to 24, for the referral code.
    /// </summary>
    private static readonly TextStyle Value = new(16, FontWeight.Black, Theme.Colors.Ink);

    /// <summary>Label colours by rarity, read on white.</summary>
    private static readonly Gradient[] RarityColours =
    [
        Gradient.Vertical(Color.Hex(0x7D8494), Color.Hex(0x5E6575)),
        Gradient.Vertical(Color.Hex(0x3C9A5F), Color.Hex(0x237A45)),
        Gradient.Vertical(Color.Hex(0xFFA300), Color.Hex(0xE07800)),
        Gradient.Vertical(Color.Hex(0xD45CF0), Color.Hex(0xA23BD0)),
    ];

    /// <summary>
    /// Returns the root for the caller to place in a scene, with the controller already attached to
    /// it. Each call builds a separate tree with its own controller and subscriptions.
    /// </summary>
    public static SceneObject Build(out CardsViewPopUpInfoViewController popUp)
    {
        // The header and the backdrop need a close handler before the controller exists. Their
        // lambdas capture this variable rather than its value, so they find the controller once it
        // is assigned near the end; a press before that does nothing. The out parameter could not
        // serve here, since C# does not let a lambda capture one.
        CardsViewPopUpInfoViewController? shown = null;
        // Built ahead of the tree because the controller's initializer needs the upgrade
        // controller that comes out of it.
        var overlay = CardUpgradeLayout.Overlay(out var upgrade);
        // A spare icon that sits in a hidden node of the root. The controller's upgrade sequence
        // sets it up for the champion and uses it when it finds no active icon of that champion in
        // the scene.
        var icon = CardPageIconLayout.BuildChampion();
        // The four bodies share one scrolling column and each comes back hidden, so the sheet's
        // content is empty until one is switched on. Showing a second without hiding the first
        // would stack them.
        var champion = ChampionBody(out var parts);
        var exercise = ExerciseBody(out var exerciseParts);
        var description = DescriptionBody(out var single, out var purchaseRow, out var cost, out var buy, out var buySpinner);
        var referral = ReferralBody(out var code, out var codeText, out var share);

        // The header and the action row stand outside the scroll view, so they stay in place while
        // the body moves between them. The upgrade button is put together by hand rather than with
        // PrimaryButton because it carries an arrow and a spinner at its right edge, next to a
        // caption that shrinks down to size 9.
        var sheet = Column("Sheet",
                GlowHeader(HeaderHeight, () => shown?.UserPressedCloseButton(),
                        Halo(Theme.Colors.Action.WithAlpha(0.45f), 260).Offset(0, 0),
                        Node("Tile").Size(CardTileLayout.Width, CardTileLayout.Height).Scaled(TileScale).Ref(out var tileHolder)),
                VerticalScroll("Body",
                        Column("Content", champion, exercise, description, referral).Gap(Theme.Space.Medium)
                            .Padding(Theme.Space.Medium, Theme.Space.Medium))
                    .Fill().Tuned(out _).As(out ScrollView scroll),
                Row("Actions",
                        PrimaryButton("Use").Caption(out var useLabel).Width(110).As(out Button use),
                        Node("Upgrade",
                                Row("Texts",
                                        Icon(MaterialIconKind.ArrowUpBold, 18, Theme.Colors.OnGold),
                                        Label("", Theme.Text.Button with { Color = Theme.Colors.OnGold, Weight = FontWeight.Black }).OneLine(minSize: 9)
                                            .As(out Label upgradeLabel))
                                    .Gap(Theme.Space.Small).Centered().Stretch(),
                                Spinner(22).At(Anchor.Right, -Theme.Space.Medium, 0).Ref(out var upgradeSpinner).Hidden())
                            .Height(Theme.Heights.Button).FillWidth().Background(Theme.Fills.Gold, Theme.Radius.Control)
                            .Group(out _).With(new Button(), out var upgradeButton))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Medium).Background(Color.White).Border(Theme.Colors.LightLine))
            .Width(Screen.CanvasWidth - (2 * Theme.Space.Large)).Height(560)
            .Background(Theme.Colors.LightPage, Theme.Radius.Sheet).Masked(Theme.Radius.Sheet).Group(out var sheetGroup);

        // The order of children matters: the backdrop comes first, the sheet lies over it and the
        // hero chart over both. The upgrade overlay is a sibling of the pop-up's holder rather
        // than its child, so hiding the holder does not take the overlay with it.
        var root = Node("CardDetail",
                Node("PopUp",
                        Backdrop(() => shown?.UserPressedCloseButton()).Group(out var backdrop),
                        sheet,
                        HeroChart(out var heroChart))
                    .Stretch().Ref(out var holder).Hidden(),
                Node("Icon", icon.Object).Hidden(),
                overlay)
            .Stretch().Sorted(Theme.Layer.Sheets).With(new CoverScreen());

        // Some members get something other than their names suggest: the direct damage and direct
        // attack members receive the exercise body and its parts, and the sheet serves both as the
        // transform to move and as the frosted background. When a part is added to a body, it has
        // to be passed on here as well, or the controller cannot reach it.
        popUp = root.Add(new CardsViewPopUpInfoViewController
        {
            cardUpgradeController = upgrade,
            championIconController = icon,
            popUpHolder = holder,
            popUpInfoViewRectTransform = sheet,
            popUpInfoViewCanvasGroup = sheetGroup,
            scrollController = scroll,
            blackBackground = backdrop,
            popUpFrostedBackground = sheet,
            cardHolder = tileHolder,
            cardViewTemplate = CardTileLayout.Template(),
            characterStatsHolder = champion,
            directDamageStatsHolder = exercise,
            descriptionOnlyStatsHolder = description,
            referralCodeStatsHolder = referral,
            upgradeButton = upgradeButton,
            upgradeButtonLabel = upgradeLabel,
            upgradeButtonIndicator = upgradeSpinner,
            useButton = use,
            useButtonLabel = useLabel,
            descriptionLabel = parts.Description,
            rarityCell = parts.Rarity,
            typeCell = parts.Type,
            elementCell = parts.Element,
            healthCell = parts.Health,
            hitSpeedCell = parts.HitSpeed,
            movementSpeedCell = parts.Movement,
            damagePerSecondCell = parts.Dps,
            tagetsCell = parts.Targets,
            damagePerHitCell = parts.DamagePerHit,
            rangeCell = parts.Range,
            patternComplexityCell = parts.Pattern,
            labelVertexGradientsByRarity = RarityColours,
            chartLowerSection = parts.Chart,
            chartRowTemplate = parts.Rows,
            chartRowParent = parts.RowParent,
            chartFilterButton = parts.Filter,
            chartFilterButtonText = parts.FilterText,
            modifierColumnTitleText = parts.ModifierTitle,
            lowerSectionLoadingIndicator = parts.Spinner,
            heroChart = heroChart,
            directAttackUpperDescription = exerciseParts.Upper,
            directAttackLowerDescription = exerciseParts.Lower,
            directAttackElementCell = exerciseParts.Element,
            directAttackCriticalAgainstCell = exerciseParts.Crit,
            directAttackAreaDamageCell = exerciseParts.Type,
            directAttackMovementCell = exerciseParts.Movement,
            directAttackBodyPartsWorkedCell = exerciseParts.Body,
            directAttackExampleImageLeft = exerciseParts.Left,
            directAttackExampleImageRight = exerciseParts.Right,
            maleMuscleGroupDiagram = exerciseParts.Diagram,
            singleDescriptionUILabel = single,
            purchaseItemHolder = purchaseRow,
            purchaseItemCostTextLabel = cost,
            purchaseItemButton = buy,
            purchaseItemLoadingIndicator = buySpinner,
            referralCodeItemText = code,
            referralCodeDescription = codeText,
            referralCodeShareButton = share,
        });
        // From here on the close handlers of the header and the backdrop reach the controller.
        shown = popUp;
        var controller = popUp;
        // The buttons are connected after the controller has all its parts, so no handler can run
        // on a half-filled one. Closing is missing from this list because it goes through the
        // captured variable.
        use.Clicked += controller.UserPressedUseButton;
        upgradeButton.Clicked += controller.UserPressedUpgradeButton;
        parts.Filter.Clicked += controller.UserPressedChartFilterButton;
        parts.HeroChartButton.Clicked += controller.UserPressedHeroChartOpenButton;
        buy.Clicked += controller.UserPressedPurchaseButton;
        share.Clicked += controller.UserPressedShareButton;
        return root;
    }

    /// <summary>
    /// Carries the champion body's pieces to Build. Eight neighbouring members share the stat cell
    /// type and three the attribute cell type, so arguments in the wrong order would still compile
    /// and show a figure under another title.
    /// </summary>
    private sealed record ChampionParts(
        Label Description, CardsViewPopUpAttributeCellView Rarity, CardsViewPopUpAttributeCellView Type, CardsViewPopUpAttributeCellView Element,
        CardsViewPopUpStatCellView Health, CardsViewPopUpStatCellView Dps, CardsViewPopUpStatCellView DamagePerHit,
        CardsViewPopUpStatCellView HitSpeed, CardsViewPopUpStatCellView Movement, CardsViewPopUpStatCellView Range,
        CardsViewPopUpStatCellView Targets, CardsViewPopUpStatCellView Pattern, SceneObject Chart,
        Template<CardsViewPopUpCharacterInfoRowController> Rows, SceneObject RowParent, Button Filter, Label FilterText, Label ModifierTitle,
        SceneObject Spinner, Button HeroChartButton);

    /// <summary>
    /// Builds the champion's body: description, three attributes, eight statistics and the level
    /// chart with its two switches. The chart's spinner stands below the chart in the same column
    /// and starts hidden.
    /// </summary>
    private static SceneObject ChampionBody(out ChampionParts parts)
    {
        // The chart is made first because the last card of the body takes it in as a child, while
        // its row template and column title go out through the parts.
        var chart = LevelChartLayout.Build(out var rows, out var modifierTitle);
        var body = Column("Champion",
            LightCard("About", Label("", Ink).As(out Label description)),
            LightCard("Kind", Row("Chips", Attribute("Rarity", out var rarity), Attribute("Type", out var type), Attribute("Element", out var element))),
            LightCard("Stats",
                Grid("Grid", 2, 46, Theme.Space.Small,
                    Stat("Health", MaterialIconKind.Heart, out var health),
                    Stat("Damage per second", MaterialIconKind.Sword, out var dps),
                    Stat("Damage per hit", MaterialIconKind.SwordCross, out var perHit),
                    Stat("Hit speed", MaterialIconKind.TimerSand, out var hitSpeed),
                    Stat("Move speed", MaterialIconKind.RunFast, out var movement),
                    Stat("Range", MaterialIconKind.Target, out var range),
                    Stat("Targets", MaterialIconKind.Crosshairs, out var targets),
                    Stat("Slam pattern", MaterialIconKind.Puzzle, out var pattern))),
            LightCard("Levels",
                    Row("Switches",
                            Row("Filter", Icon(MaterialIconKind.SwapHorizontal, 18, Theme.Colors.Action),
                                    Label("", Theme.Text.Strong with { Color = Theme.Colors.Action }).OneLine(minSize: 10).As(out Label filterText))
                                .Gap(4).Padding(Theme.Space.Medium, 0).Height(36).FillWidth()
                                .Background(Theme.Colors.Action.WithAlpha(0.1f), Theme.Radius.Control).With(new Button(), out var filter),
                            Row("HeroChart", Icon(MaterialIconKind.AccountStar, 18, Theme.Colors.OnGold),
                                    Label("Hero", Theme.Text.Strong with { Color = Theme.Colors.OnGold }).OneLine())
                                .Gap(4).Padding(Theme.Space.Medium, 0).Height(36)
                                .Background(Theme.Fills.Gold, Theme.Radius.Control).With(new Button(), out var heroButton))
                        .Gap(Theme.Space.Small),
                    Column("Chart", chart, Spinner(32).Ref(out var spinner).Hidden()).Gap(Theme.Space.Small))
                .Ref(out var chartSection));
        // New rows belong beside the template's prototype, so its parent is passed on as the place
        // for them. Both assertions rely on the chart layout giving a template with a prototype
        // that already has a parent; without either, this line throws a NullReferenceException.
        var rowParent = rows.PrototypeObject!.Parent!;
        // The arguments are positional and have to follow the order of the record, not that of the
        // cards above.
        parts = new ChampionParts(description, rarity, type, element, health, dps, perHit, hitSpeed, movement, range, targets, pattern,
            chartSection, rows, rowParent, filter, filterText, modifierTitle, spinner, heroButton);
        return body.Gap(Theme.Space.Medium).Hidden();
    }

    /// <summary>
    /// The exercise body's counterpart of ChampionParts, with the same care for order: five
    /// attribute cells follow each other, and so do the two labels and the two pictures.
    /// </summary>
    private sealed record ExerciseParts(
        Label Upper, Label Lower, CardsViewPopUpAttributeCellView Element, CardsViewPopUpAttributeCellView Crit,
        CardsViewPopUpAttributeCellView Type, CardsViewPopUpAttributeCellView Movement, CardsViewPopUpAttributeCellView Body,
        Image Left, Image Right, StatsViewMuscleGroupDiagramController Diagram);

    /// <summary>
    /// Builds the body for an exercise card: text, attributes, the movement with two pictures side
    /// by side, and the diagram of the muscles worked. Both pictures start without an image but
    /// keep their size of 140 and a background.
    /// </summary>
    private static SceneObject ExerciseBody(out ExerciseParts parts)
    {
        // Used twice: it shrinks the diagram and, by the same factor, the height of the node that
        // holds it. Were the two to differ, the card would leave an empty band or the diagram
        // would reach past it. A side of 400, for instance, would need a height of 300.
        const float DiagramScale = 0.75f;
        var body = Column("Exercise",
            LightCard("About", Label("", Ink).As(out Label upper)),
            LightCard("Kind",
                Row("Chips", Attribute("Element", out var element), Attribute("Crit against", out var crit), Attribute("Type", out var type))),
            LightCard("Movement",
                Attribute("Movement", out var movement),
                Label("", Ink with { Color = Theme.Colors.InkMuted }).As(out Label lower),
                Row("Pictures",
                        Image(null).Size(140).Background(Theme.Colors.LightPage, Theme.Radius.Small).As(out Image left),
                        Image(null).Size(140).Background(Theme.Colors.LightPage, Theme.Radius.Small).As(out Image right))
                    .Gap(Theme.Space.Medium).Justified(Align.Center)),
            LightCard("Muscles",
                Attribute("Body parts worked", out var bodyParts),
                Node("Diagram", StatsViewMuscleGroupDiagramLayout.Build(out var diagram).Scaled(DiagramScale))
                    .Height(StatsViewMuscleGroupDiagramLayout.Side * DiagramScale)));
        parts = new ExerciseParts(upper, lower, element, crit, type, movement, bodyParts, left, right, diagram);
        return body.Gap(Theme.Space.Medium).Hidden();
    }

    /// <summary>
    /// One body for two cases: a plain centred text, and a text with something to buy. The purchase
    /// row is hidden on its own besides the body, so showing the body gives the text alone until
    /// the row is switched on too. The row is the button's holder, which lets the price, spinner
    /// and button vanish together.
    /// </summary>
    private static SceneObject DescriptionBody(out Label description, out SceneObject purchaseRow, out Label cost, out Button buy,
        out SceneObject spinner) =>
        Column("Description",
                LightCard("About", Label("", Ink, Align.Center).As(out description)),
                // The spinner stands in the row, before the words, so that the price moves aside for it rather than lie under it.
                Node("Purchase",
                        Row("Buy",
                                Spinner(22).Tinted(Theme.Text.Button.Color).Ref(out spinner).Hidden(),
                                Label("Buy for", Theme.Text.Button),
                                Art("currencies/coins", 22),
                                Label("", Theme.Text.Button with { Weight = FontWeight.Black }).OneLine().As(out cost))
                            .Gap(Theme.Space.Small).Centered().Stretch().Background(Theme.Fills.Action, Theme.Radius.Control)
                            .Group(out _).With(new Button(), out buy))
                    .Height(Theme.Heights.Button).Ref(out purchaseRow).Hidden())
            .Gap(Theme.Space.Medium).Hidden();

    /// <summary>
    /// The code stays on one line and shrinks from size 24 down to 12 to fit, so that a long one is
    /// not broken in two. The out parameters come in another order than the labels on screen, and
    /// both are labels, so a swap at the call would compile.
    /// </summary>
    private static SceneObject ReferralBody(out Label code, out Label description, out Button share) =>
        Column("Referral",
                LightCard("Invite",
                    Label("", Ink, Align.Center).As(out description),
                    Label("", Value with { Size = 24 }, Align.Center).OneLine(minSize: 12).Literal().As(out code),
                    PrimaryButton("Share").As(out share)))
            .Hidden();

    /// <summary>
    /// A caption over a value. The caption is fixed here and also names the node, while the cell
    /// receives the value label alone. Filling the width lets several cells share a row, and lets
    /// one stand by itself across a card.
    /// </summary>
    private static SceneObject Attribute(string caption, out CardsViewPopUpAttributeCellView cell)
    {
        var root = Column(caption,
                Label(caption, InkCaption, Align.Center).OneLine(minSize: 8),
                Label("", Value, Align.Center).OneLine(minSize: 10).As(out Label value))
            .Gap(2).FillWidth();
        cell = root.Add(new CardsViewPopUpAttributeCellView { valueLabel = value });
        return root;
    }

    /// <summary>
    /// A statistic with an icon, a caption and a figure. It is built for two looks: the plain one,
    /// and one with a gold background and a green gain after the figure, whose parts start hidden.
    /// </summary>
    private static SceneObject Stat(string title, MaterialIconKind kind, out CardsViewPopUpStatCellView cell)
    {
        var root = Node(title,
            Box("Normal", Theme.Colors.LightPage, Theme.Radius.Small).Stretch().As(out Image normal),
            Box("Coloured", Theme.Colors.Gold.WithAlpha(0.3f), Theme.Radius.Small).Stretch().As(out Image coloured).Hidden(),
            Row("Texts",
                    Icon(kind, 18, Theme.Colors.Action).As(out Icon glyph),
                    Column("Values",
                            Label(title, InkCaption).OneLine(minSize: 7).As(out Label caption),
                            Row("Figures",
                                    Label("", Theme.Text.Strong with { Color = Theme.Colors.Ink }).OneLine(minSize: 9).As(out Label value),
                                    Label("", Theme.Text.Strong with { Color = Color.Hex(0x1E8E3E) }).OneLine().As(out Label gain).Hidden())
                                .Gap(4))
                        .Gap(1).FillWidth())
                .Gap(Theme.Space.Small).Padding(Theme.Space.Small, 0).Stretch());
        // Both backgrounds and the gain label go to the cell, so it can switch between the two
        // looks without rebuilding anything.
        cell = root.Add(new CardsViewPopUpStatCellView
        {
            normalBackbround = normal,
            coloredBackbround = coloured,
            icon = glyph,
            mainTitle = caption,
            mainValue = value,
            upgradeValue = gain,
        });
        return root;
    }

    /// <summary>
    /// Builds the floating table of hero levels without its cells: the controller gets a template,
    /// a parent for the cells and a maker of dividing lines, and the table itself starts hidden.
    /// </summary>
    private static SceneObject HeroChart(out CardsViewHeroChartViewController chart)
    {
        // The panel's width of 348 leaves 12 units on either side of the 324 wide grid. The
        // loading cover is a later sibling of the grid with a background of its own, and unlike
        // the spinners elsewhere in this layout it is not hidden at the start, so it covers the
        // cells until it is switched off.
        var root = Column("HeroChart",
                Row("Title",
                        Label("Hero level bases", Theme.Text.Heading).OneLine().FillWidth(),
                        Node("Current", Label("", Theme.Text.Strong with { Color = Theme.Colors.OnGold }, Align.Center).OneLine().Stretch()
                                .As(out Label current))
                            .Size(34).Background(Theme.Fills.Gold, Theme.Radius.Round))
                    .Height(36),
                Node("Cells", Node("Grid").Size(324, 356).Offset(0, 39).Ref(out var cells),
                        Node("Loading", Spinner(36)).Stretch().Background(Theme.Fills.Panel).Ref(out var loading))
                    .Size(324, 356),
                Label("Tap anywhere to close", Theme.Text.Muted, Align.Center).Height(20))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).Width(348).OnPanel().Group(out var group).Hidden();
        // The template is given the method itself, not a finished cell, so cells are built through
        // HeroCell when they are needed.
        var cellTemplate = new Template<CardsViewHeroChartViewCellController>(HeroCell);
        // The dividing line is passed as a function for the same reason: each call makes a new
        // line object, so several rows can have their own.
        chart = root.Add(new CardsViewHeroChartViewController
        {
            canvasGroup = group,
            currentHeroLevelIcon = current,
            firstRowDividingLine = () => Box("Line", Theme.Colors.Line).Size(324, 1),
            firstHeroChartCell = cellTemplate,
            cellParent = cells,
            loadingIndicatorBg = loading,
        });
        return root;
    }

    /// <summary>
    /// One cell of the table: a hero level beside its multiple. The parts take 30 + 4 + 64 = 98 of
    /// the 100 units of width, so widening either one needs a wider cell, and the 324 wide grid has
    /// room for three cells side by side.
    /// </summary>
    private static CardsViewHeroChartViewCellController HeroCell()
    {
        // The gold highlight lies between the white background and the number, so that switching
        // it on recolours the box and leaves the number readable on top.
        var root = Row("HeroCell",
                Label("", Theme.Text.Caption with { Color = Theme.Colors.Muted }, Align.Center).OneLine().Width(30).As(out Label level),
                Node("Multiple",
                        Box("Highlight", Theme.Fills.Gold, Theme.Radius.Small).Stretch().As(out Image highlight).Hidden(),
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Ink }, Align.Center).OneLine(minSize: 9).Stretch()
                            .As(out Label multiplier))
                    .Size(64, 28).Background(Color.White, Theme.Radius.Small).As(out Image background))
            .Gap(4).Size(100, 32);
        return root.Add(new CardsViewHeroChartViewCellController
        {
            heroLevel = level,
            heroMultiplier = multiplier,
            multipleBackground = background,
            highlight = highlight,
        });
    }
}
