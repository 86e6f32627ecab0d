/*
 * Once the main scene has loaded, the bar subscribes to the global one-second clock, and each tick
 * recomputes the seconds left from the profile's streak hours and the latest session time. The
 * result sets the text and colour here and is passed on to the page's next-reward timer.
 */
namespace Corvane.MobileApp;

/// <summary>The bar across the streak page: how long the streak still lasts, or that it has run out.</summary>
public sealed class StreakTimerBar : Component
{
    public const string ExpiredText = "Your streak has expired! <u><b>Schedule a new workout battle now!</b></u>";

    public required Label text;
    public required Image mainBarImage;
    public required StreakRewardPageViewController pageView;
    public Color streakActive = Theme.Colors.Action;
    public Color streakInactive = Theme.Colors.Alert;

    public bool expired;
    /// <summary>
    /// Stays -1 until a profile with streak details is read, which puts the deadline an hour before
    /// the last session.
    /// </summary>
    public int hoursBetweenSessionForStreak = -1;
    public double timeLeft;

    private bool _ticking;

    public int SecondsRemainingInStreak()
    {
        if (ServerDataManager.SharedInstance?.currentUserProfile?.streakDetails is { } streak)
        {
            hoursBetweenSessionForStreak = streak.hoursBetweenSessionForStreak;
        }

        var last = ServerDataManager.SharedInstance?.GamesparksMostRecentSessionTime() ?? DateTime.MinValue;
        // With 48 hours allowed and a session 47 hours ago, 172800 - 169200 leaves 3600. The cast
        // drops the fraction, so 0.9 s becomes 0 and counts as expired.
        return (int)((hoursBetweenSessionForStreak * 3600.0) - (Time.LocalNow - last).TotalSeconds);
    }

    public string GetStreakTimerString() => StreakTimer.Countdown(timeLeft);

    public void Clicked() { }

    /// <summary>Recomputes the seconds left; called once a second and when the page shows.</summary>
    public void UpdateStreakBar()
    {
        var seconds = SecondsRemainingInStreak();
        // Must precede the branches, because SetNotExpired builds its countdown text from this
        // field.
        timeLeft = seconds;
        // The flag lets the expired look be set once, while the countdown text is rewritten on
        // each update.
        if (seconds < 1 && !expired)
        {
            SetExpired();
        }
        else if (seconds > 0)
        {
            SetNotExpired();
        }

        pageView.SetNextRewardTimer(timeLeft);
    }

    private void SetExpired()
    {
        expired = true;
        text.Text = ExpiredText;
        mainBarImage.Color = streakInactive;
    }

    private void SetNotExpired()
    {
        mainBarImage.Color = streakActive;
        text.Text = "Your Streak Expires in: " + GetStreakTimerString();
        expired = false;
    }

    protected override void OnStart()
    {
        if (Switchboard.Instance is { MainSceneLoaded: true })
        {
            SceneReady();
        }
        else
        {
            Switchboard.Required.AllObjectLoadedForMainScene += SceneReady;
        }
    }

    protected override void OnDestroy()
    {
        if (Switchboard.Instance is { } switchboard)
        {
            switchboard.AllObjectLoadedForMainScene -= SceneReady;
        }

        if (_ticking && GlobalClock.Instance is { } clock)
        {
            clock.oneSecondRegister -= OneSecondTick;
        }
    }

    private void SceneReady()
    {
        // Guards against a double subscription; without a clock the flag stays false, and
        // OnDestroy then has nothing to remove.
        if (!_ticking && GlobalClock.Instance is { } clock)
        {
            clock.oneSecondRegister += OneSecondTick;
            _ticking = true;
        }
    }

    private void OneSecondTick()
    {
        timeLeft = Math.Max(timeLeft - 1, 0);
        UpdateStreakBar();
    }
}
