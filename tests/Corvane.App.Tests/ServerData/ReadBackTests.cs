/*
 * Sends writes that fail and follows what the hub does before it tells the caller. The hub asks
 * the server for the part of the holdings that the write touched, and DecideAfterReadBack then
 * judges the write by a condition on the values read. While the read-back itself fails, the part
 * counts as settling and is asked for again some seconds later. The scripted back end has no
 * answer for the writes, which is what makes them fail, so each test only decides when
 * GetPlayerCurrency starts to answer.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.ServerData;

/// <summary>A failed write is read back from the server before its caller hears of the failure; reads and counters are not.</summary>
public sealed class ReadBackTests : ManagerTest
{
    public static TheoryData<string, bool> Requests => new()
    {
        { "AddCustomCurrency", true },
        { "PurchaseStoreItem", true },
        { "LevelUpUnit", true },
        { "GetPurchasableItems", false },
        { "MetricTracking", false },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void AFailedWriteReadsTheBalancesBackAndItsCallerSeesThemFirst(string request, bool readsBack)
    {
        BackEnd.Answer("GetPlayerCurrency", _ => new JObject { ["Player currency"] = new JObject { ["coins"] = 640 } });
        int? shownWhenTold = null;
        // Notes the balance at the moment the caller is told, not at the end of the test. It is
        // 640 only if the read-back landed first; requests that cause no read-back see the
        // untouched 0.
        void Told() => Hub.DecideAfterReadBack(
            ServerHoldings.Balances, () => true, _ => shownWhenTold = CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
        var api = APIManager.Required;
        switch (request)
        {
            case "AddCustomCurrency":
                api.AddCurrency("COINS", -30, "Hat", _ => Told());
                break;
            case "PurchaseStoreItem":
                api.PurchaseStorePurchasableItem(StorePurchasableItemType.DailyDeal, "AA04", _ => Told());
                break;
            case "LevelUpUnit":
                api.LevelUpUnit("AA04", _ => Told());
                break;
            case "GetPurchasableItems":
                api.connectorStore!.GetStorePurchasableItems(_ => Told());
                break;
            default:
                api.MetricTracking(new JObject { ["ShareOnFacebook"] = 1 }, _ => Told());
                break;
        }

        Settle();

        Assert.Equal(readsBack, BackEnd.Received("GetPlayerCurrency").Count > 0);
        Assert.Equal(readsBack ? 640 : 0, shownWhenTold);
        Assert.False(Hub.IsReadingBack);
    }

    [Fact]
    public void APartWhoseReadBackFailsStaysSettlingThroughItsRetriesUntilItLands()
    {
        // GetPlayerCurrency has no answer yet, so the read-back fails as well as the write. Only
        // the balances are then in doubt; gear and cards are not.
        APIManager.Required.AddCurrency("COINS", -30, "Hat", null);
        Settle();
        Assert.True(Hub.IsSettling(ServerHoldings.Balances));
        Assert.False(Hub.IsSettling(ServerHoldings.Gear | ServerHoldings.Cards));

        // The retry a few seconds later fails too: the balances are still not known.
        World.Step(6 * 60);
        // At least two requests: the first read-back and one retry.
        Assert.True(BackEnd.Received("GetPlayerCurrency").Count >= 2);
        Assert.True(Hub.IsSettling(ServerHoldings.Balances));

        var landed = ServerHoldings.None;
        // Keeps the part only if it has stopped settling by the time the event is raised, so a
        // listener that asks the hub inside its handler gets the final answer.
        Hub.HoldingsReadBack += part => landed = Hub.IsSettling(part) ? ServerHoldings.None : part;
        BackEnd.Answer("GetPlayerCurrency", _ => new JObject { ["Player currency"] = new JObject { ["coins"] = 640 } });
        World.Step(6 * 60);
        Assert.False(Hub.IsSettling(ServerHoldings.Balances));
        Assert.Equal(ServerHoldings.Balances, landed);
        Assert.Equal(640, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins));
    }

    [Fact]
    public void AScreenHearsNotKnownYetWhileItsPartsAreUnreadAndThenHowTheWriteWent()
    {
        var heard = new List<WriteOutcome>();
        // The condition is judged against the balance read back. As long as that is missing the
        // caller hears NotKnownYet, and the same callback is called again with the verdict once
        // the balance lands.
        APIManager.Required.AddCurrency("COINS", -30, "Hat", _ =>
            Hub.DecideAfterReadBack(ServerHoldings.Balances, () => CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins) == 640, heard.Add));
        Settle();
        Assert.Equal([WriteOutcome.NotKnownYet], heard);

        BackEnd.Answer("GetPlayerCurrency", _ => new JObject { ["Player currency"] = new JObject { ["coins"] = 640 } });
        World.Step(6 * 60);
        Assert.Equal([WriteOutcome.NotKnownYet, WriteOutcome.Done], heard);

        // A part that lands at once decides at once; a read-back that holds no write says so.
        heard.Clear();
        // The server now answers at once, so NotKnownYet is skipped. The condition wants 610,
        // which is 640 less the 30 spent, but the balance read is still 640: the write did not
        // happen.
        APIManager.Required.AddCurrency("COINS", -30, "Hat", _ =>
            Hub.DecideAfterReadBack(ServerHoldings.Balances, () => CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins) == 610, heard.Add));
        Settle();
        Assert.Equal([WriteOutcome.NotDone], heard);
    }
}
