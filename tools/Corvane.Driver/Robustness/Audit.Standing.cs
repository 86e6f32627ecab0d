using System.Globalization;
using Corvane.Core.General;
using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

// Trophies, arena and league, the team's rank, the progress of quests and achievements, and the badges, wherever a
// screen on the stack shows them.
public static partial class Audit
{
    private static IEnumerable<string> Standing(JObject stored)
    {
        var hub = ServerDataManager.Required;
        foreach (var items in Scenes.FindAll<HomeScreenMainStatItemsController>().Where(_ => !HomeAwaitsResults()))
        {
            if (items.trophiesItem?.valueText is { } trophies && Sight.IsDrawn(trophies)
                && Digits(trophies.PlainText) is var shown && shown != (long?)stored["trophies"])
            {
                yield return $"the trophies show as {trophies.PlainText.Trim()}, stored {stored["trophies"]}";
            }

            if (items.arenaItem?.lowerSecondaryLabel is { } league && Sight.IsDrawn(league)
                && (int?)stored["league"] is { } index
                && !string.Equals(league.PlainText.Trim(), CardViewDataManager.NameForLeagueIndex(index, true), StringComparison.OrdinalIgnoreCase))
            {
                yield return $"the league shows as {league.PlainText.Trim()}, stored {CardViewDataManager.NameForLeagueIndex(index, true)}";
            }
        }

        // Home counts the arenas on through the leagues: the tenth arena of the fourth league is the 40th.
        foreach (var box in Scenes.FindAll<HomeScreenInfoBox>().Where(box => !HomeAwaitsResults() && Sight.IsDrawn(box.valueText.Label)))
        {
            if (box.homeScreenInfoBoxType == HomeScreenInfoBoxType.Arena && (int?)stored["arena"] is { } arena && (int?)stored["league"] is { } league
                && Digits(box.valueText.Label.PlainText) is var shown && shown != arena + (hub.TotalArenasCount * league))
            {
                yield return $"the arena shows as {box.valueText.Label.PlainText.Trim()}, stored arena {arena} of league {league}";
            }
        }

        foreach (var team in Scenes.FindAll<HomeScreenTeamSectionDataSection>().Where(Showing))
        {
            // A rank without a figure before the ranks were ever read says that it loads.
            if (team.gameObjectHasTeam.IsActiveInHierarchy && Sight.IsDrawn(team.textTeamRank) && Digits(team.textTeamRank.PlainText) is var rank
                && rank != (long?)stored["team"]?["seasonRank"] && (rank is not null || TeamLeaderboardsView.Instance?.HasLeaderboard() == true))
            {
                yield return $"the team's rank shows as {team.textTeamRank.PlainText.Trim()}, stored {stored["team"]?["seasonRank"]}";
            }
        }

        foreach (var difference in Progress(stored).Concat(Badges(stored)))
        {
            yield return difference;
        }
    }

    /// <summary>
    /// While a rise in league is celebrated on home, or a workout's results play, home keeps its trophies, league and arena
    /// from before, so that the results can count up to the stored ones: they are the server's once the results have played.
    /// </summary>
    private static bool HomeAwaitsResults() =>
        HomeScreenController.Instance?.legacyHomeScreenViewController.leaguePresentationInterstitialController.IsCurrentlyActive() == true
        || PostBattleInterstitialManager.Instance?.rollOutStarted == true;

    /// <summary>A quest or an achievement under way shows how far it has come as "done / goal".</summary>
    private static IEnumerable<string> Progress(JObject stored)
    {
        foreach (var row in Scenes.FindAll<QuestCellViewRow>().Where(Showing))
        {
            // An ended period's quest shows its last count under the banner that says so.
            if (Sight.IsDrawn(row.progressPercentageText) && !row.showProgressAsPercentage && !row.expiredBanner.IsActiveInHierarchy
                && Done(row.progressPercentageText) is var shown && shown != (long?)stored["quests"]?[row.shortcode]?["current"]?["value"])
            {
                yield return $"the quest {row.shortcode} shows {row.progressPercentageText.PlainText.Trim()}, stored {stored["quests"]?[row.shortcode]?["current"]?["value"]}";
            }
        }

        foreach (var row in Scenes.FindAll<AchievementsListItemController>().Where(Showing))
        {
            if (Sight.IsDrawn(row.progressPercentageLabel) && row.achievementItemInfo is { isDailyMission: false, shortCode: { } code }
                && Done(row.progressPercentageLabel) is var shown && shown != (long?)stored["achievements"]?[code]?["value"])
            {
                yield return $"the achievement {code} shows {row.progressPercentageLabel.PlainText.Trim()}, stored {stored["achievements"]?[code]?["value"]}";
            }
        }
    }

    /// <summary>
    /// Every badge of an area shows the area's one count, and the badges of what the server counts show the server's
    /// count.
    /// </summary>
    private static IEnumerable<string> Badges(JObject stored)
    {
        var badges = Scenes.FindAll<NotificationAmountController>().Where(badge => badge.Object.IsActiveInHierarchy).ToList();
        foreach (var area in badges.GroupBy(badge => badge.ourNotificationArea))
        {
            if (area.Select(badge => badge.currentAmount).Distinct().Count() > 1)
            {
                yield return $"the {area.Key} badges show {string.Join(", ", area.Select(badge => badge.currentAmount))}";
            }
        }

        var counts = ServerCounts(stored);
        foreach (var badge in badges.DistinctBy(badge => badge.ourNotificationArea))
        {
            if (counts.TryGetValue(badge.ourNotificationArea, out var expected) && badge.currentAmount != expected)
            {
                yield return $"the {badge.ourNotificationArea} badge shows {badge.currentAmount}, stored {expected}";
            }
        }

        // A badge's number is its count, once the badge shows at all.
        foreach (var badge in badges.Where(badge => badge.currentAmount > 0 && badge.textAmount is { } text && Sight.IsDrawn(text)))
        {
            if (Digits(badge.textAmount!.PlainText) != badge.currentAmount)
            {
                yield return $"the {badge.ourNotificationArea} badge reads {badge.textAmount.PlainText}, counts {badge.currentAmount}";
            }
        }
    }

    /// <summary>
    /// What the server itself counts: the unread notices, the achievement rewards reached and not yet redeemed, and a
    /// captain's requests to join that are not yet too old to answer (an expired one is declined, uncounted, when the
    /// requests page opens).
    /// </summary>
    private static Dictionary<NotificationArea, int> ServerCounts(JObject stored)
    {
        var counts = new Dictionary<NotificationArea, int>
        {
            [NotificationArea.Notifications] = stored["notices"]?.Count(notice => (bool?)notice["viewed"] != true) ?? 0,
            [NotificationArea.Achievements] = (stored["achievements"] as JObject)?.Properties()
                .Sum(achievement => (achievement.Value["reached"] as JObject)?.Properties()
                    .Count(reached => (bool?)reached.Value["redeemed"] == false) ?? 0) ?? 0,
        };
        if (stored["team"]?["captain"] is { } captain && (string?)captain == (string?)stored["userName"])
        {
            var oldest = Time.UtcNow.AddDays(-TeamInviteManagerView.EXPIRED_DAYS_COUNT);
            counts[NotificationArea.TeamInvites] = (stored["team"]?["requested at"] as JObject)?.Properties()
                .Count(request => DateTimeOffset.Parse((string)request.Value!, CultureInfo.InvariantCulture).UtcDateTime >= oldest) ?? 0;
        }

        return counts;
    }

    /// <summary>The first number of a text such as "1,250 / 5,000".</summary>
    private static long? Done(Label label) => Digits(label.PlainText.Split('/')[0]);
}
