namespace Corvane.MobileApp.ServerData;

/// <summary>How many workouts the member has done, by year and month.</summary>
public sealed class SessionLogsSummary
{
    public List<SessionLogsYearSet>? sessionsSummary;
}

public sealed class SessionLogsYearSet
{
    public float? year;
    public List<float>? countByMonth;
}
