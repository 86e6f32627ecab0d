/*
 * Builds the slot tiles and groups them for each kind of holder. Slot makes one tile, collects its
 * parts through out variables and hands them to a GearSlotItem, which from then on decides what is
 * visible. Champion, Tower and Exercise make three slots through Slots, wrap them in a captioned
 * Section and add the matching controller to it. Gate makes four and returns a separate row for
 * each lane. The slots have to exist before their controller, which is given them when it is
 * created.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The gear slots of a card view: small white tiles with the item's picture, title and level, a dashed free place, or a
/// lock with what opens it. They sit on the card views' light pages.
/// </summary>
public static class GearSlotLayout
{
    public const float Width = 96;
    public const float Height = 118;

    private static readonly TextStyle Title = new(10, FontWeight.Black, Theme.Colors.Ink) { Uppercase = true };
    private static readonly TextStyle Muted = Theme.Text.Caption with { Color = Theme.Colors.InkMuted, Size = 10, Weight = FontWeight.Bold };

    /// <summary>A row of slots of one kind with its controller, under a caption.</summary>
    public static SceneObject Champion(out ChampionGearController controller)
    {
        // Index 0 needs level 0, index 1 level 5 and index 2 level 10. The array needs an entry
        // for each slot counted, and the hint below repeats the numbers in words.
        var slots = Slots(GearSlotType.ChampionGear, 3, index => (GearUnlockTypes.ChampionLevel, new[] { 0, 5, 10 }[index]));
        var root = Section("Gear", "Gear slots open at card levels 5 and 10.", slots);
        controller = root.Add(new ChampionGearController { GearSlot1 = slots[0], GearSlot2 = slots[1], GearSlot3 = slots[2] });
        return root;
    }

    public static SceneObject Tower(out TowerGearController controller)
    {
        // The 0 is not what opens the slot: for LifetimeXP the slot reads its threshold from the
        // card data by holder and index.
        var slots = Slots(GearSlotType.TowerGear, 3, _ => (GearUnlockTypes.LifetimeXP, 0));
        var root = Section("Gear", "Gear slots open with lifetime XP.", slots);
        controller = root.Add(new TowerGearController { GearSlot1 = slots[0], GearSlot2 = slots[1], GearSlot3 = slots[2] });
        return root;
    }

    public static SceneObject Exercise(out ExerciseGearController controller)
    {
        // As with towers, the 0 goes unused and the XP tables decide.
        var slots = Slots(GearSlotType.ExerciseGear, 3, _ => (GearUnlockTypes.LifetimeXP, 0));
        var root = Section("Gear", "Gear slots open with lifetime XP.", slots);
        controller = root.Add(new ExerciseGearController { allGearSlotItems = slots });
        return root;
    }

    /// <summary>The gate's slots: the left lane's (0, 2) and the right lane's (1, 3), each row shown for its lane.</summary>
    public static (SceneObject Left, SceneObject Right) Gate(out GateGearController controller)
    {
        // The position in the array equals the slot index, and the rows below rely on it.
        // GearSlotItem derives the lane from the same index, even for left and odd for right, so
        // both places must agree.
        var all = Enumerable.Range(0, 4).Select(index => Slot(GearSlotType.GateGear, index, GearUnlockTypes.LifetimeXP, 0)).ToArray();
        var left = Row("LeftSlots", all[0].Object, all[2].Object).Gap(Theme.Space.Small);
        var right = Row("RightSlots", all[1].Object, all[3].Object).Gap(Theme.Space.Small);
        // The controller sits on the left row but serves the slots of both lanes, so it lives and
        // dies with that row.
        controller = left.Add(new GateGearController { allGearSlotItems = all });
        return (left, right);
    }

    public static GearSlotItem Slot(GearSlotType type, int index, GearUnlockTypes unlock, int threshold)
    {
        // Declared before the tree because the tap handler captures it. It is assigned below,
        // before a tap can arrive.
        GearSlotItem? slot = null;
        // The plus and the lock share one place, since the slot shows one or the other. The sizes
        // hang together: the icon starts 8 down and is 56 high, so it ends at 64, where the level
        // row of 14 begins; that row ends at 78 and the title starts at 80. Changing one height
        // means moving what lies below it.
        var root = Node("GearSlot",
                Node("Empty", Icon(MaterialIconKind.Plus, 26, Theme.Colors.Action)).Size(44)
                    .Background(Theme.Colors.Action.WithAlpha(0.12f), Theme.Radius.Round).At(Anchor.Top, 0, -14).Ref(out var empty),
                Node("Lock", Icon(MaterialIconKind.Lock, 22, Theme.Colors.InkMuted)).Size(44)
                    .Background(Theme.Colors.LightLine, Theme.Radius.Round).At(Anchor.Top, 0, -14).Ref(out var lockIcon),
                Box("Ring", Color.Clear, Theme.Radius.Round).Size(56).Border(Theme.Colors.Gold, 2.5f).At(Anchor.Top, 0, -8).Ref(out var ring),
                Image(null).Size(56).At(Anchor.Top, 0, -8).As(out Image icon),
                Row("Level", Icon(MaterialIconKind.ChevronDoubleUp, 12, Theme.Colors.Success),
                        Label("", Muted with { Color = Theme.Colors.Success }).OneLine().As(out Label level))
                    .Centered().Gap(2).Height(14).AlongTop(64).Ref(out var levelBar),
                Label("", Title, Align.Center).Set<Label>(label => label.MaxLines = 2).Stretch(new Insets(4, 80, 4, 4)).As(out Label title),
                Column("LockedInfo", Label("", Muted, Align.Center).Set<Label>(label => label.MaxLines = 2).As(out Label lockedText))
                    .Padding(4, 2).AlongBottom(4, 4).Background(Theme.Colors.LightPage, Theme.Radius.Small).Ref(out var lockedInfo).Hidden())
            .Size(Width, Height).Background(Color.White, Theme.Radius.Control).Border(Theme.Colors.LightLine)
            .OnTap(() => slot!.OnClick()).As(out Button button);
        slot = root.Add(new GearSlotItem
        {
            gearTitle = title,
            levelText = level,
            gearIcon = icon,
            emptyIcon = empty,
            levelBar = levelBar,
            upgradeRing = ring,
            gearButton = button,
            lockIcon = lockIcon,
            LockedInfoBackground = lockedInfo,
            LockedInfoText = lockedText,
            slotType = type,
            slotIndex = index,
            UnlockType = unlock,
            UnlockThresholdValue = threshold,
        });
        // Stays hidden until RefreshSlot is asked for it. The plus, the lock and the level row
        // keep their built state until the first refresh chooses between them.
        ring.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Calls unlock twice for each index, so it should give the same answer both times and have no
    /// side effects. The spread builds the tiles at once, in index order.
    /// </summary>
    private static GearSlotItem[] Slots(GearSlotType type, int count, Func<int, (GearUnlockTypes Unlock, int Threshold)> unlock) =>
        [.. Enumerable.Range(0, count).Select(index => Slot(type, index, unlock(index).Unlock, unlock(index).Threshold))];

    /// <summary>
    /// The title serves as the column's name and, in capitals, as its caption. The tiles are placed
    /// in the order of the array.
    /// </summary>
    private static SceneObject Section(string title, string hint, GearSlotItem[] slots) =>
        Column(title,
            Row("Heading",
                Label(title.ToUpperInvariant(), Theme.Text.Overline with { Color = Theme.Colors.InkMuted }).FillWidth(),
                Label(hint, Muted).OneLine(minSize: 8)),
            Row("Slots", [.. slots.Select(slot => slot.Object)]).Gap(Theme.Space.Small).Justified(Align.Center))
        .Gap(Theme.Space.Small);
}
