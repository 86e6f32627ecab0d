/*
 * Checks what StatsDataSessionDataItem reads from the detail reply of one session: sums for each
 * side, the workout log in time order, decks, scores and muscle shares. Set and Unit build plain
 * records placed some seconds after Start, and Parse puts them into a reply together with a fixed
 * session record. Wrap and WrapValue call each other to put each value under the key of its type,
 * as the item expects it. The item parses in its constructor, so the tests only read its results.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Stats;

public sealed class SessionDetailTests
{
    private static readonly DateTime Start = new(2026, 3, 5, 18, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void SetsAndUnitsAddUpPerExerciseAndLineUpInTime()
    {
        // Three sets belong to the member, one of them under a spaced name, and the last to the
        // other side. The units are two characters and a pet.
        var item = Parse(
            [Set("ChestPress", 40, [8, 2, 0]), Set("ChestPress", 160, [6, 0, 1]), Set("Chest Press", 170, [5, 0, 0]), Set("ChestPress", 20, [3, 0, 0], own: false)],
            [Unit("AA06", 100), Unit("AA03", 110), Unit("ZZ99", 100, type: "Pet")]);

        // Own repetitions are 8 + 2 + 0 and 6 + 0 + 1, 17 in two sets. The 5 under the spaced name
        // are left out, and the 3 of the other side are counted apart.
        Assert.Equal((17, 2), (item.TotalRepsForAttackId("DA01", true), item.TotalSetsForAttackId("DA01", true)));
        Assert.Equal((3, 1), (item.TotalRepsForAttackId("DA01", false), item.TotalSetsForAttackId("DA01", false)));
        // The minion and the pet count as deployed units, although the log below gives the minion
        // no line.
        Assert.Equal((3, 0), (item.UserTotalUnitsDeployed(), item.OpponentTotalUnitsDeployed()));

        // The spaced name gets its line but not the sums; the minion gets no line; the pet reads as the side kick.
        var lines = Enumerable.Range(0, item.NumberOfWorkoutLogItems()).Select(item.WorkoutLogInfoForWorkoutItemIndex).ToList();
        Assert.Equal(["DA01", "SA01", "AA06", "DA01", "DA01"], lines.Select(line => line.unitId));
        // Time runs from the member's first set at 40 seconds, not from the session's start: units
        // at 100 read 60, and sets at 160 and 170 read 120 and 130. The other side's set at 20
        // neither gets a line nor moves the zero.
        Assert.Equal([0f, 60, 60, 120, 130], lines.Select(line => line.timeIntoWorkout));
        // Rest is the gap to the next line: 60 - 0, 60 - 60, 120 - 60 and 130 - 120. The last line
        // has no next one and gets -1.
        Assert.Equal([60f, 0, 60, 10, -1], lines.Select(line => line.restTime));
        // The total adds all three kinds of repetition, 8 + 2 + 0, and the second and third are
        // then named on their own.
        Assert.Contains("Total Reps: 10\n(Supercharged: 2, Hysterical: 0)", lines[0].statsSectionText, StringComparison.Ordinal);
        Assert.Contains("Total Reps: 7\n", lines[3].statsSectionText, StringComparison.Ordinal);
        // The kill count is the sum of the unit's list, 1 + 1 + 0 + 0.
        Assert.Equal("Kill Count: 2\nTotal Build Time: 6 seconds\nLifespan: 40 seconds\nTotal Damage: 1,200 HP\n", lines[2].statsSectionText);
        Assert.True(item.DataIsValid);
    }

    [Fact]
    public void AnEmptyReplyGivesAnEmptyItemThatParsedButIsNotValid()
    {
        var item = new StatsDataSessionDataItem("empty", "{}");
        // Parsing and validity are separate answers: an empty object is readable JSON, but it
        // holds no session.
        Assert.True(item.DataSuccessfullyParsed);
        Assert.False(item.DataIsValid);
        Assert.Equal((0, 0f, 0), (item.TotalUserReps(), item.TotalWeightLifted(), item.NumberOfWorkoutLogItems()));
        // Decks have six places even when the reply names no unit, with null as the id and 0 as
        // the level of an empty one.
        Assert.Equal(new string?[6], item.UserDeck());
        Assert.Equal(new int[6], item.OpponentDeckLevels());
        Assert.Equal(DateTime.MinValue, item.StartDateTime());

        // Without any muscle volume every share is 0, not a division of 0 by 0.
        Assert.All(Enum.GetValues<StatsDataMuscleGroupType>(), group =>
        {
            Assert.Equal(0, item.PercentageOfVolumeForMuscleGroup(group, false));
            Assert.Equal(0, item.PercentageOfVolumeForMuscleGroup(group, true));
        });
        // Text that is no JSON is reported through the flag; the constructor must not throw.
        Assert.False(new StatsDataSessionDataItem("broken", "not json").DataSuccessfullyParsed);
    }

    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("12", 12)]
    [InlineData("x", 0)]
    public void WireNumbersAreReadInvariantlyAndRoundedHalfToEven(string text, int expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes the decimal sign as a comma and groups thousands with a dot, so a reader
        // that followed the current culture would not get 2.5 from "2.5".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // A half goes to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. Text that is no
            // number gives 0.
            Assert.Equal(expected, StatsDataSessionDataItem.IntegerForJSONString(text));
            Assert.Equal(12.5f, StatsDataSessionDataItem.FloatForJSONString("12.5"));
        }
        finally
        {
            // The culture is put back even when a check fails, so that it does not leak into code
            // that runs afterwards.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void TheSessionMapGivesDecksScoresAchievementsAndMuscleShares()
    {
        // The first muscle figure is the chest and the fourth the back, which makes 300 and 500
        // out of 1000 in all.
        var item = Parse([Set("ChestPress", 40, [8, 2, 0], muscles: [300, 100, 100]), Set("LatPulldown", 90, [8, 0, 0], muscles: [0, 0, 0, 500])], []);
        // The unit deck is filled up to six places with null, while the power-up and exercise
        // decks below are only as long as the reply's lists.
        Assert.Equal(["AA06", "AA08", null, null, null, null], item.UserDeck());
        Assert.Equal([4, 2, 0, 0, 0, 0], item.UserDeckLevels());
        Assert.Equal(["PA01", "PA02"], item.UserPowerUpDeck());
        Assert.Equal(["DA01", "DA06"], item.UserDirectAttackDeck());
        // The record holds 150 and the item answers 300, so the one-rep max is doubled on the way;
        // the level is passed on as it is.
        Assert.Equal((300f, 2.5f), (item.ORMForDirectAttackId("DA01"), item.ExerciseLevelForDirectAttackId("DA01")));
        // The level arrives as 12.4 and is read as a whole number, 12.
        Assert.Equal((7200, 6500, 12), (item.UserScore(), item.OpponentScore(), item.UserHeroLevel()));
        var achievement = Assert.Single(item.AchievementsEarned());
        Assert.Equal(("BattlesWon", 3, 50, 0), (achievement.ShortCode, achievement.IndexValue, achievement.Reward, achievement.Index));
        // With false the share is of the total, 300 / 1000 = 0.3. With true the back gets 1 where
        // its share of the total would be 0.5, which fits a scale set by the largest group, 500 /
        // 500.
        Assert.Equal(0.3f, item.PercentageOfVolumeForMuscleGroup(StatsDataMuscleGroupType.Chest, false), 4);
        Assert.Equal(1f, item.PercentageOfVolumeForMuscleGroup(StatsDataMuscleGroupType.Back, true), 4);
        Assert.False(item.IsOnboardingSession());
    }

    private static StatsDataSessionDataItem Parse(JObject[] sets, JObject[] units)
    {
        var session = Wrap(JObject.FromObject(new
        {
            StartTime = Start.ToString("O", CultureInfo.InvariantCulture),
            TotalGPSecs = 1800,
            SessionType = "TrophyMatched",
            UserScore = 7200,
            ChalScore = 6500,
            UserLevel = 12.4,
            DDAdvSummary = new { DDAdvRecords = new[] { new { ExerciseName = "ChestPress", FinalORM = 150, FinalLevel = 2.5 } } },
            UnitDeckSummary = new
            {
                UserUnitDeck = new[] { new { UnitID = "AA06", UnitCardLevel = 4 }, new { UnitID = "AA08", UnitCardLevel = 2 } },
                ChalUnitDeck = Array.Empty<object>(),
            },
            ExDeckSummary = new { UserDDDeck = new[] { new { ExerciseName = "ChestPress" }, new { ExerciseName = "LatPulldown" } } },
            PUDeckSummary = new { UserPUDeck = new[] { "PA01", "PA02" } },
            AchSummary = new[] { new { ShortCode = "BattlesWon", Name = "Winner", IndexVal = 3, RewardVal = 50, Index = 0 } },
        }));
        // Only the records inside the innermost lists are wrapped by type. The three outer keys
        // and the objects around the lists stay plain JSON.
        var reply = new JObject
        {
            ["sessionSummaries"] = new JArray(new JObject { ["SessionSummaries"] = new JArray(session) }),
            ["setSummaries"] = new JArray(new JObject { ["SetsGeneral"] = new JArray(sets.Select(Wrap)) }),
            ["entitySummaries"] = new JArray(new JObject { ["EntityGeneral"] = new JArray(units.Select(Wrap)) }),
        };
        return new StatsDataSessionDataItem("session", reply.ToString());
    }

    /// <summary>
    /// The three repetition counts are normal, supercharged and hysterical ones. Without muscle
    /// figures the whole volume of 100 goes to the first group.
    /// </summary>
    private static JObject Set(string exercise, int seconds, int[] reps, bool own = true, int[]? muscles = null) => JObject.FromObject(new
    {
        UserSet = own,
        Exercise = exercise,
        DateTime = Start.AddSeconds(seconds).ToString("O", CultureInfo.InvariantCulture),
        RepCount = reps,
        SimpleVolume = 100,
        TotalWork = 200,
        WeightLevel = "Standard",
        RawPerfORM = 75,
        DamageDealt = 900,
        KillCount = new[] { 0, 0, 0, 0 },
        MuscleGroupVolume = muscles ?? [100],
    });

    /// <summary>
    /// Units are the member's own here, which is why the other side's count is 0 in the test above.
    /// Only the type decides whether one is read as a character or a pet.
    /// </summary>
    private static JObject Unit(string unit, int seconds, string type = "Character") => JObject.FromObject(new
    {
        UserEntity = true,
        EntityType = type,
        EntitySubID = unit,
        DateTime = Start.AddSeconds(seconds).ToString("O", CultureInfo.InvariantCulture),
        SetDuration = 6,
        LifetimeSeconds = 40,
        DamageDealt = 1200,
        KillCount = new[] { 1, 1, 0, 0 },
    });

    /// <summary>The typed wrappers of the detail's wire form.</summary>
    private static JObject Wrap(JObject record) => new(record.Properties().Select(member => new JProperty(member.Name, WrapValue(member.Value))));

    /// <summary>
    /// Objects and lists go down another level, while booleans and strings keep their JSON form.
    /// What remains is taken as a number and written as text, so 12.4 becomes "12.4" with a dot in
    /// any culture, the form the item's number readers take.
    /// </summary>
    private static JObject WrapValue(JToken value) => value switch
    {
        JObject map => new JObject { ["M"] = Wrap(map) },
        JArray list => new JObject { ["L"] = new JArray(list.Select(WrapValue)) },
        { Type: JTokenType.Boolean } => new JObject { ["BOOL"] = value },
        { Type: JTokenType.String } => new JObject { ["S"] = value },
        _ => new JObject { ["N"] = value.ToString(Newtonsoft.Json.Formatting.None) },
    };
}
