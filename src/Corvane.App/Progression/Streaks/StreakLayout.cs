/*
 * Builds the whole streak page in code and wires its nodes to the components that run it. Build
 * calls one method for each section; these return a node and hand the labels, images and
 * components inside it out through out parameters, which Build then passes to the page's
 * controller and the pass controller. Callbacks made before their component exists go through a
 * variable that is null at first and filled later. The page itself starts hidden, inside an outer
 * node that carries the managers. Most labels start blank and are written by the components that
 * receive them.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The streak page: the timer bar, the two counts, the streak minion with its stages and stats, the fill bar, the
/// passes and the ladder of rewards, three to a row.
/// </summary>
public static class StreakLayout
{
    /// <summary>By highlight index: the four chest rarities, then coins.</summary>
    public static readonly Color[] HighlightColors =
    [
        Color.Hex(0xB4C0E0), Color.Hex(0x5EE07E), Color.Hex(0x5CA8FF), Color.Hex(0xFF8A3D), Theme.Colors.Gold,
    ];

    /// <summary>Every stage stands for the minion champion of the game data.</summary>
    private const string MinionUnit = "AA26";

    /// <summary>
    /// The width of one fill bar, of the window that shows it and of the offset between the two
    /// bars. All three must stay equal, or part of the neighbouring bar would show in the window.
    /// </summary>
    private const float BarWidth = 350;
    /// <summary>
    /// A share of the bar's width, so that the columns of one bar fill it exactly, however many
    /// ColumnsPerBar asks for.
    /// </summary>
    private const float SectionWidth = BarWidth / StreakFillBarController.ColumnsPerBar;
    private const float NumberHeight = 20;
    private const float StarSize = 12;
    /// <summary>
    /// Room for a star above a number: 20 + 12 + 2 = 34, which leaves a gap of 2 between them.
    /// </summary>
    private const float MarksHeight = NumberHeight + StarSize + 2;
    /// <summary>
    /// Used both for the ladder's grid cells and for the tile built to stand in them, so that the
    /// two agree.
    /// </summary>
    private const float TileHeight = 125;
    private const float Margin = Theme.Space.Large;

    /// <summary>
    /// Returns the outer node, which holds the page and the managers, and hands out the page's
    /// controller. The order of the steps matters: the sections come first, then the page
    /// controller that needs their parts, then the timer bar and the pass controller, which need
    /// the page controller.
    /// </summary>
    public static SceneObject Build(out StreakRewardPageViewController page)
    {
        // Null until the page's tree is put together. The close button and the tile template
        // capture the variable, not its value, so they find the controller when they run later.
        StreakRewardPageViewController? controller = null;
        var view = MainViews.Streak.Create(ViewTransition.SlideFromRight);
        var spawnArea = Node("MinionStage").Size(190);
        // One entry for each of StageStarts, in the same order, because StreakModelController uses
        // the stage's number as the index into this list: a streak of 10 is stage 3, which starts
        // at 8, and so takes minions/3. The minionID is the same for every stage, so only the
        // index or the streak tells the stages apart.
        var stages = Enumerable.Range(0, StreakModelController.StageStarts.Length).Select(stage => new StreakMinionObject(
            new Template(() => Models.Minion(stage).Stretch()), Pictures.Get($"minions/{stage}"), Pictures.Get("minions/glow"),
            StreakModelController.StageStarts[stage], MinionUnit)).ToList();
        // Made before the panel, whose stage indicators read this list of entries. It also gets
        // the same spawnArea node that the panel places, so that a model made by SetStreak appears
        // inside the panel.
        var models = new StreakModelController { streakModelObjects = stages, spawnArea = spawnArea };
        var stats = new MinionStatHolder();

        // The sections stand from top to bottom in the order of the arguments. Their out variables
        // are declared here and used further down by the page controller and the pass controller.
        // The ladder is an empty grid for now: its tiles are made from rewardItemTemplate, with
        // the grid given as their parent.
        var content = Column("Content",
                TimerBar(out var barImage, out var barText),
                Row("Counts",
                        Count("Current Streak", "icons/streak", out var current),
                        Count("Best Streak", "icons/trophy", out var best))
                    .Gap(Theme.Space.Medium),
                MinionPanel(spawnArea, stats, models, out var title, out var description, out var until, out var forNext, out var allUnlocked,
                    out var bonus, out var secondBonus, out var bonusGroup),
                FillBar(out var fillBar),
                Passes(out var cards, out var passButton),
                SectionTitle("Streak Rewards"),
                Grid("Ladder", 3, TileHeight, Theme.Space.Small).Ref(out var ladder))
            .Gap(Theme.Space.Medium).Padding(new Insets(Margin, Theme.Space.Medium, Margin, Theme.Space.Wide));
        var scroll = VerticalScroll("Body", content).Fill().As(out ScrollView scrollView);

        // The menu and the cutscene go on the page beside the scrolled content, not inside it, so
        // that they cover the page and do not scroll away with it.
        var menu = PassMenu(out var passMenu);
        var cutscene = Cutscene(out var passCutscene);
        // The group spans the whole page, because the way to the store fades the page out through
        // its Alpha and sets it back to 1 afterwards. The view sits on the same node, which starts
        // hidden until the view shows it. Controls that are made above and not passed to the
        // controller here go to the pass controller below.
        var tree = Page("StreakRewards",
                Header("Streak Rewards", () => controller?.UserPressedCloseButton()),
                scroll)
            .Containing(menu, cutscene)
            .Group(out var pageGroup)
            .With(view)
            .With(controller = new StreakRewardPageViewController
            {
                streakFillBarController = fillBar,
                scrollView = scrollView,
                bottomSection = ladder,
                percentageGroup = bonusGroup,
                percentageValueText = bonus,
                secondPercentageValueText = secondBonus,
                allTimeBestLabel = best,
                currentStreakLabel = current,
                minionTitleText = title,
                minionDescriptionText = description,
                rewardItemTemplate = new(() => Tile(controller)),
                rewardItemParent = ladder,
                amountUntilNextStreak = until,
                forNextMinionUpgradeText = forNext,
                allMinionUnlockedText = allUnlocked,
                minionModelHolder = models,
                minionStatHolder = stats,
            })
            .Hidden();
        // The timer bar and the page controller refer to each other, so the bar is made second
        // with the controller at hand, and the controller gets its bar on the next line.
        tree.With(new StreakTimerBar { text = barText, mainBarImage = barImage, pageView = controller }, out var timer);
        controller.timerBar = timer;
        // Both handlers must be in place before the first showing. They are joined here because
        // the controller exists only once the tree above has been built.
        view.Showing += controller.OnShowView;
        view.VisibilityChanged += controller.OnStreakPageVisibilityChange;

        page = controller;
        // Made last, since it needs the cards, the menu, the cutscene, the page's group and the
        // page controller. The cards and the menu hold no reference to it from here: they look it
        // up through StreakPassController.Required when they are used.
        var passes = new StreakPassController
        {
            streakPassCards = cards,
            streakPassMenu = passMenu,
            cutscene = passCutscene,
            streakScreenGroup = pageGroup,
            streakRewardViewController = controller,
        };
        passButton.Clicked += passes.OnClickInfoButton;
        // Each showing refreshes the pass row, except the one inside ActivateStreakPass, where
        // Shown leaves the row alone so that the spent pass stays in view until the cutscene ends.
        view.Showing += passes.Shown;

        // The managers stay on an object that is always active, so that the home screen finds them while the page is closed.
        return Node("Streak", tree).Stretch().Sorted(Theme.Layer.Pages).With(passes).With(models).With(stats);
    }

    /// <summary>
    /// The coloured strip is itself the bar image handed out, and the text inside it shrinks to
    /// size 10 at the least to stay on one line. StreakTimerBar receives both.
    /// </summary>
    private static SceneObject TimerBar(out Image bar, out Label text) =>
        Row("TimerBar",
                Icon(MaterialIconKind.TimerSand, 18, Color.White),
                Label("", Theme.Text.Strong with { Size = 13 }).OneLine(minSize: 10).FillWidth().As(out text))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, 0).Height(40).Background(Theme.Colors.Action, Theme.Radius.Control)
            .As(out bar);

    /// <summary>
    /// The caption serves as the node's name as well as the text under the figure. Only the figure
    /// is handed out, since it alone changes; it stays blank until the page controller's label is
    /// written.
    /// </summary>
    private static SceneObject Count(string caption, string art, out Label value) =>
        Row(caption,
                Node("Emblem", Halo(Theme.Colors.Gold.WithAlpha(0.35f), 90), Art(art, 34)).Size(44),
                Column("Texts",
                        Label("", Theme.Text.Figure with { Size = 26 }).As(out value),
                        Label(caption, Theme.Text.Caption))
                    .Gap(0))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Small).FillWidth().Height(74).OnPanel();

    /// <summary>
    /// The minion itself, the row of stages, the way to the next stage and the stats. The models
    /// must already hold an entry for every stage, because the loop below indexes them. What the
    /// page controller changes later goes out through the parameters, while the indicators and the
    /// stat boxes hold the shared stats component themselves.
    /// </summary>
    private static SceneObject MinionPanel(
        SceneObject spawnArea, MinionStatHolder stats, StreakModelController models, out Label title, out Label description,
        out Label until, out SceneObject forNext, out SceneObject allUnlocked, out Label bonus, out Label secondBonus, out CanvasGroup bonusGroup)
    {
        // Six indicators of 48 with five gaps of 4 take 308 in width, which a further stage would
        // raise by 52.
        var indicators = Row("Stages").Gap(4).Centered().Height(48);
        for (var stage = 0; stage < StreakModelController.StageStarts.Length; stage++)
        {
            var entry = models.streakModelObjects[stage];
            // The three pictures start empty, and the indicator gets them together with the entry
            // that holds the stage's model and pictures. The shadow has the picture's size and is
            // moved by 2 both ways, so that its edge shows beside it. The lock is a separate node,
            // so it can be shown or hidden without touching the pictures.
            indicators.AddChildren(Node($"Stage{stage}",
                    Image(null).Size(48).At(Anchor.Center).As(out Image glow),
                    Image(null).Size(40).At(Anchor.Center, 2, -2).Named("Shadow1").As(out Image shadow),
                    Image(null).Size(40).At(Anchor.Center).As(out Image main),
                    Node("Lock", Icon(MaterialIconKind.Lock, 10, Theme.Colors.Text)).Size(16).Background(Theme.Colors.Outline, Theme.Radius.Round)
                        .At(Anchor.BottomRight).Ref(out var locked))
                .Size(48)
                .With(new RewardMinionIndicator
                {
                    lockObject = locked,
                    Shadow = [shadow],
                    mainImage = main,
                    glowImage = glow,
                    minionID = entry.minionID,
                    minionStatHolder = stats,
                    streakModelController = models,
                    ourModel = entry,
                }));
        }

        // The plus and percent signs are labels of their own, so the bonus labels take the bare
        // number, and bonusGroup covers the whole row so that it can fade as one. The Next row
        // holds two alternatives: a streak of 5 is 3 sessions short of the stage at 8, while from
        // 30 on GetAmountUntilNextStreak gives -1 and there is no next stage to count to. The line
        // for that second case starts hidden.
        return Column("Minion",
                Row("Top",
                        Node("Stage", Halo(Theme.Colors.Violet.WithAlpha(0.5f), 260), spawnArea).Size(150, 190),
                        Column("About",
                                Label("Streak Minion", Theme.Text.Overline with { Color = Theme.Colors.Gold }),
                                Label("", Theme.Text.Heading).OneLine(minSize: 12).As(out title),
                                Label("", Theme.Text.Muted with { Size = 12 }).Set<Label>(label => label.MaxLines = 4).As(out description),
                                Row("Bonus",
                                        Label("+", Theme.Text.Figure with { Color = Theme.Colors.Gold }),
                                        Label("0", Theme.Text.Figure with { Color = Theme.Colors.Gold }).As(out bonus),
                                        Label("%", Theme.Text.Figure with { Color = Theme.Colors.Gold }),
                                        Label("minion bonus", Theme.Text.Caption))
                                    .Gap(2).Group(out bonusGroup))
                            .Gap(4).FillWidth())
                    .Gap(Theme.Space.Small),
                indicators,
                Row("Next",
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).As(out until),
                        Label("for the next minion upgrade", Theme.Text.Caption).Ref(out forNext),
                        Label("Every minion unlocked!", Theme.Text.Strong with { Color = Theme.Colors.Gold }).Hidden().Ref(out allUnlocked))
                    .Gap(6).Centered().Height(20),
                Grid("Stats", 2, 58, Theme.Space.Small,
                    StatBox(stats, Minion_Stat_Type.Health, "Health", MaterialIconKind.Heart),
                    StatBox(stats, Minion_Stat_Type.DPS, "DPS", MaterialIconKind.Sword),
                    StatBox(stats, Minion_Stat_Type.Range, "Range", MaterialIconKind.Target),
                    StatBox(stats, Minion_Stat_Type.Targets, "Targets", MaterialIconKind.Crosshairs)),
                Row("Percent",
                        Label("Health and DPS rise by", Theme.Text.Caption),
                        Label("0", Theme.Text.Strong with { Color = Theme.Colors.Gold }).As(out secondBonus),
                        Label("%", Theme.Text.Strong with { Color = Theme.Colors.Gold }))
                    .Gap(3).Centered())
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).OnPanel();
    }

    /// <summary>
    /// Keeps both value labels of a stat box to the same limit.
    /// </summary>
    private static void Lines(Label label) => label.MaxLines = 3;

    /// <summary>
    /// The description label is passed twice, as description and as additionalValue, so whatever is
    /// written through either lands in the same label. The base value has its own label, which
    /// starts hidden. The type tells the box which stat of the shared holder it stands for.
    /// </summary>
    private static SceneObject StatBox(MinionStatHolder stats, Minion_Stat_Type type, string caption, MaterialIconKind icon) =>
        Row(caption,
                Icon(icon, 20, Theme.Colors.Action),
                Column("Texts",
                        Label(caption, Theme.Text.Caption with { Color = Theme.Colors.InkMuted }).As(out Label title),
                        // A list of targets stands one a line, as the page writes it, rather than be cut to one.
                        Label("", Theme.Text.Strong with { Size = 13, Color = Theme.Colors.Ink }).Set<Label>(Lines).As(out Label description),
                        Label("", Theme.Text.Strong with { Size = 13, Color = Theme.Colors.Ink }).Set<Label>(Lines).Hidden().As(out Label baseValue))
                    .Gap(1).FillWidth())
            .Gap(Theme.Space.Small).Padding(Theme.Space.Small, 4).Background(Theme.Colors.LightPage, Theme.Radius.Small)
            .With(new MinionStatBox
            {
                statType = type,
                minionStatHolder = stats,
                title = title,
                description = description,
                baseValue = baseValue,
                additionalValue = description,
            });

    /// <summary>
    /// Two equal bars behind a window that is one bar wide. The second starts 350 to the right,
    /// just outside the mask, so only the first is seen until the bars are moved.
    /// </summary>
    private static SceneObject FillBar(out StreakFillBarController bar)
    {
        var main = BarView(0, out var mainView);
        var secondary = BarView(1, out var secondaryView);
        secondary.Offset(BarWidth, 0);
        bar = new StreakFillBarController { ourMainView = mainView, ourSecondaryView = secondaryView };
        // The window's height of 54 holds a bar of 52: 34 for the marks, a gap of 4 and the track
        // of 14. A taller mark or track needs a taller window, or the mask cuts it.
        return Column("FillBar",
                Label("Sessions in a row", Theme.Text.Overline),
                Node("Window", main, secondary).Size(BarWidth, 54).Masked(Theme.Radius.Small))
            .Gap(6).Centered().With(bar);
    }

    /// <summary>
    /// Builds one bar: its numbered columns, its track and its fill. Both bars come from here and
    /// differ only in mainIndex, which the view keeps to tell the first from the second.
    /// </summary>
    private static SceneObject BarView(int mainIndex, out StreakFillBarView view)
    {
        List<StreakRewardStreakBarSectionController> sections = [];
        // The level-up star stands above its session's number, never over it.
        var numbers = Row("Numbers").Height(MarksHeight);
        // The index is the column within this bar and starts at 0 in both bars, so a column's
        // place in the whole run also depends on which bar it is in. The sections are collected in
        // the same order from left to right.
        for (var i = 0; i < StreakFillBarController.ColumnsPerBar; i++)
        {
            numbers.AddChildren(Node($"Section{i}",
                    Label("", Theme.Text.Caption with { Color = Theme.Colors.Text }, Align.Center).AlongBottom().Height(NumberHeight).As(out Label number),
                    Art("icons/star", StarSize).At(Anchor.Top).Hidden().Ref(out var levelUp))
                .Width(SectionWidth)
                .With(new StreakRewardStreakBarSectionController { upperText = number, levelUpObject = levelUp, index = i }, out var section));
            sections.Add(section);
        }

        // The fill is stretched over the whole track and cut from the left by FillAmount, so
        // progress changes that one number and no width. It starts at 0, an empty bar. The track
        // is 4 narrower than the bar, which keeps its round ends off the window's edges.
        var core = Column("Core",
                Node("Marks", numbers).Height(MarksHeight),
                Box("Track", Theme.Colors.Night, Theme.Radius.Round).Height(14).Width(BarWidth - 4).Containing(
                    Box("Fill", Theme.Fills.Progress, Theme.Radius.Round).Stretch().As(out Image fill)
                        .Set<Image>(image => (image.FillMode, image.FillAmount) = (FillMode.FromLeft, 0))))
            .Gap(4).Width(BarWidth).At(Anchor.Left);
        // Added once the core is complete, because the view takes the core itself as the node to
        // move, along with the fill and the sections inside it.
        core.With(new StreakFillBarView { coreRect = core, fillImage = fill, addedSections = sections, mainIndex = mainIndex, widthOfRect = BarWidth }, out view);
        return core;
    }

    /// <summary>
    /// Makes as many cards as a member can hold passes. Their order counts: RefreshData fills them
    /// from the first, so with 2 passes held the first two cards show a pass and the third offers
    /// to get one.
    /// </summary>
    private static SceneObject Passes(out StreakPassCard[] cards, out Button info)
    {
        List<StreakPassCard> made = [];
        var row = Row("Cards").Gap(Theme.Space.Small);
        for (var i = 0; i < StreakPassController.MaxPasses; i++)
        {
            // Only the Held layer is switched on and off. The Empty layer stays active beneath it,
            // so Held must come after it, stretch over the whole card and keep a solid background,
            // or the plus sign would show through a held pass.
            var card = Node($"Pass{i}",
                    Column("Empty", Icon(MaterialIconKind.Plus, 20, Theme.Colors.Muted), Label("Get", Theme.Text.Caption)).Centered().Stretch(),
                    Column("Held",
                            Icon(MaterialIconKind.ShieldStar, 26, Theme.Colors.Gold),
                            Label("Pass", Theme.Text.Caption with { Color = Theme.Colors.Gold }))
                        .Centered().Stretch().Background(Gradient.Vertical(Color.Hex(0x3A2A10), Theme.Colors.PanelBottom), Theme.Radius.Control)
                        .Border(Theme.Colors.Gold.WithAlpha(0.6f)).Hidden().Ref(out var held))
                .Size(54, 64).OnGlass(Theme.Radius.Control)
                .With(new StreakPassCard { cardObject = held }, out var pass);
            // The whole card takes the tap in both states; OnClickCard looks at the slot's state
            // at that moment and opens the menu or the store.
            card.OnTap(pass.OnClickCard);
            row.AddChildren(card);
            made.Add(pass);
        }

        cards = [.. made];
        return Row("Passes",
                Column("Texts",
                        Label("Streak Passes", Theme.Text.Strong with { Size = 15 }).OneLine(minSize: 11),
                        Label("Keep your streak alive", Theme.Text.Caption).Set<Label>(label => label.MaxLines = 2))
                    .Gap(2).FillWidth(),
                row,
                IconButton("PassInfo", MaterialIconKind.InformationOutline, null, Theme.Colors.Link).As(out info))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel();
    }

    /// <summary>
    /// Builds the sheet with every notice it may need, one below the other. The notices are not
    /// hidden here: StreakPassMenu hides them when it is created and then shows the ones that
    /// apply, several at once if need be.
    /// </summary>
    private static SceneObject PassMenu(out StreakPassMenu menu)
    {
        // Null while the tree is built. The backdrop and the buttons read it only when tapped, by
        // which time it holds the menu.
        StreakPassMenu? owner = null;
        // The description keeps its bracketed placeholders, which Initialize fills in; the hours
        // of TooLateHours are written in directly, as FormatTextPlaceholders knows no placeholder
        // for them. The delay circle is cut clockwise by its FillAmount, which falls from 1 to 0
        // over the cooldown. The whole tree starts hidden until OpenStreakPassMenu switches it on.
        var tree = Node("PassMenu",
                Backdrop(() => owner?.Object.SetActive(false)),
                Column("Panel",
                        Row("Title",
                                Icon(MaterialIconKind.ShieldStar, 28, Theme.Colors.Gold),
                                Label("Streak Pass", Theme.Text.Title with { Size = 20 }).FillWidth(),
                                CloseButton(() => owner?.Object.SetActive(false)))
                            .Gap(Theme.Space.Small),
                        Label("A pass adds [STREAK_PASS_INCREASE] hours to your streak, up to [STREAK_TIMER_TOTAL] hours in all. "
                            + $"It can be used until {StreakPassController.TooLateHours} hours after your last workout.",
                            Theme.Text.Muted).As(out Label descriptionText),
                        Column("Info", Label("", Theme.Text.Body).As(out Label infoLabel)).Ref(out var info),
                        Column("Extension", Label("", Theme.Text.Body).As(out Label extensionLabel)).Ref(out var extension),
                        Notice("Active", MaterialIconKind.ShieldCheck, Theme.Colors.Success, "Your streak guardian is active.", out var active),
                        Row("Delay",
                                Node("Circle", Box("Track", Theme.Colors.Night, Theme.Radius.Round).Stretch(),
                                        Box("Fill", Theme.Colors.Gold, Theme.Radius.Round).Stretch().As(out Image circle)
                                            .Set<Image>(image => image.FillMode = FillMode.Clockwise))
                                    .Size(34),
                                Label("", Theme.Text.Strong with { Size = 13 }).FillWidth().As(out Label delay))
                            .Gap(Theme.Space.Small).Ref(out var delayObject),
                        Notice("Unavailable", MaterialIconKind.TimerOff, Theme.Colors.AlertText, "Your streak ended too long ago for a pass.", out var unavailable),
                        Notice("TooLate", MaterialIconKind.TimerAlert, Theme.Colors.AlertText, "It is too late to use a pass on this streak.", out var tooLate),
                        Notice("NoPass", MaterialIconKind.ShieldOff, Theme.Colors.AlertText, "You have no streak pass. Get one in the store.", out var none),
                        Notice("NoData", MaterialIconKind.CloudOffOutline, Theme.Colors.AlertText, "Your streak could not be loaded.", out var noData),
                        Row("Buttons",
                                SecondaryButton("Gift", () => owner?.OnClickGiftToFriend()).FillWidth().As(out Button gift),
                                RewardButton("Activate", () => owner?.OnClickActivate()).FillWidth().As(out Button activate))
                            .Gap(Theme.Space.Medium))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Wide).OnPanel(Theme.Radius.Sheet).AlongBottom(0))
            .Stretch().Hidden();
        // The component sits on the root of the tree, so switching off its Object, as the backdrop
        // and the close button do, hides the backdrop and the panel together.
        tree.With(owner = new StreakPassMenu
        {
            descriptionText = descriptionText,
            streakInfo = info,
            streakInfoLabel = infoLabel,
            streakExtensionInfo = extension,
            streakExtensionInfoLabel = extensionLabel,
            passUnavailableError = unavailable,
            notEnoughTimeError = tooLate,
            noStreakPassError = none,
            dataNotFoundError = noData,
            passActiveMessage = active,
            passDelayObject = delayObject,
            passDelayCircle = circle,
            passDelayText = delay,
            activateButton = activate,
            giftButton = gift,
        });
        menu = owner;
        return tree;
    }

    /// <summary>
    /// Hands out the row itself, so that the menu shows or hides the icon and the text with one
    /// call.
    /// </summary>
    private static SceneObject Notice(string name, MaterialIconKind icon, Color color, string text, out SceneObject notice) =>
        Row(name, Icon(icon, 20, color), Label(text, Theme.Text.Strong with { Size = 13, Color = color }).FillWidth())
            .Gap(Theme.Space.Small).Ref(out notice);

    /// <summary>
    /// The component sits on the outer node, so Play and TurnOffCutscene switch the scrim and the
    /// shield together, while the entry animation scales only the shield column and leaves the
    /// scrim at full size. The hours have a fixed width of 320 and shrink to size 18 at the least,
    /// because the text grows as the count passes from two figures to three.
    /// </summary>
    private static SceneObject Cutscene(out StreakPassCutscene cutscene) =>
        Node("PassCutscene",
                Box("Scrim", Theme.Colors.Scrim).Stretch(),
                Column("Shield",
                        Node("Emblem", Halo(Theme.Colors.Gold.WithAlpha(0.55f), 320), Icon(MaterialIconKind.ShieldStar, 120, Theme.Colors.Gold)).Size(170),
                        Label("Streak protected!", Theme.Text.Title, Align.Center),
                        Label("", Theme.Text.Display with { Color = Theme.Colors.Gold }, Align.Center).OneLine(minSize: 18).Width(320).As(out Label hours),
                        Label("left to your next workout", Theme.Text.Muted, Align.Center))
                    .Gap(Theme.Space.Small).Centered().At(Anchor.Center).Ref(out var shield))
            .Stretch().Hidden()
            .With(new StreakPassCutscene { cutsceneHourLabel = hours, shield = shield }, out cutscene);

    /// <summary>
    /// Builds one reward tile from nothing at each call, as the factory behind rewardItemTemplate,
    /// so no two tiles share a node. It returns the tile's controller rather than its node; which
    /// reward it shows is not known yet, so all four pictures start hidden.
    /// </summary>
    private static StreakRewardItemController Tile(StreakRewardPageViewController? page)
    {
        // The highlight reaches 2 beyond the face on every side, so that it shows as a rim around
        // it. The layers stretched over the tile are marked PassThrough to leave the tap to the
        // tile's button. The check mark and the lock take the same corner, so only one of them can
        // be seen properly at a time.
        var tree = Node("Tile",
                Box("Highlight", Theme.Colors.Gold, Theme.Radius.Control).Stretch(-2).PassThrough().Hidden().As(out Image highlight),
                Box("Face", Theme.Fills.Panel, Theme.Radius.Control).Stretch().Border(Theme.Colors.Line).As(out Image face),
                Box("Full", Gradient.Vertical(Color.Hex(0x5A2BD6), Color.Hex(0x2A1470)), Theme.Radius.Control).Border(Theme.Colors.Gold, 2)
                    .Stretch().PassThrough().Hidden().As(out Image full),
                Box("Additive", Color.White.WithAlpha(0), Theme.Radius.Control).Stretch().PassThrough().As(out Image additive),
                Column("Content",
                        Label("", Theme.Text.Caption with { Color = Theme.Colors.Text }, Align.Center).OneLine(minSize: 8).As(out Label title),
                        Node("Pictures",
                                Art("currencies/coins", 42).Hidden().Ref(out var coin),
                                Art("currencies/gems", 42).Hidden().Ref(out var gem),
                                Art("icons/mystery", 42).Hidden().Ref(out var mystery),
                                Image(null).Size(48).Hidden().As(out Image chest))
                            .Size(50),
                        Label("", Theme.Text.Strong with { Size = 13 }, Align.Center).OneLine(minSize: 8).As(out Label value),
                        Node("Timer", Label("", Theme.Text.Caption with { Color = Theme.Colors.Link, Size = 10 }, Align.Center).OneLine(minSize: 7)
                                .Stretch().As(out Label timerText))
                            .Height(14).Hidden().Ref(out var timerHolder))
                    .Gap(3).Centered().Stretch(new Insets(4, 6, 4, 6)),
                Node("Check", Icon(MaterialIconKind.CheckBold, 12, Theme.Colors.Text)).Size(20).Background(Theme.Colors.Success, Theme.Radius.Round)
                    .At(Anchor.TopRight, -4, -4).Hidden().Ref(out var check),
                Node("Lock", Icon(MaterialIconKind.Lock, 12, Theme.Colors.Text)).Size(20).Background(Theme.Colors.Outline, Theme.Radius.Round)
                    .At(Anchor.TopRight, -4, -4).Hidden().Ref(out var locked))
            .Height(TileHeight).Group(out var group).With(new Button(), out var button)
            .With(new StreakTimer { mainTimerHolder = timerHolder, mainText = timerText }, out var timer);
        // The pictures, chest icons and colours are plain lists, in which the position alone tells
        // the entries apart: coins, gems, mystery and chest for the pictures, CH001 to CH004 for
        // the icons. An entry added or moved here changes what every later index means.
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
            mysteryImage = mystery,
            backgroundImage = face,
            backgroundSpriteSpecial = Gradient.Vertical(Color.Hex(0x2A2260), Theme.Colors.PanelBottom),
            highlightBackground = highlight,
            fullBackgroundHighlightImage = full,
            fullBackgroundHighlightAdditiveImage = additive,
            rewardItems = [coin.Require<Image>(), gem.Require<Image>(), mystery.Require<Image>(), chest],
            rewardChestsIcons = [.. new[] { "CH001", "CH002", "CH003", "CH004" }.Select(code => Pictures.Get("chests/" + code))],
            highlightBackgroundColorsBySubImage = HighlightColors,
            timeObject = timer,
        }, out var tile);
        // Joined last, because the handler passes on the tile's controller, which in turn had to
        // be made with the button. A tile built without a page ignores the tap.
        button.Clicked += () => page?.PressedRewardItem(tile);
        return tile;
    }
}
