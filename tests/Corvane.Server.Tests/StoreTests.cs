/*
 * Checks the store from the member's side: requests go in through Event or the settings file, and
 * Show and Figure then read the resulting balances and lists. Most of the sales tests take a
 * figure before the request and compare it afterwards, so the order of reading, buying and reading
 * again is what gives them meaning. The season lists depend on the clock, which is set before they
 * are fetched. Refused requests are followed by a look at the state, because a refusal alone does
 * not show that nothing was changed.
 */
using System.Globalization;

namespace Corvane.Server.Tests;

/// <summary>The store's season lists, the grants that its listed prices guard, and the gem page's invites and awards.</summary>
public sealed class StoreTests : ServerTest
{
    /// <summary>
    /// A season has three months here: March 2026 is 19.3 and is followed by 20.1, and December,
    /// nine months on, is 22.3. Both dates cross into a new season within the list.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10", "19.3 20.1 20.2 8.1")]
    [InlineData("2026-12-20", "22.3 23.1 23.2 8.1")]
    public async Task TheSettingsFileListsThisMonthTheNextTwoAndSeasonEightsFirst(string today, string months)
    {
        // Must come before the fetch, since the lists are built for the clock's month.
        Clock.Now = DateTimeOffset.Parse(today + "T18:00:00Z", CultureInfo.InvariantCulture);
        var sections = (await Get("RemoteConfigUrl", "/prod/config.json"))["StoreSections"]!;
        foreach (var (list, array) in new[]
        {
            ("gearItems", "seasonListGearItemsArray"), ("cosmeticItems", "seasonListCosmeticItemsArray"),
            ("realLifeItems", "seasonListCosmeticItemsArray"), ("gameProgressionItems", "seasonListCosmeticItemsArray"),
        })
        {
            // The section's value is a string that itself holds JSON, so it has to be parsed a
            // second time.
            var document = JObject.Parse(sections.At<string>(list));
            Assert.Equal(months, string.Join(' ', document[array]!.Select(month => $"{month["seasonNumber"]}.{month["monthNumber"]}")));
        }

        var games = JObject.Parse(sections.At<string>("gameProgressionItems"));
        // Index 0 is the current month, and its items are the same three in this order for both
        // dates.
        Assert.Equal(["SP001", "TB001", "TB002"], games.All<string>("seasonListCosmeticItemsArray[0].seasonCosmeticItems[*].shortCode"));
    }

    /// <summary>
    /// Gear fits any champion, tower, gate or avatar: nothing asks a wearer's element or name. So no gear item of the
    /// store's lists says it is made for one, which its title and description would then promise.
    /// </summary>
    [Fact]
    public async Task NoGearItemOfTheStoresListsIsMadeForOneElementOrChampion()
    {
        var sections = (await Get("RemoteConfigUrl", "/prod/config.json"))["StoreSections"]!;
        var gear = JObject.Parse(sections.At<string>("gearItems"))["seasonListGearItemsArray"]!
            .SelectMany(month => month["seasonGearItems"]!).ToList();
        // Assert.All passes on an empty list, so this keeps the next check from succeeding with
        // nothing to check.
        Assert.NotEmpty(gear);
        Assert.All(gear, item => Assert.Equal(0, (int)item["targetType"]!));
    }

    /// <summary>The app charges after these grants, so a grant that the balance cannot cover must not happen at all.</summary>
    [Theory]
    [InlineData("cleo", "PurchaseStoreItem", """{"type":"Suit","shortCode":"AC005"}""")]
    [InlineData("noor", "PurchaseStoreItem", """{"type":"Helmet","shortCode":"AH004"}""")]
    [InlineData("noor", "PurchaseStoreItem", """{"type":"InRealLife","shortCode":"IRL049"}""")]
    [InlineData("noor", "PurchaseStoreItem", """{"type":"TeamBoost","shortCode":"TB001"}""")]
    [InlineData("noor", "GearCalls", """{"callType":"3","itemType":"TowerGear","shortCode":"TG002","rarity":0}""")]
    [InlineData("cleo", "PurchaseStoreItem", """{"type":"FragmentsForTeam","shortCode":"TB002|Gems|500"}""")]
    [InlineData("ben", "PurchaseStoreItem", """{"type":"FragmentsForTeam","shortCode":"TB002|Gems|50"}""")]
    public async Task AGrantTheBalanceCannotCoverOrAWrongPriceIsRefusedAndChangesNothing(string name, string eventKey, string request)
    {
        // The last case is about the price, not the balance: ben offers 50 gems for fragments that
        // cost 500, which he can afford in the test after this one.
        var before = Show(name);

        await Refused(name, eventKey, JObject.Parse(request));

        var after = Show(name);
        foreach (var path in new[] { "balances", "cosmetics", "gear", "teamBoxNotifications" })
        {
            // JToken compares by reference by default, and the two snapshots are separate objects,
            // so their contents are compared with DeepEquals.
            Assert.Equal(before[path], after[path], JToken.DeepEquals);
        }

        Assert.DoesNotContain(name, RunGym("mail"));
    }

    [Fact]
    public async Task FragmentsBoughtForTheTeamReachEveryoneAndTellTheOthersWhoPaid()
    {
        var team = Show("ben").All<string>("team.members[*]");
        // Figures of the whole team are taken before the purchase, the buyer's included, because
        // he gets his share as well.
        var heroic = team.ToDictionary(name => name!, name => Figure(name!, "balances.heroic"));
        var gems = Figure("ben", "balances.gems");

        // The short code packs three parts: the item, the currency and the price that the app
        // showed.
        await Event("ben", "PurchaseStoreItem", new { type = "FragmentsForTeam", shortCode = "TB002|Gems|500" });

        Assert.All(team, name => Assert.Equal(heroic[name!] + 10, Figure(name!, "balances.heroic")));
        Assert.Equal(gems - 500, Figure("ben", "balances.gems"));
        // The buyer gets no notice of his own gift; the one checked below is in a teammate's list.
        Assert.Empty(Show("ben")["teamBoxNotifications"]!);
        var notice = Assert.Single(Show("ava")["teamBoxNotifications"]!);
        Assert.Equal(("ben", 500, 10), (notice.At<string>("awardingUserName"), notice.At<int>("cost"), notice.At<int>("heroic")));
    }

    /// <summary>
    /// A sale named by the app's id is made once for it, and the store tells the member, and only her, whether it was
    /// made: the app asks after a sale whose answer it never heard. A refused sale leaves its id untaken.
    /// </summary>
    [Fact]
    public async Task ANamedSaleIsMadeOnceAndTheStoreTellsItsBuyerWhetherItWasMade()
    {
        // Asks as the named member, so the same id can give different answers to different
        // members.
        async Task<bool> Made(string name, string id) => (await Event(name, "GetStorePurchase", new { purchaseId = id })).At<bool>("purchased");
        var sale = new { type = "InRealLife", shortCode = "IRL048", purchaseId = "p1" };
        var gems = Figure("ben", "balances.gems");
        Assert.False(await Made("ben", "p1"));

        await Event("ben", "PurchaseStoreItem", sale);
        await Event("ben", "PurchaseStoreItem", sale);

        // Two identical requests cost 50 gems once, and the front desk below has one item to hand
        // over.
        Assert.Equal(gems - 50, Figure("ben", "balances.gems"));
        Assert.Equal(["IRL048"], Show("ben").All<string>("frontDesk[*]").Where(code => code == "IRL048"));
        // In turn: ben's own sale, an id that was not used, and ben's id asked about by ava, who
        // learns nothing of it.
        Assert.Equal((true, false, false), (await Made("ben", "p1"), await Made("ben", "p2"), await Made("ava", "p1")));

        await Refused("noor", "PurchaseStoreItem", new { type = "InRealLife", shortCode = "IRL049", purchaseId = "p3" });
        Assert.False(await Made("noor", "p3"));
    }

    [Fact]
    public async Task AnInviteesMilestonesAndTheGymsAwardAreCollectedOnce()
    {
        // Kept in order, because the invitee below takes the first open invite and leaves the
        // others as they were.
        var open = (await Event("ben", "GetInvitesAndGemEvents", new { data = new { } })).All<string>("unredeemedInvites[*].id");
        Assert.NotEmpty(open);

        RunGym("invitee", "ben");
        RunGym("milestone", "ben");
        RunGym("milestone", "ben");
        RunGym("award", "ben", "40");

        var invites = await Event("ben", "GetInvitesAndGemEvents", new { data = new { } });
        Assert.Equal(open.Skip(1), invites.All<string>("unredeemedInvites[*].id"));
        var joined = Assert.Single(invites["redeemedInvites"]!, invite => invite.At<string>("id") == open[0]);
        Assert.StartsWith("ben_pal", joined.At<string>("redeemerUserProfile.username"));
        var earned = joined.All<string>("earnedEvents[*].eventKey");
        Assert.Equal(2, earned.Count);
        // An event whose key is missing from the awards' configuration would have no entry there
        // to describe it.
        Assert.All(earned, key => Assert.NotNull(invites["GemAwardsConfig"]![key!]));

        var pending = (JArray)Show("ben")["pendingRewards"]!;
        var total = pending.Sum(reward => reward.At<int>("awardAmount"));
        // Two milestones and the gym's award of 40 make three.
        Assert.Equal(3, pending.Count);
        Assert.Contains(pending, reward => reward.At<int>("awardAmount") == 40);
        var gems = Figure("ben", "balances.gems");
        var redeem = new { data = new { redeemingAwards = pending } };

        // Three identical redemptions run at once. Whichever of them is served first, their
        // redeemed amounts must add up to a single payment of the total.
        var replies = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Event("ben", "RedeemGemAwards", redeem)));

        Assert.Equal(total, replies.Sum(reply => reply.At<int>("redeemed")));
        Assert.Equal(gems + total, Figure("ben", "balances.gems"));
        Assert.Empty(Show("ben")["pendingRewards"]!);
        // The balance is read again after a restart to show that the payment was stored and not
        // only held in memory.
        await Restart();
        Assert.Equal(gems + total, Figure("ben", "balances.gems"));
    }

    [Fact]
    public async Task TheInvitesAnswerForTheSeasonOfAForcedDate()
    {
        var later = new DateTimeOffset(2026, 7, 15, 18, 0, 0, TimeSpan.Zero);
        var now = await Event("ava", "GetInvitesAndGemEvents", new { data = new { } });
        // The forced date is sent in Unix seconds, not the milliseconds used for many other times.
        var forced = await Event("ava", "GetInvitesAndGemEvents", new { data = new { forcedTimestamp = later.ToUnixTimeSeconds() } });

        Assert.True(forced.At<int>("seasonConfig.Season") > now.At<int>("seasonConfig.Season"));
        // InRange includes both ends, so the season sent must really contain the forced date and
        // not merely be a later one.
        Assert.InRange(later.ToUnixTimeSeconds(), forced.At<long>("seasonConfig.StartTimestamp"), forced.At<long>("seasonConfig.EndTimestamp"));
    }
}
