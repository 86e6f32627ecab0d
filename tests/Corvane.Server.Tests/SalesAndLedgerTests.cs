namespace Corvane.Server.Tests;

/// <summary>
/// What the store sells and at what price, each payment made once whatever is sent again, and the ledger that shows
/// it.
/// </summary>
public sealed class SalesAndLedgerTests : ServerTest
{
    private static object Gear(string itemType, string shortCode, int rarity) =>
        new { callType = "3", @params = new { itemType, shortCode, rarity } };

    /// <summary>Each is refused though the balances could pay for it: the lists do not sell it so.</summary>
    public static TheoryData<string, object, string> NotAsListed => new()
    {
        { "PurchaseStoreItem", new { type = "Suit", shortCode = "AC003" }, "not for sale" },
        { "PurchaseStoreItem", new { type = "Helmet", shortCode = "AH002" }, "not for sale" },
        { "PurchaseStoreItem", new { type = "InRealLife", shortCode = "IRL054" }, "not for sale" },
        { "PurchaseStoreItem", new { type = "TeamBoost", shortCode = "AC002" }, "not for sale" },
        { "GearCalls", Gear("ChampionGear", "CG001", 0), "not for sale" },
        { "GearCalls", Gear("TowerGear", "TG001", 0), "not for sale" },
        { "GearCalls", Gear("ChampionGear", "CG003", 3), "rarity" },
        { "GearCalls", Gear("ExerciseGear", "EG003", 2), "not for sale" },
    };

    [Theory]
    [MemberData(nameof(NotAsListed))]
    public async Task WhatTheListsDoNotSellSoIsRefusedWithAnErrorAndChangesNothing(string eventKey, object request, string said)
    {
        await Fund("noor");
        var before = Show("noor");

        var reply = await TryEvent("noor", eventKey, request);

        Assert.Contains(said, reply.At<string>("error"));
        foreach (var path in new[] { "balances", "cosmetics", "gear", "frontDesk" })
        {
            Assert.Equal(before[path], Show("noor")[path], JToken.DeepEquals);
        }
    }

    [Fact]
    public async Task GearIsSoldUpToTheListsLimitAtItsPrice()
    {
        await Fund("noor");
        var credits = Figure("noor", "balances.gearCredits");

        for (var copy = 0; copy < 6; copy++)
        {
            await Event("noor", "GearCalls", Gear("ChampionGear", "CG003", 0));
            await Record("noor", "CG003", "GearCredits", 10, copy);
        }

        var ninth = await TryEvent("noor", "GearCalls", Gear("ChampionGear", "CG003", 0));
        Assert.Contains("maximum", ninth.At<string>("error"));
        Assert.Equal(6, Show("noor").All<string>("gear[*].shortCode").Count(code => code == "CG003"));
        Assert.Equal(credits - 60, Figure("noor", "balances.gearCredits"));
        Assert.Equal("clean", Audit("noor"));
    }

    /// <summary>
    /// The sale takes the price with the goods, so that a lost reply leaves neither without the other; the app's charge
    /// after it, and the sale of what can be held once sent again, take nothing more.
    /// </summary>
    [Theory]
    [InlineData("ava", "Suit", "AC002", "gems", 250)]
    [InlineData("ava", "Pass", "SP001", "gems", 100)]
    [InlineData("ben", "TeamBoost", "TB001", "gems", 200)]
    [InlineData("ava", "Gear", "CG008", "gearCredits", 12)]
    public async Task ASaleChargesWithItsGoodsOnceHoweverOftenItIsSent(string name, string kind, string code, string currency, int price)
    {
        var balance = Figure(name, $"balances.{currency}");
        var tokens = Figure(name, "team.boostTokens");
        var passes = Figure(name, "streak.passes");
        Task<JToken> Sell() => kind switch
        {
            "Pass" => Action(name, "updateUserProfileFieldByPartialPath", new { partialPath = "streakPasses", newValue = passes + 1 }),
            "Gear" => TryEvent(name, "GearCalls", Gear("ChampionGear", code, 1)),
            _ => TryEvent(name, "PurchaseStoreItem", new { type = kind, shortCode = code }),
        };

        await Sell();
        Assert.Equal(balance - price, Figure(name, $"balances.{currency}"));
        if (kind == "TeamBoost")
        {
            Assert.Equal(tokens + 250, Figure(name, "team.boostTokens"));
            await Action(name, "addToATeamsBoostTokens", new { teamId = Show(name).At<string>("team.id"), tokensToAdd = 250 });
            await Action(name, "addToATeamsBoostTokens", new { teamId = Show(name).At<string>("team.id"), tokensToAdd = 250 });
            Assert.Equal((tokens + 250, 0), (Figure(name, "team.boostTokens"), Figure(name, "team.boostTokensBoughtNotAdded")));
        }

        var reason = kind == "Gear" ? "Gear item purchase" : "Cosmetic item purchase";
        var charge = new { currencyShortCode = currency, currencyAmount = -price, reason };
        Assert.Equal(balance - price, (await Event(name, "AddCustomCurrency", charge)).At<int>($"Currency.{currency}"));
        await Event(name, "AddCustomCurrency", charge);
        if (kind is "Suit" or "Pass")
        {
            await Sell();
        }

        Assert.Equal(balance - price, Figure(name, $"balances.{currency}"));
        Assert.Equal(kind == "Pass" ? passes + 1 : passes, Figure(name, "streak.passes"));

        // The app's record of the sale, sent again as after a lost reply, is kept once; the audit holds it to the sale.
        using (var output = new StringWriter())
        {
            Assert.NotEqual(0, Gym.Run(Folder, Clock, ["ledger", name, "--audit"], TextReader.Null, output));
            Assert.Contains($"the purchase record holds 0 records of {code} bought for {price}", output.ToString());
        }

        await Record(name, code, currency, price);
        await Record(name, code, currency, price);
        Assert.Equal("clean", Audit(name));
        await Record(name, code, currency, price, second: 1);
        Assert.Contains($"holds 2 records of {code}", Assert.Throws<Xunit.Sdk.TrueException>(() => Audit(name)).Message);
    }

    /// <summary>Taking a streak tile pays it; the app's grant after it, sent once or again and again, pays nothing more.</summary>
    [Fact]
    public async Task AStreakTileIsPaidWhenTakenAndItsGrantIsAnsweredWithWhatWasPaid()
    {
        var coins = Figure("ava", "balances.coins");
        var grant = new { currencyShortCode = "COINS", currencyAmount = 350, reason = "Coin award for streak bonus index: 3" };

        await Event("ava", "AwardStreakBonus", new { indexOfStreakAward = "3" });
        Assert.Equal(coins + 350, Figure("ava", "balances.coins"));

        var replies = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Event("ava", "AddCustomCurrency", grant)));

        Assert.All(replies, reply => Assert.Equal(coins + 350, reply.At<int>("Currency.coins")));
        Assert.Equal(coins + 350, Figure("ava", "balances.coins"));
        await Refused("ava", "AddCustomCurrency", grant with { reason = "Coin award for streak bonus index: 5" });
        await Refused("ava", "AddCustomCurrency", new { currencyShortCode = "COINS", currencyAmount = 200, reason = "Coin award for streak bonus index: 30" });
        Assert.Equal("clean", Audit("ava"));

        var ledger = RunGym("ledger", "ava");
        Assert.Contains(ledger.Split('\n'), line => line.Contains("coins") && line.Contains("+350") && line.Contains("AwardStreakBonus"));
    }

    /// <summary>
    /// A team-chat post's care points, whose grant names the post, are paid by the first grant for that post only:
    /// the same grant sent again after a lost reply is answered with the balance as it stands, and each teammate is
    /// paid for it once.
    /// </summary>
    [Fact]
    public async Task ACarePointGrantThatNamesItsPostPaysOnceHoweverOftenItIsSent()
    {
        var (ben, ava) = (Figure("ben", "balances.carePoints"), Figure("ava", "balances.carePoints"));
        var post = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData("chat Iron Ravens 2"u8))[..24];
        var grant = new { currencyShortCode = "CarePoints", currencyAmount = 25, reason = "reward for member activity team post", messageId = post };

        var replies = new List<JToken>();
        for (var sent = 0; sent < 3; sent++)
        {
            replies.Add(await Event("ben", "AddCustomCurrency", grant));
        }

        Assert.All(replies, reply => Assert.Equal(ben + 25, reply.At<int>("Currency.carePoints")));
        await Event("ava", "AddCustomCurrency", grant);
        Assert.Equal((ben + 25, ava + 25), (Figure("ben", "balances.carePoints"), Figure("ava", "balances.carePoints")));
        Assert.Equal("clean", Audit("ben"));
        Assert.Contains("care points of team post " + post, RunGym("ledger", "ben"));

        // A post pays only a member of its team, and lists her as it does: one that paid cleo, of another team, is found.
        Execute($"UPDATE members SET state = json_insert(state, '$.paymentsTaken[#]', 'post {post}') WHERE name = 'cleo'");
        using var output = new StringWriter();
        Assert.NotEqual(0, Gym.Run(Folder, Clock, ["ledger", "cleo", "--audit"], TextReader.Null, output));
        Assert.Contains($"the team post {post} paid her its care points without listing her claim", output.ToString());
    }

    /// <summary>
    /// A store chest's price goes up with the roster that holds its cards: taken in that request with them, once
    /// however often the roster is sent again, and a price that cannot be paid keeps the cards back too.
    /// </summary>
    [Fact]
    public async Task AStoreChestsPriceIsTakenWithItsCardsInOneRequestAndOnce()
    {
        var (coins, cards) = (Figure("noor", "balances.coins"), Figure("noor", "cards.AA04"));
        object Roster(int more, params object[] charges) => new
        {
            partialPath = "rosterByLeague",
            index = 0,
            newValue = new[] { new { unitShortCode = "AA04", unitCardCount = cards + more, unitLevel = 1f } },
            charges,
        };
        var charge = new { paymentId = "opening-1", currencyShortCode = "COINS", currencyAmount = 300 };

        for (var sent = 0; sent < 3; sent++)
        {
            await Action("noor", "updateUserProfileArrayElementAtIndex", Roster(4, charge));
        }

        Assert.Equal((coins - 300, cards + 4), (Figure("noor", "balances.coins"), Figure("noor", "cards.AA04")));
        var (status, _) = await TryAction("noor", "updateUserProfileArrayElementAtIndex", Roster(8, charge with { paymentId = "opening-2", currencyAmount = coins }));
        Assert.NotEqual(HttpStatusCode.OK, status);
        Assert.Equal((coins - 300, cards + 4), (Figure("noor", "balances.coins"), Figure("noor", "cards.AA04")));
        Assert.Equal("clean", Audit("noor"));
        var sale = RunGym("ledger", "noor").Split('\n').Where(line => line.Contains("sale chest opening-1")).ToList();
        Assert.Contains(sale, line => line.Contains("coins") && line.Contains("-300"));
        Assert.Contains(sale, line => line.Contains("AA04") && line.Contains("+4"));
    }

    /// <summary>
    /// A chest claimed from a track or a streak tile is held, and listed with the member's chests, until the roster
    /// that holds its cards names its opening: taken off then, in that request, once however often the roster is sent
    /// again; a new opening of a chest no longer held is refused with its cards.
    /// </summary>
    [Fact]
    public async Task AClaimedChestIsHeldUntilTheRosterThatHoldsItsCardsOpensItOnce()
    {
        for (var workout = 0; workout < 3; workout++)
        {
            RunGym("workout", "noor");
        }

        await Action("noor", "creditXpToUser", new { xpAmount = 400_000 });
        await Action("noor", "handleRewardClaim", new { trackName = "SeasonalXpRewardTracksV2", reward = new { triggerValue = 300_000, rewardValue = "Common" } });
        await Event("noor", "AwardStreakBonus", new { indexOfStreakAward = "2" });
        Assert.Equal(
            ["track SeasonalXpRewardTracksV2 300000", "streak 2"],
            (await Event("noor", "GetPlayerChests", new { })).All<string>("Chests.claimedChests[*].claim"));

        var cards = Figure("noor", "cards.AA04");
        object Roster(int more, string opening) => new
        {
            partialPath = "rosterByLeague",
            index = 0,
            newValue = new[] { new { unitShortCode = "AA04", unitCardCount = cards + more, unitLevel = 1f } },
            openedChests = new[] { new { openingId = opening, claim = "streak 2" } },
        };
        for (var sent = 0; sent < 3; sent++)
        {
            await Action("noor", "updateUserProfileArrayElementAtIndex", Roster(3, "opening-1"));
        }

        Assert.Equal(cards + 3, Figure("noor", "cards.AA04"));
        Assert.Equal(
            ["track SeasonalXpRewardTracksV2 300000"],
            (await Event("noor", "GetPlayerChests", new { })).All<string>("Chests.claimedChests[*].claim"));
        Assert.NotEqual(HttpStatusCode.OK, (await TryAction("noor", "updateUserProfileArrayElementAtIndex", Roster(6, "opening-2"))).Status);
        Assert.Equal(cards + 3, Figure("noor", "cards.AA04"));
        Assert.Equal("clean", Audit("noor"));
        Assert.Contains(RunGym("ledger", "noor").Split('\n'), line => line.Contains("reward chest of streak 2") && line.Contains("AA04") && line.Contains("+3"));
    }

    /// <summary>
    /// The workout chest is taken off by the roster that holds its cards or by the word that it was taken, whichever
    /// comes first, and its cards are one opening's: the ledger names the chest beside them, the same roster sent again
    /// changes nothing, and a second opening of the same chest (offered again while the first was on its way) is
    /// refused with its cards. A new workout's chest opens anew.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AWorkoutChestsCardsAreOneOpeningsOnce(bool clearedFirst)
    {
        Assert.NotNull((await Event("ava", "GetPlayerChests", new { })).Value<JObject>("Chests")?["sessionEndChest"]?.Value<int?>("rarity"));
        if (clearedFirst)
        {
            await Event("ava", "ClearSessionChest", new { });
        }

        var cards = Figure("ava", "cards.AA04");
        object Roster(int more, string opening) => new
        {
            partialPath = "rosterByLeague",
            index = 0,
            newValue = new[] { new { unitShortCode = "AA04", unitCardCount = cards + more, unitLevel = 1f } },
            openedChests = new[] { new { openingId = opening, claim = "workout chest" } },
        };
        for (var sent = 0; sent < 2; sent++)
        {
            await Action("ava", "updateUserProfileArrayElementAtIndex", Roster(8, "opening-1"));
        }

        await Event("ava", "ClearSessionChest", new { });
        Assert.Equal(JTokenType.Null, (await Event("ava", "GetPlayerChests", new { })).SelectToken("Chests.sessionEndChest")?.Type ?? JTokenType.Null);
        Assert.NotEqual(HttpStatusCode.OK, (await TryAction("ava", "updateUserProfileArrayElementAtIndex", Roster(16, "opening-2"))).Status);
        Assert.Equal(cards + 8, Figure("ava", "cards.AA04"));
        Assert.Contains(RunGym("ledger", "ava").Split('\n'), line => line.Contains("reward workout chest 1") && line.Contains("AA04") && line.Contains("+8"));

        RunGym("workout", "ava");
        await Action("ava", "updateUserProfileArrayElementAtIndex", Roster(16, "opening-3"));
        Assert.Equal(cards + 16, Figure("ava", "cards.AA04"));
        Assert.Equal("clean", Audit("ava"));
    }

    /// <summary>The audit finds what no request of the server does: a change made past it, and a reward paid twice.</summary>
    [Fact]
    public async Task TheAuditFindsABalanceChangedPastTheServerAndARewardPaidTwice()
    {
        await Event("ava", "AwardStreakBonus", new { indexOfStreakAward = "3" });
        Assert.Equal("clean", Audit("ava"));

        Execute($"""
            UPDATE members SET state = json_set(state, '$.balances.coins', 999999) WHERE name = 'ava';
            INSERT INTO ledger (member_id, request, at, cause, payment, what, change, after)
              SELECT member_id, request + 1000, at, cause, payment, what, change, after FROM ledger
              WHERE member_id = '{IdOf("ava")}' AND payment LIKE 'reward streak tile 3 %';
            """);

        using var output = new StringWriter();
        Assert.NotEqual(0, Gym.Run(Folder, Clock, ["ledger", "ava", "--audit"], TextReader.Null, output));
        Assert.Contains("coins is 999999, and its lines add up to", output.ToString());
        Assert.Contains("streak tile 3", output.ToString());
        Assert.Contains("paid by requests", output.ToString());
    }

    /// <summary>
    /// Fragments bought for the team are charged to the buyer alone: each teammate's goods are paid by that one charge,
    /// and without it the audit of any teammate finds them unpaid.
    /// </summary>
    [Fact]
    public async Task ATeamSaleIsPaidByTheBuyersChargeAloneAndFoundUnpaidWithoutIt()
    {
        var gems = Figure("ben", "balances.gems");
        await Event("ben", "PurchaseStoreItem", new { type = "FragmentsForTeam", shortCode = "TB002|Gems|500" });
        await Record("ben", "TB002", "GEMS", 500);
        Assert.Equal(gems - 500, Figure("ben", "balances.gems"));
        Assert.Equal(("clean", "clean"), (Audit("ben"), Audit("ava")));

        Execute($"DELETE FROM ledger WHERE member_id = '{IdOf("ben")}' AND what = 'gems' AND payment = 'sale TB002'");
        using var output = new StringWriter();
        Assert.NotEqual(0, Gym.Run(Folder, Clock, ["ledger", "ava", "--audit"], TextReader.Null, output));
        Assert.Contains("(sale TB002) gave its goods without their charge", output.ToString());
    }

    private string Audit(string name) => RunGym("ledger", name, "--audit").Trim();

    /// <summary>The app's record of a purchase, as it sends it after the sale; the moment tells one purchase from another.</summary>
    private Task<JToken> Record(string name, string code, string currency, int price, int second = 0) =>
        Action(name, "updatePlayerTransactionLog", new
        {
            playerId = IdOf(name),
            dateTime = $"2027-01-02T10:00:{second:00}.0000000Z",
            itemShortCode = code,
            currencyType = currency,
            purchaseAmount = (float)price,
            beforePurchaseAmount = 0f,
            afterPurchaseAmount = 0f,
        });

    /// <summary>Enough of every balance that no sale below is refused for its price.</summary>
    private async Task Fund(string name)
    {
        foreach (var currency in new[] { "COINS", "GEMS", "GEARCREDITS" })
        {
            await Event(name, "AddCustomCurrency", new { currencyShortCode = currency, currencyAmount = 100_000 });
        }
    }

    private void Execute(string statements)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(Folder, "server", "world.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statements;
        command.ExecuteNonQuery();
    }
}
