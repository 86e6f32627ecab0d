namespace Corvane.MobileApp;

/// <summary>The countdown on the next streak reward still to be earned.</summary>
public sealed class StreakTimer : Component
{
    public required SceneObject mainTimerHolder;
    public required Label mainText;

    public double timeLeft;

    /// <summary>Whole hours, then minutes and seconds, each part only once it is reached: 3725 s read "1h 2m 5s ".</summary>
    public static string Countdown(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return (span.TotalHours >= 1 ? $"{Math.Floor(span.TotalHours)}h " : "")
            + (span.TotalMinutes >= 1 ? $"{span.Minutes}m " : "")
            + (span.TotalSeconds >= 1 ? $"{span.Seconds}s " : "");
    }

    public void SetTimer(double timeToWait)
    {
        timeLeft = timeToWait;
        if (timeToWait >= 1)
        {
            mainTimerHolder.SetActive(true);
            mainText.Text = Countdown(timeToWait);
        }
        else
        {
            mainTimerHolder.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        if (timeLeft < 1)
        {
            mainTimerHolder.SetActive(false);
        }
    }
}
