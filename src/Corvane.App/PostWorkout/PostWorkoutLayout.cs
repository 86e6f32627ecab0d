/*
 * Builds the scene tree of the results pages and wires each page's labels, images and templates
 * into the view that drives it. BuildInSteps runs the page methods two at a time, then joins their
 * views under one canvas with the manager that holds them in the same order. A page method lays
 * out its content first, catching the nodes it needs in out variables, and passes it to Turn,
 * which wraps it in a hidden page and creates the view through a callback. Most texts start empty
 * and pictures start null, because the views fill them when their turn comes. Body, Title, Next,
 * ShareButton, Parts and QuestPanel are the pieces the pages share.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The results of a workout: a full-screen page for each result view over the tabs, on the arena shell, in the order
/// in which they take their turn.
/// </summary>
public static class PostWorkoutLayout
{
    /// <summary>
    /// Given to the View of each page that Turn makes, so the pages form one group under this name.
    /// </summary>
    public const string Category = "PostWorkout";
    public const int Layer = Theme.Layer.Pages + 5;

    /// <summary>
    /// Title reserves this width plus a small space at each side. It does not set the size of the
    /// share button, so a change to that button's size must be repeated here.
    /// </summary>
    private const float ShareMarkSize = 44;

    private static readonly TextStyle Header = Theme.Text.Title with { Color = Theme.Colors.Gold };

    /// <summary>
    /// Runs the same steps as BuildInSteps, so a page added to the table there appears in both ways
    /// of building.
    /// </summary>
    public static SceneObject Build() => BuildSteps.Whole(BuildInSteps());

    /// <summary>The same, two views a step, then the bosses' models.</summary>
    public static IEnumerable<SceneObject?> BuildInSteps()
    {
        // The order of this table is the order of the manager's list and of the canvas's children,
        // so moving an entry moves its turn. The entries are delegates, so a page is built only
        // when its step is reached. The quest pages need lambdas because their method takes a
        // name.
        Func<PostBattleLogRollupView>[][] steps =
        [
            [BattleLog, Coins],
            [BossChallenge, BossDefeated],
            [CardLevelUp, RaidPoints],
            [Fragments, TeamQuests],
            [NotOnTeam, Lifetime],
            [() => Quests("WeeklyQuests"), () => Quests("MonthlyQuests")],
            [Achievements, Photo],
        ];
        var views = new List<PostBattleLogRollupView>();
        foreach (var step in steps)
        {
            // AddRange runs through the Select at once, so both pages are built before the yield
            // below. Kept as a lazy sequence, they would be built later and again on each pass,
            // giving views that do not match the ones under the canvas.
            views.AddRange(step.Select(view => view()));
            // Null marks a pause with nothing to hand over yet. Seven steps and the boss models
            // give eight nulls, and the ninth item is the finished root, so a caller has to run to
            // the end to get it.
            yield return null;
        }

        // Uses the same name list that BossDefeated gives its view, so models and names come from
        // one source.
        var bosses = BossArt.Models(BossArt.GameNames);
        yield return null;
        // What goes under the canvas is view.Object, the holder that Turn made, and not the hidden
        // page inside it. The root has to exist before the manager, which takes its Canvas from
        // it.
        var root = RootCanvas("PostWorkout", Layer, [.. views.Select(view => view.Object)]).Stretch();
        var manager = new PostBattleInterstitialManager { ourCanvas = root.Require<Canvas>(), postBattleLogRollupViews = [.. views] };
        yield return root.With(manager).With(new ArenaBossAndIcons { possibleModels = bosses });
    }

    /// <summary>The view's turn-taker holds its page; the page shows only when the view shows.</summary>
    private static T Turn<T>(string name, SceneObject content, Func<View, T> view) where T : PostBattleLogRollupView
    {
        // The content argument is complete before Turn is entered, so the nodes that a caller
        // caught with Ref or As are set by the time its view callback runs. The page is hidden
        // here, and its View component is handed on through shown.
        var page = Node(name,
                Box("Backdrop", Theme.Fills.Page).Stretch().With(new Button { ShowsFeedback = false }),
                Node("Glow", Halo(Theme.Colors.Action.WithAlpha(0.35f), 520)).At(Anchor.Top, 0, 120).PassThrough(),
                Effects.FloatingDots(375, 700).At(Anchor.Center),
                content)
            .Stretch().With(new View { Category = Category, Name = name, Transition = ViewTransition.Fade }, out var shown).Hidden();
        // The holder is not hidden, only the page in it, so the component does not sit on the node
        // that is switched off. PostBattleCoinsView.OnUpdate therefore asks view.IsShown itself
        // before it does any work. For "Coins" the holder is "CoinsTurn" and the page in it
        // "Coins".
        var holder = Node(name + "Turn", page).Stretch();
        // This call also sets the caller's own view variable, which the Next and share buttons
        // read when they are pressed.
        var component = view(shown);
        holder.Add(component);
        return component;
    }

    /// <summary>
    /// The column that holds a page's rows from top to bottom. Pages with a Next button put it
    /// last, after a Spacer or a filling child that takes up the spare height, which keeps the
    /// button at the foot on screens of different heights.
    /// </summary>
    private static SceneObject Body(params ReadOnlySpan<SceneObject> children) =>
        Column("Body", children).Gap(Theme.Space.Medium)
            .Stretch(new Insets(Theme.Space.Large, Theme.Space.Wide + 8, Theme.Space.Large, Theme.Space.Wide));

    /// <summary>
    /// Takes a function because the button is made before its view exists: the caller's variable is
    /// still null at that point and is read only on a press. It calls the virtual HideView, so a
    /// view's own clean-up, such as destroying its particles, runs on this path too.
    /// </summary>
    private static SceneObject Next(Func<PostBattleLogRollupView?> view) =>
        PrimaryButton("Next", () => view()?.HideView()).FillWidth().OnBack();

    /// <summary>
    /// Placed beside Body and not in it, so it takes no row in the column; the negative offsets
    /// bring it in from the corner. Callers write view! because a press can come only after Turn
    /// has created the view.
    /// </summary>
    private static SceneObject ShareButton(Action share) =>
        IconButton("Share", MaterialIconKind.ShareVariant, share, Theme.Colors.Link).OnGlass(Theme.Radius.Round)
            .At(Anchor.TopRight, -Theme.Space.Large, -Theme.Space.Large);

    /// <summary>The page's title keeps clear of the share mark in the corner, on both sides so that it stays centred.</summary>
    private static SceneObject Title(string text) =>
        Row("Title", Label(text, Header, Align.Center).OneLine(minSize: 18).Fill())
            .Padding(ShareMarkSize + Theme.Space.Small, 0).FillWidth().Height(32);

    /// <summary>
    /// Takes a function and calls it inside the template's own factory, so each run of that factory
    /// makes a new effect node. One node made up front would be shared by whatever the template
    /// creates.
    /// </summary>
    private static Template Particles(Func<SceneObject> effect) =>
        new(() => effect().At(Anchor.Center).With(new PlaysWhenShown()));

    /// <summary>
    /// Four templates, to match the four instance places in PostBattleBattleLogView; a fifth needs
    /// a further place there. FloatingDots is wrapped in a lambda because it takes a size.
    /// </summary>
    private static Template[] Celebration() =>
        [Particles(Effects.RevealBurst), Particles(Effects.InwardBurst), Particles(Effects.Shine), Particles(() => Effects.FloatingDots(340, 420))];

    /// <summary>
    /// Shows the pattern the other page methods follow: the variable view is declared first so that
    /// the button lambdas can capture it, and it gets its value when Turn runs the callback at the
    /// end.
    /// </summary>
    private static PostBattleBattleLogView BattleLog()
    {
        var view = default(PostBattleBattleLogView);
        var row = BattleLogRowLayout.Build(full: false, out var battleLog);
        // The frame is both what the share picture is taken from and what SetStateRect resizes,
        // and the row is stretched in it so that it follows. The prompt and the buttons stand
        // outside the frame. The captions are passed as [normal, raid], whose positions must equal
        // the values of the view's enumState, and the raid caption starts hidden until the view
        // picks one.
        return Turn("BattleLog",
            Parts(Node("Effects").At(Anchor.Center, 0, 60).PassThrough().Ref(out var effects),
            Body(
                Title("WORKOUT COMPLETE"),
                Node("Decorations",
                        Label("BATTLE RESULTS", Theme.Text.Overline, Align.Center).Stretch().Ref(out var normal),
                        Label("ARENA RAID BATTLE", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center).Stretch().Hidden()
                            .Ref(out var raid))
                    .Height(18).FillWidth(),
                // The card, shorter for a raid battle, sits in the middle of the room under the title.
                Spacer(),
                Node("Frame", row.Stretch()).Height(PostBattleBattleLogView.FrameHeight).FillWidth().Ref(out var frame),
                Spacer(),
                Label("Share your result with the button above.", Theme.Text.Muted, Align.Center).FillWidth().Ref(out var prompt),
                Next(() => view)),
            ShareButton(() => view!.PressedShare())),
            shown => view = new PostBattleBattleLogView
            {
                view = shown,
                textPrompts = [prompt],
                screenShotTrans = frame,
                uiStatsBattleLog = battleLog,
                stateRectTransform = [normal, raid],
                particleFX = effects,
                particlePrefabs = Celebration(),
            });
    }

    /// <summary>
    /// The lines must stand at their resting places when the view is created, because its OnCreate
    /// reads their X as the end of the slide and adds 100 for the start. Subtotal and Total Coins
    /// Earned do not slide, so their line nodes are discarded. The panel is masked, which clips a
    /// row while it stands off its place. The coin effect starts hidden; CountBalance turns it on
    /// after the last line has arrived, and HideView turns it off.
    /// </summary>
    private static PostBattleCoinsView Coins()
    {
        var view = default(PostBattleCoinsView);
        var style = Theme.Text.Figure with { Color = Theme.Colors.Gold };
        return Turn("Coins",
            Parts(Body(
                Title("COINS EARNED"),
                Row("Balance", Art("currencies/coins", 40), Label("", Theme.Text.Display with { Color = Theme.Colors.Gold }).As(out Label balance))
                    .Centered().Gap(Theme.Space.Small).Height(56).FillWidth(),
                Column("Lines",
                        Line("Energy Earned", style, out var energyLine, out var energy),
                        Line("Points Bonus", style, out var pointsLine, out var points),
                        Line("Achievements", style, out var achievementsLine, out var achievements),
                        Divider(),
                        Line("Subtotal", style, out _, out var subtotal),
                        Line("Winning Bonus", style, out var winningLine, out var winning),
                        Divider(),
                        Line("Total Coins Earned", Theme.Text.Title with { Color = Theme.Colors.Gold }, out _, out var total))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Large, Theme.Space.Medium).FillWidth().OnPanel().Masked(Theme.Radius.Panel),
                Label("", Theme.Text.Muted, Align.Center).FillWidth().As(out Label paidBefore).Hidden(),
                Spacer(),
                Next(() => view)),
            Effects.Coins().At(Anchor.Top, 0, -150).Hidden().With(new PlaysWhenShown()).Ref(out var coins)),
            shown => view = new PostBattleCoinsView
            {
                view = shown,
                allCoinsText = balance,
                energyEarnedText = energy,
                pointsBonusText = points,
                achievementsText = achievements,
                totalText = subtotal,
                winningBonusText = winning,
                totalCoinsEarnedText = total,
                paidBeforeText = paidBefore,
                particles = coins,
                energyLine = energyLine,
                pointsLine = pointsLine,
                achievementsLine = achievementsLine,
                winningLine = winningLine,
            });

        // Two nodes a line: the outer one keeps a height of 32 in the column, while the inner row,
        // returned as line, is free to move sideways without disturbing its neighbours. The value
        // is pivoted on its right edge because the view pulses the total to 1.2 times its size:
        // 120 wide becomes 144, and all 24 of the growth goes to the left, so the figures stay
        // aligned on the right.
        static SceneObject Line(string title, TextStyle style, out SceneObject line, out Label value) =>
            Node(title,
                    Row("Line", Label(title, Theme.Text.Strong).FillWidth(), Label("", style, Align.End).Width(120).Pivot(Anchor.Right).As(out value))
                        .Stretch().Ref(out line))
                .Height(32).FillWidth();
    }

    /// <summary>
    /// Name, quote, description and picture are empty here and belong to the view to fill. The
    /// effects node is a sibling of Body and not a row in it, so bursts made there do not push the
    /// texts about.
    /// </summary>
    private static PostBattleBossChallengeView BossChallenge()
    {
        var view = default(PostBattleBossChallengeView);
        return Turn("BossChallenge",
            Parts(Node("Effects").At(Anchor.Center, 0, 90).PassThrough().Ref(out var effects),
            Body(
                Label("ARENA BOSS", Theme.Text.Overline with { Color = Theme.Colors.Alert }, Align.Center).FillWidth(),
                Label("", Header with { Size = 24 }, Align.Center).FillWidth().As(out Label name),
                Node("Boss", Halo(Theme.Colors.Alert.WithAlpha(0.45f), 320), Image(null).Size(250, 300).As(out Image picture))
                    .Height(290).FillWidth(),
                Label("", Theme.Text.Heading with { Italic = true }, Align.Center).FillWidth().As(out Label quote),
                Label("", Theme.Text.Muted, Align.Center).FillWidth().As(out Label description),
                Spacer(),
                Next(() => view))),
            shown => view = new PostBattleBossChallengeView
            {
                view = shown,
                bossNameText = name,
                bossQuoteText = quote,
                bossDescriptionText = description,
                bossImage = picture,
                particleInstantiationObject = effects,
                particlePrefabs = [Particles(Effects.RevealBurst), Particles(Effects.InwardBurst), Particles(Effects.Shine)],
            });
    }

    /// <summary>
    /// The frame encloses the header, the picture and the arena line, so all three are in the
    /// shared picture, while Next and the share button are outside it. Its height is fixed at 470,
    /// so a taller card needs a new figure here.
    /// </summary>
    private static PostBattleBossDefeatedView BossDefeated()
    {
        var view = default(PostBattleBossDefeatedView);
        return Turn("BossDefeated",
            Parts(Node("Effects").At(Anchor.Center, 0, 70).PassThrough().Ref(out var effects),
            Body(
                Node("Frame",
                        Column("Card",
                                Label("", Header with { Size = 26 }, Align.Center).FillWidth().As(out Label header),
                                Node("Boss", Halo(Theme.Colors.Gold.WithAlpha(0.5f), 330), Image(null).Size(250, 300).As(out Image picture))
                                    .Height(290).FillWidth(),
                                Label("", Theme.Text.Body, Align.Center).FillWidth().As(out Label arena))
                            .Gap(Theme.Space.Medium).Stretch())
                    .Height(470).FillWidth().Ref(out var frame),
                Spacer(),
                Next(() => view)),
            ShareButton(() => view!.PressedShare())),
            shown => view = new PostBattleBossDefeatedView
            {
                view = shown,
                headerText = header,
                bossImage = picture,
                screenShotTrans = frame,
                arenaText = arena,
                particleInstantiationObject = effects,
                particlePrefabs = [Particles(Effects.RevealBurst), Particles(Effects.InwardBurst), Particles(Effects.Shine)],
                bossNames = BossArt.GameNames,
            });
    }

    private static PostBattleCardLevelupView CardLevelUp()
    {
        // The card face is laid out by InterstitialsLayout, and only the measures are chosen here.
        // A change to the face itself belongs there and reaches its other users as well.
        var view = default(PostBattleCardLevelupView);
        var measures = new InterstitialsLayout.LevelUpMeasures(Header with { Size = 20 }, ArtWidth: 150, ArtHeight: 180, ArtRoom: 180,
            RowHeight: 34, ValueWidth: 100, AddWidth: 64);
        // Called ahead of Turn because it gives two results: face goes into the frame below, and
        // parts holds the labels and art that the view is wired to. The lambda decides what the
        // stats block stands on, here a panel.
        var face = InterstitialsLayout.LevelUpFace(measures, stats => stats.OnPanel(), out var parts);
        return Turn("CardLevelUp",
            Parts(Body(
                // The card takes the room above Next, which on the shortest screen is less than on a tall one.
                Node("Frame", Column("Card", face).Gap(Theme.Space.Small).Centered().Stretch())
                    .Fill().Ref(out var frame),
                Next(() => view)),
            ShareButton(() => view!.PressedShare())),
            shown => view = new PostBattleCardLevelupView
            {
                view = shown,
                headerShareText = parts.ShareHeader,
                repMaxShareText = parts.ShareRepMax,
                headerText = parts.Header,
                cardNameText = parts.Name,
                miniDescriptionText = parts.Exercise,
                levelText = parts.Level,
                cardImage = parts.Art,
                stats = parts.Stats,
                screenShotTrans = frame,
            });
    }

    private static PostBattleRaidPointView RaidPoints()
    {
        var view = default(PostBattleRaidPointView);
        // One info panel is made for the page and captured by the token template further down, so
        // the tokens made from that template share it and do not each bring their own.
        var info = RewardPanelsLayout.InfoPanel();
        // Room under the lowest token for the value mark, which stands at its foot before the first points.
        var tokens = Column("Tokens").Gap(Theme.Space.Small).Padding(new Insets(0, 0, 0, RewardTokenLayout.MarkRoom));
        // The column named tokens is both the scroll's content and the bar's content, so the two
        // must stay the same node. The height of 250 is repeated on the Bar node that holds the
        // scroll; change them together.
        var scroll = VerticalScroll("Track", tokens).Height(250).FillWidth().Masked(Theme.Radius.Panel);
        // One instance with three users: it is attached to the Bar node, referred to by
        // SeasonViewRewardsBar, and handed to the page's view. Creating a second one for any of
        // them would leave that user driving a bar that is not on the page.
        var bar = new TokenProgressBar
        {
            rewardScrollRect = scroll.Require<ScrollView>(),
            contentRewardScrollViewContent = tokens,
            tick = RewardTokenLayout.Tick(),
            setBarSetting_ReverseTrigger = true,
        };
        // countdown is the node placed in the season row, and countdownText is the label on that
        // same node, which the timer writes to. The timer is attached to the node and also passed
        // to the view.
        var countdown = Label("", Theme.Text.Caption, Align.End).Width(180).As(out Label countdownText);
        var timer = new TeamSeasonQuestTimer
        {
            timerText = countdownText,
            prefix = "Raid starts in ",
            raidPrefix = "Raid ends in ",
            forceDoubleUpdateTimeRemainingOnInit = true,
        };
        // The countdown and the "over" text are both 180 wide at the end of the row, so the view
        // can swap one for the other without moving the season's name. For the flying figure,
        // start is the whole "This battle" tile and battle only the number in it. The mover and
        // the landing point lie outside Body, so the column does not place them, and they are
        // hidden and let touches through until the view uses them.
        return Turn("RaidPoints",
            Parts(Body(
                Title("ARENA RAID"),
                Row("Season",
                        Label("", Theme.Text.Strong, Align.Start).FillWidth().As(out Label season),
                        countdown.With(timer),
                        Label("The arena raid is over", Theme.Text.Caption, Align.End).Width(180).Hidden().As(out Label over))
                    .Height(24).FillWidth(),
                TeamBlock(out var team),
                Row("Points",
                        Figure("This battle", out var battle).Ref(out var start),
                        Figure("This month", out var month),
                        Figure("This season", out var seasonPoints))
                    .Gap(Theme.Space.Small).FillWidth(),
                Label("", Theme.Text.Muted, Align.Center).FillWidth().As(out Label teamSeason),
                Node("Bar", scroll.Stretch(), Spinner(32).At(Anchor.Center).Hidden().Ref(out var spinner)).Height(250).FillWidth().With(bar)
                    .With(new SeasonViewRewardsBar
                    {
                        // The season page's own raid tokens, whose claim stands under the reward's name.
                        type = SeasonViewRewardsBar.Type.PostBattle,
                        tokenProgressBar = bar,
                        gameObjectLoadingSpinner = spinner,
                        tokenTemplate = new Template(() => RewardTokenLayout.RaidWeek(info)),
                    }),
                Spacer(),
                Next(() => view)),
            Pill("Mover", Label("", Theme.Text.Figure with { Color = Theme.Colors.OnGold }).As(out Label moverText))
                .Background(Theme.Fills.Gold, Theme.Radius.Round).At(Anchor.Center).Hidden().PassThrough().Ref(out var mover),
            Node("Landing").Size(10).At(Anchor.Center).Hidden().PassThrough().Ref(out var landing)),
            shown => view = new PostBattleRaidPointView
            {
                view = shown,
                text_Season = season,
                teamSeasonQuestTimer = timer,
                text_ArenaRaidOver = over,
                text_RaidPoint_Battle = battle,
                text_RaidPoint_Month = month,
                text_RaidPoint_Season = seasonPoints,
                text_RaidPoint_TeamSeason = teamSeason,
                tokenProgressBar = bar,
                teamSection = team,
                particlePrefabs = [Particles(Effects.RevealBurst), Particles(Effects.InwardBurst)],
                rectTransform_Animation_ToMove = mover,
                rectTransform_Animation_Start = start,
                text_ThisBattle_Mover = moverText,
                rectTransform_vfx_FinishMoving = landing,
            });

        // Gives back the whole tile and, through value, only its number, so a caller can take
        // either as the place or the text to work on. The three tiles each fill the width and so
        // divide the row; the number may shrink to size 12 to stay on one line in its share.
        static SceneObject Figure(string title, out Label value) =>
            Column(title,
                    Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }, Align.Center).OneLine(minSize: 12).FillWidth().As(out value),
                    Label(title, Theme.Text.Overline, Align.Center).OneLine(minSize: 8).FillWidth())
                .Gap(2).FillWidth().Padding(Theme.Space.Small, Theme.Space.Medium).OnGlass(Theme.Radius.Panel);
    }

    /// <summary>
    /// The "has team" and "no team" groups are stretched over the same 60 high block, so the
    /// section can show either one without a change in the page's height. The component is attached
    /// to the block and also returned through team, because the page's view needs the same
    /// instance.
    /// </summary>
    private static SceneObject TeamBlock(out HomeScreenTitle_TeamSection team) =>
        Node("Team",
                Row("HasTeam",
                        Node("Crest", Box("Disc", Color.Clear, Theme.Radius.Round).Stretch().As(out Image disc), Image(null).Stretch().As(out Image badge))
                            .Size(44),
                        Label("", Theme.Text.Heading).Literal().OneLine(minSize: 12).FillWidth().As(out Label name),
                        Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }, Align.End).OneLine(minSize: 12).As(out Label points))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).Stretch().Group(out var hasTeam),
                Label("Not on a team", Theme.Text.Muted, Align.Center).Stretch().Group(out var noTeam))
            .Height(60).FillWidth().OnPanel()
            .With(
                new HomeScreenTitle_TeamSection
                {
                    teamDetailsGroup = hasTeam,
                    noTeamGroup = noTeam,
                    badge = badge,
                    badgeBG = disc,
                    teamNameText = name,
                    teamTrophyCount = points,
                    registerOnMyTeamDetailsUpdated = false,
                },
                out team);

    // The page only lies behind the fragments box, which says what the battle earned under its own scrim: a title of
    // the page's own would show through the scrim as a ghost, and at 667 points under the box's name tag.
    private static PostBattleFragmentEarnedView Fragments() =>
        Turn("Fragments",
            Parts(Body(Spacer())),
            shown => new PostBattleFragmentEarnedView { view = shown });

    /// <summary>
    /// The rows are not known here, so the page gets a template and an empty column. The view
    /// receives that column both as the cells' parent and as its area, along with the loading row,
    /// which starts hidden.
    /// </summary>
    private static PostBattleTeamQuestProgressView TeamQuests()
    {
        var view = default(PostBattleTeamQuestProgressView);
        // Labels are made inside the factory so that a cell has its own set. Moved outside, they
        // would be single nodes captured by all the cells, and filling one cell would overwrite
        // another.
        var cell = new Template<TeamQuestCell>(() =>
        {
            // As on the season page: the bar counts to the next milestone, and says which one.
            var milestoneText = Label("", Theme.Text.Overline).OneLine(minSize: 8).As(out Label milestone);
            // The fixed width keeps the reward from being squeezed by the two texts to its left.
            // Long rewards shrink, down to size 8, and do not wrap.
            var rewardText = Label("", Theme.Text.Caption, Align.End).OneLine(minSize: 8).Width(110).As(out Label reward);
            // The last argument replaces the plain line under the bar: QuestPanel passes in its
            // progress label, and the lambda sets it between the milestone and the reward. The
            // contribution component is added to the label's own object, and Add returns it for
            // the cell to hold.
            return QuestPanel("TeamQuest", 78,
                    Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }, Align.End).Width(80).As(out Label added),
                    out var title, out var fill, out var progress,
                    line => Row("Milestone", milestoneText, line, rewardText).Gap(Theme.Space.Small))
                .With(new TeamQuestCell
                {
                    title = title,
                    progressText = progress,
                    progressFill = fill,
                    textMileStone = milestone,
                    textTeamPoint = reward,
                    TeamQuestCell_UsersContributionText = added.Object.Add(new TeamQuestCell_UsersContributionText
                    {
                        textMyContribution = added,
                        colorAboveZero = Theme.Colors.Gold,
                        colorBelowOrAtZero = Theme.Colors.Muted,
                    }),
                    teamQuestCellStateData = SeasonLayout.CardStates,
                });
        });
        // The note starts with the view's own SinceLastText constant, so the wording is kept in
        // the view that also holds the label. The scroll fills the spare height, which leaves the
        // loading row and Next below it at the foot.
        return Turn("TeamQuests",
            Parts(Body(
                Title("TEAM QUESTS"),
                Label(PostBattleTeamQuestProgressView.SinceLastText, Theme.Text.Muted, Align.Center).FillWidth().As(out Label note),
                VerticalScroll("Quests", Column("Cells", cell.Place()).Gap(Theme.Space.Small).Ref(out var cells)).Fill(),
                LoadingState().Height(60).FillWidth().Hidden().Ref(out var loading),
                Next(() => view))),
            shown => view = new PostBattleTeamQuestProgressView
            {
                view = shown,
                teamQuestCellParent = cells,
                addedNote = note,
                rectTransformAreaView = cells,
                teamQuestCellPrefab = cell,
                loadingState = loading,
            });
    }

    /// <summary>
    /// Only the season line is filled by the view. The other texts and the picture are fixed here,
    /// so a change of wording is made in this method.
    /// </summary>
    private static PostBattleNotOnTeam NotOnTeam()
    {
        var view = default(PostBattleNotOnTeam);
        return Turn("NotOnTeam",
            Parts(Body(
                Title("JOIN A TEAM"),
                Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold, Size = 13 }, Align.Center).FillWidth().As(out Label season),
                Node("Teams", Halo(Theme.Colors.Action.WithAlpha(0.5f), 300), Icon(MaterialIconKind.AccountGroup, 120, Theme.Colors.Text))
                    .Height(240).FillWidth(),
                Label("Raid arena bosses with your teammates, finish team quests together and earn team rewards all season.",
                    Theme.Text.Body, Align.Center).FillWidth(),
                Spacer(),
                Next(() => view))),
            shown => view = new PostBattleNotOnTeam { view = shown, textSeason = season });
    }

    /// <summary>
    /// Both screens are built and laid over each other in one filling node, with the raid one
    /// hidden at first. The view gets each screen twice, as the node to show or hide and as the
    /// component to fill, and these must stay paired: normal with normal, raid with raid.
    /// </summary>
    private static PostBattleLifeTimeView Lifetime()
    {
        var view = default(PostBattleLifeTimeView);
        var normal = LifetimeLayout.SubScreen("Normal", raid: false, out var normalScreen);
        var raid = LifetimeLayout.SubScreen("ArenaRaid", raid: true, out var raidScreen);
        return Turn("Lifetime",
            Parts(Body(
                Title("LIFETIME PROGRESS"),
                Node("Screens", normal.Stretch(), raid.Stretch().Hidden()).Fill(),
                Next(() => view))),
            shown => view = new PostBattleLifeTimeView
            {
                view = shown,
                screenNormal = normalScreen,
                screenArenaRaid = raidScreen,
                rectTransform_Normal = normal,
                rectTransform_ArenaRaid = raid,
            });
    }

    /// <summary>
    /// Called once for the weekly and once for the monthly page, which differ here only in the name
    /// that Turn gives the page and its View. Anything that tells them apart later has to start
    /// from that name, so the two strings must not be changed lightly.
    /// </summary>
    private static PostBattleQuestView Quests(string name)
    {
        var view = default(PostBattleQuestView);
        // Passes no layout for the line under the bar, so the progress label stands there alone,
        // unlike on the team quest cells. The check mark takes the place of the mark at the top
        // right.
        var row = new Template<QuestRow>(() =>
            QuestPanel("Quest", 74, Icon(MaterialIconKind.CheckCircle, 20, Theme.Colors.Energy).As(out Graphic check),
                    out var title, out var fill, out var progress)
                .With(new QuestRow { title = title, progress = progress, fill = fill, check = check }));
        // The empty state is a separate row, hidden at first, and the list fills the room above
        // it. The view holds both and decides which shows.
        return Turn(name,
            Parts(Body(
                Label("", Header with { Size = 20 }, Align.Center).FillWidth().As(out Label title),
                Row("Progress", Bar(out var fill, 12).FillWidth(), Label("", Theme.Text.Figure, Align.End).Width(60).As(out Label numbers))
                    .Gap(Theme.Space.Medium).Height(28).FillWidth(),
                Label("", Theme.Text.Muted, Align.Center).FillWidth().As(out Label explanation),
                VerticalScroll("Quests", Column("List", row.Place()).Gap(Theme.Space.Small).Ref(out var list)).Fill(),
                EmptyState(MaterialIconKind.FlagCheckered, "No quests right now", "New quests arrive with the next period.").Hidden()
                    .Ref(out var empty),
                Next(() => view))),
            shown => view = new PostBattleQuestView
            {
                view = shown,
                questList = list,
                questRowTemplate = row,
                titleLabel = title,
                progressBarText = explanation,
                progressBarNumbersText = numbers,
                progressBarImage = fill,
                emptyState = empty,
            });
    }

    private static PostBattleAchievementsView Achievements()
    {
        var view = default(PostBattleAchievementsView);
        // The reward keeps a fixed 140 on the right and the title takes what is left, shrinking to
        // size 11 at the least, so rewards line up from row to row whatever the length of the
        // titles.
        var paid = new Template<PaidAchievementRow>(() =>
            Row("Paid",
                    Label("", Theme.Text.Strong).OneLine(minSize: 11).FillWidth().As(out Label title),
                    Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }, Align.End).OneLine().Width(140).As(out Label reward))
                .Gap(Theme.Space.Small).Height(26).FillWidth()
                .With(new PaidAchievementRow { title = title, reward = reward }));
        // Next is passed on as the view's button besides being wired to HideView, so the view can
        // act on the button itself. The panel of rewards paid before starts hidden, since it has
        // no rows until the view makes them from the template. The message starts as ReadyText, a
        // constant the view owns.
        return Turn("Achievements",
            Parts(Body(
                Title("ACHIEVEMENTS"),
                Node("Chests", Halo(Theme.Colors.Gold.WithAlpha(0.45f), 300), Art("chests/CH004", 160),
                        Icon(MaterialIconKind.CheckDecagram, 48, Theme.Colors.Energy).At(Anchor.BottomRight, -70, 20).As(out Graphic done))
                    .Height(260).FillWidth(),
                Label(PostBattleAchievementsView.ReadyText, Theme.Text.Body, Align.Center).FillWidth().As(out Label message),
                Column("PaidBefore",
                        Label(PostBattleAchievementsView.PaidBeforeTitle, Theme.Text.Caption with { Uppercase = true, LetterSpacing = 0.5f }),
                        Column("PaidRows", paid.Place()).Gap(Theme.Space.Tight).FillWidth().Ref(out var paidRows))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Large, Theme.Space.Medium).FillWidth().OnPanel().Ref(out var paidPanel).Hidden(),
                Spacer(),
                Next(() => view).Ref(out var next))),
            shown => view = new PostBattleAchievementsView
            {
                view = shown,
                button = next,
                image = done,
                message = message,
                paidBefore = paidPanel,
                paidRows = paidRows,
                paidRowTemplate = paid,
            });
    }

    /// <summary>
    /// The content is an empty node, so the page has only the backdrop, glow and dots that Turn
    /// adds. There is no Next button either, so leaving the page is up to the view.
    /// </summary>
    private static PostBattleSelfieView Photo() => Turn("Photo", Parts(), shown => new PostBattleSelfieView { view = shown });

    /// <summary>
    /// Lays its children over one another across the whole page, where Body stacks them in a
    /// column. Effects, share buttons and moving marks go here beside Body for that reason.
    /// </summary>
    private static SceneObject Parts(params ReadOnlySpan<SceneObject> children) => Node("Content", children).Stretch();

    /// <summary>A quest on a panel: its title with a mark beside it, its bar, and its progress in words.</summary>
    /// <param name="under">Lays out the line under the bar around its progress label, when it holds more.</param>
    private static SceneObject QuestPanel(string name, float height, SceneObject mark, out Label title, out Image fill, out Label progress,
        Func<SceneObject, SceneObject>? under = null)
    {
        // The progress label is made first because it is both returned to the caller and offered
        // to under. That function must place the label somewhere in what it returns; otherwise the
        // caller would fill a label that is not on the panel. Without the function the label
        // itself is the line below the bar.
        var line = Label("", Theme.Text.Caption).FillWidth().As(out progress);
        return Column(name,
                Row("Top", Label("", Theme.Text.Strong).OneLine(minSize: 10).FillWidth().As(out title), mark),
                Bar(out fill, 8),
                under?.Invoke(line) ?? line)
            .Gap(Theme.Space.Tight).Padding(Theme.Space.Medium, Theme.Space.Small).Height(height).FillWidth().OnPanel();
    }
}
