namespace Corvane.MobileApp;

/// <summary>
/// The graph of one kind of measurement over time, with its start, end and total change, and the fold-out list of its
/// newest entries. Every set-up shows the month up to the newest entry.
/// </summary>
public sealed class StatsViewMeasurementsGraphController : TimeRangeGraphController<StatsViewMeasurementsGraphStatItem>
{
    private const float FewestDaysOfAll = 7;

    public required Label graphTitle;
    public required SceneObject MeasurementsGraphRectTransform;
    public required Button openEditTemplate;
    public required Label buttonTextBox;
    public required SceneObject openEditImage;
    public required SceneObject closeEditImage;
    public required SceneObject editTemplate;
    public required StatsMeasurementEditTemplate statsMeasurementEditTemplate;
    public required StatsMeasurementEditItem headerItem;
    public required MeasurementGraphViewComtroller dotMarker;

    public StatsMeasurementsViewController? statsMeasurementsViewController;
    public StatsMeasurementsItem.MeasurementType measurementType = StatsMeasurementsItem.MeasurementType.None;
    public int graphStatsUpdateCount;
    public bool IsEditTemplateOpen;
    public StatsMeasurementsDataCollection? DataCollection;

    public float EditTemplateHeight => editTemplate.Height;

    protected override float LowestOffset => 0;

    public void SetupGraphForMeasurementTypeAndData(StatsMeasurementsItem.MeasurementType type, StatsMeasurementsDataCollection dataCollection)
    {
        BuildSpanBar();
        (DataCollection, measurementType) = (dataCollection, type);
        var records = dataCollection.ConvertMeasurementsListToGraphDataList(dataCollection.GetAllEntriesForMeasurementType(type));
        var name = StatsMeasurementsItem.MeasurementTypeToString(type);
        var unit = StatsMeasurementsItem.GetMeasurementTypeUnitToString(type);
        graphTitle.Text = name + " (" + unit + ") Measurements" + " | <color=#359EDD>Edit</color>";
        toolTipValueFormatString = "N1";
        toolTipValueSuffix = " " + unit;
        // Set up again after every change of the data; the bar is made once.
        if (createdStatItems.Count == 0)
        {
            CreateStatBarItemsWithTitles(["Start", "End", "Total Change"]);
        }

        graphWillDisplayXValueRangeCallback = GraphDidChangeXAxisValueRange;
        foreach (var item in createdStatItems)
        {
            item.valueSuffix = "<size=12> " + unit.ToUpperInvariant() + "</size>";
            (item.valueFormatString, item.differenceFormatString) = ("N1", "N1");
        }

        dotMarker.DotView.Hide();
        ShowPoints(records, name);
        MarkSpanButton(TimeSpanType.OneMonth, animated: false);
        SetTimeSpanType(TimeSpanType.OneMonth, TimeSpanOffsetForEndOfDateInTimeSpanType(TimeSpanType.OneMonth), animated: true);
    }

    /// <summary>Folds the list of entries out or in, and lets the page stack its graphs again.</summary>
    public void ToggleEditTemplate()
    {
        var opening = !IsEditTemplateOpen;
        editTemplate.SetActive(opening);
        statsMeasurementEditTemplate.SetNoticeVisible(opening);
        openEditImage.SetActive(!opening);
        closeEditImage.SetActive(opening);
        buttonTextBox.Text = opening ? "Close Tab" : "View All Entires";
        IsEditTemplateOpen = opening;
        statsMeasurementsViewController?.ResizeMeasurementsContent();
    }

    protected override void OnCreate() => openEditTemplate.Clicked += ToggleEditTemplate;

    protected override float DaysIn(TimeSpanType type) => type switch
    {
        TimeSpanType.OneWeek => 7,
        TimeSpanType.OneMonth => 365f / 12,
        TimeSpanType.ThreeMonths => 91.25f,
        TimeSpanType.SixMonths => 182.5f,
        TimeSpanType.OneYear => 365,
        TimeSpanType.All => Math.Max(FewestDaysOfAll, AllDays()),
        _ => Unknown(),
    };

    protected override float GridSpacingDays(TimeSpanType type, float days) => type == TimeSpanType.OneWeek ? 1 : days / 6;

    /// <summary>Unused: the newest range ends with the newest entry itself, not at a step past it.</summary>
    protected override int OffsetSteps(TimeSpanType type) => 1;

    /// <summary>
    /// The range whose right edge is the kind's newest entry, which the axis and the label both end on: a day after it
    /// is neither an entry nor, often, a day yet. A span longer than the entries starts at the first.
    /// </summary>
    public override float TimeSpanOffsetForEndOfDateInTimeSpanType(TimeSpanType type)
    {
        var days = DaysIn(type);
        var r = currentGraphDataPoints.Count >= 2 ? (currentGraphDataPoints[^1].X - days) / days : 0;
        return Math.Max(r, 0);
    }

    /// <summary>
    /// The first and the last whole day in the range, both counted, as the axis names its edges: its Start and End are
    /// points drawn on them.
    /// </summary>
    protected override (DateTime Start, DateTime End) RangeDates(float left, float right)
    {
        var (first, last) = DayRange.BothEnds(left, right);
        return (BaseDate().AddDays(first), BaseDate().AddDays(last));
    }

    protected override void ShowPointTooltip(int index)
    {
        base.ShowPointTooltip(index);
        dotMarker.OnClick(tappedPointMarker.AnchoredPosition);
    }

    private float Unknown()
    {
        Log.Error("Unknown time span");
        return DaysIn(TimeSpanType.All);
    }

    /// <summary>From the first entry to the newest, which lie on the range's two edges.</summary>
    private float AllDays() => DaysToNewestPoint();

    private void GraphDidChangeXAxisValueRange(Vector2 range)
    {
        if (DataCollection is null || createdStatItems.Count < 3)
        {
            return;
        }

        var v = DataCollection.StartEndChangeForTypeForGraph(timeRangeStart, timeRangeEnd, measurementType);
        var animated = graphStatsUpdateCount > 0;
        GraphStatItemForIndex(0).SetNewMainValue(v.X, animated, signRequired: false);
        GraphStatItemForIndex(1).SetNewMainValue(v.Y, animated, signRequired: false);
        GraphStatItemForIndex(2).SetNewMainValue(v.Z, animated, signRequired: true);
        GraphStatItemForIndex(2).SetNewDeltaValue(v.W, animated);
        graphStatsUpdateCount++;
    }
}
