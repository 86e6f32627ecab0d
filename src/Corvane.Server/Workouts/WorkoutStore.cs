namespace Corvane.Server;

internal sealed class WorkoutStore(Sql sql)
{
    public Workout Get(string id) => Find(id) ?? throw RefusalException.Unknown("session", id);

    public Workout? Find(string id) => sql.Documents<Workout>($"SELECT state FROM workouts WHERE id = {id}").FirstOrDefault();

    /// <summary>A member's workouts from the newest down, or from the one before <paramref name="afterId"/>.</summary>
    public List<Workout> Latest(Member member, long count = long.MaxValue, string? afterId = null) => sql.Documents<Workout>($"""
        SELECT state FROM workouts
        WHERE member_id = {member.Id} AND ({afterId} IS NULL OR number < (SELECT number FROM workouts WHERE id = {afterId}))
        ORDER BY number DESC LIMIT {count}
        """);

    /// <summary>A member's raid battles for one team, from the newest down.</summary>
    public List<Workout> Raids(string memberId, string teamId) => sql.Documents<Workout>($"""
        SELECT state FROM workouts
        WHERE member_id = {memberId} AND json_extract(state, '$.raid.teamId') = {teamId}
        ORDER BY number DESC
        """);

    /// <summary>When the newest raid battle fought for a team ended, by anyone who was in it then; none before its first.</summary>
    public DateTimeOffset? NewestRaidEnd(string teamId) => sql.Documents<Workout>($"""
        SELECT state FROM workouts WHERE json_extract(state, '$.raid.teamId') = {teamId}
        """).Max(workout => (DateTimeOffset?)(workout.StartedAt + Workout.Length));

    public void Save(Workout workout) => sql.Execute($"""
        INSERT INTO workouts (id, member_id, state) VALUES ({workout.Id}, {workout.MemberId}, {Json.Store(workout)})
        ON CONFLICT (id) DO UPDATE SET state = excluded.state
        """);
}
