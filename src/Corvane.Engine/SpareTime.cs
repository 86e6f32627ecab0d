using System.Diagnostics;

namespace Corvane.Engine;

/// <summary>
/// Work that shows nothing, done after a frame in what the frame left of its refresh, so that what moves on the screen
/// keeps its frames. The host hands out that time after each frame, once the looks it draws ahead are done: one of those
/// may run past a frame's time, and the frame that this work's trees make draw again would carry it. Each piece of work
/// decides what fits, in the order it was given.
/// </summary>
public static class SpareTime
{
    private static readonly List<Func<SpareFrame, bool>> Work = [];

    /// <summary>Whether work is left, which keeps a host that dozes while nothing draws from dozing.</summary>
    public static bool Pending => Work.Count > 0;

    /// <summary>Adds work, which answers whether it has more for later frames: it is dropped once it has none.</summary>
    public static void Give(Func<SpareFrame, bool> work) => Work.Add(work);

    /// <summary>Does the work that fits after this frame; what it took.</summary>
    /// <param name="spare">What the frame has left of its refresh.</param>
    public static TimeSpan Use(TimeSpan spare)
    {
        if (Work.Count == 0)
        {
            return TimeSpan.Zero;
        }

        var began = Stopwatch.GetTimestamp();
        for (var i = 0; i < Work.Count; i++)
        {
            var left = spare - Stopwatch.GetElapsedTime(began);
            if (!Goes(Work[i], new SpareFrame(left, World.Drew)))
            {
                Work.RemoveAt(i--);
            }
        }

        return Stopwatch.GetElapsedTime(began);
    }

    internal static void Reset() => Work.Clear();

    /// <summary>Work that throws is logged and dropped, as a routine is.</summary>
    private static bool Goes(Func<SpareFrame, bool> work, SpareFrame frame)
    {
        try
        {
            return work(frame);
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
            return false;
        }
    }
}

/// <summary>What a frame leaves for work that shows nothing.</summary>
/// <param name="Left">What is left of the refresh; zero or less when nothing is.</param>
/// <param name="Drew">Whether the frame drew: what moves on the screen may want the next frame on time too.</param>
public readonly record struct SpareFrame(TimeSpan Left, bool Drew)
{
    /// <summary>
    /// Whether a step that cannot be split fits: only after a frame that drew nothing, while time is left. Such a step may
    /// outlast what is left, and so hold up the next frame, which is then one that had nothing new to show.
    /// </summary>
    public bool HasRoomForAWholeStep => !Drew && Left > TimeSpan.Zero;
}
