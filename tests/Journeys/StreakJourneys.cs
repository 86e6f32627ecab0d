using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Journeys;

public sealed class StreakJourneys
{
    private static readonly Journey Today = new() { Now = new DateTimeOffset(2026, 12, 28, 18, 0, 0, TimeSpan.Zero) };

    /// <summary>An empty pass's Get opens the store where a pass is sold, with the pass in sight.</summary>
    [Fact]
    public void GetOnAnEmptyPassShowsThePassInTheStore() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#StreakBox");
        app.Run(2);
        app.Tap("Get");
        app.RunUntil(() => HomeScreenController.Required.currentScreen == HomeScreenMenuButtons.store, "the store never opened");
        app.Run(3);
        var pass = Scenes.FindAll<StoreCosmeticItemController>().Single(cell => cell.targetType == StoreCosmeticItemTargetType.StreakPass);
        app.RunUntil(() => new Rect(0, 0, Screen.Width, Screen.Height).Contains(UICamera.ScreenRect(pass.Object).Center), "no pass is in sight");
    });

    /// <summary>The star of a session where the minion levels up stands clear of that session's number, at both heights.</summary>
    [Theory]
    [InlineData(812)]
    [InlineData(667)]
    public void TheLevelUpStarLeavesItsSessionsNumberInSight(float height) => new Journey { Height = height }.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#StreakBox");
        app.Run(2);
        var marked = Scenes.FindAll<StreakRewardStreakBarSectionController>().Where(section => section.levelUpObject.IsActiveInHierarchy).ToList();
        Assert.NotEmpty(marked);
        Assert.All(marked, section => Assert.False(
            UICamera.ScreenRect(section.levelUpObject).Intersect(UICamera.ScreenRect(section.upperText.Object, section.upperText.TextRect)) is { Width: > 1, Height: > 1 },
            $"the star is drawn over session {section.upperText.Text}"));
    });

    [Fact]
    public void AvasPageOffersSessionsFourToTwelveAndPaysSessionFourOnce() => Today.Run(
        app =>
        {
            app.LogIn("ava");
            app.Tap("#StreakBox");
            app.Run(4);
            var page = Page;

            Assert.Equal("12", page.currentStreakLabel!.Text);
            Assert.Equal("36", page.allTimeBestLabel!.Text);
            Assert.Equal(3, page.Tiles[0].index);
            Assert.All(page.Tiles.Where(tile => tile.index < 12), tile => Assert.True(tile.mainButton.Interactable));
            Assert.All(page.Tiles.Where(tile => tile.index >= 12), tile => Assert.True(tile.unavailable));
            Assert.Equal(12, page.lastIndex!.index);
            Assert.True(page.lastIndex.timeObject!.mainTimerHolder.IsActive);
            Assert.NotNull(StreakModelController.Required.ShownModel);
            Assert.Equal(StreakModelController.StageOf(12), StreakModelController.Required.streakModelObjects.IndexOf(StreakModelController.Required.lastObject!));
            var stats = page.minionStatHolder!.ourBoxes.ToDictionary(box => box.statType);
            Assert.All([Minion_Stat_Type.Health, Minion_Stat_Type.DPS], stat => Assert.NotEmpty(stats[stat].additionalValue!.Text));
            Assert.All([Minion_Stat_Type.Range, Minion_Stat_Type.Targets], stat => Assert.NotEmpty(stats[stat].description.Text));

            // Eleven sessions fill the first bar, which slides away, and the twelfth begins the next.
            var bar = page.streakFillBarController!;
            Assert.Equal((0, 1f / StreakFillBarController.ColumnsPerBar), (bar.remainingAmount, bar.currentView!.fillImage.FillAmount));

            var coins = Stored(app)["balances"]!["coins"]!.Value<int>();
            var reward = page.Tiles[0].streakData!;
            page.PressedRewardItem(page.Tiles[0]);
            app.Run(3);

            Assert.True(RewardPopUpViewController.Instance!.Object.IsActiveInHierarchy);
            var stored = Stored(app);
            Assert.Equal([0, 1, 2, 3], stored["streak"]!["awarded"]!.Values<int>().Order());
            Assert.Equal(coins + reward.coinIncrease, stored["balances"]!["coins"]!.Value<int>());
        },
        app =>
        {
            Assert.Contains(3, app.Stored("ava")["streak"]!["awarded"]!.Values<int>());
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACoinRewardIsPaidWithItsTileAndAFailedGrantSentAgainPaysNothingMore(bool restart)
    {
        var (before, reward) = (0, 0);
        Today.Run(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#StreakBox");
                app.Run(4);
                before = Coins(app);
                var tile = Page.Tiles[0];
                reward = tile.streakData!.coinIncrease;
                Assert.True(reward > 0);

                app.Network.Fails = request => request == "AddCustomCurrency";
                Page.PressedRewardItem(tile);
                app.Run(3);
                Assert.Contains(tile.index, Stored(app)["streak"]!["awarded"]!.Values<int>());
                Assert.Equal((before + reward, before + reward), (Coins(app), ShownCoins()));

                app.Network.Fails = _ => false;
                if (!restart)
                {
                    RewardPopUpViewController.Instance!.PressedCloseButton();
                    Page.UserPressedCloseButton();
                    app.Run(2);
                    app.Tap("#StreakBox");
                    app.RunUntil(() => Coins(app) == before + reward, "the streak reward's coins never arrived");
                    app.Run(3);
                    Assert.Equal((before + reward, before + reward), (Coins(app), ShownCoins()));
                }
            },
            app =>
            {
                app.WaitForEntry();
                app.RunUntil(() => Coins(app) == before + reward, "the streak reward's coins never arrived");
                app.Tap("#StreakBox");
                app.Run(4);
                Assert.Equal((before + reward, before + reward), (Coins(app), ShownCoins()));
            });
    }

    [Fact]
    public void ACoinAndAGemTileCountUpToTheServersBalanceAsTheyOpen() => Today.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#StreakBox");
        app.Run(4);
        var coinTile = Page.Tiles.First(tile => tile.mainButton.Interactable && tile.streakData is { isChest: false, coinIncrease: > 0 });
        var gemTile = Page.Tiles.First(tile => tile.mainButton.Interactable && tile.streakData is { isChest: false, coinIncrease: 0, gemIncrease: > 0 });

        foreach (var (tile, currency) in new[] { (coinTile, "coins"), (gemTile, "gems") })
        {
            var before = Stored(app)["balances"]![currency]!.Value<int>();
            var reward = currency == "coins" ? tile.streakData!.coinIncrease : tile.streakData!.gemIncrease;
            app.Tap($"Session {tile.index + 1}");
            app.Run(3);
            app.Tap("#OpenChest");
            app.WaitFor("Tap to open");
            app.Tap("#ChestOpening");
            app.RunUntil(() => ChestSteps.ShownItems().Any(item => item.coinLabel.Object.IsActiveInHierarchy), "the chest never showed its card");
            app.Run(3);

            var server = Stored(app)["balances"]![currency]!.Value<int>();
            Assert.Equal(before + reward, server);
            var label = ChestSteps.ShownItems().Single(item => item.coinLabel.Object.IsActiveInHierarchy).coinLabel;
            Assert.Equal(server.ToString("N0", AppDriver.Culture), label.PlainText);

            for (var taps = 0; ChestSteps.PopUp.IsCurrentlyActive(); taps++)
            {
                Assert.True(taps < 5, "the chest never closed");
                app.Tap("#ChestOpening");
                app.Run(2);
            }

        }

        Audit.Run(app);
    });

    /// <summary>
    /// A chest tile taken while no reply comes through: the server took the tile and holds its chest, and once the tiles
    /// and chests are read back the open page offers that chest on its tile; it opens and is paid once.
    /// </summary>
    [Fact]
    public void AStreakChestWhoseRepliesAreAllLostIsOfferedOnItsTileOnceReadBack() => Today.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#StreakBox");
        app.Run(4);
        var index = Page.Tiles.First(tile => tile.mainButton.Interactable && tile.streakData is { isChest: true }).index;

        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.ReplyDropped, null, 1);
        app.Tap($"Session {index + 1}");
        app.Run(4);
        app.Network.Faults.Rate = 0;
        Assert.Contains(index, Stored(app)["streak"]!["awarded"]!.Values<int>());
        Assert.Single(Stored(app)["unopenedChests"]!, kept => kept.Value<string>("claim") == $"streak {index}");

        // The tile shows what the server holds without a second tap: its chest, kept.
        app.RunUntil(() => ServerDataManager.Required is { IsReadingBack: false, ReadBackWasWhole: true }, "the read-back never landed");
        app.Run(1);
        Assert.False(ChestSteps.PopUp.IsCurrentlyActive());
        var tile = Page.Tiles.Single(tile => tile.index == index);
        Assert.True(tile.mainButton.Interactable, "the tile does not offer its kept chest");
        Assert.False(tile.unlockedCheckmark.IsActiveInHierarchy);
        Assert.True(UnopenedChests.IsKept($"streak {index}"), "the app does not keep the chest that the server holds");

        OpenKeptChest(app, index);
        Audit.Run(app);
    });

    /// <summary>
    /// A tile whose claim is answered late: past the usual wait the screen says that the claim waits, and says it again
    /// after another press took the note down, until the answer comes; then the tile is taken and paid once.
    /// </summary>
    [Fact]
    public void ATileAnsweredLateSaysItWaitsAfterAnotherPressTooAndIsPaidOnce() => Today.Run(app =>
    {
        const string write = "AwardStreakBonus";
        app.LogIn("ava");
        app.Tap("#StreakBox");
        app.Run(4);
        var coins = Coins(app);
        var tiles = Page.Tiles.Where(tile => tile.mainButton.Interactable && tile.streakData is { isChest: false }).Take(2).ToList();
        var (late, other) = (tiles[0], tiles[1]);
        bool Waits() => Sight.Texts().Any(text => text.StartsWith("Claiming", StringComparison.Ordinal) && text.EndsWith(WriteWords.WaitingFor(""), StringComparison.Ordinal));

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, write);
        app.Tap($"Session {late.index + 1}");
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == write), "the tile's claim was never sent");
        app.Network.Faults.Rate = 0;
        app.RunUntil(Waits, "the late claim never said that it waits");

        // Another tile's press takes the note down; the claim still waits, and the screen says so again.
        app.Tap($"Session {other.index + 1}");
        app.Run(WriteWords.WaitingSeconds + 1);
        Assert.True(Waits(), "the late claim's wait went unsaid after another press");

        // She closes the pop-up and the page: home says it too, and the answer's coming lays out no tiles of a closed page.
        app.Press("Escape");
        app.Run(1);
        app.Press("Escape");
        app.Run(WriteWords.WaitingSeconds);
        Assert.False(Scenes.Find<StreakRewardPageViewController>() is { Object.IsActiveInHierarchy: true }, "the streak page did not close");
        Assert.True(Waits(), "the late claim's wait went unsaid once she left the page");

        app.Run(15);
        app.RunUntil(() => !app.Network.AnyOnItsWay && !ServerDataManager.Required.IsReadingBack, "the late claim never ended");
        app.Run(3);
        Assert.False(Waits(), "the note of the wait stayed once the claim was answered");
        var stored = Stored(app);
        Assert.Contains(late.index, stored["streak"]!["awarded"]!.Values<int>());
        Assert.Equal(coins + late.streakData!.coinIncrease + other.streakData!.coinIncrease, Coins(app));
        Audit.Run(app);
    });

    /// <summary>
    /// A chest tile claimed and closed before its chest was opened keeps offering that chest, also after a restart,
    /// until it is opened; the server pays it once.
    /// </summary>
    [Fact]
    public void AStreakChestClosedUnopenedWaitsOnItsTileUntilItIsOpened()
    {
        var index = -1;
        Today.Run(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#StreakBox");
                app.Run(4);
                var tile = Page.Tiles.First(tile => tile.mainButton.Interactable && tile.streakData is { isChest: true });
                index = tile.index;
                app.Tap($"Session {index + 1}");
                app.RunUntil(() => ChestSteps.PopUp.IsCurrentlyActive(), "the chest never showed");
                app.Settle();
                app.Press("Escape");
                app.Run(2);

                Assert.False(ChestSteps.PopUp.IsCurrentlyActive());
                Assert.Contains(index, Stored(app)["streak"]!["awarded"]!.Values<int>());
                Assert.Single(Stored(app)["unopenedChests"]!, kept => kept.Value<string>("claim") == $"streak {index}");
                AssertOffered(app, index);
            },
            app =>
            {
                // Home offers it once after the start; closed again, it still waits on its tile.
                app.WaitForEntry();
                app.Run(3);
                Assert.True(ChestSteps.PopUp.IsCurrentlyActive());
                app.Press("Escape");
                app.Run(2);
                app.Tap("#StreakBox");
                app.Run(4);
                AssertOffered(app, index);

                OpenKeptChest(app, index);
                Assert.DoesNotContain(Page.Tiles, tile => tile.index == index && tile.mainButton.Interactable);
                Audit.Run(app);
            });

        static void AssertOffered(AppDriver app, int index)
        {
            var tile = Page.Tiles.SingleOrDefault(tile => tile.index == index);
            Assert.True(tile is { mainButton.Interactable: true }, "the tile does not offer its kept chest");
            Assert.False(tile.unlockedCheckmark.IsActiveInHierarchy);
        }
    }

    /// <summary>
    /// The pass row follows the hub's record as the page comes back: passes that a profile read brought while the page
    /// was away show when it opens again, where the row kept the passes of the start.
    /// </summary>
    [Fact]
    public void ThePassRowShowsThePassesOfAProfileReadWhileThePageWasAway() => Journey.Play(app =>
    {
        static int Filled() => StreakPassController.Required.streakPassCards.Count(card => card.cardObject.IsActive);
        app.LogIn("ava");
        app.Tap("#StreakBox");
        app.Run(4);
        Assert.Equal(2, Filled());
        app.Press("Escape");
        app.Run(2);

        app.Gym("passes", "ava", "3");
        app.Refocus();
        app.RunUntil(() => ServerDataManager.Required.currentUserProfile?.streakDetails?.streakPasses == 3, "the passes were never read again");
        app.Tap("#StreakBox");
        app.Run(4);
        Assert.Equal(3, Filled());
        Audit.Run(app);
    });

    /// <summary>The page resets its bars as it opens, before their first frame: at every opening the log stays free of errors.</summary>
    [Fact]
    public void TheStreakPageOpensWithoutAnErrorLogged() => Today.Run(app =>
    {
        app.LogIn("cleo");
        for (var opening = 0; opening < 2; opening++)
        {
            app.Tap("#StreakBox");
            app.Run(4);
            Assert.True(Sight.Shows("Streak Rewards"));
            Audit.Run(app);
            app.Press("Escape");
            app.Run(2);
        }

        Assert.Empty(app.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
    });

    [Fact]
    public void APassBringsCleosLapsedStreakBackAndAFailureGivesItBack() => Today.Run(app =>
    {
        app.Gym("streak", "cleo", "100");
        app.LogIn("cleo");
        app.Tap("#StreakBox");
        app.Run(4);
        Assert.True(Scenes.Find<StreakTimerBar>()!.expired);

        app.Network.Fails = request => request == "updateUserProfileFieldByPartialPath";
        Activate(app);
        var streak = Stored(app)["streak"]!;
        Assert.Equal(1, streak["passes"]!.Value<int>());
        Assert.Equal(1, ServerDataManager.Required.currentUserProfile!.streakDetails!.streakPasses);
        Assert.Contains(Sight.Texts(), text => text.Contains("still have it", StringComparison.Ordinal));
        ModalWindowManager.Required.Close();

        app.Network.Fails = _ => false;
        Activate(app);
        streak = Stored(app)["streak"]!;
        Assert.Equal(0, streak["passes"]!.Value<int>());
        Assert.True(streak["guardian"]!.Value<bool>());
        Assert.Equal(156, streak["windowHours"]!.Value<int>());
        Assert.Equal(6, app.Stored("cleo")["currentStreak"]!.Value<int>());
        var hoursLeft = StreakPassController.Required.GetStreakTimer() / 3600.0;
        Assert.StartsWith("55h", Scenes.Find<StreakPassCutscene>(includeInactive: true)!.cutsceneHourLabel.Text, StringComparison.Ordinal);
        Assert.InRange(hoursLeft, 55, 57);
    });

    /// <summary>
    /// A pass used while its write's reply is lost or late: she stays on the streak page, and once the profile read back
    /// holds the pass used, the screen says "Streak protected!".
    /// </summary>
    [Theory]
    [MemberData(nameof(LostReplyJourneys.Lost), MemberType = typeof(LostReplyJourneys))]
    public void APassWhoseReplyIsLostKeepsThePageAndSaysTheStreakIsProtected(Fault fault) => Today.Run(app =>
    {
        const string write = "updateUserProfileFieldByPartialPath";
        OpenAPassOfAStreakAtRiskAsAva(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, write);
        app.Tap("Activate");
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == write), "the pass's write was never sent");
        app.Network.Faults.Rate = 0;

        // Frame by frame until the read-back has decided: the page never goes, and "Streak protected!" shows after the
        // write's failure was heard, not only in the cutscene that the press began.
        var (failed, saidAfter) = (false, false);
        for (var end = Time.Now + 80; Time.Now < end; app.Step(2))
        {
            Assert.True(Scenes.Find<StreakRewardPageViewController>() is { Object.IsActiveInHierarchy: true }, $"the streak page went at {Time.Now:0.0} s");
            failed = failed || app.Logged.Any(entry => entry.Message.StartsWith("Reading back after a failed write", StringComparison.Ordinal));
            saidAfter |= failed && Sight.Shows("Streak protected!");
        }

        Assert.True(saidAfter, "\"Streak protected!\" never showed once the profile was read back");
        var streak = Stored(app)["streak"]!;
        Assert.True(streak["guardian"]!.Value<bool>());
        Assert.Equal(streak["passes"]!.Value<int>(), ServerDataManager.Required.currentUserProfile!.streakDetails!.streakPasses);
        Assert.Equal(12, app.Stored("ava")["currentStreak"]!.Value<int>());
    });

    /// <summary>
    /// A pass whose write is answered late: the page shows it used at once, and past the usual wait the screen in front,
    /// home once she leaves, says that its answer is awaited, until it comes.
    /// </summary>
    [Fact]
    public void APassAnsweredLateSaysItWaitsOnHomeUntilTheAnswerComes() => Today.Run(app =>
    {
        const string write = "updateUserProfileFieldByPartialPath";
        var waiting = WriteWords.WaitingFor("Using your streak pass");
        OpenAPassOfAStreakAtRiskAsAva(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, write);
        app.Tap("Activate");
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == write), "the pass's write was never sent");
        app.Network.Faults.Rate = 0;
        app.Run(8);

        new WayHome(app).Find();
        app.Run(WriteWords.WaitingSeconds + 1);
        Assert.True(SessionChecks.IsAtHome, "she never got home");
        Assert.True(Sight.Shows(waiting), "home said nothing of the pass's unanswered write");

        app.Run(15);
        app.RunUntil(() => !app.Network.AnyOnItsWay && !ServerDataManager.Required.IsReadingBack, "the pass's write never ended");
        app.Run(2);
        Assert.False(Sight.Shows(waiting), "the note of the wait stayed once the pass was answered");
        Assert.True(app.Stored("ava")["streak"]!["guardian"]!.Value<bool>());
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>Opens the chest that the tile keeps, through its cards; then the server holds none unopened.</summary>
    private static void OpenKeptChest(AppDriver app, int index)
    {
        app.Tap($"Session {index + 1}");
        app.RunUntil(() => ChestSteps.PopUp.IsCurrentlyActive(), "the kept chest never showed");
        app.Settle();
        app.Tap("#OpenChest");
        Assert.NotEmpty(app.TapThroughChest());
        app.Run(3);
        Assert.Empty(Stored(app)["unopenedChests"]!);
    }

    private static StreakRewardPageViewController Page => Scenes.Find<StreakRewardPageViewController>()!;

    private static int Coins(AppDriver app) => Stored(app)["balances"]!["coins"]!.Value<int>();

    private static int ShownCoins() => CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins);

    private static JObject Stored(AppDriver app) => app.Stored(ServerDataManager.Required.currentUserProfile!.username!);

    private static void Activate(AppDriver app)
    {
        StreakPassController.Required.OpenStreakPassMenu();
        app.Run(0.5f);
        var menu = Scenes.Find<StreakPassMenu>()!;
        Assert.True(menu.activateButton.Interactable);
        menu.OnClickActivate();
        app.Run(4);

        // The cutscene has counted its hours and gone, whatever the server answered.
        Assert.Null(Scenes.Find<StreakPassCutscene>());
    }

    /// <summary>Leaves ava's last workout 100 hours behind, logs in as her and opens the first streak pass.</summary>
    private static void OpenAPassOfAStreakAtRiskAsAva(AppDriver app)
    {
        app.Gym("streak", "ava", "100");
        app.LogIn("ava");
        app.Tap("#StreakBox");
        app.Run(4);
        app.Tap("#Pass0");
        app.Run(0.5f);
    }
}
