/*
 * Keeps a row of week sections under one holder and brings a week into view by moving the holder,
 * not the sections. PerformInitialSetup comes first, because the sections made there give MaySwipe
 * its starting point. Swipes and the today button go through AnimateToWeekOfDate, which selects a
 * day, reports it and slides; a calendar date outside the current week jumps through
 * SetupForWeekOfDate instead. Both get their sections from WeekStripeForDateTime, which makes a
 * week the first time it is needed and reuses it later. Days chosen by tap, swipe or calendar are
 * reported through NewDateWasSelected.
 */
namespace Corvane.MobileApp;

/// <summary>
/// A strip of weeks that the member swipes week by week, from the current week up to a year ahead, and taps to choose
/// a day. The "today" button and the month calendar jump to other dates.
/// </summary>
public sealed class ScheduleAppCalendarStripController : Component
{
    public const float StripWidth = Screen.CanvasWidth;

    private const float SwipeShare = 0.1f;
    private const float SnapSeconds = 0.2f;
    private const int DaysAhead = 365;

    public static bool kAnimateDayChangesByMovingIcon;

    public required SceneObject weeksHolderStrip;
    public required Template<ScheduleAppCalendarStripWeekSectionController> weekSectionTemplate;
    public required Vector2 weekSectionPosition;
    public required Button todayLabelButton;
    public required CalendarPopUpManager calendarPopUp;

    /// <summary>The app's modal pop-ups when left unset; a swipe does not begin under one.</summary>
    public ModalPopUpManager? modalPopUpManager;

    public UIPickerController? uiPickerController;

    public Action<DateTime, bool>? userSelectedDateCallback;
    public Action<ScheduleAppCalendarStripController>? swipeOnWeekStripBeganCallback;

    /// <summary>
    /// SetupForWeekOfDate sets these three together. During a slide they still name the weeks that
    /// were current before it, and they change only when the slide ends.
    /// </summary>
    public ScheduleAppCalendarStripWeekSectionController? prevWeekSegmentController;
    public ScheduleAppCalendarStripWeekSectionController? currentWeekSegmentController;
    public ScheduleAppCalendarStripWeekSectionController? nextWeekSegmentController;
    /// <summary>
    /// Sections in the order they were made, which need not be date order. The first is the week
    /// before the one first set up, so MaySwipe refuses to go back once prevWeekSegmentController
    /// is that entry. Forward, it wants less than 365 days between that entry and the current week:
    /// counted in swipes, 364 days (51 weeks ahead) still allows one more, and 371 does not.
    /// </summary>
    public List<ScheduleAppCalendarStripWeekSectionController> createdWeeks = [];

    private Vector2 dragStartPos;
    private Vector2 holderPosAtDragStart;
    private bool dragIsActive;
    private bool dragHaveInvokedDragBeganCallback;

    /// <summary>
    /// Null before a day is selected, and also while the strip slides to a different week, because
    /// the old week is deselected at the start and stays current until the end.
    /// </summary>
    public DateTime? SelectedDate => currentWeekSegmentController?.selectedButton?.dateTime;

    public void PerformInitialSetup()
    {
        SetupForWeekOfDate(Time.LocalNow, autoSelectButtonForDate: false, selectAnimated: false);
        todayLabelButton.Interactable = false;

        // The next week change shows them again.
        HideShownWeeks();
    }

    /// <summary>
    /// Moves the strip at once and does not call userSelectedDateCallback; a caller that wants the
    /// date reported must do so itself. Without autoSelectButtonForDate the week is left with no
    /// selected day.
    /// </summary>
    public void SetupForWeekOfDate(DateTime date, bool autoSelectButtonForDate, bool selectAnimated)
    {
        // Hide before fetching: WeekStripeForDateTime turns its section on again, so a week that
        // is in both the old and the new three ends up visible.
        HideShownWeeks();

        prevWeekSegmentController = WeekStripeForDateTime(date.AddDays(-7));
        currentWeekSegmentController = WeekStripeForDateTime(date);
        nextWeekSegmentController = WeekStripeForDateTime(date.AddDays(7));
        // The holder takes the opposite of the section's offset so that the two cancel out. A week
        // two strip widths to the right puts the holder two widths to the left.
        weeksHolderStrip.AnchoredPosition = -currentWeekSegmentController.Object.AnchoredPosition;
        if (autoSelectButtonForDate)
        {
            currentWeekSegmentController.SelectButton(currentWeekSegmentController.DayButtonForDateTime(date), selectAnimated);
        }
    }

    /// <summary>
    /// Selects the first enabled day of the week, not the given date. In the current week that is
    /// today, since past days are disabled; in a later week it is Sunday.
    /// </summary>
    public void AnimateToWeekOfDate(DateTime date)
    {
        WeekStripeForDateTime(date.AddDays(-7));
        var target = WeekStripeForDateTime(date);
        WeekStripeForDateTime(date.AddDays(7));
        // This has to come before the selection below: when the target is already the current
        // week, deselecting afterwards would wipe out the new choice.
        currentWeekSegmentController?.DeselectAllButtons(animated: true);
        var chosen = target.SelectFirstEnabledButton(animated: true);
        if (chosen is not null)
        {
            // Reported before the slide starts, so listeners need not wait for it. The setup at
            // the end of the slide selects the same day again without a second report.
            NewDateWasSelected(chosen.dateTime, changeShouldBeAnimated: true);
        }

        weeksHolderStrip.KillTweens();
        Tween.To(weeksHolderStrip, () => weeksHolderStrip.AnchoredPosition, value => weeksHolderStrip.AnchoredPosition = value,
                -WeekStripPostionForDateTime(date), SnapSeconds, Vector2.Lerp)
            .OnComplete(() =>
            {
                // Null only if the section has no day buttons at all, because
                // SelectFirstEnabledButton falls back to the first day when none is enabled.
                if (chosen is null)
                {
                    Log.Error("hit null day button");
                }

                SetupForWeekOfDate(chosen?.dateTime ?? date, autoSelectButtonForDate: true, selectAnimated: false);
            });
    }

    public void UserDidPressDayButton(ScheduleAppCalendarStripDayButtonController dayButton) => SelectDayButton(dayButton, true);

    public void SelectDayButton(ScheduleAppCalendarStripDayButtonController dayButton, bool shouldAnimatePageSwitch)
    {
        if (currentWeekSegmentController is null)
        {
            Log.Error("this.currentWeekSegmentController is null");
        }

        currentWeekSegmentController?.SelectButton(dayButton, animated: true);
        NewDateWasSelected(dayButton.dateTime, shouldAnimatePageSwitch);
    }

    public void UserPressedTodayLabelButton(Button button) => AnimateToWeekOfDate(Time.LocalNow);

    public void ShowCalendarPopUp()
    {
        if (SelectedDate is not { } selected)
        {
            Log.Error("No selected week or button found");
            return;
        }

        // A date in the current week only moves the selection. Another date replaces the three
        // weeks first, which is why currentWeekSegmentController is read again before the date is
        // reported.
        calendarPopUp.AnimateInWithInitialSelectedDate(selected, picked =>
        {
            Log.Info($"Calendar did select date: {picked:d}");
            if (currentWeekSegmentController?.DayButtonForDateTime(picked) is { } day)
            {
                SelectDayButton(day, shouldAnimatePageSwitch: false);
                return;
            }

            SetupForWeekOfDate(picked, autoSelectButtonForDate: true, selectAnimated: true);
            if (currentWeekSegmentController?.DayButtonForDateTime(picked) is { } shown)
            {
                NewDateWasSelected(shown.dateTime, changeShouldBeAnimated: false);
            }
            else
            {
                Log.Error("Couldn't find day button on new week!");
            }
        }, isMeasurementSection: false, calendarClosedCallback: null, StatsMeasurementsItem.MeasurementType.None);
    }

    public void NewDateWasSelected(DateTime dateTime, bool changeShouldBeAnimated)
    {
        userSelectedDateCallback?.Invoke(dateTime, changeShouldBeAnimated);
        todayLabelButton.Interactable = dateTime.Date != Time.LocalNow.Date;
    }

    /// <summary>
    /// Returns the section that holds the date, making it if needed, and leaves it placed, visible
    /// and with no day selected. Callers must therefore select after this call, not before.
    /// </summary>
    public ScheduleAppCalendarStripWeekSectionController WeekStripeForDateTime(DateTime dateTimeForWeek)
    {
        var position = WeekStripPostionForDateTime(dateTimeForWeek);
        var section = createdWeeks.FirstOrDefault(week => week.ContainsDate(dateTimeForWeek));
        if (section is null)
        {
            section = weekSectionTemplate.Instantiate(weeksHolderStrip);
            section.dayPressed = UserDidPressDayButton;
            section.SetupForWeekStarting(dateTimeForWeek);
            createdWeeks.Add(section);
        }

        // Reused sections are placed again because positions are counted from today's Sunday,
        // which changes when a new week begins while the app is running.
        section.Object.AnchoredPosition = position;
        section.Object.SetActive(true);
        section.DeselectAllButtons(animated: false);
        return section;
    }

    /// <summary>Each week one strip width to the right of the one before; the current week at the template's place.</summary>
    public Vector2 WeekStripPostionForDateTime(DateTime dateTime)
    {
        var today = ScheduleAppCalendarStripWeekSectionController.SundayOnOrBefore(Time.LocalNow);
        var that = ScheduleAppCalendarStripWeekSectionController.SundayOnOrBefore(dateTime);
        // Both dates are Sundays at midnight, so the result is a whole number: 14 days later gives
        // 2, and last week gives -1.
        double weeks = Math.Round((that - today).TotalDays / 7, MidpointRounding.ToEven);
        return new Vector2(weekSectionPosition.X + (StripWidth * (float)weeks), weekSectionPosition.Y);
    }

    /// <summary>The week limits of a swipe: back no further than the first week made, forward at most a year past it.</summary>
    public bool MaySwipe(bool forward) => forward
        ? currentWeekSegmentController is { } current && createdWeeks.Count > 0
            && (current.initalizedDateTime - createdWeeks[0].initalizedDateTime).TotalDays < DaysAhead
        : prevWeekSegmentController is { } previous && createdWeeks.Count > 0 && previous != createdWeeks[0];

    protected override void OnUpdate()
    {
        if (!dragIsActive)
        {
            // These conditions are checked only when the press begins; a drag that has started
            // runs on until release. A press on a day also starts one, but with little movement it
            // just settles back.
            if (!Input.PointerWentDown || PopUpIsInTheWay() || currentWeekSegmentController is not { } current
                || !UICamera.Contains(current.Object, Input.PointerPosition))
            {
                return;
            }

            (dragIsActive, dragHaveInvokedDragBeganCallback) = (true, false);
            (dragStartPos, holderPosAtDragStart) = (Input.PointerPosition, weeksHolderStrip.AnchoredPosition);
        }

        float unitsPerPixel = StripWidth / Screen.Width;
        // The drag as a share of the strip's width, positive when the pointer moves left. On a
        // screen 1000 pixels wide, moving 150 pixels left gives 0.15, which is past SwipeShare and
        // means forward.
        float d = (dragStartPos.X - Input.PointerPosition.X) * unitsPerPixel / StripWidth;
        // Fires at most once in a drag, on first passing the threshold in either direction, even
        // if MaySwipe then refuses the change of week.
        if (!dragHaveInvokedDragBeganCallback && MathF.Abs(d) > SwipeShare)
        {
            dragHaveInvokedDragBeganCallback = true;
            swipeOnWeekStripBeganCallback?.Invoke(this);
        }

        if (Input.PointerIsDown)
        {
            weeksHolderStrip.AnchoredPosition = new Vector2(
                holderPosAtDragStart.X + ((Input.PointerPosition.X - dragStartPos.X) * unitsPerPixel), holderPosAtDragStart.Y);
            return;
        }

        dragIsActive = false;
        // On release, a drag that is too short or goes past the limits falls through to the last
        // branch, which slides the holder back to where the drag found it.
        if (d > SwipeShare && MaySwipe(forward: true))
        {
            AnimateToWeekOfDate(currentWeekSegmentController!.initalizedDateTime.AddDays(7));
        }
        else if (d < -SwipeShare && MaySwipe(forward: false))
        {
            AnimateToWeekOfDate(currentWeekSegmentController!.initalizedDateTime.AddDays(-7));
        }
        else
        {
            Tween.To(weeksHolderStrip, () => weeksHolderStrip.AnchoredPosition, value => weeksHolderStrip.AnchoredPosition = value,
                holderPosAtDragStart, SnapSeconds, Vector2.Lerp);
        }
    }

    private void HideShownWeeks()
    {
        foreach (var section in new[] { prevWeekSegmentController, currentWeekSegmentController, nextWeekSegmentController })
        {
            section?.Object.SetActive(false);
        }
    }

    private bool PopUpIsInTheWay()
    {
        // Looked up again on each check until a manager is found, then kept. A manager that is
        // still missing counts as showing nothing.
        modalPopUpManager ??= UIServicesManager.SharedInstance?.modalPopUpManager;
        return calendarPopUp.IsVisible() || modalPopUpManager?.AnyModalIsVisible() == true || uiPickerController?.IsBeingDisplayed() == true;
    }
}
