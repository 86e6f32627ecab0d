/*
 * Checks the rules behind the store's texts and lists by calling static methods with plain values,
 * so no world or managers are started. The first tests cover wording: prices, the team headline,
 * the invite link and locked boxes. The later ones cover order and choice: the next milestone, the
 * paging of gem rewards and the filling of invite boxes.
 */
using VerrickIntegration;

namespace Corvane.App.Tests.Store;

public sealed class StoreItemRulesTests
{
    /// <summary>
    /// The name is singular at exactly 1, and larger amounts get thousands separators.
    /// </summary>
    [Theory]
    [InlineData(1, StoreCurrencyType.Gear, "1 Gear Credit")]
    [InlineData(1500, StoreCurrencyType.Gear, "1,500 Gear Credits")]
    [InlineData(1, StoreCurrencyType.Gems, "1 Gem")]
    [InlineData(120, StoreCurrencyType.Gems, "120 Gems")]
    [InlineData(60000, StoreCurrencyType.Coins, "60,000 Coins")]
    public void APriceIsNamedInItsOwnCurrency(int cost, StoreCurrencyType currency, string text) =>
        Assert.Equal(text, StoreGearSectionController.CostText(cost, currency));

    /// <summary>
    /// The currency is singular at 0 and 1, except care points, which have one form here. The word
    /// for fragments goes by the sum over the four rarities: 1 common and 1 uncommon make 2, hence
    /// the plural.
    /// </summary>
    [Theory]
    [InlineData(StoreCurrencyType.Gems, 500, 0, 0, 0, 10, "BEN SPENT 500 GEMS TO BUY FRAGMENTS FOR YOUR WHOLE TEAM!")]
    [InlineData(StoreCurrencyType.Gems, 1, 0, 0, 1, 0, "BEN SPENT 1 GEM TO BUY FRAGMENT FOR YOUR WHOLE TEAM!")]
    [InlineData(StoreCurrencyType.Coins, 1, 0, 0, 0, 1, "BEN SPENT 1 COIN TO BUY FRAGMENT FOR YOUR WHOLE TEAM!")]
    [InlineData(StoreCurrencyType.Coins, 0, 0, 0, 0, 0, "BEN SPENT 0 COIN TO BUY FRAGMENT FOR YOUR WHOLE TEAM!")]
    [InlineData(StoreCurrencyType.Care, 30, 1, 1, 0, 0, "BEN SPENT 30 CARE POINTS TO BUY FRAGMENTS FOR YOUR WHOLE TEAM!")]
    public void TheFragmentsHeadlineCountsWhatWasSpentAndBought(
        StoreCurrencyType currency, int cost, int common, int uncommon, int rare, int heroic, string text) =>
        Assert.Equal(text, StoreActionBuyFragmentsForTeam.Headline(new TeamBoxNotification
        {
            awardingUserName = "ben",
            currencyType = currency,
            cost = cost,
            common = common,
            uncommon = uncommon,
            rare = rare,
            heroic = heroic,
        }));

    /// <summary>
    /// The name is upper-cased like the rest of the headline, but its tags must come out escaped,
    /// so that they are displayed and do not format the text.
    /// </summary>
    [Fact]
    public void ABuyersNameShowsAsItIsWritten() =>
        Assert.StartsWith(Markup.Escape("<B>EVE</B>"), StoreActionBuyFragmentsForTeam.Headline(new TeamBoxNotification { awardingUserName = "<b>eve</b>" }));

    [Fact]
    public void TheInviteLinkEscapesTheNameAndEndsInTheUpperCasedCode()
    {
        // The name holds a slash and a space because both must be encoded for it to stay a single
        // segment of the path.
        var link = GemPageControllerV2.InviteLink("a/b c", "ava-s8v1");
        Assert.Contains("/member/a%2Fb%20c/vip/", link);
        Assert.EndsWith("/vip/AVA-S8V1", link);
    }

    /// <summary>
    /// Amounts below 1000 are written out. Exactly one million is still counted in thousands, and
    /// two million is in millions.
    /// </summary>
    [Theory]
    [InlineData(0, "Unlock at 0 Season XP")]
    [InlineData(999, "Unlock at 999 Season XP")]
    [InlineData(1000, "Unlock at 1K Season XP")]
    [InlineData(1_000_000, "Unlock at 1000K Season XP")]
    [InlineData(2_000_000, "Unlock at 2M Season XP")]
    public void ALockedBoxNamesTheSeasonXpThatOpensIt(int xp, string text) => Assert.Equal(text, GemCellA_RedeemBox.LockedText(xp));

    /// <summary>
    /// An empty or unknown milestone leads to the first one, and the last one leads to an empty
    /// string. The named battles run on into the XP amounts.
    /// </summary>
    [Theory]
    [InlineData("", "OnboBattleOneComplete")]
    [InlineData("Unheard", "OnboBattleOneComplete")]
    [InlineData("OnboBattleSixComplete", "1000000")]
    [InlineData("50000000", "100000000")]
    [InlineData("100000000", "")]
    public void AnInviteesNextMilestoneFollowsTheirNewest(string newest, string next) =>
        Assert.Equal(next, GemCellB_AreaOfEffect.NextMilestoneAfter(newest));

    [Fact]
    public void GemPagesGoByAwardingMemberOldestNewestRewardFirst()
    {
        UserProfile.PendingRewards Reward(string who, long at, string inviter = "me") =>
            new() { awardingPlayerId = who, timeAwarded = at, inviterId = inviter, awardAmount = 10 };
        // Member b comes first because its oldest reward, at 1, precedes a's at 5. Within a's page
        // the reward at 9 stands before the one at 5, and the page names the inviter of the one at
        // 9.
        var pages = GemPointsCollectionPopup.BuildPages(
            [Reward("a", 5), Reward("b", 1), Reward("a", 9, "other"), Reward("b", 3)]);
        Assert.Equal(["b", "a"], pages.Select(page => page.playerID_AwardingPlayer_Top));
        Assert.Equal([9L, 5L], pages[1].pendingRewards.Select(reward => reward.timeAwarded));
        Assert.Equal("other", pages[1].playerID_Inviter_Bottom);
    }

    [Fact]
    public void UsedInvitesFillTheBoxesOnlyWhenTheyOutliveTheSeason()
    {
        // The season ends at 100, so the invite that expired at 50 is passed over. The next two
        // bring the open list, which is changed in place, to three, and the fourth is left out.
        var season = new SeasonConfig { Season = 8, EndTimestamp = 100 };
        List<InsiderInvite> open = [new() { id = "one" }];
        GemPageControllerV2.VIP_FillUnRedeemedWithRedeemedTo3Count(
            open, [new RedeemedInsiderInvite { id = "old", expirationDate = 50 }, new() { id = "two", expirationDate = 200 },
                new() { id = "three", expirationDate = 300 }, new() { id = "four", expirationDate = 400 }], season);
        Assert.Equal(["one", "two", "three"], open.Select(invite => invite.id));
    }
}
