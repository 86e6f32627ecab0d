using System.Globalization;

namespace Corvane.Journeys;

/// <summary>The home's team block and chest, a team's home with its members and invitations, and the chat count.</summary>
public sealed class TeamHomeJourneys
{
    private static TeamHomeView Home => TeamHomeView.Required;

    private static TeamMembersView Members => TeamMembersView.Required;

    private static readonly DateTimeOffset InTheJanuaryRaidWeek = new(2027, 1, 27, 18, 0, 0, TimeSpan.Zero);

    [Fact]
    public void TheBlockLeadsThroughTheIntroToTheTeamHomeWithItsUnreadChat() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.WaitFor("Who's in for Thursday?");
        app.RunUntil(() => TeamLeaderboardsView.Required.IsLoaded, "the ranks never loaded");
        app.Run(1);

        // The block's figures are the season's all-gym ranking, the season calendar and the server's.
        var team = app.Stored("ava")["team"]!;
        var teamId = (string)team["id"]!;
        Assert.True(TeamLeaderboardsView.Required.GetRankAndScore(teamId, out var points, out var rank));
        Assert.Equal((int)team["seasonRaidPoints"]!, points);
        // The chat bubble speaks on the line of the season's dates while it shows, never over the team's name or figures.
        var block = Sight.TextsIn("TeamBlock");
        var days = TimeManager.Required.GetDaysUntilLastDayOfSeason() + 1;
        Assert.Contains("Who's in for Thursday?", block);
        Assert.Contains("Iron Ravens", block);
        Assert.Contains("SEASON " + TimeManager.Required.GetCurrentSeasonNumber(), block);
        Assert.Contains("Rank: " + HomeScreenTeamSectionDataSection.GetNumberWithPostfix(rank), block);
        Assert.Contains(points.ToString("N0", CultureInfo.InvariantCulture), block);
        app.WaitUntilGone("Who's in for Thursday?");
        block = Sight.TextsIn("TeamBlock");
        Assert.Contains($"{days} Day{(days == 1 ? "" : "s")} Left", block);

        // The feed's last posters, each once, as many as there are pictures.
        var feed = Scenes.Find<SocialFeedBubbles>()!;
        app.RunUntil(() => feed.UserIds.Count > 0, "the feed's posters never came");
        Assert.Equal(feed.UserIds.Distinct(), feed.UserIds);
        Assert.Equal(
            Math.Min(feed.UserIds.Count, feed._profileImageBubbles.Length), feed._profileImageBubbles.Count(bubble => bubble.Object.IsActive));

        // Three messages by others came after her last opening; the gym's own post has tags, so the bubble shows ben's.
        Assert.Equal("3", Assert.Single(Sight.TextsIn("Chat")));

        // The captain is introduced to her own team, not asked to join one.
        app.Tap("#TeamBlock");
        app.WaitFor(TeamIntroView.MemberText);
        Assert.False(Sight.Shows(TeamIntroView.JoinText));
        app.Tap("Continue");
        app.RunUntil(() => Home.IsShowingContent, "the team home never showed");
        app.WaitFor("6 / 12 MEMBERS");
        app.WaitFor("\"Early birds with heavy wings. Three workouts a week, no excuses.\"");
        Assert.Equal("ava", Home.teamMemberCardLeader_waitTilLoaded.Username);
        Assert.Equal(3, Home.redPills[^1].currentAmount);

        app.Gym("chat", "ben", "Raid tonight at six. Who is in?");
        app.Gym("chat", "ben", "Raid tonight at six. Who is in?");
        app.Gym("chat", "ben", "Raid tonight at six. Who is in?");
        app.Refocus();
        app.RunUntil(() => NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.TeamChats) > 0
            && Home.redPills[^1].currentAmount == 6, "the new messages were never counted");

        var before = (string?)app.Stored("ava")["lastTimestampChatOpened"];
        app.Tap("Chat");
        app.RunUntil(() => (string?)app.Stored("ava")["lastTimestampChatOpened"] != before, "the opening was never stored");
        Assert.True(long.Parse((string)app.Stored("ava")["lastTimestampChatOpened"]!, CultureInfo.InvariantCulture) > long.Parse(before!, CultureInfo.InvariantCulture));
        Assert.Equal(0, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.TeamChats));
    },
    app =>
    {
        app.WaitForEntry();
        app.Run(5);
        Assert.Empty(Sight.TextsIn("Chat"));
        Assert.Equal(0, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.TeamChats));
    });

    /// <summary>The members tab counts the requests that the requests page shows: an expired one is declined there, uncounted.</summary>
    /// <summary>
    /// A later start takes up the team kept on the device as the log-in is announced, which once read the whole directory
    /// among home's loads and then again after them.
    /// </summary>
    [Fact]
    public void ALaterStartReadsTheTeamDirectoryOnceAfterTheLoadingOverlay() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.RunUntil(() => FindTeamData.Required.ReadyToUse(), "the directory never loaded");
        },
        app =>
        {
            app.RunUntil(() => FindTeamData.Instance is not null, "the directory's keeper never came");
            var loads = new List<bool>();
            FindTeamData.Required.ActionGettingDataStart += () => loads.Add(LoadingScreenController.Instance is { showing: true });
            app.RunUntil(() => SessionChecks.IsAtHome && FindTeamData.Required.ReadyToUse(), "the directory never loaded");
            app.Run(3);
            Assert.Equal([false], loads);
            Assert.NotNull(FindTeamData.Required.GetFindTeamDataEntry((string)app.Stored("ava")["team"]!["id"]!));
        });

    /// <summary>
    /// A teammate's raid moves his card with the team's next record while the page shows, as it moves the header, and the
    /// page left and opened again shows him as the server holds him: the cards kept the profile read at the first opening.
    /// </summary>
    [Fact]
    public void AMembersCardFollowsHisRaidWithTheTeamsNextRecord() => new Journey { Now = InTheJanuaryRaidWeek }.Run(app =>
    {
        OpenOwnTeam(app);
        var ben = (string)app.Stored("ben")["id"]!;
        TeamMemberCard Ben() => Members.Cards.Single(card => card.UserId == ben);
        app.RunUntil(() => Ben().SeasonXP >= 0 && Ben().SeasonRaidPoints >= 0, "ben's card never loaded");
        var before = Ben().SeasonXP;
        app.Gym("workout", "ben", "--raid");
        var stored = app.Stored("ben");
        var (seasonXp, lifetimeXp) = ((float)stored["seasonXp"]!, (float)stored["lifetimeXp"]!);
        var raidPoints = (int)stored["team"]!["memberSeasonRaidPoints"]!;
        Assert.NotEqual(before, seasonXp);
        Assert.True(raidPoints > 0);
        bool AsStored() => Ben().SeasonXP == seasonXp && Ben().LifetimeXP == lifetimeXp && Ben().SeasonRaidPoints == raidPoints;

        // The team is read again every 30 seconds.
        app.Run(35);
        Assert.True(AsStored(), $"ben's card kept {Ben().SeasonXP} season XP and {Ben().SeasonRaidPoints} raid points");
        app.Tap("#Back");
        app.Tap("#TeamBlock");
        app.RunUntil(() => Home.IsShowingContent, "the team home never showed");
        app.RunUntil(AsStored, "ben's card went back to his figures before the raid");
        Audit.Run(app);
    });

    /// <summary>
    /// The members sorted by their season raid points while those could not be read: the pill says they load, where it
    /// named an order that the list did not show; they are read again, and the list takes the order as they come.
    /// </summary>
    [Fact]
    public void AnOrderByRaidPointsThatCouldNotBeReadSaysItLoadsAndSortsAsTheyCome() => new Journey { Now = InTheJanuaryRaidWeek }.Run(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "getRaidPointsAndChallengerReachedForUserBySeasonAndMonth");
        OpenOwnTeam(app);
        app.Tap("Members");
        var label = TeamMembersView.SortLabels[(int)TeamMembersView.SortMode.seasonRaidPoints];
        app.Tap("#Sort");
        app.Tap(label);
        List<TeamMemberCard> Shown() => [.. Members.Shown.Where(card => !card.IsEmptySpot)];
        app.RunUntil(() => Members.AllMembersLoaded && Shown().Count == 6, "the members never loaded");
        app.RunUntil(() => Shown().All(card => card.memberRaidStatsText.PlainText.Trim() == TeamMemberCard.RaidNotLoadedText),
            "no card said its raid points could not be read");
        app.Run(1);
        Assert.NotEqual(label, Members.sortText.Text);
        Audit.Run(app);

        app.Network.Faults.Rate = 0;
        app.RunUntil(() => Members.sortText.Text == label && Shown().All(card => card.SeasonRaidPoints >= 0), $"the pill kept {Members.sortText.Text}");
        var points = Shown().Select(card => card.SeasonRaidPoints).ToList();
        Assert.Equal(points.OrderDescending(), points);
        Assert.True(points.Distinct().Count() > 1, "every member had the same raid points");
    });

    [Fact]
    public void TheMembersBadgeCountsOnlyTheRequestsThatThePageShows() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        static string Badge() => Assert.Single(Sight.TextsIn("Members"), text => text.All(char.IsAsciiDigit));
        app.RunUntil(() => Sight.TextsIn("Members").Any(text => text.All(char.IsAsciiDigit)), "the members tab has no count");
        Assert.Equal("1", Badge());
        app.Tap("#Manage Requests");
        app.WaitFor("1 Join Request");
        app.RunUntil(() => !app.Stored("ava")["team"]!["requests"]!.Any(request => (string?)request == "otto"), "otto's old request stayed");
        app.Tap("#Back");
        app.Run(1);
        Assert.Equal("1", Badge());
    });

    /// <summary>The server refuses to invite a member of another gym: the page says why, with the name, and offers no retry.</summary>
    [Fact]
    public void AnInvitationTheServerRefusesSaysWhyAndIsNotOfferedAgain() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        app.Tap("Invite Members");
        app.Tap("Search by name");
        app.Type("cle");
        app.WaitFor("cleo");
        app.Tap("Invite");
        app.WaitFor("cleo could not be invited: That member trains at another gym.");
        Assert.True(Sight.Shows("Cannot Invite"));
        Assert.DoesNotContain("Iron Ravens", app.Stored("cleo")["team"]?["invitations"]?.Select(team => (string?)team) ?? []);
    });

    /// <summary>A person whom the team has invited already reads as invited before any tap, and is not invited twice.</summary>
    [Fact]
    public void AnInvitedPersonReadsAsInvitedInTheSearch() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        Assert.Contains("kaia", app.Stored("ava")["team"]!["invitations sent"]!.Values<string>());
        app.Tap("Invite Members");
        app.Tap("Search by name");
        app.Type("kai");
        app.WaitFor("kaia");
        var card = Scenes.FindAll<TeamCreatedMemberCard>().Single(card => card.Object.IsActiveInHierarchy && card.nameText.Text == "kaia");
        Assert.Equal(TeamCardState.InvitedByOther, card.State);
        Assert.False(card.activeButtonContainer.IsActiveInHierarchy);
        Assert.Equal("Invited", card.inactiveButtonText.Text);
    });

    /// <summary>
    /// A person whom the team invited since the log-in, from another phone, reads as invited as soon as Invite Members
    /// has read the team again on opening, not "Invite". The page showed the team as it stood at the log-in, and offered the invitation again.
    /// </summary>
    [Fact]
    public void InviteMembersShowsAsInvitedWhomTheTeamInvitedSinceTheLogIn() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        app.Gym("invite", "Iron Ravens", "nils");
        app.Tap("Invite Members");
        app.WaitFor("nils");
        static TeamCreatedMemberCard Card(string name) =>
            Scenes.FindAll<TeamCreatedMemberCard>().Single(card => card.Object.IsActiveInHierarchy && card.nameText.Text == name);
        app.RunUntil(() => Card("nils").inactiveButtonText.Text == "Invited" && Card("nils").inactiveButtonContainer.IsActiveInHierarchy,
            "nils, invited on the server, was offered an invitation again");
        Assert.False(Card("nils").activeButtonContainer.IsActiveInHierarchy);

        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// Each page of the team's help reads whole above its Back and Next buttons, on a short screen too, and its tabs'
    /// titles read at one size, which the longest decides.
    /// </summary>
    [Fact]
    public void EachPageOfTheTeamHelpReadsWholeAboveItsButtons() => new Journey { Height = Screen.ShortestCanvas }.Run(app =>
    {
        OpenOwnTeam(app);
        app.Tap("#Team Options");
        app.Tap("Help");
        var help = Scenes.Find<ModalWindowView_TeamHelp>()!;
        app.Settle();
        var shown = help.tabGroup.tabs.Select(tab => tab!.text!).Select(title => title.FontSize * title.TextRect.Width / title.MeasureWidth()).ToList();
        Assert.True(shown.Max() - shown.Min() < 0.2f, $"the tabs' titles read at {string.Join(", ", shown)}");
        foreach (var page in new[] { "Train together", "Raid as one", "Share the spoils" })
        {
            app.Settle();
            var buttons = UICamera.ScreenRect(help.buttonNext.Object);
            var texts = Scenes.FindAll<Label>().Where(label => label.Object.IsActiveInHierarchy && label.Object.IsWithin(help.tabGroup.Object)
                && label.PlainText.Length > 0).ToList();
            Assert.Contains(texts, label => label.PlainText == page);
            Assert.All(texts, label => Assert.True(
                UICamera.ScreenRect(label.Object).Y >= buttons.Y + buttons.Height + 4, $"\"{label.PlainText}\" runs into the buttons"));
            if (page != "Share the spoils")
            {
                app.Tap("Next");
            }
        }
    });

    /// <summary>One long word in the chat wraps inside its bubble: the page keeps the window's width, and Send shows.</summary>
    [Fact]
    public void ALongWordInTheChatWrapsInsideThePage() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        app.Gym("chat", "ben", new string('W', 280));
        app.Tap("Chat");
        WebViewJourneys.WaitUntil(app, "document.body.textContent.includes('WWWWWWWWWW')");
        Assert.Equal("True", WebViewJourneys.Ask(app, "document.documentElement.scrollWidth <= window.innerWidth"));
        Assert.Equal("True", WebViewJourneys.Ask(app,
            "(b => b.getBoundingClientRect().right <= window.innerWidth)(document.querySelector('form button'))"));
    });

    /// <summary>
    /// A member card's season XP is its share of the season's whole track, as home counts hers, not of a fixed three
    /// million, past which it read more than the whole season; the audit holds her card to the server's figure.
    /// </summary>
    [Fact]
    public void AMembersSeasonXpIsAShareOfTheWholeSeasonAsHomeCountsIt() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        var seasonXp = (long)app.Stored("ava")["seasonXp"]!;
        app.Tap("Members");
        app.RunUntil(() => Members.AllMembersLoaded, "the members never loaded");
        var own = Members.Shown.Single(card => card.Username == "ava");
        var percent = RewardTrackDataManager.Required.GetCurrentSeasonXpProgress();
        Assert.InRange(percent, 1, 100);
        Assert.EndsWith($"Season XP: {Utilities.Formatted(seasonXp)} ({percent}%)", own.memberStatsText.PlainText, StringComparison.Ordinal);
        Audit.Run(app);
    });

    /// <summary>
    /// The season turns while the members' list is open: each card takes the member's figures of the new season, as the
    /// server holds them, where the teammates' kept the season before's XP.
    /// </summary>
    [Fact]
    public void TheMembersCardsFollowTheSeasonsTurnWhileTheyShow() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        app.Tap("Members");
        app.RunUntil(() => Members.AllMembersLoaded, "the members never loaded");
        var end = DateTimeOffset.FromUnixTimeSeconds(RewardTrackManagerV2.GetSeasonDetails().EndTimestamp);
        app.Clock.Advance(end - app.Clock.GetUtcNow() + TimeSpan.FromMinutes(1));
        app.Run(90);
        app.Settle();
        var ben = Members.Shown.Single(card => card.Username == "ben");
        var seasonXp = (long)app.Stored("ben")["seasonXp"]!;
        Assert.Contains($"Season XP: {Utilities.Formatted(seasonXp)} (", ben.memberStatsText.PlainText, StringComparison.Ordinal);
        Audit.Run(app);
    });

    [Fact]
    public void TheCaptainSortsTheMembersAndRemovesOne() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        app.Tap("Members");
        app.WaitFor("6 Members - 6 Spots Open!");
        app.RunUntil(() => Members.AllMembersLoaded, "the members never loaded");
        Assert.Equal(6, Members.Shown.Count(card => card.IsEmptySpot && card.memberNameText.Text == "Spot Available"));

        foreach (var (index, label) in TeamMembersView.SortLabels.Index())
        {
            app.Tap("#Sort");
            app.Tap(label);
            app.Run(2);
            // The pill reads the chosen order whole, the longer ones on two lines.
            Assert.Equal(label, Members.sortText.Text);
            Assert.False(Members.sortText.IsCut, $"the sort pill cut \"{label}\" short");
            var shown = Members.Shown.ToList();
            Assert.All(shown.Skip(6), card => Assert.True(card.IsEmptySpot));
            var members = shown.Take(6).ToList();
            Assert.All(members, card => Assert.False(card.IsEmptySpot));
            var keys = members.Select(card => TeamMembersView.SortKey(card, (TeamMembersView.SortMode)index)).ToList();
            var ordered = keys[0].Descending ? keys.OrderByDescending(key => key.Key) : keys.OrderBy(key => key.Key);
            Assert.Equal(ordered.Select(key => key.Key), keys.Select(key => key.Key));
        }

        // The back key closes the menu that dims the page, not the page beneath it.
        app.Tap("#Sort");
        app.WaitFor("Sort Members By");
        Audit.Run(app);
        app.Press("Escape");
        app.Settle();
        Assert.False(Sight.Shows("Sort Members By"), "the sort menu still shows");
        Assert.True(TeamHomeView.Required.uiView.IsShown, "the back key left the team page");

        Assert.True(Members.Shown.Take(6).All(card => card.JoinDate > 0), "a join date never came");
        var ben = Members.Shown.Single(card => card.Username == "ben");
        ben.OnClickSubMenu();
        app.WaitFor("Remove Ben From Team");
        app.Tap("Remove Ben From Team");
        app.Tap("Yes, Remove From Team");
        app.WaitFor("ben has been removed from the team.");
        app.WaitFor("5 Members - 7 Spots Open!");
        app.RunUntil(() => app.Stored("ben")["team"]?["id"] is null, "ben is still on the server's team");
    });

    /// <summary>
    /// The team page reads her team again every few seconds: the options menu, the sort menu and a member's sheet each
    /// stay across those readings until she picks or closes them, and the menu's Leave Team still asks.
    /// </summary>
    [Fact]
    public void TheTeamPagesMenusAndSheetsStayOpenAcrossItsRefresh() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        app.Settle();
        app.Run(2.5f);
        app.Tap("#Team Options");
        app.WaitFor("Leave Team");
        app.StaysOpenAcrossTheTeamsRefresh("Manage Invites");
        app.Settle();
        app.Tap("#Leave Team");
        app.WaitFor("Leave Team?");
        app.Tap("No");
        app.WaitUntilGone("Leave Team?");
        Assert.NotNull(app.Stored("ava")["team"]?["id"]);

        app.Tap("Members");
        app.RunUntil(() => Members.AllMembersLoaded, "the members never loaded");
        app.Tap("#Sort");
        app.WaitFor(TeamMembersView.SortLabels[^1]);
        app.StaysOpenAcrossTheTeamsRefresh(TeamMembersView.SortLabels[^1]);
        app.Tap(TeamMembersView.SortLabels[^1]);
        Members.Shown.Single(card => card.Username == "ben").OnClickSubMenu();
        app.WaitFor("Remove Ben From Team");
        app.StaysOpenAcrossTheTeamsRefresh("Remove Ben From Team");
    });

    /// <summary>
    /// What is more than 60 days old has lapsed for every side: otto asked 70 days ago and nils was invited 65 days
    /// ago, and neither is listed on the team's side or on their own, while lina's request and kaia's invitation, days
    /// old, are listed with their buttons. The counts and the Members badge agree with the server; each row goes when
    /// answered.
    /// </summary>
    [Fact]
    public void TheInviteManagerListsOnlyWhatHasNotLapsedAndEachRowGoesWhenAnswered() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        Assert.Equal("lina | kaia", Around(app));
        var own = TeamViewController.Required.myTeam;
        Assert.Equal(["lina"], own.teamDetails!.JoinRequests!.Select(request => request.userName));
        Assert.Equal(["kaia"], own.sentTeamRequests!.Select(request => request.userName));
        var (otto, nils) = ((string)app.Stored("otto")["id"]!, (string)app.Stored("nils")["id"]!);
        app.Tap("#Manage Requests");
        var manager = TeamInviteManagerView.Required;
        Assert.Null((string?)app.Stored("otto")["team"]!["request"]);
        Assert.Empty(app.Stored("nils")["team"]!["invitations"]!);

        // Their own apps are told the same: otto awaits no answer, and nils holds no invitation.
        UserTeamDetails? ottos = null, nilss = null;
        APIManager.Required.GetUserTeamDetails(otto, reply => ottos = reply.Data);
        APIManager.Required.GetUserTeamDetails(nils, reply => nilss = reply.Data);
        app.RunUntil(() => ottos is not null && nilss is not null, "otto's or nils's membership never came");
        Assert.Equal(UserTeamDetails.NotSet, ottos!.awaitingJoinRequest);
        Assert.Empty(nilss!.recievedTeamRequests ?? []);

        // The fresh ones are listed with their buttons, and every figure is the server's.
        app.WaitFor("1 Join Request");
        app.WaitFor("1 Pending Invite");
        app.RunUntil(() => manager.joinRequests.Count == 1 && manager.pendingInvites.Count == 1, "a fresh row never came");
        app.Run(3);
        Assert.Equal("lina | kaia", Around(app));
        Assert.Equal("lina", manager.joinRequests.Single().profile?.username);
        Assert.Equal("kaia", manager.pendingInvites.Single().profile?.username);
        Assert.True(manager.joinRequests.Single().rejectButton.IsActive);
        Assert.True(manager.pendingInvites.Single().rejectButton.IsActive);
        Assert.False(manager.nothingHereLabel.IsActive);
        Assert.Equal(1, Members.currentJoinRequestCount);
        Assert.Equal(1, Members.currentPendingInvitesCount);
        Assert.Equal(1, TeamViewController.Required.currentJoinRequestCount);
        Assert.Equal(1, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.TeamInvites));

        app.Tap("#Accept");
        app.WaitFor("added");
        app.WaitFor("0 Join Requests");
        app.RunUntil(() => app.Stored("ava")["team"]!["members"]!.Values<string>().Contains("lina"), "lina never joined");
        var kaia = manager.pendingInvites.Single();
        kaia.OnCancelInvite();
        app.RunUntil(() => Around(app) == " | ", "kaia's invitation stayed");
        app.RunUntil(() => kaia.IsDestroyed, "a withdrawn row was only hidden");
        Assert.Empty(app.Stored("kaia")["team"]!["invitations"]!);

        // lina's row still says added, so the page is not empty.
        app.Run(2);
        Assert.False(manager.nothingHereLabel.IsActive);
        Assert.True(Sight.Shows("added"));
        app.RunUntil(() => NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.TeamInvites) == 0,
            "the team-invites badge kept its count");
    });

    /// <summary>
    /// lina has asked to join ava's team: Invite Members offers her request to accept, not an invitation, and the accept
    /// reads as on its way until the server has taken her in. Invited too, her invitation goes from the requests page
    /// with the accept that used it up, and the heading counts the rows it shows.
    /// </summary>
    [Fact]
    public void APersonWhoAskedToJoinIsAcceptedNotInvitedAndHerInvitationGoesWithTheAccept() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        app.Tap("Invite Members");
        app.Fill("#Search", "lina");
        app.WaitFor("Accept Request");
        var card = Scenes.FindAll<TeamCreatedMemberCard>().Single(card => card.Object.IsActiveInHierarchy && card.nameText.Text == "lina");
        Assert.Equal(TeamCardState.UserHadRequestToJoin, card.State);
        Assert.False(card.activeButtonContainer.IsActiveInHierarchy, "lina, who asked to join, was offered an invitation");
        app.Network.Delay = _ => 3;
        app.Tap("Accept Request");
        app.Run(1);
        Assert.Equal(TeamCreatedMemberCard.AcceptingText, card.inactiveButtonText.Text);
        Assert.False(card.inactiveButton.Interactable);
        app.Network.Delay = null;
        app.WaitFor("Teammate");
        Assert.Contains("lina", app.Stored("ava")["team"]!["members"]!.Values<string>());
        Assert.Equal("Iron Ravens", card.teamNameText.Text);
    });

    [Fact]
    public void AnAcceptedRequestTakesTheSamePersonsInvitationOffTheRequestsPage() => Journey.Play(app =>
    {
        app.Gym("invite", "Iron Ravens", "lina");
        OpenOwnTeam(app);
        app.OpenManageRequests("lina", "kaia");
        app.WaitFor("2 Pending Invites");
        var manager = TeamInviteManagerView.Required;
        app.Tap("#Accept");
        app.WaitFor("Added");
        app.RunUntil(() => !app.Stored("ava")["team"]!["invitations sent"]!.Values<string>().Contains("lina"), "the server kept lina's invitation");
        app.RunUntil(() => manager.pendingInvites.Count(row => !row.IsDestroyed) == 1, "lina's used invitation stayed listed");
        Assert.Equal("kaia", manager.pendingInvites.Single(row => !row.IsDestroyed).profile?.username);
        Assert.True(Sight.Shows("1 Pending Invite"));
        Assert.True(Sight.Shows("0 Join Requests"));
        Audit.Run(app);
    });

    /// <summary>
    /// A join request waits for the captain alone: ben, on ava's team, is offered no requests page, and no badge of his
    /// counts lina's request.
    /// </summary>
    [Fact]
    public void ATeammateWhoIsNotCaptainGetsNoBadgeForAJoinRequest() => Journey.Play(app =>
    {
        app.LogIn("ben");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        Assert.Equal(["lina"], app.Stored("ben")["team"]!["requests"]!.Values<string>());
        app.Tap("#TeamBlock");
        app.RunUntil(() => Home.IsShowingContent, "the team home never showed");
        app.Run(3);
        Assert.Equal(0, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.TeamInvites));
        Assert.Equal(0, NotificationAmountRegister.Required.LastAmountFor(NotificationArea.TeamInvites));
        Audit.Run(app);
    });

    /// <summary>
    /// ben, on ava's team but not its captain, sees her invitation to kaia with nothing to withdraw it by, and a withdrawal
    /// sent all the same is refused in words that reach him. Once the invitation lapses his page is empty, and says
    /// nothing of lina's request, which waits for ava.
    /// </summary>
    [Fact]
    public void ATeammateSeesTheCaptainsInvitationsWithoutWithdrawingThem() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.OpenTeamHome();
        app.Tap("#Team Options");
        app.Tap("Manage Invites");
        app.WaitFor("1 Pending Invite");
        app.WaitFor("kaia");
        app.Settle();
        var manager = TeamInviteManagerView.Required;
        var kaia = Assert.Single(manager.pendingInvites);
        Assert.False(kaia.rejectButton.IsActive, "a teammate was offered to withdraw the captain's invitation");
        Assert.False(Sight.Pressables().Exists(control => control.Target.Name == "Withdraw"), "a teammate could press Withdraw");
        Assert.True(Sight.Shows(TeamInviteManagerView.CaptainAnswersText), "the teammate was not told who withdraws the invitations");

        (bool Done, string? Reason)? answer = null;
        TeamViewController.Required.RescindTeamInvite((string)app.Stored("kaia")["id"]!, (done, reason) => answer = (done, reason));
        app.RunUntil(() => answer is not null, "the withdrawal was never answered");
        Assert.False(answer!.Value.Done);
        Assert.Contains("Only the captain withdraws the team's invitations.", answer.Value.Reason, StringComparison.Ordinal);
        Assert.Equal(["kaia"], app.Stored("ava")["team"]!["invitations sent"]!.Values<string>());
        app.Run(2);
        Assert.False(kaia.rejectButton.IsActive, "the refused withdrawal gave the teammate a Withdraw");
        Audit.Run(app);

        // kaia was invited five days before the world's moment, lina asked three days before it.
        app.Clock.Advance(TimeSpan.FromDays(55) - TimeSpan.FromMinutes(1));
        app.Run(70);
        Assert.True(manager.nothingHereLabel.IsActive, "the page kept the lapsed invitation");
        Assert.True(Sight.Shows(TeamInviteManagerView.NothingHereForTeammateText));
        Assert.False(Sight.Shows(TeamInviteManagerView.CaptainAnswersText), "the note under the invitations outlived them");
        Assert.False(Sight.Shows("No one has asked to join"), "the empty page denied lina's open request");
        Assert.Equal(["lina"], app.Stored("ava")["team"]!["requests"]!.Values<string>());
    });

    /// <summary>
    /// A request or invitation lapses at its own moment, 60 days after it was made, not at a turn of the calendar: the
    /// requests page open over it then drops it as the server does, and the members' Manage Requests goes with the last
    /// request.
    /// </summary>
    [Fact]
    public void WhatLapsesWhileTheRequestsPageShowsLeavesItAtOnce() => Journey.Play(
        // kaia was invited five days before the world's moment, and lina asked three days before it.
        app => app.Clock.Advance(TimeSpan.FromDays(55) - TimeSpan.FromMinutes(1)),
        app =>
        {
            OpenOwnTeam(app);
            app.Tap("#Manage Requests");
            var manager = TeamInviteManagerView.Required;
            app.WaitFor("1 Pending Invite");
            app.RunUntil(() => manager.joinRequests.Count == 1 && manager.pendingInvites.Count == 1, "a row never came");

            app.Run(70);
            Assert.Equal("lina | ", Around(app));
            Assert.Empty(manager.pendingInvites);
            Assert.False(Sight.Shows("kaia"));
            Assert.False(Sight.Shows("Pending Invite"));
            Assert.True(Sight.Shows("1 Join Request"));
            Audit.Run(app);

            // lina's request lapses two days later, after the page has read the team again at the days' turns.
            var asked = DateTimeOffset.Parse((string)app.Stored("ava")["team"]!["requested at"]!["lina"]!, CultureInfo.InvariantCulture);
            app.Clock.Advance(asked.AddDays(TeamInviteManagerView.EXPIRED_DAYS_COUNT) - app.Clock.GetUtcNow() - TimeSpan.FromSeconds(30));
            app.Run(5);
            Assert.True(Sight.Shows("lina"));
            app.Run(60);
            Assert.Equal(" | ", Around(app));
            Assert.Empty(manager.joinRequests);
            Assert.False(Sight.Shows("lina"));
            Assert.True(manager.nothingHereLabel.IsActive);
            Assert.False(Members.manageRequestsButton.IsActive);
            Audit.Run(app);
        });

    /// <summary>The team's requests and invitations as the server holds them, in order: "otto, lina | nils, kaia".</summary>
    private static string Around(AppDriver app)
    {
        var team = app.Stored("ava")["team"]!;
        return string.Join(", ", team["requests"]!.Values<string>()) + " | " + string.Join(", ", team["invitations sent"]!.Values<string>());
    }

    /// <summary>
    /// A raid battle raises the team's season points on the server, and home's team block follows after the results;
    /// the audit then finds every figure on home the server's.
    /// </summary>
    [Fact]
    public void HomesTeamBlockTakesTheTeamsNewPointsAfterTheResults() => new Journey { Now = new DateTimeOffset(2026, 3, 26, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        var block = Scenes.Find<HomeScreenTitle_TeamSection>()!;
        app.RunUntil(() => block.teamTrophyCount.Text == SeasonPoints(app), "the block never showed the team's points");
        var before = SeasonPoints(app);
        app.Gym("workout", "ava", "--raid", "--result", "loss");
        app.Refocus();
        app.TapThroughResults();
        Assert.NotEqual(before, SeasonPoints(app));
        app.RunUntil(() => block.teamTrophyCount.Text == SeasonPoints(app), "home kept the team's old points");
        Audit.Run(app);
    });

    private static string SeasonPoints(AppDriver app) =>
        ((int)app.Stored("ava")["team"]!["seasonRaidPoints"]!).ToString("N0", CultureInfo.InvariantCulture);

    [Fact]
    public void TheChestShowsAPageForEachTeammateAndIsEmptyAfterwards() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var care = app.Stored("ava")["balances"]!.Value<int>("carePoints");
        var waiting = app.Stored("ava")["teamCareUnseen"]!.ToList();
        app.RunUntil(() => Chest.CurrentState == TeamRewardChestBoxView.State.RewardIsReady, "the chest never became ready");
        app.Tap("#TeamTile");

        // Pages follow the order in which the teammates first appear; past three, the items are summed in one row.
        string[] order = [.. waiting.Select(item => (string)item["userID"]!).Distinct()];
        foreach (var userId in order)
        {
            var items = waiting.Where(item => (string)item["userID"]! == userId).ToList();
            var total = items.Sum(item => (int)(float)item["carePointsEarned"]!);
            app.WaitFor($"{total} CARE POINTS!");
            if (items.Count > 3)
            {
                app.WaitFor($"+{items.Count - 3} MORE");
            }

            app.Run(0.5f);
            app.Tap(new Vector2(187, 700));
        }

        app.RunUntil(() => !app.Stored("ava")["teamCareUnseen"]!.Any(), "the items were never marked seen");
        app.RunUntil(() => Chest.CurrentState == TeamRewardChestBoxView.State.NoRewardInTeam, "the chest stayed ready");
        Assert.Equal(care, app.Stored("ava")["balances"]!.Value<int>("carePoints"));

        app.Gym("workout", "ben");
        app.Gym("workout", "ben");
        Assert.True(app.Stored("ava")["balances"]!.Value<int>("carePoints") > care, "the workouts credited nothing");

        // Once the chest is emptied, later workouts raise the balance as their items come, read in turn with the other
        // background reads.
        app.Run(40);
        app.RunUntil(() => Scenes.Find<TeamCarePointsData>()!.TeamRewardCarePointsCount() == 2, "the chest never heard of ben's workouts");
        app.Settle();
        Audit.Run(app);
    },
    app =>
    {
        app.WaitForEntry();
        app.RunUntil(() => Chest.CurrentState == TeamRewardChestBoxView.State.RewardIsReady, "the chest never became ready");
        Assert.Equal(2, Scenes.Find<TeamCarePointsData>()!.TeamRewardCarePointsCount());
    });

    /// <summary>
    /// A teammate's workout fills the team chest of a member whose app stays open, and raises the care points that it
    /// credited: on its return to the front, and while it stays in front.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTeamChestTileFollowsATeammatesWorkoutWhileTheAppStaysOpen(bool refocus) => Journey.Play(app =>
    {
        app.LogIn("ben");
        var care = Scenes.Find<TeamCarePointsData>()!;
        app.RunUntil(() => care.IsReady && Chest.CurrentState != TeamRewardChestBoxView.State.Loading, "the chest never settled");
        Assert.Equal(0, care.TeamRewardCarePointsCount());
        app.Run(30);

        app.Gym("workout", "ava");
        Assert.NotEmpty(app.Stored("ben")["teamCareUnseen"]!);
        if (refocus)
        {
            app.Refocus();
        }
        else
        {
            app.Run(60);
        }

        app.RunUntil(() => care.TeamRewardCarePointsCount() == 1, "the chest never heard of ava's workout");
        app.RunUntil(() => Chest.CurrentState == TeamRewardChestBoxView.State.RewardIsReady, "the chest offered no rewards");
        Assert.False(Sight.Shows("No rewards yet"));

        // The workout credited ben's care points at once: the balance follows as the chest does.
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// A teammate's workout made while the app is open, just before the chest is tapped or while its pages' names and
    /// pictures download: marking seen marks all the server holds, so the pages show what it holds when they are
    /// marked, and nothing is marked seen that no page showed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheChestsPagesShowAWorkoutMadeWhileTheAppIsOpen(bool whileThePagesDownload) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.RunUntil(() => Chest.CurrentState == TeamRewardChestBoxView.State.RewardIsReady, "the chest never became ready");
        List<Newtonsoft.Json.Linq.JToken> waiting;
        if (whileThePagesDownload)
        {
            app.Network.Delay = request => request == "getUserBannerAndTitle" ? 3 : 0;
            app.Tap("#TeamTile");
            app.RunUntil(() => Scenes.Find<CarePointsCollectionPopup>(includeInactive: true) is { IsDownloading: true }, "the pages never downloaded");
            app.Gym("workout", "priya");
            waiting = [.. app.Stored("ava")["teamCareUnseen"]!];
            app.Network.Delay = null;
        }
        else
        {
            app.Gym("workout", "priya");
            waiting = [.. app.Stored("ava")["teamCareUnseen"]!];
            app.Tap("#TeamTile");
        }

        Assert.Contains(waiting, item => (string)item["userID"]! == (string)app.Stored("priya")["id"]!);
        string[] order = [.. waiting.Select(item => (string)item["userID"]!).Distinct()];
        foreach (var userId in order)
        {
            var total = waiting.Where(item => (string)item["userID"]! == userId).Sum(item => (int)(float)item["carePointsEarned"]!);
            app.WaitFor($"{total} CARE POINTS!");
            app.Run(0.5f);
            app.Tap(new Vector2(187, 700));
        }

        app.RunUntil(() => !app.Stored("ava")["teamCareUnseen"]!.Any(), "the items were never marked seen");
        app.RunUntil(() => Chest.CurrentState == TeamRewardChestBoxView.State.NoRewardInTeam, "the chest stayed ready");
        Audit.Run(app);
    });

    /// <summary>
    /// The chest's reads and its marking as seen spoilt on every try while the pages show: nothing goes out in a storm,
    /// the pages show what was held, no word says the rewards could not load, and once the server answers again the
    /// items end marked seen, once, and the chest offers them no more.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.ReplyDropped)]
    [InlineData(Fault.Late)]
    public void TheChestsMarkingWhoseAnswersAreSpoiltIsTriedAgainCalmlyAndEndsMarked(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        var waiting = app.Stored("ava")["teamCareUnseen"]!.ToList();
        app.RunUntil(() => Chest.CurrentState == TeamRewardChestBoxView.State.RewardIsReady, "the chest never became ready");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "TeamMethods 13");
        app.Tap("#TeamTile");
        foreach (var userId in waiting.Select(item => (string)item["userID"]!).Distinct())
        {
            var total = waiting.Where(item => (string)item["userID"]! == userId).Sum(item => (int)(float)item["carePointsEarned"]!);
            app.WaitFor($"{total} CARE POINTS!");
            app.Run(0.5f);
            app.Tap(new Vector2(187, 700));
        }

        app.Run(8);
        Assert.False(Sight.Shows("Could not load team rewards"), "the chest said its rewards could not load");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => !app.Stored("ava")["teamCareUnseen"]!.Any(), "the items were never marked seen");
        app.RunUntil(() => !Chest.CheckForTeamCarePoints(), "the chest still offers the care points");

        // Nothing read late, nor a marking tried again, brings the marked items back.
        app.Run(40);
        Assert.Equal(0, Scenes.Find<TeamCarePointsData>()!.TeamRewardCarePointsCount());
        Assert.Empty(app.Stored("ava")["teamCareUnseen"]!);
        Audit.Run(app);
    });

    [Fact]
    public void ASecondTapWhileTheNextPageIsOnItsWayStillShowsEveryTeammateInTurn() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var waiting = app.Stored("ava")["teamCareUnseen"]!.ToList();
        string[] order = [.. waiting.Select(item => (string)item["userID"]!).Distinct()];
        Assert.True(order.Length > 1, "ava's team chest needs two teammates' pages");
        app.RunUntil(() => Chest.CurrentState == TeamRewardChestBoxView.State.RewardIsReady, "the chest never became ready");
        app.Tap("#TeamTile");

        foreach (var (userId, page) in order.Select((userId, page) => (userId, page)))
        {
            var total = waiting.Where(item => (string)item["userID"]! == userId).Sum(item => (int)(float)item["carePointsEarned"]!);
            app.WaitFor($"{total} CARE POINTS!");
            app.Run(0.5f);
            app.Tap(new Vector2(187, 700));
            if (page < order.Length - 1)
            {
                // The page is gone and the next one is not built yet: this tap must not build the one after it.
                app.Tap(new Vector2(187, 700));
            }
        }

        app.RunUntil(() => !app.Stored("ava")["teamCareUnseen"]!.Any(), "the items were never marked seen");
        app.RunUntil(() => Chest.CurrentState == TeamRewardChestBoxView.State.NoRewardInTeam, "the chest stayed ready");
    });

    /// <summary>
    /// A teammate's page in the team chest lists her newest workouts first, the one just done on top, and sums the older
    /// ones in its "MORE" row; the back key steps back a page, and closes the chest on the first, never turning one
    /// forward. The page listed the three oldest, and the back key turned the pages as a tap does.
    /// </summary>
    [Fact]
    public void TheTeamChestListsTheNewestWorkoutsFirstAndItsBackKeyStepsBack() => new Journey { Now = new DateTimeOffset(2027, 1, 4, 22, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        app.Gym("workout", "ben");
        var waiting = app.Stored("ava")["teamCareUnseen"]!.ToList();
        string[] order = [.. waiting.Select(item => (string)item["userID"]!).Distinct()];
        // Ben's page comes first, and the workout he just did is the newest of his many.
        var bens = waiting.Where(item => (string)item["userID"]! == order[0]).OrderByDescending(item => (long)item["date"]!).ToList();
        Assert.True(order.Length > 1 && bens.Count > TeamCarePointsInterstitialView.MaxUniqueCellToCreate + 1
            && (long)bens[0]["date"]! >= app.Clock.GetUtcNow().AddMinutes(-1).ToUnixTimeMilliseconds(),
            "ava's team chest needs ben's page first, with more workouts than it has rows, and another teammate's after it");
        string Total(string userId) =>
            waiting.Where(item => (string)item["userID"]! == userId).Sum(item => (int)(float)item["carePointsEarned"]!) + CarePointsCollectionPopup.GrandTotalPostFix;
        string Day(Newtonsoft.Json.Linq.JToken item) => TimeManager.Required
            .ConvertUtcToUserDeviceTimeZone(DateTimeOffset.FromUnixTimeMilliseconds((long)item["date"]!).UtcDateTime)
            .ToString("MMM dd", CultureInfo.CurrentCulture);

        app.RunUntil(() => Chest.CurrentState == TeamRewardChestBoxView.State.RewardIsReady, "the chest never became ready");
        app.Tap("#TeamTile");
        app.WaitFor(Total(order[0]));
        app.Settle();
        var popup = Scenes.Find<CarePointsCollectionPopup>()!;
        var rest = bens.Skip(TeamCarePointsInterstitialView.MaxUniqueCellToCreate).ToList();
        Assert.Equal(
            [.. bens.Take(TeamCarePointsInterstitialView.MaxUniqueCellToCreate).Select(Day), $"+{rest.Count} MORE"],
            popup.Cells.Select(cell => cell.dateText.Text));
        Assert.Equal(rest.Sum(item => (int)(float)item["carePointsEarned"]!).ToString(CultureInfo.InvariantCulture), popup.Cells[^1].totalText.Text);

        app.Tap(new Vector2(187, 700));
        app.WaitFor(Total(order[1]));
        app.Run(0.5f);
        app.Press("Escape");
        app.WaitFor(Total(order[0]));
        app.Run(0.5f);
        app.Press("Escape");
        app.RunUntil(() => popup is { uiView.IsShown: false }, "the first page's back key left the chest open");
        Assert.False(Sight.Shows(Total(order[1])), "the back key turned the first page forward");
        Assert.Empty(app.Stored("ava")["teamCareUnseen"]!);
    });

    [Fact]
    public void ARefusedRemovalBringsTheMemberBackAndALateChestCanBeTriedAgain() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        app.Tap("Members");
        app.RunUntil(() => Members.AllMembersLoaded, "the members never loaded");
        app.Network.Fails = name => name == "TeamMethods";
        Members.Shown.Single(card => card.Username == "ben").OnClickSubMenu();
        app.Tap("Remove Ben From Team");
        app.Tap("Yes, Remove From Team");
        // The team cannot be read back either: the page cannot say whether the removal stands, and says so; once the
        // team is read, the refused removal brings him back.
        app.WaitFor(TeamViewController.AnswerLostText);
        app.Network.Fails = _ => false;
        app.WaitFor("6 Members - 6 Spots Open!");
        app.RunUntil(() => Members.Shown.Any(card => card.Username == "ben"), "the refused removal never brought him back");
        Assert.NotNull(app.Stored("ben")["team"]?["id"]);

        app.Tap("#Back");
        app.Run(1);
        app.RunUntil(() => Chest.CurrentState == TeamRewardChestBoxView.State.RewardIsReady, "the chest never became ready");
        app.Network.Delay = _ => 15;
        app.Tap("#TeamTile");
        app.Run(10.5f);
        app.WaitFor("Could not load team rewards. Please try again later.");
        Assert.Equal(TeamRewardChestBoxView.State.RewardIsReady, Chest.CurrentState);
    });

    [Fact]
    public void AMemberWithoutATeamDeclinesOneInvitationAndAcceptsAnother() => Journey.Play(app =>
    {
        app.Gym("invite", "Storm Riders", "cleo");
        app.LogIn("cleo");
        app.RunUntil(() => FindTeamData.Required.ReadyToUse(), "the teams never loaded");
        Assert.Contains("Teams", Sight.TextsIn("TeamBlock"));
        app.RunUntil(() => Chest.CurrentState == TeamRewardChestBoxView.State.NoRewardNotInTeam, "the chest never settled");
        app.WaitFor("Join a team to earn team rewards");

        // The first tap shows the introduction; Continue leads a member without a team to the ranks.
        app.Tap("#TeamBlock");
        app.Tap("Continue");
        app.WaitFor("Season Ends in");

        var invitations = app.Stored("cleo")["team"]!["invitations"]!.Values<string>().OfType<string>().ToList();
        Assert.Contains("Storm Riders", invitations);
        OpenTeam(app, "Storm Riders");
        app.Tap("Decline");
        app.RunUntil(() => !app.Stored("cleo")["team"]!["invitations"]!.Values<string>().Contains("Storm Riders"), "the invitation stayed");

        // The demo's own invitation was Storm Riders': another team invites her now.
        const string other = "Dune Runners";
        app.Gym("invite", other, "cleo");
        FindTeamData.Required.RefreshData(false);
        app.RunUntil(() => !FindTeamData.Required.IsLoading, "the teams never reloaded");
        TeamViewController.Required.UpdateMyTeamDetails(null);
        app.Run(2);
        OpenTeam(app, other);
        app.WaitFor(" Invited You To Join!");
        app.Tap("Accept");
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["name"] == other, "cleo never joined");
        Assert.Empty(app.Stored("cleo")["team"]!["invitations"]!);
        app.RunUntil(() => TeamViewController.Required.CurrentlyOnATeam(), "the model never showed the new team");
        app.RunUntil(() => Home.teamButtonText.Text == "Invite Members", "the buttons kept the invitation's state");
    });

    [Fact]
    public void TheCaptainLeavesAndTheFirstOtherMemberCaptainsAndTheLastLeavingEndsTheTeam() => Journey.Play(app =>
    {
        OpenOwnTeam(app);

        // Another team fails to load while requests are refused, and says so with a way to try again.
        var other = FindTeamData.Required.FindTeamDataEntries.Values.First(entry => entry.teamPacket.teamName == "Crystal Crushers");
        app.Network.Fails = name => name == "TeamMethods";
        Home.Init(other.teamPacket.teamDetails!);
        app.WaitFor("The team could not be loaded.");
        app.Network.Fails = _ => false;
        app.Tap("Try Again");
        app.RunUntil(() => Home.IsShowingContent, "the team never loaded on the second try");
        app.WaitFor("3 / 12 MEMBERS");
        TeamViewController.Required.ShowTeamHomeView();
        app.RunUntil(() => Home.IsShowingContent && Home.IsOwnTeam, "the own team never showed again");

        var others = app.Stored("ava")["team"]!["members"]!.Values<string>().Where(name => name != "ava").ToList();
        app.Tap("#Team Options");
        app.Tap("Leave Team");
        app.WaitFor("Leave Team?");
        Assert.True(Sight.Shows(TeamHome_NameSection.CaptainLeavesText), "the captain was not told that the team passes on");
        Assert.False(Sight.Shows(TeamHome_NameSection.LastMemberLeavesText));
        app.Tap("Yes");
        app.WaitFor("Season Ends in");
        app.RunUntil(() => app.Stored("ava")["team"]?["id"] is null, "ava is still on the team");
        Assert.Equal(others[0], (string?)app.Stored(others[1]!)["team"]?["captain"]);

        foreach (var member in new[] { "diego", "hana" })
        {
            app.Gym("leave", member);
        }

        app.Gym("leave", "omar_r");
        Assert.Contains("Unknown team 'Crystal Crushers'", Assert.Throws<StepFailedException>(() => app.Gym("invite", "Crystal Crushers", "cleo")).Message);
    });

    [Fact]
    public void TheCaptainRenamesByLetterCaseAndANewPictureShowsOnTheHomeTheBlockAndTheRanks() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        app.Tap("#Team Options");
        app.Tap("Edit Team");
        app.WaitFor("Save Changes");
        app.Fill("#Name", "IRON RAVENS");
        app.Tap("Save Changes");
        app.RunUntil(() => (string?)app.Stored("ava")["team"]?["name"] == "IRON RAVENS", "the new letter case was never saved");
        app.RunUntil(() => Home.IsShowingContent, "the team home never came back");
        app.WaitFor("IRON RAVENS");

        app.Tap("#Team Options");
        app.Tap("Edit Team");
        app.Tap("Team Logo");
        app.Device.NextPictureToPick = Picture.Paint(240, 240, canvas => canvas.Clear(SkiaSharp.SKColors.Orange));
        app.Tap("Upload a Picture");
        app.Tap("Save Changes");
        app.RunUntil(() => IsOrange(Home.nameSection.teamBadge.Picture), "the team home never showed the new picture");
        Assert.Equal("-1", (string?)app.Stored("ava")["team"]?["badge"]);

        app.Press("Escape");
        app.RunUntil(() => IsOrange(Scenes.Find<HomeScreenTitle_TeamSection>()?.badge.Picture), "the home block never showed the new picture");
        app.Tap("#MoreTab");
        app.Tap("Team Ranks");
        app.WaitFor("Season Ends in");
        var teamId = (string)app.Stored("ava")["team"]!["id"]!;
        app.RunUntil(
            () => TeamLeaderboardsView.Required.teamCardsContainer.GetAllInChildren<LeaderboardsTeamCard>()
                .Any(card => card.Object.IsActive && card.nameText.Text == "IRON RAVENS" && IsOrange(card.teamIcon.Picture)),
            "the ranks never showed the new picture");
        Assert.NotNull(TeamLeaderboardsView.Required.AllTimeEntry(teamId));
    });

    [Fact]
    public void TheOlderPanelAndThePlayerSearchAnswerOnTheServerAndARefusalBringsTheLineBack() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.RunUntil(() => TeamViewController.Required.CurrentlyOnATeam(), "the team never loaded");
        var panel = TeamInvitesPanelLayout.Panel();
        Scenes.Active.Add(Elements.RootCanvas("Panel", Theme.Layer.Notices, panel.Object.AlongTop()));
        app.Run(1);
        Assert.Equal(
            ["lina sent a join request.", "You sent kaia a team invite."],
            panel.invites.OrderBy(cell => cell.Object.SiblingIndex).Select(cell => cell.titleText.PlainText));
        Assert.Equal("INVITE", panel.inviteButtonText.Text);

        // Refused, the line comes back and the panel says so; answered, the server has it.
        app.Network.Fails = name => name == "TeamMethods";
        panel.invites.Single(cell => cell.inviteDetails.userName == "kaia").OnDeny();
        app.WaitFor(TeamViewController.AnswerLostText);
        app.Network.Fails = _ => false;
        app.RunUntil(() => panel.invites.Any(cell => cell.inviteDetails.userName == "kaia"), "kaia's line never came back");
        panel.invites.Single(cell => cell.inviteDetails.userName == "kaia").OnDeny();
        app.RunUntil(() => !app.Stored("ava")["team"]!["invitations sent"]!.Values<string>().Contains("kaia"), "the invitation stayed");
        panel.invites.Single(cell => cell.inviteDetails.userName == "lina").OnDeny();
        app.RunUntil(() => !app.Stored("ava")["team"]!["requests"]!.Values<string>().Contains("lina"), "lina's request stayed");
        app.RunUntil(() => panel.invites.All(cell => cell.inviteDetails.userName != "lina"), "lina's line stayed");

        // The search leaves out the member and her team, marks whom the team invited, and invites.
        var search = TeamInvitesPanelLayout.PlayerSearch();
        Scenes.Active.Add(Elements.RootCanvas("Search", Theme.Layer.Notices, search.Object.Stretch()));
        search.ToggleScreenVisibilty(true);
        app.Run(1);
        app.Fill("#Search", "e");
        app.Tap("#Find");
        app.RunUntil(() => search.Cells.Count > 0, "no player was found");
        var team = app.Stored("ava")["team"]!["members"]!.Values<string>().ToHashSet();
        Assert.Contains("ben", team);
        Assert.DoesNotContain(search.Cells, cell => team.Contains(cell.friendName.Text));
        app.Fill("#Search", "nils");
        app.Tap("#Find");
        app.RunUntil(() => search.Cells.Any(cell => cell.friendName.Text == "nils"), "nils was not found");
        // nils's invitation has lapsed: the search offers to invite him again.
        Assert.Equal("INVITE", search.Cells.Single(cell => cell.friendName.Text == "nils").inviteButtonText.Text);
        app.Fill("#Search", "cleo");
        app.Tap("#Find");
        app.RunUntil(() => search.Cells.Any(cell => cell.friendName.Text == "cleo"), "cleo was not found");
        // cleo trains at another gym: the server refuses, and her button offers the invitation again.
        var cleo = search.Cells.Single(cell => cell.friendName.Text == "cleo");
        cleo.OnInviteButtonClicked();
        Assert.Equal(("SENT", false), (cleo.inviteButtonText.Text, cleo.inviteButton.Interactable));
        app.WaitFor("The invitation was not sent. Please try again.");
        Assert.Equal(("INVITE", true), (cleo.inviteButtonText.Text, cleo.inviteButton.Interactable));

        app.Fill("#Search", "lina");
        app.Tap("#Find");
        app.RunUntil(() => search.Cells.Any(cell => cell.friendName.Text == "lina"), "lina was not found");
        search.Cells.Single(cell => cell.friendName.Text == "lina").OnInviteButtonClicked();
        app.RunUntil(() => app.Stored("lina")["team"]!["invitations"]!.Values<string>().Contains("Iron Ravens"), "lina was never invited");
    });

    internal static bool IsOrange(Picture? picture)
    {
        if (picture?.ImageFor(picture.Width) is not { } image)
        {
            return false;
        }

        using var pixels = SkiaSharp.SKBitmap.FromImage(image);
        var middle = pixels.GetPixel(pixels.Width / 2, pixels.Height / 2);
        return middle.Red > 220 && middle.Green is > 130 and < 200 && middle.Blue < 60;
    }

    private static void OpenTeam(AppDriver app, string name)
    {
        var team = FindTeamData.Required.FindTeamDataEntries.Values.Single(entry => entry.teamPacket.teamName == name).teamPacket.teamDetails!;
        Home.StartOnFirstTab();
        Home.Init(team);
        app.RunUntil(() => Home.IsShowingContent, "the team home never showed");
        app.WaitFor(name);
    }

    private static TeamRewardChestBoxView Chest => Scenes.Find<TeamRewardChestBoxView>()!;

    /// <summary>
    /// Points won stay with the team: after ben's raid and his removal, and after jonas's raid and his own leave, the
    /// team's header and home's block read the server's season points, as Team Ranks does.
    /// </summary>
    [Fact]
    public void RaidPointsWonStayWithTheTeamWhenTheMemberLeaves() => new Journey { Now = new DateTimeOffset(2027, 1, 27, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.Gym("workout", "ben", "--raid");
        OpenOwnTeam(app);
        void ShowsTheServersPoints(string when)
        {
            var stored = (int)app.Stored("ava")["team"]!["seasonRaidPoints"]!;
            var points = stored.ToString("N0", CultureInfo.InvariantCulture);
            Assert.NotEqual(0, stored);
            app.RunUntil(() => Home.nameSection.text_RaidPoints!.Text == points, $"the team's header lost points {when}");
            app.RunUntil(
                () => Scenes.Find<HomeScreenTitle_TeamSection>()!.teamTrophyCount.Text == points,
                $"home's block lost points {when}");
        }

        ShowsTheServersPoints("before anyone left");
        app.Tap("Members");
        app.RunUntil(() => Members.AllMembersLoaded, "the members never loaded");
        Members.Shown.Single(card => card.Username == "ben").OnClickSubMenu();
        app.Tap("Remove Ben From Team");
        app.Tap("Yes, Remove From Team");
        app.WaitFor("ben has been removed from the team.");
        app.RunUntil(() => app.Stored("ben")["team"]?["id"] is null, "ben is still on the server's team");
        ShowsTheServersPoints("after ben was removed");
        Audit.Run(app);

        app.Gym("workout", "jonas", "--raid");
        app.Gym("leave", "jonas");
        app.Refocus();
        ShowsTheServersPoints("after jonas left");
        Audit.Run(app);
    });

    /// <summary>
    /// A teammate who leaves while the team page is closed is gone from it when it opens again, and one who leaves while
    /// it stays open is gone from it within the background reads, with no refocus.
    /// </summary>
    [Fact]
    public void TheRosterFollowsTeammatesWhoLeaveWhileTheAppStaysOpen() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        void ShowsMembers(int count, string when)
        {
            Assert.Equal(count, app.Stored("ava")["team"]!["members"]!.Count());
            app.RunUntil(
                () => Home.nameSection.memberCount.Text == $"{count} / 12 MEMBERS" && Members.subHeadingText.Text == TeamMembersView.Heading(count),
                $"the team page kept the members of before {when}");
        }

        var before = app.Stored("ava")["team"]!["members"]!.Count();
        ShowsMembers(before, "at first");
        app.Press("Escape");
        app.Gym("leave", "ben");
        app.Run(10);
        app.Tap("#TeamBlock");
        app.RunUntil(() => Home.IsShowingContent, "the team home never showed");
        app.Run(3);
        ShowsMembers(before - 1, "when it opened again after ben left");

        app.Gym("leave", "jonas");
        app.Run(60);
        ShowsMembers(before - 2, "while it stayed open after jonas left");
        Audit.Run(app);
    });

    /// <summary>
    /// In the raid week, after a teammate's raid: the member who leaves while the captain's team page is in front is gone
    /// from its header, its members and its count within a few seconds, and the points he won stay with the team.
    /// </summary>
    [Fact]
    public void AnOpenTeamPageLosesAMemberWhoLeavesWithinSeconds() => new Journey { Now = new DateTimeOffset(2027, 1, 27, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.Gym("workout", "ben", "--raid");
        OpenOwnTeam(app);
        app.Tap("Members");
        app.RunUntil(() => Members.AllMembersLoaded, "the members never loaded");
        var before = app.Stored("ava")["team"]!["members"]!.Count();
        app.RunUntil(() => Home.nameSection.memberCount.Text == $"{before} / 12 MEMBERS", "the page never showed the team");
        Assert.Contains("ben", Members.Shown.Select(card => card.Username));

        app.Gym("leave", "ben");
        app.Run(2 * TeamHomeView.FollowSeconds + 1);
        Assert.Equal(before - 1, app.Stored("ava")["team"]!["members"]!.Count());
        Assert.Equal($"{before - 1} / 12 MEMBERS", Home.nameSection.memberCount.Text);
        Assert.Equal(TeamMembersView.Heading(before - 1), Members.subHeadingText.Text);
        Assert.DoesNotContain("ben", Members.Shown.Where(card => !card.IsEmptySpot).Select(card => card.Username));
        var points = ((int)app.Stored("ava")["team"]!["seasonRaidPoints"]!).ToString("N0", CultureInfo.InvariantCulture);
        Assert.Equal(points, Home.nameSection.text_RaidPoints!.Text);
        Audit.Run(app);
    });

    /// <summary>A save that changed only the description keeps the name as the server holds it, emoji and all.</summary>
    [Fact]
    public void EditingTheDescriptionKeepsTheEmojiOfTheTeamsName() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        app.Tap("#Team Options");
        app.Tap("Edit Team");
        app.WaitFor("Save Changes");
        app.Fill("#Name", "\U0001F525\U0001F525 Ravens \U0001F525\U0001F525");
        app.Tap("Save Changes");
        const string Named = "\U0001F525\U0001F525 Ravens \U0001F525\U0001F525";
        app.RunUntil(() => (string?)app.Stored("ava")["team"]?["name"] == Named, "the name was never saved");
        app.RunUntil(() => Home.IsShowingContent, "the team home never came back");

        app.Tap("#Team Options");
        app.Tap("Edit Team");
        app.WaitFor("Save Changes");
        app.Fill("#Description", "Dawn raids only.");
        app.Tap("Save Changes");
        app.RunUntil(() => (string?)app.Stored("ava")["team"]?["description"] == "Dawn raids only.", "the description was never saved");
        Assert.Equal(Named, (string?)app.Stored("ava")["team"]?["name"]);

        // The team's own page names it as the server holds it, as Team Ranks does.
        app.RunUntil(() => Home.IsShowingContent, "the team home never came back");
        Audit.Run(app);
        Assert.Equal(Named, Home.nameSection.teamName2.PlainText);
    });

    /// <summary>The back key on the team's options menu closes the menu, and leaves the member on the team page.</summary>
    [Fact]
    public void TheBackKeyOnTheOptionsMenuClosesOnlyTheMenu() => Journey.Play(app =>
    {
        OpenOwnTeam(app);
        app.Tap("#Team Options");
        app.WaitFor("Leave Team");
        app.Settle();
        Assert.Empty(Audit.BackKeyBeneathADimmedLayer());
        app.Press("Escape");
        app.Settle();
        Assert.False(Home.nameSection.optionMenu.IsActive);
        Assert.True(Home.Object.IsActiveInHierarchy && Home.IsShowingContent);
        app.Tap("#Team Options");
        app.Tap("Help");
        app.Settle();
        app.Press("Escape");
        app.Settle();
        Assert.True(Home.Object.IsActiveInHierarchy && Home.IsShowingContent);
        Audit.Run(app);
    });

    private static void OpenOwnTeam(AppDriver app)
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        app.Tap("#TeamBlock");
        app.RunUntil(() => Home.IsShowingContent, "the team home never showed");
    }
}
