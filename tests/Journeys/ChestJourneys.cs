using Newtonsoft.Json.Linq;
using VerrickIntegration;
using static Corvane.Journeys.ChestSteps;

namespace Corvane.Journeys;

public sealed class ChestJourneys
{
    [Fact]
    public void TheGiftAndTheWorkoutChestGiveWhatTheyShowAndAreThenGone() => Journey.Play(
        app =>
        {
            app.LogIn("ava");

            // Looking at a chest and leaving it changes nothing.
            app.Tap("#GiftTile");
            app.WaitFor("Common Chest");
            app.Press("Escape");
            app.WaitUntilGone("Common Chest");
            app.Run(1);

            OpenAndCheck(app, "#GiftTile", cards: 5);
            AssertBothTiles(workoutChestWaits: true);
            OpenAndCheck(app, "#WorkoutTile", cards: 8);
            AssertBothTiles(workoutChestWaits: false);
            Assert.Null((string?)app.Stored("ava")["workoutChest"]);
            app.AssertHomeWithAllDataOf("ava");
        },
        app =>
        {
            app.WaitForEntry();
            app.RunUntil(() => Sight.TextsIn("GiftTile").Contains("Unlocks In"), "the gift never counted down to the next");
            AssertBothTiles(workoutChestWaits: false);
            app.AssertHomeWithAllDataOf("ava");
        });

    /// <summary>
    /// A window made shorter, then taller again, while a card shows and in the summary: the opening lays itself out for
    /// each height, the card whole on the screen and the hint clear of the chest's name.
    /// </summary>
    [Fact]
    public void AnOpeningLaysItselfOutAgainWhenTheWindowChangesHeight() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#GiftTile");
        app.Tap("#OpenChest");
        app.WaitFor("Tap to open");
        var sequence = Scenes.Find<ChestOpenSequenceController>()!;
        var fanfare = Scenes.Find<ChestFanfare>()!;
        app.Tap("#ChestOpening");
        app.Run(1.5f);

        void LaidOutWhole(string when)
        {
            var hint = UICamera.ScreenRect(fanfare.HintPill);
            var title = UICamera.ScreenRect(sequence.mainTitle.Object, sequence.mainTitle.TextRect);
            Assert.True(hint.Intersect(title) is not { Width: > 1, Height: > 1 }, $"{when}: the hint lies over the chest's name");
            var onScreen = new Rect(Vector2.Zero, Screen.Size);
            foreach (var card in Scenes.FindAll<ChestOpenSequenceCardItemController>().Where(item => item.Object.IsActiveInHierarchy))
            {
                // A card put away leaves by the right.
                var rect = UICamera.ScreenRect(card.cardHolder);
                if (rect.Center.X > Screen.Width)
                {
                    continue;
                }

                Assert.True(rect.Intersect(onScreen).Height >= rect.Height - 1, $"{when}: a card runs off the screen");
            }
        }

        foreach (var height in new[] { Screen.ShortestCanvas, Screen.TallestCanvas })
        {
            app.Resize(height);
            app.Run(1);
            LaidOutWhole($"a card at {height}");
        }

        for (var taps = 0; sequence.currentOpenState != ChestOpenState.PresentingAllAwardedItems; taps++)
        {
            Assert.True(taps < 40, "the summary never came");
            app.Tap("#ChestOpening");
            app.Run(0.6f);
        }

        foreach (var height in new[] { Screen.ShortestCanvas, Screen.TallestCanvas })
        {
            app.Resize(height);
            app.Run(1);
            LaidOutWhole($"the summary at {height}");
        }
    });

    /// <summary>
    /// The cards go up as the roster, and the chest's claim follows as a second request. Whichever of the two fails,
    /// and whether or not the app is then stopped, the cards are paid once and the chest is not offered again. When the
    /// card counts cannot be read after the opening, they are read again once the network is back, and every screen
    /// counts the cards the server holds (they stayed short until the next log-in).
    /// </summary>
    [Theory]
    [InlineData("#GiftTile", "GetAllUnitCardAndLevelProgress", false)]
    [InlineData("#GiftTile", "updateUserProfileArrayElementAtIndex", false)]
    [InlineData("#GiftTile", "ClaimDailyReward", false)]
    [InlineData("#GiftTile", "updateUserProfileArrayElementAtIndex", true)]
    [InlineData("#GiftTile", "ClaimDailyReward", true)]
    [InlineData("#WorkoutTile", "updateUserProfileArrayElementAtIndex", true)]
    [InlineData("#WorkoutTile", "ClearSessionChest", true)]
    public void AChestIsPaidOnceWhicheverOfItsRequestsFails(string tile, string failing, bool stopped)
    {
        var expected = new Dictionary<string, int>();
        Journey.Play(
            app =>
            {
                app.LogIn("ava");
                expected = StoredCards(app);
                app.Network.Fails = request => request == failing;
                app.Tap(tile);
                app.WaitFor("Cards inside");
                app.Tap("#OpenChest");
                app.TapThroughChest().ForEach(card => expected[card.Unit] = expected.GetValueOrDefault(card.Unit) + card.Count);
                app.Run(1);
                Assert.DoesNotContain("Open", Sight.TextsIn(tile[1..]));
                if (!stopped)
                {
                    app.Network.Fails = _ => false;
                    app.Run(8);
                    Assert.Equal(expected, StoredCards(app));
                    Audit.Run(app);
                }
            },
            app =>
            {
                app.WaitForEntry();
                app.Run(8);
                Assert.Equal(expected, StoredCards(app));
                Assert.DoesNotContain("Open", Sight.TextsIn(tile[1..]));
                Assert.Equal(tile == "#GiftTile", app.Stored("ava")["workoutChest"] is { Type: not JTokenType.Null });
                Audit.Run(app);
            });
    }

    /// <summary>
    /// The chests read while the workout chest's cards and claim are still on their way hold the chest: once they land,
    /// home does not offer it again (it offered it, and a second opening paid eight more cards).
    /// </summary>
    [Fact]
    public void AWorkoutChestReadWhileItsOpeningIsOnItsWayIsNotOfferedOnceItLands() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var expected = StoredCards(app);
        app.Network.Fails = request => request is "ClearSessionChest" or "updateUserProfileArrayElementAtIndex";
        app.Tap("#WorkoutTile");
        app.WaitFor("Cards inside");
        app.Tap("#OpenChest");
        app.TapThroughChest().ForEach(card => expected[card.Unit] = expected.GetValueOrDefault(card.Unit) + card.Count);
        app.Run(4);
        app.Refocus();
        app.Run(4);
        app.Network.Fails = _ => false;
        app.Run(10);
        new WayHome(app).Find();
        app.Settle();
        Assert.DoesNotContain("Open", Sight.TextsIn("WorkoutTile"));
        Assert.Equal(expected, StoredCards(app));
        Audit.Run(app);
    });

    /// <summary>
    /// The workout chest's claim whose every reply is lost: the server's list of chests, read after the first, lacks the
    /// chest, so the claim counts as saved from then on, and home says nothing of it. It used to be sent again every few
    /// seconds for as long as its replies were lost, home saying meanwhile that it was not saved.
    /// </summary>
    [Fact]
    public void AWorkoutChestClaimWhoseRepliesAreLostIsSavedOnceTheServersChestsLackIt() => Journey.Play(app =>
    {
        const string claim = "ClearSessionChest";
        app.LogIn("ava");
        var expected = StoredCards(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, claim);
        app.Tap("#WorkoutTile");
        app.WaitFor("Cards inside");
        app.Tap("#OpenChest");
        app.RunUntil(() => app.Served.Contains(claim), "the chest's claim never reached the server");
        app.TapThroughChest().ForEach(card => expected[card.Unit] = expected.GetValueOrDefault(card.Unit) + card.Count);
        Assert.False(ChestRewardJournal.Required.Owes(ChestClaim.WorkoutChest), "a claim that the server holds is still owed");
        Assert.False(Sight.Shows(RewardPopUpViewController.ClaimNotSavedYetText), "home says that a claim the server holds is not saved");
        app.Run(WriteWords.WaitingSeconds + 1);
        Assert.False(Sight.Shows(RewardPopUpViewController.ClaimNotSavedYetText));
        Assert.Equal(1, app.Network.Faults.Spoiled.Count(spoiled => spoiled.Request == claim));

        app.Network.Faults.Rate = 0;
        app.Settle();
        Assert.DoesNotContain("Open", Sight.TextsIn("WorkoutTile"));
        Assert.Equal(expected, StoredCards(app));
        Assert.True(app.Stored("ava")["workoutChest"] is null or { Type: JTokenType.Null });
        Audit.Run(app);
    });

    /// <summary>
    /// The gift chest's claim answered late while she taps through its cards: each tap takes the note down, and past the
    /// usual wait the screen says again that the claim is not saved yet, until the server has it; then home holds it.
    /// </summary>
    [Fact]
    public void AChestWhoseClaimIsLateSaysSoAfterEachTapThroughItsCards() => Journey.Play(app =>
    {
        const string claim = "ClaimDailyReward";
        app.LogIn("ava");
        app.Tap("#GiftTile");
        app.WaitFor("Cards inside");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, claim);
        app.Tap("#OpenChest");
        app.WaitFor("Tap to open");
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == claim), "the chest's claim was never sent");
        app.Network.Faults.Rate = 0;
        app.WaitFor(RewardPopUpViewController.ClaimNotSavedYetText);

        for (var tap = 0; tap < 2; tap++)
        {
            app.Tap("#ChestOpening");
            app.Run(WriteWords.WaitingSeconds + 1);
            Assert.True(Sight.Shows(RewardPopUpViewController.ClaimNotSavedYetText), $"the late claim went unsaid after tap {tap + 1}");
        }

        app.Run(15);
        app.RunUntil(() => !app.Network.AnyOnItsWay && !ChestRewardJournal.Required.Owes(ChestClaim.DailyGift), "the chest's claim never landed");
        app.RunUntil(() => !Sight.Shows(RewardPopUpViewController.ClaimNotSavedYetText), "the note stayed once the claim was saved");
        Audit.Run(app);
    });

    /// <summary>An opening drops the card caches that a new card changes; the arenas wait for them to come back.</summary>
    [Theory]
    [InlineData("#GiftTile")]
    [InlineData("#WorkoutTile")]
    [InlineData("prepared")]
    public void TheArenasLoadAfterAChestOpening(string chest) => Journey.Play(app =>
    {
        app.LogIn("ava");
        if (chest == "prepared")
        {
            PopUp.AnimateIn(new(ChestInformation.ChestRewardType.LocallyCreated)
            {
                chestObject = new Chest { chestSubType = Chest.ChestSubType.CoinChest, chestSecondaryAmountValue = 500 },
            }, hideInfoPopUpAndAutoOpen: true);
        }
        else
        {
            app.Tap(chest);
            app.WaitFor("Cards inside");
            app.Tap("#OpenChest");
        }

        app.TapThroughChest();
        app.Tap("#LeaguePill");
        app.WaitFor("GOLD LEAGUE: ARENA 1");
        Assert.False(Scenes.Find<HomeScreenArenaPopUpViewController>()!.loadingIndicator.IsActiveInHierarchy);
    });

    [Theory]
    [InlineData(StoreCurrencyType.Coins, "coins")]
    [InlineData(StoreCurrencyType.Gems, "gems")]
    public void APriceIsChargedOnlyForAChestThatOpens(StoreCurrencyType currency, string stored) => Journey.Play(app =>
    {
        const int Price = 50;
        app.LogIn("ava");
        int before = CurrencyManager.Required.GetCurrencyValue(currency);
        List<bool> attempts = [];

        TryToOpen(before + 1, () => RewardPopUpViewController.DrawContents(Rarity.Common));
        AssertBalance(before);
        TryToOpen(Price, () => null);
        AssertBalance(before);
        Assert.Equal([false, false], attempts);

        // The balance shows the price taken while the chest loads; the server takes it only with the cards.
        var late = new ServerDataLoader<ChestOpenContents>();
        TryToOpen(Price, () => late);
        app.Run(1.5f);
        Assert.Equal(before - Price, CurrencyManager.Required.GetCurrencyValue(currency));
        Assert.NotNull(Scenes.Find<LoadingIndicatoriOS>());
        late.ObjectDidLoad(null);
        app.WaitFor("Sorry, unable to open this chest");
        app.Run(1);
        app.Press("Escape");
        app.WaitUntilGone("Sorry");
        AssertBalance(before);

        TryToOpen(Price, () => RewardPopUpViewController.DrawContents(Rarity.Common));
        app.TapThroughChest();
        AssertBalance(before - Price);

        void TryToOpen(int price, Func<ServerDataLoader<ChestOpenContents>?> contents)
        {
            var chest = new ChestInformation(ChestInformation.ChestRewardType.StoreBoxItem)
            {
                chestObject = new Chest(),
                coinCostToOpen = currency == StoreCurrencyType.Coins ? price : 0,
                gemCostToOpen = currency == StoreCurrencyType.Gems ? price : 0,
            };

            // It comes without an estimate, which the pop-up has to fetch before it lets the member go on.
            PopUp.AnimateIn(chest, null, attempts.Add, contents);
            app.WaitFor("Commons");
            // The price reads as the store's tile reads it, "1,500" and not "1500".
            Assert.Equal([price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)], Sight.TextsIn("OpenChest"));
            app.Tap("#OpenChest");
        }

        void AssertBalance(int expected)
        {
            app.Run(1.5f);
            Assert.Equal(
                (expected, expected),
                (CurrencyManager.Required.GetCurrencyValue(currency), (int?)app.Stored("ava")["balances"]?[stored]));
        }
    });

    [Fact]
    public void PreparedChestsOpenByThemselvesAndMergeTheirDuplicates() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var coins = new Chest { chestSubType = Chest.ChestSubType.CoinChest, chestSecondaryAmountValue = 5000 };
        PopUp.AnimateIn(
            new(ChestInformation.ChestRewardType.LocallyCreated) { chestObject = coins }, hideInfoPopUpAndAutoOpen: true);
        Assert.Equal(5000, Assert.Single(app.TapThroughChest()).Count);

        string[] units = ["AA04", "DA03", "AA04", "BE01", "PA04"];
        var mixed = new ChestInformation(ChestInformation.ChestRewardType.TutorialPreCreated)
        {
            chestObject = new Chest { rarityLevel = Rarity.Heroic },
            chestInfo = new ContentsOfChestInfo
            {
                chosenCards = [.. units.Select(unit => ChestCardDropContents.CreateCardWithShortCode(unit))],
                expectedCardDropsByRarity = [units.Length, 0, 0, 0],
            },
        };
        int ends = 0;
        PopUp.AnimateIn(mixed, () => ends++, callAnimateOutCallbackOnChestSequenceAnimateOutIn: true);
        PopUp.PressedBuyButton();
        var revealed = app.TapThroughChest();

        Assert.Equal([("AA04", 2), ("DA03", 1), ("BE01", 1), ("PA04", 1)], revealed.Select(card => (card.Unit, card.Count)));
        Assert.Equal(ProgressOf("AA04"), revealed[0].Progress);
        Assert.Equal(1, ends);
    });

    private static void OpenAndCheck(AppDriver app, string tile, int cards)
    {
        Dictionary<string, int> expected = StoredCards(app);
        app.Tap(tile);
        app.WaitFor("Cards inside");
        app.Run(0.5f);
        Assert.Contains($"{cards}", Sight.TextsIn("Total"));

        var chest = Scenes.FindAll<ChestRewardModelController>().Single();
        var facing = chest.Object.LocalRotation;
        app.Run(0.5f);
        Assert.NotEqual(facing, chest.Object.LocalRotation);

        app.Tap("#OpenChest");
        app.WaitFor("Tap to open");
        app.Run(0.5f);
        Assert.Equal($"{cards}", Scenes.Find<ChestOpenSequenceController>()!.revealsRemainingLabel.PlainText);
        var revealed = app.TapThroughChest();
        revealed.ForEach(card => expected[card.Unit] += card.Count);
        Assert.True(chest.hasAnimatedOpen);
        Assert.Equal(cards, revealed.Sum(card => card.Count));
        Assert.Equal(expected, StoredCards(app));
        Assert.All(revealed, card =>
        {
            Assert.Equal(ProgressOf(card.Unit), card.Progress);
            Assert.Equal(expected[card.Unit], CardData.Required.GetCardDataChampion(card.Unit)?.upgradeCardCount);
        });
    }

    private static string ProgressOf(string unit)
    {
        var (count, target) = CardViewDataManager.Required.CardCountRemainingAndNeededForNextLabelForUnitId(unit);
        return $"{count}/{target}";
    }

    private static Dictionary<string, int> StoredCards(AppDriver app) =>
        (app.Stored("ava")["cards"] ?? new JObject()).Children<JProperty>()
            .ToDictionary(card => card.Name, card => (int)card.Value);

    private static void AssertBothTiles(bool workoutChestWaits)
    {
        Assert.Contains("Unlocks In", Sight.TextsIn("GiftTile"));
        Assert.Equal(workoutChestWaits, Sight.TextsIn("WorkoutTile").Contains("Workout Chest"));
    }
}
