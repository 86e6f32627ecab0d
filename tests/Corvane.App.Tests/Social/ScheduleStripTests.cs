/*
 * Runs the scheduler page in a world whose clock starts on a fixed Wednesday and checks its week
 * strip, count badge and expandable questions. The constructor sizes the screen, adds and shows
 * the page, and lets it settle before a test begins. Swipe then plays a finger through the input
 * system frame by frame, and the tests read the resulting week through Strip and Week.
 */
using System.Numerics;

namespace Corvane.App.Tests.Social;

/// <summary>The web scheduler's week strip, tab badge and questions, on a phone three pixels to the unit.</summary>
public sealed class ScheduleStripTests : IDisposable
{
    private const float PixelsPerUnit = 3;

    /// <summary>A Wednesday, at noon so that it is one in every time zone near ours.</summary>
    private readonly TestWorld _world = new(now: new DateTimeOffset(2026, 3, 11, 12, 0, 0, TimeSpan.Zero));

    private readonly ScheduleWebBasedPage _page;

    public ScheduleStripTests()
    {
        // The size must be set before the page is built, since the swipe distances below are given
        // in pixels of this screen.
        Screen.Resize((int)(Screen.CanvasWidth * PixelsPerUnit), (int)(Screen.TallestCanvas * PixelsPerUnit));
        _page = _world.Add(ScheduleWebBasedLayout.Build()).GetInChildren<ScheduleWebBasedPage>(includeInactive: true)!;
        _page.view.Show();
        _world.Run(1);
    }

    private ScheduleAppCalendarStripController Strip => _page.strip;

    /// <summary>
    /// Read afresh at each use, so an assertion after a swipe looks at whichever controller is
    /// current by then.
    /// </summary>
    private ScheduleAppCalendarStripWeekSectionController Week => Strip.currentWeekSegmentController!;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheFirstWeekRunsFromSundayAndItsPastDaysCannotBeChosen()
    {
        var today = Time.LocalNow.Date;
        Assert.Equal(DayOfWeek.Wednesday, today.DayOfWeek);
        // Wednesday is the fourth day of a week that starts on Sunday, so offsets -3 to 3 give 8
        // to 14 March.
        Assert.Equal(
            Enumerable.Range(-3, 7).Select(offset => today.AddDays(offset)),
            Week.dayButtons.Select(day => day.dateTime.Date));
        Assert.Equal("SMTWTFS", string.Concat(Week.dayButtons.Select(day => day.dayLetterText.PlainText)));
        // Today itself can still be chosen; only the three days before it are disabled.
        Assert.Equal(
            [false, false, false, true, true, true, true],
            Week.dayButtons.Select(day => day.button.Interactable));
        Assert.All(Week.dayButtons.Take(3), day => Assert.Equal(0.4f, day.dayLetterText.Color.A, 0.01f));
        Assert.Equal(today, Strip.SelectedDate);
        Assert.False(Strip.todayLabelButton.Interactable);
    }

    /// <summary>
    /// The threshold lies between 100 and 120 pixels. A swipe of 120 to the right passes it too,
    /// but there is no week before the first.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(120, 1)]
    [InlineData(-120, 0)]
    public void ASwipeMovesAWeekOnlyPastATenthOfTheStrip(float pixelsLeft, int weeksOn)
    {
        var first = Week.initalizedDateTime;

        Swipe(pixelsLeft);

        Assert.Equal(first.AddDays(7 * weeksOn), Week.initalizedDateTime);
        // The holder moves against the week's own place in the strip, so a strip at rest has
        // exactly the negated position.
        Assert.Equal(-Strip.WeekStripPostionForDateTime(Week.initalizedDateTime), Strip.weeksHolderStrip.AnchoredPosition);
    }

    [Fact]
    public void TheStripGoesAYearAheadAndNoFurther()
    {
        var first = Week.initalizedDateTime;
        for (var swipe = 0; swipe < 52; swipe++)
        {
            Swipe(120);
        }

        Assert.Equal(first.AddDays(7 * 52), Week.initalizedDateTime);
        // The 53rd swipe is as long as the others and must leave the strip at 364 days.
        Swipe(120);
        Assert.Equal(first.AddDays(7 * 52), Week.initalizedDateTime);
        Assert.All(Week.dayButtons, day => Assert.True(day.button.Interactable));

        // One press has to return from the far end of the year and select today again.
        Strip.UserPressedTodayLabelButton(Strip.todayLabelButton);
        _world.Run(0.5f);
        Assert.Equal(Time.LocalNow.Date, Strip.SelectedDate);
    }

    [Fact]
    public void NoSwipeBeginsUnderAModalPopUp()
    {
        _world.Show(ModalPopUpLayout.Build(out var modals));
        Strip.modalPopUpManager = modals;
        var first = Week.initalizedDateTime;

        modals.ShowPopUpModal("Your class was booked.", null, []);
        _world.Run(1);
        Swipe(120);
        Assert.Equal(first, Week.initalizedDateTime);

        // The pop-up is still open. Only the strip's reference to it is dropped, and the same
        // swipe works again, so it is that reference which holds the strip back.
        Strip.modalPopUpManager = null;
        Swipe(120);
        Assert.Equal(first.AddDays(7), Week.initalizedDateTime);
    }

    [Fact]
    public void TheBadgePulsesOncePerNewCountAndAQuestionIgnoresATapWhileItMoves()
    {
        var navigation = _page.navigation;
        navigation.UpdateUpcomingCountTo(3);
        // The pulse is caught midway at 0.15 seconds, and a second later it is over. Repeating the
        // count 3 must leave the scale at exactly 1.
        _world.Run(0.15f);
        Assert.True(navigation.upcomingCountIcon.Scale > 1.2f, "the badge did not pulse");
        _world.Run(1);
        navigation.UpdateUpcomingCountTo(3);
        _world.Run(0.15f);
        Assert.Equal(1, navigation.upcomingCountIcon.Scale);
        Assert.Equal(("3", true), (navigation.upcomingCountLabel.PlainText, navigation.upcomingCountIcon.IsActive));
        navigation.UpdateUpcomingCountTo(0);
        Assert.False(navigation.upcomingCountIcon.IsActive);

        var question = _page.Object.GetInChildren<ScheduleAppValuePropsSectionFAQController>(includeInactive: true)!;
        Assert.True(question.SetupAsExpanded(true, 0.3f));
        _world.Run(0.1f);
        // A tap 0.1 seconds into a 0.3 second animation is refused with false and not queued: the
        // question ends expanded.
        Assert.False(question.SetupAsExpanded(false, 0.3f));
        _world.Run(0.3f);
        Assert.Equal((true, question.expandedHeight), (question.isExpanded, question.HeightOnceFinishedAnimating()));
    }

    /// <summary>Drags the week strip by so many screen pixels to the left, lets go, and lets the strip come to rest.</summary>
    private void Swipe(float pixelsLeft)
    {
        var start = UICamera.ScreenRect(Week.Object).Center;
        Input.SendPointerDown(start);
        _world.Step();
        // A swipe of 120 is seen at 30, 60, 90 and 120 pixels, each in its own frame, so the strip
        // receives a drag and not a single jump.
        for (var step = 1; step <= 4; step++)
        {
            Input.SendPointerMove(start - new Vector2(pixelsLeft * step / 4, 0));
            _world.Step();
        }

        Input.SendPointerUp(start - new Vector2(pixelsLeft, 0));
        _world.Step();
        _world.Run(0.5f);
    }
}
