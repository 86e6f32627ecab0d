namespace Corvane.Server;

/// <summary>One level of a team boost, unlocked for the month's raid by the team's boost tokens.</summary>
internal sealed record TeamBoost(
    string ShortCode, string Title, string Description, string Type, string EffectType, float EffectValue, int Level, int Tokens);

/// <summary>
/// The team season: the month's boosts that the team's quest tokens unlock, and the arena raid's boss. Every event
/// here can be asked about another day with "DateInSec", the app's developer date.
/// </summary>
internal static class TeamSeason
{
    private static readonly TeamBoost[] Boosts = ContentFile.Read<BoostTrack>("team-boosts").Boosts;

    /// <summary>The moment of the call, or that of "DateInSec": a wall-clock reading in seconds, taken as UTC.</summary>
    public static DateTimeOffset DayOf(Call call)
    {
        var data = call.Body.Has("data") ? call.Body.Nested("data") : call.Body;
        if (!data.Has("DateInSec"))
        {
            return call.Now;
        }

        var seconds = data.Number("DateInSec");
        RefusalException.Unless(double.IsFinite(seconds) && seconds >= -1 && seconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds(),
            "DateInSec is a time in seconds, or -1.");
        return seconds < 0 ? call.Now : DateTimeOffset.FromUnixTimeSeconds((long)seconds);
    }

    /// <summary>The members of the named player's team, or of the caller's; null off a team.</summary>
    public static List<Member>? MembersOf(Call call, string playerId)
    {
        var player = playerId.Length > 0 ? call.World.Members.Get(playerId) : call.Player;
        return call.World.Teams.Find(player.TeamId)?.Members.Keys.Select(call.World.Members.Get).ToList();
    }

    [Event("GetAllTeamTokenBoosts")]
    public static object GetAll(Call call)
    {
        var now = DayOf(call);
        return new { boosts = Boosts.OrderBy(boost => boost.Tokens).Select(boost => View(boost, now)) };
    }

    /// <summary>The boosts that the team's boost tokens of the month, from its quests' milestones, have unlocked.</summary>
    [Event("GetActiveTeamTokenBoosts")]
    public static object GetActive(Call call)
    {
        var now = DayOf(call);
        var members = MembersOf(call, call.Body.Nested("data").TextOrEmpty("playerID"));
        var tokens = members is null ? 0 : TeamQuests.TokensOf(members, now);
        return new { boosts = Boosts.Where(boost => boost.Tokens <= tokens).OrderBy(boost => boost.Tokens).Select(boost => View(boost, now)) };
    }

    /// <summary>The raid of the month: its arena and the season's boss, as a JSON text.</summary>
    [Event("GetArenaRaidSessionDetails")]
    public static object GetRaid(Call call)
    {
        var now = DayOf(call);
        var season = GymCalendar.SeasonNumber(now);
        var boss = ArenaBosses.All[season % ArenaBosses.All.Count];
        var details = new
        {
            ArenaID = boss.Arena,
            LadderLevel = RaidBattles.MonthOfSeason(now),
            BossName = boss.Name,
            BossTaunt = boss.Quote,
            FinalRaid = IsFinalMonth(now),
            SeasonName = FormattableString.Invariant($"Season {season}"),
        };
        return new { ArenaDetails = Newtonsoft.Json.JsonConvert.SerializeObject(details) };
    }

    private static bool IsFinalMonth(DateTimeOffset now) => GymCalendar.Month(now).End >= GymCalendar.Season(now).End;

    private static object View(TeamBoost boost, DateTimeOffset now) => new
    {
        shortCode = boost.ShortCode,
        title = boost.Title,
        description = boost.Description,
        type = boost.Type,
        effectType = boost.EffectType,
        effectValue = boost.EffectValue,
        level = boost.Level,
        maxLevel = Boosts.Where(other => other.ShortCode == boost.ShortCode).Max(other => other.Level),
        tokens = boost.Tokens,
        unlocked = false,
        hasSpecificTarget = false,
        targetShortcode = "",
        isFinalRaid = IsFinalMonth(now),
    };

    private sealed record BoostTrack(TeamBoost[] Boosts);
}
