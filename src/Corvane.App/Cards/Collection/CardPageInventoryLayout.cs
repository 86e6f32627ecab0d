/*
 * Builds the whole inventory page in code and wires it to its controller. The deck block comes
 * from CardPageGridSectionLayout, and the scrolling content places the owned line above it and the
 * cards outside the deck below it. Over the page lie the swap tray, the nodes for the card flights
 * and the saving display. Build then passes these objects to a CardPageInventoryViewController,
 * connects the close, sort and cancel buttons to it and returns it. Texts and icons are left for
 * the controllers to fill, and several parts start hidden.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The inventory page over the parked collection page: a bar with the title and a close button, the owned line and
/// sort button, the deck block, and below it the bottom inventory, the swap area or the note that nothing is owned.
/// </summary>
public static class CardPageInventoryLayout
{
    /// <summary>
    /// Used for the tray and for the target inside it, so that the two keep the same height.
    /// </summary>
    private const float TrayHeight = 104;

    /// <summary>
    /// Returns the controller rather than the root object, which the caller can reach through the
    /// controller it is attached to.
    /// </summary>
    public static CardPageInventoryViewController Build()
    {
        // The same block as on the collection page. Its controller is kept in deck, because the
        // inventory controller needs it to fill the deck.
        var block = CardPageGridSectionLayout.Build("Deck", out var deck);
        // Turns off the parent node, not just the button, because that node also holds the badge
        // and takes up the height of the button row.
        deck.mainButton.Object.Parent!.SetActive(false);

        // The grids in the bottom column are separate from those in the deck block, even though
        // they share names and cell sizes. Two notes start hidden: the one inside the bottom
        // column, for when it has no cards to show, and the panel for owning nothing. The content
        // and the bottom column each get their own canvas group, so they can be faded apart from
        // the page.
        var content = Column("MainContent",
                Row("Owned",
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).OneLine().FillWidth().As(out Label owned),
                        SecondaryButton("").Named("Sort").Caption(out var sortLabel).Height(36).Rounded(Theme.Radius.Round).As(out Button sort))
                    .Height(40),
                Node("Top", block.Stretch()).Ref(out var top),
                Divider().Ref(out var line),
                Column("Bottom",
                        SectionTitle("Not in your deck"),
                        CardPageGridSectionLayout.IconGrid("Champions", CardPageIconLayout.Width, CardPageIconLayout.ChampionHeight)
                            .Ref(out var champions),
                        CardPageGridSectionLayout.IconGrid("Hexagons", CardPageIconLayout.Width, CardPageIconLayout.HexagonHeight)
                            .Ref(out var hexagons),
                        Row("Rectangles").Justified(Align.Center).Ref(out var rectangles),
                        Label("", Theme.Text.Muted, Align.Center).FillWidth().As(out Label allInDeck).Hidden())
                    .Gap(Theme.Space.Medium).Group(out var bottomGroup).Ref(out var bottom),
                Column("NoItem",
                        Icon(MaterialIconKind.PackageVariantRemove, 40, Theme.Colors.Muted),
                        Label("", Theme.Text.Muted, Align.Center).As(out Label noItem))
                    .Centered().Gap(Theme.Space.Small).Padding(Theme.Space.Wide, Theme.Space.Wide).OnPanel().Ref(out var none).Hidden())
            .Gap(Theme.Space.Large).Padding(Theme.Space.Large, Theme.Space.Medium).Group(out var contentGroup);

        // The overlays are contained in the page beside the scroll view, so they stay put while
        // the content scrolls. The tray as a whole is the cancel button, which is why its hint
        // says to tap it. The target's width is the icon width times the controller's TrayScale,
        // so a change of scale changes the room reserved for the card. The flights node covers the
        // page but lets touches through, while the saving display is stretched over everything on
        // a scrim.
        var page = Page("Content",
                ClosingHeader("Bar", HeaderTitle("").As(out Label title), out var close).Background(Theme.Colors.Bar),
                VerticalScroll("Scroll", content).Fill().Tuned(out _).As(out ScrollView scroll))
            .Containing(
                Row("Swap",
                        Node("Target",
                                Node("Champion").Ref(out var target),
                                Node("Hexagon").Ref(out var hexagonTarget))
                            .Size(CardPageIconLayout.Width * CardPageInventoryViewController.TrayScale, TrayHeight),
                        Column("Hint",
                                Label("Tap a slot of your deck to put this card in it.", Theme.Text.Strong),
                                Label("Tap here to put it back.", Theme.Text.Muted))
                            .Gap(Theme.Space.Tight).FillWidth())
                    .Gap(Theme.Space.Large).Padding(Theme.Space.Large, 0).Height(TrayHeight).AlongBottom()
                    .Background(Theme.Colors.Bar).Border(Theme.Colors.Gold.WithAlpha(0.7f), 1.5f).Group(out var swapGroup)
                    .With(new Button(), out var cancel).Ref(out var swap).Hidden(),
                Node("Flights", Node("From").Ref(out var from), Node("Initial").Ref(out var initial)).Stretch().PassThrough(),
                Node("Loading",
                        Row("Pill", Spinner(24), Label(CardPageInventoryViewController.SavingDisplayText, Theme.Text.Strong).As(out Label loadingText))
                            .Gap(Theme.Space.Small).Padding(Theme.Space.Large, 0).Height(48).OnGlass(Theme.Radius.Round))
                    .Stretch().Background(Theme.Colors.Scrim).Ref(out var loading).Hidden())
            .Group(out var pageGroup);

        // The blocker is a transparent box as large as the root and a sibling of the page, so it
        // can be switched without touching the page's own objects.
        var root = Node("CardPageInventory",
                Box("Blocker", Color.Clear).Stretch().Ref(out var blocker),
                page)
            .Stretch();
        // Some objects fill more than one field: block is both the equipped background and the
        // section, and top, bottom, swap and content each serve as container and as rect
        // transform. Moving or hiding one through either field affects the other. The slide
        // animator gets the page and not the root, so the blocker does not move with it. The
        // dialog is passed as the method that builds it.
        var inventory = root.Add(new CardPageInventoryViewController
        {
            cardPageGridSectionController = deck,
            singularItemActiveGroup = root.Add(new SingularItemActiveGroup()),
            equippedGridContainer = top,
            bottomInventoryContainer = bottom,
            bottomSwapItemContainer = swap,
            noItemContainer = none,
            championContent = champions,
            rectangleContent = rectangles,
            hexagonContent = hexagons,
            mainContent = content,
            cardPageInteractionBlocker = blocker,
            loadingDisplay = loading,
            mainCanvasGroup = pageGroup,
            mainContentCanvasGroup = contentGroup,
            bottomInventoryContainerCanvasGroup = bottomGroup,
            bottomSwapItemContainerCanvasGroup = swapGroup,
            bottomSwapItemContainerButton = cancel,
            sortButton = sort,
            swapTargetTransform = target,
            hexagonSwapTargetTransform = hexagonTarget,
            swapInitialTransform = initial,
            swapFromGridTransform = from,
            pageLoadAnimator = root.Add(new PageSlideAnimator { page = page }),
            mainScrollRect = scroll,
            titleText = title,
            ownedText = owned,
            noItemText = noItem,
            allInDeckText = allInDeck,
            sortButtonText = sortLabel,
            loadingDisplayText = loadingText,
            topContainerRectTransform = top,
            equippedBackgroundRectTransform = block,
            cardPageGridSectionRectTransform = block,
            blackLineRectTransform = line,
            bottomInventoryContainerRectTransform = bottom,
            bottomSwapItemContainerRectTransform = swap,
            mainContentRectTransform = content,
            championIconPrefab = CardPageIconLayout.Champion(),
            equipmentRectangleIconPrefab = CardPageIconLayout.Rectangle(),
            equipmentHexagonIconPrefab = CardPageIconLayout.Hexagon(),
            swapFailedModalPrefab = new Template<CardPageSwapFailedModalController>(SwapFailedModal),
        });
        // The clicks are attached after the controller exists, since the buttons were made before
        // it. The deck block has already wired its own main button, whose parent is switched off
        // above.
        close.Clicked += inventory.OnCloseButtonSelected;
        sort.Clicked += inventory.OnSortButtonSelected;
        cancel.Clicked += inventory.OnBottomSwapItemContainerSelected;
        return inventory;
    }

    /// <summary>
    /// Serves as the factory for the template above, so it builds a complete dialog with its own
    /// controller and takes nothing from the page.
    /// </summary>
    private static CardPageSwapFailedModalController SwapFailedModal()
    {
        var root = Dialog("SwapFailed", null, 300, Theme.Space.Large,
                Node("Emblem", Icon(MaterialIconKind.ExclamationThick, 30, Theme.Colors.AlertText)).Size(60)
                    .Background(Theme.Colors.Night, Theme.Radius.Round).Border(Theme.Colors.AlertText, 2),
                Label("Your deck could not be saved. It is as it was before.", Theme.Text.Body, Align.Center).As(out Label text),
                PrimaryButton("Done").Width(180).As(out Button done).OnBack())
            .Sorted(Theme.Layer.Modals);
        // Gives the controller the label, so that it can change the message written above.
        var modal = root.Add(new CardPageSwapFailedModalController { descriptiveText = text });
        // Leaves the reaction to Done to the modal's controller; nothing is wired back to the
        // inventory here.
        done.Clicked += modal.OnDoneSelected;
        return modal;
    }
}
