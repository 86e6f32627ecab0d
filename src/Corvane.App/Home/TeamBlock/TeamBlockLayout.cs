namespace Corvane.MobileApp;

/// <summary>
/// The team block of home: the member's team with its season, rank, raid points toward the gym-wide reward and chat,
/// or the way into teams; and over it, the bubble of the latest unread chat message.
/// </summary>
public static class TeamBlockLayout
{
    public const float Height = 64;

    public static SceneObject Build()
    {
        var block = Node("TeamBlock",
                Row("NoTeam",
                        Node("Crest", Halo(Theme.Colors.Action.WithAlpha(0.4f), 64), Art("icons/shield", 42)).Size(44),
                        Column("Texts",
                                Label("Teams", Theme.Text.Heading with { Size = 16 }),
                                Label("Join a team at your gym for raids, quests and chat", Theme.Text.Muted with { Size = 12.5f })
                                    .OneLine(minSize: 9))
                            .FillWidth(),
                        Icon(MaterialIconKind.ChevronRight, 22, Theme.Colors.Muted))
                    .Gap(10).Padding(Theme.Space.Medium, 0).Stretch().Group(out var noTeam).Ref(out var noTeamObject),
                Row("HasTeam",
                        Node("Crest",
                                Halo(Theme.Colors.Gold.WithAlpha(0.35f), 70),
                                Box("Disc", Theme.Colors.Raised, Theme.Radius.Round).Border(Theme.Colors.Gold, 1.5f).Stretch().As(out Image disc),
                                Node("Face", Image(null).Stretch().As(out Image badge)).Masked(Mask.Round).Stretch(5))
                            .Size(44),
                        Column("Texts",
                                Row("Top",
                                        Label("", Theme.Text.Heading with { Size = 15 }).Literal().OneLine(minSize: 10).FillWidth().As(out Label name),
                                        Pill("Season", Label("SEASON", Theme.Text.Badge with { Color = Theme.Colors.OnGold }).OneLine().As(out Label season))
                                            .Padding(6, 0).Height(16).Background(Theme.Fills.Gold, Theme.Radius.Round))
                                    .Gap(Theme.Space.Tight),
                                Row("Facts",
                                        Row("Standing",
                                                Icon(MaterialIconKind.Sword, 13, Theme.Colors.Gold),
                                                Label("0", Theme.Text.Strong with { Size = 12.5f, Color = Theme.Colors.Gold }).OneLine(minSize: 9).As(out Label points),
                                                Label("Rank: ---", Theme.Text.Strong with { Size = 12.5f }).OneLine(minSize: 9).As(out Label rank))
                                            .Gap(5),
                                        Spacer(0).FillWidth(),
                                        Label("", Theme.Text.Caption).OneLine(minSize: 8).As(out Label daysLeft))
                                    .Gap(5),
                                Node("Progress", Bar(out var fill, 4).Stretch()).Height(4).Ref(out var bar))
                            .Gap(3).FillWidth(),
                        Node("Chat",
                                Node("Disc", Icon(MaterialIconKind.ChatProcessingOutline, 20, Theme.Colors.Link)).Size(36)
                                    .Background(Theme.Colors.Action.WithAlpha(0.16f), Theme.Radius.Round).At(Anchor.Center),
                                NoticeLayouts.CountBadge(NotificationArea.TeamChats, out _).At(Anchor.TopRight, 4, 2))
                            .Size(40))
                    .Gap(10).Padding(Theme.Space.Medium, 0).Stretch().Group(out var hasTeam).Ref(out var hasTeamObject),
                Bubble(out var picture, out var text))
            .Height(Height).OnPanel();

        var reward = block.Add(new HomeScreenTeamSectionGymReward());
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
        });
        block.Add(new HomeScreenTeamSectionDataSection
        {
            gameObjectHasTeam = hasTeamObject,
            imageTeamIcon = badge,
            textTeamName = name,
            textTeamRaidPoints = points,
            textTeamRank = rank,
            gameObjectNotOnTeam = noTeamObject,
        });
        block.Add(new HomeScreenTeamSectionSeasonNumberSection { textCopy = [season], textDaysLeft = daysLeft });
        block.Add(new TeamChatPreviewBubble { previewBubble = block.Children[^1], profileImage = picture, textField = text });
        return block.OnTap(title.OnClick);
    }

    /// <summary>The pictures of the feed's last posters, overlapping, the newest in front; a tap opens the feed.</summary>
    public static SceneObject FeedBubbles()
    {
        const float size = 26, step = 16;
        var pictures = new ProfileImage[3];
        var cluster = Node("FeedBubbles").Size(size + (step * (pictures.Length - 1)), size);
        for (var index = pictures.Length - 1; index >= 0; index--)
        {
            cluster.Containing(ProfileWidgets.Portrait(size, out pictures[index]).At(Anchor.Left, step * index, 0).PassThrough().Hidden());
        }

        var bubbles = cluster.Add(new SocialFeedBubbles { _profileImageBubbles = pictures });
        return cluster.OnTap(bubbles.OnClick);
    }

    /// <summary>
    /// A speech bubble over the block's name line, between the crest and the chat button, leaving the team's figures in
    /// sight: above the block it hid the reward tiles' buttons. Presses go through it to the block.
    /// </summary>
    private static SceneObject Bubble(out ProfileImage picture, out Label text) =>
        Row("ChatBubble",
                ProfileWidgets.Portrait(20, out picture),
                Label("", Theme.Text.Strong with { Size = 12.5f, Color = Theme.Colors.Ink }).Literal().OneLine(minSize: 10)
                    .FillWidth().As(out text))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Small, 2).Size(BubbleWidth, 24).Background(Color.White, Theme.Radius.Control)
            .Glow(Theme.Colors.Scrim, 12).At(Anchor.TopLeft, BubbleLeft, -6).PassThrough().Group(out _).Hidden();

    // The block spans home's width less its margins; the crest's padding, size and gap come before the texts, and
    // the chat button's size and gap after them.
    private const float BubbleLeft = Theme.Space.Medium + 44 + 10;
    private const float BubbleWidth = Screen.CanvasWidth - (2 * Theme.Space.Medium) - BubbleLeft - Theme.Space.Medium - 40 - 10;
}
