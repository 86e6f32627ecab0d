/*
 * Builds the scene objects of a section's items and attaches the components that later fill them.
 * Sortable, AvatarInventory and Footer return whole items, which GearPageLayout wraps in templates
 * for its sections. Title, HolderTitle and Grid are the smaller pieces of a sortable list, placed
 * at once or handed over as templates. SegmentTab draws one tab, here and in the page's main tab
 * bar. Most titles, counts and cells start empty, so layout and wiring live here while text and
 * cards come through the components.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The items that a gear section stacks: the sortable list of one kind with its four views, the avatar's slots, the
/// collection footer, and the titled card grids they are made of. All are white cards on the page's light body.
/// </summary>
public static class GearListsLayout
{
    private static readonly TextStyle InkTitle = new(16, FontWeight.Black, Theme.Colors.Ink);
    private static readonly TextStyle InkMuted = Theme.Text.Caption with { Color = Theme.Colors.InkMuted, Size = 12, Weight = FontWeight.Bold };
    private static readonly TextStyle Ink = Theme.Text.Body with { Color = Theme.Colors.Ink, Size = 14 };
    private static readonly TextStyle TabText = Theme.Text.Strong with { Size = 12 };

    /// <summary>
    /// The index given to Tab links a tab to its view: toggles and views are both passed in the
    /// order all, rarity, level, equipped. Rarity is tab 1 and must stay views[1], although its
    /// column is created after the level column. A further tab needs a larger array, a Tab call and
    /// a view at the same position.
    /// </summary>
    public static GearPage_TabGroupSortBy Sortable()
    {
        // Must exist before the row is built, because the Tab calls write their toggles into it
        // through the out argument.
        var toggles = new Toggle[4];
        var group = new ToggleGroup();
        var tabRow = Row("SortTabs",
                Tab("All", 0), Tab("Rarity", 1), Tab("Level", 2), Tab("Equipped To", 3))
            .Gap(Theme.Space.Tight).Padding(Theme.Space.Tight).Height(40).FillWidth().Background(Theme.Colors.Night, Theme.Radius.Round);
        var all = Column("All", Title(out var allTitle).Object, Grid(out var allGrid).Object).Gap(Theme.Space.Small);
        var level = Column("Level", Title(out var levelTitle).Object, Grid(out var levelGrid).Object).Gap(Theme.Space.Small);
        // This column and the equipped one start without children. Instead of a finished title and
        // grid, the component gets templates from which it can make a title and a grid per group.
        var rarity = Column("Rarity").Gap(Theme.Space.Small);
        var equipped = Column("EquippedTo").Gap(Theme.Space.Small);
        var root = Column("SortableGear", tabRow, all, rarity, level, equipped).Gap(Theme.Space.Medium).FillWidth();
        levelTitle.SetText_Title("Highest Level First");
        // Chosen before the component below receives the toggles, so it starts with the All tab
        // already on.
        toggles[0].IsOn = true;
        return root.Add(new GearPage_TabGroupSortBy
        {
            singularItemActiveGroup = root.Add(new SingularItemActiveGroup()),
            tabs = toggles,
            views = [all, rarity, level, equipped],
            all_TitleOwnedItem = allTitle,
            all_EquippedGearCardItem = allGrid,
            level_TitleOwnedItem = levelTitle,
            level_EquippedGearCardItem = levelGrid,
            rarityTitleTemplate = new(() => Title(out _)),
            holderTitleTemplate = new(HolderTitle),
            holderlessTitleTemplate = new(() => Title(out _)),
            cardGridTemplate = new(() => Grid(out _)),
        });

        SceneObject Tab(string title, int index) => SegmentTab(title, null, TabText, group, out toggles[index]);
    }

    /// <summary>One tab of a segmented bar: filled with the action blue while it is chosen.</summary>
    public static SceneObject SegmentTab(string title, MaterialIconKind? icon, TextStyle style, ToggleGroup group, out Toggle toggle)
    {
        // Stays null for a tab without an icon, as in the sort tabs; the row then holds the label
        // alone and the colouring below skips the mark.
        var glyph = icon is { } kind ? Icon(kind, 18).Named("Glyph") : null;
        var tab = Row(title, [.. glyph is null ? [] : new[] { glyph }, Label(title, style, Align.Center).OneLine(minSize: 9)])
            .Centered().Gap(6).Fill().Background(Color.Clear, Theme.Radius.Round).As(out Image ground);
        // The label is looked up in the finished row, which holds exactly one, so the lookup
        // cannot come back empty.
        var (text, mark) = (tab.GetInChildren<Label>()!, glyph?.Require<Icon>());
        toggle = tab.Add(new Toggle
        {
            Group = group,
            Appearance = on =>
            {
                ground.Gradient = on ? Theme.Fills.Action : null;
                ground.Color = on ? Color.White : Color.Clear;
                text.Color = on ? Theme.Colors.Text : Theme.Colors.Muted;
                // Copies the colour just given to the label, so it has to come after that
                // assignment.
                mark?.Color = text.Color;
            },
        });
        return tab;
    }

    /// <summary>A group's title and count.</summary>
    public static GearPage_TitleOwnedItem Title(out GearPage_TitleOwnedItem title)
    {
        var root = Row("GroupTitle",
                Label("", InkTitle).OneLine(minSize: 11).FillWidth().As(out Label text),
                Label("", InkMuted).OneLine().As(out Label owned))
            .Gap(Theme.Space.Small).Height(30).FillWidth();
        // The component is returned and also passed out, so a caller can nest its Object in a
        // column expression and still keep the component for later.
        return title = root.Add(new GearPage_TitleOwnedItem { text_Title = text, text_Owned = owned });
    }

    /// <summary>The title of a holder's group, which leads to the holder's page.</summary>
    public static GearPage_TitleOwnedItem_Champion_EquippedTo HolderTitle()
    {
        // Declared before the row because the tap handler captures the variable. It is assigned
        // once the component has been added, which must happen before a tap can arrive.
        GearPage_TitleOwnedItem_Champion_EquippedTo? title = null;
        var root = Row("HolderTitle",
                Label("", InkTitle).OneLine(minSize: 11).FillWidth().As(out Label text),
                Label("", InkMuted).OneLine().As(out Label owned),
                Icon(MaterialIconKind.ChevronRight, 20, Theme.Colors.InkMuted))
            .Gap(Theme.Space.Small).Height(30).FillWidth().OnTap(() => title!.OnClickCallback_ManageButton());
        title = root.Add(new GearPage_TitleOwnedItem_Champion_EquippedTo { text_Title = text, text_Owned = owned });
        return title;
    }

    public static GearPage_EquippedGearCardItem Grid(out GearPage_EquippedGearCardItem grid)
    {
        var root = Column("CardGrid",
                Elements.Grid("Cells", 3, GearCardLayout.Height, Theme.Space.Small).Ref(out var cells),
                Row("Empty",
                        Icon(MaterialIconKind.ShieldOffOutline, 24, Theme.Colors.InkMuted),
                        Label("", Ink).FillWidth().As(out Label empty))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Large).FillWidth()
                    .Background(Color.White, Theme.Radius.Panel).Border(Theme.Colors.LightLine).Hidden())
            .FillWidth();
        // One label serves as both text_Title and textEmptyMessage, so a write through either
        // field replaces the text of the other. The label sits in the Empty row, which starts
        // hidden next to the cells.
        return grid = root.Add(new GearPage_EquippedGearCardItem
        {
            text_Title = empty,
            rectTransform_CellSpawn = cells,
            cardTemplate = GearCardLayout.Template(),
            textEmptyMessage = empty,
        });
    }

    public static GearPage_AvatarInventoryItem AvatarInventory(GearPopupTemplates popups)
    {
        // Wraps the embedded inventory in a column of its own, so that the section can stack it
        // like its other items; the second result of Embedded is not needed here.
        var root = Column("AvatarGear", GearInventoryLayout.Embedded(popups, out _).Named("Inventory")).FillWidth();
        return root.Add(new GearPage_AvatarInventoryItem());
    }

    public static GearPage_CollectionFooter Footer()
    {
        // The help button looks the page controller up when it is tapped, not when the footer is
        // built, and does nothing if there is none.
        var root = Column("CollectionFooter",
                Row("OwnedRow",
                        Label("YOUR AVATAR GEAR", InkMuted with { LetterSpacing = 1 }).FillWidth(),
                        Label("", InkTitle with { Size = 14 }).OneLine().As(out Label owned),
                        IconButton("InventoryHelp", MaterialIconKind.HelpCircleOutline,
                            () => GearPageController.Instance?.OnButtonClick_InventoryQuestionMark(), Theme.Colors.InkMuted))
                    .Gap(Theme.Space.Small).Height(36),
                Elements.Grid("Cells", 3, GearCardLayout.Height, Theme.Space.Small).Ref(out var cells),
                Column("NoCards",
                        Icon(MaterialIconKind.ShieldOffOutline, 32, Theme.Colors.InkMuted),
                        Label("", Ink, Align.Center).As(out Label none))
                    .Centered().Gap(Theme.Space.Small).Padding(Theme.Space.Wide, Theme.Space.Wide).FillWidth()
                    .Background(Color.White, Theme.Radius.Panel).Border(Theme.Colors.LightLine).Ref(out var noCards).Hidden())
            .Gap(Theme.Space.Small).FillWidth();
        // The component gets the whole NoCards panel as well as its label, since the panel starts
        // hidden and has to be shown separately from setting its text.
        return root.Add(new GearPage_CollectionFooter
        {
            text_Owned = owned,
            rectTransform_CellSpawn = cells,
            gameObject_ContinerNoCards = noCards,
            text_NoCards = none,
        });
    }
}
