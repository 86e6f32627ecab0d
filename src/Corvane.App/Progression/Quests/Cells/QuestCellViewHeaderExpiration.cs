/*
 * Fills the cell from its record and redraws the time left on each tick of the shared one-second
 * clock. SetData draws at once, then subscribes; OnDisable unsubscribes. A disabled cell therefore
 * counts again only after another SetData.
 */
namespace Corvane.MobileApp;

/// <summary>Counts down to the end of a duration's period, once a second, and stops at zero.</summary>
public sealed class QuestCellViewHeaderExpiration : QuestCellView
{
    public required Label title;

    private QuestCellHeaderExpirationData? _rowData;
    /// <summary>
    /// Keeps a reused cell from subscribing Draw twice when SetData runs again.
    /// </summary>
    private bool _ticking;

    public TimeSpan cachedTimeSpanTillExpiration { get; private set; }

    /// <summary>Three days and more read with days; less with the hours counted whole.</summary>
    public static string Format(TimeSpan left) => left > TimeSpan.FromDays(3)
        ? $"{left.Days:D1}d {left.Hours:D1}h {left.Minutes:D1}m {left.Seconds:D1}s"
        : $"{(int)left.TotalHours:D1}h {left.Minutes:D1}m {left.Seconds:D1}s";

    public override void SetData(QuestCellData data, bool calculateLayout)
    {
        base.SetData(data, calculateLayout);
        _rowData = data as QuestCellHeaderExpirationData;
        Draw();
        if (!_ticking && GlobalClock.Instance is { } clock)
        {
            clock.oneSecondRegister += Draw;
            _ticking = true;
        }

        ShouldCalculateLayout(calculateLayout, TitleHeight);
    }

    protected override void OnDisable()
    {
        if (_ticking && GlobalClock.Instance is { } clock)
        {
            clock.oneSecondRegister -= Draw;
        }

        _ticking = false;
    }

    private void Draw()
    {
        // Without a record the deadline is now, which shows as zero.
        var left = (_rowData?.deadlineUtc ?? Time.UtcNow) - Time.UtcNow;
        // Whole seconds, rounded down: 59.9 seconds left reads 59, and a passed deadline stays at
        // zero.
        cachedTimeSpanTillExpiration = left < TimeSpan.Zero ? TimeSpan.Zero : TimeSpan.FromSeconds(Math.Floor(left.TotalSeconds));
        title.Text = Format(cachedTimeSpanTillExpiration);
    }
}
