namespace Corvane.MobileApp;

/// <summary>
/// Tells the app when the server's records move on with the clock alone, with nothing sent: at the gyms' midnight (a
/// new day of quests, and perhaps a new week, month, raid week or season) and when the member's streak runs out. The
/// screens that show such records read them again then, as they do when the app comes back to the front.
/// </summary>
public sealed class CalendarTurns : Singleton<CalendarTurns>
{
    private DateTime _day;
    private bool _streakRunning;

    protected override void OnStart() => GlobalClock.Required.oneSecondRegister += Watch;

    protected override void OnDestroy() => GlobalClock.Instance?.oneSecondRegister -= Watch;

    private void Watch()
    {
        if (ServerDataManager.SharedInstance is not { currentUserProfile: not null } hub || !hub.UserIsLoggedIn())
        {
            (_day, _streakRunning) = (default, false);
            return;
        }

        var day = TimeManager.Required.GetNowInMountainTime().Date;
        // The server counts the streak's last second as its own: it has run out a second after the countdown's zero.
        var streakRunning = WorkoutClock.CurrentStreak > 0 && WorkoutClock.SecondsRemainingInStreak() >= 0;
        var dayTurned = _day != default && day != _day;
        var streakEnded = _streakRunning && !streakRunning;
        (_day, _streakRunning) = (day, streakRunning);
        if (dayTurned || streakEnded)
        {
            Log.Info(dayTurned ? $"The gyms' day has turned to {day:yyyy-MM-dd}." : "The member's streak has run out.");
            Guard.Invoke(Switchboard.Required.CalendarTurned);
        }
    }
}
