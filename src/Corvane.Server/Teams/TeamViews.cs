namespace Corvane.Server;

/// <summary>Teams and memberships as the team events answer them. Times are Unix milliseconds.</summary>
internal static class TeamViews
{
    private const string NoTeam = "NA";

    public static object MembershipOf(Member member, World world)
    {
        var teams = world.Teams.All();
        var team = teams.Find(team => team.Id == member.TeamId);
        var season = GymCalendar.SeasonNumber(world.Now);
        return new
        {
            userId = member.Id,
            currentTeam = team?.Id ?? NoTeam,
            awaitingJoinRequest = teams.Find(other => other.Requests.ContainsKey(member.Id))?.Id ?? NoTeam,
            joinedDate = team?.Members[member.Id].ToUnixTimeMilliseconds() ?? 0,
            carePointsBalance = member.Balances[Wallet.CarePoints],
            sentTeamRequests = team is null ? [] : Requests(team.Invitations, team, world),
            recievedTeamRequests = teams.Where(other => other.Invitations.ContainsKey(member.Id))
                .Select(other => Request(member, other, other.Invitations[member.Id])).ToList(),
            teamDetails = team is null ? null : DetailsOf(team, world),
            raidData = team is null ? null : new { teamRaidData = new[] { RaidEntries(team, season) } },
        };
    }

    public static object DetailsOf(Team team, World world)
    {
        var trophies = team.Members.Keys.Sum(id => world.Members.Get(id).Trophies);
        return new
        {
            teamId = team.Id,
            teamName = team.Name,
            ownerId = team.CaptainId,
            members = team.Members.Keys,
            JoinRequests = Requests(team.Requests, team, world),
            teamData = new
            {
                trophies,
                seasonTrophies = trophies,
                badgeIcon = team.Badge.ToString(CultureInfo.InvariantCulture),
                badgeColorR = team.BadgeColor[0],
                badgeColorG = team.BadgeColor[1],
                badgeColorB = team.BadgeColor[2],
                teamDescription = team.Description,
            },
        };
    }

    /// <summary>A team of the all-teams list, with its members' raid totals by season.</summary>
    public static object PacketOf(Team team, World world)
    {
        var season = GymCalendar.SeasonNumber(world.Now);
        return new Dictionary<string, object?>
        {
            ["_id"] = team.Id,
            ["created"] = team.Created.ToUnixTimeMilliseconds(),
            ["owner"] = team.CaptainId,
            ["members"] = team.Members.Keys,
            ["teamType"] = "standard",
            ["teamName"] = team.Name,
            ["_updatedAt"] = world.Now.ToString("O", CultureInfo.InvariantCulture),
            ["seasonRaidPoints"] = team.SeasonRaidPoints(season),
            ["totalRaidPoints"] = team.TotalRaidPoints(),
            ["locationId"] = team.Gym.ToString(CultureInfo.InvariantCulture),
            ["raidData"] = team.RaidPoints.ToDictionary(
                pair => pair.Key,
                pair => pair.Value.OrderBy(points => points.Key).Select(points => new
                {
                    keyId = $"{team.Id}-{pair.Key}-{points.Key}",
                    playerId = pair.Key,
                    id = $"{pair.Key}-{points.Key}",
                    seasonNumber = points.Key,
                    monthNumber = 0,
                    raidData = new { raidPointsContributed = points.Value },
                })),
            ["formerMembers"] = team.FormerMembers,
            ["teamDisbandedDate"] = 0,
            ["teamDetails"] = DetailsOf(team, world),
            ["questData"] = new { },
        };
    }

    private static object[] RaidEntries(Team team, int season) =>
    [
        .. team.RaidPoints.Where(pair => pair.Value.ContainsKey(season)).Select(pair => new
        {
            playerId = pair.Key,
            raidData = new { raidPointsContributed = pair.Value[season] },
        }),
    ];

    private static List<TeamRequestPacket> Requests(Dictionary<string, DateTimeOffset> byMember, Team team, World world) =>
        [.. byMember.Select(pair => Request(world.Members.Get(pair.Key), team, pair.Value))];

    private static TeamRequestPacket Request(Member member, Team team, DateTimeOffset date) => new()
    {
        userId = member.Id,
        userName = member.UserName,
        teamId = team.Id,
        date = date.ToUnixTimeMilliseconds(),
    };
}
