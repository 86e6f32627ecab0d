/*
 * Takes a team through its life: asking, inviting, answering, withdrawing, founding, renaming,
 * leaving and ranking by raid points. Nearly all of it goes through one event, TeamMethods, where
 * a call number picks the operation; Team sends steps meant to succeed, and TryTeam those whose
 * answer should carry an error. The effects are then read through Show or a further call, often
 * from both the member's and the captain's side. Requests and invitations must exist before they
 * can be answered, so the order of steps within a test matters.
 */
namespace Corvane.Server.Tests;

public sealed class TeamTests : ServerTest
{
    /// <summary>
    /// The numbers used here: 0 reads the caller's membership, 1 a team with its join requests, 4
    /// withdraws an invitation, 5 accepts one, 6 founds a team, 7 leaves, 8 asks to join, 9 answers
    /// a request, 15 edits a team and 16 lists teams by name.
    /// </summary>
    private Task<JToken> Team(string name, int call, object data) =>
        Event(name, "TeamMethods", new { callType = call, data });

    private async Task<JToken> TryTeam(string name, int call, object data) =>
        await TryEvent(name, "TeamMethods", new { callType = call, data });

    /// <summary>
    /// The empty query lists teams of other gyms besides cleo's, so one caller can look up any demo
    /// team. First throws when no team bears exactly this name.
    /// </summary>
    private async Task<string> TeamId(string teamName) =>
        (await Team("cleo", 16, new { teamNameQuery = "" }))["result"]!
            .First(team => team.At<string>("teamName") == teamName).At<string>("_id");

    [Fact]
    public async Task AMemberAsksOneTeamAtATimeOfHerGymWithRoom()
    {
        var (storm, dunes, ravens, gates) =
            (await TeamId("Storm Riders"), await TeamId("Dune Runners"), await TeamId("Iron Ravens"), await TeamId("Gate Crashers"));

        await Team("cleo", 8, new { teamIdToJoin = storm });
        // The second request replaces the first; awaitingJoinRequest holds a single team's id.
        await Team("cleo", 8, new { teamIdToJoin = dunes });
        Assert.Equal(dunes, (await Team("cleo", 0, new { }))["result"]!.At<string>("awaitingJoinRequest"));
        Assert.Equal("Dune Runners", Show("cleo").At<string>("team.request"));
        // Both teams must refuse her, since a team has to train at her gym and have room.
        foreach (var refused in new[] { ravens, gates })
        {
            Assert.NotNull((await TryTeam("cleo", 8, new { teamIdToJoin = refused }))["error"]);
        }

        // Only the captain answers; the asker only withdraws.
        var asked = new { teamIdToJoin = dunes, recipientID = IdOf("cleo"), isJoining = true };
        // dana is on the team but yusuf is its captain, so her answer is refused like cleo's own.
        // Neither attempt may use up the request, which yusuf then accepts.
        Assert.NotNull((await TryTeam("dana", 9, asked))["error"]);
        Assert.NotNull((await TryTeam("cleo", 9, asked))["error"]);
        await Team("yusuf", 9, asked);

        var membership = (await Team("cleo", 0, new { }))["result"]!;
        // Once she has joined, awaitingJoinRequest reads "NA", the value for no open request.
        Assert.Equal((dunes, "NA"), (membership.At<string>("currentTeam"), membership.At<string>("awaitingJoinRequest")));
        Assert.Empty(membership.At<JArray>("recievedTeamRequests"));
        Assert.Null(Show("cleo")["team"]!["invitations"]!.FirstOrDefault());
    }

    /// <summary>
    /// A request or invitation lapses after 60 days for both sides: neither is listed any longer, to the captain or to
    /// the member, and an answer to one says that it has lapsed. One exactly 60 days old still waits.
    /// </summary>
    [Fact]
    public async Task RequestsAndInvitationsLapseAfterSixtyDaysOnBothSides()
    {
        var (storm, ravens) = (await TeamId("Storm Riders"), await TeamId("Iron Ravens"));
        // The request and the invitation are made at the same clock time, so both reach the 60-day
        // limit together.
        RunGym("request", "lina", "Iron Ravens");
        RunGym("invite", "Storm Riders", "cleo");

        Clock.Now += TimeSpan.FromDays(60);
        Assert.Equal("Iron Ravens", Show("lina").At<string>("team.request"));
        Assert.Contains("Storm Riders", Show("cleo")["team"]!["invitations"]!.Values<string>());

        // The limit is inclusive: at exactly 60 days both still wait, and this one second more
        // ends them.
        Clock.Now += TimeSpan.FromSeconds(1);
        // Value turns a JSON null into a plain null, so the check holds for an empty request whose
        // key is still there.
        Assert.Null(Show("lina")["team"]!["request"]!.Value<string>());
        Assert.DoesNotContain("lina", Show("ava")["team"]!["requests"]!.Values<string>());
        Assert.Empty((await Team("cleo", 0, new { }))["result"]!.At<JArray>("recievedTeamRequests"));
        Assert.DoesNotContain(
            (await Team("ava", 1, new { teamId = ravens }))["result"]!.At<JArray>("JoinRequests"),
            request => request.At<string>("userId") == IdOf("lina"));

        // The lapsed invitation is no longer listed but must still be recognised, because the
        // error has to name its age. The same goes for the request that ava answers next.
        var accepted = await TryTeam("cleo", 5, new { teamIdToJoin = storm, isJoining = true });
        Assert.Contains("more than 60 days old", accepted["error"]!.ToString(), StringComparison.Ordinal);
        var answered = await TryTeam("ava", 9, new { teamIdToJoin = ravens, recipientID = IdOf("lina"), isJoining = true });
        Assert.Contains("more than 60 days old", answered["error"]!.ToString(), StringComparison.Ordinal);
        Assert.Null(Show("cleo")["team"]!["name"]?.Value<string>());
        Assert.DoesNotContain("lina", Show("ava")["team"]!["members"]!.Values<string>());
    }

    /// <summary>The captain withdraws the team's invitations: a teammate is refused in words, and the invitation waits on.</summary>
    [Fact]
    public async Task OnlyTheCaptainWithdrawsAnInvitation()
    {
        // This call takes the key recipientId, while call 9 is sent recipientID.
        var withdrawal = new { teamIdToJoin = await TeamId("Iron Ravens"), recipientId = IdOf("kaia") };

        var refused = await TryTeam("ben", 4, withdrawal);
        Assert.Contains(Membership.CaptainWithdrawsText, refused["error"]?.ToString(), StringComparison.Ordinal);
        // After ben's refusal the invitation must stand on both sides, the team's sent list and
        // kaia's own, before ava removes it from both.
        Assert.Equal(["kaia"], Show("ava")["team"]!["invitations sent"]!.Values<string>());
        Assert.Contains("Iron Ravens", Show("kaia")["team"]!["invitations"]!.Values<string>());

        await Team("ava", 4, withdrawal);
        Assert.Empty(Show("ava")["team"]!["invitations sent"]!);
        Assert.Empty(Show("kaia")["team"]!["invitations"]!);
    }

    [Fact]
    public async Task AFoundingIsRefusedForATakenNameInAnyCaseAndTheTeamTrainsAtTheFoundersGym()
    {
        object Founding(string name) => new
        {
            teamName = name,
            teamData = new { badgeIcon = "5", badgeColorR = 0f, badgeColorG = 0f, badgeColorB = 0f, TeamDescription = " Hi " },
        };

        // Three grounds for refusal: a name equal to Storm Riders once trimmed and compared
        // without case, a name of 25 characters against a limit of 24, and a founder who already
        // has a team.
        Assert.NotNull((await TryTeam("cleo", 6, Founding("  storm RIDERS ")))["error"]);
        Assert.NotNull((await TryTeam("cleo", 6, Founding(new string('x', 25))))["error"]);
        Assert.NotNull((await TryTeam("ben", 6, Founding("Fresh Start")))["error"]);
        await Team("cleo", 6, Founding("  Fresh Start "));

        var team = Show("cleo")["team"]!;
        // The stored name has lost the spaces around it, and the team takes gym 14 from its
        // founder, as the request names no gym.
        Assert.Equal(("Fresh Start", "cleo", 14, "5"),
            (team.At<string>("name"), team.At<string>("captain"), team.At<int>("gym"), team.At<string>("badge")));

        // Changing only the letter case of its own name is no clash.
        await Team("cleo", 15, new
        {
            teamId = team.At<string>("id"),
            newName = "FRESH start",
            newDescription = "d",
            newIcon = "-1",
            newColors = new[] { 0.2, 0.4, 0.6 },
        });
        Assert.Equal(("FRESH start", "-1"), (Show("cleo").At<string>("team.name"), Show("cleo").At<string>("team.badge")));

        // A name's 24 characters are counted as the member sees them: an emoji, of however many pieces, is one.
        object Renaming(string name) => new
        {
            teamId = team.At<string>("id"),
            newName = name,
            newDescription = "d",
            newIcon = "5",
            newColors = new[] { 0.2, 0.4, 0.6 },
        };
        // Five code points, six UTF-16 units, that show as one emoji.
        const string Lifter = "\U0001F3CB\uFE0F\u200D\u2640\uFE0F";
        // 25 emoji are one character too many, although each is a single sign to the reader.
        Assert.NotNull((await TryTeam("cleo", 15, Renaming(string.Concat(Enumerable.Repeat("\U0001F525", 25)))))["error"]);
        // The emoji and the 22 characters after it make 23, within the limit. Counting
        // string.Length would give 28 and wrongly refuse the name.
        await Team("cleo", 15, Renaming(Lifter + " Blaze of the Northern"));
        Assert.Equal(Lifter + " Blaze of the Northern", Show("cleo").At<string>("team.name"));
    }

    [Fact]
    public async Task ALeavingCaptainHandsTheTeamOnAndTheLastOneEndsIt()
    {
        var dunes = await TeamId("Dune Runners");
        // dana is not the captain, so she may not make yusuf leave.
        Assert.NotNull((await TryTeam("dana", 7, new { userId = IdOf("dana"), leavingUserId = IdOf("yusuf") }))["error"]);

        // With newOwnerId empty the server chooses the successor itself, and the team passes to
        // dana.
        await Team("yusuf", 7, new { userId = IdOf("yusuf"), leavingUserId = IdOf("yusuf"), newOwnerId = "", dropTeam = false });
        Assert.Equal("dana", Show("dana").At<string>("team.captain"));

        // dana is now the last member, so her leaving removes the team from the list.
        await Team("dana", 7, new { userId = IdOf("dana"), leavingUserId = IdOf("dana"), dropTeam = true });
        Assert.DoesNotContain(
            (await Team("cleo", 16, new { teamNameQuery = "" }))["result"]!, team => team.At<string>("_id") == dunes);
    }

    [Fact]
    public async Task TheLeaderboardAgreesWithTheTeamListAndRanksEachGymApart()
    {
        var packets = (await Team("cleo", 16, new { teamNameQuery = "" }))["result"]!;
        var all = await Action(null, "getTeamRaidPointsLeaderboardForMobileApp", new { location = (string?)null });
        // The location sent is a key of its own, not the gym's number: "2" selects the entries
        // whose location is 14. A null location, as above, brings the teams of all gyms.
        var gym14 = await Action(null, "getTeamRaidPointsLeaderboardForMobileApp", new { location = "2" });

        // Each leaderboard period is paired with the field of the team list that must hold the
        // same points.
        foreach (var (period, member) in new[] { ("currentSeason", "seasonRaidPoints"), ("allTime", "totalRaidPoints") })
        {
            var ranked = all.At<JArray>($"leaderboardByPeriod.{period}");
            Assert.Equal(packets.Count(), ranked.Count);
            // Only the points are compared with their sorted copy, so teams with equal points may
            // stand in either order.
            Assert.Equal(ranked.Select(entry => entry.At<int>("raidPoints")).OrderDescending(), ranked.Select(entry => entry.At<int>("raidPoints")));
            foreach (var entry in ranked)
            {
                var packet = packets.First(team => team.At<string>("_id") == entry.At<string>("teamId"));
                Assert.Equal(packet.At<int>(member), entry.At<int>("raidPoints"));
            }

            Assert.All(gym14.At<JArray>($"leaderboardByPeriod.{period}"), entry => Assert.Equal(14, entry.At<int>("location")));
        }

        // The two periods must order the teams differently, or a board that served one period for
        // both could go unnoticed.
        Assert.NotEqual(
            all.All<string>("leaderboardByPeriod.currentSeason[*].teamId"), all.All<string>("leaderboardByPeriod.allTime[*].teamId"));
        Assert.Contains(all.All<string>("leaderboardByPeriod.allTime[*].teamIcon"), icon => icon!.EndsWith("Preset_5.webp", StringComparison.Ordinal));

        // The stored state gives each member the season's total of her own gym's board, as her gym goal adds it up.
        var totals = new List<int>();
        // ava and dana train at different gyms, and each one's gymSeasonRaidPoints must match the
        // sum of her own gym's board.
        foreach (var (member, location) in new[] { ("ava", "3"), ("dana", "2") })
        {
            var board = await Action(null, "getTeamRaidPointsLeaderboardForMobileApp", new { location });
            totals.Add(board.All<int>("leaderboardByPeriod.currentSeason[*].raidPoints").Sum());
            Assert.Equal(totals[^1], Show(member).At<int>("gymSeasonRaidPoints"));
        }

        // The two gyms together make up the whole season's board, so no team is counted twice or
        // left out.
        Assert.Equal(all.All<int>("leaderboardByPeriod.currentSeason[*].raidPoints").Sum(), totals.Sum());
        // A total of zero would let the comparisons above pass on empty boards.
        Assert.NotEqual(0, totals.Min());
    }
}
