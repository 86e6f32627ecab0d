/*
 * Builds the page as one tree of nodes and wires it to its controllers. While a tree is put
 * together, out variables collect the labels, buttons and groups that a controller needs, so each
 * controller is created after the nodes it points to. Build is the way in: it calls
 * AchievementsSection for the category column, the list, the chest and the share card, and gets
 * that section's controller back to place the chest and feed the post-battle listener. List rows
 * are not built with the page; AchievementRow is handed over as a template. Many texts start empty
 * and many nodes hidden, for the controllers to fill and show.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The overlay of quests and achievements: XP and care points over two tabs, the tabs' sections side by side on
/// layers that slide 375 units between them.
/// </summary>
public static class AchievementsLayout
{
    /// <summary>
    /// The column's 78 and a row's 271 take 349 of the 375 units that a page slides, so widening
    /// either one uses up the 26 that are left.
    /// </summary>
    private const float ColumnWidth = 78;
    private const float HeaderHeight = 64;
    private const float RedeemAllHeight = 46;
    /// <summary>
    /// RedeemAllRoom counts this distance twice, once below the button and once above it, so the
    /// button and the room kept for it move together when this or the height changes.
    /// </summary>
    private const float RedeemAllAbove = Theme.Space.Medium;

    /// <summary>The room the list keeps at its end while Redeem All floats over it.</summary>
    public const float RedeemAllRoom = RedeemAllHeight + (2 * RedeemAllAbove);

    /// <summary>The icons are modelled about two units across.</summary>
    private const float IconScale = 30;

    /// <summary>
    /// Returns the whole canvas: the page, hidden at first, and the chest layer beside it. The
    /// order matters, since the tree yields the nodes, the three tags take their labels from it,
    /// and the main controller takes both.
    /// </summary>
    public static SceneObject Build()
    {
        // The tab bar comes as a controller: its Object goes into the tree below, and the
        // controller itself becomes navBar. The two notification dots are placed from the centre
        // of the bar, at -10 and 160, and so do not follow a change in the tabs' widths.
        var tabs = UpperTabBarLayout.Build("Quests", "Achievements");
        // The back button is made before the controller exists, so its lambda captures this
        // variable and reads it at the tap. Until the assignment further down, a tap does nothing.
        AchievementsMainListViewController? controller = null;
        // Quests lies one page to the left: insets of -375 and 375 shift it without changing its
        // width, while Achievements rests at 0. Each glow has the same sideways offset as its
        // section, so the overlay and scroll layers must slide by the same amount, 375 to the
        // right for Quests. The mask on Sections cuts off the page that is out of view.
        var overlay = Column("AchievementsOverlay",
                Row("TopBar",
                        BackButton(() => controller?.UserPressedCloseButton()),
                        XpTag("Lifetime", Theme.Colors.Violet, out var lifetimeLabel, out var lifetimeFill, out var lifetimeInTier, out var lifetimeSpan),
                        XpTag("Season", Theme.Colors.Energy, out var seasonLabel, out var seasonFill, out var seasonInTier, out var seasonSpan),
                        Pill("Care", Art("currencies/care", 18), Label("", Theme.Text.Strong).As(out Label care)).Ref(out var carePill))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Small, 0).Height(HeaderHeight).Ref(out var topBar),
                Node("Tabs",
                        tabs.Object.At(Anchor.Center),
                        Dot().At(Anchor.Center, -10, 12).Hidden().Ref(out var questsDot),
                        Dot().At(Anchor.Center, 160, 12).Hidden().Ref(out var achievementsDot))
                    .Height(50),
                Node("Sections",
                        Node("OverlayLayer",
                                Box("QuestsGlow", Gradient.Glow(Theme.Colors.Action.WithAlpha(0.18f))).Stretch(new Insets(-375, -120, 375, 200)).PassThrough(),
                                Box("AchievementsGlow", Gradient.Glow(Theme.Colors.Gold.WithAlpha(0.12f))).Stretch(new Insets(0, -120, 0, 200)).PassThrough())
                            .Stretch().PassThrough().Ref(out var overlayLayer),
                        Node("ScrollLayer",
                                QuestsLayout.Section().Stretch(new Insets(-375, 0, 375, 0)).Ref(out var questsSection),
                                AchievementsSection(out var section).Stretch().Ref(out var achievementsSection))
                            .Stretch().Ref(out var scrollLayer))
                    .Masked().Fill())
            .Background(Theme.Fills.Page).Stretch()
            .With(MainViews.Achievements.Create(ViewTransition.SlideFromRight), out var view);

        var lifetime = new PlayerLifetimeXPTag { lifeTimeXPLabel = lifetimeLabel, nextTierProgressImage = lifetimeFill, nextTierProgressLabel = lifetimeInTier, tierSpanLabel = lifetimeSpan };
        var season = new PlayerSeasonalXPTag { seasonalXPLabel = seasonLabel, nextTierProgressImage = seasonFill, nextTierProgressLabel = seasonInTier, tierSpanLabel = seasonSpan };
        // The care tag opens the care points popup, so it must exist before the pill's tap handler
        // is attached below.
        var careTag = new CareTag { careAmountLabel = care, topCarePointsInfoPopupPrefab = CurrencyInfoLayout.CarePoints };
        topBar.With(lifetime).With(season).With(careTag);
        carePill.OnTap(careTag.OnCarePointsButtonPressed);
        // The assignment inside the call also sets the variable that the back button's lambda
        // reads; without it the button would stay dead.
        overlay.With(controller = new AchievementsMainListViewController
        {
            ourView = view,
            navBar = tabs,
            generalAchievementsNotificationDot = achievementsDot,
            dailyQuestsNotificationDot = questsDot,
            scrollSectionSlideTransform = scrollLayer,
            overlaySectionSlideTransform = overlayLayer,
            generalAchievementsSubSection = achievementsSection,
            dailyQuestsAchievementSection = questsSection,
            playerLifetimeXPTag = lifetime,
            playerSeasonalXPTag = season,
            careTag = careTag,
        });
        // Hides the page alone and not the canvas, so the chest layer and the post-battle
        // listener, which sit outside the page, are not hidden with it.
        overlay.Hidden();
        return RootCanvas("Achievements", Theme.Layer.Pages, overlay, ChestLayer(section))
            .With(new PostBattleAchievementsListener { section = section });
    }

    /// <summary>
    /// Callers place the dot and hide it. It lets touches through, so a dot on the corner of a
    /// category button does not take the button's taps.
    /// </summary>
    private static SceneObject Dot() => Box("Dot", Theme.Colors.Alert, Theme.Radius.Round).Size(10).Border(Theme.Colors.Night, 1.5f).PassThrough();

    /// <summary>
    /// The name serves as both the node's name and the caption beside the bar. The four out values
    /// are what a lifetime or season tag fills in; the texts are empty until then. FillWidth lets
    /// the two tags share the room that the back button and the care pill leave.
    /// </summary>
    private static SceneObject XpTag(string name, Color accent, out Label total, out Image fill, out Label inTier, out Label span) =>
        Column(name,
                Row("Total", Art("icons/xp", 16), Label("", Theme.Text.Strong with { Size = 13 }).OneLine(minSize: 9).As(out total)).Gap(4),
                Row("Bar", Label(name, Theme.Text.Overline with { Size = 8.5f, Color = accent, LetterSpacing = 0.5f }).OneLine(minSize: 7), Bar(out fill, 5).FillWidth())
                    .Gap(4).Centered(),
                // The small figures are the XP inside the present tier, whose share the bar fills, and what the tier spans:
                // "2,000 / 150,000" neither reads as a second total beside the one above it nor, once a tier is crossed, as
                // XP lost.
                Row("Tier",
                        Spacer(),
                        Label("", Theme.Text.Caption with { Size = 9.5f }).OneLine(minSize: 7).As(out inTier),
                        Label("", Theme.Text.Caption with { Size = 9.5f, Color = Theme.Colors.Muted }).OneLine(minSize: 7).As(out span))
                    .Gap(3))
            .Gap(3).Padding(8, 5).FillWidth().OnGlass(Theme.Radius.Small);

    /// <summary>
    /// The chest that opens when achievement rewards are claimed, over the whole screen: above the workout's results too,
    /// whose achievements step opens it.
    /// </summary>
    private static SceneObject ChestLayer(AchievementsListGeneralSubSectionViewController section) =>
        section.achievementChestInterstitialController.Object.Sorted(Theme.Layer.Interstitials);

    /// <summary>
    /// Builds the category column and the list, and gives the controller out besides the tree,
    /// because Build needs it for the chest layer and the post-battle listener.
    /// </summary>
    private static SceneObject AchievementsSection(out AchievementsListGeneralSubSectionViewController section)
    {
        // An entry holds a button, its glyph, caption and dot, but no category. The order is that
        // of the array below: 0 is All, 1 Exercises, 2 Champions, 3 Battle. Keep it in step with
        // the controller when adding or moving one.
        List<AchievementsListGeneralSubSectionViewController.AchievementLeftSideButton> buttons = [];
        var column = Column("Categories").Gap(Theme.Space.Small).Padding(new Insets(Theme.Space.Small, Theme.Space.Medium, 0, 0)).Width(ColumnWidth);
        // Hero and DailyQuest are categories too, but have no button here.
        foreach (var (name, icon) in new[] { ("All", MaterialIconKind.TrophyVariant), ("Exercises", MaterialIconKind.Dumbbell), ("Champions", MaterialIconKind.ShieldSword), ("Battle", MaterialIconKind.Sword) })
        {
            // The button sits on the tile itself, so its full height of 66 takes the tap and not
            // just the glyph or caption. The dot is anchored 4 units off the top right corner,
            // apart from the column's flow.
            column.AddChildren(Column(name,
                    Icon(icon, 24, Color.White).As(out Icon glyph),
                    Label(name, Theme.Text.Caption with { Color = Color.White, Size = 10 }, Align.Center).OneLine(minSize: 8).As(out Label caption))
                .Gap(4).Centered().Height(66).OnPanel(Theme.Radius.Control)
                .Containing(Dot().At(Anchor.TopRight, -4, -4).Hidden().Ref(out var dot))
                .With(new Button(), out var button));
            buttons.Add(new(button, glyph, caption, dot));
        }

        // Rows stacks three things in one place: the scrolling list, the empty state and Redeem
        // All, the last two hidden at first. Cells starts empty, as the recycling list is given
        // its rows from the template. The content reference covers the whole stack, so it includes
        // the empty state and the button as well as the list.
        var tree = Row("Achievements",
                column,
                Column("List",
                        Row("Heading",
                                Column("Titles",
                                        Label("", Theme.Text.Heading).OneLine(minSize: 12).As(out Label title),
                                        Label("", Theme.Text.Caption).Hidden().As(out Label previous))
                                    .FillWidth(),
                                Label("Completed", Theme.Text.Caption),
                                Switch("Completed", out var completed))
                            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, 0).Height(46),
                        Node("Rows",
                                VerticalScroll("Scroll", Node("Cells")).Stretch(new Insets(0, 0, 0, 0)).As(out ScrollView scroll)
                                    .With(new RecyclingList { ScrollView = scroll, Gap = Theme.Space.Small }, out var recycling),
                                EmptyState(MaterialIconKind.TrophyOutline, "Nothing here yet", "Train in the gym to earn achievements.")
                                    .Stretch().Hidden().Ref(out var empty),
                                RewardButton("Redeem All").Height(RedeemAllHeight).AlongBottom(RedeemAllAbove, Theme.Space.Large)
                                    .Group(out var redeemAll).Hidden())
                            .Fill().Ref(out var content))
                    .FillWidth().Fill())
            .Aligned(Align.Start).Stretch();
        // The chest is not added to this tree. ChestLayer later takes it from the controller and
        // puts it on the canvas, since inside the section it would be hidden along with the page.
        var chest = AchievementChest();
        // The card draws its icon at twice the row's scale: a model two units across becomes about
        // 120 units in a square of 200.
        var share = ShareCard(out var shareCard);
        // One node, content, serves as scroll content, main overlay and reference for the shared
        // image, so a change to its size touches all three. The canvas group is on the tree
        // instead, and so takes in the category column too. AchievementRow is passed as a method,
        // to be run for each row that is needed.
        tree.With(new AchievementsListGeneralSubSectionViewController
        {
            scrollContent = content,
            achievementChestInterstitialController = chest,
            titleLabel = title,
            secondaryTitleLabel = previous,
            completedToggle = completed,
            mainOverlayUI = content,
            overlayUICanvasGroup = tree.GetOrAdd<CanvasGroup>(),
            redeemAllAchievementsButton = redeemAll,
            scrollRect = recycling,
            achievementListItemTemplate = new(AchievementRow),
            noAchievementsAvailable = empty,
            shareImageReferenceTransform = content,
            achievementsSharingUIController = shareCard,
            leftSideButtons = buttons,
        }, out section);
        // A lambda cannot capture an out parameter in C#, so the controller is copied to a local
        // for the handler below.
        var owner = section;
        // The tree yielded the button's canvas group, so the button itself is looked up on the
        // same object.
        redeemAll.Object.Require<Button>().Clicked += () => owner.UserPressedRedeemAllAchievementsButton();
        return tree.Containing(share);
    }

    /// <summary>What the share card captures of one achievement: its icon and its title on a glow.</summary>
    private static SceneObject ShareCard(out AchievementsShareUIController card) =>
        Column("ShareCard",
                Label("Achievement unlocked", Theme.Text.Title, Align.Center).As(out Label title),
                Node("Icon", Halo(Theme.Colors.Gold.WithAlpha(0.5f), 260), Node("Holder").Scaled(IconScale * 2).Ref(out var holder)).Size(200))
            .Gap(Theme.Space.Medium).Centered().Stretch().Background(Theme.Fills.Page).Group(out var group).Hidden()
            .With(new AchievementsShareUIController { canvasGroup = group, iconHolder = holder, mainTitleLabel = title }, out card);

    /// <summary>
    /// The opening sequence, the chest model and the particles are passed as factories and not
    /// built here. The tree itself is only a hidden, full-size group with an empty holder for the
    /// sequence.
    /// </summary>
    private static AchievementChestInterstitialController AchievementChest()
    {
        var tree = Node("AchievementChest", Node("Sequence").Stretch().Ref(out var holder)).Stretch().Group(out var group).Hidden();
        tree.With(new AchievementChestInterstitialController
        {
            canvasGroup = group,
            chestSequenceHolder = holder,
            chestOpenSequenceTemplate = new(ChestOpeningLayout.Build),
            achievementChestModelPrefab = new(() => Models.Chest(ChestKind.Crystal).With(new ChestRewardModelController())),
            backgroundShinyParticlesTemplate = new(() => Effects.Shine().Scaled(1.3f)),
        }, out var chest);
        return chest;
    }

    /// <summary>
    /// Makes one row with its own reward tile and handlers. It returns the controller and not the
    /// node, since that is what the list's template supplies.
    /// </summary>
    private static AchievementsListItemController AchievementRow()
    {
        // At a scale of 30 a model two units across takes about 60 of the holder's 70 units. The
        // fill starts at BarMinimum on a track of BarMinimum + BarSpan, so it has exactly BarSpan
        // to grow: half way is BarMinimum + BarSpan / 2. Progress and Done share one space 24 high
        // and neither is hidden here, so the controller has to choose between them.
        var tree = Row("AchievementRow",
                Node("IconHolder", Node("Icon").Scaled(IconScale).Ref(out var subHolder)).Size(70).Ref(out var iconHolder)
                    .Background(Gradient.Glow(Theme.Colors.Gold.WithAlpha(0.25f))),
                Column("Texts",
                        Label("", Theme.Text.Strong).OneLine(minSize: 11).As(out Label title),
                        // Three lines, so that the longest description reads whole rather than end in an ellipsis.
                        Label("", Theme.Text.Muted with { Size = 12, LineHeight = 1.15f }).Set<Label>(label => label.MaxLines = 3).As(out Label description),
                        Label("", Theme.Text.Caption).Hidden().As(out Label other),
                        Node("State",
                                Column("Progress",
                                        Node("Track", Box("Fill", Theme.Fills.Progress, Theme.Radius.Round).Height(8).At(Anchor.Left).Width(AchievementsListItemController.BarMinimum).Ref(out var fill))
                                            .Height(8).Width(AchievementsListItemController.BarMinimum + AchievementsListItemController.BarSpan)
                                            .Background(Theme.Colors.Night, Theme.Radius.Round),
                                        Label("", Theme.Text.Caption with { Color = Theme.Colors.Text }).As(out Label progress))
                                    .Gap(2).Stretch().Ref(out var inProgress),
                                Row("Done",
                                        Icon(MaterialIconKind.CalendarCheck, 14, Theme.Colors.Success),
                                        Label("", Theme.Text.Caption with { Color = Theme.Colors.Success }).As(out Label date))
                                    .Gap(4).Stretch().Ref(out var done))
                            .Height(24))
                    .Gap(3).FillWidth(),
                Column("Actions",
                        RewardTile(out var reward),
                        IconButton("Share", MaterialIconKind.ShareVariant, null, Theme.Colors.Link).Size(26).As(out Button shareButton))
                    .Gap(2).Centered())
            .Gap(Theme.Space.Small).Padding(Theme.Space.Small, Theme.Space.Small).Size(271, 104).OnPanel(Theme.Radius.Control).Ref(out var background)
            .Group(out var group);
        tree.With(new AchievementsListItemController
        {
            canvasGroup = group,
            backgroundImage = background,
            achievementIconModelHolder = iconHolder,
            achievementIconModelSubHolder = subHolder,
            title = title,
            description = description,
            otherMessageLabel = other,
            inProgressSection = inProgress,
            progressPercentageLabel = progress,
            progressBarMask = fill,
            completedSection = done,
            dateLabel = date,
            rewardItemButton = reward,
        }, out var row);
        // The handlers come last because they need the finished row. The tile passes itself along,
        // so the row knows which reward was pressed.
        reward.mainButton.Clicked += () => row.UserPressedRewardButton(reward);
        // The controller holds no reference to the share button; this subscription is their only
        // link.
        shareButton.Clicked += row.UserPressedShareButton;
        return row;
    }

    /// <summary>The reward of an achievement row, as a streak reward tile.</summary>
    private static SceneObject RewardTile(out StreakRewardItemController tile)
    {
        // Coin and gem share one square of 28, with the coin showing at first. The tick and the
        // lock share the top right corner, both hidden, so only one should be shown at a time. The
        // highlight reaches 3 units past each edge, a frame of 64 around the tile of 58. The whole
        // tile is the button.
        var tree = Node("Reward",
                Box("Highlight", Theme.Colors.Gold, Theme.Radius.Control).Stretch(-3).PassThrough().Hidden().As(out Image highlight),
                Column("Face",
                        Node("Pictures", Art("currencies/coins", 26).Ref(out var coin), Art("currencies/gems", 26).Hidden().Ref(out var gem)).Size(28),
                        Label("", Theme.Text.Strong with { Size = 13 }, Align.Center).OneLine(minSize: 9).As(out Label value))
                    .Gap(2).Centered().Stretch(),
                Label("", Theme.Text.Caption).Hidden().As(out Label title),
                Node("Check", Icon(MaterialIconKind.CheckBold, 11, Theme.Colors.Text)).Size(18).Background(Theme.Colors.Success, Theme.Radius.Round)
                    .At(Anchor.TopRight, 4, 4).Hidden().Ref(out var check),
                Node("Lock", Icon(MaterialIconKind.Lock, 11, Theme.Colors.Text)).Size(18).Background(Theme.Colors.Outline, Theme.Radius.Round)
                    .At(Anchor.TopRight, 4, 4).Hidden().Ref(out var locked))
            .Size(58, 58).Background(Theme.Colors.Night.WithAlpha(0.8f), Theme.Radius.Control).Border(Theme.Colors.Line)
            .Group(out var group).With(new Button(), out var button);
        // The controller is the one for streak rewards, so it gets the streak page's highlight
        // colours, and also a title label, which this tile keeps hidden.
        tree.With(new StreakRewardItemController
        {
            mainButton = button,
            group = group,
            title = title,
            value = value,
            unlockedCheckmark = check,
            lockedIcon = locked,
            coinImage = coin,
            gemImage = gem,
            highlightBackground = highlight,
            highlightBackgroundColorsBySubImage = StreakLayout.HighlightColors,
        }, out tile);
        // The node goes into the row's tree, while the controller leaves through tile for the row
        // to wire its button.
        return tree;
    }
}
