/*
 * Keeps a countdown label current and fills a season's number and dates, in two independent
 * components. The timer writes once on enabling and then from a routine that repeats each second,
 * reading the season and the clock afresh every time. The info section writes its labels only when
 * enabled.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>Counts down to the end of the season, once a second.</summary>
public sealed class SeasonViewSeasonEndsTimer : Component
{
    public required Label textDisplay;

    public static string Text(TimeSpan left)
    {
        // Once the end has passed the span is negative, so it is held at zero. A span of 90,061
        // seconds reads 1d 1h 1m 1s.
        var shown = left > TimeSpan.Zero ? left : TimeSpan.Zero;
        return string.Create(CultureInfo.InvariantCulture,
            $"<color=green>Season Ends:</color> {shown.Days}d {shown.Hours}h {shown.Minutes}m {shown.Seconds}s");
    }

    protected override void OnEnable()
    {
        Setup();
        StartRoutine(Tick());
    }

    private IEnumerator<Wait> Tick()
    {
        while (true)
        {
            // The wait comes first because OnEnable has already written the text.
            yield return Wait.Seconds(1);
            Setup();
        }
    }

    private void Setup()
    {
        // Without a season or a time manager the label keeps its last text, and the next tick
        // tries again.
        if (RewardTrackDataManager.Instance?.GetCurrentSeasonConfig() is { } season && TimeManager.Instance is { } time)
        {
            textDisplay.Text = Text(time.GetRemainingTime(season.EndTimestamp, Time.UtcNow));
        }
    }
}

/// <summary>The season's number and its first and last day.</summary>
public sealed class SeasonViewSeasonInfoSection : Component
{
    public required Label textSeasonNumber;
    public required Label textSeasonDate;

    protected override void OnEnable()
    {
        if (TimeManager.Instance is { } time)
        {
            textSeasonNumber.Text = time.GetSeasonNumberString("SEASON ");
            textSeasonDate.Text = time.GetSeasonDatesString("", "MMM d");
        }
    }
}
