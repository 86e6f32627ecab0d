using System.Globalization;
using Newtonsoft.Json.Linq;
using VerrickIntegration;
using BoxState = TeamQuestCellStateDataNameSpace.TeamQuestCellStateData.enumBoxState;

namespace Corvane.Journeys;

/// <summary>A team's season page in the quest weeks and in the raid week, its windows, and the fragments box.</summary>
public sealed class SeasonJourneys
{
    private static readonly Journey QuestWeek = new() { Now = new DateTimeOffset(2026, 3, 10, 18, 0, 0, TimeSpan.Zero) };
    private static readonly Journey RaidWeek = new() { Now = new DateTimeOffset(2026, 3, 26, 18, 0, 0, TimeSpan.Zero) };
    internal static readonly Journey JanuaryRaidWeek = new() { Now = new DateTimeOffset(2027, 1, 26, 18, 0, 0, TimeSpan.Zero) };
    private static readonly Journey NewSeason = new() { Now = new DateTimeOffset(2027, 1, 3, 2, 30, 0, TimeSpan.Zero) };
    private static readonly Journey LateJanuaryRaidWeek = new() { Now = new DateTimeOffset(2027, 1, 27, 18, 0, 0, TimeSpan.Zero) };

    private static SeasonViewController Season => SeasonViewController.Required;

    private static FragmentsBoxController Fragments => FragmentsBoxController.Required;

    private static List<TeamQuestCell> Cards => [.. Season.Cells.Values.OrderBy(cell => cell.Object.SiblingIndex)];

    [Fact]
    public void TheQuestWeeksShowTheCardsTheirCountdownsAndTheTokensToTheNextBoost() => QuestWeek.Run(app =>
    {
        OpenSeason(app);
        app.WaitFor("pre-raid training now underway");
        app.RunUntil(() => Season.TokensToNextLevel > 0 && Season.leftPanel.textTeamBoostTokensToNextLevel.Text != "Loading...",
            "the next boost level never came");
        // The season's box sits under the captain's card, at the foot of a short window.
        app.Drag(new(187, 600), new(187, 450));
        app.Settle();
        Assert.True(Sight.Shows("Season Ends:"));
        Assert.True(Sight.Shows("SEASON " + TimeManager.Required.GetCurrentSeasonNumber()));
        app.Drag(new(187, 450), new(187, 600));
        app.Settle();

        // All five looks, the hidden event left out and the ended one last.
        var cards = Cards;
        Assert.Equal([BoxState.Normal, BoxState.Special, BoxState.ComingSoon, BoxState.Expired, BoxState.Completed],
            cards.Select(card => card.GetEnumBoxState()).Distinct().Order());
        Assert.DoesNotContain(cards, card => card.Quest!.isHiddenUntilAvailable);
        Assert.Equal(BoxState.Expired, cards[^1].GetEnumBoxState());
        Assert.Equal("Expired", cards[^1].textHeaderDate!.Text);

        // Each bar counts to its next milestone, a completed quest's to its last: the quest's target, not its count again.
        foreach (var card in cards)
        {
            var quest = card.Quest!;
            var to = quest.IsComplete ? quest.triggerValues[^1] : quest.NextMilestone;
            Assert.Equal($"{quest.currentCount:N0} / {to:N0}", card.progressText.Text);
        }

        Assert.Contains(cards, card => card.Quest!.IsComplete && card.Quest.currentCount > card.Quest.triggerValues[^1]);

        // Countdowns in Mountain time: a running event to its end, a coming one to its start.
        var time = TimeManager.Required;
        foreach (var (state, prefix) in new[] { (BoxState.Special, "ENDS IN"), (BoxState.ComingSoon, "STARTS IN") })
        {
            var card = cards.Single(card => card.GetEnumBoxState() == state);
            var to = state == BoxState.Special ? card.Quest!.eventEndDate : card.Quest!.eventStartDate;
            Assert.Equal(TeamQuestCell.WideCountdown(prefix, time.ConvertToMountainTime(to) - time.GetNowInMountainTime()),
                card.textHeaderDate!.Text);
        }

        // Milestones, the top contributor and her own points, as the server counts them.
        var me = ServerDataManager.SharedInstance!.LoggedInUserId;
        foreach (var card in cards.Where(card => card.GetEnumBoxState() is BoxState.Normal or BoxState.Special))
        {
            var quest = card.Quest!;
            Assert.Equal($"milestone {quest.triggerIndex + 1}", card.textMileStone!.Text);
            Assert.Equal(quest.allUserPoint.Max(point => point.point).ToString(CultureInfo.InvariantCulture), card.textLeaderPoints!.Text);
            Assert.Equal(quest.allUserPoint.Single(point => point.playerID == me).point.ToString(CultureInfo.InvariantCulture),
                card.textYouPoints!.Text);
        }

        // The footer: the month's tokens of reached milestones, and what the next boost level needs.
        var tokens = cards.Sum(card => card.Quest!.TokensEarned);
        var next = Season.GetTeamBoostsDataModel()!.boosts.First(boost => boost.tokens > tokens).tokens;
        Assert.Equal($"Team Boost Tokens: {tokens}", Season.leftPanel.textTeamBoostTokens.Text);
        Assert.Equal((next - tokens).ToString(CultureInfo.InvariantCulture), Season.leftPanel.textTeamBoostTokensToNextLevel.Text);
        Assert.NotNull(Season.boostTokensPreview.GreyCard);

        // A card opens the shared quest with every member's contribution.
        var battles = cards.Single(card => card.Quest!.shortCode == "CompleteBattle");
        app.Tap(battles.Quest!.title);
        app.WaitFor("SHARED TEAM QUEST");
        var window = Scenes.Find<ModalWindowView_TeamSeason_SharedTeamQuest>()!;
        Assert.Equal(6, window.listTeamContributionsTokens.Count);
        Assert.Equal(battles.Quest.allUserPoint.Select(point => point.point).Order(), window.listTeamContributionsTokens.Select(row => row.Value).Order());
        app.WaitFor("Team Total: " + battles.Quest.currentCount.ToString(CultureInfo.InvariantCulture));
    });

    [Fact]
    public void ThePageHeadsWithTheTeamsSeasonFiguresAndTheBoostItemsWindowShowsEveryBoostAsAStop() => QuestWeek.Run(app =>
    {
        OpenSeason(app);

        // Before the directory comes, the header's points wait beside the spinner rather than read 0.
        if (!FindTeamData.Required.ReadyToUse())
        {
            Assert.Contains("Team: " + SeasonViewHeaderInScrollSection.PointsNotYetKnown, Season.headerInScrollSection.textCenterButton.Text);
            Assert.DoesNotContain("Team: 0", Season.headerInScrollSection.textCenterButton.Text);
        }

        app.RunUntil(() => Season.leftPanel.textTeamBoostTokensToNextLevel.Text != "Loading..." && Cards.Count > 0, "the quests never came");
        app.RunUntil(() => FindTeamData.Required.ReadyToUse() && !Season.headerInScrollSection.loadingSpinner.IsActive, "the directory never came");

        // The header's figures are the server's: the team's season points and hers, as her captain's card counts them too.
        var team = (int)app.Stored("ava")["team"]!["seasonRaidPoints"]!;
        var me = ServerDataManager.SharedInstance!.LoggedInUserId;
        var mine = TeamViewController.Required.myTeam.raidData!.teamRaidData!.SelectMany(group => group!).Single(entry => entry!.playerId == me)!
            .raidData!.raidPointsContributed;
        var season = TimeManager.Required.GetCurrentSeasonNumber();
        Assert.Equal($"season {season} Raid points\n<color=#F1F1F1>Team: {team}</color> | <color=#F1F1F1>you: {mine}</color>",
            Season.headerInScrollSection.textCenterButton.Text);
        Assert.Equal("6 / 12 MEMBERS", Season.headerInScrollSection.textLeftButton.Text);
        Assert.True(Season.headerInScrollSection.rightButtonChat.IsActive);
        var captain = TeamHomeView.Required.teamMemberCardLeader_waitTilLoaded;
        app.RunUntil(() => captain.SeasonRaidPoints >= 0, "the captain's raid points never came");
        Assert.Equal(mine, captain.SeasonRaidPoints);
        Assert.StartsWith("\"", TeamHomeView.Required.captainSection!.textTeamDescription.Text);
        Assert.Equal(team.ToString("N0", CultureInfo.CurrentCulture), TeamHomeView.Required.nameSection.text_RaidPoints!.Text);

        // The gym rank is the team's place on the season's leaderboard of all gyms.
        TeamLeaderboardsView.Required.GetRankAndScore(TeamHomeView.Required.teamDetails!.teamId, out var points, out var rank);
        Assert.Equal(team, points);
        Assert.Equal($"GYM RANK: {rank}", TeamHomeView.Required.badgeAndRankSection!.textRank.Text);
        // The line under it says what the figure counts: every team of every gym, not the gyms.
        Assert.Equal($"{HomeScreenTeamSectionDataSection.GetNumberWithPostfix(rank)} of all teams in all gyms this season",
            TeamHomeView.Required.seasonRankText.Text);

        // The preview's grey stop carries the next boost's token.
        var grey = Season.boostTokensPreview.GreyCard!;
        Assert.NotNull(grey.GetIconSprite());
        Assert.Same(TeamBoostDataManager.Required.GetTeamBoostDataItem(Season.GetTeamBoostsDataModel()!.boosts
            .First(boost => boost.tokens > Season.GetTeamBoostTokenTotal()).type)!.sprite, grey.GetIconSprite());

        // The footer opens every boost of the month, reached as the team's tokens say, each with its token.
        app.Tap("#SeasonFooter");
        app.WaitFor("TEAM ARENA BOOST ITEMS");
        var window = Scenes.Find<ModalWindowView_TeamSeason_TeamBoostToken>()!;
        var stops = window.tokenProgressBar_Rewards.GetAllRewardsTrackItem().Cast<TeamBoostTokenTrackItem>().ToList();
        var boosts = Season.GetTeamBoostsDataModel()!.boosts;
        Assert.Equal(boosts.Select(boost => boost.title), stops.Select(stop => stop.BoostName));
        Assert.Equal(boosts.Select(boost => boost.tokens <= Season.GetTeamBoostTokenTotal()), stops.Select(stop => stop.IsReached));
        Assert.All(stops, stop => Assert.NotNull(stop.GetIconSprite()));
        app.Tap(boosts[0].title);
        app.RunUntil(() => Scenes.Find<RewardInfoPanel>() is { } panel && panel.Object.IsActiveInHierarchy, "the boost was never explained");
        app.WaitFor(boosts[0].description);
    });

    [Fact]
    public void ATeammatesWorkoutPassesAMilestoneAndRaisesTheTokens() => QuestWeek.Run(app =>
    {
        OpenSeason(app);
        app.RunUntil(() => Season.leftPanel.textTeamBoostTokensToNextLevel.Text != "Loading..." && Cards.Count > 0, "the quests never came");
        var before = Cards.ToDictionary(card => card.Quest!.shortCode, card => card.Quest!.triggerIndex);
        var tokens = Season.GetTeamBoostTokenTotal();

        app.Gym("workout", "ben");
        app.Refocus();
        app.RunUntil(() => Season.GetTeamBoostTokenTotal() > tokens, "the tokens never rose");
        var passed = Cards.First(card => card.Quest!.triggerIndex > before[card.Quest.shortCode]);
        Assert.Equal($"milestone {passed.Quest!.triggerIndex + 1}", passed.textMileStone!.Text);
        Assert.Equal($"Team Boost Tokens: {Cards.Sum(card => card.Quest!.TokensEarned)}", Season.leftPanel.textTeamBoostTokens.Text);
    });

    [Fact]
    public void TheRaidWeekShowsTheBossAndCountsTheRaidsLeft() => RaidWeek.Run(app =>
    {
        OpenSeason(app);
        app.WaitFor("IT’S ARENA RAID WEEK!");
        app.RunUntil(() => Season.scheduleButtonText.Text == "YOU HAVE 3 OF 3 ARENA RAIDS REMAINING", "the raids left never showed");
        Assert.NotEmpty(Season.bossNameText.Text);
        Assert.Equal(SeasonViewController.BossName, Season.bossNameText.Text);
        Assert.NotEmpty(Season.bubbleText.Text);
        Assert.Equal($"Season {TimeManager.Required.GetCurrentSeasonNumber()} Arena Boss:", Season.seasonText.Text);

        // The boss banner comes from the server once and is kept under its own entry; the boss's picture under the other.
        app.RunUntil(() => Season.seasonBanner.Object.IsActive && Season.bossIconImage.Object.IsActive, "the boss's pictures never came");
        var id = TimeManager.Required.GetCurrentSeasonNumber().ToString(CultureInfo.InvariantCulture);
        var cache = LocalFileCachingSystemController.Required;
        Assert.NotNull(cache.GetSeasonBossWideBannerFromCache(id));
        Assert.NotNull(cache.GetSeasonBossBannerImageFromCache(id));
        Assert.NotEqual(cache.GetSeasonBossWideBannerFromCache(id)!.Width, cache.GetSeasonBossBannerImageFromCache(id)!.Width);

        // The team's raid points are the server's, counted toward the next hundred.
        var points = (int)app.Stored("ava")["team"]!["seasonRaidPoints"]!;
        Assert.True(points < 1000, "the demo's team should still climb the ladder");
        Assert.Equal($"Team Raid Points: {points}", Season.leftPanel.textTeamBoostTokens.Text);
        Assert.Equal((100 - points % 100).ToString(CultureInfo.InvariantCulture), Season.leftPanel.textTeamBoostTokensToNextLevel.Text);
        Assert.NotEqual("0", Season.seasonViewArenaWeekRaidPointsSection.textRaidPointsThisWeekTeam.Text);
        var standing = Scenes.Find<SeasonViewTeamRaidPointAndRank>()!;
        app.RunUntil(() => standing.textRaidPointsThisWeekTeam.Text == points.ToString(CultureInfo.InvariantCulture), "the team's standing never showed");
        Assert.NotEqual("N/A", standing.textGymRank.Text);

        // The results of her raid come on home; back on the page it counts the raid.
        TeamHomeView.Required.ToggleScreenVisibilty(false);
        app.Run(1);
        app.Gym("workout", "ava", "--raid", "--result", "loss");
        app.Refocus();
        app.TapThroughResults();
        app.AnswerSurvey(5, [5, 5, 5], "");
        app.Tap("#TeamBlock");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
        app.Tap("Season");
        app.RunUntil(() => Season.scheduleButtonText.Text == "YOU HAVE 2 OF 3 ARENA RAIDS REMAINING", "the raid was never counted");
        var after = (int)app.Stored("ava")["team"]!["seasonRaidPoints"]!;
        app.RunUntil(() => Season.headerInScrollSection.textCenterButton.Text.Contains($"Team: {after}</color>", StringComparison.Ordinal),
            "the header's season points never followed the raid");

        app.Tap("YOU HAVE 2 OF 3 ARENA RAIDS REMAINING");
        app.RunUntil(() => Scenes.Find<ScheduleWebBasedViewController>(includeInactive: true)!.Object.IsActiveInHierarchy,
            "the scheduler never opened");
        app.RunUntil(() => !TeamHomeView.Required.uiView.IsShown, "the team home stayed up");
    });

    /// <summary>
    /// A raid week pays three battles: ordinary workouts that come between do not reopen a spent one, the workouts after
    /// the third show no raid on their results and add nothing to the team, the page counts no raid left, and a raid
    /// insisted on is refused with why.
    /// </summary>
    [Fact]
    public void TheRaidWeekPaysThreeBattlesAndNoMore() => RaidWeek.Run(app =>
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        app.Run(2);
        foreach (var battle in Enumerable.Range(1, 3))
        {
            app.Gym("workout", "ava", "--raid", "--result", "loss");
            Assert.Equal(battle, (int?)app.Stored("ava")["lastWorkout"]!["raid"]?["battle"]);
        }

        var team = (JObject)app.Stored("ava")["team"]!;
        app.Gym("workout", "ava", "--result", "loss");
        app.Clock.Advance(TimeSpan.FromDays(1));
        app.Gym("workout", "ava", "--result", "loss");
        var after = app.Stored("ava");
        Assert.Equal(JTokenType.Null, after["lastWorkout"]!["raid"]!.Type);
        foreach (var figure in new[] { "seasonRaidPoints", "memberSeasonRaidPoints", "memberMonthRaidPoints", "seasonRank" })
        {
            Assert.Equal((int)team[figure]!, (int)after["team"]![figure]!);
        }

        app.Refocus();
        Assert.DoesNotContain("RaidPoints", app.TapThroughResults());
        app.AnswerSurvey(5, [5, 5, 5], "");
        app.Tap("#TeamBlock");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
        app.Tap("Season");
        app.RunUntil(() => Season.scheduleButtonText.Text == "YOU HAVE 0 OF 3 ARENA RAIDS REMAINING", "the spent raids were never counted");

        var refused = Assert.Throws<StepFailedException>(() => app.Gym("workout", "ava", "--raid")).Message;
        Assert.Contains("ava has fought all 3 raid battles of this raid week", refused, StringComparison.Ordinal);
    });

    /// <summary>
    /// A teammate's raid pays its fragments to her on the server as it is fought, once; the box then tells of them,
    /// its panel ends on her stored stock, and neither the box nor a restart pays them again.
    /// </summary>
    [Fact]
    public void ATeammatesRaidFragmentsComeInTheBoxOnceAndTheSeenTimeIsStored()
    {
        int[] stock = [];
        RaidWeek.Run(
        app =>
        {
            OpenSeason(app);
            stock = Stock(app);
            app.Gym("workout", "ben", "--raid");
            app.Refocus();
            var ben = BenId(app);
            app.RunUntil(() => Fragments.IsReady && Fragments.Package.Any(entry => entry.userID == ben), "ben's fragments never came");
            var bens = Fragments.Package.Single(entry => entry.userID == ben);
            Assert.Equal(1, bens.battleCount);
            app.WaitFor("Team Fragments Waiting!");
            app.Tap("Team Fragments Waiting!");

            // Every giver in turn, oldest first: ben's raid is the newest.
            var box = GeneralAppUIController.SharedInstance!.fragmentsBoxView!;
            while (true)
            {
                app.RunUntil(() => box.nextButton.IsActive, "the counters never finished");
                if (box.profileTag.UserId == bens.userID)
                {
                    break;
                }

                app.Tap("Next");
            }

            Assert.Equal(FragmentsBoxView.Header("Your teammate won {0} for the team in {1}!", bens.fragments.Sum(), 1), box.topText.Text);
            Assert.Equal(bens.fragments.Select(count => count.ToString(CultureInfo.InvariantCulture)), box.rarityLabels.Select(label => label.Text));
            stock = [.. stock.Zip(bens.fragments, (had, won) => had + won)];
            Assert.Equal(stock, Stock(app));
            var panel = box.yourUpgradeFragmentBox.texts_YourUpgrade_Fragment;
            app.RunUntil(() => panel.Select(label => label.Text).SequenceEqual(stock.Select(count => CRVNUtilities.KiloFormat(count, 3))), "the panel never came to her stock");
            app.Tap("Done");
            app.RunUntil(() => !box.IsShowing, "the box stayed open");
            app.RunUntil(() => (long)app.Stored("ava")["teamFragmentsSeen"]! == bens.timeStampLatest, "the seen time was never stored");
            Assert.False(Fragments.IsReady);
            Assert.Equal(stock, Stock(app));
        },
        app =>
        {
            app.WaitForEntry();
            app.Run(3);
            Assert.False(Fragments.NewFragmentsAvailable(""));
            Assert.Equal(stock, Stock(app));

            // Her own raid adds to her stock, and brings no teammates' box.
            app.Gym("workout", "ava", "--raid", "--result", "loss");
            app.Refocus();
            app.TapThroughResults();
            app.Run(2);
            Assert.False(Fragments.NewFragmentsAvailable(""));
        });
    }

    /// <summary>
    /// A teammate's raid paid her while her balances could not be read: the profile read of the refocus holds the new
    /// balances, the figures on screen the old ones, and the box's own read of her balances fails as it opens. At every
    /// page its panel reads as her inventory does, less the pages still to come; the read is tried again, and once it
    /// lands both read what the server holds.
    /// </summary>
    [Fact]
    public void TheOwnFragmentsPanelReadsAsTheInventoryWhenTheBoxsBalanceReadFails() => RaidWeek.Run(app =>
    {
        OpenSeason(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetPlayerCurrency");
        var before = Stock(app);
        app.Gym("workout", "ben", "--raid");
        app.Refocus();
        var ben = BenId(app);
        app.RunUntil(() => Fragments.IsReady && Fragments.Package.Any(entry => entry.userID == ben), "ben's fragments never came");
        app.RunUntil(() => Profiled().SequenceEqual(Stock(app)), "the profile never read the raid's fragments");
        Assert.Equal(before, Inventory());
        Assert.NotEqual(before, Stock(app));

        app.WaitFor("Team Fragments Waiting!");
        app.Tap("Team Fragments Waiting!");
        app.Run(0.5f);
        app.Network.Faults.Rate = 0;
        var box = GeneralAppUIController.SharedInstance!.fragmentsBoxView!;
        var own = box.yourUpgradeFragmentBox;
        while (true)
        {
            app.RunUntil(() => box.nextButton.IsActive && own.rectTransform_MainBox is { IsActiveInHierarchy: true, Y: 0 } && !Tween.IsAnimating(own), "the panel never came to rest");
            Assert.Equal(Inventory().Zip(StillToCome(), (held, toCome) => held - toCome), Panel());
            if (box.teamMembersFragments.Count == 0)
            {
                break;
            }

            app.RunUntil(() => !ServerDataManager.Required.IsSettling(ServerHoldings.Balances), "her balances were never read again");
            app.Tap("Next");
        }

        app.RunUntil(() => !ServerDataManager.Required.IsSettling(ServerHoldings.Balances), "her balances were never read again");
        Assert.Equal(Stock(app), Inventory());
        Assert.Equal(Stock(app).Zip(StillToCome(), (held, toCome) => held - toCome), Panel());
        app.Tap("Done");

        int[] Panel() => [.. own.texts_YourUpgrade_Fragment.Select(label => int.Parse(label.PlainText, CultureInfo.InvariantCulture))];

        // The pages still to come, and the fragments bought for the team, whose box the team chest shows after this one.
        IEnumerable<int> StillToCome()
        {
            var notices = Fragments.actionOnClose?.Target is TeamRewardChestBoxView
                ? app.Stored("ava")["teamBoxNotifications"]!.Where(notice => (string?)notice["type"] == nameof(TeamBoxNotification.Type.FragmentsFromStore)).ToList()
                : [];
            return new[] { "common", "uncommon", "rare", "heroic" }.Select((rarity, index) =>
                box.teamMembersFragments.Sum(entry => entry.fragments[index]) + notices.Sum(notice => (int?)notice[rarity] ?? 0));
        }
    });

    private static int[] Inventory() =>
        [.. new[] { StoreCurrencyType.Common, StoreCurrencyType.Uncommon, StoreCurrencyType.Rare, StoreCurrencyType.Heroic }
            .Select(CurrencyManager.Required.GetCurrencyValue)];

    private static int[] Profiled() => ServerDataManager.Required.GetUserProfile() is { } profile
        ? [(int)profile.common, (int)profile.uncommon, (int)profile.rare, (int)profile.heroic]
        : [];

    /// <summary>
    /// The panel of her own fragments rises into its place and leaves it again at every giver, at both heights: at no
    /// step of its slide is any of it drawn outside its place (over the button or past the window's foot), the stage
    /// does not move under it, and at rest it shows whole, with room for its words.
    /// </summary>
    [Fact]
    public void TheOwnFragmentsPanelStaysInItsPlaceAtEveryStepOfItsSlide() => RaidWeek.Run(app =>
    {
        OpenSeason(app);
        app.Gym("workout", "ben", "--raid");
        app.Refocus();
        app.WaitFor("Team Fragments Waiting!");
        app.Tap("Team Fragments Waiting!");
        var box = GeneralAppUIController.SharedInstance!.fragmentsBoxView!;
        var panel = box.yourUpgradeFragmentBox.rectTransform_MainBox;
        var place = panel.Parent!;
        float[] heights = [Screen.TallestCanvas, Screen.ShortestCanvas];
        foreach (var (giver, height) in heights.Index())
        {
            Assert.True(box.IsShowing, $"the box closed before its giver {giver + 1}");
            app.Resize(height);
            app.RunUntil(() => box.IsCounting, $"giver {giver + 1} never counted");
            var window = new Rect(0, 0, Screen.Width, Screen.Height);
            var placed = UICamera.ScreenRect(place);
            Assert.True(Inside(placed, window), $"at {height} the panel's place {placed} lies outside the window");
            var (steps, seenWhole) = (0, false);
            while (!box.nextButton.IsActive || panel.IsActive)
            {
                Assert.True(++steps < 400, $"at {height} the panel never came and went");
                app.Run(0.05f);
                Assert.Equal(placed, UICamera.ScreenRect(place));
                if (!panel.IsActiveInHierarchy)
                {
                    continue;
                }

                var shown = DrawOrder.UnmaskedRect(panel);
                Assert.True(shown.IsEmpty || Inside(shown, placed), $"at {height}, step {steps}: the panel shows at {shown}, outside its place {placed}");
                seenWhole |= !shown.IsEmpty && Inside(UICamera.ScreenRect(panel), shown);

                // At rest in its place it has the room to show whole, its words too, as the audit holds it.
                if (RoomlessPanels.Found().FirstOrDefault() is { } roomless)
                {
                    Assert.Fail($"at {height}, step {steps}: {roomless}");
                }
            }

            Assert.True(seenWhole, $"at {height} the panel never showed whole");
            app.Tap("#Collect");
        }
    });

    private static bool Inside(Rect inner, Rect outer) =>
        inner.Left >= outer.Left - 1 && inner.Right <= outer.Right + 1 && inner.Bottom >= outer.Bottom - 1 && inner.Top <= outer.Top + 1;

    [Fact]
    public void AVisitorAsksToJoinFromTheSeasonPageAndWithdrawsTheRequest() => QuestWeek.Run(
        app =>
        {
            app.LogIn("cleo");
            Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
            app.Tap("#TeamBlock");
            app.RunUntil(() => FindTeamData.Required.ReadyToUse(), "the team directory never loaded");
            OpenTeam(app, "Frost Giants");
            var members = Season.membersSection;
            app.RunUntil(() => members.contextButtonText.Text == "Request To Join!", "the page offered no request");

            // A visitor's header has the team's points without hers, and the team's web page in place of the chat.
            var header = Season.headerInScrollSection;
            Assert.DoesNotContain("you:", header.textCenterButton.Text, StringComparison.Ordinal);
            Assert.Equal((false, true), (header.rightButtonChat.IsActive, header.rightButtonTeamProfileURL.IsActive));
            app.Tap("TEAM PAGE");
            Assert.Equal($"{AppSettings.CommunityUrl}/team/Frost%20Giants", app.Device.OpenedLinks[^1]);
            app.Tap("Request To Join!");
            app.RunUntil(() => members.contextButtonText.Text == "Requested", "the page never read Requested");
            app.RunUntil(() => app.Stored("nate")["team"]!["requests"]!.Values<string>().Contains("cleo"), "the server has no request");

            app.Tap("Requested");
            app.WaitFor("Modify Team Request");
            app.Tap("Yes");
            app.RunUntil(() => !app.Stored("nate")["team"]!["requests"]!.Values<string>().Contains("cleo"), "the request stayed on the server");
            app.RunUntil(() => members.contextButtonText.Text == "Request To Join!", "the page kept the request");

            OpenTeam(app, "Iron Ravens", byCard: false);
            app.RunUntil(() => members.contextButtonText.Text == "Non-Local", "ava's team was not named another gym's");

            // The control is named as it reads, and says why when pressed.
            app.Tap("#Non-Local");
            app.WaitFor("You must be in the same CRVN gym location as this team to join.");
            Assert.DoesNotContain(Sight.Pressables(), control => control.Target.Name == "Request To Join!");
        });

    [Fact]
    public void AnotherTeamTellsAMemberOfATeamThatHeHasOne() => QuestWeek.Run(app =>
        {
            app.LogIn("ben");
            app.RunUntil(() => FindTeamData.Required.ReadyToUse(), "the team directory never loaded");
            OpenTeam(app, "Crystal Crushers", byCard: false);
            app.RunUntil(() => Season.membersSection.contextButtonText.Text == "Already In A Team", "ben was not told he has a team");
        });

    /// <summary>From the leaderboards, where a member without a team, or the back key, lands.</summary>
    private static void OpenTeam(AppDriver app, string name, bool byCard = true)
    {
        if (TeamHomeView.Required.uiView.IsShown)
        {
            app.Press("Escape");
            app.Run(1);
        }

        if (!TeamLeaderboardsView.Required.Object.IsActiveInHierarchy)
        {
            TeamViewController.Required.ShowLeaderboardsView();
        }

        app.RunUntil(() => TeamLeaderboardsView.Required.IsLoaded, "the leaderboards never loaded");
        if (byCard)
        {
            app.Tap(name);
        }
        else
        {
            // A team of another gym may be far down the list: open its card's page as the card would.
            var team = FindTeamData.Required.FindTeamDataEntries.Values.Single(entry => entry.teamPacket.teamName == name).teamPacket.teamDetails!;
            TeamViewController.Required.ShowTeamHomeView(team);
        }

        app.RunUntil(() => TeamHomeView.Required.IsShowingContent && Season.membersSection.textMembersCount.Text.Length > 0,
            "the team's page never showed");
        app.Tap("Season");
        app.Run(2);
    }

    /// <remarks>
    /// The page asks again once the team's details have come or failed: a reply that never comes holds it back until the
    /// request's time-out of 30 s gives up on it.
    /// </remarks>
    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.Null)]
    [InlineData(Fault.CutOff)]
    [InlineData(Fault.Late)]
    public void WithEveryRequestFailingThePageKeepsWhatItShowed(Fault fault) => QuestWeek.Run(app =>
    {
        OpenSeason(app);
        app.RunUntil(() => Season.leftPanel.textTeamBoostTokensToNextLevel.Text != "Loading..." && Cards.Count > 0, "the quests never came");
        var shown = Cards.Select(card => card.Quest!.title).ToList();
        var next = Season.leftPanel.textTeamBoostTokensToNextLevel.Text;
        app.Network.Faults.Only = fault;
        app.Network.Faults.Rate = 1;
        app.Refocus();
        app.Run(fault == Fault.Late ? 35 : 5);
        Assert.Equal(shown, Cards.Select(card => card.Quest!.title));
        // The next boost level is counted from the quests and the track in hand, where it read "Loading..." for good.
        Assert.Equal(next, Season.leftPanel.textTeamBoostTokensToNextLevel.Text);
        Assert.False(Season.questsLoading.IsActive);
        app.Network.Faults.Rate = 0;
    });



    /// <summary>
    /// A quest read lost as the page opens leaves no quests in hand: the list says so and reads them again, and the footer
    /// and boost items, which count the quests' tokens, wait for them rather than show a team with none.
    /// </summary>
    [Fact]
    public void AQuestReadLostAsThePageOpensIsSaidAndReadAgainNotShownAsATeamWithNoTokens() => QuestWeek.Run(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetTeamQuests");
        OpenSeason(app);
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "GetTeamQuests") && !Sight.Shows("Loading the team quests..."),
            "the quests' read never failed");
        app.Run(3);

        // Neither "Team Boost Tokens: 0" with a next level "Loading..." for good, nor the boost items of a team with none.
        Assert.False(Season.leftPanel.Object.IsActiveInHierarchy);
        Assert.False(Season.boostTokensPreview.Object.IsActiveInHierarchy);
        app.RunUntil(() => Season.questsFailed.IsActiveInHierarchy && !Season.questsLoading.IsActiveInHierarchy, "the list never said its read failed");

        app.Network.Faults.Rate = 0;
        app.RunUntil(() => Cards.Count > 0 && Season.leftPanel.Object.IsActiveInHierarchy, "the quests were never read again");
        app.RunUntil(() => Season.leftPanel.textTeamBoostTokensToNextLevel.Text != "Loading...", "the next boost level never came");
        var tokens = Cards.Sum(card => card.Quest!.TokensEarned);
        Assert.True(tokens > 0);
        Assert.Equal($"Team Boost Tokens: {tokens}", Season.leftPanel.textTeamBoostTokens.Text);
        Assert.False(Season.questsFailed.IsActiveInHierarchy);
    });

    /// <summary>
    /// The raid week's boss information lost as the page opens: the page says the raid, and the team's raid points and gym
    /// rank that show with it, could not be loaded under the raid week's heading and reads it again, where it showed the
    /// quest weeks' list under a blank heading, and then left out the box of the team's raid points without a word.
    /// </summary>
    [Fact]
    public void ARaidReadLostAsThePageOpensIsSaidAndReadAgainNotShownAsAQuestWeek() => RaidWeek.Run(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetArenaRaidSessionDetails");
        OpenSeason(app);
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "GetArenaRaidSessionDetails"), "the raid's read never failed");
        app.RunUntil(() => Season.raidFailed.IsActiveInHierarchy, "the page never said the raid's read failed");
        Assert.Equal("IT’S ARENA RAID WEEK!", Season.headerText.Text);
        Assert.False(Season.tabGroupTeamSeasonView.IsActiveInHierarchy);
        Assert.False(Sight.Shows("Shared Team Quests"));
        Assert.False(Season.leftPanel.Object.IsActiveInHierarchy);

        // The team's raid points box and the footer's ladder show with the raid: the line names them, and the audit holds
        // their missing box to it.
        Assert.True(Sight.Shows(SeasonViewController.RaidNotLoadedText), "nothing said the team's raid points could not be loaded");
        Audit.Run(app);
        var line = Season.raidFailed.GetAllInChildren<Label>().Single(label => label.Text == SeasonViewController.RaidNotLoadedText);
        line.Text = "The arena raid could not be loaded. Check your connection.";
        Assert.Contains("shows no box of the team's raid points and gym rank, and nothing says they could not be loaded",
            Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message, StringComparison.Ordinal);
        line.Text = SeasonViewController.RaidNotLoadedText;

        app.Network.Faults.Rate = 0;
        app.RunUntil(() => Season.arenaRaidWeekActiveView.IsActiveInHierarchy, "the raid was never read again");
        Assert.NotEmpty(Season.bossNameText.Text);
        Assert.False(Season.raidFailed.IsActiveInHierarchy);
        Assert.False(Season.tabGroupTeamSeasonView.IsActiveInHierarchy);
        Assert.Equal(SeasonView_FooterPanelLeft.enumFooterState.TeamArenaRaid, Season.leftPanel.GetState());
        Assert.True(Season.leftPanel.Object.IsActiveInHierarchy);
    });

    /// <summary>
    /// A read lost with nothing in hand, the boss's in the raid week or the quests' in a quest week, is said where the page
    /// opens under the team's header, its Try Again in sight on the shortest screen, where it lay below the fold; once the
    /// server answers it reads again by itself.
    /// </summary>
    [Theory]
    [InlineData("GetArenaRaidSessionDetails", "2027-01-27T18:00Z")]
    [InlineData("GetTeamQuests", "2026-03-10T18:00Z")]
    public void AReadLostAsThePageOpensIsSaidWhereItOpens(string request, string now) =>
        new Journey { Height = 667, Now = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture) }.Run(app =>
        {
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, request);
            OpenSeason(app);
            var failed = request == "GetTeamQuests" ? Season.questsFailed : Season.raidFailed;
            app.RunUntil(() => failed.IsActiveInHierarchy, "the page never said the read failed");
            app.Settle();
            Assert.Empty(Audit.FailedStatesOutOfSight());
            Assert.True(Sight.WhereToPress(failed.GetAllInChildren<Button>().Single().Object) is not null, "its Try Again cannot be pressed");

            app.Network.Faults.Rate = 0;
            app.RunUntil(() => !failed.IsActiveInHierarchy, "the failed read was never read again");
        });

    /// <summary>
    /// The month's boost track lost as the raid week's page opens: the boosts' line says they could not be loaded and
    /// they are read again, where it read "unlocked 0 levels of 0 this month" as fact.
    /// </summary>
    [Fact]
    public void ABoostTrackReadLostIsSaidAndReadAgainNotCountedAsNoBoosts() => LateJanuaryRaidWeek.Run(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetAllTeamTokenBoosts");
        OpenSeason(app);
        var line = Season.boostTokensPreview.unlockedTextObject;
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "GetAllTeamTokenBoosts"), "the track's read never failed");
        app.RunUntil(() => Season.arenaRaidWeekActiveView.IsActiveInHierarchy, "the raid week never showed");
        app.Run(2);
        Assert.Equal(BoostItemsSection.TrackNotLoaded, line.Text);

        app.Network.Faults.Rate = 0;
        app.RunUntil(() => line.Text.EndsWith(" this month", StringComparison.Ordinal), $"the track was never read again: {line.Text}");
        Assert.True(Season.boostTokensPreview.Unlocked > 0, line.Text);
        Assert.DoesNotContain("of 0 ", line.Text, StringComparison.Ordinal);
    });

    /// <summary>
    /// The team quests lost as the raid week's page opens: their tokens unlock the month's boosts, so the boosts' line says
    /// they could not be counted and the quests are read again, where it read "unlocked 0 levels of 7 this month" over a
    /// card saying no boost was unlocked for the raid.
    /// </summary>
    [Fact]
    public void AQuestReadLostInTheRaidWeekIsSaidAndReadAgainNotCountedAsNoBoosts() => LateJanuaryRaidWeek.Run(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetTeamQuests");
        OpenSeason(app);
        var boosts = Season.boostTokensPreview;
        var line = boosts.unlockedTextObject;
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "GetTeamQuests"), "the quests' read never failed");
        app.RunUntil(() => Season.arenaRaidWeekActiveView.IsActiveInHierarchy && Season.GetTeamBoostsDataModel() is not null,
            "the raid week and its boosts never showed");
        app.Run(2);
        Assert.True(line.Object.IsActiveInHierarchy);
        Assert.Contains("could not be loaded", line.Text, StringComparison.Ordinal);
        Assert.False(boosts.fullLockedArenaRaidCard.IsActiveInHierarchy, "a card said no boost was unlocked for the raid");
        Assert.False(boosts.fullLockedCard.IsActiveInHierarchy);
        Assert.Empty(boosts.Items);

        app.Network.Faults.Rate = 0;
        app.RunUntil(() => line.Text.EndsWith(" this month", StringComparison.Ordinal), $"the quests were never read again: {line.Text}");
        Assert.True(boosts.Unlocked > 0, line.Text);
        Assert.False(boosts.fullLockedArenaRaidCard.IsActiveInHierarchy);
    });

    /// <summary>
    /// In the quest weeks a lost boost track is said under the boosts' title and read again, where the section showed its
    /// title over a blank gap; the footer's next level says it could not be read meanwhile, where it read "Loading..."
    /// until the next read.
    /// </summary>
    [Fact]
    public void ABoostTrackReadLostInTheQuestWeeksIsSaidUnderTheBoosts() => QuestWeek.Run(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetAllTeamTokenBoosts");
        OpenSeason(app);
        var line = Season.boostTokensPreview.unlockedTextObject;
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "GetAllTeamTokenBoosts") && Season.Cells.Count > 0,
            "the track's read never failed beside the quests");
        app.Run(2);
        Assert.True(line.Object.IsActiveInHierarchy, "nothing said the boosts could not be loaded");
        Assert.Equal(BoostItemsSection.TrackNotLoaded, line.Text);
        Assert.Equal(SeasonView_FooterPanelLeft.NotReadText, Season.leftPanel.textTeamBoostTokensToNextLevel.Text);

        app.Network.Faults.Rate = 0;
        app.RunUntil(() => Season.GetTeamBoostsDataModel() is not null
                && Season.leftPanel.textTeamBoostTokensToNextLevel.Text is not ("Loading..." or SeasonView_FooterPanelLeft.NotReadText),
            "the track was never read again");
        app.Run(1);
        Assert.False(line.Object.IsActiveInHierarchy, line.Text);
        Assert.True(Season.boostTokensPreview.Items.Count > 0);
    });

    /// <summary>
    /// The team quests lost in the quest weeks: the raid points below them, which come with the team's record, still show
    /// with the member's picture, where their panel kept its headings over no figures.
    /// </summary>
    [Fact]
    public void AQuestReadLostLeavesTheRaidPointsPanelItsFigures() => QuestWeek.Run(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetTeamQuests");
        OpenSeason(app);
        app.RunUntil(() => Season.questsFailed.IsActiveInHierarchy, "the quests never said their read failed");
        var points = Season.seasonViewArenaWeekRaidPointsSection;
        Assert.All(new[] { points.textRaidPointsThisWeekTeam, points.textSeasonRaidPointsTeam, points.textRaidPointsThisWeekYou, points.textSeasonRaidPointsYou },
            label => Assert.NotEmpty(label.Text));
        Assert.Equal(Season.GetTeamHomeViewScript().GetCurrentUserTeamDetails()!.GetTeamRaidPoints().ToString(CultureInfo.InvariantCulture),
            points.textSeasonRaidPointsTeam.Text);
        var you = points.profileImageYou;
        Assert.True(you.profileImageThumbnail.Picture is not null || you.initialsText.Text.Length > 0, "the member's picture never came");
    });

    /// <summary>
    /// The team board lost as the raid week's page opens: the raid rewards bar waits beside its spinner, the rank card
    /// says the ranks load and the gym goal that its points could not be read, where they read a team at 0 points that
    /// claimed nothing and had no rank. The board is read again, and they fill.
    /// </summary>
    [Fact]
    public void ATeamBoardReadLostLeavesTheRaidRewardsRankAndGymGoalWaitingNotAtZero() => LateJanuaryRaidWeek.Run(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "getTeamRaidPointsLeaderboardForMobileApp");
        OpenSeason(app);
        var rewards = Scenes.FindAll<SeasonViewRewardsBar>().Single(shown => shown.type == SeasonViewRewardsBar.Type.Normal);
        var goal = Scenes.Find<FullGymGoalView>()!;
        var rank = TeamHomeView.Required.seasonRankText;
        app.RunUntil(() => app.Network.Faults.Spoiled.Count(spoiled => spoiled.Request == "getTeamRaidPointsLeaderboardForMobileApp") > 1,
            "the board's reads never failed");
        app.Run(2);
        Assert.False(TeamLeaderboardsView.Required.IsLoaded);
        Assert.True(rewards.tokenProgressBar.GetTick() is not { Object.IsActiveInHierarchy: true }, "the raid rewards bar stood at 0");
        Assert.True(rewards.gameObjectLoadingSpinner.IsActiveInHierarchy);
        Assert.DoesNotContain(rewards.tokenProgressBar.GetAllRewardsTrackItem().OfType<RewardTrackItem_RaidWeek>(), token => token.showsOwnTeam);
        Assert.DoesNotContain("Not ranked", rank.Text, StringComparison.Ordinal);
        app.RunUntil(() => goal.rewardText.Text.Contains(FullGymGoalView.UnreadText, StringComparison.Ordinal), $"the gym goal read {goal.currentValueText.Text}");
        Assert.Equal("–", goal.currentValueText.Text);

        app.Network.Faults.Rate = 0;
        var points = (int)app.Stored("ava")["team"]!["seasonRaidPoints"]!;
        app.RunUntil(() => rewards.tokenProgressBar.GetTick()?.textValue?.PlainText.Contains(points.ToString(CultureInfo.InvariantCulture)) == true,
            "the raid rewards bar never stood at the team's points");
        app.RunUntil(() => rank.Text.EndsWith("of all teams in all gyms this season", StringComparison.Ordinal) && goal.initialized,
            $"the rank read {rank.Text}");
        Assert.False(rewards.gameObjectLoadingSpinner.IsActiveInHierarchy);
        Assert.DoesNotContain(FullGymGoalView.UnreadText, goal.rewardText.Text, StringComparison.Ordinal);
    });

    /// <summary>
    /// A teammate's raid while the raid week's page shows, and the board's read after it lost: the gym goal, the rank card's
    /// team points and the raid rewards mark keep what they read and say that it could not be read again, where all but
    /// the goal stayed behind the server without a word; once the board lands the words go.
    /// </summary>
    [Fact]
    public void FiguresWhoseRefreshIsLostKeepTheirReadAndSaySo() => RaidWeek.Run(app =>
    {
        OpenSeason(app);
        var goal = Scenes.Find<FullGymGoalView>()!;
        var standing = Scenes.Find<SeasonViewTeamRaidPointAndRank>()!;
        var rewards = Scenes.FindAll<SeasonViewRewardsBar>().Single(shown => shown.type == SeasonViewRewardsBar.Type.Normal);
        int Gym() => (int)app.Stored("ava")["gymSeasonRaidPoints"]!;
        int Team() => (int)app.Stored("ava")["team"]!["seasonRaidPoints"]!;
        bool Said(Label? word) => word is not null && word.Object.IsActiveInHierarchy;
        app.RunUntil(() => goal.initialized && standing.textRaidPointsThisWeekTeam.Text == Team().ToString(CultureInfo.InvariantCulture),
            "the page never read its board");
        var (before, points) = (goal.totalRaidPoints, standing.textRaidPointsThisWeekTeam.Text);
        Assert.False(Said(standing.notReadAgainText) || Said(rewards.notReadAgainText), "a board just read was said to be behind");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "getTeamRaidPointsLeaderboardForMobileApp");
        app.Gym("workout", "ben", "--raid", "--result", "win");
        app.Refocus();
        app.RunUntil(() => goal.rewardText.Text.Contains(FullGymGoalView.UnreadText, StringComparison.Ordinal), "nothing said the goal may be behind");
        Assert.Equal(before, goal.totalRaidPoints);
        Assert.NotEqual("–", goal.currentValueText.Text);
        app.RunUntil(() => Said(standing.notReadAgainText) && Said(rewards.notReadAgainText), "the team's points and the rewards mark said nothing of the lost read");
        Assert.Equal(points, standing.textRaidPointsThisWeekTeam.Text);
        Audit.Run(app);

        // The audit holds them to it: the same figures without their words are found.
        standing.notReadAgainText.Object.SetActive(false);
        rewards.notReadAgainText!.Object.SetActive(false);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains($"the season page's team raid points read {points} with no word", found, StringComparison.Ordinal);
        Assert.Contains($"the season's raid rewards bar stands at {rewards.tokenProgressBar.GetTick()!.textValue!.PlainText}", found, StringComparison.Ordinal);

        app.Network.Faults.Rate = 0;
        app.RunUntil(() => goal.totalRaidPoints == Gym() && !goal.rewardText.Text.Contains(FullGymGoalView.UnreadText, StringComparison.Ordinal),
            $"the goal stayed at {goal.totalRaidPoints}");
        app.RunUntil(() => !Said(standing.notReadAgainText) && !Said(rewards.notReadAgainText)
            && standing.textRaidPointsThisWeekTeam.Text == Team().ToString(CultureInfo.InvariantCulture), "the words stayed after the board was read");
    });

    /// <summary>
    /// The raid week's countdown, read every frame while the page reads its team again: it counts down the raid's end, where
    /// each restart of the clock wrote the quest weeks' "0s" for a moment.
    /// </summary>
    [Fact]
    public void TheRaidWeeksCountdownNeverReadsTheQuestWeeksZero() => LateJanuaryRaidWeek.Run(app =>
    {
        OpenSeason(app);
        var timer = Season.teamSeasonQuestTimer;
        app.RunUntil(() => timer.timerText!.Text.StartsWith(timer.raidPrefix, StringComparison.Ordinal), "the countdown never counted the raid week");
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            app.Step();
            Assert.StartsWith(timer.raidPrefix + "4d ", timer.timerText!.Text, StringComparison.Ordinal);
        }
    });

    /// <summary>
    /// A teammate's raid while the raid week's page shows, and the raid's read after it lost: the footer's team raid points
    /// and next ladder step are the team's record, read apart from the boss, and follow it as the stats box above them
    /// does, where they stayed behind it under a word that blamed the raid points. The audit finds a footer left behind.
    /// Opened again while the raid's read is lost, the page keeps the raid's box of the team's raid points and gym rank.
    /// </summary>
    [Fact]
    public void TheRaidFooterFollowsTheTeamsRecordWhileTheRaidsReadIsLost() => RaidWeek.Run(app =>
    {
        OpenSeason(app);
        var footer = Season.leftPanel;
        int Team() => (int)app.Stored("ava")["team"]!["seasonRaidPoints"]!;
        bool Follows() => footer.GetState() == SeasonView_FooterPanelLeft.enumFooterState.TeamArenaRaid
            && footer.textTeamBoostTokens.Text == $"Team Raid Points: {Team()}"
            && footer.textTeamBoostTokensToNextLevel.Text == SeasonView_FooterPanelLeft.NextLevelText(SeasonViewController.RaidLadder(Team()).Next);
        app.RunUntil(Follows, "the footer never read the team's points");
        var (points, next) = (footer.textTeamBoostTokens.Text, footer.textTeamBoostTokensToNextLevel.Text);

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetArenaRaidSessionDetails");
        app.Gym("workout", "ben", "--raid", "--result", "win");
        app.Refocus();
        app.RunUntil(() => Follows() && footer.textTeamBoostTokens.Text != points, "the footer stayed behind the team's record while the raid's read was lost");
        Assert.True(app.Network.Lost.IsLost("GetArenaRaidSessionDetails"), "the raid's read was not lost");
        Audit.Run(app);

        // The audit holds the footer to the team's record: one left behind is found, looked at before the page's next
        // read draws it again.
        var (followed, step) = (footer.textTeamBoostTokens.Text, footer.textTeamBoostTokensToNextLevel.Text);
        (footer.textTeamBoostTokens.Text, footer.textTeamBoostTokensToNextLevel.Text) = (points, next);
        Assert.Contains(Audit.LostReadsShownAsRead(app, app.Stored("ava")),
            found => found.Contains($"the season page's footer reads \"{points}\" and {next} to the next ladder step", StringComparison.Ordinal));
        (footer.textTeamBoostTokens.Text, footer.textTeamBoostTokensToNextLevel.Text) = (followed, step);

        app.Tap("Members");
        app.Run(2);
        app.Tap("Season");
        app.Run(6);
        Assert.True(Scenes.Find<SeasonViewTeamRaidPointAndRank>() is { Object.IsActiveInHierarchy: true }, "the box of the team's raid points was left out");
        Assert.True(Follows(), $"the footer read {footer.textTeamBoostTokens.Text} on the page opened again, the team at {Team()}");
        Audit.Run(app);
        app.Network.Faults.Rate = 0;
    });

    /// <summary>
    /// In a quest week: the quests' read lost after quests came leaves their cards as read and says so at their heading, until
    /// a read lands; the boost track lost as the page opens makes the next boost level say it could not be read, where it
    /// read "Loading..." until the next read, and only while lost.
    /// </summary>
    [Fact]
    public void TheQuestsAndTheNextBoostLevelSayALostRead() => QuestWeek.Run(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetAllTeamTokenBoosts");
        OpenSeason(app);
        var next = Season.leftPanel.textTeamBoostTokensToNextLevel;
        app.RunUntil(() => Cards.Count > 0 && next.Text == SeasonView_FooterPanelLeft.NotReadText, $"the next boost level read {next.Text}");
        Audit.Run(app);
        app.Network.Faults.Rate = 0;
        app.RunUntil(() => Season.TokensToNextLevel > 0 && next.Text == Season.TokensToNextLevel.ToString(CultureInfo.InvariantCulture),
            $"the next boost level read {next.Text} once the track could be read");

        var word = Season.questsNotReadAgain!;
        Assert.False(word.Object.IsActiveInHierarchy, "quests just read were said to be behind");
        var shown = Cards.Select(card => card.Quest!.currentCount).ToList();
        (app.Network.Faults.Rate, app.Network.Faults.Aim) = (1, "GetTeamQuests");
        app.Gym("workout", "ben");
        app.Refocus();
        app.RunUntil(() => word.Object.IsActiveInHierarchy, "nothing said the quests are as last read");
        Assert.Equal(shown, Cards.Select(card => card.Quest!.currentCount));
        Audit.Run(app);

        // The audit holds the cards to that word: the same cards without it are found.
        word.Object.SetActive(false);
        Season.questsNotReadAgain = null;
        Assert.Contains("with no word that the quests show as last read", Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message,
            StringComparison.Ordinal);
        word.Object.SetActive(true);
        Season.questsNotReadAgain = word;

        app.Network.Faults.Rate = 0;
        app.RunUntil(() => !word.Object.IsActiveInHierarchy, "the word stayed after the quests were read");
    });

    /// <summary>
    /// In a quest week, the boosts' reads lost: the active boosts lost as the page opens say so in their row, where it
    /// stood empty, and their icons come once read; lost on a refresh, the icons in hand stay, as the next boost level
    /// counted from the track in hand does, where the icons went and the level read "Loading..." until a read landed.
    /// </summary>
    [Fact]
    public void TheBoostsKeepWhatWasReadWhenARefreshIsLostAndSayALostFirstRead() => QuestWeek.Run(app =>
    {
        var (icons, none) = (Season_Icons(), Season_NoActiveBoost());
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetActiveTeamTokenBoosts");
        OpenSeason(app);
        app.RunUntil(() => none().Object.IsActiveInHierarchy && none().Text == SeasonViewController.ActiveBoostsNotReadText,
            $"the active boosts' row read \"{none().Text}\" while their read was lost");
        app.Network.Faults.Rate = 0;
        app.RunUntil(() => icons().Children.Count > 0 && !none().Object.IsActiveInHierarchy, "the active boosts never showed once read");
        var next = Season.leftPanel.textTeamBoostTokensToNextLevel;
        app.RunUntil(() => Season.TokensToNextLevel > 0 && next.Text == Season.TokensToNextLevel.ToString(CultureInfo.InvariantCulture),
            $"the next boost level read {next.Text}");
        var (shownIcons, level) = (icons().Children.Count, next.Text);

        foreach (var read in (string[])["GetAllTeamTokenBoosts", "GetActiveTeamTokenBoosts"])
        {
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, read);
            var lost = app.Network.Faults.Spoiled.Count;
            app.Refocus();
            app.RunUntil(() => app.Network.Faults.Spoiled.Count > lost && app.Network.Lost.IsLost(read), $"{read} was not sent again");
            app.Run(3);
            Assert.Equal((shownIcons, level, false), (icons().Children.Count, next.Text, none().Object.IsActiveInHierarchy));
            Audit.Run(app);
            app.Network.Faults.Rate = 0;
            app.Run(2);
        }

        static Func<SceneObject> Season_Icons() => () => Season.rectTransformBoostsForArenaRaids_SmallIconContainer;
        static Func<Label> Season_NoActiveBoost() => () => Season.textBoostsForArenaRaids_NoActiveBoost;
    });

    /// <summary>
    /// A teammate's raid while the raid week's page shows: the team's stats box and the gym goal follow the board as the
    /// rewards bar under them does, where they kept the figures of the opening, the goal even when the page was opened again.
    /// </summary>
    [Fact]
    public void ATeammatesRaidMovesTheTeamsStatsAndTheGymGoalOfTheOpenPage() => RaidWeek.Run(app =>
    {
        OpenSeason(app);
        var standing = Scenes.Find<SeasonViewTeamRaidPointAndRank>()!;
        var goal = Scenes.Find<FullGymGoalView>()!;
        int Team() => (int)app.Stored("ava")["team"]!["seasonRaidPoints"]!;
        int Gym() => (int)app.Stored("ava")["gymSeasonRaidPoints"]!;
        app.RunUntil(() => goal.initialized && standing.textRaidPointsThisWeekTeam.Text == Team().ToString(CultureInfo.InvariantCulture),
            "the page never showed the team's points");
        var (team, gym) = (Team(), Gym());
        Assert.Equal(gym, goal.totalRaidPoints);

        app.Gym("workout", "ben", "--raid", "--result", "win");
        Assert.True(Team() > team);
        Assert.Equal(Gym() - gym, Team() - team);
        app.RunUntil(() => standing.textRaidPointsThisWeekTeam.Text == Team().ToString(CultureInfo.InvariantCulture) && goal.totalRaidPoints == Gym(),
            $"the stats box stayed at {standing.textRaidPointsThisWeekTeam.Text} and the goal at {goal.totalRaidPoints}");
        app.Drag(new(187, 650), new(187, 150));
        app.Settle();
        app.RunUntil(() => goal.currentValueText.Text == Gym().ToString("N0", CultureInfo.CurrentCulture), $"the goal read {goal.currentValueText.Text}");
    });

    private static string BenId(AppDriver app) => (string)app.Stored("ben")["id"]!;

    /// <summary>Her stored fragments: common, uncommon, rare and heroic.</summary>
    private static int[] Stock(AppDriver app, string name = "ava") =>
        [.. new[] { "common", "uncommon", "rare", "heroic" }.Select(rarity => (int)app.Stored(name)["balances"]![rarity]!)];

    /// <summary>
    /// The raid rewards track rests at its foot; a drag over it that it cannot follow moves the page, and one that it can
    /// moves the track and leaves the page.
    /// </summary>
    /// <summary>A team without raid points this season has its raid rewards bar's mark at the track's foot, saying 0.</summary>
    [Fact]
    public void ATeamWithoutRaidPointsHasItsRaidRewardsMarkAtZero() => NewSeason.Run(app =>
    {
        OpenSeason(app);
        Assert.Equal(0, (int)app.Stored("ava")["team"]!["seasonRaidPoints"]!);
        app.RunUntil(() => TeamLeaderboardsView.Instance?.IsLoaded == true, "the raid leaderboard never came");
        var bar = Scenes.FindAll<SeasonViewRewardsBar>().Single(shown => shown.type == SeasonViewRewardsBar.Type.Normal).tokenProgressBar;
        app.RunUntil(() => bar.GetTick()?.textValue?.PlainText == "0", "the raid rewards bar's mark never said 0");
        var lowest = bar.GetAllRewardsTrackItem()[^1];
        Assert.Same(lowest.thisRectTransform ?? lowest.Object, bar.GetTick()!.Object.Parent);
        Audit.Run(app);
    });

    /// <summary>
    /// Opened from home's raid chip straight after the log-in, before the team's record has come, the raid rewards bar
    /// stands at the team's season raid points, the tier they reached claimed; a teammate's raids move it on.
    /// </summary>
    [Fact]
    public void TheRaidRewardsBarStandsAtTheTeamsPointsFromTheFirstOpening() => LateJanuaryRaidWeek.Run(app =>
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        app.Tap("#ArenaRaid");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent && TeamLeaderboardsView.Instance?.IsLoaded == true, "the team's page never came");
        var bar = Scenes.FindAll<SeasonViewRewardsBar>().Single(shown => shown.type == SeasonViewRewardsBar.Type.Normal).tokenProgressBar;
        var season = TimeManager.Required.GetCurrentSeasonNumber();
        int Track() => (int)app.Stored("ava")["tracks"]![$"RaidRewardsTrack {season}"]!["value"]!;
        var before = Track();
        Assert.True(before >= RaidTiers().Min(), "the team starts below its first raid tier");
        app.RunUntil(() => bar.GetTick()?.textValue?.PlainText == before.ToString("N0", CultureInfo.InvariantCulture),
            $"the raid rewards bar's mark never said the track's {before}");
        foreach (var token in bar.GetAllRewardsTrackItem().OfType<RewardTrackItem_RaidWeek>().Where(token => token.GetTargetXp() <= before))
        {
            Assert.Equal("CLAIMED", token.claimedText!.PlainText);
        }

        Audit.Run(app);

        foreach (var teammate in new[] { "ben", "marcus_k" })
        {
            app.Gym("workout", teammate, "--raid", "--result", "win");
        }

        var after = Track();
        Assert.True(after > before, "the teammates' raids won the team no points");
        app.Refocus();
        app.RunUntil(() => bar.GetTick()?.textValue?.PlainText == after.ToString("N0", CultureInfo.InvariantCulture),
            $"after the raids the raid rewards bar's mark never said the track's {after}");
        Audit.Run(app);
    });

    [Fact]
    public void ADragOverTheRaidRewardsTrackAtItsEndMovesThePage() => QuestWeek.Run(app =>
    {
        OpenSeason(app);
        var bar = Scenes.Find<SeasonViewRewardsBar>()!;
        var track = bar.tokenProgressBar.rewardScrollRect!;
        var page = track.Object.Parent!.GetInParents<ScrollView>()!;
        app.RunUntil(() => track.Content.Children.Count > 1 && !bar.gameObjectLoadingSpinner.IsActiveInHierarchy, "the track never filled");
        page.Reveal(track.Object);
        app.Settle();
        Assert.True(track.NormalizedPosition.Y < 0.01f, "the track does not rest at its foot");

        var centre = Sight.ToUnits(UICamera.ScreenRect(track.Object).Center);
        var (pageBefore, trackBefore) = (page.Content.AnchoredPosition.Y, track.Content.AnchoredPosition.Y);
        app.Drag(centre, centre - new Vector2(0, 120));
        app.Settle();
        Assert.True(page.Content.AnchoredPosition.Y > pageBefore + 60, "the page did not follow the finger");
        Assert.Equal(trackBefore, track.Content.AnchoredPosition.Y, 1);

        centre = Sight.ToUnits(UICamera.ScreenRect(track.Object).Center);
        (pageBefore, trackBefore) = (page.Content.AnchoredPosition.Y, track.Content.AnchoredPosition.Y);
        app.Drag(centre, centre + new Vector2(0, 120));
        app.Settle();
        Assert.True(track.Content.AnchoredPosition.Y < trackBefore - 60, "the track did not follow the finger");
        Assert.Equal(pageBefore, page.Content.AnchoredPosition.Y, 1);
    });

    /// <summary>Ava's own raid, then teammates' until the team passes the next raid tier; home's chest offers it.</summary>
    private static int PassARaidTier(AppDriver app)
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        var tier = RaidTiers().First(trigger => trigger > TeamPoints(app));

        // Her own raid (a win would take her to the next league first), then teammates' until the team passes the tier.
        app.Gym("workout", "ava", "--raid", "--result", "loss");
        app.Refocus();
        app.WalkThroughResults();
        app.CloseLevelUpPopUps();
        foreach (var teammate in new[] { "ben", "marcus_k", "priya", "jonas" }.TakeWhile(_ => TeamPoints(app) < tier))
        {
            app.Gym("workout", teammate, "--raid", "--result", "win");
        }

        Assert.True(TeamPoints(app) >= tier, $"the team's raids never passed {tier}");
        app.RunUntil(() => Chest.CheckForTeamRaidRewardsToClaim(), $"home's team chest never offered the raid tier at {tier}");
        return tier;
    }

    /// <summary>
    /// Taps home's team chest and collects every page of its reveal, waiting out a claim whose reply is late; the headers
    /// of the pages shown.
    /// </summary>
    /// <param name="beforeRaidRewards">Run as the raid rewards' page is shown, before its button is tapped.</param>
    /// <param name="stopWhen">Asked at each step, to watch what the screen says meanwhile; true leaves the chest as it is.</param>
    internal static List<string> OpenTeamChest(AppDriver app, Action? beforeRaidRewards = null, Func<bool>? stopWhen = null)
    {
        app.Tap("#TeamTile");
        var box = GeneralAppUIController.SharedInstance!.fragmentsBoxView!;
        List<string> headers = [];
        for (var step = 0; step < 60; step++)
        {
            app.Run(1.5f);
            if (stopWhen?.Invoke() == true)
            {
                break;
            }

            if (box.IsShowing)
            {
                // A button that takes no tap says that the box waits for the server.
                if (box.nextButton.IsActiveInHierarchy && box.nextButton.Get<Button>()!.Interactable && !box.IsCounting)
                {
                    // The box opens once a giver, and its lid once opened must not climb over the words above it.
                    var covered = UICamera.ScreenRect(box.fragmentsAnimator.lid).Intersect(UICamera.ScreenRect(box.topText.Object, box.topText.TextRect));
                    Assert.False(covered is { Width: > 2, Height: > 2 }, $"the box's lid lies over \"{box.topText.PlainText}\"");
                    headers.Add(box.topText.PlainText);
                    if (box.currentType == FragmentsBoxView.Type.RaidRewardsTrack)
                    {
                        beforeRaidRewards?.Invoke();
                    }

                    app.Tap("#Collect");
                }
            }
            else if (Sight.Shows("Tap to continue"))
            {
                // Below the care points' words, on the screen at any height: a fixed point under the shortest one's foot
                // tapped nothing there and left the page up.
                app.Tap(new Vector2(187, Screen.CanvasSize.Y - 112));
            }
            else if (!Chest.IsClaiming)
            {
                break;
            }
        }

        return headers;
    }

    /// <summary>
    /// Home's team chest after five teammates' raids, each page left 3.5 s in as a member does, before the panel of her
    /// own fragments has finished counting: the balances hold every teammate's fragments before the box opens, so the
    /// panel adds each page's to what the last one showed, never reads less than it did, and ends at what the server
    /// holds, after the raids and again after the raid rewards' claim. The audit holds the panel at rest to the server.
    /// </summary>
    [Fact]
    public void TheOwnFragmentsPanelAddsEachTeammatesPageAndEndsAtTheServersBalances() => JanuaryRaidWeek.Run(app =>
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        foreach (var (teammate, raids) in new[] { ("ben", 3), ("tess_lifts", 2), ("priya", 2), ("jonas", 3), ("marcus_k", 3) })
        {
            for (var raid = 0; raid < raids; raid++)
            {
                app.Gym("workout", teammate, "--raid");
            }
        }

        app.Refocus();
        app.RunUntil(() => Fragments.IsReady && Fragments.Package.Count == 5, "the five teammates' fragments never came");
        Audit.Run(app);
        var afterRaids = Stock(app);
        var box = GeneralAppUIController.SharedInstance!.fragmentsBoxView!;
        var audited = false;
        var rests = ReadTheOwnFragmentsPanel(app, leavePagesAfter: 3.5f, FragmentsBoxView.Type.RaidRewardsTrack, _ =>
        {
            if (box.currentType == FragmentsBoxView.Type.Normal && box.teamMembersFragments.Count == 3 && !audited)
            {
                // A page with more to come: the audit watches the panel come to rest.
                audited = true;
                Audit.Run(app);
            }
        });

        Assert.True(audited, "no page with more to come was audited");
        Assert.Equal(afterRaids, rests[FragmentsBoxView.Type.Normal]);
        Assert.Equal(Stock(app), rests[FragmentsBoxView.Type.RaidRewardsTrack]);
    });

    /// <summary>
    /// A teammate's raids and a teammate's fragments bought for the team wait in one chest: the bought fragments are in
    /// her balance before the chest opens, and their box comes last. Every page waited out, the panel never reads less
    /// than it did across the chest's boxes, each box but the last rests short of the balance by what the bought box
    /// brings, and the last rests at the server's balance. The audit holds the teammates' box's rest to the server.
    /// </summary>
    [Fact]
    public void TheOwnFragmentsPanelHoldsBackTheBoughtFragmentsUntilTheirBox() => JanuaryRaidWeek.Run(app =>
    {
        app.LogIn("ben");
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        app.Tap("10 Heroic Fragments");
        app.Tap("500 Gems");
        app.WaitFor("New Team Boost Item Purchased!");
        app.Tap("Done");
        app.Run(2);
        app.LogOut();

        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        foreach (var teammate in new[] { "ben", "ben", "jonas" })
        {
            app.Gym("workout", teammate, "--raid");
        }

        app.Refocus();
        app.RunUntil(() => Fragments.IsReady && Fragments.Package.Count == 2, "the teammates' fragments never came");
        var held = Stock(app);
        var box = GeneralAppUIController.SharedInstance!.fragmentsBoxView!;
        var audited = false;
        var rests = ReadTheOwnFragmentsPanel(app, leavePagesAfter: null, FragmentsBoxView.Type.BoughtByOtherTeamMember, atRest =>
        {
            // The teammates' last page, its panel at rest, with the bought box still to come.
            if (box.currentType == FragmentsBoxView.Type.Normal && box.teamMembersFragments.Count == 0 && atRest && !audited)
            {
                audited = true;
                Audit.Run(app);
            }
        });

        Assert.True(audited, "the teammates' box was not audited");
        int[] bought = [0, 0, 0, 10];
        Assert.Equal(held.Zip(bought, (balance, later) => balance - later), rests[FragmentsBoxView.Type.Normal]);
        Assert.Equal(Stock(app), rests[FragmentsBoxView.Type.BoughtByOtherTeamMember]);
        if (rests.TryGetValue(FragmentsBoxView.Type.RaidRewardsTrack, out var raidRewards))
        {
            Assert.Equal(Stock(app).Zip(bought, (balance, later) => balance - later), raidRewards);
        }

        Assert.Empty(app.Stored("ava")["teamBoxNotifications"]!);
        app.RunUntil(() => !box.IsShowing, "the bought fragments' box never closed");
        Audit.Run(app);
    });

    /// <summary>
    /// Home's team chest whose seen time lands for the first teammate's page and is lost for the pages after it, the
    /// app restarted once the box has closed: the box is not offered again, and the seen time that was lost reaches the
    /// server at the start, as the newest raid shown.
    /// </summary>
    [Fact]
    public void ATeamChestsSeenTimeLostOnTheWayIsSentAgainAndTheBoxIsNotShownTwice()
    {
        long newest = 0;
        JanuaryRaidWeek.Run(
            app =>
            {
                newest = LoseTheTeamChestsSeenTime(app);
                app.Network.Faults.Rate = 0;
            },
            app =>
            {
                app.WaitForEntry();
                app.RunUntil(() => (long)app.Stored("ava")["teamFragmentsSeen"]! == newest, "the seen time that was lost never reached the server");
                app.Run(3);
                Assert.False(Fragments.NewFragmentsAvailable(""));
                Assert.False(Fragments.IsOpen);
                Audit.Run(app);
            });
    }

    /// <summary>
    /// In the raid week, home's team chest after ben's raid, whose seen time lands for the first teammate's page and is
    /// lost on its way for the pages after it, the fault still on; the newest raid that the chest showed.
    /// </summary>
    internal static long LoseTheTeamChestsSeenTime(AppDriver app)
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        app.Gym("workout", "ben", "--raid");
        app.Refocus();
        var ben = BenId(app);
        app.RunUntil(() => Fragments.IsReady && Fragments.Package.Any(entry => entry.userID == ben), "ben's fragments never came");
        var pages = Fragments.Package.Count;
        Assert.True(pages > 1, "the chest holds one teammate's page");
        var newest = Fragments.Package.Max(entry => entry.timeStampLatest);
        var box = GeneralAppUIController.SharedInstance!.fragmentsBoxView!;
        ReadTheOwnFragmentsPanel(app, leavePagesAfter: null, FragmentsBoxView.Type.Normal, _ =>
        {
            if (box.currentType == FragmentsBoxView.Type.Normal && box.teamMembersFragments.Count == pages - 2)
            {
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "updateUserProfileFieldByPartialPath");
            }
        });

        var stored = (long)app.Stored("ava")["teamFragmentsSeen"]!;
        Assert.True(stored > 0 && stored < newest, $"the server holds the seen time {stored}, where only the first page's was to land");
        return newest;
    }

    /// <summary>
    /// Taps home's team chest and reads the panel of her own fragments through its pages until the box of the last kind
    /// has come to rest and slid away: a page with more to come is left after the given seconds (at rest when none are
    /// given), the last page of each box is waited out. Fails when a figure reads less than one shown before it; returns
    /// where each kind of box's last page rested.
    /// </summary>
    private static Dictionary<FragmentsBoxView.Type, int[]> ReadTheOwnFragmentsPanel(
        AppDriver app, float? leavePagesAfter, FragmentsBoxView.Type lastKind, Action<bool> onEachLook)
    {
        var box = GeneralAppUIController.SharedInstance!.fragmentsBoxView!;
        var own = box.yourUpgradeFragmentBox;
        app.Tap("#TeamTile");
        List<int[]> shown = [];
        Dictionary<FragmentsBoxView.Type, int[]> rests = [];
        var (page, pageSeconds, rested) = ("", 0f, false);
        for (var step = 0; step < 1500 && !(rests.ContainsKey(lastKind) && !own.rectTransform_MainBox.IsActiveInHierarchy); step++)
        {
            app.Run(0.1f);
            if (!box.IsShowing)
            {
                if (Sight.Shows("Tap to continue"))
                {
                    app.Tap(new Vector2(187, 682));
                }

                continue;
            }

            (page, pageSeconds, rested) = box.topText.PlainText == page ? (page, pageSeconds + 0.1f, rested) : (box.topText.PlainText, 0, false);
            var panel = own.rectTransform_MainBox;
            var atRest = panel.IsActiveInHierarchy && panel.Y == 0 && !Tween.IsAnimating(own);
            rested |= atRest;
            if (panel.IsActiveInHierarchy)
            {
                shown.Add([.. own.texts_YourUpgrade_Fragment.Select(label => int.Parse(label.PlainText, CultureInfo.InvariantCulture))]);
                if (shown.Count > 1 && !shown[^1].Zip(shown[^2]).All(pair => pair.First >= pair.Second))
                {
                    Assert.Fail($"the panel read {string.Join(" ", shown[^1])} after {string.Join(" ", shown[^2])} under \"{page}\"");
                }
            }

            // No page shows the panel, or leaves its place, as a box with a hole in it.
            if ((atRest || (box.nextButton.IsActiveInHierarchy && !panel.IsActiveInHierarchy)) && HollowPanels.Found().FirstOrDefault() is { } hollow)
            {
                Assert.Fail($"under \"{page}\": {hollow}");
            }

            // Nor does it leave the panel, come to rest in its place, too little room to show whole.
            if (RoomlessPanels.Found().FirstOrDefault() is { } roomless)
            {
                Assert.Fail($"under \"{page}\": {roomless}");
            }

            onEachLook(atRest);

            // The last page of each box leaves its panel to come to rest, and to slide away.
            var last = box.teamMembersFragments.Count == 0;
            if (last && atRest)
            {
                rests[box.currentType] = shown[^1];
            }

            var leave = last
                ? rested && !panel.IsActiveInHierarchy
                : leavePagesAfter is { } seconds ? pageSeconds >= seconds : rested && !panel.IsActiveInHierarchy;
            if (leave && box.nextButton.IsActiveInHierarchy && box.nextButton.Get<Button>()!.Interactable)
            {
                app.Tap("#Collect");
            }
        }

        Assert.True(rests.ContainsKey(lastKind), $"the chest's {lastKind} box never came to rest");
        return rests;
    }

    /// <summary>
    /// A raid claim whose reply is lost may have been paid: the chest reads the raid track back, and shows the fragments
    /// the server paid, once. One that never reached the server says that it was not claimed, the tile offers the tier
    /// again, and the next tap pays it once.
    /// </summary>
    [Theory]
    [InlineData(Fault.ReplyDropped)]
    [InlineData(Fault.Late)]
    [InlineData(Fault.Dropped)]
    public void ARaidClaimWhoseReplyIsLostShowsTheFragmentsThatWerePaid(Fault fault) => JanuaryRaidWeek.Run(app =>
    {
        var tier = PassARaidTier(app);
        var common = app.Stored("ava")["balances"]!.Value<int>("common");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "RedeemXPReward");

        // While a late claim waits, home's tile says so under its spinner.
        var sawWaiting = false;
        var headers = OpenTeamChest(app, stopWhen: () => ((sawWaiting |= Sight.Shows(WriteWords.Waiting)) && false)
            || Sight.Shows(TeamRewardChestBoxView.ClaimNotMadeText));
        app.Network.Faults.Rate = 0;
        Assert.Equal(fault == Fault.Late, sawWaiting);
        var paidPage = "Your team's raid rewards: 40 fragments!";
        if (fault == Fault.Dropped)
        {
            RewardTrackJourneys.CloseClaimNotMade(app);
            Assert.DoesNotContain(paidPage, headers);
            Assert.False(Sight.Shows(paidPage), "a claim the server never made showed as paid");
            Assert.Equal(common, app.Stored("ava")["balances"]!.Value<int>("common"));
            app.RunUntil(() => Chest.CurrentState == TeamRewardChestBoxView.State.RewardIsReady, "the tile no longer offered the tier that was not claimed");
            headers = OpenTeamChest(app);
        }

        Assert.Equal(1, headers.Count(header => header == paidPage));
        var tracks = app.Stored("ava")["tracks"]!;
        Assert.True((bool)tracks[$"RaidRewardsTrack {TimeManager.Required.GetCurrentSeasonNumber()}"]!["reached"]![$"{tier}"]!["redeemed"]!);
        Assert.Equal(common + 40, app.Stored("ava")["balances"]!.Value<int>("common"));
        app.RunUntil(() => !Chest.CheckForTeamRaidRewardsToClaim(), "the chest kept offering the tier it paid");
        Audit.Run(app);
    });

    /// <summary>
    /// The team chest's raid claim whose answer and first read-backs are all lost goes on without its fragments, saying
    /// the answer was lost; once a later read finds the claim made, a note says that it went through.
    /// </summary>
    [Fact]
    public void ARaidClaimFoundMadeByALaterReadSaysItWentThrough() => JanuaryRaidWeek.Run(app =>
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        RaidPast(app, 250);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, null);
        OpenTeamChest(app, stopWhen: () => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "RedeemXPReward"));
        app.Run(8);
        Assert.False(Sight.Shows(TeamRewardChestBoxView.ClaimWentThroughText));
        app.Network.Faults.Rate = 0;
        app.WaitFor(TeamRewardChestBoxView.ClaimWentThroughText);
        Assert.False(Sight.Shows(TeamRewardChestBoxView.ClaimAnswerLostText));
    });

    /// <summary>
    /// The raid track's item tier (450, Storm Surge) is claimed after the fragment tiers' page; its claim's reply lost,
    /// late or the claim never sent, the screen says what the server did: the item's pop-up once it was paid, else that
    /// it could not be claimed, the tile offering it again. A late claim says that it waits.
    /// </summary>
    [Theory]
    [InlineData(Fault.ReplyDropped)]
    [InlineData(Fault.Late)]
    [InlineData(Fault.Dropped)]
    public void ARaidItemTierWhoseClaimFailsSaysWhatTheServerDid(Fault fault) => JanuaryRaidWeek.Run(app =>
    {
        PassTheRaidItemTier(app);
        bool Redeemed() => ItemTierRedeemed(app);
        int Held() => StormSurgesHeld(app);
        Assert.Equal(0, Held());

        var sawWaiting = false;
        OpenTeamChest(app, () => (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "RedeemXPReward"),
            () => (sawWaiting |= Sight.Shows(WriteWords.Waiting)) && false);

        for (var second = 0; second < 90 && Chest.IsClaiming; second++)
        {
            app.Run(1);
        }

        Assert.False(Chest.IsClaiming, "the claim never ended");
        app.Network.Faults.Rate = 0;
        app.Run(2);
        Assert.Equal(fault == Fault.Late, sawWaiting);

        if (fault == Fault.Dropped)
        {
            RewardTrackJourneys.CloseClaimNotMade(app);
            Assert.False(Redeemed());
            Assert.False(Sight.Shows("Crystal Explosion: Storm Surge"));
            app.RunUntil(() => Chest.CheckForTeamRaidRewardsToClaim(), "the tile no longer offered the tier that was not claimed");
            Assert.Equal(TeamRewardChestBoxView.State.RewardIsReady, Chest.CurrentState);
            app.Run(5);
            OpenTeamChest(app);
        }

        app.RunUntil(() => Sight.Shows("Crystal Explosion: Storm Surge"), "the item's pop-up never showed");
        Assert.False(Sight.Shows(ClaimManager.ClaimNotMadeText) && fault != Fault.Dropped, "a claim the server made was told as failed");
        Assert.True(Redeemed());
        Assert.Equal(1, Held());
        app.Tap("Got it");
        app.Run(2);
        app.RunUntil(() => !Chest.CheckForTeamRaidRewardsToClaim(), "the chest kept offering the tier it paid");
        Assert.False(Sight.Shows("Crystal Explosion: Storm Surge"));
        Audit.Run(app);
    });

    /// <summary>
    /// A late item claim that the server made, and the app closed while it waited: after the restart the raid track read
    /// at start shows the tier redeemed, and its pop-up shows once.
    /// </summary>
    [Fact]
    public void ARaidItemPaidWhileTheAppWasClosedShowsOnceAfterARestart() => JanuaryRaidWeek.Run(
        app =>
        {
            PassTheRaidItemTier(app);
            OpenTeamChest(app, () => (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "RedeemXPReward"),
                () => Sight.Shows(WriteWords.Waiting));
            Assert.True(Chest.IsClaiming, "the claim was not waiting");
            app.RunUntil(() => ItemTierRedeemed(app), "the server never made the late claim");
        },
        app =>
        {
            app.WaitForEntry();
            app.RunUntil(() => Sight.Shows("Crystal Explosion: Storm Surge"), "the item paid before the restart was never shown");
            Assert.Equal(1, StormSurgesHeld(app));
            app.Tap("Got it");
            app.Run(2);
            app.Refocus();
            app.Run(5);
            Assert.False(Sight.Shows("Crystal Explosion: Storm Surge"), "the item showed a second time");
            Assert.False(Chest.CheckForTeamRaidRewardsToClaim(), "the chest offered the tier it paid");
            Audit.Run(app);
        });

    /// <summary>
    /// The item tier claimed on its own, after the teammates' fragments: home's tiles refreshed while those showed, with
    /// no claim out yet, as a turn of the background reads may, offer the chest again; the item's late claim that follows
    /// takes the tile back and says that it waits, where the tile went on offering the chest without a word.
    /// </summary>
    [Fact]
    public void ALateRaidItemClaimWaitsInWordsThoughHomesTilesWereRefreshedBeforeIt() => JanuaryRaidWeek.Run(app =>
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        RaidPast(app, 250);
        OpenTeamChest(app);
        app.Settle();
        RaidPast(app, 450);

        var box = GeneralAppUIController.SharedInstance!.fragmentsBoxView!;
        var (sent, refreshed) = (app.Network.Faults.Spoiled.Count, false);
        OpenTeamChest(app, stopWhen: () =>
        {
            if (box.IsShowing && !refreshed)
            {
                HomeScreenController.Required.RefreshRewardBoxes();
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "RedeemXPReward");
                refreshed = true;
            }

            return app.Network.Faults.Spoiled.Count > sent;
        });
        Assert.True(refreshed, "the teammates' fragments never showed");
        Assert.True(Chest.IsClaiming, "the item's claim was not waiting");
        app.Network.Faults.Rate = 0;
        app.Run(WriteWords.WaitingSeconds + 2);
        Assert.True(Chest.IsClaiming, "the item's late claim was answered already");
        Assert.Equal(TeamRewardChestBoxView.State.Loading, Chest.CurrentState);
        Assert.True(Sight.Shows(WriteWords.Waiting), $"nothing said that the item's claim waits (it shows: {string.Join(" | ", Sight.Texts().Take(30))})");
        app.RunUntil(() => Sight.Shows("Crystal Explosion: Storm Surge"), "the item's pop-up never showed");
        Audit.Run(app);
    });

    /// <summary>Her teammates' raids take the team past the raid track's item tier, 450; home's chest offers its tiers.</summary>
    private static void PassTheRaidItemTier(AppDriver app)
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        RaidPast(app, 450);
    }

    /// <summary>Ava's teammates raid until the team's points pass those given, and home's team chest offers the tiers.</summary>
    internal static void RaidPast(AppDriver app, int points)
    {
        string[] teammates = ["ben", "marcus_k", "priya", "jonas", "tess_lifts"];
        for (var raid = 0; TeamPoints(app) < points && raid < 30; raid++)
        {
            app.Gym("workout", teammates[raid % teammates.Length], "--raid", "--result", "win");
        }

        Assert.True(TeamPoints(app) >= points, $"the team's raids never passed {points}");
        app.Refocus();
        app.RunUntil(() => Chest.CheckForTeamRaidRewardsToClaim(), "home's team chest never offered the raid tiers");
    }

    private static bool ItemTierRedeemed(AppDriver app) =>
        (bool?)app.Stored("ava")["tracks"]![$"RaidRewardsTrack {TimeManager.Required.GetCurrentSeasonNumber()}"]!["reached"]!["450"]!["redeemed"] == true;

    private static int StormSurgesHeld(AppDriver app) => app.Stored("ava")["cosmetics"]!.Values<string>().Count(code => code == "CR004");

    /// <summary>
    /// The season's raid rewards are the team's: once its raids pass a tier, home's team chest pays it to the member,
    /// once, the bar's token says so, and a teammate's raid moves the open page's bar.
    /// </summary>
    [Fact]
    public void ARaidTierThatTheTeamPassesIsClaimedOnceFromHomesTeamChest() => JanuaryRaidWeek.Run(app =>
    {
        var tier = PassARaidTier(app);
        var common = app.Stored("ava")["balances"]!.Value<int>("common");
        var headers = OpenTeamChest(app);

        Assert.Contains("Your team's raid rewards: 40 fragments!", headers);
        var tracks = app.Stored("ava")["tracks"]!;
        Assert.True((bool)tracks[$"RaidRewardsTrack {TimeManager.Required.GetCurrentSeasonNumber()}"]!["reached"]![$"{tier}"]!["redeemed"]!);
        Assert.Equal(common + 40, app.Stored("ava")["balances"]!.Value<int>("common"));
        app.RunUntil(() => !Chest.CheckForTeamRaidRewardsToClaim(), "the chest kept offering the tier it paid");

        // The bar's token says it is claimed; a teammate's raid fills the open page's bar without a return to the front.
        app.Tap("#TeamBlock");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
        app.Tap("Season");
        app.Run(2);
        var bar = Scenes.FindAll<SeasonViewRewardsBar>().Single(bar => bar.type == SeasonViewRewardsBar.Type.Normal);
        var token = bar.tokenProgressBar.GetAllRewardsTrackItem().OfType<RewardTrackItem_RaidWeek>().Single(token => token.GetTargetXp() == tier);
        app.RunUntil(() => token.claimedText?.PlainText == "CLAIMED", $"the token at {tier} never read as claimed");
        Audit.Run(app);
        app.Gym("workout", "ben", "--raid", "--result", "win");
        var points = TeamPoints(app).ToString("N0", CultureInfo.InvariantCulture);
        app.Run(60);
        app.RunUntil(() => bar.tokenProgressBar.GetTick()?.textValue?.PlainText == points, $"the open page's bar never came to {points}");
        Audit.Run(app);
    });

    [Fact]
    public void AnItemOfTheRaidRewardsBarShowsItsNameAndArt() => JanuaryRaidWeek.Run(app =>
    {
        OpenSeason(app);
        var bar = Scenes.FindAll<SeasonViewRewardsBar>().Single(bar => bar.type == SeasonViewRewardsBar.Type.Normal);
        var token = bar.tokenProgressBar.GetAllRewardsTrackItem().OfType<RewardTrackItem_RaidWeek>().Single(token => token.GetTargetXp() == 450);
        // The page down to the bar, then the bar up to the tier.
        var track = token.Object.GetInParents<ScrollView>()!.Object;
        for (var turn = 0; turn < 40 && !Sight.Shows(token.textName!.PlainText); turn++)
        {
            var middle = Sight.ToUnits(UICamera.ScreenRect(track).Center);
            app.Wheel(middle.Y is > 100 and < 700 ? middle : new Vector2(187, 400), middle.Y is > 100 and < 700 ? -1 : 1);
        }

        // No text of the page is a bare short code; the card and the pop-up it opens name the same item.
        Audit.Run(app);
        Assert.Equal("Storm Surge", token.textName?.PlainText);
        Assert.NotNull(token.imageIcon?.Picture);
        app.Tap("Storm Surge");
        app.RunUntil(() => Sight.Shows("Crystal Explosion: Storm Surge"), "the reward's pop-up never named it");
        Audit.Run(app);
    });

    /// <summary>
    /// A member who joins in the raid week is shown in the box only the teammates' raids fought after she joined,
    /// whose fragments she got; the raid fought before stays out of it.
    /// </summary>
    [Fact]
    public void AJoinersBoxHoldsOnlyTheRaidsThatPaidHer() => JanuaryRaidWeek.Run(app =>
    {
        app.Gym("workout", "zara", "--raid", "--result", "win");
        app.Gym("invite", "Storm Riders", "cleo");
        app.LogIn("cleo");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        app.Tap("#TeamBlock");
        app.Tap("#Find a Team");
        Scenes.FindAll<FindTeamController>().Single().searchInputField.Text = "Storm";
        app.Run(1);
        app.Tap("Storm Riders");
        app.RunUntil(() => Sight.Shows("Decline"), "the team's page never showed the invitation");
        app.Tap("#Join");
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["name"] == "Storm Riders", "the server never took her in");
        var stock = Stock(app, "cleo");

        app.Gym("workout", "maya_b", "--raid", "--result", "win");
        app.Refocus();
        var maya = (string)app.Stored("maya_b")["id"]!;
        app.RunUntil(() => Fragments.IsReady && Fragments.Package.Any(entry => entry.userID == maya), "maya_b's fragments never came");
        Assert.Equal([maya], Fragments.Package.Select(entry => entry.userID));
        Assert.Equal(Stock(app, "cleo").Zip(stock, (now, before) => now - before), Fragments.Package.Single().fragments);
        Audit.Run(app);
    });

    /// <summary>A fragments reward of the raid track says in its pop-up what its own rarity's fragments are, never another's.</summary>
    [Fact]
    public void AFragmentsRewardsPopUpSaysWhatItsOwnRarityIs() => JanuaryRaidWeek.Run(app =>
    {
        OpenSeason(app);
        var bar = Scenes.FindAll<SeasonViewRewardsBar>().Single(bar => bar.type == SeasonViewRewardsBar.Type.Normal);
        string[] rarities = ["Uncommon", "Common", "Rare", "Heroic"];
        var tokens = bar.tokenProgressBar.GetAllRewardsTrackItem().OfType<RewardTrackItem_RaidWeek>()
            .Where(token => token.textName?.PlainText.Contains("FRAGMENTS", StringComparison.Ordinal) == true)
            .DistinctBy(token => rarities.First(rarity => token.textName!.PlainText.Contains(rarity, StringComparison.Ordinal)))
            .Take(2)
            .ToList();
        Assert.Equal(2, tokens.Count);
        foreach (var token in tokens)
        {
            var rarity = rarities.First(rarity => token.textName!.PlainText.Contains(rarity, StringComparison.Ordinal));
            var track = token.Object.GetInParents<ScrollView>()!.Object;
            for (var turn = 0; turn < 40 && !Sight.Shows(token.textName!.PlainText); turn++)
            {
                var middle = Sight.ToUnits(UICamera.ScreenRect(track).Center);
                app.Wheel(middle.Y is > 100 and < 700 ? middle : new Vector2(187, 400), middle.Y is > 100 and < 700 ? -1 : 1);
            }

            app.Tap(Sight.ToUnits(UICamera.ScreenRect(token.textName!.Object).Center));
            app.RunUntil(() => Sight.Shows($"{rarity} Fragments are used"), $"the {rarity} reward's pop-up never said what its fragments are");
            Assert.DoesNotContain(rarities, other => other != rarity && Sight.Shows($"{other} Fragments are used"));
            Audit.Run(app);
            app.Press("Escape");
            app.RunUntil(() => !Sight.Shows($"{rarity} Fragments are used"), "the pop-up never closed");
        }
    });

    internal static int TeamPoints(AppDriver app) => (int)app.Stored("ava")["team"]!["seasonRaidPoints"]!;

    private static List<int> RaidTiers() =>
        ConfigManager.Required.configData!.RaidRewardsTrack!.GetSeasonRaidReward(TimeManager.Required.GetCurrentSeasonNumber())!.triggerValues;

    /// <summary>
    /// The season page's gym goal adds up the season's points of the teams of her own gym: it read those of one gym for
    /// every member, so a member of another gym saw that gym's total as her own gym's goal.
    /// </summary>
    [Fact]
    public void TheGymGoalAddsUpTheTeamsOfHerOwnGym() => RaidWeek.Run(app =>
    {
        OpenSeason(app);
        app.RunUntil(() => Scenes.Find<FullGymGoalView>() is { initialized: true }, "the gym goal never loaded");
        var (own, other) = ((int?)null, (int?)null);
        static int Sum(Verrick.TeamRaidPointsLeaderboardResponse? reply) =>
            reply?.leaderboardByPeriod?.GetValueOrDefault("currentSeason")?.Sum(entry => entry.raidPoints) ?? 0;
        Verrick.GetTeamRaidPointsLeaderboard(reply => own = Sum(reply), ((int)LocationId.Gym1).ToString(CultureInfo.InvariantCulture));
        Verrick.GetTeamRaidPointsLeaderboard(reply => other = Sum(reply), ((int)LocationId.Gym14).ToString(CultureInfo.InvariantCulture));
        app.RunUntil(() => own is not null && other is not null, "the gyms' boards never answered");
        Assert.Equal("1", ServerDataManager.Required.currentUserProfile!.userTypeDetails!.accessibleGymLocations![0]);
        Assert.NotEqual(own, other);
        Assert.Equal(own, Scenes.Find<FullGymGoalView>()!.totalRaidPoints);
    });

    /// <summary>
    /// A gym goal whose board came back spoilt read nothing: it shows no total, where it once said "0", as if her gym's
    /// teams had won no points.
    /// </summary>
    [Fact]
    public void AGymGoalWhoseBoardCameBackSpoiltSaysSoAndReadsItAgainAtTheNextOpening() => RaidWeek.Run(app =>
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Null, "getTeamRaidPointsLeaderboardForMobileApp");
        app.Tap("#TeamBlock");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
        app.Tap("Season");
        app.RunUntil(() => app.Network.SentOf("getTeamRaidPointsLeaderboardForMobileApp") > 0 && !app.Network.AnyOnItsWay, "the board was never asked for");
        app.Network.Faults.Rate = 0;
        app.Run(2);
        var goal = Scenes.Find<FullGymGoalView>()!;
        Assert.False(goal.initialized);
        Assert.Equal("–", goal.currentValueText.Text);
        Assert.Contains(FullGymGoalView.UnreadText, goal.rewardText.Text);
        Audit.Run(app);

        // The next opening of the page reads the board again, and the goal counts up to it.
        app.Tap("#Back");
        app.Run(1);
        app.Tap("#TeamBlock");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
        app.Tap("Season");
        app.RunUntil(() => goal.initialized, "the gym goal did not read its board again");
        Assert.DoesNotContain(FullGymGoalView.UnreadText, goal.rewardText.Text);
        Audit.Run(app);
    });

    private static TeamRewardChestBoxView Chest => Scenes.Find<TeamRewardChestBoxView>()!;

    /// <summary>A teammate's workout moves the shared quests on the tab that stays open, with the team's next record.</summary>
    [Fact]
    public void TheSharedQuestsFollowATeammatesWorkoutWhileTheTabShows() => QuestWeek.Run(app =>
    {
        OpenSeason(app);
        app.RunUntil(() => Season.Cells.Count > 0, "the shared quests never came");
        Dictionary<string, int> Counts() => Season.Cells.ToDictionary(cell => cell.Key, cell => cell.Value.Quest?.currentCount ?? -1);
        var before = Counts();
        app.Gym("workout", "ben");
        // The team is read again every 30 seconds.
        app.Run(35);
        Assert.NotEqual(before, Counts());
        Audit.Run(app);
    });

    private static void OpenSeason(AppDriver app)
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        app.Tap("#TeamBlock");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
        app.Tap("Season");
        app.Run(2);
    }
}
