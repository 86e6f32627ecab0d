/*
 * Builds the icons of power-ups and sidekicks and the places that hold no card. Each Build method
 * lays out a tree, collects its parts through out variables, adds a controller that holds them,
 * and only then connects the clicks, since the handlers are methods of that controller. Power-up
 * and sidekick icons get their info and use buttons from Buttons and are connected by Answering;
 * an empty place has just a main button.
 */
namespace Corvane.MobileApp;

// The power-up's hexagon, the sidekick's wide card and the free places.
public static partial class CardPageIconLayout
{
    /// <summary>
    /// Width of the clipped tile. The hexagon picture is 4 wider, 88 by 100, and BuildEmpty draws
    /// its outline at that same size, so free and filled places match.
    /// </summary>
    private const float HexagonWidth = 84;

    public static Template<EquipmentHexagonIconController> Hexagon() => new(BuildHexagon);

    public static Template<EquipmentRectangleIconController> Rectangle() => new(BuildRectangle);

    /// <summary>
    /// A template is given a builder without arguments, so the lambda carries the two flags along
    /// to BuildEmpty.
    /// </summary>
    public static Template<EmptyIconController> Empty(bool hexagon, bool wide = false) => new(() => BuildEmpty(hexagon, wide));

    public static EquipmentHexagonIconController BuildHexagon()
    {
        var face = Node("Face",
                Halo(Theme.Colors.Gold.WithAlpha(0.28f), 130),
                CardTileLayout.Hexagonal(HexagonWidth,
                    Box("Ground", Gradient.Radial(Theme.Colors.Raised, Theme.Colors.Night))
                        .Containing(Image(null, PictureFit.Cover).Stretch(new Insets(6, 6)).As(out Image art))),
                Image(Pictures.Get("cards/hexagon")).Size(HexagonWidth + 4, 100),
                Label("", Theme.Text.Figure with { Size = 16 }, Align.Center).Shadowed().OneLine()
                    .Size(44, 22).At(Anchor.Bottom, 0, 4).As(out Label count))
            .Size(Width, 100);
        // The face's 100, the gap of 6 and the name's 16 take 122 of the 136 in height. The button
        // container is 100 high like the face, so the name stays uncovered while it is open.
        var root = Column("PowerUpIcon",
                face,
                Label("", NameStyle, Align.Center).OneLine(minSize: 7).Height(16).As(out Label name))
            .Gap(6).Size(Width, HexagonHeight).With(new Button { DimsWhenDisabled = false }, out var main)
            .Containing(Buttons(100).Ref(out var container, out var info, out var use)).Group(out var group)
            .With(new RasterCache { Margin = 20 });
        var icon = root.Add(new EquipmentHexagonIconController
        {
            characterImage = art,
            characterNameText = name,
            mainButton = main,
            buttonContainer = container,
            infoButton = info.Object,
            useButton = use.Object,
            mainCanvasGroup = group,
            countText = count,
        });
        return icon.Answering(icon.OnEquipmentIconSelected, info, use);
    }

    public static EquipmentRectangleIconController BuildRectangle()
    {
        var card = Node("Card",
                Box("Ground", Gradient.Radial(Color.Hex(0x8A3A1A), Theme.Colors.Night), Corner).Stretch(),
                Image(null, PictureFit.Contain).Stretch(new Insets(8, 8, 8, 30)).As(out Image art),
                Box("Shade", Shade, Corner).Height(56).AlongBottom().PassThrough(),
                Column("Captions",
                        Label("", NameStyle with { Size = 13 }, Align.Center).Shadowed().OneLine().As(out Label name),
                        Label("", Theme.Text.Caption, Align.Center).OneLine().As(out Label details),
                        Node("LevelBackground").Height(2).Background(Theme.Colors.Gold).Ref(out var levelGround),
                        Label("", LevelStyle with { Size = 10 }, Align.Center).OneLine().As(out Label level))
                    .Gap(1).AlongBottom(above: 6, sideMargin: 8).PassThrough(),
                Box("Edge", Color.Clear, Corner).Border(Color.Hex(0xFF7A2F), 2).Stretch().PassThrough(),
                Node("Check", Icon(MaterialIconKind.CheckBold, 14, Theme.Colors.OnGold)).Size(22)
                    .Background(Theme.Fills.Gold, Theme.Radius.Round).At(Anchor.TopRight, -5, -5).With(new Toggle(), out var toggle)
                    .Hidden())
            .Size(RectangleWidth, RectangleHeight).With(new Button { DimsWhenDisabled = false }, out var main);
        // Here the main button sits on the card and not on the root as in the hexagon, so the
        // button container is the card's sibling. It spans the card's whole height of 150.
        var root = Node("SidekickIcon", card)
            .Size(RectangleWidth, RectangleHeight)
            .Containing(Buttons(RectangleHeight).Ref(out var container, out var info, out var use)).Group(out var group).With(new RasterCache());
        var icon = root.Add(new EquipmentRectangleIconController
        {
            characterImage = art,
            levelText = level,
            characterNameText = name,
            characterSubDetailsText = details,
            levelBackground = levelGround,
            mainButton = main,
            buttonContainer = container,
            infoButton = info.Object,
            useButton = use.Object,
            mainCanvasGroup = group,
            selectionToggle = toggle,
        });
        // Answering connects just the main, info and use buttons, so the selection toggle on the
        // check mark needs its own subscription.
        toggle.Changed += icon.OnEquipmentRectangleIconToggleSelected;
        return icon.Answering(icon.OnEquipmentIconSelected, info, use);
    }

    /// <summary>
    /// The hexagon flag decides the shape and the height before wide is looked at, while wide alone
    /// sets the width. Empty(false) gives 98 by 166 with a visible box of 122, the height of a
    /// champion's frame; Empty(true) gives 98 by 136; Empty(false, true) gives 206 by 150, which
    /// the box fills from top to bottom.
    /// </summary>
    public static EmptyIconController BuildEmpty(bool hexagon, bool wide)
    {
        var visuals = hexagon
            ? Node("Hexagon", Image(Pictures.Get("cards/hexagon")).Size(HexagonWidth + 4, 100).Tinted(Theme.Colors.Outline))
                .Size(Width, 100).AlongTop()
            : Box("Rectangle", Theme.Colors.Night.WithAlpha(0.5f), Corner).Border(Theme.Colors.Outline, 1.5f)
                .Height(wide ? RectangleHeight : FrameHeight).AlongTop();
        var root = Node("EmptyIcon",
                visuals.Containing(Column("Mark",
                        Icon(MaterialIconKind.PlusCircleOutline, 26, Theme.Colors.Muted),
                        Label("Empty", Theme.Text.Caption, Align.Center))
                    .Gap(2).Centered().Stretch()))
            .Size(wide ? RectangleWidth : Width, hexagon ? HexagonHeight : wide ? RectangleHeight : ChampionHeight)
            .With(new Button { DimsWhenDisabled = false }, out var main);
        // The controller receives the drawn part as rectangleVisuals even when it is a hexagon.
        var icon = root.Add(new EmptyIconController { rectangleVisuals = visuals, mainButton = main });
        main.Clicked += icon.OnMainButtonSelected;
        return icon;
    }

    /// <summary>
    /// Makes the shade with its two buttons, hidden until SelectMain opens it. The buttons and
    /// their gap take 34 + 6 + 34 = 74, so the height passed in must be at least that. Info has to
    /// stay first, because Ref below tells the buttons apart by their order.
    /// </summary>
    private static SceneObject Buttons(float height) =>
        Column("Buttons",
                SmallButton(PrimaryButton("Info")),
                SmallButton(RewardButton("Use")))
            .Gap(6).Centered().Height(height).Background(Theme.Colors.Scrim, Corner).AlongTop().Hidden();

    /// <summary>The icon's main, info and use buttons answer through it.</summary>
    private static TIcon Answering<TIcon>(this TIcon icon, Action main, Button info, Button use)
        where TIcon : CardPageGridIcon<TIcon>
    {
        // Subscriptions add up, so this must run once for an icon; after a second call one tap
        // would run each handler twice.
        icon.mainButton.Clicked += main;
        info.Clicked += icon.OnInfoButtonSelected;
        use.Clicked += icon.OnUseButtonSelected;
        return icon;
    }

    /// <summary>
    /// Hands out the container and both of its buttons at once, so that a layout can stay one
    /// chained expression.
    /// </summary>
    private static SceneObject Ref(this SceneObject buttons, out SceneObject container, out Button info, out Button use)
    {
        container = buttons;
        // The container is already hidden here, so inactive children must be included, or its
        // buttons would be missed and found[0] would throw on an empty list.
        var found = buttons.GetAllInChildren<Button>(includeInactive: true).ToList();
        (info, use) = (found[0], found[1]);
        return buttons;
    }
}
