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

        foreach (var shown in Scenes.FindAll<SeasonViewRewardsBar>().Where(Showing))
        {
            foreach (var difference in RaidRewardsBar(shown, stored, season, value, reached))
            {
                yield return difference;
            }
        }
    }

    /// <summary>
    /// A raid rewards bar of the member's own team, on the season page or on a raid's results once its points have flown
    /// in: its mark says the track's value (the results' bar tops out at its highest tier), and its rewards say what the
    /// member claimed. A season page of another team, or one whose board has not come, is left alone.
    /// </summary>
    private static IEnumerable<string> RaidRewardsBar(
        SeasonViewRewardsBar shown, JObject stored, int season, long value, Dictionary<long, bool> reached)
    {
        var bar = shown.tokenProgressBar;
        var ownTeam = (string?)stored["team"]?["id"];
        string where;
        long expected;

        // A mark that says it shows the board as last read, while the board's read again is lost, is held to that word
        // by the lost reads instead.
        var behind = shown.notReadAgainText is { } word && Showing(word);
        if (shown.type == SeasonViewRewardsBar.Type.Normal)
        {
            if (TeamLeaderboardsView.Instance?.IsLoaded != true || ownTeam is null || TeamHomeView.Instance?.teamDetails?.teamId != ownTeam)
            {
                yield break;
            }

            (where, expected) = ("the season's raid rewards bar", value);
        }
        else
        {
            var results = Scenes.FindAll<PostBattleRaidPointView>().FirstOrDefault(view => view.tokenProgressBar == bar);
            if (results is null || bar.isAnimating || results.corutine_movingThisBattleToTick?.IsRunning == true
                || results.text_Season.PlainText != $"Season {season}")
            {
                yield break;
            }

            (where, expected) = ("the raid results' rewards bar", Math.Clamp(value, 0, bar.GetMaxTriggerValue()));
        }

        if (!behind && bar.GetTick()?.textValue is { } tick && Showing(tick) && Digits(tick.PlainText) != expected)
        {
            var shownAt = tick.PlainText.Length > 0 ? tick.PlainText : "a mark without a figure";
            yield return $"{where} stands at {shownAt}, the server's raid track at {value}";
        }

        // Before the first tier the mark stands at the track's very end, the foot of its lowest token: a track at rest
        // there shows the mark whole, not cut by its edge, as it once was, half under the card below.
        if (bar.GetTick()?.textValue?.Object.Parent is { } pill && pill.IsActiveInHierarchy && bar.rewardScrollRect is { IsResting: true } track
            && track.NormalizedPosition.Y < 0.01f && bar.GetAllRewardsTrackItem().LastOrDefault() is { } lowest
            && bar.GetTick()!.Object.Parent == (lowest.thisRectTransform ?? lowest.Object))
        {
            var (view, mark) = (UICamera.ScreenRect(track.Object), UICamera.ScreenRect(pill));
            if (mark.Bottom < view.Bottom - 1 || mark.Top > view.Top + 1)
            {
                yield return $"{where}'s mark \"{bar.GetTick()!.textValue!.PlainText}\" is cut by the end of its track";
            }
        }

        foreach (var token in bar.GetAllRewardsTrackItem().OfType<RewardTrackItem_RaidWeek>())
        {
            var claimed = reached.GetValueOrDefault(token.GetTargetXp());
            if (token.claimedText is { } mark && mark.Object.IsActiveInHierarchy && (mark.PlainText == "CLAIMED") != claimed)
            {
                yield return $"the raid reward at {token.GetTargetXp()} of {where} reads \"{mark.PlainText}\", where the server holds it {(claimed ? "claimed" : "not claimed")}";
            }
        }
    }
}
