namespace Corvane.Server.Tests;

/// <summary>The streak pass, which the app writes as a whole record, and the quest rewards that the server pays.</summary>
public sealed class StreakAndQuestTests : ServerTest
{
    [Fact]
    public async Task OnlyOnePassesChangeIsTakenAndOnlyWhenTheRulesAllowIt()
    {
        RunGym("streak", "cleo", "100");
        var streak = (await Profile("cleo")).streakDetails!;
        Assert.Equal((1, false, 78, 0), (streak.streakPasses, streak.streakGuardianActive, streak.hoursBetweenSessionForStreak, streak.currentStreak));

        StreakDetails Spent(int passes, int window) => new()
        {
            streakPasses = passes,
            streakGuardianActive = true,
            hoursBetweenSessionForStreak = window,
            streakPassUsedTimestamp = Clock.Now.ToUnixTimeMilliseconds(),
            currentStreak = streak.lastRecordedStreak,
            lastRecordedStreak = streak.lastRecordedStreak,
        };
        Task<(System.Net.HttpStatusCode Status, JToken Body)> Write(StreakDetails record) =>
            TryAction("cleo", "updateUserProfileFieldByPartialPath", new { partialPath = "streakDetails", newValue = record });

        Assert.NotEqual(System.Net.HttpStatusCode.OK, (await Write(Spent(passes: 5, window: 156))).Status);
        Assert.NotEqual(System.Net.HttpStatusCode.OK, (await Write(Spent(passes: 0, window: 500))).Status);
        Assert.Equal(System.Net.HttpStatusCode.OK, (await Write(Spent(passes: 0, window: 156))).Status);

        var after = (await Profile("cleo")).streakDetails!;
        Assert.Equal((0, true, 156, 6), (after.streakPasses, after.streakGuardianActive, after.hoursBetweenSessionForStreak, after.currentStreak));

        // Another pass is refused while the guardian is on, even with a pass held.
        RunGym("passes", "cleo", "1");
        Assert.NotEqual(System.Net.HttpStatusCode.OK, (await Write(Spent(passes: 0, window: 156))).Status);

        // The next workout ends the guardian and sets the window back.
        RunGym("workout", "cleo");
        var next = (await Profile("cleo")).streakDetails!;
        Assert.Equal((false, 78, 7), (next.streakGuardianActive, next.hoursBetweenSessionForStreak, next.currentStreak));
    }

    [Fact]
    public async Task APassIsRefusedOnceTheStreakLapsedTooLongAgo()
    {
        RunGym("streak", "cleo", "155");
        var record = new StreakDetails { streakPasses = 0, streakGuardianActive = true, hoursBetweenSessionForStreak = 156, streakPassUsedTimestamp = Clock.Now.ToUnixTimeMilliseconds() };
        var (status, _) = await TryAction("cleo", "updateUserProfileFieldByPartialPath", new { partialPath = "streakDetails", newValue = record });
        Assert.NotEqual(System.Net.HttpStatusCode.OK, status);
        Assert.Equal(1, Figure("cleo", "streak.passes"));
    }

    /// <summary>
    /// The demo world is one that the server could have made: the Free Gift waits on home and its quest is not yet done,
    /// and the gift's opening alone completes it and, with it, the day's complete-all quest.
    /// </summary>
    [Fact]
    public async Task TheDemoFreeGiftWaitsWithItsQuestOpenAndItsOpeningCompletesTheDay()
    {
        async Task<List<int>> Today() => (await Event("ava", "GetDurationQuests")).At<JToken>("durationQuests[2]").All<int>("currentQuests[*].progressStatus");
        var inDenver = new { GymLocation = 7.0 };
        Assert.True((await Event("ava", "GetDailyReward", inDenver)).At<bool>("Claimable"));

        // Enter the Arena reached, Free Gift under way, Level Up claimed, and the complete-all under way.
        Assert.Equal([1, 0, 2, 0], await Today());

        await Event("ava", "ClaimDailyReward");
        Assert.Equal([1, 1, 2, 1], await Today());
    }

    [Theory]
    [InlineData("ava", "DailyBattle", "Battles", 2, 150, 0)]
    [InlineData("noor", "UpgradeChampionCard", "UpgradeChampionCard", 2, 0, 2500)]
    [InlineData("ava", "WeeklyCrystals", "Crystals", 3, 0, 0)]
    public async Task AQuestRewardIsPaidOnceAndItsXpOnlyForShortDurations(string member, string code, string metric, int duration, int coins, int xp)
    {
        var quest = new { shortCode = code, triggerIndex = 0, isCurrent = "True", durationType = duration };
        await Event(member, "MetricTracking", new { packet = new JObject { [metric] = 10 } });
        var (coinsBefore, xpBefore, seasonBefore) = (Figure(member, "balances.coins"), Figure(member, "lifetimeXp"), Figure(member, "seasonXp"));

        await Event(member, "RedeemDurationQuestReward", quest);
        await Refused(member, "RedeemDurationQuestReward", quest);

        Assert.Equal(coinsBefore + coins, Figure(member, "balances.coins"));
        Assert.Equal(xpBefore + xp, Figure(member, "lifetimeXp"));
        Assert.Equal(seasonBefore + xp, Figure(member, "seasonXp"));
    }

    /// <summary>
    /// The XP of a quest that the app credits itself is owed from the redemption on: the quests' list names it and the
    /// audit finds it until a credit that names the quest pays it, once however often that credit is sent; a credit
    /// naming no owed quest pays nothing.
    /// </summary>
    [Fact]
    public async Task AQuestsXpThatTheAppCreditsIsOwedUntilOneCreditNamingItPaysItOnce()
    {
        await Event("ava", "MetricTracking", new { packet = new JObject { ["Crystals"] = 10 } });
        await Event("ava", "RedeemDurationQuestReward", new { shortCode = "WeeklyCrystals", triggerIndex = 0, isCurrent = "True", durationType = 3 });
        using (var findings = new StringWriter())
        {
            Assert.NotEqual(0, Gym.Run(Folder, Clock, ["ledger", "ava", "--audit"], TextReader.Null, findings));
            Assert.Matches("the Weekly quest WeeklyCrystals was redeemed at .*, and its 4000 XP was never credited", findings.ToString());
        }

        var listed = (await Event("ava", "GetDurationQuests")).At<JArray>("questXpOwed");
        Assert.Equal("""[{"shortCode":"WeeklyCrystals","durationType":3,"xp":4000}]""", listed.ToString(Newtonsoft.Json.Formatting.None));

        var season = Figure("ava", "seasonXp");
        var credit = new { xpAmount = 4000, forQuest = new { shortCode = "WeeklyCrystals", durationType = 3 } };
        for (var sent = 0; sent < 3; sent++)
        {
            await Action("ava", "creditXpToUser", credit);
        }

        Assert.Equal(season + 4000, Figure("ava", "seasonXp"));
        Assert.Empty((await Event("ava", "GetDurationQuests")).At<JArray>("questXpOwed"));
        Assert.Equal("clean", RunGym("ledger", "ava", "--audit").Trim());
    }

    /// <summary>
    /// A quest's tile shows one reward, the first of its coins, XP and care points that it has: a quest that held two
    /// would pay one that no screen shows.
    /// </summary>
    [Fact]
    public async Task EveryDurationIsSentWithItsCompleteAllQuestAndEachQuestWithOneReward()
    {
        var groups = (await Event("ava", "GetDurationQuests")).At<JArray>("durationQuests");
        Assert.Equal(7, groups.Count);
        Assert.All(groups, group => Assert.Contains(group["currentQuests"]!, quest => quest.Value<string>("shortCode")!.StartsWith("CompleteAll", StringComparison.Ordinal)));
        Assert.All(groups.SelectMany(group => group["currentQuests"]!), quest => Assert.True(
            ((JObject)quest["awardByTriggerIndex"]![0]!).Properties().Count(award => (int)award.Value > 0) <= 1,
            $"{quest["shortCode"]} offers {quest["awardByTriggerIndex"]![0]!.ToString(Newtonsoft.Json.Formatting.None)}"));

        // A training quest's row shows a checkmark and no reward, and their complete-all quest offers the T-shirt: a
        // reward of coins, XP or care points there would be counted as reached and never be claimed.
        var training = groups.Single(group => group.Value<int>("durationType") == 0)["currentQuests"]!;
        Assert.All(training, quest => Assert.True(
            ((JObject)quest["awardByTriggerIndex"]![0]!).Properties().All(award => (int)award.Value == 0),
            $"the training quest {quest["shortCode"]} offers {quest["awardByTriggerIndex"]![0]!.ToString(Newtonsoft.Json.Formatting.None)}"));
    }
}
