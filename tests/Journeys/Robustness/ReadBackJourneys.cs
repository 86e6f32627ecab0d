using Material.Icons;
using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Journeys;

/// <summary>
/// A write whose reply is lost or comes too late after the server did it: the screen that made it says what the records
/// read back hold, never that it failed, and a member who does as the screen says pays once. The audit reads what the
/// screen says after such a write.
/// </summary>
public sealed class ReadBackJourneys
{
    private static readonly Journey StreakDay = new() { Now = new DateTimeOffset(2026, 12, 28, 18, 0, 0, TimeSpan.Zero) };

    public static TheoryData<Fault> Lost => [Fault.ReplyDropped, Fault.Late];

    /// <summary>
    /// A failure message shown after a write that the server did fails the audit; one after a write lost on its way does
    /// not. The server's answer may be an object (a currency added) or a bare value ("true" for a profile field written).
    /// With every request spoilt, the balances read back after the currency is spoilt too, and a screen that words the
    /// unread outcome as a failure is still found.
    /// </summary>
    [Theory]
    [InlineData("AddCustomCurrency", false)]
    [InlineData("updateUserProfileFieldByPartialPath", false)]
    [InlineData("AddCustomCurrency", true)]
    public void TheAuditFindsAFailureMessageForAWriteThatTheServerDid(string write, bool everyRequest) => Journey.Play(app =>
    {
        app.LogIn("ava");
        const string Untrue = "Sorry, this could not be saved. Please try again.";
        void Say() => Toast.Keep(MaterialIconKind.AlertCircleOutline, Untrue);
        foreach (var fault in (Fault[])[Fault.Dropped, Fault.ReplyDropped])
        {
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, everyRequest ? null : write);
            if (everyRequest)
            {
                APIManager.Required.AddCurrency("COINS", 5, "a test of the audit", _ => ServerDataManager.Required.DecideAfterReadBack(
                    ServerHoldings.Balances, () => false, outcome =>
                    {
                        if (outcome == WriteOutcome.NotKnownYet)
                        {
                            Say();
                        }
                    }));
            }
            else if (write == "AddCustomCurrency")
            {
                APIManager.Required.AddCurrency("COINS", 5, "a test of the audit", _ => Say());
            }
            else
            {
                var hub = ServerDataManager.Required;
                Verrick.UpdateUserProfile(hub.LoggedInUserId, "publicProfile", hub.currentUserProfile!.playerPrefs?.publicProfile ?? new PublicProfile(), null, _ => Say());
            }

            app.RunUntil(() => Sight.Shows(Untrue), "the message never showed");
            app.Network.Faults.Rate = 0;
            app.RunUntil(() => !ServerDataManager.Required.IsSettling(ServerHoldings.Balances), "the balances were never read back");
            if (fault == Fault.Dropped)
            {
                Audit.Run(app);
                app.Press("Tab");
                app.RunUntil(() => !Sight.Shows(Untrue), "the message never went");
            }
            else
            {
                var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
                Assert.Contains($"the server did {write} though its reply was lost, and the screen says \"{Untrue}\"", found);
            }
        }
    });

    /// <summary>
    /// Water Plating, bought while every gear call loses its reply: the sheet says that the answer was lost and offers no
    /// second sale until the gear is read, then shows the purchase made, charged once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void AStoreGearItemWhoseReplyIsLostShowsBoughtOnceTheGearIsReadAndIsChargedOnce(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var gems = Gems(app.Stored("ava"));
        app.Tap("Water Plating");
        app.Settle();
        Assert.True(Sight.Shows("0 of 2"));
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "GearCalls");
        app.Tap("#Buy");
        if (fault == Fault.Late)
        {
            // While the answer is awaited, the sheet says so; the gear read after the time-out is answered.
            app.Run(6);
            Assert.True(Sight.Shows(WriteWords.Waiting));
            app.Network.Faults.Rate = 0;
            app.Run(220);
        }
        else
        {
            // The gear read back loses its replies too: until one lands, nothing says how the sale went.
            app.Run(15);
            Assert.True(Sight.Shows(WriteWords.AnswerLost("purchase")));
            Assert.False(Scenes.Find<StoreGearItemPurchasePopup>()!.purchaseButton.Interactable);
            Audit.Run(app);
            app.Network.Faults.Rate = 0;
            app.Run(10);
        }

        app.Settle();
        Assert.False(Sight.Shows(StoreMainSectionViewController.FailedToPurchaseText));
        Assert.True(Sight.Shows("New Gear Item Purchased!"));
        app.Tap("Done");
        app.Settle();
        Audit.Run(app);
        var after = app.Stored("ava");
        Assert.Equal(-150, Gems(after) - gems);
        Assert.Single(after["gear"]!, item => item.Value<string>("shortCode") == "TG002");
    });

    /// <summary>
    /// A daily deal bought while every reply is lost, the read-back's too: the message says that the answer was lost
    /// until a later read-back lands, and then gives way to how it went, on the deal's pop-up or, when the member closed
    /// the message, in a note. One charge, and the balance shows it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADailyDealWhoseEveryReplyIsLostShowsHowItWentOnceTheReadBackLands(bool closed) => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var coins = Coins(app.Stored("ava"));
        app.Tap(new Vector2(187, 300));
        app.Settle();
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.ReplyDropped);
        app.Tap("#Buy");
        app.WaitFor(WriteWords.AnswerLost("purchase"));
        var charged = coins - Coins(app.Stored("ava"));
        Assert.True(charged > 0);
        if (closed)
        {
            app.Tap("OK");
            app.Settle();
        }

        app.Network.Faults.Rate = 0;
        if (closed)
        {
            app.WaitFor(StoreMainSectionViewController.PurchaseWentThroughText);
        }
        else
        {
            app.WaitFor("CHAMPION CARDS PURCHASED!");
            app.Tap("Tap to continue");
        }

        app.Settle();
        Assert.False(Sight.Shows(WriteWords.AnswerLost("purchase")));
        Assert.Equal(charged, coins - Coins(app.Stored("ava")));
        Assert.Equal(coins - charged, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Audit.Run(app);
    });

    /// <summary>
    /// A daily deal whose answer comes late, its pop-up closed and the deal opened again: the cell says the purchase is
    /// pending, the pop-up offers no second Buy, and once the read-back lands the deal shows bought, paid once, with
    /// nothing over the screen. Before, the deal offered itself again, a second Buy took the coins again on screen, both
    /// read-backs were celebrated, and the second celebration took the tile the first had lifted: its "Tap to continue"
    /// stayed over every tab, and the driver's watch for a layer that taps and Escape cannot leave failed.
    /// </summary>
    [Fact]
    public void ADailyDealOpenedAgainWhileItsAnswerIsLateIsPendingAndBoughtOnce() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var coins = Coins(app.Stored("ava"));
        app.Tap(new Vector2(187, 300));
        app.Settle();
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "PurchaseStoreItem");
        app.Tap("#Buy");
        app.Run(3);
        app.Tap("#Close");
        app.Run(1);
        Assert.True(Sight.Shows(StoreUnitItemController.PendingText));
        var charged = coins - Coins(app.Stored("ava"));
        Assert.True(charged > 0);

        app.Tap(new Vector2(187, 300));
        app.Settle();
        Assert.DoesNotContain(Sight.Pressables(), control => control.Target.Name == "Buy");
        app.Tap("#Close");
        app.Network.Faults.Rate = 0;
        app.Run(45);
        app.Settle();

        Assert.False(Sight.Shows(StoreUnitItemController.PendingText));
        Assert.True(Sight.Shows("PURCHASED"));
        Assert.Contains(Sight.Pressables(), control => control.Target.Name == "CardsTab");
        Assert.Equal(charged, coins - Coins(app.Stored("ava")));
        Assert.Equal(coins - charged, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Audit.Run(app);
    });

    /// <summary>
    /// A champion's daily deal whose answer comes late offers no upgrade meanwhile: the purchase's celebration plays on the
    /// overlay an upgrade opens, and came behind the upgrade's sheet, its "Tap to continue" out of reach.
    /// </summary>
    [Fact]
    public void AChampionsDealWhoseAnswerIsLateOffersNoUpgradeUntilItIsKnown() => new Journey { Now = new DateTimeOffset(2027, 1, 27, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        app.Tap(new Vector2(68, 290));
        app.Settle();
        var popUp = Scenes.FindAll<CardsViewPopUpInfoViewController>().Single(view => view.purchaseItemHolder.IsActiveInHierarchy);
        Assert.True(popUp.upgradeButton.Interactable, "the deal's champion offered no upgrade to begin with");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "PurchaseStoreItem");
        app.Tap("#Buy");
        app.Run(1);
        Assert.False(popUp.upgradeButton.Interactable, "the upgrade was offered while the purchase's answer was out");
        app.Network.Faults.Rate = 0;
        app.WaitFor("CHAMPION CARDS PURCHASED!");
        app.Tap("Tap to continue");
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// A daily deal bought while every request goes unanswered, its pop-up closed: once the servers answer again the deal
    /// shows bought within seconds, and the purchase record is sent. The store's catalogue read sent while they did not
    /// answer held every read-back's reload of the store for its whole time-out, so the deal read "PENDING" for 20 to 60 s
    /// and the record was missing meanwhile.
    /// </summary>
    [Fact]
    public void ADailyDealBoughtWhileNothingIsAnsweredShowsBoughtSoonAfterTheServersAnswerAgain() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var coins = Coins(app.Stored("ava"));
        app.Tap(new Vector2(187, 300));
        app.Settle();
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, null);
        app.Tap("#Buy");
        app.Run(1);
        app.Tap("#Close");
        app.Run(65);
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        for (var waited = 0; waited < 12 && !Sight.Shows("PURCHASED"); waited++)
        {
            app.Run(1);
        }

        Assert.True(Sight.Shows("PURCHASED"), "the deal did not show bought 12 s after the servers answered again");
        Assert.False(Sight.Shows(StoreUnitItemController.PendingText));
        Assert.False(Sight.Shows(WriteWords.AnswerLost("purchase")), "the answer was still said to be lost");

        // The note that the purchase went through goes by itself.
        app.RunUntil(() => !Sight.Shows(StoreMainSectionViewController.PurchaseWentThroughText), "the note that the purchase went through stayed");
        app.Settle();
        var charged = coins - Coins(app.Stored("ava"));
        Assert.True(charged > 0);
        Assert.Equal(coins - charged, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        Audit.Run(app);
    });

    /// <summary>
    /// Ten heroic fragments for ben's team, whose sale loses its reply: the sale shows as made, as the balance read back
    /// holds its price, and nothing asks him to buy again; one charge, and ten fragments for him.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void TeamFragmentsWhoseReplyIsLostShowAsBoughtAndAreChargedOnce(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ben");
        OpenStore(app);
        var before = app.Stored("ben");
        app.Tap("10 Heroic Fragments");
        app.Settle();
        Aim(app, fault, "PurchaseStoreItem", () => app.Tap("500 Gems"));

        Assert.False(Sight.Shows(StoreMainSectionViewController.FailedToPurchaseText));
        Assert.True(Sight.Shows("New Team Boost Item Purchased!"));
        app.Tap("Done");
        app.Settle();
        Audit.Run(app);
        var after = app.Stored("ben");
        Assert.Equal((-500, 10), (Gems(after) - Gems(before), Heroic(after) - Heroic(before)));
    });

    /// <summary>
    /// Streak Guardian, whose write of the passes answers late: while it waits the sheet says so; closed, the store's
    /// cell reads PENDING; once the write gives up, as any other does after 30 s, the balance read back shows the gems
    /// taken and the sale is bought once. Before, the library waited 100 s, and the phone showed the old balance.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStreakPassWhoseAnswerIsLateSaysItWaitsAndEndsBoughtOnce(bool closed) => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenStore(app);
        var gems = Gems(app.Stored("ava"));
        app.Tap("Streak Guardian");
        app.Settle();
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "updateUserProfileFieldByPartialPath");
        app.Tap("100 Gems");
        app.Run(6);
        Assert.True(Sight.Shows(WriteWords.Waiting));
        if (closed)
        {
            app.Tap("#Close");
            app.Run(1);
            Assert.True(Sight.Shows(StoreUnitItemController.PendingText));
        }

        app.Network.Faults.Rate = 0;
        app.Run(40);
        app.Settle();

        Assert.Equal(gems - 100, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Gems));
        if (!closed)
        {
            Assert.True(Sight.Shows("New Game Item Purchased!"));
            app.Tap("Done");
            app.Settle();
        }

        Audit.Run(app);
        Assert.Equal(-100, Gems(app.Stored("ava")) - gems);
    });

    /// <summary>
    /// A coin tile of ava's streak whose mark loses its reply: the tile shows taken and its coins show, paid once, with
    /// no empty tile left behind; a chest tile so lost shows its chest to be opened, and Escape then leaves the page.
    /// </summary>
    [Theory]
    [InlineData(Fault.ReplyDropped, false)]
    [InlineData(Fault.Late, false)]
    [InlineData(Fault.ReplyDropped, true)]
    public void AStreakTileWhoseMarkIsLostShowsWhatItGaveOnceAndEscapeLeaves(Fault fault, bool chest) => StreakDay.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#StreakBox");
        app.Run(4);
        var page = Scenes.Find<StreakRewardPageViewController>()!;
        var tile = page.Tiles.First(tile => tile.mainButton.Interactable && tile.streakData is { } entry
            && entry.isChest == chest && (chest || entry.coinIncrease > 0));
        var (index, coins) = (tile.index, tile.streakData!.coinIncrease);
        var before = Coins(app.Stored("ava"));
        Aim(app, fault, "AwardStreakBonus", () => app.Tap($"Session {index + 1}"));

        Assert.True(ChestSteps.PopUp.IsCurrentlyActive(), "the tile's reward never showed");
        Audit.Run(app);
        app.Tap("#OpenChest");
        Assert.NotEmpty(app.TapThroughChest());
        for (var taps = 0; ChestSteps.PopUp.IsCurrentlyActive(); taps++)
        {
            Assert.True(taps < 5, "the chest never closed");
            app.Tap("#ChestOpening");
            app.Run(2);
        }

        app.Settle();
        Assert.DoesNotContain(page.Tiles, shown => shown.index == index && shown.mainButton.Interactable);
        Audit.Run(app);
        var after = app.Stored("ava");
        Assert.Contains(index, after["streak"]!["awarded"]!.Values<int>());
        Assert.Empty(after["unopenedChests"]!);
        if (!chest)
        {
            Assert.Equal(before + coins, Coins(after));
        }

        app.Press("Escape");
        app.Settle();
        Assert.False(page.Object.IsActiveInHierarchy, "Escape did not leave the streak page");
    });

    /// <summary>
    /// A chest opened while its roster cannot reach the server: the balance shows a store chest's price from the tap on,
    /// and the opening says that it is not saved yet, of the free gift's chest too, which has no price or opening to
    /// owe; once the roster lands, the price and the cards are taken once.
    /// </summary>
    [Theory]
    [InlineData("RARE CHEST", -6000)]
    [InlineData("#GiftTile", 0)]
    public void AChestOpeningWhoseWriteWaitsToBeSentSaysItIsNotSavedYet(string chest, int price) => Journey.Play(app =>
    {
        app.LogIn("ava");
        if (!chest.StartsWith('#'))
        {
            OpenStore(app);
        }

        var coins = Coins(app.Stored("ava"));
        var cards = Cards(app.Stored("ava"));
        app.Tap(chest);
        app.WaitFor("Cards inside");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "updateUserProfileArrayElementAtIndex");
        app.Tap("#OpenChest");
        app.WaitFor("Tap to open");
        app.Run(WriteWords.WaitingSeconds + 1);
        Assert.True(Sight.Shows(RewardPopUpViewController.NotSavedYetText));
        Assert.Equal(coins, Coins(app.Stored("ava")));

        // The presses of the opening take the note down; it comes back, and stays on home once the pop-up has closed.
        Assert.NotEmpty(app.TapThroughChest());
        new WayHome(app, _ => { }).Find();
        app.Run(1);
        Assert.True(Sight.Shows(RewardPopUpViewController.NotSavedYetText), "home says nothing of the chest that is not saved yet");

        app.Network.Faults.Rate = 0;
        app.Run(8);
        app.Settle();
        Audit.Run(app);
        Assert.Equal(price, Coins(app.Stored("ava")) - coins);
        Assert.True(Cards(app.Stored("ava")) > cards, "the chest's cards never reached the server");
    });

    /// <summary>Spoils the action's sending of the request, and lets the action play out past the request's time-out.</summary>
    private static void Aim(AppDriver app, Fault fault, string request, Action act)
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, request);
        act();
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == request), $"{request} was never sent");
        if (fault == Fault.Late)
        {
            app.Run(6);
            Assert.True(Sight.Shows(WriteWords.Waiting));
        }

        app.Network.Faults.Rate = 0;
        app.Run(fault == Fault.Late ? 70 : 10);
        app.Settle();
    }

    private static void OpenStore(AppDriver app)
    {
        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
    }

    private static int Gems(JObject stored) => stored["balances"]!.Value<int>("gems");

    private static int Coins(JObject stored) => stored["balances"]!.Value<int>("coins");

    /// <summary>
    /// A chest whose first roster is answered late, and whose roster the app sends again whole: the second send lands,
    /// and the chest is saved. The note goes, and the first send, still out, is waited on by nothing on screen.
    /// </summary>
    [Fact]
    public void AChestWhoseLateRosterIsSavedBySendingItAgainHasNothingLeftToSay() => Journey.Play(app =>
    {
        const string roster = "updateUserProfileArrayElementAtIndex";
        app.LogIn("ben");
        var cards = Cards(app.Stored("ben"));
        app.Tap("#GiftTile");
        app.WaitFor("Cards inside");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, roster);
        app.Tap("#OpenChest");
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == roster), "the chest's roster was never sent");
        app.Network.Faults.Rate = 0;
        Assert.NotEmpty(app.TapThroughChest());
        new WayHome(app, _ => { }).Find();
        app.RunUntil(() => Cards(app.Stored("ben")) > cards && !ChestRewardJournal.Required.OwesCards, "the roster sent again never landed");
        app.Run(WriteWords.WaitingSeconds * 2);
        Assert.False(Sight.Shows(RewardPopUpViewController.NotSavedYetText), "the chest says it is not saved once it is");
        Audit.Run(app);
    });

    private static int Cards(JObject stored) => ((JObject)stored["cards"]!).Properties().Sum(card => (int)card.Value);

    private static int Heroic(JObject stored) => stored["balances"]!.Value<int>("heroic");
}
