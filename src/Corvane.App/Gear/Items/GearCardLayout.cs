/*
 * Builds the gear card's node tree in code and ties it to its controller. Build first lays out the
 * parts, catching those that change later in local variables, then hands them to a
 * GearIconWithTitleController and last connects the clicks and the toggle to that controller's
 * methods. The card holds no item yet when it is returned: the controller's Initialize fills in
 * pictures, texts and colours and decides which parts show.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The gear card: a white tile under a band of its rarity's colour, the item on a glow of that colour, its level and
/// fragment, and its title in black. A tap lays its buttons over it; in a pop-up a tap chooses it instead.
/// </summary>
public static class GearCardLayout
{
    public const float Width = 104;
    /// <summary>
    /// The vertical offsets in Build are measured against this height: the level row takes 88 to
    /// 104 and the title starts at 108. With 6 left at the bottom, that gives the title 36, enough
    /// for its two lines of 11 * 1.1 = 12.1 each.
    /// </summary>
    public const float Height = 150;

    private static readonly TextStyle Title = new(11, FontWeight.Black, Theme.Colors.Ink) { LineHeight = 1.1f };
    private static readonly TextStyle Level = new(11, FontWeight.Bold, Theme.Colors.InkMuted);
    private static readonly TextStyle BannerText = new(9, FontWeight.Black, Theme.Colors.Text) { LetterSpacing = 0.5f };
    private static readonly TextStyle CardButton = new(12, FontWeight.Bold, Theme.Colors.Text) { Uppercase = true, LetterSpacing = 0.5f };

    public static Template<GearIconWithTitleController> Template() => new(Build);

    public static GearIconWithTitleController Build()
    {
        // The level is laid out twice, in green beside the upgrade arrow and in the muted colour
        // without it; the controller's IsUpgradable shows one and hides the other. The two banners
        // likewise share the top edge because DisplayBanners shows at most one of them.
        var card = Node("GearCard",
                Box("Band", Theme.Colors.InkMuted).Height(5).AlongTop().As(out Image band),
                Node("Art",
                        Halo(Color.White, 96).Ref(out var halo),
                        Image(null).Size(62).As(out Image art))
                    .Size(Width, 82).At(Anchor.Top, 0, -6),
                Image(null).Size(20).At(Anchor.TopLeft, 6, -66).As(out Image fragment),
                Row("Level",
                        Node("Arrow", Icon(MaterialIconKind.ArrowUpBold, 12, Color.White)).Size(16)
                            .Background(Theme.Colors.Success, Theme.Radius.Round).Ref(out var arrow),
                        Label("", Level with { Color = Theme.Colors.Success }).OneLine(minSize: 8).As(out Label upgradableLevel),
                        Label("", Level).OneLine(minSize: 8).As(out Label level))
                    .Centered().Gap(3).Height(16).AlongTop(88),
                Label("", Title, Align.Center).Set<Label>(label => label.MaxLines = 2).Stretch(new Insets(6, 108, 6, 6))
                    .As(out Label title),
                Banner("New", Theme.Colors.Gold, Theme.Colors.OnGold).At(Anchor.TopLeft, 5, -10).Ref(out var isNew),
                Banner("In Use", Theme.Colors.Action, Theme.Colors.Text).At(Anchor.TopRight, -5, -10).Ref(out var inUse),
                Node("Select",
                        Node("Check", Icon(MaterialIconKind.CheckBold, 14, Color.White)).Size(22)
                            .Background(Theme.Colors.Success, Theme.Radius.Round).Border(Color.White, 2)
                            .At(Anchor.BottomRight, -4, 4).Ref(out var check))
                    .Stretch().Background(Color.Clear, Theme.Radius.Control).PassThrough().Ref(out var select),
                Column("Buttons",
                        CardAction("Info", Theme.Fills.Action, out var info, out _),
                        CardAction("Equip", Theme.Fills.Gold, out var equip, out var equipText))
                    .Centered().Gap(Theme.Space.Small).Padding(Theme.Space.Small, Theme.Space.Small).Stretch()
                    .Background(Theme.Colors.Night.WithAlpha(0.82f), Theme.Radius.Control).Ref(out var buttons).Hidden())
            .Size(Width, Height).Background(Color.White, Theme.Radius.Control).Border(Theme.Colors.LightLine).Masked(Theme.Radius.Control)
            .Group(out var group).With(new Button(), out var main);

        // Sits on the overlay node rather than on the card, so switching that node on or off
        // decides whether the card can be chosen.
        var selectToggle = select.Add(new Toggle());
        // The controller's parts are required members, so a new one there fails to compile until
        // it is supplied here.
        var controller = card.Add(new GearIconWithTitleController
        {
            itemImage = art,
            fragmentImage = fragment,
            upgradeArrowBackgroundImage = arrow,
            levelText = upgradableLevel,
            levelTextForNoUpgradeArrow = level,
            itemTitleText = title,
            rarityBand = band,
            rarityGlow = halo.Require<Image>(),
            mainButton = main,
            infoButton = info,
            equipButton = equip,
            equipButtonText = equipText,
            buttonContainer = buttons,
            inUseBanner = inUse,
            newBanner = isNew,
            selectedToggle = selectToggle,
            selectedToggleImage = check,
            mainCanvasGroup = group,
        });
        // Draws both looks of the toggle: chosen shows the check mark and a green border 2.5 wide,
        // otherwise the mark is hidden and the border has no width.
        selectToggle.Appearance = on =>
        {
            check.SetActive(on);
            select.Require<Image>().BorderColor = on ? Theme.Colors.Success : Color.Clear;
            select.Require<Image>().BorderWidth = on ? 2.5f : 0;
        };
        selectToggle.Changed += controller.OnGearIconToggleSelected;
        // Choosing is off until SetButtonState gets MainOffToggleOn. While this node is active,
        // MainButtonSelectedByTap turns the toggle on instead of opening the buttons.
        select.SetActive(false);
        main.Clicked += controller.MainButtonSelectedByTap;
        info.Require<Button>().Clicked += controller.InfoButtonSelected;
        // One handler serves both equip and unequip; the controller picks the event by the state
        // last set.
        equip.Require<Button>().Clicked += controller.EquipButtonSelected;
        return controller;
    }

    private static SceneObject Banner(string text, Color fill, Color ink) =>
        Row(text, Label(text, BannerText with { Color = ink, Uppercase = true }, Align.Center).OneLine())
            .Padding(6, 0).Height(16).Background(fill, Theme.Radius.Round);

    /// <summary>
    /// The fill decides the ink: gold takes OnGold, any other fill takes the normal text colour.
    /// The label is handed out because the equip button's wording changes with the card's state,
    /// while the caller discards it for Info.
    /// </summary>
    private static SceneObject CardAction(string title, Gradient fill, out SceneObject button, out Label text) =>
        Row(title, Label(title, CardButton with { Color = fill == Theme.Fills.Gold ? Theme.Colors.OnGold : Theme.Colors.Text }, Align.Center)
                    .OneLine(minSize: 9).As(out text))
            .Centered().Height(34).FillWidth().Background(fill, Theme.Radius.Round).With(new Button()).Ref(out button);
}
