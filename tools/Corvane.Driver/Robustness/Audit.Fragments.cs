using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using Corvane.MobileApp.UI;
using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Driver;

// The fragments box's panel "Already in your upgrade fragments": at rest it shows the member's balances less what the
// box's pages still to come tell of, which the balances hold already. It rests only a second between its count and its
// slide out, so it is looked at all through the audit's grace, and held against the server after it.
public static partial class Audit
{
    /// <summary>The panel's four figures as they last showed at rest, and what was still to come then.</summary>
    private sealed record RestingPanel(string Header, string[] Shown, int[] StillToShow);

    /// <summary>Runs the grace, looking every other frame for the member's own fragments panel at rest; the last look at it.</summary>
    private static RestingPanel? RunWatchingTheFragmentsPanel(AppDriver app, float seconds)
    {
        RestingPanel? last = null;
        for (var frames = (int)MathF.Ceiling(seconds * 60); frames > 0; frames -= 2)
        {
            app.Step(2);
            last = PanelAtRest() ?? last;
        }

        return last;
    }

    private static RestingPanel? PanelAtRest()
    {
        if (GeneralAppUIController.SharedInstance?.fragmentsBoxView is not { IsShowing: true } box
            || !box.allTypeData[(int)box.currentType].showTopBoxAdd)
        {
            return null;
        }

        var own = box.yourUpgradeFragmentBox;
        var panel = own.rectTransform_MainBox;
        return panel.IsActiveInHierarchy && Math.Abs(panel.Y) < 0.5f && !Tween.IsAnimating(own)
            ? new RestingPanel(box.topText.PlainText.Trim(), [.. own.texts_YourUpgrade_Fragment.Select(label => label.PlainText.Trim())], StillToCome(box))
            : null;
    }

    /// <summary>The fragments of the box's pages not shown yet, by rarity.</summary>
    private static int[] StillToCome(FragmentsBoxView box) =>
        [.. Enumerable.Range(0, (int)FragmentRarity.MAX_COUNT).Select(rarity => box.teamMembersFragments.Sum(entry => entry?.fragments.ElementAtOrDefault(rarity) ?? 0))];

    private static IEnumerable<string> OwnFragmentsPanel(RestingPanel? rested, JObject stored)
    {
        if (rested is null)
        {
            yield break;
        }

        StoreCurrencyType[] rarities = [StoreCurrencyType.Common, StoreCurrencyType.Uncommon, StoreCurrencyType.Rare, StoreCurrencyType.Heroic];
        foreach (var (rarity, currency) in rarities.Index())
        {
            var expected = CRVNUtilities.KiloFormat(Math.Max(Balance(stored, currency) - rested.StillToShow[rarity], 0), 3);
            if (rested.Shown[rarity] != expected)
            {
                var after = rested.StillToShow[rarity] > 0 ? $": the server's {Balance(stored, currency)} less the {rested.StillToShow[rarity]} of the pages still to come" : "";
                yield return $"the fragments box's panel came to rest at {rested.Shown[rarity]} {currency} under \"{rested.Header}\", where it should read {expected}{after}";
            }
        }
    }
}
