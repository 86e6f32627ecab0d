/*
 * Builds in code the scene trees of the store's item sections, their cells, purchase sheets and
 * confirmations, and connects them to their controllers. The two section factories give their
 * controllers templates that point to the private builders here, so cells and pop-ups are made
 * through those templates. A builder first makes the tree and catches its nodes through out
 * variables, then adds the controller with those nodes as its fields, and only then connects the
 * clicks, because the handlers are the controller's own methods. Shared pieces such as Frame,
 * CellFrame, PriceRow, BuyButton and Confirmation start with empty texts and their optional parts
 * hidden, for the controllers to fill and show. The class keeps no changing state; ShowNote only
 * alters the box it is given.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The store's season-list sections: gear, cosmetics, real-life and game items. Their cells sit on the night-blue
/// page; their purchase pop-ups are light pages, since the rarities' own colours are dark.
/// </summary>
public static class StoreItemsLayout
{
    private const float SideMargin = Theme.Space.Medium;
    /// <summary>
    /// Space between cells, counted once in each row's height through CellHeight. The cells' width
    /// is StoreLayout.CellWidth, which is not computed from this gap or from SideMargin, so a
    /// change to either has to be checked against three cells across.
    /// </summary>
    private const float CellGap = 6;
    /// <summary>
    /// One cell and one gap make exactly one RowHeight, so a viewport of RowHeight shows one row
    /// and no edge of the next. A gear cell's face takes 102 + 13 + 30 + 13 + 30 = 188 for its
    /// parts, 10 for five gaps and 16 for padding: below 214 its content no longer fits.
    /// </summary>
    private const float CellHeight = StoreItemsSectionController.RowHeight - CellGap;
    /// <summary>
    /// Height of the title strip and also the offset at which the viewport starts; the loading and
    /// empty states start 20 lower, at 72.5. The section's own height is this plus one row.
    /// </summary>
    private const float HeaderHeight = 52.5f;
    /// <summary>
    /// Side of an item's picture in a cell; the art around it is derived from it: 102 for the art's
    /// box, 122 for the glow, 86 for a tower's frame and 78 for the picture inside that frame.
    /// </summary>
    private const float PictureSize = 92;

    // The alert's own colour is made for the dark page.
    private static readonly Color AlertOnLight = Color.Hex(0xB3261E);

    private static readonly TextStyle SectionTitle = Theme.Text.Heading with { Size = 19, Weight = FontWeight.Black };
    private static readonly TextStyle CellTitle = new(11.5f, FontWeight.Black, Theme.Colors.Text) { Uppercase = true };
    private static readonly TextStyle CellKind = Theme.Text.Caption with { Size = 10, Weight = FontWeight.Bold };
    /// <summary>
    /// Also the base of the OWNED, PURCHASED and COMING SOON markers, which replace its colour and
    /// shrink it to 11, so a change of weight here reaches them too.
    /// </summary>
    private static readonly TextStyle Price = new(14, FontWeight.Black, Theme.Colors.Text);
    /// <summary>
    /// The three ink styles are for the light pages of the pop-ups; the cells and headers, on the
    /// dark page, use the styles above.
    /// </summary>
    private static readonly TextStyle InkTitle = Theme.Text.Title with { Color = Theme.Colors.Ink, Size = 20 };
    private static readonly TextStyle Ink = Theme.Text.Body with { Color = Theme.Colors.Ink };
    private static readonly TextStyle InkMuted = Theme.Text.Caption with { Color = Theme.Colors.InkMuted, Size = 12 };

    /// <summary>
    /// The controller takes the frame's display parts through its constructor, and the Info and
    /// collapse buttons are connected here. Cells and pop-ups are passed as templates, not as
    /// finished objects.
    /// </summary>
    public static Template<StoreGearSectionController> GearSection() => new(() =>
    {
        var root = Frame("GearItems", out var parts);
        var section = root.Add(new StoreGearSectionController(parts.Section)
        {
            storeItemPrefab = new Template<StoreGearItemController>(GearCell),
            gearItemPurchasePopup = new Template<StoreGearItemPurchasePopup>(GearPopup),
            gearItemPurchaseConfirmationPopup = new Template<StoreGearItemPurchaseConfirmationPopup>(GearConfirmation),
            gearItemsInfoPopup = Info("Gear Items", "Gear gives your champions, towers, gate, avatar and exercise attacks an edge. "
                + "Buy it here with Gear Credits or Gems, then upgrade it with care points and fragments on the Gear page."),
        });
        // Connected after the controller has been added, because both handlers are its instance
        // methods.
        parts.Info.Clicked += section.OpenGearItemsInfoPopup;
        parts.CollapseButton.Clicked += section.CollapseButtonSelected;
        return section;
    });

    /// <summary>
    /// One controller type serves cosmetics, real-life items and game items, so its help text is
    /// chosen by section type through infoPopupFor instead of being one fixed template as in the
    /// gear section. For a type outside those three the function returns null, and each call for a
    /// known type makes a new Template.
    /// </summary>
    public static Template<StoreCosmeticSectionController> CosmeticSection() => new(() =>
    {
        var root = Frame("CosmeticItems", out var parts);
        var section = root.Add(new StoreCosmeticSectionController(parts.Section)
        {
            storeItemPrefab = new Template<StoreCosmeticItemController>(CosmeticCell),
            cosmeticItemPurchasePopup = new Template<StoreCosmeticItemPurchasePopup>(CosmeticPopup),
            cosmeticItemPurchaseConfirmationPopup = new Template<StoreCosmeticItemPurchaseConfirmationPopup>(CosmeticConfirmation),
            infoPopupFor = type => type switch
            {
                StoreSectionType.CosmeticItems => Info("Cosmetic Items",
                    "Suits and helmets change how your avatar looks in the arena. They do not change how hard you hit."),
                StoreSectionType.InRealLifeItems => Info("In Real Life Items",
                    "Real things for real effort. Buy one here and we mail you a code: show it at the front desk of your gym."),
                StoreSectionType.GameItems => Info("Game Items",
                    "Streak passes protect your streak; team boosts help your whole team in the Arena Raid."),
                _ => null,
            },
        });
        parts.Info.Clicked += section.OpenCosmeticItemsInfoPopup;
        parts.CollapseButton.Clicked += section.CollapseButtonSelected;
        return section;
    });

    /// <summary>
    /// What Frame hands back: Section goes whole into a controller's constructor, while the two
    /// buttons are for the factory to connect. The collapse button is also inside Section, there as
    /// a scene object and here as its Button component.
    /// </summary>
    private sealed record FrameParts(StoreSectionFrame Section, Button Info, Button CollapseButton);

    /// <summary>
    /// Makes the shell that both kinds of section share. It starts in the loading state: the grid
    /// is empty, the loading note shows, and the empty state and the collapse button are hidden
    /// until a controller shows them.
    /// </summary>
    private static SceneObject Frame(string name, out FrameParts parts)
    {
        // The viewport, the loading note and the empty state share the space under the header, so
        // whoever drives the section has to hide one when it shows another. The titles keep 52
        // free on their right for the Info button. The viewport is masked at one row's height, so
        // further rows stay cut off until it is made taller. The collapse button's strip begins at
        // 52.5 + 399 - 30 = 421.5 from the top.
        var root = Node(name,
                Node("Header",
                        Box("Grey", Color.White.WithAlpha(0.04f), Theme.Radius.Control).Stretch(new Insets(0, 4, 0, 4)),
                        Column("Titles",
                                Label("", SectionTitle).OneLine(minSize: 14).Height(24).As(out Label title),
                                Row("Line",
                                        Icon(MaterialIconKind.Autorenew, 13, Theme.Colors.Gold),
                                        Label("", Theme.Text.Caption with { Color = Theme.Colors.Gold, Size = 11 }).OneLine(minSize: 8)
                                            .FillWidth().As(out Label line))
                                    .Gap(Theme.Space.Tight).Height(18).Ref(out var lineRow))
                            .Stretch(new Insets(Theme.Space.Medium, 4, 52, 4)).Justified(Align.Center),
                        IconButton("Info", MaterialIconKind.InformationOutline, color: Theme.Colors.Muted).At(Anchor.Right, -2).As(out Button info))
                    .Height(HeaderHeight).AlongTop(0, SideMargin),
                Node("Viewport",
                        Grid("Content", 3, CellHeight, CellGap).AlongTop().Ref(out var grid))
                    .AlongTop(HeaderHeight, SideMargin).Height(StoreItemsSectionController.RowHeight).Masked().Ref(out var viewport),
                LoadingState("Loading...").Height(120).AlongTop(HeaderHeight + 20).Ref(out var loading),
                EmptyState(MaterialIconKind.StorefrontOutline, "Nothing for sale here this month", "Check back soon: the selection changes often.")
                    .Height(200).AlongTop(HeaderHeight + 20, SideMargin).Ref(out var error).Hidden(),
                Node("Buttons",
                        SecondaryButton("").Caption(out var collapseText).Width(250).Height(40).At(Anchor.Top, 0, 0).Ref(out var collapse))
                    .Height(50).AlongTop(HeaderHeight + 399 - 30, SideMargin).Ref(out var buttons).Hidden())
            .AlongTop().Height(HeaderHeight + StoreItemsSectionController.RowHeight).Group(out var group);
        // The viewport has its Mask from Masked() above, and the collapse object its Button from
        // SecondaryButton; Require relies on both being there.
        parts = new FrameParts(
            new StoreSectionFrame(title, lineRow, line, grid, loading, error, group, collapse, collapseText, buttons, viewport.Require<Mask>()),
            info, collapse.Require<Button>());
        return root;
    }

    /// <summary>
    /// Builds one gear cell on the shared CellFrame, with the item's level on the small line above
    /// the title.
    /// </summary>
    private static StoreGearItemController GearCell()
    {
        // Two pictures share the art box: the plain one, and a tower's in a rounded, masked frame
        // that starts hidden. The kind line uses the element colours for dark ground, unlike the
        // pop-ups, whose descriptions take those for light ground.
        var root = CellFrame("GearCell",
                Node("Art",
                        Box("Glow", Gradient.Glow(Theme.Colors.Action)).Size(PictureSize + 30).Ref(out var glowObject),
                        Image(null).Size(PictureSize).As(out Image picture),
                        Node("Tower", Image(null).Size(PictureSize - 14).As(out Image towerPicture))
                            .Size(PictureSize - 6).Background(Theme.Colors.Night, Theme.Radius.Control).Border(Theme.Colors.Line).Masked(Theme.Radius.Control)
                            .Ref(out var towerMask).Hidden())
                    .Size(PictureSize + 10),
                Label("", Theme.Text.Badge with { Color = Theme.Colors.Gold, Size = 10 }, Align.Center).Height(13).As(out Label level),
                Label("", CellTitle, Align.Center).Set<Label>(label => label.MaxLines = 2).Height(30).As(out Label title),
                Label("", CellKind, Align.Center).OneLine(minSize: 7).Height(13).Set<Label>(label => label.ColorNames = Theme.ElementNames.OnDark).As(out Label kind),
                PriceRow(out var cost, out var coin, out var gear, out var gem, out var owned, out var purchased),
                out var locked, out var lockedText, out var button);
        // The glow's Image goes to the controller as rarityGlow, so it can change with the item;
        // the cosmetic cell has a fixed violet halo instead.
        var cell = root.Add(new StoreGearItemController
        {
            itemImage = picture,
            towerIconMask = towerMask,
            towerIconImage = towerPicture,
            levelText = level,
            itemTitleText = title,
            subTitleText = kind,
            currencyText = cost,
            coinIcon = coin,
            gearIcon = gear,
            gemIcon = gem,
            ownedState = owned,
            unlocksState = locked,
            unlocksText = lockedText,
            purchasedState = purchased,
            purchaseButton = button,
            rarityGlow = glowObject.Require<Image>(),
        });
        // The button sits on the cell's root, so a tap anywhere on the cell selects the item, not
        // just a tap on the price.
        button.Clicked += cell.ItemHasBeenSelected;
        return cell;
    }

    /// <summary>
    /// Differs from the gear cell in three ways: it has no tower picture, its small line holds the
    /// item's type instead of a level, and its price row keeps the COMING SOON marker.
    /// </summary>
    private static StoreCosmeticItemController CosmeticCell()
    {
        var root = CellFrame("CosmeticCell",
                Node("Art", Halo(Theme.Colors.Violet.WithAlpha(0.4f), PictureSize + 30), Image(null).Size(PictureSize).As(out Image picture))
                    .Size(PictureSize + 10),
                Label("", Theme.Text.Badge with { Color = Theme.Colors.Muted, Size = 9 }, Align.Center).Height(12).As(out Label itemType),
                Label("", CellTitle, Align.Center).Set<Label>(label => label.MaxLines = 2).Height(30).As(out Label title),
                Label("", CellKind, Align.Center).OneLine(minSize: 7).Height(13).As(out Label kind),
                PriceRow(out var cost, out var coin, out var gear, out var gem, out var owned, out var purchased, comingSoon: true),
                out var locked, out var lockedText, out var button);
        // PriceRow has no out parameter for this marker, so it is looked up by name among the
        // siblings of the owned marker. First throws if it is missing, so the call above must pass
        // comingSoon: true and the node must keep the name "Soon".
        var soon = owned.Parent!.Children.First(child => child.Name == "Soon");
        var cell = root.Add(new StoreCosmeticItemController
        {
            itemImage = picture,
            itemTitleText = title,
            subTitleText = kind,
            itemTypeText = itemType,
            currencyText = cost,
            coinIcon = coin,
            gearIcon = gear,
            gemIcon = gem,
            ownedState = owned,
            unlocksState = locked,
            unlocksText = lockedText,
            purchasedState = purchased,
            comingSoonState = soon,
            purchaseButton = button,
        });
        button.Clicked += cell.ItemHasBeenSelected;
        return cell;
    }

    /// <summary>
    /// The frame of both cell kinds. The caller supplies the face from top to bottom; the line
    /// parameter is the level for gear and the item type for cosmetics. The lock cover and the tap
    /// button are made here and returned.
    /// </summary>
    private static SceneObject CellFrame(
        string name, SceneObject art, SceneObject line, SceneObject title, SceneObject kind, SceneObject price,
        out SceneObject locked, out Label lockedText, out Button button)
    {
        // Order matters: the ground comes first, the face over it, and the lock cover last, so
        // that when shown it lies over the whole face. The spacer takes the height left over,
        // which keeps prices at the bottom of the cells whatever the content above.
        var root = Node(name,
                Box("Ground", Theme.Fills.Panel, Theme.Radius.Control).Border(Theme.Colors.Line).Stretch(),
                Column("Face", art, line, title, kind, Spacer(), price)
                    .Aligned(Align.Center).Gap(2).Padding(new Insets(6, 8, 6, 8)).Stretch(),
                Node("Locked",
                        Box("Shade", Theme.Colors.Night.WithAlpha(0.94f), Theme.Radius.Control).Stretch(),
                        Icon(MaterialIconKind.Lock, 22, Theme.Colors.Gold).At(Anchor.Top, 0, -60),
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold, Size = 12 }, Align.Center).Width(StoreLayout.CellWidth - 12)
                            .Height(60).At(Anchor.Top, 0, -90).As(out Label text))
                    .Stretch().Ref(out var lockedNode).Hidden())
            .Size(StoreLayout.CellWidth, CellHeight)
            .With(new Button(), out var tap);
        (locked, lockedText, button) = (lockedNode, text, tap);
        return root;
    }

    /// <summary>
    /// Makes a price pill with every currency icon and state marker hidden, so only the empty price
    /// label is active at first. The controller shows the icon of the item's currency, or a marker
    /// in place of the price.
    /// </summary>
    private static SceneObject PriceRow(
        out Label cost, out Image coin, out Image gear, out Image gem, out SceneObject owned, out SceneObject purchased, bool comingSoon = false)
    {
        // The markers stretch over the same space as the cost and come after it, so a shown marker
        // covers the price without the cost having to be hidden.
        var root = Node("Price",
                Row("Cost",
                        Label("", Price).As(out Label price),
                        Art("currencies/coins", 18).As(out Image coinIcon).Hidden(),
                        Art("currencies/gear", 18).As(out Image gearIcon).Hidden(),
                        Art("currencies/gems", 18).As(out Image gemIcon).Hidden())
                    .Gap(2).Centered().Stretch(),
                Marker("Owned", "OWNED", Theme.Colors.Success).Ref(out var ownedMarker).Hidden(),
                Marker("Purchased", "PURCHASED", Theme.Colors.Success).Ref(out var purchasedMarker).Hidden(),
                Marker("Soon", "COMING SOON", Theme.Colors.Gold).Hidden())
            .Width(StoreLayout.CellWidth - 14).Height(30).Background(Theme.Colors.Glass, Theme.Radius.Round);
        // The COMING SOON marker is built in every row and removed again where the caller has no
        // field for it, as in gear cells.
        if (!comingSoon)
        {
            root.Children.First(child => child.Name == "Soon").Destroy();
        }

        (cost, coin, gear, gem, owned, purchased) = (price, coinIcon, gearIcon, gemIcon, ownedMarker, purchasedMarker);
        return root;

        // A full-size label on its own night-coloured pill, which hides the cost beneath it; the
        // text may shrink to size 7 to stay on one line.
        static SceneObject Marker(string name, string text, Color color) =>
            Node(name, Label(text, Price with { Color = color, Size = 11 }, Align.Center).OneLine(minSize: 7).Stretch(new Insets(4, 0)))
                .Stretch().Background(Theme.Colors.Night, Theme.Radius.Round);
    }

    /// <summary>
    /// Builds the gear purchase sheet, hidden at first like every LightSheet. The fragments entry
    /// in the facts row is at once a currency display and a button that opens more about fragments.
    /// </summary>
    private static StoreGearItemPurchasePopup GearPopup()
    {
        // The close action is needed to build the sheet, before the pop-up component exists. The
        // lambda captures this variable, not its value, so it sees the component assigned below by
        // the time someone taps; a close before that assignment would fail on null.
        StoreGearItemPurchasePopup? popup = null;
        var root = LightSheet("GearPurchase", () => popup!.CloseGearItemsPurchasePopup(),
            Node("Art",
                    Halo(Theme.Colors.Action.WithAlpha(0.3f), 150),
                    Image(null).Size(110).As(out Image picture),
                    Node("Tower", Image(null).Size(96).As(out Image towerPicture)).Size(104).Background(Theme.Colors.Night, Theme.Radius.Control)
                        .Masked(Theme.Radius.Control).Ref(out var towerMask).Hidden())
                .Height(130),
            Label("", InkTitle, Align.Center).Set<Label>(label => label.MaxLines = 2).As(out Label title),
            Label("", InkMuted with { Weight = FontWeight.Bold }, Align.Center).Height(16).As(out Label level),
            Row("Facts",
                    Fact("FOR", out var target), Fact("OWNED", out var copies),
                    Row("Fragments", Image(null).Size(20).As(out Image fragment), Label("", Ink with { Size = 13 }).OneLine(minSize: 9).As(out Label fragmentName))
                        .Gap(4).With(new CurrencyDisplay { currencyText = fragmentName }, out var display).With(new Button(), out Button fragmentsButton))
                .Gap(Theme.Space.Medium).Centered().Height(36),
            Label("", Ink with { Size = 14 }).Set<Label>(label => label.ColorNames = Theme.ElementNames.OnLight).As(out Label description),
            Column("Levels",
                    Label("", InkMuted).As(out Label level1), Label("", InkMuted).As(out Label level10),
                    Label("", InkMuted).As(out Label level50), Label("", InkMuted).As(out Label levelMax))
                .Gap(3).Padding(Theme.Space.Medium, Theme.Space.Small).FillWidth().Background(Color.White, Theme.Radius.Control),
            ErrorBox(out var errorDisplay, out var error),
            BuyButton(out var costLabel, out var buy, out var coinIcon, out var gearIcon, out var gemIcon, out var buying));
        // BuyButton makes an icon for each of three currencies, but this pop-up has fields only
        // for gear credits and gems, so the coin icon's whole object is removed.
        coinIcon.Object.Destroy();
        popup = root.Add(new StoreGearItemPurchasePopup
        {
            itemTitleText = title,
            gearEquippedTargetText = target,
            inventoryCountText = copies,
            descriptionText = description,
            level1Text = level1,
            level10Text = level10,
            level50Text = level50,
            maxLevelText = levelMax,
            errorText = error,
            costText = costLabel,
            errorDisplay = errorDisplay,
            purchaseButton = buy,
            buyingIndicator = buying,
            fragmentPointsCurrencyDisplay = display,
            fragmentIcon = fragment,
            fragmentNameText = fragmentName,
            levelText = level,
            itemImage = picture,
            towerIconMask = towerMask,
            towerIconImage = towerPicture,
            purchaseButtonGearIcon = gearIcon,
            purchaseButtonGemIcon = gemIcon,
            colourFragmentNames = true,
            topCarePointsInfoPopupPrefab = Info("Care Points", "Care points are one of the currencies that buy and improve gear."),
            topGearCreditsInfoPopupPrefab = Info("Gear Credits", "Gear Credits buy gear here in the store."),
            topFragmentsInfoPopupPrefab = Info("Fragments", "There is one kind of fragment for each rarity. "
                + "Gear of a rarity takes that rarity's fragments to level up."),
        });
        // Both handlers belong to the pop-up component, so they can be connected only once it has
        // been added.
        buy.Clicked += popup.PurchaseGearItem;
        fragmentsButton.Clicked += popup.OnFragmentsButtonPressed;
        return popup;
    }

    /// <summary>
    /// The shorter sheet for cosmetics, without level, fragment or tower parts. The owned caption
    /// and count are in one row, passed as inventoryDisplay, so that they can be shown or hidden
    /// together.
    /// </summary>
    private static StoreCosmeticItemPurchasePopup CosmeticPopup()
    {
        // Declared ahead of the sheet for the same reason as in GearPopup: the close lambda reads
        // it at the tap, after it has been assigned.
        StoreCosmeticItemPurchasePopup? popup = null;
        var root = LightSheet("CosmeticPurchase", () => popup!.CloseCosmeticItemsPurchasePopup(),
            Node("Art", Halo(Theme.Colors.Violet.WithAlpha(0.3f), 160), Image(null).Size(120).As(out Image picture)).Height(140),
            Label("", InkTitle, Align.Center).Set<Label>(label => label.MaxLines = 2).As(out Label title),
            Row("Owned", Label("", InkMuted with { Weight = FontWeight.Bold }).As(out Label held), Label("", Ink with { Weight = FontWeight.Bold }).As(out Label copies))
                .Gap(Theme.Space.Small).Centered().Height(20).Ref(out var inventory),
            Label("", Ink with { Size = 14 }).As(out Label description),
            ErrorBox(out var errorDisplay, out var error),
            BuyButton(out var costLabel, out var buy, out var coinIcon, out var gearIcon, out var gemIcon, out var buying));
        // Here the gear credit icon is the one without a field; coins and gems remain.
        gearIcon.Object.Destroy();
        popup = root.Add(new StoreCosmeticItemPurchasePopup
        {
            itemTitleText = title,
            itemImage = picture,
            inventoryDisplay = inventory,
            inventoryCountText = copies,
            inventoryCaptionText = held,
            descriptionText = description,
            errorDisplay = errorDisplay,
            errorText = error,
            costText = costLabel,
            purchaseButton = buy,
            buyingIndicator = buying,
            purchaseButtonCoinIcon = coinIcon,
            purchaseButtonGemIcon = gemIcon,
        });
        buy.Clicked += popup.PurchaseCosmeticItem;
        return popup;
    }

    /// <summary>
    /// The confirmation with an equip button. It also receives the headline label, so its text can
    /// differ from the built-in "New Gear Item Purchased!".
    /// </summary>
    private static StoreCosmeticItemPurchaseConfirmationPopup CosmeticConfirmation()
    {
        var root = Confirmation(out var parts, out var bindClose, withEquip: true);
        var popup = root.Add(new StoreCosmeticItemPurchaseConfirmationPopup
        {
            itemTitleText = parts.Title,
            itemImage = parts.Picture,
            towerIconMask = parts.TowerMask,
            towerIconImage = parts.TowerPicture,
            levelText = parts.Level,
            descriptionText = parts.Description,
            canvasGroup = parts.Group,
            particlesParent = parts.Particles,
            newGearItemPurchasedText = parts.Headline,
            equipNowButton = parts.Equip!,
        });
        // The equip button was made with an empty action in Confirmation, so this is where its tap
        // gets its effect. Equip is not null here because withEquip was true.
        parts.Equip!.button.Clicked += popup.OnClickEquipNow;
        // Until this call, a tap on Done or the backdrop does nothing; after it, both run the same
        // method.
        bindClose(popup.DoneButtonPressed);
        return popup;
    }

    /// <summary>
    /// Uses the shared sheet without an equip button, so parts.Equip is null and must not be read.
    /// The headline is not handed over either and keeps its built-in text.
    /// </summary>
    private static StoreGearItemPurchaseConfirmationPopup GearConfirmation()
    {
        var root = Confirmation(out var parts, out var bindClose);
        var popup = root.Add(new StoreGearItemPurchaseConfirmationPopup
        {
            itemTitleText = parts.Title,
            itemImage = parts.Picture,
            towerIconMask = parts.TowerMask,
            towerIconImage = parts.TowerPicture,
            levelText = parts.Level,
            descriptionText = parts.Description,
            canvasGroup = parts.Group,
            particlesParent = parts.Particles,
        });
        bindClose(popup.DoneButtonPressed);
        return popup;
    }

    /// <summary>
    /// The nodes of a confirmation that its two builders put into their components. Equip is null
    /// unless the sheet was made with withEquip.
    /// </summary>
    private sealed record ConfirmationParts(
        Label Headline, Label Title, Image Picture, SceneObject TowerMask, Image TowerPicture, Label Level, Label Description,
        CanvasGroup Group, SceneObject Particles, Button Done, EquipNowButton? Equip);

    /// <param name="bindClose">Takes what Done and the backdrop do, once the pop-up component exists.</param>
    private static SceneObject Confirmation(out ConfirmationParts parts, out Action<Action> bindClose, bool withEquip = false)
    {
        // Read at each tap and set later through bindClose. It stays null until then, which the
        // taps allow for with a null check, so the sheet can be built before its component exists.
        Action? close = null;
        // On the light page the button stands on the night colour, so that "Equipped" reads once its gradient is gone.
        var equip = withEquip
            ? RewardPanelsLayout.EquipButton(() => { }, out _).Set<Image>(image => image.Color = Theme.Colors.Night)
            : null;
        // Unlike the purchase sheets, it is not hidden when built and is sorted in the modal
        // layer. The column needs a child in the equip button's place, so without one it gets a
        // node of zero height. The larger gold halo starts hidden and is passed on as the
        // particles' parent.
        var root = Node("PurchaseConfirmation",
                Backdrop(() => close?.Invoke()),
                Column("Sheet",
                        Label("New Gear Item Purchased!", Theme.Text.Overline with { Color = Theme.Colors.Action, Size = 13 }, Align.Center).As(out Label headline),
                        Node("Art",
                                Halo(Theme.Colors.Gold.WithAlpha(0.5f), 240).Ref(out var particles).Hidden(),
                                Halo(Theme.Colors.Gold.WithAlpha(0.35f), 190),
                                Image(null).Size(120).As(out Image picture),
                                Node("Tower", Image(null).Size(104).As(out Image towerPicture)).Size(112).Background(Theme.Colors.Night, Theme.Radius.Control)
                                    .Masked(Theme.Radius.Control).Ref(out var towerMask).Hidden())
                            .Height(170),
                        Label("", InkTitle, Align.Center).Set<Label>(label => label.MaxLines = 2).As(out Label title),
                        Label("", InkMuted with { Weight = FontWeight.Bold }, Align.Center).As(out Label level),
                        Label("", Ink with { Size = 14 }, Align.Center).Set<Label>(label => label.ColorNames = Theme.ElementNames.OnLight)
                            .As(out Label description),
                        equip ?? Node("NoEquip").Height(0),
                        PrimaryButton("Done").Height(Theme.Heights.Button).OnBack().As(out Button done))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Wide, Theme.Space.Large).Background(Theme.Colors.LightPage, Theme.Radius.Sheet)
                    .Width(Screen.CanvasWidth - 2 * Theme.Space.Large).Centered())
            .Stretch().Sorted(Theme.Layer.Modals).Group(out var group);
        parts = new ConfirmationParts(headline, title, picture, towerMask, towerPicture, level, description, group, particles, done,
            equip?.Require<EquipNowButton>());
        done.Clicked += () => close?.Invoke();
        // Stores the action in the captured variable, so the Done and backdrop handlers connected
        // earlier pick it up; a second call would replace the first action.
        bindClose = action => close = action;
        return root;
    }

    /// <summary>
    /// The common purchase sheet: backdrop, close button, then the caller's rows in the order
    /// given. It starts hidden, and closing runs the caller's action, so showing it and hiding it
    /// again are up to the pop-up. The width leaves Theme.Space.Large free on each side.
    /// </summary>
    private static SceneObject LightSheet(string name, Action close, params ReadOnlySpan<SceneObject> content) =>
        Node(name,
                Backdrop(close),
                Column("Sheet",
                        [
                            Node("Top", IconButton("Close", MaterialIconKind.Close, close, Theme.Colors.InkMuted).OnBack().At(Anchor.Right, 0))
                                .Height(32).FillWidth(),
                            .. content,
                        ])
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Wide, Theme.Space.Large)
                    .Background(Theme.Colors.LightPage, Theme.Radius.Sheet)
                    .Width(Screen.CanvasWidth - 2 * Theme.Space.Large).Centered())
            .Stretch().Sorted(Theme.Layer.Sheets).Hidden();

    /// <summary>
    /// A small caption over a value. The name is both the node's name and the visible caption, so
    /// renaming one changes the other: Fact("OWNED", ...) shows OWNED above the count.
    /// </summary>
    private static SceneObject Fact(string name, out Label value) =>
        Column(name,
                Label(name, InkMuted with { Size = 10, Weight = FontWeight.Bold }, Align.Center),
                Label("", Ink with { Weight = FontWeight.Bold, Size = 13 }, Align.Center).OneLine(minSize: 9).As(out value))
            .Gap(0);

    /// <summary>
    /// Shows words in an item's note box: why it cannot be bought, or how its purchase went, in alert red; or, with
    /// <paramref name="waiting"/>, that the purchase waits for the server's answer, plainly, since nothing has failed.
    /// </summary>
    public static void ShowNote(SceneObject display, Label text, string words, bool waiting = false)
    {
        // Text, icon and background are set on every call, so a box that showed waiting turns red
        // again for a later failure. With waiting true it gets the muted ink and a clock;
        // otherwise the darker alert red and an alert circle.
        var color = waiting ? Theme.Colors.InkMuted : AlertOnLight;
        text.Text = words;
        text.Style = text.Style with { Color = color };
        // A box without an icon is accepted and just gets its words and colours.
        if (display.GetInChildren<Icon>() is { } icon)
        {
            (icon.Kind, icon.Color) = (waiting ? MaterialIconKind.ProgressClock : MaterialIconKind.AlertCircle, color);
        }

        // The tint uses the theme's own alert colour at 12 percent, while words and icon use the
        // darker red, which is meant for light ground.
        display.Get<Image>()?.Color = (waiting ? Theme.Colors.InkMuted : Theme.Colors.Alert).WithAlpha(0.12f);
        // Comes last, so the box appears with its new words and colours already in place. Nothing
        // here hides it again; that is left to the caller.
        display.SetActive(true);
    }

    /// <summary>
    /// Starts hidden and in the alert colours that ShowNote sets by default, so a change to that
    /// look has to be made in both places. The two out values are the pair that ShowNote expects.
    /// </summary>
    private static SceneObject ErrorBox(out SceneObject display, out Label text) =>
        Row("Error",
                Icon(MaterialIconKind.AlertCircle, 20, AlertOnLight),
                Label("", Theme.Text.Muted with { Color = AlertOnLight, Size = 13 }).FillWidth().As(out text))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Medium)
            .FillWidth().Background(Theme.Colors.Alert.WithAlpha(0.12f), Theme.Radius.Control).Ref(out display).Hidden();

    /// <summary>
    /// Buy, with a spinner before its price while its purchase waits for the server: in the row, so that the price
    /// moves aside for it rather than lie under it.
    /// </summary>
    private static SceneObject BuyButton(out Label cost, out Button buy, out Image coin, out Image gear, out Image gem, out SceneObject spinner) =>
        Node("Purchase",
                Row("Buy",
                        Spinner(22).Tinted(Theme.Text.Button.Color).Ref(out spinner).Hidden(),
                        Label("", Theme.Text.Button).OneLine(minSize: 11).As(out cost),
                        Art("currencies/coins", 22).As(out coin).Hidden(),
                        Art("currencies/gear", 22).As(out gear).Hidden(),
                        Art("currencies/gems", 22).As(out gem).Hidden())
                    .Gap(Theme.Space.Small).Centered().Stretch().Background(Theme.Fills.Action, Theme.Radius.Control)
                    .Group(out _).With(new Button(), out buy))
            .Height(52).FillWidth();

    /// <summary>
    /// Makes a help card with a title and one text. Its node is named from the title without
    /// spaces, so "Gear Items" gives "GearItemsInfo".
    /// </summary>
    private static Template Info(string title, string text) => new(() =>
    {
        // The two close lambdas need the card they are part of, so the variable is declared first
        // and read only at the tap. Closing destroys the card instead of hiding it, so each
        // opening needs a new one from the template.
        SceneObject popUp = null!;
        popUp = Node(title.Replace(" ", "", StringComparison.Ordinal) + "Info",
                Backdrop(() => popUp.Destroy()),
                Panel("Card",
                        Row("Top", Label(title, Theme.Text.Title).Fill(), CloseButton(() => popUp.Destroy())),
                        Label(text, Theme.Text.Body))
                    .Width(Screen.CanvasWidth - 2 * Theme.Space.Wide).Centered())
            .Stretch().Sorted(Theme.Layer.Sheets);
        return popUp;
    });
}
