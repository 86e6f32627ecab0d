/*
 * Builds the node tree for each kind of reward on a track and connects it to the component that
 * runs it. A builder makes the reward's face, hands its labels and pictures to a new item, and
 * passes both to Token, which adds the rail, the buttons, the done mark and the effects and
 * attaches the item together with a RewardTokenLook. Arena is the exception: it uses Rail but lays
 * out its own body, without a claim button. Texts and pictures set here are starting values, which
 * the items replace when they are set up.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The tokens of a track: on the left the value that earns the reward and the bar through a numbered stop, on the right
/// the reward's face with its claim button. Earned tokens are lit, claimable ones gold, locked ones dim.
/// </summary>
public static class RewardTokenLayout
{
    /// <summary>
    /// The rail is 118 wide with the bar's centre at 96, so 22 units remain to the right of it. The
    /// tick and the stop are placed from the same two numbers and move with them.
    /// </summary>
    public const float RailWidth = 118;
    public const float BarX = 96;

    /// <summary>Half the value mark's height and a little more: what a track keeps under its lowest token for the mark.</summary>
    public const float MarkRoom = 14;
    /// <summary>
    /// Both the height of a token and the length of its bar. The body is inset by 6 above and
    /// below, so the bar reaches 6 past the rail at each end, and tokens stacked without a gap show
    /// one unbroken line.
    /// </summary>
    private const float TokenHeight = 118;
    private const float StopSize = 30;
    private const float FaceArt = 62;
    /// <summary>
    /// The art size for narrow tokens, whose card has less width to share between the picture and
    /// the name.
    /// </summary>
    private const float NarrowArt = 44;

    /// <summary>
    /// Shared by the claim and the open button, so that one can take the other's place without
    /// moving the face.
    /// </summary>
    private const float ClaimWidth = 72;

    /// <summary>The mark that takes the claim button's place once the reward is the member's.</summary>
    private const float DoneWidth = 64;

    /// <summary>
    /// Token gives this fill and the next to the item as its unclaimed and claimable backgrounds;
    /// the card starts with this one.
    /// </summary>
    public static readonly Gradient Plain = Theme.Fills.Panel;
    public static readonly Gradient Claimable = Gradient.Vertical(Color.Hex(0x4A3A12), Color.Hex(0x2A2110));
    public static readonly Gradient BarFill = Gradient.Vertical(Theme.Colors.Energy, Theme.Colors.Action);

    /// <summary>Bronze, silver, gold, platinum and diamond, dark enough for white text.</summary>
    private static readonly Gradient[] LeagueBackgrounds =
    [
        .. new (uint Top, uint Bottom)[] { (0x6B3A1C, 0x3A2012), (0x4A5268, 0x2A3042), (0x7A5A12, 0x3E2E0A), (0x1C5E58, 0x10332F), (0x4A2E86, 0x25184A) }
            .Select(colors => Gradient.Horizontal(Color.Hex(colors.Top), Color.Hex(colors.Bottom))),
    ];

    /// <summary>
    /// Maps each reward kind to a builder, so a token is made from its entry when the template is
    /// instantiated. A new kind needs an entry here as well as its own builder. Raid rewards are
    /// not in the map; callers use RaidWeek directly. All entries share the one info panel template
    /// passed in.
    /// </summary>
    public static Dictionary<RewardTrackManagerV2.RewardPrefabType, Template> Templates(Template<RewardInfoPanel> infoPanel) => new()
    {
        [RewardTrackManagerV2.RewardPrefabType.Currency] = new Template(() => Currency(infoPanel)),
        [RewardTrackManagerV2.RewardPrefabType.Chest] = new Template(() => Chest(infoPanel)),
        [RewardTrackManagerV2.RewardPrefabType.Cosmetic] = new Template(() => Cosmetic(infoPanel)),
        [RewardTrackManagerV2.RewardPrefabType.Banner] = new Template(() => Banner(infoPanel)),
        [RewardTrackManagerV2.RewardPrefabType.Title] = new Template(() => Title(infoPanel)),
        [RewardTrackManagerV2.RewardPrefabType.Card] = new Template(() => Card(infoPanel)),
        [RewardTrackManagerV2.RewardPrefabType.SlotReward] = new Template(() => Slot(infoPanel)),
        [RewardTrackManagerV2.RewardPrefabType.IrlItem] = new Template(() => RealLife(infoPanel)),
        [RewardTrackManagerV2.RewardPrefabType.PersonalMusicPlayer] = new Template(() => MusicPlayer(infoPanel)),
        [RewardTrackManagerV2.RewardPrefabType.Arena] = new Template(() => Arena(infoPanel)),
    };

    /// <summary>The value mark, at the height of the fill in the token that holds it.</summary>
    public static Template<TeamBoostTokenTrackItem_Tick> Tick() => new(() =>
        Node("Tick",
                Box("Dot", Theme.Colors.Energy, Theme.Radius.Round).Size(14).Border(Color.White, 2).Glow(Theme.Colors.Energy, 10)
                    .At(Anchor.Left, BarX - 7).Ref(out var dot),
                Row("Value",
                        Icon(MaterialIconKind.ChevronRight, 14, Theme.Colors.Night).Ref(out var icon),
                        Label("", Theme.Text.Badge with { Color = Theme.Colors.Night }).OneLine().As(out Label value))
                    .Padding(6, 0).Height(20).Background(Theme.Colors.Energy, Theme.Radius.Round).At(Anchor.Right, -(RailWidth - BarX + 12)))
            .Anchors(Vector2.Zero, Vector2.Zero).Pivot(new Vector2(0, 0.5f)).Size(RailWidth, 22).PassThrough()
            .With(new TeamBoostTokenTrackItem_Tick { textValue = value, imageIcon = icon.Get<Image>(), dot = dot }));

    /// <summary>A season raid reward at its threshold: fragments, an item or the season's own version of one.</summary>
    public static SceneObject RaidWeek(Template<RewardInfoPanel> info)
    {
        // The season page gives a token a card of some 200 units: its claim stands under the name, not beside it.
        var face = Face(Image(null).Size(NarrowArt).Ref(out var art), Column("Texts",
                Label("", Theme.Text.Strong).Set<Label>(label => (label.MaxLines, label.MinFontSize) = (2, 11)).FillWidth().As(out Label name),
                Label("Season raid reward", Theme.Text.Caption).OneLine(minSize: 11)).Gap(2).FillWidth(), NarrowArt);
        // One picture serves three readers: the item's icon, its button image, and the
        // RewardTokenLook that Token makes.
        var item = new RewardTrackItem_RaidWeek { imageIcon = art.Require<Image>(), textName = name, RewardButtonImage = art.Require<Image>() };
        return Token(item, face, info, art.Require<Image>(), narrow: true);
    }

    private static SceneObject Currency(Template<RewardInfoPanel> info)
    {
        // The item comes first and gets its amount label afterwards, which works because
        // currencyValue is optional. The item writes only the amount, so the picture and the
        // kind's label go to Token, which passes them to the RewardTokenLook.
        var item = new CurrencyRewardTrackItem();
        var face = Face(Image(null).Size(FaceArt).Ref(out var art), Column("Texts",
                Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }).OneLine().As(out Label amount),
                Label("", Theme.Text.Caption).Set<Label>(label => (label.MaxLines, label.MinFontSize) = (2, 11)).As(out Label kind))
            .Gap(2).FillWidth());
        item.currencyValue = amount;
        return Token(item, face, info, art.Require<Image>(), kind);
    }

    private static SceneObject Chest(Template<RewardInfoPanel> info)
    {
        var face = Face(Image(null).Size(FaceArt + 6).Ref(out var art), Texts(out var name, out _, "Chest of cards"));
        // The four pictures must keep the order of ChestRewardTrackItem's rarities, because a
        // rarity's index there picks the picture here: "rare" has index 2 and shows CH003.
        return Token(new ChestRewardTrackItem
        {
            rewardNameText = name,
            rewardImage = art.Require<Image>(),
            chestImages = [.. new[] { "CH001", "CH002", "CH003", "CH004" }.Select(code => Pictures.Find($"chests/{code}"))],
        }, face, info);
    }

    private static SceneObject Cosmetic(Template<RewardInfoPanel> info)
    {
        // The gift is a starting picture. It stays for a flag whose own picture cannot be found.
        var face = Face(Image(Pictures.Find("icons/gift")).Size(FaceArt).Ref(out var art), Texts(out var name, out var caption, ""));
        var item = new CosmeticRewardTrackItem { cosmeticImage = art.Require<Image>(), cosmeticNameText = name };
        // These two pictures are read during the item's set-up, for gear credits and for the VIP
        // invitation, so they have to be assigned before SetupReward is called.
        item.gearCreditSprite = Pictures.Find("currencies/gear");
        item.inviteCodeSprite = Pictures.Find("rewards/invitation");
        return Token(item, face, info, caption: caption);
    }

    private static SceneObject Banner(Template<RewardInfoPanel> info)
    {
        // A banner is wide: it lies over its name, which then has the card's width rather than what is left beside it.
        var face = Column("Face",
                Image(null, PictureFit.Cover).Size(120, 40).Rounded(Theme.Radius.Small).Ref(out var art),
                Name().FillWidth().As(out Label name))
            .Gap(Theme.Space.Tight).FillWidth();
        // The button image is set here because the banner's own set-up does not assign one. The
        // unlock page is passed as a template, so that it is made only when a claim calls for it,
        // and it is sorted one step below the modal layer.
        return Token(new BannerRewardTrackItem
        {
            bannerName = name,
            bannerImage = art.Require<Image>(),
            RewardButtonImage = art.Require<Image>(),
            unlockPage = new(() => SeasonPagesLayout.UnlockPage().Sorted(Theme.Layer.Modals - 1)),
        }, face, info);
    }

    private static SceneObject Title(Template<RewardInfoPanel> info)
    {
        var face = Face(Image(Pictures.Find("rewards/title")).Size(FaceArt).Ref(out var art), Texts(out var name, out _, "XP title"));
        // The starting name, which shows until the item writes another.
        name.Text = "New title";
        return Token(new TitleRewardTrackItem { titleText = name, rewardImage = art.Require<Image>() }, face, info);
    }

    private static SceneObject Card(Template<RewardInfoPanel> info)
    {
        // Large cards are for champions, towers and direct attacks, small ones for power-ups. The
        // item adds one card per short code to the matching row and switches on that row's
        // heading, so a tier that holds both kinds shows both headings and both rows.
        var large = new Template<CardRewardSubItem>(() => SubCard(56, 72));
        var small = new Template<CardRewardSubItem>(() => SubCard(44, 44));
        var face = Row("Face",
                Column("Cards",
                        Label("Champion unlocked", Theme.Text.Overline with { Color = Theme.Colors.Gold }).Ref(out var cardHeading),
                        Label("Power-up unlocked", Theme.Text.Overline with { Color = Theme.Colors.Gold }).Ref(out var powerHeading),
                        Row("Large", large.Place()).Gap(Theme.Space.Small).Ref(out var largeParent),
                        Row("Small", small.Place()).Gap(Theme.Space.Small).Ref(out var smallParent))
                    .Gap(Theme.Space.Tight).FillWidth())
            .Gap(Theme.Space.Medium).FillWidth();
        return Token(new CardRewardTrackItem
        {
            largeCard = large,
            smallCard = small,
            largeCardParentTrans = largeParent,
            smallCardParentTrans = smallParent,
            cardUnlockObject = cardHeading,
            powerupUnlockObject = powerHeading,
        }, face, info);
    }

    /// <summary>
    /// The tap reads the card's short code at the moment of the press, so CardRewardTrackItem can
    /// fill it in after this node has been built.
    /// </summary>
    private static SceneObject SubCard(float width, float height) =>
        Row("Card",
                Image(null, PictureFit.Cover).Size(width, height).Rounded(Theme.Radius.Small).Border(Theme.Colors.Outline).As(out Image art),
                Label("", Theme.Text.Strong).OneLine(minSize: 11).As(out Label name).Width(110))
            .Gap(Theme.Space.Small)
            .With(new CardRewardSubItem { cardImage = art, cardNameText = name }, out var card)
            .OnTap(() => card.RewardPressed());

    private static SceneObject Slot(Template<RewardInfoPanel> info)
    {
        // The slot item has no set-up of its own: its two titles change only through SetSlotTitle
        // and SetIconTitle, and until then the texts given here show. SetSlotTitle("Head") would
        // give "HEAD GEAR SLOT".
        var face = Face(Image(Pictures.Find("rewards/slot")).Size(FaceArt).Ref(out var art), Texts(out var slot, out var icon, "Gear slot"));

        // The title of a slot whose kind names no slot of its own (an avatar slot).
        slot.Text = "GEAR SLOT";
        return Token(
            new GearSlotRewardTrackItem { textGearSlot_SlotTitle = slot, textGearSlot_IconTitle = icon, RewardButtonImage = art.Require<Image>() },
            face, info);
    }

    private static SceneObject RealLife(Template<RewardInfoPanel> info)
    {
        // The gift stays when no picture is found for the item. The name starts empty and remains
        // so when the configuration has no title for the code.
        var face = Face(Image(Pictures.Find("icons/gift")).Size(FaceArt).Ref(out var art), Texts(out var name, out _, "At the front desk"));
        return Token(new IRLRewardTrackItem { RewardNameText = name, RewardImage = art.Require<Image>() }, face, info);
    }

    private static SceneObject MusicPlayer(Template<RewardInfoPanel> info)
    {
        // These texts are final, since the item changes neither of them. The explaining pop-up
        // hangs on the last line alone and has its own component, apart from the item's
        // RewardPressed.
        var face = Face(Image(Pictures.Find("rewards/music-player")).Size(FaceArt).Ref(out var art), Column("Texts",
                // Beside the claim button the column is narrow: the name and the line under it wrap rather than be cut.
                Label("Personal Music Player", Theme.Text.Strong with { LineHeight = 1.1f })
                    .Set<Label>(label => (label.MaxLines, label.MinFontSize) = (3, 10)),
                Label("Your own tunes in the arena", Theme.Text.Caption).Set<Label>(label => (label.MaxLines, label.MinFontSize) = (3, 9)),
                Label("What's this?", Theme.Text.Caption with { Color = Theme.Colors.Link })
                    .With(new PersonalMusicPlayerSubItem(), out var explain).OnTap(() => explain.RewardPressed()))
            .Gap(2).FillWidth());
        return Token(new PersonalMusicPlayerRewardItem { _rewardImage = art.Require<Image>() }, face, info);
    }

    /// <summary>An arena's threshold between the tiers; the first arena of a league also shows the league.</summary>
    private static SceneObject Arena(Template<RewardInfoPanel> info)
    {
        // ArenaTrackItem adds up the heights of the visible panels, so these two decide the row's
        // size: 96 + 58 = 154 for the first arena of a league and 96 for the others.
        const float InfoHeight = 96;
        const float LeagueHeight = 58;
        var leagueBackgrounds = LeagueBackgrounds;
        var body = Column("View",
                Row("League",
                        Image(null).Size(44).Ref(out var leagueIcon),
                        Label("", Theme.Text.Heading).OneLine().As(out Label leagueName).FillWidth())
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, 0).Height(LeagueHeight)
                    .Background(leagueBackgrounds[0], Theme.Radius.Panel).Ref(out var leaguePanel),
                Row("Arena",
                        Image(null, PictureFit.Cover).Size(46, 72).Rounded(Theme.Radius.Small).Ref(out var arenaArt),
                        Column("Texts",
                                Label("", Theme.Text.Overline).OneLine(minSize: 7).As(out Label header),
                                Label("", Theme.Text.Heading).OneLine().As(out Label name),
                                Row("Trophies", Art("icons/trophy", 16),
                                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).As(out Label trophies))
                                    .Gap(Theme.Space.Tight))
                            .Gap(2).FillWidth())
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, 0).Height(InfoHeight).Ref(out var arenaInfo))
            .Gap(0).FillWidth().OnPanel(Theme.Radius.Panel).Border(Theme.Colors.Violet.WithAlpha(0.6f));

        // An arena has no tier number or check mark, so those parts of the rail are dropped. The
        // rail's value label becomes the trophy text beside the bar.
        var (rail, slider, _) = Rail(out var value, out _, out _);
        var item = new ArenaTrackItem
        {
            viewRect = body,
            viewGroup = body.GetOrAdd<CanvasGroup>(),
            sliderTrophyText = value,
            arenaTrophyText = trophies,
            arenaNameText = name,
            headerArenaLeagueText = header,
            leagueNameText = leagueName,
            arenaIcons = [.. Enumerable.Range(1, 10).Select(arena => Pictures.Find($"arenas/{arena}"))],
            arenaImage = arenaArt.Require<Image>(),
            leagueIcon = leagueIcon.Require<Image>(),
            leagueBackgroundImage = leaguePanel.Require<Image>(),
            arenaInfoHolder = arenaInfo,
            leaguePanel = leaguePanel,
            leagueBackgrounds = leagueBackgrounds,
            xpSlider = slider,
            RewardInfoPanel = info,
        };
        // The row starts at its full height of 154; PopulateItem sets the final height on this
        // node, on the body and on the bar together.
        var root = Row("Arena", rail, body).Padding(new Insets(0, 6, Theme.Space.Large, 6)).FillWidth().Height(InfoHeight + LeagueHeight)
            .With(item).OnTap(item.RewardPressed);
        item.thisRectTransform = root;
        return root;
    }

    /// <summary>The value, the bar and the numbered stop on the left of every token.</summary>
    internal static (SceneObject Rail, Slider Slider, SceneObject Stop) Rail(out Label value, out Label number, out SceneObject check)
    {
        // The stop and the value share one vertical anchor so that they stay level. Sideways the
        // value spans 4 to 76 (72 wide, with its right edge at 96 - 20), and the stop spans 81 to
        // 111 (30 wide, centred on 96), which leaves 5 units between them. The bar is laid out
        // lying down and then turned by 90 degrees, so its first size is its length down the
        // track.
        var rail = Node("Rail",
                Node("Bar",
                        Box("Track", Theme.Colors.Night, Theme.Radius.Round).Stretch().Border(Theme.Colors.Line),
                        Box("Fill", BarFill, Theme.Radius.Round).Stretch().Ref(out var fill))
                    .Size(TokenHeight, 8).Rotated(90).Anchors(Anchor.Left, Anchor.Left).Pivot(Anchor.Center).Offset(BarX, 0).Ref(out var bar),
                Node("Stop",
                        Label("", Theme.Text.Badge, Align.Center).OneLine().Stretch().As(out number),
                        Icon(MaterialIconKind.Check, 18, Theme.Colors.Night).Ref(out check).Hidden())
                    .Size(StopSize).Background(Theme.Colors.Raised, Theme.Radius.Round).Border(Theme.Colors.Outline, 2)
                    .Anchors(new Vector2(0, 0.519f), new Vector2(0, 0.519f)).Pivot(Anchor.Center).Offset(BarX, 0).Ref(out var stop),
                Label("", Theme.Text.Strong, Align.End).OneLine(minSize: 9).As(out value)
                    .Anchors(new Vector2(0, 0.519f), new Vector2(0, 0.519f)).Pivot(Anchor.Right).Size(BarX - 24, 20).Offset(BarX - 20, 0))
            .Width(RailWidth).FillHeight();
        // The slider only displays progress and takes no input. It is attached to the bar, so
        // resizing the slider's object, as ArenaTrackItem does, resizes the bar.
        var slider = new Slider { Fill = fill, Interactable = false };
        bar.Add(slider);
        return (rail, slider, stop);
    }

    /// <summary>
    /// Assembles the parts that all kinds but the arena share. The caller has already given the
    /// item the labels and pictures of its face; this method fills in the base fields. Pass art or
    /// caption only where the RewardTokenLook is to have them. With narrow set, the actions move to
    /// a row under the face.
    /// </summary>
    private static SceneObject Token(
        RewardTrackItem item, SceneObject face, Template<RewardInfoPanel> info, Image? art = null, Label? caption = null,
        bool narrow = false)
    {
        var (rail, slider, stop) = Rail(out var value, out var number, out var check);
        // Narrow sides leave room for the words of a claim on its way.
        var claim = RewardButton("Claim").Padding(Theme.Space.Tight, 0).Width(ClaimWidth).Height(narrow ? 32 : 40).Hidden();
        // The claim button, this one and the done mark all start hidden and sit side by side in
        // the layout, so the face gets the full width until one of them is shown.
        var open = RewardButton("Open").Width(ClaimWidth).Height(narrow ? 32 : 40).Hidden();

        // The mark stands over its word, so that "UNLOCKED" reads whole and the name beside it keeps its room.
        var doneMark = (narrow
                ? Row("Done",
                    Icon(MaterialIconKind.CheckCircle, 16, Theme.Colors.Energy),
                    Label("", Theme.Text.Badge with { Color = Theme.Colors.Energy }).OneLine(minSize: 8).As(out Label done)).Gap(4)
                : Column("Done",
                    Icon(MaterialIconKind.CheckCircle, 18, Theme.Colors.Energy),
                    Label("", Theme.Text.Badge with { Color = Theme.Colors.Energy }, Align.Center).OneLine(minSize: 8).FillWidth().As(out done))
                    .Gap(2))
            .Centered().Width(narrow ? 88 : DoneWidth).Height(narrow ? 32 : 40).Hidden();
        // In the wide form the actions follow the face in one row. In the narrow form they have a
        // row of their own, 32 high, where the spacer pushes them to the right edge.
        var card = (narrow
                ? Column("Card", face, Row("Actions", Spacer(), claim, open, doneMark).Height(32).FillWidth())
                    .Gap(Theme.Space.Tight).Padding(Theme.Space.Medium, Theme.Space.Small)
                : Row("Card", face, claim, open, doneMark).Gap(Theme.Space.Small).Padding(Theme.Space.Medium, 0))
            .FillWidth().FillHeight().Background(Plain, Theme.Radius.Panel).Border(Theme.Colors.Line);
        // The tick lands on the token itself, so that a locked token's dimming leaves it bright.
        var root = Node(item.GetType().Name,
                Row("Body", rail, card).Padding(new Insets(0, 6, Theme.Space.Large, 6)).Stretch().Group(out var group))
            .FillWidth().Height(TokenHeight);
        // The methods are bound through the base type but are virtual where a kind overrides them,
        // so a press runs the override of the item's own kind.
        claim.OnTap(item.ClaimReward);
        open.OnTap(item.OpenKeptChest);
        card.OnTap(item.RewardPressed);

        item.xpText = value;
        item.xpSlider = slider;
        item.claimButton = claim;
        item.openButton = open;
        item.unClaimBackground = Plain;
        item.claimBackground = Claimable;
        // The glow starts hidden. Items switch it on when a claim is pressed, and it is a child of
        // the card so that it lies within it.
        item.claimParticleFX = Node("Shine").Stretch().Hidden().Containing(Halo(Theme.Colors.Gold.WithAlpha(0.5f), 160).At(Anchor.Right, -20));
        card.AddChildren(item.claimParticleFX);
        item.rewardIntText = number;
        item.canvasGroup = group;
        item.collectedNotifier = check;
        // This needs the image that the card's Background call created; without a background there
        // would be nothing to require.
        item.backgroundImage = card.Require<Image>();
        item.thisRectTransform = root;
        item.RewardInfoPanel = info;
        // Both bursts are handed over as templates, so nothing of them exists on the token until
        // the item makes one.
        item.burstRevealParticles = new Template(() => Effects.RevealBurst().At(Anchor.Right, -60));
        item.chestInwardBurstParticles = new Template(() => Effects.InwardBurst().At(Anchor.Right, -60));
        (item.burstRevealParticlesColor, item.chestInwardBurstParticlesColor) = (Theme.Colors.Gold, Theme.Colors.Energy);
        // Cards, titles and gear slots belong to the member as soon as they are earned, so they
        // have no claim button and their mark reads "UNLOCKED". A new kind gets a claim button
        // unless it is added to this list.
        item.hasClaimButton = item is not (CardRewardTrackItem or TitleRewardTrackItem or GearSlotRewardTrackItem);
        done.Text = item.hasClaimButton ? "CLAIMED" : "UNLOCKED";
        // A raid reward also receives the mark's label and icon, so that it can change them
        // itself. The search includes inactive nodes because the mark is still hidden here.
        if (item is RewardTrackItem_RaidWeek raid)
        {
            (raid.claimedText, raid.claimedIcon) = (done, doneMark.GetInChildren<Icon>(includeInactive: true));
        }

        // The item is attached last, when its fields are filled. The RewardTokenLook goes on the
        // same node and receives the parts that the item does not hold, such as the stop's
        // background and the done mark.
        return root.With(item).With(new RewardTokenLook
        {
            item = item,
            stop = stop.Require<Image>(),
            number = number,
            art = art,
            caption = caption,
            doneMark = doneMark,
        });
    }

    /// <summary>
    /// The picture sits in a box 6 larger than the given size, over a halo 48 larger: 62 gives a
    /// box of 68 and a halo of 110. The chest's art is drawn at 68 and so fills its box exactly.
    /// </summary>
    private static SceneObject Face(SceneObject art, SceneObject texts, float size = FaceArt) =>
        Row("Face", Node("Art", Halo(Theme.Colors.Action.WithAlpha(0.35f), size + 48), art).Size(size + 6), texts)
            .Gap(Theme.Space.Medium).FillWidth();

    /// <summary>
    /// The name starts empty and the kind becomes the caption. Callers that discard the caption
    /// leave the kind as fixed text; the others pass it on to be rewritten.
    /// </summary>
    private static SceneObject Texts(out Label name, out Label caption, string kind) =>
        Column("Texts",
                // Beside the claim button, the name and its kind may take a second line rather than be cut short.
                Name().As(out name),
                Label(kind, Theme.Text.Caption).Set<Label>(label => (label.MaxLines, label.MinFontSize) = (2, 9)).As(out caption))
            .Gap(2).FillWidth();

    /// <summary>
    /// A reward's name: beside the claim button or the mark it may take three lines, and it grows smaller rather than
    /// break inside a word.
    /// </summary>
    private static SceneObject Name() =>
        Label("", Theme.Text.Strong with { LineHeight = 1.1f }).Set<Label>(label => (label.MaxLines, label.MinFontSize) = (3, 9.5f));
}
