/*
 * Builds the card tile's scene tree and hands its parts to a CardsViewUnitItemController. The out
 * variables collect the images, labels and buttons while the tree is put together; Build then sets
 * them on the controller, wires the three buttons to it and attaches Dress, which colours the tile
 * and fits its art again whenever the content changes. The picture card and the hexagon face fill
 * the same upper area, and the hexagon starts hidden. Template wraps the same Build call and drops
 * the controller reference.
 */
namespace Corvane.MobileApp;

/// <summary>The card tile, 108 by 160: a framed picture or a hexagon, over a progress bar. Owners scale it.</summary>
public static partial class CardTileLayout
{
    public const float Width = 108;
    public const float Height = 160;

    /// <summary>
    /// Leaves 22 of the tile's 160 below the card. The bar, 15 high and 1 above the bottom, spans
    /// 144 to 159 from the top, so a gap of 6 parts it from the card.
    /// </summary>
    private const float CardHeight = 138;
    private const float Corner = 13;
    private const float BarHeight = 15;

    /// <summary>The level line's font sizes are those of a card three times as large.</summary>
    private const float LevelScale = 1 / 3f;

    private static readonly TextStyle NameStyle = new(11.5f, FontWeight.Black, Theme.Colors.Text);
    /// <summary>
    /// The size is in the enlarged units that LevelScale brings down again, so this style is far
    /// too big for a label that is not scaled.
    /// </summary>
    private static readonly TextStyle LevelStyle =
        new(CardsViewUnitItemController.LevelFontSize, FontWeight.Bold, Theme.Colors.Link);
    /// <summary>
    /// Fills both the arrow's knob and the coloured state of the progress bar, so a change here
    /// alters the two together.
    /// </summary>
    private static readonly Gradient Ready = Gradient.Vertical(Color.Hex(0x2DBE55), Color.Hex(0x128236));
    /// <summary>
    /// Runs from clear to nearly opaque, so the shade has no visible upper edge and is darkest
    /// behind the captions.
    /// </summary>
    private static readonly Gradient Shade = Gradient.Vertical(
        Theme.Colors.Night.WithAlpha(0), Theme.Colors.Night.WithAlpha(0.72f), Theme.Colors.Night.WithAlpha(0.95f));

    public static Template<CardsViewUnitItemController> Template() => new(() => Build(out _));

    public static SceneObject Build(out CardsViewUnitItemController tile)
    {
        // Children run from back to front: grounds and pictures, then the shade, the captions, the
        // frame and the badges. The shade is only 66 high, so it sits in a Foot node that spans
        // the card, whose mask gives it the card's rounded corners. Frame gets no border here
        // because Dress sets its colour and width on every late update.
        var card = Node("Card",
                Node("Glow").With(new GradientImage { GlowRadius = 6 }, out var glow)
                    .Rounded(Corner + 2).Stretch(-2).Hidden(),
                Box("Ground", Gradient.Radial(Theme.Colors.Raised, Theme.Colors.Bar), Corner).Stretch(),
                Wash("NoArt", Theme.Colors.Violet).As(out Image noArt),
                Wash("CoinGround", Theme.Colors.Gold).As(out Image coinGround),
                Image(null).Rounded(Corner).Stretch().As(out Image art),
                Image(Pictures.Get("units/empty"), PictureFit.Cover).Rounded(Corner).Stretch().As(out Image empty).Hidden(),
                Image(Pictures.Get("cards/dotted")).Stretch().As(out Image dotted).Hidden(),
                Art("currencies/coins", 70).Offset(0, 14).As(out Image coins).Hidden(),
                Art("currencies/gems", 70).Offset(0, 14).As(out Image gems).Hidden(),
                Node("Foot", Box("Shade", Shade).Height(66).AlongBottom().As(out Image shade)).Stretch().Masked(Corner),
                Captions(out var name, out var exercise, out var level),
                Box("Highlight", Color.Clear, Corner).Stretch().As(out Image highlight).Hidden(),
                Box("Frame", Color.Clear, Corner).Stretch().As(out Image frame),
                Disc("Element", Theme.Colors.Glass).At(Anchor.TopLeft, 6, -6)
                    .Containing(Image(null).Size(15).As(out Image element)),
                Disc("Cost", Color.Hex(0x7A35E0)).Border(Color.Hex(0xD3B5FF), 1.5f).At(Anchor.TopRight, -6, -6)
                    .Containing(Label("", Theme.Text.Badge with { Size = 12 }, Align.Center).Stretch().As(out Label cost)),
                Node("Rank",
                        Image(null).Stretch().As(out Image league),
                        Label("", Theme.Text.Badge, Align.Center).Shadowed().Stretch().As(out Label rank))
                    .Size(24).At(Anchor.TopRight, -5, -31))
            .Stretch();

        // The main button belongs to Face, so it serves the picture card and the hexagon alike,
        // and the card count lies over both. Info and Use are siblings of Face with their own
        // clicks; at 32 high and 38 apart they leave 6 between them.
        var root = Node("CardTile",
                Node("Face",
                        card,
                        HexagonFace(out var hexagon).Ref(out var hexagonHolder),
                        Label("", Theme.Text.Figure, Align.Center).Shadowed().OneLine(minSize: 12)
                            .Height(26).AlongBottom(above: 5, sideMargin: 6).As(out Label count).Hidden())
                    .Height(CardHeight).AlongTop().With(new Button(), out var main),
                Node("Progress",
                        ProgressTrack(out var bar, BarHeight, labelled: true).Stretch().Containing(
                            BarOverlay("Flash", Color.White).As(out Image flash),
                            BarOverlay("Ripple", Theme.Colors.Success).As(out Image ripple)))
                    .Height(BarHeight).AlongBottom(above: 1, sideMargin: 4).PassThrough(),
                Node("Upgrade",
                        BarKnob(MaterialIconKind.Cards, 11, Theme.Fills.Action).As(out Image arrowGround),
                        BarKnob(MaterialIconKind.ArrowUpBold, 15, Ready).As(out Image arrow))
                    .Size(20).At(Anchor.BottomLeft, 0, -1.5f).PassThrough(),
                SmallButton(PrimaryButton("Info"), y: 36).As(out Button info).Group(out var infoGroup),
                SmallButton(RewardButton("Use"), y: -2).As(out Button use).Group(out var useGroup))
            .Size(Width, Height).Group(out var group);

        // The initializer runs before Add, so the controller already holds these parts when it
        // joins the tree. A new part that the controller must reach needs both an out variable
        // above and a line here.
        tile = root.Add(new CardsViewUnitItemController
        {
            canvasGroup = group,
            mainButton = main,
            nonHexagonHolder = card,
            backgroundGlow = glow,
            backgroundBlackInnerEdge = shade,
            foregroundEdgeOverlay = frame,
            foregroundEmptyCardImage = empty,
            foregroundDottedBorderImage = dotted,
            mainCardImage = art,
            cardImageHighlight = highlight,
            leagueIconImage = league,
            elementImage = element,
            unitName = name,
            subDetailTitle = exercise,
            unitLevel = level,
            unitRankLevelLabel = rank,
            elixerCostLabel = cost,
            hexagonHolder = hexagonHolder,
            hexagonGlow = hexagon.Glow,
            hexagonBackground = hexagon.Ground,
            hexagonCharacterArt = hexagon.Art,
            hexagonCharacterTitle = hexagon.Title,
            hexagonLowerLevelLabel = hexagon.Level,
            cardCount = count,
            coinImage = coins,
            gemsImage = gems,
            backgroundNoArtImage = noArt,
            backgroundGradientImage = coinGround,
            referralCodeArtSprite = Pictures.Get("icons/gift"),
            progressBar = bar,
            progressUpArrow = arrow,
            progressUpArrowBackground = arrowGround,
            progressBarFadingOverlayImage = ripple,
            progressBarBrightOverlayImage = flash,
            progressBarSpriteBarBlackAndWhite = Theme.Fills.Action,
            progressBarSpriteBarColored = Ready,
            infoButtonCanvasGroup = infoGroup,
            useButtonCanvasGroup = useGroup,
        });
        // The buttons are made with the tree, before the controller exists, so their clicks can
        // only be wired now.
        main.Clicked += tile.UserPressedCardViewButton;
        info.Clicked += tile.UserPressedInfoButton;
        use.Clicked += tile.UserPressedUseButton;
        // Dress must come after the controller is filled: its constructor subscribes to
        // ContentChanged, and its OnCreate reads the art, the gems image and the level label
        // through the tile.
        return root.With(new Dress(tile));
    }

    /// <summary>
    /// The level label is laid out three times too large and then scaled down: (108 - 16) / (1/3)
    /// is 276 wide and 22 / (1/3) is 66 high, which shows as 92 by 22. Its smallest font size of 20
    /// likewise shows as about 6.7.
    /// </summary>
    private static SceneObject Captions(out Label name, out Label exercise, out Label level) =>
        Column("Captions",
                Label("", NameStyle, Align.Center).Shadowed().OneLine(minSize: 7).As(out name),
                Label("", NameStyle with { Size = 8, Weight = FontWeight.Bold }, Align.Center).OneLine(minSize: 6)
                    .As(out exercise).Hidden(),
                Node("Level",
                        Label("", LevelStyle, Align.Center).OneLine(minSize: 20).Size((Width - 16) / LevelScale, 22 / LevelScale)
                            .Scaled(LevelScale).As(out level))
                    .Height(17).Background(Theme.Colors.Night.WithAlpha(0.6f), Theme.Radius.Small))
            .Gap(1).AlongBottom(above: 7, sideMargin: 6);

    /// <summary>
    /// Derives a whole ground from one colour: the first stop lies a tenth of the way to white, the
    /// second 72 percent of the way to Night.
    /// </summary>
    private static SceneObject Wash(string name, Color color) =>
        Box(name, Gradient.Radial(Color.Lerp(color, Color.White, 0.1f), Color.Lerp(color, Theme.Colors.Night, 0.72f)), Corner)
            .Stretch().Hidden();

    private static SceneObject Disc(string name, Color color) => Box(name, color, Theme.Radius.Round).Size(22);

    /// <summary>Half clear by its gradient, since the pulse takes over its own colour and alpha.</summary>
    private static SceneObject BarOverlay(string name, Color color) =>
        Box(name, Gradient.Vertical(color.WithAlpha(0.5f), color.WithAlpha(0.25f)), Theme.Radius.Round).Stretch().Hidden();

    /// <summary>
    /// Both knobs stretch over the same 20 by 20 node, so the arrow, listed second, covers the
    /// cards icon while both are shown.
    /// </summary>
    private static SceneObject BarKnob(MaterialIconKind icon, float iconSize, Gradient fill) =>
        Node("Knob", Icon(icon, iconSize)).Stretch().Background(fill, Theme.Radius.Round).Border(Theme.Colors.Night, 1.5f);

    /// <summary>
    /// At 20 less than the tile's width, a button is 88 wide. It starts hidden, and Build takes its
    /// canvas group for the controller.
    /// </summary>
    private static SceneObject SmallButton(SceneObject button, float y) =>
        button.Size(Width - 20, 32).Rounded(10).Glow(Theme.Colors.Scrim, 8).Offset(0, y).Hidden();
}
