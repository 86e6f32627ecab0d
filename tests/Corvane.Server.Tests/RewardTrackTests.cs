namespace Corvane.Server.Tests;

/// <summary>What the reward tracks pay, to whom and how often, and the recap of the season that ended.</summary>
public sealed class RewardTrackTests : ServerTest
{
    private static object Claim(int trigger, string value, string track = "SeasonalXpRewardTracksV2") =>
        new { trackName = track, reward = new { triggerValue = trigger, rewardType = "item", rewardValue = value, rewardCount = 1 } };

    [Fact]
    public async Task ATierIsPaidOnceAndOnlyOnceItIsEarnedAndNamed()
    {
        var coins = Figure("noor", "balances.coins");
        Assert.NotEqual(HttpStatusCode.OK, (await TryAction("noor", "handleRewardClaim", Claim(150_000, "COINS"))).Status);

        await Action("noor", "creditXpToUser", new { xpAmount = 160_000 });
        Assert.NotEqual(HttpStatusCode.OK, (await TryAction("noor", "handleRewardClaim", Claim(150_000, "GEMS"))).Status);
        Assert.True((bool)await Action("noor", "handleRewardClaim", Claim(150_000, "COINS")));
        Assert.NotEqual(HttpStatusCode.OK, (await TryAction("noor", "handleRewardClaim", Claim(150_000, "COINS"))).Status);
        await Refused("noor", "RedeemXPReward", new { rewardTrack = "SeasonalXPRewardTracks", triggerValue = 150_000 });

        Assert.Equal(coins + 500, Figure("noor", "balances.coins"));
        var track = await Action("noor", "getUserRewardTrack", new { trackName = "SeasonalXpRewardTracksV2" });
        Assert.Equal([true], track.All<bool>("UserTrack.EarnedRewards[*].redeemed"));
    }

    [Fact]
    public async Task EachKindOfRewardIsPaidInItsOwnWay()
    {
        await Action("noor", "creditXpToUser", new { xpAmount = 10_000_000 });
        var flag = (await Action("noor", "getUserRewardTrack", new { trackName = "SeasonalXpRewardTracksV2" }))
            .At<string>("TrackConfig.RewardTiers[?(@.TriggerValue == 750000)].RewardValue");

        // Season 19, level 1: four flags a season from FL177 in season 9.
        Assert.Equal("FL217", flag);
        await Action("noor", "handleRewardClaim", Claim(750_000, flag));
        await Action("noor", "handleRewardClaim", Claim(2_900_000, "IRL049"));
        await Action("noor", "handleRewardClaim", Claim(3_800_000, "CG005"));
        await Action("noor", "handleRewardClaim", Claim(9_500_000, "PMP001", "LifetimeXpRewardTracksV2"));
        var chest = new { trackName = "SeasonalXpRewardTracksV2", reward = new { triggerValue = 300_000, rewardValue = "Common" } };
        var cards = Show("noor")["cards"]!.ToString();
        await Action("noor", "handleRewardClaim", chest);

        var noor = Show("noor");
        Assert.Contains(flag, noor.All<string>("cosmetics[*]"));
        Assert.Equal(["IRL049"], noor.All<string>("frontDesk[*]"));
        Assert.Equal(["PMP001"], noor.All<string>("unlocked[*]"));
        Assert.Contains("CG005", noor.All<string>("gear[*].shortCode"));
        Assert.Equal(cards, noor["cards"]!.ToString());

        // Cards and titles have no claim: they were the member's when reached.
        Assert.NotNull(noor["cards"]?["AA10"]);
        Assert.NotEqual(HttpStatusCode.OK, (await TryAction("noor", "handleRewardClaim", Claim(891_000, "AA10", "LifetimeXpRewardTracksV2"))).Status);
    }

    private Task<JToken> Recap() => Event("noor", "CheckForSeasonRecapMessages", new { data = new { forcedTimestamp = -1 } });

    [Fact]
    public async Task TheRecapOfTheSeasonThatEndedIsSentOnceAndAgainWhenTheGymSaysSo()
    {
        for (var i = 0; i < 8; i++)
        {
            RunGym("workout", "noor");
        }

        Assert.Empty((await Recap()).All<JToken>("SeasonRecapDetails.seasonRecapMessages[*]"));

        Clock.Now += TimeSpan.FromDays(30);
        var messages = (await Recap()).At<JArray>("SeasonRecapDetails.seasonRecapMessages");
        Assert.Equal(["results", "nextSeason", "trophies"], messages.All<string>("[*].messageType"));
        Assert.Equal(["Workouts", "Wins", "Trophies won", "Season XP", "Season XP tiers", "Trophy tiers"], messages.All<string>("[0].titles[*]"));
        Assert.Equal("2", messages.At<string>("[0].titleValues[0]"));
        Assert.Equal(Figure("noor", "trophies").ToString("N0", System.Globalization.CultureInfo.InvariantCulture), messages.At<string>("[2].titleValues[1]"));

        Assert.Empty((await Recap()).All<JToken>("SeasonRecapDetails.seasonRecapMessages[*]"));
        RunGym("recap", "noor");
        Assert.Equal(3, (await Recap()).All<JToken>("SeasonRecapDetails.seasonRecapMessages[*]").Count);
    }
}
