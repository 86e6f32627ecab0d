/*
 * Builds the home screen's team block as a tree of nodes and binds it to the components that drive
 * it. Build nests two columns in one panel, one for a member with a team and one for a member
 * without, and keeps the nodes it needs through out variables. It then hands those nodes to the
 * components added on the block and last wires the presses. The chip helpers both return their
 * object and set it as an out parameter, so one expression can place a chip and keep it for
 * wiring. FeedBubbles stands apart and builds the small cluster of feed portraits. The class holds
 * no state, so each call makes a new tree.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The team block of home: the member's team with its season, rank, raid points toward the gym-wide reward and chat,
/// or the way into teams; and over it, the bubble of the latest unread chat message.
/// </summary>
public static class TeamBlockLayout
{
    /// <summary>
    /// The panel has this fixed height and both columns stretch over it, so the block keeps its
    /// size whichever column shows.
    /// </summary>
    public const float Height = 108;

    /// <summary>
    /// Serves as the crest's side and as the height of the top row, so a change here moves the raid
    /// figures and chips below it too. The crest of the teamless column is 4 larger.
    /// </summary>
    private const float CrestSize = 40;
    /// <summary>
    /// The area that takes the press. The disc drawn in its centre is 36, which leaves 2 on each
    /// side.
    /// </summary>
    private const float ChatSize = 40;
    /// <summary>
    /// Used both by the rows and by the chips in them: a new chip that takes another height would
    /// no longer fit its row.
    /// </summary>
    private const float ChipHeight = 26;
    private const float ChipPadding = 6;

    /// <summary>
    /// The tree has to come first, because its out variables supply the labels, images and objects
    /// that the components take. The returned object is the block itself, with the tap of the title
    /// component on it.
    /// </summary>
    public static SceneObject Build()
    {
        // Neither column is hidden here: both lie over one another, and their groups and objects
        // go to the components below, which have the choice between them. Of the chips only the
        // raid one starts hidden, in the place beside the quests chip.
        var block = Node("TeamBlock",
                Column("NoTeam",
                        Row("Invitation",
                                Node("Crest", Halo(Theme.Colors.Action.WithAlpha(0.4f), 64), Art("icons/shield", 40)).Size(CrestSize + 4),
                                Column("Texts",
                                        Label("Teams", Theme.Text.Heading with { Size = 16 }),
                                        Label(HomeScreenTitle_TeamSection.JoinText, Theme.Text.Muted with { Size = 12.5f })
                                            .OneLine(minSize: 9).Literal().As(out Label noTeamLine))
                                    .FillWidth(),
                                Icon(MaterialIconKind.ChevronRight, 22, Theme.Colors.Muted))
                            .Gap(10).Height(48),
                        Spacer(0).FillHeight(),
                        Row("Ways",
                                Chip("TeamRanks", MaterialIconKind.Podium, "Team Ranks", out var ranksWithoutTeam),
                                GemsChip(out var gemsWithoutTeam))
                            .Gap(Theme.Space.Small).Height(ChipHeight))
                    .Padding(Theme.Space.Medium, 10).Stretch().Group(out var noTeam).Ref(out var noTeamObject),
                Column("HasTeam",
                        Row("Top",
                                Node("Crest",
                                        Halo(Theme.Colors.Gold.WithAlpha(0.35f), 64),
                                        Box("Disc", Theme.Colors.Raised, Theme.Radius.Round).Border(Theme.Colors.Gold, 1.5f).Stretch().As(out Image disc),
                                        Node("Face", Image(null).Stretch().As(out Image badge)).Masked(Mask.Round).Stretch(5))
                                    .Size(CrestSize),
                                Column("Texts",
                                        Row("Name",
                                                Label("", Theme.Text.Heading with { Size = 15 }).Literal().OneLine(minSize: 10).FillWidth().As(out Label name),
                                                Pill("Season", Label("SEASON", Theme.Text.Badge with { Color = Theme.Colors.OnGold }).OneLine().As(out Label season))
                                                    .Padding(6, 0).Height(16).Background(Theme.Fills.Gold, Theme.Radius.Round))
                                            .Gap(Theme.Space.Tight),
                                        Node("Line",
                                                Row("Dates",
                                                        Label("", Theme.Text.Caption).OneLine(minSize: 8).As(out Label dates),
                                                        Label("\u00b7", Theme.Text.Caption),
                                                        Label("", Theme.Text.Caption).OneLine(minSize: 8).As(out Label daysLeft),
                                                        Spacer(0).FillWidth())
                                                    .Gap(4).Stretch(),
                                                Bubble(out var bubble, out var picture, out var text))
                                            .Height(BubbleHeight))
                                    .Gap(3).FillWidth(),
                                Node("Chat",
                                        Node("Disc", Icon(MaterialIconKind.ChatProcessingOutline, 20, Theme.Colors.Link)).Size(36)
                                            .Background(Theme.Colors.Action.WithAlpha(0.16f), Theme.Radius.Round).At(Anchor.Center),
                                        NoticeLayouts.CountBadge(NotificationArea.TeamChats, out _).At(Anchor.TopRight, 4, 2))
                                    .Size(ChatSize).Ref(out var chat))
                            .Gap(10).Height(CrestSize),
                        Column("Raid",
                                Row("Figures",
                                        Row("Standing",
                                                Icon(MaterialIconKind.Sword, 13, Theme.Colors.Gold),
                                                Label("0", Theme.Text.Strong with { Size = 12.5f, Color = Theme.Colors.Gold }).OneLine(minSize: 9).As(out Label points),
                                                Label("raid points this season", Theme.Text.Caption).OneLine(minSize: 8))
                                            .Gap(4),
                                        Spacer(0).FillWidth(),
                                        Art("icons/gift", 13),
                                        Label("", Theme.Text.Caption with { Color = Theme.Colors.Text }).Literal().OneLine(minSize: 8).As(out Label rewardLabel))
                                    .Gap(4).Height(15),
                                Node("Progress", Bar(out var fill, 4).Stretch()).Height(4).Ref(out var bar))
                            .Gap(3),
                        Row("Ways",
                                RankChip(out var ranks, out var rankSeason, out var rank),
                                Chip("TeamQuests", MaterialIconKind.FlagCheckered, "Quests", out var normalWeek).Ref(out var normalWeekObject),
                                Chip("ArenaRaid", MaterialIconKind.Sword, "Raid", out var raidWeek).Ref(out var raidWeekObject).Hidden(),
                                Chip("Invite", MaterialIconKind.AccountPlus, "Invite", out var invite),
                                GemsChip(out var gems))
                            .Gap(Theme.Space.Tight).Height(ChipHeight))
                    .Gap(6).Padding(Theme.Space.Medium, 9).Stretch().Group(out var hasTeam).Ref(out var hasTeamObject))
            .Height(Height).OnPanel();

        // Added before the title component, which takes it as its gymReward.
        var reward = block.Add(new HomeScreenTeamSectionGymReward { rewardText = rewardLabel });
        // The crest image and the name label given here also go to the data section below. Both
        // components hold the same nodes, so what either writes to them is what shows.
        var title = block.Add(new HomeScreenTitle_TeamSection
        {
            teamDetailsGroup = hasTeam,
            noTeamGroup = noTeam,
            badge = badge,
            badgeBG = disc,
            teamNameText = name,
            teamTrophyCount = points,
            gameObjectTeamProgressBar = bar,
            imageProgressBar = fill,
            gymReward = reward,
            noTeamText = noTeamLine,
        });

        // The raid points show once, as the team's record holds them; the panel writes only the rank, from the ranks.
        block.Add(new HomeScreenTeamSectionDataSection
        {
            gameObjectHasTeam = hasTeamObject,
            imageTeamIcon = badge,
            textTeamName = name,
            textTeamRank = rank,
            gameObjectButtonForNormalWeek = normalWeekObject,
            gameObjectButtonForRaidWeek = raidWeekObject,
            gameObjectNotOnTeam = noTeamObject,
        });
        // The season stands in two places, the pill beside the team's name and the rank chip. Both
        // labels are handed over together, so another label for the season would have to join this
        // list.
        block.Add(new HomeScreenTeamSectionSeasonNumberSection { textCopy = [season, rankSeason], textDate = dates, textDaysLeft = daysLeft });
        // The component sits on the block and not on the bubble it hides: hiding the bubble leaves
        // the block active, so the component's routine can wait there and bring the bubble up
        // later.
        block.Add(new TeamChatPreviewBubble { previewBubble = bubble, profileImage = picture, textField = text });

        var chatButton = chat.Add(new ButtonToOpenTeamChat());
        chat.OnTap(chatButton.OnClick);
        // Both columns have a ranks chip with the same handler. It asks for no team before it
        // opens the leaderboards, so it serves a member without one as well.
        Wire<ButtonToTeamLeaderboard>(ranks, button => button.OnClick);
        Wire<ButtonToTeamLeaderboard>(ranksWithoutTeam, button => button.OnClick);
        // The two week chips lead to the same page and tab and differ only in icon and title.
        Wire<ButtonToTeamHomePage>(normalWeek, OnTheSeasonTab);
        Wire<ButtonToTeamHomePage>(raidWeek, OnTheSeasonTab);
        // The chip needs no check here: its handler looks up the team at the press and shows a
        // toast with the reason when it opens no invitations.
        Wire<ButtonToInviteFriends>(invite, button => button.OnButtonPress_OpenUserProfile);
        Wire<ButtonToEnterGems>(gems, button => button.OnClick);
        Wire<ButtonToEnterGems>(gemsWithoutTeam, button => button.OnClick);
        return block.OnTap(title.OnClick);
    }

    /// <summary>The pictures of the feed's last posters, overlapping, the newest in front; a tap opens the feed.</summary>
    public static SceneObject FeedBubbles()
    {
        // Each portrait starts 16 after the one before and so overlaps it by 10. Three of them
        // need 26 + 16 * 2 = 58 in width, which is where the last one ends: 32 + 26.
        const float size = 26, step = 16;
        var pictures = new ProfileImage[3];
        var cluster = Node("FeedBubbles").Size(size + (step * (pictures.Length - 1)), size);
        // Runs backwards because a node added later is drawn over those before it. Index 2 goes in
        // first at 32, then index 1 at 16, and index 0 comes last at 0, in front of the others.
        for (var index = pictures.Length - 1; index >= 0; index--)
        {
            // The portrait lets presses through, so a tap on a face reaches the cluster, which has
            // the only handler.
            cluster.Containing(ProfileWidgets.Portrait(size, out pictures[index]).At(Anchor.Left, step * index, 0).PassThrough().Hidden());
        }

        // The array keeps the order of the places: index 0 is the front picture at the left, so
        // the newest poster belongs there.
        var bubbles = cluster.Add(new SocialFeedBubbles { _profileImageBubbles = pictures });
        return cluster.OnTap(bubbles.OnClick);
    }

    /// <summary>A small pill that leads to another page; the block's own tap stays with the space around it.</summary>
    private static SceneObject Chip(string name, MaterialIconKind icon, string title, out SceneObject chip) =>
        chip = Row(name,
                Icon(icon, 14, Theme.Colors.Link),
                Label(title, Theme.Text.Strong with { Size = 12 }).OneLine(minSize: 8))
            .Gap(4).Padding(ChipPadding, 0).Height(ChipHeight).OnGlass(Theme.Radius.Round);

    /// <summary>The rank says its season: the ranks page opens on all time as often as on the season.</summary>
    private static SceneObject RankChip(out SceneObject chip, out Label season, out Label rank) =>
        chip = Row("TeamRank",
                Label("SEASON", Theme.Text.Badge with { Color = Theme.Colors.Gold }).OneLine(minSize: 7).As(out season),
                Label("Rank: ---", Theme.Text.Strong with { Size = 12 }).OneLine(minSize: 8).As(out rank))
            .Gap(4).Padding(ChipPadding, 0).Height(ChipHeight).OnGlass(Theme.Radius.Round);

    /// <summary>
    /// Draws a picture where Chip draws an icon, and repeats the gap, padding, height and glass of
    /// Chip: a change to one has to be made in the other for the row to look even. Each call makes
    /// a new object, one for either column.
    /// </summary>
    private static SceneObject GemsChip(out SceneObject chip) =>
        chip = Row("Gems", Art("currencies/gems", 15), Label("Gems", Theme.Text.Strong with { Size = 12 }).OneLine(minSize: 8))
            .Gap(4).Padding(ChipPadding, 0).Height(ChipHeight).OnGlass(Theme.Radius.Round);

    /// <summary>The week's button opens the team's home on its season, where the quests or the raid are.</summary>
    private static Action OnTheSeasonTab(ButtonToTeamHomePage button) => () =>
    {
        // Checked at each press, not at wiring, since this method returns a closure. A missing
        // controller gives null, which is not true, so it counts as no team. The button's own
        // handler checks the team again and opens nothing without one.
        if (TeamViewController.Instance?.CurrentlyOnATeam() == true)
        {
            // The tab is named before the button shows the page, so that the page comes up on it.
            // Where there is no team home view yet, this step is skipped and the page is still
            // asked for.
            TeamHomeView.Instance?.StartOnTab(TeamHomeView.SeasonTab);
        }

        button.OnClick();
    };

    /// <summary>
    /// Makes the button component, puts it on the chip and asks the function once for the handler
    /// to run at each tap. The function takes the instance, so a caller can pass a plain method of
    /// the button or wrap it, as OnTheSeasonTab does. The new() constraint rules out components
    /// with required members, which have to be built by hand as in Build.
    /// </summary>
    private static void Wire<T>(SceneObject chip, Func<T, Action> action)
        where T : Component, new()
    {
        var button = chip.Add(new T());
        chip.OnTap(action(button));
    }

    /// <summary>
    /// A speech bubble on the line of the season's dates, which it hides while it speaks: the team's name and season stay
    /// in sight above it, and the figures and buttons below. Presses go through it to the block.
    /// </summary>
    private static SceneObject Bubble(out SceneObject bubble, out ProfileImage picture, out Label text) =>
        bubble = Row("ChatBubble",
                ProfileWidgets.Portrait(BubbleHeight - 4, out picture),
                Label("", Theme.Text.Strong with { Size = 12, Color = Theme.Colors.Ink }).Literal().OneLine(minSize: 9)
                    .FillWidth().As(out text))
            .Gap(Theme.Space.Tight).Padding(2, 0).Stretch().Background(Color.White, Theme.Radius.Round)
            .Glow(Theme.Colors.Scrim, 8).PassThrough().Group(out _).Hidden();

    /// <summary>
    /// The height of the line that the dates and the bubble share; the portrait in the bubble takes
    /// 4 less, 16. With the season pill's 16 and the gap of 3 above it, the line comes to 39, just
    /// within the crest's 40.
    /// </summary>
    private const float BubbleHeight = 20;
}
