using System.Globalization;

namespace Corvane.Journeys;

/// <summary>Home's team block: each of its ways out, and the figures that it shows, against the server's.</summary>
public sealed class HomeTeamBlockJourneys
{
    private static readonly DateTimeOffset InTheRaidWeek = new(2026, 3, 26, 18, 0, 0, TimeSpan.Zero);

    private static List<string> Block => Sight.TextsIn("TeamBlock");

    /// <summary>
    /// A teammate's raid workout, while ava's window stays open, moves her team's points and its rank together on home, as
    /// the server holds them: the ranks are read again once the team's record holds other points.
    /// </summary>
    [Fact]
    public void ATeammatesRaidMovesTheRankBesideThePoints() => new Journey { Now = new DateTimeOffset(2027, 1, 26, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        app.RunUntil(() => TeamLeaderboardsView.Required.IsLoaded, "the ranks never loaded");
        string Shown(string figure) => figure == "seasonRank"
            ? "Rank: " + HomeScreenTeamSectionDataSection.GetNumberWithPostfix((int)app.Stored("ava")["team"]![figure]!)
            : ((int)app.Stored("ava")["team"]![figure]!).ToString("N0", CultureInfo.InvariantCulture);
        var rankBefore = Shown("seasonRank");
        Assert.Contains(rankBefore, Block);

        app.Gym("workout", "ben", "--raid");
        Assert.NotEqual(rankBefore, Shown("seasonRank"));
        app.Run(70);
        Input.SendPointerMove(Vector2.Zero);
        app.RunUntil(() => Block.Contains(Shown("seasonRaidPoints")), "the team's points never moved on home");
        app.Settle();
        Assert.Contains(Shown("seasonRank"), Block);
        Audit.Run(app);
    });

    /// <summary>
    /// Ranks that could not be read at the log-in are read again once the network is back: home's block then shows the
    /// server's rank (it kept "Rank: ---" until the next log-in), and Team Ranks its cards.
    /// </summary>
    [Fact]
    public void RanksThatCouldNotBeReadAreReadAgainOnceTheNetworkIsBack() => Journey.Play(app =>
    {
        app.Network.Fails = request => request == "getTeamRaidPointsLeaderboardForMobileApp";
        app.LogIn("ava");
        app.RunUntil(() => Block.Contains("Rank: ---"), "home's block showed a rank that could not be read");
        app.Network.Fails = _ => false;
        var rank = "Rank: " + HomeScreenTeamSectionDataSection.GetNumberWithPostfix((int)app.Stored("ava")["team"]!["seasonRank"]!);
        app.RunUntil(() => Block.Contains(rank), "the ranks were never read again");
        Audit.Run(app);
    });

    /// <summary>
    /// A captain's block shows the season's dates, the gym's reward, the team's points and rank, the server's each; and
    /// every button on it opens its own page, home coming back between them.
    /// </summary>
    [Fact]
    public void EachButtonOfTheBlockOpensItsPage() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.RunUntil(() => TeamLeaderboardsView.Required.IsLoaded, "the ranks never loaded");

        // The chat bubble speaks on the dates' line for a while, once a run.
        var bubble = Scenes.Find<TeamChatPreviewBubble>()!;
        app.RunUntil(() => bubble.IsShowing, "the chat bubble never showed");
        app.RunUntil(() => !bubble.IsShowing, "the chat bubble never went");
        var team = app.Stored("ava")["team"]!;
        Assert.Contains(TimeManager.Required.GetSeasonDatesString("", "MMM d"), Block);
        Assert.Contains("Energy Drink at 5,000", Block);
        Assert.Contains(((int)team["seasonRaidPoints"]!).ToString("N0", CultureInfo.InvariantCulture), Block);
        Assert.Contains("Rank: " + HomeScreenTeamSectionDataSection.GetNumberWithPostfix((int)team["seasonRank"]!), Block);

        // Outside the raid week the week's button leads to the quests.
        Assert.Contains("Quests", Block);
        Assert.DoesNotContain("Raid", Block);
        app.Tap("Quests");
        app.WaitFor("pre-raid training now underway");
        GoHome(app);

        var opened = (string?)app.Stored("ava")["lastTimestampChatOpened"];
        app.Tap("#Chat");
        WebSight.WaitFor(app, "Team Chat");
        app.RunUntil(() => (string?)app.Stored("ava")["lastTimestampChatOpened"] != opened, "the opening was never stored");
        Assert.Equal(0, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.TeamChats));
        GoHome(app);

        app.Tap("#TeamRank");
        app.WaitFor("Team Ranks");
        Assert.Equal(HomeScreenMenuButtons.none, HomeScreenController.Required.currentScreen);
        GoHome(app);

        app.Tap("#Invite");
        app.WaitFor("Invite Members!");
        GoHome(app);

        app.Tap("#Gems");
        app.RunUntil(() => GemPageControllerV2.Instance?.mainPage.IsShown == true, "the gem page never opened");
        GoHome(app);
    });

    /// <summary>In the raid week the week's button reads so and leads to the raid.</summary>
    [Fact]
    public void InTheRaidWeekTheBlockLeadsToTheRaid() => new Journey { Now = InTheRaidWeek }.Run(app =>
    {
        app.LogIn("ben");
        app.RunUntil(() => Block.Contains("Raid"), "the raid's button never showed");
        Assert.DoesNotContain("Quests", Block);
        app.Tap("#ArenaRaid");
        app.WaitFor("IT\u2019S ARENA RAID WEEK!");
    });

    /// <summary>
    /// The team's points show once, from the team's record: a late answer of the ranks never writes them over, and
    /// they are the server's before it comes and after.
    /// </summary>
    [Fact]
    public void TheTeamsPointsAreTheRecordsWhateverTheRanksAnswer() => new Journey { Now = InTheRaidWeek }.Run(app =>
    {
        app.Network.Delay = request => request == "getTeamRaidPointsLeaderboardForMobileApp" ? 20 : 0;
        app.LogIn("ava");
        var points = ((int)app.Stored("ava")["team"]!["seasonRaidPoints"]!).ToString("N0", CultureInfo.InvariantCulture);
        Assert.NotEqual("0", points);
        app.Run(3);
        Assert.False(TeamLeaderboardsView.Required.IsLoaded);
        Assert.Contains(points, Block);
        Assert.Contains("Rank: ---", Block);

        app.RunUntil(() => TeamLeaderboardsView.Required.IsLoaded, "the ranks never answered");
        app.Run(1);
        Assert.Contains(points, Block);
        Assert.Single(Block, text => text == points);
        Assert.Contains("Rank: " + HomeScreenTeamSectionDataSection.GetNumberWithPostfix((int)app.Stored("ava")["team"]!["seasonRank"]!), Block);
        Audit.Run(app);
    });

    /// <summary>
    /// The chat bubble speaks on the line of the season's dates: the team's name and season, its crest, figures, buttons
    /// and chat stay in sight while it shows.
    /// </summary>
    [Fact]
    public void TheChatBubbleCoversNoneOfTheTeamsFacts() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var bubble = Scenes.Find<TeamChatPreviewBubble>()!;
        app.RunUntil(() => bubble.IsShowing, "the chat bubble never showed");
        app.Run(0.5f);
        Assert.Contains("Who's in for Thursday?", Block);
        var spoken = UICamera.ScreenRect(bubble.previewBubble);
        var team = bubble.Object.Find("HasTeam")!;
        Assert.All(["Name", "Crest", "Chat", "Raid", "Ways"], part =>
            Assert.True(UICamera.ScreenRect(team.Find(part)!).Intersect(spoken).IsEmpty, $"the bubble covers the block's {part}"));

        app.RunUntil(() => !bubble.IsShowing, "the chat bubble never went");
        Assert.Contains(TimeManager.Required.GetSeasonDatesString("", "MMM d"), Block);
    });

    /// <summary>
    /// A teammate's message reaches the chat badge while the member stays on home, without the app losing focus; one
    /// the member wrote does not count, and once the chat has been opened only what came after counts.
    /// </summary>
    [Fact]
    public void ATeammatesMessageReachesTheChatBadgeWhileHomeStaysOpen() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.RunUntil(() => Sight.TextsIn("Chat") is ["3"], "the chat badge never counted the unread messages");

        app.Gym("chat", "ben", "Who is coming tomorrow?");
        app.Gym("chat", "ava", "Count me in");
        app.Run(TeamChatManager.PollingDelay + 5);
        Assert.Equal("4", Assert.Single(Sight.TextsIn("Chat")));

        app.Tap("#Chat");
        WebSight.WaitFor(app, "Team Chat");
        GoHome(app);
        app.Run(TeamChatManager.PollingDelay + 5);
        Assert.Empty(Sight.TextsIn("Chat"));
        app.Gym("chat", "ben", "Bring water");
        app.Run(TeamChatManager.PollingDelay + 5);
        Assert.Equal("1", Assert.Single(Sight.TextsIn("Chat")));
    });

    /// <summary>
    /// A claim in the open chat reads its posts again, and the page marks as seen the newest message of the count before
    /// the chat opened: the opening stays where she opened it, and what she read stays read on home, on the server and
    /// after a restart. Home's bubble goes as its message is read.
    /// </summary>
    [Fact]
    public void AClaimInTheOpenChatLeavesWhatSheReadRead() => Journey.Play(
        app =>
    {
        app.LogIn("ava");
        app.RunUntil(() => Sight.TextsIn("Chat") is ["3"], "the chat badge never counted the unread messages");
        var bubble = Scenes.Find<TeamChatPreviewBubble>(includeInactive: true)!;
        app.RunUntil(() => bubble.IsShowing, "the chat bubble never showed");

        app.Gym("chat", "ben", "fresh before the count");
        app.Tap("#Chat");
        WebSight.WaitFor(app, "fresh before the count");
        app.RunUntil(() => (long)app.Stored("ava")["chatUnread"]! == 0, "the opening was never stored");
        var opened = long.Parse((string)app.Stored("ava")["lastTimestampChatOpened"]!, CultureInfo.InvariantCulture);
        WebSight.Tap(app, "Claim 25 care points");
        app.Run(3);
        GoHome(app);
        var bubbleStayed = bubble.IsShowing;

        app.Run(TeamChatManager.PollingDelay + 10);
        Assert.Empty(Sight.TextsIn("Chat"));
        Assert.Equal(0, (int)app.Stored("ava")["chatUnread"]!);
        Assert.True(long.Parse((string)app.Stored("ava")["lastTimestampChatOpened"]!, CultureInfo.InvariantCulture) >= opened, "the opening moved back");
        Assert.False(bubbleStayed, "the bubble still showed the message she had just read");
        Audit.Run(app);
    },
        app =>
    {
        app.WaitForEntry();
        app.Run(TeamChatManager.PollingDelay + 5);
        Assert.Empty(Sight.TextsIn("Chat"));
        Assert.Equal(0, (int)app.Stored("ava")["chatUnread"]!);
    });

    /// <summary>
    /// A chat opened from a push or from the notifications counts as opened, as one opened from home does: what it
    /// showed is read on home's badge and on the server.
    /// </summary>
    [Theory]
    [InlineData("push")]
    [InlineData("notification")]
    public void AChatOpenedFromAPushOrTheNotificationsCountsAsOpened(string way) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.RunUntil(() => Sight.TextsIn("Chat") is ["3"], "the chat badge never counted the unread messages");
        if (way == "push")
        {
            app.Gym("chat", "ben", "via push");
            app.Gym("push", "ava", "ben wrote in Iron Ravens", "teamchat=" + app.Stored("ava")["team"]!["id"]);
            WebSight.WaitFor(app, "via push");
        }
        else
        {
            app.Tap("#MoreTab");
            app.Tap("#Notifications");
            app.Tap("ben wrote in your team chat");
            WebSight.WaitFor(app, "Team Chat");
        }

        // Closed before the chat is counted again, which would mark as seen what the page read.
        app.Run(3);
        GoHome(app);
        app.Run(TeamChatManager.PollingDelay + 5);
        Assert.Empty(Sight.TextsIn("Chat"));
        Assert.Equal(0, (int)app.Stored("ava")["chatUnread"]!);
        Audit.Run(app);
    });

    /// <summary>Home's chat bubble reads a teammate's message as the chat does, its emoji and dashes kept.</summary>
    [Fact]
    public void TheChatBubbleKeepsAMessagesEmoji() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Gym("chat", "ben", "Hello from ben \U0001F3CB\uFE0F at six \u2014 bring water");
        app.Refocus();
        var bubble = Scenes.Find<TeamChatPreviewBubble>(includeInactive: true)!;
        app.RunUntil(() => bubble.textField.Text.StartsWith("Hello from ben", StringComparison.Ordinal), "the bubble never took ben's message");
        Assert.Equal("Hello from ben \U0001F3CB\uFE0F at six \u2014 bring water", bubble.textField.Text);
    });

    /// <summary>A member who leaves is shown the way into teams, and none of the team's buttons.</summary>
    [Fact]
    public void AMemberWhoLeavesIsShownTheWayIntoTeams() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.WaitFor("Iron Ravens");
        app.Gym("leave", "ben");
        app.Refocus();
        app.RunUntil(() => Block.Contains("Join a team at your gym for raids, quests and chat"), "home kept the team");
        Assert.Null(app.Stored("ben")["team"]!["name"]);
        Assert.DoesNotContain("Invite", Block);
        Assert.DoesNotContain("Iron Ravens", Block);
        Assert.Contains("Team Ranks", Block);
        Audit.Run(app);
    });

    /// <summary>
    /// A member on no team whose request to join waits is told so on home with the team's name, as one who was invited
    /// is; once the captain takes her in, the block shows her team.
    /// </summary>
    [Fact]
    public void AMemberWhoseRequestWaitsIsToldWhichTeamSheAsked() => Journey.Play(app =>
    {
        app.Gym("leave", "ben");
        app.Gym("request", "ben", "Iron Ravens");
        app.LogIn("ben");
        var pending = HomeScreenTitle_TeamSection.RequestPendingText("Iron Ravens");
        app.RunUntil(() => Block.Contains(pending), "home never told of her request");
        Assert.DoesNotContain(HomeScreenTitle_TeamSection.JoinText, Block);

        app.Gym("accept", "Iron Ravens", "ben");
        app.Refocus();
        app.RunUntil(() => Block.Contains("Iron Ravens"), "home never showed the team that took her in");
        Assert.DoesNotContain(pending, Block);
        Audit.Run(app);
    });

    [Fact]
    public void WithoutATeamTheBlockLeadsToTheRanksAndTheGems() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        // Storm Riders' invitation waits for her answer: the block says who invited her.
        app.WaitFor("Storm Riders invited you to join");
        app.Tap("Team Ranks");
        app.WaitFor("Season Ends in");
        GoHome(app);
        app.Tap("#Gems");
        app.RunUntil(() => GemPageControllerV2.Instance?.mainPage.IsShown == true, "the gem page never opened");
    });

    /// <summary>
    /// Without a team, a tap on the block first reads the member's team record, which a join may have changed since: while
    /// that answer is late the tap says it is looking, and the page opens once the wait ends. It showed nothing for 30 s.
    /// </summary>
    [Fact]
    public void WithoutATeamATapWhoseReadIsLateSaysSoUntilThePageOpens() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("Teams");
        app.Tap("Continue");
        app.WaitFor("Season Ends in");
        GoHome(app);

        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Late);
        app.Tap("Teams");
        app.Run(1);
        Assert.False(Sight.Shows(HomeScreenTitle_TeamSection.LookingUpText));
        app.Run(WriteWords.WaitingSeconds + 1);
        Assert.True(Sight.Shows(HomeScreenTitle_TeamSection.LookingUpText));
        Assert.True(Sight.Pressables().Exists(control => control.Target.Name == "StreakTile"));

        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        app.WaitFor("Season Ends in");
        app.RunUntil(() => !Sight.Shows(HomeScreenTitle_TeamSection.LookingUpText), "the word stayed once the page opened");
        Audit.Run(app);
    });

    /// <summary>
    /// While her answer to an invitation is late, a tap on the block says each second that it looks up her team, until
    /// the page opens once the server answers. It seemed not taken for 13 s.
    /// </summary>
    [Fact]
    public void ATapWhileHerAnswerIsLateSaysItLooksUpHerTeamUntilThePageOpens() => Journey.Play(app =>
    {
        app.OpenTeamPageAsCleo("Storm Riders", "maya_b Invited You To Join!");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods");
        app.Tap("#Join");
        app.Run(1);
        new WayHome(app).Find();
        app.Run(10);
        app.Tap("#TeamBlock");
        for (var waited = 0; waited < 12 && TeamHomeView.Instance?.IsInFront != true; waited++)
        {
            app.Run(1);
            Assert.True(TeamHomeView.Instance?.IsInFront == true || Sight.Shows(HomeScreenTitle_TeamSection.LookingUpText),
                $"{waited + 1} s after the tap the screen says nothing of it: {string.Join(" | ", Sight.Texts().Take(12))}");
        }

        Assert.Null(app.SilentPresses.Take());
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.WaitFor(TeamViewController.JoinedText("Storm Riders"));
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// A captain whose team could not be read at the log-in is not told that she has none: home's block says that her
    /// team could not be loaded and a tap tries again, the Team Chest waits, and Team Ranks offers her neither her own
    /// team to join nor one to create. Once the network is back a tap reads it again.
    /// </summary>
    [Fact]
    public void ATeamThatCouldNotBeReadIsNotShownAsNoTeam() => Journey.Play(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "TeamMethods 0");
        app.LogIn("ava");
        app.RunUntil(() => Block.Contains(HomeScreenTitle_TeamSection.TeamNotLoadedText), "home's block never said the team could not be loaded");
        Assert.DoesNotContain(HomeScreenTitle_TeamSection.JoinText, Block);
        Assert.DoesNotContain("Join a team to earn team rewards", Sight.TextsIn("TeamTile"));

        // The Team Chest says so too, where it spun for good, and a tap on it reads the team again.
        app.RunUntil(() => Sight.TextsIn("TeamTile").Contains(TeamRewardChestBoxView.TeamNotLoadedText), "the Team Chest never said the team could not be loaded");
        app.Tap("#TeamTile");
        app.WaitFor(HomeScreenTitle_TeamSection.TeamStillNotLoadedText);
        app.RunUntil(() => Sight.CanPress("#TeamTile"), "the Team Chest could not be pressed again after its read failed");

        app.Tap("#TeamBlock");
        app.WaitFor(HomeScreenTitle_TeamSection.TeamStillNotLoadedText);
        Assert.False(Sight.Shows(TeamIntroView.JoinText));

        app.Tap("Team Ranks");
        app.RunUntil(() => TeamLeaderboardsView.Required.IsLoaded, "the ranks never loaded");
        app.Settle();
        Assert.True(Sight.Shows("Iron Ravens"));
        Assert.False(Sight.Shows("Request to Join"), string.Join(" | ", Sight.Texts()));
        Assert.False(Sight.CanPress("Create a Team"));
        GoHome(app);

        // With the network back a tap tries again, and opens what a captain is shown the first time.
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Tap("#TeamTile");
        app.RunUntil(() => Block.Contains("Iron Ravens") && !Sight.TextsIn("TeamTile").Contains(TeamRewardChestBoxView.TeamNotLoadedText),
            "a tap on the Team Chest never read the team again");
        app.Tap("#TeamBlock");
        app.WaitFor(TeamIntroView.MemberText);
        GoHome(app);
        Assert.Contains("Iron Ravens", Block);
        Assert.DoesNotContain("Join a team to earn team rewards", Sight.TextsIn("TeamTile"));
        Audit.Run(app);
    });

    /// <summary>
    /// Team Ranks whose member's team could not be read says so where the way to her team stands, and offers no team to
    /// create or join; a tap on the words reads it again: while the read still fails it says so, and once it lands the
    /// way to her team shows in their place.
    /// </summary>
    [Fact]
    public void TeamRanksSaysHerTeamCouldNotBeLoadedAndATapReadsItAgain() => Journey.Play(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "TeamMethods 0");
        app.LogIn("ava");
        app.Tap("Team Ranks");
        app.RunUntil(() => TeamLeaderboardsView.Required.IsLoaded, "the ranks never loaded");
        app.WaitFor(TeamLeaderboardsView.TeamNotLoadedText);
        app.Settle();
        Assert.False(Sight.Shows("Recommended Teams For You"), string.Join(" | ", Sight.Texts()));
        Assert.False(Sight.CanPress("Create a Team"));
        Audit.Run(app);

        app.Tap(TeamLeaderboardsView.TeamNotLoadedText);
        app.WaitFor(HomeScreenTitle_TeamSection.TeamStillNotLoadedText);
        app.RunUntil(() => Sight.CanPress(TeamLeaderboardsView.TeamNotLoadedText), "the words could not be pressed again after the read failed");

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Tap(TeamLeaderboardsView.TeamNotLoadedText);
        app.RunUntil(() => Sight.CanPress("#Your Team"), "the way to her team never showed once her team was read");
        Assert.False(Sight.Shows(TeamLeaderboardsView.TeamNotLoadedText));
        Audit.Run(app);
    });

    private static void GoHome(AppDriver app) => app.RunUntil(
        () =>
        {
            app.Press("Escape");
            app.Run(0.6f);
            return Sight.Pressables().Exists(control => control.Target.Name == "StreakTile");
        },
        "the back key never led home");
}
