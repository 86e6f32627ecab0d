/*
 * Builds the object trees of the season page's windows in code and offers them as templates. A
 * Build method puts together rows, labels and tabs, catches the parts that will change in out
 * variables, and then adds the view component with those parts as its fields. Smaller helpers make
 * the token tracks, the tokens and the boost tabs. Texts that depend on a team start empty, and
 * the views' own methods fill them later.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The season page's windows: a shared quest, the boost tokens, the raid's boosts and the raid ladder, and the raid's
/// panel of a team. Their token tracks run from the highest stop down, as the season's other tracks do.
/// </summary>
public static class SeasonWindowsLayout
{
    /// <summary>
    /// Height of the tab groups in the raid boosts and the raid ladder. For the ladder it is only
    /// the start, as its view sets a new height in Resized.
    /// </summary>
    private const float TabsHeight = 340;
    private const float BoostArt = 56;

    /// <summary>
    /// Goes into the panel's template in BuildRaidLadder, because the ladder's view shows that
    /// panel without setting any text.
    /// </summary>
    private const string ChallengerAbilities =
        "Every 100 raid points your team earns lifts the ladder a level, and every level sends tougher Challengers into the Arena Raid: "
        + "they bring stronger champions, build sturdier towers and level up their minions sooner.\n\n"
        + "The higher your team's average Challenger level, the more loot each raid brings. Unlock Team Boosts to take them down!";

    public static Template SharedQuest { get; } = new Template<ModalWindowView_TeamSeason_SharedTeamQuest>(BuildSharedQuest);

    public static Template BoostTokens { get; } = new Template<ModalWindowView_TeamSeason_TeamBoostToken>(BuildBoostTokens);

    public static Template RaidBoosts { get; } = new Template<ModalWindowView_TeamSeason_BoostsForArenaRaids>(BuildRaidBoosts);

    public static Template RaidLadder { get; } = new Template<ModalWindowView_TeamSeason_TeamArenaRaidPoints>(BuildRaidLadder);

    public static Template<ArenaRaidTeamsView> RaidTeams { get; } = new(BuildRaidTeams);

    private static ModalWindowView_TeamSeason_SharedTeamQuest BuildSharedQuest()
    {
        // The card is a component with an object of its own: the object goes into the tree, and
        // the component to the view, which passes the quest on to it.
        var card = SeasonLayout.WideCard();
        var rows = new Template<SharedQuest_TeamContributionsToken>(TeamHomeLayout.ContributionRow);
        // Made ahead of the tree because both results are needed: the track's object in the column
        // and its bar in the view.
        var track = Track(out var bar);
        // The rows' template is placed beside the Contributions column and not inside it, because
        // Clear_TeamContributions destroys whatever that column holds.
        var view = Column("SharedTeamQuest",
                card.Object,
                Label("", Theme.Text.Heading).Literal().FillWidth().As(out Label name),
                Label("", Theme.Text.Muted).Literal().FillWidth().As(out Label description),
                Label("", Theme.Text.Strong).FillWidth().As(out Label limit),
                Row("Totals",
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).FillWidth().As(out Label total),
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Energy }, Align.End).FillWidth().As(out Label next)),
                SectionTitle("Milestones"),
                track,
                SectionTitle("Contributions"),
                Column("Contributions").Gap(Theme.Space.Tight).Ref(out var contributions),
                rows.Place())
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).FillWidth();
        // The labels are assigned while the tree is built, so the component can only be made after
        // it. Both the row template and the column must be given, or no contribution row is made.
        return view.Add(new ModalWindowView_TeamSeason_SharedTeamQuest
        {
            quest = card,
            textQuestName = name,
            textQuestDescription = description,
            currentCount = total,
            nextUnlock = next,
            textLimit = limit,
            boostTokenTemplate = CountToken("Team Boost Tokens"),
            tokenProgressBar_Rewards = bar,
            tickObject = null,
            contentView_Contribution = contributions,
            contributionTemplate = rows,
        });
    }

    /// <summary>
    /// The quest's labels and the contributions stay null, so of the base class's parts the track
    /// is what this window uses. The canvas is left out as well; SetTeamBoostToken brings it.
    /// </summary>
    private static ModalWindowView_TeamSeason_TeamBoostToken BuildBoostTokens()
    {
        var track = Track(out var bar);
        var view = Column("TeamBoostTokens",
                Label("", Theme.Text.Heading with { Color = Theme.Colors.Gold }).FillWidth().As(out Label total),
                Label("", Theme.Text.Strong).FillWidth().As(out Label next),
                Label("Earn Boost Tokens by reaching shared Quest milestones as a team. The more Boost Tokens you earn, the more Boosts your whole team will get for the next Arena Raid!",
                    Theme.Text.Muted).FillWidth(),
                Label("Tap a boost to see what it does.", Theme.Text.Caption).FillWidth(),
                track)
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).FillWidth();
        // The total label also decides whether SetTeamBoostToken sets the bar, so leaving it out
        // would cost the track its progress too.
        return view.Add(new ModalWindowView_TeamSeason_TeamBoostToken
        {
            textTeamBoostTokenTotal = total,
            textTeamBoostTokenNextUnlock = next,
            boostTokenTemplate = BoostTokenLayout.Boost(),
            tokenProgressBar_Rewards = bar,
            rewardPanelTemplate = RewardPanelsLayout.InfoPanel(),
        });
    }

    private static ModalWindowView_TeamSeason_BoostsForArenaRaids BuildRaidBoosts()
    {
        // Each call returns a tab's parts and, through the out parameter, its page. The page must
        // sit under the heading of the same raid as the reference that gets the parts, or boosts
        // would show up under the wrong tab.
        var next = InnerTab("Raid starts in ", "Raid ends in ", seasonRaid: false, out var nextTab);
        var final = InnerTab("Final raid starts in ", "Final raid ends in ", seasonRaid: true, out var finalTab);
        var view = Column("BoostsForArenaRaids",
                Label("The boosts your team has unlocked. They work in every member's battles of their raid, then they are used up.",
                    Theme.Text.Muted).FillWidth(),
                TabGroupLayout.Build("BoostsInnerTabs", out _, ("Next Arena Raid", nextTab), ("End Of Season", finalTab))
                    .Height(TabsHeight).FillWidth())
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium).FillWidth()
            .With(new MWV_TeamSeaon_BoostsForArenaRaids());
        return view.Add(new ModalWindowView_TeamSeason_BoostsForArenaRaids
        {
            reference_NextArenaRaidBoosts = next,
            reference_EndOfSeasonBoosts = final,
        });
    }

    /// <summary>
    /// Makes a page and the BoostsInnerTabs that runs it. The two prefixes are the words before the
    /// countdown, first while the raid is awaited and then while it runs; seasonRaid turns the
    /// timer to the final raid.
    /// </summary>
    private static BoostsInnerTabs InnerTab(string prefix, string raidPrefix, bool seasonRaid, out SceneObject view)
    {
        var items = new Template<ArenaRaidBoostItemsScript>(BoostItem);
        var timer = new TeamSeasonQuestTimer { prefix = prefix, raidPrefix = raidPrefix, displaySeasonRaidTimer = seasonRaid, forceDoubleUpdateTimeRemainingOnInit = true };
        // The viewport holds the cards together with the line for an empty list and the placed
        // template. That works because ClearAllIcon destroys just the listed cards and leaves the
        // other children alone.
        view = Column("Tab",
                Row("Countdown",
                        Icon(MaterialIconKind.TimerOutline, 16, Theme.Colors.Gold),
                        Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).OneLine(minSize: 9).FillWidth().As(out Label countdown))
                    .Gap(Theme.Space.Tight).Height(24).With(timer),
                VerticalScroll("Items",
                        Column("ViewPort",
                                Label("No boosts earned yet", Theme.Text.Muted, Align.Center).FillWidth().Height(60).As(out Label none),
                                items.Place())
                            .Gap(Theme.Space.Small).Ref(out var viewPort))
                    .Fill())
            .Gap(Theme.Space.Small).Padding(new Insets(0, Theme.Space.Small, 0, 0));
        // Set afterwards, since the label is made inside the row that the timer is attached to.
        timer.timerText = countdown;
        // scriptList keeps its initial empty list; with null there, CreateArenaRaidBoost would add
        // no card.
        return new BoostsInnerTabs { itemTemplate = items, viewPort = viewPort, timer = timer, textNoBoostsEarnedYet = none };
    }

    private static ArenaRaidBoostItemsScript BoostItem()
    {
        // Both arrows start hidden, and SetWithShortCode shows at most one. The helper hands out
        // red before blue, and each must reach the field of its own colour.
        var item = Row("ArenaRaidBoost",
                BoostArtWithArrows(BoostArt, out var icon, out var red, out var blue),
                Label("", Theme.Text.Body with { Size = 13 }).FillWidth().As(out Label message))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).FillWidth().OnPanel(Theme.Radius.Control);
        return item.Add(new ArenaRaidBoostItemsScript { icon = icon, circleRedImage = red, circleBlueImage = blue, textMessage = message });
    }

    private static ModalWindowView_TeamSeason_TeamArenaRaidPoints BuildRaidLadder()
    {
        var track = Track(out var bar);
        var info = RewardPanelsLayout.InfoPanel("Challenger Special Abilities", ChallengerAbilities, "icons/trophy");
        // Declared empty because the button in the tree refers to the view before it exists. The
        // lambda captures the variable and not its value, so a tap after the build finds the view
        // assigned below.
        var view = default(ModalWindowView_TeamSeason_TeamArenaRaidPoints);
        var rules = Column("ChallengersText",
                Label("Your team's raid points climb the ladder, a level every 100. Each level brings tougher Challengers, and more loot.",
                    Theme.Text.Muted).FillWidth(),
                SecondaryButton("View Challenger Special Abilities", () => view!.ButtonViewChallengerSpecialAbilities_OnClicked()).FillWidth())
            .Gap(Theme.Space.Medium).FillWidth();
        // Resized sets this column to the height of the numbers plus that of the tabs. The space
        // between them is therefore padding inside the numbers row; a gap on the column would not
        // be counted, and the content would come out too short.
        var content = Column("Content",
                Row("Numbers",
                        Column("Points", Label("Team Raid Points", Theme.Text.Caption),
                                Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }).As(out Label points))
                            .Gap(2).Padding(Theme.Space.Medium, Theme.Space.Small).FillWidth().OnPanel(Theme.Radius.Control),
                        Column("Average", Label("Average Challenger Level", Theme.Text.Caption).OneLine(minSize: 8),
                                Label("", Theme.Text.Figure).As(out Label average))
                            .Gap(2).Padding(Theme.Space.Medium, Theme.Space.Small).FillWidth().OnPanel(Theme.Radius.Control))
                    .Gap(Theme.Space.Small).Padding(new Insets(0, 0, 0, Theme.Space.Medium)).Ref(out var numbers),
                TabGroupLayout.Build("LadderTabs", out var tabs,
                        ("Raid Ladder", VerticalScroll("Ladder", track)), ("Challengers", VerticalScroll("Challengers", rules)))
                    .Height(TabsHeight).FillWidth())
            .FillWidth();
        // The outer padding sits on a column of its own, as it is not part of that sum either.
        var root = Column("TeamArenaRaidPoints", content).Padding(Theme.Space.Medium).FillWidth();
        // Set on the group whose OnUnscrollableResize the view listens to for its heights.
        tabs.unscrollableResize = true;
        view = root.Add(new ModalWindowView_TeamSeason_TeamArenaRaidPoints
        {
            textTeamBoostTokenTotalNumber = points,
            textAverageChallengerLevelReachedNumber = average,
            boostTokenTemplate = CountToken("Raid Points"),
            tokenProgressBar_Rewards = bar,
            rewardPanelTemplate = info,
            rectTransformViewPointContent = content,
            rectTransfrom_NonTab = numbers,
            tabGroup = tabs,
        });
        return view;
    }

    private static ArenaRaidTeamsView BuildRaidTeams()
    {
        // SetTeam fills the season's points and this month's from different sources, so each label
        // caught here has to end up in the field that matches its caption.
        var panel = Column("Card",
                Row("Top",
                        IconButton("Dots", MaterialIconKind.DotsHorizontal).As(out Button dots),
                        Label("ARENA RAID", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center).FillWidth(),
                        IconButton("Info", MaterialIconKind.InformationOutline).As(out Button info),
                        CloseButton().As(out Button close))
                    .Gap(Theme.Space.Tight),
                Label("", Theme.Text.Title, Align.Center).Literal().OneLine(minSize: 14).FillWidth().As(out Label name),
                Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center).FillWidth().As(out Label members),
                Row("Season",
                        TeamHomeLayout.Stat("Season Raid Points", MaterialIconKind.ShieldSword, Theme.Colors.Gold, out var seasonPoints),
                        TeamHomeLayout.Stat("Raid Points This Month", MaterialIconKind.TrendingUp, Theme.Colors.Energy, out var earned))
                    .Gap(Theme.Space.Small),
                Row("Rewards",
                        TeamHomeLayout.Stat("Care Points", MaterialIconKind.HandHeart, Theme.Colors.Pink, out var care),
                        TeamHomeLayout.Stat("Fragments Collected", MaterialIconKind.DiamondStone, Theme.Colors.Violet, out var fragments))
                    .Gap(Theme.Space.Small),
                LinkButton("About This Season").As(out Button seasonInfo))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Large).Width(327).OnPanel(Theme.Radius.Sheet).Border(Theme.Colors.Outline)
            .At(Anchor.Center);
        // Sorted one below the modals, so that a modal window lies over it. The view is added to
        // the root, and so its Close removes the backdrop along with the panel.
        var root = Node("ArenaRaidTeams", Backdrop(), panel).Stretch().Sorted(Theme.Layer.Modals - 1);
        return root.Add(new ArenaRaidTeamsView
        {
            TeamNameText = name,
            TeamMembersCountText = members,
            SeasonRaidPointsText = seasonPoints,
            SeasonCarePointsText = care,
            SeasonFragmentsCollectedText = fragments,
            SeasonRaidPointsEarnedText = earned,
            DotsButton = dots,
            InfoButton = info,
            CloseButton = close,
            SeasonInfoButton = seasonInfo,
        });
    }

    /// <summary>A vertical token track, as tall as its tokens: the window or the tab around it scrolls.</summary>
    private static SceneObject Track(out TokenProgressBar bar)
    {
        var tokens = Column("Tokens").Gap(Theme.Space.Small).FillWidth();
        // The column is both the parent for spawned tokens and the object that carries the bar, so
        // the returned object brings its bar along.
        bar = new TokenProgressBar { contentRewardScrollViewContent = tokens, tick = RewardTokenLayout.Tick() };
        return tokens.With(bar);
    }

    /// <summary>A stop of a plain count: a quest milestone's boost tokens, or a rung of the raid ladder.</summary>
    private static Template CountToken(string caption) => new(() =>
    {
        // Made anew at each build, because the item is attached to that token's root and keeps
        // references to its parts.
        var item = new TeamBoostTokenTrackItem();
        var face = Column("Face",
                Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }).OneLine(minSize: 11).As(out Label count),
                Label(caption, Theme.Text.Caption).OneLine(minSize: 8))
            .Gap(2).FillWidth();
        item.rewardIntText = count;
        return Token(item, face, out _);
    });

    private static SceneObject Token(TeamBoostTokenTrackItem item, SceneObject face, out SceneObject card)
    {
        var (rail, slider, _) = RewardTokenLayout.Rail(out var value, out var number, out var check);
        // The face shows the count, so the rail's own number is hidden.
        number.Object.SetActive(false);
        check.Require<Icon>().Color = Theme.Colors.Energy;
        card = Row("Card", face)
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, 0).FillWidth().FillHeight()
            .Background(RewardTokenLayout.Plain, Theme.Radius.Panel).Border(Theme.Colors.Line);
        // Of the height of 118, 12 go to the insets above and below, which leaves 106 for the rail
        // and the card.
        var root = Node(nameof(TeamBoostTokenTrackItem),
                Row("Body", rail, card).Padding(new Insets(0, 6, Theme.Space.Medium, 6)).Stretch().Group(out var group))
            .FillWidth().Height(118).With(item);
        item.xpText = value;
        item.xpSlider = slider;
        item.collectedNotifier = check;
        item.canvasGroup = group;
        item.thisRectTransform = root;
        return root;
    }

    /// <summary>
    /// For a size of 56 the glow is 89.6 wide and reaches past the box of 62, and an arrow is about
    /// 23.5. Both arrows lie in the same corner, which works because Arrows allows one of them at
    /// most.
    /// </summary>
    private static SceneObject BoostArtWithArrows(float size, out Image icon, out SceneObject red, out SceneObject blue) =>
        Node("Art",
                Halo(Theme.Colors.Action.WithAlpha(0.35f), size * 1.6f).At(Anchor.Center),
                Image(null).Size(size).At(Anchor.Center).As(out icon),
                Image(TeamBoostDataManager.ArrowPicture(TeamBoostDataManagerItemState.RedArrowDown)).Size(size * 0.42f)
                    .At(Anchor.BottomRight).Hidden().Ref(out red),
                Image(TeamBoostDataManager.ArrowPicture(TeamBoostDataManagerItemState.BlueArrowUp)).Size(size * 0.42f)
                    .At(Anchor.BottomRight).Hidden().Ref(out blue))
            .Size(size + 6);
}
