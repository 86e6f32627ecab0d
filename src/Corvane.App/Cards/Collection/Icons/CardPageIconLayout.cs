/*
 * Lays out the champion icon, which also serves towers, the gate and exercises, and holds the
 * sizes, styles and small builders that the power-up, sidekick and empty icons share.
 * BuildChampion composes the framed card, the upgrade bar, the gear slots and the hidden info and
 * use buttons, then gives the parts to a ChampionIconController and connects the clicks to it. The
 * card's texts and art are empty as built, and the controller's Initialize must fill them.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The icons of the collection pages, 98 wide: a framed card with art, name and level over its card bar and gear
/// slots; a power-up's hexagon; the sidekick's wide card; and the dotted free place.
/// </summary>
public static partial class CardPageIconLayout
{
    /// <summary>
    /// SmallButton derives its width from this, so a change here also resizes the info and use
    /// buttons of the wide sidekick card.
    /// </summary>
    public const float Width = 98;
    public const float ChampionHeight = 166;
    public const float HexagonHeight = 136;
    /// <summary>
    /// Twice the normal width of 98, plus 10.
    /// </summary>
    public const float RectangleWidth = 206;
    public const float RectangleHeight = 150;

    /// <summary>
    /// The framed card alone, without the bar and gear beneath it. The champion's button container
    /// and the upright empty place take the same height, so they line up with the frame.
    /// </summary>
    private const float FrameHeight = 122;
    private const float Corner = 12;

    /// <summary>
    /// Other captions copy this style using with and change a few values, so a new weight or colour
    /// here reaches the sidekick's and power-up's names too.
    /// </summary>
    private static readonly TextStyle NameStyle = new(11, FontWeight.Black, Theme.Colors.Text) { Uppercase = true };
    private static readonly TextStyle LevelStyle = new(9.5f, FontWeight.Bold, Theme.Colors.Link) { Uppercase = true, LetterSpacing = 0.5f };
    /// <summary>
    /// Runs from clear through 78% to 96% opaque, darkest at the bottom where the captions lie, so
    /// that their light text stays readable on bright art.
    /// </summary>
    private static readonly Gradient Shade = Gradient.Vertical(
        Theme.Colors.Night.WithAlpha(0), Theme.Colors.Night.WithAlpha(0.78f), Theme.Colors.Night.WithAlpha(0.96f));

    public static Template<ChampionIconController> Champion() => new(BuildChampion);

    public static ChampionIconController BuildChampion()
    {
        // The order of the children matters: the shade follows the art and the captions follow the
        // shade, so that each lies over the one before. The level's word and number share the row
        // handed out as levelIcon, so hiding that one object removes both. PassThrough on the
        // overlays leaves taps to the frame's own main button.
        var frame = Node("Frame",
                Box("Ground", Gradient.Radial(Theme.Colors.Raised, Theme.Colors.Bar), Corner).Stretch(),
                Image(null, PictureFit.Cover).Rounded(Corner).Stretch(new Insets(2, 2)).As(out Image art),
                Box("Shade", Shade, Corner).Height(58).AlongBottom().PassThrough(),
                Column("Captions",
                        Label("", NameStyle, Align.Center).Shadowed().OneLine(minSize: 7).As(out Label name),
                        Label("", NameStyle with { Size = 8, Weight = FontWeight.Bold, Color = Theme.Colors.Muted }, Align.Center)
                            .OneLine(minSize: 6).As(out Label subName).Hidden(),
                        Row("Level", Label("Level", LevelStyle), Label("", LevelStyle).As(out Label level))
                            .Gap(3).Justified(Align.Center).Height(14).Ref(out var levelIcon))
                    .Gap(1).AlongBottom(above: 5, sideMargin: 5).PassThrough(),
                Border("Edge", Theme.Colors.Outline),
                Node("Icons",
                        Element("Fire", Color.Hex(0xFF7A2F), "elements/fire").Ref(out var fire),
                        Element("Water", Color.Hex(0x2FC4E8), "elements/water").Ref(out var water),
                        Element("Air", Theme.Colors.Violet, "elements/air").Ref(out var air),
                        Node("Cost", Label("", Theme.Text.Badge with { Size = 12 }, Align.Center).Stretch().As(out Label cost))
                            .Size(22).Background(Color.Hex(0x7A35E0), Theme.Radius.Round).Border(Color.Hex(0xD3B5FF), 1.5f)
                            .At(Anchor.TopRight, -5, -5).Ref(out var elixir))
                    .Stretch().PassThrough().Ref(out var icons),
                Node("Check", Icon(MaterialIconKind.CheckBold, 14, Theme.Colors.OnGold)).Size(22)
                    .Background(Theme.Fills.Gold, Theme.Radius.Round).At(Anchor.TopRight, -5, -5).With(new Toggle(), out var toggle)
                    .Hidden())
            .Height(FrameHeight).With(new Button { DimsWhenDisabled = false }, out var main);

        // The two overlays and the gold arrow start hidden and the plain knob starts shown, the
        // look of a card that cannot be upgraded yet; SetProgressBar switches the four together.
        // Both knobs fill the same square of 18, so just one should be active at a time.
        var bar = Row("Upgrade",
                ProgressTrack(out var progress, 14, labelled: true).FillWidth().Containing(
                    Box("Bright", Theme.Fills.Gold, Theme.Radius.Round).Stretch().As(out Image bright)
                        .With(new ImageFadePulseAnimation { minMaxAlpha = new Vector2(0.25f, 0.7f), speed = 5 }).Hidden(),
                    Box("Fading", Color.Clear, Theme.Radius.Round).Border(Theme.Colors.Gold, 1.5f).Stretch().As(out Image fading)
                        .With(new ImageGrowPulseAnimation { minMaxSize = new Vector2(1, 1.08f), speed = 5 }).Hidden()),
                Node("Arrows",
                        Knob(MaterialIconKind.Cards, Theme.Fills.Action).Ref(out var noArrow),
                        Knob(MaterialIconKind.ArrowUpBold, Theme.Fills.Gold).Ref(out var arrow)
                            .With(new ImageGrowPulseAnimation { minMaxSize = new Vector2(0.9f, 1.15f), speed = 6 }).Hidden())
                    .Size(18).At(Anchor.Left, -4, 0))
            .Height(14).Padding(new Insets(8, 0, 0, 0));

        // From left to right these become gearSlots[0], [1] and [2], the indexes by which the
        // controller places gear.
        var gear = Row("Gear", GearSlot(out var first), GearSlot(out var second), GearSlot(out var third))
            .Gap(6).Justified(Align.Center).Height(20);

        // The scrim is as high as the frame, 122, so the bar and the gear slots remain in view
        // while Info and Use are open.
        var buttons = Column("Buttons",
                SmallButton(PrimaryButton("Info")).As(out Button info),
                SmallButton(RewardButton("Use")).As(out Button use))
            .Gap(6).Centered().Stretch().Height(FrameHeight).Background(Theme.Colors.Scrim, Corner).AlongTop().Hidden();

        // The bar and the gear share a column handed out as layout, so the controller can switch
        // them as one. The root has a fixed size, so a unit without an upgrade bar takes the same
        // room in the grid.
        var root = Column("ChampionIcon",
                frame,
                Column("Layout", bar.Ref(out var barContainer), gear).Gap(5).Ref(out var layout))
            .Gap(6).Size(Width, ChampionHeight).Containing(buttons.Ref(out var container)).Group(out var group)
            .With(new RasterCache());

        // progressBarContainer and upgradeContainer are the same object, so hiding either one
        // hides the bar.
        var icon = root.Add(new ChampionIconController
        {
            championImage = art,
            championNameText = name,
            championNameSubText = subName,
            gearSlots = [first, second, third],
            progressBar = progress,
            fadingOverlayProgressbar = fading,
            brightOverlayProgressbar = bright,
            noUpgradeArrowIcon = noArrow,
            upgradeArrowIcon = arrow,
            levelText = level,
            elixirText = cost,
            elixirIcon = elixir,
            levelIcon = levelIcon,
            fireIcon = fire,
            waterIcon = water,
            airIcon = air,
            mainButton = main,
            selectionToggle = toggle,
            buttonContainer = container,
            infoButton = info.Object,
            useButton = use.Object,
            gearContainer = gear,
            progressBarContainer = barContainer,
            upgradeContainer = barContainer,
            mainCanvasGroup = group,
            layoutContainer = layout,
            iconContainer = icons,
        });
        // Info and use go straight to the base class, which raises its events with this icon; the
        // main button and the toggle go through the champion icon's own handlers.
        main.Clicked += icon.OnChampionIconSelected;
        toggle.Changed += icon.OnChampionIconToggleSelected;
        info.Clicked += icon.OnInfoButtonSelected;
        use.Clicked += icon.OnUseButtonSelected;
        return icon;
    }

    /// <summary>The element's glow and frame, with its mark in the top left corner.</summary>
    private static SceneObject Element(string name, Color color, string art) =>
        Node(name,
                Box("Glow", Gradient.Vertical(color.WithAlpha(0), color.WithAlpha(0), color.WithAlpha(0.35f)), Corner).Stretch(),
                Border("Frame", color).Set<Image>(image => image.BorderWidth = 2),
                Node("Mark", Art(art, 14)).Size(22).Background(Theme.Colors.Glass, Theme.Radius.Round).At(Anchor.TopLeft, 5, -5))
            .Stretch().PassThrough().Hidden();

    /// <summary>
    /// A clear box with just an outline, which lets taps through. Its width of 1.5 is a default
    /// that Element raises to 2 afterwards.
    /// </summary>
    private static SceneObject Border(string name, Color color) =>
        Box(name, Color.Clear, Corner).Border(color, 1.5f).Stretch().PassThrough();

    /// <summary>
    /// Stretches to its parent, so its size comes from the node that holds it, 18 in the upgrade
    /// bar.
    /// </summary>
    private static SceneObject Knob(MaterialIconKind icon, Gradient fill) =>
        Node("Knob", Icon(icon, 11)).Stretch().Background(fill, Theme.Radius.Round).Border(Theme.Colors.Night, 1.5f);

    /// <summary>
    /// 98 - 16 = 82 wide, which leaves 8 free on either side when centred in an icon of normal
    /// width.
    /// </summary>
    private static SceneObject SmallButton(SceneObject button) => button.Size(Width - 16, 34).Rounded(10);

    /// <summary>
    /// Puts the slot's possible faces in one round place of 20: a plus, a lock, a gear picture and
    /// a tower picture behind a round mask. Nothing is chosen between them here; the controller is
    /// handed each face.
    /// </summary>
    private static SceneObject GearSlot(out ChampionIconGearSlotController slot)
    {
        var root = Node("GearSlot",
                Icon(MaterialIconKind.Plus, 14, Theme.Colors.Link).Ref(out var plus),
                Icon(MaterialIconKind.Lock, 11, Theme.Colors.Muted).Ref(out var locked),
                Image(null).Size(18).Ref(out var gear).As(out Image gearImage),
                Node("TowerMask", Image(null, PictureFit.Cover).Stretch().As(out Image towerImage))
                    .Size(18).Masked(Theme.Radius.Round).Ref(out var mask))
            .Size(20).Background(Theme.Colors.Night, Theme.Radius.Round).Border(Theme.Colors.Line);
        slot = root.Add(new ChampionIconGearSlotController
        {
            gearPlusIcon = plus,
            gearLockIcon = locked,
            gearIcon = gear,
            gearIconImage = gearImage,
            towerIconMask = mask,
            towerIconImage = towerImage,
        });
        return root;
    }
}
