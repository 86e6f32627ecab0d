namespace Corvane.Server;

/// <param name="Badge">The index of a preset icon, or <see cref="Team.UploadedBadge"/> for the captain's picture.</param>
/// <param name="Members">When each member joined, by member id.</param>
internal sealed record Team(
    string Id, string Name, string Description, int Gym, string CaptainId, int Badge, float[] BadgeColor,
    Dictionary<string, DateTimeOffset> Members)
{
    public const int MaxMembers = 12;
    public const int UploadedBadge = -1;

    public DateTimeOffset Created { get; init; }

    /// <summary>Who asked to join, and when. A member asks one team at a time.</summary>
    public Dictionary<string, DateTimeOffset> Requests { get; init; } = [];

    /// <summary>Whom the team invited, and when.</summary>
    public Dictionary<string, DateTimeOffset> Invitations { get; init; } = [];

    public List<string> FormerMembers { get; init; } = [];

    /// <summary>Raid points by member id and season number. They stay with the team when the member leaves.</summary>
    public Dictionary<string, Dictionary<int, int>> RaidPoints { get; init; } = [];

    /// <summary>Boost tokens by season number.</summary>
    public Dictionary<int, int> BoostTokens { get; init; } = [];

    /// <summary>Tokens bought in the store and not yet added, which the token request may add.</summary>
    public int BoostTokensBought { get; set; }

    /// <summary>Tokens that a sale added with its charge, whose token request is then answered without adding them again.</summary>
    public int BoostTokensAddedAtSale { get; set; }

    public bool IsFull => Members.Count >= MaxMembers;

    public int SeasonRaidPoints(int season) =>
        RaidPoints.Values.Sum(seasons => seasons.GetValueOrDefault(season));

    public int TotalRaidPoints() => RaidPoints.Values.Sum(seasons => seasons.Values.Sum());

    public void AddRaidPoints(string memberId, int season, int points)
    {
        var seasons = RaidPoints.TryGetValue(memberId, out var known) ? known : RaidPoints[memberId] = [];
        seasons[season] = seasons.GetValueOrDefault(season) + points;
    }
}

internal sealed class TeamStore(Sql sql)
{
    public Team? Find(string? id) => sql.Documents<Team>($"SELECT state FROM teams WHERE id = {id}").FirstOrDefault();

    public Team Get(string id) => Find(id) ?? throw RefusalException.Unknown("team", id);

    public List<Team> All() => sql.Documents<Team>($"SELECT state FROM teams");

    public void Save(Team team) => sql.Execute($"REPLACE INTO teams (id, state) VALUES ({team.Id}, {Json.Store(team)})");

    public void Drop(Team team) => sql.Execute($"DELETE FROM teams WHERE id = {team.Id}");
}
