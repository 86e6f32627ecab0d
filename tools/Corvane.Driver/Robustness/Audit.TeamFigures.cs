using System.Globalization;
using Corvane.Core.General;
using Corvane.MobileApp;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

// Her team's page against the server once it has had to follow what others changed: the member cards read their members
// again with a record of the team, once in ten seconds at most, and the season tab its shared quests with every record.
// Between two such reads a page may show what the server held at the last one; after a record that bound it to read
// again, and with nothing on its way, it shows what the server holds now.
public static partial class Audit
{
    /// <summary>
    /// Each named member card of her team's page, with its figures read: its season XP, lifetime XP, season raid points
    /// and highest challenger, held and shown, are the member's on the server, once a record of the team came
    /// <see cref="TeamRecords.CardFollowSeconds"/> or more after his figures were last asked for, as a card that kept the
    /// figures of the page's first opening did after a teammate's raid.
    /// </summary>
    private static IEnumerable<string> MemberCardFigures(AppDriver app)
    {
        if (app.Network.AnyOnItsWay || TeamMembersView.Instance is not { IsDestroyed: false } list
            || TeamHomeView.Instance is not { uiView.IsShown: true, IsOwnTeam: true })
        {
            yield break;
        }

        var season = TimeManager.Required.GetCurrentSeasonNumber();
        foreach (var card in list.Cards.Where(card => !card.IsDestroyed && Showing(card) && card.IsNamed && !card.FiguresMissing
            && !card.Removing && card.SeasonRaidPoints >= 0))
        {
            // Only the cards read a member's raid figures, with each of their readings: other screens read his profile too.
            var lastRead = app.Network.LastReadOf(RaidFiguresRead, $"\"userId\":\"{card.UserId}\"");
            if (app.TeamRecords.CardFollowDue(card, lastRead) is not { } due)
            {
                continue;
            }

            var stored = app.Stored(card.Username);
            if ((string?)stored["team"]?["id"] != list.TeamDetails?.teamId)
            {
                continue;
            }

            var unlike = CardUnlikeTheServer(card, stored, season).ToList();
            if (unlike.Count > 0)
            {
                yield return $"{card.Username}'s team card shows {string.Join(", ", unlike)}, though a record of the team came "
                    + $"{(due - lastRead).ToString("0", CultureInfo.InvariantCulture)} s after his figures were last asked for";
            }
        }
    }

    private const string RaidFiguresRead = "getRaidPointsAndChallengerReachedForUserBySeasonAndMonth";

    /// <summary>What a member's card holds or shows otherwise than the server holds it.</summary>
    private static IEnumerable<string> CardUnlikeTheServer(TeamMemberCard card, JObject stored, int season)
    {
        var (lifetime, seasonXp) = ((long?)stored["lifetimeXp"] ?? 0, (long?)stored["seasonXp"] ?? 0);
        var (points, reached) = ((long?)stored["team"]?["memberSeasonRaidPoints"] ?? 0, (long?)stored["team"]?["memberSeasonChallengerReached"] ?? 0);
        var held = new (string Name, float Held, long Stored)[]
        {
            ("lifetime XP", card.LifetimeXP, lifetime),
            ("season XP", card.SeasonXP, seasonXp),
            ("raid points", card.SeasonRaidPoints, points),
            ("highest challenger", card.SeasonChallengerReached, reached),
        };
        foreach (var (name, value, expected) in held.Where(figure => (long)Math.Round(figure.Held) != figure.Stored))
        {
            yield return $"{name} {value.ToString("0", CultureInfo.InvariantCulture)}, stored {expected}";
        }

        var stats = card.memberStatsText.PlainText;
        foreach (var line in new[]
        {
            $"Lifetime XP: {Utilities.Formatted(lifetime)}",
            $"Season XP: {Utilities.Formatted(seasonXp)} ({TeamMemberCard.SeasonPercent(seasonXp)}%)",
        }.Where(line => Showing(card.memberStatsText) && !stats.Contains(line, StringComparison.Ordinal)))
        {
            yield return $"\"{stats.ReplaceLineEndings(" ")}\" where the server holds \"{line}\"";
        }

        var raid = card.memberRaidStatsText.PlainText;
        var expectedRaid = $"Season {season} Raid Points: {points}\nHighest Challenger Reached: {reached}";
        if (Showing(card.memberRaidStatsText) && raid.ReplaceLineEndings("\n").Trim() != expectedRaid)
        {
            yield return $"\"{raid.ReplaceLineEndings(" ")}\" where the server holds \"{expectedRaid.ReplaceLineEndings(" ")}\"";
        }
    }

    /// <summary>
    /// The season tab of her team, in the quest weeks: each shared quest's progress and goal ("1,240 / 2,000") are the
    /// server's, once a record of the team came after the quests were last asked for while the tab showed. A developer
    /// date reads another day's quests, and is left alone.
    /// </summary>
    private static IEnumerable<string> SharedQuests(AppDriver app, JObject stored)
    {
        if (app.Network.AnyOnItsWay || SeasonViewController.Instance is not { IsDestroyed: false } page || !Showing(page)
            || TeamHomeView.Instance is not { uiView.IsShown: true, IsOwnTeam: true } home
            || (string?)stored["team"]?["id"] != home.teamDetails?.teamId || stored["team"]?["quests"] is not JArray quests
            || page.teamSeasonQuestTimer.GetOverrideTimestamp() >= 0)
        {
            yield break;
        }

        var lastRead = app.Network.LastReadOf("GetTeamQuests");
        if (app.TeamRecords.QuestsDue(lastRead) is not { } due)
        {
            yield break;
        }

        foreach (var (code, cell) in page.Cells.Where(entry => !entry.Value.IsDestroyed && Showing(entry.Value) && Showing(entry.Value.progressText)))
        {
            if (quests.OfType<JObject>().FirstOrDefault(quest => (string?)quest["shortCode"] == code) is not { } quest)
            {
                continue;
            }

            var count = (long?)quest["currentCount"] ?? 0;
            var triggers = quest["triggerValues"]?.Values<long>().ToList() ?? [];
            var index = (int?)quest["triggerIndex"] ?? 0;
            var goal = index >= triggers.Count ? count : triggers[index];
            var shown = cell.progressText.PlainText.Split('/');
            if (shown.Length != 2 || Digits(shown[0]) != count || Digits(shown[1]) != goal)
            {
                yield return $"the season tab's quest \"{cell.title.PlainText.Trim()}\" reads \"{cell.progressText.PlainText.Trim()}\", "
                    + $"where the server holds {count:N0} of {goal:N0}, though a record of the team came "
                    + $"{(due - lastRead).ToString("0", CultureInfo.InvariantCulture)} s after its quests were last asked for";
            }
        }
    }
}
