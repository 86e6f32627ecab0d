using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

/// <summary>
/// Each paid action with one of its requests answered too late or its reply lost on the way back, then a restart:
/// the member is paid or charged exactly once, the app shows what the server holds, and the ledger's audit is clean.
/// </summary>
public sealed class PaidOnceJourneys
{
    /// <summary>Outside the raid week, when team tokens are on sale.</summary>
    internal static readonly Journey Today = new() { Now = new DateTimeOffset(2026, 12, 15, 18, 0, 0, TimeSpan.Zero) };

    /// <summary>The paid actions, each with its requests: the first pays or charges, any after it only follows it.</summary>
    private static readonly (string Action, string[] Requests)[] PaidActions =
    [
        ("streak coins", ["AwardStreakBonus", "AddCustomCurrency"]),
        ("helmet", ["PurchaseStoreItem", "AddCustomCurrency"]),
        ("streak pass", ["updateUserProfileFieldByPartialPath", "AddCustomCurrency"]),
        ("team tokens", ["PurchaseStoreItem", "addToATeamsBoostTokens"]),
        ("gear", ["GearCalls", "AddCustomCurrency"]),
        ("daily deal", ["PurchaseStoreItem"]),
        ("gear upgrade", ["GearCalls"]),
        ("card upgrade", ["LevelUpUnit"]),
    ];

    /// <summary>What is paid, the request that the fault is aimed at, and how.</summary>
    public static TheoryData<string, string, Fault> Aimed
    {
        get
        {
            var data = new TheoryData<string, string, Fault>();
            foreach (var (action, requests) in PaidActions)
            {
                foreach (var request in requests)
                {
                    data.Add(action, request, Fault.Dropped);
                    data.Add(action, request, Fault.ReplyDropped);
                    data.Add(action, request, Fault.Late);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Aimed))]
    public void APaidActionWhoseReplyIsLostOrLateLandsOnceThroughARestart(string action, string request, Fault fault)
    {
        JObject? before = null;
        var cost = 0;

        // A request lost on its way there was never acted on: the action that it starts is not done at all. One that
        // follows the paying request only tells of what that did.
        var done = fault != Fault.Dropped || Array.Find(PaidActions, paid => paid.Action == action).Requests[0] != request;
        Today.Run(
            app =>
            {
                app.LogIn("ava");
                before = app.Stored("ava");
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, request);
                cost = Act(app, action);
                // A late reply fails only when the request's time-out has passed: the game-data actions wait longest.
                app.Run(110);
                Assert.Contains(app.Network.Faults.Spoiled, spoiled => spoiled.Request == request);
                app.Network.Faults.Rate = 0;

                // In the same run, what the screens show is the server's, before any restart mends it.
                app.Run(10);
                Audit.Run(app);
                PaidOnce(app.Stored("ava"), before!, action, cost, done);
                new WayHome(app).Find();
                Audit.Run(app);
            },
            app =>
            {
                new WayHome(app).Find("ava");
                app.Run(5);
                Audit.Run(app);
                PaidOnce(app.Stored("ava"), before!, action, cost, done);

                // Opening the page again sends what is kept once more, and pays nothing more.
                if (action == "streak coins")
                {
                    app.Tap("#StreakBox");
                    app.Run(5);
                    Audit.Run(app);
                    PaidOnce(app.Stored("ava"), before!, action, cost, done);
                }
            });
    }

    /// <summary>
    /// A sale whose answer is still out, or never came, when the app is closed: the record of the purchase, kept on the
    /// device from before the sale went out, goes up after the restart once the holdings read back show the sale, or,
    /// for a sale that no holding of hers tells, once the server says that it made the sale that the app named; the
    /// server's ledger holds one record of it. A sale that never reached the server sends no record at all.
    /// </summary>
    [Theory]
    [InlineData("streak pass", "updateUserProfileFieldByPartialPath", Fault.Late)]
    [InlineData("helmet", "PurchaseStoreItem", Fault.Late)]
    [InlineData("gear", "GearCalls", Fault.Late)]
    [InlineData("daily deal", "PurchaseStoreItem", Fault.Late)]
    [InlineData("team tokens", "PurchaseStoreItem", Fault.Late)]
    [InlineData("team fragments", "PurchaseStoreItem", Fault.Late)]
    [InlineData("real-life item", "PurchaseStoreItem", Fault.Late)]
    [InlineData("streak pass", "updateUserProfileFieldByPartialPath", Fault.Dropped)]
    [InlineData("team fragments", "PurchaseStoreItem", Fault.Dropped)]
    public void ASaleWhoseAnswerIsOutWhenTheAppClosesIsRecordedOnceAfterTheRestart(string action, string request, Fault fault)
    {
        JObject? before = null;
        var made = fault != Fault.Dropped;

        // Ava's gems do not stretch to the team's fragments; ben's do.
        var member = action == "team fragments" ? "ben" : "ava";
        Today.Run(
            app =>
            {
                app.LogIn(member);
                before = app.Stored(member);
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, request);
                Act(app, action);
                app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == request), $"{request} was never sent");
                app.Run(2);
            },
            app =>
            {
                new WayHome(app).Find(member);
                app.Run(40);
                PaidOnce(app.Stored(member), before!, action, 0, made);
                app.Gym("ledger", member, "--audit");
                if (!made)
                {
                    Assert.DoesNotContain("updatePlayerTransactionLog", app.Network.Requested);
                }

                Audit.Run(app);
            });
    }

    /// <summary>
    /// A team-chat post's care points whose grant's reply is lost or comes too late, after the server paid them: the
    /// balance shows what the server holds, the claim sent again (or, without one, the next log-in) pays nothing more,
    /// and the post is recorded as claimed.
    /// </summary>
    [Theory]
    [InlineData(Fault.ReplyDropped, true)]
    [InlineData(Fault.Late, false)]
    public void ACarePointClaimWhoseGrantsReplyIsLostPaysOnceAndIsRecorded(Fault fault, bool claimAgain)
    {
        var (before, message) = (0, "");
        Journey.Play(
            app =>
            {
                app.LogIn("ava");
                before = CarePoints(app);
                message = SocialJourneys.OpenTeamChatAtAClaim(app);
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "AddCustomCurrency");
                WebViewJourneys.TapElement(app, "button.claim");
                app.Run(40);
                Assert.Contains(app.Network.Faults.Spoiled, spoiled => spoiled.Request == "AddCustomCurrency");
                app.Network.Faults.Rate = 0;
                app.Run(3);
                Assert.Equal(before + 25, CarePoints(app));
                if (claimAgain)
                {
                    WebViewManager.Required.ProcessAmityMessage(message).Forget();
                    app.Run(3);
                    Assert.Equal(before + 25, CarePoints(app));
                }

                new WayHome(app).Find();
                Audit.Run(app);
            },
            app =>
            {
                new WayHome(app).Find("ava");
                app.Run(3);
                SocialJourneys.OpenTeamChat(app);
                WebViewJourneys.WaitUntil(app, "document.querySelector('button.claim') == null && document.querySelector('.gym button').textContent == 'Claimed'");
                WebViewManager.Required.ProcessAmityMessage(message).Forget();
                app.Run(3);
                Assert.Equal(before + 25, CarePoints(app));
                new WayHome(app).Find();
                Audit.Run(app);
            });
    }

    /// <summary>
    /// A care-point claim whose first answers are all lost, the read of its post among them: the page does not keep a
    /// "Claimed" that nothing stands behind, the claim is tried again once answers come, and the post pays once and is
    /// recorded.
    /// </summary>
    [Fact]
    public void ACarePointClaimWhosePostsReadIsLostIsPaidOnceAnswersCome() => Journey.Play(app =>
    {
        app.LogIn("ava");
        int before = CarePoints(app);
        SocialJourneys.OpenTeamChatAtAClaim(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, null);
        WebViewJourneys.TapElement(app, "button.claim");
        app.Run(4);
        Assert.Contains(app.Network.Faults.Spoiled, spoiled => spoiled.Request.StartsWith("messages/", StringComparison.Ordinal));
        app.Network.Faults.Rate = 0;
        app.RunUntil(() => CarePoints(app) == before + 25, "the claim whose post could not be read was never paid");
        app.Run(6);
        Assert.Equal(before + 25, CarePoints(app));
        WebViewJourneys.WaitUntil(app, "document.querySelector('button.claim') == null && document.querySelector('.gym button').textContent == 'Claimed'");
        new WayHome(app).Find();
        Audit.Run(app);
    });

    /// <summary>
    /// A chest bought in the store, every request after "Open" lost on the way there or on the way back, and the app
    /// stopped before anything lands: after the restart the price and the cards have both landed, once, and the chest
    /// counts once as bought.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.ReplyDropped)]
    public void AStoreChestIsChargedWithItsCardsOnceWhateverIsLostBeforeARestart(Fault fault)
    {
        JObject? before = null;
        var drawn = 0;
        Today.Run(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#StoreTab");
                app.WaitFor("Daily Deals");
                app.Settle();
                before = app.Stored("ava");
                app.Tap("RARE CHEST");
                app.WaitFor("Cards inside");
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, null);
                app.Tap("#OpenChest");
                drawn = app.TapThroughChest().Sum(card => card.Count);
                app.Run(5);
            },
            app =>
            {
                new WayHome(app).Find("ava");
                app.Run(8);
                Audit.Run(app);
                var after = app.Stored("ava");
                Assert.Equal(-6000, after.SelectToken("balances.coins")!.Value<int>() - before!.SelectToken("balances.coins")!.Value<int>());
                Assert.Equal(drawn, CardsIn(after) - CardsIn(before));

                // Bought once it was paid for: the quest of a purchase in the store counts it then, once.
                Assert.Equal(1, (after["counters"]?["SpendCoinsStore"]?.Value<int>() ?? 0) - (before["counters"]?["SpendCoinsStore"]?.Value<int>() ?? 0));
            });

        static int CardsIn(JObject state) => ((JObject)state["cards"]!).Properties().Sum(card => (int)card.Value);
    }

    /// <summary>
    /// A chest bought in the store and the app stopped before "Tap to open", its roster landed or lost on the way:
    /// after the restart it is offered on home with the cards drawn, opens once, and nothing is drawn or charged again.
    /// </summary>
    [Theory]
    [InlineData(Fault.None)]
    [InlineData(Fault.Dropped)]
    public void AStoreChestClosedBeforeTapToOpenIsOfferedAtTheNextStartWithItsCards(Fault fault)
    {
        JObject? before = null;
        Today.Run(
            app =>
            {
                app.LogIn("ava");
                app.Tap("#StoreTab");
                app.WaitFor("Daily Deals");
                app.Settle();
                before = app.Stored("ava");
                app.Tap("RARE CHEST");
                app.WaitFor("Cards inside");
                if (fault != Fault.None)
                {
                    (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "updateUserProfileArrayElementAtIndex");
                }

                app.Tap("#OpenChest");
                app.WaitFor("Tap to open");
                app.Run(2);
            },
            app =>
            {
                app.RunUntil(() => ChestShown() && Sight.Shows("Open"), "the chest bought and never shown was not offered");
                app.Tap("Open");
                var shown = app.TapThroughChest(checkFigures: true).Sum(card => card.Count);
                app.Run(8);
                var after = app.Stored("ava");
                Assert.Equal(-6000, after.SelectToken("balances.coins")!.Value<int>() - before!.SelectToken("balances.coins")!.Value<int>());
                Assert.Equal(shown, StoredCards(after) - StoredCards(before));
                new WayHome(app).Find("ava");
                Audit.Run(app);
            },
            app =>
            {
                app.WaitForEntry();
                app.Run(8);
                Assert.False(ChestShown());
                Assert.Equal(-6000, app.Stored("ava").SelectToken("balances.coins")!.Value<int>() - before!.SelectToken("balances.coins")!.Value<int>());
                Audit.Run(app);
            });

        static int StoredCards(JObject state) => ((JObject)state["cards"]!).Properties().Sum(card => (int)card.Value);
    }

    /// <summary>
    /// A list of owed streak grants grown to 20,000 entries, of tiles never taken and of one paid already: the start
    /// does not wait on it, it goes out once a tile, and the server pays none of it.
    /// </summary>
    [Fact]
    public void AHugeListOfOwedStreakGrantsIsSentOnceATileAndPaysNothingThatIsNotOwed()
    {
        JObject? before = null;
        Journey.Play(
            app =>
            {
                app.LogIn("ava");
                before = app.Stored("ava");
                var taken = before["streak"]!["awarded"]!.Values<int>().First();
                List<JObject> owed = [.. Enumerable.Range(0, 20_000).Select(entry => entry % 5 == 0 ? taken : 40 + (entry % 7))
                    .Select(index => new JObject
                    {
                        ["Index"] = index,
                        ["Currency"] = (int)VerrickIntegration.StoreCurrencyType.Coins,
                        ["Amount"] = 350,
                        ["Reason"] = $"Coin award for streak bonus index: {index}",
                    })];
                LocalSaveManager.Required.SetListFieldNow("OwedStreakGrants", owed);
            },
            app =>
            {
                new WayHome(app).Find("ava");
                app.Run(5);
                Assert.InRange(app.Served.Count(request => request.Contains("AddCustomCurrency", StringComparison.Ordinal)), 1, 8);
                Assert.Equal(before!.SelectToken("balances.coins")!.Value<int>(), app.Stored("ava").SelectToken("balances.coins")!.Value<int>());
                Assert.InRange(LocalSaveManager.Required.GetListField<JObject>("OwedStreakGrants").Count, 0, 7);
                Audit.Run(app);
            });
    }

    /// <summary>
    /// A chest bought in the store whose price was spent on another device after the app checked the balance: the
    /// server refuses it, the opening stops at once and says so, no card shows as won, the drawn cards leave the roster
    /// that the app holds at that moment, the chest counts toward no quest, and the app stops sending it and shows the
    /// balance that the server holds.
    /// </summary>
    [Fact]
    public void AStoreChestWhosePriceWasSpentElsewhereIsRefusedOnceAndTheAppShowsWhatTheServerHolds()
    {
        const string Upload = "updateUserProfileArrayElementAtIndex";
        Today.Run(app =>
        {
            app.LogIn("ava");
            app.Tap("#StoreTab");
            app.WaitFor("Daily Deals");
            app.Settle();
            app.Tap("RARE CHEST");
            app.WaitFor("Cards inside");

            // Another device buys a card with all but 10 coins, past this app.
            var before = app.Stored("ava");
            var (coins, card) = ((int)before.SelectToken("balances.coins")!, (int)before.SelectToken("cards.AA04")!);
            var inRoster = InRoster();
            VerrickIntegration.Verrick.UpdateUserProfileArrayIndex(
                ServerDataManager.Required.LoggedInUserId, "rosterByLeague", 0,
                new[] { new { unitShortCode = "AA04", unitCardCount = card + 1, unitLevel = 1f } }, null, null,
                [new ChestCharge { paymentId = "another-device", currencyShortCode = "COINS", currencyAmount = coins - 10 }]);
            app.Run(1);
            var spent = app.Stored("ava");
            Assert.Equal(10, (int)spent.SelectToken("balances.coins")!);

            var (shopped, drawnAtMost) = (Counter(spent, "SpendCoinsStore"), inRoster + 1);
            app.Tap("#OpenChest");
            var shown = 0;
            app.RunUntil(
                () =>
                {
                    shown += ChestSteps.ShownItems().Count;
                    return Sight.Shows(ChestRewardJournal.CouldNotBePaidText);
                },
                $"\"{ChestRewardJournal.CouldNotBePaidText}\" never showed");

            // The other device's card comes with the profile read again; the refused ones are gone before it.
            Assert.InRange(InRoster(), inRoster, drawnAtMost);
            Assert.True(Scenes.Find<ChestOpenSequenceController>() is not { currentOpenState: not ChestOpenState.ClosingOut });
            for (var frame = 0; frame < 180; frame += 2)
            {
                app.Step(2);
                shown += ChestSteps.ShownItems().Count;
            }

            Assert.Equal(0, shown);
            Assert.False(Sight.Shows("Tap to open"));
            new WayHome(app).Find();
            app.Run(5);
            var sent = app.Served.Count(request => request.Contains(Upload, StringComparison.Ordinal));
            app.Run(15);

            Assert.Equal(sent, app.Served.Count(request => request.Contains(Upload, StringComparison.Ordinal)));
            var after = app.Stored("ava");
            Assert.Equal((10, CardsIn(spent)), ((int)after.SelectToken("balances.coins")!, CardsIn(after)));
            Assert.Equal(10, CurrencyManager.Required.GetCurrencyValue(VerrickIntegration.StoreCurrencyType.Coins));
            Assert.Equal((inRoster + 1, card + 1), (InRoster(), InRoster("AA04")));
            Assert.Equal(shopped, Counter(app.Stored("ava"), "SpendCoinsStore"));
            Audit.Run(app);
        });

        static int Counter(JObject state, string name) => state["counters"]?[name]?.Value<int>() ?? 0;

        static int CardsIn(JObject state) => ((JObject)state["cards"]!).Properties().Sum(card => (int)card.Value);

        // The cards that the app holds, of one champion or of all.
        static int InRoster(string? unit = null) => ServerDataManager.Required.currentUserProfile!.GetCurrentRosterInLeague()
            .Where(record => unit is null || record.unitShortCode == unit).Sum(record => (int)record.unitCardCount);
    }

    private static int CarePoints(AppDriver app) => (int)app.Stored("ava")["balances"]!["carePoints"]!;

    /// <summary>Plays the action; answers its price in coins or care points where the screen names it only then.</summary>
    internal static int Act(AppDriver app, string action)
    {
        switch (action)
        {
            case "streak coins":
                app.Tap("#StreakBox");
                app.Tap("Session 4");
                return 0;
            case "gear upgrade":
                app.Tap("#MoreTab");
                app.Tap("#Gear");
                app.Settle();
                app.Tap(new Vector2(296, 312));
                app.Settle();
                app.Tap("SIEGE RAM");
                app.Tap("Info");
                app.Settle();
                app.Tap("Upgrade");
                return 20;
            case "card upgrade":
                app.Tap("#CardsTab");
                app.Tap("View All Champions");
                app.Settle();
                app.Tap("SPEARNADO");
                app.Run(0.5f);
                app.Tap("Info");
                app.Settle();
                var page = Scenes.Find<CardPageController>()!.championInfoPageController;
                var upgradeCost = page.UpgradeCost;
                app.Tap("#Upgrade");
                app.Run(1);
                app.Tap(Sight.ToUnits(UICamera.ScreenRect(page.battleTeamUpgradeView.UpgradeButton.Object).Center));
                return upgradeCost;
        }

        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        if (action == "daily deal")
        {
            app.Tap(new Vector2(187, 300));
            app.Settle();
            app.Tap("#Buy");
            return 0;
        }

        var (item, price) = action switch
        {
            "helmet" => ("Glacier Helmet", "120 Gems"),
            "streak pass" => ("Streak Guardian", "100 Gems"),
            "team tokens" => ("250 Boost Tokens", "200 Gems"),
            "team fragments" => ("10 Heroic Fragments", "500 Gems"),
            "real-life item" => ("Keychain", "50 Gems"),
            _ => ("Air Ward", "10 Gear Credits"),
        };
        app.Tap(item);
        app.Tap(price);
        return 0;
    }

    /// <param name="done">Whether the action was done, and so paid or charged once; else nothing changed.</param>
    private static void PaidOnce(JObject after, JObject before, string action, int cost, bool done)
    {
        int Figure(JObject state, string path) => state.SelectToken(path)?.Value<int>() ?? 0;
        int Change(string path) => Figure(after, path) - Figure(before, path);
        if (!done)
        {
            Assert.Equal(before["balances"]!.ToString(), after["balances"]!.ToString());
            Assert.Equal(before["gear"]!.ToString(), after["gear"]!.ToString());
            Assert.Equal(before["cards"]!.ToString(), after["cards"]!.ToString());
            Assert.Equal(before["cardLevels"]!.ToString(), after["cardLevels"]!.ToString());
            Assert.Equal(before["cosmetics"]!.ToString(), after["cosmetics"]!.ToString());
            Assert.Equal(before["dailyDeals"]?["offers"]?.ToString(), after["dailyDeals"]?["offers"]?.ToString());
            return;
        }

        switch (action)
        {
            case "daily deal":
                var bought = after["dailyDeals"]!["offers"]!.Children<JProperty>()
                    .Where(offer => offer.Value.Value<bool>("purchased") && before["dailyDeals"]!["offers"]![offer.Name]!.Value<bool>("purchased") == false)
                    .ToList();
                var deal = Assert.Single(bought);
                Assert.Equal(-deal.Value.Value<int>("cost"), Change("balances.coins"));
                Assert.Equal(deal.Value.Value<int>("quantity"), Change($"cards.{deal.Name}"));
                return;
            case "gear upgrade":
                int SiegeRam(JObject state) => state["gear"]!.Single(gear => gear.Value<string>("shortCode") == "CG010").Value<int>("level");
                Assert.Equal((1, -cost), (SiegeRam(after) - SiegeRam(before), Change("balances.carePoints")));
                return;
            case "card upgrade":
                Assert.Equal((1, -cost), (Change("cardLevels.AA07"), Change("balances.coins")));
                return;
        }

        switch (action)
        {
            case "streak coins":
                Assert.Equal(350, Change("balances.coins"));
                Assert.Contains(3, after["streak"]!["awarded"]!.Values<int>());
                break;
            case "helmet":
                Assert.Equal(-120, Change("balances.gems"));
                Assert.Contains("AH004", after["cosmetics"]!.Values<string>());
                break;
            case "streak pass":
                Assert.Equal((-100, 1), (Change("balances.gems"), Change("streak.passes")));
                break;
            case "team tokens":
                Assert.Equal((-200, 250, 0), (Change("balances.gems"), Change("team.boostTokens"), Figure(after, "team.boostTokensBoughtNotAdded")));
                break;
            case "team fragments":
                Assert.Equal((-500, 10), (Change("balances.gems"), Change("balances.heroic")));
                break;
            case "real-life item":
                Assert.Equal(-50, Change("balances.gems"));
                Assert.Equal(1, after["frontDesk"]!.Count(code => (string?)code == "IRL048") - before["frontDesk"]!.Count(code => (string?)code == "IRL048"));
                break;
            default:
                Assert.Equal(-10, Change("balances.gearCredits"));
                Assert.Equal(1, after["gear"]!.Count(gear => gear.Value<string>("shortCode") == "CG003")
                    - before["gear"]!.Count(gear => gear.Value<string>("shortCode") == "CG003"));
                break;
        }
    }

    /// <summary>
    /// A chest claimed from the lifetime track or a streak tile, its pop-up closed before "Open": it is the member's,
    /// held by the server, offered again at the next start until opened, and its cards arrive once. So too when the
    /// claim's reply was lost or came too late (the app reads the tier or the tile again, finds it taken, and keeps the
    /// chest), and on another phone, or after the app's data was wiped, where only the server knows of it.
    /// </summary>
    [Theory]
    [InlineData("track", Fault.None, false)]
    [InlineData("streak", Fault.None, false)]
    [InlineData("track", Fault.ReplyDropped, false)]
    [InlineData("streak", Fault.ReplyDropped, false)]
    [InlineData("streak", Fault.Late, false)]
    [InlineData("track", Fault.None, true)]
    [InlineData("streak", Fault.ReplyDropped, true)]
    public void AChestClaimedAndClosedUnopenedIsOfferedAgainAtTheNextStartAndPaysOnce(string from, Fault fault, bool newPhone)
    {
        var cards = 0;
        new Journey { Now = new DateTimeOffset(2027, 1, 20, 17, 30, 0, TimeSpan.Zero), OnANewPhone = newPhone ? [2] : [] }.Run(
            app =>
            {
                app.LogIn("ava");
                cards = Cards(app);
                app.Tap(from == "track" ? "#XpTierBox" : "#StreakBox");
                if (fault != Fault.None)
                {
                    (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) =
                        (1, fault, from == "track" ? "handleRewardClaim" : "AwardStreakBonus");
                }

                app.Tap(from == "track" ? "Claim" : "Session 7");
                if (fault == Fault.Late)
                {
                    // The late reply fails the claim only once its time-out has passed.
                    app.Run(60);
                }

                app.RunUntil(() => ChestShown() && Sight.Shows("Open"), "the claimed chest never showed");
                app.Network.Faults.Rate = 0;
                app.Tap("#Close");
                app.Run(2);
                Assert.Equal(cards, Cards(app));
                Assert.Single(app.Stored("ava")["unopenedChests"]!);
            },
            app =>
            {
                if (newPhone)
                {
                    app.LogIn("ava");
                }

                app.RunUntil(() => ChestShown() && Sight.Shows("Open"), "the kept chest was not offered again");
                app.Tap("Open");
                Assert.NotEmpty(app.TapThroughChest());
                app.Run(3);
                Assert.True(Cards(app) > cards);
                cards = Cards(app);
                Assert.Empty(app.Stored("ava")["unopenedChests"] ?? new JArray());
                Assert.Contains("reward chest of " + (from == "track" ? "track LifetimeXpRewardTracksV2 9800000" : "streak 6"), app.Gym("ledger", "ava"));
                Audit.Run(app);
            },
            app =>
            {
                app.WaitForEntry();
                app.Run(8);
                Assert.False(ChestShown());
                Assert.Equal(cards, Cards(app));
                Audit.Run(app);
            });
    }

    private static bool ChestShown() =>
        Scenes.FindAll<RewardPopUpViewController>(includeInactive: true).SingleOrDefault() is { } popUp && popUp.IsCurrentlyActive();

    private static int Cards(AppDriver app) => ((JObject)app.Stored("ava")["cards"]!).Properties().Sum(card => (int)card.Value);
}
