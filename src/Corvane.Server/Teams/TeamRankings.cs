namespace Corvane.Server;

/// <summary>The game-data actions of the team browser: the raid-points ranks, and finding players to invite.</summary>
internal static class TeamRankings
{
    private const int MaxPlayersFound = 25;
    private const int Followed = 4;

    /// <summary>The leaderboard's location codes, and the gym each stands for.</summary>
    private static readonly Dictionary<string, int> Locations = new() { ["2"] = 14, ["3"] = 1 };

    /// <summary>Whether the board has a location for the teams of that gym.</summary>
    public static bool ListsGym(int gym) => Locations.ContainsValue(gym);

    [Action("getTeamRaidPointsLeaderboardForMobileApp")]
    public static object Leaderboard(Call call)
    {
        var location = call.Body.TextOrEmpty("location");
        int? gym = location.Length == 0 ? null
            : Locations.TryGetValue(location, out var known) ? known
            : throw RefusalException.Unknown("location", location);
        var teams = call.World.Teams.All().Where(team => gym is null || team.Gym == gym).ToList();
        var season = GymCalendar.SeasonNumber(call.Now);
        return new
        {
            leaderboardByPeriod = new Dictionary<string, object>
            {
                // A team that has won no points this season has no place on the season's board.
                ["currentSeason"] = Ranked(call, [.. teams.Where(team => team.SeasonRaidPoints(season) > 0)], team => team.SeasonRaidPoints(season)),
                ["allTime"] = Ranked(call, teams, team => team.TotalRaidPoints()),
            },
        };
    }

    [Action("partialUsernameSearch")]
    public static object FindPlayers(Call call)
    {
        var part = call.Body.TextOrEmpty("partialUsername");
        return part.Trim().Length == 0
            ? []
            : call.World.Members.IdsNamedLike(part).Take(MaxPlayersFound).Select(id => Result(call, call.World.Members.Get(id))).ToList();
    }

    /// <summary>Members follow a few of their gym mates; who is the same on every call.</summary>
    [Action("getAmityFollowingListForAUser")]
    public static object Following(Call call)
    {
        var member = call.Player;
        return call.World.Members.IdsNamedLike("").Where(id => id != member.Id)
            .Select(call.World.Members.Get).Where(mate => mate.Gym == member.Gym && mate.OnboardingState == member.OnboardingState)
            .OrderBy(mate => Stable.Id($"follows {member.Id} {mate.Id}"), StringComparer.Ordinal)
            .Take(Followed).Select(mate => Result(call, mate)).ToList();
    }

    /// <summary>The leaderboard's order: most points first, and teams of equal points by name.</summary>
    public static List<(Team Team, int Points)> InOrder(IEnumerable<Team> teams, Func<Team, int> points) =>
        [.. teams.Select(team => (Team: team, Points: points(team)))
            .OrderByDescending(row => row.Points).ThenBy(row => row.Team.Name, StringComparer.OrdinalIgnoreCase)];

    private static List<object> Ranked(Call call, List<Team> teams, Func<Team, int> points)
    {
        var ranked = InOrder(teams, points);
        return ranked.ConvertAll(row =>
        {
            var captain = call.World.Members.Read(row.Team.CaptainId);
            return (object)new
            {
                teamId = row.Team.Id,
                teamName = row.Team.Name,
                raidPoints = row.Points,
                gymRank = 1 + ranked.Count(other => other.Team.Gym == row.Team.Gym && other.Points > row.Points),
                teamIcon = IconAddress(call.Addresses, row.Team),
                captain = captain.UserName,
                captainProfilePic = call.Addresses.ProfilePicture(captain.Id),
                memberCount = row.Team.Members.Count,
                teamDescription = row.Team.Description,
                location = row.Team.Gym,
            };
        });
    }

    /// <summary>The uploaded picture, or an address that names the preset by its number.</summary>
    public static string IconAddress(Addresses addresses, Team team) => team.Badge == Team.UploadedBadge
        ? $"{addresses.Pictures}/{PictureStore.Teams}/{team.Id}/128.png"
        : FormattableString.Invariant($"{addresses.Pictures}/{PictureStore.Teams}/presets/Preset_{team.Badge}.webp");

    private static Verrick.UserSearchResult Result(Call call, Member member) => new()
    {
        userId = member.Id,
        userName = member.UserName,
        firstName = member.FirstName,
        lastName = member.LastName,
        teamId = member.TeamId,
        teamName = call.World.Teams.Find(member.TeamId)?.Name,
        profileImageUrl = call.Addresses.ProfilePicture(member.Id),
    };
}
