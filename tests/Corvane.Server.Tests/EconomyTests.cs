/*
 * Follows coins, cards, gear and rewards through the doors and compares the balances before and
 * after. A typical test notes a figure, makes a call that should pay or charge, repeats it or
 * bends it so that it must be refused, and then checks the exact difference. Tests that depend on
 * the day move the shared clock forward themselves. State is built up with simulated workouts or
 * credits where the demo members do not have enough.
 */
namespace Corvane.Server.Tests;

/// <summary>Who pays for what, and that nothing is paid twice.</summary>
public sealed class EconomyTests : ServerTest
{
    /// <summary>
    /// Read anew at each use, so a test has to copy it into a local before the step whose effect it
    /// measures.
    /// </summary>
    private int Coins => Figure("ava", "balances.coins");

    [Fact]
    public async Task TwentySimultaneousClaimsOfTheGiftSucceedOnceADay()
    {
        var (before, inDenver) = (Show("ava"), new { GymLocation = 7.0 });
        Assert.True((await Event("ava", "GetDailyReward", inDenver)).At<bool>("Claimable"));

        // Posted as raw requests, because the replies that fail are expected here and have to be
        // counted by their error member.
        var claim = $$"""{"eventKey":"ClaimDailyReward","playerId":"{{IdOf("ava")}}"}""";
        var replies = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Post($"{EventsUrl}/LogEventRequest", claim)));

        Assert.Single(replies, reply => reply.Body["error"] is null);
        Assert.Equal(before["cards"], Show("ava")["cards"], JToken.DeepEquals);
        // Asking with another offset must not open the gift again after it has been claimed.
        Assert.False((await Event("ava", "GetDailyReward", new { GymLocation = -12.0 })).At<bool>("Claimable"));
        // Thirteen hours are left until midnight at offset 7.0, so it is 11:00 there. Moving the
        // clock by the same thirteen hours below reaches the next day, and the claim succeeds
        // again.
        Assert.Equal(13 * 3600, (await Event("ava", "GetDailyReward", inDenver)).At<int>("TimeUntilMidnight"));

        Clock.Now += TimeSpan.FromHours(13);
        await Event("ava", "ClaimDailyReward");
        Clock.Now += TimeSpan.FromDays(10);
        await Refused("ava", "ClaimDailyReward");
    }

    [Fact]
    public async Task CardCountsFollowTheRosterAndLevelsAreBoughtWithCoinsAlone()
    {
        // Sends the card count as the client would, together with a level of 9. That level has no
        // effect: after one purchase the record shows level 2.
        Task Upload(int unitCardCount) => Action("noor", "updateUserProfileArrayElementAtIndex", new
        {
            partialPath = "rosterByLeague",
            index = 0,
            newValue = new[] { new { unitShortCode = "AA04", unitCardCount, unitLevel = 9f } },
        });
        var levelUp = new { unitID = "AA04" };
        await Refused("noor", "LevelUpUnit", levelUp);

        await Upload(3);
        // The smaller count arrives last, yet the total stays at 3, so an upload can raise the
        // number of cards but not lower it. Since the level-up was refused before the uploads and
        // works after them, it was the cards that were missing.
        await Upload(2);
        await Event("noor", "LevelUpUnit", levelUp);

        var record = (await Event("noor", "GetAllUnitCardAndLevelProgress")).At<JToken>("$..unitRecords[?(@.unitID == 'AA04')]");
        Assert.Equal((3, 2), (record.At<int>("totalCardCount"), record.At<int>("cardLevel")));
        Assert.Equal(400, Figure("noor", "balances.coins"));

        // Leaves plenty of cards but too few coins: 400 - 301 = 99, while the level before cost
        // 100. The refusal must leave both the coins and the level untouched.
        await Upload(500);
        await Event("noor", "AddCustomCurrency", new { currencyShortCode = "COINS", currencyAmount = -301 });
        await Refused("noor", "LevelUpUnit", levelUp);
        Assert.Equal((99, 2), (Figure("noor", "balances.coins"), Figure("noor", "cardLevels.AA04")));
    }

    [Fact]
    public async Task ALevelNeverHoldsFewerCardsThanItNeeds()
    {
        var levelUp = new { unitID = "AA04" };
        await Action("noor", "updateUserProfileArrayElementAtIndex", new
        {
            partialPath = "rosterByLeague",
            index = 0,
            newValue = new[] { new { unitShortCode = "AA04", unitCardCount = 4, unitLevel = 1f } },
        });
        await Event("noor", "AddCustomCurrency", new { currencyShortCode = "COINS", currencyAmount = 10_000 });

        await Event("noor", "LevelUpUnit", levelUp);
        await Event("noor", "LevelUpUnit", levelUp);

        // Four cards were uploaded and five are held after two levels, so buying a level fills the
        // count up to what that level needs. The 10,000 coins are there to keep the price from
        // getting in the way.
        Assert.Equal((5, 3), (Figure("noor", "cards.AA04"), Figure("noor", "cardLevels.AA04")));
    }

    [Fact]
    public async Task BothTrackModelsShowTheSameTiersAndShareTheirClaims()
    {
        await Action("ava", "creditXpToUser", new { xpAmount = 3_000_000 });
        // The claim names a reward count of 999,999, but the balance rises by 500, so the amount
        // is decided by the server and not by the request.
        var reward = new
        {
            trackName = "SeasonalTrophiesRewardTracksV2",
            reward = new { triggerValue = 80, rewardCount = 999_999 },
        };
        Clock.Now += TimeSpan.FromDays(30);
        var coins = Coins;

        Assert.True((bool)await Action("ava", "handleRewardClaim", reward));
        // The same tier was just claimed under the newer track name, so this refusal shows that
        // both names lead to one record of claims.
        await Refused("ava", "RedeemXPReward", new { rewardTrack = "SeasonalTrophiesRewardTracks", triggerValue = 80 });
        await Refused("ava", "RedeemXPReward", new { rewardTrack = "SeasonalTrophiesRewardTracks", triggerValue = 12000 });
        Assert.Equal(coins + 500, Coins);

        var older = await Event("ava", "GetUserRewardTracks", new { trackName = new { forcedTimestamp = -1 } });
        foreach (var (trackName, member) in new[]
        {
            ("LifetimeXpRewardTracksV2", "lifetimeXPRewardTracks"),
            ("SeasonalXpRewardTracksV2", "seasonalXPRewardTracks"),
            ("SeasonalTrophiesRewardTracksV2", "seasonalTrophiesRewardTracks"),
            ("RaidRewardsTrackV2", "raidRewardsTrack"),
        })
        {
            // The newer model keeps a list of tiers, and the older one spreads the same facts over
            // parallel lists. Both are flattened and compared in order, so a tier that is missing
            // or out of place in one of them shows. As this runs after the claim, the redeemed
            // flags of the trophies track include a tier that has been taken.
            var (newer, same) =
                (await Action("ava", "getUserRewardTrack", new { trackName }), older.At<JToken>($"RewardTracks.{member}"));
            Assert.Equal(newer.All<int>("TrackConfig.RewardTiers[*].TriggerValue"), same.All<int>("triggerValues[*]"));
            Assert.Equal(
                newer.All<string>("TrackConfig.RewardTiers[*].RewardValue"), same.All<string>("rewards[*].*[*].shortCode"));
            Assert.Equal(newer.All<bool>("UserTrack.EarnedRewards[*].redeemed"), same.All<bool>("earned[*].redeemed"));
        }
    }

    [Fact]
    public async Task AchievementsAndStreakRewardsAreTakenOnceAndAFailedBatchPaysNothing()
    {
        for (var i = 0; i < 5; i++)
        {
            RunGym("workout", "noor");
        }

        var coins = Figure("noor", "balances.coins");
        var earned = new { shortCodes = new[] { "BattlesCompleted", "BattlesWon" }, triggerIndexes = new[] { 0, 0 } };

        // Codes and indexes are paired by position, so this asks for level 0 of BattlesCompleted
        // and level 1 of BattlesWon. The second is what fails, and the first must not be paid on
        // the way: the next call still gets the whole batch.
        await Refused("noor", "RedeemAchievementRewards", earned with { triggerIndexes = [0, 1] });
        await Event("noor", "RedeemAchievementRewards", earned);
        await Refused("noor", "RedeemAchievementRewards", earned);

        await Event("noor", "AwardStreakBonus", new { indexOfStreakAward = "4" });
        await Refused("noor", "AwardStreakBonus", new { indexOfStreakAward = "4" });
        await Refused("noor", "AwardStreakBonus", new { indexOfStreakAward = "5" });

        // The 500 coins cover the batch and the streak reward together, so anything paid by one of
        // the refused calls would break the sum.
        Assert.Equal(coins + 500, Figure("noor", "balances.coins"));
        Assert.True(
            (await Event("noor", "MobileGetAchievements")).At<bool>("GeneralAchievements.BattlesWon.earnedRewards.0.redeemed"));
    }

    [Fact]
    public async Task YesterdaysQuestsCanStillBeClaimedButPayNoXp()
    {
        RunGym("workout", "ava");
        await Event("ava", "ClaimDailyReward");
        // Today's daily quests are all done in the demo world, so a weekly one is advanced.
        var tracked = await Event("ava", "MetricTracking", new { packet = new { SpendCoinsStore = 1, ShareOnFacebook = 1 } });
        Assert.Equal(["SpendCoinsStore"], tracked.All<string>("['Achievements Earned'][*].shortCode"));

        Clock.Now += TimeSpan.FromDays(1);
        // Taken after the clock has moved to the next day and before the claims, so the
        // differences below come from the claims alone.
        var before = Show("ava");
        var claim = new { shortCode = "DailyBattle", durationType = 2, isCurrent = "False" };
        // The flag chooses the day. As the current quest, DailyBattle has no progress yet and is
        // refused, while the same quest of the day before can be claimed once.
        await Refused("ava", "RedeemDurationQuestReward", claim with { isCurrent = "True" });
        await Event("ava", "RedeemDurationQuestReward", claim);
        await Refused("ava", "RedeemDurationQuestReward", claim);
        await Event("ava", "RedeemDurationQuestReward", claim with { shortCode = "CompleteAllDailyQuests" });

        // The 150 coins are the sum of the two claims that succeed. Care points and lifetime XP
        // must stay exactly where they were.
        Assert.Equal(before.At<int>("balances.coins") + 150, Coins);
        Assert.Equal(before.At<int>("balances.carePoints"), Figure("ava", "balances.carePoints"));
        Assert.Equal(before.At<int>("lifetimeXp"), Figure("ava", "lifetimeXp"));
        var daily = (await Event("ava", "GetDurationQuests")).At<JToken>("durationQuests[2]");
        Assert.Equal([2, 1, 2, 2], daily.All<int>("previousQuests[*].previousProgressStatus"));
        Assert.Equal([0, 0, 0, 0], daily.All<int>("currentQuests[*].progressStatus"));
    }

    [Fact]
    public async Task TheServerChargesForDealsAndPowerUpsButNotForCosmetics()
    {
        // The deal is taken from what the server offers at the moment, and its cost and quantity
        // are read from the offer too, so the test does not depend on which units are on sale.
        var deal = (await Event("ava", "GetPurchasableItems"))
            .At<JObject>("PurchasableItems.dailyDeals.units")
            .Properties()
            .First();
        var (coins, cards) = (Coins, Figure("ava", $"cards.{deal.Name}"));
        var wear = new { type = "AvatarCosmetics", subType = "suits", selectionShortcode = "AC002" };
        await Refused("ava", "UpdateSelectionItem", wear);

        await Event("ava", "PurchaseStoreItem", new { type = "DailyDeal", shortCode = deal.Name });
        await Refused("ava", "PurchaseStoreItem", new { type = "DailyDeal", shortCode = deal.Name });
        await Event("ava", "PurchaseStoreItem", new { type = "PowerUp", shortCode = "PA04" });
        await Event("ava", "PurchaseStoreItem", new { type = "Suit", shortCode = "AC002" });
        await Event("ava", "UpdateSelectionItem", wear);

        // The deal's own cost and 300 for the power-up account for the whole difference, which
        // leaves nothing charged for the suit. Wearing the suit was still refused until it had
        // been acquired.
        Assert.Equal(coins - deal.Value.At<int>("cost") - 300, Coins);
        Assert.Equal(cards + deal.Value.At<int>("quantity"), Figure("ava", $"cards.{deal.Name}"));
        Assert.Equal(
            ["AC002"],
            (await Action("ava", "getAllUserItems")).All<string>("items.avatarCosmetics.selection.suits[*].shortCode"));
    }

    [Fact]
    public async Task APowerUpBoughtJoinsADeckThatHasRoomOnceAndNeverAThirdPlace()
    {
        Assert.Empty(Show("cleo").At<JArray>("powerUpDeck"));
        // The four purchases below have to be affordable in one go, so cleo earns coins with
        // workouts until she has at least 1300.
        while (Figure("cleo", "balances.coins") < 1300)
        {
            RunGym("workout", "cleo");
        }

        string[] bought = ["PA04", "PA04", "PA05", "PA01"], kinds = ["PA04", "PA05", "PA01"];
        // Counted after the workouts and before the purchases, with 0 for a code that is missing,
        // so that the comparison at the end sees nothing but what was bought.
        var held = kinds.Select(code => Show("cleo")["powerUps"]?[code]?.Value<int>() ?? 0).ToArray();
        foreach (var code in bought)
        {
            await Event("cleo", "PurchaseStoreItem", new { type = "PowerUp", shortCode = code });
        }

        // The first PA04 and then PA05 fill the two places. The second PA04 does not join although
        // a place is free, and PA01 finds the deck full, but both are still added to the stock.
        Assert.Equal(["PA04", "PA05"], Show("cleo").All<string>("powerUpDeck[*]"));
        Assert.Equal(held.Zip([2, 1, 1], (was, added) => was + added), kinds.Select(code => Figure("cleo", $"powerUps.{code}")));
    }

    [Fact]
    public async Task GearIsChargedForUpgradesAndPurchasesAndDisplacesWhatHeldItsSlot()
    {
        const string ItemType = "ChampionGear";
        // The call type picks the operation: "0" lists the gear, "1" upgrades a piece, "2" equips
        // one and "3" buys one. The @ merely lets a C# keyword serve as a name, so the request
        // carries "params".
        Task<JToken> Call(string callType, object request) => Event("ava", "GearCalls", new { callType, @params = request });
        var before = Show("ava");
        var ward = (await Call("0", new { itemType = ItemType })).At<string>("Result[?(@.shortCode == 'CG001')].gearID");

        await Call("1", new { itemType = ItemType, gearID = ward });
        var bought = (await Call("3", new { itemType = ItemType, shortCode = "CG008", rarity = 1 }))
            .At<string>("Result.gear.gearID");
        await Call(
            "2", new { itemType = ItemType, gearID = bought, isEquipping = true, slotIndex = 0f, championShortcode = "AA04" });

        var owned = await Call("0", new { itemType = ItemType });
        Assert.Equal(bought, owned.At<string>("Result[?(@.championEquipped == 'AA04' && @.slotIndex == 0)].gearID"));
        // The ward gave up its slot to the new piece and must be shown as unequipped, but it stays
        // owned and keeps the level from its upgrade.
        Assert.Equal("NONE", owned.At<string>($"Result[?(@.gearID == '{ward}')].championEquipped"));
        Assert.Equal(9, owned.At<int>($"Result[?(@.gearID == '{ward}')].level"));
        // Before minus after for three balances, covering the upgrade and the purchase together;
        // equipping is part of the same span, so a charge for it in one of them would show here.
        Assert.Equal(
            [100, 11, 12],
            new[] { "carePoints", "uncommon", "gearCredits" }.Select(
                name => before.At<int>($"balances.{name}") - Figure("ava", $"balances.{name}")));
    }

    /// <summary>A champion's slots open at card levels 0, 5 and 10; ava's lifetime XP opens three avatar slots and one per gate lane.</summary>
    public static TheoryData<string, string, string, int> LockedSlots => new()
    {
        { "ChampionGear", "CG007", "AA14", 2 },
        { "AvatarGear", "AG010", "", 3 },
        { "GateGear", "GG002", "AA01", 2 },
        { "GateGear", "GG002", "AA01", 3 },
    };

    /// <summary>
    /// Slots count from zero. With three avatar slots open, 0 to 2 are usable and 3 is the first
    /// locked one, and a champion's slot 2 is the one that waits for card level 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(LockedSlots))]
    public async Task GearIsNotEquippedIntoASlotThatIsStillLocked(string itemType, string shortCode, string holder, int slot)
    {
        var before = Show("ava")["gear"]!.ToString();
        var id = (await Event("ava", "GearCalls", new { callType = "0", @params = new { itemType } }))
            .At<string>($"Result[?(@.shortCode == '{shortCode}')].gearID");

        await Refused("ava", "GearCalls", new
        {
            callType = "2",
            @params = new { itemType, gearID = id, isEquipping = true, slotIndex = (float)slot, championShortcode = holder },
        });
        Assert.Equal(before, Show("ava")["gear"]!.ToString());
    }

    [Theory]
    [InlineData("CG004")]
    [InlineData("CG007")]
    public async Task AnUpgradeAtTheTopOrBeyondTheBalancesIsAnsweredAsUnsuccessfulAndChangesNothing(string shortCode)
    {
        var before = Show("ava");
        var id = (await Event("ava", "GearCalls", new { callType = "0", @params = new { itemType = "ChampionGear" } }))
            .At<string>($"Result[?(@.shortCode == '{shortCode}')].gearID");

        // Sent with Event and not Refused, because this failure is an ordinary answer whose result
        // says "false" as text.
        var reply = await Event("ava", "GearCalls", new { callType = "1", @params = new { itemType = "ChampionGear", gearID = id } });

        Assert.Equal("false", reply.At<string>("Result.successful"));
        var after = Show("ava");
        Assert.Equal(before["balances"]!.ToString(), after["balances"]!.ToString());
        Assert.Equal(before["gear"]!.ToString(), after["gear"]!.ToString());
    }
}
