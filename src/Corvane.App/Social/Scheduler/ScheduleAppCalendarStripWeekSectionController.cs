/*
 * Builds seven day buttons for the week around a date and keeps track of which one is selected.
 * SetupForWeekStarting has to run before the lookups and selection methods have any buttons to
 * work on. Presses are passed up through dayPressed and do not select by themselves; the strip
 * answers by calling SelectButton.
 */
namespace Corvane.MobileApp;

/// <summary>One week of the strip: seven day buttons from Sunday, spread evenly across the strip.</summary>
public sealed class ScheduleAppCalendarStripWeekSectionController : Component
{
    public required Template<ScheduleAppCalendarStripDayButtonController> dayButtonTemplate;
    public required Vector2 dayButtonPosition;

    public List<ScheduleAppCalendarStripDayButtonController> dayButtons = [];

    /// <summary>Told when one of its buttons is pressed.</summary>
    public Action<ScheduleAppCalendarStripDayButtonController>? dayPressed;

    public ScheduleAppCalendarStripDayButtonController? selectedButton { get; private set; }

    /// <summary>
    /// The date that was passed to setup, which may be any day of the week, not its Sunday. The
    /// strip adds or subtracts seven days from it to reach the neighbouring weeks.
    /// </summary>
    public DateTime initalizedDateTime { get; private set; }

    public static DateTime SundayOnOrBefore(DateTime date)
    {
        var day = date.Date;
        for (int step = 0; step < 7 && day.DayOfWeek != DayOfWeek.Sunday; step++)
        {
            day = day.AddDays(-1);
        }

        return day;
    }

    /// <summary>
    /// Call once for a section, as it adds seven buttons to whatever the list already holds.
    /// </summary>
    public void SetupForWeekStarting(DateTime weekStartDateTime)
    {
        initalizedDateTime = weekStartDateTime;
        var sunday = SundayOnOrBefore(weekStartDateTime);
        var (x0, y0) = (dayButtonPosition.X, dayButtonPosition.Y);
        for (int i = 0; i < 7; i++)
        {
            var day = dayButtonTemplate.Instantiate(Object);
            day.SetDateTime(sunday.AddDays(i));
            // Spreads the days evenly from x0 to -x0. With x0 at -150, Sunday is at -150, Monday
            // at -100, Wednesday at 0 and Saturday at 150.
            day.rectTransform.AnchoredPosition = new Vector2(x0 - (x0 * i / 3), y0);
            var pressed = day;
            // dayPressed is read at the moment of the press, so the owner may set it before or
            // after setup.
            day.button.Clicked += () => dayPressed?.Invoke(pressed);
            dayButtons.Add(day);
        }
    }

    public ScheduleAppCalendarStripDayButtonController? DayButtonForDateTime(DateTime dateTime) =>
        dayButtons.FirstOrDefault(day => day.dateTime.Date == dateTime.Date);

    public bool ContainsDate(DateTime dateTime) => DayButtonForDateTime(dateTime) is not null;

    /// <summary>
    /// Marks the given button and unmarks the others. Null is logged and clears the whole week; a
    /// button from another week is logged too, and leaves no day here marked.
    /// </summary>
    public void SelectButton(ScheduleAppCalendarStripDayButtonController? buttonToSelect, bool animated)
    {
        selectedButton = buttonToSelect;
        if (buttonToSelect is null)
        {
            Log.Error("button to select is null");
        }
        else if (!dayButtons.Contains(buttonToSelect))
        {
            Log.Error($"Failed to find button: {buttonToSelect.dateTime:d}");
        }

        foreach (var day in dayButtons)
        {
            day.SetAsSelected(day == buttonToSelect, animated);
        }
    }

    /// <summary>
    /// When no day is enabled, as in a week that is wholly past, this returns the first day without
    /// selecting it. A result that is not null therefore does not prove that a day was selected.
    /// </summary>
    public ScheduleAppCalendarStripDayButtonController? SelectFirstEnabledButton(bool animated)
    {
        selectedButton?.SetAsSelected(false, animated);
        if (FirstEnabledButton() is { } first)
        {
            SelectButton(first, animated);
            return first;
        }

        Log.Error("No interactive buttons found");
        return dayButtons.FirstOrDefault();
    }

    public ScheduleAppCalendarStripDayButtonController? FirstEnabledButton() => dayButtons.FirstOrDefault(day => day.button.Interactable);

    public void DeselectAllButtons(bool animated)
    {
        foreach (var day in dayButtons)
        {
            day.SetAsSelected(false, animated);
        }

        selectedButton = null;
    }
}
