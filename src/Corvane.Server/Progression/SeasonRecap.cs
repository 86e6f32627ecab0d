namespace Corvane.Server;

/// <summary>
/// The recap of the season that ended last: what the member did in it, what the next one brings, and the trophies then
/// and now. It is sent once per member and season, and only to those who worked out in it.
/// </summary>
internal static class SeasonRecap
{
    [Event("CheckForSeasonRecapMessages")]
    public static object Check(Call call)
    {
        var now = SeasonView.Forced(call.Body.Nested("data"), "forcedTimestamp", TimeSpan.FromSeconds(1), call.Now);
        var (member, ended) = (call.Player, GymCalendar.SeasonNumber(now) - 1);
        var season = GymCalendar.Season(GymCalendar.Season(now).Start.AddDays(-1));
        var workouts = call.World.Workouts.Latest(member)
            .Where(workout => !workout.IsOnboarding && workout.StartedAt >= season.Start && workout.StartedAt < season.End)
            .ToList();
        if (member.RecapSentForSeason >= ended || workouts.Count == 0)
        {
            return new { SeasonRecapDetails = new { seasonRecapMessages = Array.Empty<object>() } };
        }

        member.RecapSentForSeason = ended;
        return new { SeasonRecapDetails = new { seasonRecapMessages = Messages(call, member, workouts, season.End, now) } };
    }

    /// <summary>Makes the member's last recap due again.</summary>
    public static void MakeDue(Member member) => member.RecapSentForSeason = 0;

    private static object[] Messages(Call call, Member member, List<Workout> workouts, DateTimeOffset seasonEnd, DateTimeOffset now)
    {
        var (last, next) = (SeasonView.At(seasonEnd.AddDays(-1), call.Addresses), SeasonView.At(now, call.Addresses));
        var xpKey = FormattableString.Invariant($"{Track.SeasonXp.LegacyName} {last.Season}");
        var xp = member.Tracks.GetValueOrDefault(xpKey)?.Value ?? 0;
        // What the season won: the tiers its two tracks reached, each a reward of that season's tracks.
        var xpTiers = member.Tracks.GetValueOrDefault(xpKey)?.Reached.Count ?? 0;
        var trophyTiers = member.Tracks.GetValueOrDefault(FormattableString.Invariant($"{Track.Trophies.LegacyName} {last.Season}"))?.Reached.Count ?? 0;
        var trophiesAtEnd = workouts.OrderBy(workout => workout.StartedAt).Last().Member.TrophiesAfter;
        var wins = workouts.Count(workout => workout.Member.Score > workout.Challenger.Score);
        var gained = workouts.Sum(workout => Math.Max(0, workout.Member.TrophiesAfter - workout.Member.TrophiesBefore));

        return
        [
            Message("results", $"Season {last.Season} Results", last.BannerLink, $"{last.Name}: what you won", [
                ("Workouts", Count(workouts.Count)), ("Wins", Count(wins)), ("Trophies won", Count(gained)),
                ("Season XP", Count(xp)), ("Season XP tiers", Count(xpTiers)), ("Trophy tiers", Count(trophyTiers)),
            ]),
            Message("nextSeason", $"Season {next.Season} Is Here", next.BannerLink, next.Name ?? "", [
                ("Dates", $"{Day(next.StartTimestamp, 0)} - {Day(next.EndTimestamp, -1)}"),
                ("About", "Season XP and season trophies start again. New flags, chests and cosmetics wait on the tracks."),
            ]),
            Message("trophies", "Your Trophies", next.BossBannerLink, "Trophies carry over into the new season", [
                ("End of season", Count(trophiesAtEnd)), ("Now", Count(member.Trophies)),
            ]),
        ];
    }

    private static object Message(string type, string header, string? picture, string imageText, (string Title, string Value)[] lines) => new
    {
        messageType = type,
        header,
        imageURL = picture,
        imageText,
        titles = lines.Select(line => line.Title),
        titleValues = lines.Select(line => line.Value),
    };

    private static string Count(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A season's day as the app reads its dates: the timestamp's date in UTC, here moved by some days.</summary>
    private static string Day(long unixSeconds, int days) =>
        DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime.Date.AddDays(days).ToString("MMMM d, yyyy", CultureInfo.InvariantCulture);
}
