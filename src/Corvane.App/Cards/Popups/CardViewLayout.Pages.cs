/*
 * Builds the pages for champions, gates, exercises, towers, power-ups and the sidekick. Each
 * method lays out scene objects, collects the widgets that must change later through out
 * variables, creates a card view that points at them, adds it to the page and returns the page.
 * Champion and Gate share ChampionPage, which hands its widgets back as ChampionParts, while
 * Exercise and Simple each serve two card types through a type argument. Labels that carry a
 * card's value start empty and are filled later through the view's fields.
 */
namespace Corvane.MobileApp;

// The pages of each kind of card.
public static partial class CardViewLayout
{
    /// <summary>
    /// Scales both the drawn tile and the size of the holder around it, so the space kept in the
    /// row matches what is seen.
    /// </summary>
    private const float TileScale = 0.7f;

    /// <summary>
    /// Besides the page and its view, this hands out the tile and the upgrade button's scene
    /// object, because Build sets both on the popup controller.
    /// </summary>
    private static SceneObject Champion(out BattleTeamsCardView card, out CardsViewUnitItemController tile, out SceneObject upgrade)
    {
        var view = PageView("Champion");
        var page = ChampionPage("ChampionCard", view, out var parts, LightCard("Gear", GearSlotLayout.Champion(out _)));
        // ToView makes the component and Add attaches it to the page, so the card that Build
        // receives is the one living on the page.
        card = page.Add(parts.ToView(view));
        (tile, upgrade) = (parts.Tile, parts.Upgrade.Object);
        return page;
    }

    /// <summary>
    /// A gate page is a champion page whose extra card shows the gate's art, its name and two equip
    /// slots. The view is a GateCardView, which needs the four extra fields set at the end of the
    /// initialiser.
    /// </summary>
    private static SceneObject Gate(out GateCardView card)
    {
        var view = PageView("Gate");
        var (left, right) = GearSlotLayout.Gate(out _);
        // The extra card is an argument, so gateArt and gateName are assigned before ChampionPage
        // runs and can be used in the view below.
        var page = ChampionPage("GateCard", view, out var parts,
            LightCard("Gate",
                Row("Lane",
                        Image(null).Size(64).As(out Image gateArt),
                        Label("", Value).OneLine().FillWidth().As(out Label gateName))
                    .Gap(Theme.Space.Medium),
                Row("EquipSlots", left, right).Justified(Align.Center)));
        // Only a source of field values: the template is never added to the page. A field newly
        // set in ToView must also be copied below, or it stays unset on gate cards while working
        // on champion cards.
        var template = parts.ToView(view);
        card = page.Add(new GateCardView
        {
            uiv = view,
            description = template.description,
            elementValue = template.elementValue,
            rarityValue = template.rarityValue,
            typeValue = template.typeValue,
            health = template.health,
            movementSpeed = template.movementSpeed,
            range = template.range,
            hitSpeed = template.hitSpeed,
            dps = template.dps,
            paternComplexity = template.paternComplexity,
            targets = template.targets,
            elixerValue = template.elixerValue,
            levelProgress = template.levelProgress,
            levelValue = template.levelValue,
            title = template.title,
            icon = template.icon,
            leagueIcon = template.leagueIcon,
            elixerIcon = template.elixerIcon,
            elementalTypeIcon = template.elementalTypeIcon,
            canvasGroup = template.canvasGroup,
            scrollRect = template.scrollRect,
            scrollContent = template.scrollContent,
            progressBarController = template.progressBarController,
            cardsViewUnitItemController = template.cardsViewUnitItemController,
            upgradeButton = template.upgradeButton,
            arrowUpgradeButton = template.arrowUpgradeButton,
            secondaryUpgradeButton = template.secondaryUpgradeButton,
            singleUpgradeButton = template.singleUpgradeButton,
            upgradeText = template.upgradeText,
            singleUpgradeText = template.singleUpgradeText,
            upgradeCoinText = template.upgradeCoinText,
            singleUpgradeCoinText = template.singleUpgradeCoinText,
            useButton = template.useButton,
            textChampionName = gateName,
            imageChampion = gateArt,
            gameObject_EquipSlot_Left = left,
            gameObject_EquipSlot_Right = right,
        });
        return page;
    }

    /// <summary>
    /// Builds what champion and gate pages have in common. The extra cards go between the level
    /// card and the description, and the widgets come back in parts so that each caller can make
    /// its own view type from them.
    /// </summary>
    private static SceneObject ChampionPage(string name, View view, out ChampionParts parts, params ReadOnlySpan<SceneObject> extra)
    {
        // The upgrade and arrow buttons start visible; the single, secondary and use buttons start
        // hidden, yet they are built here so that the view's fields and the click handlers always
        // have a target.
        var level = LightCard("Level",
            Row("Progress",
                    Node("TileHolder", CardTileLayout.Build(out var tile).Scaled(TileScale))
                        .Size(CardTileLayout.Width * TileScale, CardTileLayout.Height * TileScale),
                    Column("Numbers",
                            Label("", Value).OneLine().As(out Label levelValue),
                            ProgressTrack(out var bar, 12),
                            Row("Cards",
                                    Label("Cards", InkLabel).FillWidth(),
                                    Label("", Ink with { Weight = FontWeight.Bold }).OneLine().As(out Label progress)))
                        .Gap(Theme.Space.Small).FillWidth())
                .Gap(Theme.Space.Large),
            Row("Buttons",
                    UpgradeButton("Upgrade", out var upgradeText, out var upgradeCoins).FillWidth().As(out Button upgrade),
                    UpgradeButton("Upgrade", out var singleText, out var singleCoins).FillWidth().As(out Button single).Hidden(),
                    IconButton("Arrow", MaterialIconKind.ArrowUpBold, color: Theme.Colors.OnGold)
                        .Background(Theme.Fills.Gold, Theme.Radius.Control).As(out Button arrow),
                    IconButton("Secondary", MaterialIconKind.Cards, color: Color.White)
                        .Background(Theme.Fills.Action, Theme.Radius.Control).As(out Button secondary).Hidden())
                .Gap(Theme.Space.Small),
            PrimaryButton("Use").Ref(out var use).Hidden());
        // The use button has no logic of its own: a tap goes to the tile built above, so this must
        // follow the level card, which assigns both variables.
        use.OnTap(tile.UserPressedUseButtonFromCard);

        // Built after the level card but shown above it: the list given to CardPage sets the order
        // on the page, not the order of these statements.
        var chips = LightCard("Kind",
            Row("Chips",
                Chip("Rarity", out var rarity),
                Column("Element", Label("Element", InkLabel with { Uppercase = true }, Align.Center),
                        Row("Value", Image(null).Size(18).As(out Image elementIcon), Label("", Value).OneLine(minSize: 12).As(out Label element))
                            .Gap(4).Justified(Align.Center))
                    .Gap(2).FillWidth(),
                Chip("Type", out var type)));
        var about = LightCard("About", Label("", Ink).As(out Label description));
        // Eight cells in two columns make four rows. The elixir cell wraps its Stat in a row to
        // put the icon beside it, so it still counts as one cell.
        var stats = LightCard("Stats",
            Grid("Grid", 2, 40, Theme.Space.Medium,
                Stat("Health", out var health), Stat("Damage per second", out var dps), Stat("Hit speed", out var hitSpeed),
                Stat("Range", out var range), Stat("Targets", out var targets), Stat("Move speed", out var movement),
                Stat("Slam pattern", out var pattern),
                Row("Elixir", Box("ElixirIcon", Color.Hex(0x7A35E0), Theme.Radius.Round).Size(18).As(out Image elixirIcon), Stat("Elixir", out var elixir))
                    .Gap(Theme.Space.Small)));
        // Kept out of the cards because it belongs in the header, which does not exist until
        // CardPage returns.
        var league = Image(null).Size(40).At(Anchor.TopLeft, Theme.Space.Large, -Theme.Space.Large).As(out Image leagueIcon);

        // The subtitle is discarded, so on champion and gate pages that line of the header stays
        // empty.
        var page = CardPage(name, view, out var art, out var title, out _, out var scroll, [chips, level, .. extra, about, stats]);
        // Child 0 is the header, because CardPage passes it to the column before the scrolling
        // body. Putting anything ahead of it there would move the league icon out of the header.
        page.Children[0].Containing(league);
        page.Group(out var group);
        // These arguments are positional and long runs of them share a type, so two swapped labels
        // would still compile and show, say, range under hit speed. Keep the order equal to the
        // record's parameters.
        parts = new ChampionParts(description, element, rarity, type, health, movement, range, hitSpeed, dps, pattern, targets, elixir,
            progress, levelValue, title, art, leagueIcon, elixirIcon, elementIcon, group, scroll, bar, tile, upgrade, arrow, secondary,
            single, upgradeText, singleText, upgradeCoins, singleCoins, use);
        return page;
    }

    /// <summary>
    /// The title serves as both the row's name and the label's first text. The Button component is
    /// attached last, to the whole row, so that a press on the cost counts as well and the caller
    /// can fetch it with As.
    /// </summary>
    private static SceneObject UpgradeButton(string title, out Label text, out Label coins) =>
        Row(title,
                Label(title, Theme.Text.Button with { Color = Theme.Colors.OnGold, Weight = FontWeight.Black }).OneLine(minSize: 9)
                    .As(out text),
                Row("Cost", Art("currencies/coins", 18), Label("", Theme.Text.Strong with { Color = Theme.Colors.OnGold }).As(out coins))
                    .Gap(4))
            .Centered().Gap(Theme.Space.Small).Padding(Theme.Space.Medium, 0).Height(Theme.Heights.Button)
            .Background(Theme.Fills.Gold, Theme.Radius.Control).With(new Button());

    /// <summary>
    /// Builds the tower page or the exercise page, which differ in the view type and the gear
    /// slots. The diagram controller is handed out because the popup controller, not the card view,
    /// sets it up for a unit.
    /// </summary>
    private static SceneObject Exercise<T>(string name, out T card, out StatsViewMuscleGroupDiagramController diagram, SceneObject? slots)
        where T : ExerciseCardView
    {
        var view = PageView(name);
        // The cards below fill the same labels whichever view is made. Both example pictures start
        // without an image; ShowExamples is called for the chosen unit when the card is filled.
        var page = CardPage(name, view, out var art, out var title, out var subtitle, out _,
            LightCard("Kind",
                Row("Chips", Chip("Element", out var element), Chip("Strong against", out var crit), Chip("Type", out var type)),
                Label("", Value with { Size = 15, Color = Theme.Colors.Action }, Align.Center).As(out Label level)),
            LightCard("About", Label("", Ink).As(out Label top), Label("", Ink with { Color = Theme.Colors.InkMuted }).As(out Label bottom)),
            LightCard("Examples",
                Row("Pictures",
                        Image(null).Size(150).Background(Theme.Colors.LightPage, Theme.Radius.Small).As(out Image first),
                        Image(null).Size(150).Background(Theme.Colors.LightPage, Theme.Radius.Small).As(out Image second))
                    .Gap(Theme.Space.Medium).Justified(Align.Center),
                Stat("Movement", out var movement)),
            LightCard("Muscles",
                Stat("Body parts worked", out var body),
                Node("Diagram", StatsViewMuscleGroupDiagramLayout.Build(out diagram).Scaled(0.8f))
                    .Height(StatsViewMuscleGroupDiagramLayout.Side * 0.8f).Ref(out var muscles),
                slots ?? Node("NoSlots").Hidden()));
        // Positional again, with neighbouring labels of one type: a swap such as top and bottom
        // would compile and exchange the two texts.
        var parts = new ExerciseCardParts(title, subtitle, top, bottom, level, element, crit, type, movement, body, art, first, second, muscles);
        // Null slots pick the building view whatever T is, so a call for DirectAttackCardView must
        // pass slots. Only that view receives them; on a tower page they are just laid out in the
        // muscles card. The casts go through the base class because the compiler cannot tell which
        // type T is, so a mismatch shows only at run time.
        card = page.Add((T)(ExerciseCardView)(slots is null || typeof(T) == typeof(BuildingExercisesCardView)
            ? new BuildingExercisesCardView(view, parts) : new DirectAttackCardView(view, parts, slots)));
        return page;
    }

    /// <summary>
    /// A power-up's or the sidekick's page: the art in its own frame on a glow of its colour, the kind under the title,
    /// then what it does and the place it takes in a battle deck.
    /// </summary>
    private static SceneObject Simple<T>(string name, out T card, SceneObject? inviteCode) where T : SimpleCardView
    {
        // The invite code, not T, decides the kind of page: null means a power-up. The type
        // argument has to agree, or the cast at the end fails.
        var powerUp = inviteCode is null;
        var (kind, glow, mark, rule) = powerUp
            ? ("Power-Up", Theme.Colors.Gold, MaterialIconKind.LightningBolt, "Up to two power-ups ride in your battle deck.")
            : ("Sidekick", Color.Hex(0xFF7A2F), MaterialIconKind.Feather, "One sidekick rides in your battle deck, beside your champions.");
        // With ArtSize at 150 the power-up's art is 96 square, and the hexagon over it is 117 by
        // 139.5, which leaves 10.5 on either side. The hexagon lets presses through. The sidekick
        // keeps the full art size and has no frame.
        var look = powerUp
            ? new ArtLook(glow.WithAlpha(0.5f), ArtSize * 0.64f,
                Image(Pictures.Get("cards/hexagon")).Size(ArtSize * 0.78f, ArtSize * 0.93f).PassThrough())
            : new ArtLook(glow.WithAlpha(0.5f));
        var view = PageView(name);
        var page = CardPage(name, view, look, out var art, out var title, out var subtitle, out _,
            LightCard("About",
                CardHeading(MaterialIconKind.InformationOutline, "About"),
                Label("", Ink).As(out Label description),
                inviteCode ?? Node("NoCode").Hidden()),
            LightCard("Deck",
                CardHeading(MaterialIconKind.Cards, "In your deck"),
                Row("Rule",
                        Node("Mark", Icon(mark, 18, Theme.Colors.OnGold)).Size(32).Background(glow, Theme.Radius.Round),
                        Label(rule, Ink).FillWidth())
                    .Gap(Theme.Space.Medium)));
        (subtitle.Text, subtitle.Color) = (kind.ToUpperInvariant(), glow);
        // The art is square: a circle of it sits inside the hexagon, and the sidekick's keeps a card's corners.
        art.Object.Rounded(powerUp ? Theme.Radius.Round : 18).Border(powerUp ? Color.Clear : Theme.Colors.Gold, powerUp ? 0 : 2.5f);

        // The branch must match the look chosen above, since both follow powerUp. As in Exercise,
        // the cast passes through the base class to reach T.
        card = page.Add(powerUp
            ? (T)(SimpleCardView)new PowerupCardView { uiv = view, title = title, description = description, icon = art }
            : (T)(SimpleCardView)new SidekickCardView
            {
                // The invite code cannot be null in this branch, because powerUp is exactly its
                // null test. Its label already sits in the About card, and the view gets a
                // reference to that same label.
                uiv = view,
                title = title,
                description = description,
                icon = art,
                textInviteCodeValue = inviteCode!.Require<Label>(),
            });
        return page;
    }

    /// <summary>
    /// The text also names the row, and the label fills the width left by the icon, cut to one
    /// line.
    /// </summary>
    private static SceneObject CardHeading(MaterialIconKind icon, string text) =>
        Row(text, Icon(icon, 18, Theme.Colors.Action), Label(text, Ink with { Weight = FontWeight.Bold }).OneLine().FillWidth())
            .Gap(Theme.Space.Small).Height(22);
}
