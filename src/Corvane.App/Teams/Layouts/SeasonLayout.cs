/*
 * Builds the season page, wires its taps, and stores the SeasonViewController that runs it in the
 * home view. Build makes the templates first, then lays out the page mostly through private
 * section methods, which return the section's object and pass the labels, buttons and components
 * Build needs back through out parameters. The controller is created once those parts exist, and
 * the taps that call it are attached after that. Sections that hand nothing back, such as the gym
 * goal and the raid rewards, attach their own components.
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
    /// A copy of the caption style at size 12, which leaves Theme.Text.Caption itself unchanged.
    /// The quest card, the boosts and the raid points all use it, so a new size here changes them
    /// together.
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
    /// Besides returning the page, this sets home.views_Season, so the home view must exist first,
    /// and a second call with the same home replaces the controller it holds. The caller's extra
    /// object goes last in the column, after the gym goal.
    /// </summary>
    public static SceneObject Build(TeamHomeView home, Template<SharedQuest_TeamContributionsToken> contributions, SceneObject extra)
    {
        // The templates are made before the page because Boosts takes previews while the page is
        // being laid out. The other two go to the controller, and all three are placed under the
        // page at the end.
        var cards = new Template<TeamQuestCell>(WideCard);
        var icons = new Template<BoostsIcon>(SmallBoostIcon);
        var previews = new Template<BoostPreviewCard>(BoostCard);
        // Made ahead of its label, which exists only once Header has run, so timerText is filled
        // in further down. Both prefixes end in a space, so text can follow them directly.
        var timer = new TeamSeasonQuestTimer { prefix = "Raid week in ", raidPrefix = "Raid week ends in " };
        // The order of the arguments is the order of the sections in the column. The quest weeks
        // and the raid week are siblings and only the raid week starts hidden, so until the
        // controller acts the page shows the quest weeks with their loading state.
        var page = Column("SeasonPage",
                Header(out var header, out var raidCountdown, out var help),
                MembersLine(out var members),
                FragmentsButton(),
                SeasonBanner(out var seasonInfo, out var endsTimer),
                Column("QuestWeeks",
                        Row("QuestsTitle", SectionTitle("Shared Team Quests").FillWidth(),
                                IconButton("Shared Quests Rules", MaterialIconKind.HelpCircleOutline,
                                    () => ModalWindowManager.Required.ShowSharedQuestsRules(), Theme.Colors.Muted).Size(28)),
                        LoadingState("Loading the team quests...").Height(80).FillWidth().Ref(out var loading),
                        Column("QuestCells").Gap(Theme.Space.Small).Ref(out var cellParent))
                    .Gap(Theme.Space.Small).Ref(out var questWeeks),
                RaidWeek(out var raid).Hidden().Ref(out var raidWeek),
                Footer(out var footer, out var footerButton),
                Boosts(previews, out var boosts, out var boostIcons, out var noBoost, out var boostsButton),
                RaidPoints(out var raidPoints),
                RaidRewards(),
                GymGoal(),
                extra)
            .Gap(Theme.Space.Medium);
        // The timer sits on the countdown label's own object. It is the same instance that the
        // controller gets as teamSeasonQuestTimer.
        raidCountdown.Object.Add(timer);
        timer.timerText = raidCountdown;
        // SeasonBanner creates these two components without attaching them, while the members,
        // footer, boosts and raid points components arrive already on their objects. Without these
        // lines the two would hold their labels but belong to no object.
        page.Add(endsTimer);
        page.Add(seasonInfo);
        // questWeeks fills two fields, tabGroupTeamSeasonView and backgroundNonRaidWeek, so
        // switching either one switches the same object. Code that sets both must give them the
        // same state, or the later call wins.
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
            tabGroupTeamSeasonView = questWeeks,
            arenaRaidWeekActiveView = raidWeek,
            backgroundNonRaidWeek = questWeeks,
            rectTransformBoostsForArenaRaids_SmallIconContainer = boostIcons,
            textBoostsForArenaRaids_NoActiveBoost = noBoost,
            smallBoostIconTemplate = icons,
            boostTokensPreview = boosts,
            seasonViewArenaWeekRaidPointsSection = raidPoints,
            questsLoading = loading,
            membersSection = members,
        });
        // A method group binds to its instance at once, so these lines can only follow the
        // controller's creation. That is why the sections build these controls without a handler,
        // unlike the members line, whose lambdas look up their component when tapped.
        help.OnTap(controller.OnButtonPressCallback_SeasonQuestionMark);
        footerButton.OnTap(controller.OnButtonPressedCallback_TeamAreanaRaidPoints);
        boostsButton.OnTap(controller.OnButtonPressedCallback_BoostsForArenaRaid);
        raid.Schedule.Object.OnTap(controller.OnScheduleButtonClicked);
        raid.Teams.Clicked += controller.OnArenaRaidTeamsButtonClicked;
        home.views_Season = controller;
        return page.Containing(cards.Place(), icons.Place(), previews.Place());
    }

    /// <summary>
    /// The help button gets a null handler because the controller it calls does not exist yet; it
    /// is handed out as an object for Build to attach the tap. Both labels start empty, one for the
    /// controller's header text and one for the raid countdown.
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
        // A lambda cannot capture an out parameter, so the button handlers read this local instead
        // of section. It is null until the chained assignment below sets both, which happens
        // before the line is returned and so before a tap can reach it.
        SeasonViewMembersSection? shown = null;
        var line = Row("MembersLine",
                Icon(MaterialIconKind.AccountGroup, 20, Theme.Colors.Muted),
                Label("", Theme.Text.Strong).OneLine(minSize: 10).FillWidth().As(out Label count),
                Spinner(22).Hidden().Ref(out var spinner),
                SecondaryButton("Invite", () => shown!.OnClickInviteAFriendButton()).Size(110, 36).Hidden().Ref(out var invite),
                PrimaryButton("Request To Join!", () => shown!.OnClickContextButton()).Caption(out var context).Size(170, 36).Hidden()
                    .Ref(out var contextButton))
            .Gap(Theme.Space.Small).Height(40);
        // This replaces the caption's whole style and not just its size, so whatever PrimaryButton
        // chose for the caption gives way to Theme.Text.Button at 12.
        context.Style = Theme.Text.Button with { Size = 12 };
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
        // Made before the row because the chain below both attaches the box and uses its OnClick
        // as the tap handler. The whole row is the tap target: the OPEN pill is only drawn and has
        // no handler of its own.
        var box = new FragmentsBox();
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
        // The three labels are split between two components: the number and the dates go to the
        // season info section, the countdown to the season end timer. Neither component is given
        // the other's label.
        var banner = Row("SeasonBanner",
                Node("Flag", Halo(Theme.Colors.Gold, 64), Icon(MaterialIconKind.FlagCheckered, 30, Theme.Colors.Gold).At(Anchor.Center)).Size(64),
                Column("Facts",
                        Label("", Theme.Text.Figure with { Size = 18 }).OneLine(minSize: 11).As(out Label number),
                        Label("", Theme.Text.Caption).OneLine(minSize: 9).As(out Label dates),
                        Label("", Theme.Text.Strong with { Size = 12 }).OneLine(minSize: 9).As(out Label countdown))
                    .Gap(2).FillWidth())
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control);
        info = new SeasonViewSeasonInfoSection { textSeasonNumber = number, textSeasonDate = dates };
        ends = new SeasonViewSeasonEndsTimer { textDisplay = countdown };
        return banner;
    }

    /// <summary>
    /// Carries the raid week's controls to Build as one value in place of eight out parameters.
    /// ScheduleText is the caption inside Schedule, handed over separately so that the controller
    /// can reword the button. Four Labels stand next to each other in the list, so swapping two of
    /// them in RaidWeek would still compile and put the text in the wrong place.
    /// </summary>
    private sealed record RaidParts(
        Label ScheduleText, Button Schedule, Label Season, Label BossName, Label Description, Label Bubble, Image Boss, Button Teams);

    private static SceneObject RaidWeek(out RaidParts parts)
    {
        // No component is attached to this section, because its labels and buttons belong to the
        // SeasonViewController that Build makes later. The boss image starts without a picture and
        // the schedule button without a caption or a handler, so the section means little until
        // the controller has filled it.
        var view = Column("ArenaRaidWeek",
                Node("Boss",
                        Halo(Theme.Colors.Alert, 220).At(Anchor.Center),
                        Image(null).Size(180).At(Anchor.Center, 0, -8).As(out Image boss),
                        Column("Bubble",
                                Label("", Theme.Text.Strong with { Color = Theme.Colors.Ink }).Literal().FillWidth().As(out Label bubble))
                            .Padding(Theme.Space.Small, Theme.Space.Tight).Width(150).Background(Color.White, 12).At(Anchor.TopRight, -4, -6))
                    .Height(200).FillWidth(),
                Label("", Theme.Text.Caption).OneLine(minSize: 9).FillWidth().As(out Label season),
                Label("", Theme.Text.Title).Literal().OneLine(minSize: 14).FillWidth().As(out Label name),
                Label("", Theme.Text.Muted).FillWidth().As(out Label description),
                PrimaryButton("", null).Caption(out var scheduleText).Height(48).FillWidth().As(out Button schedule),
                SecondaryButton("Team Raid Stats").Height(44).FillWidth().As(out Button teams))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).OnPanel();
        scheduleText.Style = Theme.Text.Button with { Size = 13 };
        parts = new RaidParts(scheduleText, schedule, season, name, description, bubble, boss, teams);
        return view;
    }

    private static SceneObject Footer(out SeasonView_FooterPanelLeft footer, out SceneObject button)
    {
        // The out parameter button is the panel itself, so a tap anywhere on the footer counts,
        // and the chevron is only a sign of that.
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
        // Each entry ties a FooterState to its title, icon and lower text. Both states share one
        // set of labels, one bar and one icon, so a change of state has to rewrite them all. For
        // example, going from TeamBoostTokens to TeamArenaRaid swaps the hexagon for the sword and
        // the token wording for the raid point wording. A further state needs its own entry here.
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

    private static SceneObject Boosts(
        Template<BoostPreviewCard> previews, out BoostItemsSection section, out SceneObject icons, out Label none, out SceneObject button)
    {
        // The out parameter button is the whole title row, the heading and the active icons
        // together. The "No active boost yet" label lies inside icons, the same container the
        // controller gets for the small boost icons, so code that empties the container has to
        // spare that label. Below, BoostCards starts empty and AllLocked starts hidden, which
        // leaves the choice between cards and the locked message to the section component.
        var view = Column("Boosts",
                Row("BoostsTitle", SectionTitle("Team Arena Boosts").Width(150),
                        Row("ActiveBoosts", Label("No active boost yet", Theme.Text.Caption).OneLine(minSize: 9).As(out none))
                            .Gap(2).Justified(Align.End).FillWidth().Ref(out icons))
                    .Ref(out button),
                Label("", Theme.Text.Caption).FillWidth().Hidden().As(out Label unlockedLine),
                Row("Summary",
                        Label("", Small, Align.Center).FillWidth().As(out Label earned),
                        Label("", Small, Align.Center).FillWidth().As(out Label unlocked)),
                Column("BoostCards").Gap(Theme.Space.Tight).Ref(out var container),
                Column("AllLocked", Label("", Theme.Text.Muted, Align.Center).FillWidth().As(out Label locked))
                    .Padding(Theme.Space.Medium, Theme.Space.Medium).OnPanel(Theme.Radius.Control).Hidden().Ref(out var lockedCard))
            .Gap(Theme.Space.Small);
        // The card template is only passed on here. Build made it and also places it under the
        // page, so this method must not place it again.
        section = view.Add(new BoostItemsSection
        {
            boostItemContainer = container,
            cardTemplate = previews,
            fullLockedCard = lockedCard,
            fullLockedText = locked,
            unlockedTextObject = unlockedLine,
            textBoostTokensEarned2 = earned,
            textBoostItemsUnlocked2 = unlocked,
        });
        return view;
    }

    private static SceneObject RaidRewards()
    {
        // One info panel is made for the section and captured by the token template's lambda
        // below, so each token built from the template is given this same panel and not one of its
        // own.
        var info = RewardPanelsLayout.InfoPanel();
        var tokens = Column("Tokens").Gap(Theme.Space.Small);
        var scroll = VerticalScroll("Track", tokens).Height(300).FillWidth().Masked(Theme.Radius.Panel);
        // The tokens column has two roles, as the content of the scroll view and as the content
        // the progress bar works on. Both must be the same object, or the bar would work on a
        // column that the scroll view does not show.
        var bar = new TokenProgressBar
        {
            rewardScrollRect = scroll.Require<ScrollView>(),
            contentRewardScrollViewContent = tokens,
            tick = RewardTokenLayout.Tick(),
            setBarSetting_ReverseTrigger = true,
        };
        // The progress bar component goes on the node that holds both the track and the hidden
        // spinner. SeasonViewRewardsBar below gets the same instance, not a second one, together
        // with the spinner and the template for the tokens.
        var view = Column("RaidRewards",
                SectionTitle("Season Raid Rewards"),
                Node("Bar", scroll.Stretch(), Spinner(32).At(Anchor.Center).Hidden().Ref(out var spinner)).Height(300).FillWidth().With(bar))
            .Gap(Theme.Space.Small);
        view.Add(new SeasonViewRewardsBar
        {
            tokenProgressBar = bar,
            gameObjectLoadingSpinner = spinner,
            tokenTemplate = new Template(() => RewardTokenLayout.RaidWeek(info)),
        });
        return view;
    }

    private static SceneObject GymGoal()
    {
        var view = Column("GymGoal",
                SectionTitle("Gym Goal"),
                Row("Figures",
                        Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }).OneLine(minSize: 12).As(out Label current),
                        Label("/", Theme.Text.Muted),
                        Label("", Theme.Text.Strong).OneLine(minSize: 10).FillWidth().As(out Label total)),
                Bar(out var fill, 10),
                Label("", Theme.Text.Caption).FillWidth().As(out Label reward))
            .Gap(Theme.Space.Tight).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control);
        // Sets the bar to empty, so that it shows no progress until FullGymGoalView, which is
        // given the bar, changes it.
        fill.FillAmount = 0;
        view.Add(new FullGymGoalView { totalValueText = total, currentValueText = current, barFill = fill, rewardText = reward });
        return view;
    }

    private static SceneObject RaidPoints(out SeasonViewArenaWeekRaidPointsSection section)
    {
        // The month and season columns are 90 wide in both rows, so the team's figures and the
        // member's line up under each other. Change the four widths together.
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
        // The two ThisWeek fields receive the labels that stand under the "This month" caption,
        // and the two Season fields those under "This season". gameObjectContainerRaidPointYou is
        // the whole You row with its portrait, so hiding it leaves just the team's row.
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
        // The medal comes back as a component, so its Object is what goes into the tree. It shares
        // one 52-unit slot with the ordinary quest icon, and the cell receives a controller for
        // each, which lets it show one in place of the other.
        var medal = QuestIconLayout.Build(52);
        // The card holds the parts for all the looks in CardStates at once, and a look decides
        // which of them show. For the bottom text there is a row with a left and a right label,
        // and a centre label that starts hidden. ComingSoon is the one look with SingleLineCenter,
        // and it also turns the progress bar off; Normal and Special ask for DoubleLineSplit,
        // Expired and Completed for SingleLineSplit. A part removed here is therefore missed only
        // by the looks that use it.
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
        // Looked up after the whole chain has run, OnPanel included, so that the card's panel
        // image is there to be found.
        var background = card.Get<Image>();
        // youPoints fills two fields, TeamQuestCell_UsersContributionText and textYouPoints, so
        // the label shows whichever was written last. CardStates is one static object shared by
        // every card made here: a cell that changed it, rather than only reading it, would change
        // the looks of the other cards too.
        var cell = card.Add(new TeamQuestCell
        {
            version = TeamQuestCell.VersionType.Wide,
            teamQuestCellStateData = CardStates,
            title = title,
            progressText = progress,
            progressFill = fill,
            TeamQuestCell_UsersContributionText = youPoints,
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
        // The tap covers the whole card and is attached whatever the look. ComingSoon sets
        // enableButton to false, but this line does not consult it, so a look that should not
        // react to taps depends on the cell.
        card.OnTap(cell.OnButtonPressCallBack);
        return cell;
    }

    private static BoostsIcon SmallBoostIcon()
    {
        var icon = Image(null).Size(22);
        // Image(null) gives a scene object and not the Image component, so the component is
        // fetched from that same object. The icon has no picture until one is set through
        // BoostsIcon.
        return icon.Add(new BoostsIcon { image = icon.Get<Image>()! });
    }

    public static BoostPreviewCard BoostCard()
    {
        // The small arrow image is a child of the icon's node, so it moves and hides with the
        // icon. Both images start without a picture, and the height is fixed at 56, so the cards
        // keep one height whatever their texts say.
        var card = Row("BoostCard",
                Node("BoostIcon", Image(null).Size(40).As(out Image icon), Image(null).Size(18).At(Anchor.BottomRight, 4, -4).As(out Image arrow))
                    .Size(40),
                Column("Texts",
                        Label("", Theme.Text.Strong).OneLine(minSize: 10).FillWidth().As(out Label name),
                        Label("", Small).OneLine(minSize: 8).FillWidth().As(out Label detail))
                    .Gap(2).FillWidth())
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Tight).Height(56).OnPanel(Theme.Radius.Control);
        // background is the Image on the card itself, not one of the two inside the icon node, so
        // a change to it affects the whole card.
        return card.Add(new BoostPreviewCard { icon = icon, nameText = name, detailText = detail, background = card.Get<Image>()!, arrow = arrow });
    }
}
