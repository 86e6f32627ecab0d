namespace Corvane.Server;

/// <summary>
/// A goal that a team's members work on together for a month. Its short code is also the metric that it counts.
/// </summary>
internal sealed record TeamQuest(
    string ShortCode, string Title, string Description, string Category, int[] Triggers, int[] Tokens)
{
    public Progress ShareOf(Member member, DateTimeOffset now) =>
        QuestRecord.Of(member, ShortCode, GymCalendar.Month(now)).Current;
}

/// <summary>Counts and shows the team quests.</summary>
internal static class TeamQuests
{
    public const string Battles = "CompleteBattle";
    public const string Crystals = "DestroyCrystals";
    public const string Gates = "DestroyGates";

    public static void Count(Member member, string metric, int amount, DateTimeOffset now)
    {
        if (member.TeamId is not null)
        {
            QuestBook.Current.Team.FirstOrDefault(quest => quest.ShortCode == metric)?.ShareOf(member, now).Add(amount, [], now);
        }
    }

    [Event("TeamMetricTracking")]
    public static object TrackMetrics(Call call)
    {
        var (member, packet) = (call.Player, call.Body.Nested("packet"));
        foreach (var quest in QuestBook.Current.Team.Where(quest => packet.Has(quest.ShortCode)))
        {
            Count(member, quest.ShortCode, packet.Whole(quest.ShortCode), call.Now);
        }

        return Call.Done;
    }

    [Event("GetTeamQuests")]
    public static object GetQuests(Call call)
    {
        var named = call.Body.Nested("data").TextOrEmpty("playerID");
        var team = call.World.Teams.Find((named.Length > 0 ? call.World.Members.Get(named) : call.Player).TeamId);
        var members = team?.Members.Keys.Select(call.World.Members.Get).ToList();
        return new { quests = members is null ? [] : QuestBook.Current.Team.Select(quest => View(quest, members, call.Now)) };
    }

    private static object View(TeamQuest quest, List<Member> members, DateTimeOffset now)
    {
        var shares = members.ConvertAll(member => new { playerID = member.Id, point = quest.ShareOf(member, now).Value });
        var total = int.CreateSaturating(shares.Sum(share => (long)share.point));
        return new
        {
            shortCode = quest.ShortCode,
            title = quest.Title,
            description = quest.Description,
            categoryType = quest.Category,
            triggerValues = quest.Triggers,
            tokenRewards = quest.Tokens,
            currentCount = total,
            triggerIndex = quest.Triggers.Count(trigger => trigger <= total),
            allUserPoint = shares,
        };
    }
}
