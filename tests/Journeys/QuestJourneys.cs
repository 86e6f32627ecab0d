using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Journeys;

public sealed class QuestJourneys
{
    internal static readonly Journey Today = new() { Now = new DateTimeOffset(2026, 12, 28, 18, 0, 0, TimeSpan.Zero) };

    /// <summary>Early in a season, with Ava's season XP 2,000 short of its first tier.</summary>
    private static readonly Journey EarlyInASeason = new() { Now = new DateTimeOffset(2027, 1, 3, 16, 0, 0, TimeSpan.Zero) };

    /// <summary>
    /// A training quest done by a member past training drops no card: the quests page no longer shows it, and it has no
    /// reward to claim. The card of a quest that the page shows opens the quests from its reward as from anywhere else.
    /// </summary>
    [Fact]
    public void ACardDropsOnlyForAQuestTheQuestsPageShowsAndItsRewardOpensThem() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.Tap("Measurements");
        var dropDown = QuestProgressModalController.Required;
        app.RunUntil(() => app.Stored("ava")["quests"]?["ViewBattleStats"]?["current"]?["reached"] is JObject { Count: > 0 }, "opening the stats was never counted");
        app.Run(2);
        Assert.False(dropDown.IsVisible, "a card dropped for a training quest that the quests page does not show");

        app.DropAQuestCard();
        app.RunUntil(() => dropDown.IsVisible && Sight.Shows("Well Earned"), "the quest's card never dropped");
        app.Run(1);
        app.TapOn(dropDown.questCellViewModal.rewardItemButton.thisButton.Object);
        app.WaitFor("Complete All Daily quests to unlock rewards");
        Assert.False(dropDown.IsVisible);
    });

    [Fact]
    public void ADailyCoinRewardIsPaidOnceAndCountedUp() => Today.Run(app =>
    {
        OpenQuests(app, "ava");
        Assert.True(Sight.Shows("Daily Quests"));
        Assert.True(Sight.Shows("Complete All Daily quests to unlock rewards"));
        Assert.Contains(Sight.Texts(), text => text.StartsWith("Ends in", StringComparison.Ordinal) || text.EndsWith('s'));

        var before = Coins(app);
        var badge = NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.DailyQuests);
        var row = RowTitled("Enter the Arena");
        row.rewardItemButton.thisButton.Click();
        app.Run(1.5f);

        Assert.True(QuestRewardCoinsInterstitial.Instance!.uiView.IsShown);
        app.Run(3);
        Assert.Equal(before + 150, Coins(app));
        Assert.Equal($"{CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins):N0}", QuestRewardCoinsInterstitial.Instance.coinsPointsLabel.Text);
        Assert.Equal(badge - 1, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.DailyQuests));
        Assert.True(app.Stored("ava")["quests"]!["DailyBattle"]!["current"]!["reached"]!["1"]!["redeemed"]!.Value<bool>());
        Assert.False(RowTitled("Enter the Arena").rewardItemButton.thisButton.Interactable);
    });

    [Fact]
    public void AWeeklyXpRewardRaisesBothTracksOnceAndNoCoins() => Today.Run(app =>
    {
        OpenQuests(app, "ava", openGift: true);
        var loads = app.Served.Count(request => request == "GetDurationQuests");
        app.Tap("Weekly");
        app.Settle();
        Assert.Equal(loads, app.Served.Count(request => request == "GetDurationQuests"));
        Assert.True(Sight.Shows("Weekly Quests"));

        var stored = app.Stored("ava");
        var (lifetime, season, coins) = (stored["lifetimeXp"]!.Value<long>(), stored["seasonXp"]!.Value<long>(), Coins(app));
        RowTitled("Crystal Hunter").OnRewardButtonPressed();
        app.Run(4);

        stored = app.Stored("ava");
        Assert.Equal(lifetime + 4000, stored["lifetimeXp"]!.Value<long>());
        Assert.Equal(season + 4000, stored["seasonXp"]!.Value<long>());
        Assert.Equal(coins, Coins(app));
        var counted = QuestRewardXPInterstitial.Instance!;
        Assert.Equal($"{lifetime + 4000:N0}", counted.lifetimeXPLabel.Text);
        Assert.Equal($"{season + 4000:N0}", counted.seasonXPLabel.Text);

        // The Daily header's complete-all XP works the same.
        app.Tap("Daily");
        app.Settle();
        var header = Scenes.FindAll<QuestCellViewHeaderProgress>()
            .First(cell => cell.Object.IsActiveInHierarchy && cell.headerProgressTitleLabel.Text.Contains("Daily", StringComparison.Ordinal));
        header.OnRewardButtonPressed(header.rewardItemButton);
        app.Run(4);
        stored = app.Stored("ava");
        Assert.Equal(lifetime + 4000 + 5000, stored["lifetimeXp"]!.Value<long>());
        Assert.Equal(season + 4000 + 5000, stored["seasonXp"]!.Value<long>());
        Assert.Equal(coins, Coins(app));

        // The week's XP took her past a tier of the season track, which the Progress page now offers.
        app.Press("Escape");
        app.Settle();
        app.Tap("#ProgressBox");
        app.Run(2);
        var crossed = Assert.Single(Scenes.FindAll<RewardTrackItem>(), token => token.triggerValue > season && token.triggerValue <= season + 4000);
        for (var step = 0; step < 8 && !RewardTrackJourneys.Claimable<RewardTrackItem>().Contains(crossed); step++)
        {
            app.Drag(new Vector2(187, 700), new Vector2(187, 640), seconds: 1);
            app.Run(1);
        }

        var claims = app.Served.Count(request => request == "handleRewardClaim");
        RewardTrackJourneys.TapClaim(app, crossed);
        app.Run(3);
        var tier = app.Stored("ava")["tracks"]!["SeasonalXPRewardTracks 22"]!["reached"]![$"{crossed.triggerValue}"]!;
        Assert.True(tier["redeemed"]!.Value<bool>());
        Assert.Equal(claims + 1, app.Served.Count(request => request == "handleRewardClaim"));
        Assert.False(crossed.claimButton!.IsActiveInHierarchy);
    });

    /// <summary>
    /// The complete-all reward's first request counts the day done; when its reply is lost, the count may have been made
    /// and the claim needs nothing of its answer, so the claim goes on: it is paid once, and nothing says that it could
    /// not be claimed (it said so while the server had counted the day, and the member claimed again).
    /// </summary>
    [Fact]
    public void ACompleteAllRewardWhoseFirstReplyIsLostGoesOnAndIsPaidOnce() => Today.Run(app =>
    {
        OpenQuests(app, "ava", openGift: true);
        var header = Scenes.FindAll<QuestCellViewHeaderProgress>()
            .First(cell => cell.Object.IsActiveInHierarchy && cell.headerProgressTitleLabel.Text.Contains("Daily", StringComparison.Ordinal));
        var lifetime = app.Stored("ava")["lifetimeXp"]!.Value<long>();
        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.ReplyDropped, "MetricTracking", 1);
        header.OnRewardButtonPressed(header.rewardItemButton);
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the count was never sent");
        app.Network.Faults.Rate = 0;
        app.RunUntil(() => app.Stored("ava")["lifetimeXp"]!.Value<long>() == lifetime + 5000, "the reward was not paid");
        app.Run(4);
        Assert.False(Sight.Shows(QuestCellView.RedeemFailedText));
        Assert.Equal(lifetime + 5000, app.Stored("ava")["lifetimeXp"]!.Value<long>());
        Audit.Run(app);
    });

    /// <summary>
    /// A workout made while the quests are open moves them: on the return to the app the list reads them again, as its
    /// header does (the rows kept the progress from before the workout).
    /// </summary>
    [Fact]
    public void TheOpenQuestsFollowAWorkoutOnTheReturnToTheApp() => Journey.Play(app =>
    {
        OpenQuests(app, "ava");
        app.Tap("Weekly");
        app.Settle();
        string Progress() => Scenes.FindAll<QuestCellViewRow>()
            .First(row => row.Object.IsActiveInHierarchy && row.title.Text == "Three a Week").progressPercentageText.Text;
        var before = Progress();
        app.Gym("workout", "ava", "--result", "loss");
        app.Refocus();
        app.Settle();
        Assert.NotEqual(before, Progress());
        Audit.Run(app);
    });

    [Fact]
    public void ANewMemberSeesOnlyTrainingQuestsUntilTheFirstWorkout() => Journey.Play(app =>
    {
        app.LogIn("noor");
        app.Run(3);
        HomeScreenController.Required.ShowQuestView();
        app.Run(3);

        var titles = Scroller.Data.OfType<QuestCellHeaderDurationTitleData>().Select(title => title.questDurationType).ToList();
        Assert.Equal([QuestDurationType.Onboarding], titles);
        var filters = Scenes.FindAll<QuestFilterButton>();
        Assert.All(filters, button =>
            Assert.Equal(button.questButtonDurationType is not (QuestButtonDurationType.All or QuestButtonDurationType.Welcome), button.lockIcon.IsActive));
        Assert.Equal(QuestButtonDurationType.Welcome, QuestsListController.Required.filteredQuestButtonDurationType);
        var first = RowTitled("First Battle");
        Assert.Equal(first.onboardingCheckmark.questionMark, first.onboardingCheckmark.image.Picture);

        app.Gym("workout", "noor");
        QuestsListController.Required.RefreshList();
        app.Run(3);
        first = RowTitled("First Battle");
        Assert.Equal(first.onboardingCheckmark.checkMark, first.onboardingCheckmark.image.Picture);
    });

    /// <summary>
    /// A new member's first workout reaches a daily quest, but only training's quests are open to her: the server pays
    /// nothing for it, and the quests' badge counts nothing for it either.
    /// </summary>
    [Fact]
    public void AQuestReachedBeforeItsDurationOpensCountsNothingOnTheBadge() => Journey.Play(app =>
    {
        app.LogIn("noor");
        app.Gym("workout", "noor");
        QuestsListController.Required.RefreshList();
        app.Run(3);

        var list = QuestsListController.Required;
        Assert.Contains(list.questsDataModel!.durationQuests, group =>
            group.durationType == QuestDurationType.Daily && group.currentQuests.Exists(quest => quest.progressStatusType == QuestStatus.Achieved));
        Assert.DoesNotContain(QuestDurationType.Daily, QuestsGateManager.GetUnlockedQuestDurations(list.GetCurrentUserArena(), list.GetCurrentUserSessionCount()));
        Assert.Equal(0, NotificationAmountRegister.Required.LastAmountFor(NotificationArea.DailyQuests));
    });

    [Fact]
    public void TheQuestsDotShowsUntilTheTabIsSeenAndClosingLeadsHome() => Today.Run(app =>
    {
        app.LogIn("ava");
        PopupMenuViewController.Required.OnClickAcheivments();
        app.Run(2);
        var overlay = AchievementsMainListViewController.Required;
        Assert.True(overlay.dailyQuestsNotificationDot.IsActive);
        app.Tap("Quests");
        app.Run(1);
        Assert.False(overlay.dailyQuestsNotificationDot.IsActive);

        overlay.UserPressedCloseButton();
        app.Run(1);
        PopupMenuViewController.Required.OnClickAcheivments();
        app.Run(2);
        Assert.False(overlay.dailyQuestsNotificationDot.IsActive);
        Assert.Equal(AppLightingSetupType.Achievements, App3DRenderingLightingController.Required.currentLighting);
        overlay.UserPressedCloseButton();
        app.Run(2);
        Assert.False(overlay.IsCurrentlyActive());
        Assert.True(View.Find("Home", "HomeScreen")!.IsShown);
        Assert.Equal(AppLightingSetupType.General, App3DRenderingLightingController.Required.currentLighting);
    });

    public static TheoryData<Fault> Lost => [Fault.ReplyDropped, Fault.Late];

    /// <summary>
    /// The complete-all reward whose redemption reply is lost or late after the server redeemed it: it is not called
    /// failed, its XP is credited, and the header shows the server's season XP in the same run. Ava's 5,000 XP take her
    /// from 148,000 past the season's first tier at 150,000: the header's tier figure reads "3,000 / 150,000" (it read
    /// "153,000 / 150,000" with the bar full, after leaving the quests and coming back too), as after a restart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void ACompleteAllRewardWhoseReplyIsLostIsCreditedAndTheHeaderFollows(Fault fault) => EarlyInASeason.Run(app =>
    {
        OpenQuests(app, "ava", openGift: true);
        var season = app.Stored("ava").Value<int>("seasonXp");
        var header = Scenes.FindAll<QuestCellViewHeaderProgress>()
            .First(cell => cell.Object.IsActiveInHierarchy && cell.headerProgressTitleLabel.Text.Contains("Daily", StringComparison.Ordinal));
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "RedeemDurationQuestReward");
        header.OnRewardButtonPressed(header.rewardItemButton);
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the redemption was never sent");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        var told = false;
        for (var waited = 0; waited < (fault == Fault.Late ? 70 : 4); waited++)
        {
            app.Run(1);
            Assert.False(Sight.Shows(QuestCellView.RedeemFailedText));
            told |= Sight.Shows(QuestCellView.ClaimWentThroughText);
        }

        app.RunUntil(() => app.Stored("ava").Value<int>("seasonXp") == season + 5000, "the reward's XP was never credited");
        var tag = AchievementsMainListViewController.Required.playerSeasonalXPTag;
        app.RunUntil(() => tag.seasonalXPLabel.Text == $"{season + 5000:n0}", "the header kept the season XP before");
        Assert.Equal(148_000, season);
        app.RunUntil(() => tag.nextTierProgressLabel.Text == "3,000", $"the header's tier read {tag.nextTierProgressLabel.Text} {tag.tierSpanLabel.Text}");
        Assert.Equal("/ 150,000", tag.tierSpanLabel.Text);
        Assert.True(tag.nextTierProgressImage.FillAmount < 0.05f, $"the tier's bar stood at {tag.nextTierProgressImage.FillAmount}");

        // The wait the member was told of ends in words, not only in a note that goes at her next press.
        app.RunUntil(() => told |= Sight.Shows(QuestCellView.ClaimWentThroughText), "nothing said that the claim went through");
        Audit.Run(app);
    });

    /// <summary>
    /// The XP that the app credits after a complete-all reward's redemption, in a request of its own, is kept until that
    /// request is answered: lost on its way, answered too late, or lost with the app stopped before it could try again,
    /// it is credited once (it was lost for good, with no word), and no screen shows the call's failure (a late one showed
    /// "Critical error during Verrick call creditXpToUser..." in red in place of the title). While it is owed, the server's
    /// audit finds the quest redeemed without its XP.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped, false)]
    [InlineData(Fault.Late, false)]
    [InlineData(Fault.Dropped, true)]
    public void ACompleteAllRewardsXpWhoseCreditIsLostIsCreditedOnceWithNoCallErrorShown(Fault fault, bool stopped)
    {
        var season = 0;
        Action<AppDriver> claim = app =>
            {
                season = LoseACompleteAllRewardsXp(app, fault);
                if (stopped)
                {
                    Assert.Contains("XP was never credited", Assert.Throws<StepFailedException>(() => app.Gym("ledger", "ava", "--audit")).Message);
                    return;
                }

                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
                app.RunUntil(() => Sight.Shows(QuestXpCredits.CreditedText), "nothing said that the XP was credited");
                Assert.Equal(season + 5000, app.Stored("ava").Value<int>("seasonXp"));
                Audit.Run(app);
            };
        Action<AppDriver> restarted = app =>
            {
                app.WaitForEntry();
                app.RunUntil(() => app.Stored("ava").Value<int>("seasonXp") == season + 5000, "the owed XP was not sent again after the restart");
                app.Run(5);
                Assert.Equal(season + 5000, app.Stored("ava").Value<int>("seasonXp"));
                Audit.Run(app);
            };
        Today.Run(stopped ? [claim, restarted] : [claim]);
    }

    /// <summary>
    /// Ava claims the daily quests' complete-all reward with its XP's credit spoilt by <paramref name="fault"/>, the fault
    /// still on, and the quests say that the XP waits, with no call's failure shown; her season XP before the claim.
    /// </summary>
    internal static int LoseACompleteAllRewardsXp(AppDriver app, Fault fault)
    {
        OpenQuests(app, "ava", openGift: true);
        var season = app.Stored("ava").Value<int>("seasonXp");
        var header = Scenes.FindAll<QuestCellViewHeaderProgress>()
            .First(cell => cell.Object.IsActiveInHierarchy && cell.headerProgressTitleLabel.Text.Contains("Daily", StringComparison.Ordinal));
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "creditXpToUser");
        header.OnRewardButtonPressed(header.rewardItemButton);
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the credit was never sent");
        for (var waited = 0; waited < (fault == Fault.Late ? 40 : 8); waited++)
        {
            app.Run(1);
            Assert.Empty(Audit.CallInternalsShown());
        }

        Assert.True(Sight.Shows(QuestXpCredits.WaitingText), "nothing said that the XP was not known to be credited");
        return season;
    }

    /// <summary>
    /// An XP reward claimed while its answer is late, and the app ended before the answer came: the server holds the quest
    /// redeemed and its XP owed, and the next start credits it, once, from the server's own list of what it owes (the app
    /// had kept nothing, since it credits the XP only once the claim is answered, so the XP was lost for good, and with
    /// it the season tier it reached). The header then reads the server's figures.
    /// </summary>
    [Theory]
    [InlineData("Daily", null, 5000)]
    [InlineData("Weekly", "Crystal Hunter", 4000)]
    public void AnXpRewardClaimedWhileItsAnswerIsLateAndTheAppEndedIsCreditedOnceAtTheNextStart(string tab, string? row, int xp)
    {
        var (season, lifetime) = (0L, 0L);
        Action<AppDriver> claim = app =>
            {
                OpenQuests(app, "ava", openGift: true);
                var stored = app.Stored("ava");
                (season, lifetime) = (stored.Value<long>("seasonXp"), stored.Value<long>("lifetimeXp"));
                app.Tap(tab);
                app.Settle();
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "RedeemDurationQuestReward");
                if (row is null)
                {
                    var header = Scenes.FindAll<QuestCellViewHeaderProgress>()
                        .First(cell => cell.Object.IsActiveInHierarchy && cell.headerProgressTitleLabel.Text.Contains(tab, StringComparison.Ordinal));
                    header.OnRewardButtonPressed(header.rewardItemButton);
                }
                else
                {
                    RowTitled(row).OnRewardButtonPressed();
                }

                app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the redemption was never sent");
                app.Run(2);
                Assert.Contains("XP was never credited", Assert.Throws<StepFailedException>(() => app.Gym("ledger", "ava", "--audit")).Message);
            };
        Action<AppDriver> restarted = app =>
            {
                app.WaitForEntry();
                app.RunUntil(() => app.Stored("ava").Value<long>("seasonXp") == season + xp, "the XP the server owed was not credited at the start");
                app.Run(5);
                var stored = app.Stored("ava");
                Assert.Equal(season + xp, stored.Value<long>("seasonXp"));
                Assert.Equal(lifetime + xp, stored.Value<long>("lifetimeXp"));
                Assert.Empty(stored["questXpOwed"] ?? new JArray());
                app.Tap("More");
                app.Settle();
                app.Tap("Quests");
                app.Settle();
                var overlay = AchievementsMainListViewController.Required;
                app.RunUntil(() => overlay.playerSeasonalXPTag.seasonalXPLabel.Text == $"{season + xp:n0}", $"the header's season XP read {overlay.playerSeasonalXPTag.seasonalXPLabel.Text}");
                Assert.Equal($"{lifetime + xp:n0}", overlay.playerLifetimeXPTag.lifeTimeXPLabel.Text);
                Audit.Run(app);
            };
        EarlyInASeason.Run([claim, restarted]);
    }

    /// <summary>
    /// Each quest tab's dot says whether the server would pay a reward on it, on the tabs not shown as well: Weekly's dot
    /// shows from the first list, and goes once its one reward is claimed, though the week just ended left a quest
    /// reached there, which shows expired.
    /// </summary>
    [Fact]
    public void EachTabsDotIsWhatTheServerWouldPayThereShownOrNot() => Journey.Play(app =>
    {
        OpenQuests(app, "ava");
        var weekly = QuestsListController.Required.questFilterButtons!.GetQuestFilterButtonByButtonType(QuestButtonDurationType.Weekly)!;
        Assert.True(weekly.notificationDot.IsActiveInHierarchy, "the Weekly tab had no dot for Crystal Hunter while Daily showed");
        Audit.Run(app);

        app.Tap("Weekly");
        app.Settle();
        Assert.True(Sight.Shows("EXPIRED"));
        RowTitled("Crystal Hunter").OnRewardButtonPressed();
        app.Run(4);
        app.Settle();
        Assert.False(weekly.notificationDot.IsActive, "the Weekly tab kept its dot for the expired quest alone");
        Audit.Run(app);
    });

    /// <summary>
    /// Claims pressed faster than their answers come, then a tab chosen and the first chosen back: the list under the tabs
    /// is the lit tab's, whatever order the answers land in (the claims' read of the list, landing after the tabs had
    /// changed, built the Weekly quests under the lit Daily tab, for good). A reward pressed while another claim is on
    /// its way says that it is being claimed and is claimed once that one ends (the press was lost with no word).
    /// </summary>
    [Fact]
    public void QuickClaimsAndTabChangesLeaveTheLitTabsListAndEveryClaimTakenOnce() => Today.Run(app =>
    {
        OpenQuests(app, "ava", openGift: true);
        var care = app.Stored("ava")["balances"]!["carePoints"]!.Value<int>();
        // As a member taps: Complete All's reward, then, while its XP shows, Enter the Arena's and Free Gift's.
        app.Tap(new Vector2(317, 309));
        app.Run(2);
        app.Tap(new Vector2(315, 405));
        app.Tap(new Vector2(315, 504));
        app.Tap("#Weekly");
        app.Tap("#Daily");
        for (var waited = 0; waited < 10; waited++)
        {
            app.Run(1);
            Assert.Empty(Audit.TabsLitOverAnothersList());
        }

        app.Settle();
        Assert.True(Sight.Shows("Daily Quests"));
        Assert.False(Sight.Shows("Crystal Hunter"), "the Weekly quests showed under the lit Daily tab");
        var quests = app.Stored("ava")["quests"]!;
        foreach (var quest in (string[])["DailyBattle", "DailyGift"])
        {
            Assert.True(quests[quest]!["current"]!["reached"]!["1"]!["redeemed"]!.Value<bool>(), $"{quest} was not claimed");
        }

        Assert.Equal(care + 15, app.Stored("ava")["balances"]!["carePoints"]!.Value<int>());
        Assert.False(Sight.Shows(QuestsRewardController.ClaimingText));
        Audit.Run(app);
    });

    /// <summary>
    /// A claim sent while every request goes unanswered says that it waits, and once the servers answer again its read-back
    /// lands within seconds, on home too: the read-back's try sent while they did not answer waited half a minute for its
    /// time-out, and the same read asked meanwhile rode on it, so home kept the coins before the claim that long.
    /// </summary>
    [Fact]
    public void AClaimAnsweredLateShowsItsCoinsOnHomeSoonAfterTheServersAnswerAgain() => Today.Run(app =>
    {
        OpenQuests(app, "ava");
        var coins = Coins(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, null);
        var row = RowTitled("Enter the Arena");
        row.OnRewardButtonPressed();
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the redemption was never sent");
        app.Run(WriteWords.WaitingSeconds + 1);
        Assert.Equal(WriteWords.Waiting, row.description.Text);
        app.Press("Escape");
        app.Run(64);
        Assert.Equal(coins + 150, Coins(app));
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        for (var waited = 0; waited < 10 && CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins) != coins + 150; waited++)
        {
            app.Run(1);
        }

        Assert.Equal(coins + 150, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Audit.Run(app);
    });

    /// <summary>
    /// The quests read while their answer never comes: after the give-up the page says in a member's words that they
    /// could not be loaded, with Try Again, and once the server answers again it fills by itself within seconds; the reads
    /// sent meanwhile, giving up later, leave the list as it is. The page stayed on a red "ERROR: GS Network Fail
    /// GetDurationQuests", with no quests, until it was left.
    /// </summary>
    [Fact]
    public void AQuestsListThatCouldNotBeReadSaysSoAndFillsByItselfOnceTheServerAnswers() => Today.Run(app =>
    {
        OpenQuests(app, "ava");
        app.Tap("#Back");
        app.Settle();
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "GetDurationQuests");
        app.Tap("More");
        app.Settle();
        app.Tap("Quests");
        app.Run(35);
        Assert.Empty(Audit.CallInternalsShown());
        Assert.True(Sight.Shows(QuestsListController.FailedText), "the page did not say that the quests could not be loaded");
        Assert.True(Sight.Shows("Try Again"));
        app.Run(12);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        for (var waited = 0; waited < 12 && !Sight.Shows("Enter the Arena"); waited++)
        {
            app.Run(1);
        }

        Assert.True(Sight.Shows("Enter the Arena"), "the quests did not show within 12 s of the server answering again");
        Assert.Empty(Audit.FailedStatesLeftUp(app));
        app.Run(32);
        Assert.True(Sight.Shows("Enter the Arena"), "a read sent before the server answered again took the list away");
        Assert.False(Sight.Shows(QuestsListController.FailedText));
        Audit.Run(app);
    });

    /// <summary>
    /// A reward whose claim waits for its answer, the page left and opened again: the list read meanwhile holds the reward
    /// as paid, and its cell shows it claimed, not also "Claiming..." beside the tick.
    /// </summary>
    [Fact]
    public void AClaimPaidOnTheServerWhileItsAnswerWaitsShowsClaimedAlone() => Today.Run(app =>
    {
        OpenQuests(app, "ava");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "RedeemDurationQuestReward");
        TodaysRowTitled("Enter the Arena").OnRewardButtonPressed();
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the redemption was never sent");
        app.Tap("#Back");
        app.Settle();
        app.Tap("More");
        app.Settle();
        app.Tap("Quests");
        app.Settle();
        var row = TodaysRowTitled("Enter the Arena");
        Assert.True(row.rewardItemButton.unlockedMark.IsActiveInHierarchy, "the reward paid on the server did not show claimed");
        Assert.NotEqual(QuestsRewardController.ClaimingText, row.description.Text);
        Assert.NotEqual(WriteWords.Waiting, row.description.Text);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Run(35);
        app.Settle();
        Assert.True(TodaysRowTitled("Enter the Arena").rewardItemButton.unlockedMark.IsActiveInHierarchy);
        Audit.Run(app);
    });

    /// <summary>
    /// A reward claimed while another claim's answer is out waits for that answer before it is sent: its cell says that it
    /// is being claimed, and no balance counts it until the server has paid it, so home, the page and the server read
    /// one figure, and home says that the claims wait. The first claim, paid on the server though its answer came too
    /// late, is never logged as not redeemed.
    /// </summary>
    [Fact]
    public void AClaimWaitingBehindAnothersAnswerRaisesNoBalanceUntilTheServerPaysIt() => Today.Run(app =>
    {
        OpenQuests(app, "ava", openGift: true);
        var care = app.Stored("ava")["balances"]!["carePoints"]!.Value<int>();
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "RedeemDurationQuestReward");
        TodaysRowTitled("Enter the Arena").OnRewardButtonPressed();
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the first redemption was never sent");
        app.Network.Faults.Rate = 0;
        var gift = TodaysRowTitled("Free Gift");
        gift.OnRewardButtonPressed();
        app.Run(WriteWords.WaitingSeconds + 1);

        Assert.Equal(WriteWords.Waiting, gift.description.Text);
        Assert.Equal(care, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care));
        Assert.Equal(care, app.Stored("ava")["balances"]!["carePoints"]!.Value<int>());
        Assert.DoesNotContain(Sight.Texts(), text => text == (care + 15).ToString("N0", AppDriver.Culture));
        Audit.Run(app);

        // Home, left to while the answers are out, says that the claims wait.
        app.Tap("#Back");
        app.Run(2);
        Assert.True(Sight.Shows("The claim of Enter the Arena: waiting for the server's answer..."), "home said nothing of the claim out");

        app.RunUntil(() => app.Stored("ava")["quests"]!["DailyGift"]!["current"]!["reached"]!["1"]!["redeemed"]!.Value<bool>(),
            "the waiting claim was never sent");
        app.Settle();
        Assert.Equal(care + 15, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care));
        Assert.Equal(care + 15, app.Stored("ava")["balances"]!["carePoints"]!.Value<int>());
        Assert.DoesNotContain(app.Logged, entry => entry.Message.Contains("was not redeemed", StringComparison.Ordinal));
        Audit.Run(app);
    });

    /// <summary>
    /// The day's complete-all reward claimed while its answer is late, the member gone home meanwhile: home says that the
    /// claim waits, as for a single quest's claim, and shows none of its XP until the server's answer; then the note goes,
    /// the XP is credited once and every figure is the server's. Home said nothing of the claim out.
    /// </summary>
    [Fact]
    public void ACompleteAllClaimWhoseAnswerIsLateIsSaidToWaitOnTheScreenShesOn() => Today.Run(app =>
    {
        OpenQuests(app, "ava", openGift: true);
        var season = app.Stored("ava").Value<int>("seasonXp");
        var tag = AchievementsMainListViewController.Required.playerSeasonalXPTag;
        var shownBefore = tag.seasonalXPLabel.Text;
        var header = Scenes.FindAll<QuestCellViewHeaderProgress>()
            .First(cell => cell.Object.IsActiveInHierarchy && cell.headerProgressTitleLabel.Text.Contains("Daily", StringComparison.Ordinal));
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "RedeemDurationQuestReward");
        header.OnRewardButtonPressed(header.rewardItemButton);
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the redemption was never sent");
        app.Network.Faults.Rate = 0;
        app.Tap("#Back");
        string? Progress() => Sight.TextsIn("ProgressBox").FirstOrDefault(text => text.EndsWith('%'));
        app.RunUntil(() => Progress() is not null, "home never showed its progress");
        var progress = Progress();

        var words = QuestCellViewHeaderProgress.ClaimWaitingText(QuestDurationType.Daily);
        app.Run(WriteWords.WaitingSeconds + 1);
        Assert.True(Sight.Shows(words), "home said nothing of the claim out");
        Assert.Empty(Audit.CoveredControls());
        Assert.Empty(Audit.CoveredFigures());
        Assert.Equal(shownBefore, tag.seasonalXPLabel.Text);
        Assert.Equal(progress, Progress());

        app.RunUntil(() => !Sight.Shows(words), "home kept saying that the claim waits once it was answered");
        app.RunUntil(() => app.Stored("ava").Value<int>("seasonXp") == season + 5000, "the reward's XP was never credited");
        app.Settle();
        Assert.Equal(season + 5000, app.Stored("ava").Value<int>("seasonXp"));
        Assert.False(Sight.Shows(QuestCellView.RedeemFailedText));
        Audit.Run(app);
    });

    /// <summary>
    /// An XP reward whose XP credit, sent once the redemption is answered, is answered late, as tapped by a member: the
    /// quest shows claimed from the redemption's answer on, and the screen in front (the quests, home, the quests opened
    /// again) says that its XP waits, with the totals counting none of it until the server has taken it; then the XP is
    /// credited once and the header reads the server's figures. The credit's slow answer was said nowhere for 30 s.
    /// </summary>
    /// <param name="slowRedemption">Whether the redemption itself is answered seconds after the tap, so that the credit
    /// goes out well after the press that it follows.</param>
    [Theory]
    [InlineData("Daily", null, 5000, false)]
    [InlineData("Daily", null, 5000, true)]
    [InlineData("Weekly", "Crystal Hunter", 4000, false)]
    public void AnXpCreditWhoseAnswerIsLateIsSaidToWaitOnTheScreenShesOn(string tab, string? row, int xp, bool slowRedemption) => Today.Run(app =>
    {
        OpenQuests(app, "ava", openGift: true);
        app.Tap(tab);
        app.Settle();
        var stored = app.Stored("ava");
        var (season, lifetime) = (stored.Value<long>("seasonXp"), stored.Value<long>("lifetimeXp"));
        var overlay = AchievementsMainListViewController.Required;
        string Shown() => $"{overlay.playerSeasonalXPTag.seasonalXPLabel.Text} / {overlay.playerLifetimeXPTag.lifeTimeXPLabel.Text}";
        var shownBefore = Shown();
        var button = row is null
            ? Scenes.FindAll<QuestCellViewHeaderProgress>()
                .First(cell => cell.Object.IsActiveInHierarchy && cell.headerProgressTitleLabel.Text.Contains(tab, StringComparison.Ordinal)).rewardItemButton
            : TodaysRowTitled(row).rewardItemButton;
        app.Network.Delay = slowRedemption ? name => name == "RedeemDurationQuestReward" ? 2 : 0 : null;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "creditXpToUser");
        app.TapOn(button.thisButton.Object);
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the credit was never sent");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Delay) = (0, null, null, null);

        var words = QuestXpCredits.CreditWaitingText(xp);
        app.Run(WriteWords.WaitingSeconds + 2);
        SaysWhatWaits();
        Assert.True(Sight.Shows(words), "the quests said nothing of the XP credit out");
        Assert.Equal(shownBefore, Shown());

        app.Tap("#Back");
        app.Run(WriteWords.WaitingSeconds + 2);
        SaysWhatWaits();
        Assert.True(Sight.Shows(words), "home said nothing of the XP credit out");

        app.Tap("More");
        app.Settle();
        app.Tap("Quests");
        app.Run(WriteWords.WaitingSeconds + 2);
        SaysWhatWaits();
        Assert.True(Sight.Shows(words), "the quests opened again said nothing of the XP credit out");
        Assert.Equal(shownBefore, Shown());

        app.RunUntil(() => app.Stored("ava").Value<long>("seasonXp") == season + xp, "the reward's XP was never credited");
        app.RunUntil(() => !Sight.Shows(words), "the quests kept saying that the XP waits once it was credited");
        app.Settle();
        stored = app.Stored("ava");
        Assert.Equal((season + xp, lifetime + xp), (stored.Value<long>("seasonXp"), stored.Value<long>("lifetimeXp")));
        app.RunUntil(() => Shown() == $"{season + xp:n0} / {lifetime + xp:n0}", $"the header read {Shown()}");
        Audit.Run(app);

        // The server holds the XP from the late credit's arrival on, so the figures are audited once its answer is known;
        // meanwhile, what the screen says of the wait is.
        void SaysWhatWaits()
        {
            Assert.Null(app.SilentPresses.Take());
            Assert.Empty(Audit.CoveredFigures().Concat(Audit.CoveredControls()).Concat(Audit.CoveredTitles()).Concat(Audit.BareWaitingNotes()));
        }
    });

    /// <summary>
    /// A complete-all reward whose XP takes the season past a tier: home's Season XP box counts the tier just reached on
    /// its badge when she comes back, as the track shows it to claim. The badge kept its old count until the app started again.
    /// </summary>
    [Fact]
    public void AnXpRewardThatReachesATierCountsItOnHomesBadge() => Today.Run(app =>
    {
        OpenQuests(app, "ava", openGift: true);
        app.Tap("Daily");
        app.Settle();
        int Badge() => NotificationAmountRegister.Required.LastAmountFor(NotificationArea.SeasonXp);
        var before = Badge();
        var season = app.Stored("ava").Value<long>("seasonXp");
        var header = Scenes.FindAll<QuestCellViewHeaderProgress>()
            .First(cell => cell.Object.IsActiveInHierarchy && cell.headerProgressTitleLabel.Text.Contains("Daily", StringComparison.Ordinal));
        app.TapOn(header.rewardItemButton.thisButton.Object);
        app.RunUntil(() => app.Stored("ava").Value<long>("seasonXp") == season + 5000, "the reward's XP was never credited");
        app.Settle();
        app.Tap("#Back");
        app.Settle();
        Assert.Equal(before + 1, Badge());
        Assert.Contains((before + 1).ToString(AppDriver.Culture), Sight.TextsIn("ProgressBox"));
        Audit.Run(app);
    });

    /// <summary>
    /// A card that stands on the store, clear of what it shows, while the member flings the list: it steps aside in the
    /// frame after a control comes under it and stands over none while the list glides. It chased places on the moving
    /// list, four times a second, and stood at rest over the Gear Items' info in between.
    /// </summary>
    [Fact]
    public void ACardStandsOverNoControlOfAListGlidingUnderIt() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        app.Drag(new Vector2(187, 600), new Vector2(187, 300), 1.5f);
        app.Settle();
        app.RunUntil(() => QuestsListController.Required.cachedQuestsDataModel is not null, "the quests never loaded");
        var quest = QuestsListController.Required.cachedQuestsDataModel!.DeepClone().durationQuests
            .Where(group => group.durationType != QuestDurationType.Onboarding).SelectMany(group => group.currentQuests)
            .First(quest => quest.triggerValues is [> 0, ..] && !QuestDurationRewardTypeKeys.IsQuestDurationProgressQuest(quest.shortCode));
        (quest.progressStatusType, quest.currentCount) = (QuestStatus.Achieved, quest.triggerValues[0]);
        var card = QuestCardSteps.Card;
        card.DisplayQuestProgressModals([quest]);
        app.RunUntil(() => card.IsVisible, "the quest's card never came");
        app.Run(0.5f);
        Assert.Empty(Audit.CoveredControls());

        // A fling: the list glides on after the finger has left it. The card sees what came under it in the frame
        // after, and steps aside then: a control covered in two frames in a row was stood over.
        app.Drag(new Vector2(187, 700), new Vector2(187, 550), 0.1f);
        List<string> kept = [];
        var last = Audit.CoveredControls().ToHashSet();
        for (var frame = 0; frame < 180; frame++)
        {
            app.Step();
            var now = Audit.CoveredControls().ToHashSet();
            kept.AddRange(now.Intersect(last).Select(finding => $"frame {frame}: {finding}"));
            last = now;
        }

        Assert.True(kept.Count == 0, string.Join("\n", kept));
    });

    /// <param name="openGift">Whether home's Free Gift is opened first, which alone completes the day's quests.</param>
    /// <summary>
    /// Quests whose read was lost at the log-in are read again in a while until a read lands: the quests' badge, and the
    /// More tab's count with it, then count the rewards waiting there, where they left them out until a workout or the
    /// next day read the quests again.
    /// </summary>
    [Fact]
    public void QuestsLostAtTheLogInAreReadAgainAndTheMoreTabCountsThem() => Journey.Play(app =>
    {
        static int Badge(NotificationArea area) => NotificationAmountRegister.Required.GetNotificationAmountForObject(area);
        static int More() => Scenes.FindAll<NotificationAmountController>()
            .Where(badge => badge.ourNotificationArea == NotificationArea.More).Max(badge => badge.currentAmount);

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetDurationQuests");
        app.LogIn("ava");
        app.Settle();
        Assert.Equal(0, Badge(NotificationArea.DailyQuests));
        var without = More();

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => Badge(NotificationArea.DailyQuests) > 0, "the quests were never read again, and their badge counts nothing");
        app.Run(1);
        Assert.Equal(without + Badge(NotificationArea.DailyQuests), More());
        Audit.Run(app);
    });

    private static void OpenQuests(AppDriver app, string name, bool openGift = false)
    {
        app.LogIn(name);
        if (openGift)
        {
            app.OpenHomesGift();
        }

        app.Tap("More");
        app.Settle();
        app.Tap("Quests");
        app.Settle();
    }

    private static QuestsRecyclingScrollerController Scroller => QuestsListController.Required.questsRecyclingScrollerController!;

    private static int Coins(AppDriver app) => app.Stored("ava")["balances"]!["coins"]!.Value<int>();

    /// <summary>The row of the running period: the previous day's quests, listed below, bear the same titles.</summary>
    private static QuestCellViewRow TodaysRowTitled(string title) =>
        Scenes.FindAll<QuestCellViewRow>().Where(row => row.Object.IsActiveInHierarchy && row.title.Text == title)
            .MaxBy(row => UICamera.ScreenRect(row.Object).Top)!;

    private static QuestCellViewRow RowTitled(string title) =>
        Scenes.FindAll<QuestCellViewRow>().First(row => row.Object.IsActiveInHierarchy && row.title.Text == title);
}
