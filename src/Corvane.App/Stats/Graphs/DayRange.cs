namespace Corvane.MobileApp;

/// <summary>
/// The days that a graph's range counts, in days from its first point: those from its left edge up to, not into, the
/// day at its right edge. Its label names them, its figures count them, and two ranges side by side share none.
/// </summary>
public static class DayRange
{
    private const float Slack = 1e-3f;

    public static (int First, int Last) Counted(float left, float right)
    {
        var first = (int)MathF.Ceiling(left - Slack);
        return (first, Math.Max(first, (int)MathF.Ceiling(right - Slack) - 1));
    }

    /// <summary>
    /// The days that a performance graph's range counts, in days from its first session: every whole day from its left
    /// edge to its right edge, both included, so that a range of whole days counts the day at each end.
    /// </summary>
    public static (int First, int Last) BothEnds(float left, float right)
    {
        var first = (int)MathF.Ceiling(left - Slack);
        return (first, Math.Max(first, (int)MathF.Floor(right + Slack)));
    }
}
