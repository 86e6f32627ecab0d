namespace Corvane.MobileApp;

public sealed class StatsViewDataManager : Component
{
    // TODO: load this member's workouts and performance.
    public string? userIdForStats;
}
