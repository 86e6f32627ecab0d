/*
 * Shows a month grid in a sliding sheet and reports the selected day through a callback. An
 * opening stores the callbacks, starts the slide, builds the day buttons if there are none yet,
 * and ends in SelectDate, which repaints the grid, scrolls it and invokes the selection callback.
 * The arrows and a tap on another day go through SelectDate too, so currentSelectedDay and the
 * colours change together. A second tap on the selected day, or a close, leads to AnimateOut,
 * which hides the object and then invokes the closed callback. OnCreate has to run before the
 * first opening, because the slide starts from the position it records.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// A month calendar that slides up, on which the member picks a day. In measurement mode it covers this year up to
/// today and marks each day's entries of one kind; in schedule mode it shows the weeks around the month, from today on.
/// The grid is built at the first opening, in that opening's mode, and kept.
/// </summary>
public sealed class CalendarPopUpManager : Component
{
    /// <summary>
    /// Building and repainting both walk this many days from calendarEarliestDate. In measurement
    /// mode a year needs at most 6 leading days plus 366, that is 372, so the grid reaches past 31
    /// December.
    /// </summary>
    public const int kTotalButtonsToCreate = 397;
    public const string kMonthDayButtonNamePrefix = "Button_for_Day_";

    private const float SlideSeconds = 0.3f;
    private const float SlideDistance = 555;
    /// <summary>
    /// Has to equal the row pitch the layout reckons with, or the edge of the previous month's row
    /// shows under the window's top.
    /// </summary>
    private const float RowHeight = 40;
    private const float ScrollSeconds = 0.25f;
    /// <summary>
    /// The distance of the first row's middle from the top of the grid in the layout; SelectDate
    /// leaves the same distance above the month it scrolls to.
    /// </summary>
    private const float ScrollTopMargin = 27;
    private const float ContentRoom = 160;
    /// <summary>
    /// Days shown on either side of the 15th of the selected month in schedule mode: for June, 29
    /// April to 1 August.
    /// </summary>
    private const int ScheduleDaysShown = 47;

    public required Image darkBackground;
    public required SceneObject mainCalendarTransform;

    /// <summary>The content that holds the grid; only the calendar moves it.</summary>
    public required SceneObject scrollView;
    public required Template<Image> selectedIndicator;
    public required Label monthLabel;
    public required Template<Label> dayOfWeekLabel;
    public required Template<Button> dayOfMonthButton;
    public required Button previousMonthButton;
    public required Button nextMonthButton;
    public required Button closeButton;

    /// <summary>
    /// In measurement mode, under the grid: once the member has moved the selection, how to choose the selected day (a
    /// second tap on it), since a tap on another day only selects it.
    /// </summary>
    public Label? choiceHint;

    /// <summary>
    /// Keyed by year and month without padding, such as "2024_3"; the list index is the day of the
    /// month. Slot 0 is null, and so are the days of the first month that lie before the grid's
    /// start.
    /// </summary>
    public Dictionary<string, List<(Button Button, Label Label)?>> listOfMonthButtonsByYearMonthKey = [];
    public bool isMeasurementSection;
    public DateTime calendarEarliestDate;
    /// <summary>
    /// The first day of the month the grid was built for; the earlier arrow is disabled once the
    /// selection is in this month.
    /// </summary>
    public DateTime calendarCreationStartOfMonthDate;
    public DateTime currentSelectedDay;
    public Vector2 furthestDownDayButtonPosition;
    /// <summary>
    /// Entries per day for the kind last opened. It stays null while the calendar has only been
    /// opened in schedule mode, and then no dots are lit.
    /// </summary>
    public Dictionary<DateTime, int>? recordsByDate;
    public Image? currentSelectedIndicator;
    public bool haveSetupCalendar;
    public float initialBgAlpha = 0.5f;
    public Vector2 initialCalendarPosition;

    public Color colorForNonActiveMonth = new(0.85f, 0.85f, 0.85f);
    public Color colorForToday = new(0, 0.2f, 0.9f);
    public Color colorForThisMonthInPast = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// In measurement mode it paints the selected month's past days as well, since those are the
    /// ones to pick there.
    /// </summary>
    public Color colorForThisMonthInFuture = new(0, 0, 0);
    public Color colorForSelected = new(1, 1, 1);

    /// <summary>
    /// Invoked at the end of SelectDate, so it reports selections made by the arrows and by the
    /// opening itself, not just the final choice.
    /// </summary>
    private Action<DateTime>? userSelectedDateCallback;
    private Action? calendarClosedCallback;

    /// <summary>
    /// Carries the time of day, which is why comparisons with grid days, which stand at midnight,
    /// use its Date.
    /// </summary>
    private static DateTime Now => Time.LocalNow;

    public bool IsVisible() => Object.IsActive;

    public void AnimateInWithInitialSelectedDate(
        DateTime selectedDate, Action<DateTime> userSelectedDateCallbackIn, bool isMeasurementSection,
        Action? calendarClosedCallback, StatsMeasurementsItem.MeasurementType type)
    {
        (userSelectedDateCallback, this.calendarClosedCallback, this.isMeasurementSection) =
            (userSelectedDateCallbackIn, calendarClosedCallback, isMeasurementSection);
        Object.SetActive(true);
        darkBackground.Color = Color.Black.WithAlpha(0);
        darkBackground.TweenAlpha(initialBgAlpha, SlideSeconds);
        mainCalendarTransform.AnchoredPosition = initialCalendarPosition - new Vector2(0, SlideDistance);
        mainCalendarTransform.TweenAnchoredPosition(initialCalendarPosition, SlideSeconds);

        // The counts have to be read before the grid is built, because AddMonthDayButton lights
        // the dots while it files the buttons. Later openings only refresh the dots.
        if (!haveSetupCalendar)
        {
            DateTime start;
            if (isMeasurementSection)
            {
                recordsByDate = StatsMeasurementsDataCollection.Instance.GetRecordsCountByDate(type);
                start = new DateTime(Now.Year, 1, 1);
            }
            else
            {
                start = Now;
            }

            SetupCalendarLabels(start);
        }
        else if (isMeasurementSection)
        {
            UpdateBulletPoints(type);
        }

        // The row is kept in measurement mode, so that the sheet does not grow under the finger; it reads once the
        // member has moved the selection.
        choiceHint?.Object.SetActive(isMeasurementSection);
        // Clears the line left from an earlier opening; SelectDate does not write it, so it stays
        // empty until an arrow or a day is tapped.
        choiceHint?.Text = "";
        SelectDate(selectedDate);
    }

    /// <summary>The line under the grid once the member has selected another day than the one the calendar opened on.</summary>
    public static string ChoiceHint(DateTime day, bool tappedDay) =>
        $"Tap {day.ToString("MMM d", CultureInfo.CurrentCulture)} {(tappedDay ? "again " : "")}to choose it.";

    /// <summary>Whether the last closing chose the selected day; a close button or the back key cancels.</summary>
    public bool ClosedWithChoice { get; private set; }

    /// <summary>
    /// The argument is not read, so the layout's backdrop and back action can pass null.
    /// </summary>
    public void UserPressedCloseButton(Button button)
    {
        ClosedWithChoice = false;
        AnimateOut();
    }

    /// <summary>In measurement mode it stops at this month, and picks no day after today.</summary>
    public void UserPressedNextMonthButton(Button button)
    {
        // Counting from the 1st makes the target the first day of the next month: 31 January leads
        // to 1 February.
        var next = new DateTime(currentSelectedDay.Year, currentSelectedDay.Month, 1).AddMonths(1);
        if (isMeasurementSection)
        {
            // With today at 14 June, going from May gives 1 June and passes, while going from June
            // gives 1 July and stops. Schedule mode has no check here and relies on the arrow
            // being disabled by SelectDate.
            if (next > Now.Date)
            {
                return;
            }
        }

        SelectDate(next);
        ShowChoiceHint(tappedDay: false);
    }

    public void UserPressedPreviousMonthButton(Button button)
    {
        // One day before the 1st is the last day of the previous month, whatever its length: 14
        // March leads to 28 or 29 February.
        SelectDate(new DateTime(currentSelectedDay.Year, currentSelectedDay.Month, 1).AddDays(-1));
        ShowChoiceHint(tappedDay: false);
    }

    public void UserPressedMonthDayButton(Button button)
    {
        // The button's name carries its date. Prefix, "D" format and culture must match those
        // AddMonthDayButton wrote it with, or the tap is logged and ignored.
        var text = button.Object.Name.Replace(kMonthDayButtonNamePrefix, "", StringComparison.Ordinal);
        if (!DateTime.TryParseExact(text, "D", CultureInfo.CurrentCulture, DateTimeStyles.None, out var date))
        {
            Log.Info("Couldn't date parse string: " + text);
            return;
        }

        // The day the calendar opened on counts as selected, so a single tap on it closes. The
        // flag is set before AnimateOut so that the closed callback can read it.
        if (date.Date == currentSelectedDay.Date)
        {
            ClosedWithChoice = true;
            AnimateOut();
        }
        else
        {
            SelectDate(date);
            ShowChoiceHint(tappedDay: true);
        }
    }

    public (Button Button, Label Label)? DayOfMonthButtonAndLabelForDate(DateTime date)
    {
        if (!listOfMonthButtonsByYearMonthKey.TryGetValue(Key(date), out var month))
        {
            Log.Info("No button found for date: " + date.ToString("U", CultureInfo.CurrentCulture));
            return null;
        }

        // A list ends at its last filed day: filled up to the 30th it has 31 slots, so a request
        // for the 31st stops here instead of overrunning.
        if (date.Day >= month.Count)
        {
            Log.Info("No button found in month for date: " + date.ToString("U", CultureInfo.CurrentCulture) + " list length: " + month.Count + " for day: " + date.Day);
            return null;
        }

        return month[date.Day];
    }

    /// <summary>
    /// Repaints the whole grid around the date, whose month need not differ from the current one.
    /// Needs the grid to be built, since it looks up its buttons by date.
    /// </summary>
    public void SelectDate(DateTime dateToSelect)
    {
        monthLabel.Text = dateToSelect.ToString("MMMMM", CultureInfo.CurrentCulture) + "  <color=\"#888888\">" + dateToSelect.Year + "</color>";
        currentSelectedDay = dateToSelect;
        var start = calendarCreationStartOfMonthDate;
        previousMonthButton.Interactable = !(dateToSelect.Month == start.Month && dateToSelect.Year == start.Year);
        // Measurement mode allows the next month if its 1st is not after today. Schedule mode
        // stops at the starting month one year on: March 2024 to March 2025.
        nextMonthButton.Interactable = isMeasurementSection
            ? new DateTime(dateToSelect.Year, dateToSelect.Month, 1).AddMonths(1) <= Now.Date
            : !(dateToSelect.Month == start.Month && dateToSelect.Year == start.Year + 1);

        SceneObject? firstOfMonth = null;
        var middle = new DateTime(dateToSelect.Year, dateToSelect.Month, 15);
        for (var j = 0; j < kTotalButtonsToCreate; j++)
        {
            var d = calendarEarliestDate.AddDays(j);
            if (DayOfMonthButtonAndLabelForDate(d) is not var (button, label))
            {
                Log.Info("Encountered null button during iteration..., for date: " + d.ToString("U", CultureInfo.CurrentCulture));
                continue;
            }

            if (!isMeasurementSection && Math.Abs((d - middle).TotalDays) > ScheduleDaysShown)
            {
                button.Object.SetActive(false);
                continue;
            }

            button.Object.SetActive(true);
            // The limits of what can be picked: 1 January to today in measurement mode, today
            // onward in schedule mode.
            button.Interactable = isMeasurementSection ? d.Date >= new DateTime(Now.Year, 1, 1) && d.Date <= Now.Date : d >= Now.Date;
            if (d.Day == 1 && d.Month == dateToSelect.Month && d.Year == dateToSelect.Year)
            {
                firstOfMonth = button.Object;
            }

            // Tested before today and the month, so the selected day keeps its own colour when it
            // is also today.
            if (d.Date == dateToSelect.Date)
            {
                MarkSelected(button);
                label.Color = colorForSelected;
                // Lifts the limits above for the selected day, since tapping it again is how it
                // gets chosen.
                button.Interactable = true;
            }
            else if (d.Date == Now.Date)
            {
                label.Color = colorForToday;
                button.Interactable = true;
            }
            else if (d.Month == dateToSelect.Month)
            {
                label.Color = d >= Now.Date || isMeasurementSection ? colorForThisMonthInFuture : colorForThisMonthInPast;
            }
            else
            {
                label.Color = colorForNonActiveMonth;
            }
        }

        if (firstOfMonth is not null)
        {
            // Moves the grid up until the month's first row stands where row 0 did. A 1st in row 5
            // has Y = -27 - 5 * 40 = -227, so the grid moves to 227 - 27 = 200, five rows.
            scrollView.TweenAnchoredPosition(new Vector2(0, Math.Abs(firstOfMonth.AnchoredPosition.Y) - ScrollTopMargin), ScrollSeconds);
        }
        else
        {
            Log.Info("No button for selected day found");
        }

        userSelectedDateCallback?.Invoke(currentSelectedDay);
    }

    /// <summary>In measurement mode, after the first opening: each day's dots for the kind being edited.</summary>
    public void UpdateBulletPoints(StatsMeasurementsItem.MeasurementType type)
    {
        recordsByDate = StatsMeasurementsDataCollection.Instance.GetRecordsCountByDate(type);
        for (var month = 1; month <= 12; month++)
        {
            if (!listOfMonthButtonsByYearMonthKey.TryGetValue(Now.Year + "_" + month, out var days))
            {
                continue;
            }

            foreach (var (day, entry) in days.Index())
            {
                // Skips the empty slots, slot 0 among them, which would otherwise make an invalid
                // date below.
                if (entry is not var (button, _) || button.Object.GetInChildren<StatsMeasurementCalendarPointsHolder>() is not { } dots)
                {
                    continue;
                }

                // TurnOnPoints only lights dots, so without this a day going from three entries to
                // one would keep three.
                dots.TurnOffPoints();
                var date = new DateTime(Now.Year, month, day);
                if (date == Now.Date)
                {
                    button.Interactable = true;
                }

                dots.TurnOnPoints(recordsByDate.GetValueOrDefault(date));
            }
        }
    }

    protected override void OnCreate()
    {
        // Also hides the calendar when there is no Switchboard instance yet.
        if (Switchboard.Instance is not { MainSceneLoaded: true })
        {
            Object.SetActive(false);
        }

        // Records the resting look and place before an opening sets the alpha to 0 and moves the
        // sheet down.
        initialBgAlpha = darkBackground.Color.A;
        initialCalendarPosition = mainCalendarTransform.AnchoredPosition;
        previousMonthButton.Clicked += () => UserPressedPreviousMonthButton(previousMonthButton);
        nextMonthButton.Clicked += () => UserPressedNextMonthButton(nextMonthButton);
        closeButton.Clicked += () => UserPressedCloseButton(closeButton);
    }

    private static string Key(DateTime date) => date.Year.ToString(CultureInfo.InvariantCulture) + "_" + date.Month.ToString(CultureInfo.InvariantCulture);

    private void SetupCalendarLabels(DateTime start)
    {
        haveSetupCalendar = true;
        var heading = dayOfWeekLabel.Prototype.Object.AnchoredPosition;
        // The prototype itself remains as Sunday's heading; the loop adds Monday to Saturday. Its
        // X must be negative: from -144 the step is 48, which puts Saturday at 144.
        for (var i = 1; i <= 6; i++)
        {
            var label = dayOfWeekLabel.Instantiate();
            label.Object.AnchoredPosition = new Vector2(heading.X + (heading.X * i / -3), heading.Y);
            label.Text = ((DayOfWeek)i).ToString()[..1];
        }

        calendarCreationStartOfMonthDate = new DateTime(start.Year, start.Month, 1);
        calendarEarliestDate = calendarCreationStartOfMonthDate;
        // Walks back to the Sunday that starts the first row, at most six steps: Wednesday 1 May
        // 2024 leads to 28 April.
        for (var step = 0; step < 8 && calendarEarliestDate.DayOfWeek != DayOfWeek.Sunday; step++)
        {
            calendarEarliestDate = calendarEarliestDate.AddDays(-1);
        }

        var origin = dayOfMonthButton.Prototype.Object.AnchoredPosition;
        for (var j = 0; j < kTotalButtonsToCreate; j++)
        {
            var date = calendarEarliestDate.AddDays(j);
            var button = dayOfMonthButton.Instantiate();
            // Seven columns spaced by a third of the first one's offset, as the headings are. Day
            // 10 falls in column 3 of row 1: X = -144 + 144 = 0, Y = -27 - 40 = -67.
            button.Object.AnchoredPosition = furthestDownDayButtonPosition =
                new Vector2(origin.X + (origin.X * (j % 7) / -3), origin.Y - (RowHeight * (j / 7)));
            var label = button.Object.GetInChildren<Label>()!;
            label.Text = date.Day.ToString(CultureInfo.CurrentCulture);
            button.Clicked += () => UserPressedMonthDayButton(button);
            AddMonthDayButton(button, label, date);
            // Hidden until SelectDate decides which days to show.
            button.Object.SetActive(false);
        }

        // The last position set is the lowest. Day 396 is in row 56, at Y = -27 - 2240 = -2267,
        // which gives a height of 2427.
        scrollView.Height = Math.Abs(furthestDownDayButtonPosition.Y) + ContentRoom;
        dayOfMonthButton.PrototypeObject?.SetActive(false);
    }

    /// <summary>Files the button under its month and day, and lights a dot for each of the day's entries.</summary>
    private void AddMonthDayButton(Button button, Label label, DateTime date)
    {
        var key = Key(date);
        if (recordsByDate is { } records && records.GetValueOrDefault(date.Date) is > 0 and var count)
        {
            button.Object.GetInChildren<StatsMeasurementCalendarPointsHolder>()?.TurnOnPoints(count);
        }

        if (!listOfMonthButtonsByYearMonthKey.TryGetValue(key, out var month))
        {
            listOfMonthButtonsByYearMonthKey[key] = month = new List<(Button, Label)?>(32);
        }

        // Pads with nulls so that the day can serve as the index: a month whose first filed day is
        // the 29th gets slots 0 to 29.
        while (month.Count <= date.Day)
        {
            month.Add(null);
        }

        button.Object.Name = kMonthDayButtonNamePrefix + date.ToString("D", CultureInfo.CurrentCulture);
        month[date.Day] = (button, label);
    }

    private void MarkSelected(Button button)
    {
        if (currentSelectedIndicator is { } previous)
        {
            previous.TweenAlpha(0, 0.2f);
            // The handler holds the old mark in its own variable, so it destroys that one although
            // the field already points to the new mark.
            previous.Object.TweenScale(0.4f, SlideSeconds).OnComplete(() => previous.Object.Destroy());
        }

        var mark = selectedIndicator.Instantiate();
        mark.Object.AnchoredPosition = button.Object.AnchoredPosition;
        // Behind its siblings, so that the day's number stays readable on top of it.
        mark.Object.SendToBack();
        mark.Color = mark.Color.WithAlpha(0);
        mark.Object.Scale = 0.8f;
        mark.TweenAlpha(1, 0.2f);
        mark.Object.TweenScale(1, 0.2f);
        currentSelectedIndicator = mark;
    }

    /// <summary>
    /// Reads currentSelectedDay, so it has to be called after SelectDate.
    /// </summary>
    private void ShowChoiceHint(bool tappedDay)
    {
        if (isMeasurementSection && choiceHint is { } hint)
        {
            hint.Text = ChoiceHint(currentSelectedDay, tappedDay);
        }
    }

    /// <summary>
    /// The object stays active until the slide ends, and the closed callback runs only after it is
    /// hidden.
    /// </summary>
    private void AnimateOut()
    {
        darkBackground.TweenAlpha(0, SlideSeconds);
        mainCalendarTransform.TweenAnchoredPosition(initialCalendarPosition - new Vector2(0, SlideDistance), SlideSeconds).OnComplete(() =>
        {
            Object.SetActive(false);
            calendarClosedCallback?.Invoke();
        });
    }
}
