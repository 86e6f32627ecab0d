namespace Corvane.Server;

/// <summary>
/// The arena raid: in the last week of each month of a season, a team member's workouts are battles of the raid,
/// which earn raid points and fragments for the team.
/// </summary>
internal static class RaidBattles
{
    public const int MaxBattles = 3;
    private const int RaidDays = 7;

    /// <summary>The raid battle that this workout is, or null outside a raid week, off a team or past the last battle.</summary>
    public static RaidBattle? Fight(World world, Member member, BattleResult result, DateTimeOffset endedAt, Random dice)
    {
        if (WhyNoBattle(world, member, endedAt) is not null || member.TeamId is not { } teamId)
        {
            return null;
        }

        var (season, number) = (GymCalendar.SeasonNumber(endedAt), MonthOfSeason(endedAt));
        var earlier = Fought(world, member, endedAt);
        var delta = result switch { BattleResult.Win => dice.Next(40, 61), BattleResult.Tie => dice.Next(15, 25), _ => dice.Next(5, 11) };
        int[] fragments = result == BattleResult.Win
            ? [dice.Next(2, 5), dice.Next(0, 3), dice.Next(0, 2), dice.Next(10) == 0 ? 1 : 0]
            : [dice.Next(0, 2), 0, 0, 0];
        var points = (earlier.FirstOrDefault()?.Points ?? 0) + delta;
        return new RaidBattle(teamId, season, number, earlier.Count + 1, MaxBattles, points, delta, fragments);
    }

    /// <summary>
    /// A raid battle's fragments go to every member of the team at once: the box that teammates open only shows them.
    /// Its points are the team's as the battle is fought.
    /// </summary>
    public static void Share(World world, Workout workout)
    {
        if (workout.Raid is not { } raid || world.Teams.Find(raid.TeamId) is not { } team)
        {
            return;
        }

        foreach (var member in team.Members.Keys.Select(world.Members.Get))
        {
            foreach (var rarity in Enum.GetValues<Rarity>())
            {
                member.Balances.Change(Wallet.Fragments(rarity), raid.Fragments[(int)rarity]);
            }
        }
    }

    /// <summary>The raids that the member has left this month: all of them outside the raid week.</summary>
    public static int RaidsLeft(World world, Member member, DateTimeOffset now) => MaxBattles - Fought(world, member, now).Count;

    /// <summary>Why a workout that ends at the moment is no raid battle for the member, or null when it is one.</summary>
    public static string? WhyNoBattle(World world, Member member, DateTimeOffset endedAt)
    {
        if (member.TeamId is null || !IsRaidWeek(endedAt))
        {
            return $"{member.UserName} can fight a raid only on a team, during the arena-raid week (the month's last 7 days).";
        }

        if (Onboarding.IsRunning(member))
        {
            return $"{member.UserName} fights no raid before the VR game's onboarding is done.";
        }

        return Fought(world, member, endedAt).Count >= MaxBattles
            ? $"{member.UserName} has fought all {MaxBattles} raid battles of this raid week."
            : null;
    }

    /// <summary>
    /// The member's raid battles for their team in the raid week of the moment's month, newest first. Every workout
    /// of the week is looked at, not only the last few: workouts that were no battle come between them.
    /// </summary>
    private static List<RaidBattle> Fought(World world, Member member, DateTimeOffset moment)
    {
        if (member.TeamId is not { } teamId)
        {
            return [];
        }

        var (season, month) = (GymCalendar.SeasonNumber(moment), MonthOfSeason(moment));
        return [.. world.Workouts.Raids(member.Id, teamId)
            .Select(workout => workout.Raid)
            .OfType<RaidBattle>()
            .Where(raid => raid.Season == season && raid.Month == month)];
    }

    /// <summary>Whether the moment falls in the month's arena-raid week.</summary>
    public static bool IsRaidWeek(DateTimeOffset moment) => moment >= GymCalendar.Month(moment).End.AddDays(-RaidDays);

    /// <summary>The month of the season in which the moment falls, from 1.</summary>
    public static int MonthOfSeason(DateTimeOffset moment)
    {
        var (season, month) = (GymCalendar.Season(moment), GymCalendar.Month(moment));
        var number = 1;
        for (var start = season.Start; GymCalendar.Month(start).End <= month.Start; start = GymCalendar.Month(start).End)
        {
            number++;
        }

        return number;
    }
}
