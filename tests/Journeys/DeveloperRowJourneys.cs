/*
 * Plays one long journey as a staff member: a screenshot is shared from the settings, then the web
 * scheduler is opened and its week strip, calendar, Today button and token handling are tried in
 * turn. The steps build on one another, since each starts from the page and the selected day that
 * the last one left. Ask runs a script inside the web page, and ShowsDay checks that the app's
 * address and the web page both carry the expected day.
 */
namespace Corvane.Journeys;

/// <summary>The settings panel's developer rows for staff: the web scheduler and the screenshot to share.</summary>
public sealed class DeveloperRowJourneys
{
    [Fact]
    public void StaffShareAFramedScreenshotAndOpenTheWebScheduler() => Journey.Play(
        app =>
        {
            app.Gym("staff", "ava");
            app.LogIn("ava");
            app.OpenSettings();
            app.Tap("Share Screenshot");
            app.WaitFor("CORVANE");
            app.Tap("#Share");
            app.WaitFor("The picture was saved as");
            // Exactly one picture may be in the shared folder, so a second save would fail here
            // too.
            var saved = Assert.Single(Directory.GetFiles(Path.Combine(app.DataFolder, "shared"), "*.png"));
            Assert.True(new FileInfo(saved).Length > 10_000, "the picture is empty");
            app.Tap("#Close");
            app.Run(1);

            // The scheduler app is handed the session's token, and its page follows the chosen day.
            app.Tap("Web Scheduler");
            var page = Scenes.Find<ScheduleWebBasedPage>()!;
            app.RunUntil(() => page.host.haveAttemptedAuthentication && page.host.pageHasFinishedLoading, "the scheduler was never given its token");
            app.Run(3);
            Assert.False(page.host.inAuthFailedState, "the scheduler refused the token");
            // The count and the icon are both awaited, because they change only after the page has
            // loaded and been given its token.
            app.RunUntil(() => page.navigation.lastUpcomingCount == 1 && page.navigation.upcomingCountIcon.IsActive, "the badge never counted ava's booking");

            // The page's map button opens the gym's address in the maps.
            Ask(app, page, "document.getElementById('map').click()");
            app.RunUntil(() => app.Device.OpenedLinks.Count > 0, "the map never opened");
            // The address has to arrive escaped: spaces as %20 and commas as %2C.
            Assert.Equal([AppSettings.MapsUrl + "?q=1%20Arena%20Way%2C%20Denver%2C%20CO"], app.Device.OpenedLinks);

            var week = page.strip.currentWeekSegmentController!;
            var today = Time.LocalNow.Date;
            // Two truths are compared, so this checks both ways: days before today must be faded
            // below half opacity, and today and later days must not be.
            Assert.All(week.dayButtons, day => Assert.Equal(day.dateTime.Date < today, day.dayLetterText.Color.A < 0.5f));
            ShowsDay(app, page, today);

            // A drag to the left brings the next week. The strip's current segment is read afresh
            // after each drag, while "week" keeps the first one to compare with.
            app.Drag(new Vector2(320, 110), new Vector2(40, 110));
            app.Run(1.5f);
            Assert.Equal(week.initalizedDateTime.AddDays(7), page.strip.currentWeekSegmentController!.initalizedDateTime);
            app.Drag(new Vector2(40, 110), new Vector2(320, 110));
            app.Run(1.5f);
            Assert.Equal(week.initalizedDateTime, page.strip.currentWeekSegmentController!.initalizedDateTime);

            var later = page.strip.currentWeekSegmentController!.dayButtons.First(day => day.dateTime.Date > today);
            // The button is tapped by its place on the screen, converted to the units that the
            // driver's touches use.
            app.Tap(Sight.ToUnits(UICamera.ScreenRect(later.Object).Center));
            app.Run(1);
            ShowsDay(app, page, later.dateTime);

            // The calendar jumps two months on; from there a swipe back is not held at the first week.
            var jump = new DateTime(today.Year, today.Month, 1).AddMonths(2).AddDays(16);
            // The target is counted from the first of the month, so a short month cannot shift it:
            // from 31 January it goes to 1 January, 1 March and then 17 March. Two taps on Later
            // match the two months.
            app.Tap("#Calendar");
            app.Tap("#Later");
            app.Tap("#Later");
            // The calendar's buttons are named by a prefix and the long date, which must be
            // formatted in the driver's culture to match.
            var dayInCalendar = "#" + CalendarPopUpManager.kMonthDayButtonNamePrefix + jump.ToString("D", AppDriver.Culture);
            app.Tap(dayInCalendar);
            app.Tap(dayInCalendar);
            app.RunUntil(() => !page.strip.calendarPopUp.IsVisible(), "the calendar never closed");
            Assert.Equal(jump, page.strip.SelectedDate);
            Assert.True(page.strip.currentWeekSegmentController!.ContainsDate(jump));
            ShowsDay(app, page, jump);
            app.Drag(new Vector2(40, 110), new Vector2(320, 110));
            app.Run(1.5f);
            // One swipe back goes exactly one week, from the 17th to the week that holds the 10th.
            Assert.True(page.strip.currentWeekSegmentController!.ContainsDate(jump.AddDays(-7)));
            ShowsDay(app, page, page.strip.SelectedDate!.Value);

            app.Tap("Today");
            app.Run(1);
            Assert.Equal(today, page.strip.SelectedDate);
            // With today selected there is nowhere to return to, so the button must be disabled.
            Assert.False(page.strip.todayLabelButton.Interactable);

            // A token that the scheduler app refuses is noticed.
            Ask(app, page, "window.corvaneScheduler.setAuthToken('not-a-token', 'scheduler')");
            app.RunUntil(() => page.host.inAuthFailedState, "a refused token went unnoticed");
            // The logged message is compared whole, including the space at its end.
            Assert.Contains(app.Logged, entry => entry.Message == "Received: \"AuthFailed\" params: {\"app\" : \"scheduler\"} ");
        });

    private static void Ask(AppDriver app, ScheduleWebBasedPage page, string script)
    {
        // The script finishes only while the app keeps running, so the app is stepped until then
        // and the thread is not blocked.
        var run = page.host.webView!.Evaluate(script);
        app.RunUntil(() => run.IsCompleted);
    }

    /// <summary>The scheduler app's own address carries the day, as the strip chose it.</summary>
    private static void ShowsDay(AppDriver app, ScheduleWebBasedPage page, DateTime day)
    {
        var wanted = "day=" + day.ToString("yyyy-MM-dd", AppDriver.Culture);
        // The app's own address must be right at once, while the web page follows later and is
        // polled below.
        Assert.Contains(wanted, page.Address, StringComparison.Ordinal);
        app.RunUntil(
            () =>
            {
                var hash = page.host.webView!.Evaluate("location.hash");
                app.RunUntil(() => hash.IsCompleted);
                // A missing result counts as not there yet, so polling goes on until the time
                // allowed runs out.
                return hash.Result?.Contains(wanted, StringComparison.Ordinal) == true;
            },
            $"the scheduler app never showed {wanted}");
    }
}
