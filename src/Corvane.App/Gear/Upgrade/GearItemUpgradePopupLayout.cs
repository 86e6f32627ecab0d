/*
 * Builds the gear pop-up's element tree in code and attaches the GearItemUpgradePopup component
 * that drives it. Build makes the card, the facts, the bonus panel, the error line and the upgrade
 * button first, collecting a reference to every element that changes later. It then puts them in a
 * sheet and hands the references to the component in one initialiser. Texts start empty and
 * pictures null, as only the shape is decided here. Taps travel the other way, from the buttons to
 * methods of the component.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The gear detail pop-up: a dark sheet with the item's card beside its title, copies and fragments, who wears it, the
/// bonus now and next on a light panel, the level table, and the upgrade, equip and unequip buttons at the foot.
/// </summary>
public static class GearItemUpgradePopupLayout
{
    /// <summary>
    /// The ink styles are for text on the white bonus panel; text on the dark sheet takes the
    /// theme's styles directly. Each "with" makes a changed copy, so the shared theme style stays
    /// as it is.
    /// </summary>
    private static readonly TextStyle Ink = Theme.Text.Body with { Color = Theme.Colors.Ink };
    private static readonly TextStyle InkStrong = Theme.Text.Strong with { Color = Theme.Colors.Ink };
    private static readonly TextStyle InkMuted = Theme.Text.Caption with { Color = Theme.Colors.InkMuted, Size = 12 };
    /// <summary>
    /// Serves both level labels above the bonus rows; the next level's copy differs only in its
    /// success colour, so a change of size or weight here keeps the pair matched.
    /// </summary>
    private static readonly TextStyle LevelStyle = new(15, FontWeight.Black, Theme.Colors.Ink);

    /// <summary>
    /// Wraps Build in a function, so each call of that function yields a separate tree and
    /// component, while all of them share the popups given here.
    /// </summary>
    public static Template<GearItemUpgradePopup> Template(GearPopupTemplates popups) => new(() => Build(popups));

    public static GearItemUpgradePopup Build(GearPopupTemplates popups)
    {
        // Declared before the sheet because the close, equip and unequip lambdas capture this
        // variable, not its value. They see the component once it is assigned further down; the
        // "!" only quiets the compiler and checks nothing at run time.
        GearItemUpgradePopup? popup = null;
        // The card is used twice: its object sits in the head row, and the controller itself goes
        // to the component.
        var card = GearCardLayout.Build();
        // Each "out" label exists before the With call that follows its row, which is how a
        // CurrencyDisplay can be given a label declared in the same expression. The care display
        // gets its currency type here; the fragment display does not, so this layout leaves its
        // currency open.
        var content = Column("Content",
                Row("Head",
                        card.Object,
                        Column("Facts",
                                Label("", Theme.Text.Title with { Size = 20 }).Set<Label>(label => label.MaxLines = 2).As(out Label title),
                                Row("Copies",
                                    Label("OWNED", Theme.Text.Overline),
                                    Label("", Theme.Text.Strong).OneLine().As(out Label copies)).Gap(Theme.Space.Small),
                                Row("Holds",
                                    Label("FOR", Theme.Text.Overline),
                                    Label("", Theme.Text.Strong).OneLine().As(out Label target)).Gap(Theme.Space.Small),
                                Row("Fragments",
                                        Image(null).Size(22).As(out Image fragment),
                                        Label("", Theme.Text.Muted).OneLine(minSize: 10).FillWidth().As(out Label fragmentName),
                                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).OneLine().As(out Label balance))
                                    .Gap(6).With(new CurrencyDisplay { currencyText = balance }, out var balanceDisplay),
                                Row("Care",
                                        Art("currencies/care", 22),
                                        Label("Care Points", Theme.Text.Muted).OneLine(minSize: 10).FillWidth(),
                                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).OneLine().As(out Label careBalance))
                                    .Gap(6).With(new CurrencyDisplay { currencyType = StoreCurrencyType.Care, currencyText = careBalance }, out var careDisplay),
                                Pill("EquippedTo",
                                        Icon(MaterialIconKind.ShieldCheck, 16, Theme.Colors.Success),
                                        Label("", Theme.Text.Strong).OneLine(minSize: 10).As(out Label holder))
                                    .Ref(out var equippedTo))
                            .Gap(6).FillWidth())
                    .Gap(Theme.Space.Medium),
                Label("", Theme.Text.Muted).As(out Label description))
            .Gap(Theme.Space.Medium).Padding(0, Theme.Space.Tight);

        // The bonus card scrolls on its own, so that what lies below its foot fades into the card's white and not the
        // sheet's night; where the screen has room it shows whole.
        var bonus = Column("Bonus",
                        Row("Levels",
                                Label("", LevelStyle).OneLine().As(out Label current),
                                Icon(MaterialIconKind.ChevronDoubleRight, 20, Theme.Colors.Success),
                                Label("", LevelStyle with { Color = Theme.Colors.Success }).OneLine().As(out Label next))
                            .Gap(Theme.Space.Small),
                        Column("Rows").Ref(out var bonusRows),
                        Divider().Tinted(Theme.Colors.LightLine),
                        Label("", InkMuted).As(out Label level1),
                        Label("", InkMuted).As(out Label level10),
                        Label("", InkMuted).As(out Label level50),
                        Label("", InkMuted).As(out Label levelMax))
            .Gap(6).Padding(Theme.Space.Large, Theme.Space.Medium).Background(Color.White, Theme.Radius.Panel);

        // Yields three things: the row to place in the sheet, plus its display and its label,
        // which the component receives separately as errorDisplay and errorText.
        var errorRow = GearPopupsLayout.NoteLine(out var errorDisplay, out var error);
        // One button with two faces, the priced one and "Max Level", both stretched over the same
        // area. The second starts hidden, and whoever shows one must hide the other or they
        // overlap. The fragment price has its own container, so it can be hidden without the care
        // price. Keep its label and icon apart from those of the balance in the head, which have
        // similar names.
        var upgrade = Row("Upgrade",
                Column("Normal",
                        Label("Upgrade", Theme.Text.Button with { Color = Theme.Colors.OnGold }, Align.Center).OneLine().As(out Label upgradeLabel),
                        Row("Price",
                                Art("currencies/care", 16),
                                Label("", Theme.Text.Strong with { Color = Theme.Colors.OnGold }).OneLine().As(out Label care),
                                Row("Fragments",
                                        Image(null).Size(16).As(out Image priceFragment),
                                        Label("", Theme.Text.Strong with { Color = Theme.Colors.OnGold }).OneLine().As(out Label fragments))
                                    .Gap(3).Ref(out var fragmentCost))
                            .Centered().Gap(Theme.Space.Tight))
                    .Centered().Stretch().Ref(out var normal),
                Label("Max Level", Theme.Text.Button with { Color = Theme.Colors.OnGold }, Align.Center).Stretch().Ref(out var max).Hidden())
            .Height(58).FillWidth().Background(Theme.Fills.Gold, Theme.Radius.Control).With(new Button(), out var upgradeButton);

        // The children run from top to bottom. The scroll starts at the height for the shortest
        // screen and is also handed to the component, which can therefore give it more room. The
        // group is taken from the finished sheet, so it covers the header and buttons too.
        var root = GearPopupsLayout.Sheet("GearItemUpgrade", "Gear Details", () => popup!.OnCloseButtonClicked(), out _,
                content,
                VerticalScroll("Scroll", bonus).Height(GearItemUpgradePopup.BonusRoomAtShortest).Tuned(out _).As(out ScrollView scroll),
                errorRow,
                upgrade,
                Row("Equip",
                        SecondaryButton("Unequip", () => popup!.OnSelectUnequip()).FillWidth().Ref(out var unequip),
                        PrimaryButton("Equip", () => popup!.OnSelectEquip()).Caption(out var equipLabel).FillWidth().Ref(out var equip))
                    .Gap(Theme.Space.Medium))
            .Group(out var group);
        // This assignment completes the lambdas above, so it has to happen before anything can be
        // tapped. The bonus column is handed over empty together with a template made from
        // BonusRow, so rows can be created per bonus instead of being fixed here.
        popup = root.Add(new GearItemUpgradePopup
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
            costText = care,
            errorDisplay = errorDisplay,
            purchaseButton = upgradeButton,
            fragmentPointsCurrencyDisplay = balanceDisplay,
            fragmentIcon = fragment,
            fragmentNameText = fragmentName,
            bonusContainer = bonusRows,
            currentLevelText = current,
            nextLevelText = next,
            upgradeButtonFragmentCostText = fragments,
            fragmentCostContainer = fragmentCost,
            upgradeButtonFragmentCostIconImage = priceFragment,
            currentlyEquippedTo = equippedTo,
            currentlyEquippedToName = holder,
            equipButtonText = equipLabel,
            unequipButton = unequip,
            equipButton = equip,
            gearIconWithTitleController = card,
            canvasGroup = group,
            rectTransformViewContent = scroll,
            upgradeTextButtonText = upgradeLabel,
            normalUpgradeButton = normal,
            maxLevelUpgradeButton = max,
            bonusPrefab = new Template<BonusStatLayoutItem>(BonusRow),
            popups = popups,
            carePointsCurrencyDisplay = careDisplay,
        });
        // Unlike the lambdas, this binds to the instance at once, so it must stay below the
        // assignment of popup.
        upgradeButton.Clicked += popup.OnClickUpgrade;
        return popup;
    }

    /// <summary>
    /// Makes one line reading name, value now, arrow, value next. The name fills the spare width,
    /// which pushes the values to the right. It returns the attached component and not the row's
    /// object, as the bonus template requires. At 28 high, three bonuses add at least 84 to the
    /// scrolled panel.
    /// </summary>
    private static BonusStatLayoutItem BonusRow() =>
        Row("BonusRow",
                Label("", InkStrong).FillWidth().As(out Label name),
                Label("", Ink with { Weight = FontWeight.Bold }).OneLine().As(out Label now),
                Icon(MaterialIconKind.ArrowRight, 16, Theme.Colors.InkMuted),
                Label("", Ink with { Weight = FontWeight.Bold, Color = Theme.Colors.Success }).OneLine().As(out Label next))
            .Gap(6).Height(28)
            .With(new BonusStatLayoutItem { bonusName = name, currentLevel = now, nextLevel = next }, out var row).Require<BonusStatLayoutItem>();
}
