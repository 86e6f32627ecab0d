using System.Globalization;
using Material.Icons;
using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Journeys;

/// <summary>Every figure that home shows is the server's, the XP tier among them; so is each count of progress.</summary>
public sealed class AuditJourneys
{
    [Theory]
    [InlineData("ava")]
    [InlineData("ben")]
    public void AtHomeEveryFigureIsTheServers(string member) => Journey.Play(app =>
    {
        app.LogIn(member);
        Audit.Run(app);
    });

    /// <summary>
    /// A failure said after a counter of the app's own whose answer was lost speaks of something else: a session of the
    /// battle log that could not be read, after the battle log's view was counted, is no false failure.
    /// </summary>
    [Fact]
    public void ASessionThatCouldNotBeReadAfterALostCountIsNoFalseFailure() => Journey.Play(app =>
    {
        app.LogIn("ava");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "MetricTracking");
        app.Tap("#StatsTab");
        app.Tap("Battle Log");
        app.WaitFor("Details");
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "MetricTracking"), "the view was never counted");
        app.Network.Fails = request => request == "GetSessionDataFromSessionIDs";
        app.Tap("Details");
        app.WaitFor("This session could not be opened. Try again in a moment.");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Network.Fails = _ => false;
        Audit.Run(app);
    });

    /// <summary>
    /// A read that was lost shown as a state that was read is found: home's team block, while her team's read is lost,
    /// passes as it says the team could not be loaded, and is found once it reads as a member's on no team; a whole
    /// answer since ends the hold.
    /// </summary>
    [Fact]
    public void ALostReadShownAsAnEmptyStateIsFound() => Journey.Play(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "TeamMethods 0");
        app.LogIn("ava");
        var block = Scenes.Find<HomeScreenTitle_TeamSection>()!;
        app.RunUntil(() => block.noTeamText?.Text == HomeScreenTitle_TeamSection.TeamNotLoadedText, "home's block never said the team could not be loaded");
        Audit.Run(app);

        block.noTeamText!.Text = HomeScreenTitle_TeamSection.JoinText;
        Assert.Contains(
            $"home's team block reads \"{HomeScreenTitle_TeamSection.JoinText}\", where the server holds her on Iron Ravens, "
                + "though the read of her team (TeamMethods 0) was lost and not answered since",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Tap("#TeamBlock");
        app.RunUntil(() => !app.Network.Lost.IsLost("TeamMethods 0"), "her team was never read again");
    });

    /// <summary>
    /// The season page with one of its reads lost, in the week that shows what it rests on, passes: it says that it loads
    /// or could not load. The page that read it as a team without boosts, points or rank failed here, and so did the raid
    /// week that left out the box of the team's raid points with no word of the raid's lost read.
    /// </summary>
    [Theory]
    [InlineData("GetTeamQuests", 27)]
    [InlineData("GetArenaRaidSessionDetails", 27)]
    [InlineData("GetAllTeamTokenBoosts", 20)]
    [InlineData("getTeamRaidPointsLeaderboardForMobileApp", 27)]
    public void TheSeasonPageWithALostReadShowsNoneOfItAsRead(string read, int day) =>
        new Journey { Now = new DateTimeOffset(2027, 1, day, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
        {
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, read);
            app.LogIn("ava");
            Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
            app.Tap("#TeamBlock");
            app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
            app.Tap("Season");
            app.RunUntil(() => app.Network.Lost.IsLost(read) && !app.Network.AnyOnItsWay, $"the read of {read} was never lost");
            app.Run(3);
            foreach (var _ in Enumerable.Range(0, 4))
            {
                Audit.Run(app);
                app.Drag(new(187, 700), new(187, 250));
                app.Settle();
            }
        });

    /// <summary>
    /// An entry of the More sheet whose press opens nothing and says nothing is found.
    /// </summary>
    [Fact]
    public void AMoreEntryWhosePressDoesNothingIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#MoreTab");
        app.Settle();
        var gear = Scenes.Find<PopupMenuViewController>()!.Object.GetAllInChildren<Button>().First(button => button.Object.Name == "Gear").Object;
        gear.Parent!.AddChildren(Elements.Column("Planted", Elements.Label("Planted", Theme.Text.Caption)).OnTap(() => { }));
        app.Settle();
        app.Tap("Planted");
        app.Run(3);
        Assert.Contains(
            "\"Planted\" changed nothing on screen",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);
    });

    /// <summary>
    /// An entry of home's team block whose press opens nothing and says nothing is found. Home's Invite, pressed while her
    /// profile names no team and the block still shows it, as when the profile is read again while her leave's answer is
    /// out, says why it opens nothing, where it said nothing at all.
    /// </summary>
    [Fact]
    public void AnEntryOfHomesTeamBlockWhosePressDoesNothingIsFound() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Settle();
        var invite = Sight.Pressables().First(control => control.Target.Name == "Invite").Target;
        invite.Parent!.AddChildren(Elements.Column("Planted", Elements.Label("Go", Theme.Text.Caption).OneLine()).Size(44, 26).OnTap(() => { }));
        app.Settle();
        app.Tap("#Planted");
        app.Run(3);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.True(found.Contains("changed nothing on screen 2 s after its press and said nothing", StringComparison.Ordinal), found);

        var profile = ServerDataManager.Required.currentUserProfile!;
        var details = profile.userTeamDetails;
        profile.userTeamDetails = null;
        app.Tap("#Invite");
        app.Run(3);
        Assert.True(Sight.Shows(ButtonToInviteFriends.NotOnTheTeamText), "home's Invite said nothing of the team her profile no longer names");
        Assert.Null(app.SilentPresses.TakeDead());
        profile.userTeamDetails = details;
    });

    /// <summary>
    /// A note over the performance page while the member scrolls it: the figures pass under it (an exercise's reps badge,
    /// "10K", and the graphs' axes), and it looks for a place clear of them once the page rests. The audit counted them
    /// as covered while they passed, and twice over where the note, moving off a control that came under it, landed
    /// where the same badge was scrolling next.
    /// </summary>
    [Fact]
    public void FiguresScrollingUnderANoteAreNotCoveredAndTheNoteStandsClearOfThemOnceThePageRests() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Tap("#StatsTab");
        app.Settle();
        app.Tap("#Performance");
        app.Settle();
        Toast.Keep(MaterialIconKind.AlertCircleOutline, "A note of a write.");
        app.Run(0.5f);
        Assert.Empty(Audit.CoveredFigures());

        // The wheel, turned a notch at a time for a while, as towards a control far down: it presses nothing, so the note stays.
        var found = new List<string>();
        for (var turn = 0; turn < 15; turn++)
        {
            Input.SendWheel(Sight.ToPixel(new Vector2(187, 450)), new Vector2(0, -1));
            for (var frame = 0; frame < 12; frame++)
            {
                app.Step();
                found.AddRange(Audit.CoveredFigures());
            }
        }

        app.RunUntil(() => !NoticePlace.AnyPageMoving(), "the page never came to rest");
        app.Run(0.5f);
        Assert.Empty(found);
        Assert.True(Sight.Shows("A note of a write."), "the note went");
        Assert.Empty(Audit.CoveredFigures());
        Assert.Empty(Audit.CoveredControls());
    });

    /// <summary>
    /// Home's days left and Team Ranks' time left count to the season's one end: each agrees with it as its own rounding
    /// has it ("89 Days Left" beside "88d 5h"), and a day more or less on either is found.
    /// </summary>
    [Fact]
    public void TwoCountdownsToTheSeasonsEndThatDisagreeAreFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var home = Scenes.Find<HomeScreenTeamSectionSeasonNumberSection>()!.textDaysLeft!;
        Assert.Matches(@"^\d+ Days Left$", home.Text);
        Assert.Empty(Audit.CountdownsThatDisagree());
        var shown = home.Text;
        home.Text = $"{int.Parse(shown.Split(' ')[0], CultureInfo.InvariantCulture) - 1} Days Left";
        Assert.Contains(Audit.CountdownsThatDisagree(), finding => finding.StartsWith("home's team block reads", StringComparison.Ordinal));
        home.Text = shown;

        app.Tap("More");
        app.Settle();
        app.Tap("Team Ranks");
        app.Settle();
        Assert.Empty(Audit.CountdownsThatDisagree());
        Assert.StartsWith("Season Ends in ", TeamLeaderboardsView.Required.seasonTimer.Text, StringComparison.Ordinal);
        Audit.Run(app);
    });

    /// <summary>
    /// A workout's coins page counts to the member's balance; one that ends elsewhere, as on results played again after
    /// their chest paid, is found.
    /// </summary>
    [Fact]
    public void AResultsCoinsPageEndingOnAnotherBalanceThanTheServersIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        app.Gym("workout", "ava", "--result", "loss");
        app.Refocus();
        Assert.Equal("Coins", app.TapThroughResults(stopAt: "Coins")[^1]);
        app.Run(4);
        Audit.Run(app);

        var stored = app.Stored("ava")["balances"]!["coins"]!.Value<int>();
        Scenes.Find<PostBattleCoinsView>()!.allCoinsText.Text = $"{stored - 2000:N0}";
        Assert.Contains(
            $"the coins page's balance shows as {stored - 2000:N0}, stored {stored:N0}",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);
    });

    /// <summary>
    /// The raid rewards bar's mark says the server's raid track wherever it shows: on a raid's results once the battle's
    /// points have flown in, and on the team's season page. A mark at another figure is found on each.
    /// </summary>
    [Fact]
    public void ARaidRewardsMarkUnlikeTheServersTrackIsFoundOnTheResultsAndTheSeasonPage() =>
        new Journey { Now = new DateTimeOffset(2027, 1, 27, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        app.Gym("workout", "ava", "--raid", "--result", "loss");
        app.Refocus();
        Assert.Equal("RaidPoints", app.TapThroughResults(stopAt: "RaidPoints")[^1]);
        var results = Scenes.Find<PostBattleRaidPointView>()!.tokenProgressBar;
        var track = (int)app.Stored("ava")["tracks"]![$"RaidRewardsTrack {TimeManager.Required.GetCurrentSeasonNumber()}"]!["value"]!;
        app.RunUntil(() => !results.isAnimating && results.GetTick()?.textValue?.PlainText == track.ToString("N0", CultureInfo.InvariantCulture),
            "the results' raid rewards bar never came to the track");
        Audit.Run(app);
        results.GetTick()!.textValue!.Text = "0";
        Assert.Contains($"the raid results' rewards bar stands at 0, the server's raid track at {track}",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);

        app.WalkThroughResults();
        app.CloseLevelUpPopUps();
        app.Tap("#ArenaRaid");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent && TeamLeaderboardsView.Instance?.IsLoaded == true, "the team's page never came");
        var season = Scenes.FindAll<SeasonViewRewardsBar>().Single(bar => bar.type == SeasonViewRewardsBar.Type.Normal).tokenProgressBar;
        app.RunUntil(() => season.GetTick()?.textValue?.PlainText == track.ToString("N0", CultureInfo.InvariantCulture),
            "the season's raid rewards bar never came to the track");
        Audit.Run(app);
        season.GetTick()!.textValue!.Text = "> 0";
        Assert.Contains($"the season's raid rewards bar stands at > 0, the server's raid track at {track}",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);
    });

    /// <summary>
    /// The season page's gym goal shows the season's raid points of the teams of her own gym, as the server holds them. It
    /// reads them once, as the page starts: a teammate's raid that lands while the page is open leaves it at the total it
    /// read, which the server held when it began. A goal that added up another gym's teams, as one that read the same
    /// gym's board for every member did, is found.
    /// </summary>
    [Fact]
    public void AGymGoalUnlikeTheServersTotalOfHerOwnGymIsFound() =>
        new Journey { Now = new DateTimeOffset(2026, 3, 26, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        OpenSeasonPage(app);
        var goal = default(FullGymGoalView);
        app.RunUntil(() => (goal = Scenes.Find<FullGymGoalView>()) is { initialized: true }, "the gym goal never loaded");
        var before = app.Stored("ava")["gymSeasonRaidPoints"]!.Value<int>();
        Assert.Equal(before, goal!.totalRaidPoints);
        var page = goal.Object.GetInParents<ScrollView>()!.Object;
        for (var turn = 0; turn < 40 && !Sight.Shows("Team Raid Leaderboards"); turn++)
        {
            app.Wheel(Sight.ToUnits(DrawOrder.UnmaskedRect(page).Center), 2);
        }

        string Shown(int total) => total.ToString("N0", AppDriver.Culture);
        app.RunUntil(() => !goal.animating && goal.currentValueText.Text == Shown(before), "the gym goal never counted up to her gym's total");
        Audit.Run(app);

        app.Gym("workout", "ben", "--raid", "--result", "win");
        app.Run(2);
        var after = app.Stored("ava")["gymSeasonRaidPoints"]!.Value<int>();
        Assert.True(after > before, "the teammate's raid won her gym no points");
        Assert.Equal(Shown(before), goal.currentValueText.Text);
        Audit.Run(app);

        int? other = null;
        Verrick.GetTeamRaidPointsLeaderboard(
            reply => other = reply?.leaderboardByPeriod?["currentSeason"].Sum(entry => entry.raidPoints),
            ((int)LocationId.Gym14).ToString(CultureInfo.InvariantCulture));
        app.RunUntil(() => other is not null, "the other gym's board never answered");
        Assert.NotEqual(before, other);
        (goal.totalRaidPoints, goal.doAnimate) = (other!.Value, true);
        app.RunUntil(() => !goal.animating && goal.currentValueText.Text == Shown(other.Value), "the gym goal never counted up again");
        Assert.Contains(
            $"the gym goal shows \"{Shown(other.Value)}\", where her gym's teams have held {before:N0} or {after:N0} season raid points since it began",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);
    });

    /// <summary>
    /// The XP tier figure beside the quests' season and lifetime totals is the server's: one past its tier's top ("153,000
    /// / 150,000", as tracks read before a credit left it) is found, and so is one within it that the server's track does
    /// not hold.
    /// </summary>
    [Fact]
    public void AnXpTierFigurePastItsTopOrUnlikeTheServersIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("More");
        app.Settle();
        app.Tap("Quests");
        app.Settle();
        Audit.Run(app);

        var tag = AchievementsMainListViewController.Required.playerSeasonalXPTag;
        var (shown, span) = (tag.nextTierProgressLabel.Text, long.Parse(tag.tierSpanLabel.Text.TrimStart('/', ' '), NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
        tag.nextTierProgressLabel.Text = $"{span + 3000:n0}";
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains($"the season XP tier reads \"{span + 3000:n0} / {span:n0}\", past its tier's top", found);
        Assert.Contains($"stored {shown} past the tier reached at", found);

        var inTier = long.Parse(shown, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        tag.nextTierProgressLabel.Text = $"{(inTier + 1000) % span:n0}";
        found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.DoesNotContain("past its tier's top", found);
        Assert.Contains($"stored {shown} past the tier reached at", found);
    });

    /// <summary>
    /// Each "Owned" count of the gear page is the number of distinct items of its kind that the server holds: All Gear's
    /// rows and the avatar section's foot pass as the page shows them, and a count one off on either is found.
    /// </summary>
    [Fact]
    public void AGearOwnedCountUnlikeTheServersIsFound() => Journey.Play(app =>
    {
        GearJourneys.OpenGear(app, "ava");
        Audit.Run(app);

        var champion = Scenes.FindAll<GearPage_TitleOwnedItem_All>().Single(row => row.Key == "Champion").text_Owned!;
        var shown = champion.Text;
        Assert.Equal("Owned: 7/14", shown);
        champion.Text = "Owned: 8/14";
        Assert.Contains(
            "All Gear's Champion row reads \"Owned: 8/14\", the server holds 7 distinct CG items",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);
        champion.Text = shown;

        GearJourneys.Manage(app, "Avatar Gear");
        Audit.Run(app);
        var foot = Scenes.Find<GearPage_CollectionFooter>()!.text_Owned;
        Assert.StartsWith("Owned: 4/", foot.Text, StringComparison.Ordinal);
        foot.Text = "Owned: 3/16";
        Assert.Contains(
            "the Avatar Gear page's foot reads \"Owned: 3/16\", the server holds 4 distinct AG items",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);
    });

    /// <summary>
    /// A gear card in sight offers an upgrade exactly when the balances held pay for it: Champion Gear passes as shown,
    /// and a card whose mark is the other way, either way, is found.
    /// </summary>
    [Fact]
    public void AGearCardsUpgradeMarkUnlikeTheBalancesIsFound() => Journey.Play(app =>
    {
        GearJourneys.OpenGear(app, "ava");
        GearJourneys.Manage(app, "Champion Gear");
        Audit.Run(app);

        var cards = GearPageController.Required.SortableList!.views[0].GetAllInChildren<GearIconWithTitleController>().ToList();
        var lastBlast = cards.Single(card => card.GetCardDataGearItem()!.gearItem.shortCode == "CG014");
        var prismWard = cards.Single(card => card.GetCardDataGearItem()!.gearItem.shortCode == "CG007");
        Assert.Equal((true, false), (lastBlast.upgradeArrowBackgroundImage.IsActive, prismWard.upgradeArrowBackgroundImage.IsActive));
        lastBlast.upgradeArrowBackgroundImage.SetActive(false);
        prismWard.upgradeArrowBackgroundImage.SetActive(true);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains("the gear card of Last Blast (level 12) offers no upgrade, though paid for by the 1,860 care points", found);
        Assert.Contains("the gear card of Prism Ward (level 10) offers an upgrade, though not paid for", found);
    });

    /// <summary>The audit reads the rows under way, so each of the two screens must show some.</summary>
    [Fact]
    public void OnTheQuestsAndTheAchievementsEachCountUnderWayIsTheServers() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("More");
        app.Settle();
        app.Tap("Quests");
        app.Settle();
        Assert.Contains(Scenes.FindAll<QuestCellViewRow>(), row => row.progressSection.IsActiveInHierarchy && !row.showProgressAsPercentage);
        Audit.Run(app);

        app.Tap("Achievements");
        app.Settle();
        Assert.Contains(Scenes.FindAll<AchievementsListItemController>(), row => row.inProgressSection.IsActiveInHierarchy);
        Audit.Run(app);
    });

    /// <summary>
    /// A quest tab's dot over nothing to claim is found whether its tab shows or not, and so is an achievement category's.
    /// </summary>
    [Fact]
    public void ADotOverNothingToClaimIsFoundOnATabNotShown() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("More");
        app.Settle();
        app.Tap("Quests");
        app.Settle();
        Audit.Run(app);
        QuestsListController.Required.questFilterButtons!.SetNotificationDotByDuration(QuestDurationType.Monthly, true);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains("the quests' Monthly tab shows a dot, where the server would pay nothing", found);
        QuestsListController.Required.questFilterButtons!.SetNotificationDotByDuration(QuestDurationType.Monthly, false);

        app.Tap("Achievements");
        app.Settle();
        var section = Scenes.FindAll<AchievementsListGeneralSubSectionViewController>().First(section => !section.isDailyQuests);
        var battle = section.leftSideButtons[section.Categories.ToList().IndexOf(AchievementCategoryType.Battle)].redDot!;
        battle.SetActive(!battle.IsActive);
        found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains("the achievements' Battle category", found);
    });

    /// <summary>A small mark drawn after a text and over its letters is found by its name and the text it hides.</summary>
    [Fact]
    public void AMarkDrawnOverATextsLettersIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var row = Elements.Node("Marked",
                Elements.Label("16", Theme.Text.Body, Align.Center).Stretch(),
                Elements.Icon(MaterialIconKind.Star, 14, Theme.Colors.Gold).At(Anchor.Center))
            .Size(40, 30).Background(Theme.Colors.Night);
        Scenes.Active.Add(Elements.RootCanvas("Marked", Theme.Layer.Modals, row));
        app.Run(1);
        Assert.Contains("is drawn over the letters of \"16\"", string.Join("; ", Audit.MarksOverTexts()));
    });

    /// <summary>
    /// A lost answer's words promise to say how the write went once the server answers again: left up for long once
    /// nothing is being read back, they are named by the audit.
    /// </summary>
    [Fact]
    public void ALostAnswersWordsLeftUpOnceEverythingWasReadBackAreFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var words = WriteWords.AnswerLost("purchase");
        UIServicesManager.Required.modalPopUpManager.ShowMessage(words);
        app.Run(5);
        Audit.Run(app);
        app.Run(8);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains($"a screen still says that an answer was lost, though everything was read back: \"{words}\"", found);
    });

    /// <summary>
    /// A paying write sent again, word for word, while the first still waits for its answer is found; sent again once the
    /// first has ended, as after its give-up, it is not.
    /// </summary>
    [Fact]
    public void AWriteThatPaysSentAgainWhileTheFirstWaitsIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var hub = ServerDataManager.Required;
        var gifts = hub.currentUserProfile!.pendingRewards!.Take(1).ToList();
        var ended = 0;
        void Collect() => APIManager.Required.RedeemGemAwards(hub.LoggedInUserId!, gifts, _ =>
        {
            ended++;
            hub.ReadBack(ServerHoldings.Balances | ServerHoldings.Profile);
        });
        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.Late, "RedeemGemAwards", 1);
        Collect();
        app.Run(2);
        Collect();
        app.Run(35);
        app.RunUntil(() => ended == 2 && !hub.IsReadingBack, "the collects never gave up");
        app.Network.Faults.Rate = 0;
        app.Settle();
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains("a write was offered again before its answer came: RedeemGemAwards was sent again while the same RedeemGemAwards still waited", found);

        // Sent again once the others have ended, it is no such write.
        Collect();
        app.RunUntil(() => ended == 3 && !hub.IsReadingBack, "the collect was never answered");
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// A control left reading "Waiting..." once its write has settled, nothing on its way and everything read back, is
    /// found by its words, as is the note that says so for it; while the answer may still come, it is not.
    /// </summary>
    [Fact]
    public void AControlLeftWaitingOnceItsWriteSettledIsFound() => Journey.Play(app =>
    {
        GearJourneys.OpenGear(app, "ava");
        GearJourneys.Manage(app, "Champion Gear");
        GearJourneys.OpenFreeThornMail(app);
        var upgrade = Scenes.Find<GearItemUpgradePopup>()!.normalUpgradeButton;
        var release = WriteWords.WaitOn(upgrade, WriteWords.WaitingFor("Upgrading Thorn Mail"));
        app.Settle();
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains($"\"{WriteWords.ControlWaiting}\" still shows, with nothing on its way and everything read back", found, StringComparison.OrdinalIgnoreCase);

        release();
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// The chat's badge counts every unread message that the app's last count read: one counting fewer is found, while a
    /// teammate's message written since that count, which the app cannot know of yet, is not held against it.
    /// </summary>
    [Fact]
    public void AChatBadgeCountingFewerThanTheAppsLastCountReadIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.RunUntil(() => NotificationAmountRegister.Required.LastAmountFor(NotificationArea.TeamChats) > 0, "the chat was never counted");
        Audit.Run(app);

        app.Gym("chat", "ben", "Anyone for rows?");
        Audit.Run(app);

        // Away from home's chat badge the chat is counted at the slow pace, which leaves the planted count standing.
        app.Tap("#StoreTab");
        app.Settle();
        NotificationAmountRegister.Required.SetNotificationAmountForObject(0, NotificationArea.TeamChats);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains("the team chat's badge counts 0 unread", found);
        Assert.Contains("of them read by the app's last count", found);
    });

    /// <summary>
    /// A layer over the whole screen that moves on at each tap is followed; one that neither changes nor leaves through
    /// taps and Escape fails the run, by its name and what it shows.
    /// </summary>
    [Fact]
    public void AFullScreenLayerThatTapsAndEscapeCannotLeaveIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var pages = 0;
        var caption = Elements.Label("Tap to continue", Theme.Text.Body, Align.Center).As(out Label label);
        var layer = Elements.Node("Curtain", caption.AlongBottom().Height(40))
            .Background(Theme.Colors.Night.WithAlpha(0.8f)).Stretch().With(new Button(), out var button);
        Scenes.Active.Add(Elements.RootCanvas("Curtain", Theme.Layer.Modals, layer));
        button.Clicked += () => label.Text = $"Page {++pages}";
        for (var tap = 0; tap < 4; tap++)
        {
            app.Tap(new Vector2(187, 400));
            app.Run(3);
        }

        app.Press("Escape");
        app.Run(12);

        // Now the taps do nothing at all, as an overlay whose step never comes.
        button.Interactable = false;
        var found = Assert.Throws<StepFailedException>(() =>
        {
            for (var tap = 0; tap < 3; tap++)
            {
                app.Tap(new Vector2(187, 400));
                app.Run(3);
            }

            app.Press("Escape");
            app.Run(12);
        }).Message;
        Assert.Contains("#Curtain covered the whole screen", found);
        Assert.Contains("\"Page 4\"", found);
    });

    /// <summary>
    /// A screen that a push opened beneath the page that filled the screen, or beneath a pop-up that was up before it,
    /// is found, also once the page has been closed before the audit: the push seemed to do nothing. A pop-up shown over
    /// the screen after it opened hides nothing that she asked for.
    /// </summary>
    [Fact]
    public void AScreenThatAPushOpenedBeneathAPageOrAPopUpUpBeforeItIsFound() => Journey.Play(app =>
    {
        app.OpenTheFeedAsAva();

        // The push as it once was followed: the quests open, and the page stays in front of them.
        app.BuriedScreens.Opening("a push");
        PopupMenuViewController.Required.OnClickDailyQuests();
        app.Run(2);
        WebViewManager.Required.CloseView();
        app.Settle();
        Assert.Contains(
            "the screen \"Achievments\" opened by a push lies beneath the full-screen page \"Feed\"",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);

        app.Tap("#Back");
        app.Settle();
        var popUp = Elements.Node("Planted", Elements.Label("A planted pop-up", Theme.Text.Body, Align.Center).Stretch())
            .Background(Theme.Colors.Night).Stretch().With(new View { Name = "Planted" }, out var view);
        Scenes.Active.Add(Elements.RootCanvas("Planted", Theme.Layer.Modals, popUp));
        view.Show(instantly: true);
        app.Run(1);
        app.BuriedScreens.Opening("a push");
        PopupMenuViewController.Required.OnClickDailyQuests();
        app.Run(2);
        Assert.Contains(
            "the screen \"Achievments\" opened by a push lies beneath the pop-up \"Planted\"",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);

        view.Hide(instantly: true);
        app.Tap("#Back");
        app.Settle();
        app.BuriedScreens.Opening("a press");
        PopupMenuViewController.Required.OnClickDailyQuests();
        app.Run(2);
        view.Show(instantly: true);
        app.Run(2);
        Audit.Run(app);
    });

    /// <summary>
    /// Words that ask for a tap are the control that takes it, or lie within it: beside an unseen layer that takes the
    /// taps, as the gem pop-up's card lay, or within one that is held, they are found; within a willing one they pass.
    /// </summary>
    [Fact]
    public void TapWordsThatNoControlHoldsAreFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Settle();
        Audit.Run(app);
        foreach (var (within, willing, found) in new[] { (false, true, true), (true, false, true), (true, true, false) })
        {
            var words = Elements.Label("Tap to continue", Theme.Text.Body, Align.Center).AlongBottom().Height(40);
            var catcher = Elements.Node("Catcher").Stretch().With(new Button { ShowsFeedback = false, Interactable = willing });
            var layer = within ? Elements.Node("Curtain", catcher.Containing(words)).Stretch() : Elements.Node("Curtain", words, catcher).Stretch();
            var canvas = Elements.RootCanvas("Curtain", Theme.Layer.Modals, layer);
            Scenes.Active.Add(canvas);
            app.Run(1);
            var failure = Record.Exception(() => Audit.Run(app));
            canvas.Destroy();
            app.Run(1);
            var said = failure?.Message.Contains("\"Tap to continue\" asks for a tap, and no control that takes it holds it", StringComparison.Ordinal) == true;
            Assert.True(found == said, $"within {within}, willing {willing}: {failure?.Message ?? "passed"}");
        }
    });

    /// <summary>
    /// A request's failure told only in a note that leaves by itself, with nothing pressed meanwhile, is named by the
    /// audit; a success may fade, and a note kept until the member presses something is not faded.
    /// </summary>
    [Fact]
    public void AFailureToldOnlyInANoteThatFadesIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        Toast.Show(MaterialIconKind.CheckCircleOutline, "Your measurement was saved.");
        app.Run(Toast.ShownSeconds + 1);
        Audit.Run(app);

        const string Words = "The older workouts could not be loaded. Please try again.";
        Toast.Keep(MaterialIconKind.AlertCircleOutline, Words);
        app.Run(Toast.ShownSeconds + 1);
        Audit.Run(app);
        Assert.True(Sight.Shows(Words));
        app.Press("Tab");
        app.Run(1);
        Assert.False(Sight.Shows(Words));

        Toast.Show(MaterialIconKind.AlertCircleOutline, Words);
        app.Run(Toast.ShownSeconds + 1);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains($"the note \"{Words}\" left after", found);
    });

    /// <summary>
    /// A notice that comes to rest over a control of the page beneath is named by the audit, by the control, also while
    /// the control takes no press.
    /// </summary>
    [Fact]
    public void ANoticeOverAControlOfThePageBeneathIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.Tap("Measurements");
        app.DropAQuestCard();
        app.RunUntil(() => QuestCardSteps.Card.IsVisible, "the quest's notice never came");
        app.Run(1);
        Assert.Empty(Audit.CoveredControls());

        // Laid over the graph's range buttons, as a card in a place chosen without them would lie.
        var span = Sight.Pressables().First(control => control.Target.Name == "Span 1W").Target;
        var card = QuestCardSteps.Card.questCellViewModal.Object;
        var top = (Screen.Height - UICamera.ScreenRect(span).Top) / Screen.Density;
        card.AnchoredPosition = card.AnchoredPosition with { Y = -(top - 20) };
        bool Covered() => Audit.CoveredControls().Any(finding => finding.Contains("Well Earned", StringComparison.Ordinal) && finding.EndsWith("#Span 1W", StringComparison.Ordinal));
        Assert.True(Covered());

        // A button that takes no press just now still counts: the member may be waiting for it.
        span.Require<Button>().Interactable = false;
        Assert.True(Covered());
    });

    /// <summary>
    /// A session's card tiles are shown only, their buttons switched off: a note over one covers a picture, not a control,
    /// as the note's own placement judges it.
    /// </summary>
    [Fact]
    public void ANoteOverASessionsCardTileCoversNoControl() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.Tap("Battle Log");
        app.Tap("Details");
        var detail = Scenes.Find<StatsBattleLogSessionDetailViewController>(includeInactive: true)!;
        app.RunUntil(() => detail.Object.IsActiveInHierarchy && !Sight.Shows("Loading Stats..."), "the detail never opened");
        app.Run(1);
        var tile = detail.Object.GetAllInChildren<CardsViewUnitItemController>().Select(card => card.mainButton)
            .First(button => !button.Enabled && HitTest.IsExposed(button.Object)).Object;

        const string Words = "Waiting for the server's answer...";
        var note = LaidOver(tile, Words);
        app.Run(1);
        Assert.True(HitTest.Beneath(UICamera.ScreenRect(tile).Center, note)?.IsWithin(tile), "the note lies beside the tile");
        Assert.DoesNotContain(Audit.CoveredControls(), finding => finding.EndsWith($"#{tile.Name}", StringComparison.Ordinal));
        Toast.Withdraw(Words);
    });

    /// <summary>
    /// A note that stood a while over home's team block, a block that takes a tap as a whole, is named by the next audit
    /// though it left before it; so is one over a team page's name, the title of that page.
    /// </summary>
    [Fact]
    public void ANoteOverABlockThatTakesATapOrOverAPagesTitleIsFoundThoughItLeftBeforeTheAudit() => Journey.Play(app =>
    {
        app.Resize(667);
        app.LogIn("ava");
        app.Settle();
        const string Words = "Waiting for the team's answer.";
        var note = LaidOver("#TeamBlock", Words);
        app.Run(2);
        Toast.Withdraw(Words);
        app.Run(1);
        Assert.False(note.IsAlive() && note.IsActiveInHierarchy);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains($"the note \"{Words}\" covers the control #TeamBlock", found);

        app.OpenTeamHome();
        app.Settle();
        Audit.Run(app);
        var name = TeamHomeView.Required.nameSection.teamName.Object;
        LaidOver(name, Words);
        app.Run(1);
        Assert.Contains(Audit.CoveredTitles(), finding => finding.Contains(Words, StringComparison.Ordinal));
        Toast.Withdraw(Words);
    });

    /// <summary>
    /// A layer's ground that hides the page: the teammates' fragments box on the team's page, a chest's reward pop-up on
    /// home, the card upgrade's overlay on the champion's page. Were the ground to let the page through, as the box's and
    /// the pop-up's once did at nine tenths, the page's words would read under the layer's own as ghosts: found, also
    /// once they have gone before the audit. A ground as light as a pop-up's scrim means the page to show, dimmed, and is
    /// not found.
    /// </summary>
    [Theory]
    [InlineData("the fragments box", 0.94f)]
    [InlineData("a chest's reward pop-up", 0.92f)]
    [InlineData("the card upgrade overlay", 0.94f)]
    public void APagesTextReadingThroughALayersGroundUnderItsContentIsFound(string layer, float seeThrough) =>
        new Journey { Now = new DateTimeOffset(2026, 3, 26, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        var ground = layer switch
        {
            "the fragments box" => FragmentsBoxGround(app),
            "a chest's reward pop-up" => ChestPopUpGround(app),
            _ => UpgradeOverlayGround(app),
        };
        Assert.Empty(Audit.GhostTexts());

        ground.Alpha = seeThrough;
        app.Run(0.1f);
        var ghosts = Audit.GhostTexts().ToList();
        Assert.Contains(ghosts, ghost => ghost.StartsWith("the page's text \"", StringComparison.Ordinal)
            && ghost.Contains("\" reads through #", StringComparison.Ordinal));
        app.Run(1.5f);
        ground.Alpha = 0.78f;
        app.Run(0.1f);
        Assert.Empty(Audit.GhostTexts());
        ground.Alpha = 1;
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains(ghosts[0], found);
    });

    private static Image FragmentsBoxGround(AppDriver app)
    {
        OpenSeasonPage(app);
        app.WaitFor("Team Fragments Waiting!");
        app.Tap("Team Fragments Waiting!");
        var box = GeneralAppUIController.SharedInstance!.fragmentsBoxView!;
        app.RunUntil(() => box.nextButton.IsActive, "the box's counters never finished");
        return box.view.Find("Scrim")!.Require<Image>();
    }

    private static Image ChestPopUpGround(AppDriver app)
    {
        app.LogIn("ava");
        app.Tap("#GiftTile");
        app.RunUntil(() => ChestSteps.PopUp.IsCurrentlyActive(), "the gift's chest never came");
        app.Settle();
        return ChestSteps.PopUp.Object.Find("Backdrop")!.Require<Image>();
    }

    private static Image UpgradeOverlayGround(AppDriver app)
    {
        CardPageJourneys.OpenSpearnado(app);
        CardPageJourneys.Confirm(app);
        app.WaitFor("Slot 2 Unlocked!");
        app.Settle();
        return Scenes.Find<CardsViewUpgradeCardViewController>()!.Object.Find("Backdrop")!.Require<Image>();
    }

    /// <summary>The member's own team's season page, the team's introduction seen already.</summary>
    private static void OpenSeasonPage(AppDriver app)
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        app.Tap("#TeamBlock");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
        app.Tap("Season");
    }

    /// <summary>
    /// A leave confirmed under "Leave Team?": a plain member's leaves the team standing, a sole captain's ends it and a
    /// captain's hands it to another member, each as the question tells. The same question without its word of what
    /// the leave ends, as it read before, is found once the server has ended the team or passed its captaincy.
    /// </summary>
    [Theory]
    [InlineData("ben", "as asked", null)]
    [InlineData("cleo", "as asked", null)]
    [InlineData("cleo", "without its word", "the end of Lone Wolf")]
    [InlineData("ava", "without its word", "the captaincy of Iron Ravens passing from ava to ")]
    public void AConfirmedLeaveThatEndsOrHandsOnTheTeamUntoldIsFound(string member, string question, string? untold) => Journey.Play(app =>
    {
        if (member == "cleo")
        {
            app.FoundTeam("Lone Wolf", "Just me");
            app.Tap("#Team Options");
            app.Tap("#Leave Team");
        }
        else
        {
            app.AskToLeaveTeam(member);
        }

        app.WaitFor("Leave Team?");
        const string Bare = "Are you sure you want to leave the current team?";
        if (question == "without its word")
        {
            var asking = Scenes.FindAll<Popup>().Single(popup => popup.Object.IsActiveInHierarchy);
            asking.Labels.Single(label => label.PlainText.StartsWith(Bare, StringComparison.Ordinal)).Text = Bare;
        }

        app.Tap("Yes");
        app.RunUntil(() => app.Stored(member)["team"]?["id"] is null, $"{member} never left the team");
        app.Settle();
        if (untold is null)
        {
            Audit.Run(app);
            return;
        }

        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains($"a confirmed write did more than its question said: \"Leave Team? {Bare} Yes\", confirmed by {member}, "
            + $"was followed on the server by {untold}", found);
    });

    /// <summary>
    /// While her leave's answer is out, home's Invite says that the leave waits and sends nothing. Invite Members opened
    /// all the same for the team she is leaving, as that Invite once opened it, offers invitations that the server
    /// refuses, as she is off the team already: the audit finds the refused invitation sent while the leave was out.
    /// </summary>
    [Fact]
    public void AWriteOfferedOnATeamWhoseLeaveIsStillOutIsFoundOnceTheServerRefusesIt() => Journey.Play(app =>
    {
        app.LeaveWithItsAnswerLate("ben");
        var faults = app.Network.Faults;
        (faults.Rate, faults.Only, faults.Aim) = (0, null, null);
        app.Tap("#Back");
        app.Run(1);
        app.Tap("#Invite");
        app.Run(0.5f);
        Assert.False(Sight.Shows("Invite Members!"), "Invite Members opened for a team she is leaving");
        Assert.Null(app.Network.RefusedWhileOut.Take());

        TeamViewController.Required.ShowFriendInviteView();
        app.WaitFor("Invite Members!");
        var card = default(TeamCreatedMemberCard);
        app.RunUntil(() => (card = Scenes.FindAll<TeamCreatedMemberCard>().FirstOrDefault(each => each.Object.IsActiveInHierarchy
            && each.activeButtonContainer.IsActiveInHierarchy)) is not null, "Invite Members offered nobody to invite");
        var invited = card!.nameText.Text;
        app.TapOn(card.activeButtonContainer);
        app.Run(1);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains("a screen offered a write on a record whose earlier write was still out: TeamMethods 3 was refused by the server", found);
        Assert.Contains("sent while TeamMethods 7 on the same record still waited for its answer", found);
        Assert.Null((string?)app.Stored("ben")["team"]?["id"]);
        Assert.DoesNotContain(invited, app.Stored("ava")["team"]!["invitations sent"]!.Values<string>());
    });

    /// <summary>
    /// A note over a figure of the page, as a withdrawn invitation's stood over the team's care points, is named by the
    /// audit, while one below them is not; so is a note that says it waits and not what for.
    /// </summary>
    [Fact]
    public void ANoteOverAFigureOrSayingNotWhatWaitsIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenTeamHome();
        app.Settle();
        var page = TeamHomeView.Required;
        var figure = page.nameSection.text_CarePoints!;
        var care = figure.PlainText.Trim();
        Assert.True(NoticePlace.IsFigure(care), $"the care points read \"{care}\"");

        var words = WriteWords.WaitingFor("Withdrawing the invitation of kaia");
        LaidOver(figure.Object, words);
        app.Run(1);
        Assert.Contains($"the note \"{words}\" covers the figure \"{care}\"", Audit.CoveredFigures());
        Toast.Withdraw(words);

        // Over the team's button, below the figures, it covers none.
        LaidOver(page.teamButton.Object, words);
        app.Run(1);
        Assert.True(!Audit.CoveredFigures().Any(), string.Join("; ", Audit.CoveredFigures()));
        Toast.Withdraw(words);

        app.Press("Escape");
        app.Settle();
        Toast.Keep(MaterialIconKind.ProgressClock, WriteWords.Waiting);
        app.Run(1);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains($"a note says \"{WriteWords.Waiting}\" and not what waits", found);
    });

    /// <summary>
    /// A note kept until the next press, moved to stand over the middle of the target, as a note placed without it would;
    /// it no longer looks for a clearer place.
    /// </summary>
    private static SceneObject LaidOver(string target, string words) =>
        LaidOver(Sight.Pressables().First(control => "#" + control.Target.Name == target).Target, words);

    private static SceneObject LaidOver(SceneObject target, string words)
    {
        Toast.Keep(MaterialIconKind.InformationOutline, words);
        var note = Scenes.FindAll<Notice>().Single(notice => notice.Object.IsActiveInHierarchy
            && notice.Object.GetAllInChildren<Label>().Any(label => label.PlainText == words)).Object;
        note.Require<View>().StopAllRoutines();
        var (noteRect, targetRect) = (UICamera.ScreenRect(note), UICamera.ScreenRect(target));
        note.AnchoredPosition = note.AnchoredPosition with { Y = note.AnchoredPosition.Y + ((targetRect.Center.Y - noteRect.Center.Y) / Screen.Density) };
        return note;
    }

    /// <summary>A list joined with a separator after each name, or whose last name was empty, is named by the audit.</summary>
    [Fact]
    public void AListThatEndsInItsSeparatorIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        UIServicesManager.Required.modalPopUpManager.ShowMessage("This champion targets Structure, Ground,");
        app.Run(1);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains("\"This champion targets Structure, Ground,\", a list that ends in its separator", found);
    });

    /// <summary>The request layer's own words for a failure, and a request's key, are named by the audit wherever they show.</summary>
    [Theory]
    [InlineData("ERROR: GS Network Fail GetDurationQuests")]
    [InlineData("Could not reach GetPlayerCurrency.")]
    public void ADevelopersErrorWordsOnScreenAreFound(string words) => Journey.Play(app =>
    {
        app.LogIn("ava");
        UIServicesManager.Required.modalPopUpManager.ShowMessage(words);
        app.Run(1);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains($"a screen shows a call's internals: \"{words}\"", found);
    });

    /// <summary>
    /// A page left on its failed state, reading nothing again, while the server has answered everything for a while, is
    /// named by the audit; a failed state up while requests fail is not.
    /// </summary>
    [Fact]
    public void AFailedStateLeftUpAfterTheServerAnswersAgainIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("More");
        app.Settle();
        app.Tap("Quests");
        app.Settle();
        var failed = QuestsListController.Required.failedState!;
        failed.SetActive(true);
        app.Network.IsDown = true;
        app.Run(Audit.FailedStateOutlivesTheFault + 1);
        Assert.Empty(Audit.FailedStatesLeftUp(app));
        app.Network.IsDown = false;
        app.Run(Audit.FailedStateOutlivesTheFault + 1);
        Assert.Contains(Audit.FailedStatesLeftUp(app), found => found.Contains(QuestsListController.FailedText, StringComparison.Ordinal));
        failed.SetActive(false);
    });

    /// <summary>
    /// A list shown that gives way to its loading state with no press of the member's is named by the audit; one that
    /// a tap starts afresh, as a gym chosen on Team Ranks, is not. Nor is a team's crest kept on the placeholder, blank
    /// where its picture belongs, once the server has answered a while.
    /// </summary>
    [Fact]
    public void AListTakenByItsLoadingStateAndAPictureLeftWaitingAreFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#TeamRank");
        app.WaitFor("Team Ranks");
        app.Settle();
        var ranks = TeamLeaderboardsView.Required;
        app.Network.Delay = _ => 3;
        app.Tap("Downtown");
        app.Run(1);
        app.Network.Delay = null;
        app.Settle();
        app.Tap("Downtown");
        app.Settle();
        Audit.Run(app);

        app.Network.Delay = _ => 3;
        ranks.LoadData(afresh: true);
        app.Run(1);
        app.Network.Delay = null;
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains("the state #LoadingState (\"Loading the ranks...\") came while a list beside it showed", found);
        app.Settle();

        var crest = ranks.teamCardsContainer.GetAllInChildren<LeaderboardsTeamCard>().First().teamIcon;
        var picture = crest.Picture;
        TeamViewController.Required.teamCustomIcons.SetTeamIcon("http://127.0.0.1:9/teams/none/128.png", crest, null, null);
        Assert.True(TeamCustomIcons.IsAwaited(crest));
        Assert.Contains(Audit.AwaitedPicturesLeftUp(app), each => each.Contains("still waits on its picture", StringComparison.Ordinal));
        crest.Picture = picture;
    });

    /// <summary>A sentence whose name was empty when it was put together is named by the audit.</summary>
    [Fact]
    public void ASentenceWithAnEmptyGapWhereANameBelongsIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        UIServicesManager.Required.modalPopUpManager.ShowMessage("Saved! Your Fire Ward has been unequipped from !");
        app.Run(1);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains("\"Saved! Your Fire Ward has been unequipped from !\", a sentence with an empty gap", found);
    });

    /// <summary>
    /// Gear Details at the shortest screen, its foot's fade taken away: its level table is cut through a level, and the cut
    /// row shows that it goes on.
    /// </summary>
    [Fact]
    public void AListCutThroughARowShowsThatItGoesOnWithoutItsFade() => new Journey { Height = Screen.ShortestCanvas }.Run(app =>
    {
        GearJourneys.OpenGear(app, "ava");
        GearJourneys.Manage(app, "Champion Gear");
        app.Tap("LAST BLAST");
        app.Tap("Info");
        app.Settle();
        var scroll = Scenes.Find<GearItemUpgradePopup>()!.rectTransformViewContent.Object;
        Assert.True(scroll.Require<MoreFade>().Shows, "the details gave no sign of more below");
        Assert.Empty(Audit.UnmarkedCutLists());

        scroll.Require<MoreFade>().Enabled = false;
        scroll.Children.Single(child => child.Name == "MoreFade").SetActive(false);
        app.Run(0.2f);
        Assert.Empty(Audit.UnmarkedCutLists());
    });

    /// <summary>
    /// A list whose foot falls between two rows: with its fade, the fade shows that it goes on; with the fade taken away,
    /// nothing does, and the audit names the list.
    /// </summary>
    [Fact]
    public void AListCutBetweenTwoRowsWithNothingShowingThatItGoesOnIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        // Rows 20 high, 40 apart, in a window 150 high: its foot falls between the third row and the fourth.
        var rows = Enumerable.Range(1, 8).Select(row => Elements.Label($"Row {row}", Theme.Text.Strong).Height(20).FillWidth()).ToArray();
        var list = Elements.VerticalScroll("Probe", Elements.Column("Rows", rows).Gap(40).FillWidth()).Size(300, 150)
            .Background(Theme.Colors.Raised, Theme.Radius.Control);
        Scenes.Active.Add(Elements.RootCanvas("Probe", Theme.Layer.Notices, list));
        app.Run(0.5f);
        Assert.True(list.Require<MoreFade>().Shows);
        Assert.DoesNotContain(Audit.UnmarkedCutLists(), found => found.Contains("#Probe ", StringComparison.Ordinal));

        list.Require<MoreFade>().Enabled = false;
        list.Children.Single(child => child.Name == "MoreFade").SetActive(false);
        app.Run(0.2f);
        Assert.Contains(Audit.UnmarkedCutLists(), found => found.EndsWith("the list #Probe runs on past its foot with nothing that shows there is more", StringComparison.Ordinal));
        list.Destroy();
    });

    /// <summary>
    /// A list within a page that scrolls, its foot out of sight past the page's: the page runs on there, so the page is
    /// held to show it, and the list is not named for the edge that the page cuts.
    /// </summary>
    [Fact]
    public void AListCutAtTheFootOfThePageAroundItIsThePagesToShow() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var rows = Enumerable.Range(1, 8).Select(row => Elements.Label($"Row {row}", Theme.Text.Strong).Height(20).FillWidth()).ToArray();
        var inner = Elements.VerticalScroll("Probe", Elements.Column("Rows", rows).Gap(40).FillWidth()).Size(300, 150);
        var page = Elements.VerticalScroll("Page", Elements.Column("Parts", Elements.Spacer(170), inner, Elements.Spacer(300)).FillWidth())
            .Size(300, 200).Background(Theme.Colors.Raised, Theme.Radius.Control);
        Scenes.Active.Add(Elements.RootCanvas("Probe", Theme.Layer.Notices, page));
        app.Run(0.5f);
        foreach (var list in (SceneObject[])[inner, page])
        {
            list.Require<MoreFade>().Enabled = false;
            list.Children.SingleOrDefault(child => child.Name == "MoreFade")?.SetActive(false);
        }

        app.Run(0.2f);
        var found = Audit.UnmarkedCutLists().ToList();
        Assert.DoesNotContain(found, each => each.Contains("#Probe ", StringComparison.Ordinal));
        Assert.Contains(found, each => each.EndsWith("the list #Page runs on past its foot with nothing that shows there is more", StringComparison.Ordinal));
        page.Destroy();
    });
    /// <summary>
    /// The Edit Team form at the shortest screen, with the team's own description, longer than its box: the box's right
    /// edge fades while the text runs on past it, and not once the member, editing, has its end in sight; the form's own
    /// scroll does not count the text its field hides. With the fade taken away, the audit names the field.
    /// </summary>
    [Fact]
    public void AFieldWhoseTextRunsPastItsRightEdgeFadesThereAndIsFoundWithout() => new Journey { Height = Screen.ShortestCanvas }.Run(app =>
    {
        app.LogIn("ava");
        app.OpenTeamHome();
        app.Tap("#Team Options");
        app.Tap("Edit Team");
        app.WaitFor("Save Changes");
        var field = Scenes.FindAll<TextField>().Single(each => each.Object.Name == "Description" && each.Object.IsActiveInHierarchy);
        var fade = field.Object.GetAllInChildren<Image>(includeInactive: true).Single(image => image.Object.Name == "More").Object;
        Assert.Equal((string?)app.Stored("ava")["team"]?["description"], field.Text);
        Assert.True(field.RunsPastEnd && fade.IsActiveInHierarchy, "the description ran past its box with no fade");
        Assert.Empty(Audit.UnmarkedCutLists());

        app.Tap("#Description");
        app.Press("End");
        app.Run(0.2f);
        Assert.False(fade.IsActive, "the fade stayed with the text's end in sight");
        app.Press("Home");
        app.Run(0.2f);
        Assert.True(fade.IsActive, "the fade did not come back with the text's end out of sight");

        fade.Require<Image>().Enabled = false;
        app.Run(0.2f);
        var found = Audit.UnmarkedCutLists().ToList();
        Assert.Contains(found, each => each.EndsWith("the field #Description cuts its text at its right edge with nothing that shows there is more", StringComparison.Ordinal));
        Assert.DoesNotContain(found, each => each.Contains("#ViewArea", StringComparison.Ordinal));
    });

    /// <summary>
    /// Once her team's record has been read, home's team block that lacks the team's name or crest is found, and so is
    /// one that shows no team at all.
    /// </summary>
    [Fact]
    public void HomesTeamBlockWithoutItsTeamsNameOrCrestIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Settle();
        var stored = app.Stored("ava");
        var name = TeamViewController.RemoveEmojis((string)stored["team"]!["name"]!).Trim();
        Assert.Empty(Audit.HomeTeamBlock(app, stored));

        var block = Scenes.Find<HomeScreenTitle_TeamSection>()!;
        var (text, crest) = (block.teamNameText.Text, block.badge.Picture);
        (block.teamNameText.Text, block.badge.Picture) = ("", null);
        app.Run(0.2f);
        Assert.Equal(
            [$"home's team block names her team \"\", where the server holds her on {name}", $"home's team block shows no crest for {name}"],
            Audit.HomeTeamBlock(app, stored));

        (block.teamNameText.Text, block.badge.Picture) = (text, crest);
        block.teamDetailsGroup.Alpha = 0;
        app.Run(0.2f);
        Assert.Equal([$"home's team block shows no team, where the server holds her on {name}"], Audit.HomeTeamBlock(app, stored));
    });

    /// <summary>
    /// Home under the Team Chest's care pop-up, whose panel covers more or less of the team block as its pages change: what
    /// lies wholly behind the panel is no difference between the page's kept picture and the page (the audit found the
    /// team's name drawn as it stood before on the second page).
    /// </summary>
    [Fact]
    public void WhatThePanelOfAPopUpHidesOfHomeIsNoDifferenceFromItsKeptPicture() => new Journey { Now = new DateTimeOffset(2027, 1, 5, 1, 45, 0, TimeSpan.Zero) }.Run(app =>
    {
        new WayHome(app).Find("ava");
        app.Resize(750);
        app.Tap("#TeamTile");
        Audit.Run(app);
        app.Tap("#Tap");
        Audit.Run(app);
    });

    /// <summary>
    /// A screen that calls a write done which never reached the server is found: the tray's feedback said "Report sent!"
    /// for a report that the chat service never had.
    /// </summary>
    [Fact]
    public void AReportCalledSentThatNeverWentIsFound() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Tap("#Inbox");
        app.Tap("Notifications");
        app.Run(2);
        var list = Scenes.Find<NotificationsView>()!;
        app.Tap("#Menu");
        app.Tap("Send Feedback");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "api/chat.postMessage");
        app.Tap("Send Report");
        app.WaitFor(NotificationsView.ReportNotSentText);
        app.Network.Faults.Rate = 0;
        Audit.Run(app);

        // As the form once did: closed on "Report sent!" whatever the send did.
        list.feedbackMenu.SetActive(false);
        list.ShowAlertMessage(NotificationsView.ReportSentText, 5);
        app.Run(0.5f);
        Assert.Contains(
            "the server never had api/chat.postMessage, whose request was never sent, and the screen says \"Report sent!\"",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);
    });

    /// <summary>
    /// A page whose controller sits above its view, as the settings pages' did: shown by another screen, the controller
    /// that neither hears the view nor shows the page itself is found, since its enabling hooks ran once, as the screen
    /// entered. The same controller once it hears the view's showing, and one that shows its page itself, are not; nor
    /// are the settings pages, whose controllers now hear their views.
    /// </summary>
    [Fact]
    public void APageShownWhoseControllerAboveItWasNotToldIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenSettings();
        foreach (var page in new[] { "Notifications", "Public Profile" })
        {
            app.Tap(page);
            app.Settle();
            app.Press("Escape");
            app.Settle();
        }

        Audit.Run(app);
        var host = Scenes.Find<PopupMenuViewController>()!.Object.Parent!;
        var (unheard, heard, own) = (Plant(host, "Unheard", out _), Plant(host, "Heard", out var view), Plant(host, "Own", out var shown));
        view.Showing += heard.Shown;
        own.page = shown;
        app.Run(0.5f);
        foreach (var name in new[] { "Unheard", "Heard" })
        {
            View.Show("Planted", name, instantly: true);
            View.Hide("Planted", name, instantly: true);
        }

        own.ShowPage();
        shown.Hide(instantly: true);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains("the page Planted/Unheard showed, and PlantedPage above it at Main/PlantedUnheard was not told", found, StringComparison.Ordinal);
        Assert.DoesNotContain("Planted/Heard", found, StringComparison.Ordinal);
        Assert.DoesNotContain("Planted/Own", found, StringComparison.Ordinal);
        Assert.Equal(1, heard.Heard);
        Assert.NotNull(unheard);
    });

    /// <summary>
    /// A teammate's raid while her team's members show: once a record of the team has bound the cards to read him again,
    /// the audit holds his card's XP, raid points and highest challenger to the server, as a card that kept the figures of
    /// the page's first opening did not show them.
    /// </summary>
    [Fact]
    public void ATeammatesCardIsHeldToTheServerOnceTheTeamsRecordBindsItToReadHimAgain() =>
        new Journey { Now = new DateTimeOffset(2027, 1, 27, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
        {
            OpenOwnTeam(app);
            app.Tap("Members");
            var ben = (string)app.Stored("ben")["id"]!;
            app.RunUntil(() => TeamMembersView.Required.Cards.Any(card => card.UserId == ben && card.SeasonRaidPoints >= 0), "ben's card never loaded");
            app.Gym("workout", "ben", "--raid");

            // The team is read again every 30 seconds.
            app.Run(35);
            Audit.Run(app);
        });

    /// <summary>
    /// A teammate's workout while her team's season tab shows: once a record of the team has come after the quests were
    /// read, the audit holds each shared quest's progress and goal to the server's.
    /// </summary>
    [Fact]
    public void TheSharedQuestsAreHeldToTheServerOnceARecordOfTheTeamComesAfterTheirRead() =>
        new Journey { Now = new DateTimeOffset(2026, 3, 10, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
        {
            OpenOwnTeam(app);
            app.Tap("Season");
            app.RunUntil(() => SeasonViewController.Required.Cells.Count > 0, "the shared quests never came");
            app.Run(2);
            app.Gym("workout", "ben");
            app.Run(35);
            Audit.Run(app);
        });

    private static void OpenOwnTeam(AppDriver app)
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        app.Tap("#TeamBlock");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
    }

    /// <summary>
    /// A late save's note, read once its wait is past, that the member's taps take down just as the press is judged, and
    /// that comes back after them: the screen said that the save waits, and is held to it from then on. The audit once
    /// judged the public profile's switch at the one look after such a tap, and found it silent.
    /// </summary>
    [Fact]
    public void AWaitingNoteATapTookDownJustAsThePressIsJudgedIsNoSilentPress() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenSettings();
        app.Tap("Public Profile");
        app.Settle();
        var waiting = WriteWords.WaitingFor("Saving your public profile choices");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "updateUserProfileFieldByPartialPath");
        app.Tap("Gameplay videos");
        app.WaitFor(waiting);
        app.Run(0.4f);
        // Taps on the page's heading, which takes none, past the moment the press is judged: each takes the note down.
        for (var tap = 0; tap < 8; tap++)
        {
            app.Tap(new Vector2(187, 150));
            app.Run(0.1f);
        }

        app.WaitFor(waiting);
        Assert.Contains("updateUserProfileFieldByPartialPath \"Gameplay videos\"", app.SilentPresses.Holding);
        Audit.Run(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
    });

    private static PlantedPage Plant(SceneObject host, string name, out View view)
    {
        var page = Elements.Node(name, Elements.Label(name, Theme.Text.Body).As(out Label title))
            .With(new View { Category = "Planted", Name = name, Transition = ViewTransition.None }, out view).Hidden();
        host.AddChildren(Elements.Node("Planted" + name, page).With(new PlantedPage { title = title }, out var controller));
        return controller;
    }

    /// <summary>A page's controller on the object above its view, which sets a part of the page.</summary>
    private sealed class PlantedPage : Component
    {
        public required Label title;

        /// <summary>Held by a controller that shows its page itself.</summary>
        public View? page;

        public int Heard { get; private set; }

        public void Shown() => Heard++;

        public void ShowPage() => page?.Show(instantly: true);
    }
}
