namespace Corvane.Server;

/// <summary>One member's arena raids for a team: the points won and the furthest challenger reached.</summary>
internal static class MemberRaids
{
    /// <summary>Without a season the current one; without a month the whole season.</summary>
    [Action("getRaidPointsAndChallengerReachedForUserBySeasonAndMonth")]
    public static object ForMember(Call call)
    {
        var (world, body) = (call.World, call.Body);
        var member = world.Members.Get(body.Text("userId"));
        var teamId = body.Text("teamId");
        var season = body.Has("season") ? body.Whole("season") : GymCalendar.SeasonNumber(call.Now);
        int? month = body.Has("month") ? body.Whole("month") : null;
        var raids = world.Workouts.Latest(member)
            .Select(workout => workout.Raid)
            .OfType<RaidBattle>()
            .Where(raid => raid.TeamId == teamId && raid.Season == season && (month is null || raid.Month == month))
            .ToList();

        // A whole season counts what the team's ledger booked for the member, as its model and directory do; the
        // ledger also holds points won before the battles that are still kept.
        var booked = world.Teams.Find(teamId)?.RaidPoints.GetValueOrDefault(member.Id)?.GetValueOrDefault(season);
        return new
        {
            raidPointsContributed = month is null && booked is { } total ? total : raids.Sum(raid => raid.PointsDelta),
            challengerReached = raids.Count == 0 ? 0 : raids.Max(raid => raid.Points),
        };
    }
}
