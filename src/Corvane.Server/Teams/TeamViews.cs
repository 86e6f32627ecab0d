namespace Corvane.Server;

/// <summary>Teams and memberships as the team events answer them. Times are Unix milliseconds.</summary>
internal static class TeamViews
{
    private const string NoTeam = "NA";
    private const int RecentDays = 31;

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
            raidData = team is null ? null : new { teamRaidData = new[] { RaidEntries(team, member, world) } },
        };
    }

    public static object DetailsOf(Team team, World world)
    {
        var trophies = team.Members.Keys.Sum(id => world.Members.Read(id).Trophies);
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
            ["raidData"] = team.RaidPoints.Keys.ToDictionary(id => id, id => DirectoryRaids(team, id, world).ToList()),
            ["formerMembers"] = team.FormerMembers,
            ["teamDisbandedDate"] = 0,
            ["teamDetails"] = DetailsOf(team, world),
            ["questData"] = new { },
        };
    }

    /// <summary>
    /// Each member's raid points of the season, as the directory counts them, and raid battles for the team of this
    /// season and the last month. Only the asking member's own entry tells the raids left. A former member who won
    /// points this season keeps an entry, since his points stay with the team and its sum is the team's figure.
    /// A teammate's battles are listed to the asking member only from his joining on: a battle's fragments went to
    /// those on the team as it was fought, and the fragments box shows the listed battles as fragments he got.
    /// </summary>
    private static object[] RaidEntries(Team team, Member asking, World world)
    {
        var (season, since) = (GymCalendar.SeasonNumber(world.Now), world.Now.AddDays(-RecentDays));
        var joined = team.Members.GetValueOrDefault(asking.Id, DateTimeOffset.MinValue);
        var formerWithPoints = team.RaidPoints
            .Where(pair => !team.Members.ContainsKey(pair.Key) && pair.Value.GetValueOrDefault(season) != 0)
            .Select(pair => world.Members.Find(pair.Key))
            .OfType<Member>();
        return
        [
            .. team.Members.Keys.Select(world.Members.Read).Concat(formerWithPoints).Select(member =>
            {
                var battles = world.Workouts.Raids(member.Id, team.Id)
                    .Where(workout => workout.Raid!.Season == season || workout.StartedAt >= since)
                    .ToList();
                return new
                {
                    playerId = member.Id,
                    raidData = new
                    {
                        raidPointsContributed = team.RaidPoints.GetValueOrDefault(member.Id)?.GetValueOrDefault(season) ?? 0,
                        raidTokens = member.Id == asking.Id ? RaidBattles.RaidsLeft(world, member, world.Now) : 0,
                        fragmentsContributed = battles.Where(workout => workout.Raid!.Season == season).Sum(workout => workout.Raid!.Fragments.Sum()),
                        lastRaidDate = battles.Count == 0 ? 0 : battles.Max(workout => workout.StartedAt + Workout.Length).ToUnixTimeSeconds(),
                        sessions = battles.Where(workout => member.Id == asking.Id || workout.StartedAt + Workout.Length >= joined)
                            .Select(WorkoutHandlers.RaidSession),
                    },
                };
            }),
        ];
    }

    /// <summary>
    /// A member's raid points by season as the directory lists them: one entry for each month of the battles fought
    /// there, and what the season holds beyond them under month 0.
    /// </summary>
    private static IEnumerable<object> DirectoryRaids(Team team, string memberId, World world)
    {
        var byMonth = world.Workouts.Raids(memberId, team.Id).GroupBy(workout => (workout.Raid!.Season, workout.Raid.Month))
            .ToDictionary(group => group.Key, group => group.Sum(workout => workout.Raid!.PointsDelta));
        foreach (var (season, points) in team.RaidPoints.GetValueOrDefault(memberId, []).OrderBy(pair => pair.Key))
        {
            var months = byMonth.Where(pair => pair.Key.Season == season).OrderBy(pair => pair.Key.Month).ToList();
            var rest = points - months.Sum(pair => pair.Value);
            var entries = months.Select(pair => (pair.Key.Month, pair.Value)).ToList();
            if (rest > 0 || entries.Count == 0)
            {
                entries.Insert(0, (0, Math.Max(rest, 0)));
            }

            foreach (var (month, value) in entries)
            {
                yield return new
                {
                    keyId = $"{team.Id}-{memberId}-{season}-{month}",
                    playerId = memberId,
                    id = $"{memberId}-{season}-{month}",
                    seasonNumber = season,
                    monthNumber = month,
                    raidData = new { raidPointsContributed = value },
                };
            }
        }
    }

    private static List<TeamRequestPacket> Requests(Dictionary<string, DateTimeOffset> byMember, Team team, World world) =>
        [.. byMember.Select(pair => Request(world.Members.Read(pair.Key), team, pair.Value))];

    private static TeamRequestPacket Request(Member member, Team team, DateTimeOffset date) => new()
    {
        userId = member.Id,
        userName = member.UserName,
        teamId = team.Id,
        date = date.ToUnixTimeMilliseconds(),
    };
}
