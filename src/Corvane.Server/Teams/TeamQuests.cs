namespace Corvane.Server;

/// <summary>
/// A goal that a team's members work on together for a month. It counts its <see cref="Metric"/>, which is its short
/// code unless the quests file names another. A special event counts only between two days of the month.
/// </summary>
internal sealed record TeamQuest(
    string ShortCode, string Title, string Description, string Category, int[] Triggers, int[] Tokens)
{
    private string? _metric;

    public string Metric { get => _metric ?? ShortCode; init => _metric = value; }

    /// <summary>The first day of the month of a special event and the day after its last; null for a whole month.</summary>
    public int[]? EventDays { get; init; }

    /// <summary>A special event that the list leaves out until it begins.</summary>
    public bool HiddenUntilAvailable { get; init; }

    /// <summary>The unit or item that the quest is about, if only one.</summary>
    public string? Target { get; init; }

    public bool IsSpecialEvent => EventDays is { Length: 2 };

    public Period? EventAt(DateTimeOffset now) => EventDays is [var first, var end]
        ? new Period(GymCalendar.Month(now).Start.AddDays(first - 1), GymCalendar.Month(now).Start.AddDays(end - 1))
        : null;

    public Progress ShareOf(Member member, DateTimeOffset now) =>
        QuestRecord.Of(member, ShortCode, GymCalendar.Month(now)).Current;

    /// <summary>The member's share in the month of the moment, as <see cref="ShareOf"/> counts it, leaving her record as it is.</summary>
    public int ShareSeen(Member member, DateTimeOffset now) =>
        member.Quests.GetValueOrDefault(ShortCode) is { } record && record.Until >= GymCalendar.Month(now).End ? record.Current.Value : 0;

    public int Reached(int total) => Triggers.Count(trigger => trigger <= total);

    public int TokensAt(int total) => Tokens.Take(Reached(total)).Sum();
}

/// <summary>Counts and shows the team quests.</summary>
internal static class TeamQuests
{
    public const string Battles = "CompleteBattle";
    public const string Crystals = "DestroyCrystals";
    public const string Gates = "DestroyGates";
    public const string Deployed = "DeployChampionGeneral";

    public static void Count(Member member, string metric, int amount, DateTimeOffset now)
    {
        if (member.TeamId is null)
        {
            return;
        }

        foreach (var quest in QuestBook.Current.Team.Where(quest => quest.Metric == metric))
        {
            if (quest.EventAt(now) is not { } window || (now >= window.Start && now < window.End))
            {
                quest.ShareOf(member, now).Add(amount, [], now);
            }
        }
    }

    [Event("TeamMetricTracking")]
    public static object TrackMetrics(Call call)
    {
        var (member, packet) = (call.Player, call.Body.Nested("packet"));
        foreach (var metric in QuestBook.Current.Team.Select(quest => quest.Metric).Distinct().Where(packet.Has))
        {
            Count(member, metric, packet.Whole(metric), call.Now);
        }

        return Call.Done;
    }

    /// <summary>The quests of the team of "playerID", or of the caller when it is empty, on the day "DateInSec" names.</summary>
    [Event("GetTeamQuests")]
    public static object GetQuests(Call call)
    {
        var data = call.Body.Nested("data");
        var now = TeamSeason.DayOf(call);
        var members = TeamSeason.MembersOf(call, data.TextOrEmpty("playerID"));
        return new { quests = members is null ? [] : QuestBook.Current.Team.Select(quest => View(quest, members, now, (member, at) => quest.ShareOf(member, at).Value)) };
    }

    /// <summary>The boost tokens that a team's quests have earned in the month of the moment.</summary>
    public static int TokensOf(IReadOnlyList<Member> members, DateTimeOffset now) =>
        QuestBook.Current.Team.Sum(quest => quest.TokensAt(Total(quest, members, now)));

    /// <summary>
    /// Each quest of a team's month as the team's season page is told it, for the gym's own view of a member: a view
    /// that changes nothing, so it rolls no member's record into the new month.
    /// </summary>
    public static IEnumerable<object> ViewsOf(IReadOnlyList<Member> members, DateTimeOffset now) =>
        QuestBook.Current.Team.Select(quest => View(quest, members, now, quest.ShareSeen));

    private static int Total(TeamQuest quest, IReadOnlyList<Member> members, DateTimeOffset now) =>
        int.CreateSaturating(members.Sum(member => (long)quest.ShareOf(member, now).Value));

    private static object View(TeamQuest quest, IReadOnlyList<Member> members, DateTimeOffset now, Func<Member, DateTimeOffset, int> shareOf)
    {
        var shares = members.Select(member => new { playerID = member.Id, point = shareOf(member, now) }).ToList();
        var total = int.CreateSaturating(shares.Sum(share => (long)share.point));
        var window = quest.EventAt(now);
        return new
        {
            shortCode = quest.ShortCode,
            title = quest.Title,
            description = quest.Description,
            categoryType = quest.Category,
            triggerValues = quest.Triggers,
            tokenRewards = quest.Tokens,
            currentCount = total,
            triggerIndex = quest.Reached(total),
            hasSpecificTarget = quest.Target is not null,
            targetShortcode = quest.Target ?? "",
            isSpecialEvent = quest.IsSpecialEvent,
            eventStartDate = window?.Start.ToUnixTimeSeconds() ?? 0,
            eventEndDate = window?.End.ToUnixTimeSeconds() ?? 0,
            isHiddenUntilAvailable = quest.HiddenUntilAvailable,
            allUserPoint = shares,
        };
    }
}
