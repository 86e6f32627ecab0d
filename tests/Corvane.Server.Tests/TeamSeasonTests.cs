/*
 * Checks what a team earns over a season: quests and the token boosts they unlock, raids with
 * their points and fragments, and the time up to which a member has seen teammates' fragments. The
 * tests move Clock.Now or send a date to choose the week, month or season, then compare the
 * answers with each other and with Show and Figure. Many expected numbers are worked out from the
 * answers themselves, such as a quest's count from its members' points. Where a raid is fought,
 * the clock is set first, because the raid is booked at that time.
 */
using System.Globalization;

namespace Corvane.Server.Tests;

public sealed class TeamSeasonTests : ServerTest
{
    /// <summary>
    /// A date of -1 asks for the present day and an empty playerID for the caller's own team. The
    /// cast throws if the answer holds no array of quests.
    /// </summary>
    private async Task<JArray> Quests(string name, long dateInSec = -1, string playerID = "") =>
        (JArray)(await Event(name, "GetTeamQuests", new { data = new { playerID, DateInSec = dateInSec } }))["quests"]!;

    [Fact]
    public async Task TeamQuestsAnswerForTheNamedTeamAndDayWithTheirEventsAndMilestones()
    {
        var quests = await Quests("ava");
        // Rewards pair with triggers by position; the boosts test below relies on this when it
        // takes the first triggerIndex rewards.
        Assert.All(quests, quest => Assert.Equal(quest["triggerValues"]!.Count(), quest["tokenRewards"]!.Count()));
        Assert.All(quests, quest => Assert.Equal(6, quest["allUserPoint"]!.Count()));
        foreach (var quest in quests)
        {
            var total = quest["allUserPoint"]!.Sum(point => point.At<int>("point"));
            Assert.Equal(total, quest.At<int>("currentCount"));
            // The index is the number of triggers reached, and an exact hit counts: with triggers
            // 10, 20 and 30, a total of 20 gives 2.
            Assert.Equal(quest["triggerValues"]!.Count(trigger => (int)trigger! <= total), quest.At<int>("triggerIndex"));
        }

        // The running crystal rush counts in its week; ten days on, the gate siege runs instead.
        var rush = quests.Single(quest => quest.At<string>("shortCode") == "2DestroyCrystals");
        Assert.True(rush.At<bool>("isSpecialEvent"));
        var now = Clock.Now.ToUnixTimeSeconds();
        Assert.InRange(now, rush.At<long>("eventStartDate"), rush.At<long>("eventEndDate"));
        // Only the date sent moves, by 864000 seconds; the clock stays, so this shows that the
        // quests follow DateInSec.
        var later = await Quests("ava", now + (10 * 86400));
        var siege = later.Single(quest => quest.At<string>("shortCode") == "3DestroyGates");
        Assert.InRange(now + (10 * 86400), siege.At<long>("eventStartDate"), siege.At<long>("eventEndDate"));

        // Another member's team, and no team at all.
        Assert.Equal(quests.ToString(), (await Quests("cleo", playerID: IdOf("ben"))).ToString());
        // Having no team gives an empty list, not an error.
        Assert.Empty(await Quests("cleo"));
    }

    [Fact]
    public async Task TheActiveBoostsAreThoseThatTheMonthsQuestTokensReach()
    {
        var all = (JArray)(await Event("ava", "GetAllTeamTokenBoosts", new { data = new { DateInSec = -1 } }))["boosts"]!;
        var thresholds = all.Select(boost => boost.At<int>("tokens")).ToList();
        // The boosts must come in rising order of the tokens they need.
        Assert.Equal(thresholds.Order(), thresholds);

        // March ends the season: its raid is the final one.
        Assert.All(all, boost => Assert.True(boost.At<bool>("isFinalRaid")));

        // Each quest has paid the rewards of the triggers it reached: rewards 1, 2 and 3 with a
        // triggerIndex of 2 add 3 tokens. The sum over the quests is what the boosts are measured
        // against.
        var tokens = (await Quests("ava")).Sum(quest => quest["tokenRewards"]!.Take(quest.At<int>("triggerIndex")).Sum(reward => (int)reward!));
        var active = (JArray)(await Event("ava", "GetActiveTeamTokenBoosts", new { data = new { playerID = "", DateInSec = -1 } }))["boosts"]!;
        // A boost whose threshold equals the tokens is active too.
        Assert.Equal(thresholds.Count(threshold => threshold <= tokens), active.Count);

        var february = Clock.Now.AddMonths(-1).ToUnixTimeSeconds();
        var earlier = (JArray)(await Event("ava", "GetAllTeamTokenBoosts", new { data = new { DateInSec = february } }))["boosts"]!;
        Assert.All(earlier, boost => Assert.False(boost.At<bool>("isFinalRaid")));
    }

    [Fact]
    public async Task ARaidUsesOneOfTheWeeksRaidsAndCreditsItsFragmentsToTheWholeTeam()
    {
        // The season, the boss and the raid below all depend on this moment, so it is set before
        // the first call.
        Clock.Now = new DateTimeOffset(2026, 3, 26, 18, 0, 0, TimeSpan.Zero);
        // ArenaDetails is a string that itself holds JSON, so it needs a second parse.
        var details = JObject.Parse((await Event("ava", "GetArenaRaidSessionDetails")).At<string>("ArenaDetails"));
        Assert.Equal("Season 19", details.At<string>("SeasonName"));
        Assert.NotEmpty(details.At<string>("BossName"));

        // A developer's date is answered for: April begins the next season, and its first raid is not the final one.
        var april = new DateTimeOffset(2026, 4, 26, 18, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var later = JObject.Parse((await Event("ava", "GetArenaRaidSessionDetails", new { data = new { DateInSec = april } })).At<string>("ArenaDetails"));
        Assert.Equal("Season 20", later.At<string>("SeasonName"));
        Assert.True(details.At<bool>("FinalRaid"));
        Assert.False(later.At<bool>("FinalRaid"));

        // These baselines must be read before ben's raid. Priya does not fight, so what she gains
        // is the share paid to a teammate.
        var priya = Figure("priya", "balances.common") + Figure("priya", "balances.uncommon");
        var points = Show("ava").At<int>("team.seasonRaidPoints");
        RunGym("workout", "ben", "--raid");
        var model = (await Event("ava", "TeamMethods", new { callType = 0, data = new { } }))["result"]!;
        var entries = model.SelectToken("raidData.teamRaidData[0]")!;
        var bens = entries.Single(entry => entry.At<string>("playerId") == IdOf("ben"));
        // ben may have older sessions, so the latest by sessionDate is taken as the raid just
        // fought.
        var session = bens.SelectToken("raidData.sessions")!.MaxBy(entry => entry.At<long>("sessionDate"))!;
        Assert.Equal(priya + session.At<int>("commonFragments") + session.At<int>("uncommonFragments"),
            Figure("priya", "balances.common") + Figure("priya", "balances.uncommon"));
        // The season's total grows by pointsDelta, the session's own addition, and must also equal
        // the sum of the members' contributions.
        Assert.Equal(points + session.At<int>("pointsDelta"), Show("ava").At<int>("team.seasonRaidPoints"));
        Assert.Equal(entries.Sum(entry => entry.At<int>("raidData.raidPointsContributed")), Show("ava").At<int>("team.seasonRaidPoints"));
        // ava did not fight, and ben's raid leaves her entry with 3 raidTokens.
        Assert.Equal(3, entries.Single(entry => entry.At<string>("playerId") == IdOf("ava")).At<int>("raidData.raidTokens"));
    }

    /// <summary>
    /// A joiner is listed the teammates' battles whose fragments he got: none fought before he joined, by a member
    /// still on the team or one since gone, and every one after.
    /// </summary>
    [Fact]
    public async Task AJoinerIsListedOnlyTheTeammatesRaidsThatPaidHim()
    {
        Clock.Now = new DateTimeOffset(2027, 1, 26, 18, 0, 0, TimeSpan.Zero);
        // These two raids come before cleo joins: zara stays on the team and theo leaves it, which
        // covers both kinds of battle that must not be listed to her.
        RunGym("workout", "zara", "--raid");
        RunGym("workout", "theo", "--raid");
        RunGym("leave", "theo");
        // The five minutes here and after the joining keep every raid clearly on one side of it,
        // so no two times tie.
        Clock.Now += TimeSpan.FromMinutes(5);
        // cleo joins by accepting this invitation, so it has to be sent before call 5.
        RunGym("invite", "Storm Riders", "cleo");
        var storm = (await Event("cleo", "TeamMethods", new { callType = 16, data = new { teamNameQuery = "Storm" } }))["result"]!
            .First(team => team.At<string>("teamName") == "Storm Riders").At<string>("_id");
        await Event("cleo", "TeamMethods", new { callType = 5, data = new { teamIdToJoin = storm, isJoining = true } });

        // The function reads the four balances afresh on each call, so the later call minus the
        // stored value is what maya_b's raids paid cleo.
        int Fragments() => new[] { "common", "uncommon", "rare", "heroic" }.Sum(rarity => Figure("cleo", $"balances.{rarity}"));
        var before = Fragments();
        Clock.Now += TimeSpan.FromMinutes(5);
        RunGym("workout", "maya_b", "--raid");
        RunGym("workout", "maya_b", "--raid");

        var entries = (await Event("cleo", "TeamMethods", new { callType = 0, data = new { } }))["result"]!.SelectToken("raidData.teamRaidData[0]")!;
        // cleo's own entry is left out, and each teammate's sessions are flattened into pairs that
        // keep the player's id. Exactly maya_b's two raids should remain.
        var listed = entries.Where(entry => entry.At<string>("playerId") != IdOf("cleo"))
            .SelectMany(entry => entry.SelectToken("raidData.sessions")!.Select(session => (player: entry.At<string>("playerId"), session)))
            .ToList();
        Assert.Equal([IdOf("maya_b"), IdOf("maya_b")], listed.Select(pair => pair.player));
        Assert.Equal(Fragments() - before, listed.Sum(pair => new[] { "common", "uncommon", "rare", "heroic" }
            .Sum(rarity => pair.session.At<int>($"{rarity}Fragments"))));

        // The team's own figures still count every battle.
        Assert.Equal(entries.Sum(entry => entry.At<int>("raidData.raidPointsContributed")), Show("cleo").At<int>("team.seasonRaidPoints"));
        // maya_b still sees zara's raid, so the listing is cut for the viewer who joined late, not
        // removed from the team's data.
        var zaras = (await Event("maya_b", "TeamMethods", new { callType = 0, data = new { } }))["result"]!.SelectToken("raidData.teamRaidData[0]")!
            .Single(entry => entry.At<string>("playerId") == IdOf("zara"));
        Assert.NotEmpty(zaras.SelectToken("raidData.sessions")!);
    }

    [Fact]
    public async Task TheSeenTimeOfTeammatesFragmentsIsTakenOnlyAsPastSeconds()
    {
        var seen = Clock.Now.ToUnixTimeSeconds() - 60;
        await Action("ava", "updateUserProfileFieldByPartialPath",
            new { userId = IdOf("ava"), partialPath = "timeStampTeamRewardFragments", newValue = seen.ToString(CultureInfo.InvariantCulture) });
        Assert.Equal(seen, (await Profile("ava")).timeStampTeamRewardFragments);

        // Text, a negative number and a time an hour ahead are each refused, and the check after
        // the loop shows that none of them replaced the stored time.
        foreach (var wrong in new[] { "soon", "-5", (Clock.Now.ToUnixTimeSeconds() + 3600).ToString(CultureInfo.InvariantCulture) })
        {
            var (status, _) = await TryAction("ava", "updateUserProfileFieldByPartialPath",
                new { userId = IdOf("ava"), partialPath = "timeStampTeamRewardFragments", newValue = wrong });
            Assert.NotEqual(HttpStatusCode.OK, status);
        }

        Assert.Equal(seen, Show("ava").At<long>("teamFragmentsSeen"));

        // A world whose clock was set back past a teammate's raid takes that raid's own time as seen, and no later one.
        Clock.Now = new DateTimeOffset(2026, 3, 26, 18, 0, 0, TimeSpan.Zero);
        RunGym("workout", "ben", "--raid");
        var fought = Clock.Now.ToUnixTimeSeconds();
        // The raid now lies 600 seconds in the future, where a seen time is normally refused.
        Clock.Now -= TimeSpan.FromMinutes(10);
        // The raid's own second is accepted because a teammate's raid bears it; one second more
        // matches no raid and is refused. The accepted value comes first, so the last check also
        // shows that the refusal left it alone.
        foreach (var (value, taken) in new[] { (fought, true), (fought + 1, false) })
        {
            var (status, _) = await TryAction("ava", "updateUserProfileFieldByPartialPath",
                new { userId = IdOf("ava"), partialPath = "timeStampTeamRewardFragments", newValue = value.ToString(CultureInfo.InvariantCulture) });
            Assert.Equal(taken, status == HttpStatusCode.OK);
        }

        Assert.Equal(fought, Show("ava").At<long>("teamFragmentsSeen"));
    }
}
