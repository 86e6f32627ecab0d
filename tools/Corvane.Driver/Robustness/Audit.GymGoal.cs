using System.Globalization;
using Corvane.MobileApp;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

// The season page's gym goal adds up the season's raid points of the teams of her own gym, as the server holds them:
// once it has read its board, the total it counts up to, and the figure it shows once counted, is one that the server
// held since the goal began (it reads once, and does not follow a raid while it is open).
public static partial class Audit
{
    private static IEnumerable<string> GymGoal(AppDriver app, JObject stored)
    {
        if ((long?)stored["gymSeasonRaidPoints"] is not { } now || (string?)stored["userName"] is not { } member)
        {
            yield break;
        }

        foreach (var goal in Scenes.FindAll<FullGymGoalView>().Where(goal => goal.initialized))
        {
            if (app.GymGoals.HeldSince(goal, member, now) is not { } held)
            {
                continue;
            }

            var figure = goal.currentValueText;
            var (what, value) = !goal.animating && figure.Text.Length > 0 && Sight.IsDrawn(figure)
                ? ("shows", Digits(figure.PlainText))
                : ("counts up to", (long?)goal.totalRaidPoints);
            if (value is not { } shown || !held.Contains(shown))
            {
                var totals = string.Join(" or ", held.Order().Select(total => total.ToString("N0", CultureInfo.InvariantCulture)));
                yield return $"the gym goal {what} \"{(what == "shows" ? figure.PlainText : value)}\", where her gym's teams have held {totals} season raid points since it began";
            }
        }
    }
}
