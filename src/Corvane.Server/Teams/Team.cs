namespace Corvane.Server;

/// <param name="Badge">The index of a preset icon.</param>
/// <param name="Members">When each member joined, by member id.</param>
internal sealed record Team(
    string Id, string Name, string Description, int Gym, string CaptainId, int Badge, float[] BadgeColor,
    Dictionary<string, DateTimeOffset> Members);

internal sealed class TeamStore(Sql sql)
{
    public Team? Find(string? id) => sql.Documents<Team>($"SELECT state FROM teams WHERE id = {id}").FirstOrDefault();

    public Team Get(string id) => Find(id) ?? throw RefusalException.Unknown("team", id);

    public List<Team> All() => sql.Documents<Team>($"SELECT state FROM teams");

    public void Save(Team team) => sql.Execute($"REPLACE INTO teams (id, state) VALUES ({team.Id}, {Json.Store(team)})");
}
