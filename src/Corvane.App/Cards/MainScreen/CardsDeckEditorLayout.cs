/*
 * Builds the node tree of the deck editor and wires it to one controller, which is returned. The
 * tree comes first, because its out variables collect the labels, grids and buttons that the
 * controller's required fields take. The content is then put under the caller's parking node, the
 * controller is added to it, and the two click handlers are attached last, since they call the
 * controller. The same editor is reused for whichever deck is opened, so titles, sort caption and
 * tiles start empty here.
 */
namespace Corvane.MobileApp;

/// <summary>The deck editor: the deck at the top, the owned cards not in it under their sort button, and those still to be found.</summary>
public static class CardsDeckEditorLayout
{
    /// <summary>
    /// The upper, middle and lower parts share this width and are each placed along the top without
    /// an offset. Their heights add up to 2400, more than the content's 1790, so the heights set
    /// here are not a finished stacking; the controller receives all three nodes.
    /// </summary>
    private const float SectionWidth = 375;
    private const float GridTop = 70;

    public static CardsViewUnitSelectionViewController Build(SceneObject parking, CardsViewPopUpInfoViewController detail)
    {
        // The background button covers the whole content and gives no visual feedback, because a
        // tap on it is only a signal to the controller and should not look like a pressed control.
        var content = Node("DeckEditorContent",
                Box("Background", Color.Clear).Stretch().With(new Button { ShowsFeedback = false }, out var background),
                Node("Upper",
                        Label("", Theme.Text.Heading with { Size = 18, Weight = FontWeight.Black }).OneLine().AlongTop(Theme.Space.Large, Theme.Space.Large)
                            .Height(24).As(out Label title),
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }, Align.End).OneLine()
                            .AlongTop(Theme.Space.Large + 4, Theme.Space.Large).Height(18).As(out Label found),
                        Label("Tap a card of your deck to swap it for the chosen one.", Theme.Text.Strong with { Color = Theme.Colors.Gold })
                            .OneLine(minSize: 10).AlongTop(44, Theme.Space.Large).Height(18).Group(out var hint),
                        Grid(out var active, GridTop))
                    .Width(SectionWidth).Height(400).AlongTop().Ref(out var upper),
                Node("Mid",
                        Row("Head",
                                Label("Your cards", Theme.Text.Heading).FillWidth(),
                                SecondaryButton("").Named("Sort").Caption(out var sortLabel).Height(36).Rounded(Theme.Radius.Round).As(out Button sort))
                            .Gap(Theme.Space.Small).Padding(Theme.Space.Large, 0).Height(48).AlongTop(Theme.Space.Small).Group(out var midHead),
                        Column("NoneAvailable",
                                Icon(MaterialIconKind.PackageVariantRemove, 36, Theme.Colors.Muted),
                                Label("No power-ups to swap in. Win or buy more, then come back.", Theme.Text.Muted, Align.Center))
                            .Gap(Theme.Space.Small).Padding(Theme.Space.Wide, 0).AlongTop(70).Ref(out var none).Hidden(),
                        Grid(out var available, GridTop))
                    .Width(SectionWidth).Height(1000).AlongTop().Ref(out var mid),
                Node("Lower",
                        Label("Still to find", Theme.Text.Heading).AlongTop(Theme.Space.Small, Theme.Space.Large).Height(24),
                        Grid(out var locked, 52))
                    .Width(SectionWidth).Height(1000).AlongTop().Ref(out var lower))
            .Height(1790).AlongTop();
        // The swap hint starts transparent rather than inactive. It is collected as a group, so
        // the controller can change its alpha as a whole.
        hint.Alpha = 0;
        // The editor waits under the parking node until the main page pushes it on the navigation
        // stack. The same node is handed over below as the inactive holding parent.
        parking.Containing(content);
        // The content node fills two roles, the one that expands and the one that is scrolled, so
        // a change of its height affects both.
        var editor = content.Add(new CardsViewUnitSelectionViewController
        {
            activeUnitsGrid = active,
            availableUnitsGrid = available,
            unavailableUnitsGrid = locked,
            mainContentExpandingRectTransform = content,
            midSectionAvailableUnitsTopInfo = midHead,
            mainTitleText = title,
            cardFoundLabel = found,
            selectCardsToBeReplacedLabel = hint,
            activeUnitsUpperSection = upper,
            availableUnitsMidSection = mid,
            unavailableUnitsLowerSection = lower,
            sortUnitsButton = sort,
            sortUnitsButtonText = sortLabel,
            popUpInfoController = detail,
            NoAvailableCardsLabel = none,
            contentRectTransformForScrolling = content,
            inactiveHoldingParentTransform = parking,
        });
        // The handlers pass their own button along, because the controller's methods take the
        // tapped button as their argument.
        sort.Clicked += () => editor.UserTappedOnSortUnitsButton(sort);
        background.Clicked += () => editor.UserTappedBackgroundButton(background);
        return editor;
    }

    /// <summary>
    /// Makes one of the three card grids with its own spinner and its own tile template. The caller
    /// gets the node for the tree as the result and the controller through the out parameter, which
    /// lets the call stand inside the nested tree above.
    /// </summary>
    private static SceneObject Grid(out CardsViewUnitGridController grid, float top)
    {
        // The spinner starts hidden; it is shown and hidden through the grid controller, which
        // holds it as its loading indicator.
        var node = Node("Grid", Kit.ActivityIndicator().At(Anchor.Top, 0, -70).As(out LoadingIndicatoriOS spinner).Hidden())
            .Height(700).AlongTop(top).Offset(5, -top);
        grid = node.Add(new CardsViewUnitGridController { cardUnitItemTemplate = CardTileLayout.Template(), loadingIndicator = spinner });
        return node;
    }
}
