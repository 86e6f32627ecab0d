/*
 * Builds the scene tree of one battle-log row and wires its parts to their controllers. The
 * helpers return a node for the tree and pass the parts that change later back through out
 * parameters; Build gives these to StatsViewBattleLogSessionItemController, while Side,
 * TotalsLine, Raid and TeamPanel attach components of their own. Labels for battle data start
 * empty, as no battle is read here. The full flag decides the row's height, what each side holds
 * and whether the duel is listed in gameObjectActive_NonArena.
 */
namespace Corvane.MobileApp;

/// <summary>
/// A battle-log row. The list's rows have the simplified sides (outcome labels and totals); the detail page's header
/// has the full ones, with both decks.
/// </summary>
public static class BattleLogRowLayout
{
    public const float Width = Screen.CanvasWidth - (2 * Theme.Space.Large);
    /// <summary>The detail page's header: both sides with their decks, five rows of captioned tiles a side.</summary>
    public const float FullHeight = 836 + (5 * DeckCardCaption.Height);
    public const float ButtonsHeight = 58;

    /// <summary>The arena-raid part's height in the list, where it stands as tall as the duel it replaces.</summary>
    public const float RaidHeight = 262;

    /// <summary>The arena-raid part's own height: its padding, the season line and the figures with the team panel.</summary>
    public const float RaidContentHeight = 170;

    private const float BandHeight = 40;
    /// <summary>
    /// Two sides and the versus mark need 150 + 30 + 150 = 330 within Width, less the duel's
    /// padding at both ends. The 88 and 62 of the extras decks add up to this value, so they change
    /// with it.
    /// </summary>
    private const float SideWidth = 150;
    private const float LineHeight = 15;

    /// <summary>
    /// Each run of the template calls Build again, so rows share no nodes. The out value can be
    /// dropped because Build has already attached the controller to the card it returns.
    /// </summary>
    public static Template<StatsViewBattleLogSessionItemController> Template(bool full) => new(() => Build(full, out _));

    /// <summary>
    /// The controller passed out is the one attached to the returned card, so a caller that builds
    /// a single row need not look it up.
    /// </summary>
    public static SceneObject Build(bool full, out StatsViewBattleLogSessionItemController row)
    {
        // Arguments are evaluated from left to right, so each out variable is set before the
        // controller below is created. The duel and the raid part are both built whatever the
        // value of full.
        var card = StatsLooks.Card("BattleLogRow",
                Band(out var band, out var header, out var onboarding),
                Score(out var score, out var trophies),
                Row("Duel",
                        Side(full, out var left),
                        Node("Versus", Label("VS", StatsLooks.Overline with { Size = 13 }, Align.Center).Stretch())
                            .Size(30).Background(Theme.Colors.LightPage, Theme.Radius.Round).Ref(out var versus),
                        Side(full, out var right))
                    .Aligned(Align.Start).Justified(Align.Stretch).Padding(Theme.Space.Medium, 0).Ref(out var duel),
                Raid(out var raidInfo, out var points, out var reached, out var reachedBox, out var team).Ref(out var raid),
                Label("", StatsLooks.Caption, Align.Center).OneLine(minSize: 8).Height(22).As(out Label date),
                Box("Line", Theme.Colors.LightLine).Height(1).As(out Image line),
                Row("Buttons",
                        PrimaryButton("Details").Height(38).Width(120).Group(out var detailsGroup).As(out Button details),
                        Spacer(),
                        RoundButton("Replay", MaterialIconKind.PlayCircleOutline).As(out Button replay),
                        RoundButton("Camera", MaterialIconKind.CameraOutline).As(out Button camera),
                        RoundButton("Share", MaterialIconKind.ShareVariantOutline).As(out Button share))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, 0).Height(ButtonsHeight))
            .Masked(Theme.Radius.Panel)
            .Width(Width).Height(full ? FullHeight : StatsViewBattleLogSessionItemController.RowHeight)
            .Group(out var group);

        return card.With(new StatsViewBattleLogSessionItemController
        {
            stateData = BattleLogLooks.States(),
            // The detail page's header keeps both decks for a raid battle too.
            gameObjectActive_NonArena = full ? [] : [duel],
            gameObjectActive_Arena = [raid],
            arenaRaidSection = raid,
            canvasGroup = group,
            renderToTextureCameraRefTransform = card,
            victoryLabel = header,
            trophyChangeLabel = trophies,
            scoreValuesLabel = score,
            sessionDateLabel = date,
            victoryGradientBackground = band,
            leftSideSubSection = left,
            rightSideSubSection = right,
            onboardingSessionMarker = onboarding,
            viewDetailsButton = details,
            viewDetailsButtonCanvasGroup = detailsGroup,
            lowerHorizontalLine = line,
            shareButton = share,
            cameraButton = camera,
            replayButton = replay,
            versusCenterIcon = versus,
            textArenaRaidInfo = raidInfo,
            textArenaRaidPointsEarned = points,
            textArenaChallengerReachedValue = reached,
            rectTransformChallengerReachContainer = reachedBox,
            rightSideArenaRaid = team,
        }, out row);
    }

    /// <summary>
    /// The header takes 200 units from the left and the training marker sits at the right end. The
    /// gradient must be of the four-corner type because each StateData carries four background
    /// colours.
    /// </summary>
    private static SceneObject Band(out GradientImage band, out Label header, out SceneObject onboarding) =>
        Node("Band",
                Label("", Theme.Text.Heading with { Weight = FontWeight.Black, LetterSpacing = 2 }).Shadowed()
                    .At(Anchor.Left, Theme.Space.Large).Size(200, BandHeight).As(out header),
                Row("Onboarding", Icon(MaterialIconKind.SchoolOutline, 14), Label("TRAINING", Theme.Text.Badge))
                    .Gap(Theme.Space.Tight).Padding(10, 0).Height(22).Background(Color.Black.WithAlpha(0.28f), Theme.Radius.Round)
                    .At(Anchor.Right, -Theme.Space.Medium).Ref(out onboarding))
            .Height(BandHeight).With(new GradientImage { gradientType = GradientImage.GradientType.FourCorner }, out band);

    private static SceneObject Score(out Label score, out Label trophies) =>
        Column("Score",
                Label("", StatsLooks.Figure with { Size = 24 }, Align.Center).OneLine(minSize: 14).Height(32).As(out score),
                Row("Trophies", Art("icons/trophy", 16), Label("", Theme.Text.Strong).As(out trophies))
                    .Gap(Theme.Space.Tight).Padding(10, 0).Height(22).Background(Theme.Colors.Ink, Theme.Radius.Round))
            .Aligned(Align.Center).Gap(2).Padding(0, Theme.Space.Small);

    /// <summary>
    /// Stacks the portrait, name, standing and crystals, then the part that depends on full, then
    /// the totals. Build calls it once for each side, and each call makes its own tile template and
    /// lines.
    /// </summary>
    private static SceneObject Side(bool full, out StatsViewBattleLogSessionDeckSubSectionController side)
    {
        var tile = CardTileLayout.Template();
        // Only one group is filled below: the deck holders when full, otherwise the outcome
        // labels. The other group reaches the controller as null, which is how the two forms
        // differ there.
        Label? victory = null, defeat = null;
        SceneObject? champions = null, attacks = null, powerUps = null, sideKick = null;
        // ToArray is needed because lines is walked three times below. A lazy sequence would run
        // TotalsLine again on each walk, and the controller would then hold lines other than those
        // in the tree.
        var lines = Enumerable.Range(0, 8).Select(index => TotalsLine(index)).ToArray();
        var column = Column("Side",
                ProfileWidgets.Portrait(44, out var picture),
                Label("", StatsLooks.Strong, Align.Center).Literal().OneLine(minSize: 9).Height(18).As(out Label name),
                Row("Standing",
                        Art("icons/trophy", 13), Label("", StatsLooks.Caption).As(out Label trophies),
                        Icon(MaterialIconKind.ChevronDoubleUp, 13, Theme.Colors.Violet), Label("", StatsLooks.Caption).As(out Label level))
                    .Gap(3).Height(16),
                Label("", StatsLooks.Caption, Align.Center).OneLine(minSize: 8).Height(16).As(out Label crystals))
            .Aligned(Align.Center).Gap(3).Width(SideWidth);
        if (full)
        {
            // Two rows, two rows and one shared by power-ups and side kick make the five rows that
            // FullHeight counts; a further row here needs a change there.
            column.Containing(
                Deck("CHAMPIONS", 2, out champions), Deck("EXERCISE ATTACKS", 2, out attacks),
                Row("Extras", Deck("POWER-UPS", 1, out powerUps).Width(88), Deck("SIDE KICK", 1, out sideKick).Width(62)));
        }
        else
        {
            column.Containing(Row("Outcome",
                Outcome("Victory", BattleLogLooks.VictoryBadge, out var won), Outcome("Defeat", BattleLogLooks.DefeatBadge, out var lost)));
            (victory, defeat) = (won, lost);
        }

        // Added after the branch so that the totals come below the decks or badges. Eight lines of
        // 15 with seven gaps of 1 take 127 units, plus the padding.
        column.Containing(
            Column("Totals", [.. lines.Select(line => line.Object)]).Gap(1).Padding(0, Theme.Space.Tight).FillWidth(),
            Label("", StatsLooks.Line).Hidden().As(out Label reference),
            tile.Place());
        // Both arrays of the LowerStatsTextGroup come from the same lines in the same order, so an
        // index from 0 to 7 finds a line and its own highlight. Captions are supplied only with
        // the decks they belong to.
        return column.With(new StatsViewBattleLogSessionDeckSubSectionController
        {
            cardUnitItemTemplate = tile,
            captionTemplate = full ? Caption() : null,
            playerNameLabel = name,
            trophyCountLabel = trophies,
            heroCountLabel = level,
            crystalCountLabel = crystals,
            characterDeckCardsHolder = champions,
            directAttackDeckCardsHolder = attacks,
            powerUpDeckCardsHolder = powerUps,
            sideKickDeckCardsHolder = sideKick,
            lowerExtraDetailsLabel = reference,
            victoryLabel = victory,
            defeatLabel = defeat,
            profileImage = picture,
            lowerStatsTextGroup = new LowerStatsTextGroup
            {
                textLowerExtraDetails = [.. lines],
                textLowerExtraDetailsBests = [.. lines.Select(line => line.imageHighlight.Object)],
            },
        }, out side);
    }

    /// <summary>
    /// The highlight comes before the label so that the text is drawn over it. It has two switches:
    /// Set changes the image's Enabled, and SetLowerText changes its object's active state, so both
    /// must be on for it to show. The component is returned rather than the node, which callers
    /// reach through Object.
    /// </summary>
    private static StatsBattleLog_ContainText TotalsLine(int index) =>
        Node($"Line {index}",
                Box("Best", Theme.Colors.Gold.WithAlpha(0.5f), 4).Stretch().As(out Image best),
                Label("", StatsLooks.Line, Align.Center).OneLine(minSize: 8).Stretch().As(out Label text))
            .Height(LineHeight).FillWidth().Add(new StatsBattleLog_ContainText { imageHighlight = best, textStats = text });

    /// <summary>
    /// The holder starts empty but has its full height from the start, two tile pitches for two
    /// rows, so a short or empty deck does not shift what lies below.
    /// </summary>
    private static SceneObject Deck(string title, int rows, out SceneObject holder) =>
        Column(title,
            Label(title, StatsLooks.Overline with { Size = 11, LetterSpacing = 0.3f }, Align.Center).OneLine(minSize: 11).Height(14),
            Node("Tiles").Height(rows * StatsViewBattleLogSessionDeckSubSectionController.TilePitch).Ref(out holder));

    /// <summary>
    /// Takes its height from the same constant that FullHeight adds for each row of tiles, so the
    /// two stay in step.
    /// </summary>
    private static Template<DeckCardCaption> Caption() => new(() =>
        Node("Caption", Label("", StatsLooks.Line with { Weight = FontWeight.Bold }, Align.Center).OneLine().Stretch().As(out Label level))
            .Height(DeckCardCaption.Height).PassThrough()
            .With(new DeckCardCaption { cardLevel = level }));

    private static SceneObject Outcome(string name, Gradient fill, out Label label) =>
        Node(name, Label("", Theme.Text.Badge with { LetterSpacing = 1 }, Align.Center).Stretch().As(out label))
            .Size(76, 20).Background(fill, Theme.Radius.Round);

    /// <summary>
    /// Starts at RaidHeight in both forms of the row. Its figures need 92 + 92 + 128 = 312 units
    /// across, plus two gaps and the padding, and this must fit within Width.
    /// </summary>
    private static SceneObject Raid(
        out Label info, out Label points, out Label reached, out SceneObject reachedBox, out StatsViewBattleLogRightArenaRaid team)
    {
        var raid = Column("Raid",
                Label("", StatsLooks.Strong, Align.Center).OneLine(minSize: 9).Height(20).As(out info),
                Row("Figures",
                        Figure("RAID POINTS", out points, out var pointsBox)
                            .Containing(Node("Burst").Stretch().Ref(out var bursts).PassThrough()),
                        Figure("CHALLENGER", out reached, out reachedBox),
                        TeamPanel(out team))
                    .Gap(Theme.Space.Small).Justified(Align.Center))
            .Centered().Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).Height(RaidHeight);
        // Attached to the points box, so the wait begins when that box is enabled, and the
        // handler's delay leaves time for the points label, empty until then, to be filled. The
        // bursts go into the stretched node inside the same box.
        pointsBox.With(new SingleSessionSimplifiedTemplate_DeltaPointVFXHandler
        {
            TextPoints = points,
            particleInstantiationObject = bursts,
            revealBurstTemplate = Effects.RevealBurst,
            inwardBurstTemplate = Effects.InwardBurst,
            particleColor = Theme.Colors.Gold,
        });
        return raid;
    }

    /// <summary>
    /// The box is both returned, so that Raid can place it and add to it, and passed out, so that a
    /// component can be attached or the controller can hold it.
    /// </summary>
    private static SceneObject Figure(string title, out Label value, out SceneObject box) =>
        Column(title,
                Label(title, StatsLooks.Overline with { Size = 11, LetterSpacing = 0.3f }, Align.Center).OneLine(minSize: 11).Height(14),
                Label("", StatsLooks.Figure with { Size = 26 }, Align.Center).OneLine(minSize: 12).Height(34).As(out value))
            .Aligned(Align.Center).Padding(Theme.Space.Small).Size(92, 76).Background(Theme.Colors.LightPage, Theme.Radius.Control)
            .Ref(out box);

    /// <summary>
    /// The icon is 34 wide in a badge of 44, so the badge's colour shows as a rim. The badge starts
    /// white until SetTeamColor changes it.
    /// </summary>
    private static SceneObject TeamPanel(out StatsViewBattleLogRightArenaRaid team) =>
        Column("Team",
                Node("Badge", Image(null).Size(34).As(out Image icon)).Size(44).Background(Color.White, Theme.Radius.Round).As(out Image badge),
                Label("", StatsLooks.Strong with { Size = 12 }, Align.Center).Literal().OneLine(minSize: 8).Height(16).As(out Label name),
                Row("Lesser", Fragment("common", out var common), Fragment("uncommon", out var uncommon)).Gap(Theme.Space.Medium).Height(18),
                Row("Greater", Fragment("rare", out var rare), Fragment("heroic", out var heroic)).Gap(Theme.Space.Medium).Height(18))
            .Aligned(Align.Center).Gap(3).Padding(Theme.Space.Small).Width(128).Background(Theme.Colors.LightPage, Theme.Radius.Control)
            .With(new StatsViewBattleLogRightArenaRaid
            {
                imageTeamBackground = badge,
                imageTeamIcon = icon,
                textTeamName = name,
                textValue_Common = common,
                textValue_Uncommon = uncommon,
                textValue_Rare = rare,
                textValue_Heroic = heroic,
            }, out team);

    /// <summary>
    /// The rarity is also the picture's name: "rare" loads "currencies/rare", so it must match an
    /// existing picture.
    /// </summary>
    private static SceneObject Fragment(string rarity, out Label count) =>
        Row(rarity, Art($"currencies/{rarity}", 14), Label("", StatsLooks.Strong with { Size = 12 }).As(out count)).Gap(3);

    /// <summary>
    /// At 38 units, as high as the Details button, it leaves 20 of ButtonsHeight free.
    /// </summary>
    private static SceneObject RoundButton(string name, MaterialIconKind icon) =>
        IconButton(name, icon, color: Theme.Colors.Action).Size(38).Background(Theme.Colors.Action.WithAlpha(0.1f), Theme.Radius.Round);
}
