/*
 * Turns a moment into the details of the season around it, and a request's optional timestamp into
 * that moment. Handlers pass the result of Forced to At, so a request can be answered for another
 * time. Nothing is stored here: the dates come from GymCalendar and the names from the rules.
 */
namespace Corvane.Server;

/// <summary>Describes a season as both reward-track models carry it.</summary>
internal static class SeasonView
{
    private const int RaidDays = 7;

    public static SeasonDetails At(DateTimeOffset now, Addresses addresses)
    {
        var (number, season) = (GymCalendar.SeasonNumber(now), GymCalendar.Season(now));
        var first = GymCalendar.Month(season.Start);
        var second = GymCalendar.Month(first.End);
        var third = GymCalendar.Month(second.End);
        var pictures = FormattableString.Invariant($"{addresses.Pictures}/{PictureStore.Seasons}/{number}");

        // The name goes by the start month's quarter: October gives (10 - 1) / 3 = 3, the fourth
        // name.
        return new SeasonDetails
        {
            Season = number,
            Name = Rules.Current.SeasonNames[(season.Start.Month - 1) / 3],
            StartTimestamp = season.Start.ToUnixTimeSeconds(),
            EndTimestamp = season.End.ToUnixTimeSeconds(),
            BannerLink = $"{pictures}/banner.png",
            BossIconLink = $"{pictures}/boss-icon.png",
            BossBannerLink = $"{pictures}/boss-banner.png",
            Month1StartTimestamp = first.Start.ToUnixTimeSeconds(),
            Month1RaidTimestamp = RaidStart(first),
            Month2StartTimestamp = second.Start.ToUnixTimeSeconds(),
            Month2RaidTimestamp = RaidStart(second),
            Month3StartTimestamp = third.Start.ToUnixTimeSeconds(),
            Month3RaidTimestamp = RaidStart(third),
        };
    }

    /// <summary>The moment that a developer's request asks to be answered for, or else the present.</summary>
    public static DateTimeOffset Forced(Fields fields, string name, TimeSpan unit, DateTimeOffset now)
    {
        // A negative number counts as no request.
        if (!fields.Has(name) || fields.Number(name) < 0)
        {
            return now;
        }

        // The range is checked in days first, because a huge number times the unit would overflow
        // the TimeSpan below.
        var days = fields.Number(name) * unit.TotalDays;
        RefusalException.Unless(days < 365 * 1000, "The forced time is out of range.");
        return DateTimeOffset.UnixEpoch + fields.Number(name) * unit;
    }

    /// <summary>
    /// A month that ends on 1 May has its raid start on 24 April.
    /// </summary>
    private static long RaidStart(Period month) => month.End.AddDays(-RaidDays).ToUnixTimeSeconds();
}
