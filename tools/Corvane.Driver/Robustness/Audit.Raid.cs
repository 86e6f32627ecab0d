using Corvane.Core.General;
using Corvane.MobileApp;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

// The raid rewards track is the team's: its value is the team's season raid points, every tier those meet is reached,
// and the season page's bar fills to them and says which of its rewards the member has claimed.
public static partial class Audit
{
    private static IEnumerable<string> RaidTrack(JObject stored)
    {
        var season = TimeManager.Required.GetCurrentSeasonNumber();
        var track = stored["tracks"]?[$"RaidRewardsTrack {season}"];
        var points = (long?)stored["team"]?["seasonRaidPoints"] ?? 0;
        var value = (long?)track?["value"] ?? 0;
        if (value != points)
        {
            yield return $"the raid track stands at {value}, the team's season raid points at {points}";
        }

        var reached = (track?["reached"] as JObject)?.Properties().ToDictionary(tier => long.Parse(tier.Name, System.Globalization.CultureInfo.InvariantCulture),
            tier => (bool?)tier.Value["redeemed"] == true) ?? [];
        var triggers = ConfigManager.Instance?.configData?.RaidRewardsTrack?.GetSeasonRaidReward(season)?.triggerValues ?? [];
        foreach (var trigger in triggers.Where(trigger => trigger <= points && !reached.ContainsKey(trigger)))
        {
            yield return $"the raid track has not reached the tier at {trigger}, which the team's {points} points meet";
        }

        if (Scenes.FindAll<SeasonViewRewardsBar>().FirstOrDefault(bar => bar.type == SeasonViewRewardsBar.Type.Normal && Showing(bar)) is not { } shown
            || TeamLeaderboardsView.Instance?.IsLoaded != true
            || TeamHomeView.Instance?.GetCurrentUserTeamDetails()?.teamDetails?.teamId is not { } teamId || teamId != (string?)stored["team"]?["id"])
        {
            yield break;
        }

        if (shown.tokenProgressBar.GetTick()?.textValue is { } tick && Digits(tick.PlainText) != points)
        {
            var shownAt = tick.PlainText.Length > 0 ? tick.PlainText : "a mark without a figure";
            yield return $"the season's raid rewards bar stands at {shownAt}, the team's season raid points at {points}";
        }

        foreach (var token in shown.tokenProgressBar.GetAllRewardsTrackItem().OfType<RewardTrackItem_RaidWeek>())
        {
            var claimed = reached.GetValueOrDefault(token.GetTargetXp());
            if (token.claimedText is { } mark && mark.Object.IsActiveInHierarchy && (mark.PlainText == "CLAIMED") != claimed)
            {
                yield return $"the raid reward at {token.GetTargetXp()} reads \"{mark.PlainText}\", where the server holds it {(claimed ? "claimed" : "not claimed")}";
            }
        }
    }
}
