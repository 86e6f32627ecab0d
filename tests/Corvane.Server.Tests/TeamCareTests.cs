/*
 * Checks that a workout pays care points to teammates, that the chat's opening time is stored and
 * only moves forward, that raid figures add up per member and team, and that RunGym reaches the
 * chat and the membership. Each test acts through a game call or a RunGym command and reads the
 * effect back through Show, Figure, Profile or another call, so separate views of one state must
 * agree. The tests lean on the demo's people: ava, ben and priya are teammates, and cleo has no
 * team.
 */
namespace Corvane.Server.Tests;

public sealed class TeamCareTests : ServerTest
{
    /// <summary>
    /// With true the waiting items stay waiting, so a test may look as often as it likes. With
    /// false the call still returns them, but the next call finds none.
    /// </summary>
    private async Task<JToken> CarePacket(string name, bool doNotSetAsSeen) =>
        (await Event(name, "TeamMethods", new { callType = 13, data = new { doNotSetAsSeen } }))["result"]!;

    [Fact]
    public async Task AWorkoutCreditsEachTeammateAtOnceAndTheItemsAreShownOnce()
    {
        // The demo has ava waiting for ben's five, priya's two and jonas's one.
        var waiting = await CarePacket("ava", doNotSetAsSeen: true);
        // The comparison includes order: five items of ben's, two of priya's, then jonas's one,
        // eight in all.
        Assert.Equal([.. Enumerable.Repeat(IdOf("ben"), 5), IdOf("priya"), IdOf("priya"), IdOf("jonas")], waiting["carePointItems"]!.Select(item => item.At<string>("userID")));
        Assert.Equal(8, (await CarePacket("ava", doNotSetAsSeen: true))["carePointItems"]!.Count());

        // The demo's eight items have to be marked as seen before ben's workout, because
        // Assert.Single below expects his new item alone.
        Assert.Equal(8, (await CarePacket("ava", doNotSetAsSeen: false))["carePointItems"]!.Count());
        Assert.Empty((await CarePacket("ava", doNotSetAsSeen: true))["carePointItems"]!);

        // The balances are read before the workout as baselines. The teammates' gains are checked
        // exactly against the item's carePointsEarned; ben's own pay is not in that item, so his
        // balance need only rise.
        var (ava, priya, ben) = (Figure("ava", "balances.carePoints"), Figure("priya", "balances.carePoints"), Figure("ben", "balances.carePoints"));
        RunGym("workout", "ben");
        var item = Assert.Single(Show("ava")["teamCareUnseen"]!);
        Assert.Equal(ava + item.At<int>("carePointsEarned"), Figure("ava", "balances.carePoints"));
        Assert.Equal(priya + item.At<int>("carePointsEarned"), Figure("priya", "balances.carePoints"));
        // Only entries by ben himself are ruled out, as his list may hold teammates' items.
        Assert.DoesNotContain(Show("ben")["teamCareUnseen"]!, entry => entry.At<string>("userID") == IdOf("ben"));
        Assert.True(Figure("ben", "balances.carePoints") > ben, "the workout's own care points were not paid");

        // cleo has no team: her workouts earn nobody anything.
        var cleo = Show("cleo")["teamCareUnseen"]!.Count();
        RunGym("workout", "cleo");
        Assert.Equal(cleo, Show("cleo")["teamCareUnseen"]!.Count());
    }

    [Fact]
    public async Task TheChatSettingIsKeptInTheProfileAndOnlyANumberIsTaken()
    {
        await Action("ava", "updateUserProfileFieldByPartialPath",
            new { userId = IdOf("ava"), partialPath = "teamChatSettings", newValue = new { lastTimestampChatOpened = "1893456000000" } });
        Assert.Equal("1893456000000", Show("ava").At<string>("lastTimestampChatOpened"));
        Assert.Equal("1893456000000", (await Profile("ava")).playerPrefs!.teamChatSettings!["lastTimestampChatOpened"]);

        // One value is not a number and the other lacks the expected key; both must be refused.
        foreach (var wrong in new object[] { new { lastTimestampChatOpened = "soon" }, new { other = "1" } })
        {
            var (status, _) = await TryAction("ava", "updateUserProfileFieldByPartialPath", new { userId = IdOf("ava"), partialPath = "teamChatSettings", newValue = wrong });
            Assert.NotEqual(HttpStatusCode.OK, status);
        }

        Assert.Equal("1893456000000", Show("ava").At<string>("lastTimestampChatOpened"));
    }

    /// <summary>
    /// The opening only moves forward, whichever write carries the settings: an older time, an empty one or a whole
    /// record of preferences read before the opening landed leaves the later opening, and what she read stays read.
    /// </summary>
    [Fact]
    public async Task NoWriteTakesTheChatsOpeningBack()
    {
        var settings = new { userId = IdOf("ava"), partialPath = "teamChatSettings", newValue = new { lastTimestampChatOpened = "1893456000000" } };
        await Action("ava", "updateUserProfileFieldByPartialPath", settings);
        // The record is read after the opening is stored and then set back by 100000, so it stands
        // for a client that saves old preferences whole.
        var stale = (await Profile("ava")).playerPrefs!;
        stale.teamChatSettings!["lastTimestampChatOpened"] = "1893455900000";
        // The writes run one after another on the same profile, and the opening is checked after
        // each. The last carries preferences with no chat settings at all.
        foreach (var (path, value) in new (string, object?)[]
        {
            ("teamChatSettings", new { lastTimestampChatOpened = "1893455900000" }),
            ("teamChatSettings", new { lastTimestampChatOpened = "" }),
            ("teamChatSettings", new { }),
            ("playerPrefs", stale),
            ("playerPrefs", new { Gender = "F" }),
        })
        {
            await Action("ava", "updateUserProfileFieldByPartialPath", new { userId = IdOf("ava"), partialPath = path, newValue = value });
            Assert.Equal("1893456000000", Show("ava").At<string>("lastTimestampChatOpened"));
        }

        // A later time must still get through, or a server that simply froze the first opening
        // would pass.
        await Action("ava", "updateUserProfileFieldByPartialPath",
            new { userId = IdOf("ava"), partialPath = "teamChatSettings", newValue = new { lastTimestampChatOpened = "1893456100000" } });
        Assert.Equal("1893456100000", Show("ava").At<string>("lastTimestampChatOpened"));
    }

    [Fact]
    public async Task AMembersRaidFiguresAreTheSumAndTheFurthestOfTheirRaidsForTheTeam()
    {
        var team = Show("ava").At<string>("team.id");
        var figures = await Action("ava", "getRaidPointsAndChallengerReachedForUserBySeasonAndMonth", new { userId = IdOf("ben"), teamId = team });
        Assert.True(figures.At<int>("raidPointsContributed") > 0);
        // The division is between integers: 100 points would ask for a challenger of at least 33.
        Assert.True(figures.At<int>("challengerReached") >= figures.At<int>("raidPointsContributed") / 3);

        // The season's figure is the one that the team's model books for the member.
        var model = (await Event("ava", "TeamMethods", new { callType = 0, data = new { } }))["result"]!;
        var bens = model.SelectToken("raidData.teamRaidData[0]")!.Single(entry => entry.At<string>("playerId") == IdOf("ben"));
        // Without a userId the call answers for the caller, here ben.
        var his = await Action("ben", "getRaidPointsAndChallengerReachedForUserBySeasonAndMonth", new { teamId = team });
        Assert.Equal(bens.At<int>("raidData.raidPointsContributed"), his.At<int>("raidPointsContributed"));

        // An unknown team gives zeros, not an error.
        var elsewhere = await Action("ava", "getRaidPointsAndChallengerReachedForUserBySeasonAndMonth", new { userId = IdOf("ben"), teamId = "nope" });
        Assert.Equal((0, 0), (elsewhere.At<int>("raidPointsContributed"), elsewhere.At<int>("challengerReached")));
    }

    [Fact]
    public void TheGymWritesInAMembersChatAndTakesAMemberOffTheirTeam()
    {
        Assert.Contains("ben wrote in the team chat.", RunGym("chat", "ben", "Raid tonight at six. Who is in?"));
        Assert.Contains("ben left Iron Ravens.", RunGym("leave", "ben"));
        // The indexer returns null only for a missing key; a JSON null would come back as a token
        // and fail, so the id must be absent.
        Assert.Null(Show("ben")["team"]!["id"]);
        Assert.DoesNotContain("ben", Show("ava")["team"]!["members"]!.Values<string>());
    }
}
