namespace Corvane.Server;

/// <summary>Balances, and the purchase log.</summary>
internal static class CurrencyHandlers
{
    [Event("GetPlayerCurrency")]
    public static object GetBalances(Call call) => new Dictionary<string, object> { ["Player currency"] = Balances(call) };

    /// <summary>How the app pays for what it sells itself, and pays out what it draws itself.</summary>
    [Event("AddCustomCurrency")]
    public static object ChangeBalance(Call call)
    {
        call.Player.Balances.Change(call.Body.Text("currencyShortCode"), call.Body.Whole("currencyAmount"));
        return new { Currency = Balances(call) };
    }

    /// <summary>Only a record: the purchase has been paid for by another request.</summary>
    [Action("updatePlayerTransactionLog")]
    public static object LogPurchase(Call call)
    {
        var body = call.Body;
        var member = call.World.Members.Get(body.Text("playerId"));
        var purchase = new
        {
            dateTime = body.Text("dateTime"),
            item = body.Text("itemShortCode"),
            currency = body.Text("currencyType"),
            price = body.Number("purchaseAmount"),
            before = body.Number("beforePurchaseAmount"),
            after = body.Number("afterPurchaseAmount"),
        };
        call.World.Sql.Execute($"INSERT INTO purchases (member_id, state) VALUES ({member.Id}, {Json.Store(purchase)})");
        return true;
    }

    private static Dictionary<string, int> Balances(Call call) => new(call.Player.Balances)
    {
        ["xp"] = Track.LifetimeXp.ProgressOf(call.Player, call.Now).Value,
        ["seasonXP"] = Track.SeasonXp.ProgressOf(call.Player, call.Now).Value,
    };
}
