/*
 * Checks the sums, bests and changes that StatsViewDataManager works out for a range of days.
 * Manager fills one with chest press sessions placed by their distance from Day0, and the queries
 * find them under "DA01", without a server or a world. A range is a Vector2 of first and last day,
 * counted from the earliest session.
 */
namespace Corvane.App.Tests.Stats.Performance;

public sealed class DayRangeAggregateTests
{
    private static readonly DateTime Day0 = new(2026, 3, 2, 15, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Days 0, 3, 7 and 8 have one set each. The range 0 to 7 takes three of them and 7 to 14 takes
    /// two, so day 7 counts in both.
    /// </summary>
    [Theory]
    [InlineData(0f, 7f, 3, 30, 150f)]
    [InlineData(7f, 14f, 2, 20, 130f)]
    [InlineData(-9999999f, 9999999f, 4, 40, 150f)]
    [InlineData(20f, 30f, 0, 0, 0f)]

    // Edges inside a day count the whole days between them, those that the range's label names.
    [InlineData(0.3f, 7.2f, 2, 20, 150f)]
    [InlineData(2.9f, 8.1f, 3, 30, 150f)]
    [InlineData(7.5f, 8.5f, 1, 10, 130f)]
    public void ARangeCountsTheSessionsOnItsDaysBothEndsIncluded(float first, float last, int sets, int reps, float best)
    {
        // For edges inside a day the first is rounded up and the last down: 0.3 to 7.2 covers days
        // 1 to 7 and finds days 3 and 7, 2.9 to 8.1 covers 3 to 8 and finds three sessions, and
        // 7.5 to 8.5 leaves day 8 alone.
        var data = Manager((0, 100, 1), (3, 150, 1), (7, 120, 1), (8, 130, 1));
        var range = new Vector2(first, last);
        Assert.Equal((sets, reps, best), (
            data.TotalSetsBetweenDaysForDirectAttackId(range, "DA01"),
            data.TotalRepBetweenDaysForDirectAttackId(range, "DA01"),
            data.ORMBestBetweenDaysForDirectAttackId(range, "DA01")));
        // The general query by stat key must reach the same total as the method made for
        // repetitions.
        Assert.Equal(reps, data.ValuesBetweenDaysForStatIdKeyNew(range, StatsViewDataManager.kStatIdKey_OpponentRepCount, "DA01").sumValue);
    }

    [Fact]
    public void TheChangeIsAgainstTheRangeOfEqualLengthBefore()
    {
        var data = Manager((0, 100, 1), (3, 150, 1), (7, 120, 1), (8, 130, 1));
        var range = new Vector2(7, 14);

        // (0, 7) counts day 7 too, as (7, 14) does.
        Assert.Equal((20 - 30, 130f - 150f), (
            data.TotalRepDeltaBetweenDaysForDirectAttackId(range, "DA01"),
            data.ORMDeltaBetweenDaysForDirectAttackId(range, "DA01")));
        // The last one-rep max comes back unrounded, with both its decimals.
        Assert.Equal(138.31f, Manager((0, 138.31f, 1)).ORMLastForDirectAttackId("DA01"));
    }

    [Fact]
    public void AnEarlierSessionOfTheFirstDayListedLaterStillStartsTheRange()
    {
        // The first entry in the list is half a day later than the second. Day 0 has to come from
        // the earliest session; counted from the first listed one, the session at 0 could fall
        // before the range and leave two sets instead of three.
        var data = Manager((0.5, 110, 1), (0, 100, 1), (5, 120, 1));
        var dates = data.GetDateTimesForSessions("DA01");

        Assert.Equal(dates.Order(), dates);
        Assert.Equal(3, data.TotalSetsBetweenDaysForDirectAttackId(new Vector2(0, 8), "DA01"));
    }

    [Fact]
    public void WithoutHistoryOrSummariesEverythingIsNought()
    {
        var empty = Manager();
        Assert.Equal((0f, 0f, 0), (empty.ORMBestBetweenDaysForDirectAttackId(new Vector2(0, 8), "DA02"), empty.ORMLastForDirectAttackId("DA02"),
            empty.TotalSetsBetweenDaysForDirectAttackId(new Vector2(0, 8), "DA02")));

        // The exercise log is filled here and only the collection is missing, yet the result is 0
        // as well, so the sums need both.
        var noSummaries = Manager((0, 100, 1));
        noSummaries.currentDataCollection = null;
        Assert.Equal((0, 0f), (noSummaries.TotalRepBetweenDaysForDirectAttackId(new Vector2(0, 8), "DA01"),
            noSummaries.ORMDeltaBetweenDaysForDirectAttackId(new Vector2(0, 8), "DA01")));
    }

    [Fact]
    public void TwoEntriesOfOneDateBothCountTheFirst()
    {
        // The two entries have 1 and 5 sets. A result of 2 is 1 + 1: each is looked up by its
        // date, and the date leads to the first entry both times.
        var data = Manager((2, 100, 1), (2, 140, 5));
        Assert.Equal(2, data.TotalSetsBetweenDaysForDirectAttackId(new Vector2(0, 8), "DA01"));
    }

    /// <summary>Chest press sessions: days after day 0, one-rep max, sets; each set is ten reps.</summary>
    private static StatsViewDataManager Manager(params (double Day, float Orm, int Sets)[] sessions) => new()
    {
        currentDataCollection = new StatsDataSessionDataCollection { sessionDataItems = [new BattleLogInternalHitsModel()] },
        exerciseLogs =
        [
            .. sessions.Select(session => new InternalExersizeModel
            {
                exerciseName = "chestpress",
                finalOrm = session.Orm,
                setCount = session.Sets,
                repCount = session.Sets * 10,
                volume = session.Sets * 100,
                DateTime = StatsViewDataManager.ExerciseDateText(Day0.AddDays(session.Day)),
            }),
        ],
    };
}
