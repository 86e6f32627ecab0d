/*
 * Builds the object tree of the season page and hands its labels, buttons and nodes to the
 * components that fill them. Build calls one helper per section; a helper returns its node, and
 * several also pass out the parts that SeasonViewController needs. Build then creates the
 * controller from those parts and only afterwards connects the taps that lead to it. Labels start
 * empty or with a placeholder and many nodes start hidden, since the season's data is not known
 * while the tree is built. WideCard and SmallBoostIcon are factories, used through templates for
 * quest cards and boost icons.
 */
using TeamQuestCellStateDataNameSpace;
using BottomText = TeamQuestCellStateDataNameSpace.TeamQuestCellStateData.enumBottomTextState;
using FooterState = Corvane.MobileApp.SeasonView_FooterPanelLeft.enumFooterState;

namespace Corvane.MobileApp;

/// <summary>
/// The season page of a team's home: the header and season banner, then the quest cards of the quest weeks or the
/// boss of the raid week, the boosts, the footer and the season countdown.
/// </summary>
public static class SeasonLayout
{
    /// <summary>
    /// A copy made by the record's with expression, so Theme.Text.Caption itself keeps its size for
    /// the labels that use it directly.
    /// </summary>
    private static readonly TextStyle Small = Theme.Text.Caption with { Size = 12 };

    /// <summary>The five looks of a quest card.</summary>
    public static TeamQuestCellStateData CardStates { get; } = new()
    {
        states =
        [
            new() { Name = "Normal", HeaderSideY = 0, bottomTextState = BottomText.DoubleLineSplit, showProfileAndPoints = true },
            new()
            {
                Name = "Special", textHeaderTitle = "SPECIAL EVENT", stringPreTimer = "ENDS IN",
                boxImage = Gradient.Vertical(Color.Hex(0x3A2466), Theme.Colors.PanelBottom), colorTimerText = Theme.Colors.Gold,
                bottomTextState = BottomText.DoubleLineSplit, showProfileAndPoints = true, enableBottomBox = true,
            },
            new()
            {
                Name = "ComingSoon", textHeaderTitle = "COMING SOON", stringPreTimer = "STARTS IN", opacityBox = 0.75f,
                boxImage = Gradient.Vertical(Color.Hex(0x1D2C55), Theme.Colors.PanelBottom), colorTimerText = Theme.Colors.Link,
                bottomTextState = BottomText.SingleLineCenter, textSingleLineBottom = "Counts from the start of the event",
                showProgressBar = false, enableButton = false, enableBottomBox = true,
            },
            new()
            {
                Name = "Expired", textSingleLine = "EVENT ENDED", isSingleLinedEndedText = true, opacityBox = 0.55f,
                boxImage = Gradient.Vertical(Color.Hex(0x1A1F33), Color.Hex(0x10131F)), colorTitleText = Theme.Colors.Muted,
                bottomTextState = BottomText.SingleLineSplit, iconColor = new Color(0.6f, 0.6f, 0.6f, 1), enableBottomBox = true,
                stringPreTimer = "ENDED",
            },
            new()
            {
                Name = "Completed", HeaderSideY = 0, boxImage = Gradient.Vertical(Color.Hex(0x1E4A3A), Theme.Colors.PanelBottom),
                colorTitleText = Theme.Colors.Success, bottomTextState = BottomText.SingleLineSplit,
            },
        ],
    };

    /// <summary>
    /// Runs in three steps whose order matters: the tree is built and its parts are caught in out
    /// variables, the controller is created from them, then the handlers that need the controller
    /// are attached. The caller's extra node becomes the last item of the page's column. Besides
    /// returning the page, the method stores the controller in the home view.
    /// </summary>
    public static SceneObject Build(TeamHomeView home, Template<SharedQuest_TeamContributionsToken> contributions, SceneObject extra)
    {
        // The templates receive the methods that make a card or an icon, not finished objects.
        // They are used twice below: the controller gets them to make copies from, and the page
        // takes in what their Place calls return.
        var cards = new Template<TeamQuestCell>(WideCard);
        var icons = new Template<BoostsIcon>(SmallBoostIcon);
        var previews = BoostTokenLayout.Boost();
        var timer = new TeamSeasonQuestTimer { prefix = "Raid week in ", raidPrefix = "Raid week ends in " };
        // Created ahead of the tree because the rules button needs its click method while the
        // QuestWeeks column is still being put together; the same instance is attached to that
        // column a few lines further on.
        var questWeeksController = new TabGroup_TeamSeasonView_Controller();
        // The two retry lines are built before the controller exists, so their lambdas capture
        // this variable and read it only when tapped. It is set right after the controller is
        // created; until then the null check turns a tap into nothing.
        SeasonViewController? built = null;
        // A read lost with nothing in hand is said first: the team's header above leaves the page's top little room.
        var page = Column("SeasonPage",
                ReadingFailedLine("The team quests could not be loaded. Check your connection.", () => built?.Reload())
                    .FillWidth().Hidden().Ref(out var failed),
                ReadingFailedLine(SeasonViewController.RaidNotLoadedText, () => built?.ReadRaidAgain())
                    .FillWidth().Hidden().Ref(out var raidFailed),
                HeaderInScroll(home, out var headerInScroll),
                Header(out var header, out var raidCountdown, out var help),
                MembersLine(out var members),
                FragmentsButton(),
                SeasonBanner(out var seasonInfo, out var endsTimer),
                Column("QuestWeeks",
                        Row("QuestsTitle", SectionTitle("Shared Team Quests").FillWidth(),
                                IconButton("Shared Quests Rules", MaterialIconKind.HelpCircleOutline, questWeeksController.OnClick_SharedQuestRules_QuestionButton,
                                    Theme.Colors.Muted).Size(28)),
                        LoadingState("Loading the team quests...").Height(80).FillWidth().Ref(out var loading),
                        Label(SeasonViewController.QuestsNotReadAgainText, Theme.Text.Caption).FillWidth().Hidden().As(out Label notReadAgain),
                        Label("Quests not loaded", Theme.Text.Muted, Align.Center).FillWidth().Hidden().As(out Label notLoaded),
                        Column("QuestCells").Gap(Theme.Space.Small).Ref(out var cellParent))
                    .Gap(Theme.Space.Small).With(questWeeksController).Ref(out var questWeeks),
                RaidWeek(out var raid).Hidden().Ref(out var raidWeek),
                TeamRaidPointAndRank().Hidden().Ref(out var raidStanding),
                Footer(out var footer, out var footerButton),
                Label("", Theme.Text.Caption).FillWidth().Hidden().As(out Label bought),
                Boosts(previews, out var boosts, out var boostIcons, out var noBoost, out var boostsButton),
                RaidPoints(out var raidPoints),
                RaidRewards(),
                GymGoal(),
                extra)
            .Gap(Theme.Space.Medium);
        // The timer is created before the page, but its label exists only once Header has run, so
        // the two are joined here. The timer becomes a component of the label's own object, next
        // to the text it writes.
        raidCountdown.Object.Add(timer);
        timer.timerText = raidCountdown;
        // SeasonBanner creates this timer and the info section below but attaches neither to its
        // row. Without these two calls they would belong to no object, and their labels would have
        // nothing in the tree to fill them.
        page.Add(endsTimer);
        page.Add(seasonInfo);
        // The quest weeks and the raid week are two sibling nodes of the page, and the controller
        // receives both to switch between them. The node questWeeks is passed twice, as the tab
        // group and as the background outside the raid week, so a change to one of these fields
        // acts on the same object as the other. The raid standing lies outside raidWeek in the
        // column, which is why it is handed over separately in gameObjectsRaidWeekToTurnOn.
        var controller = page.Add(new SeasonViewController
        {
            teamHomeView = home,
            teamQuestCellParent = cellParent,
            teamQuestCellTemplate = cards,
            leftPanel = footer,
            teamSeasonQuestTimer = timer,
            headerText = header,
            scheduleButtonText = raid.ScheduleText,
            scheduleButton = raid.Schedule,
            seasonText = raid.Season,
            bossNameText = raid.BossName,
            bossDescriptionText = raid.Description,
            bubbleText = raid.Bubble,
            bossImage = raid.Boss,
            bossIconImage = raid.BossIcon,
            seasonBanner = raid.Banner,
            tabGroupTeamSeasonView = questWeeks,
            arenaRaidWeekActiveView = raidWeek,
            backgroundNonRaidWeek = questWeeks,
            rectTransformBoostsForArenaRaids_SmallIconContainer = boostIcons,
            textBoostsForArenaRaids_NoActiveBoost = noBoost,
            smallBoostIconTemplate = icons,
            boostTokensPreview = boosts,
            seasonViewArenaWeekRaidPointsSection = raidPoints,
            questsLoading = loading,
            questsFailed = failed,
            questsNotLoaded = notLoaded,
            questsNotReadAgain = notReadAgain,
            raidFailed = raidFailed,
            membersSection = members,
            headerInScrollSection = headerInScroll,
            gameObjectsRaidWeekToTurnOn = [raidStanding],
            textBoughtBoostTokens = bought,
        });
        // Header builds this button with a null handler because the controller does not exist yet
        // at that point; without this line a tap on it would do nothing.
        help.OnTap(controller.OnButtonPressCallback_SeasonQuestionMark);
        // From here on the retry lines at the top of the page reach the controller.
        built = controller;

        // In the raid week the chat glows: it is where the team plans its raids.
        raidWeek.Add(new OnEnableDisableCallback
        {
            EventToCall_OnEnable = () => headerInScroll.ActivateButtonParticleEffect(true),
            EventToCall_OnDisable = () => headerInScroll.ActivateButtonParticleEffect(false),
        });
        // The footer, the title row of the boosts and the raid's buttons come out of their helpers
        // without handlers, for the same reason as the help button. A new helper whose button
        // leads to the controller should pass that button out and be connected here too.
        footerButton.OnTap(controller.OnButtonPressedCallback_TeamAreanaRaidPoints);
        boostsButton.OnTap(controller.OnButtonPressedCallback_BoostsForArenaRaid);
        raid.Schedule.Object.OnTap(controller.OnScheduleButtonClicked);
        raid.Teams.Clicked += controller.OnArenaRaidTeamsButtonClicked;
        // Gives the team's home a way to reach this page's controller. It is done last, when the
        // controller has its parts and the buttons are connected.
        home.views_Season = controller;
        // The placed templates join the page here, after the column is complete, so they do not
        // stand among its visible sections.
        return page.Containing(cards.Place(), icons.Place(), previews.Place());
    }

    /// <summary>The members, the season's raid points of the team and the member, and the chat or the team's web page.</summary>
    private static SceneObject HeaderInScroll(TeamHomeView home, out SeasonViewHeaderInScrollSection section)
    {
        // Needs a variable of its own because the same instance is used twice: it is attached to
        // the TeamPage node, and its method is the handler of that node's tap.
        var link = new OpenURL();
        // Three boxes in a row of fixed height: 84 wide on the left, 70 on the right, and the
        // points in whatever is left between them. The right box holds Chat and TeamPage on top of
        // each other, both stretched over its whole area, so only one of them may be visible at a
        // time. TeamPage starts hidden, which makes the chat the first state. The labels of
        // members and points are limited to two lines to stay within the height of 64.
        var row = Row("HeaderInScroll",
                Column("Members",
                        Icon(MaterialIconKind.AccountGroup, 20, Theme.Colors.Link),
                        Label("", Theme.Text.Overline with { Color = Theme.Colors.Text }, Align.Center).Set<Label>(label => label.MaxLines = 2)
                            .FillWidth().As(out Label members))
                    .Aligned(Align.Center).Gap(2).Padding(Theme.Space.Tight, Theme.Space.Small).Width(84).FillHeight()
                    .OnPanel(Theme.Radius.Control).With(new Button()).OnTap(home.ShowTeamMemberView),
                Node("RaidPoints",
                        Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center).Set<Label>(label => label.MaxLines = 2)
                            .Stretch(Theme.Space.Small).As(out Label points),
                        // In the corner above the two lines, which run nearly the panel's width.
                        Spinner(12).At(Anchor.TopRight, -3, -3).Hidden().Ref(out var spinner))
                    .FillWidth().FillHeight().OnPanel(Theme.Radius.Control),
                Node("Right",
                        Node("Chat",
                                Halo(Theme.Colors.Link.WithAlpha(0.55f), 70).At(Anchor.Center).Hidden().Ref(out var glow),
                                Column("Face", Icon(MaterialIconKind.ChatProcessingOutline, 22, Theme.Colors.Link),
                                        Label("CHAT", Theme.Text.Overline with { Color = Theme.Colors.Text }, Align.Center).OneLine(minSize: 8))
                                    .Aligned(Align.Center).Centered().Gap(2).Stretch())
                            .Stretch().OnPanel(Theme.Radius.Control).With(new Button()).OnTap(home.ShowChatView).Ref(out var chat),
                        Node("TeamPage",
                                Column("Face", Icon(MaterialIconKind.Web, 22, Theme.Colors.Link),
                                        Label("TEAM PAGE", Theme.Text.Overline with { Color = Theme.Colors.Text }, Align.Center).OneLine(minSize: 7))
                                    .Aligned(Align.Center).Centered().Gap(2).Stretch(Theme.Space.Tight))
                            .Stretch().OnPanel(Theme.Radius.Control).With(new Button()).With(link).OnTap(link.OnButtonPress_OpenURLTeamPage)
                            .Hidden().Ref(out var teamPage))
                    .Width(70).FillHeight())
            .Gap(Theme.Space.Small).Height(64);
        // Both right-hand buttons are handed over, since the section has to choose between them.
        // The chat's halo goes in as the only particle effect and starts hidden; the raid week's
        // enable and disable callbacks in Build switch it through ActivateButtonParticleEffect.
        section = row.Add(new SeasonViewHeaderInScrollSection
        {
            textLeftButton = members,
            textCenterButton = points,
            loadingSpinner = spinner,
            rightButtonChat = chat,
            rightButtonTeamProfileURL = teamPage,
            particleEffect = [glow],
        });
        return row;
    }

    /// <summary>A team's badge on its lit disc, with the loader that finds its picture.</summary>
    public static SceneObject TeamBadge(float size, out TeamBadgeAndImage badge)
    {
        // The disc and the icon come from the shared badge of TeamCardLayout; this method adds a
        // tint layer and the loader component on the same node.
        var node = TeamCardLayout.Badge(size, out var icon, out var disc);
        // Starts hidden and white, inset by 4 on each side so that the outer disc stays visible
        // around it as a ring.
        var color = Box("Color", Color.White, Theme.Radius.Round).Stretch(4).Hidden().As(out Image tint);
        node.AddChildren(color);
        // Counted from zero, this is the third place among the node's children. A new child is not
        // put there by itself, and the place depends on what TeamCardLayout.Badge adds: if the
        // number or order of its children changes, this index must be checked, or the tint may
        // cover the icon.
        color.SiblingIndex = 2;
        badge = node.Add(new TeamBadgeAndImage { imageOuterCircle = disc, imageBadgeColor = tint, imageTeamBadge = icon });
        return node;
    }

    /// <summary>In the raid week: the team's badge, its raid points of the season and its place among all gyms.</summary>
    private static SceneObject TeamRaidPointAndRank()
    {
        // The figures begin with "0" and "N/A" so that the row has a readable state before any
        // data arrives. The rank has a fixed width of 90 and the points fill the rest; both shrink
        // their text down to 12 rather than wrap. Build hides the whole column at first and gives
        // it to the controller as one of the objects of the raid week.
        var row = Column("TeamRaidPointAndRank",
                Row("Figures",
                        TeamBadge(40, out var badge),
                        Column("Points", Label("Team Raid Points", Small), Label("0", Theme.Text.Figure with { Color = Theme.Colors.Gold }).OneLine(minSize: 12).As(out Label points))
                            .Gap(1).FillWidth(),
                        Column("Rank", Label("Gym Rank", Small, Align.End), Label("N/A", Theme.Text.Figure, Align.End).OneLine(minSize: 12).As(out Label rank))
                            .Gap(1).Width(90),
                        Spinner(22).Hidden().Ref(out var spinner))
                    .Gap(Theme.Space.Medium),
                Label(SeasonViewTeamRaidPointAndRank.NotReadAgainText, Theme.Text.Caption).FillWidth().Hidden().As(out Label notReadAgain))
            .Gap(Theme.Space.Tight).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control);
        // Sits on the same column that Build hides, so the component and its figures are shown and
        // hidden together. No reference to it leaves this method; the controller only receives the
        // node.
        row.Add(new SeasonViewTeamRaidPointAndRank
        {
            textRaidPointsThisWeekTeam = points,
            textGymRank = rank,
            teamBadgeAndImage = badge,
            loadingSpinner = spinner,
            notReadAgainText = notReadAgain,
        });
        return row;
    }

    /// <summary>
    /// The help button gets null as its handler and goes out as a node, to be connected in Build.
    /// The title starts empty and is written through the out label, as is the countdown below it,
    /// which becomes the text of the quest timer.
    /// </summary>
    private static SceneObject Header(out Label header, out Label raidCountdown, out SceneObject help) =>
        Column("SeasonHeader",
                Row("Title",
                        Label("", Theme.Text.Heading with { Uppercase = true, Color = Theme.Colors.Gold }).OneLine(minSize: 11)
                            .FillWidth().As(out header),
                        IconButton("Season Help", MaterialIconKind.HelpCircleOutline, null, Theme.Colors.Muted).Size(28).Ref(out help)),
                Label("", Theme.Text.Caption).OneLine(minSize: 9).FillWidth().As(out raidCountdown))
            .Gap(2);

    private static SceneObject MembersLine(out SeasonViewMembersSection section)
    {
        // C# does not let a lambda capture an out parameter, so the buttons capture this local
        // instead. It is null only while the row is being built; the assignment below fills it
        // before the method returns, and that is what the null-forgiving marks in the lambdas rely
        // on.
        SeasonViewMembersSection? shown = null;
        // The count shows in the header row above; the line holds the captain's and the visitor's buttons.
        var line = Row("MembersLine",
                Label("", Theme.Text.Strong).OneLine(minSize: 10).FillWidth().Hidden().As(out Label count),
                Spinner(22).Hidden().Ref(out var spinner),
                SecondaryButton("Invite", () => shown!.OnClickInviteAFriendButton()).Size(110, 36).Hidden().Ref(out var invite),
                PrimaryButton("Request To Join!", () => shown!.OnClickContextButton()).Caption(out var context).Size(170, 36).Hidden()
                    .Ref(out var contextButton))
            .Gap(Theme.Space.Small).Height(40);
        // The caption of a primary button is reached only through the out variable, so its smaller
        // size is set afterwards. At 12, "Request To Join!" has more room in the 170 wide button.
        context.Style = Theme.Text.Button with { Size = 12 };
        // One instance goes to two places: the out parameter for Build and the local that the
        // lambdas above read. The count, the spinner and both buttons start hidden, so the line is
        // an empty strip of height 40 until the section shows something.
        shown = section = line.Add(new SeasonViewMembersSection
        {
            textMembersCount = count,
            contextButton = contextButton,
            contextButtonText = context,
            inviteButton = invite,
            loadingSpinner = spinner,
        });
        return line;
    }

    /// <summary>Shows while teammates' raid fragments wait for the member.</summary>
    private static SceneObject FragmentsButton()
    {
        // Held in a variable because it is attached to the row and also supplies the row's tap
        // handler.
        var box = new FragmentsBox();
        // The whole row is the button. The gold "OPEN" pill is only drawn and has no Button of its
        // own, so a tap anywhere on the row leads to OnClick.
        return Row("FragmentsBoxButton",
                Node("Icon", Halo(Theme.Colors.Energy.WithAlpha(0.5f), 44), Art("chests/team", 34).At(Anchor.Center)).Size(44),
                Column("Texts",
                        Label("Team Fragments Waiting!", Theme.Text.Strong with { Color = Theme.Colors.Energy }).OneLine(minSize: 10),
                        Label("Your teammates' raids won fragments for you", Theme.Text.Caption).OneLine(minSize: 8))
                    .Gap(2).FillWidth(),
                Node("Open", Box("Pill", Theme.Fills.Gold, Theme.Radius.Round).Stretch(),
                        Label("OPEN", Theme.Text.Button with { Size = 13, Color = Theme.Colors.OnGold }, Align.Center).OneLine(minSize: 9).Stretch())
                    .Size(64, 32))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control)
            .Border(Theme.Colors.Energy.WithAlpha(0.6f)).With(new Button()).With(box).OnTap(box.OnClick);
    }

    private static SceneObject SeasonBanner(out SeasonViewSeasonInfoSection info, out SeasonViewSeasonEndsTimer ends)
    {
        // The three labels start empty. The first two go to the info section and the third to the
        // countdown, so the texts of this one row are written by two components.
        var banner = Row("SeasonBanner",
                Node("Flag", Halo(Theme.Colors.Gold, 64), Effects.FloatingDots(90, 70).At(Anchor.Center),
                        Icon(MaterialIconKind.FlagCheckered, 30, Theme.Colors.Gold).At(Anchor.Center))
                    .Size(64).With(new ParticlePlayerController { showThreshold = 0.85f }),
                Column("Facts",
                        Label("", Theme.Text.Figure with { Size = 18 }).OneLine(minSize: 11).As(out Label number),
                        Label("", Theme.Text.Caption).OneLine(minSize: 9).As(out Label dates),
                        Label("", Theme.Text.Strong with { Size = 12 }).OneLine(minSize: 9).As(out Label countdown))
                    .Gap(2).FillWidth())
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control);
        // Both components are only created here. Build attaches them to the page, not to this
        // banner, so the caller must not leave that step out.
        info = new SeasonViewSeasonInfoSection { textSeasonNumber = number, textSeasonDate = dates };
        ends = new SeasonViewSeasonEndsTimer { textDisplay = countdown };
        return banner;
    }

    /// <summary>
    /// Bundles what RaidWeek passes out, in place of ten out parameters. The record is positional
    /// and holds five labels and three images, so two swapped arguments of the same type would
    /// still compile and put a text or picture in the wrong place.
    /// </summary>
    private sealed record RaidParts(
        Label ScheduleText, Button Schedule, Label Season, Label BossName, Label Description, Label Bubble, Image Boss, Image BossIcon,
        Image Banner, Button Teams);

    /// <summary>How far the boss stands below the middle of its stage, so that the taunt's bubble clears the crown.</summary>
    private const float BossDrop = 24;

    /// <summary>
    /// Build hides the returned view at once, and the controller receives it as the raid week's
    /// node. The two buttons are made without handlers and travel in the parts, because the
    /// controller they call is created later.
    /// </summary>
    private static SceneObject RaidWeek(out RaidParts parts)
    {
        // The halo and the boss share the offset BossDrop, so the light stays centred behind the
        // figure when the constant changes. The bubble is 150 wide, and the round icon stands 150
        // in from the same corner, which puts it at the bubble's left edge; change these two
        // numbers together. A corner radius of 20 on a size of 40 makes that icon a circle. The
        // banner's height follows its width at 2.5 to 1, so a width of 300 gives 120, the height
        // it starts with.
        var view = Column("ArenaRaidWeek",
                Image(null).FillWidth().Height(120).Set<Image>(image => image.CornerRadius = Theme.Radius.Control)
                    .With(new AspectFitter { Mode = AspectMode.HeightFollowsWidth, Ratio = 2.5f }).Hidden().As(out Image banner),
                Node("Boss",
                        Halo(Theme.Colors.Alert, 220).At(Anchor.Center, 0, -BossDrop),
                        Image(null).Size(180).At(Anchor.Center, 0, -BossDrop).As(out Image boss),
                        Column("Bubble",
                                Label("", Theme.Text.Strong with { Color = Theme.Colors.Ink }).Literal().FillWidth().As(out Label bubble))
                            .Padding(Theme.Space.Small, Theme.Space.Tight).Width(150).Background(Color.White, 12).At(Anchor.TopRight, -4, -6),
                        Image(null).Size(40).Set<Image>(image => image.CornerRadius = 20).Border(Color.White, 2)
                            .At(Anchor.TopRight, -150, -2).Hidden().As(out Image icon))
                    .Height(230).FillWidth(),
                Label("", Theme.Text.Caption).OneLine(minSize: 9).FillWidth().As(out Label season),
                Label("", Theme.Text.Title).Literal().OneLine(minSize: 14).FillWidth().As(out Label name),
                Label("", Theme.Text.Muted).FillWidth().As(out Label description),
                PrimaryButton("", null).Caption(out var scheduleText).Height(48).FillWidth().As(out Button schedule),
                SecondaryButton("Team Raid Stats").Height(44).FillWidth().As(out Button teams))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).OnPanel();
        // The button is created with an empty caption, which the controller fills through
        // scheduleButtonText; the size of 13 is set here because the caption is only available
        // through the out variable.
        scheduleText.Style = Theme.Text.Button with { Size = 13 };
        // The order has to match the record's declaration; the compiler catches a mix-up only
        // between different types.
        parts = new RaidParts(scheduleText, schedule, season, name, description, bubble, boss, icon, banner, teams);
        return view;
    }

    /// <summary>
    /// The node passed out as button is the panel itself, the same object that is returned. Build
    /// attaches the tap to it, so the whole footer reacts and not just the arrow.
    /// </summary>
    private static SceneObject Footer(out SeasonView_FooterPanelLeft footer, out SceneObject button)
    {
        var panel = Column("SeasonFooter",
                Row("Top",
                        Icon(MaterialIconKind.Hexagon, 26, Theme.Colors.Gold).As(out Icon icon),
                        Label("", Theme.Text.Strong).OneLine(minSize: 10).FillWidth().As(out Label current),
                        Icon(MaterialIconKind.ChevronRight, 20, Theme.Colors.Muted))
                    .Gap(Theme.Space.Small),
                Bar(out var fill, 10),
                Row("Next",
                        Label("", Theme.Text.Caption).OneLine(minSize: 9).FillWidth().As(out Label bottom),
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }, Align.End).OneLine(minSize: 9).Width(110).As(out Label next)))
            .Gap(Theme.Space.Tight).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control).Ref(out button);
        // One panel serves two purposes. Each entry of allDataState ties a footer state to its
        // title, its icon and the line about the next step, so a further state needs an entry of
        // its own here. The number labels and the bar are shared by both states.
        footer = panel.Add(new SeasonView_FooterPanelLeft
        {
            textTeamBoostTokens = current,
            textTeamBoostTokensToNextLevel = next,
            textBottom = bottom,
            progressBarFill = fill,
            imageIcon = icon,
            allDataState =
            [
                new(FooterState.TeamBoostTokens, "Team Boost Tokens", MaterialIconKind.Hexagon, "Tokens needed for the next boost level:"),
                new(FooterState.TeamArenaRaid, "Team Raid Points", MaterialIconKind.Sword, "Raid points to the next ladder step:"),
            ],
        });
        return panel;
    }

    /// <summary>
    /// Five things leave this method in different ways: the view is returned, the section goes to
    /// the controller as the preview of the boosts, icons is the empty row that takes the small
    /// active boosts, none is the text shown in their place, and button is the title row, which
    /// Build makes tappable. The card template comes from the caller, which also has to place it in
    /// its page.
    /// </summary>
    public static SceneObject Boosts(
        Template<TeamBoostTokenTrackItem> items, out BoostItemsSection section, out SceneObject icons, out Label none, out SceneObject button)
    {
        // The two titles lie in one box of fixed size, 160 by 20, and not in a column, so they
        // take the same spot; the raid title starts hidden, and only one should be visible at a
        // time. The two locked cards also start hidden, since an empty list of boosts is not yet
        // known to be the final answer.
        var view = Column("Boosts",
                Row("BoostsTitle",
                        Node("Titles",
                                SectionTitle("Team Arena Boosts").Ref(out var title),
                                SectionTitle("Boosts For This Raid").Hidden().Ref(out var raidTitle)).Width(160).Height(20),
                        Row("ActiveBoosts",
                                Label(SeasonViewController.NoActiveBoostText, Theme.Text.Caption).OneLine(minSize: 9).As(out none),
                                Row("Icons").Gap(2).Ref(out icons))
                            .Gap(2).Justified(Align.End).FillWidth(),
                        Icon(MaterialIconKind.ChevronRight, 18, Theme.Colors.Muted).Ref(out var viewAll))
                    .Gap(Theme.Space.Tight).Ref(out button),
                Label("", Theme.Text.Caption).FillWidth().Hidden().As(out Label unlockedLine),
                Row("Summary",
                        Label("", Small, Align.Center).FillWidth().As(out Label earned),
                        Label("", Small, Align.Center).FillWidth().As(out Label unlocked))
                    .Ref(out var summary),
                Column("BoostCards").Gap(Theme.Space.Tight).Ref(out var container),
                LockedCard("Reach a quest milestone to unlock the first boost", out var lockedIcon).Hidden().Ref(out var lockedCard),
                LockedCard("No boosts unlocked for this raid", out _).Hidden().Ref(out var lockedRaidCard))
            .Gap(Theme.Space.Small);
        // The layout handed over is the one of the summary row that the component itself sits on,
        // so summary has to remain a node with a StackLayout, as Row gives it here.
        var tokens = summary.Add(new SeasonViewBoostTokenSection
        {
            textBoostTokensEarned2 = earned,
            textBoostItemsUnlocked2 = unlocked,
            horizontalLayoutGroup = summary.Require<StackLayout>(),
        });
        // The section receives both titles and both locked cards, so it can serve the quest weeks
        // and the raid week with one view. Only the first locked card passes on its picture; that
        // of the raid card is discarded above, and there the lock and the text carry the message.
        section = view.Add(new BoostItemsSection
        {
            boostItemContainer = container,
            itemTemplate = items,
            fullLockedCard = lockedCard,
            fullLockedArenaRaidCard = lockedRaidCard,
            fullLockedIcon = lockedIcon,
            titleObject = title,
            arenaRaidTitleObject = raidTitle,
            viewAllBoostsObject = viewAll,
            unlockedTextObject = unlockedLine,
            boostTokensEarnedSection = tokens,
        });
        return view;
    }

    /// <summary>The card that stands for a month's boosts while none is unlocked: the first boost's token, dimmed.</summary>
    private static SceneObject LockedCard(string text, out Image icon) =>
        Row("AllLocked",
                Node("Icon", Halo(Theme.Colors.Outline.WithAlpha(0.4f), 64).At(Anchor.Center),
                        Image(null).Size(40).At(Anchor.Center).Set<Image>(image => (image.Greyscale, image.Alpha) = (true, 0.6f)).As(out icon),
                        Icon(MaterialIconKind.Lock, 16, Theme.Colors.Muted).At(Anchor.BottomRight))
                    .Size(46),
                Label(text, Theme.Text.Muted).FillWidth())
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control);

    /// <summary>
    /// Nothing is passed out: the rewards bar is attached to the view itself, and Build gives the
    /// controller no reference to it. The same holds for the gym goal.
    /// </summary>
    private static SceneObject RaidRewards()
    {
        // Created once, outside the template's lambda below, so the tokens made from that template
        // share a single info panel instead of bringing one each.
        var info = RewardPanelsLayout.InfoPanel();
        // Room under the lowest token for the value mark, which stands at its foot before the first points.
        var tokens = Column("Tokens").Gap(Theme.Space.Small).Padding(new Insets(0, 0, 0, RewardTokenLayout.MarkRoom));
        // The height of 300 is repeated on the Bar node, which the scroll view is later stretched
        // to fill; change both together. The content column is kept in tokens because the progress
        // bar needs it as well as the scroll view.
        var scroll = VerticalScroll("Track", tokens).Height(300).FillWidth().Masked(Theme.Radius.Panel);
        // Needed in a variable because it is attached to the Bar node and also handed to
        // SeasonViewRewardsBar. It works on the scroll view and on its content, so both must exist
        // before this point.
        var bar = new TokenProgressBar
        {
            rewardScrollRect = scroll.Require<ScrollView>(),
            contentRewardScrollViewContent = tokens,
            tick = RewardTokenLayout.Tick(),
            setBarSetting_ReverseTrigger = true,
        };
        // The spinner comes after the scroll view inside the Bar node and is centred in it, so it
        // shows over the track and takes no room of its own in the column.
        var view = Column("RaidRewards",
                SectionTitle("Season Raid Rewards"),
                Label(SeasonViewRewardsBar.NotReadAgainText, Theme.Text.Caption).FillWidth().Hidden().As(out Label notReadAgain),
                Node("Bar", scroll.Stretch(), Spinner(32).At(Anchor.Center).Hidden().Ref(out var spinner)).Height(300).FillWidth().With(bar))
            .Gap(Theme.Space.Small);
        // The template calls its lambda to make a token, and the lambda hands over the shared info
        // panel. The text for a failed reread is a label of the view and starts hidden.
        view.Add(new SeasonViewRewardsBar
        {
            tokenProgressBar = bar,
            gameObjectLoadingSpinner = spinner,
            tokenTemplate = new Template(() => RewardTokenLayout.RaidWeek(info)),
            notReadAgainText = notReadAgain,
        });
        return view;
    }

    private static SceneObject GymGoal()
    {
        // Only the slash between the two figures has a text from the start; the figures and the
        // reward line are empty until FullGymGoalView writes them. The leaderboard row is a button
        // across its full width, with an icon at either end as decoration.
        var view = Column("GymGoal",
                SectionTitle("Gym Goal"),
                Row("Figures",
                        Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }).OneLine(minSize: 12).As(out Label current),
                        Label("/", Theme.Text.Muted),
                        Label("", Theme.Text.Strong).OneLine(minSize: 10).FillWidth().As(out Label total)),
                Bar(out var fill, 10),
                Label("", Theme.Text.Caption).FillWidth().As(out Label reward),
                Row("Leaderboards",
                        Icon(MaterialIconKind.PodiumGold, 18, Theme.Colors.Link),
                        Label("Team Raid Leaderboards", Theme.Text.Strong with { Color = Theme.Colors.Link }).OneLine(minSize: 10).FillWidth(),
                        Icon(MaterialIconKind.OpenInNew, 16, Theme.Colors.Link))
                    .Gap(Theme.Space.Tight).Height(36).With(new Button()).With(new SeasonViewButtonToGymLeaderboards(), out var leaderboards))
            .Gap(Theme.Space.Tight).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control);
        // The component is attached inside the chain above and caught by its out variable; only
        // then does its Object lead to the row that is to be tapped.
        leaderboards.Object.OnTap(leaderboards.OnClick_ButtonShowGymLeaderboard);
        // Starts the bar empty, in line with the empty figures, so it shows no progress before the
        // goal's values are there.
        fill.FillAmount = 0;
        view.Add(new FullGymGoalView { totalValueText = total, currentValueText = current, barFill = fill, rewardText = reward });
        return view;
    }

    /// <summary>
    /// The team and the member get rows of the same shape, each with a month and a season figure in
    /// columns 90 wide, so the numbers line up under each other.
    /// </summary>
    private static SceneObject RaidPoints(out SeasonViewArenaWeekRaidPointsSection section)
    {
        var view = Column("RaidPointsSection",
                SectionTitle("Raid Points"),
                Row("Team",
                        Icon(MaterialIconKind.AccountGroup, 22, Theme.Colors.Gold),
                        Label("Team", Theme.Text.Strong).FillWidth(),
                        Column("Month", Label("This month", Small, Align.End), Label("", Theme.Text.Figure, Align.End).As(out Label teamMonth)).Width(90),
                        Column("Season", Label("This season", Small, Align.End), Label("", Theme.Text.Figure, Align.End).As(out Label teamSeason)).Width(90))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control),
                Row("You",
                        ProfileWidgets.Portrait(28, out var you),
                        Label("You", Theme.Text.Strong).FillWidth(),
                        Column("Month", Label("This month", Small, Align.End), Label("", Theme.Text.Figure, Align.End).As(out Label youMonth)).Width(90),
                        Column("Season", Label("This season", Small, Align.End), Label("", Theme.Text.Figure, Align.End).As(out Label youSeason)).Width(90))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control).Ref(out var youBox))
            .Gap(Theme.Space.Small);
        // The two fields with ThisWeek in their names receive the labels captioned "This month",
        // so the values put into them are read as monthly by the member. The member's row is
        // handed over as a whole besides its labels, which lets the section treat it apart from
        // the team's row.
        section = view.Add(new SeasonViewArenaWeekRaidPointsSection
        {
            textRaidPointsThisWeekTeam = teamMonth,
            textRaidPointsThisWeekYou = youMonth,
            textSeasonRaidPointsTeam = teamSeason,
            textSeasonRaidPointsYou = youSeason,
            gameObjectContainerRaidPointYou = youBox,
            profileImageYou = you,
        });
        return view;
    }

    /// <summary>The season page's card of one quest.</summary>
    public static TeamQuestCell WideCard()
    {
        // Created before the card because two things are needed from it: its object goes into the
        // icon slot, and the component itself goes to the cell. It has the slot's size of 52 and
        // lies over the flat icon, so only one of the two should be visible.
        var medal = QuestIconLayout.Build(52);
        // Holds the parts for all looks at once, and the card states decide which are used. The
        // bottom line exists twice: as a left and right pair, and as one centred label that starts
        // hidden, for the looks with a single line such as ComingSoon. The event header, the
        // progress bar and the contributors are caught as nodes, so each can be switched as a
        // block. The group at the end covers the whole card, which allows one opacity for
        // everything in it.
        var card = Column("TeamQuestCard",
                Row("EventHeader",
                        Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold }).OneLine(minSize: 8).FillWidth().As(out Label headerTitle),
                        Label("", Theme.Text.Caption with { Color = Theme.Colors.Text }, Align.End).OneLine(minSize: 8).Width(190).As(out Label headerDate))
                    .Height(18).Ref(out var header),
                Row("Main",
                        Node("QuestIconSlot",
                                Node("QuestIcon", Halo(Theme.Colors.Link, 52).As(out Image glow), Icon(MaterialIconKind.Star, 26).At(Anchor.Center).As(out Icon icon))
                                    .Size(52).Ref(out var iconHolder),
                                medal.Object)
                            .Size(52),
                        Column("Texts",
                                Label("", Theme.Text.Strong with { Size = 15 }).OneLine(minSize: 10).FillWidth().As(out Label title),
                                Row("Milestone",
                                        Label("", Theme.Text.Overline).OneLine(minSize: 8).Width(90).As(out Label milestone),
                                        Label("", Theme.Text.Caption, Align.End).OneLine(minSize: 8).FillWidth().As(out Label points)),
                                Bar(out var fill, 8).Ref(out var bar),
                                Label("", Small).OneLine(minSize: 8).FillWidth().As(out Label progress))
                            .Gap(3).FillWidth())
                    .Gap(Theme.Space.Medium),
                Row("Footer",
                        Label("", Small).FillWidth().As(out Label left),
                        Label("", Small, Align.End).FillWidth().As(out Label right))
                    .Gap(Theme.Space.Small),
                Label("", Small, Align.Center).FillWidth().Hidden().As(out Label centre),
                Row("Contributors",
                        Row("Leader", ProfileWidgets.Portrait(24, out var leader), Label("Top", Small),
                                Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).As(out Label leaderPoints))
                            .Gap(Theme.Space.Tight).FillWidth().Ref(out var leaderBlock),
                        Row("You", Label("You", Small), Label("", Theme.Text.Strong with { Color = Theme.Colors.Energy }).As(out Label youPoints),
                                ProfileWidgets.Portrait(24, out var you))
                            .Gap(Theme.Space.Tight).Ref(out var youBlock))
                    .Gap(Theme.Space.Small).Ref(out var contributors))
            .Gap(Theme.Space.Tight).Padding(Theme.Space.Medium, Theme.Space.Small).FillWidth().OnPanel(Theme.Radius.Control)
            .Group(out var group);
        // Get looks for a component that is already on the card, so this line has to stay after
        // the chain above, in which OnPanel dresses the card.
        var background = card.Get<Image>();
        // All wide cards refer to the same CardStates object, so changing a state while the app
        // runs would change the look of the others too. The icon controller is attached to the
        // QuestIcon node and not to the slot: when SetIcon finds no icon and switches its object
        // off, only the flat icon disappears, and the medal beside it in the slot is untouched.
        var cell = card.Add(new TeamQuestCell
        {
            version = TeamQuestCell.VersionType.Wide,
            teamQuestCellStateData = CardStates,
            title = title,
            progressText = progress,
            progressFill = fill,
            imageBackground = background,
            textMileStone = milestone,
            textTeamPoint = points,
            teamQuestIconController = iconHolder.Add(new TeamQuestIconController { glow = glow, iconImage = icon }),
            championTeamQuestAchievementIconController = medal,
            canvasGroupMain = group,
            headerFull = header,
            textHeaderTitle = headerTitle,
            textHeaderDate = headerDate,
            textFooterLeftSingle = left,
            textFooterRightSingle = right,
            textFooterCenterSingle = centre,
            progressBarObject = bar,
            contributorsBlock = contributors,
            leaderBlock = leaderBlock,
            profileImageLeader = leader,
            textLeaderPoints = leaderPoints,
            youBlock = youBlock,
            profileImageYou = you,
            textYouPoints = youPoints,
        });
        // The whole card is the tap target. The handler is a method of the cell, so it can be
        // connected only after the cell has been created.
        card.OnTap(cell.OnButtonPressCallBack);
        return cell;
    }

    /// <summary>
    /// Factory for the template of the small icons in the boosts' title row. It returns the
    /// component rather than the node, because that is the type the template is declared with.
    /// </summary>
    private static BoostsIcon SmallBoostIcon()
    {
        // The picture is empty until a boost is assigned. The node is made by Image, so the lookup
        // on the next line finds its image, which is what the null-forgiving mark there relies on.
        var icon = Image(null).Size(22);
        return icon.Add(new BoostsIcon { image = icon.Get<Image>()! });
    }
}
