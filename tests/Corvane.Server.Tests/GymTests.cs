/*
 * Exercises the gym's command line against a seeded world and checks that the commands, the app's
 * requests and the stored database agree. A typical test runs a command through RunGym or Gym.Run,
 * then reads the result back through Profile, Event or Action as the app would, or through Show
 * and Figure. Clock is shared by both sides, so moving it changes what both report. The tests of
 * damage and reseeding use data folders of their own under Folder, because they alter world.db or
 * start servers between commands. There Count and Execute open the database directly, and the next
 * command has to notice and mend what was done.
 */
using System.Globalization;

namespace Corvane.Server.Tests;

public sealed class GymTests : ServerTest
{
    /// <summary>
    /// The seed is laid out from the clock, so the same figures must come out at moments far apart.
    /// The second one is a new year in UTC but still 23:00 on 31 December on the American west
    /// coast.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T18:00Z")]
    [InlineData("2027-01-01T07:00Z")]
    [InlineData("2028-11-05T08:30Z")]
    public async Task TheDemoMembersAreAsAdvertisedOnAnyDay(string today)
    {
        // The clock must be set before the reset, because the seed takes its dates from it: ava's
        // joinedAt is checked below as 320 to 400 days before this moment.
        Clock.Now = DateTimeOffset.Parse(today, System.Globalization.CultureInfo.InvariantCulture);
        RunGym("reset", "--yes");
        // These are snapshots from before the workouts below; ava's is compared later with a fresh
        // one.
        var (ava, ben, cleo, noor) = (await Profile("ava"), await Profile("ben"), await Profile("cleo"), await Profile("noor"));

        Assert.Equal([12, 4, 0, 0], new[] { ava, ben, cleo, noor }.Select(profile => profile.streakDetails?.currentStreak));
        Assert.Equal(IdOf("ava"), ben.userTeamDetails?.teamDetails?.ownerId);
        Assert.Equal("", cleo.userTeamDetails?.GetCurrentTeam());
        // A body weight of 0 and state 20 mark a member who has yet to begin:
        // OnboardingTakesSixWorkoutsAndGivesEachStatesCardsOnce starts from this state.
        Assert.Equal((0f, 20), (noor.bodyWeightPounds, Figure("noor", "onboardingState")));
        Assert.InRange((Clock.Now - Show("ava").At<DateTimeOffset>("joinedAt")).TotalDays, 320, 400);
        Assert.Equal(1, (await Event("ava", "GetPlayerChests")).At<int>("Chests.sessionEndChest.count"));
        Assert.Empty(await Event("ava", "GetPostSessionStarSurvey"));
        // The filter keeps unit records that already hold as many cards as their target, so at
        // least one card must be ready from the start.
        var cards = (await Event("ava", "GetAllUnitCardAndLevelProgress"))
            .All<JToken>("$..unitRecords[?(@.inRangeCardCount >= @.countTarget)]");
        Assert.NotEmpty(cards);

        RunGym("workout", "ava");
        var risen = await Profile("ava");
        // The seed leaves ava one workout short of the next league, so this single one takes her
        // from 3 to 4. The old value comes from the earlier snapshot, not from a new request.
        Assert.Equal((3f, 4f), (ava.leagueDetails?.currentLeague, risen.leagueDetails?.currentLeague));
        Assert.Equal(23, risen.GetCurrentRosterInLeague().Count);

        // A loss straight after the promotion must not undo it: the league stays at 4.
        RunGym("workout", "ava", "--result", "loss");
        Assert.Equal(4, Figure("ava", "league"));
    }

    /// <summary>
    /// Each case gives the result, the change in trophies and the sign of the score margin: a loss
    /// takes 10 trophies and leaves the member behind, so -10 and -1.
    /// </summary>
    [Theory]
    [InlineData("win", 30, 1)]
    [InlineData("tie", 10, 0)]
    [InlineData("loss", -10, -1)]
    public async Task AWorkoutTellsOneStoryThroughEveryDoor(string result, int trophies, int lead)
    {
        // Trophies, XP and coins are checked as differences from this profile, so it has to be
        // read before the workout.
        var before = await Profile("cleo");
        RunGym("workout", "cleo", "--result", result);

        var after = await Profile("cleo");
        // With maxEntries at 1 the first page holds only the newest session, which is the workout
        // just run. Its id ties the other views to the same workout.
        var summary = (await Action("cleo", "getLastSessionsByUser", new { maxEntries = 1 })).At<JToken>("sessions[0]");
        var id = summary.At<string>("SessionID");
        // SetsGeneral can hold sets that are not the member's, so only those flagged UserSet are
        // kept; without the filter the sums below would mix in the other side's figures.
        var sets = (await Event("cleo", "GetSessionDataFromSessionIDs", new { sessionIDs = new[] { id } }))
            .All<JToken>("setSummaries[0].SetsGeneral[?(@.UserSet.BOOL == true)]").OfType<JToken>().ToList();
        var history = (await Action("cleo", "getUserSessionExercisePerformanceData")).At<JToken>($"[?(@.id == '{id}')]");

        Assert.Equal(before.displayTrophyCount + trophies, after.displayTrophyCount);
        Assert.Equal(after.displayTrophyCount, summary.At<int>("UserEndTroph"));
        // Math.Sign reduces the margin to 1, 0 or -1, so the test fixes who led and not by how
        // much.
        Assert.Equal(lead, Math.Sign(summary.At<int>("UserScore") - summary.At<int>("ChalScore")));
        // The session's totals must equal the sums of its parts, first over the sets and then over
        // the exercise history, since the app can show either.
        Assert.Equal(summary.At<int>("TotalVolume"), sets.Sum(set => set.At<int>("SimpleVolume.N")));
        Assert.Equal(summary.At<int>("TotalVolume"), history.All<int>("exercises[*].volume").Sum());
        Assert.Equal(summary.At<int>("RepCount"), sets.Sum(set => set.All<int>("RepCount.L[*].N").Sum()));
        Assert.Equal(summary.At<int>("UserDestroyedCrystals"), sets.Sum(set => set.At<int>("KillCount.L[3].N")));
        // Progress is paid whatever the result: the loss case must raise XP, season XP and coins
        // too.
        Assert.True(after.xp > before.xp && after.seasonXp > before.seasonXp && after.coins > before.coins);
        Assert.Equal(1, after.streakDetails?.currentStreak);
        Assert.Equal(0, after.streakDetails?.awardedStreakRewards?.Length);
        // The survey stays open for this session until it is completed below, so this has to be
        // read first.
        Assert.Equal(id, (await Event("cleo", "GetPostSessionStarSurvey")).At<string>("surveyDetails.sessionID"));

        await Event(
            "cleo",
            "CompletePostSessionStarSurvey",
            new { sessionID = id, overallRating = 5, questionResponses = new[] { "{}" } });
        await Event("cleo", "ClearSessionChest");
        Assert.Empty(await Event("cleo", "GetPostSessionStarSurvey"));
        // Clearing the chest adds no coins: the balance still equals the one read right after the
        // workout, so the reward had been paid by then.
        Assert.Equal(after.coins, Figure("cleo", "balances.coins"));
        Assert.Null(Show("cleo")["workoutChest"]);
    }

    [Fact]
    public async Task TheBattleLogPagesThroughEveryWorkoutOnce()
    {
        // The ids of all the pages are gathered in one list, so that a session repeated across a
        // page boundary shows up as a duplicate.
        List<string?> ids = [];
        JToken? startIndex = null;
        do
        {
            // The first request sends a null startIndex; later ones hand back the token from the
            // previous reply unchanged.
            var page = await Action("cleo", "getLastSessionsByUser", new { maxEntries = 17, startIndex });
            ids.AddRange(page.All<string>("sessions[*].SessionID"));
            // Only an object here means that another page follows. A missing key gives null and a
            // JSON null gives a JValue, and both end the loop.
            startIndex = page["nextStartIndex"];
        }
        while (startIndex is JObject);

        Assert.Distinct(ids);
        // Distinct ids rule out repeats; the matching count rules out sessions skipped between
        // pages.
        Assert.Equal(ids.Count, (int)await Action("cleo", "getUserCompletedSessionCount"));
    }

    [Fact]
    public async Task OnboardingTakesSixWorkoutsAndGivesEachStatesCardsOnce()
    {
        // Holds the state reached after each workout, so the whole path is compared and not just
        // its end.
        List<int> states = [];
        for (var i = 0; i < 6; i++)
        {
            RunGym("workout", "noor");
            var sessionState = (await Event("noor", "GetOrSetInitialOnboardingState")).At<int>("onboardingState");
            states.Add(sessionState);
            // The same state is claimed three times, as an app that retries might do. Only the
            // first claim may give cards, or the count of AA04 below would come out above 3.
            for (var repeat = 0; repeat < 3; repeat++)
            {
                await Event("noor", "SetProfileToOnboardingState", new { sessionState, shouldAddCharacterCards = "1" });
            }
        }

        // Noor starts at 20, so five workouts give 21 to 25 and the sixth ends onboarding, which
        // is stored as -1.
        Assert.Equal([21, 22, 23, 24, 25, -1], states);
        // Training leaves the member in league 1 with no trophies, so these workouts must not be
        // scored as ranked ones are.
        Assert.Equal((3, 1, 0), (Figure("noor", "cards.AA04"), Figure("noor", "league"), Figure("noor", "trophies")));
    }

    /// <summary>
    /// The training played up to a state leaves the member as the game's own training would: each state a workout, counted
    /// in her sessions and the quests that count battles, and the last workout ends it. It goes only forward.
    /// </summary>
    [Fact]
    public void TrainingPlayedUpToAStateCountsEachOfItsWorkouts()
    {
        // Going from 20 to 25 takes five steps, hence a workoutCount of 5.
        RunGym("onboarding", "noor", "25");
        Assert.Equal((25, 5), (Figure("noor", "onboardingState"), Figure("noor", "workoutCount")));
        // FirstBattle stops at 1 while FinishTraining goes on counting, so the five workouts show
        // as 1 and 5.
        Assert.Equal((1, 5), (Figure("noor", "quests.FirstBattle.current.value"), Figure("noor", "quests.FinishTraining.current.value")));

        using var output = new StringWriter();
        // State 22 lies behind the 25 already reached, so the command must fail and say why.
        Assert.NotEqual(0, Gym.Run(Folder, Clock, ["onboarding", "noor", "22"], TextReader.Null, output));
        Assert.Contains("goes only forward", output.ToString(), StringComparison.Ordinal);

        // One ordinary workout finishes what the command began: the state turns to -1 and both
        // counts reach 6.
        RunGym("workout", "noor");
        Assert.Equal((-1, 6, 6), (Figure("noor", "onboardingState"), Figure("noor", "workoutCount"), Figure("noor", "quests.FinishTraining.current.value")));
    }

    /// <summary>Members who began under an earlier onboarding go on through its states, which end at their own last workout.</summary>
    [Theory]
    [InlineData(2, 2, 4)]
    [InlineData(4, 2, -1)]
    [InlineData(16, 1, 17)]
    [InlineData(17, 2, -1)]
    [InlineData(24, 1, 25)]
    public async Task AnEarlierOnboardingAdvancesWithItsWorkouts(int state, int workouts, int reached)
    {
        // The command accepts states 0-5, 10-18 and 20-25, and each run ends by itself: two
        // workouts from 2 reach 4, but two from 4 pass the end of the first run and give -1
        // instead of going on to 10. The invariant culture keeps the number's text the same on any
        // machine.
        RunGym("onboarding", "noor", state.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < workouts; i++)
        {
            RunGym("workout", "noor");
        }

        Assert.Equal(reached, (await Event("noor", "GetOrSetInitialOnboardingState")).At<int>("onboardingState"));
    }

    [Fact]
    public async Task StreaksLapseAndSeasonsTurnByTheClockAlone()
    {
        var before = await Profile("ava");
        // Nothing but the clock changes between the two profiles: no command or write runs. The
        // moment is also the exact second at which season 20 starts, as the StartTimestamp check
        // below shows, so the turn is tested at its boundary.
        Clock.Now = new DateTimeOffset(2026, 4, 1, 6, 0, 0, TimeSpan.Zero);

        var after = await Profile("ava");
        var season = (await Action("ava", "getUserRewardTrack", new { trackName = "SeasonalXpRewardTracksV2" }))
            .At<SeasonDetails>("SeasonDetails");

        // The lapsed streak reads as 0, but its length of 12 is kept as the last recorded one.
        Assert.Equal((0, 12), (after.streakDetails?.currentStreak, after.streakDetails?.lastRecordedStreak));
        // Lifetime XP carries over into the new season; only the season's own XP starts again from
        // 0.
        Assert.Equal((before.xp, 0f), (after.xp, after.seasonXp));
        Assert.Equal((20, Clock.Now.ToUnixTimeSeconds()), (season.Season, season.StartTimestamp));
    }

    /// <summary>A teammate's chat reaches the tray of a member whose in-app switch for it is on, or was never set, only.</summary>
    [Fact]
    public async Task AChatNoticeReachesOnlyATrayWhoseSwitchForItIsOn()
    {
        // The tray already holds seeded notices, so the test compares counts and does not expect
        // an empty tray.
        int before = Show("ava")["notices"]!.Count();
        // SocialLikes_InApp is turned on in the same update, which shows that another kind's
        // switch does not let a chat through.
        await Action("ava", "updateUserProfileFieldByPartialPath", new
        {
            partialPath = "notifications",
            newValue = new Dictionary<string, bool> { ["TeamChatPosts_InApp"] = false, ["SocialLikes_InApp"] = true },
        });
        RunGym("chat", "ben", "Leg day at six");
        Assert.Equal(before, Show("ava")["notices"]!.Count());

        await Action("ava", "updateUserProfileFieldByPartialPath", new
        {
            partialPath = "notifications",
            newValue = new Dictionary<string, bool> { ["TeamChatPosts_InApp"] = true },
        });
        RunGym("chat", "ben", "Leg day at seven");
        // The second message differs from the first, so finding its text proves that this chat
        // arrived and not the one held back.
        Assert.Contains(Show("ava")["notices"]!, notice => ((string?)notice["message"])?.Contains("Leg day at seven", StringComparison.Ordinal) == true);
    }

    [Fact]
    public void APushIsHandedOutOnceAndSignalledOnlyOnceStored()
    {
        RunGym("chat", "ben", "Hello");
        // A chat is not a push, so it must leave no signal file behind.
        Assert.False(File.Exists(Server.PushSignal));

        // A push that the gym refuses stores nothing and signals nothing.
        Assert.Equal(1, Gym.Run(Folder, Clock, ["push", "ben", "Nonsense", "%%?="], TextReader.Null, TextWriter.Null));
        Assert.False(File.Exists(Server.PushSignal));

        RunGym("push", "ben", "New quests!", "quests=weekly");
        Assert.True(File.Exists(Server.PushSignal));

        // Taking the pushes also removes them, which is why the second call finds none. The entry
        // carries the member's id and name along with the text and the link.
        Assert.Equal([new TappedPush(IdOf("ben"), "ben", "New quests!", "quests=weekly")], Server.TakeTappedPushes());
        Assert.Empty(Server.TakeTappedPushes());
    }

    /// <summary>
    /// An empty answer stands for input that ends at once, and counts as a no, just as "n" does.
    /// </summary>
    [Theory]
    [InlineData("n", false)]
    [InlineData("", false)]
    [InlineData("y", true)]
    public void ResetAsksAndThenClearsTheWorldAndTheAppsFiles(string answer, bool resets)
    {
        // This folder plays the part of the app's own files, which a confirmed reset must delete
        // along with the world.
        var cache = Directory.CreateDirectory(Path.Combine(Folder, "app", "cache")).FullName;
        // The workout lifts noor's count above 0, so that a count of 0 afterwards can only come
        // from a reset.
        RunGym("workout", "noor");

        var exitCode = Gym.Run(Folder, Clock, ["reset"], new StringReader(answer), TextWriter.Null);

        // All three must follow the answer together: a declined reset exits with a nonzero code,
        // keeps the folder and keeps the workout.
        Assert.Equal((resets, resets, resets), (exitCode == 0, !Directory.Exists(cache), Figure("noor", "workoutCount") == 0));
    }

    /// <summary>Help that was asked for is no misuse; a command that is not one is, and is named.</summary>
    [Theory]
    [InlineData(0, "", "--help")]
    [InlineData(0, "", "-h")]
    [InlineData(2, "gym: there is no command 'dance'.\n", "dance", "ava")]
    [InlineData(2, "")]
    public void HelpIsPrintedAndExitsAsAskedOrMisused(int expected, string mistake, params string[] args)
    {
        var output = new StringWriter();

        Assert.Equal(expected, Gym.Run(Folder, Clock, args, TextReader.Null, output));
        // The output must begin with the mistake, if there is one, and go straight on to the
        // usage. With no arguments at all the exit code is 2 but no mistake is named, so the usage
        // comes first. Line endings are normalised so that the expected text matches on Windows
        // too.
        Assert.StartsWith(mistake + "usage: gym workout", output.ToString().ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    /// <summary>The app forgets what it kept when the world it meets is another one.</summary>
    [Fact]
    public async Task EverySeedingNamesANewWorld()
    {
        var data = Path.Combine(Folder, "worlds");
        // Starts a server on the folder, reads its world id and disposes of it before returning,
        // so each call reads what is stored and the reset below runs with no server open there.
        async Task<string> WorldOf()
        {
            await using var server = await LocalServer.StartAsync(data, Clock, _ => { });
            return server.Settings[LocalServer.WorldIdSetting];
        }

        string first = await WorldOf();
        Assert.Matches("^[0-9a-f]{32}$", first);
        // A plain restart must keep the id; only the reset further down may change it.
        Assert.Equal(first, await WorldOf());

        Assert.Equal(0, Gym.Run(data, Clock, ["reset", "--yes"], TextReader.Null, TextWriter.Null));
        Assert.NotEqual(first, await WorldOf());
    }

    /// <summary>A garbled database, a folder in its place, or a file in the place of the gym's folder.</summary>
    [Theory]
    [InlineData("server/world.db", "file", "database is damaged")]
    [InlineData("server/world.db", "folder", "database is damaged")]
    [InlineData("server", "file", "gym's folder belongs")]
    public void ADamagedDatabaseIsSetAsideForANewGym(string damaged, string kind, string said)
    {
        var data = Path.Combine(Folder, "damaged");
        var path = Path.Combine(data, damaged);
        // Only the parent is created, so that the damaged path itself is free to become a file or
        // a folder. For "server" that parent is the data folder.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "folder")
        {
            // The inner folder keeps the one in the database's place from being empty, so it
            // cannot be removed as if it held nothing.
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }
        else
        {
            File.WriteAllText(path, "no longer a database");
        }

        using var output = new StringWriter();

        // The command must still succeed: it sets the damaged item aside, seeds a new gym, and
        // then answers as usual.
        Assert.Equal(0, Gym.Run(data, Clock, ["show", "ava"], TextReader.Null, output));
        Assert.Contains(said, output.ToString());
        Assert.Contains("\"userName\"", output.ToString());
        // What was set aside keeps its kind: a folder must still be a folder under the new name,
        // and a file a file.
        Assert.True(kind == "folder" ? Directory.Exists(path + ".damaged") : File.Exists(path + ".damaged"));
    }

    /// <summary>
    /// Damage that the file's header does not show: a member's record that no longer reads as one, or pages written
    /// over. The damaged file is kept; every member whose record can be read keeps it, and only the rest start again.
    /// The other tables hold what the damaged file held, not the seed's rows: a row the world had dropped stays dropped,
    /// and where rows could not be read the log says how many of the seed's stand in for them.
    /// </summary>
    [Theory]
    [InlineData("pages")]
    [InlineData("garbage")]
    [InlineData("{}")]
    public void DamageWithinTheDatabaseKeepsEveryMemberWhoseRecordCanBeRead(string damage)
    {
        // .NET varies string hash codes from one process to the next, so the folder's name holds
        // only within one run.
        var data = Path.Combine(Folder, "damaged-" + damage.GetHashCode());
        // This local function hides the Gym class inside the test, hence the full name in its
        // body. It fails the test with the command's output on a nonzero exit.
        string Gym(params string[] args)
        {
            using var output = new StringWriter();
            Assert.True(Corvane.Server.Gym.Run(data, Clock, args, TextReader.Null, output) == 0, output.ToString());
            return output.ToString();
        }

        // A newly seeded ava has 2 passes, so 3 tells a record that was kept from one that started
        // again.
        Gym("passes", "ava", "3");
        Gym("passes", "ben", "3");
        Gym("passes", "cleo", "0");
        var database = Path.Combine(data, "server", "world.db");
        string[] tables = ["teams", "workouts", "social", "measurements"];
        foreach (var table in tables)
        {
            // Dropping the two newest rows leaves each table short of the seed, so a repair that
            // simply refilled it from the seed would show in the count.
            Execute(database, $"DELETE FROM {table} WHERE rowid IN (SELECT rowid FROM {table} ORDER BY rowid DESC LIMIT 2)", null);
        }

        // Counted after the deletions and before the damage, as the figures that the mended tables
        // are held to.
        var rows = tables.ToDictionary(table => table, table => Count(database, table));
        if (damage == "pages")
        {
            using var file = File.OpenWrite(database);
            // OpenWrite keeps the file's content and overwrites in place: 24,576 bytes from offset
            // 163,840, far past the header, so the file still looks like a database when opened.
            file.Seek(40 * 4096, SeekOrigin.Begin);
            file.Write(Enumerable.Repeat((byte)0xA5, 3 * 8192).ToArray());
        }
        else
        {
            // "garbage" is not JSON at all, while "{}" parses but holds no member; both must count
            // as a record that cannot be read.
            Execute(database, "UPDATE members SET state = $state WHERE name = 'ava'", damage);
        }

        // The first command after the damage does the mending and logs it, so its output is kept
        // for the checks below. The log comes before the JSON, which is why parsing starts at the
        // first brace.
        var said = Gym("show", "ben");

        Assert.Contains("database is damaged", said);
        Assert.True(File.Exists(database + ".damaged"));
        Assert.Equal(3, JObject.Parse(said[said.IndexOf('{')..]).At<int>("streak.passes"));
        Assert.Equal(0, JObject.Parse(Gym("show", "cleo")).At<int>("streak.passes"));
        // Overwritten pages spare ava's record, so her 3 passes survive; a spoiled record starts
        // again with the seed's 2.
        Assert.Equal(damage == "pages" ? 3 : 2, JObject.Parse(Gym("show", "ava")).At<int>("streak.passes"));
        if (damage != "pages")
        {
            Assert.Contains("records of ava could not be read", said);
        }

        foreach (var table in tables)
        {
            var mended = Count(database, table);
            if (mended != rows[table])
            {
                // A changed count is allowed only for overwritten pages, and then the log must
                // state how many rows were kept and how many came from a seed.
                Assert.Equal("pages", damage);
                Assert.Matches($"rows of {table} could not be read from the damaged file; [0-9]+ were kept, and [0-9]+ rows of a new seed stand in", said);
            }
        }

        Assert.All(new[] { "ava", "ben", "cleo" }, name => Assert.Equal("clean", Gym("ledger", name, "--audit").Trim()));
    }

    /// <summary>
    /// The members' own pages written over, their indexes spared: the log counts the rows that were there, not where
    /// the walk gave up, and names each member who starts again.
    /// </summary>
    [Fact]
    public void DamagedPagesOfTheMembersAreCountedAndNamedTruly()
    {
        var data = Path.Combine(Folder, "members-pages");
        // Seven passes mark ava's record, so that the last check can tell that she started again.
        Assert.Equal(0, Gym.Run(data, Clock, ["passes", "ava", "7"], TextReader.Null, TextWriter.Null));
        var database = Path.Combine(data, "server", "world.db");
        var members = Count(database, "members");
        // Moves the committed pages from the write-ahead log into the main file and empties the
        // log. Otherwise SQLite could read intact copies from the log and never meet the damage.
        Execute(database, "PRAGMA wal_checkpoint(TRUNCATE)", null);
        long root;
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // SQLite numbers pages from 1, so this product is the offset where the table's root
            // page ends. With 4096-byte pages, root page 5 gives 20,480 and starts at 16,384.
            command.CommandText = "SELECT rootpage * (SELECT page_size FROM pragma_page_size) FROM sqlite_schema WHERE name = 'members'";
            root = (long)command.ExecuteScalar()!;
        }

        using (var file = File.OpenWrite(database))
        {
            // Past the page's header, so that its cells point nowhere.
            file.Seek(root - 4096 + 12, SeekOrigin.Begin);
            // From byte 12 of the page, 4000 bytes reach byte 4012, so only this page is hit. As
            // it is the table's root, no row can be reached through it.
            file.Write(Enumerable.Repeat((byte)0xA5, 4000).ToArray());
        }

        using var output = new StringWriter();
        Assert.Equal(0, Gym.Run(data, Clock, ["show", "ava"], TextReader.Null, output));

        var said = output.ToString();
        // Every member is lost here, so both numbers must equal the count taken before the damage.
        Assert.Contains($"error: {members} of the {members} rows of members could not be read", said);
        Assert.Matches("records of ava, ben, .*noor.* could not be read: they start again", said);
        Assert.NotEqual(7, JObject.Parse(said[said.IndexOf('{')..]).At<int>("streak.passes"));
    }

    /// <summary>An empty file where the database belongs holds no world: the new one seeded in it is said.</summary>
    [Fact]
    public void AnEmptyDatabaseIsSaidAsItIsSeededAnew()
    {
        var data = Path.Combine(Folder, "empty");
        Directory.CreateDirectory(Path.Combine(data, "server"));
        // SQLite accepts a file of zero bytes as a valid, empty database, so this case is reported
        // differently from a damaged one.
        File.WriteAllBytes(Path.Combine(data, "server", "world.db"), []);
        using var output = new StringWriter();

        Assert.Equal(0, Gym.Run(data, Clock, ["show", "ava"], TextReader.Null, output));
        Assert.Contains("held no world", output.ToString());
        Assert.Contains("\"userName\"", output.ToString());
    }

    /// <summary>No request leaves a balance below zero: one that is stands for damage, is said, and is set to zero.</summary>
    [Fact]
    public void ABalanceBelowZeroInTheDatabaseIsSaidToBeDamageAndSetToZero()
    {
        var data = Path.Combine(Folder, "negative");
        // The first command only seeds the world, so that there is a record to alter.
        Assert.Equal(0, Gym.Run(data, Clock, ["show", "ava"], TextReader.Null, TextWriter.Null));
        Execute(
            Path.Combine(data, "server", "world.db"),
            "UPDATE members SET state = json_set(state, '$.balances.coins', -500) WHERE name = 'ava'", null);

        using var output = new StringWriter();
        Assert.Equal(0, Gym.Run(data, Clock, ["ledger", "ava", "--audit"], TextReader.Null, output));

        Assert.Contains("ava's coins stood at -500 in the database", output.ToString());
        // The correction is made before the audit, so the ledger ends up clean despite the bad
        // figure.
        Assert.EndsWith("clean", output.ToString().Trim());
        // A second command with its own writer must print nothing but JSON, or the parse fails;
        // that shows the zero was stored and is not announced again.
        using var shown = new StringWriter();
        Gym.Run(data, Clock, ["show", "ava"], TextReader.Null, shown);
        Assert.Equal(0, JObject.Parse(shown.ToString()).At<int>("balances.coins"));
    }

    /// <summary>
    /// SQL takes no parameter for a table name, so it goes into the text, and callers pass names
    /// written in the tests. SQLite returns the count as a 64-bit integer, which the unboxing to
    /// long relies on. Pooling is off so that the file is released on return, before a test
    /// overwrites it or a command renames it.
    /// </summary>
    private static long Count(string database, string table)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT count(*) FROM {table}";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Runs one statement that changes the database. A state must be given when the statement names
    /// $state, since the command fails on an unbound parameter; null means that it has none.
    /// </summary>
    private static void Execute(string database, string statement, string? state)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        if (state is not null)
        {
            command.Parameters.AddWithValue("$state", state);
        }

        command.ExecuteNonQuery();
    }

    /// <summary>
    /// A command typed beside an app that plays another moment than the machine's reads the world at the app's
    /// moment: the running season's figures, the same that the app's requests are answered with.
    /// </summary>
    [Fact]
    public async Task ACommandTypedBesideTheAppReadsTheSeasonThatTheAppPlays()
    {
        // The reset comes after the clock is moved, so that the seed's season and streaks belong
        // to the moment 300 days ago.
        Clock.Now = TimeProvider.System.GetUtcNow().AddDays(-300);
        RunGym("reset", "--yes");
        var seasonXp = (await Event("ava", "GetPlayerCurrency")).At<long>("['Player currency'].seasonXP");
        var atTheAppsMoment = Show("ava");

        using var output = new StringWriter();
        // The command gets a clock of its own in place of the test's. If it went by that one, its
        // seasonal figures would differ from those read at the app's moment.
        Assert.Equal(0, Gym.Run(Folder, new WorldClock(), ["show", "ava"], TextReader.Null, output));
        var beside = JObject.Parse(output.ToString());
        // Guards the comparison below, which would prove nothing if both sides were 0.
        Assert.True(seasonXp > 0, "the demo's captain should have season XP");
        Assert.Equal(seasonXp, beside.At<long>("seasonXp"));
        foreach (var figure in new[] { "seasonXp", "currentStreak", "team.seasonRaidPoints", "team.seasonRank", "team.memberSeasonRaidPoints" })
        {
            Assert.Equal(atTheAppsMoment.At<long>(figure), beside.At<long>(figure));
        }
    }

    /// <summary>A mistaken command names its mistake; one that is not understood, then shows its own use, and no other's.</summary>
    [Theory]
    [InlineData("workout nobody", "Unknown member")]
    [InlineData("onboarding noor 7", "0-5, 10-18 and 20-25")]
    [InlineData("workout ava --result 1", "gym workout: --result is win, loss or tie, not '1'.\nusage: gym workout NAME")]
    [InlineData("workout ava --result", "gym workout: --result needs win, loss or tie.\nusage: gym workout NAME")]
    [InlineData("workout ava --level-up DA99", "gym workout: --level-up takes exercise cards, as DA01,DA02, and 'DA99' names one that is not.")]
    [InlineData("workout ava --bos", "gym workout: '--bos' is not one of its options.")]
    [InlineData("passes ava -5", "gym passes: '-5' is not a whole number of 0 or more.\nusage: gym passes NAME N ")]
    [InlineData("streak ava abc", "gym streak: 'abc' is not a whole number of 0 or more.\nusage: gym streak NAME HOURS ")]
    [InlineData("streak ava", "gym streak: it takes NAME HOURS, not 'ava'.")]
    [InlineData("show", "gym show: it needs NAME.\nusage: gym show NAME ")]
    public void MistakenCommandsFailWithAReason(string command, string reason)
    {
        using var output = new StringWriter();

        // Splitting at spaces passes the words as a shell would, so a command ending in "--result"
        // gives that option no value.
        Assert.NotEqual(0, Gym.Run(Folder, Clock, command.Split(' '), TextReader.Null, output));
        var printed = output.ToString().ReplaceLineEndings("\n");
        Assert.Contains(reason, printed, StringComparison.Ordinal);
        // The line naming the mistake can begin with "gym ", and so can one further form of the
        // same command, while the main usage line begins with "usage:". More than two would mean
        // that the help of other commands was printed as well.
        Assert.True(printed.Split('\n').Count(line => line.TrimStart().StartsWith("gym ", StringComparison.Ordinal)) <= 2, printed);
    }
}
