/*
 * Builds the object trees of the cosmetics screen in code and wires each tap to the controllers
 * that act on it. Build assembles the stage, tabs and option strip, lays the purchase offer over
 * them, and hands the finished parts to an AvatarCustomizationViewController in one
 * CustomizationOptionViews. OptionButton is the factory from which the option handler later makes
 * each tile, and PurchaseView makes the offer dialog. Tap handlers refer to components that are
 * created after the nodes they sit on, so they capture local variables that are filled at the end
 * of each method.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The customisation screen: the avatar on its lit backdrop, which a sideways drag turns, the name of what it wears,
/// the outfit, helmet and flag tabs, and a strip of options. A locked option opens its offer over the screen.
/// </summary>
public static class AvatarCustomizationLayout
{
    /// <summary>
    /// The picture box inside a tile is 12 narrower than this, 96 - 12 = 84, and holds a picture of
    /// 76.
    /// </summary>
    public const float OptionWidth = 96;
    public const float OptionHeight = 128;

    /// <summary>
    /// The height to which the avatar moves back for the outfit and flag tabs.
    /// </summary>
    private const float OutfitY = 0;
    /// <summary>
    /// ChooseHelmet multiplies the share by the height of the avatar's render, so a render 400 high
    /// moves to -244. A share of zero would leave the handler's helmetY as it stands.
    /// </summary>
    private const float HelmetShare = -0.61f;
    /// <summary>
    /// One tile plus the Medium padding that the option row puts above and below it; the three have
    /// to change together, or the tiles no longer fit the strip.
    /// </summary>
    private const float StripHeight = OptionHeight + (2 * Theme.Space.Medium);

    public static SceneObject Build()
    {
        // Null until the controller is added near the end of Build. The lambdas below only read it
        // when tapped, so none of them may run while the tree is being built.
        AvatarCustomizationViewController? screen = null;
        // Looks the handler up at each tap through the controller, which asks the cosmetics data
        // controller for it, so no handler needs to exist while Build runs.
        CustomizationOptionHandler Handler() => screen!.customizationOptionHandler;
        // Filled by Tab in the order of the calls below. ShowView passes the first entry to
        // ChooseOutfit, so the outfit tab has to stay first.
        var tabs = new List<CustomizationTypeOptionButton>();
        // The Turner shows nothing itself: its track is four canvas widths long, and its scroll
        // position is what turns the avatar. It lies over the render, and the hint and description
        // let touches through to it. The mask keeps the avatar inside the stage when the helmet
        // tab enlarges it 2.75 times.
        var stage = Node("AvatarStage",
                Image(Pictures.Get("backgrounds/cosmetics"), PictureFit.Cover).Named("Backdrop").Stretch().Ref(out var backdrop),
                Node("AvatarRender", Stage.Lens("AvatarCamera", out _).Stretch()).Stretch().Ref(out var render),
                HorizontalScroll("Turner", Node("Track").Size(Screen.CanvasWidth * 4, 10)).Stretch().As(out ScrollView turner),
                Column("Hint",
                        Icon(MaterialIconKind.GestureSwipeHorizontal, 22, Theme.Colors.Energy),
                        Label("Drag to turn your Avatar. Pick an outfit, a helmet or a flag below.", Theme.Text.Muted with { Size = 13 }, Align.Center))
                    .Centered().Gap(Theme.Space.Tight).Padding(Theme.Space.Medium, Theme.Space.Small).Width(260)
                    .OnGlass(Theme.Radius.Control).At(Anchor.Top, y: -Theme.Space.Medium).PassThrough().Ref(out var hint),
                // On glass, so that the name reads over the zoomed avatar as well as over the backdrop.
                Column("Description",
                        Label("", Theme.Text.Heading, Align.Center).OneLine(minSize: 12).As(out Label title),
                        Label("", Theme.Text.Muted with { Size = 13, Color = Theme.Colors.Text }, Align.Center)
                            .Set<Label>(label => label.MaxLines = 2).As(out Label bulk))
                    .Gap(2).Padding(Theme.Space.Large, Theme.Space.Small).Width(311).OnGlass(Theme.Radius.Control)
                    .At(Anchor.Bottom, y: Theme.Space.Small).PassThrough())
            .Fill().Masked();
        turner.Horizontal = true;
        turner.Vertical = false;

        // Each tab passes itself to the handler, which clears all tabs, marks this one, zooms the
        // avatar and rebuilds the strip for its category.
        var tabRow = Row("Tabs",
                Tab("Outfit", MaterialIconKind.TshirtCrew, tab => Handler().ChooseOutfit(tab)),
                Tab("Helmet", MaterialIconKind.HardHat, tab => Handler().ChooseHelmet(tab)),
                Tab("Flag", MaterialIconKind.Flag, tab => Handler().ChooseFlag(tab)))
            .Gap(Theme.Space.Tight).Padding(Theme.Space.Tight).Height(46).Width(343).OnGlass(Theme.Radius.Round);
        // The row starts empty; the handler adds tiles to it and destroys them whenever another
        // list is built.
        var strip = HorizontalScroll("Options",
                Row("OptionList").Gap(Theme.Space.Small).Padding(Theme.Space.Large, Theme.Space.Medium).Ref(out var list))
            .Height(StripHeight).FillWidth().As(out ScrollView optionScroll);
        optionScroll.Horizontal = true;
        optionScroll.Vertical = false;

        var page = Kit.Page("AvatarCustomization",
                Node("Bar",
                        Label("Customise Avatar", Theme.Text.Heading, Align.Center).OneLine(minSize: 12)
                            .Stretch(new Insets(Theme.Heights.Header, 0)),
                        IconButton("Close", MaterialIconKind.Close, () => screen!.CloseView(), Theme.Colors.Muted).At(Anchor.Right, -Theme.Space.Tight),
                        Divider().AlongBottom())
                    .Height(Theme.Heights.Header).Background(Theme.Colors.Bar),
                stage,
                Node("TabHolder", tabRow.At(Anchor.Center)).Height(54).FillWidth(),
                strip)
            .OnBack(() => screen!.CloseView());
        var offer = PurchaseView(out var purchase);
        // The offer comes after the page, so it covers it, and the one View on their parent shows
        // and hides both. CloseView also hides the offer on its own, so that it is not still open
        // when the screen next shows.
        var root = Node("AvatarCustomizationScreen", page.Stretch(), offer.Stretch()).Stretch()
            .With(new View { Category = "Popups", Name = "AvatarCustomization", Transition = ViewTransition.SlideFromRight }, out var view);
        var host = Node("AvatarCustomizationHost", root).Stretch();
        // The initialiser sets every part before Add receives the controller, whose OnCreate needs
        // the view and the views. DescriptionPanel takes the Hint column, which slides away when a
        // tab is chosen; the column named Description gives only its two labels.
        screen = host.Add(new AvatarCustomizationViewController
        {
            uiView = view,
            avatarScroller = turner,
            views = new CustomizationOptionViews(new Template<CustomizationOptionButton>(OptionButton), list, optionScroll)
            {
                SuitPurchaseView = purchase,
                TypeButtons = tabs,
                AvatarRender = render,
                Background = backdrop,
                DescriptionTitle = title,
                DescriptionBulk = bulk,
                DescriptionPanel = hint,
                OutfitY = OutfitY,
                HelmetShare = HelmetShare,
            },
        });
        return host;

        SceneObject Tab(string name, MaterialIconKind icon, Action<CustomizationTypeOptionButton> choose)
        {
            // The tap needs the button component, which in turn needs the finished node, so the
            // lambda captures this variable and it is filled below.
            CustomizationTypeOptionButton? button = null;
            var tab = Node(name,
                    Box("Chosen", Theme.Fills.Action, Theme.Radius.Round).Stretch().Ref(out var chosen).Hidden(),
                    Row("Face", Icon(icon, 18).As(out Icon glyph), Label(name, Theme.Text.Strong).OneLine(minSize: 10).As(out Label text))
                        .Centered().Gap(6).Stretch())
                .Fill().OnTap(() => choose(button!));
            button = tab.Add(new CustomizationTypeOptionButton { typeButton = tab.Require<Button>(), gradient = chosen, typeText = text, typeIcon = glyph });
            tabs.Add(button);
            return tab;
        }
    }

    /// <summary>One option: its picture and name on a panel, a price and a padlock while it is locked, a tick while worn.</summary>
    public static CustomizationOptionButton OptionButton()
    {
        // The lock covers the whole tile but lets touches through, so a locked option can still be
        // tapped to open its offer. Padlock and tick share a corner without meeting, because Mark
        // refuses a locked option. The coin is only a starting picture: ShowCost replaces it with
        // the price's currency and hides the row when the price is empty.
        var tile = Column("Option",
                Node("Picture", Image(null).Size(76).As(out Image picture)).Size(OptionWidth - 12, 80),
                // Two lines, so that a long name such as a season flag's reads whole.
                Label("", Theme.Text.Strong with { Size = 11, LineHeight = 1.15f }, Align.Center).Set<Label>(label => label.MaxLines = 2)
                    .FillWidth().As(out Label name),
                Row("Cost", Art("currencies/coins", 14).As(out Image costIcon), Label("", Theme.Text.Badge with { Color = Theme.Colors.Gold }).As(out Label cost))
                    .Centered().Gap(3).Height(16).Ref(out var costRow))
            .Gap(Theme.Space.Tight).Padding(Theme.Space.Tight, Theme.Space.Small).Size(OptionWidth, OptionHeight)
            .Background(Theme.Fills.Panel, Theme.Radius.Control).Border(Theme.Colors.Line)
            .Containing(
                Node("Lock", Box("Veil", Theme.Colors.Scrim.WithAlpha(0.45f), Theme.Radius.Control).Stretch(),
                        Node("Padlock", Icon(MaterialIconKind.Lock, 14, Theme.Colors.Text)).Size(24)
                            .Background(Theme.Colors.Raised, Theme.Radius.Round).At(new Vector2(1, 1), -6, -6))
                    .Stretch().PassThrough().Ref(out var lockMark).Hidden(),
                Node("Tick", Icon(MaterialIconKind.Check, 16, Theme.Colors.OnGold)).Size(26)
                    .Background(Theme.Fills.Gold, Theme.Radius.Round).At(new Vector2(1, 1), -6, -6).PassThrough().Ref(out var tick).Hidden())
            .With(new Button());
        var button = tile.Require<Button>();

        // The worn option cannot be tapped again, and shows so by its tick, not by fading.
        button.DimsWhenDisabled = false;
        // The tile has no tap action of its own; the component subscribes SelectButton to the
        // button in OnCreate. Handler, texts and locked state are set by AddButton after
        // instantiation, and isHelmet by the helmet list.
        return tile.Add(new CustomizationOptionButton
        {
            checkMark = tick,
            lockMark = lockMark,
            optionButton = button,
            itemImage = picture,
            nameText = name,
            costText = cost,
            costRow = costRow,
            costIcon = costIcon,
        });
    }

    /// <summary>The offer of a locked option, over the screen that lists it: the customisation screen's and the cosmetics page's.</summary>
    internal static SceneObject PurchaseView(out SuitPurchaseView purchase)
    {
        // A lambda cannot capture an out parameter, so the handlers below use this local instead.
        SuitPurchaseView? built = null;
        // Starts hidden and blank; the option handler fills and opens it. The price row and the
        // unsold label are separate parts because an offer has either a catalogue price or none.
        var root = Dialog("SuitPurchaseView", () => built!.HideView(),
                Node("Art", Halo(Theme.Colors.Action.WithAlpha(0.35f), 220), Image(null).Size(160).As(out Image picture)).Size(200, 170),
                Label("", Theme.Text.Title, Align.Center).OneLine(minSize: 14).FillWidth().As(out Label name),
                Label("", Theme.Text.Body, Align.Center).Set<Label>(label => label.MaxLines = 4).FillWidth().As(out Label description),
                Row("Price", Art("currencies/coins", 22).As(out Image currency), Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }).As(out Label price))
                    .Centered().Gap(6).Height(30).Ref(out var priceRow),
                Label("Not in the store this month.", Theme.Text.Muted, Align.Center).FillWidth().Ref(out var unsold).Hidden(),
                PrimaryButton("Visit the Store", () => built!.VisitStore()).FillWidth().Ref(out var visit),
                SecondaryButton("Not Now", () => built!.HideView()).FillWidth())
            .OnBack(() => built!.HideView())
            .With(new View { Transition = ViewTransition.Pop }, out var view).Hidden();
        // Fills the caller's out parameter and the local that the handlers captured with the same
        // component.
        purchase = built = root.Add(new SuitPurchaseView
        {
            view = view,
            itemImage = picture,
            itemDescriptionText = description,
            itemValueText = price,
            itemTitleText = name,
            currencyIcon = currency,
            priceRow = priceRow,
            notSoldText = unsold,
            visitStoreButton = visit,
        });
        return root;
    }
}
