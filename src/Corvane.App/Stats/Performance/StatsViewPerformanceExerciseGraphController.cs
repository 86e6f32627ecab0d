using System.Globalization;
using static Corvane.MobileApp.StatsViewDataManager;

namespace Corvane.MobileApp;

/// <summary>
/// The graph of one exercise's one-rep max over time. It starts on all of it, and tells its section every range that
/// it shows, so that the stat bar sums up exactly that range.
/// </summary>
public sealed class StatsViewPerformanceExerciseGraphController : TimeRangeGraphController<StatsViewPerformanceExerciseGraphStatItem>
{
    private const float MostDaysOfAll = 1095;

    /// <summary>A span of fewer days, such as all of one session, still shows this many.</summary>
    private const float FewestDays = 8;

    public string? directAttackId;
    public bool setUp;
    public bool loaded;

    public StatsViewDataManager? statsDataManager { get; set; }

    /// <summary>Told once per swipe that a swipe began; the page then stops scrolling.</summary>
    public Action<StatsViewPerformanceExerciseGraphController>? swipeOnGraphBeganCallback { get; set; }

    protected override float LowestOffset => -1f / 7;

    public void SetupGraphForDirectAttackId(string directAttackIdIn, string exerciseNameForDirectAttack)
    {
        BuildSpanBar();
        directAttackId = directAttackIdIn;
        var entries = statsDataManager?.GetExerciseModels(directAttackIdIn) ?? [];
        List<GraphableDateTimesByORMsInfo> records = [.. entries
            .Select((entry, index) => new GraphableDateTimesByORMsInfo
            {
                dateTime = DateTime.TryParse(entry.DateTime, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date) ? date : DateTime.MinValue,
                ormValue = entry.finalOrm,
                sessionIndex = index,
            })
            .OrderBy(record => record.dateTime)];
        ShowPoints(records, exerciseNameForDirectAttack);
        if (!setUp)
        {
            UpdateTimeSpanBarToType(TimeSpanType.All, animated: false, TimeSpanOffsetForEndOfDateInTimeSpanType(TimeSpanType.All), forceReload: false);
            setUp = true;
        }
    }

    /// <summary>The graph keeps the points it was set up with.</summary>
    public void RefreshGraph() { }

    public void UpdateTimeSpanBarToType(TimeSpanType type, bool animated, float offset, bool forceReload)
    {
        MarkSpanButton(type, animated);
        if (forceReload || !loaded)
        {
            SetTimeSpanType(type, offset, animated: true);
        }

        loaded = true;
    }

    /// <summary>Only the best one-rep max keeps its note.</summary>
    protected override void PrepareStatItem(StatsViewPerformanceExerciseGraphStatItem item, string title)
    {
        if (!title.Contains("ORM", StringComparison.Ordinal))
        {
            item.HideTooltip();
        }
    }

    protected override void SelectSpan(TimeSpanType type) =>
        UpdateTimeSpanBarToType(type, animated: true, TimeSpanOffsetForEndOfDateInTimeSpanType(type), forceReload: true);

    protected override float DaysIn(TimeSpanType type) => Math.Max(FewestDays, type switch
    {
        TimeSpanType.OneWeek => 8,
        TimeSpanType.OneMonth => 32,
        TimeSpanType.ThreeMonths => 93,
        TimeSpanType.SixMonths => 184,
        TimeSpanType.OneYear => 365,
        _ => Math.Min(MostDaysOfAll, AllDays()),
    });

    protected override float GridSpacingDays(TimeSpanType type, float days) => type == TimeSpanType.OneWeek ? 7 : days / 7;

    protected override int OffsetSteps(TimeSpanType type) => 7;

    protected override void SwipeBegan() => swipeOnGraphBeganCallback?.Invoke(this);

    /// <summary>The first and the last whole day that the range counts, which its label names.</summary>
    protected override (DateTime Start, DateTime End) RangeDates(float left, float right)
    {
        var (first, last) = DayRange.BothEnds(left, right);
        return (BaseDate().AddDays(first), BaseDate().AddDays(last));
    }

    private float AllDays() => DaysToNewestPoint();
}
