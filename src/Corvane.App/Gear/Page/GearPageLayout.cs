/*
 * Builds the whole page once and describes its six sections as data. Build lays out the bar, tabs,
 * section header and scroll body, then gives the controller references to the parts it must
 * change. Sections pairs header texts with item data and templates, but no item is built until the
 * controller opens the section and calls SpawnPrefab. The section numbers used here tie together
 * the drop-down, the lookup and the overview's Manage buttons, so they have to change together.
 */
using Corvane.MobileApp.GearPageData;

namespace Corvane.MobileApp;

/// <summary>
/// The gear and cosmetics page: a bar with the way back and out, the two main tabs, and on the gear tab the section
/// picker and header over the light body where the section's items stack.
/// </summary>
public static class GearPageLayout
{
    /// <summary>
    /// Dark text for the overview's white cards; the section header above the light body uses the
    /// theme's own styles.
    /// </summary>
    private static readonly TextStyle InkTitle = new(16, FontWeight.Black, Theme.Colors.Ink);
    private static readonly TextStyle InkStrong = Theme.Text.Strong with { Color = Theme.Colors.Ink };
    private static readonly TextStyle InkMuted = Theme.Text.Caption with { Color = Theme.Colors.InkMuted, Size = 12 };
    private static readonly TextStyle Overline = Theme.Text.Overline with { Color = Theme.Colors.InkMuted };

    /// <summary>
    /// The popups are passed on to the avatar inventory and also supply the upgrade popup, whose
    /// template must already be set when this runs. Opened upgrade popups go under popupParent,
    /// outside the page's own tree.
    /// </summary>
    public static SceneObject Build(GearPopupTemplates popups, SceneObject popupParent)
    {
        // The button handlers below capture this variable before the controller exists. It is
        // assigned near the end of the method, once the parts that the controller requires have
        // been made, and the handlers read it only when they run.
        GearPageController? page = null;
        var sections = Sections(popups);
        // The header stays outside the scroll view, so only the Items column scrolls. That column
        // is the spawn location: the controller destroys all its children on a section change, so
        // nothing permanent may be placed in it.
        var gear = Column("GearTab",
                Column("SubHeader",
                        DropdownBox("Sections", out var dropdown),
                        Row("Mid",
                                Node("Disc", Icon(MaterialIconKind.ShieldSword, 28, Theme.Colors.Link).As(out Icon icon)).Size(52)
                                    .OnGlass(Theme.Radius.Round),
                                Column("Texts",
                                        Label("", Theme.Text.Heading).OneLine(minSize: 12).As(out Label title),
                                        Label("", Theme.Text.Muted with { Size = 13 }).Set<Label>(label => label.MaxLines = 2).As(out Label description))
                                    .Gap(2).FillWidth(),
                                IconButton("Info", MaterialIconKind.InformationOutline, () => page!.OnClicked_ButtonQuestionMark(), Theme.Colors.Link)
                                    .Ref(out var info),
                                IconButton("BuyGear", MaterialIconKind.CartOutline, () => page!.OnClicked_ButtonBuyGearItems(), Theme.Colors.Gold))
                            .Gap(Theme.Space.Medium))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Medium),
                VerticalScroll("Body",
                        Column("Items").Gap(Theme.Space.Large).Padding(Theme.Space.Large, Theme.Space.Large).Ref(out var items)
                            .Background(Theme.Colors.LightPage))
                    .Fill().Background(Theme.Colors.LightPage).Tuned(out _).As(out ScrollView scroll))
            .Fill();
        // Neither main tab is switched on here; ShowMainPage turns the gear toggle on when the
        // page opens.
        var mainTabs = new ToggleGroup();
        // Starts hidden to agree with gear being the first tab. From then on
        // TabGroup_OnValueChange sets the visibility of both tabs from their toggles.
        var cosmetics = Node("CosmeticsTab", CosmeticsPageLayout.Build().As(out CosmeticsPageController cosmeticsPage).Stretch())
            .Fill().Hidden();

        // The Back button and the page's OnBack handler both run GoBack, so they follow the same
        // path from section to overview to home. The Close button skips the overview and leaves at
        // once.
        var root = Kit.Page("GearPage",
                Node("Bar",
                        HeaderTitle("Gear & Cosmetics", minSize: 12),
                        IconButton("Back", MaterialIconKind.ArrowLeft, () => page!.GoBack()).At(Anchor.Left, Theme.Space.Tight).Ref(out var back),
                        IconButton("Close", MaterialIconKind.Close, () => page!.CloseMainPage(), Theme.Colors.Muted).At(Anchor.Right, -Theme.Space.Tight),
                        Divider().AlongBottom())
                    .Height(Theme.Heights.Header).Background(Theme.Colors.Bar),
                Row("MainTabs",
                        GearListsLayout.SegmentTab("Gear", MaterialIconKind.ShieldSword, Theme.Text.Strong, mainTabs, out var gearToggle),
                        GearListsLayout.SegmentTab("Cosmetics", MaterialIconKind.TshirtCrew, Theme.Text.Strong, mainTabs, out var cosmeticsToggle))
                    .Gap(Theme.Space.Tight).Padding(Theme.Space.Tight).Height(46).OnGlass(Theme.Radius.Round).Width(343).Ref(out var tabs),
                Node("Tabs", gear.Stretch(), cosmetics.Stretch()).Fill())
            .Gap(Theme.Space.Small).OnBack(() => page!.GoBack()).Group(out var group);

        // The controller sits on this outer node and not on the page root, because it switches the
        // root off when the page closes. On the host it stays active, so it can still answer a
        // log-in and run the routine that restores the badges.
        var host = Node("GearPageHost", root).Stretch();
        // The initializer sets allGearPageData before the component is added, which matters
        // because OnCreate reads it to fill the drop-down. OnCreate also hides the root, so the
        // page built here stays out of sight until ShowMainPage.
        page = host.Add(new GearPageController
        {
            mainPage = root,
            myCanvasGroupFadeInOut = group,
            shortCut_gearToggle = gearToggle,
            shortCut_cosmeticsToggle = cosmeticsToggle,
            gearTab = gear,
            cosmeticsTab = cosmetics,
            cosmeticsPageController = cosmeticsPage,
            backButton = back,
            dropdown_GearMainPage_SubHeader = dropdown,
            image_Icon = icon,
            text_Title = title,
            text_Description = description,
            button_Info = info,
            rectTransform_SpawnLocation = items,
            rectTransfrom_ContentView_GearPage = scroll,
            transformPopupSpawnParent = popupParent,
            gearItemUpgradePopupPrefab = popups.upgrade!,
            allGearPageData = sections,
            popup_InventoryQuestionMark_message =
                "Every piece of gear you own is here. Tap a card to see what it does, upgrade it with Care Points and " +
                "Fragments, or put it on. Your Avatar wears up to six pieces; more slots open as your Lifetime XP grows.",
        });
        // Returns the host, not the page root, so the controller comes along with the tree that
        // the caller places.
        return host;
    }

    private static GearPageMainAllData Sections(GearPopupTemplates popups)
    {
        // The five overview rows share one template. Instantiating it gives a new row each time,
        // and the differences come from the data object passed to SetData and BuildUI.
        var overviewRow = new Template<GearPage_BottomItem_Base>(() => OverviewRow());
        // The section argument is the number that the row's Manage button opens, so it must equal
        // the index of the matching Section below: Champion has 2, and section 2 is Champion Gear.
        // The rows are listed in another order than the sections, so position is no guide.
        GearPageMainBottomData_TitleOwnedButton Row(string key, string title, MaterialIconKind icon, int section) =>
            new() { szKey = key, szTitle = title, icon = icon, SetMainDropdownValue = section, template = overviewRow };
        // The title and the message for an empty list travel in the data, while the template is
        // the same for all four kinds. The key tells the list which kind of gear it is about.
        GearPageMainBottomData_TabGroup_SortBy Sortable(string key, string all, string none) =>
            new() { szKey = key, titleOfAllGearItems = all, message_NoGearItems = none, template = new(() => GearListsLayout.Sortable()) };
        // Sections must be listed in the order of their index, from 0 without gaps, because the
        // drop-down takes its options from the array order and reports a position. Section 0 has
        // to remain the overview: the controller opens it first, hides the back button there and
        // returns to it from the others. The avatar section has an inventory and a footer in place
        // of a sortable list, so the controller's Refresh changes nothing in it.
        return new GearPageMainAllData
        {
            allGearPageMainData =
            [
                Section(0, "All Gear", "Everything you own, by who wears it.", MaterialIconKind.ShieldSword, Theme.Colors.Link,
                    "Gear", "Gear makes your champions, towers, gate, exercises and Avatar stronger in the arena. Each piece " +
                    "has a bonus that grows with its level. Tap Manage to see a kind of gear, upgrade it and put it on.",
                    Row("Champion", "Champion Gear", MaterialIconKind.SwordCross, 2),
                    Row("Tower", "Tower Gear", MaterialIconKind.ChessRook, 3),
                    Row("Avatar", "Avatar Gear", MaterialIconKind.AccountCowboyHat, 1),
                    Row("Gate", "Gate Gear", MaterialIconKind.Gate, 4),
                    Row("Exercise", "Exercise Gear", MaterialIconKind.ArmFlex, 5)),
                Section(1, "Avatar Gear", "What your Avatar wears, and all it could.", MaterialIconKind.AccountCowboyHat, Theme.Colors.Gold,
                    "Avatar Gear", "Your Avatar has six gear slots. Two are open from the start; the others open as your Lifetime XP " +
                    "grows. Tap a card below to put it on.",
                    new GearPageMainBottomData { szKey = "Avatar", template = new(() => GearListsLayout.AvatarInventory(popups)) },
                    new GearPageMainBottomData_CollectionFooter { szKey = "Avatar", template = new(() => GearListsLayout.Footer()) }),
                Section(2, "Champion Gear", "Gear that your champions carry into battle.", MaterialIconKind.SwordCross, Theme.Colors.Pink,
                    "Champion Gear", "Each champion has three gear slots, which open at card levels 0, 5 and 10.",
                    Sortable("Champion", "All Champion Gear Items", "You do not own any champion gear yet. Win it in chests and seasons.")),
                Section(3, "Tower Gear", "Gear for your Flame Tower and Tesla Coil.", MaterialIconKind.ChessRook, Theme.Colors.Alert,
                    "Tower Gear", "Each tower has three gear slots, which open with your Lifetime XP.",
                    Sortable("Tower", "All Tower Gear Items", "You do not own any tower gear yet. Win it in chests and seasons.")),
                Section(4, "Gate Gear", "Gear that guards your gate, lane by lane.", MaterialIconKind.Gate, Theme.Colors.Energy,
                    "Gate Gear", "Your gate has two slots in each lane, which open with your Lifetime XP.",
                    Sortable("Gate", "All Gate Gear Items", "You do not own any gate gear yet. Win it in chests and seasons.")),
                Section(5, "Exercise Gear", "Gear that powers up your direct attacks.", MaterialIconKind.ArmFlex, Theme.Colors.Success,
                    "Exercise Gear", "Each exercise attack has three gear slots, which open with your Lifetime XP. A piece fits only " +
                    "the exercises it names.",
                    Sortable("Exercise", "All Exercise Gear Items", "You do not own any exercise gear yet. Win it in chests and seasons.")),
            ],
        };
    }

    /// <summary>
    /// The items stack in the order in which they are passed. The info button stays visible for all
    /// sections, since showInfoPoup keeps its default of true; the help title and text fill the
    /// popup it opens.
    /// </summary>
    private static GearPageMainData Section(int index, string title, string description, MaterialIconKind icon, Color color,
        string helpTitle, string help, params GearPageMainBottomData[] items) => new()
        {
            dropDownIndexNumber = index,
            stringTitle = title,
            stringDescription = description,
            spriteIcon = icon,
            iconColor = color,
            infoPopup_Title = helpTitle,
            infoPopup_Message = help,
            allBottomData = items,
        };

    /// <summary>The overview's row of one kind: its icon, name and owned count, and the button to its section.</summary>
    private static GearPage_TitleOwnedItem_All OverviewRow()
    {
        // Captured by the Manage button before the component exists, and assigned below after the
        // row has been built, so a press finds the finished component.
        GearPage_TitleOwnedItem_All? row = null;
        var root = Row("KindRow",
                Node("Glyph", Icon(MaterialIconKind.ShieldOutline, 24, Theme.Colors.Action).As(out Icon icon)).Size(46)
                    .Background(Theme.Colors.Action.WithAlpha(0.12f), Theme.Radius.Round),
                Column("Texts",
                        Label("", InkTitle).OneLine(minSize: 12).As(out Label title),
                        Label("", InkMuted with { Weight = FontWeight.Bold }).OneLine().As(out Label owned))
                    .Gap(2).FillWidth(),
                PrimaryButton("Manage", () => row!.OnClickCallback_ManageButton()).Height(38).Ref(out var manage))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Medium).FillWidth()
            .Background(Color.White, Theme.Radius.Panel).Border(Theme.Colors.LightLine);
        // The icon, title and count shown until now are only initial values. The component
        // receives the parts so that it can fill them for its kind of gear, and the manage button
        // so that it can control it.
        row = root.Add(new GearPage_TitleOwnedItem_All { text_Title = title, text_Owned = owned, image_Icon = icon, manageButton = manage });
        return row;
    }
}
