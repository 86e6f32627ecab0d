namespace Corvane.MobileApp;

/// <summary>
/// What the info pages share: a light page under a dark header that holds the card on its element's glow, white cards
/// with dark type, the attribute chips, the gear rows and the stats.
/// </summary>
public static partial class InfoPageLayout
{
    public static readonly TextStyle Ink = Theme.Text.Body with { Color = Theme.Colors.Ink };
    public static readonly TextStyle InkStrong = Theme.Text.Strong with { Color = Theme.Colors.Ink };
    public static readonly TextStyle InkCaption = Theme.Text.Caption with { Color = Theme.Colors.InkMuted, Uppercase = true, LetterSpacing = 0.5f };
    private static readonly TextStyle Value = new(17, FontWeight.Black, Theme.Colors.Ink);

    public const float HeaderHeight = 250;

    /// <summary>The page: the header with the card and a close button, the scrolling cards, and a bar of actions when given.</summary>
    public static SceneObject Page(string name, SceneObject card, Color glow, Action close, out ScrollView scroll, SceneObject? actions,
        params ReadOnlySpan<SceneObject> cards)
    {
        var page = Column("Page",
                GlowHeader(HeaderHeight, close,
                        Halo(glow.WithAlpha(0.5f), 280).Offset(0, 6),
                        card),
                VerticalScroll("Body", Column("Content", cards).Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Large))
                    .Fill().Tuned(out _).As(out scroll),
                actions?.Padding(Theme.Space.Large, Theme.Space.Medium).Background(Color.White).Border(Theme.Colors.LightLine)
                    ?? Node("NoActions").Hidden())
            .Background(Theme.Colors.LightPage).Stretch();
        // Drawn over the tab's own pages, the inventory among them, and under the bars.
        return Node(name, page).Stretch().Sorted(Theme.Layer.Screens + 1).Hidden();
    }

    /// <summary>A white card with a heading.</summary>
    public static SceneObject Card(string title, MaterialIconKind icon, params ReadOnlySpan<SceneObject> children) =>
        LightCard(title, [Row("Heading", Icon(icon, 18, Theme.Colors.Action), Label(title, InkStrong).OneLine().FillWidth())
            .Gap(Theme.Space.Small).Height(22), .. children]);

    public static SceneObject Attribute(string name, out ChampionInfoPageAttributeItemController item)
    {
        var root = Column(name,
                Label("", InkCaption, Align.Center).OneLine(minSize: 8).As(out Label title),
                Label("", Value, Align.Center).OneLine(minSize: 11).As(out Label value))
            .Gap(2).FillWidth();
        item = root.Add(new ChampionInfoPageAttributeItemController { titleText = title, valueText = value });
        return root;
    }

    /// <summary>One gear slot row: its slot mark, the name, the lock's threshold or the gear's level, and a chevron.</summary>
    public static SceneObject GearRow(int slot, out ChampionInfoPageGearSlotController row)
    {
        var root = Row($"GearSlot{slot + 1}",
                Node("Slot",
                        Icon(MaterialIconKind.Plus, 20, Theme.Colors.Action).Ref(out var plus),
                        Icon(MaterialIconKind.Lock, 18, Theme.Colors.InkMuted).Ref(out var locked),
                        Image(null).Size(30).As(out Image gear),
                        Node("TowerMask", Image(null, PictureFit.Cover).Stretch().As(out Image tower)).Size(32).Masked(Theme.Radius.Round)
                            .Ref(out var mask))
                    .Size(40).Background(Theme.Colors.LightPage, Theme.Radius.Round).Border(Theme.Colors.LightLine, 1.5f),
                Column("Texts",
                        Label("", InkStrong).OneLine().As(out Label name),
                        Node("LockedInfo", Label("", Theme.Text.Caption with { Color = Theme.Colors.InkMuted }).OneLine(minSize: 8).Stretch()
                                .As(out Label lockedText))
                            .Height(16).Ref(out var lockedInfo),
                        Row("Progress", Label("Level", InkCaption), Label("", InkCaption with { Color = Theme.Colors.Action }).As(out Label level))
                            .Gap(4).Height(16).Ref(out var progress))
                    .Gap(2).FillWidth(),
                Icon(MaterialIconKind.ChevronRight, 22, Theme.Colors.InkMuted))
            .Gap(Theme.Space.Medium).Height(56).With(new Button(), out var button);
        row = root.Add(new ChampionInfoPageGearSlotController
        {
            lockedInfoBackground = lockedInfo,
            lockedInfoText = lockedText,
            mainButton = button,
            plusIcon = plus,
            lockIcon = locked,
            gearIcon = gear,
            towerIconMask = mask,
            towerIcon = tower,
            gearItemNameText = name,
            progressBarHolder = progress,
            levelNumberText = level,
        });
        button.Clicked += row.OnSelected;
        return root;
    }

    public static SceneObject GearRows(int count, out List<ChampionInfoPageGearSlotController> rows)
    {
        var made = new List<ChampionInfoPageGearSlotController>();
        var column = Column("Rows");
        for (var slot = 0; slot < count; slot++)
        {
            if (slot > 0)
            {
                column.Containing(Box("Line", Theme.Colors.LightLine).Height(1));
            }

            column.Containing(GearRow(slot, out var row));
            made.Add(row);
        }

        rows = made;
        return Card("Gear", MaterialIconKind.ShieldSword, column);
    }

    /// <summary>The champion icon of the collection pages, larger, for a header.</summary>
    public static ChampionIconController HeaderIcon(float scale = 1.25f)
    {
        var icon = CardPageIconLayout.BuildChampion();
        icon.Object.LocalScale = new Vector3(scale);
        icon.Object.Offset(0, -8);
        return icon;
    }
}
