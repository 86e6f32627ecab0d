/*
 * Assembles the navigation stack with a hidden parking node that holds the card pop-up, the deck
 * editor and the page content until they are needed. Build works from the inside out: the pop-up's
 * controller goes into the editor, and both go into the main screen's controller. That controller
 * leaves through the out parameter and is not pushed on the stack here, so the caller has to do
 * that. Section is the factory behind the template from which the controller makes its deck
 * sections.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The older cards screen on its page stack: the five deck sections, placed where the tutorial's scroll heights expect
/// them, and the deck editor that each section's button opens.
/// </summary>
public static class CardsMainScreenLayout
{
    private const float SectionWidth = 351;
    /// <summary>
    /// The first two sections have 500 and 460 units before the next one starts, so this height
    /// fits there. The later ones have only 302 and 309, and rely on the small height that a deck
    /// of at most three slots gets.
    /// </summary>
    private const float SectionHeight = 440;
    /// <summary>
    /// The last section starts 1571 down, which leaves 219 units: room for the small deck height of
    /// 180, but not for a full section.
    /// </summary>
    private const float ContentHeight = 1790;
    private const float GridTop = 64;

    public static NavigationStackViewController Build(out CardsViewMainScreenController mainScreen)
    {
        var stack = NavigationStackLayout.Build();
        stack.SetupForIntegrationIntoAppSubSection(solidBackgroundEnabled: true, Theme.Colors.Line);
        // The parking node must exist before the pop-up, the editor and the content, since all
        // three are placed under it.
        var parking = Node("Parking").Hidden();
        stack.Object.Containing(parking);
        var popUp = CardUpgradeLayout.PopUp(out var detail);
        parking.Containing(popUp);
        var editor = CardsDeckEditorLayout.Build(parking, detail);
        var content = Node("MainScreenContent").Height(ContentHeight).AlongTop();
        parking.Containing(content);
        // The template is given the Section method itself, not a finished section. No section
        // exists until the controller's InitializeView instantiates them.
        mainScreen = content.Add(new CardsViewMainScreenController
        {
            cardUnitItemTemplate = CardTileLayout.Template(),
            unitSelectorViewController = editor,
            popUpInfoController = detail,
            battleTeamSectionTemplate = new Template<CardsViewMainScreenSubSectionController>(Section),
            sectionsParent = content,
            navViewTitle = "Cards",
            contentRectTransformForScrolling = content,
            inactiveHoldingParentTransform = parking,
        });
        return stack;
    }

    /// <summary>One deck: the title and view-all button over the deck's tiles.</summary>
    public static CardsViewMainScreenSubSectionController Section()
    {
        // The title written here is the one the champions' deck shows, because the controller
        // passes no title for that section. The button's caption starts empty and is filled in by
        // the controller.
        var root = Node("Section",
                Row("Head",
                        Label("Your Battle Team", Theme.Text.Heading with { Size = 18, Weight = FontWeight.Black }).OneLine(minSize: 12)
                            .FillWidth().As(out Label title),
                        Node("ViewAll",
                                SecondaryButton("").Caption(out var label).Height(36).Rounded(Theme.Radius.Round).Stretch().As(out Button all),
                                NoticeLayouts.CountBadge(NotificationArea.Cards, out var badge).At(Anchor.TopRight, 6, 6))
                            .Size(178, 36))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Large, 0).Height(56).AlongTop(),
                Box("Divider", Theme.Colors.Line).Height(1).AlongTop(56, Theme.Space.Large).As(out Image line),
                Node("Grid",
                        Kit.ActivityIndicator().At(Anchor.Top, 0, -70).As(out LoadingIndicatoriOS spinner).Hidden())
                    .Height(SectionHeight - GridTop).AlongTop(GridTop).Offset(5, -GridTop).Ref(out var grid))
            .Width(SectionWidth).Height(SectionHeight).Anchors(Anchor.Top, Anchor.Top).Pivot(Anchor.Top).OnPanel();
        var tiles = grid.Add(new CardsViewUnitGridController { cardUnitItemTemplate = CardTileLayout.Template(), loadingIndicator = spinner });
        var section = root.Add(new CardsViewMainScreenSubSectionController
        {
            rectTransform = root,
            unitsGrid = tiles,
            upperLineDivider = line,
            titleLabelText = title,
            viewAllUnitsButton = all,
            viewAllUnitsButtonText = label,
            notificationAmountController = badge,
        });
        // The handler captures the section made by this very call, so a tap reports the section it
        // belongs to.
        all.Clicked += () => section.UserPressedViewAllUnits(all);
        return section;
    }
}
