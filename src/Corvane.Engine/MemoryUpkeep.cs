namespace Corvane.Engine;

/// <summary>What the loop hands back after a frame.</summary>
public enum Upkeep
{
    None,

    /// <summary>Skia's resources unused for a while, as frames go on drawing.</summary>
    Unused,

    /// <summary>All that a burst of work left behind, now that it has ended.</summary>
    BurstEnded,
}

/// <summary>
/// Says when the frame loop hands memory back: Skia's unused resources now and then while frames draw, and everything
/// once as each burst of work ends and the loop goes still, never again while it stays so.
/// </summary>
/// <param name="every">How often, in the time of frames that work, the unused resources are freed.</param>
public sealed class MemoryUpkeep(TimeSpan every)
{
    private TimeSpan? _freedAt;
    private bool _inBurst;

    /// <param name="now">The loop's clock.</param>
    /// <param name="worked">Whether the frame drew, or did other work of the loop's.</param>
    /// <param name="still">Whether the loop has gone still, with nothing left of the burst's work.</param>
    public Upkeep After(TimeSpan now, bool worked, bool still)
    {
        if (worked)
        {
            _inBurst = true;
            if (now - _freedAt < every)
            {
                return Upkeep.None;
            }

            _freedAt = now;
            return Upkeep.Unused;
        }

        if (!still || !_inBurst)
        {
            return Upkeep.None;
        }

        (_inBurst, _freedAt) = (false, now);
        return Upkeep.BurstEnded;
    }
}
