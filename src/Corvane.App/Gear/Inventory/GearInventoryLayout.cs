/*
 * Builds the inventory screen in two forms from one shared Body. Page wraps the body in a scroll
 * under a bar with a close button, while Embedded returns it bare for a host that brings its own
 * grid. Body hands its nodes back in a Parts record, and Parts.Make turns them into a controller
 * once the caller has built the root and so has the header label and canvas group. The controller
 * then makes its slots from Slot, which stacks the card, the free place and the lock in one space
 * and leaves the switching to GearEquippedSlotController.
 */
namespace Corvane.MobileApp;

/// <summary>
/// A holder's gear inventory: a bar with the holder's name and a close button, its slots, and the light grid of owned
/// gear below. The gear page's avatar section uses the same body without the bar.
/// </summary>
public static class GearInventoryLayout
{
    /// <summary>
    /// The three ink styles copy the theme's styles with a dark colour for the light page; the
    /// theme's own styles stay unchanged.
    /// </summary>
    private static readonly TextStyle Ink = Theme.Text.Body with { Color = Theme.Colors.Ink };
    private static readonly TextStyle InkStrong = Theme.Text.Strong with { Color = Theme.Colors.Ink };
    private static readonly TextStyle InkMuted = Theme.Text.Caption with { Color = Theme.Colors.InkMuted };

    public static Template<GearInventoryViewController> Template(GearPopupTemplates popups) => new(() => Page(popups));

    /// <summary>The stand-alone screen, opened over the card views.</summary>
    public static GearInventoryViewController Page(GearPopupTemplates popups)
    {
        var body = Body(popups, out var parts);
        // Building the tree also fills header, close and group through their out parameters, so
        // the controller can be made only after this statement.
        var root = Kit.Page("GearInventory",
                ClosingHeader("Bar", HeaderTitle("", minSize: 12).As(out Label header), out var close).Background(Theme.Colors.Bar),
                VerticalScroll("Scroll", body.Background(Theme.Colors.LightPage)).Fill().Background(Theme.Colors.LightPage).Tuned(out _))
            .Group(out var group);
        // The bar's label goes in as the header. As it is not the body's own heading, Make hides
        // that heading and the name shows once.
        var inventory = root.Add(parts.Make(header, group, popups));
        inventory.closeButton = close.Object;
        close.Clicked += inventory.OnCloseButtonSelected;
        return inventory;
    }

    /// <summary>The avatar's slots for the gear page, whose collection footer lends the grid.</summary>
    public static SceneObject Embedded(GearPopupTemplates popups, out GearInventoryViewController inventory)
    {
        var body = Body(popups, out var parts);
        var root = Column("AvatarInventory", body).FillWidth().Group(out var group);
        // Here the body's own heading is the header, so Make leaves it visible.
        inventory = root.Add(parts.Make(parts.Heading, group, popups));

        // The footer's row, grid and notice stand in for these.
        parts.OwnedRow.SetActive(false);
        // Initialize switches inventoryGridContainer on again when gear is owned. The host
        // therefore has to point that field at its own grid before calling Initialize, or this one
        // would reappear.
        parts.Grid.SetActive(false);
        body.Padding(0, 0);
        return root;
    }

    private static SceneObject Body(GearPopupTemplates popups, out Parts parts)
    {
        // A slot cell is 34 higher than a card: 30 for the unlock label that Slot puts below the
        // card, and 4 towards the gap between them. A change to the label's height has to be
        // matched here.
        var column = Column("Content",
                Column("Equipped",
                        Label("", InkStrong with { Size = 17 }).OneLine(minSize: 12).As(out Label heading),
                        Label("EQUIPPED", InkMuted with { Weight = FontWeight.Bold, LetterSpacing = 1 }),
                        Grid("Slots", 3, GearCardLayout.Height + 34, Theme.Space.Tight).Ref(out var slots))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Medium)
                    .Background(Color.White, Theme.Radius.Panel).Border(Theme.Colors.LightLine),
                Row("OwnedRow",
                        Label("YOUR GEAR", InkMuted with { Weight = FontWeight.Bold, LetterSpacing = 1 }).FillWidth(),
                        Label("", InkStrong).OneLine().As(out Label owned)).Ref(out var ownedRow),
                Grid("Owned", 3, GearCardLayout.Height, Theme.Space.Small).Ref(out var grid),
                Column("NoItem",
                        Icon(MaterialIconKind.ShieldOffOutline, 36, Theme.Colors.InkMuted),
                        Label("", Ink, Align.Center).As(out Label noItem))
                    .Centered().Gap(Theme.Space.Small).Padding(Theme.Space.Wide, Theme.Space.Wide)
                    .Background(Color.White, Theme.Radius.Panel).Border(Theme.Colors.LightLine).Ref(out var none).Hidden(),
                SmallViewsLayout.HelpDialogue("Avatar Gear", "", out var help).At(Anchor.Top, 0, -220))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Large);
        // The help bubble is a child of the column but floats over it. If it took part in the
        // layout, it would claim a row below the grid.
        help.Object.IgnoresLayout = true;
        // C# evaluates arguments from left to right, so column.With assigns group before the last
        // argument reads it. Swapping the two would not compile.
        parts = new Parts(heading, slots, ownedRow, owned, grid, none, noItem, help, column.With(new SingularItemActiveGroup(), out var group), group);
        return column;
    }

    /// <summary>One slot: the card that fills it, a free place with its plus, or a lock with what opens it.</summary>
    public static GearEquippedSlotController Slot()
    {
        var card = GearCardLayout.Build();
        // Declared before the tree because the plus button's tap handler refers to it. The lambda
        // captures the variable and not its present null, and the assignment below comes before
        // the slot is returned, so a tap finds the finished controller.
        GearEquippedSlotController? slot = null;
        // The card, the free place, the lock and the tap area share one card-sized node.
        // Initialize on the slot decides which of them are active, so the slot keeps its size in
        // all states.
        var root = Column("Slot",
                Node("Place",
                        card.Object,
                        Column("Free",
                                Node("Plus", Icon(MaterialIconKind.Plus, 30, Theme.Colors.Action)).Size(52)
                                    .Background(Theme.Colors.Action.WithAlpha(0.12f), Theme.Radius.Round),
                                Label("Empty", InkMuted, Align.Center))
                            .Centered().Gap(Theme.Space.Small).Stretch()
                            .Background(Theme.Colors.LightPage, Theme.Radius.Control).Border(Theme.Colors.Action.WithAlpha(0.5f), 1.5f)
                            .Ref(out var free),
                        Column("Locked",
                                Node("Lock", Icon(MaterialIconKind.Lock, 26, Theme.Colors.InkMuted)).Size(48)
                                    .Background(Theme.Colors.LightLine, Theme.Radius.Round),
                                Label("Locked", InkMuted with { Weight = FontWeight.Bold }, Align.Center))
                            .Centered().Gap(Theme.Space.Small).Stretch()
                            .Background(Color.Hex(0xE6E9F2), Theme.Radius.Control).Ref(out var locked),
                        Node("PlusButton").Stretch().OnTap(() => slot!.PlusButtonSelected()).Ref(out var plus))
                    .Size(GearCardLayout.Width, GearCardLayout.Height),
                Label("", InkMuted with { Weight = FontWeight.Bold, Size = 10 }, Align.Center).Set<Label>(label => label.MaxLines = 2).Height(30).As(out Label unlock))
            .Gap(Theme.Space.Tight).Aligned(Align.Center);
        slot = root.Add(new GearEquippedSlotController
        {
            gearIconWithTitleController = card,
            emptyContainer = free,
            lockContainer = locked,
            unlockTextObject = unlock,
            plusButton = plus,
        });
        return slot;
    }

    /// <summary>
    /// Carries the nodes from Body to Make. They cannot go straight into the controller, because
    /// its required header and canvas group exist only once Page or Embedded has built the root.
    /// </summary>
    private sealed record Parts(
        Label Heading, SceneObject Slots, SceneObject OwnedRow, Label Owned, SceneObject Grid, SceneObject None, Label NoItem, HelpDialogueView Help,
        SceneObject Column, SingularItemActiveGroup Group)
    {
        /// <summary>
        /// Makes the controller but does not attach it; the caller adds it to the root. The header
        /// is either the bar's label or Heading itself, and that choice tells the two forms apart.
        /// </summary>
        public GearInventoryViewController Make(Label header, CanvasGroup group, GearPopupTemplates popups)
        {
            // The fields are set in the initialiser, before the caller adds the component, because
            // OnCreate already uses mainCanvasGroup.
            var inventory = new GearInventoryViewController
            {
                gearForChampionText = header,
                equippedGridContainer = Slots,
                ownedText = Owned,
                inventoryGridContainer = Grid,
                noItemContainer = None,
                noItemText = NoItem,
                mainCanvasGroup = group,
                singularItemActiveGroup = Group,
                gearEquippedSlotPrefab = new Template<GearEquippedSlotController>(Slot),
                gearIconWithTitlePrefab = GearCardLayout.Template(),
                popups = popups,
                tooltip = Help,
            };
            // A separate header means the stand-alone page. The body's heading is then emptied and
            // hidden, since the bar shows the name.
            if (!ReferenceEquals(header, Heading))
            {
                header.Object.Parent?.SetActive(true);
                Heading.Text = "";
                Heading.Object.SetActive(false);
            }

            return inventory;
        }
    }
}
