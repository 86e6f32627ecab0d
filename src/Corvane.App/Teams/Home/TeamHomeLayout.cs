/*
 * Builds the scene tree of a team's home and wires its controllers together. Build creates the
 * menus and templates, then the page, then the name section and the TeamHomeView, and last the
 * season page, which needs that view. The private helpers each return a piece of the tree and hand
 * its labels, buttons and controllers back through out parameters, which Build passes on to the
 * controllers. MemberCard and ContributionRow make the rows that the templates stand for. Handlers
 * often refer to controllers that are made later, so they look them up when they run and not when
 * they are built.
 */
namespace Corvane.MobileApp;

/// <summary>
/// A team's home: its badge, name and points, the join or invite buttons, and the season, members and chat tabs, with
/// the menus that open over it.
/// </summary>
public static class TeamHomeLayout
{
    /// <summary>
    /// Side of the badge, from which NameBlock derives the rest: the halo is 84 * 1.7 = 142.8
    /// across, and the face is inset by 84 * 0.12, about 10.
    /// </summary>
    private const float BadgeSize = 84;
    /// <summary>
    /// The with expression makes a changed copy, so the theme's shared Figure style keeps its own
    /// size.
    /// </summary>
    private static readonly TextStyle Point = Theme.Text.Figure with { Size = 18 };

    /// <summary>
    /// The order of steps matters: the out variables filled while the page is built are needed by
    /// the name section and the home view, and the season page needs the finished home view.
    /// </summary>
    public static SceneObject Build()
    {
        // Stays null until the TeamHomeView is added further down, yet the page's buttons need it.
        // They call Home() inside lambdas, so the variable is read at the tap. Calling Home()
        // directly while the page is being built would yield null.
        TeamHomeView? home = null;
        TeamHomeView Home() => home!;
        // The templates take a factory: list cards are made with captain set to false, and the
        // captain's card is built separately in Captain. Both templates are placed under the
        // screen at the end of Build.
        var cards = new Template<TeamMemberCard>(() => MemberCard(false));
        var tokens = new Template<SharedQuest_TeamContributionsToken>(ContributionRow);
        var prompt = LeaderboardsLayout.Prompt(out var promptObject, out var promptText)
            .With(new TeamPrompt { promptObject = promptObject, promptText = promptText }, out var teamPrompt);

        // The order of these entries is a contract: the taps below are attached by position, 0 for
        // Edit Team to 3 for Leave Team, and row 0 also becomes the name section's editTeamButton.
        // Moving an entry means moving its index too.
        var options = TeamWidgetsLayout.PullUpMenu(out var optionsBar, (MaterialIconKind.PencilOutline, "Edit Team"),
            (MaterialIconKind.AccountMultiplePlusOutline, "Manage Invites"), (MaterialIconKind.HelpCircleOutline, "Help"),
            (MaterialIconKind.AccountMinus, "Leave Team")).Hidden();
        // Also addressed by position: row 0 opens the web profile, and row 1 removes the member
        // and serves as the members view's kickButton.
        var memberMenu = TeamWidgetsLayout.PullUpMenu(out var memberBar, (MaterialIconKind.Web, "View Web Profile"),
            (MaterialIconKind.AccountRemove, "Remove From Team")).Hidden();
        var sortMenu = SortMenu(out var sortChoices);

        // The controllers sit on a holder that stays active, so that they can be found while the page is closed.
        var screen = Node("TeamHomeScreen").Stretch();

        // The top bar and status band stand outside the scroller, so they stay put while the
        // content scrolls. The loading, failed and answering states, the prompt and the menus are
        // siblings of the scroll body and so do not scroll either. The answering overlay has its
        // own back handler, which closes the whole screen while an answer is out. The page starts
        // hidden.
        var page = Page("TeamHome",
                Header("", () => Home().ToggleScreenVisibilty(false)).Caption(out var headerTitle).Containing(
                    IconButton("Team Options", MaterialIconKind.DotsVertical, () => Home().nameSection.OnClickOption())
                        .At(Anchor.Right, -Theme.Space.Tight).As(out Button optionButton)),
                StatusLine(out var status, out var statusBand, out var waitsIcon, out var toldIcon),
                Node("Scroller",
                        VerticalScroll("Body",
                                Column("Content",
                                        NameBlock(out var badge, out var badgeColor, out var teamBadge, out var name, out var count, out var description),
                                        Row("Points",
                                                Stat("Raid Points", MaterialIconKind.Sword, Theme.Colors.Gold, out var raid, caption: "Season Raid Points"),
                                                Stat("Care Points", MaterialIconKind.HeartPulse, Theme.Colors.Pink, out var care),
                                                Stat("Fragments", MaterialIconKind.DiamondStone, Theme.Colors.Energy, out var fragments))
                                            .Gap(Theme.Space.Small),
                                        Row("Actions",
                                                PrimaryButton("Join", () => Home().OnTeamButtonPress_Callback()).Caption(out var buttonText)
                                                    .FillWidth().As(out Button button),
                                                DangerButton("Decline", () => Home().OnTeamButtonPress2_Callback()).Caption(out var button2Text)
                                                    .FillWidth().As(out Button button2))
                                            .Gap(Theme.Space.Small),
                                        Captain(out var captain, out var captainSection),
                                        Tabs(() => Home().ShowChatView(), out var bar, out var chatTab, out var chatBadge, out var invitesBadge,
                                            out var seasonToggle, out var membersToggle),
                                        Column("Views",
                                                Season(tokens, out var rank, out var badgeAndRank, out var contributions, out var acceptInvite)
                                                    .Ref(out var season),
                                                Members(cards, sortMenu, sortChoices, screen, out var members))
                                            .Gap(Theme.Space.Large).Ref(out var views))
                                    .Gap(Theme.Space.Medium).Padding(new Insets(Theme.Space.Large, Theme.Space.Medium, Theme.Space.Large, 96))
                                    .Group(out var content))
                            .Stretch().As(out ScrollView body),
                        LoadingState("Loading the team...").At(Anchor.Center).Ref(out var loading),
                        FailedState("The team could not be loaded.", () => Home().Retry()).At(Anchor.Center).Hidden().Ref(out var failed),
                        Node("Answering",
                                Backdrop(),
                                Column("Waiting", Spinner(44)).Centered().Gap(Theme.Space.Medium)
                                    .Padding(Theme.Space.Large).Background(Theme.Colors.Raised, Theme.Radius.Control).Border(Theme.Colors.Outline)
                                    .At(Anchor.Center))
                            .Stretch().Hidden().Ref(out var answering)
                            .With(new BackHandler { Back = () => Home().ToggleScreenVisibilty(false) }),
                        prompt,
                        options,
                        memberMenu,
                        sortMenu)
                    .Fill())
            .With(new View { Category = "Teams", Name = "TeamHome", Transition = ViewTransition.SlideFromRight }, out var uiView)
            .Hidden();

        screen.Containing(page);
        // The name section writes the team's name into this title too, as teamName2; with rich
        // text off, any markup typed into a name shows as plain characters.
        headerTitle.RichText = false;
        // The tab group sits on the column that holds the season and members sections, and gets
        // the tab bar's canvas group along with it.
        var tabGroup = views.Add(new TabGroup { tabCanvasGroup = bar, rectTransformViewArea = views });
        // The two tabs differ: the season section is switched on and off as an object, with its
        // contributions loaded on opening, while the members view switches itself, because its
        // component lives on the screen holder and not on its section.
        seasonToggle.Changed += on => SeasonShown(on);
        membersToggle.Changed += on => members.ToggleScreenVisibilty(on);

        // The name goes to two labels, the one in the name block and the one in the top bar. The
        // option menu and its grab bar are the ones built above, so the section works on the same
        // rows that get their taps below.
        var nameSection = page.Add(new TeamHome_NameSection
        {
            teamName = name,
            teamName2 = headerTitle,
            teamDescription = description,
            memberCount = count,
            teamBadge = badge,
            teamBadgeColor = badgeColor,
            optionButton = optionButton,
            optionMenu = options,
            editTeamButton = OptionRow(optionsBar, 0),
            grabBarMenu = optionsBar,
            text_RaidPoints = raid,
            text_CarePoints = care,
            text_Fragments = fragments,
        });
        // Attached here and not in PullUpMenu, because the handlers are methods of the name
        // section, which needs the page's labels and so comes after it.
        OptionRow(optionsBar, 0).OnTap(nameSection.OnClickEditTeam);
        OptionRow(optionsBar, 1).OnTap(nameSection.OnClickManageInvites);
        OptionRow(optionsBar, 2).OnTap(nameSection.OnClickHelp);
        OptionRow(optionsBar, 3).OnTap(nameSection.OnClickLeaveTeam);

        // Members has already made this view while the page was built, without the member menu;
        // these three fields complete it.
        members.pullupMenu = memberMenu;
        members.pullupMenuBar = memberBar;
        members.kickButton = OptionRow(memberBar, 1);
        // The menu is closed first, then the profile is opened; the remove row below goes straight
        // to the members view.
        OptionRow(memberBar, 0).OnTap(() =>
        {
            memberBar.Close();
            members.OnClickTeamMember("");
        });
        OptionRow(memberBar, 1).OnTap(members.OnClickRemoveTeamMemberAttempt);

        // From this assignment on, Home() and the other captured uses of home resolve. The
        // readAgain lambda inside the initializer relies on the same delay, as home is still null
        // while the initializer runs. That reader starts disabled, so something must enable it
        // before it takes effect. Both components sit on the screen holder, outside the page that
        // gets hidden.
        home = screen.Add(new TeamHomeView
        {
            teamButton2 = button2,
            teamButton2Text = button2Text,
            loadingView = answering,
            statusLine = status,
            statusBand = statusBand,
            body = body,
            statusWaitsIcon = waitsIcon,
            statusToldIcon = toldIcon,
            teamButton = button,
            teamButtonText = buttonText,
            nameSection = nameSection,
            membersView = members,
            seasonSection = season,
            chatTab = chatTab,
            tabGroup = tabGroup,
            redPills = [invitesBadge, chatBadge],
            uiView = uiView,
            content = content,
            readingMissing = screen.Add(new ReadAgainWhileShown { readAgain = () => home!.ReadMissingNow(), withoutProfile = true, Enabled = false }),
            loadingState = loading,
            failedState = failed,
            seasonRankText = rank,
            contributionView = contributions,
            teamBadgeAndImage_waitTilLoaded = teamBadge,
            teamMemberCardLeader_waitTilLoaded = captain,
            prompt = teamPrompt,
            acceptInviteSection = acceptInvite,
            captainSection = captainSection,
            badgeAndRankSection = badgeAndRank,
        });

        // The season page sits between the invitation line and the members' raid points.
        var seasonPage = SeasonLayout.Build(home, tokens, Spacer(0));
        seasonPage.SetParent(season);
        // The index counts among the section's children, so the parent is set first. Child 0 is
        // the invitation row; at 1 the season page pushes the rank row to 2, the season heading to
        // 3 and the contributions to 4. Adding a row at the top of Season means changing this
        // number.
        seasonPage.SiblingIndex = 1;
        // Ties the two sections to each other, which can only happen once SeasonLayout.Build has
        // run, because views_Season is not set in the initializer above. After an accepted
        // invitation the section hands the joined team to seasonViewMembersSection; while that
        // field is null the step is silently skipped.
        acceptInvite.seasonViewMembersSection = home.views_Season!.membersSection;
        home.views_Season.membersSection.acceptInviteSectionController = acceptInvite;

        // Contributions are loaded each time the tab turns on, not just the first time, and
        // turning it off loads nothing. It reads home, so the season toggle must not report on
        // before the home view is assigned.
        void SeasonShown(bool on)
        {
            season.SetActive(on);
            if (on)
            {
                home!.contributionView.LoadData();
            }
        }

        // The templates are placed under the screen and not under the page, so hiding the page
        // leaves them alone.
        return screen.Containing(cards.Place(), tokens.Place());
    }

    /// <summary>One card of the member list, or the captain's card at the top of the page.</summary>
    public static TeamMemberCard MemberCard(bool captain)
    {
        // One picture per tier, 0 to 5, stacked in one 20-unit node and all hidden; the array
        // keeps tier order, so an index into it is a tier.
        var flourishes = Enumerable.Range(0, 6).Select(tier => Art($"leagues/{tier}", 20).Hidden()).ToArray();
        // As built, the card reads as an empty spot: the name says so, the fill text invites a gym
        // mate, and the crown and spinner are hidden. The options and invite buttons share one
        // fixed 76 by 40 area, so the texts keep their width whichever is shown.
        var card = Row(captain ? "CaptainCard" : "MemberCard",
                Node("Picture",
                        ProfileWidgets.Portrait(52, out var picture).Ref(out var pictureObject),
                        Node("Empty", Icon(MaterialIconKind.AccountPlusOutline, 26, Theme.Colors.Muted)).Size(52)
                            .Background(Color.White.WithAlpha(0.05f), Theme.Radius.Round).Border(Theme.Colors.Outline).Ref(out var empty),
                        Node("Leader", Icon(MaterialIconKind.Crown, 14, Theme.Colors.OnGold)).Size(22)
                            .Background(Theme.Fills.Gold, Theme.Radius.Round).At(Anchor.TopRight, 4, 4).Hidden().Ref(out var leader),
                        Spinner(26).At(Anchor.Center).Hidden().Ref(out var spinner))
                    .Size(56),
                Column("Texts",
                        Row("Name",
                                Node("League", flourishes).Size(20),
                                Label("Spot Available", Theme.Text.Strong with { Size = 15 }).Literal().OneLine(minSize: 11).FillWidth()
                                    .As(out Label name))
                            .Gap(Theme.Space.Tight),
                        Label("", Theme.Text.Caption with { Size = 11 }).Set<Label>(label => label.MaxLines = 3).As(out Label stats),
                        Label("", Theme.Text.Caption with { Size = 11, Color = Theme.Colors.Gold }).Set<Label>(label => label.MaxLines = 3)
                            .As(out Label raid).Ref(out var raidObject),
                        Label("Invite a gym mate to this spot", Theme.Text.Caption).Ref(out var fill))
                    .Gap(2).FillWidth(),
                Node("Actions",
                        IconButton("Member Options", MaterialIconKind.DotsHorizontal).Ref(out var submenu),
                        SecondaryButton("Invite").Size(76, 34).Ref(out var invite))
                    .Size(76, 40))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel().Group(out var group);
        // The same controller serves both kinds of card; the captain's differs in its node name
        // and in having setLoadingIcon off.
        var controller = card.Add(new TeamMemberCard
        {
            canvasGroup = group,
            profileImage = picture,
            emptySpotImage = empty,
            leagueFlourishes = flourishes,
            memberNameText = name,
            memberStatsText = stats,
            memberRaidStatsText = raid,
            memberRaidStatsObject = raidObject,
            fillTeamObject = fill,
            inviteButton = invite,
            submenuButton = submenu,
            loadingGraphic = spinner,
            leaderGraphic = leader,
            setLoadingIcon = !captain,
        });
        // The portrait and the empty-spot icon occupy the same place, so the portrait is hidden
        // until there is a member to show.
        pictureObject.Hidden();
        // Taps are attached after the controller exists, since they are its methods. The whole
        // card is a tap target too, besides the two buttons within it.
        submenu.OnTap(controller.OnClickSubMenu);
        invite.OnTap(controller.OnClickInviteAFriendButton);
        card.OnTap(controller.OnClickCard);
        return controller;
    }

    /// <summary>
    /// The order inside the expression matters: the badge's images are assigned while its children
    /// are built, and only then does the With call read them to fill the TeamBadgeAndImage. The
    /// description label is made and returned but hidden.
    /// </summary>
    private static SceneObject NameBlock(
        out Image badge, out Image badgeColor, out TeamBadgeAndImage loader, out Label name, out Label count, out Label description) =>
        Row("NameBlock",
                Node("Badge",
                        Halo(Theme.Colors.Action.WithAlpha(0.45f), BadgeSize * 1.7f),
                        Box("Disc", Theme.Colors.Raised, Theme.Radius.Round).Border(Theme.Colors.Gold, 2).Stretch().As(out Image outer),
                        Box("Color", Color.White, Theme.Radius.Round).Stretch(6).As(out badgeColor),
                        Node("Face", Image(null).Stretch().As(out badge)).Masked(Mask.Round).Stretch(BadgeSize * 0.12f))
                    .Size(BadgeSize)
                    .With(new TeamBadgeAndImage { imageOuterCircle = outer, imageBadgeColor = badgeColor, imageTeamBadge = badge }, out loader),
                Column("Texts",
                        Label("", Theme.Text.Title with { Size = 22 }).Literal().OneLine(minSize: 14).With(new PageTitle()).As(out name),
                        // The member count is the heading's second line: a note leaves it to the page, as it leaves the name.
                        Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold }).With(new PageTitle()).As(out count),
                        // The description shows as the captain's quote below; the name block keeps it for its own layout.
                        Label("", Theme.Text.Muted with { Size = 13 }).Literal().Set<Label>(label => label.MaxLines = 3).Hidden().As(out description))
                    .Gap(Theme.Space.Tight).FillWidth())
            .Gap(Theme.Space.Large).Padding(Theme.Space.Small, 0);

    /// <param name="caption">The words under the figure, when they say more than its name, such as its period.</param>
    internal static SceneObject Stat(string title, MaterialIconKind icon, Color color, out Label value, string? caption = null) =>
        Column(title,
                Row("Value", Icon(icon, 18, color), Label("0", Point).OneLine(minSize: 11).As(out value)).Centered().Gap(Theme.Space.Tight),
                Label(caption ?? title, Theme.Text.Caption, Align.Center).OneLine(minSize: 8))
            .Aligned(Align.Center).Gap(2).Padding(Theme.Space.Small, Theme.Space.Medium).FillWidth().OnPanel(Theme.Radius.Control);

    /// <summary>
    /// The page's own line of what it waits on, and of how a press went: a band under its top bar, above what scrolls, so that no note stands over
    /// the team and the member reads it however far down the page she is. It takes its room from the page, covering nothing.
    /// </summary>
    private static SceneObject StatusLine(out Label status, out SceneObject band, out SceneObject waits, out SceneObject told) =>
        Row("StatusBand",
                Icon(MaterialIconKind.ProgressClock, 18, Theme.Colors.Energy).Ref(out waits),
                Icon(MaterialIconKind.InformationOutline, 18, Theme.Colors.Gold).Hidden().Ref(out told),
                Label("", Theme.Text.Strong with { Size = 13 }).Literal().Set<Label>(label => label.MaxLines = 0).FillWidth().Named("Status").As(out status))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Small).Background(Theme.Colors.Raised)
            .Hidden().Ref(out band);

    /// <summary>
    /// Reuses the member card for the captain and puts the quote row under it. The section
    /// controller gets both, so it can fill the card and the quote together.
    /// </summary>
    private static SceneObject Captain(out TeamMemberCard captain, out SeasonViewTeamCaptainSection section)
    {
        captain = MemberCard(captain: true);
        // Set for the captain's card alone in this layout; the cards of the list template keep the
        // component's default.
        captain.ResetOnEnable = false;
        var column = Column("CaptainSection",
                SectionTitle("Captain"),
                captain.Object,
                Row("Quote",
                        Icon(MaterialIconKind.FormatQuoteOpen, 18, Theme.Colors.Gold),
                        Label("", Theme.Text.Muted with { Size = 13 }).Literal().Set<Label>(label => label.MaxLines = 0).FillWidth().As(out Label quote))
                    .Gap(Theme.Space.Tight).Padding(Theme.Space.Small, 0))
            .Gap(Theme.Space.Tight);
        section = column.Add(new SeasonViewTeamCaptainSection { teamMemberCard = captain, textTeamDescription = quote });
        return column;
    }

    /// <summary>
    /// Season and Members are toggles, while Chat is a plain tap target that runs the given action.
    /// Chat therefore has no chosen highlight and leaves the two toggles as they were. The invites
    /// badge hangs on the Members tab and the chat badge on Chat; both go to the home view as its
    /// redPills.
    /// </summary>
    private static SceneObject Tabs(
        Action chat, out CanvasGroup bar, out SceneObject chatTab, out NotificationAmountController chatBadge,
        out NotificationAmountController invitesBadge, out Toggle season, out Toggle members) =>
        Row("Tabs",
                Tab("Season", MaterialIconKind.FlagCheckered, out season),
                Tab("Members", MaterialIconKind.AccountGroup, out members)
                    .Containing(NoticeLayouts.CountBadge(NotificationArea.TeamInvites, out invitesBadge).At(Anchor.TopRight, 2, 8)),
                Node("Chat",
                        Row("Face", Icon(MaterialIconKind.ChatProcessingOutline, 18, Theme.Colors.Link), Label("Chat", Theme.Text.Strong))
                            .Centered().Gap(Theme.Space.Tight).Stretch(),
                        NoticeLayouts.CountBadge(NotificationArea.TeamChats, out chatBadge).At(Anchor.TopRight, 2, 8))
                    .Fill().OnTap(chat).Ref(out chatTab))
            .Padding(Theme.Space.Tight).Height(46).OnGlass(Theme.Radius.Round).Group(out bar);

    /// <summary>
    /// The highlight box is switched directly by the toggle: its SetActive is the toggle's
    /// Appearance callback, so the fill shows just while the tab is on.
    /// </summary>
    private static SceneObject Tab(string title, MaterialIconKind icon, out Toggle toggle) =>
        Node(title,
                Box("Chosen", Theme.Fills.Action, Theme.Radius.Round).Stretch().Ref(out var chosen),
                Row("Face", Icon(icon, 18), Label(title, Theme.Text.Strong)).Centered().Gap(Theme.Space.Tight).Stretch())
            .Fill().With(new Toggle { Appearance = chosen.SetActive }, out toggle);

    /// <summary>
    /// Builds the season tab's fixed rows: the invitation, the rank, the heading and an empty
    /// contributions column. Build later inserts the season page after the first of them.
    /// </summary>
    private static SceneObject Season(
        Template<SharedQuest_TeamContributionsToken> tokens, out Label rank, out SeasonViewTeamBadgeAndRank badgeAndRank,
        out TeamMembersContributionView contributions, out AcceptInviteSectionController acceptInvite)
    {
        // The label is made ahead of the tree because the controller requires it at construction,
        // and the controller in turn must exist before the tree that carries it.
        var line = Label("", Theme.Text.Strong).Literal().Set<Label>(label => label.MaxLines = 2).FillWidth().As(out Label inviteLine);
        // A local is used because a lambda cannot capture an out parameter, and the Accept
        // button's lambda needs the controller; the out parameter is assigned at the end.
        var invite = new AcceptInviteSectionController { inviteText = inviteLine };
        var section = Column("SeasonView",
                Row("AcceptInvite",
                        Icon(MaterialIconKind.EmailOpenOutline, 22, Theme.Colors.Gold),
                        line,
                        PrimaryButton("Accept", () => invite.SelectAcceptInviteButton()).Size(96, 38).Ref(out var accept))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control)
                    .Border(Theme.Colors.Gold.WithAlpha(0.6f)).Hidden()
                    .With(invite),
                Row("Rank",
                        SeasonLayout.TeamBadge(44, out var badge),
                        Column("Texts",
                                Row("GymRank", Icon(MaterialIconKind.PodiumGold, 18, Theme.Colors.Gold),
                                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).OneLine(minSize: 10).As(out Label gymRank))
                                    .Gap(Theme.Space.Tight).Ref(out var gymRankRow),
                                Label("", Theme.Text.Caption).OneLine(minSize: 9).FillWidth().As(out rank))
                            .Gap(2).FillWidth())
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control)
                    .With(new SeasonViewTeamBadgeAndRank { teamBadgeAndImage = badge, gameObjectRank = gymRankRow, textRank = gymRank }, out badgeAndRank),
                SectionTitle("").As(out Label seasonTitle).With(new SeasonViewSectionSeasonHeader { textDisplay = seasonTitle }),
                Column("Contributions").Gap(Theme.Space.Tight).Ref(out var container))
            .Gap(Theme.Space.Small);
        // The column starts empty; the view gets it as its container, together with the template
        // for the rows that go in it.
        contributions = section.Add(new TeamMembersContributionView { teamMemberCardPrefab = tokens, memberCardContainer = container });
        // Set afterwards because the button is created inside the same tree that already carries
        // the controller. The controller passes it along when the member accepts.
        invite.acceptButton = accept;
        acceptInvite = invite;
        return section;
    }

    /// <summary>
    /// Builds the section the Members tab shows, but adds its component to the holder. The section
    /// is handed over as the component's view, so hiding it leaves the component on an active
    /// object.
    /// </summary>
    private static SceneObject Members(
        Template<TeamMemberCard> cards, SceneObject sortMenu, SceneObject[] sortChoices, SceneObject holder, out TeamMembersView members)
    {
        // Stands in for the out parameter, which lambdas cannot capture. The button lambdas read
        // it on a tap, by which time it has been assigned below.
        TeamMembersView? view = null;
        // Manage Requests, Invite and Request To Join all start hidden, so just the sort button
        // shows until the view turns some of them on.
        var section = Column("MembersView",
                Label("", Theme.Text.Heading with { Size = 16 }).OneLine(minSize: 11).As(out Label heading),
                Row("Tools",
                        Row("Sort",
                                Icon(MaterialIconKind.SortVariant, 18, Theme.Colors.Link),
                                // The longer orders take two lines: shrunk to one they were cut and too small to read.
                                Label("League", Theme.Text.Strong with { Color = Theme.Colors.Link, LineHeight = 1.1f })
                                    .Set<Label>(label => (label.MaxLines, label.MinFontSize) = (2, 11)).FillWidth().As(out Label sortText))
                            .Gap(Theme.Space.Tight).Padding(Theme.Space.Medium, 0).Height(36).FillWidth().OnGlass(Theme.Radius.Round)
                            .OnTap(() => view!.OnClickSortButton()),
                        SecondaryButton("Manage Requests", () => view!.OnClickManageRequestsButton()).Height(36).Hidden().Ref(out var manage),
                        SecondaryButton("Invite", () => view!.OnClickInviteAFriendButton()).Height(36).Hidden().Ref(out var invite),
                        PrimaryButton("Request To Join!", () => view!.OnClickContextButton()).Caption(out var contextText)
                            .Height(36).Hidden().Ref(out var context))
                    .Gap(Theme.Space.Small),
                Column("Cards").Gap(Theme.Space.Small).Ref(out var container))
            .Gap(Theme.Space.Small);
        view = members = holder.Add(new TeamMembersView
        {
            view = section,
            subHeadingText = heading,
            inviteButton = invite,
            manageRequestsButton = manage,
            contextButton = context,
            contextButtonText = contextText,
            sortText = sortText,
            sortMenu = sortMenu,
            memberCardPrefab = cards,
            memberCardsContainer = container,
        });
        // The index ties a row to its order: the third row calls SelectSort(2). Each pass of the
        // loop has its own index variable, so the lambdas do not end up sharing the last value.
        foreach (var (index, choice) in sortChoices.Index())
        {
            choice.OnTap(() => view.SelectSort(index));
        }

        return section;
    }

    /// <summary>The six orders of the member list, in a card over the page; the back key closes it, as a tap beside it does.</summary>
    private static SceneObject SortMenu(out SceneObject[] choices)
    {
        // One row per entry of SortLabels, in the same order, so a row's position is the number
        // SelectSort receives. The heading is added to the panel apart from this array and does
        // not shift the positions.
        choices = [.. TeamMembersView.SortLabels.Select(label => ListRow(MaterialIconKind.SortVariant, label, Spacer(0)))];
        // Declared before it is built so that the backdrop and back handler inside the tree can
        // refer to the menu that contains them.
        SceneObject? menu = null;
        menu = Node("SortMenu",
                Backdrop(() => menu!.SetActive(false)),
                Column("Choices", [SectionTitle("Sort Members By"), .. choices])
                    .Gap(2).Padding(Theme.Space.Medium).Width(311).OnPanel(Theme.Radius.Sheet).At(Anchor.Center))
            .Stretch().With(new BackHandler { Back = () => menu!.SetActive(false) }).Hidden();
        return menu;
    }

    /// <summary>
    /// The bar keeps the labels, not the rows, so the tappable row is reached as the label's
    /// parent. This relies on PullUpMenu putting each label directly in its row: an extra wrapper
    /// there would move the taps onto the wrapper. An index past the last entry throws.
    /// </summary>
    private static SceneObject OptionRow(DraggablePullupMenuGrabBar bar, int index) => bar.optionLabels[index].Object.Parent!;

    /// <summary>
    /// Serves as the factory of the contributions template, so each call must return a fresh row
    /// with its own controller. Texts start empty for the controller to fill.
    /// </summary>
    public static SharedQuest_TeamContributionsToken ContributionRow()
    {
        var row = Row("Contribution",
                Label("", Theme.Text.Figure with { Size = 16, Color = Theme.Colors.Gold }, Align.Center).Width(28).As(out Label index),
                ProfileWidgets.Portrait(34, out var picture).Ref(out var portrait),
                Column("Who",
                        Label("", Theme.Text.Strong).Literal().OneLine(minSize: 10).FillWidth().As(out Label name),
                        Row("Stats",
                                Label("", Theme.Text.Caption with { Color = Theme.Colors.Energy }).OneLine(minSize: 8).As(out Label level),
                                Icon(MaterialIconKind.Trophy, 11, Theme.Colors.Gold),
                                Label("", Theme.Text.Caption).OneLine(minSize: 8).As(out Label trophies))
                            .Gap(3))
                    .Gap(1).FillWidth(),
                Label("", Theme.Text.Figure with { Size = 16 }, Align.End).OneLine(minSize: 10).As(out Label value))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Tight).Height(48).OnPanel(Theme.Radius.Control);
        var token = row.Add(new SharedQuest_TeamContributionsToken
        {
            indexText = index,
            profileImage = picture,
            nameText = name,
            valueText = value,
            textLevel = level,
            textTrophyPoints = trophies,
        });
        // Just the portrait opens the profile; the rest of the row has no tap of its own.
        portrait.OnTap(token.OnClickProfilePicture);
        return token;
    }
}
