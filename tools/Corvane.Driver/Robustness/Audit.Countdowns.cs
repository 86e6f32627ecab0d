using System.Globalization;
using System.Text.RegularExpressions;
using Corvane.Core.General;
using Corvane.MobileApp;

namespace Corvane.Driver;

// Two countdowns to one end read the same: the season's days left on home and its time left on Team Ranks count to the
// end the season's record holds, each as its own rounding has it, so that neither says a day more or less than the other.
public static partial class Audit
{
    private static readonly Regex DaysLeft = new(@"^(\d+) Days? Left$", RegexOptions.CultureInvariant);

    private static readonly Regex TimeLeft = new(@"(?:(\d+)d )?(?:(\d+)h )?(?:(\d+)m )?(\d+)s$", RegexOptions.CultureInvariant);

    /// <summary>A countdown's text, and the time left that it may stand for, in seconds: from, up to and with the upper end.</summary>
    public readonly record struct Countdown(string Where, string Text, double From, double To);

    /// <summary>
    /// The season's countdowns in sight (home's days left, Team Ranks' time left) that do not agree with the time left to
    /// the season's end, and so with each other: "N Days Left" counts the day under way (N - 1 whole days and some of
    /// another), "Xd Yh Zm Ws" the time to the second.
    /// </summary>
    public static IEnumerable<string> CountdownsThatDisagree()
    {
        if (RewardTrackManagerV2.GetSeasonDetails() is not { EndTimestamp: > 0 } season || TimeManager.Instance is not { } clock)
        {
            yield break;
        }

        var left = season.EndTimestamp - clock.GetNowInUnixTimeStamp();
        foreach (var countdown in SeasonCountdowns())
        {
            // A second either way: the text was written on the second it changed, and the clock may have moved since.
            if (left < countdown.From - 1 || left > countdown.To + 1)
            {
                yield return $"{countdown.Where} reads \"{countdown.Text}\", while season {season.Season.ToString(CultureInfo.InvariantCulture)} "
                    + $"ends in {TimeSpan.FromSeconds(left):d\\d\\ h\\h\\ m\\m}: two countdowns to one end disagree";
            }
        }
    }

    private static IEnumerable<Countdown> SeasonCountdowns()
    {
        foreach (var section in Scenes.FindAll<HomeScreenTeamSectionSeasonNumberSection>())
        {
            if (section.textDaysLeft is { Object.IsActiveInHierarchy: true, Text: var text } && DaysLeft.Match(text) is { Success: true } days)
            {
                var count = int.Parse(days.Groups[1].Value, CultureInfo.InvariantCulture);
                yield return new Countdown("home's team block", text, (count - 1) * 86_400, count * 86_400);
            }
        }

        // Team Ranks writes its timer while it shows; hidden, it is written again before it shows.
        if (TeamLeaderboardsView.Instance is { uiView.IsShown: true, seasonTimer: { Object.IsActiveInHierarchy: true, Text: var timer } }
            && TimeLeft.Match(timer) is { Success: true } time)
        {
            double Part(int group, double unit) =>
                time.Groups[group].Success ? double.Parse(time.Groups[group].Value, CultureInfo.InvariantCulture) * unit : 0;
            var seconds = Part(1, 86_400) + Part(2, 3_600) + Part(3, 60) + Part(4, 1);
            yield return new Countdown("Team Ranks", timer, seconds, seconds + 1);
        }
    }
}
