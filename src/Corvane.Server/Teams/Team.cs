namespace Corvane.Server;

/// <param name="Badge">The index of a preset icon, or <see cref="Team.UploadedBadge"/> for the captain's picture.</param>
/// <param name="Members">When each member joined, by member id.</param>
internal sealed record Team(
    string Id, string Name, string Description, int Gym, string CaptainId, int Badge, float[] BadgeColor,
    Dictionary<string, DateTimeOffset> Members)
{
    public const int MaxMembers = 12;
    public const int UploadedBadge = -1;

    /// <summary>A request or invitation waits this long for its answer; an older one has lapsed, for both sides.</summary>
    public const int AnswerDays = 60;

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

    /// <summary>Who had asked to join, and whom the team had invited, until it lapsed as the record was read.</summary>
    [JsonIgnore]
    public (HashSet<string> Requests, HashSet<string> Invitations) Lapsed { get; } = ([], []);

    /// <summary>
    /// Drops the requests and invitations more than <see cref="AnswerDays"/> old at the moment; one exactly that old
    /// still waits.
    /// </summary>
    public Team WithoutLapsed(DateTimeOffset now)
    {
        var oldest = now.AddDays(-AnswerDays);
        foreach (var (waiting, lapsed) in new[] { (Requests, Lapsed.Requests), (Invitations, Lapsed.Invitations) })
        {
            foreach (var (id, _) in waiting.Where(pair => pair.Value < oldest).ToList())
            {
                waiting.Remove(id);
                lapsed.Add(id);
            }
        }

        return this;
    }

    public int SeasonRaidPoints(int season) =>
        RaidPoints.Values.Sum(seasons => seasons.GetValueOrDefault(season));

    public int TotalRaidPoints() => RaidPoints.Values.Sum(seasons => seasons.Values.Sum());

    public void AddRaidPoints(string memberId, int season, int points)
    {
        var seasons = RaidPoints.TryGetValue(memberId, out var known) ? known : RaidPoints[memberId] = [];
        seasons[season] = seasons.GetValueOrDefault(season) + points;
    }
}

/// <summary>The teams as they stand at the moment of the request: what has lapsed by then is not read.</summary>
internal sealed class TeamStore(Sql sql, DateTimeOffset now)
{
    public Team? Find(string? id) => sql.Documents<Team>($"SELECT state FROM teams WHERE id = {id}").FirstOrDefault()?.WithoutLapsed(now);

    public Team Get(string id) => Find(id) ?? throw RefusalException.Unknown("team", id);

    public List<Team> All() => [.. sql.Documents<Team>($"SELECT state FROM teams").Select(team => team.WithoutLapsed(now))];

    public void Save(Team team) => sql.Execute($"REPLACE INTO teams (id, state) VALUES ({team.Id}, {Json.Store(team)})");

    public void Drop(Team team) => sql.Execute($"DELETE FROM teams WHERE id = {team.Id}");
}
