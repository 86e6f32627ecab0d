/*
 * Builds the scene tree of the store tab and ties its nodes to the controllers that run it. Build
 * is the way in: it has Page make the store page, parks that page in a hidden node, and adds the
 * StoreViewController that holds the navigation stack. Page hands Section, Cell and GemPacks on as
 * methods wrapped in templates, so they describe one section or cell rather than the whole store.
 * Each builder follows the same order: nodes first, caught through out variables, then the
 * controller that receives them, then the click handlers that need the controller. The class keeps
 * no changing state, only sizes and text styles that the builders share.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The store tab: the page stack under the top bar, the store page with its sections, and the cover that keeps a new
/// member out until the tutorial opens the store.
/// </summary>
public static class StoreLayout
{
    /// <summary>
    /// Three cells, the two gaps between them and a margin on each side fill the canvas exactly:
    /// the gaps take 2 * 6 = 12, and a third of what is left after the margins is one cell.
    /// Section's grid has three columns to match, so a change of the column count must be made in
    /// both places.
    /// </summary>
    public const float CellWidth = (Screen.CanvasWidth - 2 * SideMargin - 2 * CellGap) / 3;

    /// <summary>
    /// Insets the section header, the viewport and the row of gem packs alike, which keeps their
    /// edges in line; CellWidth is worked out from it and follows a change.
    /// </summary>
    private const float SideMargin = Theme.Space.Medium;
    private const float CellGap = 6;
    /// <summary>
    /// A cell and the gap under it add up to one RowHeight. A viewport of one RowHeight therefore
    /// ends just where the second row begins, and no sliver of that row shows while the section is
    /// at its starting height.
    /// </summary>
    private const float CellHeight = StoreSubSectionController.RowHeight - CellGap;
    /// <summary>
    /// Places the viewport's top and forms part of the section's starting height, so the header and
    /// the grid meet without overlapping. GemPacks uses it only to place its spinner.
    /// </summary>
    private const float HeaderHeight = 52.5f;

    // The gem packs' titles take two lines, and each tile holds its art, amount, name and footer whole.
    private const float PackTop = 66;
    /// <summary>
    /// The tiles end at 66 + 170 = 236 below the section's top, while the section's own height
    /// comes from StoreGemPacksSection.Height. Check that height when this or PackTop changes.
    /// </summary>
    private const float PackHeight = 170;
    /// <summary>
    /// The label is laid out at CellWidth / 0.62 and drawn at 0.62, so its drawn width is CellWidth
    /// again; its height of 200 is drawn as 124. Both uses must take the same factor, or the text
    /// no longer spans the cell.
    /// </summary>
    private const float LockedTextScale = 0.62f;

    // The locked cover shades the art alone: the item's name and kind below it stay readable.
    private const float LockedCoverHeight = 168;

    // The cover's card sits below the page's own loading line, which must show through the shade on short screens too.
    private const float BlockerCardTop = 200;

    /// <summary>
    /// Shared by the plain sections and the gem packs, so their titles look alike.
    /// </summary>
    private static readonly TextStyle SectionTitle = Theme.Text.Heading with { Size = 19, Weight = FontWeight.Black };
    private static readonly TextStyle CellTitle = new(11.5f, FontWeight.Black, Theme.Colors.Text) { Uppercase = true };
    private static readonly TextStyle CellKind = Theme.Text.Caption with { Size = 10, Weight = FontWeight.Bold };
    /// <summary>
    /// Also the base of the PURCHASED label, which changes only the colour and the size.
    /// </summary>
    private static readonly TextStyle Price = new(14, FontWeight.Black, Theme.Colors.Text);

    /// <summary>
    /// The tab comes back hidden, and showing it is left to the caller. The pop-up is not built
    /// here but passed through to the page, and going back looks up the home screen at the moment
    /// of the press, so that screen need not exist yet while this runs.
    /// </summary>
    public static SceneObject Build(StoreItemPurchasePopup purchasePopup, out StoreViewController store)
    {
        // The page comes first because its content is placed in the tree below, as the child of
        // the hidden Parked node.
        var content = Page(purchasePopup, out var page);
        // The order of the children matters: the stack, then the shades that cover what scrolls
        // behind the top bar, and the blocker last, over the page. The stack has no inset at the
        // top, which lets sections scroll under the bar. The blocker stops short of the top bar
        // and the tab bar, leaving both uncovered, and it is not hidden here: a new tab starts
        // covered until something hides it.
        var section = Node("Store",
                Node("Stack").Stretch(new Insets(0, 0, 0, Theme.Heights.TabBar)).Ref(out var stackParent),
                Node("Parked", content).Stretch().Hidden().Ref(out var parked),
                // Keeps the scrolled sections from showing between the parts of the top bar: solid behind the bar, and
                // fading out only below it.
                Box("TopShade", Theme.Colors.Night).Height(TopBarLayout.Height).AlongTop().PassThrough(),
                Box("TopFade", Gradient.Vertical(Theme.Colors.Night, Theme.Colors.Night.WithAlpha(0)))
                    .Height(Theme.Space.Medium).AlongTop(TopBarLayout.Height).PassThrough(),
                Blocker().Stretch(new Insets(0, TopBarLayout.Height, 0, Theme.Heights.TabBar)).Ref(out var blocker))
            .Stretch().Hidden()
            .OnBack(() => HomeScreenController.Required.SelectAndHide());
        // These two links are set here rather than in Page, since the nodes they point to exist
        // only once the tree around the page is built.
        page.inactiveHoldingParentTransform = parked;
        // The root of the tab, not the page, so a pop-up placed here is not held within the
        // scrolling content and is hidden along with the tab.
        page.popupsParent = section;
        store = section.Add(new StoreViewController
        {
            mainStoreViewController = page,
            checkBackAfterOnboardingBlocker = blocker,
            stackParent = stackParent,
            navStackControllerTemplate = NavigationStackLayout.Template(),
        });
        return section;
    }

    /// <summary>
    /// Returns the page's content node and hands out the controller added to it; Build needs both,
    /// one to place in the tree and one to link up.
    /// </summary>
    private static SceneObject Page(StoreItemPurchasePopup purchasePopup, out StoreMainSectionViewController page)
    {
        // The message, the loader and the failed state overlap in one area, at 80, 60 and 40 below
        // TopRoom, so they are meant to show one at a time. The failed state gets an empty action
        // because the controller with the real one does not exist yet.
        var content = Node("StorePage",
                Node("Sections").Stretch().Ref(out var sections),
                Label("", Theme.Text.Heading, Align.Center).Height(30).AlongTop(StoreMainSectionViewController.TopRoom + 80)
                    .As(out Label message),
                LoadingState("Loading the store...").Height(200).AlongTop(StoreMainSectionViewController.TopRoom + 60)
                    .Ref(out var loading),
                FailedState("The store could not be loaded. Check your connection and try again.", () => { })
                    .AlongTop(StoreMainSectionViewController.TopRoom + 40, Theme.Space.Large).Ref(out var failed))
            .Width(Screen.CanvasWidth).Height(800).AlongTop();
        // Sections, cells and gem packs go in as templates, to be made when the catalogue calls
        // for them, whereas the gear and cosmetic sections come from calls made right here. The
        // content node itself is what scrolls.
        page = content.Add(new StoreMainSectionViewController
        {
            storeSubSectionControllerPrefab = new Template<StoreSubSectionController>(Section),
            storeUnitItemControllerPrefab = new Template<StoreUnitItemController>(Cell),
            cardsViewUnitItemController = CardTileLayout.Template(),
            storeGemPacksSectionPrefab = new Template<StoreGemPacksSection>(GemPacks),
            storeGearSectionController = StoreItemsLayout.GearSection(),
            storeCosmeticSectionController = StoreItemsLayout.CosmeticSection(),
            sectionsParent = sections,
            messageLabel = message,
            loadingIndicator = loading,
            failedState = failed,
            purchasePopup = purchasePopup,
            contentRectTransformForScrolling = content,
            navBarShouldBeHidden = true,
            navViewTitle = "Store",
        });
        var controller = page;
        // Adds the real retry beside the empty action given above. If the failed state held no
        // button, the handler would simply not be attached and nothing would fail here.
        failed.GetInChildren<Button>()?.Clicked += controller.Retry;
        return content;
    }

    /// <summary>A plain section: the header, the grid of cells in its clipping viewport, and the expand button.</summary>
    private static StoreSubSectionController Section()
    {
        // Starts as tall as the header and one row, with the grey background showing and the
        // gradient, info button and expand button hidden. The titles stop 52 short of the right
        // edge to leave room for the info button. In the 120-high button area the fade covers 30
        // to 120 from the bottom and the button 0 to 40, so they overlap by 10; the fade lets
        // touches through to the cells beneath.
        var root = Node("Section",
                Node("Header",
                        Box("Gradient", Gradient.Horizontal(Theme.Colors.Action.WithAlpha(0.35f), Theme.Colors.Violet.WithAlpha(0.12f)),
                                Theme.Radius.Control)
                            .Stretch(new Insets(0, 4, 0, 4)).Ref(out var gradient).Hidden(),
                        Box("Grey", Color.White.WithAlpha(0.04f), Theme.Radius.Control).Stretch(new Insets(0, 4, 0, 4))
                            .Ref(out var grey),
                        Column("Titles",
                                Label("", SectionTitle).OneLine(minSize: 14).Height(24).As(out Label title),
                                Row("TimeRemaining",
                                        Icon(MaterialIconKind.ClockOutline, 13, Theme.Colors.Gold),
                                        Label("", Theme.Text.Caption with { Color = Theme.Colors.Gold, Size = 12 }).As(out Label time))
                                    .Gap(Theme.Space.Tight).Height(18).Ref(out var timeRow))
                            .Stretch(new Insets(Theme.Space.Medium, 4, 52, 4)).Justified(Align.Center),
                        IconButton("Info", MaterialIconKind.InformationOutline, color: Theme.Colors.Muted)
                            .At(Anchor.Right, -2).As(out Button info).Hidden())
                    .Height(HeaderHeight).AlongTop(0, SideMargin).Ref(out var header),
                Node("Viewport",
                        Grid("Content", 3, CellHeight, CellGap).AlongTop().Ref(out var grid))
                    .AlongTop(HeaderHeight, SideMargin).Height(StoreSubSectionController.RowHeight).Masked().Ref(out var viewport),
                Node("Buttons",
                        Box("Fade", Gradient.Vertical(Theme.Colors.Night.WithAlpha(0), Theme.Colors.Night.WithAlpha(0.92f)))
                            .Height(90).AlongBottom(30).PassThrough(),
                        SecondaryButton("").Caption(out var collapseText).Width(250).Height(40).At(Anchor.Bottom, 0, 0)
                            .Ref(out var collapse))
                    .Height(120).AlongBottom().Ref(out var buttons).Hidden())
            .AlongTop().Height(HeaderHeight + StoreSubSectionController.RowHeight);
        // The grid and its viewport are handed over separately: the grid can grow to any number of
        // rows, while the viewport's height decides how many of them are seen.
        var section = root.Add(new StoreSubSectionController
        {
            header = header,
            storeTitleGradientBackground = gradient,
            storeTitleGreyBackground = grey,
            storeTitleLabel = title,
            storeTimeRemainingLabel = time,
            timeRemainingObject = timeRow,
            storeSectionInfoButton = info,
            powerUpsInfoPopupPrefab = new Template(PowerUpsInfo),
            contentObject = grid,
            contentRectMask2D = viewport,
            collapseButtonRectTransform = collapse,
            collapseButtonText = collapseText,
            buttonContainer = buttons,
        });
        // The handlers are methods of the section, so they can be attached only after it has been
        // created.
        info.Clicked += section.OnInfoButtonPressed;
        collapse.Require<Button>().Clicked += section.CollapseButtonSelected;
        return section;
    }

    /// <summary>One cell: the card, its name and kind, and the price, or the cover of a locked item.</summary>
    private static StoreUnitItemController Cell()
    {
        // Three layers: the ground, the face and the locked cover. Beside the card, the face needs
        // 16 + 13 + 30 for its lines, 9 for three gaps and 12 for padding, 80 in all, so
        // CardTileLayout.Height may be at most CellHeight less 80. The cost and PURCHASED share
        // one box and would overlap if both showed. The coin is the icon shown at first; another
        // currency means hiding it and showing its own.
        var root = Node("StoreItem",
                Box("Ground", Theme.Fills.Panel, Theme.Radius.Control).Border(Theme.Colors.Line).Stretch(),
                Column("Face",
                        Node("CardHolder").Size(CardTileLayout.Width, CardTileLayout.Height).Ref(out var holder),
                        Label("", CellTitle, Align.Center).OneLine(minSize: 8).Height(16).As(out Label title),
                        Label("", CellKind, Align.Center).OneLine(minSize: 8).Height(13).As(out Label kind),
                        Node("Price",
                                Row("Cost",
                                        Label("", Price).As(out Label cost),
                                        Art("currencies/coins", 18).As(out Image coin),
                                        Art("currencies/gear", 18).As(out Image gear).Hidden(),
                                        Art("currencies/gems", 18).As(out Image gem).Hidden())
                                    .Gap(0).Height(30),
                                Label("PURCHASED", Price with { Color = Theme.Colors.Success, Size = 12 }, Align.Center)
                                    .Stretch().Ref(out var purchased).Hidden())
                            .Width(CellWidth - 14).Height(30).Background(Theme.Colors.Glass, Theme.Radius.Round))
                    .Aligned(Align.Center).Gap(3).Padding(new Insets(0, 6, 0, 6)).Stretch(),
                Node("Locked",
                        Box("Shade", Theme.Colors.Night.WithAlpha(0.82f), Theme.Radius.Control).Stretch(),
                        Icon(MaterialIconKind.Lock, 22, Theme.Colors.Gold).At(Anchor.Top, 0, -34),
                        // The text sets its own sizes, made for a larger cell: it is drawn large and scaled down.
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }, Align.Center)
                            .Size(CellWidth / LockedTextScale, 200).Scaled(LockedTextScale).At(Anchor.Top, 0, -70)
                            .As(out Label lockedText))
                    .AlongTop().Height(LockedCoverHeight).Ref(out var locked).Hidden())
            .Size(CellWidth, CellHeight)
            .With(new Button(), out var button)
            .Group(out var group);
        // The purchase code leans on these nodes too: it reads the title label to name the item
        // while a purchase is waiting, and passes the card holder to the power-up page.
        return root.Add(new StoreUnitItemController
        {
            mainButton = button,
            canvasGroup = group,
            cardItemHolderTransform = holder,
            itemTitleLabel = title,
            itemSubTypeLabel = kind,
            itemCostLabel = cost,
            purchasedLabel = purchased,
            currencyCoinIcon = coin,
            currencyGearIcon = gear,
            currencyGemIcon = gem,
            cardUnavailbleImage = locked,
            cardUnavailableText = lockedText,
        });
    }

    /// <summary>The gem packs: four tiles that say when they can be bought.</summary>
    private static StoreGemPacksSection GemPacks()
    {
        // Builds one tile, which has no button and only informs. The invariant culture makes 1000
        // read "1,000" whatever the phone's language. The art grows from tile to tile but sits in
        // a fixed box of 64, which keeps the labels level; the halo of the largest, 52 + 30 = 82,
        // reaches past that box. The lines and gaps take 64 + 24 + 14 + 22 + 9 = 133 of
        // PackHeight, leaving 37 for padding.
        SceneObject Pack(string name, int gems, float artSize) =>
            Column(name,
                    Node("Art", Halo(Theme.Colors.Violet.WithAlpha(0.35f), artSize + 30), Art("currencies/gems", artSize)).Size(64),
                    Label(gems.ToString("N0", CultureInfo.InvariantCulture), Theme.Text.Figure, Align.Center).Height(24),
                    Label("Gems", Theme.Text.Caption, Align.Center).OneLine(minSize: 8).Height(14),
                    Row("NotForSale", Icon(MaterialIconKind.Lock, 11, Theme.Colors.Muted),
                            Label("NOT FOR SALE", Theme.Text.Badge with { Color = Theme.Colors.Muted, Size = 9 }, Align.Center).OneLine(minSize: 7))
                        .Centered().Gap(3).Height(22).FillWidth().Background(Theme.Colors.Raised, Theme.Radius.Round).Border(Theme.Colors.Line))
                .Aligned(Align.Center).Gap(3).Padding(6, Theme.Space.Medium).Fill().OnPanel(Theme.Radius.Control);

        // The title and its two-line note take 24 + 32 = 56 of the 66 above the tiles. The spinner
        // starts at 52.5 + 60 = 112.5, over the tiles themselves.
        var root = Node("GemPacks",
                Column("Titles",
                        Label("Gem Packs", SectionTitle).Height(24),
                        Label("Packs cannot be bought in the app. Earn Gems by referring new members.", Theme.Text.Caption with { Size = 12 })
                            .Set<Label>(label => label.MaxLines = 2).Height(32))
                    .Height(PackTop).AlongTop(0, SideMargin + Theme.Space.Medium).Justified(Align.Center),
                Row("Packs",
                        Pack("100GemPack", 100, 34), Pack("500GemPack", 500, 40), Pack("1000GemPack", 1000, 46),
                        Pack("2000GemPack", 2000, 52))
                    .Gap(CellGap).Height(PackHeight).AlongTop(PackTop, SideMargin).Ref(out var packs),
                Spinner(28).AlongTop(HeaderHeight + 60).Ref(out var spinner))
            .AlongTop().Height(StoreGemPacksSection.Height);
        // The tiles are told apart by position alone, so the Pack calls above must stay in the
        // order 100, 500, 1000, 2000. With fewer than four, the indexing below would throw.
        var tiles = packs.Children.ToList();
        return root.Add(new StoreGemPacksSection
        {
            storeIapItem100GemPack = tiles[0],
            storeIapItem500GemPack = tiles[1],
            storeIapItem1000GemPack = tiles[2],
            storeIapItem2000GemPack = tiles[3],
            loadingIndicator = spinner,
        });
    }

    /// <summary>
    /// Passed to each section as a template. Closing destroys the pop-up rather than hiding it, so
    /// a closed one cannot be shown again and the next opening needs a new one.
    /// </summary>
    private static SceneObject PowerUpsInfo()
    {
        // Declared before it is built because the closing actions inside the tree refer to it.
        // They capture the variable, not its value, and run only on a tap, by which time it has
        // been assigned; calling one during the build would meet null.
        SceneObject popUp = null!;
        // A tap on the backdrop and the close button both remove the whole tree, and the sorting
        // puts it in the layer of the sheets instead of among the section's own nodes.
        popUp = Node("PowerUpsInfo",
                Backdrop(() => popUp.Destroy()),
                Panel("Card",
                        Row("Top",
                                Label("Power-Ups", Theme.Text.Title).Fill(),
                                CloseButton(() => popUp.Destroy())),
                        Label("Power-ups are cards you play in the arena to turn a battle around: a grenade, a shield, a surge of "
                            + "energy. Buy one here and add it to your power-up deck on the Cards tab.", Theme.Text.Body),
                        Label("Each power-up unlocks on your lifetime track. A locked one shows the XP at which it opens.",
                            Theme.Text.Muted))
                    .Width(Screen.CanvasWidth - 2 * Theme.Space.Wide).Centered())
            .Stretch().Sorted(Theme.Layer.Sheets);
        return popUp;
    }

    /// <summary>Lies over the store until the tutorial's lesson opens it.</summary>
    private static SceneObject Blocker() =>
        Node("CheckBackAfterOnboarding",
                Box("Shade", Theme.Colors.Night.WithAlpha(0.86f)).Stretch().With(new Button()).Set<Button>(button => button.ShowsFeedback = false),
                Panel("Card",
                        Node("Emblem", Halo(Theme.Colors.Gold.WithAlpha(0.3f), 150), Art("chests/CH004", 84)).Size(100),
                        Label("The Store opens soon", Theme.Text.Title, Align.Center),
                        Label("Finish your next workout at the gym and come back: your first chest will be waiting here.",
                            Theme.Text.Muted, Align.Center))
                    .Aligned(Align.Center).AlongTop(BlockerCardTop, Theme.Space.Wide));
}
