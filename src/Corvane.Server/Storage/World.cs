namespace Corvane.Server;

/// <summary>The stored state as one transaction sees it, at one moment.</summary>
internal sealed class World(Sql sql, DateTimeOffset now, MemberCache members)
{
    public Sql Sql => sql;
    public DateTimeOffset Now => now;
    public Ledger Ledger { get; } = new(sql, now);
    public MemberStore Members => field ??= new(sql, Ledger, members);
    public TeamStore Teams { get; } = new(sql, now);
    public WorkoutStore Workouts { get; } = new(sql);
    public SocialStore Social { get; } = new(sql);
    public MeasurementStore Measurements { get; } = new(sql);
}
