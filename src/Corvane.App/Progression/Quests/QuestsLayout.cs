/*
 * Builds the scene tree of the quest tab and wires it to the components that drive it. Section is
 * the entry: it puts the filter bar above the list area, then attaches the scroller, which gets
 * one factory per kind of cell, and the list view, which gets the scroller, the filters and the
 * loading and failure panels. Each cell factory builds a tree with blank texts, catches the
 * changeable parts in out variables and hands them to a view component. Handlers for filters,
 * rewards and descriptions are added last, since they call components made after the buttons.
 */
namespace Corvane.MobileApp;

/// <summary>The Quests tab: the filter bar over the list of durations, each with its countdown, reward and quests.</summary>
public static class QuestsLayout
{
    private const float BarHeight = 58;
    /// <summary>
    /// Side inset of the title, countdown, progress and quest cells, which keeps their content in
    /// one column while the cells themselves span the canvas.
    /// </summary>
    private const float Margin = Theme.Space.Large;

    /// <summary>
    /// One entry per button, in the order of the row. The empty list of All is replaced in
    /// FilterBar by QuestFilterButtons.GetAllQuestDurationTypes(), so a new duration reaches All
    /// through that method and not through this table. The titles are captions only and may differ
    /// from the enum names, as "Quarter" does from Quarterly.
    /// </summary>
    private static readonly (QuestButtonDurationType Button, QuestDurationType[] Durations, MaterialIconKind Icon, string Title)[] Filters =
    [
        (QuestButtonDurationType.All, [], MaterialIconKind.ViewList, "All"),
        (QuestButtonDurationType.Welcome, [QuestDurationType.Onboarding, QuestDurationType.PostOnboarding], MaterialIconKind.HandWave, "Welcome"),
        (QuestButtonDurationType.Daily, [QuestDurationType.Daily], MaterialIconKind.WeatherSunny, "Daily"),
        (QuestButtonDurationType.Weekly, [QuestDurationType.Weekly], MaterialIconKind.CalendarWeek, "Weekly"),
        (QuestButtonDurationType.Monthly, [QuestDurationType.Monthly], MaterialIconKind.CalendarMonth, "Monthly"),
        (QuestButtonDurationType.Quarterly, [QuestDurationType.Quarterly], MaterialIconKind.ChartPie, "Quarter"),
        (QuestButtonDurationType.Seasonal, [QuestDurationType.Seasonal], MaterialIconKind.Leaf, "Season"),
    ];

    /// <summary>
    /// The order of the chain matters: the column is built first and assigns filters, recycling,
    /// panel, failed and spinner, which the later With calls read, and QuestsListView needs the
    /// scroller attached just before it. The list, the loading panel and the failed state are
    /// stretched over the same area, with only the failed state hidden at first. Retry looks up the
    /// controller when pressed, so none has to exist while the tree is built.
    /// </summary>
    public static SceneObject Section() =>
        Column("Quests",
                FilterBar(out var filters),
                Node("ListArea",
                        VerticalScroll("QuestList", Node("Cells")).Stretch().As(out ScrollView scroll)
                            .With(new RecyclingList { ScrollView = scroll }, out var recycling),
                        Column("NetworkInfo",
                                Spinner().Ref(out var spinner),
                                Label("Loading your quests...", Theme.Text.Muted, Align.Center))
                            .Centered().Gap(Theme.Space.Medium).Padding(Theme.Space.Wide).Stretch().Ref(out var panel),
                        FailedState(QuestsListController.FailedText, () => QuestsListController.Instance?.Retry())
                            .Stretch().Hidden().Ref(out var failed))
                    .Fill())
            .Stretch()
            .With(new QuestsRecyclingScrollerController
            {
                scroller = recycling,
                headerCellViewProgressPrefab = new(ProgressHeader),
                headerCellViewTabTitlePrefab = new(TabTitle),
                headerCellViewDurationTitlePrefab = new(DurationTitle),
                headerCellViewExpirationPrefab = new(Expiration),
                rowCellViewPrefab = new(QuestRow),
                footerCellViewPrefab = new(() => Node("Footer").Height(QuestCellView.FooterHeight).Width(Screen.CanvasWidth).With(new QuestCellViewFooter())),
            }, out var scroller)
            .With(new QuestsListView
            {
                scroller = scroller,
                filterButtons = filters,
                networkInfoPanel = panel,
                failedState = failed,
                loadingSpinner = spinner,
            });

    /// <summary>A button per duration, each with its lock and its red dot.</summary>
    private static SceneObject FilterBar(out QuestFilterButtons bar)
    {
        List<QuestFilterButton> buttons = [];
        var row = Row("Filters").Gap(2).Padding(Theme.Space.Small, 0).Height(BarHeight);
        foreach (var (button, durations, icon, title) in Filters)
        {
            // The padlock and the red dot sit in opposite corners of the glyph and start hidden.
            // The Button is created just before the QuestFilterButton that stores it, and the same
            // Button is later passed to OnFilterButtonPressed.
            row.AddChildren(Column(title,
                    Node("Glyph",
                            Icon(icon, 20, Color.White).As(out Icon glyph),
                            Icon(MaterialIconKind.Lock, 12, Theme.Colors.Muted).At(Anchor.BottomRight, 4, -2).Hidden().Ref(out var lockIcon),
                            Box("Dot", Theme.Colors.Alert, Theme.Radius.Round).Size(9).Border(Theme.Colors.Night, 1.5f)
                                .At(Anchor.TopRight, 2, 0).Hidden().Ref(out var dot))
                        .Size(26),
                    Label(title, Theme.Text.Caption with { Color = Color.White, Size = 10.5f }, Align.Center).OneLine(minSize: 8).As(out Label caption))
                .Gap(3).Centered().Fill()
                .With(new Button(), out var pressable)
                .With(new QuestFilterButton
                {
                    questButtonDurationType = button,
                    questDurationTypes = button == QuestButtonDurationType.All ? QuestFilterButtons.GetAllQuestDurationTypes() : durations,
                    title = caption,
                    icon = glyph,
                    notificationDot = dot,
                    button = pressable,
                    lockIcon = lockIcon,
                }, out var filter));
            buttons.Add(filter);
        }

        var tree = Column("FilterBar", row, Divider()).Background(Theme.Colors.Bar);
        // The array is made from the list at this point, so the loop above must have added all the
        // buttons first.
        tree.With(new QuestFilterButtons { buttons = [.. buttons] }, out bar);
        foreach (var filter in buttons)
        {
            // A lambda cannot capture an out parameter, so the bar goes into a local. The loop
            // variable is new on each pass, which gives each handler its own filter.
            var owner = bar;
            filter.button.Clicked += () => owner.OnFilterButtonPressed(filter.button);
        }

        return tree;
    }

    /// <summary>
    /// The height is set here and not by the content, which is stretched into the frame. Content
    /// that needs more room therefore needs a larger height constant in QuestCellView.
    /// </summary>
    private static SceneObject Cell(string name, float height, params ReadOnlySpan<SceneObject> children) =>
        Node(name, children).Size(Screen.CanvasWidth, height);

    /// <summary>
    /// The scroller's factory has to return the view and not its scene object, so the chain ends in
    /// Require, which fetches the component that With has just attached. The other cell factories
    /// do the same.
    /// </summary>
    private static QuestCellViewHeaderTabTitle TabTitle() =>
        Cell("TabTitle", QuestCellView.TitleHeight,
                Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold }).As(out Label title).Stretch(new Insets(Margin, 8, Margin, 0)))
            .With(new QuestCellViewHeaderTabTitle { title = title }, out var view).Require<QuestCellViewHeaderTabTitle>();

    private static QuestCellViewHeaderDurationTitle DurationTitle() =>
        Cell("DurationTitle", QuestCellView.TitleHeight,
                Label("", Theme.Text.Heading with { Size = 18 }).OneLine(minSize: 12).As(out Label title).Stretch(new Insets(Margin, 4, Margin, 0)))
            .With(new QuestCellViewHeaderDurationTitle { title = title }, out var view).Require<QuestCellViewHeaderDurationTitle>();

    /// <summary>
    /// Only the time left changes, so the view gets just the second label; the icon and "Ends in"
    /// stay fixed.
    /// </summary>
    private static QuestCellViewHeaderExpiration Expiration() =>
        Cell("Expiration", QuestCellView.TitleHeight,
                Row("Countdown",
                        Icon(MaterialIconKind.TimerOutline, 15, Theme.Colors.Link),
                        Label("Ends in", Theme.Text.Caption),
                        Label("", Theme.Text.Strong with { Size = 13, Color = Theme.Colors.Link }).As(out Label title))
                    .Gap(5).Stretch(new Insets(Margin, 0, Margin, 6)))
            .With(new QuestCellViewHeaderExpiration { title = title }, out var view).Require<QuestCellViewHeaderExpiration>();

    /// <summary>
    /// Builds the card with a section's progress and its complete-all reward. RewardButtonView
    /// brings its own component for the look of the reward, and the header view holds a reference
    /// to it.
    /// </summary>
    private static QuestCellViewHeaderProgress ProgressHeader()
    {
        var cell = Cell("ProgressHeader", QuestCellView.ProgressHeight,
            Row("Card",
                    Column("Texts",
                            Label("", Theme.Text.Strong with { Size = 13 }).Set<Label>(label => label.MaxLines = 2).As(out Label title),
                            Row("Progress",
                                    Bar(out var fill, 10).FillWidth(),
                                    Label("", Theme.Text.Strong with { Size = 13, Color = Theme.Colors.Gold }).As(out Label count))
                                .Gap(Theme.Space.Small))
                        .Gap(Theme.Space.Small).FillWidth(),
                    RewardButtonView(out var reward))
                .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small)
                .Background(Gradient.Vertical(Color.Hex(0x2A2260), Theme.Colors.PanelBottom), Theme.Radius.Panel)
                .Border(Theme.Colors.Gold.WithAlpha(0.45f))
                .Stretch(new Insets(Margin, 4, Margin, 6)));
        var view = cell.With(new QuestCellViewHeaderProgress
        {
            headerProgressTitleLabel = title,
            headerProgressBarFillImage = fill,
            headerProgressTextLabel = count,
            rewardItemButton = reward,
        }, out var header).Require<QuestCellViewHeaderProgress>();
        // Added only now because the handler calls the header that With has just attached. Here
        // the reward button is an ordinary local, so the lambda can capture it without a copy.
        reward.thisButton.Clicked += () => header.OnRewardButtonPressed(reward);
        return view;
    }

    /// <summary>
    /// Builds all the variants of a quest card at once, so that QuestCellViewRow can switch between
    /// them by showing and hiding parts instead of rebuilding the tree.
    /// </summary>
    private static QuestCellViewRow QuestRow()
    {
        // Progress and date are stretched over the same 16-high node, the two pills share one
        // corner, and the reward button and the checkmark share one centre, so showing both of a
        // pair would make them overlap. The description gets an empty tap handler because the row
        // that reacts to it does not exist yet.
        var cell = Cell("Row", QuestCellView.RowHeight,
            Row("Card",
                    Column("Texts",
                            Label("", Theme.Text.Strong with { Size = 15 }).OneLine(minSize: 11).As(out Label title),
                            Label("", Theme.Text.Muted with { Size = 12.5f, LineHeight = 1.2f }).Set<Label>(label => label.MaxLines = 2)
                                .As(out Label description).OnTap(() => { }).Ref(out var descriptionButton),
                            Node("State",
                                    Row("Progress",
                                            Bar(out var fill, 8).FillWidth(),
                                            Label("", Theme.Text.Caption with { Color = Theme.Colors.Text, Size = 12 }).As(out Label progress))
                                        .Gap(Theme.Space.Small).Stretch().Ref(out var progressSection),
                                    Row("Done",
                                            Icon(MaterialIconKind.CalendarCheck, 14, Theme.Colors.Success),
                                            Label("", Theme.Text.Caption with { Color = Theme.Colors.Success, Size = 12 }).As(out Label date))
                                        .Gap(5).Stretch().Hidden().Ref(out var dateSection))
                                .Height(16))
                        .Gap(5).FillWidth(),
                    Node("Reward",
                            RewardButtonView(out var reward).At(Anchor.Center),
                            Checkmark(out var checkmark).At(Anchor.Center))
                        .Size(64))
                .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control)
                .Containing(
                    Pill("Achieved", Label("DONE", Theme.Text.Badge with { Color = Theme.Colors.OnGold }))
                        .Background(Theme.Fills.Gold, Theme.Radius.Round).Height(18).At(Anchor.TopRight, -8, 7).Hidden().Ref(out var achieved),
                    Pill("Expired", Label("EXPIRED", Theme.Text.Badge with { Color = Theme.Colors.Text }))
                        .Background(Theme.Colors.Outline, Theme.Radius.Round).Height(18).At(Anchor.TopRight, -8, 7).Hidden().Ref(out var expired))
                .Stretch(new Insets(Margin, 3, Margin, 3)));
        var view = cell.With(new QuestCellViewRow
        {
            title = title,
            description = description,
            progressSection = progressSection,
            progressPercentageText = progress,
            progressFillImage = fill,
            dateCompletedSection = dateSection,
            dateText = date,
            achievedBanner = achieved,
            expiredBanner = expired,
            rewardItemButton = reward,
            onboardingCheckmark = checkmark,
        }, out var row).Require<QuestCellViewRow>();
        // Subscribed once per built cell, not once per quest shown; subscribing again on reuse
        // would run a press twice.
        reward.thisButton.Clicked += row.OnRewardButtonPressed;
        // OnTap has put a Button on the description, and the real handler joins it here.
        descriptionButton.Require<Button>().Clicked += row.OnQuestDescriptionPressed;
        return view;
    }

    /// <summary>
    /// Starts hidden and without a picture. The component gets both pictures and the one image node
    /// to show them on.
    /// </summary>
    private static SceneObject Checkmark(out QuestsOnboardingCheckmark checkmark) =>
        Image(null).Size(40).As(out Image image).Hidden()
            .With(new QuestsOnboardingCheckmark
            {
                image = image,
                checkMark = Pictures.Get("icons/check"),
                questionMark = Pictures.Get("icons/mystery"),
            }, out checkmark);

    /// <summary>The reward of a quest: its picture and amount, a lock or a check, and a glow while it can be claimed.</summary>
    public static SceneObject RewardButtonView(out RewardItemButton button)
    {
        // The glow is 84 across on a button of 60, so it spills over by 12 on each side. The seven
        // pictures lie over each other and none is hidden here, unlike the glow, the marks and the
        // spinner; the choice between them is made through the references given to
        // RewardItemButton, so a new kind of reward needs its picture both here and there.
        var tree = Node("RewardButton",
                Box("Highlight", Gradient.Glow(Theme.Colors.Gold.WithAlpha(0.75f))).Size(84).At(Anchor.Center).PassThrough().Hidden().Ref(out var highlight),
                Box("Dark", Theme.Colors.Night.WithAlpha(0.8f), Theme.Radius.Control).Stretch().Border(Theme.Colors.Line).Ref(out var dark),
                Art("currencies/coins", 30).At(Anchor.Center, 0, 7).Ref(out var coins),
                Art("currencies/gems", 30).At(Anchor.Center, 0, 7).Ref(out var gems),
                Art("chests/CH002", 34).At(Anchor.Center, 0, 7).Ref(out var chest),
                Art("icons/mystery", 30).At(Anchor.Center, 0, 7).Ref(out var mystery),
                Art("icons/tshirt", 46).At(Anchor.Center, 0, 4).Ref(out var tShirt),
                Art("icons/xp", 28).At(Anchor.Center, 0, 7).Ref(out var xp),
                Art("currencies/care", 28).At(Anchor.Center, 0, 7).Ref(out var care),
                Label("", Theme.Text.Strong with { Size = 12, Color = Theme.Colors.Gold }, Align.Center).OneLine(minSize: 8)
                    .As(out Label amount).AlongBottom(3, 2).Height(16),
                Node("Locked", Icon(MaterialIconKind.Lock, 12, Theme.Colors.Text)).Size(20)
                    .Background(Theme.Colors.Outline, Theme.Radius.Round).At(Anchor.TopRight, 5, 5).Hidden().Ref(out var locked),
                Node("Claimed", Icon(MaterialIconKind.CheckBold, 12, Theme.Colors.Text)).Size(20)
                    .Background(Theme.Colors.Success, Theme.Radius.Round).At(Anchor.TopRight, 5, 5).Hidden().Ref(out var claimed),
                // Over the reward's picture, where it waits: the amount below it stays readable.
                Spinner(24).At(Anchor.Center, 0, 7).Hidden().Ref(out var spinner))
            .Size(60).With(new Button(), out var pressable);
        // No click handler is added here, because what a press does depends on the place: the
        // progress header and the quest row each subscribe to thisButton, and a new caller has to
        // do the same.
        tree.With(new RewardItemButton
        {
            thisButton = pressable,
            darkBackground = dark,
            highlightBackground = highlight,
            unlockedMark = claimed,
            lockedMark = locked,
            coinsImage = coins,
            gemsImage = gems,
            chestImage = chest,
            mysteryImage = mystery,
            tShirtImage = tShirt,
            xpImage = xp,
            careImage = care,
            loadingSpinner = spinner,
            rewardAmountLabel = amount,
        }, out button);
        return tree;
    }
}
