namespace Corvane.Engine;

/// <summary>Resumes the running routines, in the order in which they were started.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Running = [];

    public static void Reset() => Running.Clear();

    public static Routine Start(Component host, IEnumerator<Wait> steps)
    {
        var routine = new Routine(host, steps);
        if (!routine.IsRunning)
        {
            Log.Warning($"A routine of {host.GetType().Name} was not started: '{host.Object.Name}' is inactive.");
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void StopAll(Component host)
    {
        foreach (var routine in Running)
        {
            if (routine.Host == host)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>
    /// The real seconds, from this frame, until the first routine that waits for time goes on; null if none does. Waits
    /// shorter than <paramref name="shortest"/> are left out.
    /// </summary>
    public static double? SecondsToNextWake(float shortest)
    {
        double? soonest = null;
        foreach (var routine in Running)
        {
            if (routine is { IsRunning: true, SecondsLeft: { } left } && routine.WaitLength >= shortest
                && (soonest is null || left < soonest))
            {
                soonest = left;
            }
        }

        return soonest;
    }

    public static void Resume()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i] is { IsRunning: true, WaitsForEndOfFrame: false, WaitsSinceEarlierFrame: true, IsHeld: false } routine)
            {
                routine.Resume();
            }
        }
    }

    public static void ResumeEndOfFrame()
    {
        // Routines started from here on wait for the end of the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i] is { IsRunning: true, WaitsForEndOfFrame: true, IsHeld: false } routine)
            {
                routine.Resume();
            }
        }

        Running.RemoveAll(static routine => !routine.IsRunning);
    }
}
