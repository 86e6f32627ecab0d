using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

// An opened chest whose cards the server holds is saved: the server took its roster, with the chest's opening or
// price, in one transaction.
public static partial class Audit
{
    /// <summary>
    /// A chest's roster that the app still owes with an opening or a price, and keeps sending, though it holds no count
    /// above the server's, with nothing on its way and the profile read back: the app read the cards and did not take
    /// them for the chest's, and its opening says "not saved yet" for as long as it shows.
    /// </summary>
    public static IEnumerable<string> ChestsSavedButOwed(AppDriver app, JObject stored)
    {
        var hub = ServerDataManager.Required;
        var path = Platform.Files.PathOf(ChestRewardJournal.FileName);
        if (app.Network.AnyOnItsWay || hub.IsReadingBack || hub.IsSettling(ServerHoldings.Profile) || !File.Exists(path))
        {
            yield break;
        }

        var owed = JObject.Parse(File.ReadAllText(path));
        var chests = ((owed["openedChests"] as JArray)?.Count ?? 0) + ((owed["charges"] as JArray)?.Count ?? 0);
        if ((string?)owed["memberId"] == hub.LoggedInUserId && owed["roster"] is JArray { Count: > 0 } roster && chests > 0
            && roster.All(record => (float?)record["unitCardCount"] <= ((float?)stored["cards"]?[(string?)record["unitShortCode"] ?? ""] ?? 0)))
        {
            var banner = Sight.Shows(RewardPopUpViewController.NotSavedYetText) ? $", and \"{RewardPopUpViewController.NotSavedYetText}\" shows" : "";
            yield return $"the app still owes the roster of an opened chest ({chests} opening or price with it) and sends it again, though the server holds every card of it{banner}";
        }
    }
}
