using System.Globalization;
using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Journeys;

public sealed class AchievementJourneys
{
    private static readonly Journey Today = new() { Now = new DateTimeOffset(2026, 12, 28, 18, 0, 0, TimeSpan.Zero) };

    /// <summary>
    /// A phone in the gyms' own zone keeps the moment that achievements were last presented as any phone does: a new
    /// member's starts two hours before the app's clock, not two hours before its local time taken as UTC; a redemption
    /// keeps a quarter of an hour after the newest completion.
    /// </summary>
    [Fact]
    public void ThePresentationDateIsTheSameMomentOnAPhoneInMountainTime() => (Today with { TimeZone = "America/Denver", OnANewPhone = [2] }).Run(
        app =>
        {
            Assert.Equal(-7, TimeZoneInfo.Local.GetUtcOffset(app.Clock.GetUtcNow()).TotalHours);
            app.LogIn("noor");
            app.Run(2);
            var ahead = app.Clock.GetUtcNow().UtcDateTime - PresentedAt(app, "noor");
            Assert.InRange(ahead, TimeSpan.FromHours(2), TimeSpan.FromHours(2) + TimeSpan.FromMinutes(2));
        },
        app =>
        {
            OpenAchievements(app);
            app.Tap("Redeem All");
            app.Run(2);
            OpenTheChest(app);
            var newest = AchievementsDataManager.SharedInstance!.DateOfMostRecentAchievementCompletion().ToUniversalTime();
            app.RunUntil(() => PresentedAt(app, "ava") == newest.AddMinutes(15), $"the presentation stored is {PresentedAt(app, "ava"):O}, the newest completion {newest:O}");
        });

    private static DateTime PresentedAt(AppDriver app, string member) =>
        app.Stored(member)["appProfile"]?["lastAchievementPresentationDate"]?.Value<DateTime>().ToUniversalTime() ?? default;

    [Fact]
    public void RedeemAllOpensTheAchievementChestAndPaysEachOnce() => Today.Run(app =>
    {
        var section = OpenAchievements(app);
        Assert.True(section.leftSideButtons[0].redDot!.IsActive);
        Assert.Equal(2, section.leftSideButtons.Count(button => button.redDot!.IsActive) - 1);
        var ready = section.currentAchievementInfoItems!.Where(item => item.IsCompletedAndReadyToBeClaimed()).ToList();
        var (gems, coins) = (Balance(app, "gems"), Balance(app, "coins"));

        app.Tap("Redeem All");

        // The quest that counts achievement rewards waits while the chest covers the page, so that it hides neither the
        // chest's title nor the achievements that it shows; then it drops where it covers no control, and a swipe up
        // sends it away.
        var dropDown = QuestProgressModalController.Required;
        app.Run(2);
        var sequence = Scenes.Find<ChestOpenSequenceController>()!;
        Assert.Contains("ACHIEVEMENTS", sequence.MainTitle().Text, StringComparison.Ordinal);
        var drops = sequence.chestContentsLoader!.loadedObject!.CardDrops!;
        Assert.All(drops, drop => Assert.Equal(drop.achievementItemInfo!.rewardType == AchievementRewardType.Gems, drop.isDropOfGems));
        // The counter counts rewards: a pile of gems is one, as a pile of coins is.
        Assert.Equal($"{drops.Count}", sequence.revealsRemainingLabel.Text);
        var bonusLines = OpenTheChest(app, () => Assert.False(dropDown.IsVisible, "the quest's card came over the chest"));
        Assert.Contains(bonusLines, line => line.StartsWith("Bonus Gems Earned", StringComparison.Ordinal));
        app.AwaitQuestCardClearOfControls();
        Assert.Equal("Well Earned", dropDown.questCellViewModal.headerProgressTitleLabel.Text);
        dropDown.OnSwipeUp();
        app.Run(0.5f);
        Assert.False(dropDown.IsVisible);

        Assert.Equal(gems + ready.Where(item => item.rewardType == AchievementRewardType.Gems).Sum(item => item.rewardQuantity), Balance(app, "gems"));
        Assert.Equal(coins + ready.Where(item => item.rewardType == AchievementRewardType.Coins).Sum(item => item.rewardQuantity), Balance(app, "coins"));
        Assert.Equal(0, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.Achievements));
        Assert.All(ready, item =>
            Assert.True(app.Stored("ava")["achievements"]![item.shortCode!]!["reached"]![item.triggerValue.ToString(System.Globalization.CultureInfo.InvariantCulture)]!["redeemed"]!.Value<bool>()));

        // Left alone, the card goes by itself; a tap on it leads to the quests.
        var welcome = QuestsListController.Required.cachedQuestsDataModel!.durationQuests
            .First(group => group.durationType == QuestDurationType.PostOnboarding).currentQuests.First(quest => quest.shortCode == "OpenAchievementRewards");
        dropDown.DisplayQuestProgressModals([welcome]);
        app.RunUntil(() => dropDown.IsVisible, "the quest drop-down never came again");
        app.RunUntil(() => !dropDown.IsVisible, "the quest drop-down never left by itself");
        dropDown.DisplayQuestProgressModals([welcome]);
        app.Run(1);
        Assert.True(dropDown.IsVisible);
        dropDown.questCellViewModal.OnQuestTapped();
        app.Run(2);
        Assert.False(dropDown.IsVisible);
        Assert.True(AchievementsMainListViewController.Required.dailyQuestsAchievementSection.IsActive);
    });

    /// <summary>
    /// The more menu counts the achievement rewards waiting from the log-in on, as the server holds them, before the
    /// achievements page has ever been opened, and again after a restart.
    /// </summary>
    [Fact]
    public void TheMoreMenuCountsTheAchievementRewardsWaitingFromTheLogInOn()
    {
        var waiting = 0;
        Today.Run(
            app =>
            {
                app.LogIn("ava");
                waiting = Waiting(app);
                Assert.Equal(2, waiting);
                ShowsInTheMoreMenu(app, waiting);
            },
            app =>
            {
                app.Run(3);
                ShowsInTheMoreMenu(app, waiting);
            });

        static void ShowsInTheMoreMenu(AppDriver app, int waiting)
        {
            app.Tap("#MoreTab");
            app.Settle();
            Audit.Run(app);
            Assert.Equal(waiting, NotificationAmountRegister.Required.LastAmountFor(NotificationArea.Achievements));
            Assert.Contains($"{waiting}", Sight.TextsIn("Achievements"));
        }

        static int Waiting(AppDriver app) => app.Stored("ava")["achievements"]!.Children<JProperty>()
            .Sum(achievement => achievement.Value["reached"]?.Children<JProperty>().Count(reached => reached.Value.Value<bool>("redeemed") == false) ?? 0);
    }

    [Fact]
    public void AFailedRedemptionShowsTheChestsErrorAndPaysNothing() => Today.Run(app =>
    {
        var section = OpenAchievements(app);
        var ready = section.currentAchievementInfoItems!.Count(item => item.IsCompletedAndReadyToBeClaimed());
        var (gems, coins) = (CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Gems), CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        app.Network.Fails = request => request == "RedeemAchievementRewards";

        var row = Scenes.FindAll<AchievementsListItemController>().First(item => item.achievementItemInfo?.IsCompletedAndReadyToBeClaimed() == true);
        row.UserPressedRewardButton(row.rewardItemButton);
        app.WaitFor("Sorry, unable to open this chest at this time. Please try again later.");
        app.Run(4);

        Assert.Equal(ready, section.currentAchievementInfoItems!.Count(item => item.IsCompletedAndReadyToBeClaimed()));
        Assert.Equal((gems, coins), (CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Gems), CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins)));
        Assert.Equal((gems, coins), (Balance(app, "gems"), Balance(app, "coins")));

        // The chest closed before it had come in: the list is there again, not a blank page behind the tabs.
        app.Tap("#Close");
        app.Settle();
        Assert.True(section.Object.IsActiveInHierarchy && section.scrollContent.IsActiveInHierarchy, "the list stayed hidden");
        Assert.True(Sight.Shows("Redeem All"));
    });

    /// <summary>
    /// A redemption whose answer is late or lost after the server paid: the chest says past the usual wait that it waits
    /// for the server's answer, never that it failed, and opens what the server paid once its answer, or the
    /// achievements read back, tell; the balances are the server's, and the list shows every reward claimed. It used to
    /// spin for the half minute of the wait with no word.
    /// </summary>
    [Theory]
    [InlineData(Fault.Late)]
    [InlineData(Fault.ReplyDropped)]
    public void ARedemptionWhoseAnswerIsLateOrLostSaysTheChestWaitsAndOpensWhatWasPaid(Fault fault) => Today.Run(app =>
    {
        var section = OpenAchievements(app);
        var ready = section.currentAchievementInfoItems!.Where(item => item.IsCompletedAndReadyToBeClaimed()).ToList();
        var (gems, coins) = (Balance(app, "gems"), Balance(app, "coins"));
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "RedeemAchievementRewards");
        app.Tap("Redeem All");
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "RedeemAchievementRewards"), "the redemption was never sent");
        app.Network.Faults.Rate = 0;
        if (fault == Fault.Late)
        {
            app.Run(WriteWords.WaitingSeconds + 2);
            Assert.True(Sight.Shows(WriteWords.Waiting), "the chest says nothing while its answer is out");
            Assert.Null(app.SilentPresses.Take());
        }

        for (var waited = 0; waited < 60 && !Sight.Shows("Tap to open"); waited++)
        {
            app.Run(1);
            Assert.False(Sight.Shows("Sorry, unable to open this chest at this time. Please try again later."));
        }

        Assert.True(Sight.Shows("Tap to open"), "the chest the server paid never opened");
        Assert.False(Sight.Shows(WriteWords.Waiting));
        Assert.False(Sight.Shows("Sorry, unable to open this chest at this time. Please try again later."));
        Assert.Equal(ready.Count, Scenes.Find<ChestOpenSequenceController>()!.chestContentsLoader!.loadedObject!.CardDrops!.Count);
        OpenTheChest(app);
        app.Settle();
        Audit.Run(app);

        Assert.Equal(gems + ready.Where(item => item.rewardType == AchievementRewardType.Gems).Sum(item => item.rewardQuantity), Balance(app, "gems"));
        Assert.Equal(coins + ready.Where(item => item.rewardType == AchievementRewardType.Coins).Sum(item => item.rewardQuantity), Balance(app, "coins"));
        Assert.Equal(Balance(app, "coins"), CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Assert.True(section.Object.IsActiveInHierarchy && section.scrollContent.IsActiveInHierarchy, "the list stayed hidden");
        Assert.DoesNotContain(section.currentAchievementInfoItems!, item => item.IsCompletedAndReadyToBeClaimed());
        Assert.False(Sight.Shows("Redeem All"));
        Assert.All(section.leftSideButtons, button => Assert.False(button.redDot!.IsActive));
    });

    /// <summary>While Redeem All floats over the list, the list keeps room at its end to scroll its last row clear of it.</summary>
    [Theory]
    [InlineData(Screen.ShortestCanvas)]
    [InlineData(Screen.TallestCanvas)]
    public void TheLastAchievementScrollsClearOfRedeemAll(float height) => (Today with { Height = height }).Run(app =>
    {
        var section = OpenAchievements(app);
        Assert.True(section.redeemAllAchievementsButton.Object.IsActive);
        app.Wheel(UICamera.ScreenRect(section.scrollRect.ScrollView.Object).Center, 200);
        app.Settle();

        Assert.Empty(Audit.ListEndsUnderFloatingControls());
        var last = section.scrollRect.ShownCells.MaxBy(cell => cell.Key).Value;
        Assert.Equal(section.currentAchievementInfoItems!.Count - 1, section.scrollRect.ShownCells.Keys.Max());
        Assert.True(UICamera.ScreenRect(last).Bottom >= UICamera.ScreenRect(section.redeemAllAchievementsButton.Object).Top - 1, "the last achievement lies under Redeem All");
    });

    /// <summary>
    /// A workout paid her care points while her balances could not be read: the profile read of the refocus holds the
    /// new figure, the balances the old one. The achievements page opened then reads her care points as every other
    /// figure of them does, and once her balances are read both read what the server holds.
    /// </summary>
    [Fact]
    public void TheCarePointsReadAsTheBalanceWhenAProfileReloadHoldsANewerFigure() => Today.Run(app =>
    {
        app.LogIn("ava");
        app.Settle();
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetPlayerCurrency");
        var before = CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care);
        app.Gym("workout", "ava", "--result", "loss");
        app.Refocus();
        var stored = (int)app.Stored("ava")["balances"]!["carePoints"]!;
        app.RunUntil(() => (int?)ServerDataManager.Required.GetUserProfile()?.carePoints == stored, "the profile never read the workout's care points");
        app.TapThroughResults();
        app.RunUntil(() => ResultSteps.SurveyIsOpen, "the survey never opened");
        app.Run(1);
        app.RunUntil(() => !QuestProgressModalController.Required.IsVisible, "the quest notice never left");
        app.Tap("#Close");
        app.CloseLevelUpPopUps();
        Assert.NotEqual(before, stored);
        Assert.Equal(before, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care));
        app.Tap("More");
        app.Settle();
        app.Tap("Achievements");
        app.Run(2);
        var tag = AchievementsMainListViewController.Required.careTag.careAmountLabel;
        Assert.Equal(Figure(before), tag.Text);

        app.Network.Faults.Rate = 0;
        CurrencyManager.Required.UpdateCurrencyValuesFromServer();
        app.RunUntil(() => CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care) == stored, "her balances were never read again");
        Assert.Equal(Figure(stored), tag.Text);

        static string Figure(int care) => care.ToString("n0", CultureInfo.CurrentCulture);
    });

    internal static AchievementsListGeneralSubSectionViewController OpenAchievements(AppDriver app)
    {
        app.LogIn("ava");
        app.Tap("More");
        app.Settle();
        app.Tap("Achievements");
        app.Run(2);
        return Scenes.Find<AchievementsListGeneralSubSectionViewController>()!;
    }

    /// <summary>Taps through the chest; the bonus lines of the achievement cards it showed, each of which names the currency that its icon shows.</summary>
    private static HashSet<string> OpenTheChest(AppDriver app, Action? whileOpen = null)
    {
        HashSet<string> bonusLines = [];
        for (var tap = 0; tap < 12 && Scenes.Find<ChestOpenSequenceController>() is { } sequence; tap++)
        {
            sequence.UserPressedMainBigButton();
            app.Run(1.5f);
            if (Scenes.Find<ChestOpenSequenceController>() is not null)
            {
                whileOpen?.Invoke();
            }
            foreach (var card in Scenes.FindAll<ChestOpenSequenceCardItemController>().Where(card => card.coinAchievementLabel.Object.IsActive))
            {
                var line = card.coinAchievementLabel.PlainText;
                Assert.True(card.HoldsCoins != line.StartsWith("Bonus Gems Earned", StringComparison.Ordinal), $"{card.originalCardDropName}: {line}");
                Assert.Equal(card.HoldsCoins, card.coinProgressIcon.IsActive);
                bonusLines.Add(line);
            }
        }

        app.Run(2);
        return bonusLines;
    }

    private static int Balance(AppDriver app, string currency) => app.Stored("ava")["balances"]![currency]!.Value<int>();
}
