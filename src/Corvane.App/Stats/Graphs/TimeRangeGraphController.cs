/*
 * Maps dated values onto a plot that shows one window of days, and moves that window. ShowPoints
 * turns records into points, BuildSpanBar makes the buttons, and SetTimeSpanType is where buttons,
 * arrows, swipes and layout changes meet: it clamps the offset, fits the y axis, moves the plot,
 * and updates the label, arrows and callback. Offsets count in spans from the first point, while
 * plot positions are translation plus day times scale. Each frame handles input first, then keeps
 * the tapped point's marker in place. Records must run from oldest to newest, since the first is
 * day zero and the last is the newest.
 */
using System.Globalization;
using static Corvane.MobileApp.StatsViewDataManager;

namespace Corvane.MobileApp;

/// <summary>
/// A line graph over time: six span buttons choose how many days one screen covers, arrows and swipes move the range,
/// a label names its dates and a stat bar sums it up. A tap on a point shows its value. The two graphs differ in their
/// day counts and steps.
/// </summary>
public abstract class TimeRangeGraphController<TStatItem> : Component where TStatItem : GraphStatItem
{
    public const float AnimationSeconds = 0.3f;
    public const int YGridLines = 5;

    private const float SpanButtonStep = 57.5f;
    private const float FirstSpanButtonX = -143.75f;
    private const float LabelSlide = 40;
    private const float SwipeShare = 0.1f;
    private const float TapMoveShare = 0.05f;
    private const float TapWidthBuffer = 0.15f;
    private const float TapHeightBuffer = 0.05f;
    private const float EdgeSlackDays = 1e-3f;

    private static readonly string[] SpanTitles = ["1W", "1M", "3M", "6M", "1Y", "All"];

    /// <summary>What both kinds of graph are made of.</summary>
    public required TimeRangeGraphParts parts;
    public required Template<TStatItem> statItemTemplate;

    public Vector2 timeRangeLabelCenterPosition;
    public readonly List<TStatItem> createdStatItems = [];
    public readonly List<Button> timeSpanBarButtons = [];
    /// <summary>
    /// X is whole days from the first record and Y its value. Entry i belongs to entry i of
    /// dateTimeORMValuesForGraph, which ToolTipText relies on.
    /// </summary>
    public List<Vector2> currentGraphDataPoints = [];
    public List<GraphableDateTimesByORMsInfo>? dateTimeORMValuesForGraph;
    public Action<Vector2>? graphWillDisplayXValueRangeCallback;
    public TimeSpanType currentTimeSpanType = TimeSpanType.All;
    /// <summary>
    /// The window's left edge in spans from the first point: offset 2 of a 30-day span starts at
    /// day 60. It is negative when the window begins before the first point.
    /// </summary>
    public float timeFrameSpanOffset;
    public DateTime lastTimeRangeBarStartDate;
    /// <summary>
    /// Starts as a value that matches no span button, so that the first label is set in place
    /// instead of sliding in.
    /// </summary>
    public TimeSpanType lastTimeRangeTimeSpanType = (TimeSpanType)(-1);
    public DateTime timeRangeStart;
    public DateTime timeRangeEnd;
    public Vector2 dragStartPos;
    public Vector2 holderPosAtDragStart;
    public float timeSpanOffsetAtStart;
    public bool dragIsActive;
    public Vector2 lastTapStartPosition;
    /// <summary>
    /// Holds the value range in X, the grid line count in Y and the lowest value in Z.
    /// </summary>
    public Vector3 lastSetYAxisRangeValues;

    private Tween? _move;
    private StatsViewPerformanceExerciseGraphToolTipItem? _toolTip;
    /// <summary>
    /// Index into currentGraphDataPoints of the point under the marker, or -1 for none.
    /// </summary>
    private int _tappedPoint = -1;
    private bool _spanBarBuilt;
    private bool _swipeTold;
    /// <summary>
    /// The window size that the present scale was worked out for; null until SetTimeSpanType has
    /// run. OnLateUpdate compares it with the real size to notice a new layout.
    /// </summary>
    private Vector2? _appliedWindow;

    public ScalablePointGraphController pointGraphController => parts.Plot;

    public Image timeSpanBarIndicatorImage => parts.Indicator;

    public Template<Button> timeSpanBarButtonTemplate => parts.SpanButton;

    public Button timeRangeLeftArrowButton => parts.Left;

    public Button timeRangeRightArrowButton => parts.Right;

    public Label noDataRecordedYetLabel => parts.NoData;

    public Label monthForWeekLabel => parts.Month;

    public Label timeRangeMainLabel => parts.Range;

    /// <summary>Carries the old text away while the main label brings the new one.</summary>
    public Label timeRangeSecondaryLabel => parts.RangeCopy;

    public Template<StatsViewPerformanceExerciseGraphToolTipItem> toolTipItemTemplate => parts.ToolTip;

    /// <summary>Stands on the tapped point, for the tooltip to follow.</summary>
    public SceneObject tappedPointMarker => parts.Marker;

    public string toolTipValueFormatString { get; set; } = "N1";

    public string toolTipValueSuffix { get; set; } = "";

    /// <summary>The day range that the window shows, as (left, right).</summary>
    public Vector2 VisibleDayRange { get; private set; }

    /// <summary>The tooltip that is up, if any.</summary>
    public StatsViewPerformanceExerciseGraphToolTipItem? ShownToolTip => _toolTip is { IsDestroyed: false, startedAnimatingOut: false } tip ? tip : null;

    /// <summary>Days on one screen.</summary>
    protected abstract float DaysIn(TimeSpanType type);

    /// <summary>Days between two vertical grid lines.</summary>
    protected abstract float GridSpacingDays(TimeSpanType type, float days);

    /// <summary>The newest range is reached in steps of one part in so many of a span.</summary>
    protected abstract int OffsetSteps(TimeSpanType type);

    /// <summary>
    /// The least offset that the user can reach, in spans. SetTimeSpanType uses the newest offset
    /// instead when that is smaller.
    /// </summary>
    protected abstract float LowestOffset { get; }

    public void CreateStatBarItemsWithTitles(IReadOnlyList<string> titles)
    {
        if (createdStatItems.Count > 0)
        {
            Log.Error("Duplicate call to CreateStatBarItemsWithTitles");
            return;
        }

        // The template's own place is the first slot, and the rest spread evenly to its mirror
        // image: with origin.X at -100 and three titles, the items stand at -100, 0 and 100.
        var origin = statItemTemplate.Prototype.Object.AnchoredPosition;
        foreach (var title in titles)
        {
            TStatItem? item = null;
            try
            {
                // The item stays inactive until it has been fitted, titled and placed, and joins
                // the list last. A failure on the way therefore leaves no half-made item behind,
                // and the next title takes the free slot.
                item = statItemTemplate.Instantiate(active: false);
                PrepareStatItem(item, title);
                item.titleLabel.Text = title;
                item.valueLabel.Text = "---";
                item.differenceLabel.Text = "";
                var k = createdStatItems.Count;
                var x = origin.X + (origin.X * (-2f / (titles.Count - 1)) * k);
                item.Object.AnchoredPosition = new Vector2(x, origin.Y);
                item.Object.SetActive(true);
                createdStatItems.Add(item);
            }
            catch (InvalidOperationException failure)
            {
                Log.Error("Error loading the stat bar item with the title, " + failure.Message + "\n\n/n/n  " + failure.StackTrace);
                item?.Object.Destroy();
            }
        }
    }

    public TStatItem GraphStatItemForIndex(int index)
    {
        // A bad index is logged and answered with the template's prototype rather than an
        // exception, so whatever the caller then writes lands on the template.
        if (index < 0 || index >= createdStatItems.Count)
        {
            Log.Error("Index out of range, reutrning template");
            return statItemTemplate.Prototype;
        }

        return createdStatItems[index];
    }

    /// <summary>
    /// The button's place in the list is cast straight to a TimeSpanType, so the order of
    /// SpanTitles has to match the values of that enum. MarkSpanButton relies on the same match the
    /// other way round.
    /// </summary>
    public void UserPressedTimeSpanButton(Button button) => SelectSpan((TimeSpanType)timeSpanBarButtons.IndexOf(button));

    public void UserPressedTimeRangeLeftArrow(Button button) => SetTimeSpanOffset(timeFrameSpanOffset - 1, animated: true);

    public void UserPressedTimeRangeRightArrow(Button button) => SetTimeSpanOffset(timeFrameSpanOffset + 1, animated: true);

    /// <summary>Shows the current span at another offset.</summary>
    public void SetTimeSpanOffset(float offset, bool animated) => SetTimeSpanType(currentTimeSpanType, offset, animated);

    public string LabelStringForXAxisValue(float value)
    {
        // The axis value is in days from the first record. A week's labels give only the day of
        // the month, because monthForWeekLabel names the month beside them.
        var date = BaseDate().AddDays(value);
        return currentTimeSpanType == TimeSpanType.OneWeek
            ? date.Day.ToString(CultureInfo.CurrentCulture)
            : date.ToString("MMM dd", CultureInfo.CurrentCulture);
    }

    public string LabelStringForYAxisValue(float value) =>
        lastSetYAxisRangeValues.X is > 0 and < 5
            ? value.ToString("f1", CultureInfo.CurrentCulture)
            : MathF.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.CurrentCulture);

    /// <summary>Whether the finger lies in the window, grown by shares of the screen's width, half on each side.</summary>
    public bool CurrentInputPositionIsWithinGraphArea(float widthBufferScreenWidthPercentage, float heightBufferScreenWidthPercentage)
    {
        // Without a shared UI controller the area is an empty rectangle, which holds no finger
        // unless the buffers grow it.
        var area = GeneralAppUIController.SharedInstance?.RectTransformToScreenSpace(pointGraphController.graphWindow) ?? default;
        if (widthBufferScreenWidthPercentage != 0 || heightBufferScreenWidthPercentage != 0)
        {
            var (grow, growHeight) = (widthBufferScreenWidthPercentage * Screen.Width, heightBufferScreenWidthPercentage * Screen.Width);
            area = new Rect(area.X - (grow / 2), area.Y - (growHeight / 2), area.Width + grow, area.Height + growHeight);
        }

        var finger = GeneralAppUIController.PositionalInputPosition(flipYAxis: true);
        return finger.X >= area.X && finger.X < area.X + area.Width && finger.Y >= area.Y && finger.Y < area.Y + area.Height;
    }

    /// <summary>
    /// The range moved to the newest data, in steps of a part of the span. Its right edge runs no further than today (or
    /// the newest point, when that is later): a span longer than the data up to today ends today, before the first point,
    /// as it does for a single point or none.
    /// </summary>
    public virtual float TimeSpanOffsetForEndOfDateInTimeSpanType(TimeSpanType type)
    {
        var days = DaysIn(type);
        var newest = currentGraphDataPoints.Count > 0 ? currentGraphDataPoints[^1].X : 0;
        // The offset at which the newest point stands exactly on the right edge. It is negative
        // when the data is shorter than the span: newest day 10 in 30 days gives -0.67.
        var r = (newest - days) / days;
        var steps = OffsetSteps(type);
        // Rounds up to the next step, which leaves some room after the newest point. With newest
        // day 100, 30 days and 4 steps, 2.33 becomes 2.5, a window from day 75 to day 105.
        var stepped = r > 0 && currentGraphDataPoints.Count >= 2 ? MathF.Ceiling(steps * r) / steps : 0;
        var today = Math.Max(newest, (float)(Time.LocalNow - BaseDate()).TotalDays);
        // Today caps the rounded offset, and r is the floor, so the newest point is not pushed out
        // on the right. In the example above, today at day 110 allows 2.67 and 2.5 stands; today
        // at day 100 brings it back to 2.33. With newest day 10 and today at day 12, the result is
        // -0.6, a window from day -18 to day 12.
        return Math.Max(r, Math.Min(stepped, (today - days) / days));
    }

    /// <summary>Days from the first point to the newest, as far as the newest point is drawn: all of them show in a span of this length.</summary>
    protected float DaysToNewestPoint() => dateTimeORMValuesForGraph is { Count: > 0 } records && currentGraphDataPoints.Count > 0
        ? Math.Max(currentGraphDataPoints[^1].X, (float)(records[^1].dateTime - records[0].dateTime).TotalDays)
        : 0;

    /// <summary>Shows the span at the offset (in spans from the first point), kept between the lowest and the newest.</summary>
    public void SetTimeSpanType(TimeSpanType type, float offset, bool animated)
    {
        currentTimeSpanType = type;
        var newest = TimeSpanOffsetForEndOfDateInTimeSpanType(type);
        // The lower bound is taken down to the newest offset when that is smaller, so the bounds
        // cannot cross; data shorter than the span then has one position only.
        timeFrameSpanOffset = Math.Min(Math.Max(offset, Math.Min(LowestOffset, newest)), newest);

        var window = pointGraphController.FullGridSize();
        _appliedWindow = window;
        var days = DaysIn(type);
        // Plot units per day. With a window 300 wide, 30 days and offset 2, the scale is 10 and
        // the translation -600, so the edges come out as days 60 and 90.
        var scaleX = window.X / days;
        var translationX = -(timeFrameSpanOffset * window.X);
        var left = -translationX / scaleX;
        var right = (window.X - translationX) / scaleX;

        lastSetYAxisRangeValues = YAxisRangeLineSpacingAndOffsetForDataBetweenXValues(left, right);
        var (range, lowest) = (lastSetYAxisRangeValues.X, lastSetYAxisRangeValues.Z);
        var scale = new Vector2(scaleX, window.Y / range);
        // This comes to minus the lowest value times the vertical scale, which puts the lowest
        // value at height zero. For a lowest value of 140, a range of 200 and a height of 400, the
        // translation is -280.
        var translation = new Vector2(translationX, -window.Y / (range / lowest));
        var spacing = new Vector2(GridSpacingDays(type, days), range / YGridLines);
        MoveGraph(scale, translation, spacing, animated);

        // The range, label and callback take the target at once, even while an animated plot is
        // still on its way there.
        VisibleDayRange = new Vector2(left, right);
        UpdateTimeRangeBar(animated, left, right);
        graphWillDisplayXValueRangeCallback?.Invoke(new Vector2(left, right));
    }

    /// <summary>(value range, grid lines, lowest value) of the points in the range and its two neighbours.</summary>
    public Vector3 YAxisRangeLineSpacingAndOffsetForDataBetweenXValues(float left, float right)
    {
        var points = currentGraphDataPoints;
        if (points.Count == 0)
        {
            // With no points the axis runs from 140 to 340, which gives the empty grid a range
            // that can be divided by.
            return new Vector3(200, YGridLines, 140);
        }

        // Takes in one point before the left edge and one beyond the first point at or past the
        // right edge, so that line pieces running out of the window count for the height too. When
        // no point reaches the left edge, the search starts at the first point.
        var reachesLeft = points.FindIndex(point => point.X >= left);
        var first = reachesLeft < 0 ? 0 : Math.Max(reachesLeft - 1, 0);
        var reachesRight = points.FindIndex(point => point.X >= right);
        var last = reachesRight < 0 ? points.Count - 1 : Math.Min(reachesRight + 1, points.Count - 1);
        var (lo, hi) = (float.MaxValue, float.MinValue);
        for (var i = first; i <= last; i++)
        {
            (lo, hi) = (Math.Min(lo, points[i].Y), Math.Max(hi, points[i].Y));
        }

        // A tenth of the spread is added above and below, and at least 0.5. Values from 100 to 120
        // give a range of 24 from 98; a flat line at 100 gives a range of 1 from 99.5, so the
        // range is not zero when SetTimeSpanType divides by it.
        var margin = Math.Max(0.1f * (hi - lo), 0.5f);
        return new Vector3(hi - lo + (2 * margin), YGridLines, lo - margin);
    }

    /// <summary>Points at whole days from the first, which the graph hands to the drawing.</summary>
    protected void ShowPoints(List<GraphableDateTimesByORMsInfo> records, string noDataName)
    {
        dateTimeORMValuesForGraph = records;
        // The tooltip goes first, because its index belongs to the points that are about to be
        // replaced.
        HideToolTip();
        if (records.Count > 0)
        {
            noDataRecordedYetLabel.Object.SetActive(false);
            var first = records[0].dateTime;
            // Days are rounded to the nearest whole one, with halves going to the even day: 1.4
            // becomes 1, and both 1.5 and 2.5 become 2. Records of different times can therefore
            // share an X.
            currentGraphDataPoints = [.. records.Select(record =>
                new Vector2(MathF.Round((float)(record.dateTime - first).TotalDays, MidpointRounding.ToEven), record.ormValue))];
        }
        else
        {
            currentGraphDataPoints = [];
            noDataRecordedYetLabel.Text = "No data has been recorded yet for " + noDataName + ".";
            noDataRecordedYetLabel.Object.SetActive(true);
        }

        // The dates, arrows and fitted axis still belong to the former points until
        // SetTimeSpanType is called.
        pointGraphController.SetupWithDataPoints(currentGraphDataPoints);
    }

    /// <summary>The six span buttons, the range label's copy and the axis labels; once.</summary>
    protected void BuildSpanBar()
    {
        pointGraphController.xAxisLabelStringForValueCallback = LabelStringForXAxisValue;
        pointGraphController.yAxisLabelStringForValueCallback = LabelStringForYAxisValue;
        // The callbacks above are set on each call, but a second pass through the rest would add
        // six more buttons and attach the arrow handlers twice.
        if (_spanBarBuilt)
        {
            return;
        }

        _spanBarBuilt = true;
        var y = timeSpanBarButtonTemplate.Prototype.Object.AnchoredPosition.Y;
        foreach (var (i, title) in SpanTitles.Index())
        {
            var button = timeSpanBarButtonTemplate.Instantiate();
            // The six buttons lie evenly around the middle, from -143.75 to 143.75.
            button.Object.AnchoredPosition = new Vector2((SpanButtonStep * i) + FirstSpanButtonX, y);
            button.Object.Name = "Span " + title;
            var label = button.Object.GetInChildren<Label>()!;
            label.Text = title;
            label.Color = i == 0 ? Color.White : Theme.Colors.Ink;
            button.Clicked += () => UserPressedTimeSpanButton(button);
            timeSpanBarButtons.Add(button);
        }

        // The bar starts with its first button marked, in text colour and indicator alike;
        // MarkSpanButton moves the mark to the span in use.
        timeSpanBarIndicatorImage.Object.AnchoredPosition = timeSpanBarButtons[0].Object.AnchoredPosition;
        timeRangeSecondaryLabel.Text = timeRangeMainLabel.Text;
        timeRangeSecondaryLabel.Color = Color.Black.WithAlpha(0);
        // Remembers where the label rests, before a slide has moved it; UpdateTimeRangeBar starts
        // and ends its slides from this place.
        timeRangeLabelCenterPosition = timeRangeMainLabel.Object.AnchoredPosition;
        timeRangeLeftArrowButton.Clicked += () => UserPressedTimeRangeLeftArrow(timeRangeLeftArrowButton);
        timeRangeRightArrowButton.Clicked += () => UserPressedTimeRangeRightArrow(timeRangeRightArrowButton);
    }

    /// <summary>Marks the selected button, and shows its span when the graph asks for it.</summary>
    protected void MarkSpanButton(TimeSpanType type, bool animated)
    {
        var duration = animated ? AnimationSeconds : 0;
        foreach (var (i, button) in timeSpanBarButtons.Index())
        {
            var label = button.Object.GetInChildren<Label>()!;
            var colour = i == (int)type ? Color.White : Theme.Colors.Ink;
            if (duration > 0)
            {
                label.TweenColor(colour, duration);
            }
            else
            {
                label.Color = colour;
            }
        }

        // The clamp keeps the indicator on a button when the type matches none. The buttons must
        // exist by now: with an empty list the upper bound falls below the lower and Math.Clamp
        // throws.
        var target = timeSpanBarButtons[Math.Clamp((int)type, 0, timeSpanBarButtons.Count - 1)].Object.AnchoredPosition;
        if (duration > 0)
        {
            timeSpanBarIndicatorImage.Object.TweenAnchoredPosition(target, duration);
        }
        else
        {
            timeSpanBarIndicatorImage.Object.AnchoredPosition = target;
        }
    }

    /// <summary>Fits a new stat item to its title, before it is shown.</summary>
    protected virtual void PrepareStatItem(TStatItem item, string title) { }

    protected virtual void SelectSpan(TimeSpanType type)
    {
        MarkSpanButton(type, animated: true);
        SetTimeSpanType(type, TimeSpanOffsetForEndOfDateInTimeSpanType(type), animated: true);
    }

    /// <summary>Told once per swipe, when it has gone a tenth of the screen's width.</summary>
    protected virtual void SwipeBegan() { }

    /// <summary>First the swipe, then the tap.</summary>
    protected override void OnUpdate()
    {
        // Both react to the same release. A press that hardly moved first settles the graph back
        // to its range, then counts as a tap on a point.
        UpdateDragDetection();
        UpdateTapDetection();
    }

    protected override void OnLateUpdate()
    {
        // A graph set up before its first layout had no window to scale to.
        if (_appliedWindow is { } applied && applied != pointGraphController.FullGridSize() && !dragIsActive)
        {
            // Works the scale out again for the new window size at the same offset. It waits until
            // a drag has ended, because it would overwrite the dragged translation, and it runs
            // once per change, since SetTimeSpanType records the new size.
            SetTimeSpanType(currentTimeSpanType, timeFrameSpanOffset, animated: false);
        }

        if (_tappedPoint >= 0 && _tappedPoint < currentGraphDataPoints.Count)
        {
            // Worked out each frame, because a drag or a running move changes the translation and
            // scale under the point.
            var point = pointGraphController.dataCoordinateTranslation + (currentGraphDataPoints[_tappedPoint] * pointGraphController.dataCoordinateScale);
            tappedPointMarker.AnchoredPosition = point;
            var window = pointGraphController.FullGridSize();
            // The point may pass the edge by one unit before its tooltip leaves.
            // NearestVisiblePoint allows the same unit, so a point that can be tapped at the edge
            // does not lose its tooltip at once.
            if (ShownToolTip is { } tip && (point.X < -1 || point.X > window.X + 1))
            {
                tip.AnimateOut(destroyOnAnimateOut: true);
            }
        }
    }

    protected override void OnDisable()
    {
        // A drag cut off by disabling must not go on from its old start position when the graph is
        // enabled again.
        dragIsActive = false;
        HideToolTip();
    }

    protected void HideToolTip()
    {
        // The tooltip may already be leaving after a press of its own; AnimateOut ignores a second
        // call, so no check is needed here.
        _toolTip?.AnimateOut(destroyOnAnimateOut: true);
        _toolTip = null;
        _tappedPoint = -1;
    }

    /// <summary>What the tooltip of a point says: its value and its day.</summary>
    protected virtual string ToolTipText(int index) =>
        currentGraphDataPoints[index].Y.ToString(toolTipValueFormatString, CultureInfo.CurrentCulture) + toolTipValueSuffix
        + "\n" + (dateTimeORMValuesForGraph is { } records && index < records.Count ? records[index].dateTime : BaseDate())
            .ToString("MMM dd, yyyy", CultureInfo.CurrentCulture);

    /// <summary>Stands the marker on the point, and puts the tooltip up over it.</summary>
    protected virtual void ShowPointTooltip(int index)
    {
        _toolTip?.AnimateOut(destroyOnAnimateOut: true);
        _tappedPoint = index;
        // Run by hand to move the marker to the new point now, before the new tooltip starts to
        // follow it; otherwise the marker would still stand at the former point.
        OnLateUpdate();
        // Created inactive so that its text and dot are set before it is shown; AnimateIn makes it
        // active.
        var tip = toolTipItemTemplate.Instantiate(active: false);
        tip.textLabel.Text = ToolTipText(index);
        tip.graphDotToTrack = tappedPointMarker;
        tip.AnimateIn();
        _toolTip = tip;
    }

    /// <summary>The dates that the range label names, and that the range's figures count from and to.</summary>
    protected virtual (DateTime Start, DateTime End) RangeDates(float left, float right) =>
        (BaseDate().AddDays(left), BaseDate().AddDays(right));

    protected DateTime BaseDate()
    {
        // Missing records are logged as an error, while an empty list is an ordinary state. Both
        // give the present time as day zero.
        if (dateTimeORMValuesForGraph is null)
        {
            Log.Error("dateTimeORMValuesForGraph is null");
        }

        return dateTimeORMValuesForGraph is { Count: > 0 } records ? records[0].dateTime : Time.LocalNow;
    }

    private void MoveGraph(Vector2 scale, Vector2 translation, Vector2 spacing, bool animated)
    {
        var graph = pointGraphController;
        // Starts from where the plot stands now, not from the last target, so a move that
        // interrupts another, or follows a drag, goes on without a jump.
        var (fromScale, fromTranslation, fromSpacing) = (graph.dataCoordinateScale, graph.dataCoordinateTranslation, graph.dataCoordinateGridLineSpacing);
        void Apply(float p)
        {
            graph.dataCoordinateScale = Vector2.Lerp(fromScale, scale, p);
            graph.dataCoordinateTranslation = Vector2.Lerp(fromTranslation, translation, p);
            graph.dataCoordinateGridLineSpacing = Vector2.Lerp(fromSpacing, spacing, p);
        }

        // An earlier move would go on writing the same three values and pull against the new one.
        _move?.Kill();
        if (animated)
        {
            _move = Tween.Value(0, 1, AnimationSeconds, p => Apply(Maths.Clamp01(p))).WithTarget(this);
        }
        else
        {
            Apply(1);
        }
    }

    private void UpdateTimeRangeBar(bool animated, float left, float right)
    {
        var (start, end) = RangeDates(left, right);
        (timeRangeStart, timeRangeEnd) = (start, end);
        var text = start.ToString("MMM dd, yyyy", CultureInfo.CurrentCulture) + " - " + end.ToString("MMM dd, yyyy", CultureInfo.CurrentCulture);
        // The label slides only when the same span moves to other dates. A change of span, an
        // unanimated call or unchanged text puts it straight in its place.
        if (currentTimeSpanType == lastTimeRangeTimeSpanType && animated && text != timeRangeMainLabel.Text)
        {
            // A later range pushes the old text out to the left and brings the new one in from the
            // right; an earlier range does the opposite.
            var slide = start < lastTimeRangeBarStartDate ? -LabelSlide : LabelSlide;
            var centre = timeRangeLabelCenterPosition;
            var (old, main) = (timeRangeSecondaryLabel, timeRangeMainLabel);
            old.Text = main.Text;
            old.Color = Theme.Colors.Ink;
            old.Object.AnchoredPosition = centre;
            old.TweenAlpha(0, AnimationSeconds);
            old.Object.TweenAnchoredPosition(centre - new Vector2(slide, 0), AnimationSeconds);
            main.Color = Theme.Colors.Ink.WithAlpha(0);
            main.Object.AnchoredPosition = centre + new Vector2(slide, 0);
            main.TweenAlpha(1, AnimationSeconds);
            main.Object.TweenAnchoredPosition(centre, AnimationSeconds);
        }
        else
        {
            timeRangeMainLabel.Color = Theme.Colors.Ink;
            timeRangeMainLabel.Object.AnchoredPosition = timeRangeLabelCenterPosition;
        }

        monthForWeekLabel.Object.SetActive(currentTimeSpanType == TimeSpanType.OneWeek);
        monthForWeekLabel.Text = end.ToString("MMM", CultureInfo.CurrentCulture);
        // Written only after the slide is set up, because the copy has to take over the old text
        // first.
        timeRangeMainLabel.Text = text;
        (lastTimeRangeBarStartDate, lastTimeRangeTimeSpanType) = (start, currentTimeSpanType);
        // Within half a day of the first point, the left edge counts as having arrived, and there
        // is no earlier range to go to.
        timeRangeLeftArrowButton.Interactable = left > 0.5f;
        // A right edge that stands on the newest point, short of it only by the rounding of its sums, has no later range.
        timeRangeRightArrowButton.Interactable = currentGraphDataPoints.Count > 0 && right < currentGraphDataPoints[^1].X - EdgeSlackDays;
    }

    private void UpdateDragDetection()
    {
        var density = GeneralAppUIController.SharedInstance?.CanvasScreenDensityRatio() ?? Screen.Density;
        var finger = GeneralAppUIController.PositionalInputPosition(flipYAxis: false);
        if (!dragIsActive)
        {
            // A drag has to start inside the window itself, whereas a tap is also accepted a
            // little outside it.
            if (GeneralAppUIController.PositionalInputIsBegan() && CurrentInputPositionIsWithinGraphArea(0, 0) && NothingCoversTheGraph())
            {
                (dragIsActive, dragStartPos) = (true, finger);
                (holderPosAtDragStart, timeSpanOffsetAtStart) = (pointGraphController.dataCoordinateTranslation, timeFrameSpanOffset);
                _swipeTold = false;
            }

            return;
        }

        // The distance as a share of the canvas width, positive when the finger goes left, towards
        // later dates. With density 2 and a canvas 400 wide, moving from 600 to 500 gives 0.125,
        // enough for a swipe.
        var d = (dragStartPos.X - finger.X) / density / Screen.CanvasWidth;
        if (GeneralAppUIController.PositionalInputIsEnded() || !GeneralAppUIController.PositionalInputIsActive())
        {
            dragIsActive = false;
            d = (dragStartPos.X - Input.PointerPosition.X) / density / Screen.CanvasWidth;
            // A swipe past a tenth of the width moves one whole span, if the arrow for that
            // direction is enabled. Anything else returns to the offset at which the drag began.
            var offset = d > SwipeShare && timeRangeRightArrowButton.Interactable ? timeFrameSpanOffset + 1
                : d < -SwipeShare && timeRangeLeftArrowButton.Interactable ? timeFrameSpanOffset - 1
                : timeSpanOffsetAtStart;
            SetTimeSpanType(currentTimeSpanType, offset, animated: true);
            return;
        }

        if (!_swipeTold && Math.Abs(d) > SwipeShare)
        {
            _swipeTold = true;
            SwipeBegan();
        }

        // A move still running would overwrite the dragged position. Only the horizontal
        // translation follows the finger; the y axis, dates and arrows wait for the release.
        _move?.Kill();
        pointGraphController.dataCoordinateTranslation = holderPosAtDragStart with
        {
            X = holderPosAtDragStart.X + ((finger.X - dragStartPos.X) / density),
        };
    }

    private void UpdateTapDetection()
    {
        if (GeneralAppUIController.PositionalInputIsBegan())
        {
            // Kept for a press anywhere, even off the graph, so that the distance at release is
            // measured from the press that belongs to it.
            lastTapStartPosition = GeneralAppUIController.PositionalInputPosition(flipYAxis: false);
            return;
        }

        if (!GeneralAppUIController.PositionalInputIsEnded() || !CurrentInputPositionIsWithinGraphArea(TapWidthBuffer, TapHeightBuffer)
            || !NothingCoversTheGraph()
            || Vector2.Distance(Input.PointerPosition, lastTapStartPosition) >= TapMoveShare * Screen.Width)
        {
            return;
        }

        if (NearestVisiblePoint() is { } index)
        {
            ShowPointTooltip(index);
        }
    }

    /// <summary>The finger is on the graph's own card, not on a sheet or pop-up over it.</summary>
    private bool NothingCoversTheGraph() =>
        HitTest.At(Input.PointerPosition) is not { } hit || hit.IsWithin(Object) || Object.IsWithin(hit);

    /// <summary>The point in the window whose x lies nearest the finger's.</summary>
    private int? NearestVisiblePoint()
    {
        if (currentGraphDataPoints.Count == 0 || UICamera.ScreenToLocal(pointGraphController.graphWindow, Input.PointerPosition) is not { } local)
        {
            return null;
        }

        var window = pointGraphController.FullGridSize();
        // Shifts the finger from the window's pivot to its left edge, where point positions are
        // counted from. With the pivot at 0.5 and a width of 300, a local x of -50 becomes 100.
        var fingerX = local.X + (pointGraphController.graphWindow.Pivot.X * window.X);
        int? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < currentGraphDataPoints.Count; i++)
        {
            var x = pointGraphController.dataCoordinateTranslation.X + (currentGraphDataPoints[i].X * pointGraphController.dataCoordinateScale.X);
            // Height plays no part in the choice. Of points equally near, such as two on the same
            // day, the earlier in the list wins, because a later one must be strictly nearer.
            if (x >= -1 && x <= window.X + 1 && Math.Abs(x - fingerX) < bestDistance)
            {
                (best, bestDistance) = (i, Math.Abs(x - fingerX));
            }
        }

        return best;
    }
}
