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
            var week = page.strip.currentWeekSegmentController!;
            var today = Time.LocalNow.Date;
            Assert.All(week.dayButtons, day => Assert.Equal(day.dateTime.Date < today, day.dayLetterText.Color.A < 0.5f));
            Assert.Contains("day=" + today.ToString("yyyy-MM-dd", AppDriver.Culture), page.Address);

            app.Drag(new Vector2(320, 110), new Vector2(40, 110));
            app.Run(1.5f);
            Assert.Equal(week.initalizedDateTime.AddDays(7), page.strip.currentWeekSegmentController!.initalizedDateTime);
            app.Drag(new Vector2(40, 110), new Vector2(320, 110));
            app.Run(1.5f);
            Assert.Equal(week.initalizedDateTime, page.strip.currentWeekSegmentController!.initalizedDateTime);

            var later = page.strip.currentWeekSegmentController!.dayButtons.First(day => day.dateTime.Date > today);
            app.Tap(Sight.ToUnits(UICamera.ScreenRect(later.Object).Center));
            app.Run(1);
            Assert.Contains("day=" + later.dateTime.ToString("yyyy-MM-dd", AppDriver.Culture), page.Address);
        });
}
