namespace Corvane.Core.General;

/// <summary>The small routines from which delayed actions are made.</summary>
public static class Steps
{
    public static IEnumerator<Wait> After(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }

    /// <summary>A wait of so many frames; none for a count below one.</summary>
    public static Wait Frames(int count) => Wait.For(Enumerable.Repeat(Wait.NextFrame, Math.Max(0, count)).GetEnumerator());
}
