namespace Corvane.Server;

/// <summary>Reading a team, or a member's place in one.</summary>
internal static class TeamHandlers
{
    private const string NoTeam = "NA";
    private const int MembershipCall = 0;
    private const int DetailsCall = 1;

    [Event("TeamMethods")]
    public static object Handle(Call call)
    {
        var (world, player, data) = (call.World, call.Player, call.Body.Nested("data"));
        var result = call.Body.Whole("callType") switch
        {
            MembershipCall => MembershipOf(data.Has("userId") ? world.Members.Get(data.Text("userId")) : player, world),
            DetailsCall => DetailsOf(world.Teams.Get(data.Text("teamId")), world),
            var other => throw RefusalException.Unknown("team call", other.ToString(CultureInfo.InvariantCulture)),
        };
        return new { result };
    }

    /// <summary>A developer option: makes each member's team agree with the teams' own lists.</summary>
    [Event("RebuildTeamEntries")]
    public static object Rebuild(Call call)
    {
        foreach (var team in call.World.Teams.All())
        {
            foreach (var id in team.Members.Keys)
            {
                call.World.Members.Get(id).TeamId = team.Id;
            }
        }

        return Call.Done;
    }

    public static object MembershipOf(Member member, World world)
    {
        var team = world.Teams.Find(member.TeamId);
        return new
        {
            userId = member.Id,
            currentTeam = team?.Id ?? NoTeam,
            awaitingJoinRequest = NoTeam,
            joinedDate = team?.Members[member.Id].ToUnixTimeMilliseconds() ?? 0,
            carePointsBalance = member.Balances[Wallet.CarePoints],
            sentTeamRequests = Array.Empty<TeamRequestPacket>(),
            recievedTeamRequests = Array.Empty<TeamRequestPacket>(),
            teamDetails = team is null ? null : DetailsOf(team, world),
        };
    }

    private static object DetailsOf(Team team, World world)
    {
        var trophies = team.Members.Keys.Sum(id => world.Members.Get(id).Trophies);
        return new
        {
            teamId = team.Id,
            teamName = team.Name,
            ownerId = team.CaptainId,
            members = team.Members.Keys,
            JoinRequests = Array.Empty<TeamRequestPacket>(),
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
}
