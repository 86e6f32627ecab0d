using System.Globalization;

namespace Corvane.MobileApp;

// The per-exercise aggregates over ranges of days, which the performance graphs plot. A range is (first day, last
// day), in days since the exercise's first session, both ends included.
public sealed partial class StatsViewDataManager
{
    public const string kStatIdKey_RepCount = StatsDataSessionDataItem.kStatIdKey_RepCount;
    public const string kStatIdKey_SetCount = StatsDataSessionDataItem.kStatIdKey_SetCount;
    public const string kStatIdKey_SimpleVolume = StatsDataSessionDataItem.kStatIdKey_SimpleVolume;
    public const string kStatIdKey_OpponentRepCount = StatsDataSessionDataItem.kStatIdKey_OpponentRepCount;
    public const string kStatIdKey_OpponentSetCount = StatsDataSessionDataItem.kStatIdKey_OpponentSetCount;
    public const string kStatIdKey_OpponentSimpleVolume = StatsDataSessionDataItem.kStatIdKey_OpponentSimpleVolume;

    /// <summary>The dates of the exercise's sessions, by date and time.</summary>
    /// <remarks>Sorting by time too keeps an earlier session of the first day from landing before day 0.</remarks>
    public List<DateTime> GetDateTimesForSessions(string directAttackId) =>
        [.. GetExerciseModels(directAttackId).Select(entry => ParseExerciseDate(entry.DateTime)).OrderBy(date => date)];

    /// <summary>The exercise's entries of the history, in history order.</summary>
    public List<InternalExersizeModel> GetExerciseModels(string directAttackId)
    {
        var name = GetDirectAttackString(directAttackId).ToLowerInvariant();
        return [.. (exerciseLogs ?? []).Where(entry => string.Equals(entry.exerciseName?.ToLowerInvariant(), name, StringComparison.Ordinal))];
    }

    public float ORMValueForSessionAtIndexDT(DateTime whatDT, string directAttackTypeId)
    {
        var text = ExerciseDateText(whatDT);
        return GetExerciseModels(directAttackTypeId).FirstOrDefault(entry => entry.DateTime == text)?.finalOrm ?? 0;
    }

    public DateRangeCalculatedValues ValuesBetweenDaysForStatIdKeyNew(Vector2 dayValueRange, string statIdKey, string secondaryParam)
    {
        if (currentDataCollection is not { sessionDataItems.Count: > 0 })
        {
            return default;
        }

        var key = statIdKey.ToLowerInvariant();
        var values = new DateRangeCalculatedValues();
        foreach (var entry in EntriesInRange(dayValueRange, secondaryParam))
        {
            float? value = key switch
            {
                "repcount" or "opponentrepcount" => entry.repCount,
                "setcount" or "opponentsetcount" => entry.setCount,
                "simplevolume" or "opponentsimplevolume" => entry.volume,
                _ => null,
            };
            if (value is { } v)
            {
                values.lastValue = v;
                values.sumValue += v;
                if (values.firstValue == 0)
                {
                    values.firstValue = v;
                }
            }

            values.highestValue = Math.Max(values.highestValue, values.sumValue);
        }

        return values;
    }

    public DateRangeCalculatedValues DeltaToPreviousTimeRangeValuesBetweenDaysForStatIdKeyNew(
        Vector2 dayValueRange, string statIdKey, string secondaryParam) =>
        ValuesBetweenDaysForStatIdKeyNew(dayValueRange, statIdKey, secondaryParam)
        - ValuesBetweenDaysForStatIdKeyNew(PreviousRange(dayValueRange), statIdKey, secondaryParam);

    public DateRangeCalculatedValues ORMValuesBetweenDaysForDirectAttackId(Vector2 dayValueRange, string directAttackTypeId)
    {
        var values = new DateRangeCalculatedValues();
        foreach (var entry in EntriesInRange(dayValueRange, directAttackTypeId))
        {
            var v = entry.finalOrm;
            values.lastValue = v;
            values.sumValue += v;
            if (values.firstValue == 0)
            {
                values.firstValue = v;
            }

            values.highestValue = Math.Max(values.highestValue, v);
        }

        return values;
    }

    public DateRangeCalculatedValues DeltaToPreviousTimeRangeORMValuesBetweenDaysForDirectAttackId(
        Vector2 dayValueRange, string directAttackTypeId) =>
        ORMValuesBetweenDaysForDirectAttackId(dayValueRange, directAttackTypeId)
        - ORMValuesBetweenDaysForDirectAttackId(PreviousRange(dayValueRange), directAttackTypeId);

    public int TotalSetsBetweenDaysForDirectAttackId(Vector2 dayValueRange, string directAttackTypeId) =>
        (int)MathF.Round(ValuesBetweenDaysForStatIdKeyNew(dayValueRange, kStatIdKey_SetCount, directAttackTypeId).sumValue, MidpointRounding.ToEven);

    public int TotalRepBetweenDaysForDirectAttackId(Vector2 dayValueRange, string directAttackTypeId) =>
        (int)MathF.Round(ValuesBetweenDaysForStatIdKeyNew(dayValueRange, kStatIdKey_RepCount, directAttackTypeId).sumValue, MidpointRounding.ToEven);

    public float TotalVolumeBetweenDaysForDirectAttackId(Vector2 dayValueRange, string directAttackTypeId) =>
        MathF.Round(ValuesBetweenDaysForStatIdKeyNew(dayValueRange, kStatIdKey_SimpleVolume, directAttackTypeId).sumValue, MidpointRounding.ToEven);

    public int TotalSetsDeltaBetweenDaysForDirectAttackId(Vector2 dayValueRange, string directAttackTypeId) =>
        (int)DeltaToPreviousTimeRangeValuesBetweenDaysForStatIdKeyNew(dayValueRange, kStatIdKey_SetCount, directAttackTypeId).sumValue;

    public int TotalRepDeltaBetweenDaysForDirectAttackId(Vector2 dayValueRange, string directAttackTypeId) =>
        (int)DeltaToPreviousTimeRangeValuesBetweenDaysForStatIdKeyNew(dayValueRange, kStatIdKey_RepCount, directAttackTypeId).sumValue;

    public float TotalVolumeDeltaBetweenDaysForDirectAttackId(Vector2 dayValueRange, string directAttackTypeId) =>
        DeltaToPreviousTimeRangeValuesBetweenDaysForStatIdKeyNew(dayValueRange, kStatIdKey_SimpleVolume, directAttackTypeId).sumValue;

    public float ORMBestBetweenDaysForDirectAttackId(Vector2 dayValueRange, string directAttackTypeId) =>
        GetExerciseModels(directAttackTypeId).Count == 0 ? 0 : ORMValuesBetweenDaysForDirectAttackId(dayValueRange, directAttackTypeId).highestValue;

    public float ORMLastForDirectAttackId(string directAttackTypeId) =>
        GetDateTimesForSessions(directAttackTypeId) is { Count: > 0 } dates ? ORMValueForSessionAtIndexDT(dates[^1], directAttackTypeId) : 0;

    public float ORMDeltaBetweenDaysForDirectAttackId(Vector2 dayValueRange, string directAttackTypeId) =>
        currentDataCollection is not { sessionDataItems.Count: > 0 }
            ? 0
            : DeltaToPreviousTimeRangeORMValuesBetweenDaysForDirectAttackId(dayValueRange, directAttackTypeId).highestValue;

    /// <summary>Whether the exercise has a session before the day (in days since its first session).</summary>
    public bool HasSessionsBeforeDay(float day, string directAttackId)
    {
        var dates = GetDateTimesForSessions(directAttackId);
        var first = DayRange.BothEnds(day, day).First;
        return dates.Count > 0 && dates.Any(date => SessionDay(date, dates[0]) < first);
    }

    /// <summary>The day of a session, in whole days since the first, as its point on the graph stands.</summary>
    public static int SessionDay(DateTime date, DateTime first) => (int)MathF.Round((float)(date - first).TotalDays, MidpointRounding.ToEven);

    /// <summary>The range of equal length that ends where this one begins.</summary>
    private static Vector2 PreviousRange(Vector2 range) => new((2 * range.X) - range.Y, range.X);

    private static DateTime ParseExerciseDate(string? text) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date) ? date : DateTime.MinValue;

    /// <summary>
    /// For each of the exercise's dates inside the range, in date order, the first entry written with that date: two
    /// entries of one date both find the first.
    /// </summary>
    private IEnumerable<InternalExersizeModel> EntriesInRange(Vector2 range, string directAttackId)
    {
        var entries = GetExerciseModels(directAttackId);
        var dates = GetDateTimesForSessions(directAttackId);
        if (dates.Count == 0)
        {
            yield break;
        }

        var firstByText = new Dictionary<string, InternalExersizeModel>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            firstByText.TryAdd(entry.DateTime ?? "", entry);
        }

        // A session counts on the day its point is drawn on, which its range's label names.
        var (first, last) = DayRange.BothEnds(range.X, range.Y);
        foreach (var date in dates)
        {
            var day = SessionDay(date, dates[0]);
            if (day >= first && day <= last && firstByText.TryGetValue(ExerciseDateText(date), out var entry))
            {
                yield return entry;
            }
        }
    }

    /// <summary>Four figures of a range, subtracted field by field.</summary>
    public struct DateRangeCalculatedValues
    {
        public float highestValue;
        public float sumValue;
        public float firstValue;
        public float lastValue;

        public static DateRangeCalculatedValues operator -(DateRangeCalculatedValues a, DateRangeCalculatedValues b) => new()
        {
            highestValue = a.highestValue - b.highestValue,
            sumValue = a.sumValue - b.sumValue,
            firstValue = a.firstValue - b.firstValue,
            lastValue = a.lastValue - b.lastValue,
        };
    }

    /// <summary>One point of a graph: a date, its value, and the place of its record.</summary>
    public struct GraphableDateTimesByORMsInfo
    {
        public DateTime dateTime;
        public float ormValue;
        public int sessionIndex;
    }
}
