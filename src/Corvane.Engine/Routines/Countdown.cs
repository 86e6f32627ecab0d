namespace Corvane.Engine;

/// <summary>
/// Seconds left until something is due, counted down by the frames' time in a component's update: a poll that repeats
/// every so many seconds, or a pause before the next page of a list may load.
/// </summary>
public struct Countdown(float seconds)
{
    private float _left = seconds;

    /// <summary>Counts again from <paramref name="seconds"/>.</summary>
    public void Restart(float seconds) => _left = seconds;

    /// <summary>Takes this frame's time off, and answers whether the countdown has run out.</summary>
    public bool Tick()
    {
        _left -= Time.Delta;
        return _left <= 0;
    }

    /// <summary>Takes this frame's time off; when it runs out, answers true and counts again from <paramref name="seconds"/>.</summary>
    public bool Every(float seconds)
    {
        if (!Tick())
        {
            return false;
        }

        _left = seconds;
        return true;
    }
}
