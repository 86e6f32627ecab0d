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

    /// <summary>
    /// The raid track is the team's: it stands at the team's season raid points for every member, a teammate's raid
    /// moves it, each member is paid each tier once, and a member who leaves keeps what it reached.
    /// </summary>
    [Fact]
    public async Task TheRaidTrackFollowsTheTeamsPointsAndPaysEachMemberEachTierOnce()
    {
        Clock.Now = new DateTimeOffset(2026, 3, 26, 18, 0, 0, TimeSpan.Zero);
        const string Raid = "tracks['RaidRewardsTrack 19']";
        int[] triggers = [100, 250, 450, 700, 1000];

        // What the demo team had reached is claimed; the next tier waits for raids, which teammates fight too.
        var points = Figure("ava", "team.seasonRaidPoints");
        var next = triggers.First(trigger => trigger > points);
        Assert.Equal(points, Figure("ava", $"{Raid}.value"));
        await Refused("ava", "RedeemXPReward", new { rewardTrack = "RaidRewardsTrack", triggerValue = next });
        string[] fighters = ["ava", "ben", "marcus_k", "priya"];
        foreach (var fighter in fighters.Concat(fighters).TakeWhile(_ => Figure("ava", "team.seasonRaidPoints") < next))
        {
            RunGym("workout", fighter, "--raid", "--result", "win");
        }

        points = Figure("ava", "team.seasonRaidPoints");
        Assert.True(points >= next, $"{points} raid points never passed {next}");
        foreach (var member in new[] { "ava", "ben", "jonas" })
        {
            Assert.Equal((points, false), (Figure(member, $"{Raid}.value"), Show(member).At<bool>($"{Raid}.reached['{next}'].redeemed")));
        }

        // Both track models list the settings' tiers and the tier reached; the app cannot move the track itself.
        var older = (await Event("ava", "GetUserRewardTracks", new { trackName = new { forcedTimestamp = -1 } })).At<JToken>("RewardTracks.raidRewardsTrack");
        Assert.Equal(triggers, older.All<int>("triggerValues[*]"));
        Assert.Contains(next, older.All<int>("earned[?(@.redeemed == false)].triggerValue"));
        await Action("ava", "updateTrackProgress", new { trackName = "RaidRewardsTrackV2", newProgressValue = 5000 });
        Assert.Equal(points, Figure("ava", $"{Raid}.value"));

        // Each member claims the tier once: a second claim, or one of a tier not reached, is refused with its reason.
        var balances = Show("ava")["balances"]!.ToString();
        await Event("ava", "RedeemXPReward", new { rewardTrack = "RaidRewardsTrack", triggerValue = next });
        Assert.NotEqual(balances, Show("ava")["balances"]!.ToString());
        Assert.Contains("already been claimed", (await TryEvent("ava", "RedeemXPReward", new { rewardTrack = "RaidRewardsTrack", triggerValue = next })).ToString(), StringComparison.Ordinal);
        Assert.Contains("not been earned", (await TryEvent("ava", "RedeemXPReward", new { rewardTrack = "RaidRewardsTrack", triggerValue = 1000 })).ToString(), StringComparison.Ordinal);

        // Ben leaves: his track stands at nothing and keeps the tier it reached on the team, which he claims once.
        RunGym("leave", "ben");
        Assert.Equal((0, false), (Figure("ben", $"{Raid}.value"), Show("ben").At<bool>($"{Raid}.reached['{next}'].redeemed")));
        Assert.True((bool)await Action("ben", "handleRewardClaim", new { trackName = "RaidRewardsTrackV2", reward = new { triggerValue = next } }));
        await Refused("ben", "RedeemXPReward", new { rewardTrack = "RaidRewardsTrack", triggerValue = next });
        Assert.Equal(points, Figure("ava", "team.seasonRaidPoints"));
        foreach (var member in new[] { "ava", "ben" })
        {
            Assert.Equal("clean", RunGym("ledger", member, "--audit").Trim());
        }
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
