using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>
/// The web scheduler: the week strip and the tab bar over the scheduler app, with the introduction on its first tab.
/// The chosen day and tab go into the page's address; the badge counts the member's booked classes.
/// </summary>
public sealed class ScheduleWebBasedPage : Component
{
    private const float CountEverySeconds = 2;
    private static readonly string[] Tabs = ["all", "upcoming", "past"];

    public required View view;
    public required ScheduleAppCalendarStripController strip;
    public required ScheduleAppMainNavigationBarController navigation;
    public required ScheduleWebBasedViewController host;
    public required SceneObject introduction;

    private DateTime _day;
    private int _tab;

    public string Address => ScheduleWebBasedViewController.SchedulerRoot + "#" + Fragment;

    private string Fragment => $"day={_day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}&tab={Tabs[_tab]}";

    /// <summary>Opens the page over everything, as the developer row does.</summary>
    public static void Open() => Scenes.Find<ScheduleWebBasedPage>(includeInactive: true)?.Show();

    public void Show()
    {
        view.Show();

        // The bar was hidden when its tab was first chosen, so the underline has its place only now.
        navigation.Object.RebuildLayout();
        navigation.tabs.SetButtonSelected(_tab, animated: false);
        _day = strip.SelectedDate ?? Time.LocalNow.Date;
        host.BeginWaitingForJWTToken(this, Address);
        host.ShowWebView(Address);
    }

    public void Close()
    {
        host.ViewWillDisappear(animated: true, fromNavPush: false);
        view.Hide();
    }

    public void ShowCalendar() => strip.ShowCalendarPopUp();

    protected override void OnStart()
    {
        strip.userSelectedDateCallback = (date, _) => Chose(date, _tab);
        strip.PerformInitialSetup();
        strip.AnimateToWeekOfDate(Time.LocalNow);
        navigation.tabs.userPressedNavigationBarButtonCallback = (button, _) => Chose(_day, Math.Max(0, navigation.tabs.IndexForButton(button)));
        StartRoutine(CountBookings());
    }

    private void Chose(DateTime day, int tab)
    {
        (_day, _tab) = (day.Date, tab);
        navigation.tabs.SetButtonSelected(tab, animated: true);
        introduction.SetActive(tab == 0);
        if (host.webView is { } page && host.pageHasFinishedLoading)
        {
            // A new fragment keeps the page, and with it the token that it was given.
            page.Evaluate($"location.hash = {JsonConvert.ToString(Fragment)}").Forget();
        }
    }

    private IEnumerator<Wait> CountBookings()
    {
        while (true)
        {
            yield return Wait.Seconds(CountEverySeconds);
            if (host.webView is not { } page || !host.haveAttemptedAuthentication || !view.IsShown)
            {
                continue;
            }

            var count = page.Evaluate("String(window.corvaneScheduler ? window.corvaneScheduler.upcomingCount() : 0)");
            yield return Wait.For(count);
            if (int.TryParse(count.Result, NumberStyles.Integer, CultureInfo.InvariantCulture, out var upcoming))
            {
                navigation.UpdateUpcomingCountTo(upcoming);
            }
        }
    }
}
