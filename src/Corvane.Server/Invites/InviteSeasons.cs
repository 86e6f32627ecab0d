namespace Corvane.Server;

/// <summary>Each season a member earns up to three VIP invites, as their season XP passes these marks.</summary>
internal static class InviteSeasons
{
    public static readonly int[] SeasonXpMarks = [10000, 550000, 2000000];

    // An invite may still be used a week after its season ends.
    private static readonly TimeSpan Grace = TimeSpan.FromDays(7);

    /// <summary>Gives the member the invites of the running season that their season XP has earned and they lack.</summary>
    public static void Issue(Member member, DateTimeOffset now)
    {
        var earned = SeasonXpMarks.Count(mark => Track.SeasonXp.ProgressOf(member, now).Value >= mark);
        while (ThisSeason(member, now).Count < earned)
        {
            NewInvite(member, now);
        }
    }

    public static Invite NewInvite(Member member, DateTimeOffset now)
    {
        var season = GymCalendar.SeasonNumber(now);
        var invite = new Invite
        {
            Code = FormattableString.Invariant($"{member.UserName}-s{season}v{ThisSeason(member, now).Count + 1}"),
            ExpiresAt = (GymCalendar.Season(now).End + Grace).ToUnixTimeSeconds(),
        };
        member.Invites.Add(invite);
        return invite;
    }

    /// <summary>The member's invites of that season, in the order they were earned.</summary>
    public static List<Invite> Of(Member member, int seasonNumber)
    {
        var season = FormattableString.Invariant($"-s{seasonNumber}v");
        return member.Invites.FindAll(invite => invite.Code.Contains(season, StringComparison.Ordinal));
    }

    private static List<Invite> ThisSeason(Member member, DateTimeOffset now) => Of(member, GymCalendar.SeasonNumber(now));
}
