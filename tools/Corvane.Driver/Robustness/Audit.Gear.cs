using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using VerrickIntegration;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

// The gear page's owned counts against the gear the server holds.
public static partial class Audit
{
    /// <summary>The first letters of the server's short codes of each kind of gear, by the key that the page's rows name it with.</summary>
    private static readonly Dictionary<string, string> GearPrefixes = new(StringComparer.Ordinal)
    {
        ["Champion"] = "CG",
        ["Tower"] = "TG",
        ["Avatar"] = "AG",
        ["Gate"] = "GG",
        ["Exercise"] = "EG",
    };

    /// <summary>
    /// Each "Owned: N/M" of the gear page (All Gear's row of each kind, and the avatar section's foot) counts the distinct
    /// items of its kind that the server holds, once nothing is on its way and no read-back of the gear is still to land:
    /// until then the page keeps the counts it last read, which may be older than the server's.
    /// </summary>
    private static IEnumerable<string> GearOwnedCounts(AppDriver app, JObject stored)
    {
        var rows = Scenes.FindAll<GearPage_TitleOwnedItem_All>()
            .Where(row => row.text_Owned is { } owned && Showing(owned) && GearPrefixes.ContainsKey(row.Key))
            .Select(row => (Name: $"All Gear's {row.Key} row", Shown: row.text_Owned!, Prefix: GearPrefixes[row.Key]))
            .Concat(Scenes.FindAll<GearPage_CollectionFooter>().Where(foot => Showing(foot.text_Owned))
                .Select(foot => (Name: "the Avatar Gear page's foot", Shown: foot.text_Owned, Prefix: GearPrefixes["Avatar"])))
            .ToList();
        var hub = ServerDataManager.Required;
        if (rows.Count == 0 || app.Network.AnyOnItsWay || hub.IsReadingBack || hub.IsSettling(ServerHoldings.Gear))
        {
            yield break;
        }

        var codes = (stored["gear"] as JArray ?? []).Select(item => (string?)item["shortCode"] ?? "").ToList();
        foreach (var (name, shown, prefix) in rows)
        {
            var owned = codes.Where(code => code.StartsWith(prefix, StringComparison.Ordinal)).Distinct(StringComparer.Ordinal).Count();
            if (OwnedCount(shown.PlainText) is not { } counted || counted != owned)
            {
                yield return $"{name} reads \"{shown.PlainText.Trim()}\", the server holds {owned} distinct {prefix} items";
            }
        }
    }

    /// <summary>
    /// Each gear card in sight offers an upgrade (its arrow and green level) exactly when the balances the app holds pay for
    /// its item's next level: a mark worked out once, when the card was set up, went on offering one that a charge read
    /// back later no longer paid for.
    /// </summary>
    private static IEnumerable<string> GearMarksUnlikeTheBalances() =>
        from card in Scenes.FindAll<GearIconWithTitleController>()
        where card.Object.IsActiveInHierarchy && card.GetCardDataGearItem() is not null
        let item = card.GetCardDataGearItem()!.gearItem
        let upgradable = CardData.Required.IsUpgradable(item)
        where card.upgradeArrowBackgroundImage.IsActiveInHierarchy != upgradable
        select $"the gear card of {item.title} (level {(int)item.level}) {(upgradable ? "offers no upgrade, though" : "offers an upgrade, though not")} "
            + $"paid for by the {CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care):N0} care points and the fragments held";

    /// <summary>N of "Owned: N/M" or "Owned: N"; null for any other text.</summary>
    private static int? OwnedCount(string text) =>
        System.Text.RegularExpressions.Regex.Match(text, @"^\s*Owned:\s*(\d+)(\s*/\s*\d+)?\s*$") is { Success: true } found
            ? int.Parse(found.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)
            : null;
}
