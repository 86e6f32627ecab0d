/*
 * Checks what a member gets back about past battles, and that another member cannot read it. Both
 * tests take session ids from the listing action and hand them to the event that gives the
 * details, so the id ties the list, the raid history and the achievement summary together. The
 * first test reads history that ava already has and repeats the questions as ben, while the second
 * creates workouts for noor first and compares the answers with her stored state.
 */
namespace Corvane.Server.Tests;

public sealed class BattleLogTests : ServerTest
{
    [Fact]
    public async Task RaidBattlesReplaysAndAchievementsAreTheCallersOwn()
    {
        var page = await Action("ava", "getLastSessionsByUser", new { maxEntries = 150 });
        var sessions = page.All<JToken>("sessions[*]").OfType<JToken>().ToList();
        var ids = sessions.Select(session => session.At<string>("SessionID")).ToArray();
        Assert.Equal(150, ids.Length);
        // The member must be present and hold a JSON null; if it were missing, the type would be a
        // C# null and the comparison would fail.
        Assert.Equal(JTokenType.Null, page["nextStartIndex"]?.Type);
        Assert.Contains(sessions, session => session["videoPageUrl"]?.Type == JTokenType.String);

        var raids = await Event("ava", "GetRaidHistory", new { data = new { sessionIds = ids } });
        var raidSessions = raids.All<JToken>("raidHistory[*].raidData.teamRaidData[*].raidData.sessions[*]").OfType<JToken>().ToList();
        Assert.InRange(raidSessions.Count, 10, 60);
        Assert.All(raidSessions, raid =>
        {
            Assert.Contains(raid.At<string>("sessionId"), ids);
            Assert.InRange(raid.At<int>("battleNumber"), 1, raid.At<int>("maxBattleNumber"));
            Assert.InRange(raid.At<int>("monthNumber"), 1, 3);
        });
        Assert.Equal("Iron Ravens", raids.At<string>("raidHistory[0].teamDetails.teamName"));

        // Ben asks about ava's sessions: none of them is his.
        Assert.Empty((await Event("ben", "GetRaidHistory", new { data = new { sessionIds = ids } })).All<JToken>("raidHistory[*]"));
        // Foreign ids are treated differently by the two events: the raid history answers with an
        // empty list, while this one refuses.
        await Refused("ben", "GetSessionDataFromSessionIDs", new { sessionIDs = new[] { ids[0] } });

        var earned = 0;
        foreach (var id in ids.Take(40))
        {
            var detail = await Event("ava", "GetSessionDataFromSessionIDs", new { sessionIDs = new[] { id } });
            earned += detail.All<JToken>("sessionSummaries[0].SessionSummaries[0].AchSummary.L[*]").Count;
        }

        Assert.True(earned > 0);
    }

    [Fact]
    public async Task AWorkoutNamesTheAchievementLevelsThatItCompleted()
    {
        for (var workout = 0; workout < 4; workout++)
        {
            RunGym("workout", "noor");
        }

        var ids = (await Action("noor", "getLastSessionsByUser", new { maxEntries = 10 })).All<string>("sessions[*].SessionID");
        List<string> earned = [];
        foreach (var id in ids)
        {
            var detail = await Event("noor", "GetSessionDataFromSessionIDs", new { sessionIDs = new[] { id } });
            earned.AddRange(detail.All<JToken>("sessionSummaries[0].SessionSummaries[0].AchSummary.L[*].M").OfType<JToken>()
                .Select(achievement => $"{achievement.At<string>("ShortCode.S")} {achievement.At<int>("IndexVal.N")}"));
        }

        // Each level she reached is named by exactly one of her workouts.
        var reached = Show("noor")["achievements"]!.Children<JProperty>()
            .SelectMany(achievement => achievement.Value["reached"]!.Children<JProperty>().Select(level => $"{achievement.Name} {level.Name}"));
        // Guards the next comparison, since two empty lists would also be equal. Sorting removes
        // the order but keeps duplicates, so a level named by two workouts makes the lists differ.
        Assert.NotEmpty(earned);
        Assert.Equal(reached.Order(), earned.Order());
        Assert.Equal(4, Figure("noor", "workoutCount"));
    }
}
